/*
 * Checks how a falls slice fills itself from obstacle placements and coin patterns, and how a
 * single mushroom reacts to being set up and hit. The tests build small XML documents, let
 * CollisionData or CoinData parse them, and hand the result to a slice of an entered level. A
 * slice reuses fixed lists of mushrooms and coins, so the checks look at which entries are active
 * after each refill or reset. Coins appear over several frames, which is why those tests step the
 * host between counts.
 */
using System.Numerics;
using System.Xml.Linq;
using Mossden.Engine.Physics;
using Mossden.MiniGames;

namespace Mossden.Tests.MiniGames;

/// <summary>A falls slice filling itself from placements and patterns, and its mushrooms.</summary>
[Collection("Engine")]
public sealed class TRFallsChunkTests
{
    /// <summary>
    /// Wraps the blocks in the smallest document CollisionData can read, with one Width of offset 6
    /// and one Row, so indices 0, 0 name the only placement. XAttribute writes floats with a
    /// decimal point whatever the machine's culture.
    /// </summary>
    private static CollisionPlacement Placement(params (float x, float y, int kind)[] blocks)
    {
        var row = new XElement("Row", blocks.Select(b => new XElement("B", new XAttribute("type", b.kind), new XAttribute("x", b.x), new XAttribute("y", b.y))));
        return new CollisionData(new XDocument(new XElement("W", new XElement("Width", new XAttribute("offset", 6), row)))).GetCollisionPlacement(0, 0);
    }

    [Fact]
    public void A_placement_shows_its_mushrooms_mirrored_on_the_left_and_skips_what_the_pool_lacks()
    {
        using var run = new FallsRun();
        var level = run.Enter();
        var chunk = level.chunkBehaviours[1];
        // These five blocks, two of kind 1, two of kind 2 and one of kind 3, use up the whole list
        // of five mushrooms.
        chunk.SetUpChunk(Placement((1, 0, 1), (2, 1, 2), (3, 2, 3), (-1, 0, 1), (0, -1, 2)));
        Assert.All(chunk.collidableList, m => Assert.True(m.activeSelf));

        // Seven blocks are more than the five mushrooms can serve; the surplus is logged and must
        // not throw.
        chunk.SetUpChunk(Placement((-3.2f, 1f, 3), (0f, -2f, 2), (1, 1, 1), (1, 1, 1), (1, 1, 1), (2, 2, 2), (3, 3, 3)));
        Assert.Contains(run.game.host.logs, l => l.Contains("has 7 blocks"));
        // Refilling with two blocks must hide the three mushrooms left over from the fuller
        // placement.
        chunk.SetUpChunk(Placement((-3.2f, 1f, 3), (0f, -2f, 2)));
        Assert.Equal([true, true, false, false, false], chunk.collidableList.Select(m => m.activeSelf));
        // The block at x -3.2 is mirrored by a scale of -1, while x 0 counts as the right side and
        // keeps 1.
        Assert.Equal(-1f, chunk.collidableList[0].transform.localScale.X);
        Assert.Equal(1f, chunk.collidableList[1].transform.localScale.X);
        Assert.Equal(chunk.transform.position.Y + 1f, chunk.collidableList[0].transform.position.Y, 3);
        // The placement's offset of 6 becomes the slice's half width, putting the walls at -6 and
        // 6.
        Assert.Equal(6f, chunk.currentOffset);
        Assert.Equal(-6f, chunk.LeftWall.transform.position.X);
        Assert.Equal(6f, chunk.RightWall.transform.position.X);
        var box = chunk.collidableList[1].GetComponent<MushroomBehavior>().mushCollider;
        Assert.Equal(new Vector2(2.6f, 1.96f), box.size);

        chunk.SetEmptyWide();
        Assert.All(chunk.collidableList, m => Assert.False(m.activeSelf));
        Assert.Equal(8.5f, chunk.RightWall.transform.position.X);

        chunk.SetUpChunk(null);
        Assert.Contains(run.game.host.logs, l => l.Contains("No obstacle placement"));
        Assert.Empty(run.game.host.errors);
    }

    [Fact]
    public void Coins_come_a_row_a_frame_each_at_the_slices_height_then()
    {
        using var run = new FallsRun();
        var level = run.Enter();
        var chunk = level.chunkBehaviours[2];
        // A row is a run of neighbouring coins with equal y, so this pattern gives rows of 2, 2
        // and 1. The last coin has the first row's y of 4.5 but still comes third.
        var doc = XDocument.Parse("<C><CoinColumn><P id='1'><C x='0' y='4.5'/><C x='1' y='4.5'/><C x='0' y='6'/><C x='1' y='6'/><C x='2' y='4.5'/></P></CoinColumn></C>");
        var pattern = new CoinData(doc).GetPatternById(1);
        chunk.ResetCoins();
        level.StartCoroutine(chunk.PlaceCoins(pattern));
        var shown = new List<int>();
        for (int i = 0; i < 4; i++)
        {
            // Counted before the step, so the first row must already show when the coroutine
            // starts; the totals then run 2, 4, 5 and stay at 5.
            shown.Add(chunk.coinList.Count(c => c.activeSelf));
            run.game.host.Step();
        }
        Assert.Equal([2, 4, 5, 5], shown);
        Assert.Equal(chunk.transform.position.Y + 6f, chunk.coinList[2].transform.position.Y, 3);

        chunk.ResetCoins();
        Assert.All(chunk.coinList, c => Assert.False(c.activeSelf));
        level.StartCoroutine(chunk.PlaceCoins(null));
        Assert.Contains(run.game.host.logs, l => l.Contains("No coin pattern"));
        Assert.All(chunk.coinList, c => Assert.False(c.activeSelf));
    }

    [Fact]
    public void Shown_by_the_slice_itself_coins_come_a_row_a_frame_too_and_a_reset_drops_the_rows_to_come()
    {
        using var run = new FallsRun();
        var level = run.Enter();
        var chunk = level.chunkBehaviours[2];
        var doc = XDocument.Parse("<C><CoinColumn><P id='1'><C x='0' y='4.5'/><C x='1' y='4.5'/><C x='0' y='6'/><C x='1' y='6'/><C x='2' y='4.5'/></P></CoinColumn></C>");
        var pattern = new CoinData(doc).GetPatternById(1);
        chunk.ResetCoins();
        // No coroutine is started here: the slice itself must bring out the later rows as the host
        // steps, at the same pace as PlaceCoins.
        chunk.ShowCoins(pattern);
        var shown = new List<int>();
        for (int i = 0; i < 4; i++)
        {
            shown.Add(chunk.coinList.Count(c => c.activeSelf));
            run.game.host.Step();
        }
        Assert.Equal([2, 4, 5, 5], shown);
        Assert.Equal(chunk.transform.position.Y + 6f, chunk.coinList[2].transform.position.Y, 3);

        chunk.ResetCoins();
        chunk.ShowCoins(pattern);
        // Resetting right after showing must also cancel the rows still waiting. Three steps would
        // have been enough for them to appear.
        chunk.ResetCoins();
        run.game.host.Step(3);
        Assert.All(chunk.coinList, c => Assert.False(c.activeSelf));
        chunk.ShowCoins(null);
        Assert.Contains(run.game.host.logs, l => l.Contains("No coin pattern"));
    }

    /// <summary>
    /// Kind -1 has no animations of its own: the medium idle is expected, and a hit leaves it
    /// playing though the collider still goes off.
    /// </summary>
    [Theory]
    [InlineData(3, "mushroomLargeIdle01", "mushroomLargeHit01")]
    [InlineData(2, "mushroomMedIdle01", "mushroomMedHit01")]
    [InlineData(1, "mushroomSmallIdle01", "mushroomSmallHit01")]
    [InlineData(-1, "mushroomMedIdle01", "mushroomMedIdle01")]
    public void A_mushroom_plays_by_its_kind_and_is_hit_once_per_set_up(int kind, string idle, string afterHit)
    {
        using var run = new FallsRun();
        var level = run.Enter();
        var m = level.chunkBehaviours[0].collidableList[0].GetComponent<MushroomBehavior>();
        m.gameObject.SetActive(true);
        // An earlier set-up as kind 2 makes sure that the next one replaces an animation already
        // playing.
        m.Setup(2, Vector2.Zero, Vector2.One);
        m.Setup(kind, new Vector2(-0.3f, -0.3f), new Vector2(2.45f, 2f));
        Assert.True(m.mushCollider.enabled);
        Assert.Equal(idle, m.animState.GetCurrent(0)?.Animation?.Name);
        m.Hit();
        Assert.False(m.mushCollider.enabled);
        Assert.Equal(afterHit, m.animState.GetCurrent(0)?.Animation?.Name);
        // Hit switches the collider off so the same mushroom cannot be struck again; only a new
        // set-up is shown to switch it back on.
        m.Setup(kind, Vector2.Zero, Vector2.One);
        Assert.True(m.mushCollider.enabled);
    }
}
