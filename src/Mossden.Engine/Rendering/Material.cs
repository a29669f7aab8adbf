using System.Numerics;
using Mossden.Engine.Core;

namespace Mossden.Engine.Rendering;

/// <summary>How a mesh is filled: a texture (repeating when its wrap mode says so), its tiling and a tint.</summary>
public sealed class Material
{
    public Material() { }
    public Material(Texture texture) { mainTexture = texture; }
    public Material(Material other)
    {
        name = other.name; mainTexture = other.mainTexture; color = other.color;
        mainTextureScale = other.mainTextureScale; mainTextureOffset = other.mainTextureOffset;
    }

    public string name { get; set; } = "";
    public Texture mainTexture { get; set; }
    public Color color { get; set; } = Color.white;
    public Vector2 mainTextureScale { get; set; } = Vector2.One;
    public Vector2 mainTextureOffset { get; set; }
}
