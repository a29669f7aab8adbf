namespace Mossden.Engine.Platform;

/// <summary>
/// The platform's achievements service. A desktop has none: this stand-in has no account,
/// so sign-in fails quietly and the game keeps its local record. Tests swap in a subclass
/// that behaves like a signed-in service.
/// </summary>
public class AchievementsService
{
    /// <summary>The service the game talks to.</summary>
    public static AchievementsService current = new();

    internal static void Reset() => current = new AchievementsService();

    /// <summary>Signs the local player in; the answer arrives through <paramref name="done"/>.</summary>
    public virtual void Authenticate(Action<bool> done) => done?.Invoke(false);

    /// <summary>Whether the service shows its own banner when an achievement completes.</summary>
    public virtual void SetShowsCompletionBanner(bool show) { }

    /// <summary>The player's achievements at the service: id and percent.</summary>
    public virtual void LoadAchievements(Action<IReadOnlyList<(string id, double percent)>> done) => done?.Invoke([]);

    /// <summary>Reports progress (percent 0..100) for one id; the answer tells whether it arrived.</summary>
    public virtual void ReportProgress(string id, double percent, Action<bool> done) => done?.Invoke(false);

    /// <summary>Shows the service's achievements screen.</summary>
    public virtual void ShowAchievementsUI() { }
}
