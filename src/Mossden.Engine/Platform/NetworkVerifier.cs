using System.Net.NetworkInformation;
using Mossden.Engine.Core;

namespace Mossden.Engine.Platform;

/// <summary>
/// Keeps an eye on the internet access. Without a probe address it trusts the system: verified while
/// a usable network interface is up, offline otherwise. With one it fetches the address: verified for
/// a 2xx reply whose body equals <see cref="probeBody"/> (any body when that is empty), mismatch for
/// another body, error when the fetch fails. Either way it looks again every <see cref="interval"/>
/// real seconds; only the first probe reports pending, later ones keep the last state until they answer.
/// </summary>
public sealed class NetworkVerifier : Behaviour
{
    /// <summary>How the system is asked whether a network is up (tests replace it).</summary>
    public static Func<bool> systemNetworkAvailable = DefaultAvailability;

    public string probeUrl = "";
    public string probeBody = "";
    public float interval = 30f;

    private double nextCheck = double.NegativeInfinity;
    private HttpOperation probe;
    private bool testHold;

    static NetworkVerifier() => EngineLoop.onReset += () => systemNetworkAvailable = DefaultAvailability;

    public NetworkStatus status { get; private set; } = NetworkStatus.PendingVerification;

    /// <summary>Raised on the main thread with the new state whenever it changes.</summary>
    public event Action<NetworkStatus> statusChanged;

    /// <summary>Sets the state as if a check had found it and stops further checks (tests).</summary>
    public void SetStatusForTest(NetworkStatus value)
    {
        testHold = true;
        probe?.Abort();
        probe = null;
        SetStatus(value);
    }

    /// <summary>Looks again at the next frame.</summary>
    public void Recheck() => nextCheck = double.NegativeInfinity;

    protected internal override void Update()
    {
        if (testHold || probe != null || WallClock.now < nextCheck) return;
        nextCheck = WallClock.now + interval;
        if (string.IsNullOrWhiteSpace(probeUrl))
        {
            bool up;
            try { up = systemNetworkAvailable(); }
            catch (NetworkInformationException) { up = false; }
            SetStatus(up ? NetworkStatus.Verified : NetworkStatus.Offline);
            return;
        }
        StartProbe();
    }

    // Apart from Update, so the frames between checks don't pay for the reply handler's captures.
    private void StartProbe()
    {
        var op = Http.GetText(probeUrl);
        probe = op;
        op.completed += _ =>
        {
            if (probe != op) return;
            probe = null;
            nextCheck = WallClock.now + interval;
            if (op.state != HttpState.Finished || !op.succeeded) SetStatus(NetworkStatus.Error);
            else if (string.IsNullOrEmpty(probeBody) || op.text == probeBody) SetStatus(NetworkStatus.Verified);
            else SetStatus(NetworkStatus.Mismatch);
        };
    }

    protected internal override void OnDestroy()
    {
        probe?.Abort();
        probe = null;
    }

    private void SetStatus(NetworkStatus value)
    {
        if (value == status) return;
        status = value;
        try { statusChanged?.Invoke(value); }
        catch (Exception e) { Log.Exception(e); }
    }

    private static bool DefaultAvailability() => NetworkInterface.GetIsNetworkAvailable();
}
