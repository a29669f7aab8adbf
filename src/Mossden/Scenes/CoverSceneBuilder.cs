/*
 * Builds the whole title scene in code under one root: camera, meadow, and a canvas with the title
 * board, a dark layer, the popups, the parents' area and the credits, in that order from back to
 * front. CoverController comes first because the buttons are bound to its methods and its fields
 * are filled as the parts are made. The parents' area and the credits have controllers of their
 * own. Private helpers build one panel each, hide the popups they make, and share Board for
 * fitting and Scroll for long content.
 */
using System.Numerics;
using Mossden.Art;
using Mossden.Engine.Audio;
using Mossden.Engine.Core;
using Mossden.Engine.Platform;
using Mossden.Engine.Rendering;
using Mossden.Engine.UI;
using Mossden.UI;

namespace Mossden.Scenes;

/// <summary>
/// The title scene: the painted meadow with the game's name, the Play, Settings and Parents buttons,
/// the settings popup with its reset warning, the spinner, the parents' area, the credits and the
/// hidden developer panel. Laid out on a 1280 by 720 board that fits any window.
/// </summary>
public static class CoverSceneBuilder
{
    /// <summary>The libraries and the font the game is made with, and their licences.</summary>
    public static readonly (string name, string what, string licence)[] credits =
    [
        (".NET", "runtime and libraries", "MIT License"),
        ("Raylib-cs", "C# bindings of raylib", "zlib License"),
        ("raylib", "window, drawing, input and sound", "zlib License"),
        ("Aether.Physics2D", "2D physics", "Microsoft Public License (Ms-PL)"),
        ("Microsoft.Data.Sqlite", "database access", "MIT License"),
        ("SQLitePCLRaw", "SQLite native bundle", "Apache License 2.0"),
        ("SQLCipher", "database engine with encryption", "BSD-style licence"),
        ("SQLite", "database engine", "Public domain"),
        ("Fredoka", "font, by The Fredoka Project Authors", "SIL Open Font License 1.1"),
    ];

    public static void Build(Scene scene)
    {
        // All art and sounds are registered before anything is loaded, since the controller's
        // clips are fetched by name straight after.
        SplashArt.RegisterAll();
        ArtLibrary.RegisterAll();
        TitleArt.RegisterAll();
        GameSounds.RegisterAll();
        TitleSounds.RegisterAll();
        var root = new GameObject("CoverScene");
        var cover = root.AddComponent<CoverController>();
        // Loaded here and stored on the controller, so its methods find the clips ready when a
        // button is tapped.
        cover.musicLoop = Resources.Load<AudioClip>(GameSounds.TitleMusic);
        cover.playBtn = Resources.Load<AudioClip>(TitleSounds.PlayButton);
        cover.settingsBtn = Resources.Load<AudioClip>(TitleSounds.SettingsButton);
        cover.parentsBtn = Resources.Load<AudioClip>(TitleSounds.ParentsButton);
        cover.moneySound = Resources.Load<AudioClip>(TitleSounds.Money);

        var camGo = new GameObject("Main Camera") { tag = "MainCamera" };
        camGo.transform.SetParent(root.transform, false);
        camGo.transform.localPosition = new Vector3(0f, 0f, -10f);
        var cam = camGo.AddComponent<Camera>();
        // Half the view's height, so the camera sees 7.2 units. That is the height CoverMeadow
        // assumes for the picture: at 16:9 the view is 12.8 by 7.2 and the meadow keeps a scale of
        // 1, and wider windows make it grow.
        cam.orthographicSize = 3.6f;
        cam.backgroundColor = Palette.SkyDeep;

        var meadow = new GameObject("Meadow");
        meadow.transform.SetParent(root.transform, false);
        var sr = meadow.AddComponent<SpriteRenderer>();
        sr.sprite = SpriteLibrary.Load(SplashArt.Title);
        sr.sortingLayerName = "Background";
        // Stretches the picture each frame to cover the view, so the sky colour of the camera
        // doesn't show at the sides after the window is resized.
        meadow.AddComponent<CoverMeadow>();

        // Order 0 keeps this canvas under the age gate, which has an order of 90.
        var canvas = UiKit.Canvas("Canvas", root.transform, 0);
        var board = Board("Title", canvas.transform);

        // The game's name over a leafy vine.
        var vine = UiKit.Rect("Vine", board, new Vector2(0f, 150f), new Vector2(760f, 101f));
        UiKit.Image(vine, TitleArt.Vine);
        var name = UiKit.Rect("GameName", board, new Vector2(0f, 230f), new Vector2(1000f, 200f));
        UiKit.Text(name, "Mossden", 170, Palette.Sun, outline: 12f, outlineColor: Palette.Shade(Palette.Tangerine, 0.55f));
        name.gameObject.AddComponent<Pulse>().amount = 0.02f;

        var play = CoverKit.Button(board, "PlayButton", new Vector2(0f, -20f), new Vector2(380f, 150f), "Green", "Play", "Play", cover, nameof(CoverController.PlayButtonTapped), fontSize: 72);
        play.gameObject.AddComponent<Pulse>().amount = 0.04f;
        CoverKit.RoundButton(board, "SettingsButton", new Vector2(-555f, 280f), 128f, "Blue", "Gear", cover, nameof(CoverController.SettingsTapped));
        CoverKit.Button(board, "ParentsButton", new Vector2(500f, 285f), new Vector2(250f, 100f), "Orange", "Parents", "Parents", cover, nameof(CoverController.ParentsTapped), fontSize: 38);
        // Kept by the controller as an object, like the achievements button below, so the whole
        // button can be switched on or off.
        cover.moreAppsButton = BuildMoreAppsButton(board, cover);
        var achievements = CoverKit.RoundButton(board, "AchievementsButton", new Vector2(-555f, 150f), 110f, "Purple", "Trophy", cover, nameof(CoverController.AchievementsButtonTapped));
        cover.achievementsButton = achievements.gameObject;

        BuildCheats(board, cover);

        // Popups go over a dark layer that takes the taps meant for the buttons below.
        var faded = CoverKit.Shade(canvas.transform, "FadedBG", 0f);
        faded.color = new Color(0.1f, 0.07f, 0.16f, 0f);
        faded.gameObject.SetActive(false);
        // The image is handed over and not just its object, so the controller can reach its colour
        // as well as switch it.
        cover.fadedBG = faded;

        // A second fitted board, made after the dark layer so the popups lie above it. The title's
        // buttons are on the first board and stay below it.
        var popups = Board("Popups", canvas.transform);
        cover.volumePopup = BuildVolumePopup(popups, cover);
        cover.warningPopup = BuildWarning(popups, cover);

        // Made after both popups, so the spinner and the reset text lie over them. Both start
        // hidden and are given to the controller, which has the reset method.
        var spinner = UiKit.Rect("Spinner", popups, new Vector2(0f, 40f), new Vector2(160f, 160f));
        UiKit.Image(spinner, TitleArt.Spinner);
        spinner.gameObject.SetActive(false);
        cover.spinner = spinner.gameObject;
        var resetText = UiKit.Rect("ResetText", popups, new Vector2(0f, -90f), new Vector2(900f, 80f));
        UiKit.Text(resetText, "Starting Mossden afresh...", 48, Palette.Cream, outline: 6f, outlineColor: Palette.Ink);
        resetText.gameObject.SetActive(false);
        cover.resetText = resetText.gameObject;

        // These two go straight on the canvas because each brings its own dark layer and fitted
        // board. The credits come last, so they open on top of the parents' area that holds their
        // button.
        BuildParents(canvas.transform);
        BuildCredits(canvas.transform);
    }

    /// <summary>Where the more-apps button waits, off the screen to the left, until it slides in.</summary>
    public static readonly Vector2 moreAppsHiddenPosition = new(-700f, 90f);

    /// <summary>The round more-apps button: it waits off the screen and slides in with the featured app's icon.</summary>
    private static GameObject BuildMoreAppsButton(RectTransform board, CoverController cover)
    {
        // Created at zero because its anchors change next; a position given here would be measured
        // from the middle of the board.
        var button = CoverKit.RoundButton(board, "MoreAppsButton", Vector2.Zero, 150f, "Purple", "Grid", cover, nameof(CoverController.OpenMoreApps));
        var rt = (RectTransform)button.transform;
        // Anchored to the board's lower left corner, from which the hidden position counts. 700
        // units to the left also clears the margin of a wide window: at 21:9 the view is 1680 wide
        // and leaves 200 units beside the board.
        rt.anchorMin = rt.anchorMax = Vector2.Zero;
        rt.anchoredPosition = moreAppsHiddenPosition;
        var loader = button.gameObject.AddComponent<MarzelDigital.Upsell.MoreApps.MoreAppsButtonLoader>();
        loader.MainMoreAppsButton = rt;
        // This path comes from the names CoverKit.Button gives its children. If those names change
        // the lookup finds nothing and the loader silently gets no image to fill.
        var icon = rt.Find("Face/Icon");
        // The kit makes a round button's icon half its height, 75 here; a featured app's picture
        // gets 96 to fill more of the circle.
        if (icon is RectTransform iconRt) iconRt.sizeDelta = new Vector2(96f, 96f);
        loader.MoreAppsButtonIcon = icon?.GetComponent<Image>();
        return button.gameObject;
    }

    /// <summary>A 1280 by 720 layout board centred in the canvas and scaled to fit the window.</summary>
    private static RectTransform Board(string name, Transform canvas)
    {
        var rt = UiKit.Rect(name, canvas, Vector2.Zero, new Vector2(1280f, 720f));
        rt.gameObject.AddComponent<FitInside>();
        return rt;
    }

    private static VolumePopup BuildVolumePopup(Transform parent, CoverController cover)
    {
        // The board itself is the popup object: the VolumePopup component sits on it, and
        // switching it off hides the settings with all their parts.
        var board = CoverKit.Board(parent, "VolumePopup", new Vector2(700f, 470f), "Settings");
        var popup = board.gameObject.AddComponent<VolumePopup>();
        popup.coverController = cover;
        popup.sfxSlider_SFX = Resources.Load<AudioClip>(TitleSounds.SliderTone);

        Row(board, "Music", "Music", 95f, out var music);
        Row(board, "Sound", "Speaker", -15f, out var sound);
        // The popup gets its bars before their events are bound, so a handler that reads them
        // finds them set.
        popup.musicScroller = music;
        popup.soundScroller = sound;
        // Both bars call the same method and are told apart only by the text they pass, so these
        // two words must stay in step with what UpdateVolume checks.
        EventBinding.Bind(music, "onValueChanged", popup, nameof(VolumePopup.UpdateVolume), "Music");
        EventBinding.Bind(sound, "onValueChanged", popup, nameof(VolumePopup.UpdateVolume), "Sound");
        // Only the sound bar also reports press and release, which start and stop the popup's
        // sound around a drag. The music bar has no need of it, with the title tune as its sample.
        EventBinding.Bind(sound, "onPress", popup, nameof(VolumePopup.PlaySound));
        EventBinding.Bind(sound, "onRelease", popup, nameof(VolumePopup.StopSound));

        // Opens the warning and resets nothing by itself; ResetData is bound only to the confirm
        // button there.
        CoverKit.Button(board, "ResetButton", new Vector2(0f, -150f), new Vector2(330f, 96f), "Coral", "Start over", "Bolt", cover, nameof(CoverController.WarningPopup), fontSize: 38);
        // Calls the same method as the gear button on the title, so SettingsTapped has to deal
        // with closing as well as opening.
        CoverKit.RoundButton(board, "CloseButton", new Vector2(325f, 210f), 96f, "Coral", "Close", cover, nameof(CoverController.SettingsTapped));
        board.gameObject.SetActive(false);
        return popup;
    }

    /// <summary>
    /// Builds one line of the settings: a badge with an icon, a bar and a caption. The name goes
    /// into the object names and also picks the look: "Music" gives a purple badge, any other name
    /// a blue one with the caption "Sounds".
    /// </summary>
    private static void Row(RectTransform board, string name, string icon, float y, out Scrollbar bar)
    {
        var badge = UiKit.Rect(name + "Icon", board, new Vector2(-255f, y), new Vector2(92f, 92f));
        UiKit.Image(badge, TitleArt.RoundButton(name == "Music" ? "Purple" : "Blue", false));
        var glyph = UiKit.Rect("Glyph", badge, new Vector2(0f, 4f), new Vector2(56f, 56f));
        UiKit.Image(glyph, TitleArt.Icon(icon));
        // The caption's centre is 46 units above the bar's. With half heights of 22 and 18 that
        // leaves 6 units between the two.
        bar = CoverKit.VolumeBar(board, name + "Bar", new Vector2(50f, y), new Vector2(440f, 44f));
        CoverKit.Label(board, name + "Label", new Vector2(50f, y + 46f), new Vector2(440f, 36f), name == "Music" ? "Music" : "Sounds", 28, Palette.Bark, TextAnchor.MiddleLeft);
    }

    private static GameObject BuildWarning(Transform parent, CoverController cover)
    {
        // The reset needs a second tap on this board. Keeping the game is the green choice on the
        // left and resetting the coral one on the right.
        var board = CoverKit.Board(parent, "WarningPopup", new Vector2(760f, 440f), "Start over?");
        CoverKit.Label(board, "Message", new Vector2(0f, 40f), new Vector2(620f, 180f),
            "Every slug, coin, room and reward will be gone,\nand the game begins again from the very start.\nThis can't be undone!", 32, Palette.Ink);
        CoverKit.Button(board, "CancelButton", new Vector2(-160f, -135f), new Vector2(270f, 100f), "Green", "Keep it", "Heart", cover, nameof(CoverController.CloseWarning), fontSize: 38);
        CoverKit.Button(board, "ConfirmButton", new Vector2(160f, -135f), new Vector2(270f, 100f), "Coral", "Reset", "Bolt", cover, nameof(CoverController.ResetData), fontSize: 38);
        board.gameObject.SetActive(false);
        // Returned as a plain object because the warning has no component of its own; its buttons
        // call the controller directly.
        return board.gameObject;
    }

    /// <summary>The developer panel; it starts inactive and nothing shows it.</summary>
    private static void BuildCheats(Transform parent, CoverController cover)
    {
        // A point without size, 560 units below the board's middle and so 200 below its lower
        // edge. The panel moves relative to it, so its open and closed positions are simple
        // heights.
        var anchor = UiKit.Rect("CheatAnchor", parent, new Vector2(0f, -560f), Vector2.Zero);
        // No title, so the board gets no ribbon.
        var panel = CoverKit.Board(anchor, "CheatContainer", new Vector2(760f, 260f), null);
        // Read from the controller and not written here as a number, so the panel starts exactly
        // where the controller believes it is when closed.
        panel.anchoredPosition = new Vector2(0f, cover.cheatsClosedPos);
        cover.cheatContainer = panel;
        // The panel reaches 130 units up from its middle, and this button is centred at 150, so it
        // sticks out over the top edge like a tab. It moves with the panel as its child.
        CoverKit.Button(panel, "CheatButton", new Vector2(0f, 150f), new Vector2(200f, 70f), "Purple", "Dev", null, cover, nameof(CoverController.CheatButtonTap), fontSize: 30);
        // The four buttons are 160 wide and 170 apart, centred on the panel, which leaves 10 units
        // between neighbours.
        CoverKit.Button(panel, "GiveMoney", new Vector2(-255f, 0f), new Vector2(160f, 90f), "Orange", "+5000", null, cover, nameof(CoverController.GiveMoney), fontSize: 28);
        CoverKit.Button(panel, "UnlockTutorial", new Vector2(-85f, 0f), new Vector2(160f, 90f), "Green", "Tutorial", null, cover, nameof(CoverController.UnlockTutorial), fontSize: 26);
        CoverKit.Button(panel, "UnlockGames", new Vector2(85f, 0f), new Vector2(160f, 90f), "Blue", "Games", null, cover, nameof(CoverController.UnlockGames), fontSize: 26);
        CoverKit.Button(panel, "UnlockFloors", new Vector2(255f, 0f), new Vector2(160f, 90f), "Berry", "Floors", null, cover, nameof(CoverController.UnlockFoors), fontSize: 26);
    }

    private static void BuildParents(Transform canvas)
    {
        // The outer object stays active and carries the controller; only MainHolder inside it is
        // meant to be shown and hidden. A controller on the hidden object would be switched off
        // with it.
        var holderGo = UiKit.Stretch("Parents", canvas).gameObject;
        var area = holderGo.AddComponent<ParentsController>();
        var holder = UiKit.Stretch("MainHolder", holderGo.transform);
        CoverKit.Shade(holder, "Shade", 0.75f);
        var layout = Board("Layout", holder);
        var board = CoverKit.Board(layout, "Panel", new Vector2(940f, 620f), "For grown-ups");
        CoverKit.RoundButton(board, "CloseButton", new Vector2(440f, 280f), 96f, "Coral", "Close", area, nameof(ParentsController.HideParents));

        // The view is 35 units below the board's middle to leave room for the ribbon. The
        // controller keeps the scroll view for the button that goes back to the top.
        var scroll = Scroll(board, "Scroll", new Vector2(0f, -35f), new Vector2(840f, 500f), out var content);
        area.scrollRect = scroll;
        // The top of the next row, measured down from the content's top; it begins with a margin
        // of 20 and grows more negative with each row.
        float y = -20f;
        // Hangs a finished row from the top middle of the content and moves the cursor past it
        // plus a gap of 18. The intro, 130 high, starts at -20, so the first button starts at -168
        // and the second at -278.
        void Add(RectTransform rt, float height)
        {
            rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 1f);
            rt.pivot = new Vector2(0.5f, 1f);
            rt.anchoredPosition = new Vector2(0f, y);
            y -= height + 18f;
        }
        // Placed at zero for now, because Add sets the anchors, the pivot and the final position.
        var intro = CoverKit.Label(content, "Intro", Vector2.Zero, new Vector2(760f, 130f),
            "Hello! This corner is for grown-ups. Follow us for news, tell us what you think, or see who helped make the game.", 30, Palette.Ink);
        Add(intro.rectTransform, 130f);
        (string name, string label, string icon, string colour, string method, object arg)[] rows =
        [
            ("Newsletter", "Get our newsletter", "Envelope", "Green", nameof(ParentsController.SubscribeTapped), null),
            ("Website", "Visit our website", "Globe", "Blue", nameof(ParentsController.WebsiteTapped), ""),
            ("Privacy", "Privacy policy", "Lock", "Blue", nameof(ParentsController.WebsiteTapped), "privacy"),
            ("Facebook", "Facebook", "Heart", "Purple", nameof(ParentsController.FacebookTapped), null),
            ("Twitter", "Twitter", "Heart", "Purple", nameof(ParentsController.TwitterTapped), null),
            ("LinkedIn", "LinkedIn", "Heart", "Purple", nameof(ParentsController.LinkedInTapped), null),
            ("Instagram", "Instagram", "Heart", "Purple", nameof(ParentsController.InstagramTapped), null),
            ("Pinterest", "Pinterest", "Heart", "Purple", nameof(ParentsController.PinterestTapped), null),
            ("Rate", "Rate Mossden", "Star", "Orange", nameof(ParentsController.OnRateTapped), null),
            ("Credits", "Credits", "Scroll", "Berry", nameof(ParentsController.OnCreditsTapped), null),
            ("Top", "Back to the top", "ArrowUp", "Green", nameof(ParentsController.OnTopTapped), null),
        ];
        // One button per line of the table, in the order listed. The website and privacy rows
        // share a method and differ in the argument; the empty text of the website row still
        // counts as one, so both use the binding that passes a value.
        foreach (var (rowName, label, icon, colour, method, arg) in rows)
        {
            var button = CoverKit.Button(content, rowName + "Button", Vector2.Zero, new Vector2(600f, 92f), colour, label, icon, area, method, arg, 36);
            Add((RectTransform)button.transform, 92f);
        }
        // The maker's featured app, last: it hides itself when there is none.
        var featureTile = CoverKit.Button(content, "FeaturedAppButton", Vector2.Zero, new Vector2(600f, 92f), "Cream", "Our newest game", "Star", null, null, null, 36);
        Add((RectTransform)featureTile.transform, 92f);
        var parentsFeature = featureTile.gameObject.AddComponent<MarzelDigital.Upsell.MoreApps.MoreAppsParentsFeature>();
        parentsFeature.tile = featureTile.gameObject;
        var featureIcon = featureTile.transform.Find("Face/Icon");
        // The image can be missing if the child's name changes; the null checks here and below
        // then leave the tile with no picture to fill.
        parentsFeature.MoreAppsButtonIcon = featureIcon?.GetComponent<Image>();
        // A cream button tints its icon blue. White takes the tint away, so an app's own icon
        // shows in its true colours.
        if (parentsFeature.MoreAppsButtonIcon != null) parentsFeature.MoreAppsButtonIcon.color = Color.white;
        EventBinding.Bind(featureTile, "onClick", parentsFeature, nameof(MarzelDigital.Upsell.MoreApps.MoreAppsParentsFeature.ClickedFeature));
        // The cursor now stands below the last row, so its distance is the height of the content.
        // The intro and twelve buttons bring it to -1488, which gives 1498. The tile's place is
        // counted even if it hides itself later.
        content.sizeDelta = new Vector2(0f, -y + 10f);
        area.mainHolder = holder.gameObject;
    }

    private static void BuildCredits(Transform canvas)
    {
        // Built like the parents' area: an active outer object with the controller, and a
        // MainHolder inside it for what is shown.
        var holderGo = UiKit.Stretch("Credits", canvas).gameObject;
        var panel = holderGo.AddComponent<CreditsController>();
        var holder = UiKit.Stretch("MainHolder", holderGo.transform);
        CoverKit.Shade(holder, "Shade", 0.75f);
        var layout = Board("Layout", holder);
        var board = CoverKit.Board(layout, "Panel", new Vector2(940f, 620f), "Credits");
        CoverKit.RoundButton(board, "CloseButton", new Vector2(440f, 280f), 96f, "Coral", "Close", panel, nameof(CreditsController.HideCredits));

        // Only the content is needed here, so the scroll view that is returned goes unused.
        Scroll(board, "Scroll", new Vector2(0f, -35f), new Vector2(840f, 500f), out var content);
        // One long rich-text string, so the credits need a single label. Sizes and colours come
        // from the tags, and text without a size tag takes the label's 30.
        var text = "<size=40><color=#3E9B4F>Mossden</color></size>\nMade with love, code and a lot of slime.\n\n" +
                   "<size=34><color=#9C6B3F>Made with</color></size>\n";
        // Each entry takes two lines, the name with its use and then the licence in smaller type.
        // A new library only needs a new line in the table.
        foreach (var (name, what, licence) in credits)
            text += "<color=#2E86DE>" + name + "</color>  " + what + "\n<size=24><color=#9C6B3F>" + licence + "</color></size>\n";
        text += "\nEvery picture and sound in the game is made by its own code.";
        // The height of 1000 only holds the place. The width of 760 is the one that counts,
        // because it decides where lines wrap and so how tall the text becomes.
        var label = CoverKit.Label(content, "Text", Vector2.Zero, new Vector2(760f, 1000f), text, 30, Palette.Ink, TextAnchor.UpperCenter);
        var rt = label.rectTransform;
        rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 1f);
        // With the pivot at the top, the change of height below moves only the lower edge and the
        // first line stays where it is.
        rt.pivot = new Vector2(0.5f, 1f);
        rt.anchoredPosition = new Vector2(0f, -20f);
        // Measured after the text and the width are set, as the preferred height depends on both;
        // 10 units are added so the last line isn't cut.
        rt.sizeDelta = new Vector2(760f, label.preferredHeight + 10f);
        // Leaves 20 units above the label and 20 below. A text 900 high gives a label of 910 and a
        // content of 950.
        content.sizeDelta = new Vector2(0f, rt.sizeDelta.Y + 40f);
        panel.mainHolder = holder.gameObject;
    }

    /// <summary>A vertical scroll view with a masked viewport; the content's top sits at the view's top.</summary>
    private static ScrollRect Scroll(RectTransform parent, string name, Vector2 pos, Vector2 size, out RectTransform content)
    {
        var view = UiKit.Rect(name, parent, pos, size);
        // A clear image over the whole view, so a drag or wheel turn that begins between the rows
        // still has something to hit and reaches the scroll view.
        var hit = view.gameObject.AddComponent<Image>();
        hit.color = new Color(1f, 1f, 1f, 0f);
        // Cuts off rows that have scrolled beyond the view, which would otherwise be drawn over
        // the board and its ribbon.
        view.gameObject.AddComponent<RectMask2D>();
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.horizontal = false;
        scroll.movementType = ScrollRect.MovementType.Elastic;
        scroll.scrollSensitivity = 40f;
        content = UiKit.Rect("Content", view, Vector2.Zero, Vector2.Zero);
        // Anchored along the view's top edge with the pivot at the top, so the content grows
        // downwards. The anchors span the width, so a width of 0 in sizeDelta means as wide as the
        // view.
        content.anchorMin = new Vector2(0f, 1f);
        content.anchorMax = new Vector2(1f, 1f);
        content.pivot = new Vector2(0.5f, 1f);
        // A starting height equal to the view's, which leaves nothing to scroll. Callers set the
        // true height once they have placed their rows.
        content.sizeDelta = new Vector2(0f, size.Y);
        content.anchoredPosition = Vector2.Zero;
        scroll.content = content;
        return scroll;
    }
}
