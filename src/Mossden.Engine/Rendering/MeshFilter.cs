using Mossden.Engine.Core;

namespace Mossden.Engine.Rendering;

/// <summary>Holds the mesh that the object's <see cref="MeshRenderer"/> draws.</summary>
public class MeshFilter : Component
{
    private Mesh _mesh;
    private bool _owned;

    /// <summary>The object's own mesh: made when missing, copied first when it is shared (as after Instantiate).</summary>
    public Mesh mesh
    {
        get
        {
            if (_mesh == null) { _mesh = new Mesh(); _owned = true; }
            else if (!_owned) { _mesh = new Mesh(_mesh); _owned = true; }
            return _mesh;
        }
        set { _mesh = value; _owned = true; }
    }

    /// <summary>The mesh drawn, without copying it.</summary>
    public Mesh sharedMesh
    {
        get => _mesh;
        set { _mesh = value; _owned = false; }
    }

    internal override void ResetForClone()
    {
        base.ResetForClone();
        _owned = false;
    }
}
