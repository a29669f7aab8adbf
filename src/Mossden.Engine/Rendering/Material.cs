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
        foreach (var kv in other.floats) floats[kv.Key] = kv.Value;
    }

    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);

    public string name { get; set; } = "";
    public Texture mainTexture { get; set; }
    public Color color { get; set; } = Color.white;
    public Vector2 mainTextureScale { get; set; } = Vector2.One;
    public Vector2 mainTextureOffset { get; set; }

    /// <summary>A named number a renderer reads while drawing (a glow strength, say); 0 when never set.</summary>
    public float GetFloat(string property) => floats.TryGetValue(property ?? "", out var v) ? v : 0f;

    public void SetFloat(string property, float value) => floats[property ?? ""] = value;

    public bool HasProperty(string property) => floats.ContainsKey(property ?? "");
}
