/*
 * Checks how the network verifier moves between states, with and without a probe URL. Make builds
 * a verifier whose status changes land in the changes list, host steps drive its checks, and a
 * LoopbackServer plays the probed site. With a probe, a test steps once to send the request and
 * then calls Answer to let the result in. Between those two calls it can see the state held while
 * the request is in flight.
 */
using Mossden.Engine.Backends;
using Mossden.Engine.Core;
using Mossden.Engine.Platform;
using Reply = Mossden.Tests.Engine.Platform.LoopbackServer.Reply;

namespace Mossden.Tests.Engine.Platform;

[Collection("Engine")]
public sealed class NetworkVerifierTests : IDisposable
{
    private readonly TestHost host = TestHost.Start();
    private readonly List<NetworkStatus> changes = new();

    public void Dispose() => host.Dispose();

    private NetworkVerifier Make(string probeUrl = "", string probeBody = "")
    {
        var verifier = new GameObject("Net").AddComponent<NetworkVerifier>();
        verifier.probeUrl = probeUrl;
        verifier.probeBody = probeBody;
        verifier.statusChanged += changes.Add;
        return verifier;
    }

    /// <summary>
    /// Waits for the HTTP work to finish, then steps the engine so the verifier can take up the
    /// result. Without the step the status would still be the old one.
    /// </summary>
    private void Answer()
    {
        Assert.True(Http.WaitForIdle(TimeSpan.FromSeconds(20)));
        host.Step();
    }

    [Fact]
    public void Without_a_probe_it_follows_the_system_and_looks_again_every_30_wall_clock_seconds()
    {
        bool up = true;
        NetworkVerifier.systemNetworkAvailable = () => up;
        var verifier = Make();
        Assert.Equal(NetworkStatus.PendingVerification, verifier.status);

        host.Step();
        Assert.Equal(NetworkStatus.Verified, verifier.status);
        up = false;
        // Frames alone, however many, don't bring on a new check; only the clock advance below
        // does.
        host.Step(3000);
        Assert.Equal(NetworkStatus.Verified, verifier.status);
        WallClock.Advance(30);
        host.Step();

        Assert.Equal([NetworkStatus.Verified, NetworkStatus.Offline], changes);
        // With no probe URL the verifier has sent no request.
        Assert.Equal(0, Http.pending);
    }

    /// <summary>
    /// An empty expected body accepts whatever comes back. A wrong body with status 200 is a
    /// Mismatch, while a 503 is an Error even though its body matches.
    /// </summary>
    [Theory]
    [InlineData(200, "moss", "moss", NetworkStatus.Verified)]
    [InlineData(200, "anything", "", NetworkStatus.Verified)]
    [InlineData(200, "captive portal", "moss", NetworkStatus.Mismatch)]
    [InlineData(503, "moss", "moss", NetworkStatus.Error)]
    public void A_probe_is_pending_in_flight_then_judged_by_status_and_body(int status, string body, string expected, NetworkStatus result)
    {
        using var server = new LoopbackServer(_ => new Reply(status, body));
        var verifier = Make(server.url + "probe", expected);

        host.Step();
        Assert.Equal(NetworkStatus.PendingVerification, verifier.status);
        Answer();

        Assert.Equal(result, verifier.status);
        Assert.Single(server.received);
    }

    [Fact]
    public void A_failed_probe_is_an_error_and_a_later_probe_keeps_the_last_state_until_it_answers()
    {
        using var server = new LoopbackServer(_ => Reply.Drop);
        var verifier = Make(server.url + "probe");
        host.Step();
        Answer();
        Assert.Equal(NetworkStatus.Error, verifier.status);

        server.respond = _ => new Reply(200, "ok");
        WallClock.Advance(30);
        host.Step();
        // The second probe is in flight here: the status stays at Error and doesn't fall back to
        // PendingVerification.
        Assert.Equal(NetworkStatus.Error, verifier.status);
        Answer();

        Assert.Equal(NetworkStatus.Verified, verifier.status);
        Assert.Equal([NetworkStatus.Error, NetworkStatus.Verified], changes);
    }

    [Fact]
    public void The_test_hook_sets_the_state_and_stops_the_checks()
    {
        NetworkVerifier.systemNetworkAvailable = () => true;
        var verifier = Make();

        verifier.SetStatusForTest(NetworkStatus.Mismatch);
        // The system network reports up, so a check in these steps would have turned the status to
        // Verified.
        host.Step(2);

        Assert.Equal(NetworkStatus.Mismatch, verifier.status);
        Assert.Equal([NetworkStatus.Mismatch], changes);
    }
}
