namespace Mossden.Data;

/// <summary>One mission reward: its type, the amount or key name, and the text shown for it.</summary>
public readonly struct Reward
{
    public readonly RewardType type;
    public readonly string value;
    public readonly string displayName;

    public Reward(RewardType type, string value, string displayName)
    {
        this.type = type;
        this.value = value;
        this.displayName = displayName;
    }
}
