using System.Collections;
using System.Numerics;
using Mossden.Core;
using Mossden.Data;
using Mossden.Engine.Audio;
using Mossden.Engine.Core;
using Mossden.Engine.Platform;
using Mossden.Engine.Rendering;
using Mossden.Engine.Tweening;
using Mossden.Engine.UI;
using Mossden.Offers;
using Mossden.UI;

namespace Mossden.Rooms;

/// <summary>
/// The reward chest popup of a floor: three taps open each of two rewards (coins, then an energy food),
/// then the player claims them or watches a video for a second chest. Everything is paid in one step at
/// the claim; what follows it (food popping into the room, the coin counter) is only the show.
/// </summary>
public class ChestController : Behaviour
{
    public const string OPENED_EVENT = "Mossden.OpenedChest";
    public const string ACHIEVEMENT = "OpenedPortal";
    public const string FOOD_ICONS = "Sprites/BackpackGeneric/UI/ShopIcons/";
    /// <summary>The name the popup goes by on the HUD's open-UI stack.</summary>
    public const string UI_NAME = "Chest";

    /// <summary>The popup that is open now, if any; the floor's back key waits while it is.</summary>
    public static ChestController open;

    static ChestController() => GameReset.Register(() => open = null);

    public GameObject ChestParent;
    public GameObject Cog;
    public Image CogBg1, CogBg2, CogBg3;
    public ParticleSystem ChestParticleBg;
    public ParticleSystem ChestParticleOpen;
    public int TotalRewardCount = 2;
    public int RewardCount;
    public int TapCount;
    public int MaxTapCount = 2;
    public bool ChestOpening;
    public bool SecondChest;
    public int CoinAmount;
    public ConsumableModel ConsumableReward;
    public ConsumableModel ExtraReward;
    public GameObject Reward;
    public GameObject FoodReward, CoinReward;
    public Text CoinText;
    public Image FoodImage;
    public GameObject ClaimButton, VideoButton;
    public Image HandImage;
    public Sprite HandSprite1, HandSprite2;
    public bool TapOccured;
    public AudioClip ChestHideClip, ChestFoodClip, ChestCoinClip, ChestTapClip, ChestLongSlideClip, CoinClip;
    public AudioSource ChestAudioSource;
    public AudioSource ChestBGAudioSource;

    /// <summary>The soft light behind the chest: it swells with each tap and flares when a reward opens.</summary>
    public Image Glow;
    /// <summary>The chest's picture shut and with its lid up.</summary>
    public Sprite ChestShutSprite, ChestOpenSprite;
    /// <summary>The chest's holder: it rocks now and then while the chest waits for taps.</summary>
    public Transform Wobble;
    /// <summary>The food panel's caption: the food's name.</summary>
    public Text FoodText;
    /// <summary>A food icon for kinds the shop has no picture of.</summary>
    public Sprite FoodFallback;

    private bool listening;
    private bool paid;

    public bool isShown => ChestParent.IsAlive() && ChestParent.activeSelf;

    protected override void Awake()
    {
        if (ChestParent.IsAlive()) ChestParent.SetActive(false);
    }

    protected override void OnDestroy()
    {
        StopListening();
        if (open == this)
        {
            open = null;
            // Torn down with the popup up: the music must not stay silent on the next floor.
            MuteMusic(false);
        }
    }

    protected override void Update()
    {
        if (!Wobble.IsAlive()) return;
        float angle = 0f;
        if (isShown && !ChestOpening)
        {
            // a short rock, fading out, every second and a half
            float t = Time.time % 1.5f;
            if (t < 0.6f) angle = MathF.Sin(t / 0.6f * MathF.PI * 3f) * 6f * (1f - t / 0.6f);
        }
        Wobble.localEulerAngles = new Vector3(0f, 0f, angle);
    }

    // ---- opening ----

    /// <summary>The HUD's chest button.</summary>
    public void TestChest()
    {
        if (!ChestTimerController.chestPending || UserPrefsModel.TutorialActive) return;
        ShowChest();
    }

    public void ShowChest()
    {
        if (isShown) return;
        Analytics.ReportEvent(OPENED_EVENT);
        SecondChest = false;
        CoinAmount = 0;
        ConsumableReward = null;
        ExtraReward = null;
        paid = false;
        if (ChestParent.IsAlive()) ChestParent.SetActive(true);
        open = this;
        var ui = UIController.instance;
        if (ui.IsAlive()) ui.AddUI(UI_NAME);
        MuteMusic(true);
        if (ChestBGAudioSource.IsAlive())
        {
            ChestBGAudioSource.loop = true;
            ChestBGAudioSource.Play();
        }
        ResetChest();
    }

    public void ResetChest()
    {
        RewardCount = 0;
        TapCount = 0;
        ChestOpening = false;
        if (Cog.IsAlive())
        {
            var t = Cog.transform;
            Tween.Kill(t);
            SetChestSprite(false);
            t.localScale = new Vector3(0.5f, 0.5f, 1f);
            t.localEulerAngles = new Vector3(0f, 0f, 45f);
            Tween.Scale(t, new Vector3(1f, 1f, 1f), 0.25f).SetEase(Ease.InQuart);
            Tween.Rotate(t, Vector3.Zero, 0.25f).SetEase(Ease.InQuart);
        }
        Turn(CogBg1, 360f, 15f);
        Turn(CogBg2, -360f, 15f);
        Turn(CogBg3, 360f, 20f);
        SetGlow(0.35f);
        if (ClaimButton.IsAlive()) ClaimButton.SetActive(false);
        if (VideoButton.IsAlive()) VideoButton.SetActive(false);
        if (HandImage.IsAlive()) HandImage.gameObject.SetActive(true);
        TapOccured = false;
        StopCoroutine(nameof(AnimateHand));
        StartCoroutine(nameof(AnimateHand));
    }

    private static void Turn(Image cog, float angle, float seconds)
    {
        if (!cog.IsAlive()) return;
        var t = cog.transform;
        Tween.Kill(t);
        t.localEulerAngles = Vector3.Zero;
        Tween.RotateBy(t, new Vector3(0f, 0f, angle), seconds).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);
    }

    public IEnumerator AnimateHand()
    {
        while (!TapOccured)
        {
            ShowHand(HandSprite1);
            yield return new WaitForSeconds(0.5f);
            ShowHand(HandSprite2);
            yield return new WaitForSeconds(0.5f);
        }
    }

    private void ShowHand(Sprite sprite)
    {
        if (!HandImage.IsAlive() || sprite == null) return;
        HandImage.sprite = sprite;
        HandImage.SetNativeSize();
    }

    // ---- tapping ----

    /// <summary>A tap on the chest.</summary>
    public void OpenChest()
    {
        if (ChestOpening)
        {
            Log.Info("[ChestController] Chest is opening, ignore tap");
            return;
        }
        if (TapCount < MaxTapCount)
        {
            TapCount++;
            TapChest();
            return;
        }
        ChestOpening = true;
        Log.Info("[ChestController] Opening chest");
        if (ChestAudioSource.IsAlive()) ChestAudioSource.pitch = 1f;
        StartCoroutine(ShowReward());
    }

    public void TapChest()
    {
        if (!TapOccured)
        {
            TapOccured = true;
            if (HandImage.IsAlive()) HandImage.gameObject.SetActive(false);
            StopCoroutine(nameof(AnimateHand));
        }
        Log.Info("[ChestController] Tapped chest " + TapCount);
        if (ChestAudioSource.IsAlive())
        {
            ChestAudioSource.PlayOneShot(ChestTapClip);
            ChestAudioSource.pitch += 0.1f;
        }
        if (Cog.IsAlive())
        {
            var t = Cog.transform;
            t.localScale = Vector3.One;
            Tween.Scale(t, new Vector3(1.1f, 1.1f, 1f), 0.1f).SetLoops(2, LoopType.Yoyo);
            Tween.Rotate(t, new Vector3(0f, 0f, t.localEulerAngles.Z - 15f), 0.1f);
        }
        // The particle system has an IsAlive of its own (are particles living?): ask the object instead.
        if (ObjectExtensions.IsAlive(ChestParticleBg)) ChestParticleBg.Emit(5);
        SetGlow(0.35f + 0.25f * TapCount);
    }

    public IEnumerator ShowReward()
    {
        Play(ChestLongSlideClip);
        RewardCount++;
        Log.Info("[ChestController] You unlocked Reward " + RewardCount + " of " + TotalRewardCount);
        if (Cog.IsAlive())
        {
            var t = Cog.transform;
            Tween.Scale(t, Vector3.One, 0.3f);
            Tween.RotateBy(t, new Vector3(0f, 0f, -330f), 2.5f);
            SetChestSprite(true);
        }
        if (ObjectExtensions.IsAlive(ChestParticleOpen))
        {
            ChestParticleOpen.gameObject.SetActive(false);
            ChestParticleOpen.gameObject.SetActive(true);
        }
        SetGlow(1f);
        if (Reward.IsAlive())
        {
            Reward.transform.localScale = new Vector3(0f, 0f, 1f);
            Tween.Scale(Reward.transform, new Vector3(1.1f, 1.1f, 1f), 0.3f).SetEase(Ease.InBounce);
        }

        if (RewardCount == 1)
        {
            Play(ChestCoinClip);
            int coins = DrawCoins();
            CoinAmount += coins;
            if (CoinText.IsAlive()) CoinText.text = coins + " COINS!";
            if (CoinReward.IsAlive()) CoinReward.SetActive(true);
        }
        else if (RewardCount == 2)
        {
            Play(ChestFoodClip);
            var food = ConsumableModel.GetRandom(ConsumableType.Energy);
            if (SecondChest) ExtraReward = food;
            else ConsumableReward = food;
            Log.Info("[ChestController] Rewarding consumable " + (food?.label ?? ""));
            if (FoodImage.IsAlive() && food != null)
            {
                FoodImage.sprite = SpriteLibrary.TryLoad(FOOD_ICONS + food.consumableName) ?? FoodFallback;
                FoodImage.SetNativeSize();
                FoodImage.transform.localScale = new Vector3(2f, 2f, 1f);
            }
            if (FoodText.IsAlive() && food != null) FoodText.text = food.label + "!";
            if (FoodReward.IsAlive()) FoodReward.SetActive(true);
        }

        yield return new WaitForSeconds(2.5f);
        if (Reward.IsAlive()) Tween.Scale(Reward.transform, new Vector3(0f, 0f, 1f), 0.25f).SetEase(Ease.OutBounce);
        yield return new WaitForSeconds(0.25f);
        if (FoodReward.IsAlive()) FoodReward.SetActive(false);
        if (CoinReward.IsAlive()) CoinReward.SetActive(false);

        if (RewardCount < TotalRewardCount)
        {
            Log.Info("[ChestController] Resetting Reward " + RewardCount + " of " + TotalRewardCount);
            SetChestSprite(false);
            SetGlow(0.35f);
            TapCount = 0;
            ChestOpening = false;
            yield break;
        }
        if (SecondChest || !AdController.AdReady())
        {
            yield return new WaitForSeconds(1f);
            yield return StartCoroutine(DoClaimReward());
            yield break;
        }
        if (ClaimButton.IsAlive()) ClaimButton.SetActive(true);
        if (VideoButton.IsAlive()) VideoButton.SetActive(true);
    }

    /// <summary>A reward's coins from the economy settings: the range times the multiplier, and now and then the bonus.</summary>
    public static int DrawCoins()
    {
        var config = AdController.adsConfig ?? AdsConfig.CreateDefault();
        int coins = config.DrawChestCoins(out bool bonus);
        if (bonus) Log.Info("[ChestController] You hit the Bonus for " + config.coinBonus);
        return coins;
    }

    // ---- claim and video ----

    /// <summary>The claim button.</summary>
    public void ClaimReward()
    {
        if (paid) return;
        StartCoroutine(DoClaimReward());
    }

    public IEnumerator DoClaimReward()
    {
        if (paid) yield break;
        Log.Info("[ChestController] Finished Opening Chests, Exit");
        HideChest();
        var items = Pay();

        // The rewards are stored already; from here on it's the show, and leaving the floor loses none of it.
        foreach (var item in items)
        {
            ShowInRoom(item);
            yield return new WaitForSeconds(1.5f);
        }
        Play(CoinClip);
        var ui = UIController.instance;
        if (ui.IsAlive() && ui.coinText.IsAlive())
        {
            Tween.Scale(ui.coinText.transform, new Vector3(1.1f, 1.1f, 1f), 0.1f).SetLoops(2, LoopType.Yoyo);
            ui.coinText.text = UserPrefsModel.coins.ToString();
            ui.coinAmount = UserPrefsModel.coins;
        }
    }

    /// <summary>
    /// Pays the whole popup at once: the food items get their rows in the floor, then the coins and the
    /// new last-chest time go into one write, and the countdown starts again.
    /// </summary>
    private List<Consumable> Pay()
    {
        paid = true;
        var scene = RoomLevel.room.IsAlive() ? RoomLevel.room.sceneName : SceneManager.GetActiveScene()?.name ?? "";
        var items = new List<Consumable>();
        if (ConsumableReward != null) items.Add(new Consumable(ConsumableReward, scene));
        if (SecondChest && ExtraReward != null) items.Add(new Consumable(ExtraReward, scene));
        if (!AchievementsManager.IsComplete(ACHIEVEMENT)) AchievementsManager.SetComplete(ACHIEVEMENT);
        UserPrefsModel.ClaimChest(CoinAmount);
        ChestTimerController.Restart();
        return items;
    }

    /// <summary>A stored food item pops into the room the usual way, while it is still there to show.</summary>
    private static void ShowInRoom(Consumable item)
    {
        var room = RoomLevel.room;
        if (!room.IsAlive() || !Consumable.items.Contains(item) || item.scene != room.sceneName) return;
        room.SpawnConsumable(item, true, true);
    }

    /// <summary>The video button.</summary>
    public void ShowVideo()
    {
        if (paid || !isShown) return;
        if (!listening)
        {
            AdController.onVideoComplete += AdController_onVideoComplete;
            listening = true;
        }
        AdController.OpenAdPopup("CHEST");
    }

    public void AdController_onVideoComplete(bool completed)
    {
        StopListening();
        if (!completed || paid || !isShown) return;
        SecondChest = true;
        ResetChest();
    }

    private void StopListening()
    {
        if (!listening) return;
        AdController.onVideoComplete -= AdController_onVideoComplete;
        listening = false;
    }

    public void HideChest()
    {
        StopListening();
        bool wasShown = isShown;
        if (ChestParent.IsAlive()) ChestParent.SetActive(false);
        if (Cog.IsAlive()) Tween.Kill(Cog.transform);
        foreach (var cog in new[] { CogBg1, CogBg2, CogBg3 })
            if (cog.IsAlive()) Tween.Kill(cog.transform);
        if (Glow.IsAlive()) Tween.Kill(Glow);
        if (ChestBGAudioSource.IsAlive())
        {
            ChestBGAudioSource.loop = false;
            ChestBGAudioSource.Stop();
        }
        Play(ChestHideClip);
        MuteMusic(false);
        if (open == this) open = null;
        var ui = UIController.instance;
        if (wasShown && ui.IsAlive()) ui.RemoveUI(UI_NAME);
    }

    // ---- helpers ----

    private void SetChestSprite(bool lidUp)
    {
        var image = Cog.IsAlive() ? Cog.GetComponent<Image>() : null;
        var sprite = lidUp ? ChestOpenSprite : ChestShutSprite;
        if (image != null && sprite != null) image.sprite = sprite;
    }

    private void SetGlow(float alpha)
    {
        if (!Glow.IsAlive()) return;
        Tween.Kill(Glow);
        Tween.Fade(Glow, Math.Clamp(alpha, 0f, 1f), 0.2f);
    }

    private void Play(AudioClip clip)
    {
        if (ChestAudioSource.IsAlive() && clip != null) ChestAudioSource.PlayOneShot(clip);
    }

    private static void MuteMusic(bool mute)
    {
        if (SoundManager.instance.IsAlive()) SoundManager.instance.MuteMusic(mute);
    }
}
