/*
 * Checks how achievement progress is kept in a local preferences record and merged with an online
 * service at sign-in. A test usually prepares the stored record or the fake service first, then
 * starts a keeper, which loads the record, signs in and merges. `Restart` followed by a new keeper
 * plays the next launch of the game, showing what was really stored. The manager and the current
 * service are static, so the folder starts without a keeper and tests choose when one appears.
 */
using System.Text;
using Mossden.Data;
using Mossden.Engine.Platform;

namespace Mossden.Tests.Data;

[Collection("Engine")]
public class AchievementsManagerTests : IDisposable
{
    private readonly DataFolder _folder = new(keeper: false);
    private readonly FakeAchievementsService _service = new();

    public void Dispose() => _folder.Dispose();

    private AchievementsManager SignedIn()
    {
        // The service has to be in place before the keeper starts, since starting it is what signs
        // in and merges.
        AchievementsService.current = _service;
        return _folder.StartKeeper();
    }

    /// <summary>
    /// Builds a record in the form the manager stores, so tests can plant one before the keeper
    /// reads it.
    /// </summary>
    private static string Stored(string json) => Convert.ToBase64String(Encoding.UTF8.GetBytes(json));

    /// <summary>
    /// Pins the count and both ends of the list; adding an achievement changes the 25 and possibly
    /// the last index.
    /// </summary>
    [Fact]
    public void ThereAreTwentyFiveInRecordOrder()
    {
        Assert.Equal(25, AchievementsManager.Ids.Count);
        Assert.Equal("CompletedTutorial", AchievementsManager.Ids[0]);
        Assert.Equal("Emberspring1K", AchievementsManager.Ids[24]);
    }

    /// <summary>
    /// Setting 50 and then 30 keeps 50 and reports once. The lower value is still logged, so a log
    /// line doesn't prove that anything changed.
    /// </summary>
    [Fact]
    public void ProgressOnlyRisesAndOnlyARiseIsReported()
    {
        SignedIn();
        AchievementsManager.SetVal("FedSlug", 50);
        AchievementsManager.SetVal("FedSlug", 30);
        Assert.Equal(50, AchievementsManager.GetVal("FedSlug"));
        Assert.Equal([("FedSlug", 50.0)], _service.reports);
        Assert.True(_folder.Logged("[AchievementsManager] Setting value of 'FedSlug' to 30"));
    }

    [Fact]
    public void CompletingACompleteAchievementOnlyLogs()
    {
        SignedIn();
        AchievementsManager.SetComplete("OpenedPortal");
        Assert.True(AchievementsManager.IsComplete("OpenedPortal"));
        // Drops what the first completion left behind, so the checks below see the second call
        // alone.
        _service.reports.Clear();
        _folder.log.Clear();

        AchievementsManager.SetComplete("OpenedPortal");

        Assert.True(_folder.Logged("[AchievementsManager] Setting value of 'OpenedPortal' to 100"));
        Assert.Empty(_service.reports);
        Assert.Equal(100, AchievementsManager.GetVal("OpenedPortal"));
    }

    /// <summary>
    /// With 40 at the service and 70 stored, 70 wins and is reported. With 90 against 70 the
    /// service wins, and with equal values there is nothing to send, so neither case reports.
    /// </summary>
    [Theory]
    [InlineData(40, 70, 70, true)]
    [InlineData(90, 70, 90, false)]
    [InlineData(70, 70, 70, false)]
    public void SignInMergesEachSideToTheHigherValue(double service, double local, double expected, bool reported)
    {
        DataHost.PrefsSetString(AchievementsManager.PREFS_KEY, Stored("{\"UnlockedGym\":" + local + "}"));
        _service.held.Add(("UnlockedGym", service));

        SignedIn();

        Assert.True(AchievementsManager.Initialized);
        Assert.Equal(expected, AchievementsManager.GetVal("UnlockedGym"));
        Assert.Equal(reported ? [("UnlockedGym", local)] : [], _service.reports);
    }

    [Fact]
    public void ServiceValuesAreStoredLocallyWithoutReporting()
    {
        _service.held.Add(("TenKCoins", 90));
        SignedIn();
        Assert.Empty(_service.reports);

        // The fake that holds the 90 is replaced before the next keeper starts, so the value can
        // only come from the local record.
        _folder.Restart(keeper: false);
        AchievementsService.current = new AchievementsService();
        _folder.StartKeeper();
        Assert.Equal(90, AchievementsManager.GetVal("TenKCoins"));
    }

    /// <summary>
    /// A known id missing from the service counts as behind, so the local 20 is sent. "GymBadge" in
    /// the record and "SomethingElse" at the service are not achievements and must not disturb the
    /// merge.
    /// </summary>
    [Fact]
    public void LocalProgressTheServiceDoesNotListIsReportedAndUnknownIdsAreSkipped()
    {
        DataHost.PrefsSetString(AchievementsManager.PREFS_KEY, Stored("{\"FedSlug\":20,\"GymBadge\":5}"));
        _service.held.Add(("SomethingElse", 80));

        SignedIn();

        Assert.Equal([("FedSlug", 20.0)], _service.reports);
        Assert.Equal(20, AchievementsManager.GetVal("FedSlug"));
    }

    /// <summary>
    /// A failed sign-in leaves `Initialized` false, but `SetVal` still works and its value survives
    /// a restart. No report failure is logged, as opposed to the case where a signed-in service
    /// loses the report.
    /// </summary>
    [Fact]
    public void WithTheStandInSignInFailsQuietlyAndOnlyTheLocalRecordIsKept()
    {
        _folder.StartKeeper();
        Assert.True(_folder.Logged("[AchievementsManager] User authentication failed"));
        Assert.False(AchievementsManager.Initialized);

        AchievementsManager.SetVal("CompletedMission", 100);
        Assert.True(AchievementsManager.IsComplete("CompletedMission"));
        Assert.False(_folder.Logged("Failed to report progress"));

        _folder.Restart(keeper: false);
        _folder.StartKeeper();
        Assert.True(AchievementsManager.IsComplete("CompletedMission"));
    }

    /// <summary>
    /// The lost report leaves 100 in the local record and nothing at the service. At the next
    /// sign-in the local side is therefore higher, and the merge sends it again.
    /// </summary>
    [Fact]
    public void AFailedReportIsLoggedAndCaughtUpAtTheNextMerge()
    {
        _service.reportsArrive = false;
        SignedIn();
        AchievementsManager.SetVal("UsedEquipment", 100);
        Assert.True(_folder.Logged("[AchievementsManager] Failed to report progress"));
        Assert.Empty(_service.held);

        _service.reportsArrive = true;
        _folder.Restart(keeper: false);
        SignedIn();
        Assert.Contains(("UsedEquipment", 100.0), _service.held);
    }

    [Fact]
    public void AnUnknownIdIsNeverComplete()
    {
        _folder.StartKeeper();
        Assert.False(AchievementsManager.IsComplete("FlewToTheMoon"));
        Assert.True(_folder.Logged("[AchievementsManager] fieldInfo for field 'FlewToTheMoon' is null"));
    }

    /// <summary>
    /// Before a keeper exists, reads give false or 0 and a write is ignored, so game code may call
    /// the manager without checking for an instance.
    /// </summary>
    [Fact]
    public void WithoutAKeeperNothingIsCompleteAndNothingBreaks()
    {
        Assert.False(AchievementsManager.IsComplete("FedSlug"));
        Assert.True(_folder.Logged("[AchievementsManager] Instance is null"));
        AchievementsManager.SetComplete("FedSlug");
        Assert.Equal(0, AchievementsManager.GetVal("FedSlug"));
    }

    /// <summary>
    /// The second keeper gets no record of its own. If it loaded one, there would be two copies of
    /// the progress, and the 10 set through the first could be lost.
    /// </summary>
    [Fact]
    public void ASecondKeeperLeavesTheFirstInCharge()
    {
        var first = _folder.StartKeeper();
        AchievementsManager.SetVal("FedSlug", 10);
        var second = _folder.StartKeeper();
        Assert.Same(first, AchievementsManager.Instance);
        Assert.Null(second.Achievements);
        Assert.Equal(10, AchievementsManager.GetVal("FedSlug"));
    }

    /// <summary>
    /// The reset removes the local record without lowering the service's values. Signing in again
    /// merges 100 and 30 back, so a reset lasts only until the next successful sign-in.
    /// </summary>
    [Fact]
    public void ResetClearsTheRecordAndTheNextSignInBringsBackTheServiceValues()
    {
        SignedIn();
        AchievementsManager.SetVal("FedSlug", 100);
        AchievementsManager.SetVal("TenKCoins", 30);

        AchievementsManager.Reset();

        Assert.All(AchievementsManager.Ids, id => Assert.Equal(0, AchievementsManager.GetVal(id)));
        Assert.False(DataHost.PrefsHasKey(AchievementsManager.PREFS_KEY));

        _folder.Restart(keeper: false);
        SignedIn();
        Assert.Equal(100, AchievementsManager.GetVal("FedSlug"));
        Assert.Equal(30, AchievementsManager.GetVal("TenKCoins"));
    }

    /// <summary>
    /// Untouched achievements are written as 0, and the fields follow the order of the record.
    /// Fractions such as 12.5 are kept.
    /// </summary>
    [Fact]
    public void TheStoredFormIsBase64OfTheJsonRecordInOrder()
    {
        _folder.StartKeeper();
        AchievementsManager.SetVal("FedSlug", 12.5);

        var json = Encoding.UTF8.GetString(Convert.FromBase64String(DataHost.PrefsGetString(AchievementsManager.PREFS_KEY)));

        Assert.StartsWith("{\"CompletedTutorial\":0,\"CompletedMinigame\":0,\"FedSlug\":12.5,", json);
        Assert.EndsWith("\"Emberspring1K\":0}", json);
    }

    /// <summary>
    /// The cases fail at different stages: decoding, parsing, finding a list where a record
    /// belongs, and a record that ends early. In each the keeper must still come up with a usable
    /// record of zeros and log the problem.
    /// </summary>
    [Theory]
    [InlineData("not base64 at all!")]
    [InlineData("bm90IGpzb24=")]          // "not json"
    [InlineData("WzEsMiwzXQ==")]          // "[1,2,3]"
    [InlineData("eyJGZWRTbHVnIjoi")]      // a record cut short
    public void AnUnreadableRecordStartsANewOne(string stored)
    {
        DataHost.PrefsSetString(AchievementsManager.PREFS_KEY, stored);
        _folder.StartKeeper();
        Assert.NotNull(AchievementsManager.Instance.Achievements);
        Assert.All(AchievementsManager.Ids, id => Assert.Equal(0, AchievementsManager.GetVal(id)));
        Assert.True(_folder.Logged("[AchievementsManager] Stored achievements could not be read"));
    }
}
