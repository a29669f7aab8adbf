/*
 * Draws shapes by measuring, for each pixel centre near the shape, the signed distance to its
 * edge. The public shape methods only build a bounding box and a distance function; Shape runs
 * Fill once for the outline and once for the body, and Fill turns distance into coverage that
 * Blend composites into the shared float buffer. Painting order therefore matters: later shapes
 * cover earlier ones. ToTexture and ToSprite convert the buffer to bytes at the end and leave it
 * unchanged, so painting can go on afterwards.
 */
using System.Numerics;
using Mossden.Engine.Core;

namespace Mossden.Engine.Rendering;

/// <summary>
/// Paints anti-aliased shapes into an RGBA buffer, for the art made by code. Coordinates are image
/// pixels with y down from the top-left. Every shape takes an optional outline drawn around it, the
/// game's soft outlined look; fills may be a vertical gradient (top colour to bottom colour).
/// </summary>
public sealed class PixelPainter
{
    /// <summary>
    /// Distance in pixels from a point to the shape's edge: negative inside, zero on the edge,
    /// positive outside.
    /// </summary>
    private delegate float Sdf(float x, float y);

    /// <summary>
    /// Four floats per pixel, row by row from the top; pixel (x, y) starts at (y * width + x) * 4.
    /// </summary>
    private readonly float[] rgba; // straight alpha, 0..1
    public int width { get; }
    public int height { get; }

    public PixelPainter(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width));
        this.width = width;
        this.height = height;
        rgba = new float[width * height * 4];
    }

    public void Clear(Color c)
    {
        // Overwrites instead of blending, so a transparent colour really erases.
        for (int i = 0; i < rgba.Length; i += 4) { rgba[i] = c.r; rgba[i + 1] = c.g; rgba[i + 2] = c.b; rgba[i + 3] = c.a; }
    }

    public void Circle(float cx, float cy, float r, Color fill, float outline = 0, Color outlineColor = default, Color? bottom = null) =>
        Shape(cx - r, cy - r, cx + r, cy + r, (x, y) => Len(x - cx, y - cy) - r, fill, bottom, outline, outlineColor);

    public void Ellipse(float cx, float cy, float rx, float ry, Color fill, float outline = 0, Color outlineColor = default, Color? bottom = null)
    {
        float m = MathF.Min(rx, ry);
        Shape(cx - rx, cy - ry, cx + rx, cy + ry, (x, y) => EllipseSdf(x - cx, y - cy, rx, ry, m), fill, bottom, outline, outlineColor);
    }

    public void RoundedRect(float x, float y, float w, float h, float radius, Color fill, float outline = 0, Color outlineColor = default, Color? bottom = null)
    {
        float hx = w / 2, hy = h / 2, cx = x + hx, cy = y + hy;
        // Limits the radius to half the shorter side: a 20 by 10 box asked for radius 8 gets 5.
        radius = MathF.Min(radius, MathF.Min(hx, hy));
        Shape(x, y, x + w, y + h, (px, py) =>
        {
            // Distance to an inner box shrunk by the radius, then grown back by it, which rounds
            // the corners. At the centre of a 20 by 10 box with radius 2, qx is -8 and qy is -3,
            // giving -3 - 2 = -5, the distance to the nearest side.
            float qx = MathF.Abs(px - cx) - (hx - radius), qy = MathF.Abs(py - cy) - (hy - radius);
            return Len(MathF.Max(qx, 0), MathF.Max(qy, 0)) + MathF.Min(MathF.Max(qx, qy), 0) - radius;
        }, fill, bottom, outline, outlineColor);
    }

    /// <summary>A thick line with round ends.</summary>
    public void Line(float x0, float y0, float x1, float y1, float thickness, Color fill, float outline = 0, Color outlineColor = default)
    {
        float t = thickness / 2;
        Shape(MathF.Min(x0, x1) - t, MathF.Min(y0, y1) - t, MathF.Max(x0, x1) + t, MathF.Max(y0, y1) + t,
            (x, y) => SegmentDistance(x, y, x0, y0, x1, y1) - t, fill, null, outline, outlineColor);
    }

    public void Ring(float cx, float cy, float r, float thickness, Color fill, float outline = 0, Color outlineColor = default)
    {
        // The radius runs along the middle of the stroke, so the band reaches half the thickness
        // to either side.
        float t = thickness / 2, ext = r + t;
        Shape(cx - ext, cy - ext, cx + ext, cy + ext, (x, y) => MathF.Abs(Len(x - cx, y - cy) - r) - t, fill, null, outline, outlineColor);
    }

    /// <summary>An arc stroke from <paramref name="startDeg"/> to <paramref name="endDeg"/> (0 = right, clockwise on screen).</summary>
    public void Arc(float cx, float cy, float r, float startDeg, float endDeg, float thickness, Color fill, float outline = 0, Color outlineColor = default)
    {
        float a0 = startDeg * MathF.PI / 180f, a1 = endDeg * MathF.PI / 180f;
        float t = thickness / 2, ext = r + t;
        float sx = cx + MathF.Cos(a0) * r, sy = cy + MathF.Sin(a0) * r, ex = cx + MathF.Cos(a1) * r, ey = cy + MathF.Sin(a1) * r;
        Shape(cx - ext, cy - ext, cx + ext, cy + ext, (x, y) =>
        {
            float ang = MathF.Atan2(y - cy, x - cx);
            if (InSweep(ang, a0, a1)) return MathF.Abs(Len(x - cx, y - cy) - r) - t;
            // Outside the sweep the nearer end point counts, which gives the stroke round ends.
            return MathF.Min(Len(x - sx, y - sy), Len(x - ex, y - ey)) - t;
        }, fill, null, outline, outlineColor);
    }

    /// <summary>A filled polygon (any winding, even-odd rule).</summary>
    public void Polygon(ReadOnlySpan<Vector2> points, Color fill, float outline = 0, Color outlineColor = default, Color? bottom = null)
    {
        if (points.Length < 3) return;
        // A lambda cannot capture a span, so the points are copied to an array.
        var pts = points.ToArray();
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var p in pts) { x0 = MathF.Min(x0, p.X); y0 = MathF.Min(y0, p.Y); x1 = MathF.Max(x1, p.X); y1 = MathF.Max(y1, p.Y); }
        Shape(x0, y0, x1, y1, (x, y) => PolygonSdf(pts, x, y), fill, bottom, outline, outlineColor);
    }

    /// <summary>Copies the painting into a new texture.</summary>
    public Texture2D ToTexture(string name = "")
    {
        var tex = new Texture2D(width, height) { name = name };
        var px = tex.pixels;
        // Rounds to the nearest byte and clamps, since colours outside 0..1 can be in the buffer.
        for (int i = 0; i < rgba.Length; i++) px[i] = (byte)Math.Clamp((int)MathF.Round(rgba[i] * 255f), 0, 255);
        return tex;
    }

    /// <summary>A sprite of the whole painting; pivot normalised with y up (0.5, 0 is the bottom centre).</summary>
    public Sprite ToSprite(string name, Vector2 pivot, float pixelsPerUnit = 100f, Vector4 border = default)
    {
        var tex = ToTexture(name);
        var s = Sprite.Create(tex, new Rect(0, 0, width, height), pivot, pixelsPerUnit, border);
        s.name = name;
        return s;
    }

    public Sprite ToSprite(string name) => ToSprite(name, new Vector2(0.5f, 0.5f));

    public Color GetPixel(int x, int y)
    {
        // The caller must keep x and y inside the image; the index is computed without checking
        // either.
        int i = (y * width + x) * 4;
        return new Color(rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]);
    }

    private void Shape(float x0, float y0, float x1, float y1, Sdf sdf, Color fill, Color? bottom, float outline, Color outlineColor)
    {
        // The outline is the same shape grown by the outline width and painted first, so the body
        // covers its inner part; a translucent body lets the outline colour show through.
        if (outline > 0 && outlineColor.a > 0)
            Fill(x0 - outline, y0 - outline, x1 + outline, y1 + outline, (x, y) => sdf(x, y) - outline, outlineColor, null, y0, y1);
        Fill(x0, y0, x1, y1, sdf, fill, bottom, y0, y1);
    }

    private void Fill(float x0, float y0, float x1, float y1, Sdf sdf, Color top, Color? bottom, float gy0, float gy1)
    {
        // Widens the box by a pixel so soft edges are not cut off, and clips it to the image, so
        // shapes may lie partly or wholly outside.
        int ix0 = Math.Max(0, (int)MathF.Floor(x0) - 1), iy0 = Math.Max(0, (int)MathF.Floor(y0) - 1);
        int ix1 = Math.Min(width - 1, (int)MathF.Ceiling(x1) + 1), iy1 = Math.Min(height - 1, (int)MathF.Ceiling(y1) + 1);
        // At least 1, so a shape of no height does not divide by zero.
        float gh = MathF.Max(1, gy1 - gy0);
        for (int y = iy0; y <= iy1; y++)
        {
            float py = y + 0.5f;
            Color c = top;
            // For a shape from y 10 to 20, row 14 is sampled at 14.5 and mixes 45% of the bottom
            // colour.
            if (bottom is Color b) c = Color.Lerp(top, b, (py - gy0) / gh);
            for (int x = ix0; x <= ix1; x++)
            {
                float d = sdf(x + 0.5f, py);
                // Spreads the edge over one pixel: distance -0.5 or less is fully covered, 0 is
                // half covered, 0.5 or more is untouched.
                float cover = Math.Clamp(0.5f - d, 0f, 1f);
                if (cover <= 0) continue;
                Blend(x, y, c, cover);
            }
        }
    }

    private void Blend(int x, int y, Color c, float cover)
    {
        int i = (y * width + x) * 4;
        float sa = c.a * cover;
        float da = rgba[i + 3];
        // Source-over with straight alpha. Dividing by the resulting alpha keeps colours from
        // darkening: half-covered opaque red on an empty pixel stays full red with alpha 0.5.
        float oa = sa + da * (1 - sa);
        if (oa <= 0) return;
        rgba[i] = (c.r * sa + rgba[i] * da * (1 - sa)) / oa;
        rgba[i + 1] = (c.g * sa + rgba[i + 1] * da * (1 - sa)) / oa;
        rgba[i + 2] = (c.b * sa + rgba[i + 2] * da * (1 - sa)) / oa;
        rgba[i + 3] = oa;
    }

    private static float Len(float x, float y) => MathF.Sqrt(x * x + y * y);

    private static float EllipseSdf(float x, float y, float rx, float ry, float m)
    {
        // k is 1 on the edge, and dividing by the gradient length turns it into pixels. For radii
        // 10 and 5, point (12, 0) gives k = 1.2, g = 0.12 and distance 0.2 * 1.2 / 0.12 = 2.
        float k = Len(x / rx, y / ry);
        // At the centre the gradient is zero, so the smaller radius is the depth.
        if (k == 0) return -m;
        // First-order distance estimate: good enough for one pixel of anti-aliasing.
        float gx = x / (rx * rx), gy = y / (ry * ry);
        float g = Len(gx, gy);
        return g > 0 ? (k - 1) * k / g : (k - 1) * m;
    }

    private static float SegmentDistance(float px, float py, float ax, float ay, float bx, float by)
    {
        float dx = bx - ax, dy = by - ay;
        float l2 = dx * dx + dy * dy;
        // Projects the point onto the segment and clamps to its ends: from (0, 0) to (10, 0),
        // point (13, 4) gives t = 1 and distance 5. A zero-length segment acts as a single point.
        float t = l2 > 0 ? Math.Clamp(((px - ax) * dx + (py - ay) * dy) / l2, 0, 1) : 0;
        return Len(px - (ax + t * dx), py - (ay + t * dy));
    }

    private static bool InSweep(float ang, float a0, float a1)
    {
        const float Tau = MathF.PI * 2;
        float span = a1 - a0;
        if (MathF.Abs(span) >= Tau) return true;
        float rel = ang - a0;
        // The remainder keeps its sign in C#, so a turn is added to bring the angle into one
        // positive turn. For a sweep of 270 to 360 degrees, an angle of -45 becomes 45, within the
        // span of 90.
        if (span >= 0) { rel = ((rel % Tau) + Tau) % Tau; return rel <= span; }
        // A negative span sweeps the other way, so the offset is mirrored before the same test.
        rel = ((-rel % Tau) + Tau) % Tau;
        return rel <= -span;
    }

    private static float PolygonSdf(Vector2[] v, float px, float py)
    {
        float d = float.MaxValue;
        bool inside = false;
        // Starting j at the last point includes the closing edge.
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i++)
        {
            d = MathF.Min(d, SegmentDistance(px, py, v[j].X, v[j].Y, v[i].X, v[i].Y));
            // Counts edges crossed by a ray to the right; an odd count means inside. The first
            // test passes only when the two Y values differ, so the division never meets zero.
            if ((v[i].Y > py) != (v[j].Y > py) && px < (v[j].X - v[i].X) * (py - v[i].Y) / (v[j].Y - v[i].Y) + v[i].X)
                inside = !inside;
        }
        return inside ? -d : d;
    }
}
