using System.Numerics;
using System.Xml.Linq;
using Mossden.MiniGames;

namespace Mossden.Tests.MiniGames;

/// <summary>
/// The shipped layout files (assets/layouts/&lt;scene&gt;/coins.xml and obstacles.xml) all read, and each
/// game finds in them every pattern id and (column, row) placement it asks for, within its pools.
/// </summary>
public class LayoutContentCheckTests
{
    /// <summary>What a game asks of its layout files. Each game adds its row when it ships its files.</summary>
    public sealed record Needs(string scene, int[] patternIds, (int column, int row)[] placements, int maxCoins, int maxBlocks);

    public static readonly List<Needs> games =
    [
        new("TanglerootFalls", Enumerable.Range(0, 37).ToArray(),
            Enumerable.Range(0, 16).Select(i => (i / 4, i % 4)).ToArray(), TRFallsChunkBehavior.CoinPool, TRFallsChunkBehavior.MushroomPool),
        // the lava park: coins and bricks share one count here; its own check holds each to its pool
        new("EmberspringPark", [.. Enumerable.Range(0, 11), .. Enumerable.Range(25, 8), 38],
            [(0, 0), (0, 1), (0, 2), (1, 0), (1, 1), (1, 2), (2, 0), (2, 1), (2, 2)], 49 + 56, 4),
        // the ice slide: valley patterns 0 to 15, in the bonus 0 to 17; no obstacles
        new("Glimmerchute", Enumerable.Range(0, 18).ToArray(), [], Mossden.MiniGames.Glimmerchute.CoinManager.PoolSize, 0),
    ];

    /// <summary>The falls placements each coin pattern is laid over: (column, row) pairs.</summary>
    private static (int column, int row)[] FallsPlacementsOf(int id) => id switch
    {
        <= 10 => [(0, 0), (2, 0)],
        <= 16 => [(3, 0)],
        <= 20 => [(0, 0)],
        _ => [((id - 21) / 4, (id - 21) % 4)],
    };

    [Fact]
    public void The_falls_coins_lie_where_the_slug_reaches_and_clear_of_the_mushrooms()
    {
        var dir = Path.Combine(LayoutsDir, "TanglerootFalls");
        var coins = new CoinData(XDocument.Load(Path.Combine(dir, "coins.xml")));
        var obstacles = new CollisionData(XDocument.Load(Path.Combine(dir, "obstacles.xml")));
        // The empty rows of the play schedule, and the mushrooms of column 1's first row.
        foreach (var (c, r) in new[] { (0, 0), (2, 0), (3, 0) }) Assert.Empty(obstacles.GetCollisionPlacement(c, r).CollisionPositions);
        Assert.NotEmpty(obstacles.GetCollisionPlacement(1, 0).CollisionPositions);
        float[] offsets = Enumerable.Range(0, 4).Select(c => obstacles.GetCollisionPlacement(c, 0).WallOffset).ToArray();
        Assert.Equal(offsets.OrderByDescending(o => o), offsets);

        const float coinRadius = 0.45f;
        for (int id = 0; id <= 36; id++)
            foreach (var (column, row) in FallsPlacementsOf(id))
            {
                var placement = obstacles.GetCollisionPlacement(column, row);
                float band = placement.WallOffset - 1.5f;
                foreach (var coin in coins.GetPatternById(id).coinLocations)
                {
                    var at = coin.mPosition;
                    Assert.True(MathF.Abs(at.X) <= band, "pattern " + id + " has a coin at x " + at.X + " beyond the slug's reach in column " + column);
                    foreach (var block in placement.CollisionPositions)
                    {
                        // A mushroom left of the middle is mirrored, and its collider with it.
                        float sx = block.mPosition.X < 0f ? -1f : 1f;
                        var centre = block.mPosition + new Vector2(sx * block.mColliderOffset.X, block.mColliderOffset.Y);
                        bool inside = MathF.Abs(at.X - centre.X) < block.mColliderSize.X / 2 + coinRadius &&
                                      MathF.Abs(at.Y - centre.Y) < block.mColliderSize.Y / 2 + coinRadius;
                        Assert.False(inside, "pattern " + id + " has a coin at " + at + " inside a mushroom of (" + column + ", " + row + ")");
                    }
                }
            }
    }

    [Fact]
    public void The_ice_slide_patterns_lie_within_the_fired_form_s_reach_with_their_coins_apart()
    {
        var coins = new CoinData(XDocument.Load(Path.Combine(LayoutsDir, "Glimmerchute", "coins.xml")));
        // a coin is drawn about 1.06 units across: nearer than a unit, coins pile on each other
        const float apart = 1f;
        foreach (var p in coins.coinPatterns)
        {
            var at = p.coinLocations.Select(c => c.mPosition).ToList();
            Assert.All(at, v => Assert.True(MathF.Abs(v.X) <= 3.5f && MathF.Abs(v.Y) <= 3f, "pattern " + p.id + " reaches " + v));
            for (int i = 0; i < at.Count; i++)
                for (int j = i + 1; j < at.Count; j++)
                    Assert.True(Vector2.Distance(at[i], at[j]) >= apart, "pattern " + p.id + " has coins " + i + " and " + j + " overlapping");
        }
    }

    private static string LayoutsDir => Path.Combine(AppContext.BaseDirectory, "assets", "layouts");

    private static IEnumerable<string> Files(string name) =>
        Directory.Exists(LayoutsDir) ? Directory.GetFiles(LayoutsDir, name, SearchOption.AllDirectories) : [];

    [Fact]
    public void Every_shipped_layout_file_reads()
    {
        foreach (var file in Files("coins.xml")) _ = new CoinData(XDocument.Load(file));
        foreach (var file in Files("obstacles.xml")) _ = new CollisionData(XDocument.Load(file));
    }

    [Fact]
    public void Each_game_finds_what_it_asks_for_within_its_pools()
    {
        foreach (var need in games)
        {
            var dir = Path.Combine(LayoutsDir, need.scene);
            if (need.patternIds.Length > 0)
            {
                var coins = new CoinData(XDocument.Load(Path.Combine(dir, "coins.xml")));
                foreach (var id in need.patternIds)
                {
                    var p = coins.GetPatternById(id);
                    Assert.True(p != null, need.scene + " has no coin pattern " + id);
                    Assert.True(p.coinLocations.Count <= need.maxCoins, need.scene + " pattern " + id + " holds more coins than the pool");
                }
            }
            if (need.placements.Length > 0)
            {
                var obstacles = new CollisionData(XDocument.Load(Path.Combine(dir, "obstacles.xml")));
                foreach (var (column, row) in need.placements)
                {
                    var p = obstacles.GetCollisionPlacement(column, row);
                    Assert.True(p != null, need.scene + " has no placement (" + column + ", " + row + ")");
                    Assert.True(p.CollisionPositions.Count <= need.maxBlocks, need.scene + " placement (" + column + ", " + row + ") holds more blocks than the pool");
                }
            }
        }
    }
}
