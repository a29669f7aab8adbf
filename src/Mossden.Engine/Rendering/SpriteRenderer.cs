/*
 * Places the sprite's rectangle around its pivot in local units, then carries the four corners
 * through the object's transform. LocalRect supplies the corners both to bounds, which stops at
 * world space, and to Render, which goes on to device pixels, culls and draws a textured quad.
 */
using System.Numerics;
using Mossden.Engine.Core;

namespace Mossden.Engine.Rendering;

/// <summary>Draws a sprite at its object's transform, tinted, optionally mirrored around the pivot.</summary>
public class SpriteRenderer : Renderer
{
    public Sprite sprite { get; set; }
    public Color color { get; set; } = Color.white;
    public bool flipX { get; set; }
    public bool flipY { get; set; }

    /// <summary>Sprite corners in local world units: left, bottom, right, top.</summary>
    private bool LocalRect(out float l, out float b, out float r, out float t)
    {
        var s = sprite;
        if (s == null) { l = b = r = t = 0; return false; }
        // Waits here if the picture is still being painted, so bounds can block while Render
        // checks isReady first.
        float ppu = s.pixelsPerUnit;
        l = -s.pivot.X / ppu;
        r = (s.rect.width - s.pivot.X) / ppu;
        b = -s.pivot.Y / ppu;
        t = (s.rect.height - s.pivot.Y) / ppu;
        // Mirrors around the pivot: a 200 pixel wide sprite at 100 per unit with its pivot on the
        // left edge goes from 0..2 to 0..-2. Left may then exceed right.
        if (flipX) (l, r) = (-l, -r);
        if (flipY) (b, t) = (-b, -t);
        return true;
    }

    public override Bounds bounds
    {
        get
        {
            var p = transform.position;
            if (!LocalRect(out var l, out var b, out var r, out var t)) return new Bounds(p, Vector3.Zero);
            var m = RenderContext.To2D(transform.localToWorldMatrix);
            var c0 = Vector2.Transform(new Vector2(l, b), m);
            var c1 = Vector2.Transform(new Vector2(r, b), m);
            var c2 = Vector2.Transform(new Vector2(r, t), m);
            var c3 = Vector2.Transform(new Vector2(l, t), m);
            // Rotation and flips can make any corner the extreme one, so all four are compared.
            var mn = Vector2.Min(Vector2.Min(c0, c1), Vector2.Min(c2, c3));
            var mx = Vector2.Max(Vector2.Max(c0, c1), Vector2.Max(c2, c3));
            var bb = new Bounds();
            bb.SetMinMax(new Vector3(mn, p.Z), new Vector3(mx, p.Z));
            return bb;
        }
    }

    protected internal override void Render(in RenderContext ctx)
    {
        if (sprite is { isReady: false }) return; // painted in the background and not there yet
        if (!LocalRect(out var l, out var b, out var r, out var t)) return;
        var c = color;
        if (c.a <= 0) return;
        // Row vectors apply the left matrix first: local to world, then world to device.
        var m = RenderContext.To2D(transform.localToWorldMatrix) * ctx.worldToDevice;
        var tl = Vector2.Transform(new Vector2(l, t), m);
        var tr = Vector2.Transform(new Vector2(r, t), m);
        var br = Vector2.Transform(new Vector2(r, b), m);
        var bl = Vector2.Transform(new Vector2(l, b), m);
        var mn = Vector2.Min(Vector2.Min(tl, tr), Vector2.Min(br, bl));
        var mx = Vector2.Max(Vector2.Max(tl, tr), Vector2.Max(br, bl));
        if (ctx.Culled(mn.X, mn.Y, mx.X, mx.Y)) return;
        // Texture coordinates ignore the flips; the swapped corners alone mirror the picture.
        sprite.GetUv(out var u0, out var v0, out var u1, out var v1);
        ctx.device.DrawQuad(sprite.texture, tl, tr, br, bl, u0, v0, u1, v1, c);
        isVisible = true;
    }
}
