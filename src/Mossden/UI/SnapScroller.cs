/*
 * Glides a horizontal panel to a stop when a drag ends. CalculateChildren lists the stops,
 * OnEndDrag asks CheckForScroll for one and Update moves the panel there, unless a new drag
 * cancels the glide. The current index is kept between drags, because the choice depends on the
 * stop the panel came from as well as on where it was dropped.
 */
using System.Numerics;
using Mossden.Engine.Core;
using Mossden.Engine.UI;

namespace Mossden.UI;

/// <summary>Makes a dragged horizontal panel snap to one of evenly spaced stops, one per child.</summary>
public class SnapScroller : Behaviour, IDragHandler, IEndDragHandler
{
    public RectTransform selectedInventoryPanel;
    public int paddingAndSpacing = 10;
    public List<Vector3> scrollPositions;
    public Vector3 horizontalLerpTarget;
    public bool isLerpingHorizontal;
    public int currPositionIndex;
    public float minimumDrag = 200f;

    protected override void Start()
    {
        scrollPositions = new List<Vector3>();
        CalculateChildren();
    }

    /// <summary>
    /// Stops are counted from the panel's x at the time of the call, so a call while it rests
    /// elsewhere shifts them all. Their y and z are 0, so a snap sets those too.
    /// </summary>
    public void CalculateChildren()
    {
        scrollPositions ??= new List<Vector3>();
        scrollPositions.Clear();
        if (!selectedInventoryPanel.IsAlive()) return;
        float x = selectedInventoryPanel.localPosition.X;
        for (int i = 0; i < selectedInventoryPanel.childCount; i++)
            scrollPositions.Add(new Vector3(x + i * paddingAndSpacing, 0, 0));
    }

    public void OnDrag(PointerEventData data) => isLerpingHorizontal = false;

    public void OnEndDrag(PointerEventData data)
    {
        if (!selectedInventoryPanel.IsAlive()) return;
        horizontalLerpTarget = CheckForScroll(selectedInventoryPanel.localPosition);
        isLerpingHorizontal = true;
    }

    protected override void Update()
    {
        if (!isLerpingHorizontal || !selectedInventoryPanel.IsAlive()) return;
        var p = selectedInventoryPanel.localPosition;
        var d = horizontalLerpTarget - p;
        float len = d.Length(), step = 5000f * Time.deltaTime;
        // Taking the target itself within the last step prevents overshooting, and also a division
        // by zero when the panel is already there. At 0.02 seconds a frame the step is 100 units.
        var next = len <= step ? horizontalLerpTarget : p + d / len * step;
        selectedInventoryPanel.localPosition = next;
        if (Vector3.Distance(next, horizontalLerpTarget) < 0.001f) isLerpingHorizontal = false;
    }

    /// <summary>The stop to snap to from a panel position.</summary>
    public Vector3 CheckForScroll(Vector3 currPos)
    {
        if (scrollPositions == null || scrollPositions.Count == 0) return currPos;
        // The list may have shrunk since the last snap: index 4 with three stops becomes 2.
        currPositionIndex = Math.Clamp(currPositionIndex, 0, scrollPositions.Count - 1);
        var cur = scrollPositions[currPositionIndex];
        if (currPositionIndex == 0 && currPos.X > cur.X) return cur;
        if (currPositionIndex == scrollPositions.Count - 1 && currPos.X < cur.X) return cur;
        // The current stop is left out of the search, so a long enough drag moves on even when
        // that stop is still nearest. With stops at 0, -600 and -1200, a panel dropped at -150
        // returns to 0, but one dropped at -250 goes to -600.
        if (Vector3.Distance(currPos, cur) <= minimumDrag) return cur;
        int found = FindClosestIndex(currPos, cur);
        if (found < 0) return cur;
        currPositionIndex = found;
        return scrollPositions[found];
    }

    /// <summary>The stop nearest to <paramref name="start"/>, or (0, 0, 0) when there is none.</summary>
    public Vector3 FindClosestFrom(Vector3 start, List<Vector3> positions)
    {
        int i = FindClosestIndex(start, null);
        return i < 0 ? Vector3.Zero : scrollPositions[i];
    }

    /// <summary>Index of the nearest stop other than <paramref name="skip"/> (the first on a tie); -1 for none.</summary>
    private int FindClosestIndex(Vector3 start, Vector3? skip)
    {
        if (scrollPositions == null) return -1;
        int best = -1;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < scrollPositions.Count; i++)
        {
            var p = scrollPositions[i];
            // Stops are compared by value, so others at the same place are skipped too, and a lone
            // stop yields -1.
            if (skip.HasValue && p == skip.Value) continue;
            float d = Vector3.Distance(start, p);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = i;
            }
        }
        return best;
    }
}
