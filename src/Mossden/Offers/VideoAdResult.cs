namespace Mossden.Offers;

/// <summary>How a video closed: a status, and a message ("CLOSE_FINISHED" when it was watched to the end).</summary>
public sealed record VideoAdResult(string status, string message)
{
    public const string CLOSE_FINISHED = "CLOSE_FINISHED";
    public const string CLOSE_ABORTED = "CLOSE_ABORTED";
    public const string ERROR = "ERROR";
}
