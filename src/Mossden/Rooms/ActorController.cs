using System.Collections;
using System.Globalization;
using System.Numerics;
using Mossden.Art;
using Mossden.Data;
using Mossden.Engine.Animations;
using Mossden.Engine.Core;
using Mossden.Engine.Physics;
using Mossden.Engine.Platform;
using Mossden.Engine.Rendering;
using Mossden.MiniGames;
using Mossden.UI;

namespace Mossden.Rooms;

/// <summary>
/// One slug in a room: picked up and dropped (on the trash, the round door, an elevator, a training object or
/// the floor), falling to its floor line, sliding through the round door, eating, wearing clothes, and playing
/// its idle, landing and training animations.
/// </summary>
public class ActorController : Behaviour
{
    public const float LOW_ENERGY = 25f;

    public ActorModel actor;
    public string actorName;
    public SlugUICanvas hudController;
    public InteractableController interactiveTarget;
    public ElevatorController elevator;
    private SkeletonAnimation _anim;
    private Renderer _animRenderer;
    private Collider2D _collider;
    private readonly List<Collider2D> _currWallColliders = new();
    private DragObject _drag;
    private SortObject _sorter;
    private bool _dropped;
    public float floorMaxY = -3.2f;
    private Vector2 _newFloorPos;
    public float fallSpeedMin = 0.2f;
    public float fallSpeedMax = 10f;
    public float fallAcceleration = 0.25f;
    public float fallSpeed;
    public string lastGearUsed = "";
    public bool movingFood;
    public Vector3 foodDestination;
    public RoundDoor roundDoor;
    public Vector2 doorSlideDest;
    public bool slideInDoor;
    public bool slideOutDoor;
    public ConsumableController currentFood;
    public float foodSpeed = 5f;
    public float fallDistance = 2f;
    public int animCounter;
    public string hatSlot1 = "hat1", hatSlot2 = "hat2", glassesSlot = "glasses1", tieSlot = "tie1";
    public int currHat = -1, currGlasses = -1, currTie = -1;
    public bool onDoor;
    public bool onElevator;
    private bool _interacting;
    public Vector2 slideOutPos;

    private bool _started;

    // ---------------------------------------------------------------- creation and accessors

    /// <summary>Makes the slug's object from its template, named after the slug.</summary>
    public static ActorController Create(string slugName)
    {
        GameObject go = null;
        if (SlugTemplate.EnsureRegistered(slugName)) go = EngineObject.Instantiate(GameRigs.SlugPath(slugName));
        var slug = go != null ? go.GetComponent<ActorController>() : null;
        if (slug == null)
        {
            Log.Warning("[ActorController] Unable to instantiate prefab for '" + slugName + "'");
            if (go != null) Destroy(go);
            return null;
        }
        go.name = slugName;
        return slug;
    }

    public bool interacting => _interacting;

    public int layer
    {
        get
        {
            Log.Info("LAYER CALL FOR: " + gameObject.name);
            return _animRenderer.sortingOrder;
        }
    }

    public SortObject sortObject => _sorter;

    /// <summary>The slug is falling to its floor line.</summary>
    public bool dropped => _dropped;

    /// <summary>Where the slug is falling to (its centre).</summary>
    public Vector2 newFloorPos => _newFloorPos;

    public SkeletonAnimation skeletonAnimation => _anim;

    public bool eating => _anim.IsAlive() && _anim.AnimationState.ToString().Contains("eat");

    public void EnableDrag() { if (_drag.IsAlive()) _drag.active = true; }
    public void DisableDrag() { if (_drag.IsAlive()) _drag.active = false; }

    // ---------------------------------------------------------------- engine entry points

    protected override void Awake()
    {
        _anim = GetComponent<SkeletonAnimation>();
        _animRenderer = _anim;
        _collider = GetComponent<Collider2D>();
        _drag = GetComponent<DragObject>();
        _sorter = GetComponent<SortObject>();
        if (_sorter != null) _sorter._Renderer = _animRenderer;
        actor = ActorModel.GetActor(actorName ?? "");
        if (actor == null)
        {
            Log.Warning("[ActorController] Couldn't find data for '" + gameObject.name + "'");
            return;
        }
        actor.scene = SceneManager.GetActiveScene()?.name ?? "";
        actor.ResetEquipment();
        actor.onEnergyChange += OnEnergyChange;
        actor.onNewLevel += OnNewLevel;
        actor.onXPChange += OnXPChange;
        SlugHudTemplate.EnsureRegistered();
        var hud = EngineObject.Instantiate(SlugUICanvas.TemplatePath, transform, false);
        hudController = hud != null ? hud.GetComponent<SlugUICanvas>() : null;
        hudController?.Init(actor);
    }

    protected override void Start()
    {
        _started = true;
        if (actor == null)
        {
            // no record: the slug stands still and can't be picked up
            DisableDrag();
            return;
        }
        _collider.isTrigger = true;
        _anim.AnimationState.Complete += AnimationComplete;
        _drag.onDragStart += OnDragStart;
        _drag.onDragMove += OnDragMove;
        _drag.onDragEnd += OnDragEnd;
        transform.position += new Vector3(0f, 0f, -1f);
        SwapEquipment(true);
        UpdateMood();
        if (UserPrefsModel.TutorialActive && UserPrefsModel.tutorialStage == 0) Hud?.CheckTutorial("spawn", true);
    }

    protected override void Update()
    {
        if (_dropped) Fall();
        else if (movingFood) Eat();
        else if (slideInDoor) SlideIn();
        else if (slideOutDoor) SlideOut();
    }

    protected override void OnDestroy()
    {
        if (actor != null)
        {
            actor.onEnergyChange -= OnEnergyChange;
            actor.onNewLevel -= OnNewLevel;
            actor.onXPChange -= OnXPChange;
        }
        if (_sorter.IsAlive()) _sorter.sorted -= ItemSorted;
    }

    // ---------------------------------------------------------------- per-frame modes

    private float H => _collider.IsAlive() ? _collider.bounds.size.Y : 0f;
    private Vector2 Pos2 => new(transform.position.X, transform.position.Y);

    private bool MoveTowards(Vector2 target, float speed, float z)
    {
        var p = FloatingText.MoveTowards(Pos2, target, speed * Time.deltaTime);
        transform.position = new Vector3(p, z);
        return p == target;
    }

    private void Fall()
    {
        bool arrived = MoveTowards(_newFloorPos, fallSpeed, -8f);
        if (fallSpeed < fallSpeedMax) fallSpeed += fallAcceleration;
        if (!arrived) return;
        transform.position = new Vector3(_newFloorPos, -8f);
        EndFall();
    }

    private void EndFall()
    {
        _collider.isTrigger = true;
        Land();
        Cam?.EnableDragging(true);
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (_dropped) EndFall();
    }

    private void SlideIn()
    {
        bool arrived = MoveTowards(doorSlideDest, fallSpeedMax, 0f);
        if (roundDoor.IsAlive() && _animRenderer.sortingOrder != roundDoor.sortOrder - 2)
        {
            float x = transform.position.X, doorX = roundDoor.transform.position.X;
            if (FloorEven ? x >= doorX : x <= doorX) _animRenderer.sortingOrder = roundDoor.sortOrder - 2;
        }
        if (!arrived) return;
        Queue("idle01", false);
        Hud?.ToggleLevelSelect(this);
        slideInDoor = false;
    }

    private void SlideOut()
    {
        bool arrived = MoveTowards(slideOutPos, fallSpeedMax, 0f);
        if (roundDoor.IsAlive() && _animRenderer.sortingOrder != roundDoor.sortOrder)
        {
            float x = transform.position.X, doorX = roundDoor.transform.position.X;
            if (FloorEven ? x <= doorX : x >= doorX) _animRenderer.sortingOrder = roundDoor.sortOrder;
        }
        if (!arrived) return;
        _animRenderer.sortingLayerName = "Props";
        slideOutDoor = false;
        _dropped = true;
        fallSpeed = fallSpeedMin;
        float doorY = transform.position.Y, doorH = 0f;
        if (roundDoor.IsAlive())
        {
            roundDoor.stayOpen = false;
            roundDoor.ToggleOpen(false);
            doorY = roundDoor.transform.position.Y;
            doorH = roundDoor.height;
        }
        _newFloorPos = new Vector2(transform.position.X, doorY - doorH / 2f - H / 2f);
        _sorter.sortPosition = _newFloorPos.Y - H / 2f;
        actor.spawnPos = new Vector2(transform.position.X, _newFloorPos.Y);
        Room?.SortEntities();
        _anim.AnimationState.Complete -= AnimationComplete;
        _anim.AnimationState.Complete += AnimationComplete;
        hudController?.EnableEnergy();
    }

    // ---------------------------------------------------------------- dragging

    public void OnDragStart()
    {
        RoomSound("pickup");
        UserPrefsModel.activeActor = gameObject.name;
        Cam?.EnableDragging(false);
        _animRenderer.sortingOrder = 10;
        _animRenderer.sortingLayerName = "Drag";
        Clear();
        Queue("dropping01", true);
        hudController?.ShowStats(true, true);
        if (interactiveTarget.IsAlive()) interactiveTarget.StartGlow();
        Hud?.HideTutorialHand();
    }

    public void OnDragMove() => Cam?.CheckPlayerDrag(Pos2, true);

    public void OnDragEnd()
    {
        hudController?.HideStats(false);
        _drag.active = false;
        _animRenderer.sortingLayerName = "Props";
        _dropped = true;
        fallSpeed = fallSpeedMin;
        _collider.isTrigger = false;
        Cam?.EnableDragging(true);

        var hud = Hud;
        if (hud != null && hud.SlugOnTrash())
        {
            KillSlug();
            return;
        }
        if (onDoor)
        {
            // only a slug at full energy goes through, whatever state the door was left in
            if (roundDoor.IsAlive() && roundDoor.isOpen && actor.energy >= ActorModel.MAX_ENERGY)
            {
                DoorSlideIn();
                return;
            }
            hud?.LowEnergyPopupOpen();
        }
        else if (onElevator || interactiveTarget.IsAlive())
        {
            _collider.isTrigger = true;
            if (onElevator && elevator.IsAlive() && !elevator.interacting)
            {
                ElevatorInteraction();
                Room?.RemoveFromSortList(_sorter);
                Land();
                hudController?.HideStats(true);
                return;
            }
            if (CheckForInteraction())
            {
                Land();
                _collider.enabled = false;
                if (interactiveTarget.IsAlive()) interactiveTarget.EndGlow();
                _sorter.sorted -= ItemSorted;
                _sorter.sorted += ItemSorted;
                return;
            }
        }
        if (interactiveTarget.IsAlive()) interactiveTarget.EndGlow();
        _newFloorPos = Pos2 + new Vector2(0f, -fallDistance);
        CalculateFloorPos();
    }

    public void ForceDrop() => _drag.StopDrag();

    /// <summary>Finishes the fall target: the lowest wall touched, within the camera's bottom and the highest line.</summary>
    public void CalculateFloorPos()
    {
        float y = _newFloorPos.Y;
        if (_currWallColliders.Count > 0)
        {
            float lowest = float.MaxValue;
            foreach (var wall in _currWallColliders)
                if (wall.IsAlive()) lowest = Math.Min(lowest, wall.transform.position.Y);
            if (lowest < y) y = lowest;
        }
        var cam = Camera.main;
        float bottom = cam != null ? -cam.orthographicSize : float.MinValue;
        if (y < bottom) y = bottom;
        else if (y > floorMaxY) y = floorMaxY;
        _newFloorPos = new Vector2(_newFloorPos.X, y + H / 2f);
        _sorter.sortPosition = y;
        actor.spawnPos = new Vector2(transform.position.X, _newFloorPos.Y);
        Room?.SortEntities();
    }

    public bool CheckForInteraction()
    {
        var target = interactiveTarget;
        if (!target.IsAlive() || _interacting || target.interacting || target.label == "fridge")
        {
            _drag.active = true;
            _sorter.sortPosition = transform.position.Y - H / 2f;
            actor.spawnPos = Pos2;
            Room?.SortEntities();
            return false;
        }
        if (target.IsColliding(_collider.bounds))
        {
            if (target.flip) _anim.Skeleton.FlipX = true;
            _interacting = true;
            target.MoveToPosition(_anim, this, hudController);
            lastGearUsed = target.inter != null ? target.inter.interName : target.label ?? "";
            if (target.sortSlug) Room?.RemoveFromSortList(_sorter);
            return true;
        }
        target.EndGlow();
        interactiveTarget = null;
        return false;
    }

    public void ElevatorInteraction()
    {
        if (_interacting)
        {
            _drag.active = true;
            return;
        }
        _anim.Skeleton.FlipX = true;
        _interacting = true;
        elevator.MoveToPosition(_anim);
        actor.spawnPos = Vector2.Zero;
        if (currHat >= 0) RemoveGear(true, false, false);
    }

    public void ItemSorted(int newOrder)
    {
        if (interactiveTarget.IsAlive()) interactiveTarget.CharSorted();
    }

    public void SetPosition(Vector3 newPos, bool changePosition)
    {
        if (changePosition)
        {
            transform.position = newPos;
            if (actor != null) actor.spawnPos = new Vector2(newPos.X, newPos.Y);
        }
        if (_sorter.IsAlive()) _sorter.sortPosition = newPos.Y - H / 2f;
    }

    public void StopInteraction()
    {
        if (!interactiveTarget.IsAlive() || !_interacting) return;
        interactiveTarget.ResetInteraction();
        interactiveTarget = null;
        _collider.enabled = true;
        _sorter.sorted -= ItemSorted;
    }

    public void KillSlug()
    {
        actor.RemoveEquipable("hat");
        actor.RemoveEquipable("glasses");
        actor.RemoveEquipable("tie");
        actor.spawnPos = Vector2.Zero;
        Room?.RemoveSlug(gameObject.name);
    }

    // ---------------------------------------------------------------- the round door

    public void DoorSlideIn()
    {
        hudController?.HideStats(true);
        _anim.AnimationState.Complete -= AnimationComplete;
        slideInDoor = true;
        _dropped = false;
        doorSlideDest = new Vector2(roundDoor.transform.position.X, roundDoor.transform.position.Y);
        roundDoor.stayOpen = true;
        if (!FloorEven)
        {
            _anim.Skeleton.FlipX = false;
            doorSlideDest -= new Vector2(4f, 2f);
        }
        else
        {
            _anim.Skeleton.FlipX = true;
            doorSlideDest += new Vector2(4f, -2f);
        }
        _animRenderer.sortingLayerName = roundDoor.sortLayerName;
        _animRenderer.sortingOrder = roundDoor.sortOrder;
        Clear();
        Queue("flying01", true);
        SetGameData();
        actor.spawnPos = Vector2.Zero;
        RoomSound("enterDoor");
    }

    public void DoorSlideOut()
    {
        slideOutDoor = true;
        Queue("landing01", false);
        var door = roundDoor.IsAlive() ? roundDoor.transform.position : transform.position;
        slideOutPos = new Vector2(door.X, door.Y);
        if (!FloorEven)
        {
            _anim.Skeleton.FlipX = true;
            slideOutPos.X += 2f;
        }
        else
        {
            _anim.Skeleton.FlipX = false;
            slideOutPos.X -= 2f;
        }
    }

    public void SetGameData()
    {
        GameData.currentGlassesId = currGlasses;
        GameData.currentHatId = currHat;
        GameData.currentTieId = currTie;
    }

    // ---------------------------------------------------------------- contacts

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var name = other.gameObject.name;
        if (name == "Wall" && _drag.IsAlive() && _drag.dragging) _currWallColliders.Insert(0, other);
        if (name == "RoundDoor" && actor != null && actor.energy == ActorModel.MAX_ENERGY)
        {
            onDoor = true;
            if (!roundDoor.IsAlive()) roundDoor = other.GetComponent<RoundDoor>();
            roundDoor?.ToggleOpen(true);
            return;
        }
        if (name == "RoundDoor")
        {
            onDoor = true;
            hudController?.PulseEnergy(3, true);
            RoomSound("lowEnergyDoor");
        }
        if (name.Contains("Elevator"))
        {
            var e = other.GetComponent<ElevatorController>();
            if (e != null && e.isUnlocked)
            {
                onElevator = true;
                elevator = e;
            }
            return;
        }
        if (name == "RoundDoor") return;
        var target = other.GetComponent<InteractableController>();
        if (!_interacting && target != null && !target.interacting)
        {
            if (interactiveTarget.IsAlive() && interactiveTarget != target) interactiveTarget.EndGlow();
            interactiveTarget = target;
            if (_animRenderer.sortingLayerName == "Drag") target.StartGlow();
        }
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        var name = other.gameObject.name;
        if (name == "Wall") _currWallColliders.Remove(other);
        if (onDoor && name == "RoundDoor")
        {
            if (!slideInDoor) onDoor = false;
            if (roundDoor.IsAlive()) roundDoor.ToggleOpen(false);
        }
        else if (name.Contains("Elevator"))
        {
            onElevator = false;
            elevator = null;
        }
        else
        {
            // only the slug's own target is let go; any other object (a wall, the floor) has nothing to end
            var target = other.GetComponent<InteractableController>();
            if (target != null && target == interactiveTarget && !_interacting)
            {
                target.EndGlow();
                interactiveTarget = null;
            }
        }
    }

    // ---------------------------------------------------------------- feeding

    public void EatFood(ConsumableController food)
    {
        _drag.active = false;
        movingFood = true;
        currentFood = food;
        foodDestination = transform.position + new Vector3(0f, 0f, -1f);
        var sprite = food.GetComponent<SpriteRenderer>();
        if (sprite != null) sprite.sortingOrder = _animRenderer.sortingOrder;
        food.transform.position = foodDestination;
    }

    private void Eat()
    {
        var food = currentFood;
        if (!food.IsAlive())
        {
            // the item went (the room's food cap, say): the slug is free again rather than stuck unpickable
            movingFood = false;
            currentFood = null;
            _drag.active = true;
            return;
        }
        var ft = food.transform;
        if (new Vector2(ft.position.X, ft.position.Y) != Pos2)
            ft.position = MoveTowards3(ft.position, foodDestination, foodSpeed * Time.deltaTime);
        ft.localScale -= new Vector3(0.05f, 0.05f, 0f);
        // a tolerance keeps the fifteenth step of 0.05 from landing a hair above a quarter
        if (ft.localScale.X > 0.25f + 1e-4f) return;
        Clear();
        Queue("eating01", false);
        ft.localScale = Vector3.Zero;
        movingFood = false;
        if (UserPrefsModel.TutorialActive)
        {
            RoomSound("feed");
            return;
        }
        var item = food.consumable;
        var kind = item?.model;
        string group = kind?.group;
        if (kind != null && actor.Likes(group, ActorModel.CATEGORY_CONSUMABLE))
        {
            Queue("eatGood01", false);
            RoomSound("feed_Like");
        }
        else if (kind != null && actor.Dislikes(group, ActorModel.CATEGORY_CONSUMABLE))
            Queue("eatBad01", false);
        else
            RoomSound("feed");
        if (item == null)
        {
            FoodDone(null);
            return;
        }
        item.onConsume += FoodDone;
        actor.UseConsumable(item);
    }

    private static Vector3 MoveTowards3(Vector3 from, Vector3 to, float step)
    {
        var d = to - from;
        float len = d.Length();
        return len <= step || len == 0f ? to : from + d / len * step;
    }

    public void FoodDone(Consumable item)
    {
        if (currentFood.IsAlive() && currentFood.consumable != null) currentFood.consumable.onConsume -= FoodDone;
        if (currentFood.IsAlive()) Room?.DestroyFood(currentFood);
        currentFood = null;
        _drag.active = true;
    }

    // ---------------------------------------------------------------- clothing

    /// <summary>The number after the slot word in a clothing file name ("hat3" → 3); -1 when there is none.</summary>
    public static int ClothingNumber(string fileName, string word)
    {
        var digits = (fileName ?? "").Replace(word, "");
        return int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : -1;
    }

    public void SwapEquipment(bool firstLaunch)
    {
        if (firstLaunch && actor != null)
        {
            foreach (var item in actor.GetEquipables())
            {
                var f = item.filename ?? "";
                if (f.Contains("hat")) currHat = ClothingNumber(f, "hat");
                else if (f.Contains("glasses")) currGlasses = ClothingNumber(f, "glasses");
                else if (f.Contains("tie")) currTie = ClothingNumber(f, "tie");
            }
        }
        var sk = _anim.Skeleton;
        foreach (var slot in new[] { hatSlot1, hatSlot2, glassesSlot, tieSlot })
            if (sk.FindSlot(slot) != null) sk.SetAttachment(slot, null);
        if (currHat >= 0)
        {
            SetSkinIfPresent(sk, "antennaeOff01");
            sk.SetAttachment(currHat is 10 or 11 or 12 ? hatSlot2 : hatSlot1, "hat" + currHat);
        }
        else SetSkinIfPresent(sk, "antennaeOn01");
        if (currGlasses != -1) sk.SetAttachment(glassesSlot, "glasses" + currGlasses);
        if (currTie != -1) sk.SetAttachment(tieSlot, "tie" + currTie);
    }

    private static void SetSkinIfPresent(Skeleton sk, string skin)
    {
        if (sk.Data.FindSkin(skin) != null) sk.SetSkin(skin);
    }

    public void StartSwap(EquipmentController item)
    {
        RoomSound("equip");
        var record = EquipableModel.GetEquipable(item.gameObject.name);
        EquipableModel replaced = record != null ? actor.SetEquipable(record) : null;
        var f = item.fileName ?? "";
        if (f.Contains("hat")) currHat = ClothingNumber(f, "hat");
        else if (f.Contains("tie")) currTie = ClothingNumber(f, "tie");
        else if (f.Contains("glasses")) currGlasses = ClothingNumber(f, "glasses");
        item.SwapEquipment(replaced);
        SwapEquipment(false);
    }

    public void RemoveGear(bool hat, bool glasses, bool tie)
    {
        if (hat)
        {
            string file = "hat" + currHat.ToString(CultureInfo.InvariantCulture);
            // The loose hat carries its own key name, so putting it back on a slug finds its record.
            var worn = actor.equips.TryGetValue("hat", out var hatName) ? hatName : null;
            var item = EquipmentController.Create(worn ?? "DroppedHat", file);
            if (item != null)
            {
                item.transform.position = transform.position;
                item.DropItem();
            }
            actor.RemoveEquipable("hat");
            currHat = -1;
        }
        SwapEquipment(false);
    }

    // ---------------------------------------------------------------- animation

    public void AnimationComplete(AnimationState state, int trackIndex, int loopCount)
    {
        string s = state.ToString();
        if (s.Contains("eat"))
        {
            _drag.active = true;
            currentFood = null;
            if (UserPrefsModel.TutorialActive && hudController != null)
            {
                hudController.FloatText("Energy", 20);
                hudController.ShowStats(true, false);
                hudController.PulseEnergy(2, false);
                hudController.HideStats(false);
            }
            // nothing queued after the last bite: back to the idle loop rather than frozen mid-chew
            var current = state.GetCurrent(0);
            if (current == null || current.Next == null)
            {
                Clear();
                Queue("idle01", true);
            }
            return;
        }
        if ((!s.Contains("idle") && !_interacting) || s.Contains("End"))
        {
            _interacting = false;
            _drag.active = true;
            _anim.Skeleton.FlipX = false;
            Clear();
            Queue("idle01", true);
            var p = transform.position;
            transform.position = new Vector3(p.X, p.Y, -8f);
            if (!string.IsNullOrEmpty(lastGearUsed))
            {
                var gear = lastGearUsed;
                lastGearUsed = "";
                actor.UseGear(gear);
            }
            if (s.Contains("End"))
            {
                _sorter.sortPosition = transform.position.Y - H / 2f;
                actor.spawnPos = Pos2;
                Room?.AddToSortList(_sorter);
                _collider.enabled = true;
                _sorter.sorted -= ItemSorted;
            }
            if (interactiveTarget.IsAlive() && interactiveTarget.IsCurrentSlug(gameObject.name))
            {
                interactiveTarget.ResetInteraction();
                if (!interactiveTarget.IsColliding(_collider.bounds))
                {
                    interactiveTarget.EndGlow();
                    interactiveTarget = null;
                }
            }
            return;
        }
        if (s == "idle01")
        {
            int r = Rand.Range(1, 10);
            if (r <= 8 && animCounter != 10)
            {
                animCounter++;
                return;
            }
            Clear();
            Queue("idle02", false);
            return;
        }
        if (s == "idle02")
        {
            Clear();
            Queue("idle01", true);
            animCounter = 0;
        }
    }

    // ---------------------------------------------------------------- record events

    public void OnEnergyChange(ActorModel record)
    {
        UpdateMood();
        if (record.energyChange > 1f) hudController?.FloatText("Energy", record.energyChange);
    }

    public void OnNewLevel(ActorModel record)
    {
        if (hudController != null)
        {
            hudController.FloatText("Level", record.level);
            hudController.UpdateLevel();
        }
        if (isActiveAndEnabled) StartCoroutine(DelayedLevelPopup());
        Hud?.SlugLeveledUp(record);
    }

    public void OnXPChange(ActorModel record, string interactionName)
    {
        hudController?.FloatText("XP", record.xpChange);
        Hud?.RefreshSlugEntry(actorName);
        if (Room == null) return;
        if (record.Dislikes(interactionName, ActorModel.CATEGORY_INTERACTABLE)) RoomSound("xp_Bad");
        else if (record.Likes(interactionName, ActorModel.CATEGORY_INTERACTABLE)) RoomSound("xp_Good");
        else RoomSound("xp_Neutral");
    }

    public IEnumerator DelayedLevelPopup()
    {
        yield return new WaitForSeconds(0.5f);
        Hud?.ShowLevelPopup(actor);
    }

    public void UpdateName() => hudController?.UpdateName();

    /// <summary>A tired slug's eyelids droop; they lift again once its energy is back up.</summary>
    public void UpdateMood()
    {
        if (!_anim.IsAlive() || actor == null || !_anim.valid) return;
        bool sleepy = actor.energy < LOW_ENERGY;
        foreach (var lid in new[] { "lidL01", "lidR01" })
        {
            var slot = _anim.Skeleton.FindSlot(lid);
            if (slot != null) slot.Attachment = sleepy ? _anim.Skeleton.GetAttachment(slot.Data.Index, "lidSleepy") : null;
        }
    }

    // ---------------------------------------------------------------- helpers

    private void Land()
    {
        _dropped = false;
        Clear();
        Queue("landing01", false);
    }

    private void Clear() => _anim.AnimationState.ClearTracks();

    private void Queue(string name, bool loop) => _anim.AnimationState.AddAnimation(0, name, loop, 0f);

    private bool FloorEven => Room is { } r && r.FloorNum % 2 == 0;

    private static RoomLevel Room => RoomLevel.room.IsAlive() ? RoomLevel.room : null;
    private static UIController Hud => UIController.instance.IsAlive() ? UIController.instance : null;
    private static CameraScroll Cam => CameraScroll.instance.IsAlive() ? CameraScroll.instance : null;

    /// <summary>Plays one of the room's sounds; nothing without a room.</summary>
    public static void RoomSound(string key) => Room?.PlaySound(key);
}
