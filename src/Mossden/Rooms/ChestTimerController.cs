namespace Mossden.Rooms;

/// <summary>
/// The chest countdown on the HUD. For now only its class-level delay: the countdown
/// component with its text, pictures and ready event comes with the rooms.
/// </summary>
public class ChestTimerController
{
    /// <summary>Minutes from one chest to the next; the ads configuration's chest delay replaces it.</summary>
    public static int minutesBeforeChest = 240;
}
