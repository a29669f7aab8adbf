/*
 * Checks the shared effects of the mini games: the particle pool, the camera shake, the looping
 * strip and the registered particle effects. The test framework creates the class anew for each
 * test, so each one gets a fresh host, disposed when it ends. Pool builds a small one-shot effect
 * and a manager for it, and its step lets the manager fill its idle list. Time passes only when
 * the host is stepped, and finished effects are looked for after a call to UpdateParticles.
 */
using System.Numerics;
using Mossden.Engine.Backends;
using Mossden.Engine.Core;
using Mossden.Engine.Rendering;
using Mossden.MiniGames;

namespace Mossden.Tests.MiniGames;

[Collection("Engine")]
public sealed class EffectsKitTests : IDisposable
{
    private readonly TestHost host = TestHost.Start();

    public void Dispose() => host.Dispose();

    private ParticleManager Pool(float lifetime)
    {
        var template = new GameObject("Puff");
        var ps = template.AddComponent<ParticleSystem>();
        ps.loop = false;
        ps.duration = 0.1f;
        // Equal lower and upper bounds give each particle the same lifetime, so the moment an
        // effect ends is predictable.
        ps.startLifetime = new Vector2(lifetime, lifetime);
        ps.bursts.Add(new ParticleSystemBurst(0f, 3));
        // The template itself must stay quiet; only the effects asked for through the manager
        // should play.
        ps.playOnAwake = false;
        var manager = new GameObject("Pool").AddComponent<ParticleManager>();
        manager.particlePrefab = template;
        host.Step();
        return manager;
    }

    [Fact]
    public void The_twenty_first_effect_grows_the_pool_and_finished_ones_are_reused_oldest_first()
    {
        var pool = Pool(0.5f);
        Assert.Equal(20, pool.mInactiveParticles.Count);
        // Remembered to check that the idle effect at the front of the list is the first one
        // handed out.
        var oldest = pool.mInactiveParticles[0];
        for (int i = 0; i < 21; i++) pool.CreateParticle(new Vector3(i, 0, 0));
        Assert.Equal(21, pool.mActiveParticles.Count);
        Assert.Empty(pool.mInactiveParticles);

        pool.UpdateParticles(new Vector3(0, 1, 0));
        Assert.Equal(21, pool.mActiveParticles.Count);
        Assert.Equal(new Vector3(0, 1, 0), oldest.transform.position);
        // One second is longer than the 0.1 of emission plus the 0.5 of lifetime, so all 21
        // effects are over and the next update can retire them.
        host.StepSeconds(1f);
        pool.UpdateParticles(Vector3.Zero);
        Assert.Equal(21, pool.mInactiveParticles.Count);
        var retired = pool.mInactiveParticles[0].transform.position;
        // Only active effects move with the world; a retired one must stay where it was left.
        pool.UpdateParticles(new Vector3(0, 5, 0));
        Assert.Equal(retired, pool.mInactiveParticles[0].transform.position);

        var first = pool.mInactiveParticles[0];
        pool.CreateParticle(new Vector3(7, 7, 0));
        Assert.Same(first, pool.mActiveParticles[0]);
        // Still 21 children, so the new effect reused an idle object and created none.
        Assert.Equal(21, pool.transform.childCount);
    }

    [Fact]
    public void A_decaying_shake_jitters_twenty_five_frames_then_puts_the_camera_back_exactly()
    {
        var cam = new GameObject("Cam");
        cam.transform.localPosition = new Vector3(1, 2, -10);
        var shake = cam.AddComponent<CameraShake>();
        host.Step();
        shake.Shake();
        host.Step(5);
        // A second shake starts while the camera is off its place. The origin must remain the
        // resting position, or the camera would return to a jittered one.
        shake.Shake();
        Assert.Equal(new Vector3(1, 2, -10), shake.originPosition);
        int moved = 0;
        // The count starts afresh at the second shake. The limit of 40 keeps the loop from running
        // on if the shake never ends.
        for (int i = 0; i < 40 && shake.shaking; i++)
        {
            host.Step();
            if (cam.transform.localPosition != new Vector3(1, 2, -10)) moved++;
        }
        Assert.Equal(25, moved);
        Assert.Equal(new Vector3(1, 2, -10), cam.transform.localPosition);
        Assert.Equal(Quaternion.Identity, cam.transform.localRotation);
    }

    [Fact]
    public void A_shake_for_a_time_leaves_the_camera_at_its_last_pose_near_the_origin()
    {
        var cam = new GameObject("Cam");
        var shake = cam.AddComponent<CameraShake>();
        host.Step();
        shake.Shake(1.5f);
        host.StepSeconds(1.6f);
        Assert.False(shake.constantShaking);
        var p = cam.transform.localPosition;
        Assert.NotEqual(Vector3.Zero, p);
        // The jitter reaches at most 0.01 from the origin, here zero; the small extra allows for
        // float rounding.
        Assert.True(p.Length() <= 0.01f + 1e-6f);
        var last = p;
        host.Step(10);
        Assert.Equal(last, cam.transform.localPosition);
    }

    /// <summary>
    /// As the rows show, isVertical moves the strip along X and its absence along Y, while
    /// isReversed flips the sign of the movement but not of totalOffset.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0f, 1f)]
    [InlineData(false, true, 0f, -1f)]
    [InlineData(true, false, -1f, 0f)]
    [InlineData(true, true, 1f, 0f)]
    public void A_strip_scrolls_nine_units_in_three_seconds_and_wraps_at_its_tile(bool vertical, bool reversed, float dx, float dy)
    {
        var strip = new GameObject("Strip").AddComponent<LoopScroller>();
        strip.scrollSpeed = 3f;
        strip.tileHeight = 10f;
        strip.isVertical = vertical;
        strip.isReversed = reversed;
        strip.SetMoving(true);
        // 180 frames are three seconds at 60 frames a second: 3 * 3 = 9. Another 60 frames reach
        // 12, which wraps at the tile of 10 to 2.
        host.Step(180);
        Assert.Equal(9f, strip.totalOffset, 2);
        Assert.Equal(9f * dx, strip.transform.position.X, 2);
        Assert.Equal(9f * dy, strip.transform.position.Y, 2);
        host.Step(60);
        Assert.Equal(2f, strip.totalOffset, 2);
        strip.SetMoving(false);
        host.Step(30);
        Assert.Equal(2f, strip.totalOffset, 2);
    }

    [Fact]
    public void A_negative_speed_keeps_the_offset_between_minus_the_tile_and_zero()
    {
        var strip = new GameObject("Strip").AddComponent<LoopScroller>();
        strip.scrollSpeed = -3f;
        strip.tileHeight = 10f;
        strip.isMoving = true;
        // Four seconds at -3 give -12, which wraps to -2 and keeps its sign.
        host.Step(240);
        Assert.Equal(-2f, strip.totalOffset, 2);
    }

    [Theory]
    [InlineData(MiniGameEffects.CoinSparkle)]
    [InlineData(MiniGameEffects.SporePuff)]
    public void The_coin_sparkle_and_spore_puff_play_once_and_finish(string path)
    {
        // Comes before the load, which looks up the effect by its path.
        MiniGameEffects.Register();
        var manager = new GameObject("Pool").AddComponent<ParticleManager>();
        manager.particlePrefab = Mossden.Engine.Platform.Resources.Load<GameObject>(path);
        host.Step();
        manager.CreateParticle(new Vector3(1, 2, 0));
        host.Step(3);
        var fx = manager.mActiveParticles[0].GetComponent<ParticleSystem>();
        Assert.True(fx.particleCount > 0);
        // Long enough for both effects to finish; the update that follows takes them off the
        // active list.
        host.StepSeconds(1.5f);
        manager.UpdateParticles(Vector3.Zero);
        Assert.Empty(manager.mActiveParticles);
    }
}
