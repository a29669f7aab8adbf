using Mossden.Engine.Core;

namespace Mossden.Engine.UI;

/// <summary>Fades and gates a UI subtree: its alpha multiplies every element below it.</summary>
public sealed class CanvasGroup : Behaviour
{
    private float a = 1f;

    public float alpha { get => a; set => a = Mathf.Clamp01(value); }
    /// <summary>When false, selectables below it are not interactable.</summary>
    public bool interactable { get; set; } = true;
    /// <summary>When false, elements below it don't catch touches.</summary>
    public bool blocksRaycasts { get; set; } = true;
    /// <summary>When true, groups above this one don't apply below it.</summary>
    public bool ignoreParentGroups { get; set; }
}
