using System.Numerics;

namespace Mossden.Engine.Animations;

/// <summary>What a slot shows: a named group of shapes drawn in the slot's bone space.</summary>
public sealed class Attachment
{
    public Attachment(string name, params ShapePart[] parts)
    {
        this.Name = name;
        this.Parts = new List<ShapePart>(parts);
    }

    public string Name { get; }
    public List<ShapePart> Parts { get; }
    /// <summary>Placement of the whole attachment on its bone.</summary>
    public Vector2 Offset;
    public float Rotation;
    public Vector2 Scale = Vector2.One;

    public override string ToString() => Name;
}
