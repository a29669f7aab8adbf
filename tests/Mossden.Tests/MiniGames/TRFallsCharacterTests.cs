/*
 * Checks the falls runner's slug against a headless game. Apart from the plain skin lookup, a test
 * opens a FallsRun, calls Enter to get the level, sets the slug or the slices by hand, and reads
 * the result back after a call or a stepped frame. The slug takes its height from a screen offset
 * and its sideways limit from the slices, and a contact also changes the level's speed, coins,
 * particles and camera shake. The class sits in the "Engine" collection, so xUnit does not run it
 * in parallel with other tests there that use the same static engine state.
 */
using System.Numerics;
using Mossden.Data;
using Mossden.Engine.Core;
using Mossden.Engine.Physics;
using Mossden.Engine.Rendering;
using Mossden.MiniGames;

namespace Mossden.Tests.MiniGames;

/// <summary>The falls runner's slug: its forms and skin, heights, wall bounds, contacts and centring.</summary>
[Collection("Engine")]
public sealed class TRFallsCharacterTests
{
    /// <summary>
    /// Ice and Water share Blue, while an unlisted element such as "Cheese", an empty one and null
    /// all end in Pink, so the lookup must accept null without throwing.
    /// </summary>
    [Theory]
    [InlineData("Fire", "Red")]
    [InlineData("Ice", "Blue")]
    [InlineData("Water", "Blue")]
    [InlineData("Plant", "Green")]
    [InlineData("Air", "WhiteBlue")]
    [InlineData("Electricity", "Yellow")]
    [InlineData("Cheese", "Pink")]
    [InlineData("", "Pink")]
    [InlineData(null, "Pink")]
    public void The_transformation_takes_the_colour_of_the_element(string element, string skin) =>
        Assert.Equal(skin, TRFallsCharacter.SkinFor(element));

    [Fact]
    public void With_no_active_slug_the_default_slug_flies_in_pink()
    {
        using var run = new FallsRun(slug: "");
        run.Enter();
        // The "(Clone)" suffix is stripped so that only the name of the skeleton's source object
        // is compared.
        Assert.Equal("Webbin", run.slug.calmSkeleton.name.Replace("(Clone)", ""));
        Assert.Equal("Pink", run.slug.transformSkin);
        Assert.Empty(run.game.host.errors);
    }

    [Fact]
    public void A_slug_missing_from_the_game_data_flies_with_default_colliders_and_pink()
    {
        // A name with no record is a case to survive: it leaves a log line and fallback values,
        // and the host's error list must stay empty.
        using var run = new FallsRun(slug: "Nobody");
        run.Enter();
        var slug = run.slug;
        Assert.Contains(run.game.host.logs, l => l.Contains("[TRFallsCharacter] No slug 'Nobody'"));
        Assert.Equal("Pink", slug.transformSkin);
        // The skin is read from the skeleton as well, since transformSkin only holds the chosen
        // name and would not show whether it was applied.
        Assert.Equal("Pink", slug.transformAnimation.skeleton.Skin?.Name);
        Assert.Equal(CalmshapeMeta.DEFAULT_RADIUS, slug.calmSkeleton.GetComponent<CircleCollider2D>().radius);
        Assert.Equal(new Vector2(RushshapeMeta.DEFAULT_X_SIZE, RushshapeMeta.DEFAULT_Y_SIZE), slug.rushSkeleton.GetComponent<BoxCollider2D>().size);
        Assert.Empty(run.game.host.errors);
    }

    [Fact]
    public void A_known_slug_takes_its_collider_records_and_the_shared_templates()
    {
        using var run = new FallsRun();
        run.Enter();
        var slug = run.slug;
        // The expected radius comes from the same game data the slug reads, so retuning the record
        // does not break this test.
        var calm = ActorModel.GetActor("Fizzwick").GetCalmMeta(TRFallsCharacter.GameKey);
        var circle = slug.calmSkeleton.GetComponent<CircleCollider2D>();
        Assert.Equal(calm.radius, circle.radius);
        Assert.NotNull(slug.calmSkeleton.GetComponent<EquipHandler>());
        Assert.False(slug.rushSkeleton.GetComponent<BoxCollider2D>().isTrigger);
        Assert.False(slug.rushSkeleton.activeSelf);
        // 40 rig units make about 1.2 world units.
        Assert.Equal(0.03f, slug.calmSkeleton.transform.lossyScale.X, 4);
        foreach (var name in MiniGameSlugs.animations) Assert.NotNull(slug.calmAnimation.skeleton.Data.FindAnimation(name));
    }

    /// <summary>
    /// The flying height is the offset plus 7.65, so an offset of -2.07 gives 5.58. The landing
    /// heights subtract the offset instead: they move the opposite way.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-2.07f)]
    [InlineData(-3.37f)]
    public void Heights_follow_the_screen_offset(float offset)
    {
        using var run = new FallsRun();
        var level = run.Enter();
        var slug = run.slug;
        slug.init(level, offset);
        Assert.Equal(offset + 7.65f, slug.currentPosY, 3);
        Assert.Equal(offset + 7.65f, slug.transform.position.Y, 3);

        slug.positionOffset = offset;
        // Starts 0.01 above the line at -9.62 minus the offset, so that one frame is enough to
        // finish the landing 3 units lower. With -2.07 the slug starts at -7.54 and ends at
        // -10.55.
        slug.transform.position = new Vector3(0f, -9.62f - offset + 0.01f, 0f);
        slug.Land(0f);
        run.game.host.Step();
        Assert.False(slug.isLanding);
        Assert.Equal(-12.62f - offset, slug.transform.position.Y, 3);
        Assert.Equal("splash01", level.mSplashAnimation.state.GetCurrent(0)?.Animation?.Name);
    }

    [Fact]
    public void The_slice_above_bounds_the_slug_and_the_bound_outlasts_it()
    {
        using var run = new FallsRun();
        var level = run.Enter();
        var slug = run.slug;
        var chunks = level.chunkList;
        // Every slice is first moved far below, so that only the one placed next can bound the
        // slug.
        foreach (var c in chunks) c.transform.position = new Vector3(0f, -200f, c.transform.position.Z);
        var chunk = level.chunkBehaviours[0];
        chunk.FirstInit(6f);
        // The slice has a half width of 6 and sits 3 units above the slug. The slug is held to
        // 4.5, which is 1.5 inside the wall, so a start at 8 is pulled back to 4.5.
        chunks[0].transform.position = new Vector3(0f, slug.currentPosY + 3f, 0f);
        slug.isAlive = true;
        slug.transform.position = new Vector3(8f, slug.currentPosY, 0f);
        run.game.host.Step();
        Assert.Equal(4.5f, slug.transform.position.X, 3);

        // With no slice near any more, the last bound of 4.5 must still hold, and on the left side
        // too: -8 becomes -4.5.
        chunks[0].transform.position = new Vector3(0f, -200f, 0f);
        slug.transform.position = new Vector3(-8f, slug.currentPosY, 0f);
        run.game.host.Step();
        Assert.Equal(-4.5f, slug.transform.position.X, 3);
        Assert.Equal(4.5f, slug.boundingOffset, 3);
    }

    [Theory]
    [InlineData(false, "MushroomCollision")]
    [InlineData(true, "MushroomCollision")]
    [InlineData(false, "Pickup")]
    [InlineData(true, "Pickup")]
    public void Contacts_by_form_and_tag(bool rush, string tag)
    {
        using var run = new FallsRun();
        var level = run.Enter();
        var slug = run.slug;
        var chunk = level.chunkBehaviours[1];
        var other = tag == "Pickup" ? chunk.coinList[0] : chunk.collidableList[0];
        // Activated by hand so that the later checks can tell a contact that hides the object from
        // one that leaves it shown.
        other.SetActive(true);
        slug.isRushForm = rush;
        level.mSpeed = 50f;
        var shake = Camera.main.GetComponent<CameraShake>();
        // The slug is pushed 0.7 below its flying height and tilted by 0.3 radians, so that the
        // two checks after the contact prove Collide restores both, whatever the form or tag.
        slug.transform.position = new Vector3(1f, slug.currentPosY - 0.7f, 0f);
        slug.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.3f);

        slug.Collide(other);

        Assert.Equal(slug.currentPosY, slug.transform.position.Y, 4);
        Assert.Equal(Quaternion.Identity, slug.transform.rotation);
        if (tag == "Pickup")
        {
            Assert.False(other.activeSelf);
            // A coin counts once as a pickup and adds 1 to the coins, in either form, and costs no
            // speed.
            Assert.Equal(1, level.coinPickups);
            Assert.Equal(1f, level.currentCoins);
            Assert.Equal(50f, level.mSpeed);
        }
        else if (rush)
        {
            // In rush form the mushroom is removed with one particle effect, and neither speed nor
            // camera is disturbed.
            Assert.False(other.activeSelf);
            Assert.Single(level.mShroomParticles.mActiveParticles);
            Assert.Equal(50f, level.mSpeed);
            Assert.False(shake.shaking);
        }
        else
        {
            Assert.True(other.activeSelf);
            // In calm form the hit costs 2 of the 50 speed, and the mushroom stays visible.
            Assert.Equal(48f, level.mSpeed);
            Assert.True(shake.shaking);
            Assert.Equal("hit01", slug.calmAnimState.GetCurrent(0)?.Animation?.Name);
        }
    }

    [Theory]
    [InlineData(0.05f, 1, 1)]
    [InlineData(-3f, 35, 38)]
    public void Centring_snaps_near_the_middle_and_glides_from_afar(float x, int minFrames, int maxFrames)
    {
        using var run = new FallsRun();
        var level = run.Enter();
        var slug = run.slug;
        slug.transform.position = new Vector3(x, slug.currentPosY, 0f);
        level.StartCoroutine(slug.MoveToCenter());
        // The wait ends only on exactly zero, so the glide has to finish on the centre and not
        // merely close to it.
        int frames = run.game.StepUntil(() => slug.transform.position.X == 0f, 120);
        // The lower limit is one less because a coroutine can do its first part as it starts: from
        // 0.05 the slug may already be centred after 0 frames. From -3 the accepted range is 34 to
        // 38.
        Assert.InRange(frames, minFrames - 1, maxFrames);
    }
}
