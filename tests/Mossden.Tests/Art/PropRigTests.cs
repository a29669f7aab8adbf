/*
 * Checks the rigs that PropRig builds, a cloud that plays once and a chest, by driving a
 * SkeletonAnimation through host frames and reading its state, slots and bones. Each test starts
 * its own host, gives the component a SkeletonDataAsset and only then uses its AnimationState or
 * Skeleton.
 */
using System.Numerics;
using Mossden.Art;
using Mossden.Engine.Animations;
using Mossden.Engine.Backends;
using Mossden.Engine.Core;

namespace Mossden.Tests.Art;

[Collection("Engine")]
public class PropRigTests
{
    [Fact]
    public void APoofPuffsUpThenVanishesAndReadsAsZeroSize()
    {
        using var host = TestHost.Start();
        var sa = new GameObject("Poof").AddComponent<SkeletonAnimation>();
        sa.skeletonDataAsset = new SkeletonDataAsset("Poof", PropRig.BuildCloud("Poof", Color.white));
        int completes = 0;
        sa.AnimationState.Complete += (s, t, n) =>
        {
            completes++;
            // The name tells which animation ended: the end of "animation" starts "idle", while
            // the end of "idle" is only counted, which gives the two completions expected below.
            if (s.ToString() == "animation") s.SetAnimation(0, "idle", false);
        };
        sa.AnimationState.SetAnimation(0, "animation", false);
        host.Step(18);
        Assert.True(sa.bounds.size.X > 1f);
        host.Step(40);
        Assert.Equal(2, completes);
        Assert.Equal("idle", sa.AnimationState.ToString());
        Assert.Equal(0f, sa.bounds.size.X, 3);
    }

    [Fact]
    public void APropGlowsWhileOpenOrWorkingAndNotAtRest()
    {
        using var host = TestHost.Start();
        var sa = new GameObject("Chest").AddComponent<SkeletonAnimation>();
        sa.skeletonDataAsset = new SkeletonDataAsset("Chest", PropRig.Build("Chest", Color.white, new Vector2(1, 0.6f)));
        var glow = sa.Skeleton.FindSlot("glow01");
        // The slot has to be empty before anything plays, so that the attachment found later can
        // only come from "open01".
        Assert.Null(glow.Attachment);
        sa.AnimationState.SetAnimation(0, "open01", false);
        host.Step(30);
        Assert.NotNull(glow.Attachment);
        Assert.True(sa.Skeleton.FindBone("lid").Rotation > 30f);
        sa.AnimationState.SetAnimation(0, "idle01", true);
        host.Step(10); // past the rig's mix time
        Assert.Null(glow.Attachment);
        foreach (var n in new[] { "treadmillIdleUL01", "treadmillStartOL01", "treadmillLoopUL01", "treadmillEndOL01" })
            Assert.True(sa.Skeleton.Data.FindAnimation(n).Duration > 0f, n);
    }
}
