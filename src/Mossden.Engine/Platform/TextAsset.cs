using Mossden.Engine.Core;

namespace Mossden.Engine.Platform;

/// <summary>
/// A text file packed with the game (a layout file, say), loaded by its path under the packed assets
/// folder without the extension: <c>Resources.Load&lt;TextAsset&gt;("layouts/Scene/coins")</c>.
/// </summary>
public sealed class TextAsset : EngineObject
{
    /// <summary>Extensions tried, in order, when the path names none.</summary>
    private static readonly string[] extensions = [".xml", ".txt", ".json", ""];

    public TextAsset(string name, string text)
    {
        this.name = name ?? "";
        this.text = text ?? "";
    }

    public string text { get; }

    /// <summary>The packed file at a path, or null when there is none.</summary>
    internal static TextAsset FromAssets(string path)
    {
        var rel = (path ?? "").Replace('\\', '/').TrimStart('/');
        if (rel.Length == 0 || rel.Contains("..")) return null;
        foreach (var ext in extensions)
        {
            var file = Path.Combine(Application.streamingAssetsPath, rel + ext);
            if (File.Exists(file)) return new TextAsset(Path.GetFileNameWithoutExtension(rel), File.ReadAllText(file));
        }
        return null;
    }
}
