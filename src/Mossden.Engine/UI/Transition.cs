namespace Mossden.Engine.UI;

/// <summary>How a selectable shows its state: not at all, by tinting its graphic, or by swapping its sprite.</summary>
public enum Transition { None, ColorTint, SpriteSwap }
