using System.Numerics;
using Mossden.Engine.Core;
using Mossden.Engine.UI;

namespace Mossden.Core;

/// <summary>
/// Shifts a text field's caret up or down by a fixed offset, for fonts whose caret would otherwise sit
/// off the line. The position is worked out once, from the first caret rectangle found, and then held.
/// </summary>
public class CaretAdjust : Behaviour
{
    public Text InputText;
    public float CaretOffset;
    public RectTransform CaretTransform;
    public LayoutElement CaretLayout;
    public bool AdjustCalculated;
    public Vector2 NewPosition;
    public float SetAdjust;

    protected override void LateUpdate()
    {
        if (AdjustCalculated)
        {
            if (CaretTransform != null) CaretTransform.anchoredPosition = NewPosition;
            return;
        }
        if (CaretLayout == null) CaretLayout = GetComponentInChildren<LayoutElement>(true);
        if (CaretTransform == null && CaretLayout != null) CaretTransform = CaretLayout.transform as RectTransform;
        if (CaretTransform == null || InputText == null) return;
        AdjustCalculated = true;
        NewPosition = InputText.rectTransform.anchoredPosition + new Vector2(0f, CaretOffset);
        CaretTransform.anchoredPosition = NewPosition;
        SetAdjust = CaretOffset;
    }
}
