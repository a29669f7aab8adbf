using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Mossden.Engine.Physics;

/// <summary>
/// One or more closed outlines (concave allowed, split into convex pieces). Paths can be replaced at run time;
/// an outline too small or degenerate to make a shape is left out.
/// </summary>
public class PolygonCollider2D : Collider2D
{
    private readonly List<Vector2[]> _paths = new()
    {
        new[] { new Vector2(-0.5f, -0.5f), new Vector2(0.5f, -0.5f), new Vector2(0.5f, 0.5f), new Vector2(-0.5f, 0.5f) },
    };

    public int pathCount
    {
        get => _paths.Count;
        set
        {
            value = Math.Max(0, value);
            while (_paths.Count > value) _paths.RemoveAt(_paths.Count - 1);
            while (_paths.Count < value) _paths.Add(Array.Empty<Vector2>());
            MarkChanged();
        }
    }

    /// <summary>The first path.</summary>
    public Vector2[] points
    {
        get => _paths.Count > 0 ? (Vector2[])_paths[0].Clone() : Array.Empty<Vector2>();
        set => SetPath(0, value);
    }

    public Vector2[] GetPath(int index) => (Vector2[])_paths[index].Clone();

    public void SetPath(int index, Vector2[] path)
    {
        while (_paths.Count <= index) _paths.Add(Array.Empty<Vector2>());
        _paths[index] = path == null ? Array.Empty<Vector2>() : (Vector2[])path.Clone();
        MarkChanged();
    }

    /// <summary>Each path is one closed chain instead of filled convex pieces: any outline works, however it bends.</summary>
    public bool closedLoop
    {
        get => _closedLoop;
        set { _closedLoop = value; MarkChanged(); }
    }

    private bool _closedLoop;

    public int GetTotalPointCount()
    {
        int n = 0;
        foreach (var p in _paths) n += p.Length;
        return n;
    }

    internal override void BuildShapes(Matrix3x2 toBody, List<Shape> shapes)
    {
        foreach (var path in _paths)
        {
            if (path.Length < 3) continue;
            var pts = new Vector2[path.Length];
            for (int i = 0; i < path.Length; i++) pts[i] = path[i] + offset;
            if (_closedLoop) ShapeBuilder.AddLoop(pts, toBody, shapes);
            else ShapeBuilder.AddPolygon(pts, toBody, shapes);
        }
    }
}
