using Mossden.Engine.Inputs;
using Raylib_cs;

namespace Mossden.Engine.Backends;

/// <summary>
/// One frame of keys from the window to the input. Presses come from the window's queue, so a key
/// pressed and let go between two frames still counts as pressed (and released) in the next one;
/// releases come from the keys' states.
/// </summary>
internal sealed class KeyFeed
{
    private readonly (KeyboardKey rl, KeyCode key)[] map;
    private readonly Dictionary<int, KeyCode> byWindowKey = new();
    private readonly HashSet<KeyboardKey> down = new();
    private readonly HashSet<KeyCode> held = new();

    public KeyFeed((KeyboardKey rl, KeyCode key)[] map)
    {
        this.map = map;
        foreach (var (rl, key) in map) byWindowKey.TryAdd((int)rl, key);
    }

    /// <param name="nextPressed">The next queued press (a window key), 0 when the queue is empty.</param>
    /// <param name="isDown">Whether a window key is down now.</param>
    public void Feed(Func<int> nextPressed, Func<KeyboardKey, bool> isDown)
    {
        int k;
        while ((k = nextPressed()) != 0)
        {
            if (!byWindowKey.TryGetValue(k, out var key)) continue;
            // Down at the last frame and pressed again: it was let go in between.
            if (down.Contains((KeyboardKey)k)) Input.FeedKey(key, false);
            Input.FeedKey(key, true);
        }
        down.Clear();
        held.Clear();
        foreach (var (rl, key) in map)
        {
            if (!isDown(rl)) continue;
            down.Add(rl);
            held.Add(key);
            // A press the queue had no room for.
            if (!Input.GetKey(key)) Input.FeedKey(key, true);
        }
        foreach (var (_, key) in map)
            if (!held.Contains(key) && Input.GetKey(key)) Input.FeedKey(key, false);
    }
}
