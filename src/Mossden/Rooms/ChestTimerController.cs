using Mossden.Data;
using Mossden.Engine.Core;

namespace Mossden.Rooms;

/// <summary>The chest countdown on the HUD.</summary>
public class ChestTimerController : Behaviour
{
    public delegate void OnChestReady();

    /// <summary>Minutes from one chest to the next; the ads configuration's chest delay replaces it.</summary>
    public static int minutesBeforeChest = 240;
    public static event OnChestReady onChestReady;

    static ChestTimerController() => GameReset.Register(() => { minutesBeforeChest = 240; onChestReady = null; });

    public static void RaiseChestReady() => onChestReady?.Invoke();

    public void Hide() { }
    public void Show() { }
}
