using Mossden.Engine.Core;

namespace Mossden.Core;

/// <summary>Removes its own object a fixed time after it starts (puffs, floating texts).</summary>
public class Destroy : Behaviour
{
    public float timeToLive = 1f;

    protected override void Start() => EngineObject.Destroy(gameObject, timeToLive);
}
