/*
 * Drives TerrainGenerator alone and then through MeshTerrain, which turns its key points into
 * border points, vertices and triangle indices. Reading nextValue moves the generator on, so the
 * order of the reads is part of each test. A mesh test makes an empty wake build first, and only
 * the builds after it hold real ground. Random heights and distances come from the shared Rand,
 * which tests that depend on them seed beforehand.
 */
using System.Numerics;
using Mossden.Engine.Core;
using Mossden.MiniGames.Glimmerchute;

namespace Mossden.Tests.MiniGames.Glimmerchute;

/// <summary>The hills' key points and mesh builds, seeded, without a window.</summary>
public class TerrainTests
{
    private static MeshTerrain Terrain(int width = 1280, int seed = 5)
    {
        // Seeded before the generator is made, so a draw in its constructor would repeat too. The
        // height follows as 16:9: a width of 1280 gives 720.
        Rand.Seed(seed);
        return new MeshTerrain(null, new TerrainGenerator(width, width * 9 / 16));
    }

    [Theory]
    [InlineData(1920, -19f)]
    [InlineData(1280, -12f)]
    public void The_ground_starts_left_of_the_origin_by_the_screen_width(int width, float x)
    {
        var g = new TerrainGenerator(width, 720);
        // Each assert consumes one point: the zero point, then the start at the left edge, then
        // the first key point at the floor height of 3.
        Assert.Equal(Vector3.Zero, g.nextValue);
        Assert.Equal(new Vector3(x, 0f, 0f), g.nextValue);
        Assert.Equal(3f, g.nextValue.Y);
    }

    [Fact]
    public void Key_points_lie_15_to_20_apart_and_alternate_down_and_up()
    {
        Rand.Seed(11);
        var g = new TerrainGenerator(1280, 720);
        // Drops the zero point and the start point, so prev begins as a valley and every odd i is
        // a crest.
        _ = g.nextValue;
        _ = g.nextValue;
        var prev = g.nextValue;
        for (int i = 1; i < 1000; i++)
        {
            var p = g.nextValue;
            Assert.InRange(p.X - prev.X, 15f, 20f);
            // odd points are crests above their neighbours, even ones valleys
            if (i % 2 == 1) Assert.True(p.Y > prev.Y, "crest " + i);
            else Assert.True(p.Y < prev.Y || p.Y == 3f, "valley " + i);
            Assert.InRange(p.Y, 3f, 50f);
            prev = p;
        }
    }

    [Fact]
    public void In_bonus_mode_the_key_heights_sink_below_the_floor()
    {
        Rand.Seed(3);
        var g = new TerrainGenerator(1280, 720);
        for (int i = 0; i < 4; i++) _ = g.nextValue;
        g.deltaIncline = -1f;
        float first = g.nextValue.Y;
        Vector3 p = default;
        for (int i = 0; i < 40; i++) p = g.nextValue;
        // Forty more points must sink by over 20 units, and end well under the floor of 3 that
        // holds while deltaIncline is left alone.
        Assert.True(p.Y < first - 20f);
        Assert.True(p.Y < -10f);
    }

    [Theory]
    [InlineData(15f, 10)]
    [InlineData(16f, 11)]
    public void A_segment_takes_steps_of_at_most_one_and_a_half(float width, int steps)
    {
        // The step count is the width over 1.5, rounded up: 15 gives 10 steps of 1.5, and 16 gives
        // 10.67, so 11 steps of about 1.45.
        var t = new MeshTerrain(null, new TerrainGenerator(1280, 720));
        var g = t.terrainGenerator;
        g.minDeltaX = width;
        // With no random range each segment is exactly the given width, which makes the counts
        // below predictable.
        g.rangeDeltaX = 0f;
        t.GenerateMeshWithWidth(35f, null); // the empty wake build
        t.GenerateMeshWithWidth(70f, null); // from the start point
        t.GenerateMeshWithWidth(105f, null);
        var pts = t.borderVertices;
        // closing point, surface (steps + 1, then steps + 2 one step past the end), closing point
        Assert.Equal(1 + (steps + 1) + (steps + 2) + 1, pts.Count);
        Assert.Equal(width / steps, pts[2].X - pts[1].X, 3);
        // the surface runs one step past the last key point
        Assert.Equal(t.finalX + width / steps, pts[^2].X, 3);
        // Two vertices per surface point and six indices per quad between neighbours: width 15 has
        // 11 + 12 = 23 points, so 46 vertices and 132 indices.
        Assert.Equal(2 * ((steps + 1) + (steps + 2)), t.vertexCount);
        Assert.Equal(6 * ((steps + 1) + (steps + 2) - 1), t.triangleIndexCount);
    }

    [Fact]
    public void The_first_wake_build_holds_one_point_and_no_nan()
    {
        var t = Terrain();
        t.GenerateMeshWithWidth(35f, null);
        // One surface point between two closing points; a single point spans no quad, hence no
        // triangles.
        Assert.Equal(3, t.borderVertices.Count);
        Assert.Equal(Vector2.Zero, t.borderVertices[1]);
        Assert.All(t.borderVertices, p => Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y)));
        Assert.Equal(2, t.vertexCount);
        Assert.Equal(0, t.triangleIndexCount);
        t.GenerateMeshWithWidth(70f, null);
        Assert.Equal(new Vector2(-12f, 0f), t.borderVertices[1]);
        Assert.Equal(-9f, t.borderVertices[0].Y);
        Assert.All(t.borderVertices, p => Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y)));
    }

    [Fact]
    public void The_next_build_starts_where_the_last_one_ended()
    {
        var t = Terrain();
        t.GenerateMeshWithWidth(35f, null);
        t.GenerateMeshWithWidth(70f, null);
        // Kept before the next build moves finalX on. The surface overruns finalX by one step, yet
        // the next build must start at finalX itself.
        float end = t.finalX;
        t.GenerateMeshWithWidth(105f, null);
        Assert.Equal(end, t.borderVertices[1].X);
    }
}
