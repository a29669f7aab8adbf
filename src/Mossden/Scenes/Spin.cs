using System.Numerics;
using Mossden.Engine.Core;

namespace Mossden.Scenes;

/// <summary>Turns its object steadily, for busy indicators.</summary>
public class Spin : Behaviour
{
    public float degreesPerSecond = -180f;

    protected override void Update() => transform.Rotate(new Vector3(0f, 0f, degreesPerSecond * Time.unscaledDeltaTime));
}
