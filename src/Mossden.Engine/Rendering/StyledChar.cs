using Mossden.Engine.Core;

namespace Mossden.Engine.Rendering;

/// <summary>One visible character of parsed text with the size and colour its tags gave it.</summary>
public struct StyledChar
{
    public char ch;
    public float size;
    public Color color;
    /// <summary>True when a colour tag set <see cref="color"/>; otherwise the text's own colour applies.</summary>
    public bool tinted;

    public override readonly string ToString() => $"'{ch}' {size} {(tinted ? color.ToString() : "-")}";
}
