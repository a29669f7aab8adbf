using System.Numerics;
using Mossden.Engine.Core;
using Mossden.Engine.UI;

namespace Mossden.Scenes;

/// <summary>Scales a fixed-size UI panel to fit inside its parent, whatever the window's shape.</summary>
public class FitInside : Behaviour
{
    public Vector2 designSize = new(1280f, 720f);

    protected override void LateUpdate() => Fit();

    protected override void Start() => Fit();

    private void Fit()
    {
        if (transform.parent is not RectTransform parent) return;
        var r = parent.rect;
        if (r.width <= 0 || r.height <= 0) return;
        float k = MathF.Min(r.width / designSize.X, r.height / designSize.Y);
        transform.localScale = new Vector3(k, k, 1f);
    }
}
