using System.Numerics;
using Mossden.Engine.Rendering;
using Raylib_cs;
using EColor = Mossden.Engine.Core.Color;
using ERect = Mossden.Engine.Core.Rect;
using EFont = Mossden.Engine.Rendering.Font;
using ETexture = Mossden.Engine.Rendering.Texture;
using ETexture2D = Mossden.Engine.Rendering.Texture2D;
using ERenderTexture = Mossden.Engine.Rendering.RenderTexture;

namespace Mossden.Engine.Backends;

/// <summary>
/// Draws through rlgl straight into the window, letterboxing the logical canvas (points are mapped onto it and a
/// scissor keeps the bars clear). While frames are kept (screenshots) it draws into a window-sized off-screen
/// frame instead and copies that to the window, so the last frame can be saved at any time. Textures upload on
/// first use; glyph atlases are made per pixel size so text stays crisp at any scale.
/// </summary>
internal sealed unsafe class RaylibBackendGraphics : IGraphicsDevice, IDisposable
{
    private sealed class GpuTexture { public Raylib_cs.Texture2D tex; }
    private sealed class GpuTarget { public RenderTexture2D rt; }
    private sealed class FontAtlases { public readonly Dictionary<int, Raylib_cs.Font> bySize = new(); }

    private RenderTexture2D frame;
    private bool hasFrame, keeping;
    private ERenderTexture target;
    private readonly List<ERect> clips = new();
    private readonly List<EFont> fonts = new();
    private readonly List<ETexture> uploaded = new();
    private int frameNumber;

    public Vector2 canvasSize { get; private set; }
    public Letterbox letterbox { get; private set; }
    public int drawCalls { get; private set; }

    /// <summary>
    /// Starts a frame for a window of the given size and a logical canvas; with <paramref name="keepFrame"/> it is
    /// drawn off-screen so <see cref="SaveFrame"/> can save it later.
    /// </summary>
    public void BeginFrame(int windowWidth, int windowHeight, Vector2 canvas, bool keepFrame = false)
    {
        canvasSize = canvas;
        letterbox = new Letterbox(new Vector2(windowWidth, windowHeight), canvas);
        keeping = keepFrame;
        if (keeping && (!hasFrame || frame.Texture.Width != windowWidth || frame.Texture.Height != windowHeight))
        {
            if (hasFrame) Raylib.UnloadRenderTexture(frame);
            frame = Raylib.LoadRenderTexture(Math.Max(1, windowWidth), Math.Max(1, windowHeight));
            Raylib.SetTextureFilter(frame.Texture, TextureFilter.Bilinear);
            hasFrame = true;
        }
        else if (!keeping && hasFrame)
        {
            Raylib.UnloadRenderTexture(frame);
            hasFrame = false;
        }
        drawCalls = 0;
        frameNumber = Core.Time.frameCount;
        target = null;
        clips.Clear();
        if (keeping) Raylib.BeginTextureMode(frame);
        Rlgl.DisableBackfaceCulling();
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
        BeginBlending();
        ClipToCanvas();
    }

    /// <summary>Drawing in the window stays inside the canvas: the letterbox bars are left black.</summary>
    private void ClipToCanvas()
    {
        if (target != null) return;
        var a = letterbox.DeviceToWindow(Vector2.Zero);
        var b = letterbox.DeviceToWindow(canvasSize);
        Scissor(a, b);
    }

    private static void Scissor(Vector2 a, Vector2 b)
    {
        int x = (int)MathF.Floor(a.X), y = (int)MathF.Floor(a.Y);
        Raylib.BeginScissorMode(x, y, Math.Max(0, (int)MathF.Ceiling(b.X) - x), Math.Max(0, (int)MathF.Ceiling(b.Y) - y));
    }

    // Colour blends as usual, but alpha accumulates (src + dst * (1 - src)), so the off-screen frame
    // stays opaque where half-covered edges overlap instead of turning see-through.
    private const int GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006;

    private static void BeginBlending()
    {
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    /// <summary>Ends the frame; a kept frame is copied to the window.</summary>
    public void EndFrame()
    {
        Raylib.EndScissorMode();
        clips.Clear();
        if (target != null)
        {
            Raylib.EndTextureMode();
            target = null;
            if (keeping) Raylib.BeginTextureMode(frame);
        }
        Raylib.EndBlendMode();
        if (!keeping) return;
        Raylib.EndTextureMode();
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
        var src = new Rectangle(0, 0, frame.Texture.Width, -frame.Texture.Height);
        var dst = new Rectangle(0, 0, frame.Texture.Width, frame.Texture.Height);
        Raylib.DrawTexturePro(frame.Texture, src, dst, Vector2.Zero, 0, new Raylib_cs.Color(255, 255, 255, 255));
    }

    public bool SaveFrame(string path)
    {
        if (!hasFrame) return false;
        var img = Raylib.LoadImageFromTexture(frame.Texture);
        Raylib.ImageFlipVertical(ref img);
        Raylib.ImageFormat(ref img, PixelFormat.UncompressedR8G8B8);
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        bool ok = Raylib.ExportImage(img, path);
        Raylib.UnloadImage(img);
        return ok;
    }

    public void SetTarget(ERenderTexture rt)
    {
        if (rt == target) return;
        Raylib.EndScissorMode();
        clips.Clear();
        if (target != null || keeping) Raylib.EndTextureMode();
        target = rt;
        if (rt != null) Raylib.BeginTextureMode(Target(rt));
        else if (keeping) Raylib.BeginTextureMode(frame);
        Rlgl.DisableBackfaceCulling();
        BeginBlending();
        ClipToCanvas();
    }

    public void Clear(EColor color)
    {
        if (target != null) { Raylib.ClearBackground(ToRl(color)); return; }
        var lb = letterbox;
        var a = lb.DeviceToWindow(Vector2.Zero);
        var b = lb.DeviceToWindow(canvasSize);
        Raylib.DrawRectangleV(a, b - a, ToRl(color));
    }

    private Vector2 Map(Vector2 p) => target != null ? p : p * letterbox.scale + letterbox.offset;

    public void DrawQuad(ETexture texture, Vector2 tl, Vector2 tr, Vector2 br, Vector2 bl, float u0, float v0, float u1, float v1, EColor tint)
    {
        uint id = TextureId(texture, ref v0, ref v1);
        var c = ToRl(tint);
        tl = Map(tl); tr = Map(tr); br = Map(br); bl = Map(bl);
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(id);
        EmitQuad(c, tl, tr, br, bl, u0, v0, u1, v1);
        drawCalls++;
    }

    /// <summary>
    /// One quad in device space, corners clockwise from the top left, with the batch's current texture; the caller
    /// has made room for it (a flush there keeps the texture).
    /// </summary>
    private static void EmitQuad(Color c, Vector2 tl, Vector2 tr, Vector2 br, Vector2 bl, float u0, float v0, float u1, float v1)
    {
        Rlgl.Begin(DrawMode.Quads);
        RlglVertices.Color4ub(c.R, c.G, c.B, c.A);
        RlglVertices.TexCoord2f(u0, v0); RlglVertices.Vertex2f(tl.X, tl.Y);
        RlglVertices.TexCoord2f(u0, v1); RlglVertices.Vertex2f(bl.X, bl.Y);
        RlglVertices.TexCoord2f(u1, v1); RlglVertices.Vertex2f(br.X, br.Y);
        RlglVertices.TexCoord2f(u1, v0); RlglVertices.Vertex2f(tr.X, tr.Y);
        Rlgl.End();
    }

    public void DrawTriangles(ETexture texture, ReadOnlySpan<DrawVertex> vertices)
    {
        float a = 0, b = 1;
        uint id = TextureId(texture, ref a, ref b);
        bool flipV = a != 0;
        Rlgl.CheckRenderBatchLimit(vertices.Length);
        // Begin first: a change of draw mode resets the batch's texture to the default one
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(id);
        for (int i = 0; i + 2 < vertices.Length; i += 3)
            for (int k = 0; k < 3; k++)
            {
                var v = vertices[i + k];
                var c = ToRl(v.color);
                var p = Map(v.position);
                Rlgl.Color4ub(c.R, c.G, c.B, c.A);
                Rlgl.TexCoord2f(v.uv.X, flipV ? 1 - v.uv.Y : v.uv.Y);
                Rlgl.Vertex2f(p.X, p.Y);
            }
        Rlgl.End();
        Rlgl.SetTexture(0);
        // rlgl pads triangle runs to whole quads when the texture changes, which garbles the next run; flushing keeps runs apart
        Rlgl.DrawRenderBatchActive();
        drawCalls++;
    }

    public void DrawGlyphs(EFont font, ReadOnlySpan<GlyphQuad> glyphs, in Matrix3x2 toDevice, EColor tint, bool ignoreGlyphColors = false)
    {
        if (glyphs.Length == 0) return;
        float matScale = MathF.Sqrt(MathF.Abs(toDevice.M11 * toDevice.M22 - toDevice.M12 * toDevice.M21));
        float outScale = matScale * (target != null ? 1f : letterbox.scale);
        int lastSize = -1;
        Raylib_cs.Font atlas = default;
        float texW = 1, texH = 1;
        for (int i = 0; i < glyphs.Length; i++)
        {
            ref readonly var g = ref glyphs[i];
            int px = Quantize(g.size * outScale);
            if (px != lastSize)
            {
                atlas = Atlas(font, px);
                lastSize = px;
                texW = atlas.Texture.Width; texH = atlas.Texture.Height;
                Rlgl.SetTexture((uint)atlas.Texture.Id);
            }
            if (g.glyph >= atlas.GlyphCount) continue;
            var rec = atlas.Recs[g.glyph];
            var info = atlas.Glyphs[g.glyph];
            float k = g.size / atlas.BaseSize;
            // Recs are the glyph image; offsets place it from the em box's top-left.
            float x0 = g.x + info.OffsetX * k, y0 = g.y + info.OffsetY * k;
            float x1 = x0 + rec.Width * k, y1 = y0 + rec.Height * k;
            var tl = Map(Vector2.Transform(new Vector2(x0, y0), toDevice));
            var tr = Map(Vector2.Transform(new Vector2(x1, y0), toDevice));
            var br = Map(Vector2.Transform(new Vector2(x1, y1), toDevice));
            var bl = Map(Vector2.Transform(new Vector2(x0, y1), toDevice));
            EColor col = tint;
            if (g.tinted && !ignoreGlyphColors) { col = g.color; col.a *= tint.a; }
            var c = ToRl(col);
            float u0 = rec.X / texW, v0 = rec.Y / texH, u1 = (rec.X + rec.Width) / texW, v1 = (rec.Y + rec.Height) / texH;
            Rlgl.CheckRenderBatchLimit(4);
            EmitQuad(c, tl, tr, br, bl, u0, v0, u1, v1);
        }
        Rlgl.SetTexture(0);
        drawCalls++;
    }

    /// <summary>Atlas sizes: exact up to 32 px, then in steps that grow with the size (at most 256).</summary>
    private static int Quantize(float px)
    {
        int s = (int)MathF.Round(px);
        if (s < 6) return 6;
        if (s <= 32) return s;
        if (s <= 64) return (s + 2) / 4 * 4;
        if (s <= 128) return (s + 4) / 8 * 8;
        return Math.Min(256, (s + 8) / 16 * 16);
    }

    private Raylib_cs.Font Atlas(EFont font, int px)
    {
        var fa = font.backendData as FontAtlases;
        if (fa == null) { fa = new FontAtlases(); font.backendData = fa; fonts.Add(font); }
        if (fa.bySize.TryGetValue(px, out var f)) return f;
        fixed (byte* data = font.data)
        fixed (int* cps = font.codepoints)
        fixed (byte* ext = ".ttf\0"u8)
        {
            f = Raylib.LoadFontFromMemory((sbyte*)ext, data, font.data.Length, px, cps, font.codepoints.Length);
        }
        Raylib.SetTextureFilter(f.Texture, TextureFilter.Bilinear);
        fa.bySize[px] = f;
        return f;
    }

    public void PushClip(ERect deviceRect)
    {
        if (clips.Count > 0)
        {
            var top = clips[^1];
            deviceRect = ERect.MinMaxRect(MathF.Max(top.xMin, deviceRect.xMin), MathF.Max(top.yMin, deviceRect.yMin),
                MathF.Min(top.xMax, deviceRect.xMax), MathF.Min(top.yMax, deviceRect.yMax));
            if (deviceRect.width < 0) deviceRect.width = 0;
            if (deviceRect.height < 0) deviceRect.height = 0;
        }
        clips.Add(deviceRect);
        ApplyClip(deviceRect);
    }

    public void PopClip()
    {
        if (clips.Count == 0) return;
        clips.RemoveAt(clips.Count - 1);
        if (clips.Count > 0) ApplyClip(clips[^1]);
        else if (target == null) ClipToCanvas();
        else Raylib.EndScissorMode();
    }

    private void ApplyClip(ERect r)
    {
        var a = Map(new Vector2(r.xMin, r.yMin));
        var b = Map(new Vector2(r.xMax, r.yMax));
        if (target == null)
        {
            // never past the canvas into the bars
            var lo = letterbox.DeviceToWindow(Vector2.Zero);
            var hi = letterbox.DeviceToWindow(canvasSize);
            a = Vector2.Clamp(a, lo, hi);
            b = Vector2.Clamp(b, lo, hi);
        }
        Scissor(a, b);
    }

    /// <summary>GL id of a texture (uploading it when needed); render targets sample upside down, so v flips.</summary>
    private uint TextureId(ETexture t, ref float v0, ref float v1)
    {
        t ??= ETexture2D.whiteTexture;
        t.lastDrawnFrame = frameNumber;
        if (t is ERenderTexture rt)
        {
            var tg = Target(rt);
            v0 = 1 - v0; v1 = 1 - v1;
            return (uint)tg.Texture.Id;
        }
        var tex = (ETexture2D)t;
        var gpu = tex.gpu as GpuTexture;
        if (gpu == null || tex.uploadedVersion != tex.contentVersion)
        {
            fixed (byte* px = tex.pixels)
            {
                if (gpu != null && gpu.tex.Width == tex.width && gpu.tex.Height == tex.height)
                    Raylib.UpdateTexture(gpu.tex, px);
                else
                {
                    if (gpu != null) Raylib.UnloadTexture(gpu.tex);
                    var img = new Raylib_cs.Image { Data = px, Width = tex.width, Height = tex.height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                    gpu = new GpuTexture { tex = Raylib.LoadTextureFromImage(img) };
                    tex.gpu = gpu;
                    uploaded.Add(tex);
                }
            }
            Raylib.SetTextureFilter(gpu.tex, tex.filterMode == FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
            Raylib.SetTextureWrap(gpu.tex, tex.wrapMode == TextureWrapMode.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
            tex.uploadedVersion = tex.contentVersion;
        }
        return (uint)gpu.tex.Id;
    }

    private RenderTexture2D Target(ERenderTexture rt)
    {
        if (rt.gpu is GpuTarget g) return g.rt;
        g = new GpuTarget { rt = Raylib.LoadRenderTexture(rt.width, rt.height) };
        Raylib.SetTextureFilter(g.rt.Texture, TextureFilter.Bilinear);
        rt.gpu = g;
        uploaded.Add(rt);
        return g.rt;
    }

    /// <summary>Frees the GPU copies of textures not drawn for <paramref name="frames"/> frames; they upload again when next drawn.</summary>
    public int ReleaseIdle(int frames)
    {
        int n = 0;
        for (int i = uploaded.Count - 1; i >= 0; i--)
        {
            var t = uploaded[i];
            if (t is ERenderTexture || frameNumber - t.lastDrawnFrame < frames) continue;
            ReleaseTexture(t);
            n++;
        }
        return n;
    }

    public void ReleaseTexture(ETexture texture)
    {
        switch (texture.gpu)
        {
            case GpuTexture g: Raylib.UnloadTexture(g.tex); break;
            case GpuTarget t: Raylib.UnloadRenderTexture(t.rt); break;
        }
        texture.gpu = null;
        texture.uploadedVersion = -1;
        uploaded.Remove(texture);
    }

    private static Raylib_cs.Color ToRl(EColor c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new Raylib_cs.Color(r, g, b, a);
    }

    public void Dispose()
    {
        foreach (var f in fonts)
        {
            if (f.backendData is FontAtlases fa)
                foreach (var atlas in fa.bySize.Values) Raylib.UnloadFont(atlas);
            f.backendData = null;
        }
        fonts.Clear();
        // The GL context goes with the window: textures upload again in a later one.
        foreach (var t in uploaded.ToArray()) ReleaseTexture(t);
        uploaded.Clear();
        if (hasFrame) Raylib.UnloadRenderTexture(frame);
        hasFrame = false;
    }
}
