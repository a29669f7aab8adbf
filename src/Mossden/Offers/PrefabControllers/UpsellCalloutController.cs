using System.Collections;
using System.Numerics;
using Mossden.Engine.Core;
using Mossden.Engine.Platform;
using Mossden.Engine.UI;

namespace MarzelDigital.Upsell.PrefabControllers;

/// <summary>A callout that waits at its start and then moves into view.</summary>
public class UpsellCalloutController : Behaviour
{
    public static readonly Vector3 restPosition = new(120f, -56f, 0f);

    /// <summary>True shows it at its rest place at once.</summary>
    public bool isFirstShow;

    private RectTransform rect;

    protected override void Awake() => rect = transform as RectTransform;

    protected override void Start()
    {
        var world = transform.position;
        // The world x goes into y, as the callout always had it.
        var start = new Vector3(-125f, world.X, world.Z);
        SetAnchored(start);
        StartCoroutine(show(isFirstShow));
        isFirstShow = false;
    }

    public IEnumerator show(bool instantly)
    {
        if (!instantly)
        {
            yield return new WaitForSeconds(5f);
            Log.Warning("Playing Tween");
        }
        SetAnchored(restPosition);
    }

    /// <summary>Button handler; the callout does nothing when tapped.</summary>
    public void ClickedCallout()
    {
    }

    private void SetAnchored(Vector3 p)
    {
        if (rect == null) return;
        rect.anchoredPosition3D = p;
    }
}
