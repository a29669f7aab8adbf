/*
 * Toggles a food dispenser between open and closed on tap and, on opening, may throw one food item
 * along a curve. ToggleSprite checks the limits, SpawnFood creates the item and sets spawnFood,
 * and Update then calls Throw each frame until the item lands and can be dragged. Start keeps an
 * object that must be bought inactive until its model reports the purchase.
 */
using System.Collections;
using System.Numerics;
using Mossden.Data;
using Mossden.Engine.Audio;
using Mossden.Engine.Core;
using Mossden.Engine.Physics;
using Mossden.Engine.Platform;
using Mossden.Engine.Rendering;

namespace Mossden.Rooms;

/// <summary>
/// The fridge: a tap opens it and, when the room has room for it, throws out a free food item in an arc;
/// a fridge waits 45 s between throws, any other dispenser gives its food once, ever.
/// </summary>
public class Fridge : Behaviour
{
    /// <summary>
    /// Joined with the object's name to form the saved key, so renaming a dispenser makes it forget
    /// that it has given its food.
    /// </summary>
    public const string PREFS_PREFIX = "Undercrag_";

    public InteractableModel inter;
    public SpriteRenderer spriteRenderer;
    public Sprite spriteOpen, spriteClosed;
    public bool alwaysUnlocked;
    public Vector3 startPoint = new(3.9f, 1.85f, -5f);
    public Vector3 midPoint = new(5.2f, 3.2f, -5f);
    public Vector3 endPoint = new(5.3f, -2.3f, -5f);
    public AudioClip close_SFX, open_SFX, spawnFood_SFX;
    private ConsumableController _fridgeFood;
    public string label = "fridge";
    public bool toggleSprite;
    public List<string> foodNames = ["sodaPop02", "grapeJuice", "lemonade", "blueberries", "pineapple", "cheese", "corn", "bubblegum", "taco"];
    public Vector2 curvePos;
    public float bezierTime;
    public bool spawnFood;
    /// <summary>
    /// True from a throw until SpawnReset has waited out resetTimer; used by fridges only to become
    /// ready again.
    /// </summary>
    public bool respawning;
    public float resetTimer = 45f;
    public bool isPurchased;
    public BoxCollider2D _collider;
    public bool spawnLimitReached;

    private bool listening;

    /// <summary>
    /// Food that has been destroyed reads as null, which lets the next opening throw again.
    /// </summary>
    public ConsumableController fridgeFood => _fridgeFood.IsAlive() ? _fridgeFood : null;

    /// <summary>
    /// Decided by the object's name in any letter case, not by label.
    /// </summary>
    private bool IsFridge => (gameObject.name ?? "").ToLowerInvariant().Contains("fridge");
    private string PrefsKey => PREFS_PREFIX + gameObject.name;

    protected override void Start()
    {
        _collider = GetComponent<BoxCollider2D>();
        if (!spriteRenderer.IsAlive()) spriteRenderer = GetComponent<SpriteRenderer>();
        // Fridges skip the saved mark, as they are limited by time instead.
        if (!IsFridge) spawnLimitReached = Prefs.GetInt(PrefsKey, 0) == 1;
        startPoint.Z = midPoint.Z = endPoint.Z = -5f;
        // Leaves before the model is looked up, so such an object stays active without a purchase
        // and isPurchased keeps its value.
        if (alwaysUnlocked) return;
        inter = InteractableModel.GetInteractable(label);
        if (inter != null)
        {
            isPurchased = inter.purchased;
            if (!isPurchased)
            {
                inter.onPurchase += onPurchase;
                listening = true;
            }
        }
        else Log.Info("Error! Couldn't find model for Interactable '" + label + "'");
        // Also hides the object when no model was found, because isPurchased is then still false.
        if (!isPurchased) gameObject.SetActive(false);
    }

    public void onPurchase(InteractableModel model)
    {
        isPurchased = true;
        // Shown before the collider is measured for the puff effect.
        gameObject.SetActive(true);
        var room = RoomLevel.room;
        if (room.IsAlive() && _collider.IsAlive())
        {
            var b = _collider.bounds.size;
            room.PoofSetup(gameObject, new Vector2(b.X, b.Y));
        }
        // A purchase is handled once; clearing the flag keeps OnDestroy from unsubscribing again.
        if (listening && inter != null) inter.onPurchase -= onPurchase;
        listening = false;
    }

    protected override void OnDestroy()
    {
        if (listening && inter != null) inter.onPurchase -= onPurchase;
        listening = false;
    }

    protected override void Update()
    {
        // Taps are ignored during the tutorial, but a throw already under way still finishes.
        if (!UserPrefsModel.TutorialActive && RoomTap.Tapped(_collider)) ToggleSprite();
        if (spawnFood) Throw();
    }

    public void ToggleSprite()
    {
        toggleSprite = !toggleSprite;
        if (!toggleSprite)
        {
            if (spriteRenderer.IsAlive() && spriteClosed != null) spriteRenderer.sprite = spriteClosed;
            RoomTap.OneShot(close_SFX);
            return;
        }
        if (spriteRenderer.IsAlive() && spriteOpen != null) spriteRenderer.sprite = spriteOpen;
        RoomTap.OneShot(open_SFX);
        var room = RoomLevel.room;
        // Runs only on opening, so at least two taps lie between throws. The previous food must
        // also be gone, the wait or one-time limit must allow it, and the room must have space.
        if (!spawnLimitReached && !respawning && fridgeFood == null && room.IsAlive() && room.CanSpawnFood()) SpawnFood();
    }

    public void SpawnFood()
    {
        // An empty list would leave no valid index to pick below.
        if (foodNames.Count == 0) return;
        RoomTap.OneShot(spawnFood_SFX);
        RoomItemTemplates.EnsureRegistered();
        var go = Resources.HasTemplate(ConsumableController.TEMPLATE) ? EngineObject.Instantiate(ConsumableController.TEMPLATE) : null;
        var food = go?.GetComponent<ConsumableController>();
        if (food == null)
        {
            if (go != null) EngineObject.Destroy(go);
            return;
        }
        _fridgeFood = food;
        var name = foodNames[Rand.Range(0, foodNames.Count)];
        food.FridgeSpawn(name);
        // The item cannot be grabbed in flight; Throw enables dragging when it lands.
        food.DisableDrag();
        food.transform.position = startPoint;
        food.SetPosition(endPoint.X, endPoint.Y, false);
        // Starts at nothing, and Throw grows it as it flies.
        food.transform.localScale = Vector3.Zero;
        // The thrown item is one of the room's: counted against its cap, sorted, and eaten like the rest.
        var room = RoomLevel.room;
        if (room.IsAlive())
        {
            room.foodList.Add(food);
            var sorter = food.GetComponent<SortObject>();
            if (sorter != null) room.AddToSortList(sorter);
        }
        spawnFood = true;
        respawning = true;
        bezierTime = 0f;
        var p = food.transform.position;
        food.transform.position = new Vector3(p.X, p.Y, -5f);
        if (IsFridge) StartCoroutine(SpawnReset());
        else
        {
            spawnLimitReached = true;
            // Saved at the start of the throw, so quitting before the food lands still uses up the
            // one gift.
            Prefs.SetInt(PrefsKey, 1);
            Prefs.Save();
        }
    }

    public IEnumerator SpawnReset()
    {
        yield return new WaitForSeconds(resetTimer);
        respawning = false;
    }

    private void Throw()
    {
        var food = fridgeFood;
        // The food was destroyed in mid-air, so the throw simply ends.
        if (food == null)
        {
            spawnFood = false;
            return;
        }
        var t = food.transform;
        var s = t.localScale;
        // Grows by 0.1 per frame, reaching full size in about ten frames whatever the flight time.
        if (s.X < 1f)
        {
            float x = s.X + 0.1f;
            t.localScale = x >= 1f ? Vector3.One : new Vector3(x, s.Y + 0.1f, 1f);
        }
        bezierTime += Time.deltaTime;
        // The curve ends at its end point: a long frame lands the item there instead of flinging it on.
        float k = Math.Min(bezierTime, 1f), u = 1f - k;
        var a = new Vector2(startPoint.X, startPoint.Y);
        var m = new Vector2(midPoint.X, midPoint.Y);
        var e = new Vector2(endPoint.X, endPoint.Y);
        // A quadratic Bézier curve: midPoint pulls the path but is not on it. With the default
        // points, k = 0.5 gives 0.25, 0.5 and 0.25 as weights, so the item is at about (4.9,
        // 1.49).
        curvePos = u * u * a + 2f * u * k * m + k * k * e;
        t.position = new Vector3(curvePos, 0f);
        // Ends within a quarter unit of the end point or after one second. The item stays where
        // the curve has brought it and is not moved onto the end point.
        if (Vector2.Distance(curvePos, e) <= 0.25f || k >= 1f)
        {
            spawnFood = false;
            t.localScale = Vector3.One;
            food.EnableDrag();
            var p = t.position;
            // Back from the flight's z 0 to the resting depth of -5.
            t.position = new Vector3(p.X, p.Y, -5f);
        }
    }
}
