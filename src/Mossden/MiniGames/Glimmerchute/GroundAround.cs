using System.Numerics;
using Mossden.Engine.Core;
using Mossden.Engine.Rendering;

namespace Mossden.MiniGames.Glimmerchute;

/// <summary>
/// The wide view reaches past the hills: below their floor, and at the start left of their first point.
/// Once the ground has its start, deep ice is laid under the floor and flat snow, textured like the hills,
/// before the start.
/// </summary>
public class GroundAround : Behaviour
{
    /// <summary>How far left of the start the snow runs, past the widest view.</summary>
    public const float Reach = 80f;
    /// <summary>The ice reaches a little over the floor: the ground texture's last rows are clear.</summary>
    public const float Overlap = 0.5f;
    public const float Depth = 60f;
    /// <summary>Further than any run slides.</summary>
    public const float End = 20000f;

    public TerrainManager terrain;
    public Material bedrockMaterial;
    public float bedrockTile = 10.24f;

    protected override void Start()
    {
        if (terrain == null || terrain.mTerrain == null) return;
        var start = terrain.GetStartPoint();
        float repeat = terrain.mTerrain.textureSize;
        float left = start.X - Reach;
        Quad("GroundBefore", terrain.terrainMaterial, new Vector2(left, MeshTerrain.Floor), new Vector2(start.X, start.Y),
            new Vector2(left / repeat, 0f), new Vector2(start.X / repeat, 1f), terrain.sortingOrder);
        float top = MeshTerrain.Floor + Overlap, bottom = top - Depth;
        Quad("Bedrock", bedrockMaterial, new Vector2(left, bottom), new Vector2(End, top),
            new Vector2(left, bottom) / bedrockTile, new Vector2(End, top) / bedrockTile, terrain.sortingOrder - 1);
    }

    private void Quad(string name, Material material, Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, int order)
    {
        var go = new GameObject(name);
        go.transform.SetParent(transform, false);
        var mesh = go.AddComponent<MeshFilter>().mesh;
        mesh.vertices = [new(min.X, min.Y, 0f), new(max.X, min.Y, 0f), new(min.X, max.Y, 0f), new(max.X, max.Y, 0f)];
        mesh.uv = [uvMin, new(uvMax.X, uvMin.Y), new(uvMin.X, uvMax.Y), uvMax];
        mesh.triangles = [0, 2, 1, 1, 2, 3];
        mesh.RecalculateBounds();
        var mr = go.AddComponent<MeshRenderer>();
        mr.sharedMaterial = material;
        mr.sortingOrder = order;
    }
}
