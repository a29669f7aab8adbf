using Mossden.Art;
using Mossden.Core;
using Mossden.Engine.Audio;
using Mossden.Engine.Core;
using Mossden.Engine.Inputs;
using Mossden.Engine.Platform;
using Mossden.Engine.UI.Immediate;

namespace Mossden.Scenes;

/// <summary>The title scene until the real one is built: its tune plays and any key or a click leads into the habitat.</summary>
public class CoverPlaceholderController : Behaviour
{
    /// <summary>
    /// Keys that never start the game: the back key (it quits here), the developer console's key and
    /// the modifiers (held for shortcuts such as switching windows). Mouse buttons count as clicks.
    /// </summary>
    public static readonly KeyCode[] notPlayKeys =
    [
        KeyCode.Escape, KeyCode.BackQuote,
        KeyCode.LeftShift, KeyCode.RightShift, KeyCode.LeftControl, KeyCode.RightControl, KeyCode.LeftAlt, KeyCode.RightAlt,
        KeyCode.Mouse0, KeyCode.Mouse1, KeyCode.Mouse2,
    ];

    private static readonly KeyCode[] playKeys =
        Enum.GetValues<KeyCode>().Where(k => k != KeyCode.None && Array.IndexOf(notPlayKeys, k) < 0).ToArray();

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
        // A click on the developer console belongs to the console.
        bool click = Input.GetMouseButtonDown(0) && !Gui.OwnsPointer(0);
        bool key = Input.anyKeyDown && Array.Exists(playKeys, Input.GetKeyDown);
        if (!click && !key) return;
        SoundManager.instance?.PlayOneShot(Resources.Load<AudioClip>(GameSounds.Click));
        SoundManager.instance?.StopMusic();
        PlaceholderSceneController.Go(SceneRegistry.Floor1);
    }
}
