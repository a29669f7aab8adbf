using Mossden.Engine.Tweening;

namespace Mossden.Engine.Animations;

/// <summary>
/// A keyframe of one bone: translation and rotation are added to the setup pose, scale multiplies it.
/// <see cref="Ease"/> shapes the motion from this key to the next.
/// </summary>
public struct BoneKey
{
    public float Time;
    public float X, Y, Rotation;
    public float ScaleX, ScaleY;
    public Ease Ease;

    public BoneKey(float time, float x = 0f, float y = 0f, float rotation = 0f, float scaleX = 1f, float scaleY = 1f,
        Ease ease = Ease.InOutSine)
    {
        Time = time; X = x; Y = y; Rotation = rotation; ScaleX = scaleX; ScaleY = scaleY; Ease = ease;
    }
}
