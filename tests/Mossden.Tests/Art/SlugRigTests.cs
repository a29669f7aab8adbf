/*
 * Covers the slug rigs from lookup by resource path to the pose on screen: skins, clothing slots,
 * animations made on request, mirroring and swapping the data of a live component. The constructor
 * registers the rigs before each case, and each test then starts a host of its own, because poses
 * move on only when the host steps. Most tests get their subject from the Slug helper, which puts
 * a SkeletonAnimation on a new object and loads a rig into it. Signature turns a playing animation
 * into numbers so that two of them can be compared.
 */
using System.Numerics;
using Mossden.Art;
using Mossden.Engine.Animations;
using Mossden.Engine.Backends;
using Mossden.Engine.Core;

namespace Mossden.Tests.Art;

[Collection("Engine")]
public class SlugRigTests
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so this runs many times in one process and
    /// registration has to bear being repeated.
    /// </summary>
    public SlugRigTests() => GameRigs.RegisterAll();

    /// <summary>
    /// Needs a running host and registered rigs; a path that finds no rig fails the test here
    /// rather than later on a missing skeleton.
    /// </summary>
    private static SkeletonAnimation Slug(string path = "RigAnims/Actors/Webbin/Webbin")
    {
        var sa = new GameObject("Slug").AddComponent<SkeletonAnimation>();
        Assert.True(sa.Load(path));
        return sa;
    }

    [Theory]
    [InlineData("RigAnims/Actors/Webbin/Webbin", "Webbin")]
    [InlineData("RigAnims/Actors/Webbin/Webbin01_SkeletonData", "Webbin")]
    [InlineData("RigAnims/MiniGames/Actors/Webbin/Webbin", "Webbin")]
    [InlineData("RigAnims/MiniGames/Actors/Webbin/Webbin_rush", "Webbin")]
    public void RigsLoadByResourcePath(string path, string rigName)
    {
        using var host = TestHost.Start();
        var asset = SkeletonDataAsset.Load(path);
        Assert.NotNull(asset);
        Assert.Equal(rigName, asset.skeletonData.Name);
        // Loading a path twice must give the same asset object, and the general resource loader
        // must share it too.
        Assert.Same(asset, SkeletonDataAsset.Load(path));
        Assert.Same(asset, Mossden.Engine.Platform.Resources.Load<SkeletonDataAsset>(path));
    }

    [Fact]
    public void ItemsOfOtherKindsCanBeRegisteredAndUnknownPathsAreNull()
    {
        using var host = TestHost.Start();
        // The failed load comes first on purpose: the same path succeeds after the registration
        // below, which shows that a miss is not remembered.
        Assert.Null(SkeletonDataAsset.Load("RigTests/Props/Chest/Chest"));
        Assert.Contains(host.logs, l => l.Contains("No rig at 'RigTests/Props/Chest/Chest'"));
        RigLibrary.RegisterPrefix("RigTests/Props/", key =>
        {
            var d = new SkeletonData(key);
            // The bone is added first, as the argument is evaluated before the call, and the slot
            // then hangs on it.
            d.AddSlot("lid", d.AddBone("root"));
            d.AddAnimation("animation", 0.4f);
            return d;
        });
        var chest = SkeletonDataAsset.Load("RigTests/Props/Chest/Chest");
        Assert.Equal(0.4f, chest.skeletonData.FindAnimation("animation").Duration);
    }

    [Fact]
    public void SkinsShowAndHideTheAntennae()
    {
        using var host = TestHost.Start();
        var sk = Slug().Skeleton;
        Assert.NotNull(sk.Data.FindSkin("antennaeOn01"));
        Assert.NotNull(sk.Data.FindSkin("antennaeOff01"));
        Assert.Null(sk.Data.FindSkin("antennaeMaybe01"));
        // The antennae show before any skin is set, so the fresh skeleton does not start in the
        // bare default skin that is tested further down.
        Assert.NotNull(sk.FindSlot("antennaeF01").Attachment);

        sk.SetSkin("antennaeOff01");
        Assert.Null(sk.FindSlot("antennaeF01").Attachment);
        Assert.Null(sk.FindSlot("antennaeB01").Attachment);
        Assert.NotNull(sk.FindSlot("body01").Attachment);           // default-skin parts stay

        sk.SetSkin("antennaeOn01");
        Assert.NotNull(sk.FindSlot("antennaeF01").Attachment);
        sk.SetSkin("default");                                     // the mini-game dress-up uses the default skin
        Assert.Null(sk.FindSlot("antennaeF01").Attachment);

        sk.SetSkin("antennaeMaybe01");                            // unknown: keeps the skin
        Assert.Equal("default", sk.Skin.Name);
        Assert.Contains(host.logs, l => l.Contains("antennaeMaybe01"));
    }

    [Theory]
    [InlineData("hat1", "hat3")]
    [InlineData("hat2", "hat11")]
    [InlineData("glasses1", "glasses0")]
    [InlineData("tie1", "tie12")]
    [InlineData("Equipables01/hat01", "Equipables01/hat01")]
    [InlineData("Equipables01/hat01", "Equipables01/hat18")]
    public void ClothingAttachmentsGoOnAndComeOff(string slot, string attachment)
    {
        using var host = TestHost.Start();
        var sk = Slug().Skeleton;
        // Clothing slots start empty, so what is found after SetAttachment was put there by that
        // call.
        Assert.Null(sk.FindSlot(slot).Attachment);
        Assert.NotNull(sk.GetAttachment(slot, attachment));
        sk.SetAttachment(slot, attachment);
        Assert.Equal(attachment, sk.FindSlot(slot).Attachment.Name);
        sk.SetAttachment(slot, null);
        Assert.Null(sk.FindSlot(slot).Attachment);
    }

    [Fact]
    public void MissingSlotsAndAttachmentsAreHarmless()
    {
        using var host = TestHost.Start();
        var sk = Slug().Skeleton;
        sk.SetAttachment("hat1", "hat3");
        // An unknown attachment empties the slot instead of keeping the old one; "hat3" is put on
        // first so that this can be seen.
        sk.SetAttachment("hat1", "hat999");
        Assert.Null(sk.FindSlot("hat1").Attachment);
        sk.SetAttachment("cape1", "cape2");
        Assert.Null(sk.GetAttachment("Equipables01/hat01", "Equipables01/hat19"));
        Assert.Empty(host.errors);
        // Three lookups miss, "hat999", the slot "cape1" and "hat19", yet exactly two log lines
        // are expected and no error.
        Assert.Equal(2, host.logs.Count(l => l.StartsWith("[Skeleton]")));
    }

    [Fact]
    public void AnyAnimationNameGetsADurationAndInteractionsComposeFromStartLoopEnd()
    {
        using var host = TestHost.Start();
        var data = Slug().Skeleton.Data;
        Assert.Equal(2f, data.FindAnimation("idle01").Duration);
        // Two of these names, "ducking01" and "sleeping01", follow no start, loop and end pattern,
        // and must still come back with a length above zero.
        foreach (var n in new[] { "treadmillStart01", "treadmillLoop01", "treadmillEnd01", "ducking01", "sleeping01" })
            Assert.True(data.FindAnimation(n).Duration > 0f, n);
        // Asking again for a name must return the same animation object, not build a second one.
        Assert.Same(data.FindAnimation("treadmillLoop01"), data.FindAnimation("treadmillLoop01"));
    }

    /// <summary>The skeleton-space positions of the main parts, sampled through an animation.</summary>
    private static float[] Signature(SkeletonAnimation sa, string anim, TestHost host)
    {
        sa.AnimationState.SetAnimation(0, anim, true);
        var values = new List<float>();
        // Samples are taken after 7, 14 and so on up to 42 frames. Seven bones with four numbers
        // each make 28 values a sample and 168 in all, in a fixed order, so two signatures can be
        // compared place by place.
        for (int i = 0; i < 6; i++)
        {
            host.Step(7);
            foreach (var b in new[] { "root", "body", "head", "eyeL", "mouth", "antennaF", "tail" })
            {
                var m = sa.Skeleton.FindBone(b).WorldTransform;
                // M31 and M32 hold the position; M11 and M22 change with scale and rotation, so a
                // part that turns or stretches on the spot still counts.
                values.AddRange(new[] { m.M31, m.M32, m.M11, m.M22 });
            }
        }
        return values.ToArray();
    }

    [Fact]
    public void IdleEatingWalkingTrainingAndFlyingLookDifferent()
    {
        using var host = TestHost.Start();
        var sa = Slug();
        var names = new[] { "idle01", "eating01", "walk01", "gymLoop01", "flying01" };
        var sigs = names.Select(n => Signature(sa, n, host)).ToArray();
        // Starting j at i + 1 compares each pair once: five names give 4 + 3 + 2 + 1 = 10 pairs.
        for (int i = 0; i < sigs.Length; i++)
            for (int j = i + 1; j < sigs.Length; j++)
            {
                // The distance is the sum of absolute differences over all the samples, so it must
                // exceed 0.5 in total, not in any single value.
                float diff = sigs[i].Zip(sigs[j], (a, b) => Math.Abs(a - b)).Sum();
                Assert.True(diff > 0.5f, names[i] + " vs " + names[j] + ": " + diff);
            }
    }

    [Fact]
    public void FlipMirrorsThePoseAndBoundsFollowTheParts()
    {
        using var host = TestHost.Start();
        var sa = Slug();
        // One frame has to run before the bone's world transform is read, and again after each
        // flip, since the flip shows in the transform only once the pose is worked out anew.
        host.Step(1);
        var eye = sa.Skeleton.FindBone("eyeR");
        float x = eye.WorldTransform.M31;
        // An eye at x = 0 would look the same mirrored or not, so the starting side is checked
        // first; the same goes for y below.
        Assert.True(x > 0f);
        sa.Skeleton.FlipX = true;
        host.Step(1);
        Assert.Equal(-x, eye.WorldTransform.M31, 3);
        Assert.True(sa.Skeleton.GetBounds(out var min, out var max));
        Assert.InRange(max.X - min.X, 1.2f, 3f);
        Assert.InRange(max.Y - min.Y, 1.0f, 3f);

        float y = eye.WorldTransform.M32;
        Assert.True(y > 0f);
        sa.Skeleton.FlipY = true; // upside down, still mirrored
        host.Step(1);
        Assert.Equal(-y, eye.WorldTransform.M32, 3);
        Assert.Equal(-x, eye.WorldTransform.M31, 3);
    }

    [Fact]
    public void ReinitialisingWithNewDataResetsTheState()
    {
        using var host = TestHost.Start();
        var sa = Slug();
        // AnimationName and the track are set to different animations, so the last check can tell
        // which one lives on. After the second Load the new state plays "idle01", taken from
        // AnimationName, and "eating01" is gone with the old state.
        sa.AnimationName = "idle01";
        sa.AnimationState.SetAnimation(0, "eating01", false);
        var oldState = sa.AnimationState;
        Assert.True(sa.Load("RigAnims/Actors/Gloop/Gloop01_SkeletonData"));
        Assert.NotSame(oldState, sa.AnimationState);
        Assert.Equal("Gloop", sa.Skeleton.Data.Name);
        Assert.Equal("idle01", sa.AnimationState.ToString());
    }
}
