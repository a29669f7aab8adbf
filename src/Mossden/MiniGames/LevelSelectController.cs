using System.Collections;
using System.Numerics;
using Mossden.Core;
using Mossden.Data;
using Mossden.Engine.Audio;
using Mossden.Engine.Core;
using Mossden.Engine.Platform;
using Mossden.Rooms;
using Mossden.UI;

namespace Mossden.MiniGames;

/// <summary>
/// The level select over a floor: a card per mini-game, the locked ones behind a padlock. It plays its
/// own music while up, answers a lock tap with the locked-game popup and a pulse, and starts a game
/// through the loading screen in the game's orientation.
/// </summary>
public class LevelSelectController : Behaviour
{
    public const string UiName = "levelSelect";

    public GameObject EmberspringPlay;
    public GameObject EmberspringLock;
    public GameObject GlimmerchutePlay;
    public GameObject GlimmerchuteLock;
    public AudioClip X_SFX;
    public AudioClip Play_SFX;
    public AudioClip Lock_SFX;
    public AudioClip music;
    public bool emberspringUnlocked;
    public bool glimmerchuteUnlocked;

    /// <summary>Opens (true) or closes (false) the panel.</summary>
    public void ShowLevelSelect(bool show)
    {
        var hud = UIController.instance;
        if (show)
        {
            gameObject.SetActive(true);
            hud?.AddUI(UiName);
            emberspringUnlocked = Unlocked(MiniGameModel.EMBERSPRING_PARK);
            glimmerchuteUnlocked = Unlocked(MiniGameModel.GLIMMERCHUTE);
            EmberspringPlay?.SetActive(emberspringUnlocked);
            EmberspringLock?.SetActive(!emberspringUnlocked);
            GlimmerchutePlay?.SetActive(glimmerchuteUnlocked);
            GlimmerchuteLock?.SetActive(!glimmerchuteUnlocked);
            SoundManager.instance?.PlayMusic(music, true);
            return;
        }
        // By name: a popup opened over the panel must not be the one taken away.
        hud?.RemoveUI(UiName);
        gameObject.SetActive(false);
        hud?.StartSlideout();
        SoundManager.instance?.PlayOneShot(X_SFX);
        var room = RoomLevel.room;
        if (room.IsAlive()) SoundManager.instance?.PlayMusic(room.musicClip, true);
    }

    /// <summary>The game's unlock flag, read afresh; a key missing from the game table counts as locked.</summary>
    private static bool Unlocked(string key)
    {
        var game = MiniGameModel.GetMiniGame(key);
        if (game == null) Log.Warning("[LevelSelectController] No mini-game '" + key + "' in the game table: shown locked");
        bool open = game?.unlocked ?? false;
        return open || AppStartup.UNLOCKGAMES;
    }

    /// <summary>The panel's close control.</summary>
    public void Close() => ShowLevelSelect(false);

    public void CloseTap() => Close();

    public void LoadFalls() => Load("TanglerootFalls", false);

    public void LoadEmberspring() => Load("EmberspringPark", false);

    public void LoadGlimmerchute() => Load("Glimmerchute", true);

    private void Load(string scene, bool landscape)
    {
        SoundManager.instance?.PlayOneShot(Play_SFX);
        SoundManager.instance?.StopMusic();
        LoadManager.LoadLevel(scene, true, landscape);
    }

    public void LockTap(Transform lockImage)
    {
        SoundManager.instance?.PlayOneShot(Lock_SFX);
        UIController.instance?.LockedMinigamePopup(true);
        if (lockImage != null) StartCoroutine(PulseObject(lockImage));
    }

    /// <summary>Grows the lock to 1.25 and back to 1 by 0.05 a frame; pulses started meanwhile run side by side.</summary>
    public IEnumerator PulseObject(Transform target)
    {
        var scale = target.localScale;
        while (scale.X < 1.25f)
        {
            scale.X += 0.05f;
            scale.Y += 0.05f;
            Write(target, scale);
            yield return null;
        }
        while (scale.X > 1f)
        {
            scale.X -= 0.05f;
            scale.Y -= 0.05f;
            if (scale.X < 1f) scale.X = scale.Y = 1f;
            Write(target, scale);
            yield return null;
        }
    }

    private static void Write(Transform target, Vector3 scale)
    {
        if (target.IsAlive()) target.localScale = new Vector3(scale.X, scale.Y, target.localScale.Z);
    }
}
