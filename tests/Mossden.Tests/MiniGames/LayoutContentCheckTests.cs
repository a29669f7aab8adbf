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

    public static readonly List<Needs> games = new()
    {
        // the lava park: coins and bricks share one count here; its own check holds each to its pool
        new("EmberspringPark", [.. Enumerable.Range(0, 11), .. Enumerable.Range(25, 8), 38],
            [(0, 0), (0, 1), (0, 2), (1, 0), (1, 1), (1, 2), (2, 0), (2, 1), (2, 2)], 49 + 56, 4),
    };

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
