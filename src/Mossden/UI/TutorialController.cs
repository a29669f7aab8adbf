/*
 * Leads the player through the saved stages 0 to 8, locking the controls a stage doesn't need and
 * showing the next move with the hand. Init restores the stage and enters it;
 * NextTutorialStep(true) saves an advance and starts the next stage, while false enters the
 * current one again, which moves stages with several parts along. The hand works in two ways:
 * tapping, where Tap swaps its sprite and LateUpdate holds it by a HUD button, and carrying, where
 * Update moves it between two points with pauses. The shorter info tutorial shares the hand, the
 * counter and the saved stage.
 */
using System.Collections;
using System.Numerics;
using Mossden.Data;
using Mossden.Engine.Core;
using Mossden.Engine.Platform;
using Mossden.Engine.Rendering;
using Mossden.Engine.UI;
using Mossden.Rooms;

namespace Mossden.UI;

/// <summary>
/// The first-run tutorial of a floor: a pointing hand taps the button to press or carries a faded picture
/// between a thing and where it must go, while every other HUD button, the scroll views and the camera
/// hold still. The stage is saved, so a restart or a new floor resumes where the child left off.
/// </summary>
public class TutorialController : Behaviour
{
    /// <summary>
    /// Stages 0 to 8 have work to do; a saved value of 9 or more means the first-run tutorial is
    /// over.
    /// </summary>
    public const int totalTutorialSteps = 9;
    public const string TutorialFood = "spicyFood";
    public const string TutorialHat = "fedora01";
    public const string TutorialSlug = "Fizzwick";

    // Where the hand points on this floor with the room camera at its start (its view is 10 units tall).
    // The hand's position is its fingertip.
    public static readonly Vector2 FirstSlugRow = new(-5.85f, -3.65f);
    public static readonly Vector2 RoundDoorTarget = new(-12.35f, -1.3f);
    public static readonly Vector2 TrainingSpot = new(-2.2f, -2.3f);
    /// <summary>The first row's info button (its left side, so the sign shows) and the card's likes button, from the room camera's x.</summary>
    public static readonly Vector2 InfoButtonFromCamera = new(-4f, -2.94f);
    public static readonly Vector2 LikesFromCamera = new(-0.78f, -3.09f);
    /// <summary>Where bought clothing and the tutorial's food appear while the tutorial runs.</summary>
    public static readonly Vector2 DropPoint = new(6.3f, -2.75f);

    // The fingertip's place by the HUD buttons: on the button, and inside the menu it opens.
    public static readonly Vector2 SlugButtonTap = new(-0.1f, 0.1f);
    /// <summary>
    /// The shop offsets further down are also measured from the shop button's shown place, so
    /// moving that button moves these targets with it.
    /// </summary>
    public static readonly Vector2 ShopButtonTap = new(0.1f, 0.1f);
    public static readonly Vector2 MissionButtonTap = new(-0.1f, -0.1f);
    // In the shop the fingertip takes the buy buttons' right end, so the hand leaves their price in sight.
    public static readonly Vector2 ConsoleBuyFromShop = new(6.65f, 4.55f);
    public static readonly Vector2 FoodTabFromShop = new(6.38f, 6.18f);
    public static readonly Vector2 FirstFoodFromShop = new(6.65f, 4.55f);
    /// <summary>From the missions button's tap to the first mission card's start button.</summary>
    public static readonly Vector2 MissionCardStep = new(-10.78f, -6.24f);

    public CameraScroll camScroll;
    public Transform tutorialHand;
    public GenericPopupController genericPopup;
    public Button HomeButton;
    public Button ShopButton;
    public Button ShopX;
    public Button MissionButton;
    public Button MissionsX;
    public Button SlugButton;
    public Button GameSelectX;
    public ScrollRect slugScroller;
    public ScrollRect shopScroller;
    public Slider shopSlider;
    public Sprite handSprite_1;
    public Sprite handSprite_2;
    public ConsumableController tutorialTaco;
    public GameObject fadedTaco;
    public GameObject fadedSlug;
    public GameObject fadedHat;

    public bool isActive;
    /// <summary>
    /// The picture the hand carries now. PauseHand hides it at the drop and shows it again for the
    /// next trip.
    /// </summary>
    public GameObject currFadedImage;
    public int tutorialStage;
    public SpriteRenderer handImage;
    /// <summary>
    /// Besides keeping Tap alive, this tells stages 0 and 4 which part they are in: false points at
    /// the HUD button, true points inside the menu it opened. A stage before them must leave it
    /// false.
    /// </summary>
    public bool handTap;
    /// <summary>
    /// Lets Update move the hand between its two points. It stays off while the hand taps.
    /// </summary>
    public bool moveHand;
    public bool pauseMovement;
    public float moveSpeed = 5f;
    public int rotateDir = 1;
    /// <summary>
    /// Update heads for handDestination and swaps it between the start and end points at each
    /// arrival.
    /// </summary>
    public Vector2 handStartPos, handEndPos, handDestination;
    public ActorController tutorialSlug;
    public Vector2 handSize;
    /// <summary>
    /// Part of the missions stage: 0 points at the button, 1 at the first card, and 2 means there
    /// is nothing more to show.
    /// </summary>
    public int missionStep;
    /// <summary>
    /// Part reached within the second shop stage or the info tutorial. IncreaseStep clears it, so a
    /// new stage begins at its first part.
    /// </summary>
    public int tutorialCounter;
    public string tutorialPhase = "";

    private bool pauseRunning;
    /// <summary>
    /// The HUD button the hand is held to, with handOffset as the distance from it. Null means the
    /// hand has a fixed place or is carrying.
    /// </summary>
    private Button handAnchor;
    private Vector2 handOffset;

    // ---- start ----

    public void Init()
    {
        tutorialStage = UserPrefsModel.tutorialStage;
        if (tutorialStage < totalTutorialSteps)
        {
            // The hand is placed from the buttons' world positions: the HUD must sit over the view first.
            var follow = FindObjectOfType<HudCanvasFollow>();
            if (follow.IsAlive()) follow.Follow();
            isActive = true;
            EnsureTaco();
            // Hidden until ShowTaco brings it out during the feeding stage.
            if (tutorialTaco.IsAlive()) tutorialTaco.gameObject.SetActive(false);
            TakeHandImage();
            if (handImage.IsAlive()) { var b = handImage.bounds.size; handSize = new Vector2(b.X, b.Y); }
            FindSlug();
            // False enters the saved stage without advancing it. The food, hand sprite and slug
            // are looked up before this because the stage methods use them.
            NextTutorialStep(false);
            SetScrolling(false);
            if (camScroll.IsAlive()) camScroll.EnableScrolling(false);
        }
        else if (!AchievementsManager.IsComplete("CompletedTutorial"))
            AchievementsManager.SetComplete("CompletedTutorial");
    }

    /// <summary>The tutorial's food: one waiting on this floor is reused, so a restart doesn't pile them up.</summary>
    private void EnsureTaco()
    {
        // Food is needed only up to stage 1, so a tutorial resumed later doesn't spawn any.
        if (tutorialTaco.IsAlive() || tutorialStage > 1) return;
        var room = RoomLevel.room;
        if (!room.IsAlive()) return;
        var food = room.GetConsumable(TutorialFood);
        if (!food.IsAlive())
        {
            var kind = ConsumableModel.GetConsumable(TutorialFood);
            if (kind == null) return;
            food = room.SpawnConsumable(new Consumable(kind, room.sceneName), false, false);
        }
        tutorialTaco = food;
        if (tutorialTaco.IsAlive()) tutorialTaco.SetPosition(DropPoint, true);
    }

    private void TakeHandImage()
    {
        if (!handImage.IsAlive() && tutorialHand.IsAlive()) handImage = tutorialHand.GetComponent<SpriteRenderer>();
    }

    private void FindSlug()
    {
        if (tutorialSlug.IsAlive()) return;
        // A reference to a destroyed slug is cleared before the search. If the active slug isn't
        // in this room the field stays null, and the stages leave out the carrying path.
        tutorialSlug = null;
        var room = RoomLevel.room;
        if (room.IsAlive() && !string.IsNullOrEmpty(UserPrefsModel.activeActor))
        {
            var slug = room.GetSlug(UserPrefsModel.activeActor);
            if (slug.IsAlive()) tutorialSlug = slug;
        }
    }

    // ---- stepping ----

    private void IncreaseStep()
    {
        tutorialStage++;
        // Saved at once, so a restart resumes at the new stage even if its hand movement was never
        // finished.
        UserPrefsModel.tutorialStage = tutorialStage;
        if (tutorialStage >= totalTutorialSteps)
        {
            isActive = false;
            AchievementsManager.SetVal("CompletedTutorial", 100);
        }
        tutorialCounter = 0;
    }

    /// <summary>
    /// The loop is there for a stage that is skipped: the switch then runs again with the stage
    /// raised by one.
    /// </summary>
    public void NextTutorialStep(bool nextStep)
    {
        while (true)
        {
            if (nextStep) IncreaseStep();
            ChestTimerController.Hide();
            switch (tutorialStage)
            {
                case 0: StartSlugSpawn(); return;
                case 1: StartFeeding(); return;
                case 2: ShowEnergyPopup(); return;
                case 3:
                    // A player who already has coins doesn't need the game to earn them. With 20
                    // coins at stage 3 the next pass raises the stage to 4 and starts the shop.
                    if (UserPrefsModel.coins > 0) { nextStep = true; continue; }
                    StartGame();
                    return;
                case 4: StartShop(); return;
                case 5: StartInteraction(); return;
                case 6: StartMissions(); return;
                case 7: StartHat(); return;
                case 8: StartShop2(); return;
                case 9:
                    isActive = false;
                    AchievementsManager.SetVal("CompletedTutorial", 100);
                    Finish();
                    return;
                // The info tutorial can raise the saved stage beyond 9, and nothing is started for
                // such a value.
                default: return;
            }
        }
    }

    /// <summary>
    /// Runs twice. The first call points at the slug button and starts the tapping; the second
    /// finds handTap set and moves the hand to the first row, locking the button that opened the
    /// list.
    /// </summary>
    private void StartSlugSpawn()
    {
        tutorialPhase = "select";
        if (!handTap)
        {
            ResetRotation();
            SetHandScale(1f);
            Rotate(-45f);
            SetHandAt(SlugButton, SlugButtonTap);
            ShowHand(true);
            StartTapping();
            Interactable(SlugButton, true);
            Lock(MissionButton, HomeButton, ShopButton);
        }
        else
        {
            ResetRotation();
            SetHandScale(1f);
            SetHandPos(FirstSlugRow);
            Lock(SlugButton);
        }
    }

    private void StartFeeding()
    {
        tutorialPhase = "feeding";
        // Ends the tapping left from stage 0, both for the Tap loop and for LateUpdate, which
        // would otherwise pull the hand back to its button.
        handTap = false;
        ShowHand(false);
        ResetRotation();
        SetHandScale(-1f);
        FindSlug();
        // With the slug fixed in place, the end point taken below stays right and only the food is
        // there to be dragged.
        SetSlugDrag(false);
        EnsureTaco();
        if (tutorialTaco.IsAlive()) tutorialTaco.EnableDrag();
        if (tutorialTaco.IsAlive() && tutorialSlug.IsAlive())
            SetCarry(Pos(tutorialTaco.transform), Pos(tutorialSlug.transform), fadedTaco);
        SetSprite(handSprite_1);
        Lock(MissionButton, HomeButton, SlugButton, ShopButton);
        StartCoroutine(ShowTaco());
    }

    private IEnumerator ShowTaco()
    {
        yield return new WaitForSeconds(1f);
        // The stage may have moved on during the wait; without this check the food and the
        // carrying hand would appear in a later step.
        if (tutorialStage != 1) yield break;
        var room = RoomLevel.room;
        if (tutorialTaco.IsAlive())
        {
            if (room.IsAlive()) room.PoofSetup(tutorialTaco.gameObject, new Vector2(1.45f, 1.45f));
            else tutorialTaco.gameObject.SetActive(true);
        }
        currFadedImage = fadedTaco;
        if (fadedTaco.IsAlive()) fadedTaco.SetActive(true);
        ShowHand(true);
        moveHand = true;
    }

    /// <summary>
    /// No hand is needed here: the stage lasts until the popup is closed.
    /// </summary>
    private void ShowEnergyPopup()
    {
        tutorialPhase = "energy";
        if (UIController.instance.IsAlive()) UIController.instance.ShowEnergyPopup();
        SetSlugDrag(false);
        Lock(MissionButton, HomeButton, SlugButton, ShopButton);
    }

    private void StartGame()
    {
        tutorialPhase = "game";
        FindSlug();
        ShowHand(true);
        // Has to come before SetCarry, because it may set the slug down elsewhere and the hand
        // must start from the new place.
        ShowRoundDoor();
        if (tutorialSlug.IsAlive()) SetCarry(Pos(tutorialSlug.transform), RoundDoorTarget, fadedSlug);
        SetSprite(handSprite_1);
        ShowFaded(fadedSlug);
        moveHand = true;
        SetSlugDrag(true);
        Lock(GameSelectX, MissionButton, HomeButton, SlugButton, ShopButton);
    }

    /// <summary>
    /// Like the slug stage, this runs in two parts told apart by handTap: first the shop button,
    /// then the buy button inside the shop. The second part also locks the shop's close button, so
    /// the player stays in the menu.
    /// </summary>
    private void StartShop()
    {
        tutorialPhase = "shop1";
        if (!handTap)
        {
            SetSlugDrag(false);
            StopCarry();
            ShowHand(true);
            // Rotate adds to the present angle, so the reset must come before PointAtShop or the
            // tilt would build up.
            ResetRotation();
            PointAtShop();
            SetHandAt(ShopButton, ShopButtonTap);
            StartTapping();
            Interactable(ShopButton, true);
            Lock(SlugButton, MissionButton, HomeButton);
        }
        else
        {
            SetHandAt(ShopButton, ConsoleBuyFromShop);
            Lock(ShopX, ShopButton);
        }
    }

    private void StartInteraction()
    {
        tutorialPhase = "interaction";
        FindSlug();
        ShowHand(true);
        ResetRotation();
        // Slower than the usual 5. The value persists, so StartHat sets it back.
        moveSpeed = 3f;
        if (tutorialSlug.IsAlive()) SetCarry(Pos(tutorialSlug.transform), TrainingSpot, fadedSlug);
        SetSprite(handSprite_1);
        ShowFaded(fadedSlug);
        moveHand = true;
        // Stops the shop stage's tapping, so that LateUpdate doesn't hold the hand at the shop
        // button while it carries.
        handTap = false;
        SetSlugDrag(true);
        Lock(MissionButton, HomeButton, SlugButton, ShopButton);
    }

    private void StartMissions()
    {
        if (missionStep == 0)
        {
            SetSlugDrag(false);
            StopCarry();
            ShowHand(true);
            ResetRotation();
            SetHandScale(1f);
            Rotate(20f);
            SetHandAt(MissionButton, MissionButtonTap);
            StartTapping();
            Interactable(MissionButton, true);
            Lock(HomeButton, SlugButton, ShopButton);
            missionStep = 1;
        }
        else if (missionStep == 1)
        {
            missionStep = 2;
            SetHandScale(1f);
            // The card's place is added to the present offset: (-0.1, -0.1) plus (-10.78, -6.24)
            // gives (-10.88, -6.34) from the button. Staying anchored keeps the hand right when
            // the HUD moves; without an anchor the same step is taken from the hand's own
            // position.
            if (handAnchor.IsAlive()) SetHandAt(handAnchor, handOffset + MissionCardStep);
            else if (tutorialHand.IsAlive()) SetHandPos(Pos(tutorialHand) + MissionCardStep);
            Lock(MissionsX, MissionButton);
        }
    }

    private void StartHat()
    {
        tutorialPhase = "hat";
        handTap = false;
        ShowHand(true);
        ResetRotation();
        SetHandScale(-1f);
        var room = RoomLevel.room;
        EquipmentController hat = room.IsAlive() ? room.GetEquipable(TutorialHat) : null;
        // Without the hat in the room this step couldn't be done, so it is obtained here and
        // looked up again.
        if (!hat.IsAlive() && room.IsAlive())
        {
            EquipableModel.Purchase(TutorialHat, room.sceneName);
            hat = room.GetEquipable(TutorialHat);
        }
        SetSlugDrag(false);
        FindSlug();
        if (hat.IsAlive() && tutorialSlug.IsAlive()) SetCarry(Pos(hat.transform), Pos(tutorialSlug.transform), fadedHat);
        SetSprite(handSprite_1);
        ShowFaded(fadedHat);
        moveHand = true;
        moveSpeed = 5f;
        Lock(MissionButton, HomeButton, SlugButton, ShopButton);
    }

    /// <summary>
    /// Each entry shows the next part and raises the counter: shop button, food tab, then first
    /// food. After the third call only the phase and the counter change.
    /// </summary>
    private void StartShop2()
    {
        tutorialPhase = "shop2";
        switch (tutorialCounter)
        {
            case 0:
                StopCarry();
                ResetRotation();
                SetSlugDrag(false);
                ShowHand(true);
                PointAtShop();
                SetHandAt(ShopButton, ShopButtonTap);
                StartTapping();
                Interactable(ShopButton, true);
                Lock(MissionButton, HomeButton, SlugButton);
                break;
            case 1:
                Log.Info("position hand 1");
                SetHandAt(ShopButton, FoodTabFromShop);
                Lock(ShopX, ShopButton);
                break;
            case 2:
                Log.Info("position hand 2");
                SetHandAt(ShopButton, FirstFoodFromShop);
                Lock(ShopX, ShopButton);
                break;
        }
        tutorialCounter++;
    }

    /// <summary>
    /// Undoes the locks of all the stages, including the close buttons locked in the game, shop and
    /// missions steps. A control locked by a new stage has to be released here as well.
    /// </summary>
    private void Finish()
    {
        tutorialPhase = "";
        handTap = false;
        moveHand = false;
        ShowHand(false);
        HideFaded();
        SetSlugDrag(true);
        Interactable(GameSelectX, true);
        Interactable(ShopX, true);
        Interactable(MissionsX, true);
        Interactable(MissionButton, true);
        Interactable(HomeButton, true);
        Interactable(SlugButton, true);
        Interactable(ShopButton, true);
        SetScrolling(true);
        if (camScroll.IsAlive()) camScroll.EnableScrolling(true);
        ChestTimerController.Show();
    }

    // ---- the info tutorial ----

    public void InfoTutorial()
    {
        if (!UserPrefsModel.InfoTutorial) return;
        tutorialStage = UserPrefsModel.tutorialStage;
        if (tutorialCounter == 0)
        {
            if (slugScroller.IsAlive()) slugScroller.enabled = false;
            TakeHandImage();
            ShowHand(true);
            StartTapping();
            ResetRotation();
            SetHandScale(1f);
            float cam = camScroll.IsAlive() ? camScroll.camPos : 0f;
            SetHandPos(new Vector2(cam, 0f) + InfoButtonFromCamera);
            Lock(SlugButton, MissionButton, HomeButton, ShopButton);
        }
        else if (tutorialCounter == 1)
        {
            float cam = camScroll.IsAlive() ? camScroll.camPos : 0f;
            SetHandPos(new Vector2(cam, 0f) + LikesFromCamera);
        }
        else
        {
            tutorialStage++;
            UserPrefsModel.tutorialStage = tutorialStage;
            StopHand();
            Interactable(SlugButton, true);
            Interactable(MissionButton, true);
            Interactable(HomeButton, true);
            Interactable(ShopButton, true);
            if (slugScroller.IsAlive()) slugScroller.enabled = true;
        }
        tutorialCounter++;
    }

    /// <summary>
    /// Returns to the first part, so the next InfoTutorial call begins at the info button again.
    /// The controls are released here too, because StopHand returns early when the hand is already
    /// hidden.
    /// </summary>
    public void CancelInfoTutorial()
    {
        tutorialCounter = 0;
        StopHand();
        Interactable(SlugButton, true);
        Interactable(MissionButton, true);
        Interactable(HomeButton, true);
        Interactable(ShopButton, true);
        if (slugScroller.IsAlive()) slugScroller.enabled = true;
    }

    /// <summary>
    /// Does nothing while the hand is hidden. During the info tutorial it also frees the HUD and
    /// starts the counter over, so stopping the hand cannot leave the buttons locked.
    /// </summary>
    public void StopHand()
    {
        if (!tutorialHand.IsAlive() || !tutorialHand.gameObject.activeSelf) return;
        ShowHand(false);
        HideFaded();
        currFadedImage = null;
        handTap = false;
        moveHand = false;
        if (UserPrefsModel.InfoTutorial)
        {
            Interactable(SlugButton, true);
            Interactable(MissionButton, true);
            Interactable(HomeButton, true);
            Interactable(ShopButton, true);
            if (slugScroller.IsAlive()) slugScroller.enabled = true;
            tutorialCounter = 0;
        }
    }

    // ---- bound in the scene ----

    public void StartLevelUp()
    {
        ShowHand(false);
        handTap = false;
        moveHand = false;
        SetSlugDrag(false);
        FindSlug();
        if (tutorialSlug.IsAlive() && tutorialSlug.actor != null)
        {
            // At level 2 the popup is shown straight away; at any other level the slug is given XP
            // instead.
            if (tutorialSlug.actor.level == 2)
            {
                if (UIController.instance.IsAlive()) UIController.instance.ShowLevelPopup(tutorialSlug.actor);
            }
            else tutorialSlug.actor.AddXP(40, "");
        }
        Lock(MissionButton, HomeButton, SlugButton, ShopButton);
    }

    public void HidePopup(string popupName)
    {
        if (popupName != "Energy") return;
        // The HUD's own close also takes the popup off the stack, so the room and the shop button work again.
        var ui = UIController.instance;
        if (ui.IsAlive()) ui.HideEnergyPopup();
        else
        {
            if (genericPopup.IsAlive()) genericPopup.HidePopup();
            // With no HUD to close the popup, the advance is made here, or the tutorial would stay
            // at stage 2.
            NextTutorialStep(true);
        }
    }

    /// <summary>
    /// Turns the hand one degree per call and swings it between about 0 and -25. From 0 it reaches
    /// 1, turns back, and goes down to -26 before rising again.
    /// </summary>
    public void RotateHand()
    {
        if (!tutorialHand.IsAlive()) return;
        var r = tutorialHand.localEulerAngles;
        tutorialHand.localEulerAngles = new Vector3(r.X, r.Y, r.Z + rotateDir);
        float angle = NormalAngle(tutorialHand.localEulerAngles.Z);
        if (rotateDir > 0 && angle > 0f) rotateDir = -1;
        else if (rotateDir < 0 && angle < -25f) rotateDir = 1;
    }

    // ---- the hand ----

    protected override void Update()
    {
        if (!moveHand || pauseMovement || !tutorialHand.IsAlive()) return;
        var p = Pos(tutorialHand);
        var to = handDestination;
        float step = moveSpeed * Time.deltaTime;
        var d = to - p;
        float len = d.Length();
        // The last step lands exactly on the target, which lets the arrival test below succeed and
        // avoids dividing by a length of 0. At speed 5 and 0.02 seconds a frame the hand moves 0.1
        // units.
        var next = len <= step ? to : p + d / len * step;
        tutorialHand.position = new Vector3(next.X, next.Y, 0f);
        // The pauseRunning check keeps a second pause from starting, and the destination from
        // swapping back, while one is under way.
        if (Vector2.Distance(next, to) < 0.00001f && !pauseRunning)
        {
            StartCoroutine(PauseHand());
            handDestination = handDestination == handStartPos ? handEndPos : handStartPos;
        }
    }

    /// <summary>
    /// Holds the hand for 1.5 seconds at each end. At the drop the first sprite gives way to the
    /// second and the picture disappears, so the hand returns empty; back at the start the sprites
    /// swap again and the picture reappears just before it leaves.
    /// </summary>
    private IEnumerator PauseHand()
    {
        pauseRunning = true;
        pauseMovement = true;
        yield return new WaitForSeconds(0.5f);
        if (handImage.IsAlive())
        {
            if (handImage.sprite == handSprite_1)
            {
                handImage.sprite = handSprite_2;
                if (currFadedImage.IsAlive()) currFadedImage.SetActive(false);
            }
            else handImage.sprite = handSprite_1;
        }
        yield return new WaitForSeconds(1f);
        // The stage may have ended the carrying during the wait; moveHand is then false and the
        // picture stays hidden.
        if (handImage.IsAlive() && handImage.sprite == handSprite_1 && currFadedImage.IsAlive() && moveHand)
            currFadedImage.SetActive(true);
        pauseMovement = false;
        pauseRunning = false;
    }

    private void StartTapping()
    {
        // With tapping already on, a loop is running; a second one would swap the sprite twice as
        // often.
        if (handTap) return;
        handTap = true;
        StartCoroutine(Tap());
    }

    private IEnumerator Tap()
    {
        while (true)
        {
            // The flag is read once a second, so after tapping is turned off the loop still needs
            // up to a second to restore the first sprite and end.
            if (!handTap)
            {
                SetSprite(handSprite_1);
                yield break;
            }
            SetSprite(handImage.IsAlive() && handImage.sprite == handSprite_1 ? handSprite_2 : handSprite_1);
            yield return new WaitForSeconds(1f);
        }
    }

    /// <summary>The fingertip travels from the thing to where it must go, carrying its faded picture.</summary>
    private void SetCarry(Vector2 from, Vector2 to, GameObject faded)
    {
        handStartPos = from;
        handEndPos = to;
        handDestination = handEndPos;
        SetHandPos(handStartPos);
        currFadedImage = faded;
        // Releases a hand still held by a pause from the previous path.
        pauseMovement = false;
    }

    private void StopCarry()
    {
        moveHand = false;
        HideFaded();
        currFadedImage = null;
    }

    private void ShowFaded(GameObject faded)
    {
        // Hiding all the pictures first means that only the new one can be on.
        HideFaded();
        currFadedImage = faded;
        if (faded.IsAlive()) faded.SetActive(true);
    }

    private void HideFaded()
    {
        foreach (var f in new[] { fadedTaco, fadedSlug, fadedHat })
            if (f.IsAlive()) f.SetActive(false);
    }

    /// <summary>The shop button sits in the bottom-left corner: the hand points down at it from the right.</summary>
    private void PointAtShop()
    {
        SetHandScale(-1f);
        Rotate(20f);
    }

    /// <summary>
    /// The round door stands at the far left, beyond the room camera's start: the view moves to the floor's
    /// left end for the game step, and a slug left beyond that view is set down inside it.
    /// </summary>
    private void ShowRoundDoor()
    {
        if (!camScroll.IsAlive() || camScroll.CameraTransform == null) return;
        camScroll.SetCameraPos(true);
        var follow = FindObjectOfType<HudCanvasFollow>();
        // The HUD has to sit over the moved view before any hand position is taken from its
        // buttons.
        if (follow.IsAlive()) follow.Follow();
        if (!tutorialSlug.IsAlive()) return;
        // The limit is 2.5 units inside the view's right edge. With the camera at -8 and a width
        // of 18 it is -8 + 9 - 2.5 = -1.5: a slug at 3 is moved there, one at -4 stays.
        float right = camScroll.camPos + camScroll.camWidth / 2f - 2.5f;
        var p = tutorialSlug.transform.position;
        if (p.X <= right) return;
        tutorialSlug.transform.position = new Vector3(right, p.Y, p.Z);
        // The model's spawn position gets the same x, so the two agree on where the slug stands.
        if (tutorialSlug.actor != null) tutorialSlug.actor.spawnPos = new Vector2(right, tutorialSlug.actor.spawnPos.Y);
    }

    private void ShowHand(bool show)
    {
        if (tutorialHand.IsAlive()) tutorialHand.gameObject.SetActive(show);
    }

    private void SetSprite(Sprite sprite)
    {
        if (handImage.IsAlive() && sprite != null) handImage.sprite = sprite;
    }

    private void SetHandPos(Vector2 p)
    {
        // A plain position ends any hold on a button, or LateUpdate would move a tapping hand back
        // there.
        handAnchor = null;
        if (tutorialHand.IsAlive()) tutorialHand.position = new Vector3(p.X, p.Y, 0f);
    }

    /// <summary>Places the hand by a HUD button; it keeps that place while the HUD follows the camera.</summary>
    private void SetHandAt(Button button, Vector2 offset)
    {
        if (!button.IsAlive()) return;
        SetHandPos(ButtonPos(button) + offset);
        // Set after SetHandPos, which clears the anchor.
        handAnchor = button;
        handOffset = offset;
    }

    /// <summary>
    /// Repeats the placement each frame after the updates, so the tapping hand keeps up with the
    /// HUD. A carrying hand is left to Update, which is why handTap is tested.
    /// </summary>
    protected override void LateUpdate()
    {
        if (handAnchor.IsAlive() && handTap && tutorialHand.IsAlive())
        {
            var p = ButtonPos(handAnchor) + handOffset;
            tutorialHand.position = new Vector3(p.X, p.Y, 0f);
        }
    }

    /// <summary>
    /// A scale of -1 mirrors the hand left to right, and 1 gives its normal look.
    /// </summary>
    private void SetHandScale(float x)
    {
        if (tutorialHand.IsAlive()) tutorialHand.localScale = new Vector3(x, 1f, 1f);
    }

    private void ResetRotation()
    {
        if (tutorialHand.IsAlive()) tutorialHand.localRotation = Quaternion.Identity;
    }

    private void Rotate(float degrees)
    {
        if (!tutorialHand.IsAlive()) return;
        var r = tutorialHand.localEulerAngles;
        tutorialHand.localEulerAngles = new Vector3(r.X, r.Y, r.Z + degrees);
    }

    /// <summary>
    /// Brings an angle into the range -180 to 180, so that 334 becomes -26 and RotateHand can
    /// compare it with its negative limit.
    /// </summary>
    private static float NormalAngle(float a)
    {
        a %= 360f;
        if (a > 180f) a -= 360f;
        if (a < -180f) a += 360f;
        return a;
    }

    // ---- the room and the HUD ----

    /// <summary>Switches the tutorial slug's drag; a slug away on a mission has none to switch.</summary>
    private void SetSlugDrag(bool on)
    {
        // Looks the slug up again, so callers may use this before their own FindSlug and after the
        // slug has been replaced.
        FindSlug();
        if (!tutorialSlug.IsAlive()) return;
        if (on) tutorialSlug.EnableDrag();
        else tutorialSlug.DisableDrag();
    }

    private void SetScrolling(bool on)
    {
        if (slugScroller.IsAlive()) slugScroller.enabled = on;
        if (shopScroller.IsAlive()) shopScroller.enabled = on;
        if (shopSlider.IsAlive()) shopSlider.enabled = on;
    }

    private static void Interactable(Button button, bool on)
    {
        if (button.IsAlive()) button.interactable = on;
    }

    private static void Lock(params Button[] buttons)
    {
        foreach (var b in buttons) Interactable(b, false);
    }

    /// <summary>A HUD button's place when shown: the hand keeps to it while the button slides away under a menu.</summary>
    private static Vector2 ButtonPos(Button button)
    {
        var hide = button.GetComponent<ButtonHide>();
        // A button without ButtonHide doesn't slide away, so its present position is used.
        if (hide == null) return Pos(button.transform);
        var p = hide.shownPosition;
        return new Vector2(p.X, p.Y);
    }

    private static Vector2 Pos(Transform t) => new(t.position.X, t.position.Y);
}
