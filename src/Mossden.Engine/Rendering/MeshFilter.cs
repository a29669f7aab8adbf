using Mossden.Engine.Core;

namespace Mossden.Engine.Rendering;

/// <summary>Holds the mesh that the object's <see cref="MeshRenderer"/> draws.</summary>
public class MeshFilter : Component
{
    private Mesh _mesh;

    /// <summary>The object's own mesh, made when missing.</summary>
    public Mesh mesh
    {
        get => _mesh ??= new Mesh();
        set => _mesh = value;
    }

    public Mesh sharedMesh
    {
        get => _mesh;
        set => _mesh = value;
    }
}
