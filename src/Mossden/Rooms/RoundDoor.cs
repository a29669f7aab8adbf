using Mossden.Engine.Core;
using Mossden.Engine.Physics;
using Mossden.Engine.Rendering;

namespace Mossden.Rooms;

/// <summary>The round door to the mini-games (stand-in: opens and shuts at once, without its animation).</summary>
public class RoundDoor : Behaviour
{
    public SpriteRenderer mainSprite;
    public bool doorOpen;
    public bool stayOpen;

    public bool isOpen => doorOpen;
    public string sortLayerName => mainSprite.IsAlive() ? mainSprite.sortingLayerName : "Props";
    public int sortOrder => mainSprite.IsAlive() ? mainSprite.sortingOrder : 0;
    public float height => GetComponent<BoxCollider2D>() is { } box ? box.size.Y : 0f;

    public void ToggleOpen(bool open)
    {
        if (stayOpen) return;
        doorOpen = open;
    }
}
