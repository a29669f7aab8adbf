/*
 * Plays a platform achievements account for tests, answering through the callback before each call
 * returns. The two flags choose the outcome: reports logs each attempt, while held takes in a
 * report only when reportsArrive is set.
 */
using Mossden.Engine.Platform;

namespace Mossden.Tests.Data;

/// <summary>A service that signs in and keeps what it is told, like a platform account would.</summary>
internal sealed class FakeAchievementsService : AchievementsService
{
    public bool signIn = true;
    public bool reportsArrive = true;
    public readonly List<(string id, double percent)> held = new();
    public readonly List<(string id, double percent)> reports = new();

    public override void Authenticate(Action<bool> done) => done(signIn);

    public override void LoadAchievements(Action<IReadOnlyList<(string id, double percent)>> done) => done(held.ToList());

    public override void ReportProgress(string id, double percent, Action<bool> done)
    {
        reports.Add((id, percent));
        if (reportsArrive)
        {
            // Removing first leaves one entry per id, holding the latest percent.
            held.RemoveAll(a => a.id == id);
            held.Add((id, percent));
        }
        done(reportsArrive);
    }
}
