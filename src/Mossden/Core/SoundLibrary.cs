using Mossden.Art;
using Mossden.Engine.Audio;
using Mossden.Engine.Platform;

namespace Mossden.Core;

/// <summary>Audio clips by name, gathered from resource folders; whoever makes one owns it.</summary>
public class SoundLibrary
{
    /// <summary>The clips in the order they were added; names may repeat.</summary>
    public List<AudioClip> mItems = new();

    public SoundLibrary()
    {
        ClipLibrary.EnsureLoader();
    }

    /// <summary>Adds every clip of a resource folder, in the order the store lists them.</summary>
    public void LoadAllFromFolder(string folder)
    {
        foreach (var path in ClipLibrary.PathsIn(folder))
        {
            var clip = Resources.Load<AudioClip>(path);
            if (clip != null) mItems.Add(clip);
        }
    }

    /// <summary>Adds the one clip stored at a resource path.</summary>
    public void LoadSingleFile(string path)
    {
        var clip = Resources.Load<AudioClip>(path);
        if (clip != null) mItems.Add(clip);
    }

    /// <summary>The earliest added clip of exactly that name; null when none has it.</summary>
    public AudioClip GetClip(string name)
    {
        foreach (var clip in mItems)
            if (clip.name == name) return clip;
        return null;
    }

    /// <summary>Empties the list; the clips are freed later with the other unreferenced assets.</summary>
    public void UnloadAll() => mItems.Clear();
}
