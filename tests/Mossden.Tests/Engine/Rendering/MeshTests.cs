/*
 * Checks the bounds a Mesh derives from its vertices, first in the mesh's own space and then in
 * world space through a MeshRenderer. The first test needs no running engine, while the second
 * starts a TestHost because it builds a GameObject with components.
 */
using System.Numerics;
using Mossden.Engine.Backends;
using Mossden.Engine.Core;
using Mossden.Engine.Rendering;

namespace Mossden.Tests.Engine.Rendering;

[Collection("Engine")]
public class MeshTests
{
    [Fact]
    public void BoundsFollowTheVerticesAndArraysAreCopies()
    {
        var mesh = new Mesh();
        // A mesh without vertices reports bounds of zero size instead of failing.
        Assert.Equal(Vector3.Zero, mesh.bounds.size);
        var verts = new[] { new Vector3(0, 0, 1), new Vector3(4, -10, 1), new Vector3(2, 3, 1) };
        mesh.vertices = verts;
        mesh.triangles = new[] { 0, 1, 2 };
        Assert.Equal(new Vector3(0, -10, 1), mesh.bounds.min);
        Assert.Equal(new Vector3(4, 3, 1), mesh.bounds.max);
        verts[0] = new Vector3(100, 100, 100);          // the mesh kept its own copy
        Assert.Equal(new Vector3(4, 3, 1), mesh.bounds.max);
        mesh.Clear();
        Assert.Equal(0, mesh.vertexCount);
        Assert.Empty(mesh.triangles);
    }

    [Fact]
    public void RendererBoundsAreInWorldSpaceAndTheTextureHeightIsReadable()
    {
        using var host = TestHost.Start();
        var go = new GameObject("Terrain");
        go.transform.position = new Vector3(10, 0, 2);
        var mesh = go.AddComponent<MeshFilter>().mesh;
        // a terrain strip: surface vertex then one straight below, per column
        mesh.vertices = new[] { new Vector3(0, 3, 0), new Vector3(0, -10, 0), new Vector3(5, 4, 0), new Vector3(5, -10, 0) };
        // The right column's u is its x, 5, divided by 64, the width of the texture created below.
        mesh.uv = new[] { new Vector2(0, 1), new Vector2(0, 0), new Vector2(5f / 64, 1), new Vector2(5f / 64, 0) };
        mesh.triangles = new[] { 2, 1, 0, 3, 1, 2 };
        var mr = go.AddComponent<MeshRenderer>();
        var tex = new Texture2D(64, 32) { wrapMode = TextureWrapMode.Repeat };
        mr.sharedMaterial = new Material(tex);
        Assert.Equal(32, mr.sharedMaterial.mainTexture.height);
        // The vertices span (0, -10, 0) to (5, 4, 0), and the object's position (10, 0, 2) is
        // added to both corners.
        Assert.Equal(new Vector3(10, -10, 2), mr.bounds.min);
        Assert.Equal(new Vector3(15, 4, 2), mr.bounds.max);
    }
}
