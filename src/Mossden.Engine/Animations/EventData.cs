namespace Mossden.Engine.Animations;

/// <summary>A named event that animations can fire at a moment of their timeline.</summary>
public sealed class EventData
{
    public EventData(string name) { this.Name = name; }
    public string Name { get; }
    public int Int;
    public float Float;
    public string String;
    public override string ToString() => Name;
}
