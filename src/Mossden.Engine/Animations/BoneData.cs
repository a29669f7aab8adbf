/*
 * Holds the resting values that Bone copies on reset and Animation.Apply combines with keys.
 */
namespace Mossden.Engine.Animations;

/// <summary>Setup pose of one bone.</summary>
public sealed class BoneData
{
    public BoneData(int index, string name, BoneData parent)
    {
        this.Index = index; this.Name = name; this.Parent = parent;
    }

    public int Index { get; }
    public string Name { get; }
    public BoneData Parent { get; }
    public float X, Y, Rotation;
    /// <summary>
    /// Scale starts at 1 because keys multiply it.
    /// </summary>
    public float ScaleX = 1f, ScaleY = 1f;

    public override string ToString() => Name;
}
