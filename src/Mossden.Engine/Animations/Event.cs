namespace Mossden.Engine.Animations;

/// <summary>An event fired by an animation at a time of its timeline.</summary>
public sealed class Event
{
    public Event(EventData data, float time)
    {
        this.Data = data; this.Time = time;
        Int = data.Int; Float = data.Float; String = data.String;
    }

    public EventData Data { get; }
    public float Time { get; }
    public int Int;
    public float Float;
    public string String;
    public override string ToString() => Data.Name;
}
