/*
 * Stands in for a real graphics device and turns draw calls into plain records that tests can
 * inspect. Attach installs it as the global device and switches on the backend's render hook, so
 * that stepping the host fills the lists. Clear empties those lists, so they hold what was drawn
 * since the last clear. Dispose takes the recorder out again.
 */
using System.Numerics;
using Mossden.Engine.Backends;
using Mossden.Engine.Core;
using Mossden.Engine.Rendering;

namespace Mossden.Tests.Engine.Rendering;

/// <summary>A graphics device that writes down what it is asked to draw, for headless tests.</summary>
public sealed class RecordingDevice : IGraphicsDevice, IDisposable
{
    /// <summary>
    /// Quads store four corners in the order top left, top right, bottom right, bottom left.
    /// Triangles store their vertex positions, and glyph runs store one point, no texture and a
    /// glyph count, which is 0 for the other kinds.
    /// </summary>
    public sealed record Draw(string kind, Texture texture, Vector2[] points, Color color, int glyphs);

    public readonly List<Draw> draws = new();
    public readonly List<Rect> clipsPushed = new();
    public int clears;

    public Vector2 canvasSize { get; set; }

    /// <summary>Installs a recorder on a headless host and makes the frame loop draw through it.</summary>
    public static RecordingDevice Attach(TestHost host)
    {
        var d = new RecordingDevice { canvasSize = new Vector2(host.backend.screenWidth, host.backend.screenHeight) };
        host.backend.invokeRenderHook = true;
        // The device is a static, so a second recorder replaces the first. Tests that attach one
        // must not run in parallel.
        Mossden.Engine.Rendering.Graphics.device = d;
        return d;
    }

    public void SetTarget(RenderTexture target) { }
    /// <summary>
    /// The counter survives while the lists are emptied, so clears keeps a running total.
    /// </summary>
    public void Clear(Color color) { clears++; draws.Clear(); clipsPushed.Clear(); }

    public void DrawQuad(Texture texture, Vector2 tl, Vector2 tr, Vector2 br, Vector2 bl, float u0, float v0, float u1, float v1, Color tint) =>
        draws.Add(new Draw("quad", texture, [tl, tr, br, bl], tint, 0));

    public void DrawTriangles(Texture texture, ReadOnlySpan<DrawVertex> vertices)
    {
        var pts = new Vector2[vertices.Length];
        for (int i = 0; i < pts.Length; i++) pts[i] = vertices[i].position;
        // Only the first vertex's colour is kept, so a batch of mixed colours looks uniform here.
        // An empty batch records the default colour.
        draws.Add(new Draw("triangles", texture, pts, vertices.Length > 0 ? vertices[0].color : default, 0));
    }

    public void DrawGlyphs(Font font, ReadOnlySpan<GlyphQuad> glyphs, in Matrix3x2 toDevice, Color tint, bool ignoreGlyphColors = false) =>
        draws.Add(new Draw("glyphs", null, [Vector2.Transform(Vector2.Zero, toDevice)], tint, glyphs.Length));

    public void PushClip(Rect deviceRect) => clipsPushed.Add(deviceRect);
    public void PopClip() { }
    public void ReleaseTexture(Texture texture) { }

    public void Dispose()
    {
        // Removes itself only while still installed, so disposing an old recorder leaves a newer
        // one in place.
        if (Mossden.Engine.Rendering.Graphics.device == this) Mossden.Engine.Rendering.Graphics.device = null;
    }
}
