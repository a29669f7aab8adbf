/*
 * Turns a mesh into a flat list of device-space triangles and hands it to the device in one call.
 * Each frame Render finds the mesh through the cached filter, reads its raw spans, applies the
 * material's tiling and tint per vertex, and skips the draw when the result is culled. The bounds
 * property uses the same mesh but answers in world space from its stored box, without visiting the
 * vertices.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Mossden.Engine.Core;

namespace Mossden.Engine.Rendering;

/// <summary>
/// Draws the mesh of the object's <see cref="MeshFilter"/> with a material: the texture repeats across texture
/// coordinates beyond 0..1 when its wrap mode is Repeat; triangles of either winding are drawn.
/// </summary>
public class MeshRenderer : Renderer
{
    /// <summary>
    /// Refilled by each Render and kept between frames, so its storage is reused.
    /// </summary>
    private List<DrawVertex> _buffer = new();
    private MeshFilter _filter;

    public Material sharedMaterial { get; set; }

    internal override void ResetForClone()
    {
        base.ResetForClone();
        // The clone must find the filter on its own object and fill its own list, not go on using
        // the source's.
        _filter = null;
        _buffer = new List<DrawVertex>();
    }

    public Material material
    {
        // Reading this creates and stores a material when there is none; Render reads
        // sharedMaterial instead and falls back to a white texture and tint.
        get => sharedMaterial ??= new Material();
        set => sharedMaterial = value;
    }

    private Mesh mesh
    {
        get
        {
            // Looks the filter up again once the cached one is gone, so it may be replaced at run
            // time.
            if (!_filter.IsAlive()) _filter = GetComponent<MeshFilter>();
            return _filter?.sharedMesh;
        }
    }

    public override Bounds bounds
    {
        get
        {
            var m = mesh;
            var p = transform.position;
            if (m == null || m.vertexCount == 0) return new Bounds(p, Vector3.Zero);
            var mb = m.bounds;
            var w = transform.localToWorldMatrix;
            // Transforms the four X/Y corner combinations, because under rotation the min and max
            // corners alone would give too small a box.
            var b = new Bounds(Vector3.Transform(mb.min, w), Vector3.Zero);
            b.Encapsulate(Vector3.Transform(mb.max, w));
            b.Encapsulate(Vector3.Transform(new Vector3(mb.min.X, mb.max.Y, mb.min.Z), w));
            b.Encapsulate(Vector3.Transform(new Vector3(mb.max.X, mb.min.Y, mb.max.Z), w));
            return b;
        }
    }

    protected internal override void Render(in RenderContext ctx)
    {
        var m = mesh;
        if (m == null) return;
        var verts = m.rawVertices;
        var tris = m.rawTriangles;
        if (verts.Length == 0 || tris.Length < 3) return;
        var uvs = m.rawUv;
        var cols = m.rawColors;
        var mat = sharedMaterial;
        var tex = mat?.mainTexture ?? Texture2D.whiteTexture;
        if (tex.wrapMode != TextureWrapMode.Repeat && tex is not RenderTexture)
        {
            // mesh coordinates run past 0..1 (terrain strips): the texture repeats
            tex.wrapMode = TextureWrapMode.Repeat;
            // Marks the texture as changed along with its new wrap mode. Both are written to the
            // texture itself, so other users of it see them too; the test above then fails on
            // later frames.
            tex.contentVersion++;
        }
        var tint = mat?.color ?? Color.white;
        var scale = mat?.mainTextureScale ?? Vector2.One;
        var offset = mat?.mainTextureOffset ?? Vector2.Zero;
        // Row-vector order: local to world first, then world to device.
        var toDevice = RenderContext.To2D(transform.localToWorldMatrix) * ctx.worldToDevice;
        _buffer.Clear();
        var mn = new Vector2(float.MaxValue);
        var mx = new Vector2(float.MinValue);
        // One or two leftover indices are ignored: 7 indices give 2 triangles.
        for (int i = 0; i + 2 < tris.Length; i += 3)
        {
            for (int k = 0; k < 3; k++)
            {
                int vi = tris[i + k];
                // All three indices are checked before any vertex is added, so the buffer holds
                // whole triangles only. The unsigned cast also rejects negatives, as -1 becomes a
                // huge number.
                if ((uint)vi >= (uint)verts.Length) goto next; // a bad index drops its triangle
            }
            for (int k = 0; k < 3; k++)
            {
                int vi = tris[i + k];
                var v = verts[vi];
                var p = Vector2.Transform(new Vector2(v.X, v.Y), toDevice);
                mn = Vector2.Min(mn, p); mx = Vector2.Max(mx, p);
                var uv = vi < uvs.Length ? uvs[vi] : Vector2.Zero;
                uv = uv * scale + offset;
                // mesh coordinates have v = 0 at the bottom; the device wants v = 0 at the top row
                var c = vi < cols.Length ? cols[vi] * tint : tint;
                // With scale 2 and offset 0.1, uv (0.5, 0.25) becomes (1.1, 0.6) and is stored as
                // (1.1, 0.4).
                _buffer.Add(new DrawVertex(p, new Vector2(uv.X, 1f - uv.Y), c));
            }
            next:;
        }
        // The count is tested first because mn and mx still hold their extreme start values when
        // no triangle was kept.
        if (_buffer.Count == 0 || ctx.Culled(mn.X, mn.Y, mx.X, mx.Y)) return;
        ctx.device.DrawTriangles(tex, CollectionsMarshal.AsSpan(_buffer));
        isVisible = true;
    }
}
