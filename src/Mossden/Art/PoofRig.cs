/*
 * Builds the spawn poof's rig and sets up the particle burst that goes with it. Register puts
 * Build behind the rig path, and Build can also be called directly for a fresh skeleton. The puffs
 * and the sparkles sit on separate bones so that they can turn in opposite directions.
 * AddParticles works on its own and leaves starting the burst to the caller.
 */
using System.Numerics;
using Mossden.Engine.Animations;
using Mossden.Engine.Core;
using Mossden.Engine.Rendering;
using Mossden.Engine.Tweening;

namespace Mossden.Art;

/// <summary>
/// The spawn poof of the rooms: a ring of cream puffs around a bright heart with two sparkles.
/// "animation" puffs up, turns and vanishes; "idle" rests invisible.
/// </summary>
public static class PoofRig
{
    public const string Path = "RigAnims/Rooms/SpawnPoof";

    public static void Register() => RigLibrary.Register(Path, _ => Build());

    public static SkeletonData Build()
    {
        var d = new SkeletonData("SpawnPoof");
        var root = d.AddBone("root");
        var puff = d.AddBone("puff", root);
        var spark = d.AddBone("spark", root);
        var sPuff = d.AddSlot("puff01", puff, "puff");
        var sSpark = d.AddSlot("spark01", spark, "spark");
        var parts = new List<ShapePart>();
        var edge = Palette.Shade(Palette.Cream, 0.8f);
        // The darker, larger discs are all added before the cream ones. In one shared loop the
        // edge of a puff would cover the cream of its neighbour; this way the rim shows only
        // around the whole cloud.
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.Tau / 8f;
            var p = new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.42f;
            parts.Add(ShapePart.Ellipse(edge, p.X, p.Y, 0.56f, 0.56f));
        }
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.Tau / 8f;
            var p = new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.42f;
            parts.Add(ShapePart.Ellipse(Palette.Cream, p.X, p.Y, 0.48f, 0.48f));
        }
        parts.Add(ShapePart.Ellipse(Palette.White, 0f, 0f, 0.8f, 0.8f));
        parts.Add(ShapePart.Ellipse(Palette.Sun.WithAlpha(0.6f), 0f, 0f, 0.36f, 0.36f));
        d.DefaultSkin.AddAttachment(sPuff.Index, "puff", new Attachment("puff", parts.ToArray()));
        // The polygon is a four-pointed star around (-0.55, 0.45): its tips lie 0.17 out and its
        // notches 0.05 out on both axes. It sits away from the bone's origin, so turning the bone
        // swings it around the poof.
        d.DefaultSkin.AddAttachment(sSpark.Index, "spark", new Attachment("spark",
            ShapePart.Polygon(Palette.Sun, new Vector2(-0.55f, 0.62f), new Vector2(-0.5f, 0.5f), new Vector2(-0.38f, 0.45f), new Vector2(-0.5f, 0.4f),
                new Vector2(-0.55f, 0.28f), new Vector2(-0.6f, 0.4f), new Vector2(-0.72f, 0.45f), new Vector2(-0.6f, 0.5f)),
            ShapePart.Ellipse(Palette.Tint(Palette.Sun, 0.5f), 0.58f, -0.42f, 0.16f, 0.16f)));

        var anim = d.AddAnimation("animation", 0.6f);
        anim.Bone(puff).Key(0f, scaleX: 0.2f, scaleY: 0.2f, ease: Ease.OutBack).Key(0.25f, scaleX: 1.15f, scaleY: 1.1f, rotation: 10f)
            .Key(0.45f, scaleX: 1.05f, scaleY: 1.05f, rotation: 18f, ease: Ease.InQuad).Key(0.6f, scaleX: 0f, scaleY: 0f, rotation: 24f);
        anim.Bone(spark).Key(0f, scaleX: 0f, scaleY: 0f).Key(0.2f, scaleX: 1.3f, scaleY: 1.3f, rotation: -20f).Key(0.6f, scaleX: 0f, scaleY: 0f, rotation: -60f);
        // Both slots show their attachments by default, so idle has to hold both bones at zero
        // scale to keep the poof unseen.
        var idle = d.AddAnimation("idle", 0.1f);
        idle.Bone(puff).Key(0f, scaleX: 0f, scaleY: 0f).Key(0.1f, scaleX: 0f, scaleY: 0f);
        idle.Bone(spark).Key(0f, scaleX: 0f, scaleY: 0f).Key(0.1f, scaleX: 0f, scaleY: 0f);
        return d;
    }

    /// <summary>Sparkly crumbs thrown out with the poof.</summary>
    public static ParticleSystem AddParticles(GameObject go)
    {
        var ps = go.AddComponent<ParticleSystem>();
        // Nothing plays when the object appears; the caller starts the returned system when the
        // poof is due.
        ps.playOnAwake = false;
        ps.loop = false;
        ps.duration = 0.6f;
        ps.rateOverTime = 0f;
        // With a rate of zero, these 18 particles at time 0 are the whole emission.
        ps.bursts.Add(new ParticleSystemBurst(0f, 18));
        ps.startLifetime = new Vector2(0.4f, 0.7f);
        ps.startSpeed = new Vector2(1.5f, 3f);
        ps.startSize = new Vector2(0.12f, 0.24f);
        ps.startColor = Palette.Sun;
        ps.endColor = Palette.Cream.WithAlpha(0f);
        ps.endSize = 0.3f;
        ps.shape = ParticleSystemShapeType.Circle;
        ps.shapeRadius = 0.4f;
        ps.gravityModifier = 0.3f;
        ps.worldSpace = true;
        ps.sortingLayerName = "Drag";
        ps.sortingOrder = 20;
        return ps;
    }
}
