/*
 * Shows one named popup at a time on a shared panel. ShowPopup turns away a refused request,
 * clears the panel with HideAll, opens the background and content for the name, and moves the
 * faded background directly behind the panel. HidePopup clears the panel again and puts that
 * background back in its place. Update turns the rays and grows the panel while their flags are
 * set. An empty currentPopup means that nothing is up.
 */
using System.Numerics;
using Mossden.Core;
using Mossden.Data;
using Mossden.Engine.Audio;
using Mossden.Engine.Core;
using Mossden.Engine.Platform;
using Mossden.Engine.Rendering;
using Mossden.Engine.UI;

namespace Mossden.UI;

/// <summary>
/// The one popup panel of a floor's HUD: one of twelve small popups at a time, keyed by name. "LevelUp"
/// replaces any other kind; every other kind is refused while one is up.
/// </summary>
public class GenericPopupController : Behaviour
{
    public const string SLUG_PORTRAITS = "Sprites/BackpackGeneric/UI/Slugs/";

    public Transform fadedBG;
    public GameObject BG_Normal;
    public GameObject BG_Spotlight;
    public GameObject EnergyFullContent;
    public GameObject LevelUpContent;
    public GameObject LikesContent;
    public GameObject LockedDoorContent;
    public GameObject LockedMinigameContent;
    public GameObject NewGearContent;
    public GameObject LowEnergyContent;
    public GameObject TooManyPropsContent;
    public GameObject BoredPopup;
    public GameObject LockedSlug;
    public GameObject LowCoinsContent;
    public GameObject PhotoHintContent;
    public Transform energy_Ray1;
    public Transform level_Ray1;
    public Image slugImage;
    public Text levelText;
    public GameObject newMissionBanner;
    public AudioClip levelup_SFX;
    public AudioClip energyFull_SFX;
    public AudioClip generic_SFX;
    public AudioClip next_SFX;

    public string currentPopup = "";
    public bool rotateLevelUp;
    public bool rotateEnergy;
    public bool scalingUp;
    public int fadedBGIndex;
    /// <summary>Whether <see cref="fadedBGIndex"/> holds the background's own place, to go back to on hiding.</summary>
    private bool bgMoved;

    public string current => currentPopup;

    /// <summary>
    /// Built anew on each read, so it follows the fields as they are now. A new popup's content
    /// must be listed here or HideAll will leave it open.
    /// </summary>
    private GameObject[] Contents => new[]
    {
        EnergyFullContent, LevelUpContent, LikesContent, LockedDoorContent, LockedMinigameContent, NewGearContent,
        LowEnergyContent, TooManyPropsContent, BoredPopup, LockedSlug, LowCoinsContent, PhotoHintContent,
    };

    public void ShowPopup(string type, bool scaleUp, ActorModel actor)
    {
        // With "Likes" up, "NewGear" and a second "Likes" are refused while "LevelUp" goes on; a
        // second "LevelUp" is refused too.
        if ((currentPopup != "" && type != "LevelUp") || type == currentPopup) return;
        // Has to come before the set-up below, because it clears the very flags and scale that the
        // rest of the method sets.
        HideAll();
        // When growing, the panel starts from the zero scale HideAll left, and Update brings it
        // up.
        if (scaleUp) scalingUp = true;
        else transform.localScale = Vector3.One;
        currentPopup = type;
        AudioClip sound = generic_SFX;
        switch (type)
        {
            case "EnergyFull":
                Open(BG_Spotlight, EnergyFullContent);
                rotateEnergy = true;
                sound = energyFull_SFX;
                break;
            case "LevelUp":
                Open(BG_Spotlight, LevelUpContent);
                if (actor != null && slugImage.IsAlive())
                {
                    var portrait = SpriteLibrary.TryLoad(SLUG_PORTRAITS + actor.actorName);
                    // If no portrait is found, the image keeps the sprite it had.
                    if (portrait != null) slugImage.sprite = portrait;
                    slugImage.SetNativeSize();
                }
                if (newMissionBanner.IsAlive()) newMissionBanner.SetActive(UserPrefsModel.newMissions);
                if (levelText.IsAlive()) levelText.text = "Level " + (actor?.level ?? 1);
                rotateLevelUp = true;
                sound = levelup_SFX;
                break;
            case "Likes": Open(BG_Normal, LikesContent); break;
            case "LockedDoor": Open(BG_Normal, LockedDoorContent); break;
            case "LockedMinigame": Open(BG_Normal, LockedMinigameContent); break;
            case "NewGear": Open(BG_Normal, NewGearContent); break;
            case "LowEnergy": Open(BG_Normal, LowEnergyContent); break;
            case "TooManyProps": Open(BG_Normal, TooManyPropsContent); break;
            case "Bored": Open(BG_Normal, BoredPopup); break;
            case "LockedSlug": Open(BG_Normal, LockedSlug); break;
            case "PhotoHint": Open(BG_Normal, PhotoHintContent); break;
            case "LowCoins":
                Open(BG_Normal, LowCoinsContent);
                LowCoins()?.Show();
                break;
            default:
                sound = null;
                break;
        }
        if (sound != null) PlayOneShot(sound);
        // Sibling indexes can only be compared under the same parent.
        if (fadedBG.IsAlive() && fadedBG.parent == transform.parent)
        {
            // When LevelUp replaces a popup the background already sits behind the panel: keep its own place.
            if (!bgMoved)
            {
                fadedBGIndex = fadedBG.GetSiblingIndex();
                bgMoved = true;
            }
            int panel = transform.GetSiblingIndex();
            // Taking the background out from before the panel moves the panel down by one. With
            // the background at 2 and the panel at 5, index 4 puts it just behind; with the
            // background at 7, index 5 does so and pushes the panel to 6.
            int at = fadedBG.GetSiblingIndex() < panel ? panel - 1 : panel;
            fadedBG.SetSiblingIndex(at);
        }
    }

    public void HidePopup()
    {
        // Both tests need the popup's name, so they come before it is cleared.
        if (currentPopup == "Bored") UserPrefsModel.boredUsed = true;
        if (currentPopup == "LowCoins") LowCoins()?.RemoveListeners();
        HideAll();
        currentPopup = "";
        if (fadedBG.IsAlive() && bgMoved) fadedBG.SetSiblingIndex(fadedBGIndex);
        bgMoved = false;
        PlayOneShot(next_SFX);
    }

    /// <summary>
    /// Leaves currentPopup alone; ShowPopup and HidePopup set it themselves.
    /// </summary>
    public void HideAll()
    {
        if (BG_Normal.IsAlive()) BG_Normal.SetActive(false);
        if (BG_Spotlight.IsAlive()) BG_Spotlight.SetActive(false);
        foreach (var content in Contents)
        {
            if (!content.IsAlive()) continue;
            // Done whether or not the low-coins popup is the one showing, so its listeners also go
            // when "LevelUp" replaces it.
            if (content == LowCoinsContent) LowCoins()?.RemoveListeners();
            content.SetActive(false);
        }
        rotateLevelUp = false;
        rotateEnergy = false;
        scalingUp = false;
        // Zero width and height keep the panel out of sight until ShowPopup sets or grows the
        // scale.
        transform.localScale = new Vector3(0f, 0f, 1f);
    }

    protected override void Update()
    {
        if (rotateLevelUp) Turn(level_Ray1);
        else if (rotateEnergy) Turn(energy_Ray1);
        if (scalingUp)
        {
            var s = transform.localScale;
            float x = s.X + 0.1f, y = s.Y + 0.1f;
            // Steps of 0.1 a frame reach full size in about ten frames. Their float sum may miss 1
            // slightly, so the test has a small tolerance and the scale is then set to exactly 1.
            if (x >= 1f - 1e-5f)
            {
                x = y = 1f;
                scalingUp = false;
            }
            transform.localScale = new Vector3(x, y, 1f);
        }
    }

    private static void Turn(Transform rays)
    {
        // A fixed angle per frame: a full turn takes 450 frames, however long they last.
        if (rays.IsAlive()) rays.Rotate(new Vector3(0, 0, -0.8f));
    }

    /// <summary>
    /// Null when the content is missing, destroyed or has no such component, which is why callers
    /// use a null-conditional call.
    /// </summary>
    private LowCoinsController LowCoins() => LowCoinsContent.IsAlive() ? LowCoinsContent.GetComponent<LowCoinsController>() : null;

    private static void Open(GameObject background, GameObject content)
    {
        if (background.IsAlive()) background.SetActive(true);
        if (content.IsAlive()) content.SetActive(true);
    }

    private static void PlayOneShot(AudioClip clip)
    {
        if (SoundManager.instance.IsAlive()) SoundManager.instance.PlayOneShot(clip);
    }
}
