using System.Numerics;
using Mossden.Engine.Core;

namespace Mossden.MiniGames;

/// <summary>
/// An endlessly repeating background strip: while moving, its offset grows by speed x time and wraps at
/// the tile height. The flags pick the direction: vertical+reversed right, vertical left, reversed down, neither up.
/// </summary>
public class LoopScroller : Behaviour
{
    public float scrollSpeed;
    public float tileHeight = 10f;
    public Vector3 startPosition;
    public float totalOffset;
    public bool isMoving;
    public bool isReversed;
    public bool isVertical;

    public Vector3 direction => (isVertical, isReversed) switch
    {
        (true, true) => Vector3.UnitX,
        (true, false) => -Vector3.UnitX,
        (false, true) => -Vector3.UnitY,
        _ => Vector3.UnitY,
    };

    public void SetMoving(bool moving) => isMoving = moving;

    public void UpdateSpeed(float speed) => scrollSpeed = speed;

    protected override void Update()
    {
        if (!isMoving) return;
        // C#'s remainder keeps the sign of the dividend, so a negative speed stays within -tileHeight..0.
        totalOffset = tileHeight != 0f ? (totalOffset + Time.deltaTime * scrollSpeed) % tileHeight : 0f;
        transform.position = startPosition + direction * totalOffset;
    }
}
