using Mossden.Core;
using Mossden.Engine.Core;
using Mossden.Engine.Inputs;

namespace Mossden.Scenes;

/// <summary>
/// Developer keys on a floor until the elevators and the round door lead on: 1 2 3 change floors,
/// F P G open the mini-games. The mini-game stand-ins come back to this floor.
/// </summary>
public class FloorDevRoutes : Behaviour
{
    public string sceneName = "";

    protected override void Start() => PlaceholderSceneController.lastFloor = sceneName;

    protected override void Update()
    {
        if (LoadManager.isChanging || !Input.anyKeyDown) return;
        foreach (var (key, scene) in PlaceholderSceneController.routes)
            if (Input.GetKeyDown(key) && scene != sceneName) PlaceholderSceneController.Go(scene);
    }
}
