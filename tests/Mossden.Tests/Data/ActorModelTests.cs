/*
 * Exercises the slugs' saved state, energy, experience, equipment, tastes and lookups against real
 * database tables. The constructor loads a fresh folder and fixes the shared settings: clock,
 * experience modifier and a tutorial stage past the tutorial. Tests then act on a slug and check
 * the object, its events and often the stored row. `Restart` reloads everything into new objects,
 * so a slug fetched earlier is stale afterwards and has to be looked up again.
 */
using System.Numerics;
using Mossden.Data;

namespace Mossden.Tests.Data;

/// <summary>Slugs on the shipped content: Fizzwick likes spicy food, drinks, the console and the
/// trampoline, and dislikes dairy and the telescope.</summary>
[Collection("Engine")]
public class ActorModelTests : IDisposable
{
    private readonly DataFolder _folder = new();
    private DateTime _now = new(2026, 3, 1, 12, 0, 0);

    public ActorModelTests()
    {
        _folder.InitFresh();
        // The delegate reads the field at each call, so a test moves the game's clock just by
        // assigning `_now`.
        DataClock.now = () => _now;
        ActorModel.xpModifier = 1f;
        // Stage 10 counts as after the tutorial; at lower stages such as 1 or 5, achievements and
        // training gains follow other rules.
        UserPrefsModel.tutorialStage = 10;
    }

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Looks the slug up on each use, so after `Restart` it gives the newly loaded object.
    /// </summary>
    private static ActorModel Fizzwick => ActorModel.GetActor("Fizzwick");

    private void Restart()
    {
        _folder.Restart();
        _folder.LoadAll();
    }

    /// <summary>
    /// Of the 80 points, 60 fill level 1 and 20 carry over; the liked console adds 50, giving 70 at
    /// level 2. Energy was lowered by 70 but is full again after loading, while the rest comes back
    /// as it was saved.
    /// </summary>
    [Fact]
    public void PlayerStateSurvivesARestartWithEnergyFullAgain()
    {
        var slug = Fizzwick;
        slug.scene = "Floor2";
        slug.spawnPos = new Vector2(1.5f, -2.25f);
        slug.userName = "Sparky";
        slug.AddXP(80, "");
        slug.SetEquipable(EquipableModel.GetEquipable("fedora01"));
        slug.SetEquipable(EquipableModel.GetEquipable("bowtie01"));
        slug.UseConsumable(ConsumableModel.GetConsumable("cheese").CreateItem("Floor2"));
        slug.UseGear("console");
        slug.AddEnergy(-70, false);

        Restart();
        var back = Fizzwick;

        Assert.NotSame(slug, back);
        Assert.Equal("Floor2", back.scene);
        Assert.Equal(new Vector2(1.5f, -2.25f), back.spawnPos);
        Assert.Equal("Sparky", back.userName);
        Assert.Equal(2, back.level);
        Assert.Equal(20 + 50, back.xp);
        Assert.Equal(["fedora01", "bowtie01"], back.GetEquipables().Select(e => e.equipName));
        Assert.Equal(["Consumable", "Interactable"], back.discovered.Keys);
        Assert.Equal(["dairy"], back.discovered["Consumable"]);
        Assert.Equal(["console"], back.discovered["Interactable"]);
        Assert.Equal(ActorModel.MAX_ENERGY, back.energy);
        // These strings are the format in existing player files: slot and item pairs for
        // equipment, and a category with its found tastes for discoveries. Changing either one
        // breaks old saves.
        Assert.Equal(["hat,fedora01;tie,bowtie01;"], _folder.Query("SELECT `equipment` FROM `actor` WHERE `actor_id` = 1"));
        Assert.Equal(["Consumable,dairy-;Interactable,console-;"], _folder.Query("SELECT `discoveries` FROM `actor` WHERE `actor_id` = 1"));
    }

    /// <summary>
    /// 0.125 and -0.375 are exact in binary, so they are true ties and go to the even digit: 0.12
    /// and -0.38. The check before the restart shows that the value is rounded when set, not only
    /// when stored.
    /// </summary>
    [Theory]
    [InlineData(1.234f, -0.456f, 1.23f, -0.46f)]
    [InlineData(0.125f, -0.375f, 0.12f, -0.38f)]
    [InlineData(3f, 0f, 3f, 0f)]
    public void SpawnPositionIsRoundedToTwoDecimalsHalvesToEven(float x, float y, float storedX, float storedY)
    {
        Fizzwick.spawnPos = new Vector2(x, y);

        Assert.Equal(new Vector2(storedX, storedY), Fizzwick.spawnPos);
        Restart();
        Assert.Equal(new Vector2(storedX, storedY), Fizzwick.spawnPos);
    }

    [Fact]
    public void TheNicknameFallsBackToTheFamousName()
    {
        var slug = Fizzwick;
        Assert.Equal(slug.famousSlug, slug.userName);

        slug.userName = "Zip";
        Assert.Equal("Zip", slug.userName);

        // An empty name is stored as empty and the fallback is applied on reading, so the famous
        // name is never written as the player's choice.
        slug.userName = "";
        Assert.Equal(slug.famousSlug, slug.userName);
        Assert.Equal([""], _folder.Query("SELECT `name` FROM `actor` WHERE `actor_id` = 1"));
    }

    /// <summary>
    /// `energyChange` holds what the food was worth to this slug, not what was gained: hot sauce
    /// takes 30 to 100, a gain of 70, but records 80. The event is raised once even when the slug
    /// is already full.
    /// </summary>
    [Theory]
    [InlineData("spicyFood", 10f, 60f, 50f)]   // liked: twice the value
    [InlineData("cheese", 10f, 22f, 12f)]      // disliked: half, rounded down
    [InlineData("blueberries", 10f, 35f, 25f)] // neutral
    [InlineData("hotSauce", 30f, 100f, 80f)]   // liked, clamped at full
    [InlineData("spicyFood", 100f, 100f, 50f)] // already full: the change is still recorded
    public void EnergyFoodFollowsTheSlugsTaste(string food, float start, float after, float change)
    {
        var slug = Fizzwick;
        // Adding the difference brings the slug to exactly `start`, whatever its energy was.
        slug.AddEnergy(start - slug.energy, false);
        int events = 0;
        slug.onEnergyChange += _ => events++;
        var item = ConsumableModel.GetConsumable(food).CreateItem("Floor1");

        slug.UseConsumable(item);

        Assert.Equal(after, slug.energy);
        Assert.Equal(change, slug.energyChange);
        Assert.Equal(1, events);
        Assert.DoesNotContain(item, Consumable.items);
        // The eaten item must leave both the list in memory and the table, or it would come back
        // at the next load.
        Assert.Empty(_folder.Query("SELECT `consumable_item_id` FROM `consumable_item` WHERE `consumable_item_id` = " + item.id));
    }

    /// <summary>
    /// Moon cake gives no energy, so 50 stays 50, but eating it still uses it up, reveals the taste
    /// and completes the feeding achievement.
    /// </summary>
    [Fact]
    public void FoodWithoutEnergyIsStillEatenDiscoveredAndCounted()
    {
        var slug = ActorModel.GetActor("Breezle"); // likes sweets
        slug.AddEnergy(-50, false);
        var item = ConsumableModel.GetConsumable("moonCake").CreateItem("Floor1");

        slug.UseConsumable(item);

        Assert.Equal(50f, slug.energy);
        Assert.DoesNotContain(item, Consumable.items);
        Assert.True(AchievementsManager.IsComplete("FedSlug"));
        Assert.Equal(["sweets"], slug.discovered["Consumable"]);
    }

    [Fact]
    public void DuringTheTutorialFeedingAndTrainingCompleteNoAchievement()
    {
        UserPrefsModel.tutorialStage = 1;
        var slug = Fizzwick;

        slug.UseConsumable(ConsumableModel.GetConsumable("taco").CreateItem("Floor1"));
        slug.UseGear("hulaHoop");

        Assert.False(AchievementsManager.IsComplete("FedSlug"));
        Assert.False(AchievementsManager.IsComplete("UsedEquipment"));
    }

    /// <summary>
    /// A level is left only when its limit is exceeded: 60 stays at level 1, 61 gives level 2 with
    /// 1 point. Likewise 170 is 60 plus 110 and stays at level 2. At level 10 leftover points are
    /// dropped, so 2281 gives 0 and not 1.
    /// </summary>
    [Theory]
    [InlineData(60, 1, 60)]
    [InlineData(61, 2, 1)]
    [InlineData(170, 2, 110)]
    [InlineData(171, 3, 1)]
    [InlineData(2280, 9, 400)]
    [InlineData(2281, 10, 0)]
    [InlineData(100000, 10, 0)]
    public void ExperienceCarriesOverLevelsUpToTheCap(int gain, int level, int xp)
    {
        Fizzwick.AddXP(gain, "");

        Assert.Equal(level, Fizzwick.level);
        Assert.Equal(xp, Fizzwick.xp);
    }

    [Fact]
    public void AGainAcrossTwoLevelsAnnouncesEachLevelThenTheSavedGain()
    {
        var slug = Fizzwick;
        slug.AddXP(50, "");
        var seen = new List<string>();
        slug.onNewLevel += a => seen.Add("level " + a.level);
        // The query runs inside the handler, so the entry shows what was stored at that moment:
        // level 3 is already saved when the gain is announced.
        slug.onXPChange += (a, name) =>
            seen.Add("xp " + name + " saved at " + _folder.Query("SELECT `actor_level` FROM `actor` WHERE `actor_id` = 1")[0]);

        slug.AddXP(130, "console"); // 50 + 130 = 60 to leave level 1, 110 to leave level 2, 10 over

        Assert.Equal(["level 2", "level 3", "xp console saved at 3"], seen);
        Assert.Equal(10, slug.xp);
        // `xpChange` is the whole gain, not the 10 points left after the two levels.
        Assert.Equal(130, slug.xpChange);
    }

    [Fact]
    public void AtTheTopLevelAGainChangesNothingButIsSavedAndAnnounced()
    {
        var slug = Fizzwick;
        slug.AddXP(5000, "");
        Assert.Equal(10, slug.level);
        Assert.True(AchievementsManager.IsComplete("OneSlugDone"));
        // One slug of the five needed is a fifth of the way, hence 20 out of 100.
        Assert.Equal(20, AchievementsManager.GetVal("FiveSlugsDone"), 3);
        int announced = 0;
        slug.onXPChange += (_, _) => announced++;

        slug.AddXP(30, "");

        Assert.Equal(10, slug.level);
        Assert.Equal(0, slug.xp);
        // The gain is recorded and announced although `xp` stays 0. With no next level, `xpNext`
        // is 0 and the bar shows full.
        Assert.Equal(30, slug.xpChange);
        Assert.Equal(1, announced);
        Assert.Equal(0, slug.xpNext);
        Assert.Equal(1f, slug.xpPercent);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    public void NoGainSavesButAnnouncesNothing(int amount)
    {
        var slug = Fizzwick;
        int events = 0;
        slug.onXPChange += (_, _) => events++;

        slug.AddXP(amount, "");

        Assert.Equal(0, slug.xpChange);
        Assert.Equal(0, events);
        // A fresh player file has no row for this slug, so finding one with 0 proves that the save
        // took place. The -5 is treated as no gain and takes nothing away.
        Assert.Equal(["0"], _folder.Query("SELECT `xp` FROM `actor` WHERE `actor_id` = 1"));
    }

    /// <summary>
    /// 15 times 1.5 is 22.5, and the fraction is dropped.
    /// </summary>
    [Fact]
    public void TheModifierScalesEveryGainAndTruncates()
    {
        ActorModel.xpModifier = 1.5f;
        Fizzwick.AddXP(15, "");
        Assert.Equal(22, Fizzwick.xpChange);
        Assert.Equal(22, Fizzwick.xp);
    }

    /// <summary>
    /// The first use gives 50 for liked gear, 20 for neutral and 10 for disliked. Repeating the
    /// same gear lowers the gain, as in 20, 5, 1 for the hoop, and using other gear in between
    /// restores it to 20.
    /// </summary>
    [Theory]
    [InlineData(new[] { "hulaHoop", "hulaHoop", "hulaHoop" }, new[] { 20, 5, 1 })]
    [InlineData(new[] { "hulaHoop", "hulaHoop", "trampoline", "hulaHoop" }, new[] { 20, 5, 50, 20 })]
    [InlineData(new[] { "console", "telescope", "telescope" }, new[] { 50, 10, 5 })]
    public void TrainingGivesLessForRepeats(string[] gear, int[] gains)
    {
        var slug = Fizzwick;
        var seen = new List<int>();
        foreach (var name in gear)
        {
            slug.UseGear(name);
            // Read after each use, because `xpChange` keeps only the latest gain.
            seen.Add(slug.xpChange);
        }
        Assert.Equal(gains, seen);
        Assert.True(AchievementsManager.IsComplete("UsedEquipment"));
    }

    /// <summary>
    /// Without the call to `ResetEquipment`, the second hoop would give 5.
    /// </summary>
    [Fact]
    public void EnteringARoomStartsTheRepeatCountAfresh()
    {
        var slug = Fizzwick;
        slug.UseGear("hulaHoop");
        slug.ResetEquipment();
        slug.UseGear("hulaHoop");
        Assert.Equal(20, slug.xpChange);
    }

    /// <summary>
    /// The disliked telescope would normally give 10, but in the tutorial it gives 70, or 105 with
    /// the modifier of 1.5. Both are above the 60 points of level 1, so a single training is enough
    /// whatever the slug's taste.
    /// </summary>
    [Fact]
    public void InTheTutorialOneTrainingLeavesLevelOne()
    {
        UserPrefsModel.tutorialStage = 5;
        ActorModel.xpModifier = 1.5f;
        var slug = Fizzwick;

        slug.UseGear("telescope");

        Assert.Equal(105, slug.xpChange);
        Assert.Equal(2, slug.level);
        Assert.Equal(["telescope"], slug.discovered["Interactable"]);
    }

    /// <summary>
    /// One call adds 0.2 to the tired slug. The full one gets no event, so listeners are not called
    /// every second for nothing.
    /// </summary>
    [Fact]
    public void EnergyRegeneratesOncePerSecondOnlyBelowFull()
    {
        var full = Fizzwick;
        var tired = ActorModel.GetActor("Webbin");
        tired.AddEnergy(-50, false);
        int fullEvents = 0, tiredEvents = 0;
        full.onEnergyChange += _ => fullEvents++;
        tired.onEnergyChange += _ => tiredEvents++;

        ActorModel.UpdateEnergy();

        Assert.Equal(100f, full.energy);
        Assert.Equal(0, fullEvents);
        Assert.Equal(50.2f, tired.energy, 3);
        Assert.Equal(1, tiredEvents);
    }

    /// <summary>
    /// 100 seconds at 0.2 each bring 50 to 70. A clock set back by an hour gives a negative time,
    /// which counts as zero.
    /// </summary>
    [Theory]
    [InlineData(100, 70f)]
    [InlineData(-3600, 50f)] // the clock was set back while away: no gain, never a loss
    [InlineData(0, 50f)]
    public void TimeAwayIsPaidToTheSlugsThatWereBelowFull(int secondsAway, float expected)
    {
        var tired = ActorModel.GetActor("Webbin");
        var full = Fizzwick;
        tired.AddEnergy(-50, false);
        int events = 0;
        tired.onEnergyChange += _ => events++;

        // The order matters: saving marks the start of the absence, the clock then moves, and the
        // calculation pays the difference and ends the tracking. Unlike the regular tick, this
        // payment raises no event.
        ActorModel.SaveEnergyTimestamps();
        _now = _now.AddSeconds(secondsAway);
        ActorModel.CalculateEnergyGains();

        Assert.Equal(expected, tired.energy, 3);
        Assert.Equal(100f, full.energy);
        Assert.False(full.offlineEnergyTracking);
        Assert.False(tired.offlineEnergyTracking);
        Assert.Equal(0, events);
    }

    /// <summary>
    /// `SetEquipable` returns the item it pushed out of the slot, or null if the slot was empty, so
    /// the caller can hand it back to the player. The event carries the new item.
    /// </summary>
    [Fact]
    public void ASecondHatReplacesTheFirstAndComesBack()
    {
        var slug = Fizzwick;
        var fedora = EquipableModel.GetEquipable("fedora01");
        var beanie = EquipableModel.GetEquipable("beanie01");
        EquipableModel equipped = null;
        slug.onEquip += (_, e) => equipped = e;

        Assert.Null(slug.SetEquipable(fedora));
        Assert.Same(fedora, slug.SetEquipable(beanie));

        Assert.Same(beanie, equipped);
        Assert.Equal([beanie], slug.GetEquipables());
        Assert.Equal(["hat,beanie01;"], _folder.Query("SELECT `equipment` FROM `actor` WHERE `actor_id` = 1"));
    }

    [Fact]
    public void TakingOffAnEmptySlotGivesNothingAndSavesNothing()
    {
        var slug = Fizzwick;
        Assert.Null(slug.RemoveEquipable("glasses"));
        // No row exists yet, which shows that removing from an empty slot did not save.
        Assert.Empty(_folder.Query("SELECT `actor_id` FROM `actor` WHERE `actor_id` = 1"));

        slug.SetEquipable(EquipableModel.GetEquipable("sunglasses01"));
        Assert.Equal("sunglasses01", slug.RemoveEquipable("glasses").equipName);
        Assert.Empty(slug.GetEquipables());
    }

    /// <summary>
    /// An empty category searches all categories, while a named one must be the category the taste
    /// belongs to.
    /// </summary>
    [Fact]
    public void LikesAreFoundByCategoryOrAnywhere()
    {
        var slug = Fizzwick;
        Assert.True(slug.Likes("console", "Interactable"));
        Assert.False(slug.Likes("console", "Consumable"));
        Assert.True(slug.Likes("console", ""));
        Assert.True(slug.Dislikes("dairy", ""));
        Assert.False(slug.Likes("dairy", ""));
    }

    /// <summary>
    /// Undiscovered likes appear as question marks in their own place, so the list has its full
    /// length from the start and the soda and console fill in the second and third entries.
    /// </summary>
    [Fact]
    public void TheCardShowsOnlyDiscoveredTastesAndTheResetKeepsThem()
    {
        var slug = Fizzwick;
        Assert.All(slug.GetLikes(), l => Assert.Equal("??????", l));

        slug.UseConsumable(ConsumableModel.GetConsumable("sodaPop02").CreateItem("Floor1"));
        slug.UseGear("console");
        var likes = slug.GetLikes();

        Assert.Equal(["??????", "Fizzy drinks and juice", "Video games", "??????"], likes);
        ActorModel.ResetData();
        Restart();
        Assert.Equal(likes, Fizzwick.GetLikes());
    }

    [Fact]
    public void TheResetPutsEverySlugBackButKeepsWhatWasFoundOut()
    {
        var slug = Fizzwick;
        slug.scene = "Floor1";
        slug.spawnPos = new Vector2(2, 3);
        slug.userName = "Zip";
        slug.onMission = true;
        slug.AddXP(500, "");
        slug.SetEquipable(EquipableModel.GetEquipable("crown01"));
        slug.UseGear("console");
        slug.AddEnergy(-40, false);

        // Restarting after the reset means the checks read what was stored, not what was merely
        // cleared in memory.
        ActorModel.ResetData();
        Restart();
        slug = Fizzwick;

        Assert.Equal((1, 0, "", Vector2.Zero, slug.famousSlug, false), (slug.level, slug.xp, slug.scene, slug.spawnPos, slug.userName, slug.onMission));
        Assert.Empty(slug.GetEquipables());
        Assert.Equal(100f, slug.energy);
        Assert.Equal(["console"], slug.discovered["Interactable"]);
    }

    /// <summary>
    /// Slugs that have not been placed have the empty scene, so asking for "" gives all but the two
    /// placed here. Scene names are case-sensitive, and unknown ids or names give null.
    /// </summary>
    [Fact]
    public void LookupsBySceneIdAndMissionGroup()
    {
        ContentModel.Unlock("pack1");
        Fizzwick.scene = "Floor1";
        ActorModel.GetActor("Puddlepip").scene = "Floor1";

        Assert.Equal(["Fizzwick", "Puddlepip"], ActorModel.GetActorsInScene("Floor1").Select(a => a.actorName));
        Assert.Equal(ActorModel.actors.Count - 2, ActorModel.GetActorsInScene("").Count);
        Assert.Empty(ActorModel.GetActorsInScene("floor1"));
        Assert.Same(Fizzwick, ActorModel.GetActor(1));
        Assert.Null(ActorModel.GetActor(999));
        Assert.Null(ActorModel.GetActor("nobody"));
        Assert.Same(Fizzwick, ActorModel.GetActor(ContentModel.GetContentGroup("pack1").missionActorGroup, "scout"));
    }

    [Fact]
    public void OnlyLockedDefaultGroupsAreMissionRewards()
    {
        var zappet = ActorModel.GetActor("Zappet");
        var medlow = ActorModel.GetActor("Medlow");

        Assert.True(zappet.isMissionReward);
        Assert.False(zappet.isUnlocked);
        Assert.False(medlow.isMissionReward);
        Assert.False(Fizzwick.isMissionReward);

        // The same object changes its answer at once, so both properties follow the group's
        // current state and need no reload.
        ContentModel.Unlock("default2");
        Assert.False(zappet.isMissionReward);
        Assert.True(zappet.isUnlocked);
    }

    [Fact]
    public void AnUnreadableAffinitiesTextGivesNoTastesAndDoesNotStopTheLoad()
    {
        _folder.Restart();
        // The tastes are read during the load, so the text has to be damaged after the restart and
        // before `LoadAll`. One bad slug ends up without tastes, and the others still load.
        _folder.PrivateConst("UPDATE `actor` SET `affinities` = '<Affinities><Category' WHERE `actor_name` = 'Webbin'");
        _folder.LoadAll();

        Assert.Empty(ActorModel.GetActor("Webbin").likes);
        Assert.NotEmpty(Fizzwick.likes);
        Assert.True(_folder.Logged("[ActorModel] Could not read the affinities of 'Webbin'"));
    }
}
