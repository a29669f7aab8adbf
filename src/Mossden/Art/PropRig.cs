/*
 * Builds simple skeletons for props and clouds and makes their animations on demand. Build and
 * BuildCloud create the bones, slots and shapes but add no animations; they set AnimationFactory,
 * which passes a requested name to Make. Make picks a motion by testing the lower-cased name
 * against groups of words, and the first group that matches wins. It finds bones and slots by
 * name, so the names used in the builders and in Make have to stay the same.
 */
using System.Numerics;
using Mossden.Engine.Core;
using Mossden.Engine.Tweening;

using Mossden.Engine.Animations;

namespace Mossden.Art;

/// <summary>
/// Rigs for things that are not slugs, built in code: a box-like prop with a lid and a glow, or a puff cloud.
/// Like the slug rig, any animation name gets motion from the words in it: "idle" rests, "open"/"unlock" lifts the
/// lid, "Start"/"Loop"/"End" and "action" work, "animation"/"poof"/"burst"/"splash" puff up and vanish, "hit"/"tap"
/// squash. Scenes wrap the result in a <see cref="SkeletonDataAsset"/> or register it with <see cref="RigLibrary"/>.
/// </summary>
public static class PropRig
{
    private static readonly Color Outline = new(0.16f, 0.12f, 0.18f);

    /// <summary>A prop of a size (world units at scale 1) and colour; slots "body01", "lid01", "glow01".</summary>
    public static SkeletonData Build(string name, Color color, Vector2 size)
    {
        var d = new SkeletonData(name) { DefaultMix = 0.1f };
        var root = d.AddBone("root");
        var body = d.AddBone("body", root);
        // The lid's bone sits on the body's top left corner, which makes that corner the hinge:
        // for a size of 2 by 1 it is at (-1, 0.5). The lid's shapes are therefore shifted right by
        // half the width to lie over the body.
        var lid = d.AddBone("lid", body, -size.X / 2f, size.Y / 2f);
        var glow = d.AddBone("glow", body);
        // No attachment is named here, unlike for the body and the lid, so the glow stays unseen
        // until an animation keys it on.
        var sGlow = d.AddSlot("glow01", glow);
        var sBody = d.AddSlot("body01", body, "body");
        var sLid = d.AddSlot("lid01", lid, "lid");
        var dark = new Color(color.r * 0.7f, color.g * 0.7f, color.b * 0.7f, color.a);
        var light = Color.LerpUnclamped(color, Color.white, 0.4f);
        var skin = d.DefaultSkin;
        skin.AddAttachment(sBody.Index, "body", new Attachment("body",
            ShapePart.Rect(Outline, 0f, 0f, size.X + 0.06f, size.Y + 0.06f),
            ShapePart.Rect(color, 0f, 0f, size.X, size.Y),
            ShapePart.Rect(dark, 0f, -size.Y * 0.3f, size.X, size.Y * 0.12f),
            ShapePart.Rect(light, -size.X * 0.25f, size.Y * 0.25f, size.X * 0.3f, size.Y * 0.1f)));
        skin.AddAttachment(sLid.Index, "lid", new Attachment("lid",
            ShapePart.Rect(Outline, size.X / 2f, 0.04f, size.X * 1.08f + 0.06f, size.Y * 0.18f + 0.06f),
            ShapePart.Rect(dark, size.X / 2f, 0.04f, size.X * 1.08f, size.Y * 0.18f)));
        skin.AddAttachment(sGlow.Index, "glow", new Attachment("glow",
            ShapePart.Ellipse(new Color(1f, 0.95f, 0.5f, 0.45f), 0f, 0f, size.X * 1.5f, size.Y * 1.5f)));
        d.AnimationFactory = (data, n) => Make(data, n, cloud: false);
        return d;
    }

    /// <summary>A puff cloud (the spawn poof): "animation" puffs up and vanishes, "idle" stays invisible.</summary>
    public static SkeletonData BuildCloud(string name, Color color, float radius = 0.8f)
    {
        var d = new SkeletonData(name);
        var root = d.AddBone("root");
        var body = d.AddBone("body", root);
        var slot = d.AddSlot("cloud01", body, "cloud");
        var light = Color.LerpUnclamped(color, Color.white, 0.5f);
        var parts = new List<ShapePart>();
        for (int i = 0; i < 7; i++)
        {
            float a = i * MathF.Tau / 7f;
            // With the default radius of 0.8 the seven puffs sit 0.44 from the centre, and the
            // lighter disc added after them covers the middle.
            var p = new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius * 0.55f;
            parts.Add(ShapePart.Ellipse(color, p.X, p.Y, radius * 0.9f, radius * 0.9f));
        }
        parts.Add(ShapePart.Ellipse(light, 0f, 0f, radius * 1.1f, radius * 1.1f));
        d.DefaultSkin.AddAttachment(slot.Index, "cloud", new Attachment("cloud", parts.ToArray()));
        d.AnimationFactory = (data, n) => Make(data, n, cloud: true);
        return d;
    }

    private static Animation Make(SkeletonData d, string name, bool cloud)
    {
        string n = name.ToLowerInvariant();
        var body = d.FindBone("body");
        var lid = d.FindBone("lid");
        var glow = d.FindBone("glow");
        var glowSlot = d.FindSlot("glow01");
        // A rig without the glow slot, such as a cloud, is left alone. Keying null takes the
        // attachment off the slot.
        void Glow(Animation an, float time, bool on) { if (glowSlot != null) an.Slot(glowSlot).Key(time, on ? "glow" : null); }
        Animation a;
        // Order matters from here on: "unlocked" contains both "unlock" and "locked" and opens the
        // lid because that test comes first. A cloud enters this branch whatever the name and
        // returns from it, so the later branches can use lid and glow without null checks; only
        // rigs from Build, which have both, get that far.
        if (cloud || n.Contains("poof") || n.Contains("burst") || n == "animation" || n.Contains("splash") ||
            n.Contains("blast") || n.Contains("explode") || n.Contains("erupt") || n.Contains("ripple"))
        {
            if (cloud && n.Contains("idle"))
            {
                a = new Animation(name, 0.1f);
                a.Bone(body).Key(0f, scaleX: 0f, scaleY: 0f).Key(0.1f, scaleX: 0f, scaleY: 0f);
                return a;
            }
            a = new Animation(name, 0.6f);
            a.Bone(body).Key(0f, scaleX: 0.2f, scaleY: 0.2f, ease: Ease.OutBack).Key(0.3f, scaleX: 1.3f, scaleY: 1.2f, rotation: 12f)
                .Key(0.5f, scaleX: 1.1f, scaleY: 1.1f, rotation: 20f, ease: Ease.InQuad).Key(0.6f, scaleX: 0f, scaleY: 0f, rotation: 25f);
            if (glow != null) a.Bone(glow).Key(0f, scaleX: 0f, scaleY: 0f).Key(0.3f, scaleX: 1.2f, scaleY: 1.2f).Key(0.6f, scaleX: 0f, scaleY: 0f);
            Glow(a, 0f, true);
            return a;
        }
        if (n.Contains("open") || n.Contains("unlock") || n.Contains("reward"))
        {
            a = new Animation(name, 0.8f);
            // The lid swings past its goal to 55 degrees and settles at 45. The last key is not
            // the rest pose, so the animation ends with the lid open.
            a.Bone(lid).Key(0f).Key(0.35f, rotation: 55f, ease: Ease.OutBack).Key(0.8f, rotation: 45f);
            a.Bone(body).Key(0f).Key(0.15f, scaleX: 1.1f, scaleY: 0.9f).Key(0.4f, scaleY: 1.06f).Key(0.8f);
            a.Bone(glow).Key(0f, scaleX: 0f, scaleY: 0f).Key(0.4f, scaleX: 1.2f, scaleY: 1.2f).Key(0.8f, scaleX: 1f, scaleY: 1f);
            Glow(a, 0f, true);
            return a;
        }
        if (n.Contains("hit") || n.Contains("tap") || n.Contains("shake") || n.Contains("locked"))
        {
            a = new Animation(name, 0.4f);
            var tl = a.Bone(body);
            // Five keys from 0 to 0.32 s switch x between -0.05 and 0.05 while the squash stays
            // constant; the key after the loop brings the body back to rest at 0.4 s.
            for (int i = 0; i <= 4; i++) tl.Key(i * 0.08f, x: i % 2 == 0 ? -0.05f : 0.05f, scaleX: 1.08f, scaleY: 0.92f, ease: Ease.Linear);
            tl.Key(0.4f);
            return a;
        }
        if (n.Contains("start") || n.Contains("loop") || n.Contains("action") || n.Contains("use") || n.Contains("play") ||
            n.Contains("run") || n.Contains("work"))
        {
            bool loop = n.Contains("loop") || n.Contains("run");
            a = new Animation(name, loop ? 0.5f : 0.6f);
            // Key times come from the duration, so the 0.5 s and 0.6 s versions share one motion.
            // First and last keys are equal on each bone, which lets a loop repeat without a jump.
            a.Bone(body).Key(0f).Key(a.Duration / 2f, y: 0.06f, scaleY: 1.05f, scaleX: 0.97f).Key(a.Duration);
            a.Bone(lid).Key(0f).Key(a.Duration / 2f, rotation: 8f).Key(a.Duration);
            a.Bone(glow).Key(0f, scaleX: 0.9f, scaleY: 0.9f).Key(a.Duration / 2f, scaleX: 1.05f, scaleY: 1.05f).Key(a.Duration, scaleX: 0.9f, scaleY: 0.9f);
            Glow(a, 0f, true);
            return a;
        }
        if (n.Contains("end") || n.Contains("close"))
        {
            a = new Animation(name, 0.5f);
            a.Bone(body).Key(0f, scaleY: 1.05f).Key(0.25f, scaleY: 0.94f, scaleX: 1.05f).Key(0.5f);
            a.Bone(glow).Key(0f, scaleX: 1f, scaleY: 1f).Key(0.5f, scaleX: 0f, scaleY: 0f);
            Glow(a, 0f, true);
            // The glow has shrunk to zero by now; taking the attachment off as well leaves the
            // slot empty at the end.
            Glow(a, 0.5f, false);
            return a;
        }
        // idle and anything else: at rest with a slow breath, no glow
        a = new Animation(name, 2f);
        a.Bone(body).Key(0f).Key(1f, scaleY: 1.02f, scaleX: 0.99f).Key(2f);
        // The explicit key clears a glow that an earlier animation may have left on the slot.
        // Names that match no group end up here too, so an unknown name still gives a usable
        // animation.
        Glow(a, 0f, false);
        return a;
    }
}
