namespace Mossden.Art;

/// <summary>The pattern on a slug's back.</summary>
public enum SlugMarking { None, Spots, Stripes, Zigzag, Swirl, Belly, Patches, Freckles, Stars, Spikes, Rings, Rivets }
