/*
 * Turns the command list recorded by GuiSystem into device calls, in the order the commands were
 * recorded. Draw walks the list: fills and outlines become plain quads, clips go to the device
 * with their nesting counted, and texts are drawn from cached layouts. A count of drawn frames is
 * stamped on a layout at each use, and the clean-up at the end of Draw judges age by it. An engine
 * reset empties the cache.
 */
using System.Numerics;
using Mossden.Engine.Core;
using Mossden.Engine.Rendering;

namespace Mossden.Engine.UI.Immediate;

/// <summary>Replays the developer GUI's drawing on the device, over the world and the canvases.</summary>
internal static class GuiRenderer
{
    /// <summary>
    /// Position and colour are left out, so a text that moves or fades keeps its layout; a resized
    /// rectangle gets a new one.
    /// </summary>
    private readonly record struct TextKey(string text, Font font, int size, TextAnchor alignment, bool wrap, bool rich, float width, float height);

    private sealed class CachedText
    {
        public readonly TextLayout layout = new();
        public int lastUsed;
    }

    private static readonly Dictionary<TextKey, CachedText> texts = new();
    private static readonly List<TextKey> stale = new();
    /// <summary>
    /// Advances when there is something to draw, so cached layouts do not age while the GUI is
    /// empty.
    /// </summary>
    private static int drawCount;

    static GuiRenderer() => EngineLoop.onReset += texts.Clear;

    public static void Draw(IGraphicsDevice device)
    {
        var list = GuiSystem.drawList.commands;
        if (device == null || list.Count == 0) return;
        drawCount++;
        int depth = 0;
        foreach (var c in list)
        {
            switch (c.kind)
            {
                case GuiDrawCommand.Kind.Fill:
                    Fill(device, c.rect, c.color);
                    break;
                case GuiDrawCommand.Kind.Outline:
                    var r = c.rect;
                    Fill(device, new Rect(r.x, r.y, r.width, 1), c.color);
                    Fill(device, new Rect(r.x, r.yMax - 1, r.width, 1), c.color);
                    // The sides are two pixels shorter than the rectangle, so a translucent
                    // outline does not cover its corners twice: 10 by 6 gives two 10 by 1 strips
                    // and two 1 by 4 strips.
                    Fill(device, new Rect(r.x, r.y + 1, 1, r.height - 2), c.color);
                    Fill(device, new Rect(r.xMax - 1, r.y + 1, 1, r.height - 2), c.color);
                    break;
                case GuiDrawCommand.Kind.Text:
                    DrawText(device, c);
                    break;
                case GuiDrawCommand.Kind.PushClip:
                    device.PushClip(c.rect);
                    depth++;
                    break;
                case GuiDrawCommand.Kind.PopClip:
                    // A pop without a matching push is ignored, leaving clips that were on the
                    // device before this list untouched.
                    if (depth > 0) { device.PopClip(); depth--; }
                    break;
            }
        }
        while (depth-- > 0) device.PopClip();
        DropUnused();
    }

    private static void Fill(IGraphicsDevice device, Rect r, Color c)
    {
        if (r.width <= 0 || r.height <= 0) return;
        device.DrawQuad(Texture2D.whiteTexture, new Vector2(r.xMin, r.yMin), new Vector2(r.xMax, r.yMin),
            new Vector2(r.xMax, r.yMax), new Vector2(r.xMin, r.yMax), 0, 0, 1, 1, c);
    }

    private static void DrawText(IGraphicsDevice device, in GuiDrawCommand c)
    {
        var key = new TextKey(c.text, c.font, c.fontSize, c.alignment, c.wordWrap, c.richText, c.rect.width, c.rect.height);
        if (!texts.TryGetValue(key, out var cached))
        {
            cached = new CachedText();
            cached.layout.Update(c.text, c.font, c.fontSize, c.richText, c.alignment,
                c.wordWrap ? HorizontalWrapMode.Wrap : HorizontalWrapMode.Overflow, VerticalWrapMode.Overflow, 1f,
                new Vector2(c.rect.width, c.rect.height));
            texts[key] = cached;
        }
        // Must be stamped before DropUnused runs, or a text drawn in this frame could count as
        // old.
        cached.lastUsed = drawCount;
        // Glyphs are laid out from the rectangle's own corner; the translation puts them on
        // screen.
        device.DrawGlyphs(c.font, cached.layout.glyphs, Matrix3x2.CreateTranslation(c.rect.x, c.rect.y), c.color);
    }

    // Texts not drawn for a while (a scrolled log, say) give their layouts back.
    private static void DropUnused()
    {
        if (texts.Count < 256) return;
        stale.Clear();
        // A text last drawn at count 10 is dropped at 13. Keys are gathered first so the
        // dictionary does not change while it is being walked.
        foreach (var (k, v) in texts)
            if (drawCount - v.lastUsed > 2) stale.Add(k);
        foreach (var k in stale) texts.Remove(k);
    }
}
