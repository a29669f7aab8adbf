using Mossden.Art;
using Mossden.Core;
using Mossden.Engine.Audio;
using Mossden.Engine.Core;
using Mossden.Engine.Input;
using Mossden.Engine.Platform;

namespace Mossden.Scenes;

/// <summary>The title scene until the real one is built: its tune plays and any key or a click leads into the habitat.</summary>
public class CoverPlaceholderController : Behaviour
{
    protected override void Start()
    {
        if (!LoadManager.instance.IsAlive())
        {
            SceneManager.LoadScene(SceneRegistry.AppMaster);
            return;
        }
        SoundManager.instance?.PlayMusic(Resources.Load<AudioClip>(GameSounds.TitleMusic), true);
    }

    protected override void Update()
    {
        if (!LoadManager.instance.IsAlive() || LoadManager.isChanging) return;
        bool click = Input.GetMouseButtonDown(0);
        bool key = Input.anyKeyDown && !Input.GetKeyDown(KeyCode.Escape) && !Input.GetKeyDown(KeyCode.Mouse0);
        if (!click && !key) return;
        SoundManager.instance?.PlayOneShot(Resources.Load<AudioClip>(GameSounds.Click));
        SoundManager.instance?.StopMusic();
        PlaceholderSceneController.Go(SceneRegistry.Floor1);
    }
}
