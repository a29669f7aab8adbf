using System.Numerics;
using Mossden.Engine.Core;
using Mossden.Engine.Rendering;

namespace Mossden.Engine.UI;

/// <summary>
/// Shows a sprite (or a plain colour when it has none) in its rectangle: stretched, nine-sliced, or
/// partly filled — horizontally, vertically or radially by <see cref="fillAmount"/>.
/// </summary>
public class Image : Graphic
{
    private float fill = 1f;

    public Sprite sprite { get; set; }
    /// <summary>Shown instead of <see cref="sprite"/> while set.</summary>
    public Sprite overrideSprite { get; set; }
    public Sprite activeSprite => overrideSprite ?? sprite;
    public ImageType type { get; set; } = ImageType.Simple;
    public FillMethod fillMethod { get; set; } = FillMethod.Radial360;
    /// <summary>Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top. Radial: 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int fillOrigin { get; set; }
    public bool fillClockwise { get; set; } = true;
    public float fillAmount { get => fill; set => fill = Mathf.Clamp01(value); }
    public bool preserveAspect { get; set; }

    /// <summary>Sprite pixels per UI unit: a 100 pixels-per-unit sprite shows one pixel per unit.</summary>
    private static float UnitsPerPixel(Sprite s) => 100f / s.pixelsPerUnit;

    public override void SetNativeSize()
    {
        var s = activeSprite;
        if (s == null) return;
        float k = UnitsPerPixel(s);
        rectTransform.sizeDelta = new Vector2(s.rect.width * k, s.rect.height * k);
    }

    protected internal override void Draw(in UIDrawContext ctx)
    {
        var c = DrawColor(ctx);
        if (c.a <= 0) return;
        var s = activeSprite;
        if (s != null && !s.isReady) return; // painted in the background and not there yet
        var tex = s?.texture ?? Texture2D.whiteTexture;
        float u0 = 0, v0 = 0, u1 = 1, v1 = 1;
        s?.GetUv(out u0, out v0, out u1, out v1);
        var r = rectTransform.rect;
        var m = ctx.LocalToDevice(transform);
        if (preserveAspect && s != null && type != ImageType.Sliced) r = FitAspect(r, s.rect.width / MathF.Max(1, s.rect.height));
        switch (type)
        {
            case ImageType.Sliced when s != null && s.border != Vector4.Zero:
                DrawSliced(ctx, m, r, s, c);
                break;
            case ImageType.Filled:
                DrawFilled(ctx, m, r, tex, u0, v0, u1, v1, c);
                break;
            default:
                Corners(m, r, out var tl, out var tr, out var br, out var bl);
                ctx.device.DrawQuad(tex, tl, tr, br, bl, u0, v0, u1, v1, c);
                break;
        }
    }

    private static Rect FitAspect(Rect r, float aspect)
    {
        if (r.width / MathF.Max(1e-5f, r.height) > aspect)
        {
            float w = r.height * aspect;
            return new Rect(r.x + (r.width - w) / 2, r.y, w, r.height);
        }
        float h = r.width / aspect;
        return new Rect(r.x, r.y + (r.height - h) / 2, r.width, h);
    }

    private void DrawFilled(in UIDrawContext ctx, in Matrix3x2 m, Rect r, Texture tex, float u0, float v0, float u1, float v1, Color c)
    {
        if (fill <= 0) return;
        if (fillMethod == FillMethod.Horizontal)
        {
            float w = r.width * fill, du = (u1 - u0) * fill;
            var part = fillOrigin == 1 ? new Rect(r.xMax - w, r.y, w, r.height) : new Rect(r.x, r.y, w, r.height);
            float pu0 = fillOrigin == 1 ? u1 - du : u0, pu1 = fillOrigin == 1 ? u1 : u0 + du;
            Corners(m, part, out var tl, out var tr, out var br, out var bl);
            ctx.device.DrawQuad(tex, tl, tr, br, bl, pu0, v0, pu1, v1, c);
            return;
        }
        if (fillMethod == FillMethod.Vertical)
        {
            float h = r.height * fill, dv = (v1 - v0) * fill;
            // v grows downwards: the bottom of the sprite is v1.
            var part = fillOrigin == 1 ? new Rect(r.x, r.yMax - h, r.width, h) : new Rect(r.x, r.y, r.width, h);
            float pv0 = fillOrigin == 1 ? v0 : v1 - dv, pv1 = fillOrigin == 1 ? v0 + dv : v1;
            Corners(m, part, out var tl, out var tr, out var br, out var bl);
            ctx.device.DrawQuad(tex, tl, tr, br, bl, u0, pv0, u1, pv1, c);
            return;
        }
        DrawRadial(ctx, m, r, tex, u0, v0, u1, v1, c);
    }

    /// <summary>
    /// Radial fill by angle in the rectangle's normalised square, so the shown share of the area is
    /// the fill amount whatever the rectangle's shape.
    /// </summary>
    private void DrawRadial(in UIDrawContext ctx, in Matrix3x2 m, Rect r, Texture tex, float u0, float v0, float u1, float v1, Color c)
    {
        float start = (fillOrigin & 3) switch { 0 => -90f, 1 => 0f, 2 => 90f, _ => 180f };
        float total = 360f * fill;
        // Boundary angles: start, every corner inside the sweep, end. Between two of them the
        // boundary is straight, so one triangle per gap covers it exactly.
        Span<float> angles = stackalloc float[8];
        int n = 0;
        angles[n++] = 0;
        Span<float> rel = stackalloc float[4];
        for (int i = 0; i < 4; i++)
        {
            float corner = 45f + 90f * i;
            float d = fillClockwise ? start - corner : corner - start;
            rel[i] = ((d % 360f) + 360f) % 360f;
        }
        rel.Sort();
        foreach (var d in rel)
            if (d > 0 && d < total) angles[n++] = d;
        angles[n++] = total;
        Span<DrawVertex> verts = stackalloc DrawVertex[3 * 7];
        int vc = 0;
        var center = new Vector2(0.5f, 0.5f);
        for (int i = 0; i + 1 < n; i++)
        {
            var p0 = Boundary(center, 0.5f, 0.5f, start + (fillClockwise ? -angles[i] : angles[i]));
            var p1 = Boundary(center, 0.5f, 0.5f, start + (fillClockwise ? -angles[i + 1] : angles[i + 1]));
            verts[vc++] = Vertex(center, r, m, u0, v0, u1, v1, c);
            verts[vc++] = Vertex(p0, r, m, u0, v0, u1, v1, c);
            verts[vc++] = Vertex(p1, r, m, u0, v0, u1, v1, c);
        }
        ctx.device.DrawTriangles(tex, verts[..vc]);
    }

    /// <summary>A vertex from a point in the rectangle's unit square (y up).</summary>
    private static DrawVertex Vertex(Vector2 unit, Rect r, in Matrix3x2 m, float u0, float v0, float u1, float v1, Color c)
    {
        var local = new Vector2(r.x + unit.X * r.width, r.y + unit.Y * r.height);
        return new DrawVertex(Vector2.Transform(local, m), new Vector2(u0 + (u1 - u0) * unit.X, v1 + (v0 - v1) * unit.Y), c);
    }

    private static Vector2 Boundary(Vector2 c, float hw, float hh, float deg)
    {
        float a = deg * MathF.PI / 180f;
        float dx = MathF.Cos(a), dy = MathF.Sin(a);
        float tx = MathF.Abs(dx) > 1e-6f ? hw / MathF.Abs(dx) : float.MaxValue;
        float ty = MathF.Abs(dy) > 1e-6f ? hh / MathF.Abs(dy) : float.MaxValue;
        float t = MathF.Min(tx, ty);
        return new Vector2(c.X + dx * t, c.Y + dy * t);
    }

    private void DrawSliced(in UIDrawContext ctx, in Matrix3x2 m, Rect r, Sprite s, Color c)
    {
        float k = UnitsPerPixel(s);
        var b = s.border; // left, bottom, right, top in pixels
        float l = b.X * k, bo = b.Y * k, ri = b.Z * k, t = b.W * k;
        // Shrink borders that don't fit.
        float sx = l + ri > r.width && l + ri > 0 ? r.width / (l + ri) : 1, sy = bo + t > r.height && bo + t > 0 ? r.height / (bo + t) : 1;
        l *= sx; ri *= sx; bo *= sy; t *= sy;
        Span<float> xs = [r.xMin, r.xMin + l, r.xMax - ri, r.xMax];
        Span<float> ys = [r.yMin, r.yMin + bo, r.yMax - t, r.yMax];
        s.GetUv(out var u0, out var v0, out var u1, out var v1);
        float tw = s.texture.width, th = s.texture.height;
        Span<float> us = [u0, u0 + b.X / tw, u1 - b.Z / tw, u1];
        Span<float> vs = [v1, v1 - b.Y / th, v0 + b.W / th, v0]; // bottom to top
        for (int yi = 0; yi < 3; yi++)
            for (int xi = 0; xi < 3; xi++)
            {
                if (xs[xi + 1] - xs[xi] <= 0 || ys[yi + 1] - ys[yi] <= 0) continue;
                var cell = Rect.MinMaxRect(xs[xi], ys[yi], xs[xi + 1], ys[yi + 1]);
                Corners(m, cell, out var tl, out var tr, out var br, out var bl);
                ctx.device.DrawQuad(s.texture, tl, tr, br, bl, us[xi], vs[yi + 1], us[xi + 1], vs[yi], c);
            }
    }
}
