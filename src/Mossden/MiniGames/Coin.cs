using System.Numerics;

namespace Mossden.MiniGames;

/// <summary>One coin of a coin pattern: its kind (0 unless the file says) and where it sits.</summary>
public sealed class Coin
{
    public readonly int mType;
    public readonly Vector2 mPosition;

    public Coin(int kind, Vector2 position)
    {
        mType = kind;
        mPosition = position;
    }
}
