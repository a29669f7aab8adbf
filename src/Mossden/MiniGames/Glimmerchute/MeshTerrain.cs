/*
 * Builds one strip of ground per DrawMesh call by drawing two further key points from the
 * TerrainGenerator and starting at the last point already used, so successive strips join. The
 * shared lists are cleared and refilled each time, then handed to the filter's mesh. The surface
 * points go on to addMeshCollider, which adds two bottom corners to the same list. borderVertices
 * therefore describes the newest strip only, corners included.
 */
using System.Numerics;
using Mossden.Engine.Core;
using Mossden.Engine.Physics;
using Mossden.Engine.Rendering;

namespace Mossden.MiniGames.Glimmerchute;

/// <summary>
/// Turns two key segments at a time into a strip of ground: half cosines between the key points in steps
/// of at most 1.5, hanging down to y = -10, textured by world x, with the surface as a closed collider path.
/// </summary>
public sealed class MeshTerrain
{
    public const float Floor = -10f;

    public readonly TerrainGenerator terrainGenerator;
    public readonly List<Vector2> borderVertices = new(64);
    public int mFromKeyPointI;
    public int mToKeyPointI;
    public float ymid;
    public float terrainSegmentWidth = 1.5f;
    public float textureSize = 10.24f;
    public float finalX;

    private readonly List<Vector3> vertices = new(96);
    private readonly List<Vector2> uvs = new(96);
    private readonly List<int> triangles = new(192);
    private Vector2[] pathBuffer = [];

    public MeshTerrain(GameObject owner) : this(owner, new TerrainGenerator()) { }

    public MeshTerrain(GameObject owner, TerrainGenerator generator) => terrainGenerator = generator;

    public int vertexCount => vertices.Count;
    public int triangleIndexCount => triangles.Count;

    public void GenerateMeshWithWidth(float width, MeshFilter filter)
    {
        mFromKeyPointI = 0;
        mToKeyPointI = 2;
        DrawMesh(filter);
    }

    public void DrawMesh(MeshFilter filter)
    {
        borderVertices.Clear();
        vertices.Clear();
        uvs.Clear();
        triangles.Clear();
        // Index of the previous top vertex. Starting at -2 makes the first pair add no triangles;
        // from v = 0 on, each new pair closes a quad, first with vertices 0 to 3.
        int v = -2;
        // Read before nextValue, which overwrites the stored last point.
        var p0 = terrainGenerator.GetLastValue();
        var p1 = p0;
        for (int i = mFromKeyPointI; i < mToKeyPointI; i++)
        {
            p1 = terrainGenerator.nextValue;
            // Rounding up keeps each step within the limit: a width of 16 gives h = 11 and dx of
            // about 1.45. A segment running far enough backwards gets a negative count and is
            // skipped.
            int h = (int)MathF.Ceiling((p1.X - p0.X) / terrainSegmentWidth);
            ymid = (p0.Y + p1.Y) / 2f;
            // Vertices are written from prev, one step behind pt, so the last segment needs an
            // extra step for the mesh to reach its key point. The border points then end one step
            // beyond it.
            int count = h + (i == mToKeyPointI - 1 ? 1 : 0);
            if (count >= 0)
            {
                float dx = h != 0 ? (p1.X - p0.X) / h : 0f;
                // The cosine runs from 1 to -1: heights 10 and 4 give ymid 7 and amp 3, so the
                // curve falls from 10 to 4.
                float amp = (p0.Y - p1.Y) / 2f;
                var prev = new Vector2(p0.X, p0.Y);
                int last = h == 0 ? 0 : count;
                for (int j = 0; j <= last; j++)
                {
                    // The point for j = 0 is the key point itself (a segment without width has no angle to take).
                    var pt = j == 0 ? new Vector2(p0.X, p0.Y) : new Vector2(p0.X + j * dx, ymid + amp * MathF.Cos(j * MathF.PI / h));
                    borderVertices.Add(pt);
                    vertices.Add(new Vector3(prev.X, prev.Y, p0.Z));
                    vertices.Add(new Vector3(prev.X, Floor, p0.Z));
                    uvs.Add(new Vector2(prev.X / textureSize, 1f));
                    uvs.Add(new Vector2(prev.X / textureSize, 0f));
                    if (v >= 0)
                    {
                        triangles.Add(v + 2); triangles.Add(v + 1); triangles.Add(v);
                        triangles.Add(v + 3); triangles.Add(v + 1); triangles.Add(v + 2);
                    }
                    v += 2;
                    prev = pt;
                }
            }
            p0 = p1;
        }
        finalX = p1.X;
        if (filter != null)
        {
            var mesh = filter.mesh;
            mesh.Clear();
            mesh.SetVertices(vertices);
            mesh.SetUVs(0, uvs);
            mesh.SetTriangles(triangles, 0);
            mesh.RecalculateBounds();
        }
        addMeshCollider(filter, borderVertices);
    }

    public void addMeshCollider(MeshFilter filter, List<Vector2> points)
    {
        // Index 0 becomes a bottom corner and index 1 the first surface point, which
        // TerrainManager counts on. The list changes even when there is no collider to fill.
        if (points.Count > 0)
        {
            float bottom = terrainGenerator.deltaIncline - 9f;
            points.Insert(0, new Vector2(points[0].X, bottom));
            points.Add(new Vector2(points[^1].X, bottom));
        }
        var collider = filter != null ? filter.GetComponent<PolygonCollider2D>() : null;
        if (collider == null) return;
        if (pathBuffer.Length != points.Count) pathBuffer = new Vector2[points.Count];
        points.CopyTo(pathBuffer);
        collider.SetPath(0, pathBuffer);
    }

    public float GetLastYMid() => ymid;

    /// <summary>
    /// Hands out the live list, which the next DrawMesh clears.
    /// </summary>
    public List<Vector2> GetLastGeneratedPoints() => borderVertices;
}
