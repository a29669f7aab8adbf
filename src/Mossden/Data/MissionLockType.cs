namespace Mossden.Data;

/// <summary>The lock state of a mission card.</summary>
public enum MissionLockType
{
    NoLock = 0,
    ActorLocked = 1,
    ActorLevel = 2,
    LowCoins = 3,
    Completed = 4,
    InProgress = 5,
    ActorBusy = 6,
}
