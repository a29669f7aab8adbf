using System.Numerics;
using Mossden.Data;
using Mossden.Engine.Core;
using Mossden.Engine.Platform;
using Mossden.Engine.Tweening;
using Mossden.Engine.UI;

namespace Mossden.Rooms;

/// <summary>
/// The countdown on the HUD's chest button: hours and minutes until the next chest, then a pulsing
/// "OPEN" over the open-chest picture and the chest-ready event. It ticks once a second by a delayed call.
/// </summary>
public class ChestTimerController : Behaviour
{
    public delegate void OnChestReady();

    public const string OPEN_TEXT = "OPEN";

    public static ChestTimerController instance;

    /// <summary>Minutes from one chest to the next; the ads configuration's chest delay replaces it.</summary>
    public static int minutesBeforeChest = 240;
    public static event OnChestReady onChestReady;

    static ChestTimerController() => GameReset.Register(() =>
    {
        instance = null;
        minutesBeforeChest = 240;
        onChestReady = null;
    });

    public GameObject chestReady;
    public GameObject chestClosed;
    public Tweener pulsatingText;
    public Text timeText;

    // The pulse grows the text by a tenth of the size it rests at.
    private Vector3 restScale = Vector3.One;

    /// <summary>Time until the next chest is due; negative once it is overdue.</summary>
    public static TimeSpan minutesLeft
    {
        get
        {
            var last = UserPrefsModel.LastChestUpToNow();
            // A delay below 0 from a bad configuration counts as 0: due at once.
            return last.AddMinutes(Math.Max(0, minutesBeforeChest)) - DataClock.Now;
        }
    }

    public static bool chestPending => (int)minutesLeft.TotalMinutes < 1;

    public static void RaiseChestReady() => onChestReady?.Invoke();

    protected override void Awake()
    {
        instance = this;
        timeText = GetComponent<Text>();
        restScale = transform.localScale;
        Restart();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
        timeText = null;
        if (pulsatingText != null) pulsatingText.Kill();
    }

    public static void Restart()
    {
        var timer = instance;
        if (timer.IsAlive() && timer.timeText.IsAlive()) timer.RestartTimer();
    }

    public void RestartTimer()
    {
        if (pulsatingText != null)
        {
            pulsatingText.Rewind();
            pulsatingText.Pause();
        }
        if (chestClosed.IsAlive()) chestClosed.SetActive(true);
        if (chestReady.IsAlive()) chestReady.SetActive(false);
        // One update in flight at a time, so a chest raises its ready event once.
        CancelInvoke(nameof(UpdateText));
        Invoke(nameof(UpdateText), 1f);
    }

    public void UpdateText()
    {
        if (!timeText.IsAlive()) return;
        var left = minutesLeft;
        if ((int)left.TotalMinutes <= 0)
        {
            timeText.text = OPEN_TEXT;
            if (pulsatingText != null) pulsatingText.Kill();
            transform.localScale = restScale;
            pulsatingText = Tween.Scale(transform, restScale * 1.1f, 0.5f).SetLoops(-1, LoopType.Yoyo);
            if (chestReady.IsAlive()) chestReady.SetActive(true);
            if (chestClosed.IsAlive()) chestClosed.SetActive(false);
            if (onChestReady != null)
            {
                Log.Info("[ChestTimerController] calling onChestReady()");
                onChestReady();
            }
            else Log.Info("[ChestTimerController] onChestReady() is null?");
            return;
        }
        timeText.text = CountdownText(left);
        Invoke(nameof(UpdateText), 1f);
    }

    /// <summary>Whole hours (days included), then the minutes of the hour, the units in smaller type.</summary>
    public static string CountdownText(TimeSpan left) =>
        (int)left.TotalHours + "<size=40>h</size> " + left.Minutes + "<size=40>min</size>";

    /// <summary>The tutorial hides the chest button while it runs.</summary>
    public static void Hide()
    {
        var parent = instance.IsAlive() ? instance.transform.parent : null;
        if (parent != null) parent.gameObject.SetActive(false);
    }

    public static void Show()
    {
        var parent = instance.IsAlive() ? instance.transform.parent : null;
        if (parent != null) parent.gameObject.SetActive(true);
    }
}
