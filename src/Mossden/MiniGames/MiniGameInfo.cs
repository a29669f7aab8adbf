using System.Numerics;

namespace Mossden.MiniGames;

/// <summary>
/// What the shared level frame does differently in each mini-game: one record per game. State rules are
/// given as the numbers of the game's own state enumeration, so the frame works for any of the three.
/// </summary>
public sealed record MiniGameInfo
{
    /// <summary>How a picked-up coin adds to the run's count.</summary>
    public enum CoinRule { One, TimesModifier, WholeTimesModifier }

    /// <summary>How a watched video raises the count.</summary>
    public enum DoubleDownRule { DoubledWithTutorialFloor, TimesTwoTimesModifier }

    public string controller { get; init; } = "";
    public string scene { get; init; } = "";
    /// <summary>The key of the game in the mini-game table.</summary>
    public string key { get; init; } = "";
    public string title { get; init; } = "";
    /// <summary>How to play, on the tutorial card.</summary>
    public string howTo { get; init; } = "";
    public bool portrait { get; init; }
    /// <summary>Logged when the level turns the screen upright itself; null: it never does.</summary>
    public string orientationLog { get; init; }
    public string flipLog { get; init; }
    public string aspectLogPrefix { get; init; }
    /// <summary><see cref="startingOffset"/> below aspect 0.63 / below 0.668 / from 0.668.</summary>
    public Vector3 aspectOffsets { get; init; }
    public string soundFolder { get; init; } = "";
    /// <summary>World units across the screen's short side.</summary>
    public float cameraWidth { get; init; } = 7.2f;
    /// <summary>The level reads its obstacle and coin layout files itself.</summary>
    public bool readsLayouts { get; init; }
    /// <summary>Obstacles are read before coins (the order of the two files' log lines).</summary>
    public bool obstaclesFirst { get; init; }
    public float tutorialExitHeight { get; init; } = 3000f;
    public Vector3 helpPosition { get; init; }
    public float hudWait { get; init; }
    /// <summary>Where the coin readout rests; null: beside the portrait games' right edge.</summary>
    public Vector2? coinHudTarget { get; init; }
    public float resultRestY { get; init; }
    public string achievement { get; init; } = "";
    public CoinRule coinRule { get; init; }
    public DoubleDownRule doubleDownRule { get; init; }
    /// <summary>A tutorial run pays at least 600.</summary>
    public bool tutorialPayoutFloor { get; init; }
    public bool logsPause { get; init; }

    // States, as numbers of the game's enumeration.
    public int loadState { get; init; }
    public int tutorialState { get; init; }
    /// <summary>The state the level is built in.</summary>
    public int startState { get; init; }
    public int pauseState { get; init; }
    /// <summary>Pause is accepted from this state on.</summary>
    public int pauseFrom { get; init; }
    /// <summary>Pause is refused in this one state (-1: none).</summary>
    public int pauseRefusedIn { get; init; } = -1;
    /// <summary>The state set once the tutorial panel has left; -1: the game decides.</summary>
    public int stateAfterTutorial { get; init; } = -1;
    public int[] steeringStates { get; init; } = [];
    /// <summary>States in which the pause stops the background strip (and the resume restarts it).</summary>
    public int[] scrollStates { get; init; } = [];

    public string coinLayout => "layouts/" + scene + "/coins";
    public string obstacleLayout => "layouts/" + scene + "/obstacles";

    public const string GeneralSounds = "Sounds/miniGames/general";

    public static readonly MiniGameInfo TanglerootFalls = new()
    {
        controller = "TanglerootFallsLevel",
        scene = "TanglerootFalls",
        key = "tanglerootFalls",
        title = "Tangleroot Falls",
        howTo = "Hold a finger left or right\nto steer your slug down the falls.\nDodge the mushrooms, grab the coins!",
        portrait = true,
        orientationLog = "[TanglerootFallsLevel] Changing orientation to portrait now",
        flipLog = "[TanglerootFalls] Fix orientation by flipping",
        aspectLogPrefix = "[TanglerootFallsLevel] AspectRatio: ",
        aspectOffsets = new Vector3(0f, -2.07f, -3.37f),
        soundFolder = "Sounds/miniGames/tangleroot falls",
        cameraWidth = 18f,
        readsLayouts = true,
        obstaclesFirst = true,
        tutorialExitHeight = 3000f,
        helpPosition = new Vector3(0, 70, 0),
        hudWait = 1f,
        resultRestY = 250f,
        achievement = "Tangleroot1K",
        coinRule = CoinRule.One,
        doubleDownRule = DoubleDownRule.DoubledWithTutorialFloor,
        tutorialPayoutFloor = true,
        logsPause = true,
        // Load 0, Tutorial 1, Intro 2, TransitionToPlay 3, Play 4, SlugBonus 5, Bonus 6, TransitionToEnd 7, End 8, Pause 9
        loadState = 0, tutorialState = 1, startState = 1, pauseState = 9, pauseFrom = 4, stateAfterTutorial = 2,
        steeringStates = [4, 5, 6, 7],
        scrollStates = [4, 5, 6, 7],
    };

    public static readonly MiniGameInfo EmberspringPark = new()
    {
        controller = "ESParkLevel",
        scene = "EmberspringPark",
        key = "emberspringPark",
        title = "Emberspring Park",
        howTo = "Hold a finger left or right\nto steer your slug through the park.\nDodge black blocks, fly through rings!",
        portrait = true,
        orientationLog = "[ESParkLevel] Changing orientation to portrait now",
        flipLog = "[ESParkLevel] Fix orientation by flipping",
        aspectLogPrefix = "[ESParkLevel] AspectRatio: ",
        aspectOffsets = new Vector3(0f, 2.07f, 3.37f),
        soundFolder = "Sounds/miniGames/ember spring park",
        readsLayouts = true,
        obstaclesFirst = false,
        tutorialExitHeight = 3000f,
        helpPosition = new Vector3(0, 70, 0),
        hudWait = 0f,
        resultRestY = 0f,
        achievement = "Emberspring1K",
        coinRule = CoinRule.TimesModifier,
        doubleDownRule = DoubleDownRule.TimesTwoTimesModifier,
        logsPause = true,
        // Load 0, Tutorial 1, Intro 2, TransitionToPlay 3, Play 4, Bonus 5, TransitionToEnd 6, End 7, Pause 8
        loadState = 0, tutorialState = 1, startState = 1, pauseState = 8, pauseFrom = 0, pauseRefusedIn = 0, stateAfterTutorial = 0,
        steeringStates = [4, 5, 6],
        scrollStates = [0, 1, 2, 3, 4, 5, 6],
    };

    public static readonly MiniGameInfo Glimmerchute = new()
    {
        controller = "GlimmerchuteLevel",
        scene = "Glimmerchute",
        key = "glimmerchute",
        title = "Glimmer Chute",
        howTo = "Press and hold to dive down the hills,\nlet go to fly off the tops.\nCatch the coins in the air!",
        portrait = false,
        soundFolder = "Sounds/miniGames/glimmer chute",
        readsLayouts = false,
        tutorialExitHeight = 1500f,
        helpPosition = Vector3.Zero,
        hudWait = 0f,
        // Lying wide, the portrait spot sits low on the right, over the hills: it rests under the speed badge instead.
        coinHudTarget = new Vector2(-325, -195),
        resultRestY = 0f,
        achievement = "Glimmerchute1K",
        coinRule = CoinRule.WholeTimesModifier,
        doubleDownRule = DoubleDownRule.TimesTwoTimesModifier,
        logsPause = false,
        // Load 0, Intro 1, Tutorial 2, Play 3, TransitionToBonus 4, Bonus 5, End 6, Paused 7
        loadState = 0, tutorialState = 2, startState = 0, pauseState = 7, pauseFrom = 0,
    };

    public static readonly MiniGameInfo[] all = [TanglerootFalls, EmberspringPark, Glimmerchute];

    public static MiniGameInfo ForScene(string scene) => Array.Find(all, g => g.scene == scene);

    /// <summary>The offset of the world for a screen of this aspect (width / height).</summary>
    public float OffsetFor(float aspect) => aspect < 0.63f ? aspectOffsets.X : aspect < 0.668f ? aspectOffsets.Y : aspectOffsets.Z;

    public bool PauseAccepted(int state) => state >= pauseFrom && state != pauseRefusedIn;
}
