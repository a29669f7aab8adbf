using System.Numerics;
using Mossden.Engine.Core;
using Mossden.Engine.UI;

namespace Mossden.Scenes;

/// <summary>Lowers a button's face (icon and label) while a finger holds it, so it sinks with the pressed look.</summary>
public class PressShift : Behaviour
{
    public Selectable button;
    public RectTransform face;
    public float depth = 8f;

    private Vector2 rest;
    private bool known;

    protected override void LateUpdate()
    {
        if (button == null || face == null) return;
        if (!known)
        {
            rest = face.anchoredPosition;
            known = true;
        }
        var at = button.IsPressed() ? rest - new Vector2(0f, depth) : rest;
        if (face.anchoredPosition != at) face.anchoredPosition = at;
    }
}
