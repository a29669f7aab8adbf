/*
 * Turns replay text into the sorted events that ReplayPlayer runs. Parse cuts comments and splits
 * each line into words, and ParseLine checks one line and either adds an event or returns a
 * message. Point reads a coordinate pair or an object name and moves the shared word position on.
 * A bad line goes into errors and leaves the others usable, so a caller has to look at errors to
 * learn that something was dropped.
 */
using System.Globalization;
using System.Numerics;
using Mossden.Engine.Inputs;

namespace Mossden.Shell;

/// <summary>
/// A replay file: timed input, one event a line, <c>#</c> starts a comment. Lines:
/// <c>F tap X Y</c>, <c>F down X Y</c>, <c>F move X Y</c>, <c>F up X Y</c>, <c>F drag X1 Y1 X2 Y2 FRAMES</c>,
/// <c>F key NAME</c>, <c>F shot FILE</c>, <c>F dump</c>, <c>F drop FILE</c> (a file dropped onto the window; the rest
/// of the line is the path); <c>@NAME</c> may stand for any <c>X Y</c>.
/// </summary>
public sealed class ReplayScript
{
    public readonly List<ReplayEvent> events = new();
    /// <summary>Problems found while reading, each with its line number.</summary>
    public readonly List<string> errors = new();

    public static ReplayScript Parse(string text)
    {
        var script = new ReplayScript();
        var lines = (text ?? "").Replace("\r\n", "\n").Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            var raw = lines[i];
            // The cut comes before the split into words, so a '#' ends the line even inside a file
            // name: "5 shot a#1.png" asks for the file "a".
            int hash = raw.IndexOf('#');
            if (hash >= 0) raw = raw[..hash];
            var parts = raw.Split((char[])[' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 0) continue;
            var error = script.ParseLine(parts, i + 1);
            if (error != null) script.errors.Add("line " + (i + 1) + ": " + error);
        }
        script.events.Sort((a, b) => a.frame != b.frame ? a.frame.CompareTo(b.frame) : a.line.CompareTo(b.line));
        return script;
    }

    /// <summary>
    /// Returns null on success, otherwise the message without its line number. The event is added
    /// only after the whole line has passed.
    /// </summary>
    private string ParseLine(string[] p, int line)
    {
        if (!int.TryParse(p[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int frame) || frame < 0)
            return "'" + p[0] + "' is not a frame number";
        if (p.Length < 2) return "an event is missing after the frame";
        var kind = p[1].ToLowerInvariant();
        var e = new ReplayEvent(frame, kind, line);
        // Index of the next unread word. Each case moves it past what it used, so the check at the
        // end finds leftovers: "5 tap 10 20 30" stops at index 4 and reports '30'.
        int at = 2;
        switch (kind)
        {
            case "tap" or "down" or "move" or "up":
                {
                    if (!Point(p, ref at, out e.from, out e.target, out var err)) return err;
                    break;
                }
            case "drag":
                {
                    if (!Point(p, ref at, out e.from, out e.target, out var err)) return err;
                    if (!Point(p, ref at, out e.to, out e.toTarget, out err)) return err;
                    if (at >= p.Length || !int.TryParse(p[at], NumberStyles.Integer, CultureInfo.InvariantCulture, out e.frames) || e.frames < 1)
                        return "drag needs a positive number of frames last";
                    at++;
                    break;
                }
            case "key":
                if (at >= p.Length) return "key needs a key name";
                // Enum.TryParse also accepts numbers as text, so the second test turns away
                // entries such as "65".
                if (!Enum.TryParse<KeyCode>(p[at], true, out _) || int.TryParse(p[at], out _)) return "'" + p[at] + "' is not a key name";
                e.text = p[at++];
                break;
            case "shot":
                if (at >= p.Length) return "shot needs a file name";
                e.text = p[at++];
                break;
            case "dump":
                break;
            case "drop":
                if (at >= p.Length) return "drop needs a file name";
                // The words are rejoined with single spaces, so a run of blanks or a tab inside
                // the path becomes one space.
                e.text = string.Join(' ', p[at..]);
                at = p.Length;
                break;
            default:
                return "unknown event '" + p[1] + "'";
        }
        if (at < p.Length) return "unexpected '" + p[at] + "'";
        events.Add(e);
        return null;
    }

    private static bool Point(string[] p, ref int at, out Vector2 point, out string target, out string error)
    {
        point = default;
        target = null;
        error = null;
        if (at < p.Length && p[at].StartsWith('@'))
        {
            target = p[at][1..];
            at++;
            if (target.Length > 0) return true;
            error = "'@' needs an object name";
            return false;
        }
        if (at + 1 >= p.Length || !float.TryParse(p[at], NumberStyles.Float, CultureInfo.InvariantCulture, out float x) ||
            !float.TryParse(p[at + 1], NumberStyles.Float, CultureInfo.InvariantCulture, out float y))
        {
            error = "expected a point 'X Y' or '@NAME'" + (at < p.Length ? " at '" + p[at] + "'" : "");
            return false;
        }
        at += 2;
        point = new Vector2(x, y);
        return true;
    }
}
