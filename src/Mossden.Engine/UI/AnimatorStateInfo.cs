namespace Mossden.Engine.UI;

/// <summary>What an animator plays now.</summary>
public readonly struct AnimatorStateInfo
{
    public readonly string name;
    /// <summary>Time over length: 1 at the end of a one-time clip; keeps counting loops for a looping one.</summary>
    public readonly float normalizedTime;
    public readonly float length;
    public readonly bool loop;

    public AnimatorStateInfo(string name, float normalizedTime, float length, bool loop)
    {
        this.name = name;
        this.normalizedTime = normalizedTime;
        this.length = length;
        this.loop = loop;
    }

    public bool IsName(string stateName) => string.Equals(name, stateName, StringComparison.Ordinal);
}
