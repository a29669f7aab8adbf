using System.Numerics;
using Mossden.Engine.Animations;
using Mossden.Engine.Core;
using Mossden.MiniGames.Glimmerchute;

namespace Mossden.Tests.MiniGames.Glimmerchute;

/// <summary>The ice slide's slug in a real run: which way it faces and when leaving the ground transforms it.</summary>
[Collection("Engine")]
public class ChuteSlugTests
{
    /// <summary>From the tail to the head of a shown skeleton, in world units.</summary>
    private static Vector2 TailToHead(SkeletonAnimation anim)
    {
        var sk = anim.skeleton;
        sk.UpdateWorldTransform();
        Vector3 World(string bone)
        {
            var t = sk.FindBone(bone).WorldTransform.Translation;
            return anim.transform.TransformPoint(new Vector3(t, 0f));
        }
        var d = World("head") - World("tail");
        return new Vector2(d.X, d.Y);
    }

    [Fact]
    public void The_slug_faces_the_way_it_slides_and_then_flies()
    {
        using var run = new ChuteRun();
        run.Enter();
        run.StartPlaying();
        run.game.host.StepSeconds(3f);
        var slug = run.slug;
        Assert.True(slug.mRigidBody.velocity.X > 1f);
        Assert.True(Vector2.Dot(TailToHead(slug.calmAnimation), Vector2.Normalize(slug.mRigidBody.velocity)) > 0.5f * TailToHead(slug.calmAnimation).Length());

        slug.mRigidBody.velocity = new Vector2(80f, 0f);
        slug.ContactEnded();
        run.game.StepUntil(() => slug.rushReady, 120);
        Assert.True(TailToHead(slug.rushAnimation).X > 0f, "the fired form flies head first");
        Assert.Equal(25f, slug.mRigidBody.velocity.X, 3);
    }

    [Theory]
    [InlineData(61.99f, false, false)]
    [InlineData(62f, false, false)]    // exactly the limit is not fast enough
    [InlineData(62.01f, false, true)]
    [InlineData(80f, false, true)]
    [InlineData(80f, true, false)]     // the run is over
    public void A_contact_ends_into_the_fired_form_only_above_62(float speed, bool over, bool transforms)
    {
        using var run = new ChuteRun();
        var level = run.Enter();
        run.StartPlaying();
        var slug = run.slug;
        slug.gameOver = over;
        slug.mRigidBody.velocity = new Vector2(speed, 0f);
        Assert.Equal(speed, slug.GetSpeed());
        slug.ContactEnded();
        Assert.Equal(transforms, slug.transformStarted);
        // slowed at once, so the slide itself can't leave a crest fast meanwhile
        slug.mRigidBody.velocity = Vector2.Zero;
        run.game.host.StepSeconds(1.1f);
        Assert.Equal(transforms, slug.isRush);
        Assert.Equal(transforms ? GChuteGameState.TransitionToBonus : GChuteGameState.Play, level.mGameState);
    }
}
