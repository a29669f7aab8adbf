/*
 * Shows one item for sale and carries out its purchase. ShopMenuController creates the row and
 * calls the setup method for the item's kind, which fills the texts through SetTextFields and
 * hooks a matching handler to the button. That handler passes the model's purchase call to Buy,
 * which checks the coins, buys by the object's name, and then refreshes and closes the shop.
 * Meanwhile Update hides the content of rows scrolled out of the visible band.
 */
using System.Collections;
using System.Numerics;
using Mossden.Data;
using Mossden.Engine.Core;
using Mossden.Engine.Rendering;
using Mossden.Engine.UI;

namespace Mossden.UI;

/// <summary>
/// One row of the coin shop: icon, name, description and a buy button with the price. The row's object
/// is named after the item's key name, which the buy handlers hand to the model.
/// </summary>
public class ShopListElement : Behaviour
{
    public const string ICONS = "Sprites/BackpackGeneric/UI/ShopIcons/";

    public Image iconImage;
    public Image lockImage;
    public Text nameText;
    public Text descriptionText;
    public Text priceText;
    public Button purchaseButton;
    public GameObject coinContainer;
    public GameObject buyText;
    public GameObject contentContainer;
    public CanvasGroup canvasGroup;
    public ShopMenuController shopController;
    public bool isPurchased;
    public int price;
    public float viewHeight;
    public bool isPulsing;

    /// <summary>Half the height of the band in which rows show, in world units: the canvas has 100 UI units to one.</summary>
    public static float ViewHeightFor(float scrollHeight) => scrollHeight / 200f + 1.5f;

    protected override void Update()
    {
        // Only the inner container is toggled, never the row's own object: an inactive row would
        // get no more updates and could not bring itself back. The band is centred on world Y 0.
        if (!contentContainer.IsAlive()) return;
        float y = transform.position.Y;
        if (contentContainer.activeSelf)
        {
            if (y > viewHeight || y < -viewHeight) contentContainer.SetActive(false);
        }
        else if (y > -viewHeight && y < viewHeight) contentContainer.SetActive(true);
    }

    // ---- setup ----

    public void TrainingSetup(InteractableModel inter, float height, ShopMenuController shop)
    {
        shopController = shop;
        viewHeight = ViewHeightFor(height);
        isPurchased = inter.purchased;
        SetTextFields(inter.interName, inter.label, inter.description, inter.price, null);
        var area = AreaModel.GetArea(inter.area);
        // A row in a locked or unknown area is dimmed and gets no handler, so its button buys
        // nothing; an object already purchased gets none either.
        if (area == null || !area.unlocked)
        {
            if (canvasGroup.IsAlive()) canvasGroup.alpha = 0.5f;
        }
        else if (!isPurchased) AddHandler(PurchaseTraining);
    }

    public void PropSetup(PropModel prop, float height, ShopMenuController shop)
    {
        shopController = shop;
        viewHeight = ViewHeightFor(height);
        SetTextFields(prop.propName, prop.label, prop.description, prop.price, null);
        AddHandler(PurchaseProp);
    }

    public void PropSetup(EquipableModel item, float height, ShopMenuController shop)
    {
        shopController = shop;
        viewHeight = ViewHeightFor(height);
        // A price of -1 marks clothing that is already owned: SetTextFields then swaps the coin
        // for the buy text, and Buy's coin check passes even at zero coins.
        SetTextFields(item.equipName, item.label, item.description, item.purchased ? -1 : item.price, item.filename);
        AddHandler(PurchaseEquipment);
    }

    public void ConsumableSetup(ConsumableModel kind, float height, ShopMenuController shop)
    {
        shopController = shop;
        viewHeight = ViewHeightFor(height);
        SetTextFields(kind.consumableName, kind.label, kind.description, kind.price, null);
        AddHandler(PurchaseFood);
    }

    public void SetTextFields(string keyName, string label, string description, int itemPrice, string fileName)
    {
        // This name is the key that the handlers pass to the models and that the tutorial checks
        // compare, so renaming the object breaks buying.
        gameObject.name = keyName;
        if (nameText.IsAlive()) nameText.text = label ?? "";
        if (descriptionText.IsAlive()) descriptionText.text = description ?? "";
        price = itemPrice;
        if (priceText.IsAlive()) priceText.text = itemPrice.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (itemPrice == -1)
        {
            if (coinContainer.IsAlive()) coinContainer.SetActive(false);
            if (buyText.IsAlive()) buyText.SetActive(true);
        }
        if (!iconImage.IsAlive()) return;
        // Clothing has its own icon file name; other kinds fall back on the key. If no sprite
        // loads, the template's icon stays.
        var icon = SpriteLibrary.TryLoad(ICONS + (string.IsNullOrEmpty(fileName) ? keyName : fileName));
        if (icon != null) iconImage.sprite = icon;
        iconImage.SetNativeSize();
    }

    private void AddHandler(Action handler)
    {
        if (purchaseButton.IsAlive()) purchaseButton.onClick.AddListener(handler);
    }

    // ---- buying ----

    public void PurchaseTraining()
    {
        // While the tutorial runs, only the "console" row can be bought here, as only "spicyFood"
        // can among the food.
        if (UserPrefsModel.TutorialActive && gameObject.name != "console") return;
        // The handler passes itself as takeOff, so Buy can remove it from the button after the
        // purchase. Clothing and food pass null and keep theirs.
        Buy(InteractableModel.Purchase, PurchaseTraining);
    }

    public void PurchaseProp() => Buy(PropModel.Create, PurchaseProp);

    public void PurchaseEquipment() => Buy(n => EquipableModel.Purchase(n, SceneName()), null);

    public void PurchaseFood()
    {
        if (UserPrefsModel.TutorialActive && gameObject.name != "spicyFood") return;
        Buy(n => ConsumableModel.Purchase(n, SceneName()), null);
    }

    private void Buy(Action<string> purchase, Action takeOff)
    {
        var ui = UIController.instance;
        // Having exactly the price is enough: 50 coins buy an item at 50.
        if (UserPrefsModel.coins < price)
        {
            // The flag stops a second tap from starting another pulse on the same target while one
            // is running.
            if (!isPulsing)
            {
                StartCoroutine(PulseObject(coinContainer.IsAlive() ? coinContainer.transform : transform));
                if (shopController.IsAlive()) shopController.PlaySound("Low");
            }
            if (ui.IsAlive())
            {
                ui.ShopClose();
                ui.LowCoins(true);
            }
            return;
        }
        // The purchase comes before UpdateCoins, so the HUD shows the balance that is left after
        // it.
        purchase(gameObject.name);
        if (takeOff != null && purchaseButton.IsAlive()) purchaseButton.onClick.RemoveListener(takeOff);
        if (ui.IsAlive())
        {
            ui.UpdateCoins();
            ui.ShopClose();
        }
        if (shopController.IsAlive()) shopController.PlaySound("Buy");
    }

    private static string SceneName() => SceneManager.GetActiveScene()?.name ?? "";

    /// <summary>Grows the thing by a quarter and back, a twentieth a frame.</summary>
    public IEnumerator PulseObject(Transform target)
    {
        // The flag stays set until the last step, about ten frames later. X alone steers both
        // loops, and the final step sets both axes to exactly 1, so no rounding error is left in
        // the scale.
        isPulsing = true;
        var s = target.localScale;
        while (s.X < 1.25f)
        {
            s = new Vector3(s.X + 0.05f, s.Y + 0.05f, s.Z);
            target.localScale = s;
            yield return null;
        }
        while (s.X > 1f)
        {
            s = new Vector3(s.X - 0.05f, s.Y - 0.05f, s.Z);
            if (s.X < 1f) s = new Vector3(1f, 1f, s.Z);
            target.localScale = s;
            yield return null;
        }
        isPulsing = false;
    }
}
