/*
 * Collects the GUI's drawing steps as GuiDrawCommand values in one list, in call order. Fill,
 * Outline and Text leave out steps that would show nothing, while clip steps are recorded
 * unconditionally. Clear empties the list and keeps the same instance.
 */
using Mossden.Engine.Core;
using Mossden.Engine.Rendering;

namespace Mossden.Engine.UI.Immediate;

/// <summary>What the developer GUI drew this frame, in order; the renderer replays it over everything else.</summary>
internal sealed class GuiDrawList
{
    public readonly List<GuiDrawCommand> commands = new();

    public void Clear() => commands.Clear();

    public void Fill(Rect r, Color c)
    {
        // A transparent colour or a size of zero or less adds nothing: a bar 0 wide and 20 high is
        // skipped.
        if (c.a <= 0 || r.width <= 0 || r.height <= 0) return;
        commands.Add(new GuiDrawCommand { kind = GuiDrawCommand.Kind.Fill, rect = r, color = c });
    }

    public void Outline(Rect r, Color c)
    {
        if (c.a <= 0 || r.width <= 0 || r.height <= 0) return;
        commands.Add(new GuiDrawCommand { kind = GuiDrawCommand.Kind.Outline, rect = r, color = c });
    }

    public void Text(Rect r, string text, GuiStyle style, Color c)
    {
        if (string.IsNullOrEmpty(text) || c.a <= 0) return;
        // The style's settings are copied now, so giving the style another size or alignment later
        // leaves this command as it was.
        commands.Add(new GuiDrawCommand
        {
            kind = GuiDrawCommand.Kind.Text,
            rect = r,
            color = c,
            text = text,
            font = style.effectiveFont,
            fontSize = style.effectiveFontSize,
            alignment = style.alignment,
            wordWrap = style.wordWrap,
            richText = style.richText,
        });
    }

    /// <summary>
    /// Recorded even for an empty rectangle, because dropping it would leave the matching PopClip
    /// without a push.
    /// </summary>
    public void PushClip(Rect r) => commands.Add(new GuiDrawCommand { kind = GuiDrawCommand.Kind.PushClip, rect = r });

    public void PopClip() => commands.Add(new GuiDrawCommand { kind = GuiDrawCommand.Kind.PopClip });

    /// <summary>The texts drawn, in order (for tests and tools).</summary>
    public IEnumerable<string> texts
    {
        get
        {
            foreach (var c in commands)
                if (c.kind == GuiDrawCommand.Kind.Text) yield return c.text;
        }
    }
}
