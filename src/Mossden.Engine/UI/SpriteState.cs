using Mossden.Engine.Rendering;

namespace Mossden.Engine.UI;

/// <summary>Sprites a selectable shows instead of its own when pressed or disabled.</summary>
public struct SpriteState
{
    public Sprite pressedSprite;
    public Sprite disabledSprite;
}
