using System.Numerics;
using Mossden.Engine.Core;

namespace Mossden.Scenes;

/// <summary>Gently grows and shrinks its object, so a prompt catches the eye.</summary>
public class Pulse : Behaviour
{
    public float amount = 0.06f;
    public float speed = 3f;

    protected override void Update()
    {
        float k = 1f + amount * MathF.Sin(Time.unscaledTime * speed);
        transform.localScale = new Vector3(k, k, 1f);
    }
}
