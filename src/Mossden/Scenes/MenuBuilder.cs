/*
 * Builds the HUD's menu widgets in code and wires their components to each other and to the
 * UIController. RegisterAll supplies the art, the sounds and the two templates that the slug list
 * and the missions panel are filled from, so it belongs before the other calls. The two sliding
 * panels start outside the screen and get an animator with an in and an out state, while the slug
 * card and the reward popup start inactive. The popup and the missions controller need each other,
 * so the order is BuildRewardsPopup, BuildMissions, then BindRewardsClose.
 */
using System.Numerics;
using Mossden.Art;
using Mossden.Engine.Animations;
using Mossden.Engine.Audio;
using Mossden.Engine.Core;
using Mossden.Engine.Platform;
using Mossden.Engine.Rendering;
using Mossden.Engine.UI;
using Mossden.UI;

namespace Mossden.Scenes;

/// <summary>
/// The HUD's slug list, slug card, missions panel and reward popup, and the row and card templates
/// they are filled from.
/// </summary>
public static class MenuBuilder
{
    /// <summary>
    /// Time of the last keyframe in both directions, shared by the slug list and the missions panel
    /// so that they move at the same pace.
    /// </summary>
    private const float SlideTime = 0.3f;

    /// <summary>
    /// Can be called again as far as the templates go: each is registered when its key is still
    /// free. What is handed over is the builder method, not a finished object.
    /// </summary>
    public static void RegisterAll()
    {
        MenuArt.RegisterAll();
        MenuSounds.RegisterAll();
        if (!Resources.HasTemplate(SlugListElement.TEMPLATE)) Resources.RegisterTemplate(SlugListElement.TEMPLATE, BuildSlugRow);
        if (!Resources.HasTemplate(MissionListElement.TEMPLATE)) Resources.RegisterTemplate(MissionListElement.TEMPLATE, BuildMissionCard);
    }

    // ---- the slug list ----

    public static SlugScroller BuildSlugList(RectTransform root, UIController ui)
    {
        // Anchor and pivot both sit at the bottom centre, so anchoredPosition.y is the height of
        // the panel's lower edge above the root's lower edge. At -280 the panel, 244 high, has its
        // top at -36 and is fully out of view.
        var panel = UiKit.Rect("SlugList", root, Vector2.Zero, new Vector2(1700, 244));
        panel.anchorMin = panel.anchorMax = new Vector2(0.5f, 0);
        panel.pivot = new Vector2(0.5f, 0);
        // Rests below the screen: it builds its rows on its first frame out of sight.
        panel.anchoredPosition = new Vector2(0, -280);
        Sliced(panel, HudArt.MenuPanel);
        var viewport = UiKit.Stretch("Viewport", panel);
        // On a stretched rect a negative sizeDelta is an inset: 1700 x 244 becomes 1670 x 220,
        // which leaves the panel's border visible and matches the content's height of 220.
        viewport.sizeDelta = new Vector2(-30, -24);
        viewport.gameObject.AddComponent<RectMask2D>();
        var content = UiKit.Rect("Content", viewport, Vector2.Zero, new Vector2(600, 220));
        // Anchored and pivoted on the left edge, so a change of width moves the right end and the
        // first row stays where it is.
        content.anchorMin = content.anchorMax = new Vector2(0, 0.5f);
        content.pivot = new Vector2(0, 0.5f);
        content.anchoredPosition = Vector2.Zero;
        var scroll = panel.gameObject.AddComponent<ScrollRect>();
        scroll.horizontal = true;
        scroll.vertical = false;
        scroll.viewport = viewport;
        scroll.content = content;
        scroll.movementType = ScrollRect.MovementType.Elastic;
        // The "away" value has to equal the resting position set above. With a different number
        // the panel would jump when the slide in begins.
        ui.slugSelectorAnimator = Slides(panel, "SlidingMenuIn", "SlidingMenuOut", AnimatedProperty.AnchoredPositionY, -280, 14);
        var scroller = panel.gameObject.AddComponent<SlugScroller>();
        scroller.scrollPanel = content;
        scroller.scrollRect = scroll;
        scroller.tapSlug_SFX = ClipLibrary.TryLoad(MenuSounds.TapSlug);
        ui.slugScroller = scroller;
        return scroller;
    }

    /// <summary>
    /// Makes the row in its locked look: the "? ? ?" plate and the lock picture are active, while
    /// the name header, the level badge and both corner buttons are inactive. SlugListElement gets
    /// a reference to each of these parts, so it can change the look without searching the
    /// hierarchy.
    /// </summary>
    private static GameObject BuildSlugRow()
    {
        var go = new GameObject("SlugListTemplate");
        var rt = go.AddComponent<RectTransform>();
        rt.sizeDelta = new Vector2(480, 214);
        rt.anchorMin = rt.anchorMax = new Vector2(0, 0.5f);
        // Fully transparent, but still a raycast target: it gives the button on this object a hit
        // area as large as the whole row, including the gaps between the pictures.
        var hit = go.AddComponent<Image>();
        hit.color = new Color(1, 1, 1, 0);
        hit.raycastTarget = true;
        var row = go.AddComponent<SlugListElement>();
        var button = go.AddComponent<Button>();
        button.transition = Transition.None;
        // Templates bind by name, so each copy calls its own row.
        EventBinding.Bind(button, "onClick", row, nameof(SlugListElement.SpawnSlug));

        // The drawn parts hang under Content, while the root keeps the hit image, the script and
        // the button. Switching contentContainer off therefore hides the row's pictures but leaves
        // its place in the list and its script running.
        var content = UiKit.Stretch("Content", rt);
        row.contentContainer = content.gameObject;
        var bg = UiKit.Stretch("Background", content);
        UiKit.Image(bg, MenuArt.Row).type = ImageType.Sliced;

        var portrait = UiKit.Rect("SlugImage", content, new Vector2(-140, -4), new Vector2(200, 200));
        portrait.localScale = new Vector3(0.85f, 0.85f, 1f);
        row.slugImage = UiKit.Image(portrait, HudArt.Star);

        // The unlocked look: the species plate and the two bars.
        var header = UiKit.Stretch("NameHeader", content);
        row.nameHeader = header.gameObject;
        var plate = UiKit.Rect("Plate", header, new Vector2(95, 60), new Vector2(250, 56));
        UiKit.Image(plate, MenuArt.NamePlate).type = ImageType.Sliced;
        var name = UiKit.Rect("NameText", plate, new Vector2(0, 2), new Vector2(230, 44));
        row.nameText = UiKit.Text(name, "", 28, Palette.White, outline: 3f, outlineColor: Palette.Outline(Palette.Ocean));
        // Best fit picks a font size from 16 to 28, and Wrap holds the text to the box's width, so
        // a long species name shrinks instead of running over the edge of the plate.
        row.nameText.resizeTextForBestFit = true;
        row.nameText.resizeTextMaxSize = 28;
        row.nameText.resizeTextMinSize = 16;
        row.nameText.horizontalOverflow = HorizontalWrapMode.Wrap;
        (row.energyMask, row.energyBar) = RowBar(header, "Energy", new Vector2(95, -8), HudArt.Bolt, MenuArt.EnergyFill);
        (row.xpMask, row.xpBar) = RowBar(header, "XP", new Vector2(95, -62), HudArt.Star, MenuArt.XPFill);
        header.gameObject.SetActive(false);

        // The locked look.
        var locked = UiKit.Stretch("NameHeaderLocked", content);
        // The row gets the holder but no reference to the texts inside, which are fixed and do not
        // depend on the species.
        row.nameHeaderLocked = locked.gameObject;
        var lplate = UiKit.Rect("Plate", locked, new Vector2(95, 20), new Vector2(250, 56));
        UiKit.Image(lplate, MenuArt.NamePlateLocked).type = ImageType.Sliced;
        var lname = UiKit.Rect("Text", lplate, new Vector2(0, 2), new Vector2(230, 44));
        UiKit.Text(lname, "? ? ?", 30, Palette.White, outline: 3f, outlineColor: Palette.Outline(Palette.Stone));
        var hint = UiKit.Rect("Hint", locked, new Vector2(95, -45), new Vector2(260, 60));
        var hintText = UiKit.Text(hint, "Still to be found", 22, Palette.Ink);
        hintText.color = Palette.Stone;

        // A child of Content and not of NameHeader, so switching the header does not show or hide
        // the badge; levelHolder has to be switched as well.
        var level = UiKit.Rect("LevelHolder", content, new Vector2(-205, 72), new Vector2(92, 56));
        UiKit.Image(level, MenuArt.LevelBadge).type = ImageType.Sliced;
        var lv = UiKit.Rect("Label", level, new Vector2(-22, 0), new Vector2(40, 40));
        UiKit.Text(lv, "Lv", 20, Palette.White);
        var levelText = UiKit.Rect("LevelText", level, new Vector2(14, 2), new Vector2(44, 44));
        row.levelText = UiKit.Text(levelText, "1", 30, Palette.White, outline: 3f, outlineColor: Palette.Outline(Palette.Berry));
        row.levelHolder = level.gameObject;
        level.gameObject.SetActive(false);

        // Centred on the portrait and created after it, so it is drawn on top. Despite its name it
        // is a plain picture here, with no Button component.
        var lockRt = UiKit.Rect("LockButton", content, new Vector2(-140, -4), new Vector2(150, 150));
        UiKit.Image(lockRt, MenuArt.LockOverlay);
        row.lockButton = lockRt.gameObject;

        var info = UiKit.Rect("InfoButton", content, new Vector2(198, 70), new Vector2(72, 72));
        // Pressable gets null because a delegate added here would belong to the template's own row
        // and not to the copy. It returns the image, so the button is fetched from the same object
        // and then bound by name.
        EventBinding.Bind(Pressable(info, MenuArt.Info, null).GetComponent<Button>(), "onClick", row, nameof(SlugListElement.ShowInfoPanel));
        row.infoButton = info.gameObject;
        info.gameObject.SetActive(false);

        // Same place and size as InfoButton. Showing both at once would stack them, with this one
        // on top.
        var question = UiKit.Rect("LockedSlugButton", content, new Vector2(198, 70), new Vector2(72, 72));
        EventBinding.Bind(Pressable(question, MenuArt.Question, null).GetComponent<Button>(), "onClick", row, nameof(SlugListElement.MissionRewardSlugTapped));
        row.lockedSlugButton = question.gameObject;
        question.gameObject.SetActive(false);
        return go;
    }

    /// <summary>A row bar: drawn at twice its width, so the full mask is twice the bar's own width.</summary>
    private static (RectTransform mask, RectTransform bar) RowBar(RectTransform parent, string name, Vector2 at, string icon, string fill)
    {
        var holder = UiKit.Rect(name, parent, at, new Vector2(250, 30));
        var ic = UiKit.Rect("Icon", holder, new Vector2(-140, 0), new Vector2(44, 44));
        UiKit.Image(ic, icon);
        var back = UiKit.Rect("Back", holder, new Vector2(10, 0), new Vector2(236, 28));
        UiKit.Image(back, MenuArt.BarBack).type = ImageType.Sliced;
        var mask = UiKit.Rect("Mask", back, Vector2.Zero, new Vector2(236, 28));
        // Mask and bar are both fixed at their left edge. Narrowing the mask cuts the bar off from
        // the right without moving or squeezing the picture.
        mask.anchorMin = mask.anchorMax = new Vector2(0, 0.5f);
        mask.pivot = new Vector2(0, 0.5f);
        mask.anchoredPosition = Vector2.Zero;
        mask.gameObject.AddComponent<RectMask2D>();
        // The bar is 118 wide and scaled by 2 across, so it covers the 236 of the mask. A quarter
        // full is thus a mask width of 59, half the bar's own width. Code that sets the mask must
        // count in this doubled measure, unlike for the slug card's bars.
        var bar = UiKit.Rect("Bar", mask, Vector2.Zero, new Vector2(118, 28));
        bar.anchorMin = bar.anchorMax = new Vector2(0, 0.5f);
        bar.pivot = new Vector2(0, 0.5f);
        bar.anchoredPosition = Vector2.Zero;
        bar.localScale = new Vector3(2f, 1f, 1f);
        // The sprite's name is the fill's name with "Half" added, so a new fill used in a row
        // needs that second picture too.
        UiKit.Image(bar, fill + "Half").type = ImageType.Sliced;
        return (mask, bar);
    }

    // ---- the slug card ----

    public static SlugInfoDisplay BuildSlugCard(RectTransform root, UIController ui)
    {
        var panel = UiKit.Rect("SlugCard", root, new Vector2(0, -10), new Vector2(1120, 660));
        Sliced(panel, HudArt.PopupPanel);
        // The HUD is as large as the room's view: the card fills most of it.
        panel.localScale = new Vector3(1.3f, 1.3f, 1f);
        var card = panel.gameObject.AddComponent<SlugInfoDisplay>();
        card.popup_SFX = ClipLibrary.TryLoad(HudSounds.Popup);

        var stage = UiKit.Rect("Stage", panel, new Vector2(-330, -10), new Vector2(390, 560));
        UiKit.Image(stage, MenuArt.Stage).type = ImageType.Sliced;
        var rigRt = UiKit.Rect("Slug", stage, new Vector2(0, -10), new Vector2(360, 480));
        var rig = rigRt.gameObject.AddComponent<SkeletonGraphic>();
        rig.startingAnimation = "idle01";
        rig.unitsPerRigUnit = 120f;
        rig.rigOffset = new Vector2(0, -140);
        var rigButton = rigRt.gameObject.AddComponent<Button>();
        rigButton.transition = Transition.None;
        // A direct delegate is fine here: the card is built in place and not copied from a
        // template, so it reaches the right component.
        rigButton.onClick.AddListener(card.SwitchAnimation);
        card.skeletonAnimation = rig;
        var tapHint = UiKit.Rect("TapHint", stage, new Vector2(0, 240), new Vector2(360, 40));
        UiKit.Text(tapHint, "Tap me!", 26, Palette.Outline(Palette.Leaf));

        // The name and its pencil.
        var field = UiKit.Rect("NameField", panel, new Vector2(150, 250), new Vector2(440, 76));
        UiKit.Image(field, MenuArt.NameField).type = ImageType.Sliced;
        var input = field.gameObject.AddComponent<InputField>();
        var fieldText = UiKit.Rect("Text", field, Vector2.Zero, new Vector2(400, 60));
        var shown = UiKit.Text(fieldText, "", 40, Palette.Ink);
        // Rich text is off so that a typed name containing tags is shown as typed and not read as
        // formatting.
        shown.supportRichText = false;
        input.textComponent = shown;
        // The limit comes from the card's own constant, so the field and the card cannot disagree
        // about the longest name.
        input.characterLimit = SlugInfoDisplay.NAME_LIMIT;
        // The field starts locked, so a tap on the name itself does not begin an edit. The pencil
        // beside it is the way in, through the card's UpdateName.
        input.interactable = false;
        // The final text passed by the event is dropped. NameChanged takes no argument, so the
        // card has to look at the field it holds in nameText.
        input.onEndEdit.AddListener(_ => card.NameChanged());
        card.nameText = input;
        var pencil = UiKit.Rect("NicknameButton", panel, new Vector2(420, 250), new Vector2(84, 84));
        Pressable(pencil, MenuArt.Pencil, card.UpdateName);
        card.nickname_BTN = pencil;

        // Rarity: one badge of five, and the level.
        var badges = new GameObject[5];
        // The five badges lie on the same spot and start hidden, so one at most should be active.
        // The array is handed to the card by position after the loop: MenuArt.Rarities must hold
        // at least five names, ordered from common to extremely rare, or a slug would show another
        // rarity's badge.
        for (int i = 0; i < 5; i++)
        {
            var b = UiKit.Rect("Rarity_" + MenuArt.Rarities[i], panel, new Vector2(50, 168), new Vector2(240, 64));
            UiKit.Image(b, MenuArt.RarityBadge(MenuArt.Rarities[i])).type = ImageType.Simple;
            // The centre moves right by 9 and the width shrinks by 18 per step, which keeps the
            // right edge at 115 while the left edge moves in. Badge 0 has its text from -55 to
            // 115, badge 4 from 17 to 115.
            var t = UiKit.Rect("Text", b, new Vector2(30 + i * 9, 2), new Vector2(170 - i * 18, 44));
            var label = UiKit.Text(t, MenuArt.Rarities[i], 24, Palette.White, outline: 3f, outlineColor: Palette.Ink.WithAlpha(0.6f));
            label.resizeTextForBestFit = true;
            label.resizeTextMaxSize = 24;
            label.resizeTextMinSize = 14;
            label.horizontalOverflow = HorizontalWrapMode.Wrap;
            b.gameObject.SetActive(false);
            badges[i] = b.gameObject;
        }
        (card.common, card.uncommon, card.rare, card.ultraRare, card.extremelyRare) = (badges[0], badges[1], badges[2], badges[3], badges[4]);
        var lvl = UiKit.Rect("LevelText", panel, new Vector2(330, 168), new Vector2(220, 60));
        card.levelText = UiKit.Text(lvl, "Level 1", 38, Palette.Berry, outline: 4f, outlineColor: Palette.White);

        // The facts.
        string[] labels = { "Species", "Power", "Element", "Famous", "Habitat" };
        var values = new Text[5];
        for (int i = 0; i < labels.Length; i++)
        {
            // Five rows, 40 apart, running from y 105 down to -55, which ends above the energy bar
            // at -100.
            float y = 105 - i * 40;
            var l = UiKit.Rect(labels[i] + "Label", panel, new Vector2(25, y), new Vector2(170, 36));
            UiKit.Text(l, labels[i], 26, Palette.Ocean, TextAnchor.MiddleLeft);
            var v = UiKit.Rect(labels[i] + "Text", panel, new Vector2(300, y), new Vector2(360, 36));
            values[i] = UiKit.Text(v, "", 26, Palette.Ink, TextAnchor.MiddleLeft);
        }
        (card.speciesText, card.powerText, card.elementText, card.famousText, card.habitatText) = (values[0], values[1], values[2], values[3], values[4]);

        (card.energyMask, card.energyBar) = CardBar(panel, "Energy", new Vector2(200, -100), HudArt.Bolt, MenuArt.EnergyFill);
        (card.xpMask, card.xpBar) = CardBar(panel, "XP", new Vector2(200, -140), HudArt.Star, MenuArt.XPFill);

        // Tastes: four likes, two dislikes, and the button that explains them.
        var likes = UiKit.Rect("LikesButton", panel, new Vector2(-60, -230), new Vector2(84, 84));
        // Unlike the templates, the card passes its method straight to Pressable, which adds it as
        // a click listener.
        Pressable(likes, MenuArt.Likes, card.TapLikes);
        var lh = UiKit.Rect("LikesLabel", panel, new Vector2(120, -180), new Vector2(240, 34));
        UiKit.Text(lh, "Likes", 26, Palette.Leaf, TextAnchor.MiddleLeft, 3f, Palette.White);
        var dh = UiKit.Rect("DislikesLabel", panel, new Vector2(390, -180), new Vector2(200, 34));
        UiKit.Text(dh, "Dislikes", 26, Palette.Coral, TextAnchor.MiddleLeft, 3f, Palette.White);
        // Texts join the list from top to bottom, so Likes[0] is the upper line at y -212 and
        // Likes[3] the lowest at -290.
        for (int i = 0; i < 4; i++)
        {
            var t = UiKit.Rect("Like" + (i + 1), panel, new Vector2(i < 2 ? 120 : 120, -212 - (i % 4) * 26), new Vector2(240, 28));
            card.Likes.Add(TasteText(t));
        }
        // Uses the same start and spacing as the likes, so the two dislikes line up with the first
        // two likes beside them.
        for (int i = 0; i < 2; i++)
        {
            var t = UiKit.Rect("Dislike" + (i + 1), panel, new Vector2(390, -212 - i * 26), new Vector2(200, 28));
            card.Dislikes.Add(TasteText(t));
        }

        CloseButton(panel, new Vector2(-44, -44), card.CloseButtonTap);
        ui.infoPopup = card;
        // Hidden as the last step, when its parts are wired. The controller keeps the card in
        // infoPopup, so it can be reached while inactive.
        panel.gameObject.SetActive(false);
        return card;
    }

    /// <summary>
    /// An empty line for one taste. The size falls from 22 to as little as 14 to keep longer words
    /// inside the narrow column.
    /// </summary>
    private static Text TasteText(RectTransform rt)
    {
        var t = UiKit.Text(rt, "", 22, Palette.Ink, TextAnchor.MiddleLeft);
        t.resizeTextForBestFit = true;
        t.resizeTextMaxSize = 22;
        t.resizeTextMinSize = 14;
        t.horizontalOverflow = HorizontalWrapMode.Wrap;
        return t;
    }

    /// <summary>A card bar: the full mask is the bar's own width.</summary>
    private static (RectTransform mask, RectTransform bar) CardBar(RectTransform parent, string name, Vector2 at, string icon, string fill)
    {
        var holder = UiKit.Rect(name, parent, at, new Vector2(440, 34));
        var ic = UiKit.Rect("Icon", holder, new Vector2(-200, 0), new Vector2(48, 48));
        UiKit.Image(ic, icon);
        var back = UiKit.Rect("Back", holder, new Vector2(20, 0), new Vector2(380, 30));
        UiKit.Image(back, MenuArt.BarBack).type = ImageType.Sliced;
        var mask = UiKit.Rect("Mask", back, Vector2.Zero, new Vector2(380, 30));
        // Left anchors and pivots again, so a smaller mask width trims the right end of the bar.
        mask.anchorMin = mask.anchorMax = new Vector2(0, 0.5f);
        mask.pivot = new Vector2(0, 0.5f);
        mask.anchoredPosition = Vector2.Zero;
        mask.gameObject.AddComponent<RectMask2D>();
        // No scaling here: bar and mask are both 380 wide, so half full is a mask width of 190.
        // Passing one of these pairs to code written for the row bars, or the other way round,
        // would give a fill that is wrong by a factor of two.
        var bar = UiKit.Rect("Bar", mask, Vector2.Zero, new Vector2(380, 30));
        bar.anchorMin = bar.anchorMax = new Vector2(0, 0.5f);
        bar.pivot = new Vector2(0, 0.5f);
        bar.anchoredPosition = Vector2.Zero;
        UiKit.Image(bar, fill).type = ImageType.Sliced;
        return (mask, bar);
    }

    // ---- the missions panel ----

    public static MissionMenuController BuildMissions(RectTransform root, UIController ui, RewardsPopup rewards)
    {
        var panel = UiKit.Rect("Missions", root, Vector2.Zero, new Vector2(1100, 640));
        // Hangs from the top centre, so anchoredPosition.y is the offset of the panel's upper
        // edge. At 900 the panel, 640 high and scaled to 800, has its lower edge 100 above the
        // root's top and stays out of sight.
        panel.anchorMin = panel.anchorMax = new Vector2(0.5f, 1);
        panel.pivot = new Vector2(0.5f, 1);
        // Left of centre, so its close button stays clear of the HUD's missions button.
        panel.anchoredPosition = new Vector2(-110, 900);
        panel.localScale = new Vector3(1.25f, 1.25f, 1f);
        Sliced(panel, HudArt.MenuPanel);
        Title(panel, "Missions", new Vector2(0, -46));
        var strip = UiKit.Rect("Strip", panel, new Vector2(0, -38), new Vector2(1010, 520));
        strip.gameObject.AddComponent<RectMask2D>();
        // Starts with no width because it holds no cards yet. The left anchor and pivot make it
        // grow to the right once it is given a width.
        var content = UiKit.Rect("Content", strip, Vector2.Zero, new Vector2(0, 520));
        content.anchorMin = content.anchorMax = new Vector2(0, 0.5f);
        content.pivot = new Vector2(0, 0.5f);
        content.anchoredPosition = Vector2.Zero;
        var scroll = strip.gameObject.AddComponent<ScrollRect>();
        scroll.horizontal = true;
        scroll.vertical = false;
        scroll.viewport = strip;
        scroll.content = content;
        // An invisible image that catches touches, so the strip can also be dragged by the gaps
        // between cards.
        var hit = strip.gameObject.AddComponent<Image>();
        hit.color = new Color(1, 1, 1, 0);
        hit.raycastTarget = true;

        // Created after the strip and outside it, so it is drawn over the cards' area and is
        // neither clipped nor scrolled with them.
        var finished = UiKit.Rect("FinishedImage", panel, new Vector2(0, -20), new Vector2(420, 220));
        UiKit.Image(finished, MenuArt.Finished);
        var ft = UiKit.Rect("Text", finished, new Vector2(0, -160), new Vector2(700, 80));
        UiKit.Text(ft, "All missions done!\nNew ones are on their way.", 32, Palette.Ink, outline: 4f, outlineColor: Palette.White);
        finished.gameObject.SetActive(false);

        // Starts from the same 900 as the resting position above. The clips move y alone, so the
        // shift of -110 to the left is kept during the slide.
        ui.missionsAnimator = Slides(panel, "SlidingMissionMenuIn", "SlidingMissionMenuOut", AnimatedProperty.AnchoredPositionY, 900, -24);
        var missions = panel.gameObject.AddComponent<MissionMenuController>();
        missions.contentContainer = content;
        missions.finishedImage = finished.gameObject;
        // The popup must exist before this panel is built. The link back, from the popup's close
        // button to this controller, is made afterwards in BindRewardsClose.
        missions.rewardPopup = rewards;
        missions.rewardOpen_SFX = ClipLibrary.TryLoad(MenuSounds.RewardOpen);
        missions.rewardClose_SFX = ClipLibrary.TryLoad(MenuSounds.RewardClose);
        missions.lockedMission_SFX = ClipLibrary.TryLoad(MenuSounds.LockedMission);
        missions.missionStart_SFX = ClipLibrary.TryLoad(MenuSounds.MissionStart);
        missions.lockedMissionPulse_SFX = ClipLibrary.TryLoad(MenuSounds.LockedMissionPulse);
        CloseButton(panel, new Vector2(-44, -44), missions.CloseTap);
        ui.missionsController = missions;
        return missions;
    }

    /// <summary>
    /// Makes a mission card with its changeable parts switched off: the crew faces, the coin, play,
    /// lock and tick pictures, and the timer. MissionListElement receives a reference to each and
    /// has to turn on what the mission's state calls for.
    /// </summary>
    private static GameObject BuildMissionCard()
    {
        var go = new GameObject("MissionListTemplate");
        var rt = go.AddComponent<RectTransform>();
        rt.sizeDelta = new Vector2(500, 510);
        rt.anchorMin = rt.anchorMax = new Vector2(0, 0.5f);
        var card = go.AddComponent<MissionListElement>();
        card.canvasGroup = go.AddComponent<CanvasGroup>();
        var bg = UiKit.Stretch("Background", rt);
        // Inset by 12 on the left and right and 5 above and below, so cards placed edge to edge at
        // a width of 500 show a gap of 24 between them.
        bg.sizeDelta = new Vector2(-24, -10);
        var bgImage = UiKit.Image(bg, MenuArt.Card);
        bgImage.type = ImageType.Sliced;
        bgImage.raycastTarget = true;
        var button = bg.gameObject.AddComponent<Button>();
        button.transition = Transition.None;
        // Bound by name for the same reason as in the slug rows: a copy must call its own
        // MissionListElement.
        EventBinding.Bind(button, "onClick", card, nameof(MissionListElement.MissionTap));

        var picture = UiKit.Rect("IconImage", rt, new Vector2(0, 135), new Vector2(436, 190));
        card.iconImage = UiKit.Image(picture, MenuArt.UI + "Missions_BG01");
        var name = UiKit.Rect("NameText", rt, new Vector2(0, 205), new Vector2(400, 56));
        card.nameText = UiKit.Text(name, "Mission 1", 40, Palette.White, outline: 5f, outlineColor: Palette.Outline(Palette.Ocean));

        var slug = UiKit.Rect("SlugImage", rt, new Vector2(-150, 115), new Vector2(200, 200));
        slug.localScale = new Vector3(0.55f, 0.55f, 1f);
        card.slugImage = UiKit.Image(slug, HudArt.Star);

        var crew = UiKit.Rect("Crew", rt, new Vector2(60, 78), new Vector2(10, 10));
        // The string serves twice, as the object's name and as the key for the face picture, so it
        // has to be a name that MenuArt.CrewFace knows. The faces share one position inside Crew;
        // if several are shown, they overlap until something spreads them out.
        GameObject Member(string who)
        {
            var m = UiKit.Rect(who, crew, new Vector2(0, 0), new Vector2(96, 96));
            m.localScale = new Vector3(0.62f, 0.62f, 1f);
            UiKit.Image(m, MenuArt.CrewFace(who));
            m.gameObject.SetActive(false);
            return m.gameObject;
        }
        card.Harn = Member("Harn");
        card.Mollo = Member("Mollo");
        card.Dusko = Member("Dusko");
        card.Sarno = Member("Sarno");

        var req = UiKit.Rect("RequirementsContainer", rt, new Vector2(0, 10), new Vector2(400, 54));
        UiKit.Image(req, MenuArt.NamePlate).type = ImageType.Sliced;
        card.requirementsContainer = req;
        var reqText = UiKit.Rect("RequirementText", req, new Vector2(0, 2), new Vector2(380, 44));
        card.requirementText = UiKit.Text(reqText, "LV.1", 28, Palette.White, outline: 3f, outlineColor: Palette.Outline(Palette.Ocean));

        // The story scrolls up and down; a sideways swipe on it moves the strip.
        var view = UiKit.Rect("Description", rt, new Vector2(-14, -85), new Vector2(404, 120));
        view.gameObject.AddComponent<RectMask2D>();
        // Transparent hit area, so a drag can begin between the lines of text as well.
        var viewHit = view.gameObject.AddComponent<Image>();
        viewHit.color = new Color(1, 1, 1, 0);
        viewHit.raycastTarget = true;
        var text = UiKit.Rect("ScrollContainer", view, Vector2.Zero, new Vector2(390, 120));
        // Fixed at its top edge, so a longer story extends downwards and its first line stays at
        // the top of the view.
        text.anchorMin = text.anchorMax = new Vector2(0.5f, 1);
        text.pivot = new Vector2(0.5f, 1);
        text.anchoredPosition = Vector2.Zero;
        card.scrollContainer = text;
        // Stretched over the scroll container, so the container's height decides how much room the
        // text has and how far it can scroll.
        var desc = UiKit.Stretch("DescriptionText", text);
        card.descriptionText = UiKit.Text(desc, "", 25, Palette.Ink, TextAnchor.UpperLeft);
        card.descriptionText.horizontalOverflow = HorizontalWrapMode.Wrap;
        var nested = view.gameObject.AddComponent<NestableScrollRect>();
        nested.horizontal = false;
        nested.vertical = true;
        nested.viewport = view;
        nested.content = text;
        nested.IntegerScrolling = true;
        // Clamped stops the text at its ends, where the slug list's elastic movement lets the
        // content overshoot and spring back.
        nested.movementType = ScrollRect.MovementType.Clamped;
        card.scrollRect = nested;
        var slider = UiKit.Rect("SlideBar", rt, new Vector2(208, -85), new Vector2(22, 120));
        UiKit.Image(slider, MenuArt.SliderTrack).type = ImageType.Sliced;
        var handleArea = UiKit.Stretch("HandleArea", slider);
        var handle = UiKit.Rect("Handle", handleArea, Vector2.Zero, new Vector2(34, 34));
        UiKit.Image(handle, MenuArt.SliderHandle);
        var bar = slider.gameObject.AddComponent<Slider>();
        // With values rising from bottom to top, a value of 1 puts the handle at the top, beside
        // the first line of the story. SetValueWithoutNotify sets this without calling listeners.
        // Nothing is linked here: the card receives both the slider and the scroll view.
        bar.direction = Slider.Direction.BottomToTop;
        bar.handleRect = handle;
        bar.SetValueWithoutNotify(1f);
        card.slideBar = bar;

        // The coin, the play button, the padlock, the tick and the timer share the foot of the
        // card, about y -190, and start inactive. Showing one means hiding the others, or they are
        // drawn over each other.
        var coin = UiKit.Rect("CoinButton", rt, new Vector2(0, -190), new Vector2(190, 84));
        card.coinButton = UiKit.Image(coin, MenuArt.CoinButton);
        var coinText = UiKit.Rect("CoinText", coin, new Vector2(26, 4), new Vector2(120, 56));
        card.coinText = UiKit.Text(coinText, "0", 38, Palette.White, outline: 4f, outlineColor: Palette.Outline(Palette.Sun));
        coin.gameObject.SetActive(false);
        var play = UiKit.Rect("PlayButton", rt, new Vector2(0, -190), new Vector2(100, 100));
        card.playButton = UiKit.Image(play, MenuArt.PlayButton);
        play.gameObject.SetActive(false);
        var padlock = UiKit.Rect("LockImage", rt, new Vector2(0, -188), new Vector2(104, 104));
        card.lockImage = UiKit.Image(padlock, MenuArt.Padlock);
        padlock.gameObject.SetActive(false);
        var done = UiKit.Rect("CompleteImage", rt, new Vector2(0, -188), new Vector2(100, 100));
        card.completeImage = UiKit.Image(done, MenuArt.Tick);
        done.gameObject.SetActive(false);

        var timer = UiKit.Rect("TimerContainer", rt, new Vector2(0, -190), new Vector2(100, 100));
        UiKit.Image(timer, MenuArt.TimerBack);
        var fill = UiKit.Rect("RadialOverlay", timer, Vector2.Zero, new Vector2(100, 100));
        var radial = UiKit.Image(fill, MenuArt.TimerFill);
        radial.type = ImageType.Filled;
        radial.fillMethod = FillMethod.Radial360;
        radial.fillOrigin = 2;
        // The overlay starts empty. It is a round fill, so an amount of 0.25 covers a quarter of
        // the dial.
        radial.fillAmount = 0f;
        card.radialOverlay = radial;
        var hand = UiKit.Rect("Hand", timer, new Vector2(0, 12), new Vector2(8, 30));
        UiKit.Image(hand, HudArt.White, Palette.Ink);
        card.TimerContainer = timer.gameObject;
        timer.gameObject.SetActive(false);
        return go;
    }

    // ---- the reward popup ----

    public static RewardsPopup BuildRewardsPopup(RectTransform root)
    {
        // The popup grows itself from nothing to 1; the frame around it sizes it for the room's view.
        var frame = UiKit.Rect("RewardsFrame", root, new Vector2(0, -10), new Vector2(1250, 580));
        // The scale sits on the parent because the popup writes its own scale while it grows; set
        // on the panel itself, 1.25 would be overwritten. At full size the two multiply to 1.25.
        frame.localScale = new Vector3(1.25f, 1.25f, 1f);
        var panel = UiKit.Rect("RewardsPopup", frame, Vector2.Zero, new Vector2(1250, 580));
        Sliced(panel, HudArt.PopupPanel);
        var popup = panel.gameObject.AddComponent<RewardsPopup>();
        Title(panel, "Mission complete!", new Vector2(0, -52));
        var rays = UiKit.Rect("Rays", panel, new Vector2(0, 120), new Vector2(300, 300));
        UiKit.Image(rays, HudArt.Rays);
        rays.gameObject.AddComponent<Spinner>().spinSpeed = -0.4f;
        var portrait = UiKit.Rect("SlugImage", panel, new Vector2(0, 120), new Vector2(200, 200));
        portrait.localScale = new Vector3(0.8f, 0.8f, 1f);
        popup.slugImage = UiKit.Image(portrait, HudArt.Star);
        // Creates as many slots as the popup's own constant asks for. The two lists run in step:
        // rewardImages[i] and rewardText[i] belong to the same slot. The slots share one position
        // and start hidden, so they must be placed when more than one is shown.
        for (int i = 0; i < RewardsPopup.SLOTS; i++)
        {
            var slot = UiKit.Rect("Reward" + (i + 1), panel, new Vector2(0, -90), new Vector2(200, 200));
            slot.localScale = new Vector3(0.8f, 0.8f, 1f);
            popup.rewardImages.Add(UiKit.Image(slot, MenuArt.RewardCoin));
            // A child of the slot, so it is hidden and moved with it and takes on its scale of
            // 0.8: the offset of -150 becomes 120 below the slot's centre, and the width of 440
            // becomes 352.
            var caption = UiKit.Rect("Caption", slot, new Vector2(0, -150), new Vector2(440, 60));
            var t = UiKit.Text(caption, "", 40, Palette.Ink, outline: 4f, outlineColor: Palette.White);
            popup.rewardText.Add(t);
            slot.gameObject.SetActive(false);
        }
        var left = UiKit.Rect("DividingLine_L", panel, new Vector2(-265, -120), new Vector2(16, 190));
        UiKit.Image(left, MenuArt.Divider);
        var right = UiKit.Rect("DividingLine_R", panel, new Vector2(265, -120), new Vector2(16, 190));
        UiKit.Image(right, MenuArt.Divider);
        // The dividers start active, unlike the slots, so the popup has to hide them for a reward
        // that does not need them.
        popup.dividingLine_L = left.gameObject;
        popup.dividingLine_R = right.gameObject;
        panel.gameObject.SetActive(false);
        return popup;
    }

    /// <summary>The reward popup's close button calls the missions menu.</summary>
    public static void BindRewardsClose(RewardsPopup popup, MissionMenuController missions)
    {
        // The cast holds because BuildRewardsPopup puts the component on an object with a
        // RectTransform. Call this once per popup, since another call would add a second button on
        // top of the first. The button is a child of the growing panel and so scales with it.
        CloseButton((RectTransform)popup.transform, new Vector2(-44, -44), missions.HideReward);
    }

    // ---- small builders ----

    private static Animator Slides(RectTransform panel, string inState, string outState, AnimatedProperty axis, float away, float rest)
    {
        // Gives the panel two states that mirror each other between "away" and "rest"; the empty
        // path aims the curve at the panel itself. For the slug list, the in clip goes from -280
        // at time 0 to 14 at 0.3. Both clips start from a fixed value, not from where the panel
        // happens to be. The state names must match those used to play them.
        var animator = panel.gameObject.AddComponent<Animator>();
        animator.AddState(inState, new AnimationClip(inState).Curve("", axis, new Keyframe(0, away), new Keyframe(SlideTime, rest, true)));
        animator.AddState(outState, new AnimationClip(outState).Curve("", axis, new Keyframe(0, rest), new Keyframe(SlideTime, away, true)));
        return animator;
    }

    /// <summary>
    /// Adds an image and a button to the rect, so it must not have either yet. Passing null for
    /// onClick leaves the button without a listener, for callers that bind by name.
    /// </summary>
    private static Image Pressable(RectTransform rt, string sprite, Action onClick)
    {
        var image = rt.gameObject.AddComponent<Image>();
        image.sprite = SpriteLibrary.Load(sprite);
        image.raycastTarget = true;
        var button = rt.gameObject.AddComponent<Button>();
        // The pressed picture is optional: it is looked up under the sprite's name plus
        // "_Pressed", and if there is none the button keeps its default transition. The normal
        // picture above goes through Load, with no such check.
        var pressed = SpriteLibrary.TryLoad(sprite + "_Pressed");
        if (pressed != null)
        {
            button.transition = Transition.SpriteSwap;
            button.spriteState = new SpriteState { pressedSprite = pressed };
        }
        if (onClick != null) button.onClick.AddListener(onClick);
        return image;
    }

    /// <summary>
    /// The offset counts from the parent's top right corner, so (-44, -44) lies 44 to the left and
    /// 44 down. It is set after the anchors because it is measured from them.
    /// </summary>
    private static void CloseButton(RectTransform parent, Vector2 fromTopRight, Action onClick)
    {
        var rt = UiKit.Rect("CloseButton", parent, Vector2.Zero, new Vector2(96, 96));
        rt.anchorMin = rt.anchorMax = new Vector2(1, 1);
        rt.anchoredPosition = fromTopRight;
        Pressable(rt, HudArt.Close, onClick);
    }

    /// <summary>
    /// Adds the panel's background. Being sliced, it keeps its corners unstretched at any size. As
    /// a raycast target it also stops touches on the panel from reaching what lies behind it.
    /// </summary>
    private static void Sliced(RectTransform rt, string sprite)
    {
        var image = rt.gameObject.AddComponent<Image>();
        image.sprite = SpriteLibrary.Load(sprite);
        image.type = ImageType.Sliced;
        image.raycastTarget = true;
    }

    /// <summary>
    /// The offset is taken from the middle of the parent's top edge, so a negative y moves the
    /// heading down into the panel.
    /// </summary>
    private static void Title(RectTransform parent, string text, Vector2 fromTop)
    {
        var rt = UiKit.Rect("Title", parent, Vector2.Zero, new Vector2(700, 70));
        rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 1);
        rt.anchoredPosition = fromTop;
        UiKit.Text(rt, text, 48, Palette.Ink, outline: 5f, outlineColor: Palette.Cream);
    }
}
