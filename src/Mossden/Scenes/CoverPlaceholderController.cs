using Mossden.Core;
using Mossden.Engine.Core;
using Mossden.Engine.Input;

namespace Mossden.Scenes;

/// <summary>The title scene until the real one is built: any key or a click leads into the habitat.</summary>
public class CoverPlaceholderController : Behaviour
{
    protected override void Start()
    {
        if (!LoadManager.instance.IsAlive())
        {
            SceneManager.LoadScene(SceneRegistry.AppMaster);
            return;
        }
    }

    protected override void Update()
    {
        if (!LoadManager.instance.IsAlive() || LoadManager.isChanging) return;
        bool click = Input.GetMouseButtonDown(0);
        bool key = Input.anyKeyDown && !Input.GetKeyDown(KeyCode.Escape) && !Input.GetKeyDown(KeyCode.Mouse0);
        if (click || key) PlaceholderSceneController.Go(SceneRegistry.Floor1);
    }
}
