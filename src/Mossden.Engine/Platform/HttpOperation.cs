using System.Text;
using Mossden.Engine.Core;
using Mossden.Engine.Rendering;

namespace Mossden.Engine.Platform;

/// <summary>
/// One web request of <see cref="Http"/>. It completes on the main thread at the start of a later
/// frame, in <see cref="HttpState.Finished"/> (with <see cref="statusCode"/> and the reply) or in one
/// of the failed states with <see cref="error"/> saying why.
/// </summary>
public sealed class HttpOperation : AsyncOperation
{
    internal readonly CancellationTokenSource abort = new();
    private string textCache;

    internal HttpOperation(string url) => this.url = url;

    public string url { get; }
    public HttpState state { get; private set; } = HttpState.Processing;
    /// <summary>The reply's status code; 0 without a reply.</summary>
    public int statusCode { get; private set; }
    /// <summary>The reply body; null without a reply.</summary>
    public byte[] bytes { get; private set; }
    /// <summary>The reply body as UTF-8 text; null without a reply.</summary>
    public string text => bytes == null ? null : textCache ??= Encoding.UTF8.GetString(bytes);
    /// <summary>For picture requests: the decoded picture, null when the reply was not one.</summary>
    public Texture2D texture { get; private set; }
    /// <summary>Null unless the request failed.</summary>
    public string error { get; private set; }

    /// <summary>A reply with a 2xx status.</summary>
    public bool succeeded => state == HttpState.Finished && statusCode is >= 200 and < 300;

    /// <summary>Stops the request; it completes as <see cref="HttpState.Aborted"/> unless it already ended.</summary>
    public void Abort()
    {
        try { abort.Cancel(); }
        catch (ObjectDisposedException) { }
    }

    internal void Finish(HttpState endState, int code, byte[] body, string why, bool decodePicture)
    {
        if (isDone) return;
        state = endState;
        statusCode = code;
        bytes = body;
        error = why;
        if (decodePicture && endState == HttpState.Finished && body != null)
        {
            texture = ImageLoader.Decode(body);
        }
        Complete();
    }
}
