using System.Collections;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Xml;
using System.Xml.Linq;
using Mossden.Core;
using Mossden.Data;
using Mossden.Engine.Audio;
using Mossden.Engine.Core;
using Mossden.Engine.Inputs;
using Mossden.Engine.Platform;
using Mossden.Engine.Rendering;
using Mossden.Engine.Tweening;
using Mossden.Engine.UI;
using Mossden.Offers;

namespace Mossden.MiniGames;

/// <summary>
/// The frame every mini-game level runs around its own game: services guard, orientation, camera fit,
/// sounds and layout files, the tutorial card, the HUD sliding in and out, pause, the back key, finger
/// steering of the runners, the result panel with its count-up and coin doubling, and the payout.
/// A game's level controller derives from this with its own state enumeration and its
/// <see cref="MiniGameInfo"/>, and fills in the hooks: <see cref="PrepareGame"/>,
/// <see cref="OnTutorialRemoved"/>, <see cref="OnPaused"/>, <see cref="OnResumed"/>,
/// <see cref="steeredCharacter"/>, <see cref="PlayCoinEffect"/>. When its run is over it starts
/// <see cref="RemoveHUD"/> and <see cref="MoveFinishedPanelIntoPlace"/>.
/// </summary>
public abstract class MiniGameLevel<TState> : Behaviour, IMiniGameRun where TState : struct, Enum
{
    public const string PointsSound = "pointsRampUp";

    public static readonly Vector2 SpeedTarget = new(-325, -95);
    public static readonly Vector2 CoinTarget = new(-151, -580);
    public static readonly Vector2 PauseTarget = new(143, -149);

    /// <summary>Where this game's coin readout rests once the HUD has slid in.</summary>
    public Vector2 coinTarget => info.coinHudTarget ?? CoinTarget;

    public MiniGameInfo info;

    public TState mGameState;
    public TState mPreviousState;
    public float currentCoins;
    public bool canStart;
    public bool canMove;
    public bool canControlCharacter = true;
    public float startingOffset;

    public GameObject tutorialPanel;
    public Image blackTintPanel;
    public GameObject pausePanel;
    public GameObject gameFinishedPanel;
    public GameObject speedObject, coinObject, pauseObject;
    public Text speedText, coinText;
    public GameObject DoubleDownButton;
    public Text DoubleDownText;
    public GameObject background;
    public LoopScroller bgScript;
    public AudioClip bgMusic;
    public SoundLibrary mSoundLibrary;
    public TextAsset collisionDataAsset, coinDataAsset;
    public XDocument collisionDoc, coinDoc;
    public CoinData coinData;
    public CollisionData collisionData;

    /// <summary>The guard found no scene loader and sent the game to the master scene.</summary>
    protected bool abandoned;
    private bool listening;
    private bool doubleDownPending;
    private bool doubled;
    private bool paid;
    private Coroutine countTask;
    private bool keyHeld;

    protected MiniGameLevel(MiniGameInfo info)
    {
        this.info = info;
        mGameState = State(info.startState);
        mPreviousState = State(info.loadState);
    }

    protected static int Number(TState s) => Unsafe.As<TState, int>(ref s);
    protected static TState State(int n) => Unsafe.As<int, TState>(ref n);

    /// <summary>The slug the finger steers (runners); null steers nothing.</summary>
    protected virtual Transform steeredCharacter => null;

    /// <summary>The runners steer with the finger, and with the arrow keys on the desktop.</summary>
    protected virtual bool steers => info.steeringStates.Length > 0;

    public bool readyToStart => canStart && tutorialPanel != null && tutorialPanel.activeInHierarchy;
    public bool steeringNow => canControlCharacter && Array.IndexOf(info.steeringStates, Number(mGameState)) >= 0;
    public bool nextShown => endingPanel?.nextButton?.activeInHierarchy == true;

    // ---- entry

    protected override void Awake()
    {
        if (!LoadManager.instance.IsAlive())
        {
            abandoned = true;
            SceneManager.LoadScene("AppMaster");
            return;
        }
        if (info.portrait && Screen.orientation != ScreenOrientation.Portrait)
        {
            Log.Info(info.orientationLog);
            Screen.orientation = ScreenOrientation.Portrait;
        }
    }

    protected override void Start()
    {
        if (abandoned) return;
        LoadManager.onBackPressed += ExitGame;
        listening = true;
        FirstFrame();
    }

    /// <summary>The runners start their loading task; the ice slide does its own first step.</summary>
    protected virtual void FirstFrame() => StartCoroutine(LoadLevel());

    protected override void OnDestroy()
    {
        if (listening) LoadManager.onBackPressed -= ExitGame;
        listening = false;
        // A video outcome arriving after the level is gone must not reach it; other listeners keep theirs.
        RewardedVideo.unlisten(DoubleDownComplete);
        if (DoubleDownButton != null) Tween.Kill(DoubleDownButton.transform);
    }

    private const int CoinTextsKept = 1000;

    public IEnumerator LoadLevel()
    {
        yield return new WaitForSeconds(0.1f);
        var cam = Camera.main;
        // Only the upright runners turn a screen still lying wide.
        if (info.portrait && cam != null && cam.aspect > 1f)
        {
            Log.Info(info.flipLog);
            Screen.orientation = ScreenOrientation.LandscapeLeft;
            yield return new WaitForEndOfFrame();
            Screen.orientation = ScreenOrientation.Portrait;
            yield return new WaitForSeconds(0.5f);
        }
        Camera.main?.GetComponent<CameraFit>()?.StartComputation();
        SetPositionBasedOnAspect();
        TakeHudTexts();
        // The coin counter passes every whole number up to the run's total: their texts are made now, not one a pickup.
        for (int i = 0; i < CoinTextsKept; i++) NumberText.Whole(i);
        yield return PrepareGame(startingOffset);
        if (!LoadData()) yield break;
        StartCoroutine(ShowTutorial());
        SoundManager.instance?.PlayMusic(bgMusic, true);
    }

    public void SetPositionBasedOnAspect()
    {
        float aspect = Camera.main?.aspect ?? (float)Screen.width / Screen.height;
        if (info.aspectLogPrefix != null) Log.Info(info.aspectLogPrefix + aspect.ToString(System.Globalization.CultureInfo.InvariantCulture));
        startingOffset = info.OffsetFor(aspect);
    }

    protected void TakeHudTexts()
    {
        speedText = speedObject?.GetComponentInChildren<Text>(true);
        coinText = coinObject?.GetComponentInChildren<Text>(true);
    }

    /// <summary>The game's own preparations with the world offset: background, slug, chunks, scenery.</summary>
    protected virtual IEnumerator PrepareGame(float offset)
    {
        yield break;
    }

    /// <summary>Reads the layout files and builds the sound library; false (after one error line) sends the player back unpaid.</summary>
    public bool LoadData()
    {
        if (info.readsLayouts)
        {
            bool ok = info.obstaclesFirst
                ? ReadObstacles() && ReadCoins()
                : ReadCoins() && ReadObstacles();
            if (!ok)
            {
                BuildSoundLibrary();
                StartCoroutine(LeaveUnpaid());
                return false;
            }
        }
        BuildSoundLibrary();
        return true;
    }

    private bool ReadCoins()
    {
        if (!TryParse(coinDataAsset, info.coinLayout, out coinDoc)) return false;
        try { coinData = new CoinData(coinDoc); return true; }
        catch (Exception e) when (e is FormatException or OverflowException) { return LayoutFailed(info.coinLayout, e.Message); }
    }

    private bool ReadObstacles()
    {
        if (!TryParse(collisionDataAsset, info.obstacleLayout, out collisionDoc)) return false;
        try { collisionData = new CollisionData(collisionDoc); return true; }
        catch (Exception e) when (e is FormatException or OverflowException) { return LayoutFailed(info.obstacleLayout, e.Message); }
    }

    private bool TryParse(TextAsset asset, string path, out XDocument doc)
    {
        doc = null;
        if (asset == null) return LayoutFailed(path, "the file is missing");
        try
        {
            doc = XDocument.Parse(asset.text);
            return true;
        }
        catch (XmlException e)
        {
            return LayoutFailed(path, e.Message);
        }
    }

    private bool LayoutFailed(string path, string reason)
    {
        Log.Error("[" + info.controller + "] Layout file '" + path + "' can't be used: " + reason);
        return false;
    }

    public void BuildSoundLibrary()
    {
        mSoundLibrary = new SoundLibrary();
        mSoundLibrary.LoadAllFromFolder(MiniGameInfo.GeneralSounds);
        mSoundLibrary.LoadAllFromFolder(info.soundFolder);
    }

    /// <summary>The level's clip of that name; null (silence) when the library lacks it or is not built yet.</summary>
    public AudioClip Clip(string name) => mSoundLibrary?.GetClip(name);

    public void PlaySound(string name) => SoundManager.instance?.PlayOneShot(Clip(name));

    // ---- tutorial card and help

    public IEnumerator ShowTutorial()
    {
        yield return new WaitForSeconds(1f);
        PlaySound("tutorialSlide");
        SetTint(0.7f);
        yield return SlidePanel(tutorialPanel.transform, new Vector3(0, 70, 0));
        canStart = true;
    }

    public IEnumerator RemoveTutorial()
    {
        yield return SlidePanel(tutorialPanel.transform, new Vector3(0, info.tutorialExitHeight, 0));
        SetTint(0f);
        tutorialPanel.SetActive(false);
        OnTutorialRemoved();
    }

    private static IEnumerator SlidePanel(Transform t, Vector3 end)
    {
        var start = t.localPosition;
        float timer = 0f;
        while (timer < 0.5f)
        {
            timer += Time.deltaTime;
            t.localPosition = Vector3.Lerp(start, end, Math.Min(1f, timer * 2f));
            yield return null;
        }
    }

    /// <summary>What follows the tutorial card's exit; by default the state the table names.</summary>
    protected virtual void OnTutorialRemoved()
    {
        if (info.stateAfterTutorial >= 0) mGameState = State(info.stateAfterTutorial);
    }

    public void SetTint(float alpha)
    {
        if (blackTintPanel != null) blackTintPanel.color = new Color(0f, 0f, 0f, alpha);
    }

    /// <summary>The start tap: takes the tutorial card away once it has arrived.</summary>
    public void Play()
    {
        if (!canStart) return;
        canStart = false;
        PlaySound("play");
        StartCoroutine(RemoveTutorial());
    }

    public void ShowHelp()
    {
        PlaySound("help");
        tutorialPanel.transform.localPosition = info.helpPosition;
        tutorialPanel.SetActive(true);
    }

    public void HideHelp()
    {
        if (Number(mGameState) <= info.tutorialState) return;
        PlaySound("help");
        tutorialPanel.SetActive(false);
    }

    /// <summary>A press on the ice slide once its run has started.</summary>
    public void TapStart() => PlaySound("tapScreen");

    // ---- the play area and steering

    /// <summary>A finger went down on the play area.</summary>
    public void MovementOn()
    {
        canMove = true;
        if (tutorialPanel != null && tutorialPanel.activeSelf)
        {
            Play();
            HideHelp();
        }
    }

    public void MovementOff() => canMove = false;

    protected override void Update()
    {
        if (abandoned || !steers) return;
        bool left = Input.GetKey(KeyCode.LeftArrow) || Input.GetKey(KeyCode.A);
        bool right = Input.GetKey(KeyCode.RightArrow) || Input.GetKey(KeyCode.D);
        bool steerKey = left || right;
        if (steerKey && !keyHeld) MovementOn();
        else if (!steerKey && keyHeld && Input.touchCount == 0) MovementOff();
        keyHeld = steerKey;

        if (Input.GetKeyDown(KeyCode.Space) || Input.GetKeyDown(KeyCode.Return))
        {
            var next = gameFinishedPanel?.GetComponent<EndingPanel>()?.nextButton;
            if (next != null && next.activeInHierarchy) SaveAndExit();
            else
            {
                MovementOn();
                if (!keyHeld) MovementOff();
            }
        }
    }

    protected override void FixedUpdate()
    {
        if (abandoned) return;
        if (canMove && canControlCharacter && Array.IndexOf(info.steeringStates, Number(mGameState)) >= 0)
            HandleInput(Time.fixedDeltaTime);
    }

    /// <summary>Moves the slug towards each finger (and each held arrow key, as a finger at that edge) by 15 units a second.</summary>
    public void HandleInput(float stepTime)
    {
        var slug = steeredCharacter;
        var cam = Camera.main;
        if (slug == null || cam == null) return;
        var touches = Input.touches;
        for (int i = 0; i < touches.Count; i++)
            SteerTowards(slug, cam.ScreenToWorldPoint(new Vector3(touches[i].position, 0f)).X, stepTime);
        if (Input.GetKey(KeyCode.LeftArrow) || Input.GetKey(KeyCode.A))
            SteerTowards(slug, cam.ScreenToWorldPoint(new Vector3(0f, Screen.height * 0.5f, 0f)).X, stepTime);
        if (Input.GetKey(KeyCode.RightArrow) || Input.GetKey(KeyCode.D))
            SteerTowards(slug, cam.ScreenToWorldPoint(new Vector3(Screen.width, Screen.height * 0.5f, 0f)).X, stepTime);
    }

    private static void SteerTowards(Transform slug, float worldX, float stepTime)
    {
        float step = 15f * stepTime;
        var p = slug.position;
        if (worldX < p.X) p.X = p.X - worldX <= step ? worldX : p.X - step;
        else if (worldX > p.X) p.X = worldX - p.X <= step ? worldX : p.X + step;
        else return;
        slug.position = p;
    }

    // ---- HUD

    public IEnumerator AddHud()
    {
        if (info.hudWait > 0f) yield return new WaitForSeconds(info.hudWait);
        var speed = Rect(speedObject);
        var coins = Rect(coinObject);
        var pause = Rect(pauseObject);
        float timer = 0f;
        while (timer < 0.5f)
        {
            timer += Time.deltaTime;
            float k = Math.Min(1f, timer * 2f);
            Ease(speed, SpeedTarget, k);
            Ease(coins, coinTarget, k);
            Ease(pause, PauseTarget, k);
            yield return null;
        }
    }

    private static void Ease(RectTransform rt, Vector2 target, float k)
    {
        if (rt == null) return;
        rt.anchoredPosition = new Vector2(Mathf.Lerp(rt.anchoredPosition.X, target.X, k), target.Y);
    }

    public IEnumerator RemoveHUD()
    {
        var speed = Rect(speedObject);
        var coins = Rect(coinObject);
        var pause = Rect(pauseObject);
        float travelled = 0f;
        while (travelled <= 500f)
        {
            float d = 750f * Time.deltaTime;
            if (speed != null) speed.anchoredPosition += new Vector2(d, 0);
            if (coins != null) coins.anchoredPosition += new Vector2(d, 0);
            if (pause != null) pause.anchoredPosition -= new Vector2(d, 0);
            travelled += d;
            yield return null;
        }
    }

    private static RectTransform Rect(GameObject go) => go != null ? go.transform as RectTransform : null;

    // ---- pause and the back key

    /// <summary>The pause button: pauses, or resumes when the pause board is up.</summary>
    public void CheckPaused()
    {
        int now = Number(mGameState);
        if (!info.PauseAccepted(now)) return;
        if (info.logsPause) Log.Info("Pause");
        if (pausePanel == null) return;
        if (!pausePanel.activeSelf)
        {
            PlaySound("pause");
            Time.timeScale = 0f;
            SetTint(0.7f);
            pausePanel.SetActive(true);
            if (Array.IndexOf(info.scrollStates, now) >= 0) bgScript?.SetMoving(false);
            OnPaused(mGameState);
            mPreviousState = mGameState;
            mGameState = State(info.pauseState);
        }
        else
        {
            PlaySound("resume");
            Time.timeScale = 1f;
            SetTint(0f);
            pausePanel.SetActive(false);
            if (Array.IndexOf(info.scrollStates, Number(mPreviousState)) >= 0) bgScript?.SetMoving(true);
            OnResumed(mPreviousState);
            mGameState = mPreviousState;
        }
    }

    /// <summary>What else the game stops when paused in <paramref name="state"/> (the slug, the runner).</summary>
    protected virtual void OnPaused(TState state) { }

    /// <summary>What the game restarts when resuming into <paramref name="previous"/>.</summary>
    protected virtual void OnResumed(TState previous) { }

    /// <summary>The back key: home without pay, whatever the run has reached.</summary>
    public void ExitGame()
    {
        Time.timeScale = 1f;
        PlaySound("exit");
        SoundManager.instance?.StopMusic();
        LoadManager.LoadLevel(ReturnScene(), true, true);
    }

    /// <summary>Leaves as the back key does, once the loading screen that brought the level has gone.</summary>
    private IEnumerator LeaveUnpaid()
    {
        yield return new WaitWhile(() => LoadManager.isChanging);
        ExitGame();
    }

    /// <summary>The active slug's floor; the first floor when it lives on none.</summary>
    public static string ReturnScene()
    {
        var scene = UserPrefsModel.activeScene;
        return string.IsNullOrEmpty(scene) ? UserPrefsModel.DEFAULT_SCENE : scene;
    }

    // ---- coins

    /// <summary>Coins picked up this run (each call of <see cref="IncreaseCoins"/>).</summary>
    public int coinPickups;

    public void IncreaseCoins(Vector3 position, float amount = 1f)
    {
        coinPickups++;
        float modifier = AdController.adsConfig?.coinsModifier ?? 1f;
        currentCoins += info.coinRule switch
        {
            MiniGameInfo.CoinRule.One => 1f,
            MiniGameInfo.CoinRule.TimesModifier => amount * modifier,
            _ => (int)(amount * modifier),
        };
        PlaySound("coin_collect");
        WriteCoins();
    }

    /// <summary>Takes 10 coins, never below 0, with a coin effect when there were any.</summary>
    public void DecreaseCoins(Vector3 position)
    {
        bool had = currentCoins != 0f;
        currentCoins = Math.Max(0f, currentCoins - 10f);
        if (had) PlayCoinEffect(position);
        WriteCoins();
    }

    /// <summary>The game's coin effect at a world position.</summary>
    protected virtual void PlayCoinEffect(Vector3 position) { }

    protected void WriteCoins()
    {
        if (coinText != null) coinText.text = NumberText.Whole((int)currentCoins);
    }

    // ---- the result panel

    public EndingPanel endingPanel => gameFinishedPanel != null ? gameFinishedPanel.GetComponent<EndingPanel>() : null;

    public IEnumerator MoveFinishedPanelIntoPlace()
    {
        yield return new WaitForSeconds(1.5f);
        var t = gameFinishedPanel.transform;
        while (t.localPosition.Y > info.resultRestY)
        {
            t.localPosition -= new Vector3(0f, 1000f * Time.deltaTime, 0f);
            yield return null;
        }
        var p = t.localPosition;
        t.localPosition = new Vector3(p.X, info.resultRestY, p.Z);

        var ending = endingPanel;
        if (ending.audioSource != null)
        {
            ending.audioSource.clip = Clip(PointsSound);
            ending.audioSource.Play();
        }
        if (currentCoins >= 1000f && !AchievementsManager.IsComplete(info.achievement))
            AchievementsManager.SetComplete(info.achievement);
        if (!AchievementsManager.IsComplete("CompletedMinigame") && !UserPrefsModel.TutorialActive)
            AchievementsManager.SetComplete("CompletedMinigame");

        countTask = ending.StartCoroutine(ending.CountCoins((int)currentCoins));
        if (countTask != null) yield return countTask;

        if (RewardedVideo.ready() && DoubleDownButton != null)
        {
            DoubleDownButton.SetActive(true);
            Tween.Scale(DoubleDownButton.transform, 0.95f, 0.5f).SetLoops(-1, LoopType.Yoyo).SetEase(Engine.Tweening.Ease.Linear);
        }
        ending.ShowNextButton();
    }

    /// <summary>The double-down button: one video request at a time, and one doubling per run.</summary>
    public void DoubleDown()
    {
        if (doubleDownPending || doubled) return;
        doubleDownPending = true;
        RewardedVideo.listen(DoubleDownComplete);
        RewardedVideo.open("COINS");
    }

    public void DoubleDownComplete(bool completed)
    {
        RewardedVideo.unlisten(DoubleDownComplete);
        doubleDownPending = false;
        if (!completed || doubled || !this.IsAlive()) return;
        doubled = true;
        if (DoubleDownButton != null)
        {
            Tween.Kill(DoubleDownButton.transform);
            DoubleDownButton.SetActive(false);
        }
        Invoke(nameof(PlayPointsSound), 0.25f);

        int before = (int)currentCoins;
        int total;
        string message;
        if (info.doubleDownRule == MiniGameInfo.DoubleDownRule.DoubledWithTutorialFloor)
        {
            if (UserPrefsModel.TutorialActive && currentCoins <= EndingPanel.TutorialMinimum)
            {
                total = 2 * EndingPanel.TutorialMinimum;
                message = EndingPanel.TutorialMinimum + " Bonus Coins Rewarded!";
                currentCoins = total;
            }
            else
            {
                total = 2 * before;
                message = before + " Bonus Coins Rewarded!";
                currentCoins *= 2f;
            }
        }
        else
        {
            float modifier = AdController.adsConfig?.coinsModifier ?? 1f;
            total = (int)(currentCoins * 2f * modifier);
            message = "Bonus " + before + " Coins Rewarded!";
            currentCoins = total;
        }
        // A small coins modifier must not make the video cost the player coins.
        if (total < before)
        {
            total = before;
            currentCoins = before;
        }
        var ending = endingPanel;
        countTask = ending.StartCoroutine(ending.CountCoins(total));
        if (DoubleDownText != null)
        {
            DoubleDownText.text = message;
            DoubleDownText.gameObject.SetActive(true);
        }
    }

    /// <summary>The count-up sound of the doubled total, only while that count still runs.</summary>
    public void PlayPointsSound()
    {
        if (countTask == null || countTask.isDone) return;
        var source = endingPanel?.audioSource;
        if (source == null) return;
        source.clip = Clip(PointsSound);
        source.Play();
    }

    /// <summary>The next button: pays the run once and returns to the slug's floor.</summary>
    public void SaveAndExit()
    {
        if (paid) return;
        paid = true;
        var next = endingPanel?.nextButton?.GetComponent<Button>();
        if (next != null) next.interactable = false;

        if (info.tutorialPayoutFloor && UserPrefsModel.TutorialActive && currentCoins < EndingPanel.TutorialMinimum)
            currentCoins = EndingPanel.TutorialMinimum;
        PlaySound("endOfGameNext");
        SoundManager.instance?.StopMusic();
        UserPrefsModel.AddCoins((int)currentCoins);
        var slug = ActorModel.GetActor(UserPrefsModel.activeActor);
        if (slug == null)
            Log.Warning("[" + info.controller + "] No active slug '" + UserPrefsModel.activeActor + "': no energy spent");
        else
        {
            slug.AddEnergy(-100f, true);
            slug.completedGame = true;
        }
        LoadManager.LoadLevel(ReturnScene(), true, true);
    }
}
