using System.Globalization;
using System.Numerics;
using Mossden.Engine.Core;
using Mossden.Engine.Physics;
using Mossden.Engine.Platform;
using Mossden.Engine.Rendering;
using Mossden.Engine.UI;

namespace Mossden.Shell;

/// <summary>Finds the active objects of the loaded scenes by name and tells where they are on the canvas.</summary>
public static class SceneObjects
{
    private static readonly Vector3[] corners = new Vector3[4];

    /// <summary>Every active object in hierarchy order: scene by scene, each root followed by its children.</summary>
    public static IEnumerable<GameObject> All()
    {
        for (int s = 0; s < SceneManager.sceneCount; s++)
        {
            var scene = SceneManager.GetSceneAt(s);
            foreach (var root in scene.GetRootGameObjects())
                foreach (var go in Walk(root.transform))
                    yield return go;
        }
    }

    private static IEnumerable<GameObject> Walk(Transform t)
    {
        var go = t.gameObject;
        if (!go.IsAlive() || !go.activeInHierarchy) yield break;
        yield return go;
        for (int i = 0; i < t.childCount; i++)
            foreach (var c in Walk(t.GetChild(i)))
                yield return c;
    }

    /// <summary>The canvas point (top-left origin) at the centre of an object's collider or UI rectangle, or of its position.</summary>
    public static bool TryCanvasCentre(GameObject go, out Vector2 canvas, bool needShape = false)
    {
        canvas = default;
        Vector2 screen;
        if (go.transform is RectTransform rt)
        {
            rt.GetWorldCorners(corners);
            var mid = (corners[0] + corners[2]) / 2f;
            Canvas root = null;
            for (var t = (Transform)rt; t != null; t = t.parent)
            {
                var c = t.gameObject.GetComponent<Canvas>();
                if (c != null) root = c;
            }
            if (root != null && root.renderMode == RenderMode.WorldSpace)
            {
                var cam = root.worldCamera ?? Camera.main;
                if (cam == null) return false;
                var sp = cam.WorldToScreenPoint(mid);
                screen = new Vector2(sp.X, sp.Y);
            }
            else screen = new Vector2(mid.X, mid.Y);
        }
        else
        {
            var col = go.GetComponent<Collider2D>();
            if (needShape && col == null) return false;
            var cam = Camera.main;
            if (cam == null) return false;
            var world = col != null && col.enabled ? col.bounds.center : go.transform.position;
            var sp = cam.WorldToScreenPoint(world);
            screen = new Vector2(sp.X, sp.Y);
        }
        canvas = new Vector2(screen.X, Screen.height - screen.Y);
        return true;
    }

    /// <summary>The first active object of that name in hierarchy order.</summary>
    public static GameObject Find(string name)
    {
        foreach (var go in All())
            if (go.name == name) return go;
        return null;
    }

    /// <summary>Logs every active object that has a collider or a UI rectangle, with its centre in canvas pixels.</summary>
    public static void Dump()
    {
        foreach (var go in All())
        {
            if (go.transform is not RectTransform && go.GetComponent<Collider2D>() == null) continue;
            if (!TryCanvasCentre(go, out var p, needShape: true)) continue;
            Log.Info("[Replay] object " + go.name + " x=" + p.X.ToString("0.#", CultureInfo.InvariantCulture) +
                     " y=" + p.Y.ToString("0.#", CultureInfo.InvariantCulture));
        }
    }
}
