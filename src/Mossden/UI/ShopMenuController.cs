using Mossden.Core;
using Mossden.Data;
using Mossden.Engine.Audio;
using Mossden.Engine.Core;
using Mossden.Engine.UI;

namespace Mossden.UI;

/// <summary>
/// The coin shop of a floor's HUD: three tabs (training objects, props and clothing, food), each a
/// scrolling list of rows made from one row template. The HUD opens and closes the panel; a purchase
/// goes through the models, which charge the coins, and the rooms show it through the models' events.
/// </summary>
public class ShopMenuController : Behaviour
{
    public const string ROW_TEMPLATE = "Prefabs/Rooms/ShopListTemplate";
    /// <summary>The gap between two rows, in UI units.</summary>
    public const float ROW_GAP = 50f;

    public Slider slideBar;
    public ScrollRect scrollRect;
    public RectTransform contentContainer;
    public UIToggleButton trainingTab;
    public UIToggleButton propsTab;
    public UIToggleButton foodTab;
    public AudioClip Buy_SFX;
    public AudioClip FoodTab_SFX;
    public AudioClip PropTab_SFX;
    public AudioClip TrainingTab_SFX;
    public AudioClip cantAfford_SFX;
    public GameObject allGearImage;
    public List<ShopListElement> listElements = new();
    public string currentTabOpen = "";
    public bool open;

    private float nextY;

    protected override void Start()
    {
        ShowList("TrainingTab", false);
        gameObject.SetActive(false);
    }

    /// <summary>Every opening starts on a freshly built training tab.</summary>
    public void RefreshInventory()
    {
        Switch(foodTab, "off");
        Switch(trainingTab, "on");
        Switch(propsTab, "off");
        ShowList("TrainingTab", true);
    }

    public void ShowList(string listType, bool refresh)
    {
        if (!refresh && listType == currentTabOpen) return;
        currentTabOpen = listType;
        EmptyList();
        switch (listType)
        {
            case "TrainingTab": ShowTrainingTab(); break;
            case "PropsTab": ShowPropsTab(); break;
            case "FoodTab":
                ShowFoodTab();
                var ui = UIController.instance;
                if (UserPrefsModel.TutorialActive && ui.IsAlive() && ui.currTutorialPhase() == "shop2")
                    ui.CheckTutorial("shop2", false);
                break;
        }
    }

    public void ShopTabTap(UIToggleButton tappedTab)
    {
        if (!tappedTab.IsAlive()) return;
        var ui = UIController.instance;
        if (ui.IsAlive() && ui.IsTutorialActive() && !(ui.currTutorialPhase() == "shop2" && tappedTab == foodTab)) return;
        Switch(foodTab, "off");
        Switch(trainingTab, "off");
        Switch(propsTab, "off");
        tappedTab.SwitchSprite("on");
        string list = tappedTab.gameObject.name;
        ShowList(list, false);
        switch (list)
        {
            case "TrainingTab": PlayOneShot(TrainingTab_SFX); break;
            case "PropsTab": PlayOneShot(PropTab_SFX); break;
            case "FoodTab": PlayOneShot(FoodTab_SFX); break;
        }
    }

    public void SliderUpdate()
    {
        if (scrollRect.IsAlive() && slideBar.IsAlive()) scrollRect.verticalNormalizedPosition = slideBar.value;
    }

    public void ScrollRectUpdate()
    {
        if (scrollRect.IsAlive() && slideBar.IsAlive()) slideBar.value = scrollRect.verticalNormalizedPosition;
    }

    /// <summary>The end of the slide-in or the slide-out; after the slide-out the panel goes.</summary>
    public void AnimationEnd()
    {
        bool wasOpen = open;
        open = !open;
        if (wasOpen) gameObject.SetActive(false);
    }

    public void PlaySound(string soundName)
    {
        switch (soundName)
        {
            case "Buy": PlayOneShot(Buy_SFX); break;
            case "Low": PlayOneShot(cantAfford_SFX); break;
        }
    }

    public void EmptyList()
    {
        foreach (var row in listElements)
            if (row.IsAlive()) Destroy(row.gameObject);
        listElements.Clear();
        nextY = 0f;
        if (allGearImage.IsAlive()) allGearImage.SetActive(false);
    }

    public void ShowTrainingTab()
    {
        foreach (var inter in InteractableModel.GetPurchasable(""))
        {
            if (inter.price == 0) continue;
            AddRow()?.TrainingSetup(inter, ScrollHeight(), this);
        }
        FitContent();
        if (listElements.Count == 0 && allGearImage.IsAlive()) allGearImage.SetActive(true);
    }

    public void ShowPropsTab()
    {
        foreach (var prop in PropModel.GetPurchasable(""))
            AddRow()?.PropSetup(prop, ScrollHeight(), this);
        foreach (var item in EquipableModel.GetPurchasable(true))
            AddRow()?.PropSetup(item, ScrollHeight(), this);
        FitContent();
    }

    public void ShowFoodTab()
    {
        foreach (var kind in ConsumableModel.GetPurchasable())
            AddRow()?.ConsumableSetup(kind, ScrollHeight(), this);
        FitContent();
    }

    /// <summary>The list's height in UI units, from the scroll view's size.</summary>
    private float ScrollHeight() => scrollRect.IsAlive() ? ((RectTransform)scrollRect.transform).sizeDelta.Y : 0f;

    private ShopListElement AddRow()
    {
        if (!contentContainer.IsAlive()) return null;
        var go = Instantiate(ROW_TEMPLATE, contentContainer, false);
        var row = go?.GetComponent<ShopListElement>();
        if (row == null)
        {
            if (go != null) Destroy(go);
            return null;
        }
        // A fresh copy settles on its template's anchors first; the move after that is what stays.
        if (go.transform is RectTransform rt) _ = rt.anchoredPosition;
        go.transform.localPosition = new System.Numerics.Vector3(0f, nextY, 0f);
        nextY -= RowHeight(row) + ROW_GAP;
        listElements.Add(row);
        return row;
    }

    private static float RowHeight(ShopListElement row) => row.transform is RectTransform rt ? rt.rect.height : 0f;

    /// <summary>The content is as tall as its rows; with no row it has no height at all.</summary>
    private void FitContent()
    {
        if (!contentContainer.IsAlive()) return;
        int n = listElements.Count;
        float h = n > 0 ? RowHeight(listElements[^1]) : 0f;
        contentContainer.sizeDelta = new System.Numerics.Vector2(contentContainer.rect.width, n * (h + ROW_GAP));
    }

    private static void Switch(UIToggleButton tab, string state)
    {
        if (tab.IsAlive()) tab.SwitchSprite(state);
    }

    private static void PlayOneShot(AudioClip clip)
    {
        if (SoundManager.instance.IsAlive()) SoundManager.instance.PlayOneShot(clip);
    }

    /// <summary>The shop's close button.</summary>
    public void CloseTap()
    {
        if (UIController.instance.IsAlive()) UIController.instance.ShopClose();
    }
}
