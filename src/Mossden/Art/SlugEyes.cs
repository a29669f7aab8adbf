namespace Mossden.Art;

/// <summary>How a slug's eyes look at rest.</summary>
public enum SlugEyes { Round, Big, Narrow, Lashes, Sparkle }
