/*
 * Assembles a complete slug skeleton from a look: bones first, then slots on those bones, then the
 * attachments each slot can show. The shorter Build picks a look from the name, may recolour it,
 * and passes it to the longer one, which does the work. Shapes come from SlugParts and
 * SlugClothes, and motion from SlugMotions through the animation factory. Slots must exist before
 * attachments, which are filed under slot index and name, and the factory must be set before the
 * animation lookups at the end.
 */
using System.Numerics;
using Mossden.Engine.Animations;
using Mossden.Engine.Core;

namespace Mossden.Art;

/// <summary>
/// The slug rig, built in code from a <see cref="SlugLook"/>: a round body in its element's colour with its own
/// markings, two eyes, a mouth, two antennae of its own shape (skin "antennaeOn01"; "antennaeOff01" hides them),
/// a tail and clothing slots "hat1", "hat2", "glasses1", "tie1" and "Equipables01/hat01". Eyelid slots
/// "lidL01"/"lidR01" take "lidSleepy" for a tired slug. Any animation name is answered by motion chosen from the
/// words in it; training names of known objects last as long as the object's own animations.
/// </summary>
public static class SlugRig
{
    /// <summary>Clothing numbers for which attachments exist ("hat0".."hat24" and so on).</summary>
    public const int ClothingCount = 25;

    /// <summary>Animations every slug is expected to have.</summary>
    public static readonly string[] roomAnimations =
    {
        "idle01", "idle02", "landing01", "dropping01", "flying01", "enterUp01", "enterDown01", "exitUp01", "exitDown01",
        "eating01", "eatGood01", "eatBad01",
    };

    /// <summary>The slug card's tricks beyond the room's animations.</summary>
    public static readonly string[] cardAnimations = { "ducking01", "jump01", "victory01" };

    /// <summary>
    /// Holds the same values as Dark in SlugParts; keep the two equal so the open mouth drawn here
    /// matches the other mouths.
    /// </summary>
    private static readonly Color Dark = new(0.23f, 0.18f, 0.29f);

    /// <summary>A slug of a plain colour, with the features its name picks.</summary>
    public static SkeletonData Build(string name, Color? bodyColor = null, bool rushForm = false)
    {
        var look = SlugLooks.For(name);
        // A given colour replaces the accent too, halfway to white: a channel of 0.4 becomes 0.7.
        // With null the look keeps the colours picked for the name.
        if (bodyColor is { } c) { look.body = c; look.accent = Color.LerpUnclamped(c, Color.white, 0.5f); }
        return Build(name, look, rushForm);
    }

    /// <param name="size">Rig units per unit of the drawing: the mini-games draw their slugs in the collider data's units.</param>
    public static SkeletonData Build(string name, SlugLook look, bool rushForm = false, float size = 1f)
    {
        var body = look.body;
        var shade = Mul(body, 0.72f);
        var edge = Mul(body, 0.55f);
        var light = Color.LerpUnclamped(body, Color.white, 0.45f);
        // The initial skin's name must match the one passed to AddSkin further down.
        var d = new SkeletonData(name) { InitialSkinName = "antennaeOn01", DefaultMix = 0.1f };

        var root = d.AddBone("root");
        // The look's own size and the caller's scale are multiplied at the root, the ancestor of
        // the other bones, so drawings below need no scaling.
        root.ScaleX = root.ScaleY = look.size * size;
        var bBody = d.AddBone("body", root);
        // Widens or narrows along x alone. Head, tail and tie hang under this bone, so they follow
        // the stretch.
        bBody.ScaleX = look.stretch;
        var head = d.AddBone("head", bBody, 0.05f, 0.22f);
        // Positions are relative to the parent bone: the right eye, at (0.32, 0.2) on a head at
        // (0.05, 0.22), ends up at (0.37, 0.42) on the body before stretching.
        var eyeL = d.AddBone("eyeL", head, -0.12f, 0.2f);
        var eyeR = d.AddBone("eyeR", head, 0.32f, 0.2f);
        var mouth = d.AddBone("mouth", head, 0.22f, -0.1f);
        var antB = d.AddBone("antennaB", head, -0.18f, 0.42f, 12f);
        var antF = d.AddBone("antennaF", head, 0.2f, 0.44f, -10f);
        var tail = d.AddBone("tail", bBody, -0.72f, -0.32f);
        var hatB = d.AddBone("hat", head, 0.08f, 0.5f);
        var glassB = d.AddBone("glasses", head, 0.1f, 0.2f);
        var tieB = d.AddBone("tie", bBody, 0.25f, -0.2f);

        // Slots run from back to front: the tail and rear antenna come before the body, face parts
        // after it, clothing last. Moving a line here changes what covers what.
        var sTail = d.AddSlot("tail01", tail, "tail");
        var sAntB = d.AddSlot("antennaeB01", antB, "antenna");
        var sBody = d.AddSlot("body01", bBody, "body");
        // With no marking the slot starts empty, because no "marks" attachment is added for it
        // below; the two conditions must agree.
        var sMarks = d.AddSlot("marks01", bBody, look.marking == SlugMarking.None ? null : "marks");
        var sBelly = d.AddSlot("belly01", bBody, "belly");
        var sEyeL = d.AddSlot("eyeL01", eyeL, "eye");
        var sEyeR = d.AddSlot("eyeR01", eyeR, "eye");
        // The lid and clothing slots start with no attachment and stay bare until one is set by
        // name.
        var sLidL = d.AddSlot("lidL01", eyeL);
        var sLidR = d.AddSlot("lidR01", eyeR);
        var sMouth = d.AddSlot("mouth01", mouth, "mouth");
        var sAntF = d.AddSlot("antennaeF01", antF, "antenna");
        var sTie = d.AddSlot("tie1", tieB);
        var sGlasses = d.AddSlot("glasses1", glassB);
        var sHat1 = d.AddSlot("hat1", hatB);
        var sHat2 = d.AddSlot("hat2", hatB);
        var sTestHat = d.AddSlot("Equipables01/hat01", hatB);

        // Parts common to both antenna skins go in the default skin, so switching between those
        // skins affects the antennae alone.
        var skin = d.DefaultSkin;
        skin.AddAttachment(sTail.Index, "tail", new Attachment("tail",
            ShapePart.Polygon(edge, new Vector2(0.28f, 0.21f), new Vector2(-0.4f, -0.02f), new Vector2(0.28f, -0.19f)),
            ShapePart.Polygon(shade, new Vector2(0.25f, 0.18f), new Vector2(-0.35f, -0.02f), new Vector2(0.25f, -0.16f))));
        if (rushForm)
        {
            // The rush body is longer and flatter, 1.7 by 0.94 instead of 1.6 by 1.1, with a dark
            // wedge trailing to x = -1.1. It keeps the name "body", so the slot needs no special
            // case.
            skin.AddAttachment(sBody.Index, "body", new Attachment("body",
                ShapePart.Polygon(Mul(body, 0.5f), new Vector2(-1.1f, 0.3f), new Vector2(-0.5f, 0f), new Vector2(-1.1f, -0.3f)),
                ShapePart.Ellipse(edge, 0f, 0f, 1.78f, 1.02f),
                ShapePart.Ellipse(body, 0f, 0f, 1.7f, 0.94f),
                ShapePart.Ellipse(light, -0.25f, 0.2f, 0.5f, 0.16f, 10f)));
        }
        else
        {
            skin.AddAttachment(sBody.Index, "body", new Attachment("body",
                ShapePart.Ellipse(edge, 0f, 0f, 1.68f, 1.18f),
                ShapePart.Ellipse(body, 0f, 0f, 1.6f, 1.1f),
                ShapePart.Ellipse(light, -0.32f, 0.28f, 0.42f, 0.2f, 20f)));
        }
        if (look.marking != SlugMarking.None)
            skin.AddAttachment(sMarks.Index, "marks", new Attachment("marks", SlugParts.Marks(look.marking, look.accent, body)));
        var belly = look.marking == SlugMarking.Belly ? Color.LerpUnclamped(look.accent, Color.white, 0.25f) : light;
        skin.AddAttachment(sBelly.Index, "belly", new Attachment("belly", ShapePart.Ellipse(belly, 0.15f, -0.28f, 1.0f, 0.42f)));

        foreach (var (slot, _) in new[] { (sEyeL, 0), (sEyeR, 1) })
        {
            // Both eye slots use the same attachment names, so one name such as "eyeHappy" works
            // for either eye.
            skin.AddAttachment(slot.Index, "eye", new Attachment("eye", SlugParts.Eye(look.eyes, look.accent)));
            skin.AddAttachment(slot.Index, "eyeHappy", new Attachment("eyeHappy", SlugParts.HappyEye()));
            skin.AddAttachment(slot.Index, "eyeSquint", new Attachment("eyeSquint", SlugParts.SquintEye()));
        }
        foreach (var slot in new[] { sLidL, sLidR })
            skin.AddAttachment(slot.Index, "lidSleepy", new Attachment("lidSleepy", SlugParts.SleepyLid(shade, edge)));
        skin.AddAttachment(sMouth.Index, "mouth", new Attachment("mouth", SlugParts.Smile(0.26f, 0.08f)));
        skin.AddAttachment(sMouth.Index, "mouthHappy", new Attachment("mouthHappy", SlugParts.OpenSmile()));
        skin.AddAttachment(sMouth.Index, "mouthGrimace", new Attachment("mouthGrimace", SlugParts.Grimace()));
        // Unlike the mouths from SlugParts, this one brings no cheek, so the cheek disappears
        // while it is shown.
        skin.AddAttachment(sMouth.Index, "mouthOpen", new Attachment("mouthOpen",
            ShapePart.Ellipse(Dark, 0f, 0f, 0.2f, 0.16f), ShapePart.Ellipse(new Color(0.9f, 0.4f, 0.45f), 0f, -0.03f, 0.12f, 0.07f)));

        var on = d.AddSkin("antennaeOn01");
        // This skin is left empty on purpose: with no antenna attachment in it, choosing it hides
        // both antennae.
        d.AddSkin("antennaeOff01");
        // One drawing serves both slots; the opposite tilts, 12 and -10 degrees, come from the
        // bones.
        var antenna = new Attachment("antenna", SlugParts.Antenna(look.antenna, body, look.accent));
        on.AddAttachment(sAntB.Index, "antenna", antenna);
        on.AddAttachment(sAntF.Index, "antenna", antenna);

        for (int n = 0; n < ClothingCount; n++)
        {
            // Numbers run from 0 to ClothingCount - 1 and are not padded, as in "hat7". Both hat
            // slots use the same names but pass a different last argument to Hat.
            skin.AddAttachment(sHat1.Index, "hat" + n, SlugClothes.Hat("hat" + n, n, false));
            skin.AddAttachment(sHat2.Index, "hat" + n, SlugClothes.Hat("hat" + n, n, true));
            skin.AddAttachment(sGlasses.Index, "glasses" + n, SlugClothes.Glasses("glasses" + n, n));
            skin.AddAttachment(sTie.Index, "tie" + n, SlugClothes.Tie("tie" + n, n));
        }
        for (int i = 1; i <= 18; i++)
        {
            // These names are padded to two digits and start at 1: 7 gives "Equipables01/hat07"
            // and 12 gives "Equipables01/hat12". Each uses the same hat number as the plain
            // clothing.
            string an = "Equipables01/hat" + (i < 10 ? "0" : "") + i;
            skin.AddAttachment(sTestHat.Index, an, SlugClothes.Hat(an, i, false));
        }

        // Must come before the lookups below, which rely on it to answer names. Their results are
        // dropped; they just put the expected names through FindAnimation once during the build.
        d.AnimationFactory = SlugMotions.Make;
        foreach (var n in roomAnimations) d.FindAnimation(n);
        foreach (var n in new[] { "walk01", "flyingFast01", "jump02", "hit01", "victory01" }) d.FindAnimation(n);
        foreach (var n in cardAnimations) d.FindAnimation(n);
        return d;
    }

    private static Color Mul(Color c, float k) => new(c.r * k, c.g * k, c.b * k, c.a);
}
