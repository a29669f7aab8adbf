using Mossden.Engine.Core;

namespace Mossden.Art;

/// <summary>What makes one slug look like itself: colours, antennae, eyes, markings and size.</summary>
public sealed class SlugLook
{
    public Color body;
    public Color accent;
    public SlugAntenna antenna;
    public SlugEyes eyes;
    public SlugMarking marking;
    /// <summary>Overall scale (rarer slugs are bigger).</summary>
    public float size = 1f;
    /// <summary>Body width against height.</summary>
    public float stretch = 1f;

    public (Color, SlugAntenna, SlugEyes, SlugMarking) signature => (body, antenna, eyes, marking);
}
