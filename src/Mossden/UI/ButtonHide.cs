using System.Numerics;
using Mossden.Engine.Core;
using Mossden.Engine.UI;

namespace Mossden.UI;

/// <summary>Slides one HUD button off the screen (up or down, 250 UI units unless told further) and back.</summary>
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
        startPoint = new Vector2(rectT.localPosition.X, rectT.localPosition.Y);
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
        var p = new Vector2(rectT.localPosition.X, rectT.localPosition.Y);
        var next = MoveTowards(p, target, moveSpeed * Time.deltaTime);
        rectT.localPosition = new Vector3(next, 0f);
        return Vector2.Distance(next, target) < 0.00001f;
    }

    private static Vector2 MoveTowards(Vector2 from, Vector2 to, float maxStep)
    {
        var d = to - from;
        float len = d.Length();
        return len <= maxStep || len == 0f ? to : from + d / len * maxStep;
    }

    private Vector2 Here => rectT == null ? startPoint : new Vector2(rectT.localPosition.X, rectT.localPosition.Y);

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
