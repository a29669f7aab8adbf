namespace Mossden.Data;

/// <summary>The kind of a food, read from the type text of the game table.</summary>
public enum ConsumableType
{
    AdHoc = 0,
    Group = 1,
    Energy = 2,
}
