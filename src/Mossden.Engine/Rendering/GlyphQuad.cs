using Mossden.Engine.Core;

namespace Mossden.Engine.Rendering;

/// <summary>One laid-out glyph: pen position of the em box's top-left in rect space (y down from the top edge).</summary>
public struct GlyphQuad
{
    public int glyph;
    public float x, y;
    public float size;
    public Color color;
    public bool tinted;
}
