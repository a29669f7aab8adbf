using System.Numerics;

namespace Mossden.MiniGames;

/// <summary>One obstacle of a placement: where it sits, its kind (-1 unless the file says) and its box collider.</summary>
public sealed class CollisionBlock
{
    public readonly Vector2 mPosition;
    public readonly int mID;
    public readonly Vector2 mColliderSize;
    public readonly Vector2 mColliderOffset;

    public CollisionBlock(Vector2 position, int kind)
    {
        mPosition = position;
        mID = kind;
        (mColliderSize, mColliderOffset) = kind switch
        {
            3 => (new Vector2(4.3f, 3.7f), new Vector2(-0.7f, -0.15f)),
            2 => (new Vector2(2.6f, 1.96f), new Vector2(-0.35f, -0.11f)),
            _ => (new Vector2(2.45f, 2.0f), new Vector2(-0.3f, -0.3f)),
        };
    }
}
