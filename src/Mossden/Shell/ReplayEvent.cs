using System.Numerics;

namespace Mossden.Shell;

/// <summary>
/// One line of a replay: what happens at which frame. Points are logical canvas pixels with the origin
/// at the top-left; a point may instead name an object (<see cref="target"/>), whose screen centre is
/// taken when the line runs.
/// </summary>
public sealed record ReplayEvent(int frame, string kind, int line)
{
    public Vector2 from;
    public string target;
    public Vector2 to;
    public string toTarget;
    public int frames;
    public string text = "";
}
