using Mossden.Core;
using Mossden.Data;
using Mossden.Engine.Audio;
using Mossden.Engine.Core;
using Mossden.Engine.UI;

namespace Mossden.UI;

/// <summary>
/// The settings popup of the title screen: two bars for the effects and the music volume. Moving a bar
/// is heard at once; the volumes are saved only when the popup closes.
/// </summary>
public class VolumePopup : Behaviour
{
    public Scrollbar soundScroller;
    public Scrollbar musicScroller;
    public CoverController coverController;
    public AudioClip sfxSlider_SFX;
    public float soundVolume;
    public float musicVolume;

    public bool isOpen => gameObject.activeSelf;

    public void TogglePopup(bool hideBackground)
    {
        if (!gameObject.activeSelf)
        {
            gameObject.SetActive(true);
            soundVolume = UserPrefsModel.volumeFX;
            musicVolume = UserPrefsModel.volumeMusic;
            soundScroller?.SetValueWithoutNotify(soundVolume);
            musicScroller?.SetValueWithoutNotify(musicVolume);
            coverController?.ShowFadedBG();
            return;
        }
        gameObject.SetActive(false);
        UserPrefsModel.volumeFX = soundVolume;
        UserPrefsModel.volumeMusic = musicVolume;
        SoundManager.instance?.SetVolume(soundVolume, musicVolume);
        if (hideBackground) coverController?.HideFadedBG();
    }

    public void UpdateVolume(string type)
    {
        if (type == "Music") musicVolume = musicScroller != null ? musicScroller.value : musicVolume;
        else soundVolume = soundScroller != null ? soundScroller.value : soundVolume;
        SoundManager.instance?.SetVolume(soundVolume, musicVolume);
    }

    public void PlaySound() => SoundManager.instance?.PlayClip(sfxSlider_SFX, true);

    public void StopSound() => SoundManager.instance?.StopClip();
}
