/*
 * Checks the creature, clothing, food, interactable and mission content in two ways. Most tests
 * query the built database through Rows and compare tables with one another, since names in text
 * columns and reward XML are not guarded by the database. The last tests call NewPlayer, which
 * loads the same content into the static models, and then play on it, up to a walk through the
 * tutorial's purchases, training and first mission. NewPlayer must run before a model is touched,
 * and Dispose releases the folder it made.
 */
using System.Globalization;
using System.Xml.Linq;
using Microsoft.Data.Sqlite;
using Mossden.Data;

namespace Mossden.Tests.Data;

/// <summary>
/// The shipped slugs, clothing, food, interactables and missions: the rules the rooms, the
/// menus, the tutorial and the mini-games rely on, checked on the built const.db.
/// </summary>
[Collection("Engine")]
public class CreatureContentCheckTests : IDisposable
{
    /// <summary>
    /// The order matters: the first game is open from the start, so Skip(1) gives the games that
    /// missions may award.
    /// </summary>
    private static readonly string[] MiniGames = ["tanglerootFalls", "emberspringPark", "glimmerchute"];
    private static readonly string[] Elements = ["Fire", "Water", "Ice", "Toxic", "Plant", "Earth", "Light", "Psychic", "Metal", "Air", "Electricity"];
    private static readonly string[] Crew = ["harn", "mollo", "dusko", "sarno"];
    private static readonly string[] FridgeFoods = ["sodaPop02", "grapeJuice", "lemonade", "blueberries", "pineapple", "cheese", "corn", "bubblegum", "taco"];
    /// <summary>
    /// Kept apart because elevators are neither training objects nor counted among the things to do
    /// in a room.
    /// </summary>
    private static readonly string[] Elevators = ["elevator1", "elevator2", "elevator3", "elevator4"];

    /// <summary>
    /// Stays null in the tests that only query the built file, hence the null check in Dispose.
    /// </summary>
    private DataFolder _folder;

    public void Dispose() => _folder?.Dispose();

    // ---------------------------------------------------------------- reading the built file

    private static List<Dictionary<string, string>> Rows(string sql)
    {
        SQLitePCL.Batteries_V2.Init();
        // Each call opens its own read-only connection and reads the result to the end, so the
        // rows stay usable after it closes.
        var cs = new SqliteConnectionStringBuilder { DataSource = DataFolder.packedConst, Mode = SqliteOpenMode.ReadOnly, Pooling = false };
        using var c = new SqliteConnection(cs.ToString());
        c.Open();
        using var cmd = c.CreateCommand();
        cmd.CommandText = sql;
        using var r = cmd.ExecuteReader();
        var rows = new List<Dictionary<string, string>>();
        while (r.Read())
        {
            var row = new Dictionary<string, string>();
            // Cells are keyed by column name, so SELECT * works whatever the column order. The
            // invariant culture keeps numbers the same while a test runs under French settings,
            // and NULL stays null.
            for (int i = 0; i < r.FieldCount; i++) row[r.GetName(i)] = r.IsDBNull(i) ? null : Convert.ToString(r.GetValue(i), CultureInfo.InvariantCulture);
            rows.Add(row);
        }
        return rows;
    }

    /// <summary>
    /// Throws on NULL or on text that is no whole number, so a bad cell fails the test that reads
    /// it.
    /// </summary>
    private static int Int(Dictionary<string, string> row, string column) => int.Parse(row[column], CultureInfo.InvariantCulture);

    /// <summary>
    /// These properties run their query again on each access, so tests keep the result in a local
    /// when they need it more than once. The sort order is part of the contract: several tests rely
    /// on the first rows.
    /// </summary>
    private static List<Dictionary<string, string>> Slugs => Rows("SELECT * FROM `actor` ORDER BY `actor_id`");
    private static List<Dictionary<string, string>> Missions => Rows("SELECT * FROM `mission` ORDER BY `mission_id`");
    private static List<Dictionary<string, string>> Inters => Rows("SELECT * FROM `interactable` ORDER BY `sort_order`");
    private static List<Dictionary<string, string>> Foods => Rows("SELECT * FROM `consumable` ORDER BY `sort_order`");
    /// <summary>
    /// Takes the first column and drops duplicates, so it suits lookups and set comparisons but not
    /// counting.
    /// </summary>
    private static HashSet<string> Names(string sql) => Rows(sql).Select(r => r.Values.First()).ToHashSet();

    /// <summary>
    /// One record stands for one value, not for one Reward element; named tells whether that
    /// element has a Name.
    /// </summary>
    private record RewardRow(int mission, int group, string type, string value, bool named);

    /// <summary>
    /// Flattens the reward XML: a Reward whose Val is "a, b" yields two records with the same
    /// mission and type. A mission without reward text yields none, which the count of 1 to 3 per
    /// mission then catches.
    /// </summary>
    private static List<RewardRow> Rewards()
    {
        var list = new List<RewardRow>();
        foreach (var m in Missions)
        {
            if (string.IsNullOrEmpty(m["rewards"])) continue;
            foreach (var reward in XDocument.Parse(m["rewards"]).Root.Elements("Reward"))
                foreach (var value in reward.Element("Val").Value.Split([',', ' '], StringSplitOptions.RemoveEmptyEntries))
                    list.Add(new RewardRow(Int(m, "mission_id"), Int(m, "mission_group"), reward.Element("Type").Value, value, reward.Element("Name") != null));
        }
        return list;
    }

    // ---------------------------------------------------------------- slugs

    [Fact]
    public void SlugsAreCompleteCardsSpreadOverEveryContentGroup()
    {
        var slugs = Slugs;
        Assert.InRange(slugs.Count, 20, 30);
        var groups = Names("SELECT `content_group_name` FROM `content_group`");
        foreach (var s in slugs)
        {
            foreach (var column in new[] { "label", "element", "rarity", "species", "description", "habitat", "power_type", "famous_slug", "mission_type" })
                Assert.False(string.IsNullOrWhiteSpace(s[column]), $"{s["actor_name"]} has no {column}");
            // "NA" would pass the check for blank text, so it is ruled out by name.
            Assert.NotEqual("NA", s["mission_type"]);
            Assert.Contains(s["element"], Elements);
            Assert.Contains(s["content_group"], groups);
        }
        // The loop proves that each slug's group exists; comparing the sets also proves the
        // reverse, that no group is without a slug.
        Assert.Equal(groups, slugs.Select(s => s["content_group"]).ToHashSet());
        Assert.Equal(slugs.Count, slugs.Select(s => s["species"]).Distinct().Count());
    }

    [Fact]
    public void EveryRarityIsOneTheCardHasABadgeForAndEveryFamousNameFitsTheNameField()
    {
        var five = new[] { "Common", "Uncommon", "Rare", "Ultra-Rare", "Extremely Rare" };
        foreach (var s in Slugs)
        {
            Assert.Contains(s["rarity"], five);
            // The limit comes from the display class, so shortening the name field there makes
            // this test fail for names that no longer fit.
            Assert.InRange(s["famous_slug"].Length, 1, Mossden.UI.SlugInfoDisplay.NAME_LIMIT);
        }
    }

    [Fact]
    public void TheSlugsOtherScreensNameAreWhereTheyExpectThem()
    {
        // ToDictionary throws on a repeated key, so this also requires unique actor names.
        var byName = Slugs.ToDictionary(s => s["actor_name"]);
        var packs = new HashSet<string> { "pack1", "pack2", "pack3" };
        // Slugs come sorted by id, so this is the pack slug with the lowest id, the one the
        // tutorial test expects as its first unlocked slug.
        var firstUnlocked = Slugs.First(s => packs.Contains(s["content_group"]));

        Assert.Equal("Fizzwick", firstUnlocked["actor_name"]);
        Assert.Contains("Webbin", byName.Keys);
        Assert.Equal("bonus", byName["Medlow"]["content_group"]);
        Assert.Equal("default2", byName["Zappet"]["content_group"]);
        Assert.Equal("default3", byName["Bashrock"]["content_group"]);
        Assert.Equal("default4", byName["Mudbristle"]["content_group"]);
    }

    [Fact]
    public void TastesNameRealFoodGroupsAndTrainingObjects()
    {
        var foodGroups = Names("SELECT `group_name` FROM `consumable_group`");
        // Elevators and the fridge are interactables too, but no slug may like or dislike them.
        var trainers = Inters.Where(i => !Elevators.Contains(i["interactable_name"]) && i["interactable_name"] != "fridge")
            .Select(i => i["interactable_name"]).ToHashSet();
        foreach (var s in Slugs)
        {
            var doc = XDocument.Parse(s["affinities"]);
            Assert.Equal("Affinities", doc.Root.Name.LocalName);
            var categories = doc.Root.Elements("Category").ToList();
            // Sorting the names allows either order in the XML but requires both categories, once
            // each.
            Assert.Equal(["Consumable", "Interactable"], categories.Select(c => (string)c.Attribute("categoryName")).Order());
            foreach (var c in categories)
            {
                // The category decides the list to check against: food tastes name groups such as
                // those in consumable_group, not single foods.
                var valid = (string)c.Attribute("categoryName") == "Consumable" ? foodGroups : trainers;
                var liked = List(c.Element("Likes"));
                var disliked = List(c.Element("Dislikes"));
                Assert.NotEmpty(liked);
                Assert.All(liked.Concat(disliked), item => Assert.Contains(item, valid));
                // An item both liked and disliked would have no clear effect, so the two lists
                // must not overlap.
                Assert.Empty(liked.Intersect(disliked));
            }
        }

        // A missing element counts as an empty list. Dislikes may therefore be left out, while a
        // missing Likes fails the check for at least one liked item.
        static List<string> List(XElement e) => e == null ? [] : e.Value.Split([',', ' '], StringSplitOptions.RemoveEmptyEntries).ToList();
    }

    [Fact]
    public void EverySlugHasColliderTextForEachMiniGameThatReadsInAnyCulture()
    {
        var rows = Rows("SELECT * FROM `actor_minigame`");
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // French writes decimals with a comma, so the meta classes pass only if they read the
            // point whatever the culture. The Numbers helper parses with the invariant culture and
            // gives the values to compare with.
            CultureInfo.CurrentCulture = new CultureInfo("fr-FR");
            foreach (var s in Slugs)
            {
                var mine = rows.Where(r => r["actor_name"] == s["actor_name"]).ToList();
                // Comparing sorted lists asks for exactly one row per mini-game: a missing or
                // doubled one changes the list.
                Assert.Equal(MiniGames.Order(), mine.Select(r => r["minigame_name"]).Order());
                foreach (var r in mine)
                {
                    // The full count of fields matters because the meta classes replace a missing
                    // one by a default, which would otherwise go unnoticed here.
                    Assert.Equal(3, Numbers(r["calmshape_meta"]).Count);
                    Assert.Equal(4, Numbers(r["rushshape_meta"]).Count);
                    var calm = new CalmshapeMeta(r["calmshape_meta"]);
                    // Catches a radius that was not read and fell back to 50.
                    Assert.Equal(Numbers(r["calmshape_meta"])[2], calm.radius);
                    Assert.True(calm.radius > 0);
                    Assert.True(new RushshapeMeta(r["rushshape_meta"]).size.X > 0);
                }
            }
        }
        finally
        {
            // Restored even when an assertion throws, so later tests do not run under French
            // number rules.
            CultureInfo.CurrentCulture = saved;
        }

        static List<float> Numbers(string text) => text.Split([',', ' '], StringSplitOptions.RemoveEmptyEntries)
            .Select(p => float.Parse(p, NumberStyles.Float, CultureInfo.InvariantCulture)).ToList();
    }

    // ---------------------------------------------------------------- clothing

    [Fact]
    public void ClothingFillsEverySlotWithNumberedSprites()
    {
        var items = Rows("SELECT * FROM `equipable`");
        Assert.Equal(["glasses", "hat", "tie"], items.Select(i => i["slot"]).Distinct().Order());
        Assert.Equal(items.Count, items.Select(i => i["filename"]).Distinct().Count());
        foreach (var i in items)
        {
            // The name is lower-cased first, so a word is found whatever its capitals, as in
            // "bowTie".
            string slot = i["slot"], file = i["filename"], name = i["equipable_name"].ToLowerInvariant();
            Assert.StartsWith(slot, file);
            // Cuts the slot word off and reads the rest: "hat3" leaves 3 and passes, while "hat"
            // and "hat0" fail.
            Assert.True(int.TryParse(file[slot.Length..], out int n) && n > 0, $"{file} is not the slot word and a number");
            Assert.True(Int(i, "price") >= 0);
            // The reward popup captions clothing by the words in its key name.
            switch (slot)
            {
                // A tie must not mention glasses and a hat must mention neither word. A hat named
                // "bowtieHat" would be captioned as a tie, so it fails here.
                case "glasses": Assert.Contains("glasses", name); break;
                case "tie": Assert.Contains("tie", name); Assert.DoesNotContain("glasses", name); break;
                default: Assert.DoesNotContain("glasses", name); Assert.DoesNotContain("tie", name); break;
            }
        }
        var fedora = items.Single(i => i["equipable_name"] == "fedora01");
        // The tutorial gives this hat away, so it must exist once, sit in the hat slot and cost
        // nothing.
        Assert.Equal(("hat", "0"), (fedora["slot"], fedora["price"]));
        Assert.Contains(items, i => i["slot"] == "hat" && Int(i, "price") > 0);
    }

    // ---------------------------------------------------------------- food

    [Fact]
    public void FoodIsMostlyEnergyWithAFewBundlesAndTheTutorialSnackUpFront()
    {
        var foods = Foods;
        Assert.InRange(foods.Count, 15, 20);
        var byName = foods.ToDictionary(f => f["consumable_name"]);
        var groups = Names("SELECT `group_name` FROM `consumable_group`");
        // Doubling the count avoids integer division: of 15 foods, 7 energy kinds give 14 and
        // fail, 8 give 16 and pass.
        Assert.True(foods.Count(f => f["type"] == "energy") * 2 > foods.Count);
        Assert.InRange(foods.Count(f => f["type"] == "group"), 2, 4);
        Assert.Equal(foods.Count, foods.Select(f => f["sort_order"]).Distinct().Count());
        // Foods are sorted by sort_order, so the tutorial's snack must be among the first three
        // rows of the list.
        Assert.Contains("spicyFood", foods.Take(3).Select(f => f["consumable_name"]));
        Assert.Equal("1", byName["spicyFood"]["unlocked"]);
        Assert.Equal("energy", byName["spicyFood"]["type"]);
        foreach (var name in FridgeFoods) Assert.Contains(name, byName.Keys);
        foreach (var f in foods)
        {
            Assert.Contains(f["type"], new[] { "energy", "group", "adhoc" });
            if (f["type"] == "group")
            {
                // For a bundle the group column lists its members. Looking each up by name fails
                // on an unknown food, and a bundle inside a bundle is not allowed.
                var members = f["group"].Split([',', ' '], StringSplitOptions.RemoveEmptyEntries);
                Assert.InRange(members.Length, 2, 4);
                Assert.All(members, m => Assert.NotEqual("group", byName[m]["type"]));
            }
            else
            {
                // For other foods the same column names one food group.
                Assert.Contains(f["group"], groups);
            }
            if (f["type"] == "energy") Assert.True(Int(f, "value") > 0 && Int(f, "price") > 0);
        }
        // The loop shows that the groups in use exist; this also shows that none is left without a
        // food.
        Assert.Equal(groups, foods.Where(f => f["type"] != "group").Select(f => f["group"]).ToHashSet());
    }

    // ---------------------------------------------------------------- interactables

    [Fact]
    public void EveryRoomHasTwoOrThreeThingsToDoWithFreeStartersInTheLounge()
    {
        var inters = Inters;
        // The fridge is kept in this list, unlike in the taste test, so it counts as one of its
        // room's two or three things.
        var trainers = inters.Where(i => !Elevators.Contains(i["interactable_name"])).ToList();
        // Walks over the areas rather than over the interactables, so a room with nothing in it is
        // counted as 0 and fails.
        foreach (var area in Names("SELECT `area_name` FROM `area`"))
            Assert.InRange(trainers.Count(i => i["area"] == area), 2, 3);
        var starters = trainers.Where(i => i["area"] == "lounge" && i["price"] == "0" && i["level"] == "1").ToList();
        Assert.True(starters.Count >= 2, "the lounge has free first-level starters");
        var console = inters.Single(i => i["interactable_name"] == "console");
        Assert.Equal("lounge", console["area"]);
        // The console must cost something, since the tutorial has the player buy it.
        Assert.True(Int(console, "price") > 0);
        var fridge = inters.Single(i => i["interactable_name"] == "fridge");
        Assert.Equal(("0", "1"), (fridge["price"], fridge["level"]));
        Assert.Equal(inters.Count, inters.Select(i => i["sort_order"]).Distinct().Count());
    }

    [Fact]
    public void DownElevatorsStartLockedAndNameTheRoomBelowTheyServe()
    {
        var inters = Inters.ToDictionary(i => i["interactable_name"]);
        var areas = Rows("SELECT `area_name`, `scene` FROM `area`").ToDictionary(a => a["area_name"], a => a["scene"]);
        foreach (var name in Elevators) Assert.Equal("0", inters[name]["price"]);

        foreach (var (down, from, to) in new[] { ("elevator1", "Floor1", "Floor2"), ("elevator3", "Floor2", "Floor3") })
        {
            // A level other than 1 is what makes a down elevator start locked, although its price
            // is 0.
            Assert.NotEqual("1", inters[down]["level"]);
            Assert.Equal(from, areas[inters[down]["area"]]);
            // A down elevator's affinity label holds the name of an area, not a caption. Its scene
            // must be the floor below, so elevator1 stands on Floor1 and names an area on Floor2.
            Assert.Equal(to, areas[inters[down]["affinity_label"]]);
        }
        foreach (var (up, on) in new[] { ("elevator2", "Floor2"), ("elevator4", "Floor3") })
            Assert.Equal(on, areas[inters[up]["area"]]);

        // The reverse check: no other interactable, the up elevators included, may have a label
        // that happens to equal an area name, or it would look like a way to that area.
        var servingAnArea = inters.Values.Where(i => areas.ContainsKey(i["affinity_label"])).Select(i => i["interactable_name"]);
        Assert.Equal(["elevator1", "elevator3"], servingAnArea.Order());
    }

    [Fact]
    public void NamesTheSlugAnimationsAreBuiltFromStayClearOfTheWordsItLooksFor()
    {
        // The words are searched anywhere in the lower-cased text, so "Seat" fails because of
        // "eat" and "Legend" because of "end".
        foreach (var i in Inters)
            foreach (var text in new[] { i["interactable_name"], i["label"] })
                foreach (var word in new[] { "eat", "idle", "end" })
                    Assert.DoesNotContain(word, text.ToLowerInvariant());
    }

    // ---------------------------------------------------------------- missions

    [Fact]
    public void MissionGroupsRunFromZeroWithoutGapsThreeOrFourEach()
    {
        var missions = Missions;
        Assert.InRange(missions.Count, 25, 30);
        var groups = missions.GroupBy(m => Int(m, "mission_group")).OrderBy(g => g.Key).ToList();
        // Compares the keys with 0, 1, 2 and so on: groups 0, 1 and 3 would fail against 0, 1 and
        // 2. Code that steps through the groups until one is empty relies on this.
        Assert.Equal(Enumerable.Range(0, groups.Count), groups.Select(g => g.Key));
        Assert.All(groups, g => Assert.InRange(g.Count(), 3, 4));
        foreach (var m in missions)
        {
            // Lengths are in seconds, so this allows one minute to four hours.
            Assert.InRange(Int(m, "length"), 60, 4 * 3600);
            Assert.True(Int(m, "entry_fee") >= 0 && Int(m, "actor_level") >= 1);
            var crew = m["characters"].Split([',', ' '], StringSplitOptions.RemoveEmptyEntries);
            Assert.NotEmpty(crew);
            Assert.All(crew, c => Assert.Contains(c, Crew));
            Assert.False(string.IsNullOrWhiteSpace(m["description"]));
        }
        // Each crew member must also appear in at least one mission, which the check inside the
        // loop cannot show.
        Assert.Equal(Crew.Order(), missions.SelectMany(m => m["characters"].Split([',', ' '], StringSplitOptions.RemoveEmptyEntries)).Distinct().Order());
        Assert.Contains(missions, m => Int(m, "length") == 60);
        Assert.Contains(missions, m => Int(m, "length") >= 3 * 3600);
    }

    [Fact]
    public void RewardsAreFewNamedAndPointAtRealThingsThatCostNothingToGrant()
    {
        var rewards = Rewards();
        // Counts values, not Reward elements, so one Reward listing three names uses up the limit.
        // It starts from the missions, so a mission without rewards is caught as well.
        Assert.All(Missions, m => Assert.InRange(rewards.Count(r => r.mission == Int(m, "mission_id")), 1, 3));
        var keys = Names("SELECT `prop_name` FROM `prop` WHERE `type` = 'key'");
        var inters = Inters.ToDictionary(i => i["interactable_name"]);
        var clothes = Rows("SELECT * FROM `equipable`").ToDictionary(e => e["equipable_name"]);
        var foods = Foods.ToDictionary(f => f["consumable_name"]);
        foreach (var r in rewards)
        {
            string where = $"mission {r.mission} reward {r.type} '{r.value}'";
            if (r.type is "Coins" or "XP")
            {
                // NumberStyles.None accepts digits only, so a sign, a space or a separator fails
                // the test. Coins and XP need no Name and skip the checks below.
                Assert.True(int.TryParse(r.value, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > 0, where);
                continue;
            }
            Assert.True(r.named, where + " has no Name");
            switch (r.type)
            {
                case "Prop": Assert.Contains(r.value, keys); break;
                // A reward must be something the player does not have from the start, so its level
                // differs from 1, and its price is 0.
                case "Interactable": Assert.Equal("0", inters[r.value]["price"]); Assert.NotEqual("1", inters[r.value]["level"]); break;
                case "Equipable": Assert.Equal("0", clothes[r.value]["price"]); break;
                // Food given as a reward must still be locked, or the mission would give nothing
                // new.
                case "Consumable": Assert.Equal("0", foods[r.value]["price"]); Assert.Equal("0", foods[r.value]["unlocked"]); break;
                case "MiniGame": Assert.Contains(r.value, MiniGames.Skip(1)); break;
                case "ContentGroup": Assert.Contains(r.value, new[] { "bonus", "default2", "default3", "default4" }); break;
                default: Assert.Fail(where + " has an unknown type"); break;
            }
        }
        // Pins this award to mission 5; moving it to another mission needs a change here too.
        Assert.Contains(rewards, r => r.mission == 5 && r.type == "MiniGame" && r.value == "glimmerchute");
        // Comparing the sets shows that every key is awarded, so no room stays closed for good.
        Assert.Equal(keys, rewards.Where(r => r.type == "Prop").Select(r => r.value).ToHashSet());
        Assert.Equal(4, rewards.Count(r => r.type == "ContentGroup"));
    }

    [Fact]
    public void EverythingTheShopNeverSellsIsGrantedBySomeMission()
    {
        // Pairs of type and value compare by content, so the lookup below matches a name only
        // under the right reward type.
        var granted = Rewards().Select(r => (r.type, r.value)).ToHashSet();
        // The fedora is free but left out, because the shop hands it out in the tutorial.
        var clothes = Rows("SELECT `equipable_name` FROM `equipable` WHERE `price` = 0 AND `equipable_name` <> 'fedora01'");
        // A free interactable above level 1 is one that a mission has to grant; the free
        // first-level ones are open from the start.
        var trainers = Inters.Where(i => !Elevators.Contains(i["interactable_name"]) && i["price"] == "0" && i["level"] != "1");
        var lockedFood = Foods.Where(f => f["unlocked"] != "1");
        var lockedGames = Rows("SELECT `minigame_name` FROM `minigame` WHERE `unlocked` <> 1");
        // The three packs are left out because a new player gets them at the start without a
        // mission.
        var lockedGroups = Rows("SELECT `content_group_name` FROM `content_group` WHERE `unlocked` <> 1 AND `content_group_name` NOT IN ('pack1', 'pack2', 'pack3')");

        var unreachable = clothes.Select(c => ("Equipable", c["equipable_name"]))
            .Concat(trainers.Select(i => ("Interactable", i["interactable_name"])))
            .Concat(lockedFood.Select(f => ("Consumable", f["consumable_name"])))
            .Concat(lockedGames.Select(g => ("MiniGame", g["minigame_name"])))
            .Concat(lockedGroups.Select(g => ("ContentGroup", g["content_group_name"])))
            .Where(item => !granted.Contains(item))
            .ToList();
        // The list keeps type and name of what is missing, so a failure names the items no mission
        // grants.
        Assert.Empty(unreachable);
    }

    [Fact]
    public void EveryMissionFindsASlugWhicheverGroupItsNumberPicks()
    {
        var slugs = Slugs;
        var types = Missions.Select(m => m["actor_type"]).ToHashSet();
        // And no slug is of a type that no mission asks for.
        Assert.All(slugs, s => Assert.Contains(s["mission_type"], types));
        // A number nobody has yet picks any unnumbered group, so every group has every wanted type.
        foreach (var group in slugs.GroupBy(s => s["content_group"]))
            Assert.Equal(types, group.Select(s => s["mission_type"]).Where(types.Contains).ToHashSet());

        // The packs hold 1 to 3 from the first start; each granted group takes the next number.
        var granted = Rewards().Where(r => r.type == "ContentGroup").ToList();
        foreach (var m in Missions)
        {
            // Counts only grants from earlier mission groups, as one from the same group may come
            // too late. With one ContentGroup reward in group 0 and one in group 1, a mission in
            // group 2 may ask for numbers 1 to 5.
            int group = Int(m, "mission_group");
            int handedOut = 3 + granted.Count(r => r.group < group);
            Assert.InRange(Int(m, "actor_group"), 1, handedOut);
        }
    }

    // ---------------------------------------------------------------- the content in play

    private void NewPlayer()
    {
        // Brings the models to the state after a first start. The packs must be unlocked in this
        // order, since each takes the next number and the missions count on 1, 2 and 3.
        _folder = new DataFolder();
        _folder.InitFresh();
        AreaModel.Unlock("lounge");
        foreach (var pack in new[] { "pack1", "pack2", "pack3" }) ContentModel.Unlock(pack);
    }

    [Fact]
    public void TheLoadFillsEveryModelFromTheBuiltFile()
    {
        NewPlayer();

        Assert.Equal(Slugs.Count, ActorModel.actors.Count);
        Assert.All(ActorModel.actors.Values, a => Assert.Equal(3, a.calmMetas.Count));
        Assert.Equal(Rows("SELECT * FROM `equipable`").Count, EquipableModel.equips.Count);
        // Compares the names in order, so the model must also keep the sort order of the table.
        Assert.Equal(Foods.Select(f => f["consumable_name"]), ConsumableModel.consumables.Keys);
        Assert.Equal(Rows("SELECT * FROM `consumable_group`").Count, ConsumableModel.affinities.Count);
        Assert.Equal(Inters.Select(i => i["interactable_name"]), InteractableModel.inters.Keys);
        Assert.Equal(Missions.Count, MissionModel.missions.Count);
        Assert.All(MissionModel.missions.Values, m => Assert.NotEmpty(m.rewards));
        // A value that cannot be parsed is logged and replaced by a default, so the counts above
        // would not show it; the log has to be checked as well.
        Assert.Empty(_folder.Errors);
        Assert.False(_folder.Logged("Could not parse"));
        Assert.False(_folder.Logged("Mission processing error"));
    }

    [Fact]
    public void TheThreePacksTakeMissionGroupsOneToThreeAndEveryListedMissionHasASlug()
    {
        NewPlayer();

        Assert.Equal([1, 2, 3], new[] { "pack1", "pack2", "pack3" }.Select(p => ContentModel.GetContentGroup(p).missionActorGroup));
        Assert.All(ContentModel.contentGroups.Values.Skip(3), g => Assert.Equal(-1, g.missionActorGroup));
        // Mission groups have no gaps, so the loop ends at the first number that no mission uses.
        for (int group = 0; MissionModel.missions.Values.Any(m => m.missionGroup == group); group++)
        {
            // GetMissions depends on the player's current mission group, so it is set before each
            // call.
            UserPrefsModel.missionGroup = group;
            Assert.All(MissionModel.GetMissions(true), m => Assert.NotNull(m.actor));
        }
    }

    /// <summary>The tutorial's shopping, training, mission and hat on a new player's 300 coins, with or without a first run.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheTutorialCanBePlayedOnThisContent(bool afterADataReset)
    {
        NewPlayer();
        var fizzwick = ActorModel.GetActor("Fizzwick");
        Assert.Same(fizzwick, ActorModel.actors.Values.Where(a => a.isUnlocked).MinBy(a => a.id));
        Assert.True(UserPrefsModel.TutorialActive);
        Assert.Equal(300, UserPrefsModel.coins);
        ActorModel.xpModifier = 1.5f; // the default economy
        // Only the falls are open: the game step's level select has one game to play.
        Assert.Equal(["tanglerootFalls"], MiniGames.Where(MiniGameModel.IsUnlocked));
        if (afterADataReset)
        {
            // With no coins the game step runs: the first run pays at least 600 and gives the mini-game experience.
            UserPrefsModel.ResetData();
            UserPrefsModel.AddCoins(600);
            // These 20 points must not reach level 2 by themselves, so that the training below
            // still lifts the slug by exactly one level.
            fizzwick.AddXP(20, "");
            Assert.Equal(1, fizzwick.level);
        }
        // Read after the optional reset, so the sums below hold for either starting balance.
        int start = UserPrefsModel.coins;

        // The console heads the shop's training list, costs 250, and one training on it is a level.
        var console = InteractableModel.GetInteractable("console");
        // Free items may come before it; the console has to be the first one with a price.
        Assert.Same(console, InteractableModel.GetPurchasable("").First(i => i.price > 0));
        Assert.Contains(console, InteractableModel.GetPurchasable("Floor1"));
        Assert.Equal(250, console.price);
        InteractableModel.Purchase("console");
        fizzwick.UseGear("console");
        // Reaching level 2 here is needed, because the first mission below asks for that level.
        Assert.Equal(2, fizzwick.level);

        // The missions menu offers Fizzwick a short first mission for 25 that pays coins only: no experience,
        // and no item, which would land at the drop point beside the tutorial's fedora.
        var first = MissionModel.GetMissions(true)[0];
        Assert.Same(fizzwick, first.actor);
        Assert.Equal(MissionLockType.NoLock, first.lockType);
        Assert.Equal((2, 25, 60), (first.actorLevel, first.entryFee, first.length));
        Assert.All(first.rewards, r => Assert.Equal(RewardType.Coins, r.type));
        Assert.Equal(100, first.rewards.Sum(r => int.Parse(r.value, CultureInfo.InvariantCulture)));
        var now = new DateTime(2026, 1, 2, 10, 0, 0);
        // The clock reads the local variable on each call, so moving that variable on moves the
        // game's time without real waiting.
        DataClock.now = () => now;
        first.StartMission();
        // Sixty steps of one second match the mission's length of 60, with an update after each,
        // as a running game would do. The mission must then wait for its reward to be claimed.
        for (int i = 0; i < first.length; i++)
        {
            now = now.AddSeconds(1);
            MissionModel.UpdateMissions();
        }
        Assert.True(first.isPending);
        first.UnlockReward();
        // The level is unchanged, which fits a mission that pays coins and no experience.
        Assert.Equal(2, fizzwick.level);

        // The free hat, then the spicy snack, the food tab's first row, from what is left.
        int coins = UserPrefsModel.coins;
        // From 300 coins, 250 for the console and 25 for the mission, plus 100 earned, leave 125.
        // That covers the snack at 50, as the hat is free.
        Assert.Equal(start - 250 - 25 + 100, coins);
        Assert.Equal(0, EquipableModel.GetEquipable("fedora01").price);
        EquipableModel.Purchase("fedora01", "Floor1");
        Assert.Equal(coins, UserPrefsModel.coins);
        var snack = ConsumableModel.GetConsumable("spicyFood");
        Assert.Same(snack, ConsumableModel.GetPurchasable()[0]);
        Assert.Equal(50, snack.price);
        Assert.True(snack.price <= UserPrefsModel.coins);
    }
}
