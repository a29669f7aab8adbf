/*
 * Checks that a resource path means the same thing however it is written, first in ResourcePath
 * itself and then through the four libraries that look resources up by path.
 */
using Mossden.Art;
using Mossden.Engine.Animations;
using Mossden.Engine.Audio;
using Mossden.Engine.Platform;
using Mossden.Engine.Rendering;

namespace Mossden.Tests.Engine.Platform;

[Collection("Engine")]
public class ResourcePathTests
{
    /// <summary>
    /// Backslashes become slashes, outer spaces and slashes go, and null counts as the empty path.
    /// </summary>
    [Theory]
    [InlineData("Sprites/UI/Button", "Sprites/UI/Button")]
    [InlineData("\\Sprites\\UI\\Button", "Sprites/UI/Button")]
    [InlineData("  /Sprites/UI/Button/ ", "Sprites/UI/Button")]
    [InlineData("//Sounds/click", "Sounds/click")]
    [InlineData("", "")]
    [InlineData(null, "")]
    public void EveryFormOfAPathComesToOne(string path, string expected)
    {
        Assert.Equal(expected, ResourcePath.Normalize(path));
        // Splitting an empty string gives one empty piece, so the last index is valid for the
        // empty cases too.
        Assert.Equal(expected.Split('/')[^1], ResourcePath.LastSegment(path));
    }

    /// <summary>Sprites, rigs, engine clips and the game's clips find a resource by any form of its path.</summary>
    [Theory]
    [InlineData(" Tests/Paths/One ", "\\Tests\\Paths\\One")]
    [InlineData("/Tests/Paths/Two/", "Tests/Paths/Two")]
    [InlineData("Tests\\Paths\\Three", " /Tests/Paths/Three")]
    public void TheLibrariesAgreeOnThePath(string registered, string asked)
    {
        SpriteLibrary.Register(registered, () => new PixelPainter(2, 2).ToSprite("p"));
        AudioLibrary.Register(registered, () => new AudioClip("a", new float[4]));
        ClipLibrary.Register(registered, () => new AudioClip("c", new float[4]));
        // The rig factory may return null because only Exists is asked, and that goes by
        // registration.
        RigLibrary.Register(registered, _ => null);

        Assert.NotNull(SpriteLibrary.TryLoad(asked));
        Assert.NotNull(AudioLibrary.Load(asked));
        Assert.True(ClipLibrary.Has(asked));
        // The clip's name is the last segment, so " Tests/Paths/One " gives "One".
        Assert.Equal(ResourcePath.LastSegment(registered), ClipLibrary.Name(asked));
        Assert.True(RigLibrary.Exists(asked));
    }
}
