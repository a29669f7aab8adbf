/*
 * Registers two one-shot particle effects as resource templates. Each template is a factory that
 * runs Make with its own look, colours, count, speed and lifetime, so the object is built when the
 * factory runs, not at registration.
 */
using System.Numerics;
using Mossden.Art;
using Mossden.Engine.Core;
using Mossden.Engine.Platform;
using Mossden.Engine.Rendering;

namespace Mossden.MiniGames;

/// <summary>The effect templates the particle pools replay: a golden coin sparkle and a puff of mushroom spores.</summary>
public static class MiniGameEffects
{
    public const string CoinSparkle = "Prefabs/MiniGames/CoinSparkle";
    public const string SporePuff = "Prefabs/MiniGames/SporePuff";

    /// <summary>Registers both templates (again after an engine restart, which forgets templates).</summary>
    public static void Register()
    {
        // The end colour is white at alpha 0, so the stars fade out instead of vanishing at full
        // strength.
        Resources.RegisterTemplate(CoinSparkle, () => Make("CoinSparkle", ParticleSystemLook.Star, Palette.Sun, Palette.White.WithAlpha(0f), 10, 2.5f, 0.35f));
        Resources.RegisterTemplate(SporePuff, () => Make("SporePuff", ParticleSystemLook.Circle, Palette.Tint(Palette.Coral, 0.3f), Palette.Cream.WithAlpha(0f), 14, 1.6f, 0.6f));
    }

    private static GameObject Make(string name, ParticleSystemLook look, Color start, Color end, int count, float speed, float life)
    {
        var go = new GameObject(name);
        var ps = go.AddComponent<ParticleSystem>();
        // With looping and continuous emission off, the burst at time 0 is the one source of
        // particles.
        ps.loop = false;
        ps.playOnAwake = false;
        ps.duration = 0.1f;
        ps.rateOverTime = 0f;
        ps.bursts.Add(new ParticleSystemBurst(0f, count));
        // Lifetimes range from 70% of life to life: 0.245 to 0.35 for the coin.
        ps.startLifetime = new Vector2(life * 0.7f, life);
        ps.startSpeed = new Vector2(speed * 0.5f, speed);
        ps.startSize = new Vector2(0.18f, 0.32f);
        ps.endSize = 0.4f;
        ps.startColor = start;
        ps.endColor = end;
        ps.shape = ParticleSystemShapeType.Circle;
        ps.shapeRadius = 0.15f;
        ps.worldSpace = true;
        go.AddComponent<ParticleAutoDestroy>();
        ps.look = look;
        return go;
    }
}
