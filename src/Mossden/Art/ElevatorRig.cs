/*
 * Builds the elevator's car and its doors as two separate skeletons, so that something can be
 * drawn between them. Register stores a builder for each with RigLibrary, and a builder sets up
 * bones, slots and shapes and leaves the animations to a factory that calls Make by name. Both
 * rigs answer to the same animation names with the same lengths, so they stay in step only when
 * the same name is started on both at the same time.
 */
using System.Numerics;
using Mossden.Engine.Animations;
using Mossden.Engine.Core;
using Mossden.Engine.Tweening;
using static Mossden.Art.Palette;
using Animation = Mossden.Engine.Animations.Animation;

namespace Mossden.Art;

/// <summary>
/// The elevator, in two rigs: the car behind the slug (frame, lit inside, arrow sign) and the sliding doors
/// drawn over it. "idle&lt;D&gt;01" rests shut, "enter&lt;D&gt;UL/OL" and "exit&lt;D&gt;UL/OL" open, let the slug in or out
/// and shut again in the slug's own 1.2 s. Foot at the origin, 2.4 wide, 4.2 high.
/// </summary>
public static class ElevatorRig
{
    public const string Main = "RigAnims/Rooms/Elevator";
    public const string Doors = "RigAnims/Rooms/ElevatorDoors";
    /// <summary>
    /// The door keys at 0.3 and 0.8 s in Make are fixed times within this length; changing it alone
    /// alters only how long the doors take to shut.
    /// </summary>
    public const float Length = 1.2f;

    public static void Register()
    {
        RigLibrary.Register(Main, _ => BuildMain());
        RigLibrary.Register(Doors, _ => BuildDoors());
    }

    /// <summary>
    /// Rectangles are placed by their centre: y = 2.1 with height 4.2 covers 0 to 4.2, which puts
    /// the foot at the origin.
    /// </summary>
    private static ShapePart R(Color c, float x, float y, float w, float h) => ShapePart.Rect(c, x, y, w, h);

    private static SkeletonData BuildMain()
    {
        var d = new SkeletonData("Elevator");
        var root = d.AddBone("root");
        var car = d.AddBone("car", root);
        var light = d.AddBone("light", root, 0f, 3.95f);
        var sCar = d.AddSlot("car01", car, "car");
        var sLight = d.AddSlot("light01", light, "off");
        // Parts are listed from back to front. The outline comes first and is 0.1 larger than the
        // stone both ways, so a rim of 0.05 shows all round.
        d.DefaultSkin.AddAttachment(sCar.Index, "car", new Attachment("car",
            R(Outline(Stone), 0f, 2.1f, 2.5f, 4.3f), R(Stone, 0f, 2.1f, 2.4f, 4.2f), R(Shade(Stone, 0.8f), 0f, 1.8f, 1.9f, 3.4f),
            R(Tint(Sun, 0.55f), 0f, 1.8f, 1.7f, 3.2f), R(Shade(Sun, 0.9f), 0f, 0.3f, 1.7f, 0.2f), R(Outline(Stone), 0f, 3.95f, 0.7f, 0.42f)));
        // The lamp has two attachments in one slot, and Make switches between them by the names
        // "off" and "on"; renaming one here means renaming it there.
        d.DefaultSkin.AddAttachment(sLight.Index, "off", new Attachment("off", ShapePart.Ellipse(Ink, 0f, 0f, 0.3f, 0.3f)));
        d.DefaultSkin.AddAttachment(sLight.Index, "on", new Attachment("on", ShapePart.Ellipse(Leaf, 0f, 0f, 0.34f, 0.34f)));
        d.AnimationFactory = (data, name) => Make(data, name, false);
        return d;
    }

    private static SkeletonData BuildDoors()
    {
        var d = new SkeletonData("ElevatorDoors");
        var root = d.AddBone("root");
        // The door bones stand 0.45 to either side and a leaf is 0.92 wide, so the shut leaves
        // overlap by 0.02 in the middle and leave no gap.
        var left = d.AddBone("left", root, -0.45f, 1.8f);
        var right = d.AddBone("right", root, 0.45f, 1.8f);
        var sign = d.AddBone("sign", root, 0f, 3.95f);
        var sL = d.AddSlot("left01", left, "door");
        var sR = d.AddSlot("right01", right, "door");
        var sS = d.AddSlot("sign01", sign, "sign");
        var door = new Attachment("door", R(Outline(Stone), 0f, 0f, 0.92f, 3.3f), R(Tint(Stone, 0.35f), 0f, 0f, 0.86f, 3.24f), R(Tint(Stone, 0.7f), -0.2f, 0f, 0.12f, 2.8f));
        d.DefaultSkin.AddAttachment(sL.Index, "door", door);
        d.DefaultSkin.AddAttachment(sR.Index, "door", new Attachment("door", door.Parts.ToArray()));
        d.DefaultSkin.AddAttachment(sS.Index, "sign", new Attachment("sign", ShapePart.Ellipse(Outline(Stone), 0f, 0f, 0.5f, 0.5f)));
        d.AnimationFactory = (data, name) => Make(data, name, true);
        return d;
    }

    /// <summary>
    /// Makes an animation from the start of its name only, so the rest of the name, such as the
    /// direction, changes nothing. A name with none of the three beginnings gives null. The doors
    /// flag has to match the skeleton, because the bones and slots looked up exist in just one of
    /// the two rigs.
    /// </summary>
    private static Animation Make(SkeletonData d, string name, bool doors)
    {
        bool enter = name.StartsWith("enter", StringComparison.Ordinal), exit = name.StartsWith("exit", StringComparison.Ordinal);
        if (!enter && !exit && !name.StartsWith("idle", StringComparison.Ordinal)) return null;
        var a = new Animation(name, enter || exit ? Length : 1f);
        if (doors)
        {
            var l = a.Bone(d.FindBone("left"));
            var r = a.Bone(d.FindBone("right"));
            if (enter || exit)
            {
                // open while the slug goes through, then shut behind it
                l.Key(0f).Key(0.3f, x: -0.85f, ease: Ease.OutQuad).Key(0.8f, x: -0.85f).Key(Length);
                r.Key(0f).Key(0.3f, x: 0.85f, ease: Ease.OutQuad).Key(0.8f, x: 0.85f).Key(Length);
            }
            else
            {
                l.Key(0f).Key(1f);
                r.Key(0f).Key(1f);
            }
            return a;
        }
        var light = d.FindSlot("light01");
        // The lamp is lit for the whole passage and goes dark on the last key, as the doors close.
        if (enter || exit) a.Slot(light).Key(0f, "on").Key(Length, "off");
        else a.Slot(light).Key(0f, "off");
        a.Bone(d.FindBone("car")).Key(0f).Key(a.Duration);
        return a;
    }
}
