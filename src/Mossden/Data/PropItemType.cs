namespace Mossden.Data;

/// <summary>The kind of a room prop, read from the `type` text of the prop table.</summary>
public enum PropItemType
{
    Stationary = 0,
    Tappable = 1,
    Tossable = 2,
    Key = 3,
}
