/*
 * Covers what touching things does to the slug and how speed, form, bounds and height respond.
 * Each test takes a fresh ESParkTestRun, writes the level or slug state it needs directly, steps
 * the host and reads the fields back. Contacts go through the engine's collision handling, while
 * the speed rules call BoostSpeed and DecreaseSpeed themselves. State has to be set before
 * stepping, since the level and slug act on it in the next frames.
 */
using System.Numerics;
using Mossden.Engine.Core;
using Mossden.MiniGames.EmberspringPark;

namespace Mossden.Tests.MiniGames.EmberspringPark;

[Collection("Engine")]
public sealed class ESParkSlugTests
{
    /// <summary>
    /// Protection decides the block rows: an unprotected slug loses speed, an invulnerable one
    /// passes with the block left standing, and the fired form removes the block at no cost. A
    /// brick goes either way but pays only if it holds a coin.
    /// </summary>
    public static readonly TheoryData<string, bool, bool, bool, float, float, bool> Contacts = new()
    {
        // touched, fired form, invulnerable, brick holds a coin, coins after, target speed after, object still shown
        { "coin", false, false, false, 1f, 45f, false },
        { "coin", true, false, false, 1f, 45f, false },
        { "brick", false, false, true, 1f, 45f, false },
        { "brick", false, false, false, 0f, 45f, false },
        { "block", false, false, false, 0f, 20f, true },
        { "block", false, true, false, 0f, 45f, true },
        { "block", true, false, false, 0f, 45f, false },
        { "ring", false, false, false, 0f, 50f, true },
    };

    [Theory]
    [MemberData(nameof(Contacts))]
    public void Each_thing_touched_does_its_part(string touched, bool fired, bool invulnerable, bool brickCoin, float coins, float target, bool stillShown)
    {
        using var run = new ESParkTestRun();
        var level = run.level;
        var slug = level.character;
        var chunk = run.chunk;
        // Clears the chunk first, so that the one object placed below is the only thing there to
        // touch.
        chunk.ResetCollideables();
        slug.isRushForm = fired;
        slug.isInvulnerable = invulnerable;
        // The timer goes with the flag: ten seconds far outlasts the three frames stepped, so the
        // protection cannot run out before the contact.
        slug.invulnTimer = invulnerable ? 10f : 0f;
        GameObject thing = touched switch
        {
            "coin" => chunk.coinList[0],
            "brick" => chunk.brickList[0],
            "block" => chunk.collidableList[0],
            _ => chunk.boostRing,
        };
        if (touched == "brick") thing.GetComponent<Brick>().SetCoins(brickCoin);
        // Placed on the slug's body, so the two overlap as soon as the object is active and no
        // travel is needed.
        thing.transform.position = slug.calmSkeleton.transform.position;
        thing.SetActive(true);
        run.game.host.Step(3);

        Assert.Equal(coins, level.currentCoins);
        Assert.Equal(target, level.mTargetSpeed);
        Assert.Equal(stillShown, thing.activeSelf);
        // An unprotected hit must itself grant invulnerability, or the block still standing there
        // could hit again.
        if (touched == "block" && !fired && !invulnerable) Assert.True(slug.isInvulnerable);
        Assert.Empty(run.game.host.errors);
    }

    /// <summary>
    /// A ring adds 5 to the target and leaves the speed alone. A block takes 5 off the speed and 2
    /// off the target: 30 and 50 become 25 and 48. The speed does not go under 20: from 24 it would
    /// reach 19, so it stops at 20 and the target drops to 20 with it.
    /// </summary>
    public static readonly TheoryData<float, float, string, float, float> SpeedRules = new()
    {
        // speed, target, what happens, speed after, target after
        { 22f, 45f, "ring", 22f, 50f },
        { 30f, 50f, "block", 25f, 48f },
        { 24f, 48f, "block", 20f, 20f },
        { 40f, 60f, "block", 35f, 58f },
    };

    [Theory]
    [MemberData(nameof(SpeedRules))]
    public void Rings_and_blocks_move_the_speed_and_its_target(float speed, float target, string what, float speedAfter, float targetAfter)
    {
        using var run = new ESParkTestRun();
        var level = run.level;
        level.mSpeed = speed;
        level.mTargetSpeed = target;
        if (what == "ring") level.BoostSpeed();
        else level.DecreaseSpeed();
        Assert.Equal(speedAfter, level.mSpeed);
        Assert.Equal(targetAfter, level.mTargetSpeed);
    }

    [Fact]
    public void The_speed_eases_up_toward_its_target_and_never_down()
    {
        using var run = new ESParkTestRun();
        var level = run.level;
        level.mSpeed = 20f;
        level.mTargetSpeed = 30f;
        run.game.host.StepSeconds(0.6f);
        // The gain is 25/3 a second, so 0.6 seconds add about 5 and give 25; the window allows
        // 0.05 seconds either way.
        Assert.InRange(level.mSpeed, 20f + 0.55f * 25f / 3f, 20f + 0.65f * 25f / 3f);
        run.game.host.StepSeconds(2f);
        // Two more seconds at that rate would pass 41, so an exact 30 shows that the rise stops at
        // the target.
        Assert.Equal(30f, level.mSpeed);
        level.mSpeed = 60f;
        run.game.host.StepSeconds(1f);
        // A speed above its target is left alone rather than pulled down to it.
        Assert.Equal(60f, level.mSpeed);
    }

    [Theory]
    [InlineData(ESParkGameState.Play, true)]
    [InlineData(ESParkGameState.TransitionToEnd, false)]
    public void The_fired_form_comes_at_speed_100_only_in_play(ESParkGameState state, bool fired)
    {
        using var run = new ESParkTestRun();
        var level = run.level;
        level.character.isPaused = true;
        // Speed and target are set together, so easing does not move the speed away from 100.
        level.mSpeed = level.mTargetSpeed = 100f;
        level.mGameState = state;
        run.game.host.Step(2);
        Assert.Equal(fired, level.character.isRushForm);
        if (!fired) return;
        // The change of form takes time: the flag is set within two frames, but the skeletons are
        // compared only after 0.6 seconds. The new one must then sit at the slug's own origin.
        run.game.host.StepSeconds(0.6f);
        Assert.False(level.character.calmSkeleton.activeSelf);
        Assert.True(level.character.rushSkeleton.activeSelf);
        Assert.Equal(Vector2.Zero, new Vector2(level.character.rushSkeleton.transform.localPosition.X, level.character.rushSkeleton.transform.localPosition.Y));
    }

    /// <summary>
    /// The second ring comes at 1.0 seconds and does not extend the lines: they still run at 1.4
    /// and are off by 1.6. Timed from the second ring they would last until 2.5.
    /// </summary>
    [Fact]
    public void The_speed_lines_stop_a_second_and_a_half_after_the_first_of_two_rings()
    {
        using var run = new ESParkTestRun();
        var level = run.level;
        level.BoostSpeed();
        run.game.host.StepSeconds(1f);
        level.BoostSpeed();
        run.game.host.StepSeconds(0.4f);
        Assert.True(level.speedLines.isEmitting);
        run.game.host.StepSeconds(0.2f);
        Assert.False(level.speedLines.isEmitting);
    }

    [Theory]
    [InlineData(false, 8.5f, -7.5f)]
    [InlineData(true, 6.5f, -5.5f)]
    public void The_slug_keeps_within_its_bounds_and_a_walled_area_narrows_them_for_good(bool walled, float right, float left)
    {
        using var run = new ESParkTestRun();
        var slug = run.level.character;
        slug.isAlive = true;
        var p = slug.transform.position;
        GameObject wall = null;
        if (walled)
        {
            wall = new GameObject("Wall") { tag = "WalledArea", layer = 8 };
            // The wall hangs 5 above the slug and is 40 wide, so it lies over the slug even when
            // that is put at x 20.
            wall.transform.position = new Vector3(0f, p.Y + 5f, 0f);
            wall.AddComponent<Mossden.Engine.Physics.BoxCollider2D>().size = new Vector2(40f, 2f);
        }
        slug.transform.position = new Vector3(20f, p.Y, p.Z);
        run.game.host.Step(2);
        Assert.Equal(right, slug.transform.position.X);
        // The wall is gone before the left side is tried, so a left bound of -5.5 proves that the
        // narrowing outlives it.
        if (wall != null) wall.SetActive(false);
        slug.transform.position = new Vector3(-20f, p.Y, p.Z);
        run.game.host.Step(2);
        Assert.Equal(left, slug.transform.position.X);
    }

    [Fact]
    public void A_ring_lifts_the_slug_holds_it_and_the_end_stops_the_sinking_where_it_is()
    {
        using var run = new ESParkTestRun();
        var level = run.level;
        var slug = level.character;
        float rest = slug.restingHeight;
        var p = slug.transform.position;
        // The slug is set at rest before the ring is placed, because the ring copies the position
        // of its skeleton.
        slug.transform.position = new Vector3(0f, rest, p.Z);
        level.mGameState = ESParkGameState.Play;
        level.BoostSpeed();
        var ring = run.chunk.boostRing;
        ring.transform.position = slug.calmSkeleton.transform.position;
        ring.SetActive(true);
        run.game.host.StepSeconds(0.4f);
        Assert.InRange(slug.transform.position.Y, rest + 2.5f, rest + 2.7f);
        run.game.host.StepSeconds(1.7f);
        float sinking = slug.transform.position.Y;
        // Strictly between rest and top, so the slug is caught while sinking; otherwise the End
        // check below would prove nothing.
        Assert.InRange(sinking, rest + 0.5f, rest + 2.5f);
        level.mGameState = ESParkGameState.End;
        run.game.host.StepSeconds(0.5f);
        // Sinking must halt once the state is End, so half a second later the slug is no lower.
        Assert.True(slug.transform.position.Y >= sinking);
    }
}
