/*
 * Fills and runs the card of a single slug. ShowPopup looks up the ActorModel, copies its facts
 * into the texts and bars, loads the rig and subscribes to the model's events, so that energy and
 * XP changes redraw the card while it is open. HidePopup undoes this: it unsubscribes, unloads the
 * sounds, switches the object off and puts the HUD's menus in order. The open flag guards both
 * ends, so each subscription is made once and removed once. Between them, SwitchAnimation and
 * AnimationComplete alternate tricks with the idle loop, and UpdateName and NameChanged handle the
 * nickname.
 */
using System.Globalization;
using System.Numerics;
using Mossden.Art;
using Mossden.Core;
using Mossden.Data;
using Mossden.Engine.Animations;
using Mossden.Engine.Audio;
using Mossden.Engine.Core;
using Mossden.Engine.Platform;
using Mossden.Engine.UI;
using Mossden.Rooms;
using AnimationState = Mossden.Engine.Animations.AnimationState;

namespace Mossden.UI;

/// <summary>
/// The slug card: one slug in full, with its editable nickname, facts, rarity, bars, tastes and the
/// slug itself, without its clothes, doing a little trick with its own chirp when tapped.
/// </summary>
public class SlugInfoDisplay : Behaviour
{
    public const string RIG_FOLDER = "RigAnims/Actors/";
    /// <summary>Longest nickname the field takes.</summary>
    public const int NAME_LIMIT = 24;

    public InputField nameText;
    public Text speciesText, powerText, elementText, famousText, habitatText, levelText;
    public GameObject common, uncommon, rare, ultraRare, extremelyRare;
    public RectTransform xpMask, energyMask, xpBar, energyBar;
    public GenericPopupController genericPopup;
    public Transform nickname_BTN;
    public List<Text> Likes = new();
    public List<Text> Dislikes = new();
    public SkeletonGraphic skeletonAnimation;
    public AudioClip popup_SFX;
    public SoundLibrary soundLibrary = new();
    /// <summary>
    /// Widths of the full bars, measured in ShowPopup; SetBars scales the masks from them, so they
    /// must be set first.
    /// </summary>
    public float maxEnergySize, maxXPSize;
    public string defaultAnimation = "idle01";
    public string[] tapAnimations = { "ducking01", "eatGood01", "eatBad01", "eating01", "idle02", "jump01", "victory01" };
    public string currSlugName = "";
    public bool open;
    /// <summary>
    /// Index of the next trick in tapAnimations; taps go through the list in order and the position
    /// carries over from one slug to the next.
    /// </summary>
    public int nextAnimation;
    public ActorModel currActor;
    public bool pulseNickname;
    /// <summary>
    /// Direction of the nickname pulse: 1 grows, -1 shrinks.
    /// </summary>
    public int scaleInt = 1;

    /// <summary>
    /// The animation state that AnimationComplete was added to, kept so that HidePopup detaches
    /// from that very object.
    /// </summary>
    private AnimationState listenedState;

    /// <summary>
    /// "Medlow" gives "RigAnims/Actors/Medlow/Medlow01_SkeletonData".
    /// </summary>
    public static string RigPath(string slug) => RIG_FOLDER + slug + "/" + slug + "01_SkeletonData";

    public void ShowPopup(string slugName)
    {
        // A second call while the card is open would subscribe to the events again, and HidePopup
        // would remove only one set.
        if (open) return;
        var actor = ActorModel.GetActor(slugName);
        if (actor == null)
        {
            Log.Warning("[SlugInfoDisplay] No slug named '" + slugName + "'");
            return;
        }
        currSlugName = slugName;
        MenuSounds.RegisterChirps(slugName);
        soundLibrary.LoadAllFromFolder(MenuSounds.ChirpsOf(slugName));
        if (energyBar.IsAlive()) maxEnergySize = energyBar.sizeDelta.X;
        if (xpBar.IsAlive()) maxXPSize = xpBar.sizeDelta.X;
        currActor = actor;

        // A user name equal to the species counts as no nickname, so the famous name is shown.
        // Setting it without notifying keeps this from being taken for an edit.
        if (nameText.IsAlive()) nameText.SetTextWithoutNotify(actor.userName == actor.species ? actor.famousSlug : actor.userName);
        Set(speciesText, actor.species);
        Set(powerText, actor.powerType);
        Set(elementText, actor.element);
        Set(famousText, actor.famousSlug);
        Set(habitatText, actor.habitat);
        SetLevel(actor);
        Fill(Likes, actor.GetLikes());
        Fill(Dislikes, actor.GetDislikes());

        // The card is reused, so the last slug's badge must go first; a rarity outside the list
        // below shows none.
        foreach (var badge in new[] { common, uncommon, rare, ultraRare, extremelyRare })
            if (badge.IsAlive()) badge.SetActive(false);
        var shown = actor.rarity switch
        {
            "Common" => common,
            "Uncommon" => uncommon,
            "Rare" => rare,
            "Ultra-Rare" => ultraRare,
            "Extremely Rare" => extremelyRare,
            _ => null,
        };
        if (shown.IsAlive()) shown.SetActive(true);
        SetBars(actor);

        if (skeletonAnimation.IsAlive() && skeletonAnimation.Load(RigPath(slugName)))
        {
            var skeleton = skeletonAnimation.skeleton;
            // The clothes can only come off after Load has supplied the skeleton; a slot the rig
            // lacks is skipped.
            foreach (var slot in new[] { "hat1", "glasses1", "tie1", "hat2" })
            {
                var s = skeleton.FindSlot(slot);
                if (s != null) s.Attachment = null;
            }
            listenedState = skeletonAnimation.state;
            listenedState.Complete += AnimationComplete;
        }

        open = true;
        // Each subscription here needs its counterpart in both HidePopup and OnDestroy, or the
        // model would go on calling a closed card.
        actor.onEnergyChange += UpdateEnergy;
        actor.onXPChange += UpdateXP;
        actor.onNewLevel += UpdateXP;

        var ui = UIController.instance;
        if (ui.IsAlive())
        {
            // Only a shown list slides away: opening a closed one would close this card again.
            if (ui.slugSelectOpen) ui.SlugButtonTap(true);
            ui.MissionsClose(true);
            ui.AddUI("info");
        }
        // The pencil pulses on every opening until the player has used it once.
        if (!UserPrefsModel.nicknameUsed) pulseNickname = true;
        if (SoundManager.instance.IsAlive()) SoundManager.instance.PlayOneShot(popup_SFX);
    }

    private static void Set(Text t, string s)
    {
        if (t.IsAlive()) t.text = s ?? "";
    }

    /// <summary>Each list takes as many labels as it has texts; texts beyond the labels stay blank.</summary>
    private static void Fill(List<Text> texts, List<string> labels)
    {
        for (int i = 0; i < texts.Count; i++) Set(texts[i], i < labels.Count ? labels[i] : "");
    }

    private void SetLevel(ActorModel actor) => Set(levelText, "Level " + actor.level.ToString(CultureInfo.InvariantCulture));

    private void SetBars(ActorModel actor)
    {
        // Both masks take the energy bar's height. Energy counts to 100 while xpPercent is already
        // a fraction: with full widths of 300, an energy of 50 and an xpPercent of 0.5 both give
        // 150.
        float h = energyBar.IsAlive() ? energyBar.sizeDelta.Y : 0f;
        if (energyMask.IsAlive()) energyMask.sizeDelta = new Vector2(maxEnergySize * actor.energy / 100f, h);
        if (xpMask.IsAlive()) xpMask.sizeDelta = new Vector2(maxXPSize * actor.xpPercent, h);
    }

    protected override void Update()
    {
        if (!pulseNickname || !nickname_BTN.IsAlive()) return;
        var s = nickname_BTN.localScale;
        // The scale moves 0.003 a frame between 0.95 and 1.05, so the first rise from 1 takes
        // about 17 frames. X decides the turn, and Y is set to the same limit there, which keeps
        // the two together.
        float x = s.X + scaleInt * 0.003f, y;
        if (x >= 1.05f || x <= 0.95f)
        {
            x = y = x >= 1.05f ? 1.05f : 0.95f;
            scaleInt = -scaleInt;
        }
        else y = s.Y + scaleInt * 0.003f;
        SetPulseScale(new Vector3(x, y, s.Z));
    }

    /// <summary>
    /// The pencil and the name field share one scale, so they pulse as one and are reset as one.
    /// </summary>
    private void SetPulseScale(Vector3 scale)
    {
        if (nickname_BTN.IsAlive()) nickname_BTN.localScale = scale;
        if (nameText.IsAlive()) nameText.transform.localScale = scale;
    }

    public void HidePopup(bool showMenu)
    {
        if (!open) return;
        if (currActor != null)
        {
            // This must happen while currActor still points at the slug, which is cleared a few
            // steps below.
            currActor.onEnergyChange -= UpdateEnergy;
            currActor.onXPChange -= UpdateXP;
            currActor.onNewLevel -= UpdateXP;
        }
        soundLibrary.UnloadAll();
        currActor = null;
        if (listenedState != null) listenedState.Complete -= AnimationComplete;
        listenedState = null;
        Resources.UnloadUnusedAssets();
        // The flag drops before the HUD calls below, so if one of them tries to close the card
        // again, that call returns at once.
        open = false;
        gameObject.SetActive(false);

        var ui = UIController.instance;
        if (ui.IsAlive())
        {
            // True brings the slug list and the missions back, as the close button does; false
            // leaves them away and takes their entries off the HUD.
            if (showMenu)
            {
                ui.SlugButtonTap(true);
                ui.MissionsOpen(true);
            }
            else
            {
                ui.RemoveUI("mission");
                ui.RemoveUI("slugSelect");
                // The menus slid away under the card are gone for good: their buttons work again.
                ui.missionsOpen = false;
            }
            // By name: a reward or level-up pushed over the card may be on top.
            ui.RemoveUI("info");
            ui.HideTutorialHand();
        }
        if (genericPopup.IsAlive())
        {
            // The popup's kind is read before it is hidden, so the "level" entry is removed only
            // if a level-up was showing.
            bool levelUp = genericPopup.current == "LevelUp";
            genericPopup.HidePopup();
            if (levelUp && ui.IsAlive()) ui.RemoveUI("level");
        }
    }

    public void CloseButtonTap()
    {
        if (!open) return;
        // A floor without a tutorial can't finish the info step, so the card must close there.
        if (UserPrefsModel.InfoTutorial && (!UIController.instance.IsAlive() || UIController.instance.InfoTutorialHolds())) return;
        HidePopup(true);
    }

    /// <summary>The pencil: the field opens for a new name.</summary>
    public void UpdateName()
    {
        // The first use ends the pulse for good through nicknameUsed. It may stop at any size, so
        // the scale is put back to 1.
        if (pulseNickname)
        {
            UserPrefsModel.nicknameUsed = true;
            pulseNickname = false;
            SetPulseScale(Vector3.One);
        }
        if (!nameText.IsAlive()) return;
        nameText.interactable = true;
        nameText.ActivateInputField();
        nameText.text = "";
    }

    public void NameChanged()
    {
        // The field ends its editing when the closing card switches it off, after the slug has gone.
        if (currActor == null || !nameText.IsAlive()) return;
        var typed = nameText.text;
        if (string.IsNullOrEmpty(typed)) nameText.SetTextWithoutNotify(currActor.famousSlug);
        else currActor.userName = typed;
        var room = RoomLevel.room;
        // A slug standing in the current room is told to refresh its name at once; one from
        // another scene is left alone.
        if (room.IsAlive() && currActor.scene == room.sceneName)
        {
            var slug = room.GetSlug(currActor.actorName);
            if (slug.IsAlive()) slug.UpdateName();
        }
    }

    public void SwitchAnimation()
    {
        if (!skeletonAnimation.IsAlive() || !skeletonAnimation.valid) return;
        var current = skeletonAnimation.state.GetCurrent(0);
        // Taps count only while the idle animation plays, so a trick can't be cut short by the
        // next tap.
        if (current == null || current.Animation.Name != defaultAnimation) return;
        skeletonAnimation.state.SetAnimation(0, tapAnimations[nextAnimation], false);
        // The index goes up before the clip name is built, so clips count from 1: the first trick,
        // index 0, plays the clip ending in "_InfoTap_1". After the seventh the index returns to
        // 0.
        nextAnimation++;
        if (currSlugName != "" && SoundManager.instance.IsAlive())
            SoundManager.instance.PlayOneShot(soundLibrary.GetClip(currSlugName + "_InfoTap_" + nextAnimation.ToString(CultureInfo.InvariantCulture)));
        if (nextAnimation >= tapAnimations.Length) nextAnimation = 0;
    }

    public void AnimationComplete(AnimationState state, int trackIndex, int loopCount)
    {
        var current = state.GetCurrent(trackIndex);
        // The resting loop completes every round too; it just goes on.
        if (current != null && current.Animation.Name == defaultAnimation && current.Loop) return;
        // A finished trick hands over to the looping idle, which is also what lets SwitchAnimation
        // accept the next tap.
        state.SetAnimation(0, defaultAnimation, true);
    }

    public void TapLikes()
    {
        if (genericPopup.IsAlive()) genericPopup.ShowPopup("Likes", true, currActor);
        if (UserPrefsModel.InfoTutorial && UIController.instance.IsAlive()) UIController.instance.StartInfoTutorial();
    }

    public void UpdateEnergy(ActorModel slug) => SetBars(slug);

    public void UpdateXP(ActorModel slug, string interactionName) => UpdateXP(slug);

    public void UpdateXP(ActorModel slug)
    {
        // XP gains and new levels both end here, so the level text and the bars are redrawn
        // together.
        SetLevel(slug);
        SetBars(slug);
    }

    protected override void OnDestroy()
    {
        // Covers a card destroyed while still open; after HidePopup currActor is null and there is
        // nothing left to detach.
        if (currActor != null)
        {
            currActor.onEnergyChange -= UpdateEnergy;
            currActor.onXPChange -= UpdateXP;
            currActor.onNewLevel -= UpdateXP;
        }
    }
}
