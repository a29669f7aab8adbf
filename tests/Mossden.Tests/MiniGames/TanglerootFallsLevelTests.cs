/*
 * Tests the falls level on a run entered through FallsRun. The schedule, recycling and mushroom
 * tests call the level's own methods directly: they set its time, speed or scroll distance and
 * read back what it recorded. The run test plays frame by frame instead, from the start through
 * the SlugBonus, TransitionToEnd and End states in that order. It and the schedule test also
 * require that the host has recorded no errors at the end.
 */
using System.Numerics;
using System.Xml.Linq;
using Mossden.Engine.Core;
using Mossden.Engine.Physics;
using Mossden.MiniGames;

namespace Mossden.Tests.MiniGames;

/// <summary>The falls runner's schedule, speed, recycling and ending, on the loaded level.</summary>
[Collection("Engine")]
public sealed class TanglerootFallsLevelTests
{
    [Fact]
    public void The_schedule_keeps_to_its_columns_rows_and_coin_patterns_by_play_time()
    {
        using var run = new FallsRun();
        var level = run.Enter();
        Rand.Seed(3);
        var chunk = level.chunkBehaviours[0];
        int previous = level.lastCol, emptyInARow = 0;
        const int count = 10_000;
        for (int i = 0; i < count; i++)
        {
            // Spreads the 10,000 draws evenly over play times from 0 to just under 56, so i = 5000
            // gives 28 and lands in the column 3 window below.
            level.levelTimer = i * 56f / count;
            level.GeneratePlayChunk(chunk);
            int col = level.lastChunkColumn, row = level.lastChunkRow, id = level.lastCoinId;
            float t = level.levelTimer;
            if (t <= 7f)
            {
                Assert.Equal(8.5f, chunk.currentOffset);
                Assert.All(chunk.collidableList, m => Assert.False(m.activeSelf));
            }
            if (t >= 16f && t < 26f) Assert.Equal(2, col);
            else if (t >= 26f && t < 32f) Assert.Equal(3, col);
            // Elsewhere one column at most; an empty row turns a column 1 into 0, which may leave 2 behind.
            else Assert.True(Math.Abs(col - previous) <= 1 || (row == 0 && col == 0 && previous == 2), "column " + previous + " -> " + col + " at " + t);
            // Row 0 counts as empty except in column 1, and two such rows may follow each other
            // but not three.
            bool empty = row == 0 && col != 1;
            emptyInARow = empty ? emptyInARow + 1 : 0;
            Assert.True(emptyInARow <= 2, "three empty rows in a row at " + t);
            // Coin ids encode the place: row 1 in column 2 must give 1 + 4 * 2 + 21 = 30, or -1
            // for no coins. In row 0, column 3 draws from 11 to 16 and the columns other than 1
            // and 3 from 0 to 10.
            if (col == 1 || row != 0) Assert.True(id == -1 || id == row + 4 * col + 21);
            else if (col == 3) Assert.True(id == -1 || id is >= 11 and <= 16);
            else Assert.True(id == -1 || id is >= 0 and <= 10);
            previous = col;
        }
        // The slug-coin run: patterns 17, none, 18, none, 19, none, 20.
        var patterns = new List<int>();
        // The loop advances the level's own counter, because the bonus generator picks its pattern
        // from it: the even counts 0, 2, 4 and 6 give coins, the odd ones none.
        for (level.slugCoinCount = 0; level.slugCoinCount < 7; level.slugCoinCount++)
        {
            level.GenerateSlugBonusChunk(chunk);
            patterns.Add(level.lastCoinId);
        }
        Assert.Equal([17, -1, 18, -1, 19, -1, 20], patterns);
        Assert.Empty(run.game.host.errors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_run_without_hits_reaches_the_bonus_and_many_hits_end_it_at_fifty_seconds(bool hits)
    {
        using var run = new FallsRun();
        var level = run.Enter();
        run.StartPlaying();
        run.Untouchable();
        Assert.Equal(0f, level.mSpeed, 2);

        run.game.StepUntil(() => level.mGameState == TRFallsGameState.SlugBonus, 2400);
        Assert.Equal(76.8f, level.mSpeed, 1);
        float timer = level.levelTimer;
        run.game.StepUntil(() => level.mGameState != TRFallsGameState.SlugBonus, 600);
        Assert.True(level.slugCoinCount >= 7);
        // Play time stands still during the bonus, so the end times below count playing time
        // alone.
        Assert.Equal(timer, level.levelTimer);

        run.game.StepUntil(() =>
        {
            // Whenever the speed climbs past 95 a hit takes 2 off again. This run must then stay
            // out of the rush form and end at 50 rather than 55.
            if (hits && level.mSpeed > 95f) level.DecreaseSpeed();
            return level.mGameState == TRFallsGameState.TransitionToEnd;
        }, 2400);
        if (hits)
        {
            Assert.False(level.character.isRushForm);
            Assert.InRange(level.levelTimer, 50f, 50.02f);
        }
        else
        {
            Assert.True(level.character.isRushForm);
            Assert.InRange(level.levelTimer, 55f, 55.02f);
        }

        // The ending: the pool comes with the first slice recycled after a second, the slug lands and splashes.
        run.game.StepUntil(() => level.mSendPool, 600);
        Assert.True(level.endingTimer > 1f);
        float poolY = level.fallsPool.transform.position.Y;
        // One slice has to stand 20.81 above the pool, give or take 0.5, which ties the pool's
        // place to the falls.
        Assert.Contains(level.chunkList, c => MathF.Abs(c.transform.position.Y - 20.81f - poolY) < 0.5f);
        run.game.StepUntil(() => level.mGameState == TRFallsGameState.End, 600);
        Assert.True(level.character.isLanding);
        Assert.False(level.character.isAlive);
        run.game.StepUntil(() => level.mSplashAnimation.state.GetCurrent(0)?.Animation?.Name is "splash01" or "ripples01", 600);
        run.game.StepUntil(() => level.nextShown, 900);
        Assert.Empty(run.game.host.errors);
    }

    [Fact]
    public void Slices_recycled_together_stack_twelve_apart()
    {
        using var run = new FallsRun();
        var level = run.Enter();
        level.mSpeed = 100f;
        // Frame times of a steady run and of long stalls (two and three slices leaving in one frame).
        foreach (var frame in new[] { 1 / 60f, 0.5f, 1f, 1 / 60f, 0.8f, 2f, 1 / 30f, 1.3f })
        {
            // At speed 100 the scroll is 18.5 units a second, so the 2 second stall moves 37
            // units, more than three slices of 12.
            float scroll = frame * (level.mSpeed * 0.05f + 13.5f);
            level.ScrollAndRecycle(scroll, TanglerootFallsLevel.Generator.Ending);
            var ys = level.chunkList.Select(c => c.transform.position.Y).OrderBy(y => y).ToArray();
            for (int i = 1; i < ys.Length; i++) Assert.Equal(12f, ys[i] - ys[i - 1], 3);
            Assert.True(ys[^1] < 24f);
        }
    }

    /// <summary>
    /// 91 falls to 89, under 90, and drops to the slow animation; 95 falls to 93 and stays fast.
    /// 1.5 ends at 0, as the speed does not go negative.
    /// </summary>
    [Theory]
    [InlineData(91f, true, 89f, false)]
    [InlineData(95f, true, 93f, true)]
    [InlineData(1.5f, false, 0f, false)]
    public void A_mushroom_hit_costs_two_speed_and_below_ninety_the_slow_flight(float speed, bool fast, float after, bool stillFast)
    {
        using var run = new FallsRun();
        var level = run.Enter();
        level.mSpeed = speed;
        if (fast) level.character.SetFastAnimation();
        level.DecreaseSpeed();
        Assert.Equal(after, level.mSpeed);
        Assert.Equal(stillFast, level.character.isFlyingFast);
        Assert.Equal(stillFast ? "flyingFast01" : "flying01", level.character.currentAnimation);
        Assert.Equal(after.ToString(System.Globalization.CultureInfo.InvariantCulture), level.speedText.text);
    }
}
