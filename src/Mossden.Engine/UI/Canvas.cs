using System.Numerics;
using Mossden.Engine.Core;
using Mossden.Engine.Platform;
using Mossden.Engine.Rendering;

namespace Mossden.Engine.UI;

/// <summary>
/// Root of a UI tree. In screen space it covers the logical canvas (one UI unit is one canvas pixel)
/// and draws over the world, canvases with a higher sorting order on top. In world space it sorts with
/// the renderers by sorting layer and order, and one world unit is 100 UI units (its transform is
/// scaled to 0.01 when it becomes world-space). Children draw in hierarchy order, later on top.
/// </summary>
public sealed class Canvas : Behaviour, IRenderItem
{
    private static readonly List<Canvas> screenCanvases = new();
    private static readonly List<Canvas> worldCanvases = new();
    private static readonly List<Graphic> graphicScratch = new();
    private static int nextSequence;

    private RenderMode mode = RenderMode.ScreenSpaceOverlay;
    private string layerName = SortingLayer.DefaultName;
    private readonly int seq = Interlocked.Increment(ref nextSequence);
    private float cachedZ;

    /// <summary>Screen-space canvases: draw order among canvases. World-space: order within the sorting layer.</summary>
    public int sortingOrder { get; set; }
    public string sortingLayerName { get => layerName; set => layerName = string.IsNullOrEmpty(value) ? SortingLayer.DefaultName : value; }
    /// <summary>Camera used to turn touches into world points for a world-space canvas (Camera.main when null).</summary>
    public Camera worldCamera { get; set; }
    public float scaleFactor => 1f;

    public RenderMode renderMode
    {
        get => mode;
        set
        {
            if (mode == value) return;
            bool wasWorld = mode == RenderMode.WorldSpace;
            mode = value;
            if (value == RenderMode.WorldSpace && !wasWorld && transform.localScale == Vector3.One)
                transform.localScale = new Vector3(0.01f, 0.01f, 1f);
            if (enabled && gameObject.activeInHierarchy) { Unlist(); List(); }
        }
    }

    public bool isRootCanvas => transform.parent == null || transform.parent.GetComponentInParent<Canvas>() == null;

    public RectTransform rectTransform => EnsureRect();

    /// <summary>A screen-space canvas takes the screen's size; a world-space one keeps its own.</summary>
    internal bool drivesSize => mode != RenderMode.WorldSpace && rootCached;
    private bool rootCached = true;
    internal Vector2 canvasSize => new(Screen.width, Screen.height);

    private RectTransform EnsureRect()
    {
        var rt = transform as RectTransform ?? gameObject.AddComponent<RectTransform>();
        rt.ownerCanvas = this;
        return rt;
    }

    protected internal override void Awake()
    {
        EnsureRect();
        rootCached = isRootCanvas;
        if (drivesSize) Layout();
        EventSystem.EnsureExists();
    }

    protected internal override void OnEnable() => List();
    protected internal override void OnDisable() => Unlist();
    protected internal override void OnDestroy() => Unlist();

    private void List()
    {
        rootCached = isRootCanvas;
        if (!rootCached) return;
        if (mode == RenderMode.WorldSpace)
        {
            if (!worldCanvases.Contains(this)) worldCanvases.Add(this);
            Rendering.Graphics.Register(this);
        }
        else if (!screenCanvases.Contains(this)) screenCanvases.Add(this);
    }

    private void Unlist()
    {
        screenCanvases.Remove(this);
        worldCanvases.Remove(this);
        Rendering.Graphics.Unregister(this);
    }

    /// <summary>Keeps a screen-space canvas centred on the screen with its size.</summary>
    internal void Layout()
    {
        var rt = EnsureRect();
        if (drivesSize)
        {
            // Screen-space: UI world space is screen pixels, whatever the canvas hangs under.
            var want = new Vector3(Screen.width * 0.5f, Screen.height * 0.5f, 0);
            if (transform.position != want) transform.position = want;
            if (transform.localScale != Vector3.One) transform.localScale = Vector3.One;
            if (transform.localRotation != Quaternion.Identity) transform.localRotation = Quaternion.Identity;
            rt.pivot = new Vector2(0.5f, 0.5f);
        }
        RectTransform.SyncTree(transform);
    }

    /// <summary>Screen canvases in draw order (lowest sorting order first, then creation order).</summary>
    internal static List<Canvas> SortedScreenCanvases()
    {
        screenCanvases.Sort(static (a, b) =>
        {
            int c = a.sortingOrder.CompareTo(b.sortingOrder);
            return c != 0 ? c : a.seq.CompareTo(b.seq);
        });
        return screenCanvases;
    }

    /// <summary>World canvases in draw order.</summary>
    internal static List<Canvas> SortedWorldCanvases()
    {
        worldCanvases.Sort(static (a, b) =>
        {
            int c = SortingLayer.GetLayerValueFromName(a.layerName).CompareTo(SortingLayer.GetLayerValueFromName(b.layerName));
            if (c != 0) return c;
            c = a.sortingOrder.CompareTo(b.sortingOrder);
            return c != 0 ? c : a.seq.CompareTo(b.seq);
        });
        return worldCanvases;
    }

    /// <summary>Brings every canvas's rectangles up to date (before hit tests).</summary>
    internal static void LayoutAll()
    {
        foreach (var c in screenCanvases) if (c.isActiveAndEnabled) c.Layout();
        foreach (var c in worldCanvases) if (c.isActiveAndEnabled) c.Layout();
    }

    internal static void RenderScreenCanvases(IGraphicsDevice dev)
    {
        var size = dev.canvasSize;
        // Screen points (y up) to device pixels (y down).
        var toDevice = new Matrix3x2(1, 0, 0, -1, 0, size.Y);
        foreach (var c in SortedScreenCanvases())
        {
            if (!c.isActiveAndEnabled) continue;
            c.Layout();
            c.DrawTree(dev, toDevice);
        }
    }

    private void DrawTree(IGraphicsDevice dev, in Matrix3x2 toDevice)
    {
        var ctx = new UIDrawContext(dev, toDevice, 1f);
        DrawNode(transform, ctx);
    }

    private static void DrawNode(Transform t, UIDrawContext ctx)
    {
        var go = t.gameObject;
        if (!go.activeSelf) return;
        var group = go.GetComponent<CanvasGroup>();
        if (group != null && group.enabled)
            ctx = ctx.WithAlpha(group.ignoreParentGroups ? group.alpha : ctx.alpha * group.alpha);
        if (ctx.alpha <= 0f) return;
        go.GetComponents(graphicScratch);
        for (int i = 0; i < graphicScratch.Count; i++)
        {
            var g = graphicScratch[i];
            if (!g.enabled) continue;
            try { g.Draw(ctx); }
            catch (Exception e) { Log.Exception(e); }
        }
        graphicScratch.Clear();
        var mask = go.GetComponent<RectMask2D>();
        bool clipped = false;
        if (mask != null && mask.enabled && t is RectTransform mrt)
        {
            ctx.device.PushClip(ctx.DeviceBounds(mrt));
            clipped = true;
        }
        for (int i = 0; i < t.childCount; i++) DrawNode(t.GetChild(i), ctx);
        if (clipped) ctx.device.PopClip();
    }

    // World-space canvases sort with the renderers.
    int IRenderItem.sortLayerValue => SortingLayer.GetLayerValueFromName(layerName);
    int IRenderItem.sortOrder => sortingOrder;
    float IRenderItem.sortZ => cachedZ;
    int IRenderItem.sequence => seq;
    bool IRenderItem.drawable => isActiveAndEnabled && mode == RenderMode.WorldSpace;
    void IRenderItem.PrepareSort() => cachedZ = transform.position.Z;

    void IRenderItem.Render(in RenderContext ctx)
    {
        Layout();
        DrawNode(transform, new UIDrawContext(ctx.device, ctx.worldToDevice, 1f));
    }

    internal static void ResetAll()
    {
        screenCanvases.Clear();
        worldCanvases.Clear();
    }
}
