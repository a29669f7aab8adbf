using System.Collections;
using System.Globalization;
using System.Numerics;
using Mossden.Data;
using Mossden.Engine.Core;
using Mossden.Engine.Inputs;
using Mossden.Engine.Platform;
using Mossden.Engine.UI;

namespace Mossden.Core;

/// <summary>
/// The one scene loader. Every change after start-up goes through <see cref="LoadLevel"/>: the loading
/// screen comes up, the window turns when the target's orientation differs, the empty transition scene
/// frees the old scene's assets, then the target loads and the screen fades away. The loader also turns
/// the back key into <see cref="onBackPressed"/>.
/// </summary>
public class LoadManager : Behaviour
{
    public const string TRANSITION_SCENE = "LoadingTransitionScene";
    public const string COVER_SCENE = "CoverScene";

    public delegate void OnBackPressed();

    public static LoadManager instance;
    /// <summary>The scene whose load began last (the transition scene during the first half of a change).</summary>
    public static string currentLevel = "";
    public static bool isLandscape = true;
    public static event OnBackPressed onBackPressed;

    static LoadManager() => GameReset.Register(ResetStatics);

    /// <summary>X of the location marker for each highlight of the floor map, in the screen's local units.</summary>
    private static readonly float[] highlightX = [-520f, -60f, -60f, -520f, -520f];

    public GameObject mainImage;
    public GameObject gameLoading;
    public GameObject gameLoadingContent;
    public GameObject spinner;
    public GameObject target1;
    public GameObject target2;
    public List<GameObject> lines = new();
    public GameObject locationText;
    public GameObject rotationText;
    public List<GameObject> highlightsList = new();
    public CanvasGroup canvasGroup;
    public bool LockRotation;
    public string sceneToLoad = "";
    public bool isDifferent;

    /// <summary>
    /// From the first call of a change until its fade has ended. A second change asked for meanwhile
    /// is dropped and the back key is not passed on, so two changes never interleave.
    /// </summary>
    private bool changing;

    /// <summary>A scene change is running.</summary>
    public static bool isChanging => instance.IsAlive() && instance.changing;

    /// <summary>How many listeners the back key has now.</summary>
    public static int backListenerCount => onBackPressed?.GetInvocationList().Length ?? 0;

    /// <summary>The orientation the game's scenes want: the runners stand upright, everything else lies wide.</summary>
    public static bool IsLandscapeScene(string sceneName) => sceneName is not ("TanglerootFalls" or "EmberspringPark");

    private static bool IsRunner(string sceneName) => sceneName is "TanglerootFalls" or "EmberspringPark";

    protected override void Awake()
    {
        // Set at once rather than on the first frame: a scene built in the same frame as the master
        // scene must already find the loader.
        instance = this;
        DontDestroyOnLoad(gameObject);
    }

    protected override void Start()
    {
        var model = (Device.model ?? "").ToLowerInvariant();
        if (model.Contains("kindle") || model.Contains("fire")) LockRotation = true;
        else if (!LockRotation) rotationText?.SetActive(false);
        Application.targetFrameRate = 60;
        mainImage?.SetActive(false);
        instance = this;
        DontDestroyOnLoad(gameObject);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Update()
    {
        if (!Input.GetKeyDown(KeyCode.Escape)) return;
        Log.Info("[LoadManager] Back key pressed");
        if (changing)
        {
            Log.Info("[LoadManager] Scene change running, ignoring");
            return;
        }
        var listeners = onBackPressed;
        if (listeners != null)
        {
            Log.Info("[LoadManager] Signaling " + listeners.GetInvocationList().Length + " listeners");
            listeners();
        }
        else if (currentLevel == COVER_SCENE)
        {
            Log.Info("[LoadManager] Exiting application");
            Application.Quit();
        }
        else
        {
            Log.Info("[LoadManager] Not main menu and no listeners, ignoring");
        }
    }

    /// <summary>Changes to <paramref name="sceneName"/> through the loading screen and the transition scene.</summary>
    public static void LoadLevel(string sceneName, bool showLoading, bool landscape)
    {
        var loader = instance;
        if (!loader.IsAlive())
        {
            Log.Error("[LoadManager] No scene loader, can't load '" + sceneName + "'");
            return;
        }
        if (loader.changing)
        {
            Log.Warning("[LoadManager] A scene change is running, ignoring the load of '" + sceneName + "'");
            return;
        }
        if (landscape != isLandscape) loader.isDifferent = true;
        isLandscape = landscape;
        if (showLoading) Show(sceneName, false);
        loader.sceneToLoad = sceneName;
        loader.changing = true;
        loader.StartCoroutine(loader.StartLoad(TRANSITION_SCENE, isLandscape));
    }

    /// <summary>The title after start-up: behind a black screen, without the transition scene.</summary>
    public static void LoadCover()
    {
        var loader = instance;
        if (!loader.IsAlive())
        {
            Log.Error("[LoadManager] No scene loader, can't load '" + COVER_SCENE + "'");
            return;
        }
        if (loader.changing)
        {
            Log.Warning("[LoadManager] A scene change is running, ignoring the load of '" + COVER_SCENE + "'");
            return;
        }
        Show(COVER_SCENE, true);
        loader.changing = true;
        loader.StartCoroutine(loader.StartLoad(COVER_SCENE, true));
    }

    /// <summary>Second half of a change, started by the transition scene.</summary>
    public static void FinalSceneLoad()
    {
        var loader = instance;
        if (!loader.IsAlive()) return;
        if (string.IsNullOrEmpty(loader.sceneToLoad) || loader.sceneToLoad == TRANSITION_SCENE)
        {
            // Reached without a change in progress (a start in this scene): the start-up leads on.
            Log.Info("[LoadManager] No scene to load after the transition");
            return;
        }
        loader.StartCoroutine(loader.StartLoad(loader.sceneToLoad, isLandscape));
    }

    /// <summary>Brings up the loading screen for a load to <paramref name="sceneName"/>.</summary>
    public static void Show(string sceneName, bool black)
    {
        var loader = instance;
        if (!loader.IsAlive()) return;
        RestoreAutoRotate();
        if (loader.canvasGroup != null) loader.canvasGroup.alpha = 1f;
        string leaving = SceneManager.GetActiveScene()?.name ?? "";
        if (IsRunner(sceneName) || IsRunner(leaving) || black)
        {
            loader.gameLoading?.SetActive(true);
            loader.gameLoadingContent?.SetActive(!black);
            return;
        }
        loader.mainImage?.SetActive(true);
        loader.locationText?.SetActive(false);
        loader.ResetAnimations();
        foreach (var h in loader.highlightsList) h?.SetActive(false);
        if (sceneName == null || !sceneName.Contains("Floor")) return;

        int index = HighlightIndex(FloorNumber(sceneName), FloorNumber(UserPrefsModel.activeScene));
        loader.locationText?.SetActive(true);
        var at = Vector3.Zero;
        if (index >= 0 && index < loader.highlightsList.Count && loader.highlightsList[index] != null)
        {
            var highlight = loader.highlightsList[index];
            highlight.SetActive(true);
            at = new Vector3(highlightX[index], highlight.transform.localPosition.Y, 0f);
        }
        if (loader.locationText != null) loader.locationText.transform.localPosition = at;
    }

    /// <summary>
    /// The floor digit at the end of a scene name; -1 when the name is empty or does not end in a digit
    /// (a slug in no room), which the map shows as no particular floor.
    /// </summary>
    public static int FloorNumber(string sceneName)
    {
        if (string.IsNullOrEmpty(sceneName)) return -1;
        return int.TryParse(sceneName.AsSpan(sceneName.Length - 1), NumberStyles.None, CultureInfo.InvariantCulture, out int n) ? n : -1;
    }

    /// <summary>The route highlight for a trip to floor <paramref name="target"/> from the active slug's floor; -1 for none.</summary>
    public static int HighlightIndex(int target, int from) => target switch
    {
        3 => 4,
        2 => from == 3 ? 3 : 2,
        1 => from == 2 ? 1 : 0,
        _ => -1,
    };

    /// <summary>Starts the fade-out of the loading screen.</summary>
    public static void Hide()
    {
        var loader = instance;
        if (loader.IsAlive())
        {
            loader.StartCoroutine(loader.FadeOutImage());
            if (loader.isDifferent)
            {
                RestoreAutoRotate();
                loader.isDifferent = false;
            }
        }
        Resources.UnloadUnusedAssets();
    }

    /// <summary>Lets the screen turn freely within the current orientation.</summary>
    public static void RestoreAutoRotate()
    {
        var loader = instance;
        if (!loader.IsAlive() || loader.LockRotation) return;
        Screen.autorotateToPortrait = !isLandscape;
        Screen.autorotateToPortraitUpsideDown = !isLandscape;
        Screen.autorotateToLandscapeLeft = isLandscape;
        Screen.autorotateToLandscapeRight = isLandscape;
        Screen.orientation = ScreenOrientation.AutoRotation;
    }

    /// <summary>One load pass: turn when needed, wait a second, load, and after the target hide the screen.</summary>
    private IEnumerator StartLoad(string sceneName, bool landscape)
    {
        currentLevel = sceneName;
        if (isDifferent)
        {
            if (landscape)
            {
                if (Screen.orientation != ScreenOrientation.LandscapeLeft && sceneName != TRANSITION_SCENE && !LockRotation)
                {
                    Log.Info("[LoadManager] Changing orientation to LandscapeRight now");
                    Screen.orientation = ScreenOrientation.LandscapeRight;
                }
                if (gameLoading != null) gameLoading.transform.rotation = Quaternion.Identity;
                if (gameLoadingContent != null)
                {
                    gameLoadingContent.transform.rotation = Quaternion.Identity;
                    gameLoadingContent.transform.localScale = Vector3.One;
                }
            }
            else if (!LockRotation)
            {
                Log.Info("[LoadManager] Changing orientation to portrait now");
                Screen.orientation = ScreenOrientation.Portrait;
                gameLoading?.transform.Rotate(new Vector3(0f, 0f, -90f));
                if (gameLoadingContent != null)
                {
                    gameLoadingContent.transform.Rotate(new Vector3(0f, 0f, 90f));
                    gameLoadingContent.transform.localScale = new Vector3(0.65f, 0.65f, 0.65f);
                }
            }
        }
        yield return new WaitForSeconds(1f);
        yield return Load(sceneName);
        if (sceneName != TRANSITION_SCENE) Hide();
    }

    private IEnumerator Load(string sceneName)
    {
        var op = SceneManager.LoadSceneAsync(sceneName);
        while (true)
        {
            // A name the build doesn't know counts as loaded, so the screen never stays up for ever.
            // UI layouts follow their rectangles by themselves, so nothing needs forcing once it's in.
            if (op == null || op.isDone) yield break;
            if (mainImage != null && mainImage.activeSelf) LoadingAnimations();
            yield return null;
        }
    }

    private void LoadingAnimations()
    {
        spinner?.transform.Rotate(new Vector3(0f, 0f, -10f));
        target1?.transform.Rotate(new Vector3(0f, 0f, -10f));
        target2?.transform.Rotate(new Vector3(0f, 0f, 10f));
        var stretched = new Vector3(1.25f, 1f, 1f);
        foreach (var line in lines)
            if (line != null) line.transform.localScale = Vector3.Lerp(line.transform.localScale, stretched, Time.deltaTime * 0.5f);
    }

    private void ResetAnimations()
    {
        foreach (var line in lines)
            if (line != null) line.transform.localScale = new Vector3(0.3f, 1f, 1f);
    }

    private IEnumerator FadeOutImage()
    {
        yield return new WaitForSeconds(0.5f);
        float elapsed = 0f;
        while (true)
        {
            if (elapsed >= 0.5f)
            {
                mainImage?.SetActive(false);
                gameLoading?.SetActive(false);
                changing = false;
                yield break;
            }
            elapsed += Time.deltaTime;
            if (canvasGroup != null) canvasGroup.alpha = Mathf.Lerp(1f, 0f, Mathf.Clamp01(elapsed / 0.5f));
            yield return null;
        }
    }

    /// <summary>Back to the state at process start (tests run many games in one process).</summary>
    internal static void ResetStatics()
    {
        instance = null;
        currentLevel = "";
        isLandscape = true;
        onBackPressed = null;
    }
}
