using System.Numerics;
using Mossden.Core;
using Mossden.Engine.Core;
using Mossden.Engine.UI;

namespace Mossden.Scenes;

/// <summary>
/// The scene loader and its loading screen: the floor map (three floors, route lines, five route
/// highlights, the marker, a spinner and two turning targets) and the game panel.
/// </summary>
public static class LoadingScreenBuilder
{
    /// <summary>Where the five route highlights sit on the floor map, in its local units.</summary>
    public static readonly Vector2[] highlightPositions =
    [
        new(-520f, -230f), new(-60f, -230f), new(-60f, 0f), new(-520f, 0f), new(-520f, 230f),
    ];

    public static LoadManager Build()
    {
        var go = new GameObject("LoadManager");
        var loader = go.AddComponent<LoadManager>();

        var canvasGo = new GameObject("LoadingCanvas");
        canvasGo.transform.SetParent(go.transform, false);
        loader.canvasGroup = canvasGo.AddComponent<CanvasGroup>();
        loader.canvasGroup.alpha = 0f;

        var map = Child("MainImage", canvasGo);
        loader.mainImage = map;
        for (int floor = 0; floor < 3; floor++)
        {
            var line = Child("RouteLine" + (floor + 1), map);
            line.transform.localScale = new Vector3(0.3f, 1f, 1f);
            loader.lines.Add(line);
        }
        for (int i = 0; i < highlightPositions.Length; i++)
        {
            var h = Child("Highlight" + i, map);
            h.transform.localPosition = new Vector3(highlightPositions[i], 0f);
            h.SetActive(false);
            loader.highlightsList.Add(h);
        }
        loader.locationText = Child("LocationText", map);
        loader.spinner = Child("Spinner", map);
        loader.target1 = Child("Target1", map);
        loader.target2 = Child("Target2", map);

        loader.gameLoading = Child("GameLoading", canvasGo);
        loader.gameLoadingContent = Child("GameLoadingContent", loader.gameLoading);
        loader.gameLoading.SetActive(false);

        loader.rotationText = Child("RotationText", canvasGo);
        return loader;
    }

    private static GameObject Child(string name, GameObject parent)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        return go;
    }
}
