/*
 * Pairs a control's text with its tooltip; the constructors turn null into an empty string, and a
 * plain string converts implicitly to new content.
 */
namespace Mossden.Engine.UI.Immediate;

/// <summary>What a control shows: a text and a tooltip.</summary>
public sealed class GuiContent
{
    /// <summary>
    /// One shared instance with settable properties, so a change to it shows wherever it is used.
    /// </summary>
    public static readonly GuiContent none = new("");

    public string text { get; set; }
    public string tooltip { get; set; }

    public GuiContent() : this("") { }

    public GuiContent(string text, string tooltip = "")
    {
        this.text = text ?? "";
        this.tooltip = tooltip ?? "";
    }

    public GuiContent(GuiContent other) : this(other?.text, other?.tooltip) { }

    public static implicit operator GuiContent(string text) => new(text);

    public override string ToString() => text;
}
