using Mossden.Engine.Core;
using Mossden.Engine.Rendering;

namespace Mossden.Engine.UI.Immediate;

/// <summary>One drawing step of the developer GUI, in canvas pixels with y down from the top-left.</summary>
internal struct GuiDrawCommand
{
    public enum Kind { Fill, Outline, Text, PushClip, PopClip }

    public Kind kind;
    public Rect rect;
    public Color color;
    public string text;
    public Font font;
    public int fontSize;
    public TextAnchor alignment;
    public bool wordWrap, richText;
}
