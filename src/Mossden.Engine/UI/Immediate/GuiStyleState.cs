using Mossden.Engine.Core;

namespace Mossden.Engine.UI.Immediate;

/// <summary>How a control looks in one state: its fill, its outline and its text colour (clear draws nothing).</summary>
public sealed class GuiStyleState
{
    public Color background = Color.clear;
    public Color outline = Color.clear;
    public Color textColor = Color.white;

    public GuiStyleState() { }

    public GuiStyleState(Color background, Color textColor, Color outline = default)
    {
        this.background = background;
        this.textColor = textColor;
        this.outline = outline;
    }

    public GuiStyleState(GuiStyleState o) : this(o.background, o.textColor, o.outline) { }

    /// <summary>Never set: a control in this state looks as in its normal state.</summary>
    internal bool isUnset => background == Color.clear && outline == Color.clear && textColor == Color.white;
}
