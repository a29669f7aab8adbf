/*
 * Builds a slug's animations in code from nothing but a skeleton and an animation name. Make tries
 * Training, then Elevator, then ByWords, and finally lets Face key the eye and mouth pictures on
 * the result. The motions key bones, while Face keys slots, so the two can be changed separately
 * as long as their timings agree. Hops, Sway, Blink and Squint add shared movements to an
 * animation that already has its length. No state is kept between calls; a key given only a time
 * leaves its pose values at their defaults, which the motions use as rest.
 */
using Mossden.Engine.Animations;
using Mossden.Engine.Tweening;

namespace Mossden.Art;

/// <summary>The slug's motions: any animation name gets movement chosen from the words in it.</summary>
internal static class SlugMotions
{
    /// <summary>The motion for a name: a training phase of a known object, an elevator ride, or by its words; with the face it wears.</summary>
    internal static Animation Make(SkeletonData d, string name)
    {
        // The order matters: Training and Elevator return null for names they don't handle,
        // whereas ByWords accepts everything. Put first, ByWords would catch the training names by
        // words such as "start" or "loop" and ignore the object's own timings.
        Animation a = Training(d, name) ?? Elevator(d, name) ?? ByWords(d, name);
        Face(d, a);
        return a;
    }

    /// <summary>
    /// Eyes and mouth for the whole animation: a big smile and happy eyes on a liked food, a grimace on a
    /// disliked one, chewing while eating, the resting face otherwise.
    /// </summary>
    private static void Face(SkeletonData d, Animation a)
    {
        string n = a.Name.ToLowerInvariant();
        var eyeL = d.FindSlot("eyeL01");
        var eyeR = d.FindSlot("eyeR01");
        var mouth = d.FindSlot("mouth01");
        // With any of the three slots missing, the animation keeps its bone motion and gets no
        // face keys at all.
        if (eyeL == null || eyeR == null || mouth == null) return;
        string eyes = "eye", face = "mouth";
        // These words are a subset of those ByWords uses for its happy motion: "dance" hops and
        // squints there but keeps the resting pictures here.
        if (n.Contains("eatgood") || n.Contains("victory") || n.Contains("happy")) { eyes = "eyeHappy"; face = "mouthHappy"; }
        else if (n.Contains("eatbad") || n.Contains("yuck") || n.Contains("hit")) { eyes = "eyeSquint"; face = "mouthGrimace"; }
        a.Slot(eyeL).Key(0f, eyes);
        a.Slot(eyeR).Key(0f, eyes);
        var m = a.Slot(mouth).Key(0f, face);
        // Four chews of 0.3 seconds fill the 1.2 seconds of the eating motion in ByWords. The open
        // picture shows from 0.1 to 0.25 of each chew, around the moment at 0.15 when the mouth
        // bone is stretched furthest, so change both together.
        if (n.Contains("eating") || n.Contains("chew"))
            for (int i = 0; i < 4; i++) m.Key(i * 0.3f + 0.1f, "mouthOpen").Key(i * 0.3f + 0.25f, "mouth");
    }

    /// <summary>Start, loop and end on a training object, as long as the object's own animations.</summary>
    private static Animation Training(SkeletonData d, string name)
    {
        // The suffix must match exactly, including case and the 01. What precedes it is the
        // object's key: "BallLoop01" looks up "Ball". An unknown object gives null, and the name
        // moves on to the other makers.
        string phase = name.EndsWith("Start01", StringComparison.Ordinal) ? "Start01"
            : name.EndsWith("Loop01", StringComparison.Ordinal) ? "Loop01"
            : name.EndsWith("End01", StringComparison.Ordinal) ? "End01" : null;
        if (phase == null || !InteractableTimings.TryGet(name[..^phase.Length], out var t)) return null;
        BoneData B(string b) => d.FindBone(b);
        float len = phase == "Start01" ? t.start : phase == "Loop01" ? t.loop : t.end;
        var a = new Animation(name, len);
        if (phase != "Loop01")
        {
            // settle in or out: a squash and a look towards the object
            bool start = phase == "Start01";
            // Start ends at 1.08 by 0.92 and End begins there, while the outer ends of both are at
            // normal scale. Change these numbers in pairs.
            a.Bone(B("body")).Key(0f, scaleX: start ? 1f : 1.08f, scaleY: start ? 1f : 0.92f).Key(len / 2f, scaleX: 1.12f, scaleY: 0.86f)
                .Key(len, scaleX: start ? 1.08f : 1f, scaleY: start ? 0.92f : 1f);
            a.Bone(B("head")).Key(0f).Key(len / 2f, rotation: start ? -6f : 6f, y: -0.04f).Key(len);
            Sway(a, B("antennaB"), B("antennaF"), len, 14f, 2);
            return a;
        }
        var body = a.Bone(B("body"));
        var head = a.Bone(B("head"));
        var root = a.Bone(B("root"));
        // Apart from Slide, each motion ends in the pose it began with, so the loop can repeat
        // without a jump. Slide runs one way, from y 0.3 down to -0.1, and starts again at the
        // top.
        switch (t.motion)
        {
            case InteractableTimings.Motion.Bounce:
                // One hop spans the loop with its peak at len / 2. The body is squashed at both
                // ends, where the slug touches down, and tall at 0.3 of the way, during the rise.
                Hops(a, B("root"), 1, len, 0.9f);
                body.Key(0f, scaleX: 1.2f, scaleY: 0.8f).Key(len * 0.3f, scaleX: 0.9f, scaleY: 1.15f).Key(len * 0.85f).Key(len, scaleX: 1.2f, scaleY: 0.8f);
                break;
            case InteractableTimings.Motion.Sway:
                body.Key(0f, x: -0.1f, rotation: -10f).Key(len / 2f, x: 0.1f, rotation: 10f).Key(len, x: -0.1f, rotation: -10f);
                head.Key(0f, rotation: 6f).Key(len / 2f, rotation: -6f).Key(len, rotation: 6f);
                break;
            case InteractableTimings.Motion.Tap:
            case InteractableTimings.Motion.Drum:
                // Four nods, each lowest halfway through its quarter: with len 1 the dips fall at
                // 0.125, 0.375, 0.625 and 0.875. Drum and Tap differ only in which way the head
                // turns.
                for (int i = 0; i < 4; i++) head.Key(len * i / 4f).Key(len * i / 4f + len / 8f, y: -0.08f, rotation: t.motion == InteractableTimings.Motion.Drum ? 8f : -4f);
                // The loop above stops at the last dip, so this key brings the head back up for
                // the next round.
                head.Key(len);
                body.Key(0f).Key(len / 2f, scaleY: 0.95f, scaleX: 1.04f).Key(len);
                break;
            case InteractableTimings.Motion.Rock:
                root.Key(0f, rotation: -12f).Key(len / 2f, rotation: 12f).Key(len, rotation: -12f);
                break;
            case InteractableTimings.Motion.Gaze:
                head.Key(0f, rotation: 12f).Key(len / 2f, rotation: 18f, y: 0.05f).Key(len, rotation: 12f);
                foreach (var e in new[] { B("eyeL"), B("eyeR") }) a.Bone(e).Key(0f, y: 0.05f).Key(len, y: 0.05f);
                break;
            case InteractableTimings.Motion.Slide:
                root.Key(0f, rotation: -20f, y: 0.3f).Key(len, rotation: -20f, y: -0.1f, ease: Ease.InQuad);
                body.Key(0f, scaleX: 1.15f, scaleY: 0.9f).Key(len, scaleX: 1.15f, scaleY: 0.9f);
                break;
            case InteractableTimings.Motion.Snack:
            case InteractableTimings.Motion.Stir:
                body.Key(0f, rotation: -5f).Key(len / 2f, rotation: 5f, scaleY: 0.95f).Key(len, rotation: -5f);
                head.Key(0f, x: -0.04f).Key(len / 2f, x: 0.04f).Key(len, x: -0.04f);
                break;
            case InteractableTimings.Motion.Soak:
                root.Key(0f, y: -0.2f).Key(len / 2f, y: -0.12f).Key(len, y: -0.2f);
                Squint(a, B("eyeL"), B("eyeR"), 0f, len, 0.25f);
                break;
            case InteractableTimings.Motion.Splash:
                // Two hops over len peak at len / 4 and at 0.75 of len, the same moments at which
                // the body keys below widen it.
                Hops(a, B("root"), 2, len, 0.3f);
                body.Key(0f).Key(len / 4f, scaleX: 1.1f, scaleY: 0.9f).Key(len / 2f).Key(len * 0.75f, scaleX: 1.1f, scaleY: 0.9f).Key(len);
                break;
            case InteractableTimings.Motion.Punch:
                // The lunge is over at 0.6 of the length and the root then waits, while the body
                // takes until the end to regain its shape.
                root.Key(0f).Key(len * 0.3f, x: 0.25f, rotation: -8f, ease: Ease.OutQuad).Key(len * 0.6f).Key(len);
                body.Key(0f).Key(len * 0.3f, scaleX: 1.2f, scaleY: 0.88f).Key(len);
                break;
            case InteractableTimings.Motion.Climb:
                root.Key(0f, y: 0f, rotation: 4f).Key(len / 2f, y: 0.35f, rotation: -4f).Key(len, y: 0f, rotation: 4f);
                body.Key(0f, scaleX: 0.9f, scaleY: 1.15f).Key(len / 2f, scaleX: 1.05f, scaleY: 0.95f).Key(len, scaleX: 0.9f, scaleY: 1.15f);
                break;
            // A motion without a case of its own gets a tilted head and nearly closed eyes.
            default:
                head.Key(0f, rotation: -8f, y: -0.05f).Key(len / 2f, rotation: -8f, y: 0.02f).Key(len, rotation: -8f, y: -0.05f);
                Squint(a, B("eyeL"), B("eyeR"), 0f, len, 0.1f);
                break;
        }
        // Added after the switch, so the antennae swing in every loop whatever the motion.
        Sway(a, B("antennaB"), B("antennaF"), len, 18f, 2);
        return a;
    }

    /// <summary>Walking into an elevator (shrinking a little as it goes in) and out again.</summary>
    private static Animation Elevator(SkeletonData d, string name)
    {
        // Case matters here: the name must start with lower-case "enter" or "exit", and only a
        // capitalised "Up" selects the upward ride. Every other ride goes down.
        bool enter = name.StartsWith("enter", StringComparison.Ordinal);
        if (!enter && !name.StartsWith("exit", StringComparison.Ordinal)) return null;
        BoneData B(string b) => d.FindBone(b);
        bool up = name.Contains("Up");
        const float len = 1.2f;
        var a = new Animation(name, len);
        float far = up ? 0.25f : -0.15f;
        var root = a.Bone(B("root"));
        // Exit is Enter played backwards: the pose at 0.7 of the way in is the one at 0.3 of the
        // way out. Both use the same far offset, so the slug reappears where it vanished.
        if (enter) root.Key(0f).Key(len * 0.7f, y: far, scaleX: 0.85f, scaleY: 0.85f).Key(len, y: far, scaleX: 0.8f, scaleY: 0.8f);
        else root.Key(0f, y: far, scaleX: 0.8f, scaleY: 0.8f).Key(len * 0.3f, y: far, scaleX: 0.85f, scaleY: 0.85f).Key(len);
        var body = a.Bone(B("body"));
        // Three steps of 0.4 seconds, squashed at 0.2, 0.6 and 1.0. The key after the loop returns
        // the body to rest at 1.2.
        for (int i = 0; i < 3; i++) body.Key(i * len / 3f).Key(i * len / 3f + len / 6f, scaleX: 1.12f, scaleY: 0.9f);
        body.Key(len);
        Sway(a, B("antennaB"), B("antennaF"), len, 12f, 3);
        return a;
    }

    /// <summary>Motion for an animation name, chosen by the words in it.</summary>
    internal static Animation ByWords(SkeletonData d, string name)
    {
        // The first matching branch wins, and words match anywhere in the name, so order is part
        // of the behaviour. "eatgood" must be tested before "eat" and "idle02" before "idle", or
        // the general motion would hide the special one. A new word can also catch names by
        // accident: "restart" contains "rest" and therefore idles instead of reaching the "start"
        // branch.
        string n = name.ToLowerInvariant();
        BoneData B(string b) => d.FindBone(b);
        Animation a;
        if (n.Contains("eatgood") || n.Contains("victory") || n.Contains("happy") || n.Contains("dance"))
        {
            a = new Animation(name, 1.4f);
            Hops(a, B("root"), 2, 1.4f, 0.5f);
            // The tilts at 0.35 and 1.05 coincide with the peaks of the two hops, leaning one way
            // and then the other.
            a.Bone(B("body")).Key(0f).Key(0.35f, rotation: 12f).Key(0.7f).Key(1.05f, rotation: -12f).Key(1.4f);
            Squint(a, B("eyeL"), B("eyeR"), 0.1f, 1.3f);
            a.Bone(B("mouth")).Key(0f, scaleY: 2f, scaleX: 1.3f).Key(1.4f, scaleY: 2f, scaleX: 1.3f);
            Sway(a, B("antennaB"), B("antennaF"), 1.4f, 25f, 4);
        }
        else if (n.Contains("eatbad") || n.Contains("yuck"))
        {
            a = new Animation(name, 1.4f);
            var h = a.Bone(B("head"));
            // Nine keys 0.15 apart shake the head from side to side until 1.2, beginning already
            // turned at time 0. The key after the loop leaves 0.2 seconds to come to rest.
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
            // The mouth is widest at 0.15, 0.45, 0.75 and 1.05, and the head dips at the same
            // times. Face swaps the mouth pictures to this rhythm.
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
            // The hop starts at 1.9 and lasts 0.5, so it lands exactly at the end, 2.4. Its peak
            // at 2.15 comes after the eyes have begun to return to the centre.
            Hops(a, B("root"), 1, 0.5f, 0.25f, 1.9f);
        }
        else if (n.Contains("idle") || n.Contains("rest") || n.Contains("default"))
        {
            a = new Animation(name, 2f);
            a.Bone(B("body")).Key(0f).Key(1f, scaleY: 1.05f, scaleX: 0.98f).Key(2f);
            a.Bone(B("head")).Key(0f).Key(1f, y: 0.03f).Key(2f);
            Sway(a, B("antennaB"), B("antennaF"), 2f, 7f, 2);
            // The blink takes 0.16 seconds and is over at 1.66, well inside the 2 second loop.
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
            // The period is also the animation's length. Every track below ends in its starting
            // pose, so the flight can repeat at either speed; the slug stays between 0.4 and 0.55
            // up and never comes down within it.
            float p = fast ? 0.4f : 0.8f;
            a = new Animation(name, p);
            a.Bone(B("root")).Key(0f, y: 0.4f, rotation: fast ? -22f : 9f).Key(p / 2, y: 0.55f, rotation: fast ? -18f : 13f).Key(p, y: 0.4f, rotation: fast ? -22f : 9f);
            a.Bone(B("body")).Key(0f, scaleX: 1.12f, scaleY: 0.9f).Key(p / 2, scaleX: 1.05f, scaleY: 0.96f).Key(p, scaleX: 1.12f, scaleY: 0.9f);
            a.Bone(B("tail")).Key(0f, rotation: -20f).Key(p / 2, rotation: 20f).Key(p, rotation: -20f);
            a.Bone(B("antennaB")).Key(0f, rotation: 55f).Key(p / 2, rotation: 65f).Key(p, rotation: 55f);
            a.Bone(B("antennaF")).Key(0f, rotation: 45f).Key(p / 2, rotation: 55f).Key(p, rotation: 45f);
        }
        else if (n.Contains("duck") || n.Contains("crouch"))
        {
            // Squashes down flat with its antennae tucked, then pops back up.
            a = new Animation(name, 1f);
            // Held flat from 0.25 to 0.7, then a little too tall at 0.85 before settling. The head
            // follows the same times so that it stays on the body, and the squint from 0.2 to 0.75
            // just encloses the hold.
            a.Bone(B("body")).Key(0f).Key(0.25f, scaleX: 1.25f, scaleY: 0.6f, ease: Ease.OutQuad).Key(0.7f, scaleX: 1.25f, scaleY: 0.6f).Key(0.85f, scaleX: 0.9f, scaleY: 1.12f).Key(1f);
            a.Bone(B("head")).Key(0f).Key(0.25f, y: -0.3f).Key(0.7f, y: -0.3f).Key(0.85f, y: 0.05f).Key(1f);
            a.Bone(B("antennaB")).Key(0f).Key(0.25f, rotation: 60f).Key(0.7f, rotation: 60f).Key(1f);
            a.Bone(B("antennaF")).Key(0f).Key(0.25f, rotation: -60f).Key(0.7f, rotation: -60f).Key(1f);
            Squint(a, B("eyeL"), B("eyeR"), 0.2f, 0.75f, 0.1f);
        }
        else if (n.Contains("jump") || n.Contains("hop"))
        {
            a = new Animation(name, 0.8f);
            Hops(a, B("root"), 1, 0.8f, 0.9f);
            a.Bone(B("body")).Key(0f, scaleX: 1.2f, scaleY: 0.8f).Key(0.2f, scaleX: 0.85f, scaleY: 1.2f).Key(0.6f).Key(0.7f, scaleX: 1.2f, scaleY: 0.8f).Key(0.8f);
        }
        else if (n.Contains("land"))
        {
            a = new Animation(name, 0.6f);
            // Begins already flattened, as if the fall had just ended, and overshoots to slightly
            // tall at 0.3.
            a.Bone(B("body")).Key(0f, scaleX: 1.3f, scaleY: 0.65f, ease: Ease.OutBack).Key(0.3f, scaleX: 0.92f, scaleY: 1.08f).Key(0.6f);
            a.Bone(B("head")).Key(0f, y: -0.12f).Key(0.3f, y: 0.04f).Key(0.6f);
        }
        else if (n.Contains("drop") || n.Contains("fall") || n.Contains("held") || n.Contains("drag"))
        {
            a = new Animation(name, 0.8f);
            // The body stays stretched throughout and ends as it began, so the motion can repeat
            // for as long as it is needed.
            a.Bone(B("body")).Key(0f, scaleX: 0.85f, scaleY: 1.25f).Key(0.4f, scaleX: 0.9f, scaleY: 1.3f).Key(0.8f, scaleX: 0.85f, scaleY: 1.25f);
            foreach (var e in new[] { B("eyeL"), B("eyeR") }) a.Bone(e).Key(0f, scaleX: 1.25f, scaleY: 1.25f).Key(0.8f, scaleX: 1.25f, scaleY: 1.25f);
            a.Bone(B("antennaB")).Key(0f, rotation: -20f).Key(0.4f, rotation: -5f).Key(0.8f, rotation: -20f);
            a.Bone(B("antennaF")).Key(0f, rotation: 20f).Key(0.4f, rotation: 5f).Key(0.8f, rotation: 20f);
        }
        else if (n.Contains("hit") || n.Contains("hurt") || n.Contains("bump"))
        {
            a = new Animation(name, 0.6f);
            // The knock peaks after 0.1 seconds and takes 0.5 to wear off; the eyes are almost
            // shut for most of that time.
            a.Bone(B("root")).Key(0f).Key(0.1f, x: -0.2f, rotation: 20f).Key(0.6f);
            a.Bone(B("body")).Key(0f).Key(0.1f, scaleX: 1.25f, scaleY: 0.75f).Key(0.6f);
            Squint(a, B("eyeL"), B("eyeR"), 0.1f, 0.5f, 0.05f);
        }
        else if (n.Contains("walk") || n.Contains("move") || n.Contains("crawl") || n.Contains("slide"))
        {
            a = new Animation(name, 1f);
            // Two steps a second, with the body long at 0.25 and 0.75. At those moments the head
            // reaches forward and the tail trails by the same 0.08, so the three tracks have to
            // share their times.
            a.Bone(B("body")).Key(0f).Key(0.25f, scaleX: 1.14f, scaleY: 0.9f).Key(0.5f).Key(0.75f, scaleX: 1.14f, scaleY: 0.9f).Key(1f);
            a.Bone(B("head")).Key(0f).Key(0.25f, x: 0.08f, y: -0.03f).Key(0.5f).Key(0.75f, x: 0.08f, y: -0.03f).Key(1f);
            a.Bone(B("tail")).Key(0f).Key(0.25f, x: -0.08f, rotation: 15f).Key(0.5f).Key(0.75f, x: -0.08f, rotation: -15f).Key(1f);
            a.Bone(B("root")).Key(0f, rotation: -4f).Key(1f, rotation: -4f);
            Sway(a, B("antennaB"), B("antennaF"), 1f, 12f, 2);
        }
        else if (n.Contains("start") || n.Contains("begin"))
        {
            a = new Animation(name, 0.8f);
            // Ends leaning and slightly squashed, in the pose from which the "end" branch sets
            // out: root at -5 degrees, body 1.05 by 0.95.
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
                float t = i * 0.5f;
                // Low at 0 and 0.5, raised at 0.25 and 0.75. The keys after the loop repeat the
                // first pose at 1, which closes the cycle.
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
            // Names without a known word still get a motion, so the result is never null. Make
            // relies on this when it passes the animation to Face.
            a = new Animation(name, 1f);
            a.Bone(B("body")).Key(0f).Key(0.25f, rotation: 8f, scaleY: 1.06f).Key(0.75f, rotation: -8f, scaleY: 1.06f).Key(1f);
            Hops(a, B("root"), 1, 1f, 0.2f);
            Sway(a, B("antennaB"), B("antennaF"), 1f, 15f, 2);
        }
        return a;
    }

    /// <summary>
    /// Adds count equal hops to a bone, from start to start + span; the caller keeps that end
    /// within the animation. Two hops over 1.4 seconds peak at 0.35 and 1.05 and touch down at 0.7
    /// and 1.4. The key at 0 holds the bone down until a later start.
    /// </summary>
    internal static void Hops(Animation a, BoneData bone, int count, float span, float height, float start = 0f)
    {
        var tl = a.Bone(bone);
        float each = span / count;
        tl.Key(0f);
        for (int i = 0; i < count; i++)
        {
            float t = start + i * each;
            tl.Key(t, ease: Ease.OutQuad).Key(t + each / 2f, y: height, ease: Ease.InQuad).Key(t + each);
        }
    }

    /// <summary>
    /// Swings the antennae in opposite directions, the front one by 80 percent of the angle.
    /// halfSwings must be above zero because it divides the time.
    /// </summary>
    internal static void Sway(Animation a, BoneData back, BoneData front, float span, float degrees, int halfSwings)
    {
        var b = a.Bone(back);
        var f = a.Bone(front);
        for (int i = 0; i <= halfSwings; i++)
        {
            float t = span * i / halfSwings;
            // Both ends are forced to 0 so that the swing loops. Three half swings of 12 degrees
            // give 0, 12, -12, 0; two give 0, 12, 0, a swing to one side only.
            float r = i == 0 || i == halfSwings ? 0f : (i % 2 == 1 ? degrees : -degrees);
            b.Key(t, rotation: r);
            f.Key(t, rotation: -r * 0.8f);
        }
    }

    /// <summary>
    /// Closes both eyes within 0.08 seconds and opens them in another 0.08, so at + 0.16 should not
    /// pass the animation's end.
    /// </summary>
    internal static void Blink(Animation a, BoneData l, BoneData r, float at)
    {
        foreach (var e in new[] { l, r })
            a.Bone(e).Key(0f).Key(at, ease: Ease.Linear).Key(at + 0.08f, scaleY: 0.1f, ease: Ease.Linear).Key(at + 0.16f);
    }

    /// <summary>
    /// Narrows both eyes to openness, a vertical scale where 1 is fully open. They close between 0
    /// and from, hold until to, and open again by a.Duration, so from and to must be in order and
    /// within the animation's length.
    /// </summary>
    internal static void Squint(Animation a, BoneData l, BoneData r, float from, float to, float openness = 0.3f)
    {
        foreach (var e in new[] { l, r })
            a.Bone(e).Key(0f).Key(from, scaleY: openness).Key(to, scaleY: openness).Key(a.Duration);
    }
}
