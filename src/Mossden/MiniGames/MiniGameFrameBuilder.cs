/*
 * Assembles the camera and canvas of a mini-game in code and stores the pieces a level animates
 * later in the level's own fields. Build registers art and sounds first, then creates the canvas
 * children from back to front: play area, HUD, tint, tutorial card, pause board, result board.
 * Buttons are tied to level methods by name, so renaming such a method means changing the string
 * here too. Moving parts start outside the screen or hidden, and the level's coroutines bring them
 * in, so Build has to finish before those coroutines read the fields.
 */
using System.Numerics;
using Mossden.Art;
using Mossden.Core;
using Mossden.Engine.Audio;
using Mossden.Engine.Core;
using Mossden.Engine.Platform;
using Mossden.Engine.Rendering;
using Mossden.Engine.UI;

namespace Mossden.MiniGames;

/// <summary>
/// Adds the frame's scene objects to a mini-game scene from its <see cref="MiniGameInfo"/>: the camera
/// with its fit and shake, the HUD (speed badge, coin counter, pause button) anchored to the screen's
/// corners, the tint, the how-to-play card, the "Paused" board, the golden result board with its
/// count-up, x2 video and next buttons, the "+" star, and the layout files as text assets.
/// </summary>
public static class MiniGameFrameBuilder
{
    /// <summary>Where the HUD elements wait off screen before they slide in.</summary>
    public const float OffScreen = 700f;

    /// <summary>
    /// Fills the level's object fields as it goes and returns the HUD canvas. It reads level.info
    /// throughout, which the level's constructor has already set.
    /// </summary>
    public static Canvas Build<TState>(MiniGameLevel<TState> level) where TState : struct, Enum
    {
        // Art and sounds are registered before any element below asks for a sprite by its key.
        MiniGameArt.RegisterAll();
        MiniGameSounds.RegisterAll();
        var info = level.info;

        // The level finds its camera through Camera.main, which relies on this tag.
        var camGo = new GameObject("Main Camera") { tag = "MainCamera" };
        camGo.transform.localPosition = new Vector3(0, 0, -10);
        var cam = camGo.AddComponent<Camera>();
        // Orthographic size is half the view's height. Upright, the width is turned into a 16:9
        // height first: 18 units give 18 * 16 / 9 * 0.5 = 16. Lying wide, cameraWidth already
        // measures the height, so 7.2 gives 3.6.
        cam.orthographicSize = info.portrait ? info.cameraWidth * 16f / 9f * 0.5f : info.cameraWidth * 0.5f;
        cam.backgroundColor = Palette.Sky;
        var fit = camGo.AddComponent<CameraFit>();
        // The size above assumes one aspect; the level's LoadLevel later calls StartComputation on
        // this component to fit the real screen.
        fit.UnitsForWidth = info.cameraWidth;
        fit.isLandscape = !info.portrait;
        camGo.AddComponent<CameraShake>();

        var canvasGo = new GameObject("HUD");
        canvasGo.AddComponent<RectTransform>();
        var canvas = canvasGo.AddComponent<Canvas>();
        canvas.sortingOrder = 10;
        var root = canvasGo.transform;

        // The play area catches the fingers that steer and start the run.
        var area = MiniGameUi.Stretch("PlayArea", root);
        // The image is fully transparent and exists to receive touches. As the canvas's first
        // child it lies behind the HUD and boards.
        var areaImage = MiniGameUi.Image(area, null, Color.clear);
        areaImage.raycastTarget = true;
        var playArea = area.gameObject.AddComponent<PlayArea>();
        // MovementOn also dismisses the tutorial card while that is showing, so the first touch
        // starts the run and later ones steer.
        playArea.onDown = level.MovementOn;
        playArea.onUp = level.MovementOff;

        BuildHud(level, root);

        var tint = MiniGameUi.Stretch("BlackTint", root);
        // Starts at alpha 0 and stays active; SetTint changes just the alpha, to 0.7 behind the
        // tutorial and the pause board.
        level.blackTintPanel = MiniGameUi.Image(tint, null, new Color(0, 0, 0, 0));

        // The card is left active although it waits off screen: ShowTutorial moves it without
        // activating it, and readyToStart needs it active.
        level.tutorialPanel = BuildTutorialCard(info, root).gameObject;
        level.pausePanel = BuildPauseBoard(level, root).gameObject;
        // CheckPaused decides between pausing and resuming by whether this board is active, so it
        // must start inactive or the first press would resume.
        level.pausePanel.SetActive(false);
        level.gameFinishedPanel = BuildResultBoard(level, root).gameObject;
        BuildBonusStar(level.gameFinishedPanel.transform);

        // Only games that parse layouts get these assets. A null asset is not reported here; the
        // level's TryParse logs it and the player is sent back unpaid.
        if (info.readsLayouts)
        {
            level.coinDataAsset = Resources.Load<TextAsset>(info.coinLayout);
            level.collisionDataAsset = Resources.Load<TextAsset>(info.obstacleLayout);
        }
        return canvas;
    }

    /// <summary>
    /// Places each element at its resting spot shifted sideways by OffScreen. AddHud then eases x
    /// towards the target and sets y to the target's at once.
    /// </summary>
    private static void BuildHud<TState>(MiniGameLevel<TState> level, Transform root) where TState : struct, Enum
    {
        var topRight = new Vector2(1, 1);
        var topLeft = new Vector2(0, 1);

        // Anchored top right, so the waiting x is -325 + 700 = 375, beyond the right edge.
        var speed = MiniGameUi.Rect("Speed", root, MiniGameLevel<TState>.SpeedTarget + new Vector2(OffScreen, 0), new Vector2(230, 86), topRight);
        MiniGameUi.Image(speed, MiniGameArt.Card, null, sliced: true);
        MiniGameUi.Picture("SpeedIcon", speed, MiniGameArt.Speed, new Vector2(-68, 2), new Vector2(66, 66));
        // TakeHudTexts takes the badge's Text by searching its children, so a second label here
        // could be picked up instead.
        MiniGameUi.Label("SpeedText", speed, "0", 44, new Vector2(30, 2), new Vector2(140, 70), Palette.SkyDeep, 3f, Palette.White);
        level.speedObject = speed.gameObject;

        // Uses the level's coinTarget rather than the shared CoinTarget, because a game may
        // override it: Glimmerchute rests at (-325, -195).
        var coins = MiniGameUi.Rect("Coins", root, level.coinTarget + new Vector2(OffScreen, 0), new Vector2(230, 86), topRight);
        MiniGameUi.Image(coins, MiniGameArt.Card, null, sliced: true);
        MiniGameUi.Picture("CoinIcon", coins, MiniGameArt.Coin, new Vector2(-68, 2), new Vector2(70, 70));
        MiniGameUi.Label("CoinText", coins, "0", 44, new Vector2(30, 2), new Vector2(140, 70), Palette.Tangerine, 3f, Palette.White);
        level.coinObject = coins.gameObject;

        // Anchored top left, so the offset is subtracted: 143 - 700 = -557 lies beyond the left
        // edge.
        var pause = MiniGameUi.Button("PauseButton", root, "Blue", MiniGameLevel<TState>.PauseTarget - new Vector2(OffScreen, 0), new Vector2(110, 110), level, "CheckPaused", anchor: topLeft);
        MiniGameUi.Icon(pause, MiniGameArt.PauseIcon, new Vector2(56, 56));
        level.pauseObject = pause.gameObject;
    }

    /// <summary>
    /// Builds the card 1500 units below centre, from where ShowTutorial slides it up. The pause
    /// board's help button shows the same card again at info.helpPosition.
    /// </summary>
    private static RectTransform BuildTutorialCard(MiniGameInfo info, Transform root)
    {
        var card = MiniGameUi.Rect("TutorialPanel", root, new Vector2(0, -1500), new Vector2(600, 560));
        MiniGameUi.Image(card, MiniGameArt.Card, null, sliced: true);
        MiniGameUi.Label("Title", card, info.title, 50, new Vector2(0, 225), new Vector2(560, 70), Palette.Fern, 4f, Palette.White);
        // Two scenes prefer their own tutorial picture and fall back to the general one when the
        // sprite library lacks it. An unlisted scene gets the falls picture.
        var picture = info.scene switch
        {
            "TanglerootFalls" => MiniGameArt.FallsPicture,
            "EmberspringPark" => SpriteLibrary.Has(ParkArt.TutorialPicture) ? ParkArt.TutorialPicture : MiniGameArt.ParkPicture,
            "Glimmerchute" => SpriteLibrary.Has(GlimmerchuteArt.TutorialPicture) ? GlimmerchuteArt.TutorialPicture : MiniGameArt.ChutePicture,
            _ => MiniGameArt.FallsPicture,
        };
        MiniGameUi.Picture("Picture", card, picture, new Vector2(0, 80), new Vector2(320, 200));
        MiniGameUi.Label("HowTo", card, info.howTo, 27, new Vector2(0, -95), new Vector2(560, 130), Palette.Ink);
        MiniGameUi.Picture("Finger", card, MiniGameArt.Finger, new Vector2(-150, -210), new Vector2(48, 60));
        MiniGameUi.Label("TapToPlay", card, "Tap to play!", 40, new Vector2(20, -212), new Vector2(360, 60), Palette.Berry, 4f, Palette.White);
        return card;
    }

    /// <summary>
    /// Builds the board at its final place, since pausing switches it on without a slide.
    /// </summary>
    private static RectTransform BuildPauseBoard<TState>(MiniGameLevel<TState> level, Transform root) where TState : struct, Enum
    {
        var board = MiniGameUi.Rect("PausePanel", root, Vector2.Zero, new Vector2(520, 420));
        MiniGameUi.Image(board, MiniGameArt.Card, null, sliced: true);
        MiniGameUi.Label("Title", board, "Paused", 64, new Vector2(0, 120), new Vector2(480, 90), Palette.Ocean, 5f, Palette.White);
        // Resume shares CheckPaused with the HUD's pause button; the second call undoes the first.
        var resume = MiniGameUi.Button("ResumeButton", board, "Green", new Vector2(-150, -60), new Vector2(130, 130), level, "CheckPaused");
        MiniGameUi.Icon(resume, MiniGameArt.PlayIcon, new Vector2(60, 60));
        var help = MiniGameUi.Button("HelpButton", board, "Blue", new Vector2(0, -60), new Vector2(130, 130), level, "ShowHelp");
        MiniGameUi.Caption(help, "?", 70);
        // ExitGame restores the time scale that pausing set to 0, and leaves without paying the
        // coins.
        var exit = MiniGameUi.Button("ExitButton", board, "Pink", new Vector2(150, -60), new Vector2(130, 130), level, "ExitGame");
        MiniGameUi.Icon(exit, MiniGameArt.HomeIcon, new Vector2(62, 62));
        return board;
    }

    /// <summary>
    /// Builds the board 1600 units above centre. MoveFinishedPanelIntoPlace lowers it to
    /// info.resultRestY at 1000 units a second, about 1.35 seconds for a rest height of 250. It
    /// stays active meanwhile, as the count-up coroutine runs on its EndingPanel.
    /// </summary>
    private static RectTransform BuildResultBoard<TState>(MiniGameLevel<TState> level, Transform root) where TState : struct, Enum
    {
        var board = MiniGameUi.Rect("ResultPanel", root, new Vector2(0, 1600), new Vector2(600, 560));
        var boardImage = MiniGameUi.Image(board, MiniGameArt.GoldBoard, null, sliced: true);
        // Without this the board's own Button below would have no surface to receive the tap.
        boardImage.raycastTarget = true;
        var ending = board.gameObject.AddComponent<EndingPanel>();
        // A tap anywhere on the board skips the count-up.
        var skip = board.gameObject.AddComponent<Button>();
        // The button covers the whole board, so it shows no pressed or disabled look.
        skip.transition = Transition.None;
        EventBinding.Bind(skip, "onClick", ending, "Skip");
        ending.audioSource = board.gameObject.AddComponent<AudioSource>();
        // The level assigns the count-up clip and plays it once the board has landed.
        ending.audioSource.playOnAwake = false;

        MiniGameUi.Label("Title", board, "Great run!", 56, new Vector2(0, 210), new Vector2(560, 80), Palette.White, 5f, Palette.Shade(Palette.Tangerine, 0.75f));
        var well = MiniGameUi.Rect("CoinWell", board, new Vector2(0, 80), new Vector2(400, 130));
        MiniGameUi.Image(well, MiniGameArt.Card, null, sliced: true);
        MiniGameUi.Picture("CoinIcon", well, MiniGameArt.Coin, new Vector2(-130, 0), new Vector2(96, 96));
        ending.coinObject = MiniGameUi.Label("CoinCount", well, "0", 84, new Vector2(40, 0), new Vector2(260, 110), Palette.Tangerine, 5f, Palette.White).gameObject;

        level.DoubleDownText = MiniGameUi.Label("DoubleDownText", board, "", 30, new Vector2(0, -30), new Vector2(560, 50), Palette.Berry, 4f, Palette.White);
        // Hidden until a completed video sets the message.
        level.DoubleDownText.gameObject.SetActive(false);

        // The holder keeps glow and button together: the level shows, pulses and hides this one
        // object, and the button keeps its own scale within it.
        var ddHolder = MiniGameUi.Rect("DoubleDownButton", board, new Vector2(-130, -170), new Vector2(210, 120));
        MiniGameUi.Picture("Glow", ddHolder, MiniGameArt.Glow, Vector2.Zero, new Vector2(300, 220));
        var dd = MiniGameUi.Button("VideoButton", ddHolder, "Pink", Vector2.Zero, new Vector2(200, 110), level, "DoubleDown");
        MiniGameUi.Icon(dd, MiniGameArt.VideoIcon, new Vector2(66, 52), new Vector2(-45, 0));
        MiniGameUi.Caption(dd, "x2", 54, new Vector2(42, 0));
        level.DoubleDownButton = ddHolder.gameObject;
        // Appears after the count-up, and then only if a rewarded video is ready.
        ddHolder.gameObject.SetActive(false);

        var next = MiniGameUi.Button("NextButton", board, "Green", new Vector2(150, -170), new Vector2(190, 110), level, "SaveAndExit");
        MiniGameUi.Icon(next, MiniGameArt.NextArrow, new Vector2(86, 72));
        ending.nextButton = next.gameObject;
        // Hidden so the run can't be paid out before the count has ended; the keyboard shortcut
        // for SaveAndExit checks this same object.
        next.gameObject.SetActive(false);
        return board;
    }

    /// <summary>The "+" star that pops next to the count when a tutorial run is raised to 600.</summary>
    private static void BuildBonusStar(Transform root)
    {
        // The name comes from EndingPanel's constant, so both sides stay in step if it changes.
        var star = MiniGameUi.Rect(EndingPanel.BonusPanelName, root, new Vector2(235, 150), new Vector2(170, 170));
        MiniGameUi.Image(star, MiniGameArt.Star);
        MiniGameUi.Label("BonusText", star, "+0", 46, new Vector2(0, -4), new Vector2(180, 70), Palette.White, 5f, Palette.Shade(Palette.Tangerine, 0.7f));
        // Zero width and height keep the star invisible while its object remains active; scaling
        // it up makes it pop.
        star.localScale = new Vector3(0, 0, 1);
    }
}
