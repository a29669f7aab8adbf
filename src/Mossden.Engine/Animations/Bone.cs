using System.Numerics;
using Mossden.Engine.Core;

namespace Mossden.Engine.Animations;

/// <summary>The current pose of one bone and its transform in skeleton space.</summary>
public sealed class Bone
{
    public Bone(BoneData data, Bone parent)
    {
        Data = data; Parent = parent;
        SetToSetupPose();
    }

    public BoneData Data { get; }
    public Bone Parent { get; }
    public float X, Y, Rotation, ScaleX, ScaleY;
    /// <summary>Bone space to skeleton space (flip included), valid after <see cref="Skeleton.UpdateWorldTransform"/>.</summary>
    public Matrix3x2 WorldTransform { get; internal set; } = Matrix3x2.Identity;

    public void SetToSetupPose()
    {
        X = Data.X; Y = Data.Y; Rotation = Data.Rotation; ScaleX = Data.ScaleX; ScaleY = Data.ScaleY;
    }

    internal Matrix3x2 LocalTransform() =>
        Matrix3x2.CreateScale(ScaleX, ScaleY) * Matrix3x2.CreateRotation(Rotation * Mathf.Deg2Rad) *
        Matrix3x2.CreateTranslation(X, Y);

    public override string ToString() => Data.Name;
}
