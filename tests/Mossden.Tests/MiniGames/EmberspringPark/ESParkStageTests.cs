/*
 * Drives the level's chunk generator by hand and checks what each stage puts on a chunk. The tests
 * pass the same chunk to GenerateChunk again and again, and ESParkTestRun.Shown reports the coins,
 * bricks, blocks and rings visible after each call. The order of calls matters, because the level
 * keeps its stage, its timer and the last ring placement between them. Most checks set the stage
 * or timer directly instead of playing up to it, and step the host only where time itself is
 * tested.
 */
using Mossden.MiniGames.EmberspringPark;
using static Mossden.MiniGames.EmberspringPark.ESParkLevel;

namespace Mossden.Tests.MiniGames.EmberspringPark;

[Collection("Engine")]
public sealed class ESParkStageTests
{
    [Fact]
    public void The_opening_stages_follow_their_script()
    {
        using var run = new ESParkTestRun();
        var level = run.level;
        var chunk = run.chunk;
        float chunkY = chunk.transform.position.Y;

        // Stage0: five lines of four coins at one x in [-6, 6.5).
        for (int i = 0; i < 5; i++)
        {
            level.GenerateChunk(chunk);
            var (coins, bricks, blocks, rings) = ESParkTestRun.Shown(chunk);
            Assert.Equal(4, coins.Count);
            float x = coins[0].transform.position.X;
            // InRange includes both ends, so 6.4999 stands for an upper limit that 6.5 itself must
            // not reach.
            Assert.InRange(x, -6f, 6.4999f);
            Assert.All(coins, c => Assert.Equal(x, c.transform.position.X));
            Assert.Equal(chunkY + 4.5f, coins[3].transform.position.Y, 3);
            Assert.Empty(bricks);
            Assert.Empty(blocks);
            Assert.Empty(rings);
        }
        // The stage moves on while its last chunk is being made, so currentStage already names the
        // stage of the next chunk.
        Assert.Equal(ChunkStage.Stage1, level.currentStage);

        // Stage1: empty, three rings, pattern 38, empty, a pattern of 0..10.
        level.GenerateChunk(chunk);
        // An empty chunk also shows that the coins of the previous call were cleared from the
        // reused chunk.
        Assert.Empty(ESParkTestRun.Shown(chunk).coins);
        level.GenerateChunk(chunk);
        Assert.Equal([0, 1, 2], ESParkTestRun.Shown(chunk).rings);
        level.GenerateChunk(chunk);
        // The expected count is read from the layout, so adding or removing coins in the pattern
        // does not break the test.
        Assert.Equal(level.coinData.GetPatternById(38).coinLocations.Count, ESParkTestRun.Shown(chunk).coins.Count);
        Assert.Empty(ESParkTestRun.Shown(chunk).rings);
        level.GenerateChunk(chunk);
        Assert.Empty(ESParkTestRun.Shown(chunk).coins);
        level.GenerateChunk(chunk);
        // The pattern is picked at random, so only the presence of coins can be checked, not their
        // number.
        Assert.NotEmpty(ESParkTestRun.Shown(chunk).coins);
        Assert.Equal(ChunkStage.Stage2, level.currentStage);

        // Stage2: four block sections, the middle ring, a double line at 0, empty.
        for (int i = 0; i < 4; i++)
        {
            level.GenerateChunk(chunk);
            var (coins, _, blocks, _) = ESParkTestRun.Shown(chunk);
            Assert.Equal(3, blocks.Count);
            Assert.Equal(4, coins.Count);
            float coinX = coins[0].transform.position.X;
            Assert.Equal(3.5f, MathF.Abs(coinX));
            // the blocks keep to the other side of the centre line
            Assert.All(blocks, b => Assert.True(MathF.Sign(b.transform.position.X) != MathF.Sign(coinX)));
        }
        level.GenerateChunk(chunk);
        Assert.Equal([1], ESParkTestRun.Shown(chunk).rings);
        level.GenerateChunk(chunk);
        var line = ESParkTestRun.Shown(chunk).coins;
        Assert.Equal(8, line.Count);
        Assert.Equal(4, line.Count(c => c.transform.position.X == -0.75f));
        Assert.Equal(4, line.Count(c => c.transform.position.X == 0.75f));
        level.GenerateChunk(chunk);
        Assert.Empty(ESParkTestRun.Shown(chunk).coins);
        Assert.Equal(ChunkStage.Stage3, level.currentStage);
    }

    /// <summary>
    /// No frames are stepped here, so levelTimer changes only when the test writes it or the level
    /// resets it. That lets each chunk be made at a chosen time.
    /// </summary>
    [Fact]
    public void A_timed_stage_starts_with_a_ring_and_sends_at_most_one_a_second()
    {
        using var run = new ESParkTestRun();
        var level = run.level;
        var chunk = run.chunk;
        level.currentStage = ChunkStage.Stage3;
        int Rings() => ESParkTestRun.Shown(chunk).rings.Count;

        level.GenerateChunk(chunk);
        Assert.Equal(1, Rings());
        Assert.True(level.useTimer);
        // several chunks within the same whole second: no second ring
        for (int i = 0; i < 4; i++)
        {
            // Gives 0, 0.2, 0.4 and 0.6, all within second 0, which the opening ring has already
            // used.
            level.levelTimer = 0.2f * i;
            level.GenerateChunk(chunk);
            Assert.Equal(0, Rings());
        }
        level.levelTimer = 2.5f;
        level.GenerateChunk(chunk);
        // A new whole second is not enough by itself: at 2.5 no ring is due, though second 2 has
        // had none.
        Assert.Equal(0, Rings());
        level.levelTimer = 4.1f;
        level.GenerateChunk(chunk);
        Assert.Equal(1, Rings());
        level.levelTimer = 4.9f;
        level.GenerateChunk(chunk);
        // 4.9 falls in the same whole second as 4.1, which has already sent its ring.
        Assert.Equal(0, Rings());
        // past 15 s the chunk keeps its content and the next stage begins
        level.levelTimer = 16f;
        // The chunk is filled before the time limit is acted on, so it still carries a ring, while
        // the timer is reset and switched off for the next stage.
        level.GenerateChunk(chunk);
        Assert.Equal(1, Rings());
        Assert.Equal(ChunkStage.Stage4, level.currentStage);
        Assert.False(level.useTimer);
        Assert.Equal(0f, level.levelTimer);
    }

    [Fact]
    public void The_alternating_steps_put_each_line_behind_its_ring()
    {
        using var run = new ESParkTestRun();
        var level = run.level;
        var chunk = run.chunk;
        level.currentStage = ChunkStage.Stage4;
        level.GenerateChunk(chunk);
        Assert.Empty(ESParkTestRun.Shown(chunk).rings);
        Assert.Empty(ESParkTestRun.Shown(chunk).coins);
        // Stage4: ring, line, ring, line, ring; Stage6: line, ring, line
        var kinds = new List<string>();
        for (int i = 0; i < 8; i++)
        {
            level.GenerateChunk(chunk);
            var (coins, _, _, rings) = ESParkTestRun.Shown(chunk);
            if (rings.Count == 1)
            {
                kinds.Add("ring");
                // The level remembers this placement until the next ring, and the following line
                // chunk is laid out from it.
                Assert.Equal(level.lastBoostPlacement, rings[0]);
            }
            else
            {
                kinds.Add("line");
                // Placements 0, 1 and 2 have their centres at x -3, 0 and 3. The line is two
                // columns 0.75 to each side, so behind ring 2 the coins stand at 2.25 and 3.75.
                float centre = -3f + 3f * level.lastBoostPlacement;
                Assert.Equal(8, coins.Count);
                Assert.All(coins, c => Assert.Equal(0.75f, MathF.Abs(c.transform.position.X - centre), 3));
            }
            // The fifth step ends Stage4, so the test skips Stage5 and goes straight on in Stage6.
            // The remembered placement is untouched, and the first line of Stage6 must therefore
            // lie behind the last ring of Stage4.
            if (i == 4)
            {
                Assert.Equal(ChunkStage.Stage5, level.currentStage);
                level.currentStage = ChunkStage.Stage6;
            }
        }
        Assert.Equal(["ring", "line", "ring", "line", "ring", "line", "ring", "line"], kinds);
    }

    [Fact]
    public void Stage6_without_the_fired_form_ends_the_run_three_seconds_later_and_later_chunks_are_empty()
    {
        using var run = new ESParkTestRun();
        var level = run.level;
        var chunk = run.chunk;
        level.currentStage = ChunkStage.Stage6;
        // The third chunk closes Stage6 and decides what follows; without the fired form that is
        // the end of the run.
        for (int i = 0; i < 3; i++) level.GenerateChunk(chunk);
        Assert.Equal(ESParkGameState.TransitionToEnd, level.mGameState);
        Assert.Equal(ChunkStage.End, level.currentStage);
        level.GenerateChunk(chunk);
        var shown = ESParkTestRun.Shown(chunk);
        Assert.Empty(shown.coins);
        Assert.Empty(shown.rings);
        // The change to End comes with time and not with a chunk: it has not happened after 2.9
        // seconds and has after 3.1.
        run.game.host.StepSeconds(2.9f);
        Assert.Equal(ESParkGameState.TransitionToEnd, level.mGameState);
        run.game.host.StepSeconds(0.2f);
        Assert.Equal(ESParkGameState.End, level.mGameState);
    }

    [Fact]
    public void The_bonus_stage_runs_its_timer_and_ends_on_the_first_chunk_after_ten_seconds()
    {
        using var run = new ESParkTestRun();
        var level = run.level;
        var chunk = run.chunk;
        // Must be set before the third chunk of Stage6, which is where the form chooses between
        // the bonus and the end.
        level.character.isRushForm = true;
        level.currentStage = ChunkStage.Stage6;
        for (int i = 0; i < 3; i++) level.GenerateChunk(chunk);
        Assert.Equal(ChunkStage.Bonus, level.currentStage);
        level.GenerateChunk(chunk);
        Assert.True(level.useTimer);
        level.mGameState = ESParkGameState.Play;
        level.character.isPaused = true;
        run.game.host.StepSeconds(5f);
        // Stepped frames move the timer here, in contrast to the timed stage test, where it is
        // only written.
        Assert.InRange(level.levelTimer, 4.9f, 5.1f);
        // Written past the limit of ten to save stepping there; the end is then brought on by
        // making the next chunk.
        level.levelTimer = 10.05f;
        level.GenerateChunk(chunk);
        Assert.Equal(ESParkGameState.TransitionToEnd, level.mGameState);
    }
}
