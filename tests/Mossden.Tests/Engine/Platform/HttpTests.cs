/*
 * Drives the HTTP client against a loopback server and checks how each kind of ending shows up in
 * the operation. A request is answered on a worker but handed over only in a frame, so Finish
 * first waits for the worker and then steps once. Tests choose the server's behaviour through
 * respond before sending, and read what it got from received. The state says whether a reply
 * arrived at all, while statusCode and succeeded judge the reply itself.
 */
using Mossden.Engine.Backends;
using Mossden.Engine.Core;
using Mossden.Engine.Platform;
using Mossden.Engine.Rendering;

namespace Mossden.Tests.Engine.Platform;

[Collection("Engine")]
public sealed class HttpTests : IDisposable
{
    private readonly TestHost host = TestHost.Start();
    private readonly LoopbackServer server = new();

    public void Dispose()
    {
        host.Dispose();
        server.Dispose();
    }

    /// <summary>Waits for the worker to answer (no sleeping: it blocks on the answer) and runs the frame that hands it over.</summary>
    private HttpOperation Finish(HttpOperation op)
    {
        // WaitForIdle gives false when the 20 seconds run out, so a hung request fails here
        // instead of blocking the run. It waits for the client as a whole, not for this operation
        // alone.
        Assert.True(Http.WaitForIdle(TimeSpan.FromSeconds(20)));
        host.Step();
        Assert.True(op.isDone);
        return op;
    }

    /// <summary>
    /// An empty or relative address, the ftp and file schemes, and plain http to a host that is not
    /// loopback are refused.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("upsell/send_event.php")]
    [InlineData("ftp://127.0.0.1/file")]
    [InlineData("file:///etc/hostname")]
    [InlineData("http://example.com/upsell")]
    public void Addresses_that_may_not_be_used_fail_at_once_without_a_request(string url)
    {
        var op = Http.GetText(url);

        // Nothing is pending, yet the operation is not done: a refusal also waits for the next
        // frame, so callers see one order of events for success and failure.
        Assert.Equal(0, Http.pending);
        Assert.False(op.isDone);
        host.Step();
        Assert.True(op.isDone);
        Assert.Equal(HttpState.Error, op.state);
        Assert.NotNull(op.error);
        Assert.Empty(server.received);
    }

    [Fact]
    public void A_loopback_get_finishes_with_its_status_and_body()
    {
        server.respond = r => new LoopbackServer.Reply(404, "nothing at " + r.path);

        var op = Finish(Http.GetText(server.url + "probe.txt"));

        // A 404 with a body is still Finished, because the server did answer; only succeeded turns
        // false.
        Assert.Equal(HttpState.Finished, op.state);
        Assert.Equal(404, op.statusCode);
        Assert.False(op.succeeded);
        Assert.Equal("nothing at /probe.txt", op.text);
    }

    [Theory]
    [InlineData(false, "application/x-www-form-urlencoded")]
    [InlineData(true, "multipart/form-data")]
    public void A_form_post_sends_its_field_in_the_form_asked(bool multipart, string type)
    {
        // The value holds a space, "&", "=" and "}", which would break up a url-encoded form if
        // they were not escaped.
        const string json = "{\"aid\":0,\"evt\":17,\"bid\":\"org.x & y=z}\"}";

        var op = Finish(Http.PostForm(server.url + "send", [new("json", json)], multipart));

        Assert.True(op.succeeded);
        var got = Assert.Single(server.received);
        Assert.Equal("POST", got.method);
        // Only the start is compared, since a multipart type goes on with its boundary.
        Assert.StartsWith(type, got.contentType);
        Assert.Equal(json, got.form["json"]);
    }

    [Fact]
    public void A_picture_reply_is_decoded_and_anything_else_gives_none()
    {
        // Width and height differ, so swapping them would show.
        var picture = new Texture2D(3, 2);
        picture.pixels.AsSpan().Fill(200);
        var png = ImageLoader.EncodeToPNG(picture);
        server.respond = r => r.path == "/pond.png" ? new LoopbackServer.Reply(raw: png) : new LoopbackServer.Reply(200, "<html>");

        var good = Http.GetPicture(server.url + "pond.png");
        var bad = Http.GetPicture(server.url + "page");
        // Both requests are already under way, so the first wait covers both and the second Finish
        // may find its operation done.
        Finish(good);
        Finish(bad);

        Assert.Equal((3, 2), (good.texture.width, good.texture.height));
        Assert.Equal(HttpState.Finished, bad.state);
        // A reply that is no picture is not an HTTP error: the state stays Finished and the null
        // texture is the sign to check.
        Assert.Null(bad.texture);
    }

    [Fact]
    public void A_reply_over_the_cap_is_an_error()
    {
        // One byte over the cap, as "x" takes a single byte in UTF-8.
        server.respond = _ => new LoopbackServer.Reply(200, new string('x', Http.maxTextBytes + 1));

        var op = Finish(Http.GetText(server.url));

        Assert.Equal(HttpState.Error, op.state);
        // The part read before the cap is not handed out.
        Assert.Null(op.bytes);
    }

    [Fact]
    public void A_dropped_connection_is_an_error_and_a_stall_times_out()
    {
        server.respond = r => r.path == "/drop" ? LoopbackServer.Reply.Drop : LoopbackServer.Reply.Stall;
        var dropped = Http.GetText(server.url + "drop");
        // Shortened between the two requests, and well under the 20 seconds that Finish allows, so
        // the stall ends by its own timeout first.
        Http.timeout = TimeSpan.FromSeconds(1);
        var stalled = Http.GetText(server.url + "stall");
        Finish(dropped);
        Finish(stalled);

        // Uses Assert.True with a message so that a failure prints the status and text that came
        // back.
        Assert.True(dropped.state == HttpState.Error, dropped.state + " " + dropped.statusCode + " [" + dropped.text + "]");
        Assert.Equal(HttpState.TimedOut, stalled.state);
    }

    [Fact]
    public void An_abort_ends_the_request_and_a_restart_drops_what_was_under_way()
    {
        server.respond = _ => LoopbackServer.Reply.Stall;
        var aborted = Http.GetText(server.url + "a");
        aborted.Abort();
        Finish(aborted);
        // An abort has a state of its own, so callers can tell it from a failure.
        Assert.Equal(HttpState.Aborted, aborted.state);

        var cut = Http.GetText(server.url + "b");
        EngineLoop.Shutdown();
        EngineLoop.Start(host.backend, new EngineOptions { dataDir = host.dataDir, logToConsole = false });
        // The stalled request must not keep the client busy after the restart, or this wait would
        // run out.
        Assert.True(Http.WaitForIdle(TimeSpan.FromSeconds(20)));
        host.Step();
        // An operation from before the restart is not completed by the new loop, so code waiting
        // on one would wait for good.
        Assert.False(cut.isDone);
    }
}
