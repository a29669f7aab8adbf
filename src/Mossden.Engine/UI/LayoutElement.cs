using Mossden.Engine.Core;

namespace Mossden.Engine.UI;

/// <summary>
/// Sizes an element asks a layout for, or <see cref="ignoreLayout"/> to keep it out of its parent's
/// layout. A size below 0 means not set.
/// </summary>
public sealed class LayoutElement : Behaviour
{
    public bool ignoreLayout { get; set; }
    public float minWidth { get; set; } = -1;
    public float minHeight { get; set; } = -1;
    public float preferredWidth { get; set; } = -1;
    public float preferredHeight { get; set; } = -1;
    public float flexibleWidth { get; set; } = -1;
    public float flexibleHeight { get; set; } = -1;
}
