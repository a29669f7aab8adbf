using System.Numerics;
using Mossden.Engine.Core;
using Mossden.Engine.UI;

namespace Mossden.UI;

/// <summary>
/// Places a UI object at a local position. A fresh copy of a template keeps its anchored position
/// over a move of its transform, so UI objects are placed through their anchors (set on the parent's pivot).
/// </summary>
internal static class LocalPlace
{
    public static void Set(Transform t, Vector3 position)
    {
        if (t is RectTransform rt) rt.anchoredPosition3D = position;
        else t.localPosition = position;
    }
}
