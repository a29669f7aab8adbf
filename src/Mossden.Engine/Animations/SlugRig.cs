/*
 * Builds a slug skeleton from code-drawn shapes and makes its animations on request. Build picks
 * the colours, adds bones, then slots on those bones, then attachments keyed by slot index, and
 * last installs MakeAnimation as the skeleton's animation factory. MakeAnimation picks a motion by
 * searching the name for words and writes its keys through Hops, Sway, Blink and Squint. The two
 * halves are tied together by bone names, so renaming a bone in Build means renaming it in
 * MakeAnimation too. The one piece of changeable static state here is ColorResolver, which Build
 * reads on each call that gives no colour.
 */
using System.Numerics;
using Mossden.Engine.Core;
using Mossden.Engine.Tweening;

namespace Mossden.Engine.Animations;

/// <summary>
/// The slug rig, built in code: a round body, two eyes, a mouth, two antennae (skin "antennaeOn01"; "antennaeOff01"
/// hides them), a tail and clothing slots "hat1", "hat2", "glasses1", "tie1" and "Equipables01/hat01". Any
/// animation name is answered by motion chosen from the words in it, so idle, eating, walking, training and
/// flying look different.
/// </summary>
public static class SlugRig
{
    /// <summary>Clothing numbers for which attachments exist ("hat0".."hat24" and so on).</summary>
    public const int ClothingCount = 25;

    /// <summary>Body colour for a slug name; the game may set it (e.g. by element). Null falls back to a colour from the name.</summary>
    public static Func<string, Color?> ColorResolver { get; set; }

    /// <summary>
    /// Serves as the outline under body and eyes, and also as pupil, mouth, hat brim and some
    /// glasses rims.
    /// </summary>
    private static readonly Color Dark = new(0.16f, 0.12f, 0.18f);
    /// <summary>
    /// Clothing indexes this modulo its length, so colours repeat after eight numbers; adding or
    /// removing an entry recolours existing clothing. The index must not be negative.
    /// </summary>
    private static readonly Color[] Palette =
    {
        new(0.86f, 0.2f, 0.22f), new(0.2f, 0.45f, 0.86f), new(0.98f, 0.78f, 0.18f), new(0.3f, 0.7f, 0.3f),
        new(0.62f, 0.32f, 0.78f), new(0.95f, 0.55f, 0.15f), new(0.2f, 0.75f, 0.78f), new(0.95f, 0.45f, 0.7f),
    };

    /// <summary>Colour picked from a name when nothing else says.</summary>
    public static Color NameColor(string name)
    {
        // FNV-1a hash over the characters, relying on uint multiplication wrapping on overflow.
        // Unlike string.GetHashCode, which .NET randomises per process, it gives a name the same
        // colour on each run. A null name hashes like an empty one.
        uint h = 2166136261;
        foreach (char c in name ?? "") h = (h ^ c) * 16777619;
        // The remainder is a whole degree from 0 to 359, which keeps the hue below 1. The name "a"
        // hashes to 3826002220, leaving 340 and a hue of about 0.944.
        float hue = (h % 360) / 360f;
        // Saturation and value are fixed, so names differ in hue alone and each channel stays
        // between 0.405 and 0.9.
        return FromHsv(hue, 0.55f, 0.9f);
    }

    public static SkeletonData Build(string name, Color? bodyColor = null, bool rushForm = false)
    {
        // The first non-null result wins: the caller's colour, then the resolver's, then the
        // hashed one. An unset resolver counts as null.
        var body = bodyColor ?? ColorResolver?.Invoke(name) ?? NameColor(name);
        var shade = Mul(body, 0.72f);
        // Moves each channel 45% of the way to white, so 0.2 becomes 0.56.
        var light = Color.LerpUnclamped(body, Color.white, 0.45f);
        // The initial skin is named here before it exists; the AddSkin call further down must use
        // the same name.
        var d = new SkeletonData(name) { InitialSkinName = "antennaeOn01", DefaultMix = 0.1f };

        // A parent must be added before its children, since AddBone takes the parent's BoneData.
        // Face, antennae, hat and glasses hang from the head, so a head motion carries them along.
        // The tail sits at negative x and the face leans to positive x, so the slug looks that
        // way.
        var root = d.AddBone("root");
        var bBody = d.AddBone("body", root);
        var head = d.AddBone("head", bBody, 0.05f, 0.22f);
        var eyeL = d.AddBone("eyeL", head, -0.12f, 0.2f);
        var eyeR = d.AddBone("eyeR", head, 0.32f, 0.2f);
        var mouth = d.AddBone("mouth", head, 0.22f, -0.1f);
        var antB = d.AddBone("antennaB", head, -0.18f, 0.42f, 12f);
        var antF = d.AddBone("antennaF", head, 0.2f, 0.44f, -10f);
        var tail = d.AddBone("tail", bBody, -0.72f, -0.32f);
        var hatB = d.AddBone("hat", head, 0.08f, 0.5f);
        var glassB = d.AddBone("glasses", head, 0.1f, 0.2f);
        var tieB = d.AddBone("tie", bBody, 0.25f, -0.2f);

        // The third argument names the attachment shown at rest and must match a name added for
        // that slot below. The returned slots are kept because their Index is half of the
        // attachment key.
        var sTail = d.AddSlot("tail01", tail, "tail");
        var sAntB = d.AddSlot("antennaeB01", antB, "antenna");
        var sBody = d.AddSlot("body01", bBody, "body");
        var sBelly = d.AddSlot("belly01", bBody, "belly");
        var sEyeL = d.AddSlot("eyeL01", eyeL, "eye");
        var sEyeR = d.AddSlot("eyeR01", eyeR, "eye");
        var sMouth = d.AddSlot("mouth01", mouth, "mouth");
        var sAntF = d.AddSlot("antennaeF01", antF, "antenna");
        // The clothing slots name no attachment, so the slug starts undressed.
        var sTie = d.AddSlot("tie1", tieB);
        var sGlasses = d.AddSlot("glasses1", glassB);
        var sHat1 = d.AddSlot("hat1", hatB);
        var sHat2 = d.AddSlot("hat2", hatB);
        var sTestHat = d.AddSlot("Equipables01/hat01", hatB);

        // The default skin takes everything but the antennae, which live in a skin of their own so
        // that a change of skin can hide them.
        var skin = d.DefaultSkin;
        skin.AddAttachment(sTail.Index, "tail", new Attachment("tail",
            ShapePart.Polygon(shade, new Vector2(0.25f, 0.18f), new Vector2(-0.35f, -0.02f), new Vector2(0.25f, -0.16f))));
        // Both forms store their shape under the same slot and name, so the rest of the rig need
        // not know which was built. The rush form is longer and flatter, with a dark notched wedge
        // trailing behind it.
        if (rushForm)
        {
            skin.AddAttachment(sBody.Index, "body", new Attachment("body",
                ShapePart.Polygon(Mul(body, 0.5f), new Vector2(-1.1f, 0.3f), new Vector2(-0.5f, 0f), new Vector2(-1.1f, -0.3f)),
                ShapePart.Ellipse(Dark, 0f, 0f, 1.76f, 1.0f),
                ShapePart.Ellipse(body, 0f, 0f, 1.7f, 0.94f),
                ShapePart.Ellipse(light, -0.25f, 0.2f, 0.5f, 0.16f, 10f)));
        }
        else
        {
            // Parts are listed from back to front: the dark ellipse is 0.06 larger in both sizes,
            // so a thin rim of it shows around the body colour.
            skin.AddAttachment(sBody.Index, "body", new Attachment("body",
                ShapePart.Ellipse(Dark, 0f, 0f, 1.66f, 1.16f),
                ShapePart.Ellipse(body, 0f, 0f, 1.6f, 1.1f),
                ShapePart.Ellipse(light, -0.32f, 0.28f, 0.42f, 0.2f, 20f)));
        }
        skin.AddAttachment(sBelly.Index, "belly", new Attachment("belly", ShapePart.Ellipse(light, 0.15f, -0.28f, 1.0f, 0.42f)));
        // One instance serves both eye slots, so a change to it shows in both. The pupil is not
        // mirrored: its offset to positive x makes both eyes look the same way.
        var eye = new Attachment("eye",
            ShapePart.Ellipse(Dark, 0f, 0f, 0.34f, 0.38f),
            ShapePart.Ellipse(Color.white, 0f, 0f, 0.3f, 0.34f),
            ShapePart.Ellipse(Dark, 0.04f, -0.01f, 0.15f, 0.18f),
            ShapePart.Ellipse(Color.white, 0.07f, 0.04f, 0.05f, 0.05f));
        skin.AddAttachment(sEyeL.Index, "eye", eye);
        skin.AddAttachment(sEyeR.Index, "eye", eye);
        skin.AddAttachment(sMouth.Index, "mouth", new Attachment("mouth",
            ShapePart.Ellipse(Dark, 0f, 0f, 0.24f, 0.1f),
            ShapePart.Ellipse(new Color(0.9f, 0.35f, 0.4f), 0f, -0.015f, 0.12f, 0.04f)));

        var on = d.AddSkin("antennaeOn01");
        // Left empty on purpose of hiding: "antenna" is in neither this skin nor the default one,
        // so a lookup finds nothing to show. Adding it to the default skin would defeat that.
        d.AddSkin("antennaeOff01");
        var antenna = new Attachment("antenna",
            ShapePart.Line(shade, Vector2.Zero, new Vector2(0.04f, 0.38f), 0.07f),
            ShapePart.Ellipse(Dark, 0.04f, 0.4f, 0.17f, 0.17f),
            ShapePart.Ellipse(light, 0.04f, 0.4f, 0.13f, 0.13f));
        on.AddAttachment(sAntB.Index, "antenna", antenna);
        on.AddAttachment(sAntF.Index, "antenna", antenna);

        // Numbers run from 0 to 24. The slot is part of the key, so "hat5" can be the normal hat
        // in hat1 and the larger one in hat2.
        for (int n = 0; n < ClothingCount; n++)
        {
            skin.AddAttachment(sHat1.Index, "hat" + n, Hat("hat" + n, n, false));
            skin.AddAttachment(sHat2.Index, "hat" + n, Hat("hat" + n, n, true));
            skin.AddAttachment(sGlasses.Index, "glasses" + n, Glasses("glasses" + n, n));
            skin.AddAttachment(sTie.Index, "tie" + n, Tie("tie" + n, n));
        }
        for (int i = 1; i <= 18; i++)
        {
            // Pads to two digits: 1 gives "Equipables01/hat01" and 10 gives "Equipables01/hat10".
            // Unlike the other clothing, these names start at 1.
            string an = "Equipables01/hat" + (i < 10 ? "0" : "") + i;
            skin.AddAttachment(sTestHat.Index, an, Hat(an, i, false));
        }

        // Must be set before the FindAnimation calls below, and after the bones exist, because
        // MakeAnimation looks them up by name.
        d.AnimationFactory = (data, animName) => MakeAnimation(data, animName);
        // The returned animations are dropped; the calls are made for their effect on the skeleton
        // data.
        foreach (var n in new[] { "idle01", "idle02", "eating01", "eatGood01", "eatBad01", "landing01", "dropping01",
                     "walk01", "flying01", "flyingFast01", "jump02", "hit01", "victory01" })
            d.FindAnimation(n);
        return d;
    }

    /// <summary>
    /// Shape depends on n modulo 4 and colours on n modulo 8, so the looks repeat after eight: hat0
    /// and hat8 differ only in name.
    /// </summary>
    private static Attachment Hat(string name, int n, bool big)
    {
        var c = Palette[n % Palette.Length];
        // The shift by 3 keeps the trim different from the main colour. For n = 5 the main colour
        // is entry 5 and the trim is entry 0.
        var c2 = Palette[(n + 3) % Palette.Length];
        // Offsets are scaled along with sizes so that parts stay joined: the big cone's tip and
        // its bobble both move from 0.6 to 0.81.
        float s = big ? 1.35f : 1f;
        Attachment a = (n % 4) switch
        {
            0 => new Attachment(name, // top hat
                ShapePart.Rect(Dark, 0f, 0.02f, 0.66f * s, 0.1f),
                ShapePart.Rect(c, 0f, 0.26f * s, 0.42f * s, 0.46f * s),
                ShapePart.Rect(c2, 0f, 0.1f * s, 0.42f * s, 0.08f)),
            1 => new Attachment(name, // cap
                ShapePart.Ellipse(c, 0f, 0.08f, 0.6f * s, 0.42f * s),
                ShapePart.Rect(c2, 0.3f * s, 0f, 0.36f * s, 0.07f),
                ShapePart.Ellipse(c2, 0f, 0.28f * s, 0.08f, 0.08f)),
            2 => new Attachment(name, // party cone
                ShapePart.Polygon(c, new Vector2(-0.26f * s, 0f), new Vector2(0.26f * s, 0f), new Vector2(0f, 0.6f * s)),
                ShapePart.Ellipse(c2, 0f, 0.6f * s, 0.14f, 0.14f),
                ShapePart.Rect(c2, 0f, 0.18f * s, 0.36f * s, 0.06f)),
            _ => new Attachment(name, // crown
                ShapePart.Polygon(c, new Vector2(-0.28f * s, 0f), new Vector2(0.28f * s, 0f), new Vector2(0.3f * s, 0.36f * s),
                    new Vector2(0.15f * s, 0.2f * s), new Vector2(0f, 0.4f * s), new Vector2(-0.15f * s, 0.2f * s),
                    new Vector2(-0.3f * s, 0.36f * s)),
                ShapePart.Ellipse(c2, 0f, 0.12f * s, 0.09f, 0.09f)),
        };
        return a;
    }

    private static Attachment Glasses(string name, int n, float gap = 0.44f)
    {
        // Numbers divisible by 3 get a dark rim, the others a palette colour. Together with the
        // lens opacity, which alternates between even and odd, the pattern repeats after 24, so
        // glasses0 and glasses24 look alike.
        var rim = n % 3 == 0 ? Dark : Palette[n % Palette.Length];
        var lens = new Color(0.75f, 0.9f, 1f, n % 2 == 0 ? 0.25f : 0.45f);
        return new Attachment(name,
            ShapePart.Ellipse(lens, -0.22f, 0f, 0.28f, 0.28f),
            ShapePart.Ring(rim, -0.22f, 0f, 0.32f, 0.32f, 0.045f),
            ShapePart.Ellipse(lens, 0.22f, 0f, 0.28f, 0.28f),
            ShapePart.Ring(rim, 0.22f, 0f, 0.32f, 0.32f, 0.045f),
            ShapePart.Rect(rim, 0f, 0.03f, gap - 0.3f, 0.04f));
    }

    private static Attachment Tie(string name, int n)
    {
        // The shift by 5 gives tie n a colour that neither the main part nor the trim of hat n
        // uses.
        var c = Palette[(n + 5) % Palette.Length];
        if (n % 2 == 0)
            return new Attachment(name, // bow tie
                ShapePart.Polygon(c, new Vector2(0f, 0f), new Vector2(-0.2f, 0.11f), new Vector2(-0.2f, -0.11f)),
                ShapePart.Polygon(c, new Vector2(0f, 0f), new Vector2(0.2f, -0.11f), new Vector2(0.2f, 0.11f)),
                ShapePart.Ellipse(Mul(c, 0.7f), 0f, 0f, 0.08f, 0.08f));
        // Odd numbers get a long tie. Its darker knot comes last so that it lies over the cloth.
        return new Attachment(name,
            ShapePart.Polygon(c, new Vector2(-0.07f, 0.05f), new Vector2(0.07f, 0.05f), new Vector2(0.1f, -0.3f),
                new Vector2(0f, -0.38f), new Vector2(-0.1f, -0.3f)),
            ShapePart.Rect(Mul(c, 0.7f), 0f, 0.05f, 0.16f, 0.08f));
    }

    /// <summary>Motion for an animation name, chosen by the words in it.</summary>
    internal static Animation MakeAnimation(SkeletonData d, string name)
    {
        // Matching ignores case through this copy, while the animation keeps the name as given.
        // The name must not be null.
        string n = name.ToLowerInvariant();
        // Bones are found by the names given in Build.
        BoneData B(string b) => d.FindBone(b);
        Animation a;
        // The first match wins, so narrow words must stay ahead of broad ones: "eatgood" and
        // "eatbad" before "eat", "idle02" before "idle". Words also match inside longer ones, so
        // "snap" takes the sleeping motion through "nap".
        if (n.Contains("eatgood") || n.Contains("victory") || n.Contains("happy") || n.Contains("dance"))
        {
            a = new Animation(name, 1.4f);
            Hops(a, B("root"), 2, 1.4f, 0.5f);
            // Key values are offsets from the setup pose, and a key with only a time is the rest
            // pose. Each hop lasts 0.7 s, so the tilts at 0.35 and 1.05 fall on the two peaks.
            a.Bone(B("body")).Key(0f).Key(0.35f, rotation: 12f).Key(0.7f).Key(1.05f, rotation: -12f).Key(1.4f);
            Squint(a, B("eyeL"), B("eyeR"), 0.1f, 1.3f);
            a.Bone(B("mouth")).Key(0f, scaleY: 2f, scaleX: 1.3f).Key(1.4f, scaleY: 2f, scaleX: 1.3f);
            Sway(a, B("antennaB"), B("antennaF"), 1.4f, 25f, 4);
        }
        else if (n.Contains("eatbad") || n.Contains("yuck"))
        {
            a = new Animation(name, 1.4f);
            var h = a.Bone(B("head"));
            // Nine keys from 0 to 1.2 s flip the head from side to side, with linear easing for an
            // even shake; the last 0.2 s bring it back to rest.
            for (int i = 0; i <= 8; i++) h.Key(i * 0.15f, x: i % 2 == 0 ? -0.06f : 0.06f, rotation: i % 2 == 0 ? -14f : 14f, ease: Ease.Linear);
            h.Key(1.4f);
            a.Bone(B("body")).Key(0f).Key(0.3f, scaleY: 0.88f, scaleX: 1.06f).Key(1.1f, scaleY: 0.88f, scaleX: 1.06f).Key(1.4f);
            Squint(a, B("eyeL"), B("eyeR"), 0.05f, 1.35f, 0.35f);
            a.Bone(B("antennaB")).Key(0f).Key(0.3f, rotation: 40f).Key(1.1f, rotation: 40f).Key(1.4f);
            a.Bone(B("antennaF")).Key(0f).Key(0.3f, rotation: -40f).Key(1.1f, rotation: -40f).Key(1.4f);
        }
        else if (n.Contains("eat") || n.Contains("chew"))
        {
            a = new Animation(name, 1.2f);
            var m = a.Bone(B("mouth"));
            // Four chews of 0.3 s fill the 1.2 s. The mouth is widest halfway through each, at the
            // moment the head dips below.
            for (int i = 0; i < 4; i++) m.Key(i * 0.3f, scaleY: 1f).Key(i * 0.3f + 0.15f, scaleY: 3f, scaleX: 1.2f);
            m.Key(1.2f);
            var h = a.Bone(B("head"));
            for (int i = 0; i < 4; i++) h.Key(i * 0.3f).Key(i * 0.3f + 0.15f, y: -0.06f, rotation: -4f);
            h.Key(1.2f);
            a.Bone(B("body")).Key(0f).Key(0.6f, scaleX: 1.06f, scaleY: 0.95f).Key(1.2f);
        }
        else if (n.Contains("idle02") || n.Contains("look"))
        {
            a = new Animation(name, 2.4f);
            foreach (var e in new[] { B("eyeL"), B("eyeR") })
                a.Bone(e).Key(0f).Key(0.4f, x: -0.07f).Key(1.0f, x: -0.07f).Key(1.4f, x: 0.07f).Key(2.0f, x: 0.07f).Key(2.4f);
            a.Bone(B("head")).Key(0f).Key(0.4f, rotation: 8f).Key(1.0f, rotation: 8f).Key(1.4f, rotation: -8f).Key(2.0f, rotation: -8f).Key(2.4f);
            // The hop starts at 1.9 and lasts 0.5, so it lands exactly at the end of the clip,
            // after the eyes and head have looked both ways.
            Hops(a, B("root"), 1, 0.5f, 0.25f, 1.9f);
        }
        else if (n.Contains("idle") || n.Contains("rest") || n.Contains("default"))
        {
            a = new Animation(name, 2f);
            a.Bone(B("body")).Key(0f).Key(1f, scaleY: 1.05f, scaleX: 0.98f).Key(2f);
            a.Bone(B("head")).Key(0f).Key(1f, y: 0.03f).Key(2f);
            // Two half swings give keys at 0, 1 and 2 s, so the antennae lean out one way and come
            // back, in time with the breath.
            Sway(a, B("antennaB"), B("antennaF"), 2f, 7f, 2);
            Blink(a, B("eyeL"), B("eyeR"), 1.5f);
        }
        else if (n.Contains("sleep") || n.Contains("bath") || n.Contains("relax") || n.Contains("nap"))
        {
            a = new Animation(name, 3f);
            a.Bone(B("body")).Key(0f).Key(1.5f, scaleY: 1.07f).Key(3f);
            Squint(a, B("eyeL"), B("eyeR"), 0.08f, 3f, 0.3f);
            a.Bone(B("antennaB")).Key(0f, rotation: 30f).Key(3f, rotation: 30f);
            a.Bone(B("antennaF")).Key(0f, rotation: -30f).Key(3f, rotation: -30f);
        }
        else if (n.Contains("flyingfast") || n.Contains("fly") || n.Contains("glide") || n.Contains("float"))
        {
            bool fast = n.Contains("fast");
            // The fast form halves the cycle and tips the body the other way.
            float p = fast ? 0.4f : 0.8f;
            a = new Animation(name, p);
            // The root is raised at both ends of the cycle and the first and last keys are equal,
            // so a loop stays airborne without a jolt.
            a.Bone(B("root")).Key(0f, y: 0.4f, rotation: fast ? -22f : 9f).Key(p / 2, y: 0.55f, rotation: fast ? -18f : 13f).Key(p, y: 0.4f, rotation: fast ? -22f : 9f);
            a.Bone(B("body")).Key(0f, scaleX: 1.12f, scaleY: 0.9f).Key(p / 2, scaleX: 1.05f, scaleY: 0.96f).Key(p, scaleX: 1.12f, scaleY: 0.9f);
            a.Bone(B("tail")).Key(0f, rotation: -20f).Key(p / 2, rotation: 20f).Key(p, rotation: -20f);
            a.Bone(B("antennaB")).Key(0f, rotation: 55f).Key(p / 2, rotation: 65f).Key(p, rotation: 55f);
            a.Bone(B("antennaF")).Key(0f, rotation: 45f).Key(p / 2, rotation: 55f).Key(p, rotation: 45f);
        }
        else if (n.Contains("jump") || n.Contains("hop"))
        {
            a = new Animation(name, 0.8f);
            Hops(a, B("root"), 1, 0.8f, 0.9f);
            // The hop peaks at 0.4. The body stretches on the rise and squashes at 0.7, just
            // before it comes down at 0.8.
            a.Bone(B("body")).Key(0f, scaleX: 1.2f, scaleY: 0.8f).Key(0.2f, scaleX: 0.85f, scaleY: 1.2f).Key(0.6f).Key(0.7f, scaleX: 1.2f, scaleY: 0.8f).Key(0.8f);
        }
        else if (n.Contains("land"))
        {
            a = new Animation(name, 0.6f);
            // Starts already squashed, as at the moment of impact, then overshoots into a slight
            // stretch before settling.
            a.Bone(B("body")).Key(0f, scaleX: 1.3f, scaleY: 0.65f, ease: Ease.OutBack).Key(0.3f, scaleX: 0.92f, scaleY: 1.08f).Key(0.6f);
            a.Bone(B("head")).Key(0f, y: -0.12f).Key(0.3f, y: 0.04f).Key(0.6f);
        }
        else if (n.Contains("drop") || n.Contains("fall") || n.Contains("held") || n.Contains("drag"))
        {
            a = new Animation(name, 0.8f);
            // First and last keys match but are not the rest pose, so the body stays stretched for
            // as long as the clip loops.
            a.Bone(B("body")).Key(0f, scaleX: 0.85f, scaleY: 1.25f).Key(0.4f, scaleX: 0.9f, scaleY: 1.3f).Key(0.8f, scaleX: 0.85f, scaleY: 1.25f);
            foreach (var e in new[] { B("eyeL"), B("eyeR") }) a.Bone(e).Key(0f, scaleX: 1.25f, scaleY: 1.25f).Key(0.8f, scaleX: 1.25f, scaleY: 1.25f);
            a.Bone(B("antennaB")).Key(0f, rotation: -20f).Key(0.4f, rotation: -5f).Key(0.8f, rotation: -20f);
            a.Bone(B("antennaF")).Key(0f, rotation: 20f).Key(0.4f, rotation: 5f).Key(0.8f, rotation: 20f);
        }
        else if (n.Contains("hit") || n.Contains("hurt") || n.Contains("bump"))
        {
            a = new Animation(name, 0.6f);
            // The knock takes 0.1 s and the recovery 0.5 s, which makes the blow look sudden.
            a.Bone(B("root")).Key(0f).Key(0.1f, x: -0.2f, rotation: 20f).Key(0.6f);
            a.Bone(B("body")).Key(0f).Key(0.1f, scaleX: 1.25f, scaleY: 0.75f).Key(0.6f);
            Squint(a, B("eyeL"), B("eyeR"), 0.1f, 0.5f, 0.05f);
        }
        else if (n.Contains("walk") || n.Contains("move") || n.Contains("crawl") || n.Contains("slide"))
        {
            a = new Animation(name, 1f);
            a.Bone(B("body")).Key(0f).Key(0.25f, scaleX: 1.14f, scaleY: 0.9f).Key(0.5f).Key(0.75f, scaleX: 1.14f, scaleY: 0.9f).Key(1f);
            a.Bone(B("head")).Key(0f).Key(0.25f, x: 0.08f, y: -0.03f).Key(0.5f).Key(0.75f, x: 0.08f, y: -0.03f).Key(1f);
            // The tail swings to opposite sides on the two stretches, so the full cycle is 1 s
            // although body and head repeat after 0.5 s.
            a.Bone(B("tail")).Key(0f).Key(0.25f, x: -0.08f, rotation: 15f).Key(0.5f).Key(0.75f, x: -0.08f, rotation: -15f).Key(1f);
            a.Bone(B("root")).Key(0f, rotation: -4f).Key(1f, rotation: -4f);
            Sway(a, B("antennaB"), B("antennaF"), 1f, 12f, 2);
        }
        else if (n.Contains("start") || n.Contains("begin"))
        {
            a = new Animation(name, 0.8f);
            // Ends in a slight crouch with the root at -5 degrees. The "end" branch below opens
            // with the same body and root values, so change both together.
            a.Bone(B("body")).Key(0f).Key(0.5f, scaleX: 1.1f, scaleY: 0.85f).Key(0.8f, scaleX: 1.05f, scaleY: 0.95f);
            a.Bone(B("root")).Key(0f).Key(0.5f, rotation: -8f).Key(0.8f, rotation: -5f);
            Squint(a, B("eyeL"), B("eyeR"), 0.6f, 0.8f, 0.2f);
        }
        else if (n.Contains("end") || n.Contains("finish"))
        {
            a = new Animation(name, 0.8f);
            a.Bone(B("root")).Key(0f, rotation: -5f).Key(0.4f, rotation: 6f).Key(0.8f);
            a.Bone(B("body")).Key(0f, scaleX: 1.05f, scaleY: 0.95f).Key(0.4f, scaleY: 1.08f).Key(0.8f);
            Squint(a, B("eyeL"), B("eyeR"), 0.1f, 0.7f, 0.15f);
            a.Bone(B("mouth")).Key(0f).Key(0.4f, scaleY: 1.8f).Key(0.8f);
        }
        else if (n.Contains("train") || n.Contains("loop") || n.Contains("lift") || n.Contains("run") ||
                 n.Contains("exercise") || n.Contains("swim") || n.Contains("play") || n.Contains("action"))
        {
            a = new Animation(name, 1f);
            var bd = a.Bone(B("body"));
            var hd = a.Bone(B("head"));
            for (int i = 0; i < 2; i++)
            {
                // Each repetition takes 0.5 s: low at t, high at t + 0.25. The keys at 1 s after
                // the loop repeat the low pose, which closes the cycle.
                float t = i * 0.5f;
                bd.Key(t, y: 0f, scaleX: 1.12f, scaleY: 0.82f, ease: Ease.OutQuad).Key(t + 0.25f, y: 0.18f, scaleX: 0.94f, scaleY: 1.12f, ease: Ease.InQuad);
                hd.Key(t, rotation: -6f).Key(t + 0.25f, rotation: 6f);
            }
            bd.Key(1f, y: 0f, scaleX: 1.12f, scaleY: 0.82f);
            hd.Key(1f, rotation: -6f);
            a.Bone(B("mouth")).Key(0f, scaleY: 1.6f).Key(1f, scaleY: 1.6f);
            Sway(a, B("antennaB"), B("antennaF"), 1f, 20f, 4);
        }
        else
        {
            // An unrecognised name still gets a gentle wobble, so this method does not return
            // null.
            a = new Animation(name, 1f);
            a.Bone(B("body")).Key(0f).Key(0.25f, rotation: 8f, scaleY: 1.06f).Key(0.75f, rotation: -8f, scaleY: 1.06f).Key(1f);
            Hops(a, B("root"), 1, 1f, 0.2f);
            Sway(a, B("antennaB"), B("antennaF"), 1f, 15f, 2);
        }
        return a;
    }

    private static void Hops(Animation a, BoneData bone, int count, float span, float height, float start = 0f)
    {
        // Each hop takes span / count seconds. With a later start, the key at 0 and the one at
        // start hold the bone at rest until then. The caller must keep start + span within the
        // clip.
        var tl = a.Bone(bone);
        float each = span / count;
        tl.Key(0f);
        for (int i = 0; i < count; i++)
        {
            float t = start + i * each;
            // Easing out on the rise and in on the fall slows the bone near the top, like a thrown
            // ball.
            tl.Key(t, ease: Ease.OutQuad).Key(t + each / 2f, y: height, ease: Ease.InQuad).Key(t + each);
        }
    }

    private static void Sway(Animation a, BoneData back, BoneData front, float span, float degrees, int halfSwings)
    {
        var b = a.Bone(back);
        var f = a.Bone(front);
        for (int i = 0; i <= halfSwings; i++)
        {
            // A halfSwings of 0 would make this time NaN, so it must be at least 1.
            float t = span * i / halfSwings;
            // Both ends are at rest so that loops join. A span of 1.4 with 25 degrees and 4 half
            // swings gives 0, 25, -25, 25, 0 at steps of 0.35 s.
            float r = i == 0 || i == halfSwings ? 0f : (i % 2 == 1 ? degrees : -degrees);
            b.Key(t, rotation: r);
            // The front antenna mirrors the back one at 80%, so 25 degrees becomes -20.
            f.Key(t, rotation: -r * 0.8f);
        }
    }

    private static void Blink(Animation a, BoneData l, BoneData r, float at)
    {
        // The key at the given time holds the eye open until then; it closes in 0.08 s and opens
        // in another 0.08 s. The clip must last at least 0.16 s beyond that time.
        foreach (var e in new[] { l, r })
            a.Bone(e).Key(0f).Key(at, ease: Ease.Linear).Key(at + 0.08f, scaleY: 0.1f, ease: Ease.Linear).Key(at + 0.16f);
    }

    private static void Squint(Animation a, BoneData l, BoneData r, float from, float to, float openness = 0.3f)
    {
        // Eyes close gradually up to from, hold at openness until to, and reopen by the end of the
        // clip, whose length is read from the animation. Both times must lie within it.
        foreach (var e in new[] { l, r })
            a.Bone(e).Key(0f).Key(from, scaleY: openness).Key(to, scaleY: openness).Key(a.Duration);
    }

    /// <summary>
    /// Alpha is kept, so darkening does not change opacity. Nothing is clamped; callers here pass
    /// factors below 1.
    /// </summary>
    private static Color Mul(Color c, float k) => new(c.r * k, c.g * k, c.b * k, c.a);

    private static Color FromHsv(float h, float s, float v)
    {
        // Splits the hue circle into six sectors: i is the sector and f the position within it. A
        // hue of 340/360 gives i = 5 and f of about 0.667.
        float i = MathF.Floor(h * 6f), f = h * 6f - i;
        // p is the lowest channel, q falls across the sector and t rises. With s = 0.55 and v =
        // 0.9, the hue above gives p = 0.405 and q = 0.57, hence (0.9, 0.405, 0.57).
        float p = v * (1 - s), q = v * (1 - f * s), t = v * (1 - (1 - f) * s);
        // The remainder sends a hue of exactly 1 back to sector 0, the same red as hue 0.
        return ((int)i % 6) switch
        {
            0 => new Color(v, t, p), 1 => new Color(q, v, p), 2 => new Color(p, v, t),
            3 => new Color(p, q, v), 4 => new Color(t, p, v), _ => new Color(v, p, q),
        };
    }
}
