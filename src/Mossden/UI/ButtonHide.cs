using System.Numerics;
using Mossden.Engine.Core;
using Mossden.Engine.UI;

namespace Mossden.UI;

/// <summary>
/// Slides one HUD button off the screen (up or down, 250 UI units unless told further) and back. It moves the
/// button's place from its anchors, which stays true when the canvas takes the view's size after the button
/// was measured.
/// </summary>
public class ButtonHide : Behaviour
{
    public bool moveUp;
    public Vector2 startPoint;
    public Vector2 destination;
    public bool show;
    public bool hide;
    public float moveSpeed = 1000f;
    public RectTransform rectT;
    /// <summary>How far it slides; a button with parts hanging below it (the chest's countdown) needs more to clear the edge.</summary>
    public float travel = 250f;

    private bool measured;

    protected override void Start() => Measure();

    private void Measure()
    {
        if (measured) return;
        measured = true;
        rectT = GetComponentInChildren<RectTransform>(true);
        if (rectT == null) return;
        startPoint = rectT.anchoredPosition;
        destination = startPoint + new Vector2(0, moveUp ? travel : -travel);
    }

    protected override void Update()
    {
        if (rectT == null) return;
        if (show)
        {
            if (Step(startPoint)) show = false;
        }
        else if (hide)
        {
            if (Step(destination)) hide = false;
        }
    }

    /// <summary>Moves towards the point; true on arrival.</summary>
    private bool Step(Vector2 target)
    {
        var next = MoveTowards(rectT.anchoredPosition, target, moveSpeed * Time.deltaTime);
        rectT.anchoredPosition = next;
        return Vector2.Distance(next, target) < 0.00001f;
    }

    private static Vector2 MoveTowards(Vector2 from, Vector2 to, float maxStep)
    {
        var d = to - from;
        float len = d.Length();
        return len <= maxStep || len == 0f ? to : from + d / len * maxStep;
    }

    /// <summary>Where the button stands when shown, in world units, wherever it is on its way.</summary>
    public Vector3 shownPosition
    {
        get
        {
            Measure();
            if (rectT == null) return transform.position;
            var d = startPoint - rectT.anchoredPosition;
            var parent = rectT.parent;
            var offset = parent != null ? parent.TransformPoint(new Vector3(d, 0f)) - parent.TransformPoint(Vector3.Zero) : new Vector3(d, 0f);
            return rectT.position + offset;
        }
    }

    private Vector2 Here => rectT == null ? startPoint : rectT.anchoredPosition;

    public void ShowButton()
    {
        Measure();
        if (Here != startPoint || hide)
        {
            show = true;
            hide = false;
        }
    }

    public void HideButton()
    {
        Measure();
        if (Here != destination || show)
        {
            hide = true;
            show = false;
        }
    }
}
