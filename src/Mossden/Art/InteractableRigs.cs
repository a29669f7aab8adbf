/*
 * Turns a table of shape lists into skeletons for the training objects and makes their animations
 * on request. RegisterAll gives RigLibrary a builder per label, plus a second one for objects with
 * front parts; the builder calls Build, which lays out bones, slots and attachments and installs
 * Make as the animation factory. Make reads the phase from the animation's name, takes its length
 * and motion from InteractableTimings and keys only the "move" bone. The main rig and its overlay
 * have the same bones and factory, so one animation name moves both alike.
 */
using System.Numerics;
using Mossden.Engine.Animations;
using Mossden.Engine.Core;
using Mossden.Engine.Tweening;
using static Mossden.Art.Palette;
using Animation = Mossden.Engine.Animations.Animation;

namespace Mossden.Art;

/// <summary>
/// The training objects' rigs, drawn in world units with the object's foot at the origin: a still part, a
/// part that moves with the slug (a trampoline's mat, a hoop, a rocking horse) and, for things a slug gets
/// into, a front part drawn over it. Their start, loop and end last exactly as long as the slug's own, so
/// the two move in step.
/// </summary>
public static class InteractableRigs
{
    public const string Folder = "RigAnims/Interactables/";

    /// <summary>One object: its still parts, its moving parts with their pivot, and the front parts (none: no overlay).</summary>
    public sealed record Look(ShapePart[] still, Vector2 pivot, ShapePart[] moving, ShapePart[] front, Vector2 size);

    /// <summary>
    /// The short helpers keep the table below readable. Coordinates are centres for R, E and Ring
    /// and two end points for L.
    /// </summary>
    private static ShapePart R(Color c, float x, float y, float w, float h, float rot = 0f) => ShapePart.Rect(c, x, y, w, h, rot);
    private static ShapePart E(Color c, float x, float y, float w, float h) => ShapePart.Ellipse(c, x, y, w, h);
    private static ShapePart L(Color c, float x0, float y0, float x1, float y1, float t) => ShapePart.Line(c, new Vector2(x0, y0), new Vector2(x1, y1), t);
    private static ShapePart Ring(Color c, float x, float y, float w, float h, float t) => ShapePart.Ring(c, x, y, w, h, t);
    /// <summary>A filled shape with a darker rim: the rim first, then the face.</summary>
    private static ShapePart[] O(ShapePart face, float rim = 0.05f)
    {
        // The rim is added on both sides, so a 2.5 by 0.5 face with the default rim gets a 2.6 by
        // 0.6 edge behind it. Only kind, offset, size and rotation carry over from the face.
        var edge = new ShapePart(face.Kind, Outline(face.Color), face.Offset, face.Size + new Vector2(rim * 2f, rim * 2f), face.Rotation);
        return [edge, face];
    }

    /// <summary>
    /// Flattens single shapes and the pairs from O into one list, keeping the order written. An
    /// argument of another type is dropped without an error, and no arguments give an empty array,
    /// as for the rocking horse's still part.
    /// </summary>
    private static ShapePart[] Cat(params object[] parts)
    {
        var list = new List<ShapePart>();
        foreach (var p in parts)
            if (p is ShapePart s) list.Add(s);
            else if (p is ShapePart[] a) list.AddRange(a);
        return list.ToArray();
    }

    /// <summary>
    /// Keys have to match the labels in InteractableTimings exactly, case included, for an object
    /// to get its own lengths and motion. Still and front parts are placed from the object's foot,
    /// but moving parts are placed from the pivot: the punching bag's pivot is at height 3.2 and
    /// its bag at -1.5, so the bag's centre hangs at 1.7. Leave front null for an object without an
    /// overlay; a non-null value gets a second rig registered.
    /// </summary>
    public static readonly Dictionary<string, Look> looks = new(StringComparer.Ordinal)
    {
        // a shadow on the floor, two legs at the back and two in front, all under the rim
        ["trampoline"] = new(Cat(E(Ink.WithAlpha(0.15f), 0f, 0.03f, 2.5f, 0.28f),
                L(Shade(Ocean, 0.75f), -1.08f, 0.14f, -0.98f, 0.6f, 0.1f), L(Shade(Ocean, 0.75f), 1.08f, 0.14f, 0.98f, 0.6f, 0.1f),
                O(L(Ocean, -0.62f, -0.02f, -0.56f, 0.45f, 0.12f), 0.03f), O(L(Ocean, 0.62f, -0.02f, 0.56f, 0.45f, 0.12f), 0.03f),
                O(E(Ocean, -0.63f, -0.02f, 0.2f, 0.08f), 0.03f), O(E(Ocean, 0.63f, -0.02f, 0.2f, 0.08f), 0.03f),
                O(E(SkyDeep, 0f, 0.6f, 2.5f, 0.5f))),
            new Vector2(0f, 0.62f), Cat(O(E(Berry, 0f, 0f, 2.1f, 0.32f)), E(Tint(Berry, 0.4f), -0.3f, 0.04f, 0.8f, 0.1f)), null, new Vector2(2.6f, 1f)),
        ["hulaHoop"] = new(Cat(O(E(Lavender, 0f, 0.05f, 1.6f, 0.3f))),
            new Vector2(0f, 0.6f), Cat(Ring(Berry, 0f, 0f, 1.9f, 0.6f, 0.12f), Ring(Sun, 0f, 0f, 1.9f, 0.6f, 0.05f)),
            Cat(R(Berry, 0f, 0.34f, 1.6f, 0.12f), R(Sun, 0f, 0.34f, 1.4f, 0.05f)), new Vector2(2f, 1.4f)),
        ["console"] = new(Cat(O(R(Bark, 0f, 0.35f, 1.8f, 0.7f)), O(R(Ink, 0f, 1.3f, 1.6f, 1.1f)), R(Stone, 0f, 0.75f, 0.2f, 0.2f)),
            new Vector2(0f, 1.3f), Cat(R(SkyDeep, 0f, 0f, 1.4f, 0.9f), E(Sun, -0.35f, 0.15f, 0.3f, 0.3f), E(Coral, 0.35f, -0.15f, 0.25f, 0.25f)), null, new Vector2(1.9f, 1.9f)),
        ["rockingHorse"] = new(Cat(), new Vector2(0f, 0.25f),
            Cat(L(Bark, -1.1f, -0.1f, 1.1f, -0.1f, 0.14f), L(Tangerine, -0.6f, 0f, -0.4f, 0.7f, 0.14f), L(Tangerine, 0.6f, 0f, 0.4f, 0.7f, 0.14f),
                O(E(Tangerine, 0f, 0.8f, 1.5f, 0.55f)), O(E(Tangerine, 0.9f, 1.3f, 0.6f, 0.4f)), L(Tangerine, 0.6f, 0.9f, 0.85f, 1.25f, 0.3f),
                E(Ink, 1.0f, 1.35f, 0.1f, 0.1f), L(Coral, 0.55f, 1.45f, 0.4f, 1.0f, 0.12f)), null, new Vector2(2.3f, 1.8f)),
        ["starProjector"] = new(Cat(O(R(Lavender, 0f, 0.2f, 1f, 0.4f))), new Vector2(0f, 0.85f),
            Cat(O(E(Ocean, 0f, 0f, 1.1f, 1.1f)), E(Sun, -0.2f, 0.15f, 0.15f, 0.15f), E(Sun, 0.25f, -0.1f, 0.12f, 0.12f), E(Sun, 0.05f, -0.3f, 0.1f, 0.1f),
                E(Sun.WithAlpha(0.5f), -1.1f, 1.2f, 0.2f, 0.2f), E(Sun.WithAlpha(0.5f), 1.2f, 1.5f, 0.15f, 0.15f), E(Sun.WithAlpha(0.5f), 0.2f, 1.9f, 0.18f, 0.18f)),
            null, new Vector2(1.4f, 1.5f)),
        ["rainbowSlide"] = new(Cat(L(Stone, 1.2f, 0f, 1.2f, 2.2f, 0.14f), L(Stone, 0.8f, 0f, 0.8f, 2.2f, 0.14f), R(Stone, 1f, 0.6f, 0.45f, 0.08f), R(Stone, 1f, 1.2f, 0.45f, 0.08f), R(Stone, 1f, 1.8f, 0.45f, 0.08f)),
            new Vector2(0f, 0f), Cat(L(Coral, -1.3f, 0.15f, 1f, 2.25f, 0.2f), L(Sun, -1.3f, 0.05f, 1f, 2.15f, 0.12f), L(Leaf, -1.3f, -0.05f, 1f, 2.05f, 0.1f), L(SkyDeep, -1.3f, -0.13f, 1f, 1.95f, 0.08f)),
            null, new Vector2(2.7f, 2.3f)),
        ["mixingBowl"] = new(Cat(O(R(Bark, 0f, 0.35f, 2f, 0.7f))), new Vector2(0f, 0.95f),
            Cat(L(Bark, 0.1f, 0f, 0.5f, 0.7f, 0.1f), O(E(SkyDeep, 0f, 0f, 1.5f, 0.6f)), E(Cream, 0f, 0.18f, 1.3f, 0.2f)), null, new Vector2(2f, 1.6f)),
        ["bubbleBath"] = new(Cat(O(E(White, 0f, 0.9f, 2.8f, 0.5f))), new Vector2(0f, 1.2f),
            Cat(E(White, -0.8f, 0f, 0.5f, 0.5f), E(Tint(Sky, 0.6f), -0.3f, 0.15f, 0.6f, 0.6f), E(White, 0.4f, 0.05f, 0.5f, 0.5f), E(Tint(Lavender, 0.6f), 0.9f, 0.1f, 0.4f, 0.4f), E(White, 0.1f, 0.5f, 0.3f, 0.3f)),
            Cat(O(R(White, 0f, 0.5f, 2.8f, 0.9f)), L(Sun, -1.1f, 0.05f, -1.2f, -0.05f, 0.18f), L(Sun, 1.1f, 0.05f, 1.2f, -0.05f, 0.18f), R(Tint(Stone, 0.5f), 0f, 0.15f, 2.6f, 0.12f)),
            new Vector2(2.9f, 1.4f)),
        ["splashPool"] = new(Cat(O(E(Coral, 0f, 0.35f, 2.8f, 0.8f))), new Vector2(0f, 0.4f),
            Cat(E(Sky, 0f, 0f, 2.3f, 0.5f), E(White.WithAlpha(0.7f), -0.5f, 0.05f, 0.4f, 0.1f), E(Sky, -0.7f, 0.5f, 0.15f, 0.25f), E(Sky, 0.8f, 0.6f, 0.12f, 0.2f)),
            Cat(O(R(Coral, 0f, 0.2f, 2.8f, 0.35f)), R(Tint(Coral, 0.4f), 0f, 0.28f, 2.6f, 0.06f)), new Vector2(2.9f, 1f)),
        ["punchingBag"] = new(Cat(L(Stone, -0.9f, 0f, -0.9f, 3.2f, 0.14f), L(Stone, -0.95f, 3.2f, 0.2f, 3.2f, 0.14f)), new Vector2(0f, 3.2f),
            Cat(L(Stone, 0f, 0f, 0f, -0.5f, 0.06f), O(R(Coral, 0f, -1.5f, 0.8f, 2f)), R(Ink.WithAlpha(0.35f), 0f, -1f, 0.8f, 0.15f), R(Ink.WithAlpha(0.35f), 0f, -2.1f, 0.8f, 0.15f)),
            null, new Vector2(1.4f, 3.3f)),
        ["rockWall"] = new(Cat(O(R(Stone, 0f, 1.6f, 2f, 3.2f)), E(Coral, -0.5f, 0.6f, 0.25f, 0.2f), E(Sun, 0.4f, 1.1f, 0.25f, 0.2f), E(Leaf, -0.3f, 1.8f, 0.25f, 0.2f), E(Berry, 0.5f, 2.4f, 0.25f, 0.2f), E(SkyDeep, -0.4f, 2.8f, 0.25f, 0.2f)),
            new Vector2(0f, 3.3f), Cat(L(Sun, 0f, 0f, 0f, -0.6f, 0.05f), E(Coral, 0f, 0.05f, 0.4f, 0.15f)), null, new Vector2(2f, 3.3f)),
        ["telescope"] = new(Cat(L(Bark, 0f, 0.9f, -0.5f, 0f, 0.1f), L(Bark, 0f, 0.9f, 0.5f, 0f, 0.1f), L(Bark, 0f, 0.9f, 0f, 0f, 0.1f)), new Vector2(0f, 1f),
            Cat(O(R(Ocean, 0.2f, 0.15f, 1.5f, 0.32f, 25f)), O(R(Sun, 0.8f, 0.42f, 0.3f, 0.42f, 25f))), null, new Vector2(1.6f, 1.8f)),
        ["chemistrySet"] = new(Cat(O(R(Bark, 0f, 0.35f, 2f, 0.7f))), new Vector2(0f, 0.7f),
            Cat(O(E(Leaf, -0.55f, 0.25f, 0.45f, 0.45f)), R(Leaf, -0.55f, 0.6f, 0.15f, 0.35f), O(R(Berry, 0.05f, 0.3f, 0.3f, 0.6f)), O(E(SkyDeep, 0.6f, 0.2f, 0.4f, 0.4f)),
                E(White.WithAlpha(0.7f), -0.55f, 0.95f, 0.18f, 0.18f), E(White.WithAlpha(0.7f), 0.05f, 0.8f, 0.14f, 0.14f)), null, new Vector2(2f, 1.6f)),
        ["wishingWell"] = new(Cat(O(R(Stone, 0f, 0.45f, 1.8f, 0.9f)), L(Bark, -0.75f, 0.9f, -0.75f, 2.1f, 0.12f), L(Bark, 0.75f, 0.9f, 0.75f, 2.1f, 0.12f),
                ShapePart.Polygon(Coral, new Vector2(-1.1f, 2f), new Vector2(1.1f, 2f), new Vector2(0f, 2.6f))), new Vector2(0f, 1.9f),
            Cat(L(Bark, 0f, 0f, 0f, -0.5f, 0.04f), O(R(Bark, 0f, -0.65f, 0.35f, 0.3f))), null, new Vector2(2.2f, 2.6f)),
        ["drumSet"] = new(Cat(L(Stone, 1.1f, 0f, 1.1f, 1.6f, 0.06f), O(E(Sun, 1.1f, 1.62f, 0.7f, 0.12f))), new Vector2(0f, 0.65f),
            Cat(O(E(Berry, 0f, 0f, 1.3f, 1.2f)), E(Cream, 0f, 0f, 0.9f, 0.85f), E(Sun, 0f, 0f, 0.25f, 0.25f), O(R(Ocean, -1f, 0.2f, 0.7f, 0.5f)), E(Cream, -1f, 0.48f, 0.7f, 0.15f)),
            null, new Vector2(2.6f, 1.8f)),
        ["bongoDrums"] = new(Cat(L(Bark, -0.3f, 0f, -0.3f, 0.5f, 0.08f), L(Bark, 0.3f, 0f, 0.3f, 0.5f, 0.08f)), new Vector2(0f, 0.75f),
            Cat(O(R(Tangerine, -0.35f, 0f, 0.6f, 0.6f)), O(R(Tangerine, 0.35f, 0.05f, 0.5f, 0.5f)), E(Cream, -0.35f, 0.3f, 0.6f, 0.14f), E(Cream, 0.35f, 0.3f, 0.5f, 0.12f)),
            null, new Vector2(1.4f, 1.1f)),
    };

    /// <summary>
    /// Cleared by the callback given to GameReset in the static constructor, so the next
    /// RegisterAll after a reset registers every rig again.
    /// </summary>
    private static bool registered;

    // A restarted engine forgets what was painted: paint again on the next run.
    static InteractableRigs() => Mossden.Data.GameReset.Register(() => registered = false);

    public static string PathFor(string label) => Folder + label;
    /// <summary>
    /// Build gives the overlay's skeleton the same "_OL" suffix, so keep the two in line.
    /// </summary>
    public static string OverlayPathFor(string label) => Folder + label + "_OL";

    public static void RegisterAll()
    {
        if (registered) return;
        registered = true;
        foreach (var (label, look) in looks)
        {
            var l = label;
            // The table is read again when the builder runs, so a look replaced after registration
            // is still picked up. Whether an overlay exists, though, is settled here.
            RigLibrary.Register(PathFor(l), _ => Build(l, looks[l], false));
            if (look.front != null) RigLibrary.Register(OverlayPathFor(l), _ => Build(l, looks[l], true));
        }
    }

    /// <summary>
    /// Builds either the main rig (glow, still and moving parts) or, with overlay true, a rig
    /// holding just the front parts, which then must not be null. Both get all the bones, so Make
    /// finds "move" in either.
    /// </summary>
    public static SkeletonData Build(string label, Look look, bool overlay)
    {
        // the same blend between phases as the slug rig, so queued phases change at the same moments
        var d = new SkeletonData(label + (overlay ? "_OL" : "")) { DefaultMix = 0.1f };
        var root = d.AddBone("root");
        // Half the object's height puts the glow at its middle; the trampoline, 1 unit high, gets
        // it at 0.5.
        var glowB = d.AddBone("glow", root, 0f, look.size.Y / 2f);
        var still = d.AddBone("still", root);
        // Sitting at the pivot, this bone makes rotation and scale act around that point, such as
        // the top beam for the punching bag.
        var move = d.AddBone("move", root, look.pivot.X, look.pivot.Y);
        if (!overlay)
        {
            // No attachment name is passed for this slot, unlike the still and move slots, and the
            // animations from Make leave it alone. The skin holds "glow" for whoever sets it.
            var sGlow = d.AddSlot("glow01", glowB);
            d.DefaultSkin.AddAttachment(sGlow.Index, "glow", new Attachment("glow",
                E(Sun.WithAlpha(0.35f), 0f, 0f, look.size.X * 1.35f, look.size.Y * 1.35f), E(Sun.WithAlpha(0.3f), 0f, 0f, look.size.X * 1.15f, look.size.Y * 1.15f)));
            var sStill = d.AddSlot("still01", still, "still");
            d.DefaultSkin.AddAttachment(sStill.Index, "still", new Attachment("still", look.still));
            var sMove = d.AddSlot("move01", move, "move");
            d.DefaultSkin.AddAttachment(sMove.Index, "move", new Attachment("move", look.moving));
        }
        else
        {
            var sFront = d.AddSlot("front01", move, "front");
            // Front parts are written from the foot but hang on the move bone, so the pivot is
            // taken off again. The bath's tub at height 0.5 with a pivot of 1.2 sits at -0.7 from
            // the bone, which is 0.5 from the foot, and still follows the bone's motion.
            var a = new Attachment("front", look.front) { Offset = -look.pivot };
            d.DefaultSkin.AddAttachment(sFront.Index, "front", a);
        }
        // Animations are made by name when asked for; the label is captured because Make has to
        // strip it, and the overlay passes the plain label without "_OL".
        d.AnimationFactory = (data, name) => Make(data, label, name);
        return d;
    }

    /// <summary>Any of the object's animation names: rest, start, loop or end, with or without the UL/OL infix.</summary>
    private static Animation Make(SkeletonData d, string label, string name)
    {
        // Null tells the caller that the name is not one of this object's animations. The shared
        // name "idle01" is accepted for every label.
        if (!name.StartsWith(label, StringComparison.Ordinal) && name != "idle01") return null;
        // Cuts the label off, so "trampolineLoop01" becomes "Loop01" and the phase is Loop.
        // "idle01" is respelled with a capital because the tests below are case-sensitive.
        string rest = name == "idle01" ? "Idle01" : name[label.Length..];
        string phase = rest.StartsWith("Start") ? "Start" : rest.StartsWith("Loop") ? "Loop" : rest.StartsWith("End") ? "End" : rest.StartsWith("Idle") ? "Idle" : null;
        if (phase == null) return null;
        // The result is not checked: an unknown label leaves t at its default, with zero lengths
        // and Bounce, the enum's first value.
        InteractableTimings.TryGet(label, out var t);
        var move = d.FindBone("move");
        if (phase == "Idle")
        {
            // A slow breath of 2 s that stretches the part by 2% at its middle and does not depend
            // on the timings.
            var idle = new Animation(name, 2f);
            idle.Bone(move).Key(0f).Key(1f, scaleY: 1.02f).Key(2f);
            return idle;
        }
        float len = phase == "Start" ? t.start : phase == "Loop" ? t.loop : t.end;
        // Covers the zero length of a label without timings, so the keys below still spread over a
        // full second.
        if (len <= 0f) len = 1f;
        var a = new Animation(name, len);
        var tl = a.Bone(move);
        if (phase != "Loop")
        {
            // Start and end share one squash whatever the motion, peaking halfway: at 0.4 s for
            // the trampoline's 0.8 s. Both finish on the same bare key they began with.
            tl.Key(0f).Key(len / 2f, scaleX: 1.06f, scaleY: 0.94f, ease: Ease.OutQuad).Key(len);
            return a;
        }
        // In each case the last key repeats the first, so the loop can run on without a jump. Key
        // times are fractions of len, which keeps the shape when a timing changes.
        switch (t.motion)
        {
            // The loop begins and ends at the lowest point. For 0.6 s the mat overshoots at 0.18
            // s, is level at 0.51 s and is pressed down again at 0.6 s.
            case InteractableTimings.Motion.Bounce:
                // the mat gives under the slug as it lands and springs it up again
                tl.Key(0f, y: -0.2f, scaleX: 1.08f, scaleY: 0.6f).Key(len * 0.3f, y: 0.05f, scaleX: 0.96f, scaleY: 1.1f).Key(len * 0.85f).Key(len, y: -0.2f, scaleX: 1.08f, scaleY: 0.6f);
                break;
            case InteractableTimings.Motion.Sway:
                tl.Key(0f, x: -0.1f, rotation: -10f).Key(len / 2f, x: 0.1f, rotation: 10f).Key(len, x: -0.1f, rotation: -10f);
                break;
            case InteractableTimings.Motion.Tap:
            case InteractableTimings.Motion.Drum:
                // Four equal beats, each level at its start and squashed halfway through. With the
                // drum set's 0.5 s, beats start every 0.125 s and the first squash falls at 0.0625
                // s; the key after the loop closes the last beat.
                for (int i = 0; i < 4; i++) tl.Key(len * i / 4f).Key(len * i / 4f + len / 8f, scaleX: 1.06f, scaleY: 0.92f);
                tl.Key(len);
                break;
            case InteractableTimings.Motion.Rock:
                tl.Key(0f, rotation: -12f).Key(len / 2f, rotation: 12f).Key(len, rotation: -12f);
                break;
            case InteractableTimings.Motion.Punch:
                // A quick swing to 18 degrees, a smaller one back past the middle to -6, then
                // rest: at 0.21, 0.49 and 0.7 s for the punching bag.
                tl.Key(0f).Key(len * 0.3f, rotation: 18f, ease: Ease.OutQuad).Key(len * 0.7f, rotation: -6f).Key(len);
                break;
            case InteractableTimings.Motion.Stir:
            case InteractableTimings.Motion.Gaze:
                tl.Key(0f, rotation: -8f).Key(len / 2f, rotation: 8f).Key(len, rotation: -8f);
                break;
            case InteractableTimings.Motion.Soak:
            case InteractableTimings.Motion.Splash:
                // The front parts of the bath and pool hang on the same bone, so their overlays
                // rise and swell with the water.
                tl.Key(0f).Key(len / 2f, y: 0.12f, scaleX: 1.08f, scaleY: 1.15f).Key(len);
                break;
            // Slide, Snack, Climb and Wish land here and get a plain dip of 0.15 units at the
            // middle of the loop.
            default:
                tl.Key(0f).Key(len / 2f, y: -0.15f).Key(len);
                break;
        }
        return a;
    }
}
