/*
 * Exercises the overlay that hangs over a slug, on a live room stepped in fixed amounts so that
 * fades, pulses and timers can be checked at known moments. Tests start from Room, which sets the
 * energy of one slug's record, spawns the slug and hands back its overlay; they then change
 * energy, float a text or start the timer, step the room and read the overlay's fields. Energy and
 * preferences are reached through static models, so the class sits in the "Engine" collection,
 * whose tests do not run in parallel with each other.
 */
using System.Numerics;
using Mossden.Data;
using Mossden.Engine.Core;
using Mossden.Rooms;

namespace Mossden.Tests.Rooms;

/// <summary>The overlay above a slug: bars, fades, pulses, floating gains and the training timer.</summary>
[Collection("Engine")]
public class SlugUICanvasTests
{
    /// <summary>
    /// The caller owns the returned fixture and must dispose it. A tuple's parts cannot be declared
    /// with using, hence the extra _r variable in the tests.
    /// </summary>
    private static (RoomFixture room, ActorController slug, SlugUICanvas hud) Room(float energy = 100f)
    {
        var room = new RoomFixture();
        var record = room.Record("Webbin");
        // Adds the difference, which may be negative, so the record lands on the wanted energy
        // whatever it held. This comes before the spawn, so the overlay starts out with that
        // value.
        record.AddEnergy(energy - record.energy, false);
        var slug = room.Spawn("Webbin", new Vector3(0, -3, 0));
        return (room, slug, slug.hudController);
    }

    /// <summary>
    /// From 95 up to just under 100 the bar stays at 0.95, so only a truly full slug shows a full
    /// bar. The full mask is twice the bar's width: at energy 40 the mask is 0.4 * 2 = 0.8 bar
    /// widths.
    /// </summary>
    [Theory]
    [InlineData(96f, 0.95f)]
    [InlineData(95f, 0.95f)]
    [InlineData(99.99f, 0.95f)]
    [InlineData(100f, 1f)]
    [InlineData(40f, 0.4f)]
    public void TheEnergyBarShowsItsFractionAndAlmostFullAsNinetyFive(float energy, float shown)
    {
        var (room, _, hud) = Room(energy);
        using var _r = room;
        hud.ShowStats(true, false);
        Assert.Equal(shown * hud.maxEnergySize, hud.energyMask.rect.width, 3);
        Assert.Equal(2f * hud.energyBar.rect.width, hud.maxEnergySize, 3);
        Assert.Equal(hud.energyBar.rect.height, hud.energyMask.rect.height, 3);
        Assert.Equal(0.03f, hud.transform.localScale.X, 4);
    }

    /// <summary>
    /// The first room is disposed before the second is built, so just one exists at a time. After
    /// the tick the bars stay fully opaque for at least 1.4 seconds and are switched off by 1.9.
    /// </summary>
    [Fact]
    public void AFullSlugStartsWithItsBarsHiddenATiredOneShowsThemUntilTheNextTickFades()
    {
        var (full, _, fullHud) = Room();
        using (full) Assert.False(fullHud.barsContainer.gameObject.activeSelf);

        var (room, _, hud) = Room(60f);
        using var _r = room;
        Assert.True(hud.barsContainer.gameObject.activeSelf);
        ActorModel.UpdateEnergy();
        room.game.host.StepSeconds(1.4f);
        Assert.Equal(1f, hud.barsContainer.alpha);
        room.game.host.StepSeconds(0.5f);
        Assert.False(hud.barsContainer.gameObject.activeSelf);
    }

    [Fact]
    public void AHeldSlugKeepsItsBarsEvenWhenPickedUpWhileTheyFade()
    {
        var (room, slug, hud) = Room(60f);
        using var _r = room;
        ActorModel.UpdateEnergy();          // a fade is on its way
        room.Step(30);
        slug.OnDragStart();                 // bars already shown: the hold still counts
        Assert.True(hud.isDragging);
        // Three seconds is well past the point where an unheld slug's bars are gone, so bars still
        // at full alpha show that the hold stopped the pending fade.
        room.game.host.StepSeconds(3f);
        Assert.True(hud.barsContainer.gameObject.activeSelf);
        Assert.Equal(1f, hud.barsContainer.alpha);
    }

    /// <summary>
    /// The limit is strict: a gain of exactly 5 gives no pulse, 5.5 gives two. A gain that fills
    /// the bar, 80 + 20 = 100, gives three and the other sound.
    /// </summary>
    [Theory]
    [InlineData(50f, 5f, 0, null)]
    [InlineData(50f, 5.5f, 2, "energyPulse_SFX")]
    [InlineData(80f, 20f, 3, "energyFull_SFX")]
    public void EnergyGainsAboveFivePulseTheBar(float start, float gain, int pulses, string sound)
    {
        var (room, _, hud) = Room(start);
        using var _r = room;
        var image = hud.energyBarImage.transform;
        var rest = image.localScale;
        room.Record("Webbin").AddEnergy(gain, true);
        int grown = 0;
        bool wasUp = false;
        for (int i = 0; i < 60; i++)
        {
            room.Step();
            // Counts rising edges: a pulse adds one when the scale first passes 0.05 above rest,
            // however many steps it stays there, and the scale must drop back before the next one
            // counts.
            bool up = image.localScale.X > rest.X + 0.05f;
            if (up && !wasUp) grown++;
            wasUp = up;
        }
        Assert.Equal(pulses, grown);
        Assert.Equal(rest, image.localScale);
        if (sound != null) Assert.Contains(sound, room.Sounds());
        else Assert.DoesNotContain(room.Sounds(), s => s.StartsWith("energy"));
    }

    [Fact]
    public void PulsesThatOverlapLeaveTheImageAtItsRestingSize()
    {
        var (room, _, hud) = Room(50f);
        using var _r = room;
        var image = hud.energyBarImage.transform;
        // Taken before any pulse runs. A pulse that took its own starting scale as the resting
        // size would, when begun on the enlarged image, leave it too large for good.
        var rest = image.localScale;
        room.Record("Webbin").AddEnergy(10f, true);
        room.Step(3);
        room.Record("Webbin").AddEnergy(10f, true);   // a second pulse starts on the enlarged image
        hud.PulseEnergy(3, true);                      // ignored: a pulse is running
        room.Step(90);
        Assert.Equal(rest, image.localScale);
        Assert.False(hud.isPulsing);
        Assert.Equal(Color.white, hud.energyBarImage.color);
    }

    /// <summary>
    /// Whole numbers are written without decimals. XP and energy each have their own floater, which
    /// has risen 50 units after 30 steps, compared to the nearest whole unit, and is switched off
    /// by step 40.
    /// </summary>
    [Theory]
    [InlineData("Energy", 1.5f, "+1.5 Energy")]
    [InlineData("Energy", 20f, "+20 Energy")]
    [InlineData("XP", 0.2f, "+0.2 XP")]
    public void GainsFloatUpAndFade(string type, float value, string text)
    {
        var (room, _, hud) = Room();
        using var _r = room;
        hud.FloatText(type, value);
        var floater = type == "XP" ? hud.floatingTextXP : hud.floatingTextEnergy;
        Assert.Equal(text, floater.thisText.text);
        Assert.True(floater.gameObject.activeSelf);
        float startY = floater.textStartY;
        room.Step(30);
        Assert.Equal(startY + 50f, floater.thisText.transform.localPosition.Y, 0);
        room.Step(10);
        Assert.False(floater.isMoving);
        Assert.False(floater.gameObject.activeSelf);
    }

    /// <summary>
    /// Energy 51 is stored but too small a gain to float, and a "Level" text leaves its floater
    /// inactive.
    /// </summary>
    [Fact]
    public void AnEnergyGainOfOneFloatsNothingALevelShowsNothing()
    {
        var (room, _, hud) = Room(50f);
        using var _r = room;
        room.Record("Webbin").AddEnergy(1f, true);
        hud.FloatText("Level", 3);
        Assert.False(hud.floatingTextEnergy.isMoving);
        Assert.False(hud.floatingTextLevel.gameObject.activeSelf);
    }

    /// <summary>
    /// The popup comes up while the first text floats. By the time it is closed boredUsed is set,
    /// and since that flag lives in the preferences and not on the slug, the second 5 XP brings
    /// nothing up.
    /// </summary>
    [Fact]
    public void AFloatingFiveXPShowsTheBoredPopupOncePerPlayer()
    {
        var (room, _, hud) = Room();
        using var _r = room;
        hud.FloatText("XP", 5);
        room.Step(45);
        Assert.Contains(room.logs, l => l.Contains("WAT"));
        Assert.Equal("Bored", room.hud.genericPopup.current);
        room.hud.BoredPopup(false);
        Assert.True(UserPrefsModel.boredUsed);
        hud.FloatText("XP", 5);
        room.Step(45);
        Assert.Equal("", room.hud.genericPopup.current);
    }

    /// <summary>
    /// Energy 60 would normally show the bars, but a running timer hides them and even an explicit
    /// ShowStats cannot bring them back.
    /// </summary>
    [Fact]
    public void TheTrainingTimerHidesAfterItsTimeAndHoldsTheBarsBack()
    {
        var (room, slug, hud) = Room(60f);
        using var _r = room;
        hud.StartTimer(3f, slug.skeletonAnimation, false);
        Assert.True(hud.XPContainer.activeSelf);
        Assert.False(hud.barsContainer.gameObject.activeSelf);
        hud.ShowStats(true, false);
        Assert.False(hud.barsContainer.gameObject.activeSelf);
        room.game.host.StepSeconds(2.9f);
        Assert.True(hud.XPContainer.activeSelf);
        // The ring fills up as time passes: 2.9 of 3 seconds is about 0.97. At 3.1 seconds the
        // timer is gone.
        Assert.InRange(hud.radialOverlay.fillAmount, 0.9f, 1f);
        room.game.host.StepSeconds(0.2f);
        Assert.False(hud.XPContainer.activeSelf);
    }
}
