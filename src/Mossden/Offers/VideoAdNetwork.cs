/*
 * Stands in for a rewarded-video network and reports through static events instead of return
 * values. A request passes through a delayed answer that reports an available ad or a failure;
 * starting that ad leads into Play, which announces it and arranges how it ends. The shared script
 * picks the outcome at both stages. Delayed reports run as coroutines on host, so host must be
 * set, and Start must have been given an app id and a token, before a request can yield an ad.
 */
using System.Collections;
using Mossden.Engine.Core;
using Mossden.Engine.Platform;

namespace Mossden.Offers;

/// <summary>
/// The desktop's stand-in for the rewarded-video network: it is started with the app id and token,
/// takes requests and answers them through its reports on the main thread a moment later. A playing
/// video is the game's own short (<see cref="RewardedVideoPanel"/>). Tests script the answer.
/// </summary>
public static class VideoAdNetwork
{
    public delegate void NativeException(string message);
    public delegate void AdAvailable(VideoAd ad);
    public delegate void AdNotAvailable(string format);
    public delegate void RequestFail(string format, string error);
    public delegate void AdStarted(VideoAd ad);
    public delegate void AdFinished(VideoAd ad, VideoAdResult result);

    public static event NativeException onNativeException;
    public static event AdAvailable onAdAvailable;
    public static event AdNotAvailable onAdNotAvailable;
    public static event RequestFail onRequestFail;
    public static event AdStarted onAdStarted;
    public static event AdFinished onAdFinished;

    /// <summary>How requests are answered.</summary>
    public static VideoAdScript script = VideoAdScript.Play;
    /// <summary>Seconds from a request to its answer.</summary>
    public static float answerDelay = 0.6f;
    public static bool logging;
    public static bool started { get; private set; }
    /// <summary>
    /// Counts requests when they are made, so silent, failed and undeliverable ones are included.
    /// </summary>
    public static int requestCount { get; private set; }
    public static readonly Dictionary<string, string> customValues = new();
    /// <summary>The short's player; set by the persistent panel.</summary>
    public static RewardedVideoPanel panel;
    /// <summary>The object whose tasks deliver the answers (the rewarded-video controller's).</summary>
    public static AdController host;

    private static string appId = "", token = "";
    private static int adNumber;

    /// <summary>
    /// Registration happens when this class is first used.
    /// </summary>
    static VideoAdNetwork() => Mossden.Data.GameReset.Register(Reset);

    /// <summary>
    /// Drops the subscribers, the panel and the host along with the counters, so after a reset they
    /// must be attached again and Start called again before requests work.
    /// </summary>
    public static void Reset()
    {
        onNativeException = null;
        onAdAvailable = null;
        onAdNotAvailable = null;
        onRequestFail = null;
        onAdStarted = null;
        onAdFinished = null;
        script = VideoAdScript.Play;
        answerDelay = 0.6f;
        logging = false;
        started = false;
        requestCount = 0;
        customValues.Clear();
        panel = null;
        host = null;
        appId = token = "";
        adNumber = 0;
    }

    public static void Start(string applicationId, IReadOnlyDictionary<string, string> parameters, string securityToken)
    {
        appId = applicationId ?? "";
        token = securityToken ?? "";
        // Both texts are needed, and a later call with either one empty turns this back to false.
        started = appId.Length > 0 && token.Length > 0;
        if (logging) Log.Info("[VideoAdNetwork] Started with " + (parameters?.Count ?? 0) + " device values");
    }

    public static void SetCustomValue(string key, string value) => customValues[key] = value;

    /// <summary>Asks for a rewarded video; the answer arrives through the reports.</summary>
    public static void RequestRewardedVideo(bool showCompletionNotice)
    {
        requestCount++;
        // The script is fixed at the time of the request, so changing it during the delay doesn't
        // alter this answer. The started flag and the online state are read only when the answer
        // is delivered.
        var mode = script;
        if (mode == VideoAdScript.Silent) return;
        Later(() => Answer(mode));
    }

    private static void Answer(VideoAdScript mode)
    {
        const string format = VideoAd.REWARDED_VIDEO;
        if (!started)
        {
            onRequestFail?.Invoke(format, "The video network was not started");
            return;
        }
        switch (mode)
        {
            // Only Play depends on the connection; Watched, Skipped and ResultError reach the
            // default case and offer an ad even offline.
            case VideoAdScript.Play when !MarzelDigital.Upsell.Stallo.IsOnline:
                onRequestFail?.Invoke(format, "No network");
                break;
            case VideoAdScript.NotAvailable:
                onAdNotAvailable?.Invoke(format);
                break;
            case VideoAdScript.RequestFailed:
                // The error text is null here, so subscribers must cope with a failure that has no
                // message.
                onRequestFail?.Invoke(format, null);
                break;
            case VideoAdScript.NativeError:
                onNativeException?.Invoke("The video player stopped unexpectedly");
                break;
            default:
                // The number is raised before use, so the first ad after a reset is number 1.
                onAdAvailable?.Invoke(new VideoAd(format, ++adNumber));
                break;
        }
    }

    internal static void Play(VideoAd ad)
    {
        // Read afresh, so a script changed after the ad was offered decides how the ad ends.
        var mode = script;
        onAdStarted?.Invoke(ad);
        switch (mode)
        {
            // Nothing is scheduled in this case: the end is reported only when Finish is called.
            // Without a living panel, Play falls to the default and counts as watched after the
            // delay.
            case VideoAdScript.Play when panel.IsAlive():
                panel.Play(ad);
                break;
            case VideoAdScript.Skipped:
                Later(() => Finish(ad, false));
                break;
            case VideoAdScript.ResultError:
                // Bypasses Finish, which reports the status "OK" for both of its outcomes.
                Later(() => onAdFinished?.Invoke(ad, new VideoAdResult("FAILED", VideoAdResult.ERROR)));
                break;
            default:
                Later(() => Finish(ad, true));
                break;
        }
    }

    /// <summary>The short ended: watched to the end, or skipped.</summary>
    public static void Finish(VideoAd ad, bool watched) =>
        onAdFinished?.Invoke(ad, new VideoAdResult("OK", watched ? VideoAdResult.CLOSE_FINISHED : VideoAdResult.CLOSE_ABORTED));

    private static void Later(Action action)
    {
        // Without a living, active host the action is dropped, not queued: a request then gets no
        // answer and a scripted ad no finish report.
        if (host.IsAlive() && host.isActiveAndEnabled) host.StartCoroutine(After(answerDelay, action));
    }

    private static IEnumerator After(float seconds, Action action)
    {
        yield return new WaitForSeconds(seconds);
        action();
    }
}
