/*
 * Runs one floor of the game from scene start to teardown. Awake claims the static room reference,
 * and Start fills the spawn pools, brings in saved slugs and food, then subscribes to model events
 * for later arrivals. A new arrival goes into its own list and into SortList, gets a position, and
 * may pass through PoofSetup, which hides it until StartPoof shows it and sorts the room. Removal
 * has to take a thing off both lists as well as destroy it. Caps are enforced partly by callers
 * and partly after adding, so a list can briefly hold one too many.
 */
using System.Collections;
using System.Numerics;
using Mossden.Core;
using Mossden.Data;
using Mossden.Engine.Animations;
using Mossden.Engine.Audio;
using Mossden.Engine.Core;
using Mossden.Engine.Platform;
using Mossden.Engine.Rendering;
using Mossden.UI;

namespace Mossden.Rooms;

/// <summary>
/// The floor controller: brings the floor up, keeps its slugs, food and clothing within their caps,
/// places new things on spawn points with a poof, changes floors, and owns the room's drag switch, the
/// one object a finger holds, the depth-sort list and the room's sounds.
/// </summary>
[ExecutionOrder(-100)]
public class RoomLevel : Behaviour
{
    /// <summary>
    /// Set only when Awake finds a live LoadManager, and cleared by OnDestroy or a game reset, so
    /// users must be ready for a null or dead reference.
    /// </summary>
    public static RoomLevel room;

    /// <summary>Absent slugs and items already reported, so a long session says it once.</summary>
    private static readonly HashSet<string> reported = new(StringComparer.Ordinal);

    /// <summary>
    /// Statics outlive a scene, so a game reset has to clear them by hand. The static constructor
    /// runs once per process, which keeps this to a single registration.
    /// </summary>
    static RoomLevel() => GameReset.Register(() => { room = null; reported.Clear(); });

    // ---- settings the floor scene supplies ----
    public int FloorNum = 1;
    /// <summary>
    /// Side 1 is the part of the floor open from the start; side 2 points join the pool only while
    /// DoorUnlocked is true. Null entries are skipped.
    /// </summary>
    public Transform[] slugSpawnsSide1 = [];
    public Transform[] slugSpawnsSide2 = [];
    /// <summary>
    /// The full sets of item points. ResetPropSpawns copies them into propSpawns1 and propSpawns2,
    /// which are used up, so these stay whole for the next refill.
    /// </summary>
    public List<Transform> propSpawnsSide1 = new();
    public List<Transform> propSpawnsSide2 = new();
    /// <summary>
    /// Used for arrivals from a lower-numbered floor, while entryElevatorLower serves those from a
    /// higher-numbered one, since floor numbers grow downward.
    /// </summary>
    public ElevatorController entryElevatorUpper;
    public ElevatorController entryElevatorLower;
    /// <summary>
    /// Optional: without it new things are simply switched on, with the spawn sound. Between uses
    /// it is parked far to the left at x = -100.
    /// </summary>
    public SkeletonAnimation spawnPoof;
    public ParticleSystem poofParticles;
    public LockedDoor _lockedDoor;
    public CameraScroll cameraController;
    public AudioClip musicClip;
    public AudioClip foodSpawn_SFX, pickup_SFX, feed_SFX, feed_Like_SFX, equip_SFX, xp_Neutral_SFX, xp_Good_SFX, xp_Bad_SFX,
        energyFull_SFX, energyPulse_SFX, xpPulse_SFX, enterDoor_SFX, lowEnergyDoor_SFX;

    // ---- state ----
    public List<Transform> slugSpawns = new();
    /// <summary>
    /// Points still free on each side. ConsumableSpawnPos removes the one it hands out, so a point
    /// is not reused until its list has run empty and been refilled.
    /// </summary>
    public List<Transform> propSpawns1 = new();
    public List<Transform> propSpawns2 = new();
    /// <summary>
    /// Everything drawn by depth, slugs and items alike. After SortEntities it runs from the lowest
    /// sortPosition to the highest.
    /// </summary>
    public List<SortObject> SortList = new();
    /// <summary>
    /// In order of arrival, as are foodList and equipList; the eviction code relies on that and
    /// takes the earliest entry that may go.
    /// </summary>
    public List<ActorController> slugList = new();
    public List<ConsumableController> foodList = new();
    public List<EquipmentController> equipList = new();
    /// <summary>
    /// SpawnActor does not check this cap itself. SpawnInitialSlugs, MenuSpawnSlug and
    /// ShowMissionSlug each test it first and react differently.
    /// </summary>
    public readonly int maxSlugCount = 4;
    public readonly int maxFoodCount = 3;
    public readonly int maxEquipCount = 3;
    /// <summary>
    /// The one thing waiting for StartPoof, inactive meanwhile; null when nothing waits.
    /// </summary>
    public GameObject newItem;
    public Vector2 newItemSize;
    public Vector2 poofSize;

    private bool _dragEnabled = true;
    private GameObject _currDragObject;
    /// <summary>
    /// Set when Awake leaves for the AppMaster scene, so that Start does not build a floor that is
    /// about to be replaced.
    /// </summary>
    private bool noMaster;
    /// <summary>
    /// Record which event subscriptions were really made, so OnDestroy undoes exactly those even if
    /// setup stopped early.
    /// </summary>
    private bool listeningBack, listeningModels;
    private AnimationState poofState;

    /// <summary>The room-wide drag switch: carried objects and the camera act only while it is on.</summary>
    public bool dragEnabled
    {
        get => _dragEnabled;
        set => _dragEnabled = value;
    }

    /// <summary>The one object a finger holds in this room.</summary>
    public GameObject currDragObject
    {
        get => _currDragObject;
        set => _currDragObject = value;
    }

    /// <summary>The y of the current floor controller's object.</summary>
    public static float floorHeight => room.IsAlive() ? room.transform.position.Y : 0f;

    /// <summary>The name of the scene this floor stands in.</summary>
    public string sceneName => gameObject.scene?.name ?? SceneManager.GetActiveScene()?.name ?? "";

    /// <summary>
    /// Needs the master services. Without a live LoadManager it loads AppMaster and returns before
    /// touching room or any event, and noMaster then stops Start as well.
    /// </summary>
    protected override void Awake()
    {
        if (!LoadManager.instance.IsAlive())
        {
            noMaster = true;
            SceneManager.LoadScene("AppMaster");
            return;
        }
        if (Screen.orientation != ScreenOrientation.LandscapeRight)
        {
            Log.Info("[RoomLevel] Changing orientation to LandscapeRight now");
            Screen.orientation = ScreenOrientation.LandscapeRight;
        }
        Application.targetFrameRate = 60;
        room = this;
        LoadManager.onBackPressed += LoadManager_onBackPressed;
        listeningBack = true;
    }

    /// <summary>
    /// The order matters: spawn pools are filled before anything is placed, and the model events
    /// are hooked up after the saved food is in, so that food enters without a poof. The spawn
    /// calls here skip sorting because the single SortEntities at the end covers them all.
    /// </summary>
    protected override void Start()
    {
        if (noMaster) return;
        ResetSlugSpawns();
        ResetPropSpawns();
        StartCoroutine(SetupLevel());
        SpawnInitialSlugs();
        SpawnInitialFood();
        CheckElevatorIntro();
        ConsumableModel.onCreate += ConsumableListener;
        EquipableModel.onPurchase += EquipmentListener;
        listeningModels = true;
        if (spawnPoof.IsAlive())
        {
            poofState = spawnPoof.state;
            if (poofState != null) poofState.Complete += AnimationComplete;
        }
        else Report("poof", "[RoomLevel] This floor has no spawn poof; new items just appear");
        var ui = UIController.instance;
        if (ui.IsAlive()) ui.StartTutorial();

        // Dragging is off until one of three cases turns it on: at once in the tutorial, after a
        // one-second wait when the active slug has a finished minigame to reward, and at once
        // otherwise.
        dragEnabled = false;
        var active = string.IsNullOrEmpty(UserPrefsModel.activeActor) ? null : ActorModel.GetActor(UserPrefsModel.activeActor);
        if (UserPrefsModel.TutorialActive) dragEnabled = true;
        else if (active != null && active.completedGame) StartCoroutine(AddMinigameXP());
        else dragEnabled = true;

        Resources.UnloadUnusedAssets();
        if (SoundManager.instance.IsAlive()) SoundManager.instance.PlayMusic(musicClip, true);
        if (ui.IsAlive()) ui.CheckMissionRewards();
        SortEntities();
    }

    protected override void Update()
    {
        // With one mouse pointer a finger id comes back at once: a new press with the holding
        // finger's id means its release was missed, so the old hold ends before anyone looks.
        var held = _currDragObject;
        // The field can outlive its object: a held thing that was destroyed is dropped here, so
        // that it does not block the next hold.
        if (held == null) return;
        if (!held.IsAlive())
        {
            _currDragObject = null;
            return;
        }
        var touches = Engine.Inputs.Input.touches;
        for (int i = 0; i < touches.Count; i++)
        {
            // Only a touch that began this frame can reveal a missed release, and only the first
            // such touch is examined. The hold ends just when that touch carries the id stored in
            // the held object's DragObject.
            if (touches[i].phase != Engine.Inputs.TouchPhase.Began) continue;
            var drag = held.GetComponent<DragObject>();
            if (drag != null && drag.touching && drag.touchID == touches[i].fingerId) drag.ReleaseHold();
            return;
        }
    }

    /// <summary>
    /// The events are static and would keep calling this floor after its destruction if it stayed
    /// subscribed.
    /// </summary>
    protected override void OnDestroy()
    {
        if (listeningBack) LoadManager.onBackPressed -= LoadManager_onBackPressed;
        if (listeningModels)
        {
            ConsumableModel.onCreate -= ConsumableListener;
            EquipableModel.onPurchase -= EquipmentListener;
        }
        listeningBack = listeningModels = false;
        // Another floor may have claimed the reference in its own Awake already, so only this
        // floor's own claim is cleared.
        if (room == this) room = null;
    }

    private IEnumerator SetupLevel()
    {
        yield return new WaitForSeconds(0.1f);
        var cam = Camera.main;
        var fit = cam != null ? cam.GetComponent<CameraFit>() : null;
        if (fit != null) fit.StartComputation();
    }

    /// <summary>
    /// Grants 20 XP one second after Start. Dragging is switched on before the actor is looked up,
    /// so a missing actor cannot leave the room locked.
    /// </summary>
    private IEnumerator AddMinigameXP()
    {
        yield return new WaitForSeconds(1f);
        dragEnabled = true;
        var actor = ActorModel.GetActor(UserPrefsModel.activeActor);
        if (actor == null) yield break;
        actor.AddXP(20, "");
        // Cleared only now: leaving during the wait keeps the bonus for the next visit.
        actor.completedGame = false;
    }

    // ---- spawn points ----

    public void ResetSlugSpawns()
    {
        // Points are appended and the list is not cleared first, so the spawn code calls this only
        // when the pool is empty.
        foreach (var p in slugSpawnsSide1) if (p != null) slugSpawns.Add(p);
        if (DoorUnlocked)
            foreach (var p in slugSpawnsSide2) if (p != null) slugSpawns.Add(p);
    }

    public void ResetPropSpawns()
    {
        // Each side refills on its own and only when empty, so points still free on one side are
        // unaffected by the other running out.
        if (propSpawns1.Count == 0) propSpawns1 = new List<Transform>(propSpawnsSide1);
        if (propSpawns2.Count == 0) propSpawns2 = new List<Transform>(propSpawnsSide2);
    }

    /// <summary>
    /// A floor without a door counts as locked, which keeps side 2 out of use; the absence is
    /// logged once.
    /// </summary>
    private bool DoorUnlocked => _lockedDoor.IsAlive() ? _lockedDoor.isUnlocked : Report("door", "[RoomLevel] This floor has no locked door") && false;

    /// <summary>
    /// Picks a free item point on the active slug's side of the door and uses it up. Side 1 is the
    /// default when the door is locked, no slug is active, or the active slug is not in this room.
    /// </summary>
    public Vector3 ConsumableSpawnPos()
    {
        ResetPropSpawns();
        bool side2 = false;
        var activeName = UserPrefsModel.activeActor;
        if (DoorUnlocked && !string.IsNullOrEmpty(activeName))
        {
            var slug = GetSlug(activeName);
            if (slug != null)
            {
                float x = slug.transform.position.X, doorX = _lockedDoor.transform.position.X;
                // Side 2 lies right of the door on odd floors and left of it on even ones. With
                // the door at x = 3 and the slug at x = 5, floor 1 gives side 2 and floor 2 gives
                // side 1.
                side2 = FloorNum % 2 != 0 ? x > doorX : x < doorX;
            }
        }
        var list = side2 ? propSpawns2 : propSpawns1;
        if (list.Count == 0)
        {
            Report("propSpawns", "[RoomLevel] No free food spawn point; using the middle of the open floor");
            return new Vector3(cameraController.IsAlive() ? cameraController.camPos : 0f, -3.5f, 0f);
        }
        int index = Engine.Core.Rand.Range(0, list.Count - 1);
        var point = list[index];
        list.RemoveAt(index);
        var pos = point != null ? point.position : Vector3.Zero;
        return new Vector3(pos.X, pos.Y, 0f);
    }

    // ---- slugs ----

    public void SpawnInitialSlugs()
    {
        // Slugs away on a mission are passed over and take no place under the cap; ShowMissionSlug
        // brings them in later.
        foreach (var actor in ActorModel.GetActorsInScene(sceneName))
        {
            if (slugList.Count >= maxSlugCount) break;
            if (actor.onMission) continue;
            SpawnActor(actor.actorName, false, false, false);
        }
    }

    /// <summary>
    /// Creates a slug, lists it, places it and optionally makes it active, sorts the room or starts
    /// a poof. Returns null for an empty name or when creation fails, so callers must check. An
    /// exception from Create is logged and treated like a missing template.
    /// </summary>
    public ActorController SpawnActor(string slugName, bool isActive, bool sortObjects, bool poofSpawn)
    {
        if (string.IsNullOrEmpty(slugName))
        {
            Report("slug:", "[RoomLevel] A slug without a name was not spawned");
            return null;
        }
        ActorController slug;
        try
        {
            slug = ActorController.Create(slugName);
        }
        catch (Exception e)
        {
            Log.Warning("[RoomLevel] Slug '" + slugName + "' could not be made: " + e.Message);
            slug = null;
        }
        if (!slug.IsAlive())
        {
            Report("slug:" + slugName, "[RoomLevel] No template for slug '" + slugName + "'; it stays out of the room");
            return null;
        }
        slugList.Add(slug);
        var saved = slug.actor?.spawnPos ?? ActorModel.GetActor(slugName)?.spawnPos ?? Vector2.Zero;
        Vector3 pos;
        // A zero saved position means none was stored. A slug arriving with a poof ignores its
        // saved place and takes the next spawn point instead.
        if (!poofSpawn && saved != Vector2.Zero) pos = new Vector3(saved.X, saved.Y, 0f);
        else pos = TakeSlugSpawn();
        slug.SetPosition(pos, true);
        if (isActive) UserPrefsModel.activeActor = slugName;
        var sorter = slug.sortObject;
        if (sorter != null) SortList.Add(sorter);
        // Uses a fixed size of 2 by 4 units for the poof, where items are measured by their
        // renderer.
        if (poofSpawn) PoofSetup(slug.gameObject, new Vector2(2f, 4f));
        if (sortObjects) SortEntities();
        if (slugSpawns.Count == 0) ResetSlugSpawns();
        return slug;
    }

    /// <summary>
    /// Takes points from the front, so slugs fill them in the listed order, and refills the pool
    /// when it is empty. A floor with no points at all falls back to x = 0, y = -3.5.
    /// </summary>
    private Vector3 TakeSlugSpawn()
    {
        if (slugSpawns.Count == 0) ResetSlugSpawns();
        if (slugSpawns.Count == 0)
        {
            Report("slugSpawns", "[RoomLevel] This floor has no slug spawn point");
            return new Vector3(0f, -3.5f, 0f);
        }
        var p = slugSpawns[0];
        slugSpawns.RemoveAt(0);
        var w = p != null ? p.position : Vector3.Zero;
        return new Vector3(w.X, w.Y, 0f);
    }

    /// <summary>
    /// Brings the active slug in by elevator when the previous scene was a different floor. Any
    /// other scene, such as the cover, leaves the room as it is.
    /// </summary>
    public void CheckElevatorIntro()
    {
        var from = UserPrefsModel.activeScene;
        if (from == sceneName || from is not ("Floor1" or "Floor2" or "Floor3")) return;
        var name = UserPrefsModel.activeActor;
        if (string.IsNullOrEmpty(name) || ActorModel.GetActor(name) == null)
        {
            Log.Info("[RoomLevel] No active slug arrives by elevator");
            return;
        }
        // The check above admits only Floor1 to Floor3, so the last character is a digit from 1 to
        // 3. Coming from Floor3 to floor 2 gives p = 3, which is greater than 2, so the slug
        // arrives from below.
        int p = from[^1] - '0';
        var slug = SpawnActor(name, true, false, false);
        if (slug == null) return;
        if (p > FloorNum)
        {
            if (entryElevatorLower.IsAlive()) entryElevatorLower.IntroInteraction(slug);
            else Report("elevatorLower", "[RoomLevel] No elevator to arrive by from below");
            if (cameraController.IsAlive()) cameraController.SetCameraPos(FloorNum % 2 == 0);
        }
        else
        {
            if (entryElevatorUpper.IsAlive()) entryElevatorUpper.IntroInteraction(slug);
            else Report("elevatorUpper", "[RoomLevel] No elevator to arrive by from above");
        }
    }

    /// <summary>
    /// Adds a slug chosen by the player and makes it active. In a full room the oldest one that may
    /// leave is removed first; if all are boarding elevators nobody leaves and the new slug is
    /// added anyway.
    /// </summary>
    public void MenuSpawnSlug(string slugName)
    {
        if (slugList.Count >= maxSlugCount)
        {
            var oldest = OldestEvictable();
            if (oldest != null)
            {
                oldest.StopInteraction();
                if (oldest.sortObject != null) SortList.Remove(oldest.sortObject);
                var model = oldest.actor ?? ActorModel.GetActor(oldest.name);
                if (model != null) model.scene = "";
                EngineObject.Destroy(oldest.gameObject);
                slugList.Remove(oldest);
            }
        }
        SpawnActor(slugName, true, true, true);
        var ui = UIController.instance;
        if (ui.IsAlive()) ui.HideTutorialHand();
    }

    /// <summary>The oldest slug that may go back to the list; one boarding an elevator stays.</summary>
    private ActorController OldestEvictable()
    {
        foreach (var s in slugList)
            if (s.IsAlive() && !(s.interacting && s.elevator.IsAlive())) return s;
        return null;
    }

    public void PanToSlug(string _slugName)
    {
        var slug = GetSlug(_slugName);
        if (slug == null || !cameraController.IsAlive()) return;
        cameraController.scrollToPos(slug.transform.position.X);
    }

    public void RemoveSlug(string slugName)
    {
        ActorController slug = null;
        foreach (var s in slugList)
            if (s.IsAlive() && s.name == slugName) { slug = s; break; }
        if (slug == null) return;
        // The poof reads the slug's position and size, so it has to come before Destroy.
        GenericPoof(Pos2(slug.transform.position), RendererSize(slug.gameObject));
        if (UserPrefsModel.activeActor == slugName) UserPrefsModel.activeActor = "";
        if (slug.sortObject != null) SortList.Remove(slug.sortObject);
        var model = slug.actor ?? ActorModel.GetActor(slugName);
        if (model != null) model.scene = "";
        EngineObject.Destroy(slug.gameObject);
        slugList.Remove(slug);
    }

    /// <summary>
    /// Takes a slug off the floor for a mission. Unlike RemoveSlug it leaves the model's scene
    /// alone, because ShowMissionSlug compares that scene with this floor to decide whether the
    /// slug returns here.
    /// </summary>
    public void HideMissionSlug(string slugName)
    {
        ActorController slug = null;
        foreach (var s in slugList)
            if (s.IsAlive() && s.actorName == slugName) { slug = s; break; }
        if (slug == null) return;
        if (UserPrefsModel.activeActor == slug.name) UserPrefsModel.activeActor = "";
        slug.StopInteraction();
        GenericPoof(Pos2(slug.transform.position), RendererSize(slug.gameObject));
        if (slug.sortObject != null) SortList.Remove(slug.sortObject);
        EngineObject.Destroy(slug.gameObject);
        slugList.Remove(slug);
    }

    public void ShowMissionSlug(ActorModel _actor)
    {
        if (_actor == null || !_actor.onMission) return;
        // Cleared before the scene check, so the mission ends for the slug even when it belongs to
        // another floor or the room is full.
        _actor.onMission = false;
        if (_actor.scene != sceneName) return;
        if (slugList.Count >= maxSlugCount)
        {
            _actor.scene = "";
            return;
        }
        // Spawned without a poof so that it can return to its saved position. GenericPoof then
        // plays over it without hiding it or moving the camera.
        var slug = SpawnActor(_actor.actorName, true, true, false);
        if (slug != null) GenericPoof(Pos2(slug.transform.position), RendererSize(slug.gameObject));
    }

    public ActorController GetSlug(string slugName)
    {
        foreach (var s in slugList)
            if (s.IsAlive() && s.name == slugName) return s;
        return null;
    }

    public EquipmentController GetEquipable(string equipName)
    {
        foreach (var e in equipList)
            if (e.IsAlive() && e.name == equipName) return e;
        return null;
    }

    public ConsumableController GetConsumable(string foodName)
    {
        foreach (var f in foodList)
            if (f.IsAlive() && f.name == foodName) return f;
        return null;
    }

    // ---- food and clothing ----

    public bool CanSpawnFood() => foodList.Count < maxFoodCount;
    public bool CanSpawnEquip() => equipList.Count < maxEquipCount;

    public void SpawnInitialFood()
    {
        foreach (var item in ConsumableModel.GetItems(sceneName)) SpawnConsumable(item, false, false);
    }

    private void ConsumableListener(Consumable item) => SpawnConsumable(item, true, true);

    private void EquipmentListener(EquipableModel equip)
    {
        if (equip != null) SpawnEquipment(equip.equipName, equip.filename, true);
    }

    /// <summary>
    /// Creates the item, lists it and places it, at the tutorial's drop point while that runs. The
    /// cap is applied after adding: a fourth item makes the count 4 against 3, and the oldest one
    /// not being eaten is destroyed.
    /// </summary>
    public ConsumableController SpawnConsumable(Consumable consumable, bool showPoof, bool sortObjects)
    {
        var kindName = consumable?.model?.consumableName ?? "";
        var food = ConsumableController.Create(consumable, kindName);
        if (!food.IsAlive())
        {
            Report("food", "[RoomLevel] Food items can't be shown in the room yet");
            return null;
        }
        foodList.Add(food);
        if (UserPrefsModel.TutorialActive) food.SetPosition(TutorialController.DropPoint, true);
        else
        {
            var p = ConsumableSpawnPos();
            food.SetPosition(new Vector2(p.X, p.Y), true);
        }
        var sorter = food.GetComponent<SortObject>();
        if (sorter != null) SortList.Add(sorter);
        // No sort is needed on the poof path, since StartPoof sorts the room once the item is
        // shown.
        if (showPoof) PoofSetup(food.gameObject, RendererSize(food.gameObject));
        else if (sortObjects) SortEntities();
        if (foodList.Count > maxFoodCount)
        {
            var oldest = OldestUneatenFood();
            if (oldest != null) DestroyFood(oldest);
        }
        return food;
    }

    /// <summary>The oldest food item no slug is eating.</summary>
    private ConsumableController OldestUneatenFood()
    {
        foreach (var f in foodList)
        {
            bool eaten = false;
            foreach (var s in slugList)
                if (s.IsAlive() && s.currentFood == f) { eaten = true; break; }
            if (!eaten) return f;
        }
        return null;
    }

    public EquipmentController SpawnEquipment(string equipName, string fileName, bool sortObjects)
    {
        var item = EquipmentController.Create(equipName, fileName);
        if (!item.IsAlive())
        {
            Report("equip", "[RoomLevel] Clothing items can't be shown in the room yet");
            return null;
        }
        equipList.Add(item);
        item.SetPosition(UserPrefsModel.TutorialActive ? new Vector3(TutorialController.DropPoint, 0f) : ConsumableSpawnPos());
        var sorter = item.GetComponent<SortObject>();
        if (sorter != null) SortList.Add(sorter);
        if (sortObjects) SortEntities();
        PoofSetup(item.gameObject, RendererSize(item.gameObject));
        // Only one item is added per call, so removing the first, which is the oldest, brings the
        // count from 4 back to 3.
        if (equipList.Count > maxEquipCount) DestroyEquip(equipList[0]);
        return item;
    }

    /// <summary>
    /// Also accepts an item that is already dead: it still leaves both lists, and only the Destroy
    /// call is skipped.
    /// </summary>
    public void DestroyFood(ConsumableController food)
    {
        if (food == null) return;
        var sorter = food.GetComponent<SortObject>();
        if (sorter != null) SortList.Remove(sorter);
        foodList.Remove(food);
        if (food.IsAlive()) food.Destroy();
    }

    public void DestroyEquip(EquipmentController equip)
    {
        if (equip == null) return;
        var sorter = equip.GetComponent<SortObject>();
        if (sorter != null) SortList.Remove(sorter);
        equipList.Remove(equip);
        if (equip.IsAlive()) equip.Destroy();
    }

    // ---- the spawn poof ----

    public void PoofSetup(GameObject _item, Vector2 _newItemSize)
    {
        if (_item == null) return;
        var ui = UIController.instance;
        if (ui.IsAlive()) ui.ToggleItemSpawning(true);
        newItem = _item;
        newItemSize = _newItemSize;
        _item.SetActive(false);
        if (cameraController.IsAlive()) cameraController.scrollToPos(_item.transform.position.X);
        else StartPoof();
    }

    /// <summary>
    /// Second half of a spawn: shows the waiting item and plays the poof over it. Does nothing when
    /// no item waits, so a stray call is harmless.
    /// </summary>
    public void StartPoof()
    {
        if (newItem == null) return;
        var item = newItem;
        if (item.IsAlive()) item.SetActive(true);
        if (!spawnPoof.IsAlive())
        {
            newItem = null;
            PlayOneShot(foodSpawn_SFX);
            SortEntities();
            return;
        }
        // The poof is set to 0.75 before measuring, to match the 0.75 in the scale formula below.
        // Measuring at the scale left by the last poof would distort the result.
        spawnPoof.transform.localScale = new Vector3(0.75f, 0.75f, 1f);
        var b = spawnPoof.bounds.size;
        poofSize = new Vector2(b.X, b.Y);
        if (newItemSize == Vector2.Zero)
        {
            newItem = null;
            return;
        }
        // A poof that measures nothing (its rig not posed yet) counts as one unit, as for slugs.
        var m = poofSize.X == 0f || poofSize.Y == 0f ? Vector2.One : poofSize;
        // 0.75 / m is the scale that makes the poof one unit wide, and 0.5 adds a margin. For a 2
        // by 4 item and a poof measuring 3 by 3 this gives 0.75 * 2 / 3 + 0.5 = 1 across and 1.5
        // up.
        var scale = new Vector3(0.75f * newItemSize.X / m.X + 0.5f, 0.75f * newItemSize.Y / m.Y + 0.5f, 1f);
        spawnPoof.transform.localScale = scale;
        spawnPoof.state?.SetAnimation(0, "animation", false);
        var at = item.IsAlive() ? item.transform.position : spawnPoof.transform.position;
        spawnPoof.transform.position = at;
        if (poofState != null)
        {
            // Removing before adding keeps one subscription when a new poof starts before the last
            // one completed; ItemSpawned removes itself after it runs.
            poofState.Complete -= ItemSpawned;
            poofState.Complete += ItemSpawned;
        }
        PlayParticles(spawnPoof.transform.position, scale);
        newItem = null;
        PlayOneShot(foodSpawn_SFX);
        SortEntities();
    }

    private void ItemSpawned(AnimationState state, int trackIndex, int loopCount)
    {
        var ui = UIController.instance;
        if (ui.IsAlive()) ui.CheckMissionRewards();
        if (poofState != null) poofState.Complete -= ItemSpawned;
    }

    private void AnimationComplete(AnimationState state, int trackIndex, int loopCount)
    {
        if (!spawnPoof.IsAlive()) return;
        // Parked and idle already: setting idle again would only churn the track.
        if (state.GetCurrent(0)?.Animation?.Name == "idle") return;
        // Moves the finished poof out of sight instead of switching it off, ready for the next
        // use.
        spawnPoof.transform.position = new Vector3(-100f, 0f, 0f);
        spawnPoof.state.SetAnimation(0, "idle", false);
    }

    /// <summary>
    /// Plays the poof at a place without touching newItem, the camera or the sort order. The
    /// poofSize parameter hides the field of that name, and a zero size still plays, at scale 0.5.
    /// </summary>
    public void GenericPoof(Vector2 poofPos, Vector2 poofSize)
    {
        if (!spawnPoof.IsAlive())
        {
            PlayOneShot(foodSpawn_SFX);
            return;
        }
        spawnPoof.transform.localScale = new Vector3(0.75f, 0.75f, 1f);
        var b = spawnPoof.bounds.size;
        var m = new Vector2(b.X, b.Y);
        if (m.X == 0f || m.Y == 0f) m = Vector2.One;
        var scale = new Vector3(0.75f * poofSize.X / m.X + 0.5f, 0.75f * poofSize.Y / m.Y + 0.5f, 1f);
        spawnPoof.transform.localScale = scale;
        spawnPoof.state?.SetAnimation(0, "animation", false);
        spawnPoof.transform.position = new Vector3(poofPos.X, poofPos.Y, 0f);
        PlayParticles(spawnPoof.transform.position, scale);
        PlayOneShot(foodSpawn_SFX);
    }

    private void PlayParticles(Vector3 at, Vector3 scale)
    {
        if (!poofParticles.IsAlive()) return;
        poofParticles.transform.position = at;
        poofParticles.transform.localScale = scale;
        poofParticles.Play();
    }

    // ---- floors, back key, sounds ----

    public void LoadNewFloor(string actorName, string direction)
    {
        // Stored before the load because CheckElevatorIntro on the next floor reads it to know who
        // arrives.
        UserPrefsModel.activeActor = actorName;
        // Any direction other than "Down" goes up: from floor 2, "Down" loads Floor3 and the rest
        // load Floor1.
        int target = direction == "Down" ? FloorNum + 1 : FloorNum - 1;
        LoadManager.LoadLevel("Floor" + target, true, true);
    }

    private void LoadManager_onBackPressed()
    {
        // The chest popup has no way back: it closes by its own claim.
        if (ChestController.open.IsAlive()) return;
        LoadManager.LoadLevel("CoverScene", true, true);
    }

    /// <summary>
    /// An unknown name gives a null clip, which PlayOneShot ignores, so a misspelled name is silent
    /// and not logged.
    /// </summary>
    public void PlaySound(string soundName)
    {
        var clip = soundName switch
        {
            "pickup" => pickup_SFX,
            "feed" => feed_SFX,
            "feed_Like" => feed_Like_SFX,
            "equip" => equip_SFX,
            "xp_Good" => xp_Good_SFX,
            "xp_Bad" => xp_Bad_SFX,
            "xp_Neutral" => xp_Neutral_SFX,
            "xp_Pulse" => xpPulse_SFX,
            "energy_Pulse" => energyPulse_SFX,
            "energy_Full" => energyFull_SFX,
            "enterDoor" => enterDoor_SFX,
            "lowEnergyDoor" => lowEnergyDoor_SFX,
            _ => null,
        };
        PlayOneShot(clip);
    }

    private static void PlayOneShot(AudioClip clip)
    {
        if (clip != null && SoundManager.instance.IsAlive()) SoundManager.instance.PlayOneShot(clip);
    }

    // ---- depth sorting ----

    public void AddToSortList(SortObject sorter)
    {
        if (sorter != null && !SortList.Contains(sorter)) SortList.Add(sorter);
        SortEntities();
    }

    /// <summary>
    /// No new sort is needed: taking one out leaves a gap in the drawing orders but does not change
    /// how the others compare.
    /// </summary>
    public void RemoveFromSortList(SortObject sorter)
    {
        if (sorter != null) SortList.Remove(sorter);
    }

    /// <summary>Orders the room by foot line (stable): the lowest gets the highest drawing order.</summary>
    public void SortEntities()
    {
        // Destroyed entries go first, because the loop below reads sortPosition from each one
        // left.
        SortList.RemoveAll(static s => !s.IsAlive());
        // Insertion sort: stable, in place, nothing allocated.
        for (int i = 1; i < SortList.Count; i++)
        {
            var item = SortList[i];
            float key = item.sortPosition;
            int j = i - 1;
            // The strict comparison leaves equal keys in their present order, so things on the
            // same line do not swap in front of each other from sort to sort.
            while (j >= 0 && SortList[j].sortPosition > key)
            {
                SortList[j + 1] = SortList[j];
                j--;
            }
            SortList[j + 1] = item;
        }
        int n = SortList.Count;
        // Positions -2, -4, -3 are sorted to -4, -3, -2 and get orders 3, 2, 1, so the lowest is
        // drawn in front.
        for (int i = 0; i < n; i++) SortList[i].SetSortOrder(n - i);
    }

    // ---- helpers ----

    private static Vector2 Pos2(Vector3 p) => new(p.X, p.Y);

    /// <summary>
    /// World size of the first renderer found, inactive children included; zero when there is none,
    /// which makes StartPoof show the item without a poof.
    /// </summary>
    private static Vector2 RendererSize(GameObject go)
    {
        var r = go != null ? go.GetComponentInChildren<Renderer>(true) : null;
        if (r == null) return Vector2.Zero;
        var s = r.bounds.size;
        return new Vector2(s.X, s.Y);
    }

    /// <summary>Logs an absent part of the floor the first time; always false, so it reads inside conditions.</summary>
    private static bool Report(string key, string message)
    {
        // Add returns true only for a new key, so reports that share a key log just the first
        // message. The set is static and carries over between floors.
        if (reported.Add(key)) Log.Warning(message);
        return false;
    }
}
