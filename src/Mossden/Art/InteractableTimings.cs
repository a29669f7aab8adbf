namespace Mossden.Art;

/// <summary>
/// How long each training object's start, loop and end take, in seconds, and how a slug moves on it.
/// The slug's "&lt;label&gt;Start01", "Loop01" and "End01" and the object's own animations share these lengths,
/// so the two stay in step.
/// </summary>
public static class InteractableTimings
{
    public enum Motion { Bounce, Sway, Tap, Rock, Gaze, Slide, Snack, Stir, Soak, Splash, Punch, Climb, Wish, Drum }

    public readonly record struct Timing(float start, float loop, float end, Motion motion);

    private static readonly Dictionary<string, Timing> timings = new(StringComparer.Ordinal)
    {
        ["trampoline"] = new(0.8f, 0.6f, 0.8f, Motion.Bounce),
        ["hulaHoop"] = new(0.8f, 0.5f, 0.8f, Motion.Sway),
        ["console"] = new(1f, 1f, 0.8f, Motion.Tap),
        ["rockingHorse"] = new(0.8f, 1.2f, 0.8f, Motion.Rock),
        ["starProjector"] = new(1f, 1.5f, 1f, Motion.Gaze),
        ["rainbowSlide"] = new(1f, 1f, 1f, Motion.Slide),
        ["fridge"] = new(0.6f, 1f, 0.6f, Motion.Snack),
        ["mixingBowl"] = new(0.8f, 0.7f, 0.8f, Motion.Stir),
        ["bubbleBath"] = new(1f, 1.5f, 1f, Motion.Soak),
        ["splashPool"] = new(0.8f, 0.8f, 0.8f, Motion.Splash),
        ["punchingBag"] = new(0.6f, 0.7f, 0.8f, Motion.Punch),
        ["rockWall"] = new(1f, 1.2f, 1f, Motion.Climb),
        ["telescope"] = new(1f, 1.5f, 1f, Motion.Gaze),
        ["chemistrySet"] = new(1f, 0.9f, 1f, Motion.Stir),
        ["wishingWell"] = new(1f, 1.2f, 1f, Motion.Wish),
        ["drumSet"] = new(0.8f, 0.5f, 0.8f, Motion.Drum),
        ["bongoDrums"] = new(0.8f, 0.6f, 0.8f, Motion.Drum),
    };

    public static IEnumerable<string> labels => timings.Keys;

    public static bool TryGet(string label, out Timing timing) => timings.TryGetValue(label ?? "", out timing);
}
