using System.Numerics;
using Mossden.Engine.Core;

namespace Mossden.Engine.Rendering;

/// <summary>
/// Text drawn in the world (floating labels over objects), sorted with the sprites. The font size is
/// in UI units and, like a world-space canvas, 100 of them make one world unit, times
/// <see cref="characterSize"/>. <see cref="anchor"/> says which point of the text block sits on the
/// object's position. Rich-text tags work as in UI texts.
/// </summary>
public class TextRenderer : Renderer
{
    private readonly TextLayout layout = new();
    private string content = "";

    public string text { get => content; set => content = value ?? ""; }
    public Font font { get; set; } = Font.Default;
    public int fontSize { get; set; } = 40;
    public float characterSize { get; set; } = 1f;
    public Color color { get; set; } = Color.white;
    public TextAnchor anchor { get; set; } = TextAnchor.MiddleCenter;
    public TextAnchor alignment { get; set; } = TextAnchor.MiddleCenter;
    public bool richText { get; set; } = true;

    private float Scale => 0.01f * characterSize;

    private void Relayout() =>
        layout.Update(content, font ?? Font.Default, fontSize, richText, (TextAnchor)((int)alignment % 3), HorizontalWrapMode.Overflow, VerticalWrapMode.Overflow, 1f, Vector2.Zero);

    /// <summary>Size of the text block in world units (before the object's scale).</summary>
    public Vector2 size
    {
        get { Relayout(); return new Vector2(layout.preferredWidth, layout.preferredHeight) * Scale; }
    }

    /// <summary>The block's top-left corner relative to the object's position, in UI units (y up).</summary>
    private Vector2 TopLeft(float w, float h)
    {
        int col = (int)anchor % 3, row = (int)anchor / 3;
        return new Vector2(-w * col * 0.5f, h * row * 0.5f);
    }

    public override Bounds bounds
    {
        get
        {
            Relayout();
            float w = layout.preferredWidth, h = layout.preferredHeight;
            var tl = TopLeft(w, h);
            var m = RenderContext.To2D(transform.localToWorldMatrix);
            var k = Scale;
            var a = Vector2.Transform(new Vector2(tl.X, tl.Y) * k, m);
            var b = Vector2.Transform(new Vector2(tl.X + w, tl.Y - h) * k, m);
            var bb = new Bounds();
            var z = transform.position.Z;
            bb.SetMinMax(new Vector3(Vector2.Min(a, b), z), new Vector3(Vector2.Max(a, b), z));
            return bb;
        }
    }

    protected internal override void Render(in RenderContext ctx)
    {
        if (content.Length == 0 || color.a <= 0) return;
        Relayout();
        float w = layout.preferredWidth, h = layout.preferredHeight;
        var tl = TopLeft(w, h);
        // Layout space is y down from the block's top-left; the block lines are laid out for zero width,
        // so alignment is applied here against the block's width.
        var toWorld = new Matrix3x2(Scale, 0, 0, -Scale, tl.X * Scale, tl.Y * Scale) * RenderContext.To2D(transform.localToWorldMatrix);
        var toDevice = Matrix3x2.CreateTranslation(w * ((int)alignment % 3) * 0.5f, 0) * toWorld * ctx.worldToDevice;
        ctx.device.DrawGlyphs(font ?? Font.Default, layout.glyphs, toDevice, color);
        isVisible = true;
    }
}
