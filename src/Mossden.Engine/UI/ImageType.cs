namespace Mossden.Engine.UI;

/// <summary>Simple stretches the sprite; Sliced keeps its borders; Filled shows a part of it (see fill method).</summary>
public enum ImageType { Simple, Sliced, Filled }
