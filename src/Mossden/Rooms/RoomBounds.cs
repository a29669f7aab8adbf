using System.Numerics;
using Mossden.Engine.Core;
using Mossden.Engine.Physics;
using Mossden.Engine.Rendering;

namespace Mossden.Rooms;

/// <summary>
/// Where a loose room object may be: inside the stretch of floor the camera can show and above the
/// camera's bottom edge. Carried and thrown things are held to it, and a fall's floor line is found here.
/// </summary>
public static class RoomBounds
{
    /// <summary>The floor line under a release point: the lowest wall touched, then no lower than the view's bottom edge and no higher than the highest line.</summary>
    public static float FloorLine(float targetY, IReadOnlyList<Collider2D> walls, float floorMaxY)
    {
        float y = targetY;
        if (walls != null && walls.Count > 0)
        {
            float lowest = float.MaxValue;
            foreach (var w in walls)
                if (w.IsAlive()) lowest = Math.Min(lowest, w.transform.position.Y);
            if (lowest < y) y = lowest;
        }
        float bottom = Bottom;
        if (y < bottom) y = bottom;
        else if (y > floorMaxY) y = floorMaxY;
        return y;
    }

    /// <summary>The camera's bottom edge in world y; far below when there is no camera.</summary>
    public static float Bottom => Camera.main is { } cam ? cam.transform.position.Y - cam.orthographicSize : -5f;

    /// <summary>Keeps a point inside the room: x within the reachable floor, y within the view.</summary>
    public static Vector2 Clamp(Vector2 p, float halfWidth = 0f, float halfHeight = 0f)
    {
        var scroll = CameraScroll.instance;
        if (scroll.IsAlive() && scroll.camWidth > 0f)
        {
            float lo = scroll.scrollMinX - scroll.camWidth / 2f + halfWidth;
            float hi = scroll.scrollMaxX + scroll.camWidth / 2f - halfWidth;
            if (lo <= hi) p.X = Math.Clamp(p.X, lo, hi);
        }
        if (Camera.main is { } cam)
        {
            float cy = cam.transform.position.Y, h = cam.orthographicSize;
            float lo = cy - h + halfHeight, hi = cy + h - halfHeight;
            if (lo <= hi) p.Y = Math.Clamp(p.Y, lo, hi);
        }
        return p;
    }

    /// <summary>Moves an object's x and y back inside the room, keeping its depth.</summary>
    public static void Keep(Transform t, float halfWidth = 0f, float halfHeight = 0f)
    {
        var p = t.position;
        var c = Clamp(new Vector2(p.X, p.Y), halfWidth, halfHeight);
        if (c.X != p.X || c.Y != p.Y) t.position = new Vector3(c.X, c.Y, p.Z);
    }

    public static Vector2 MoveTowards(Vector2 from, Vector2 to, float step)
    {
        var d = to - from;
        float len = d.Length();
        return len <= step || len == 0f ? to : from + d / len * step;
    }
}
