namespace Mossden.Engine.UI;

/// <summary>A component that sizes or places rectangles (its own or its children's).</summary>
internal interface ILayoutController
{
    /// <summary>Applies the layout now.</summary>
    void ApplyLayout();
}
