using Mossden.Core;
using Mossden.Data;
using Mossden.Engine.Core;
using Mossden.Engine.Inputs;
using Mossden.Engine.Platform;

namespace Mossden.Scenes;

/// <summary>
/// Stands in for a floor or a mini-game until that scene is built: it names itself, answers the back
/// key and offers the way to every other scene, so each route and orientation change can be tried.
/// </summary>
public class PlaceholderSceneController : Behaviour
{
    /// <summary>The keys that lead from a floor to each scene.</summary>
    public static readonly (KeyCode key, string scene)[] routes =
    [
        (KeyCode.Alpha1, SceneRegistry.Floor1),
        (KeyCode.Alpha2, SceneRegistry.Floor2),
        (KeyCode.Alpha3, SceneRegistry.Floor3),
        (KeyCode.F, SceneRegistry.TanglerootFalls),
        (KeyCode.P, SceneRegistry.EmberspringPark),
        (KeyCode.G, SceneRegistry.Glimmerchute),
    ];

    /// <summary>The floor a mini-game returns to.</summary>
    public static string lastFloor = SceneRegistry.Floor1;

    static PlaceholderSceneController() => GameReset.Register(ResetStatics);

    public string sceneName = "";
    public bool isFloor;

    private bool listening;

    protected override void Start()
    {
        if (!LoadManager.instance.IsAlive())
        {
            SceneManager.LoadScene(SceneRegistry.AppMaster);
            return;
        }
        if (isFloor) lastFloor = sceneName;
        LoadManager.onBackPressed += OnBack;
        listening = true;
    }

    protected override void OnDestroy()
    {
        if (listening) LoadManager.onBackPressed -= OnBack;
    }

    protected override void Update()
    {
        if (!isFloor || LoadManager.isChanging) return;
        foreach (var (key, scene) in routes)
            if (Input.GetKeyDown(key) && scene != sceneName) Go(scene);
    }

    /// <summary>Leaves for a scene through the loader, in that scene's orientation.</summary>
    public static void Go(string scene) => LoadManager.LoadLevel(scene, true, LoadManager.IsLandscapeScene(scene));

    private void OnBack()
    {
        Log.Info("[PlaceholderSceneController] Back from '" + sceneName + "'");
        Go(isFloor ? SceneRegistry.CoverScene : lastFloor);
    }

    internal static void ResetStatics() => lastFloor = SceneRegistry.Floor1;
}
