/*
 * Checks how an EmberspringPark level recycles its chunks and how one chunk lays out coins, bricks
 * and blocks from its pools. Each test opens an ESParkTestRun, which supplies a running level and
 * a chunk, and then calls the level or chunk directly. Pattern and BrickWall turn short XML text
 * into the same data objects that the chunk's placing methods take. ResetCollideables comes before
 * the first placement so that nothing from an earlier layout is counted, and ESParkTestRun.Shown
 * lists what is visible afterwards. Expected heights are relative to the chunk, so its own Y is
 * added to them.
 */
using System.Numerics;
using System.Xml.Linq;
using Mossden.Engine.Core;
using Mossden.Engine.Rendering;
using Mossden.MiniGames;
using Mossden.MiniGames.EmberspringPark;

namespace Mossden.Tests.MiniGames.EmberspringPark;

/// <summary>The four chunks' recycling and what one chunk lays out: bricks, blocks, reuse of its pools, effects.</summary>
[Collection("Engine")]
public sealed class ESParkChunkTests
{
    /// <summary>
    /// Each entry is a name for messages and a list of frame times that the test repeats in a
    /// cycle, so the recycling rules are checked under steady and uneven frame rates.
    /// </summary>
    public static readonly TheoryData<string, float[]> FrameTimes = new()
    {
        { "30 fps", [1f / 30f] },
        { "60 fps", [1f / 60f] },
        { "144 fps", [1f / 144f] },
        { "uneven", [1f / 60f, 1f / 30f, 1f / 144f, 0.05f, 1f / 90f, 0.2f, 1f / 60f, 0.013f] },
        // a frame of almost a second moves the world more than one chunk: two leave the bottom at once
        { "long frames", [0.9f, 1f / 60f, 0.85f, 0.3f] },
    };

    [Theory]
    [MemberData(nameof(FrameTimes))]
    public void Recycling_keeps_the_chunks_twelve_apart_with_no_gap_or_overlap(string name, float[] frameTimes)
    {
        using var run = new ESParkTestRun();
        var level = run.level;
        level.mSpeed = level.mTargetSpeed = 100f;
        // Recycling may change only a chunk's height, so the depths are kept to compare after each
        // frame.
        var depths = level.chunkList.Select(c => c.transform.position.Z).ToArray();
        float[] last = Heights(level);
        int recycled = 0, frame = 0;
        bool twoAtOnce = false;
        while (recycled < 30)
        {
            level.UpdateTiles(level.ScrollDistance(frameTimes[frame++ % frameTimes.Length]));
            var now = Heights(level);
            // Chunks move down, so one that stands higher than in the last frame has been recycled
            // to the top. The comparison goes by place in chunkList.
            int jumped = now.Zip(last, (a, b) => a > b ? 1 : 0).Sum();
            recycled += jumped;
            twoAtOnce |= jumped >= 2;
            last = now;

            var sorted = now.OrderBy(y => y).ToArray();
            // Sorted by height, neighbours must be exactly one spacing apart. More would be a gap,
            // less an overlap.
            for (int i = 1; i < sorted.Length; i++)
                Assert.True(MathF.Abs(sorted[i] - sorted[i - 1] - ESParkLevel.ChunkSpacing) < 1e-3f,
                    name + ", frame " + frame + ": chunks at " + string.Join(", ", sorted));
            Assert.True(sorted[0] > ESParkLevel.RecycleBelow, name + ": a chunk left below the bottom");
            Assert.Equal(depths, level.chunkList.Select(c => c.transform.position.Z).ToArray());
        }
        // Makes sure that this case really reached the situation it is for, two chunks recycled in
        // one frame.
        if (name == "long frames") Assert.True(twoAtOnce);
        Assert.Empty(run.game.host.errors);
    }

    private static float[] Heights(ESParkLevel level) => level.chunkList.Select(c => c.transform.position.Y).ToArray();

    /// <summary>
    /// Wraps the given entries in the smallest document that CoinData reads and fetches the pattern
    /// back by the same id, 90. An entry with type 1 is a brick; one without a type is a coin.
    /// </summary>
    private static CoinPattern Pattern(string coins) =>
        new CoinData(XDocument.Parse("<Coins><CoinColumn><Pattern id=\"90\">" + coins + "</Pattern></CoinColumn></Coins>")).GetPatternById(90);

    /// <summary>
    /// Lays bricks in rows of eight, centred on the chunk: x runs from -3.5 to 3.5 and each full
    /// row moves y up by one from -3. Brick 9, for example, is at x -2.5, y -2.
    /// </summary>
    private static CoinPattern BrickWall(int count) =>
        Pattern(string.Concat(Enumerable.Range(0, count).Select(i => "<C type=\"1\" x=\"" + (i % 8 - 3.5f) + "\" y=\"" + (i / 8 - 3) + "\" />")));

    [Fact]
    public void A_brick_holds_a_coin_when_its_draw_from_0_to_99_is_above_60()
    {
        using var run = new ESParkTestRun();
        var chunk = run.chunk;
        var wall = BrickWall(ESParkChunkBehavior.BrickPool);
        chunk.ResetCollideables();
        // The same seed is set twice: first to note the draws, then to let PlaceCoins repeat them.
        // This works only while PlaceCoins makes one draw from 0 to 99 for each brick, in order,
        // and no other draw before or between them.
        Rand.Seed(77);
        var draws = Enumerable.Range(0, ESParkChunkBehavior.BrickPool).Select(_ => Rand.Range(0, 100)).ToArray();
        Rand.Seed(77);
        chunk.PlaceCoins(wall);
        var (coins, bricks, _, _) = ESParkTestRun.Shown(chunk);
        Assert.Empty(coins);
        Assert.Equal(ESParkChunkBehavior.BrickPool, bricks.Count);
        for (int i = 0; i < bricks.Count; i++)
        {
            var brick = chunk.brickList[i].GetComponent<Brick>();
            // Draws 61 to 99 give a coin, which is 39 of the 100 possible values.
            Assert.Equal(draws[i] > 60, brick.hasCoins);
            Assert.Equal(brick.hasCoins, brick.coinBrick.activeSelf);
            Assert.Equal(!brick.hasCoins, brick.emptyBrick.activeSelf);
        }
    }

    [Fact]
    public void About_39_bricks_in_100_hold_a_coin()
    {
        using var run = new ESParkTestRun();
        var chunk = run.chunk;
        var wall = BrickWall(ESParkChunkBehavior.BrickPool);
        // A fixed seed makes the counted share the same on each run, so the test cannot fail by
        // chance now and then.
        Rand.Seed(2024);
        int withCoin = 0, all = 0;
        for (int lay = 0; lay < 60; lay++)
        {
            // Without the reset, bricks from the previous round could still be showing and be
            // counted again.
            chunk.ResetCollideables();
            chunk.PlaceCoins(wall);
            foreach (var b in ESParkTestRun.Shown(chunk).bricks)
            {
                all++;
                if (b.GetComponent<Brick>().hasCoins) withCoin++;
            }
        }
        // 3360 bricks: four standard deviations either side of 39 in 100 is about 0.034
        Assert.InRange(withCoin / (float)all, 0.39f - 0.034f, 0.39f + 0.034f);
    }

    [Fact]
    public void Two_patterns_without_a_reset_reuse_the_pools_from_the_first_entry()
    {
        using var run = new ESParkTestRun();
        var chunk = run.chunk;
        float y = chunk.transform.position.Y;
        chunk.ResetCollideables();
        chunk.PlaceCoins(Pattern("<C x=\"-3\" y=\"0\" /><C x=\"-3\" y=\"1\" /><C x=\"-3\" y=\"2\" /><C type=\"1\" x=\"5\" y=\"0\" /><C type=\"1\" x=\"5\" y=\"2\" />"));
        // Placing starts again at the first pool entry, so this coin and this brick take over coin
        // 0 and brick 0 of the first pattern. The later entries keep their places.
        chunk.PlaceCoins(Pattern("<C x=\"4\" y=\"-2\" /><C type=\"1\" x=\"-6\" y=\"3\" />"));
        Assert.Equal(new Vector2(4f, y - 2f), Flat(chunk.coinList[0]));
        Assert.Equal(new Vector2(-3f, y + 1f), Flat(chunk.coinList[1]));
        Assert.Equal(new Vector2(-6f, y + 3f), Flat(chunk.brickList[0]));
        Assert.Equal(new Vector2(5f, y + 2f), Flat(chunk.brickList[1]));
        var (coins, bricks, _, _) = ESParkTestRun.Shown(chunk);
        // Three coins and two bricks remain, not four and three, because the second pattern moved
        // one of each and added none.
        Assert.Equal(3, coins.Count);
        Assert.Equal(2, bricks.Count);
    }

    /// <summary>
    /// Leaves out the depth, which the patterns do not set.
    /// </summary>
    private static Vector2 Flat(GameObject go) => new(go.transform.position.X, go.transform.position.Y);

    [Fact]
    public void Blocks_left_of_the_middle_are_mirrored_and_one_on_it_is_not()
    {
        using var run = new ESParkTestRun();
        var chunk = run.chunk;
        float y = chunk.transform.position.Y;
        var doc = XDocument.Parse("<Obstacles><Width offset=\"0\"><Placement><B x=\"-1.5\" y=\"-1\" /><B x=\"0\" y=\"0\" /><B x=\"1.5\" y=\"1\" /></Placement></Width></Obstacles>");
        var placement = new CollisionData(doc).GetCollisionPlacement(0, 0);
        chunk.ResetCollideables();
        // a block mirrored by an earlier placement is set straight again
        chunk.collidableList[2].transform.localScale = new Vector3(-1f, 1f, 1f);
        // Read before placing, since the placement gives only x and y and the blocks must keep
        // their depth.
        float depth = chunk.collidableList[0].transform.position.Z;
        chunk.PlaceColliders(placement);
        Assert.Equal(new Vector3(-1f, 1f, 1f), chunk.collidableList[0].transform.localScale);
        Assert.Equal(Vector3.One, chunk.collidableList[1].transform.localScale);
        Assert.Equal(Vector3.One, chunk.collidableList[2].transform.localScale);
        Assert.Equal(new Vector3(-1.5f, y - 1f, depth), chunk.collidableList[0].transform.position);
        Assert.Equal(new Vector3(1.5f, y + 1f, depth), chunk.collidableList[2].transform.position);
        Assert.Equal(3, ESParkTestRun.Shown(chunk).blocks.Count);
    }

    [Theory]
    [InlineData("brick")]
    [InlineData("block")]
    public void A_broken_brick_or_block_throws_its_pieces_and_the_effect_goes_back_to_its_pool(string what)
    {
        using var run = new ESParkTestRun();
        var level = run.level;
        var pool = what == "brick" ? level.mBrickParticles : level.mBlockParticles;
        level.mGameState = ESParkGameState.Play;
        level.character.isPaused = true;
        // The idle count before the hit is what the pool must return to once the effect has ended.
        int idle = pool.mInactiveParticles.Count;
        var at = new Vector3(2f, 1f, 0f);
        if (what == "brick") level.HitBrick(at);
        else level.BreakBlock(at);
        Assert.Single(pool.mActiveParticles);
        var effect = pool.mActiveParticles[0].GetComponent<ParticleSystem>();
        run.game.host.Step(2);
        Assert.True(effect.gameObject.activeInHierarchy);
        Assert.True(effect.particleCount > 0);
        // The test never updates the pool itself, so the level's own frames must retire the
        // finished effect.
        run.game.host.StepSeconds(1.5f);
        Assert.Empty(pool.mActiveParticles);
        Assert.Equal(idle, pool.mInactiveParticles.Count);
        Assert.Equal(0, effect.particleCount);
    }
}
