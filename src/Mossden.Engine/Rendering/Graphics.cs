using System.Numerics;
using System.Runtime.CompilerServices;
using Mossden.Engine.Core;
using Mossden.Engine.Platform;
using Mossden.Engine.UI;

namespace Mossden.Engine.Rendering;

/// <summary>
/// Draws a frame: every enabled camera by depth (clearing, then its renderers and world-space
/// canvases in sorted order), then the screen-space canvases by their sorting order.
/// </summary>
public static class Graphics
{
    private static readonly List<IRenderItem> items = new();
    private static readonly List<IRenderItem> sorted = new();
    private static readonly List<Camera> cameraOrder = new();
    // Sorting with a comparer object makes a delegate per call; cached delegates keep frames allocation-free.
    private static readonly Comparison<IRenderItem> itemComparer = new ItemComparer().Compare;
    private static readonly Comparison<Camera> cameraComparer = new CameraComparer().Compare;

    /// <summary>The drawing backend; null when nothing draws (headless).</summary>
    public static IGraphicsDevice device { get; set; }

    /// <summary>Frames drawn since start (for tests and statistics).</summary>
    public static int framesRendered { get; private set; }

    [ModuleInitializer]
    internal static void Init()
    {
        EngineLoop.onRender += RenderFrame;
        EngineLoop.onReset += ResetAll;
        Resources.RegisterLoader<Sprite>(SpriteLibrary.Load);
        Resources.RegisterLoader<Texture2D>(p => SpriteLibrary.Load(p).texture as Texture2D);
        Resources.RegisterCache(new SpriteCache());
        Resources.RegisterLoader<Audio.AudioClip>(Audio.AudioLibrary.Load);
    }

    internal static void Register(IRenderItem item)
    {
        if (!items.Contains(item)) items.Add(item);
    }

    internal static void Unregister(IRenderItem item) => items.Remove(item);

    /// <summary>World renderers and world-space canvases in the order they draw.</summary>
    public static void GetDrawOrder(List<Component> into)
    {
        SortItems();
        into.Clear();
        foreach (var i in sorted) into.Add((Component)i);
    }

    private static void SortItems()
    {
        sorted.Clear();
        foreach (var i in items)
        {
            if (!i.drawable) continue;
            i.PrepareSort();
            sorted.Add(i);
        }
        sorted.Sort(itemComparer);
    }

    /// <summary>Draws one frame on <see cref="device"/>.</summary>
    public static void RenderFrame()
    {
        var dev = device;
        if (dev == null) return;
        framesRendered++;
        SortItems();
        cameraOrder.Clear();
        var cams = Camera.live;
        for (int i = 0; i < cams.Count; i++)
            if (cams[i].isActiveAndEnabled) cameraOrder.Add(cams[i]);
        cameraOrder.Sort(cameraComparer);
        if (cameraOrder.Count == 0) { dev.SetTarget(null); dev.Clear(Color.black); }
        foreach (var cam in cameraOrder)
        {
            dev.SetTarget(cam.targetTexture);
            if (cam.clearFlags == CameraClearFlags.SolidColor) dev.Clear(cam.backgroundColor);
            var vp = new Rect(0, 0, cam.pixelWidth, cam.pixelHeight);
            var ctx = new RenderContext(dev, cam, cam.WorldToDevice(), vp);
            foreach (var item in sorted)
            {
                try { item.Render(ctx); }
                catch (Exception e) { Log.Exception(e); }
            }
        }
        dev.SetTarget(null);
        Canvas.RenderScreenCanvases(dev);
        UI.Immediate.GuiRenderer.Draw(dev);
    }

    private static void ResetAll()
    {
        items.Clear();
        sorted.Clear();
        Camera.ResetAll();
        Canvas.ResetAll();
        Audio.AudioListener.Reset();
    }

    private sealed class ItemComparer : IComparer<IRenderItem>
    {
        public int Compare(IRenderItem a, IRenderItem b)
        {
            int c = a.sortLayerValue.CompareTo(b.sortLayerValue);
            if (c != 0) return c;
            c = a.sortOrder.CompareTo(b.sortOrder);
            if (c != 0) return c;
            c = b.sortZ.CompareTo(a.sortZ);
            if (c != 0) return c;
            return a.sequence.CompareTo(b.sequence);
        }
    }

    private sealed class CameraComparer : IComparer<Camera>
    {
        public int Compare(Camera a, Camera b)
        {
            int c = a.depth.CompareTo(b.depth);
            return c != 0 ? c : a.GetInstanceID().CompareTo(b.GetInstanceID());
        }
    }

    /// <summary>
    /// Unused assets: GPU copies of textures that were not drawn in the last two frames (the CPU
    /// images stay, so nothing has to be painted again), and the audio device's copies of clips.
    /// </summary>
    private sealed class SpriteCache : IAssetCache
    {
        public int ReleaseUnused() => device?.ReleaseIdle(2) ?? 0;
        public void Clear() { }
    }
}
