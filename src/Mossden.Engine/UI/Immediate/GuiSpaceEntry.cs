namespace Mossden.Engine.UI.Immediate;

/// <summary>Empty room in a layout group: a fixed gap, or a flexible one that takes the spare room.</summary>
internal sealed class GuiSpaceEntry : GuiLayoutEntry
{
    private readonly float size;
    private readonly bool alongWidth;

    public GuiSpaceEntry(float size, bool alongWidth, bool flexible) : base(GuiStyle.none, null, null)
    {
        this.size = size;
        this.alongWidth = alongWidth;
        stretchWidth = flexible && alongWidth;
        stretchHeight = flexible && !alongWidth;
    }

    public override void CalcWidth() => minWidth = prefWidth = alongWidth ? size : 0;

    public override void CalcHeight() => minHeight = prefHeight = alongWidth ? 0 : size;
}
