/*
 * Fills a mission card through InitialSetup, which picks the visible button, lock or timer from
 * the mission's lock type and keeps that type as a string. MissionTap branches on the same string:
 * NoLock starts the mission, the other handled types pulse an object and play a sound. While a
 * mission runs, Update refreshes the radial timer. After a start, HideActor has the menu
 * controller rebuild its list, so the card is replaced by a new one rather than reset.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Mossden.Core;
using Mossden.Data;
using Mossden.Engine.Core;
using Mossden.Engine.Rendering;
using Mossden.Engine.UI;
using Mossden.Rooms;

namespace Mossden.UI;

/// <summary>
/// One mission card: its number, story, wanted slug and crew, and a button or mark telling whether it
/// can start. A tap starts it, or pulses what stands in the way.
/// </summary>
public class MissionListElement : Behaviour
{
    public const string TEMPLATE = "Prefabs/Rooms/MissionListTemplate";

    public Text nameText;
    public Text descriptionText;
    public RectTransform scrollContainer;
    public Text requirementText;
    public Image slugImage;
    public Image iconImage;
    public Image completeImage;
    public CanvasGroup canvasGroup;
    public Transform requirementsContainer;
    public Image coinButton;
    public Text coinText;
    public Image playButton;
    public Image lockImage;
    public GameObject TimerContainer;
    public Image radialOverlay;
    public GameObject Harn, Mollo, Dusko, Sarno;
    public NestableScrollRect scrollRect;
    public Slider slideBar;

    /// <summary>
    /// With _requiredType, matched by the menu's CheckMissionLevels to find cards a slug has just
    /// become fit for.
    /// </summary>
    private int _requiredLevel;
    private string _requiredType = "";
    public MissionModel thisMission;
    public int buyIn;
    /// <summary>
    /// Name of the mission's lock type. A name that the switches don't list shows no button and
    /// makes a tap do nothing.
    /// </summary>
    public string lockType = "";
    public bool updateTimer;
    public float missionLength;
    public List<GameObject> characters = new();
    /// <summary>
    /// One flag for the whole card, so two of its objects can't pulse at the same time.
    /// </summary>
    public bool isPulsing;
    public MissionMenuController missionController;

    public int requiredLevel => _requiredLevel;
    public string requiredType => _requiredType;

    /// <summary>
    /// Set while one of the slider and the scroll view writes to the other, so the change event
    /// this raises isn't sent back.
    /// </summary>
    private bool syncing;

    /// <summary>
    /// Meant for a fresh copy of the template: it switches objects on without switching the others
    /// off, and adds listeners. A second call on the same card would leave old buttons showing and
    /// double the listeners.
    /// </summary>
    public void InitialSetup(MissionModel mission, int count, MissionMenuController mController)
    {
        missionController = mController;
        thisMission = mission;
        missionLength = mission.length;
        if (nameText.IsAlive()) nameText.text = "Mission " + count.ToString(CultureInfo.InvariantCulture);
        if (descriptionText.IsAlive())
        {
            descriptionText.text = mission.description;
            // The text has to be set first, since its preferred height becomes the scrollable
            // height; the width stays.
            if (scrollContainer.IsAlive()) scrollContainer.sizeDelta = new Vector2(scrollContainer.sizeDelta.X, descriptionText.preferredHeight);
            // A story that fits needs no slider.
            if (slideBar.IsAlive() && scrollRect.IsAlive())
                slideBar.gameObject.SetActive(descriptionText.preferredHeight > scrollRect.rectTransform.rect.height);
        }
        _requiredLevel = mission.actorLevel;
        var slug = mission.actor;
        _requiredType = slug?.species ?? "";
        if (requirementText.IsAlive()) requirementText.text = "LV." + _requiredLevel.ToString(CultureInfo.InvariantCulture) + " " + _requiredType;
        // If no portrait is found, the template's sprite stays and is still set to its native
        // size.
        if (slug != null && slugImage.IsAlive())
        {
            var s = SpriteLibrary.TryLoad(GenericPopupController.SLUG_PORTRAITS + slug.actorName);
            if (s != null) slugImage.sprite = s;
            slugImage.SetNativeSize();
        }
        if (iconImage.IsAlive())
        {
            var s = SpriteLibrary.TryLoad("Sprites/BackpackGeneric/UI/" + mission.bgImage);
            if (s != null) iconImage.sprite = s;
            iconImage.SetNativeSize();
        }

        characters.Clear();
        foreach (var key in mission.characters)
        {
            // Keys are trimmed but case-sensitive. An unknown key, or one whose object is missing,
            // is skipped and takes no place in the row.
            var crew = key.Trim() switch
            {
                "harn" => Harn,
                "mollo" => Mollo,
                "dusko" => Dusko,
                "sarno" => Sarno,
                _ => null,
            };
            if (!crew.IsAlive()) continue;
            crew.SetActive(true);
            characters.Add(crew);
        }
        // Places are centred on zero, with the first listed member at the highest X: two stand at
        // 50 and -50, three at 100, 0 and -100. No crew, or more than four, gives null and leaves
        // the template's places.
        float[] xs = characters.Count switch
        {
            1 => [0f],
            2 => [50f, -50f],
            3 => [100f, 0f, -100f],
            4 => [140f, 40f, -40f, -140f],
            _ => null,
        };
        if (xs != null)
        {
            // The first member's height is used for the whole row.
            float y = characters[0].transform.localPosition.Y;
            for (int i = 0; i < xs.Length; i++) LocalPlace.Set(characters[i].transform, new Vector3(xs[i], y, 0f));
        }

        lockType = mission.lockType.ToString();
        buyIn = mission.entryFee;
        switch (lockType)
        {
            case "NoLock":
                // A fee of 0 shows the plain play button; from 1 up, the coin button shows the
                // fee.
                if (buyIn < 1) Show(playButton);
                else ShowCoinButton();
                break;
            case "ActorLevel":
            case "ActorBusy":
                Show(playButton);
                // Half transparent but still shown: a tap on this card is answered with a pulse
                // instead of a start.
                if (playButton.IsAlive()) playButton.color = playButton.color.WithAlpha(0.5f);
                break;
            case "ActorLocked":
                Show(lockImage);
                break;
            case "LowCoins":
                ShowCoinButton();
                if (canvasGroup.IsAlive()) canvasGroup.alpha = 0.5f;
                break;
            case "InProgress":
                if (TimerContainer.IsAlive()) TimerContainer.SetActive(true);
                updateTimer = true;
                // Called at once so the overlay is right before the first Update.
                UpdateTimer();
                break;
        }
        if (scrollRect.IsAlive()) scrollRect.onValueChanged.AddListener(_ => ScrollRectUpdate());
        if (slideBar.IsAlive()) slideBar.onValueChanged.AddListener(_ => SliderUpdate());
    }

    private void ShowCoinButton()
    {
        Show(coinButton);
        if (coinText.IsAlive()) coinText.text = buyIn.ToString(CultureInfo.InvariantCulture);
    }

    private static void Show(Graphic g)
    {
        if (g.IsAlive()) g.gameObject.SetActive(true);
    }

    private static void Hide(Graphic g)
    {
        if (g.IsAlive()) g.gameObject.SetActive(false);
    }

    public void MissionTap()
    {
        switch (lockType)
        {
            case "NoLock":
                Hide(playButton);
                Hide(coinButton);
                if (TimerContainer.IsAlive()) TimerContainer.SetActive(true);
                updateTimer = true;
                // Changed before the mission starts, so another tap on this card pulses the timer
                // instead of starting the mission again.
                lockType = "InProgress";
                thisMission.StartMission();
                var ui = UIController.instance;
                if (ui.IsAlive())
                {
                    ui.UpdateCoins();
                    ui.HideTutorialHand();
                }
                // Rebuilds the menu's list and destroys this card's object, so it comes after the
                // card's own changes; the sound below needs only the controller.
                HideActor();
                if (missionController.IsAlive() && SoundManager.instance.IsAlive()) SoundManager.instance.PlayOneShot(missionController.missionStart_SFX);
                break;
            case "ActorLevel": Refuse(requirementsContainer, "Pulse"); break;
            case "ActorLocked": Refuse(lockImage.IsAlive() ? lockImage.transform : null, "lock"); break;
            case "LowCoins": Refuse(coinButton.IsAlive() ? coinButton.transform : null, "Pulse"); break;
            case "InProgress": Refuse(TimerContainer.IsAlive() ? TimerContainer.transform : null, "Pulse"); break;
            case "ActorBusy": Refuse(slugImage.IsAlive() ? slugImage.transform : null, "Pulse"); break;
        }
    }

    /// <summary>A refused tap: the reason pulses (once at a time) and its clip plays on every tap.</summary>
    private void Refuse(Transform t, string sound)
    {
        // Without an object to pulse, the sound still plays.
        if (t != null && !isPulsing) StartCoroutine(PulseObject(t));
        if (missionController.IsAlive()) missionController.PlaySound(sound);
    }

    /// <summary>
    /// Grows the object by 0.05 a frame until it is 0.25 above its starting scale, then shrinks it
    /// back: from 1 to about 1.25 and back to 1, some five frames each way. The speed follows the
    /// frame rate. The starting X scale is restored to both X and Y, so the object is expected to
    /// be scaled evenly.
    /// </summary>
    public IEnumerator PulseObject(Transform t)
    {
        if (isPulsing) yield break;
        isPulsing = true;
        float start = t.localScale.X;
        while (t.localScale.X < start + 0.25f)
        {
            var s = t.localScale;
            t.localScale = new Vector3(s.X + 0.05f, s.Y + 0.05f, s.Z);
            yield return null;
        }
        while (t.localScale.X > start)
        {
            var s = t.localScale;
            float x = s.X - 0.05f;
            // The last step lands exactly on the start, so rounding errors can't add up over many
            // pulses.
            t.localScale = x <= start ? new Vector3(start, start, s.Z) : new Vector3(x, s.Y - 0.05f, s.Z);
            yield return null;
        }
        isPulsing = false;
    }

    /// <summary>
    /// The slug is marked as away before the list is rebuilt, so the new cards are made from its
    /// updated state. A mission without an actor still refreshes the list.
    /// </summary>
    public void HideActor()
    {
        var slug = thisMission.actor;
        if (slug != null)
        {
            slug.onMission = true;
            if (RoomLevel.room.IsAlive()) RoomLevel.room.HideMissionSlug(slug.actorName);
        }
        if (missionController.IsAlive()) missionController.RefreshList();
    }

    protected override void Update()
    {
        if (updateTimer) UpdateTimer();
    }

    private void UpdateTimer()
    {
        if (thisMission == null) return;
        // Counted in the same unit as missionLength: with a length of 60 and 15 left, the overlay
        // is filled to 0.75. At 0 it is full and the updates stop.
        int left = thisMission.timeLeft;
        // A mission without length has nothing left to wait for.
        float fill = missionLength > 0f ? 1f - left / missionLength : 1f;
        if (radialOverlay.IsAlive()) radialOverlay.fillAmount = fill;
        if (left <= 0) updateTimer = false;
    }

    public void SliderUpdate()
    {
        if (syncing || !scrollRect.IsAlive() || !slideBar.IsAlive()) return;
        syncing = true;
        scrollRect.verticalNormalizedPosition = slideBar.value;
        syncing = false;
    }

    public void ScrollRectUpdate()
    {
        if (syncing || !scrollRect.IsAlive() || !slideBar.IsAlive()) return;
        syncing = true;
        slideBar.value = scrollRect.verticalNormalizedPosition;
        syncing = false;
    }
}
