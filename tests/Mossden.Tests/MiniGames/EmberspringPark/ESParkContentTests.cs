/*
 * Reads the park's shipped data directly, without starting the game, and measures it against the
 * pool sizes and rig scale that the game classes declare. The coin and obstacle layouts come from
 * the copied assets, while the slug shapes are cut out of the SQL source by ActorModelRows. The
 * tests share no changing state, so a failure points to edited data or to a changed constant.
 */
using System.Xml.Linq;
using Mossden.Data;
using Mossden.MiniGames;
using Mossden.MiniGames.EmberspringPark;

namespace Mossden.Tests.MiniGames.EmberspringPark;

/// <summary>The lava park's layout files fit a chunk and its pools, and every block placement leaves the slug a way through.</summary>
public class ESParkContentTests
{
    private static string Dir => Path.Combine(AppContext.BaseDirectory, "assets", "layouts", "EmberspringPark");

    /// <summary>
    /// The ids 0 to 10, 25 to 32 and 38. A new pattern is checked only once its id is added here.
    /// </summary>
    private static readonly int[] PatternIds = [.. Enumerable.Range(0, 11), .. Enumerable.Range(25, 8), 38];

    [Fact]
    public void Every_pattern_fits_a_chunk_and_its_pools_and_the_brick_patterns_hold_bricks()
    {
        var coins = new CoinData(XDocument.Load(Path.Combine(Dir, "coins.xml")));
        foreach (var id in PatternIds)
        {
            var p = coins.GetPatternById(id);
            Assert.NotNull(p);
            var all = p.GetCoinLocations();
            // Type 1 entries draw on the brick pool and the rest on the coin pool, so each count
            // has its own limit.
            Assert.True(all.Count(c => c.mType != 1) <= ESParkChunkBehavior.CoinPool, "pattern " + id + ": too many coins");
            Assert.True(all.Count(c => c.mType == 1) <= ESParkChunkBehavior.BrickPool, "pattern " + id + ": too many bricks");
            Assert.All(all, c =>
            {
                Assert.InRange(c.mPosition.X, -7.5f, 8.5f);
                Assert.InRange(c.mPosition.Y, -6f, 6f);
            });
            if (id is >= 25 and <= 32) Assert.Contains(all, c => c.mType == 1);
        }
    }

    [Fact]
    public void Every_block_placement_leaves_a_gap_the_slug_fits_through()
    {
        const float blockHalf = 0.7f;
        float slugWidth = 2f * 42f * ESParkCharacter.RigScale + 0.3f;
        var obstacles = new CollisionData(XDocument.Load(Path.Combine(Dir, "obstacles.xml")));
        for (int column = 0; column < 3; column++)
            for (int row = 0; row < 3; row++)
            {
                var p = obstacles.GetCollisionPlacement(column, row);
                Assert.NotNull(p);
                Assert.InRange(p.CollisionPositions.Count, 1, ESParkChunkBehavior.BlockPool);
                // Height is ignored: the blocks count as if they stood in one row, which is
                // stricter than a staggered placement needs. One block at x 0 spans -0.7 to 0.7
                // and leaves gaps of 6.8 and 7.8, so the widest is 7.8.
                var spans = p.CollisionPositions.Select(b => (b.mPosition.X - blockHalf, b.mPosition.X + blockHalf)).OrderBy(s => s.Item1).ToList();
                float widest = 0f, edge = -7.5f;
                foreach (var (from, to) in spans)
                {
                    widest = MathF.Max(widest, from - edge);
                    // The edge never moves back, so a block ending left of -7.5 cannot widen the
                    // first gap.
                    edge = MathF.Max(edge, to);
                }
                widest = MathF.Max(widest, 8.5f - edge);
                Assert.True(widest >= slugWidth, "placement (" + column + ", " + row + ") leaves no way through");
            }
    }

    [Fact]
    public void Every_slug_row_of_the_park_gives_a_body_sized_circle_and_box()
    {
        // What the rig draws of a slug at template scale: a body about 90 by 60 rig units around its middle.
        var rows = ActorModelRows().ToList();
        // Without this, a filter that matches no row would let the loop pass unchecked.
        Assert.NotEmpty(rows);
        foreach (var (name, calm, rush) in rows)
        {
            Assert.InRange(calm.radius, 10f, 60f);
            // Offset plus radius is the circle's furthest reach on an axis: an offset of 20 with
            // radius 45 reaches 65 and passes.
            Assert.InRange(MathF.Abs(calm.offset.X) + calm.radius, 0f, 70f);
            Assert.InRange(MathF.Abs(calm.offset.Y) + calm.radius, 0f, 70f);
            Assert.InRange(rush.size.X, 10f, 140f);
            Assert.InRange(rush.size.Y, 10f, 90f);
        }
    }

    /// <summary>
    /// Splitting on quotes puts the quoted values at odd indexes, so 1, 5 and 7 are the first,
    /// third and fourth of them. This needs each row on one line with no quote inside a value.
    /// </summary>
    private static IEnumerable<(string, CalmshapeMeta, RushshapeMeta)> ActorModelRows()
    {
        var sql = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "..", "content", "const-creatures.sql"));
        foreach (var line in sql.Split('\n'))
        {
            if (!line.Contains("'emberspringPark'")) continue;
            var parts = line.Split('\'');
            yield return (parts[1], new CalmshapeMeta(parts[5]), new RushshapeMeta(parts[7]));
        }
    }
}
