namespace Mossden.Engine.UI.Immediate;

/// <summary>A sizing rule for one automatically laid-out control; made by <see cref="GuiLayout"/>'s Width, ExpandWidth and so on.</summary>
public sealed class GuiLayoutOption
{
    internal enum Kind { Width, Height, MinWidth, MaxWidth, MinHeight, MaxHeight, ExpandWidth, ExpandHeight }

    internal readonly Kind kind;
    internal readonly float value;

    internal GuiLayoutOption(Kind kind, float value)
    {
        this.kind = kind;
        this.value = value;
    }
}
