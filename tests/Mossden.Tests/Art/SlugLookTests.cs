/*
 * Checks the looks and rigs of the slugs against the game's own data rather than a fixed list, so
 * a slug, clothing item or training object added to the data is tested without a change here. The
 * constructor registers the rigs and fills the model tables; the tests then walk those tables and
 * load each rig by the slug's name. Poses are worked out directly on a Skeleton and an
 * AnimationState, without stepping the host.
 */
using Mossden.Art;
using Mossden.Data;
using Mossden.Engine.Animations;
using Mossden.Engine.Backends;
using Mossden.Tests.Data;

namespace Mossden.Tests.Art;

/// <summary>Every shipped slug has a rig of its own with everything the rooms ask of it.</summary>
[Collection("Engine")]
public sealed class SlugLookTests : IDisposable
{
    private readonly TestHost host;
    private readonly DataFolder data;

    public SlugLookTests()
    {
        // The rigs are registered as part of the host's start, and the data is loaded after it;
        // the tests need both, since they take names from the models and look up rigs by them.
        host = TestHost.Start(register: GameRigs.RegisterAll);
        data = new DataFolder();
        data.InitFresh();
    }

    public void Dispose()
    {
        host.Dispose();
        data.Dispose();
    }

    private static IEnumerable<ActorModel> Slugs => ActorModel.actors.Values;

    private static SkeletonData Rig(string name) => SkeletonDataAsset.Load(GameRigs.SlugPath(name)).skeletonData;

    [Fact]
    public void EveryShippedSlugHasItsOwnLookColouredByItsElementAndSizedByItsRarity()
    {
        // A floor on the count keeps the loop below from passing on an empty or half-filled table.
        Assert.True(Slugs.Count() >= 28);
        var seen = new Dictionary<object, string>();
        foreach (var slug in Slugs)
        {
            var look = SlugLooks.For(slug.actorName);
            Assert.Equal(SlugLooks.ElementColor(slug.element), look.body);
            Assert.Equal(SlugLooks.RaritySize(slug.rarity), look.size);
            Assert.Contains(slug.actorName, SlugLooks.shippedNames);
            // Signatures are compared across all the slugs seen so far, and the message names both
            // slugs of a clashing pair.
            Assert.False(seen.ContainsKey(look.signature), slug.actorName + " looks like " + seen.GetValueOrDefault(look.signature));
            seen[look.signature] = slug.actorName;
        }
        Assert.True(SlugLooks.RaritySize("Extremely Rare") > SlugLooks.RaritySize("Rare"));
        Assert.True(SlugLooks.RaritySize("Rare") > SlugLooks.RaritySize("Common"));
    }

    [Fact]
    public void EverySlugRigHasTheRoomAnimationsSkinsSlotsAndEveryShippedClothingNumber()
    {
        foreach (var slug in Slugs)
        {
            var rig = Rig(slug.actorName);
            var sk = new Skeleton(rig);
            Assert.True(sk.GetBounds(out var min, out var max), slug.actorName);
            Assert.InRange(max.X - min.X, 1.2f, 4f);
            foreach (var anim in SlugRig.roomAnimations)
                Assert.True(rig.FindAnimation(anim)?.Duration > 0f, slug.actorName + " " + anim);
            Assert.NotNull(rig.FindSkin("antennaeOn01"));
            Assert.NotNull(rig.FindSkin("antennaeOff01"));
            foreach (var item in EquipableModel.equips.Values)
            {
                string word = item.slot;
                int n = Mossden.Rooms.ActorController.ClothingNumber(item.filename, word);
                Assert.True(n >= 0, item.filename);
                // Hats 10, 11 and 12 sit in slot "hat2" and the other hats in "hat1", so number 11
                // is looked up as attachment "hat11" in "hat2"; any word but "hat" and "glasses"
                // falls to "tie1".
                var slots = word == "hat" ? (n is 10 or 11 or 12 ? new[] { "hat2" } : new[] { "hat1" }) : new[] { word == "glasses" ? "glasses1" : "tie1" };
                foreach (var slot in slots)
                    Assert.NotNull(sk.GetAttachment(slot, word + n));
            }
        }
    }

    [Fact]
    public void TrainingAnimationsLastAsLongAsTheirObjectsOwn()
    {
        var rig = Rig("Pebblo");
        foreach (var inter in InteractableModel.inters.Values)
        {
            // Elevators are left out of the comparison, so they need no entry in
            // InteractableTimings for this test.
            if (inter.interName.StartsWith("elevator", StringComparison.Ordinal)) continue;
            Assert.True(InteractableTimings.TryGet(inter.interName, out var t), inter.interName);
            Assert.Equal(t.start, rig.FindAnimation(inter.interName + "Start01").Duration);
            Assert.Equal(t.loop, rig.FindAnimation(inter.interName + "Loop01").Duration);
            Assert.Equal(t.end, rig.FindAnimation(inter.interName + "End01").Duration);
        }
    }

    [Theory]
    [InlineData("eatGood01", "eyeHappy", "mouthHappy")]
    [InlineData("eatBad01", "eyeSquint", "mouthGrimace")]
    [InlineData("idle01", "eye", "mouth")]
    public void TheFaceReadsTheMood(string anim, string eyes, string mouth)
    {
        var rig = Rig("Fizzwick");
        var sk = new Skeleton(rig);
        var state = new AnimationState(new AnimationStateData(rig));
        // Every case starts from the bad-food face, so "idle01" has to put the plain eyes and
        // mouth back, not merely leave them alone.
        state.SetAnimation(0, "eatBad01", false);
        state.Update(0.2f);
        state.Apply(sk);
        state.SetAnimation(0, anim, false);
        state.Update(0.5f);
        state.Apply(sk);
        Assert.Equal(eyes, sk.FindSlot("eyeL01").Attachment?.Name);
        Assert.Equal(eyes, sk.FindSlot("eyeR01").Attachment?.Name);
        Assert.Equal(mouth, sk.FindSlot("mouth01").Attachment?.Name);
    }
}
