using Mossden.Engine.Core;

namespace Mossden.Engine.UI;

/// <summary>Clips the object's children to its rectangle, for drawing and for touches.</summary>
public sealed class RectMask2D : Behaviour
{
    public RectTransform rectTransform => transform as RectTransform ?? gameObject.AddComponent<RectTransform>();
}
