using System.Numerics;
using Mossden.Engine.Core;

namespace Mossden.UI;

/// <summary>Turns its object at a constant rate (a busy indicator).</summary>
public class Spinner : Behaviour
{
    public float spinSpeed = -10f;

    protected override void Update() => transform.Rotate(new Vector3(0, 0, spinSpeed));
}
