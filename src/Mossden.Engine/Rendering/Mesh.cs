/*
 * Keeps triangle geometry in four arrays that are swapped whole, not edited in place. The public
 * properties copy on both get and set, so changing a returned array does nothing until it is
 * assigned back, and each read costs an allocation. The raw spans skip that copy for code that
 * only reads, such as drawing. Array lengths are not checked against each other here, so a reader
 * must cope with fewer colours or coordinates than vertices.
 */
using System.Numerics;

namespace Mossden.Engine.Rendering;

/// <summary>Triangles built at run time: vertices, texture coordinates (v = 0 at the bottom), optional colours and indices.</summary>
public sealed class Mesh
{
    private Vector3[] _vertices = [];
    private Vector2[] _uv = [];
    private Core.Color[] _colors = [];
    private int[] _triangles = [];

    public Mesh() { }

    /// <summary>A copy with its own arrays.</summary>
    public Mesh(Mesh other)
    {
        name = other.name;
        _vertices = (Vector3[])other._vertices.Clone();
        _uv = (Vector2[])other._uv.Clone();
        _colors = (Core.Color[])other._colors.Clone();
        _triangles = (int[])other._triangles.Clone();
        // Copied rather than recomputed, so a box assigned by hand survives the copy.
        bounds = other.bounds;
    }

    public string name { get; set; } = "";

    public Vector3[] vertices
    {
        get => (Vector3[])_vertices.Clone();
        // Replacing the vertices refits the box, so custom bounds must be assigned after the
        // vertices.
        set { _vertices = value == null ? [] : (Vector3[])value.Clone(); RecalculateBounds(); }
    }

    public Vector2[] uv
    {
        get => (Vector2[])_uv.Clone();
        set => _uv = value == null ? [] : (Vector2[])value.Clone();
    }

    public Core.Color[] colors
    {
        get => (Core.Color[])_colors.Clone();
        set => _colors = value == null ? [] : (Core.Color[])value.Clone();
    }

    /// <summary>Three vertex indices per triangle, either winding.</summary>
    public int[] triangles
    {
        get => (int[])_triangles.Clone();
        set => _triangles = value == null ? [] : (int[])value.Clone();
    }

    public int vertexCount => _vertices.Length;
    public Bounds bounds { get; set; }

    /// <summary>
    /// A null list passes through as null, which the property turns into an empty array.
    /// </summary>
    public void SetVertices(List<Vector3> list) => vertices = list?.ToArray();
    public void SetUVs(int channel, List<Vector2> list) => uv = list?.ToArray();
    public void SetTriangles(List<int> list, int submesh) => triangles = list?.ToArray();
    public void SetTriangles(int[] list, int submesh) => triangles = list;

    public void Clear()
    {
        _vertices = []; _uv = []; _colors = []; _triangles = [];
        bounds = default;
    }

    /// <summary>Box around the vertices (empty at the origin when there are none).</summary>
    public void RecalculateBounds()
    {
        if (_vertices.Length == 0) { bounds = default; return; }
        // Starts from a real vertex, not from zero, so a mesh far from the origin does not get a
        // box stretched to it.
        var mn = _vertices[0];
        var mx = _vertices[0];
        foreach (var v in _vertices) { mn = Vector3.Min(mn, v); mx = Vector3.Max(mx, v); }
        var b = new Bounds();
        b.SetMinMax(mn, mx);
        bounds = b;
    }

    public void RecalculateNormals() { }

    /// <summary>
    /// Views the live array; a span taken before a setter or Clear still shows the old one.
    /// </summary>
    internal ReadOnlySpan<Vector3> rawVertices => _vertices;
    internal ReadOnlySpan<Vector2> rawUv => _uv;
    internal ReadOnlySpan<Core.Color> rawColors => _colors;
    internal ReadOnlySpan<int> rawTriangles => _triangles;
}
