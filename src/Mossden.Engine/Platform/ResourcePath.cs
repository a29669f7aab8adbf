namespace Mossden.Engine.Platform;

/// <summary>
/// The one form of a resource path every library keys by: forward slashes, no surrounding blanks and
/// no leading or trailing slash ("\\Sprites\\UI\\Button " is "Sprites/UI/Button").
/// </summary>
public static class ResourcePath
{
    public static string Normalize(string path) => (path ?? "").Replace('\\', '/').Trim().Trim('/');

    /// <summary>The part after the last slash: a resource's own name.</summary>
    public static string LastSegment(string path)
    {
        path = Normalize(path);
        int i = path.LastIndexOf('/');
        return i >= 0 ? path[(i + 1)..] : path;
    }
}
