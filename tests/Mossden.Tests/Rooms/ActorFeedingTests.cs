/*
 * Checks how a slug eats, dresses and idles, by calling the slug's own methods and then stepping
 * the room frame by frame. Eating has two stages: the food shrinks at the mouth for fifteen
 * frames, then the energy is paid, the item removed and the eating animation leads through a
 * reaction back to idle. Clothes go from the names in the record to numbers on the slug and from
 * there to slots of the skeleton. The exact frame counts and the seeded random matter, because
 * several checks look at the state just before and just after a change.
 */
using System.Numerics;
using Mossden.Data;
using Mossden.Engine.Core;
using Mossden.Engine.Rendering;
using Mossden.Rooms;

namespace Mossden.Tests.Rooms;

/// <summary>
/// Eating, clothes and the idle loop. Fizzwick likes spicy food and drinks and dislikes dairy; fruit is
/// neither.
/// </summary>
[Collection("Engine")]
public class ActorFeedingTests
{
    /// <summary>
    /// Builds a food by hand and enters it in the room's list. Creating the Consumable also stores
    /// a row for it, which StoredItems finds afterwards.
    /// </summary>
    private static ConsumableController Food(RoomFixture room, string kind, Vector3 at)
    {
        var go = new GameObject(kind);
        go.transform.position = at;
        go.AddComponent<SpriteRenderer>();
        var food = go.AddComponent<ConsumableController>();
        food.consumable = new Consumable(ConsumableModel.GetConsumable(kind), "SlugRoom");
        room.room.foodList.Add(food);
        return food;
    }

    /// <summary>
    /// Counts the stored rows with this id, so 1 means the item is still kept and 0 that it was
    /// used up. The row's content is ignored.
    /// </summary>
    private static int StoredItems(int id)
    {
        int n = 0;
        LocalDB.ReadRows(true, "SELECT * FROM `consumable_item` WHERE `consumable_item_id` = @id", _ => n++, ("@id", id));
        return n;
    }

    /// <summary>
    /// The animation state prints as the name of the animation that is playing.
    /// </summary>
    private static string Now(ActorController slug) => slug.skeletonAnimation.AnimationState.ToString();

    /// <summary>
    /// A null reaction means the slug goes straight back to idle, and a null sound means neither
    /// feeding sound is heard. The gains are 50 for a liked food, 25 for a neutral one and 12 for a
    /// disliked one.
    /// </summary>
    [Theory]
    [InlineData("spicyFood", "eatGood01", "feed_Like_SFX", 50f)]
    [InlineData("cheese", "eatBad01", null, 12f)]
    [InlineData("blueberries", null, "feed_SFX", 25f)]
    public void AFoodIsEatenInFifteenFramesWithTheSlugsOwnReaction(string kind, string reaction, string sound, float gain)
    {
        using var room = new RoomFixture();
        var slug = room.Spawn("Fizzwick", new Vector3(0, -3, 0));
        var record = room.Record("Fizzwick");
        // Leaves the slug at 40, so that even the largest gain ends at 90 and stays below full
        // energy.
        record.AddEnergy(-60f, false);
        var food = Food(room, kind, new Vector3(2, -3, 0));
        int id = food.consumable.id;
        Assert.Equal(1, StoredItems(id));

        slug.EatFood(food);
        Assert.False(slug.GetComponent<DragObject>().active);
        Assert.Equal(new Vector3(0, -3, -2), food.transform.position);   // at the slug's mouth, one nearer
        // Fourteen frames and then one more pin the length of the bite to exactly fifteen.
        room.Step(14);
        Assert.True(slug.movingFood);
        Assert.Equal(0.3f, food.transform.localScale.X, 3);
        room.Step();
        Assert.False(slug.movingFood);
        Assert.Equal("eating01", Now(slug));
        Assert.True(slug.eating);

        Assert.Equal(40f + gain, record.energy, 3);
        Assert.Equal(0, StoredItems(id));                                  // the stored item is gone
        Assert.False(food.IsAlive());
        // The slug can be dragged again as soon as the food is gone, though its eating animation
        // still runs.
        Assert.True(slug.GetComponent<DragObject>().active);
        var sounds = room.Sounds();
        // Both sounds are counted, so a wrong one fails as well as a missing one; for cheese both
        // counts are 0.
        Assert.Equal(sound == "feed_Like_SFX" ? 1 : 0, sounds.Count(s => s == "feed_Like_SFX"));
        Assert.Equal(sound == "feed_SFX" ? 1 : 0, sounds.Count(s => s == "feed_SFX"));
        if (reaction != null)
        {
            // a like or dislike found by eating is written to the slug's stored row (energy itself lives in memory)
            var group = ConsumableModel.GetConsumable(kind).group;
            Assert.Contains(group, record.discovered[ActorModel.CATEGORY_CONSUMABLE]);
            string stored = "";
            // Reads the row itself instead of the record in memory, to show that the discovery was
            // really saved.
            LocalDB.ReadRows(true, "SELECT `discoveries` FROM `actor` WHERE `actor_id` = @id", db => stored = db.GetString("discoveries"), ("@id", record.id));
            Assert.Contains(group, stored);
        }

        // the energy gain floats up over the slug
        Assert.True(slug.hudController.floatingTextEnergy.isMoving);
        Assert.Equal("+" + gain + " Energy", slug.hudController.floatingTextEnergy.thisText.text);

        // Long enough for the eating animation to end and the reaction, if there is one, to be
        // playing. The next wait outlasts the reaction too.
        room.game.host.StepSeconds(1.25f);
        Assert.Equal(reaction ?? "idle01", Now(slug));
        room.game.host.StepSeconds(1.5f);
        Assert.Equal("idle01", Now(slug));                                 // never stuck on the last bite
        Assert.False(slug.eating);
    }

    /// <summary>The item can go while it shrinks at the slug's mouth (the room's food cap, a data reset).</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(8)]
    [InlineData(14)]
    public void ASlugWhoseFoodGoesMidBiteIsFreeAgain(int frames)
    {
        // The rows take the food away in the first frame of the bite, in the middle and in the
        // last frame before it would be eaten.
        using var room = new RoomFixture();
        var slug = room.Spawn("Fizzwick", new Vector3(0, -3, 0));
        var record = room.Record("Fizzwick");
        record.AddEnergy(-60f, false);
        var food = Food(room, "spicyFood", new Vector3(2, -3, 0));
        slug.EatFood(food);
        room.Step(frames);
        Assert.True(slug.movingFood);

        // The object is destroyed behind the slug's back, so the slug has to notice by itself that
        // its food is gone and undo the state that EatFood set up.
        EngineObject.Destroy(food.gameObject);
        room.Step(2);

        Assert.False(slug.movingFood);
        Assert.Null(slug.currentFood);
        Assert.False(slug.eating);
        Assert.True(slug.GetComponent<DragObject>().active);
        // No energy is paid for a food that was not finished.
        Assert.Equal(40f, record.energy, 3);
        Assert.Empty(room.errors);
        // it can be picked up and fed again
        room.Carry(slug, new Vector2(-2, -3));
        Assert.True(slug.GetComponent<DragObject>().dragging);
        room.Release();
        room.StepUntilLanded(slug);
        var next = Food(room, "spicyFood", new Vector3(2, -3, 0));
        // A second meal proves that nothing is left over from the broken one: 40 + 50 = 90.
        slug.EatFood(next);
        room.Step(15);
        Assert.Equal(90f, record.energy, 3);
    }

    [Fact]
    public void InTheTutorialTheFoodIsNotEatenButTheSlugShowsAGainOfTwenty()
    {
        using var room = new RoomFixture(tutorialStage: 3);
        Assert.True(UserPrefsModel.TutorialActive);
        var slug = room.Spawn("Fizzwick", new Vector3(0, -3, 0));
        var record = room.Record("Fizzwick");
        // The energy is not lowered first; it is noted only to show that the bite leaves it
        // unchanged.
        float energy = record.energy;
        var food = Food(room, "spicyFood", new Vector3(2, -3, 0));
        slug.EatFood(food);
        room.Step(15);
        Assert.Equal("eating01", Now(slug));
        // The food is shrunk out of sight but neither destroyed nor removed from storage, unlike
        // in a normal meal.
        Assert.Equal(Vector3.Zero, food.transform.localScale);
        Assert.True(food.IsAlive());
        Assert.Equal(1, StoredItems(food.consumable.id));
        Assert.Equal(energy, record.energy);
        // The plain feeding sound is heard, although Fizzwick likes spicy food.
        Assert.Contains("feed_SFX", room.Sounds());

        room.game.host.StepSeconds(1.25f);
        // The gain shown is a fixed 20, not the 50 that a liked food pays, and it appears after
        // the eating animation.
        Assert.Equal("+20 Energy", slug.hudController.floatingTextEnergy.thisText.text);
        Assert.True(slug.hudController.isPulsing);
        Assert.Equal("idle01", Now(slug));
    }

    [Theory]
    [InlineData("cowboyhat01", "hat1", "hat3", "antennaeOff01")]
    [InlineData(null, null, null, "antennaeOn01")]
    public void ClothesFromTheRecordDressTheSkeleton(string hat, string slot, string attachment, string skin)
    {
        using var room = new RoomFixture();
        var record = room.Record("Webbin");
        // The record is filled before the slug is spawned, because the slug takes its clothes from
        // it when it appears.
        if (hat != null) record.SetEquipable(EquipableModel.GetEquipable(hat));
        record.SetEquipable(EquipableModel.GetEquipable("roundglasses01"));
        record.SetEquipable(EquipableModel.GetEquipable("rainbowtie01"));
        var slug = room.Spawn("Webbin", new Vector3(0, -3, 0));
        var sk = slug.skeletonAnimation.Skeleton;
        Assert.Equal(skin, sk.Skin.Name);
        if (slot != null) Assert.Equal(attachment, sk.FindSlot(slot).Attachment?.Name);
        Assert.Null(sk.FindSlot("hat2").Attachment);
        Assert.Equal("glasses1", sk.FindSlot("glasses1").Attachment?.Name);
        // A slot's name stays the same while the attachment carries the number: tie 5 hangs in the
        // slot tie1.
        Assert.Equal("tie5", sk.FindSlot("tie1").Attachment?.Name);
        Assert.Equal((hat != null ? 3 : -1, 1, 5), (slug.currHat, slug.currGlasses, slug.currTie));
    }

    /// <summary>Hats 10 to 12 are the tall ones on the second slot; glasses 0 are real glasses.</summary>
    [Theory]
    [InlineData(9, -1, "hat1")]
    [InlineData(10, -1, "hat2")]
    [InlineData(11, 0, "hat2")]
    [InlineData(12, -1, "hat2")]
    [InlineData(13, 0, "hat1")]
    public void TheHatSlotDependsOnTheNumber(int hat, int glasses, string slot)
    {
        using var room = new RoomFixture();
        var slug = room.Spawn("Webbin", new Vector3(0, -3, 0));
        slug.currHat = hat;
        slug.currGlasses = glasses;
        // With false the numbers just set on the slug are used and the record, which is empty
        // here, is not read.
        slug.SwapEquipment(false);
        var sk = slug.skeletonAnimation.Skeleton;
        Assert.Equal("hat" + hat, sk.FindSlot(slot).Attachment?.Name);
        // The slot not in use has to be cleared, or a tall and a low hat could show at once.
        Assert.Null(sk.FindSlot(slot == "hat1" ? "hat2" : "hat1").Attachment);
        // Number 0 must be drawn and -1 must not, so a check for numbers above zero would lose
        // these glasses.
        Assert.Equal(glasses == 0 ? "glasses0" : null, sk.FindSlot("glasses1").Attachment?.Name);
        Assert.Equal("antennaeOff01", sk.Skin.Name);
        Assert.Null(sk.FindSlot("antennaeF01").Attachment);
    }

    [Fact]
    public void PuttingOnAHatSavesItAndHandsBackTheOldOne()
    {
        using var room = new RoomFixture();
        var record = room.Record("Webbin");
        record.SetEquipable(EquipableModel.GetEquipable("fedora01"));
        var slug = room.Spawn("Webbin", new Vector3(0, -3, 0));
        // The object's name is the key used in the record, while fileName names the attachment on
        // the skeleton. A swap has to exchange both together.
        var item = new GameObject("crown01").AddComponent<EquipmentController>();
        item.fileName = "hat8";
        slug.StartSwap(item);
        Assert.Equal("crown01", record.equips["hat"]);
        Assert.Equal(8, slug.currHat);
        Assert.Equal("hat8", slug.skeletonAnimation.Skeleton.FindSlot("hat1").Attachment?.Name);
        Assert.Equal("fedora01", item.gameObject.name);   // the item on the floor is now the fedora
        Assert.Equal("hat1", item.fileName);
        Assert.Contains("equip_SFX", room.Sounds());
    }

    /// <summary>With a seeded random the second idle comes at the draw of a 9, and never after more than 10 loops.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    public void TheSecondIdleComesByChanceAndAtTheLatestAfterTenLoops(int seed)
    {
        using var room = new RoomFixture();
        var slug = room.Spawn("Webbin", new Vector3(0, -3, 0));
        // Seeded after the spawn, so the draws made while spawning do not count. The forecast
        // works as long as Rand gives the same numbers as a Random with this seed and nothing else
        // draws from it meanwhile.
        Rand.Seed(seed);
        var expected = new Random(seed);
        var state = slug.skeletonAnimation.AnimationState;
        state.ClearTracks();
        state.SetAnimation(0, "idle01", true);
        int loops = 0;
        int counter = 0;
        int predicted = -1;
        while (predicted < 0)
        {
            // Draws 1 to 9, since the upper bound is left out. With draws of 4 and 9 the first
            // loop raises the counter to 1 and the second is the forecast, so animCounter must be
            // 1 at the change.
            int r = expected.Next(1, 10);
            loops++;
            if (r <= 8 && counter != 10) counter++;
            else predicted = loops;
        }
        // After ten loops without a 9 the counter stands at 10 and the eleventh loop ends the wait
        // whatever is drawn.
        Assert.InRange(predicted, 1, 11);
        // The limit is 1450 frames, enough for twelve loops of 120 frames where at most eleven are
        // needed.
        room.game.StepUntil(() => state.ToString() == "idle02", 60 * 2 * 12 + 10);
        Assert.Equal("idle02", state.ToString());
        Assert.Equal(predicted - 1, slug.animCounter);
        room.game.StepUntil(() => state.ToString() == "idle01", 60 * 3);
        Assert.Equal(0, slug.animCounter);
    }

    [Fact]
    public void ATiredSlugsEyelidsDroopAndLiftWhenFed()
    {
        using var room = new RoomFixture();
        var slug = room.Spawn("Webbin", new Vector3(0, -3, 0));
        var lid = slug.skeletonAnimation.Skeleton.FindSlot("lidL01");
        Assert.Null(lid.Attachment);
        // No frame is stepped between the change and the check, so the eyelids must follow within
        // the call itself.
        room.Record("Webbin").AddEnergy(-80f, true);
        Assert.Equal("lidSleepy", lid.Attachment?.Name);
        room.Record("Webbin").AddEnergy(50f, true);
        Assert.Null(lid.Attachment);
    }
}
