/*
 * Offers a rewarded video to a player who is short of coins. Show sets the text and the button
 * from AdReady; ShowVideo subscribes to the ad controller's static event and opens the ad popup.
 * OnVideoComplete then credits the coins at once and schedules AddCoins, which only presents the
 * result and closes the popup. Awake has to run before Show, because it works out videoAmount.
 */
using System.Numerics;
using Mossden.Core;
using Mossden.Data;
using Mossden.Engine.Audio;
using Mossden.Engine.Core;
using Mossden.Engine.Platform;
using Mossden.Engine.Tweening;
using Mossden.Engine.UI;
using Mossden.Offers;

namespace Mossden.UI;

/// <summary>The low-coins popup's content: how to earn coins, and a rewarded video that adds some.</summary>
public class LowCoinsController : Behaviour
{
    public const string MESSAGE =
        "you don't have enough <color=#beff66>coins</color>\nto buy that. Earn more coins by\nplaying <color=#beff66>mini-games</color>";

    public Text message;
    public AudioClip coinsSound;
    public AudioClip buttonSound;
    public GameObject videoButton;
    public int videoAmount;

    /// <summary>
    /// True while OnVideoComplete is subscribed; it keeps repeated taps from subscribing twice,
    /// which would credit one video twice.
    /// </summary>
    private bool listening;

    protected override void Awake()
    {
        videoButton = transform.Find("Video Button")?.gameObject;
        // Read once here: a modifier of 1.5 gives 150 coins, and a later config change doesn't
        // alter the amount.
        var config = AdController.adsConfig ?? AdsConfig.CreateDefault();
        Log.Info("[LowCoinsController] Coins modifier is: " + config.coinsModifier);
        videoAmount = VideoAmount(config.coinsModifier);
    }

    /// <summary>Coins for a watched video: 100 times the modifier, truncated.</summary>
    public static int VideoAmount(float coinsModifier) => (int)(coinsModifier * 100f);

    /// <summary>
    /// The event is static, so a handler left on it would keep being called after the popup is
    /// gone.
    /// </summary>
    protected override void OnDisable() { if (listening) RemoveListeners(); }

    protected override void OnDestroy() { if (listening) RemoveListeners(); }

    public void Show()
    {
        // Asked once, so the text and the button follow the same answer.
        bool ready = AdController.AdReady();
        if (message.IsAlive())
            message.text = ready ? MESSAGE + ", watch a video\nfor <color=#beff66>" + videoAmount + " coins</color>" : MESSAGE;
        if (videoButton.IsAlive()) videoButton.SetActive(ready);
    }

    /// <summary>The "Video Button".</summary>
    public void ShowVideo()
    {
        PlayOneShot(buttonSound);
        // Asked again because readiness may have changed since Show.
        if (!AdController.AdReady()) return;
        if (!listening)
        {
            AdController.onVideoComplete += OnVideoComplete;
            listening = true;
        }
        AdController.OpenAdPopup("COINS");
    }

    private void OnVideoComplete(bool completed)
    {
        if (completed)
        {
            Log.Info("[LowCoinsController] Ad watched, adding coins");
            UserPrefsModel.AddCoins(videoAmount);
            // The total is already raised; only the sound, the counter and the closing wait half a
            // second.
            Invoke(nameof(AddCoins), 0.5f);
        }
        else Log.Info("[LowCoinsController] An did not complete, dont add coins");
        // Runs for either result, so one subscription takes one answer.
        RemoveListeners();
    }

    public void RemoveListeners()
    {
        Log.Info("[LowCoinsController] Removing listeners");
        AdController.onVideoComplete -= OnVideoComplete;
        listening = false;
    }

    public void AddCoins()
    {
        PlayOneShot(coinsSound);
        var ui = UIController.instance;
        if (ui.IsAlive() && ui.coinText.IsAlive())
        {
            var t = ui.coinText.transform;
            // Two yoyo loops: up to 1.1 and back, 0.1 seconds each way.
            Tween.Scale(t, 1.1f, 0.1f).SetLoops(2, LoopType.Yoyo);
            ui.coinText.text = UserPrefsModel.coins.ToString();
        }
        // Closed by hand in the meantime: closing again would pop a menu beneath it.
        if (ui.IsAlive() && ui.genericPopup.IsAlive() && ui.genericPopup.current == "LowCoins") Close();
    }

    public void Close()
    {
        if (UIController.instance.IsAlive()) UIController.instance.LowCoins(false);
    }

    private static void PlayOneShot(AudioClip clip)
    {
        if (SoundManager.instance.IsAlive()) SoundManager.instance.PlayOneShot(clip);
    }
}
