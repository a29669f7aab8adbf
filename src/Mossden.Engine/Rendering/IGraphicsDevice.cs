using System.Numerics;
using Mossden.Engine.Core;

namespace Mossden.Engine.Rendering;

/// <summary>
/// What the renderer asks of a backend. Positions are logical canvas pixels with y down from the
/// top-left (or the render target's pixels while one is set); the backend maps them to the window.
/// </summary>
public interface IGraphicsDevice
{
    /// <summary>Logical canvas size in pixels (1280x720 or 720x1280).</summary>
    Vector2 canvasSize { get; }

    /// <summary>Draws into a render target, or the screen when null.</summary>
    void SetTarget(RenderTexture target);

    /// <summary>Fills the current target (the canvas area of the screen) with a colour.</summary>
    void Clear(Color color);

    /// <summary>A textured quad: corners top-left, top-right, bottom-right, bottom-left.</summary>
    void DrawQuad(Texture texture, Vector2 tl, Vector2 tr, Vector2 br, Vector2 bl, float u0, float v0, float u1, float v1, Color tint);

    /// <summary>Triangles, three vertices each.</summary>
    void DrawTriangles(Texture texture, ReadOnlySpan<DrawVertex> vertices);

    /// <summary>
    /// Glyphs laid out in a rectangle's space; <paramref name="toDevice"/> maps that space to device
    /// pixels. An untinted glyph takes <paramref name="tint"/>; a tinted one keeps its colour with its
    /// alpha multiplied by the tint's, unless <paramref name="ignoreGlyphColors"/> (outlines).
    /// </summary>
    void DrawGlyphs(Font font, ReadOnlySpan<GlyphQuad> glyphs, in Matrix3x2 toDevice, Color tint, bool ignoreGlyphColors = false);

    /// <summary>Limits drawing to a device rectangle (intersected with the current one).</summary>
    void PushClip(Rect deviceRect);
    void PopClip();

    /// <summary>Frees the GPU copy of a texture.</summary>
    void ReleaseTexture(Texture texture);

    /// <summary>Frees GPU copies of textures not drawn in the last <paramref name="frames"/> frames; returns how many.</summary>
    int ReleaseIdle(int frames) => 0;
}
