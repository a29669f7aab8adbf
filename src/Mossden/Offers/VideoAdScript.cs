namespace Mossden.Offers;

/// <summary>How the desktop's video network answers a request: the real short, or a scripted outcome (tests).</summary>
public enum VideoAdScript
{
    /// <summary>Online: a video is available and plays the short until it ends or is skipped. Offline: the request fails.</summary>
    Play,
    Watched,
    Skipped,
    NotAvailable,
    RequestFailed,
    NativeError,
    /// <summary>The video plays and closes with an error result.</summary>
    ResultError,
    /// <summary>The network never answers.</summary>
    Silent,
}
