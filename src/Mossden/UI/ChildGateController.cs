using Mossden.Engine.Core;

namespace Mossden.UI;

/// <summary>An empty component the gate's scene object carries; it does nothing.</summary>
public class ChildGateController : Behaviour
{
}
