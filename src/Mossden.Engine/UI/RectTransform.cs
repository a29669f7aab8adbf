using System.Numerics;
using Mossden.Engine.Core;

namespace Mossden.Engine.UI;

/// <summary>
/// The transform of a UI object, with its layout rectangle (it replaces the plain Transform when
/// added). The local position is
/// the pivot's place in the parent; the anchored position is that place measured from the anchor
/// reference point in the parent's rectangle, so when the parent's rectangle changes (the canvas turns
/// from landscape to portrait, say) children keep their anchored positions and stretch with their anchors.
/// UI units are logical canvas pixels; a world-space canvas maps 100 of them to one world unit.
/// </summary>
public sealed class RectTransform : Transform
{
    public enum Axis { Horizontal, Vertical }

    private Vector2 aMin = new(0.5f, 0.5f), aMax = new(0.5f, 0.5f), piv = new(0.5f, 0.5f), size = new(100, 100);
    private Vector2 anchoredPos;
    private Rect lastParentRect;
    private Transform lastParent;
    private int writtenVersion;
    private bool hasState;
    // Not an engine object, so a copy made from a template still points at the template's token:
    // that is how a copy knows it is one.
    private sealed class Token { public RectTransform owner; }
    private Token token;

    /// <summary>Set on a canvas's own rectangle: its size follows the canvas (the screen for screen-space).</summary>
    internal Canvas ownerCanvas;

    // Changing anchors or pivot keeps the anchored position (the rectangle moves with them).
    public Vector2 anchorMin { get { Sync(); return aMin; } set { if (value == aMin) return; Sync(); aMin = value; Apply(ParentRect()); } }
    public Vector2 anchorMax { get { Sync(); return aMax; } set { if (value == aMax) return; Sync(); aMax = value; Apply(ParentRect()); } }
    public Vector2 pivot { get => piv; set { if (value == piv) return; Sync(); piv = value; Apply(ParentRect()); } }

    public Vector2 sizeDelta
    {
        get => ownerCanvas != null && ownerCanvas.drivesSize ? ownerCanvas.canvasSize : size;
        set { Sync(); size = value; }
    }

    public Vector2 anchoredPosition
    {
        get { Sync(); return anchoredPos; }
        set { Sync(); anchoredPos = value; Apply(ParentRect()); }
    }

    public Vector3 anchoredPosition3D
    {
        get { var a = anchoredPosition; return new Vector3(a, localPosition.Z); }
        set { anchoredPosition = new Vector2(value.X, value.Y); var lp = localPosition; localPosition = new Vector3(lp.X, lp.Y, value.Z); }
    }

    /// <summary>The rectangle in local space, relative to the pivot.</summary>
    public Rect rect
    {
        get
        {
            var s = RectSize();
            return new Rect(-piv.X * s.X, -piv.Y * s.Y, s.X, s.Y);
        }
    }

    /// <summary>Lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - sizeDelta * piv;
        set
        {
            var d = value - offsetMin;
            sizeDelta -= d;
            anchoredPosition += d * (Vector2.One - piv);
        }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - piv);
        set
        {
            var d = value - offsetMax;
            sizeDelta += d;
            anchoredPosition += d * piv;
        }
    }

    public void SetSizeWithCurrentAnchors(Axis axis, float value)
    {
        var parentSize = ParentRect().size;
        var s = sizeDelta;
        int i = (int)axis;
        float span = i == 0 ? aMax.X - aMin.X : aMax.Y - aMin.Y;
        float p = i == 0 ? parentSize.X : parentSize.Y;
        if (i == 0) s.X = value - p * span; else s.Y = value - p * span;
        sizeDelta = s;
    }

    /// <summary>World corners: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        GetLocalCorners(corners);
        var m = localToWorldMatrix;
        for (int i = 0; i < 4; i++) corners[i] = Vector3.Transform(corners[i], m);
    }

    public void GetLocalCorners(Vector3[] corners)
    {
        var r = rect;
        corners[0] = new Vector3(r.xMin, r.yMin, 0);
        corners[1] = new Vector3(r.xMin, r.yMax, 0);
        corners[2] = new Vector3(r.xMax, r.yMax, 0);
        corners[3] = new Vector3(r.xMax, r.yMin, 0);
    }

    /// <summary>Whether a world point (on this rectangle's plane) falls inside the rectangle.</summary>
    public bool ContainsWorldPoint(Vector3 world)
    {
        // A rectangle squashed to nothing covers no point (its inverse would send every point inside).
        var ls = lossyScale;
        if (ls.X == 0f || ls.Y == 0f) return false;
        var local = InverseTransformPoint(world);
        var r = rect;
        return local.X >= r.xMin && local.X <= r.xMax && local.Y >= r.yMin && local.Y <= r.yMax;
    }

    /// <summary>Size of the rectangle from the parent's size, the anchors and the size delta.</summary>
    internal Vector2 RectSize()
    {
        if (ownerCanvas != null && ownerCanvas.drivesSize) return ownerCanvas.canvasSize;
        var p = ParentRect().size;
        return p * (aMax - aMin) + size;
    }

    private Rect ParentRect()
    {
        return parent is RectTransform prt ? prt.rect : default;
    }

    private Vector2 AnchorReference(Rect parentRect)
    {
        var a = aMin + (aMax - aMin) * piv;
        return new Vector2(parentRect.x + a.X * parentRect.width, parentRect.y + a.Y * parentRect.height);
    }

    /// <summary>
    /// Reconciles the anchored position with the transform: a move made through the transform updates
    /// it; a change of the parent's rectangle moves the transform so it stays put. A fresh copy of a
    /// template keeps the template's anchored position under its new parent.
    /// </summary>
    private void Sync()
    {
        var t = this;
        var parent = t.parent;
        var pr = ParentRect();
        bool cloned = token != null && token.owner != this;
        if (token == null || cloned) token = new Token { owner = this };
        var lp = t.localPosition;
        var local = new Vector2(lp.X, lp.Y);
        if (!hasState)
        {
            // A fresh rectangle sits on its anchors; one that was placed through the transform first stays there.
            hasState = true;
            anchoredPos = local == Vector2.Zero ? Vector2.Zero : local - AnchorReference(pr);
        }
        else if (cloned)
        {
            // Keep the template's anchored position.
        }
        else if (parent != lastParent)
        {
            if (t.version != writtenVersion) anchoredPos = local - AnchorReference(pr);
        }
        else if (t.version != writtenVersion)
        {
            anchoredPos = local - AnchorReference(lastParentRect);
        }
        lastParent = parent;
        Apply(pr);
    }

    private void Apply(Rect parentRect)
    {
        var t = this;
        lastParentRect = parentRect;
        var want = AnchorReference(parentRect) + anchoredPos;
        var lp = t.localPosition;
        if (lp.X != want.X || lp.Y != want.Y) t.localPosition = new Vector3(want.X, want.Y, lp.Z);
        writtenVersion = t.version;
    }

    /// <summary>Brings this rectangle and its descendants up to date with their parents (before drawing and hit tests).</summary>
    internal static void SyncTree(Transform t)
    {
        (t as RectTransform)?.Sync();
        for (int i = 0; i < t.childCount; i++) SyncTree(t.GetChild(i));
    }
}
