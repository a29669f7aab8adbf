using Mossden.Engine.Core;

namespace Mossden.Data;

/// <summary>
/// The one reset of the game's class-level state. A type with statics registers its reset from its
/// static constructor, so the reset runs for every type that was touched; the engine's reset event
/// (start and shutdown of a run) calls them all.
/// </summary>
public static class GameReset
{
    private static readonly List<Action> resets = new();
    private static bool hooked;

    public static void Register(Action reset)
    {
        if (!hooked)
        {
            hooked = true;
            EngineLoop.onReset += ResetAll;
        }
        if (!resets.Contains(reset)) resets.Add(reset);
    }

    public static void Unregister(Action reset) => resets.Remove(reset);

    public static void ResetAll()
    {
        foreach (var reset in resets.ToArray())
        {
            try { reset(); }
            catch (Exception e) { Mossden.Engine.Platform.Log.Error("[GameReset] " + e); }
        }
    }
}
