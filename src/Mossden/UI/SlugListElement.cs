/*
 * Builds and updates a single row of the slug list and turns its taps into calls on the room, the
 * info card or a popup. SlugScroller creates the row, hands it a model through InitialSetup and
 * later calls RefreshData with the half-width in view. Between those calls the model's energy, XP
 * and level events redraw the bars, while Update hides the content of a row that has slid out of
 * the band. InitialSetup has to come first, because the bar sizes, the cached unlocked flag and
 * the event hooks all start there.
 */
using System.Globalization;
using System.Numerics;
using Mossden.Data;
using Mossden.Engine.Core;
using Mossden.Engine.Rendering;
using Mossden.Engine.UI;
using Mossden.Rooms;

namespace Mossden.UI;

/// <summary>
/// One row of the slug list: the slug's picture, species, level and bars, or a locked look. A tap brings
/// the slug into the room (or scrolls to it), the info button opens its card.
/// </summary>
public class SlugListElement : Behaviour
{
    public const string TEMPLATE = "Prefabs/Rooms/SlugListTemplate";
    /// <summary>Half-width of the visible band beyond the scroll view, in world units.</summary>
    public const float BAND_MARGIN = 3.5f;

    public Image slugImage;
    public GameObject lockButton;
    public GameObject infoButton;
    public GameObject lockedSlugButton;
    public GameObject nameHeaderLocked;
    public GameObject nameHeader;
    public GameObject levelHolder;
    public Text levelText;
    public Text nameText;
    public RectTransform energyMask;
    public RectTransform xpMask;
    public RectTransform energyBar;
    public RectTransform xpBar;
    public GameObject contentContainer;

    private int _id;
    /// <summary>
    /// Half-width of the band around world x 0 in which the content shows. RefreshData sets it to
    /// the cutoff plus BAND_MARGIN, so a cutoff of 8 gives 11.5.
    /// </summary>
    public float viewWidth;
    /// <summary>
    /// The row's own copy of the model's flag: RefreshData notices an unlock by comparing the two,
    /// and SlugScroller sorts by this copy.
    /// </summary>
    private bool _isUnlocked;
    public bool isMissionReward;
    public float maxEnergySize;
    public float maxXPSize;
    public SlugScroller scrollParent;
    public ActorModel actor;

    public int id => _id;
    public bool isUnlocked { get => _isUnlocked; set => _isUnlocked = value; }
    public int unlockedInt => _isUnlocked ? 1 : 0;

    /// <summary>
    /// The model whose events are hooked. It is kept apart from the public actor field, so
    /// Unsubscribe detaches from the model that was really hooked.
    /// </summary>
    private ActorModel subscribed;

    public void InitialSetup(ActorModel slug)
    {
        actor = slug;
        _id = slug.id;
        // The row's bars are drawn at twice their width: the full mask is twice the bar.
        maxEnergySize = energyBar.IsAlive() ? energyBar.sizeDelta.X * 2f : 0f;
        maxXPSize = xpBar.IsAlive() ? xpBar.sizeDelta.X * 2f : 0f;
        // SpawnSlug, ShowInfoPanel and SlugScroller.RefreshSlug identify the slug by this object
        // name, so it has to stay equal to the model's actorName.
        gameObject.name = slug.actorName;
        if (nameText.IsAlive()) nameText.text = slug.species;
        _isUnlocked = slug.isUnlocked;
        isMissionReward = slug.isMissionReward;
        if (slugImage.IsAlive())
        {
            var sprite = SpriteLibrary.TryLoad(GenericPopupController.SLUG_PORTRAITS + slug.actorName);
            if (sprite != null) slugImage.sprite = sprite;
            slugImage.SetNativeSize();
        }
        if (_isUnlocked)
        {
            SetActive(levelHolder, true);
            SetActive(nameHeaderLocked, false);
            SetActive(nameHeader, true);
            SetActive(lockButton, false);
            SetActive(infoButton, true);
            SetLevel(slug);
            SetMasks(slug);
        }
        else if (isMissionReward)
        {
            SetActive(lockButton, false);
            SetActive(lockedSlugButton, true);
        }
        // The scroller is looked for exactly three levels up. The row must therefore be parented
        // before this runs, and an extra layer in the hierarchy would leave it unfound.
        var t = transform.parent?.parent?.parent;
        scrollParent = t != null ? t.GetComponent<SlugScroller>() : null;
        // While viewWidth is 0 no x lies in the band, so the content starts hidden and Update
        // shows it once RefreshData has set a width.
        if (contentContainer.IsAlive() && !InBand(transform.position.X)) contentContainer.SetActive(false);
        Subscribe(slug);
    }

    private void Subscribe(ActorModel slug)
    {
        // Dropping earlier hooks first keeps a repeated setup from attaching the handlers twice.
        Unsubscribe();
        subscribed = slug;
        slug.onEnergyChange += UpdateEnergy;
        slug.onXPChange += UpdateXP;
        slug.onNewLevel += UpdateXP;
    }

    private void Unsubscribe()
    {
        if (subscribed == null) return;
        subscribed.onEnergyChange -= UpdateEnergy;
        subscribed.onXPChange -= UpdateXP;
        subscribed.onNewLevel -= UpdateXP;
        subscribed = null;
    }

    protected override void OnDestroy() => Unsubscribe();

    /// <summary>Brings the row up to date; true when the slug has become unlocked since.</summary>
    public bool RefreshData(float bandHalfWidth)
    {
        bool changed = false;
        if (actor.isUnlocked != _isUnlocked)
        {
            _isUnlocked = actor.isUnlocked;
            SetActive(levelHolder, true);
            SetActive(nameHeaderLocked, false);
            SetActive(nameHeader, true);
            SetActive(lockButton, false);
            SetActive(lockedSlugButton, false);
            SetActive(infoButton, true);
            // A scale of 0 marks a row hidden by SlugScroller.Build. Layout gives a slot only to
            // rows whose x scale is exactly 1, so restoring it also gives the row its place.
            if (transform.localScale.X == 0f) transform.localScale = new Vector3(1f, 1f, 0f);
            changed = true;
        }
        viewWidth = bandHalfWidth + BAND_MARGIN;
        if (_isUnlocked)
        {
            SetLevel(actor);
            SetMasks(actor);
        }
        if (slugImage.IsAlive()) slugImage.color = slugImage.color.WithAlpha(actor.onMission ? 0.5f : 1f);
        return changed;
    }

    /// <summary>
    /// Switches the content container and leaves the row itself active. Both tests are strict, so a
    /// row exactly on the edge keeps the state it has.
    /// </summary>
    protected override void Update()
    {
        if (!contentContainer.IsAlive()) return;
        float x = transform.position.X;
        if (contentContainer.activeSelf)
        {
            if (x > viewWidth || x < -viewWidth) contentContainer.SetActive(false);
        }
        else if (x > -viewWidth && x < viewWidth) contentContainer.SetActive(true);
    }

    private bool InBand(float x) => x > -viewWidth && x < viewWidth;

    public void UpdateEnergy(ActorModel slug) => SetMasks(slug);

    public void UpdateXP(ActorModel slug, string interactionName) => UpdateXP(slug);

    public void UpdateXP(ActorModel slug)
    {
        SetLevel(slug);
        SetMasks(slug);
    }

    private void SetLevel(ActorModel slug)
    {
        if (levelText.IsAlive()) levelText.text = slug.level.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Energy counts from 0 to 100 but xpPercent is used as a fraction of 1. With both full sizes
    /// at 240, energy 50 gives a mask 120 wide and an xpPercent of 0.25 gives one 60 wide.
    /// </summary>
    private void SetMasks(ActorModel slug)
    {
        float h = energyBar.IsAlive() ? energyBar.sizeDelta.Y : 0f;
        if (energyMask.IsAlive()) energyMask.sizeDelta = new Vector2(maxEnergySize * slug.energy / 100f, h);
        if (xpMask.IsAlive()) xpMask.sizeDelta = new Vector2(maxXPSize * slug.xpPercent, h);
    }

    /// <summary>The row's tap.</summary>
    public void SpawnSlug()
    {
        if (actor == null) return;
        if (_isUnlocked)
        {
            if (actor.onMission) return;
            // During the tutorial a tap on an unlocked row goes on only for this name, the same as
            // TutorialController.TutorialSlug.
            if (UserPrefsModel.TutorialActive && name != "Fizzwick") return;
            var ui = UIController.instance;
            if (ui.IsAlive())
            {
                ui.SlugButtonTap(false);
                ui.MissionsClose(false);
            }
            var room = RoomLevel.room;
            if (!room.IsAlive()) return;
            // A slug of this floor left out of a full room isn't there to pan to: it comes in instead.
            if (actor.scene == room.sceneName && room.GetSlug(name) != null) room.PanToSlug(name);
            else room.MenuSpawnSlug(name);
        }
        else if (isMissionReward) MissionRewardSlugTapped();
    }

    public void ShowInfoPanel()
    {
        if (UserPrefsModel.TutorialActive) return;
        if (scrollParent.IsAlive()) scrollParent.ShowInfo(name);
    }

    public void MissionRewardSlugTapped()
    {
        if (UserPrefsModel.TutorialActive || UserPrefsModel.InfoTutorial) return;
        if (UIController.instance.IsAlive()) UIController.instance.LockedSlugPopup(true);
    }

    private static void SetActive(GameObject go, bool on)
    {
        if (go.IsAlive()) go.SetActive(on);
    }
}
