/*
 * Serves scripted HTTP answers on a loopback port, so tests can run client code against a real
 * socket. The constructor finds a port, starts the listener and runs Serve, which hands each
 * accepted request to its own Handle task. Handle reads the body, parses its form fields, queues
 * the request and only then asks respond for the answer, so a request is on record before its
 * client sees a reply. Dispose cancels the shared token, which releases stalled answers, and stops
 * the listener, which ends the accept loop.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Web;

namespace Mossden.Tests.Engine.Platform;

/// <summary>
/// A real HTTP server on 127.0.0.1 inside the test process. <see cref="respond"/> picks the answer of
/// each request; every request is kept in <see cref="received"/> with its form fields read.
/// </summary>
internal sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// The path leaves out the query string, contentType is "" when the header is missing, and form
    /// is empty for a body of neither form type.
    /// </summary>
    public sealed record Received(string method, string path, string contentType, string body, Dictionary<string, string> form);

    /// <summary>An answer: a status and body, a dropped connection, or no answer until the server stops.</summary>
    public sealed record Reply(int status = 200, string body = "", bool drop = false, bool stall = false, byte[] raw = null)
    {
        public static Reply Json(string body) => new(200, body);
        public static readonly Reply Drop = new(drop: true);
        public static readonly Reply Stall = new(stall: true);
    }

    private readonly HttpListener listener = new();
    private readonly CancellationTokenSource stop = new();
    private readonly Task loop;

    public LoopbackServer(Func<Received, Reply> respond = null)
    {
        this.respond = respond ?? (_ => Reply.Json("{\"status\":\"success\"}"));
        // Port 0 lets the system choose a free port. The listener's prefix needs a real number, so
        // the probe learns one and lets go of it before the listener binds.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        url = "http://127.0.0.1:" + port + "/";
        listener.Prefixes.Add(url);
        listener.Start();
        loop = Task.Run(Serve);
    }

    public string url { get; }
    /// <summary>
    /// Read anew for each request, so a test can swap it between requests. It runs on pool threads,
    /// and requests that overlap can call it at the same time.
    /// </summary>
    public Func<Received, Reply> respond { get; set; }
    public ConcurrentQueue<Received> received { get; } = new();

    /// <summary>The "json" form field of every request, in arrival order.</summary>
    public List<string> jsonFields => received.Select(r => r.form.GetValueOrDefault("json")).ToList();

    private async Task Serve()
    {
        while (!stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            // Stopping the listener makes a pending accept throw, and that is the way out of the
            // loop: the token alone would not wake it.
            try { context = await listener.GetContextAsync(); }
            catch (Exception) { return; }
            // Not awaited, so a stalled answer doesn't hold up the next request.
            _ = Task.Run(() => Handle(context));
        }
    }

    private async Task Handle(HttpListenerContext context)
    {
        try
        {
            string body;
            using (var reader = new StreamReader(context.Request.InputStream, Encoding.UTF8)) body = await reader.ReadToEndAsync();
            var type = context.Request.ContentType ?? "";
            var got = new Received(context.Request.HttpMethod, context.Request.Url?.AbsolutePath, type, body, ReadForm(type, body));
            received.Enqueue(got);
            var reply = respond(got);
            if (reply.stall)
            {
                try { await Task.Delay(Timeout.Infinite, stop.Token); }
                catch (OperationCanceledException) { }
                context.Response.Abort();
                return;
            }
            if (reply.drop)
            {
                // Promise a body, send part of it and hang up.
                context.Response.ContentLength64 = 1000;
                await context.Response.OutputStream.WriteAsync(Encoding.UTF8.GetBytes("{\"status\":"));
                // The flush pushes out 10 of the 1000 promised bytes before the abort, so the
                // client fails in the middle of a body.
                await context.Response.OutputStream.FlushAsync();
                context.Response.Abort();
                return;
            }
            var bytes = reply.raw ?? Encoding.UTF8.GetBytes(reply.body);
            context.Response.StatusCode = reply.status;
            context.Response.ContentLength64 = bytes.Length;
            await context.Response.OutputStream.WriteAsync(bytes);
            context.Response.Close();
        }
        catch (Exception)
        {
            // Reached when respond throws or the client has gone. The abort can throw in turn, and
            // this task has no one to report to.
            try { context.Response.Abort(); } catch (Exception) { }
        }
    }

    private static Dictionary<string, string> ReadForm(string type, string body)
    {
        var form = new Dictionary<string, string>();
        if (type.StartsWith("application/x-www-form-urlencoded", StringComparison.Ordinal))
        {
            var q = HttpUtility.ParseQueryString(body);
            // A piece without "=" comes under a null key and is skipped. Repeated keys are joined:
            // a=1&a=2 gives "1,2".
            foreach (var key in q.AllKeys) if (key != null) form[key] = q[key];
        }
        else if (type.StartsWith("multipart/form-data", StringComparison.Ordinal))
        {
            var boundary = type.Split("boundary=")[1].Trim('"');
            foreach (var part in body.Split("--" + boundary))
            {
                int split = part.IndexOf("\r\n\r\n", StringComparison.Ordinal);
                // The text before the first boundary and the closing "--" have no blank line after
                // headers, so they are passed over.
                if (split < 0) continue;
                var head = part[..split];
                // For name="f"; filename="a" the second piece of the split is "f"; file, which the
                // cut at the semicolon and the trim turn into f.
                var name = head.Split("name=")[1].Split(';', '\r')[0].Trim('"');
                var value = part[(split + 4)..];
                // The last line break belongs to the boundary that follows, so just one is removed
                // and a value keeps its own.
                if (value.EndsWith("\r\n", StringComparison.Ordinal)) value = value[..^2];
                form[name] = value;
            }
        }
        return form;
    }

    public void Dispose()
    {
        stop.Cancel();
        try { listener.Stop(); listener.Close(); } catch (Exception) { }
        try { loop.Wait(TimeSpan.FromSeconds(5)); } catch (Exception) { }
    }
}
