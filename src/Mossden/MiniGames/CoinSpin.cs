using System.Numerics;
using Mossden.Engine.Core;

namespace Mossden.MiniGames;

/// <summary>Turns a coin's picture about its upright axis (the coin's collider, on the parent, stays as it is).</summary>
public class CoinSpin : Behaviour
{
    public float turnsPerSecond = 0.8f;

    protected override void Update()
    {
        var p = transform.parent != null ? transform.parent.position : transform.position;
        // neighbouring coins turn a little apart, so a line of them ripples
        float k = MathF.Cos((Time.time * turnsPerSecond + p.X * 0.05f + p.Y * 0.03f) * MathF.Tau);
        transform.localScale = new Vector3(MathF.Max(0.12f, MathF.Abs(k)), 1f, 1f);
    }
}
