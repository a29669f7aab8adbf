/*
 * Sends web requests on worker threads and hands each result back through MainThread.Post. The
 * public request methods pass Send a function that builds the message; Send checks the address,
 * starts the work and returns the HttpOperation at once. The worker sends through the shared
 * client, whose Connect callback opens sockets, reads the body with ReadCapped and sorts any
 * failure into an HttpState. A request can be cut short by its own time limit, by its operation's
 * abort source, or by runAbort, which Reset cancels and replaces on an engine restart.
 */
using System.Net;
using System.Net.Http;
using System.Net.Sockets;
using Mossden.Engine.Core;

namespace Mossden.Engine.Platform;

/// <summary>
/// Web requests over one shared client. Only https addresses (certificates checked) and plain http
/// to this machine's loopback are sent; anything else fails at once without touching the network.
/// No cookies, no redirects, no headers of ours; replies are capped. Every request has a wall-clock
/// time-out and completes on the main thread; an engine restart aborts what is still under way.
/// </summary>
public static class Http
{
    /// <summary>
    /// 1,048,576 bytes; a body of exactly the cap still passes.
    /// </summary>
    public const int maxTextBytes = 1 << 20;
    public const int maxPictureBytes = 4 << 20;
    public static readonly TimeSpan defaultTimeout = TimeSpan.FromSeconds(30);
    public static readonly TimeSpan defaultConnectTimeout = TimeSpan.FromSeconds(10);

    private static readonly object gate = new();
    /// <summary>
    /// Carries one request's connection limit from Send to Connect, since the client is shared and
    /// the callback sees only the request that caused the connection.
    /// </summary>
    private static readonly HttpRequestOptionsKey<TimeSpan> connectLimitKey = new("mossden.connectTimeout");
    private static readonly HttpClient client = CreateClient();
    private static CancellationTokenSource runAbort = new();
    private static int inFlight;

    static Http() => EngineLoop.onReset += Reset;

    /// <summary>Longest time a whole request may take, reply included.</summary>
    public static TimeSpan timeout { get; set; } = defaultTimeout;
    /// <summary>Longest time to wait for a connection (never above <see cref="timeout"/>).</summary>
    public static TimeSpan connectTimeout { get; set; } = defaultConnectTimeout;

    /// <summary>Requests started and not yet handed to the main thread.</summary>
    public static int pending => Volatile.Read(ref inFlight);

    /// <summary>Why the address may not be used, or null when it may.</summary>
    public static string CheckAddress(string url)
    {
        if (string.IsNullOrWhiteSpace(url)) return "No address";
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return "Not an absolute address";
        if (uri.Scheme == Uri.UriSchemeHttps) return null;
        // IsLoopback accepts "localhost" as well as loopback IP addresses.
        if (uri.Scheme == Uri.UriSchemeHttp) return uri.IsLoopback ? null : "Plain http is only sent to this machine";
        return "Not a web address";
    }

    /// <summary>Posts form fields: URL-encoded, or as multipart form data when asked.</summary>
    public static HttpOperation PostForm(string url, IEnumerable<KeyValuePair<string, string>> fields, bool multipart = false)
    {
        // Copied now because the message is built later on a worker thread, when the caller may
        // already have changed its collection.
        var list = fields.ToList();
        return Send(url, () =>
        {
            HttpContent content;
            if (multipart)
            {
                var form = new MultipartFormDataContent();
                // StringContent rejects null, so a null value is sent as an empty one.
                foreach (var (name, value) in list) form.Add(new StringContent(value ?? ""), name);
                content = form;
            }
            else content = new FormUrlEncodedContent(list);
            return new HttpRequestMessage(HttpMethod.Post, url) { Content = content };
        }, maxTextBytes, false);
    }

    public static HttpOperation GetText(string url) => Send(url, () => new HttpRequestMessage(HttpMethod.Get, url), maxTextBytes, false);

    public static HttpOperation GetBytes(string url, int maxBytes = maxPictureBytes) =>
        Send(url, () => new HttpRequestMessage(HttpMethod.Get, url), maxBytes, false);

    /// <summary>Gets a picture; a readable one is in <see cref="HttpOperation.texture"/> when done.</summary>
    public static HttpOperation GetPicture(string url) => Send(url, () => new HttpRequestMessage(HttpMethod.Get, url), maxPictureBytes, true);

    /// <summary>Blocks until every request has handed its answer to the main thread (tests); false on time-out.</summary>
    public static bool WaitForIdle(TimeSpan limit)
    {
        // The wait has a fixed end, so repeated wake-ups don't extend it. True means the answers
        // are posted, not that the operations are done: Finish still has to run on the main
        // thread.
        var end = DateTime.UtcNow + limit;
        lock (gate)
        {
            while (inFlight > 0)
            {
                var left = end - DateTime.UtcNow;
                if (left <= TimeSpan.Zero) return false;
                // Wait lets go of gate while sleeping, so a finishing worker can enter it and
                // pulse; the loop then tests the count again.
                Monitor.Wait(gate, left);
            }
        }
        return true;
    }

    private static HttpOperation Send(string url, Func<HttpRequestMessage> build, int maxBytes, bool picture)
    {
        var op = new HttpOperation(url);
        // Taken at the start, so the answer is posted under the run that asked for it, even if
        // another run is current when it ends.
        int run = MainThread.currentRun;
        var refused = CheckAddress(url);
        if (refused != null)
        {
            MainThread.Post(() => op.Finish(HttpState.Error, 0, null, refused + ": " + url, false), run);
            return op;
        }
        Interlocked.Increment(ref inFlight);
        // Both limits are fixed here, so later changes to the properties don't touch this request.
        // With timeout at 5 s and connectTimeout at 10 s, the connection gets 5 s.
        var limit = timeout;
        var connectLimit = connectTimeout < limit ? connectTimeout : limit;
        var runToken = runAbort.Token;
        _ = Task.Run(async () =>
        {
            HttpState end = HttpState.Error;
            int code = 0;
            byte[] body = null;
            string why = null;
            using var timer = new CancellationTokenSource(limit);
            // The three sources stay separate behind the linked token so that the catch clauses
            // can tell which one fired.
            using var linked = CancellationTokenSource.CreateLinkedTokenSource(timer.Token, op.abort.Token, runToken);
            try
            {
                using var request = build();
                request.Options.Set(connectLimitKey, connectLimit);
                // Returns once the headers are in; by default the client would buffer the whole
                // body before ReadCapped could apply its cap.
                using var reply = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, linked.Token).ConfigureAwait(false);
                code = (int)reply.StatusCode;
                body = await ReadCapped(reply.Content, maxBytes, linked.Token).ConfigureAwait(false);
                // An oversized reply stays in the Error state but keeps its status code, so code
                // can be 200 on a failed request.
                if (body == null) why = "The reply is larger than " + maxBytes + " bytes";
                else end = HttpState.Finished;
            }
            catch (Exception e) when (IsConnectTimeout(e)) { end = HttpState.ConnectionTimedOut; why = "No connection within " + connectLimit.TotalSeconds + " s"; }
            catch (OperationCanceledException) when (timer.IsCancellationRequested && !op.abort.IsCancellationRequested && !runToken.IsCancellationRequested)
            {
                // Reached when the timer fired alone; if an abort or a restart came as well, the
                // next clause reports Aborted.
                end = HttpState.TimedOut;
                why = "No answer within " + limit.TotalSeconds + " s";
            }
            catch (OperationCanceledException) { end = HttpState.Aborted; why = "Aborted"; }
            catch (Exception e) when (e is HttpRequestException or IOException or SocketException or InvalidOperationException)
            {
                end = HttpState.Error;
                why = e.Message;
            }
            finally
            {
                var (s, c, b, w) = (end, code, body, why);
                // Posting comes before the count drops, or WaitForIdle could return with this
                // answer not yet queued.
                MainThread.Post(() => op.Finish(s, c, b, w, picture), run);
                lock (gate)
                {
                    inFlight--;
                    Monitor.PulseAll(gate);
                }
            }
        });
        return op;
    }

    /// <summary>The body, or null when it would pass <paramref name="maxBytes"/>.</summary>
    private static async Task<byte[]> ReadCapped(HttpContent content, int maxBytes, CancellationToken token)
    {
        // A declared length over the cap saves reading the body; the loop below covers replies
        // that declare none.
        if (content.Headers.ContentLength is long declared && declared > maxBytes) return null;
        await using var stream = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
        using var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int n;
        while ((n = await stream.ReadAsync(chunk, token).ConfigureAwait(false)) > 0)
        {
            // Tested before writing, so the buffer never grows past maxBytes.
            if (buffer.Length + n > maxBytes) return null;
            buffer.Write(chunk, 0, n);
        }
        return buffer.ToArray();
    }

    private sealed class ConnectTimeoutException() : TimeoutException("Connection timed out");

    private static bool IsConnectTimeout(Exception e)
    {
        // The client wraps what Connect throws in an HttpRequestException, so the marker has to be
        // looked for along the inner exceptions.
        for (var x = e; x != null; x = x.InnerException)
            if (x is ConnectTimeoutException) return true;
        return false;
    }

    private static HttpClient CreateClient()
    {
        // Without redirects a 3xx reply comes back as it is, and no request goes to a target that
        // CheckAddress hasn't seen. Without decompression the cap counts the bytes as sent.
        var handler = new SocketsHttpHandler
        {
            UseCookies = false,
            AllowAutoRedirect = false,
            AutomaticDecompression = DecompressionMethods.None,
            PooledConnectionLifetime = TimeSpan.FromMinutes(2),
            UseProxy = false,
            ConnectCallback = Connect,
        };
        // The client's own limit, 100 s by default, is switched off so that the timer in Send
        // alone decides.
        return new HttpClient(handler, true) { Timeout = Timeout.InfiniteTimeSpan };
    }

    /// <summary>
    /// Runs only when a new connection is opened; a pooled one skips it. For https the handler sets
    /// up TLS on the returned stream afterwards, outside this limit.
    /// </summary>
    private static async ValueTask<Stream> Connect(SocketsHttpConnectionContext context, CancellationToken token)
    {
        var limit = context.InitialRequestMessage.Options.TryGetValue(connectLimitKey, out var l) ? l : defaultConnectTimeout;
        using var timer = CancellationTokenSource.CreateLinkedTokenSource(token);
        timer.CancelAfter(limit);
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            await socket.ConnectAsync(context.DnsEndPoint, timer.Token).ConfigureAwait(false);
            // From here the stream owns the socket and closes it; on failure the catch clauses
            // must dispose it.
            return new NetworkStream(socket, ownsSocket: true);
        }
        catch (OperationCanceledException) when (!token.IsCancellationRequested)
        {
            // The caller's token is untouched, so the limit set by CancelAfter ran out. A
            // cancelled caller goes to the clause below and stays a cancellation.
            socket.Dispose();
            throw new ConnectTimeoutException();
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    private static void Reset()
    {
        // The new source is in place before the old one is cancelled, so requests started from
        // then on aren't cut off with the old run's.
        var old = runAbort;
        runAbort = new CancellationTokenSource();
        old.Cancel();
        old.Dispose();
        timeout = defaultTimeout;
        connectTimeout = defaultConnectTimeout;
    }
}
