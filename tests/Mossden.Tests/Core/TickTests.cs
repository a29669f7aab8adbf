/*
 * Runs the game's startup scene in a headless host and checks the once-a-second mission and energy
 * ticks, plus the energy credited for time spent out of focus. The constructor swaps the static
 * tick delegates for counters, `Launch` loads scene 0, and `StepUntilLoaded` steps until
 * `LocalDB.initialized` is set, because nothing ticks before then. Delegates, clock and time scale
 * are static, so the shared "Engine" collection keeps these classes from running in parallel.
 */
using Mossden.Core;
using Mossden.Data;
using Mossden.Engine.Core;
using Mossden.Scenes;

namespace Mossden.Tests.Core;

[Collection("Engine")]
public sealed class TickTests : IDisposable
{
    private readonly GameHost game = new();
    private int missions, energy;

    public TickTests()
    {
        AppStartup.missionTick = () => missions++;
        AppStartup.energyTick = () => energy++;
    }

    public void Dispose()
    {
        // The time scale is static, so a test that stopped time must not leave it at 0 for the
        // next one.
        Time.timeScale = 1f;
        game.Dispose();
    }

    private AppStartup Launch()
    {
        game.host.LoadScene(0);
        game.host.Step(2);
        return EngineObject.FindObjectOfType<AppStartup>();
    }

    private void StepUntilLoaded() => game.StepUntil(() => LocalDB.initialized, 3000);

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void A_failing_update_is_logged_and_both_still_run_once_a_second(bool missionsFail, bool energyFails)
    {
        AppStartup.missionTick = () => { missions++; if (missionsFail) throw new InvalidOperationException("timer broke"); };
        AppStartup.energyTick = () => { energy++; if (energyFails) throw new InvalidOperationException("no juice"); };
        Launch();
        StepUntilLoaded();
        int m0 = missions, e0 = energy;

        // 60 steps make one second of game time, so 300 steps must bring five ticks.
        game.host.Step(60 * 5);

        Assert.Equal(5, missions - m0);
        Assert.Equal(5, energy - e0);
        // The log covers the whole run since launch, so it is compared with the full counter and
        // not with the difference from `m0`. The counter rises before the throw, so failed calls
        // are counted too.
        Assert.Equal(missionsFail ? missions : 0, game.host.logs.Count(l => l == "[UpdateMissions] Couldn't update missions: 'timer broke'"));
        Assert.Equal(energyFails ? energy : 0, game.host.logs.Count(l => l == "[UpdateMissions] Couldn't update energy: 'no juice'"));
    }

    [Fact]
    public void The_tick_halts_while_time_stands_still()
    {
        Launch();
        StepUntilLoaded();
        game.host.Step(70);
        int before = missions;

        Time.timeScale = 0f;
        game.host.Step(60 * 4);
        Assert.Equal(before, missions);

        Time.timeScale = 1f;
        // One step more than a second leaves room for where in the second the pause fell, yet is
        // too short for a second tick.
        game.host.Step(61);
        Assert.Equal(before + 1, missions);
        Assert.Equal(missions, energy);
    }

    [Fact]
    public void Nothing_ticks_before_the_databases_are_loaded()
    {
        Launch();
        game.StepUntil(() =>
        {
            // The condition is evaluated again as the host steps, so a tick at any point during
            // loading fails here and not just at the end.
            if (!LocalDB.initialized) Assert.Equal(0, missions + energy);
            return LocalDB.initialized;
        }, 3000);
        Assert.True(Time.time > 2f, "the load starts after the first image has faded in, past the first ticks");

        game.host.Step(61);
        Assert.True(missions >= 1);
    }

    [Fact]
    public void Without_game_tables_nothing_ever_ticks_and_the_title_still_loads()
    {
        Launch();
        // Set after the launch but before the load begins, so the startup scene comes up normally
        // and only the table load finds nothing.
        DataHost.assetsPath = Path.Combine(game.host.dataDir, "no-assets");

        game.StepUntilShown("CoverScene", 2000);
        game.host.Step(60 * 3);

        Assert.False(LocalDB.initialized);
        Assert.Equal(0, missions + energy);
    }

    [Fact]
    public void Time_away_is_credited_to_slugs_below_full_energy_when_focus_returns()
    {
        // Puts the real regeneration in place of the counter, so ordinary ticks add energy here as
        // well.
        AppStartup.energyTick = ActorModel.UpdateEnergy;
        Launch();
        StepUntilLoaded();
        var slug = ActorModel.actors.Values.First();
        slug.AddEnergy(-50f, false);
        float low = slug.energy;
        // The clock is frozen before focus is lost, so the time away is exactly the 100 seconds
        // added below.
        var away = DateTime.Now;
        DataClock.now = () => away;

        game.host.SetFocus(false);
        game.host.Step(3);
        DataClock.now = () => away.AddSeconds(100);
        game.host.SetFocus(true);
        game.host.Step(2);

        // 100 s away at 0.2 a second, plus at most one tick.
        Assert.InRange(slug.energy - low, 20f, 20.2f + 0.001f);
        DataClock.Reset();
    }

    /// <summary>
    /// Losing and regaining focus normally saves and credits energy, which needs loaded slugs.
    /// Before the load it must raise no error and leave energy at its maximum.
    /// </summary>
    [Fact]
    public void Focus_changes_before_the_load_change_nothing()
    {
        Launch();
        game.host.SetFocus(false);
        game.host.Step(2);
        game.host.SetFocus(true);
        game.host.Step(2);

        Assert.Empty(game.host.errors);
        StepUntilLoaded();
        Assert.All(ActorModel.actors.Values, a => Assert.Equal(ActorModel.MAX_ENERGY, a.energy));
    }
}
