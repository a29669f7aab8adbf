/*
 * Checks that an object copied with Instantiate shares no live state with the one it was copied
 * from. One scene object is given a collider, body, skeleton animation, particle system and mesh,
 * runs for two frames and is then copied. The test changes or moves the copy, looks at the
 * original, and at last destroys the original to see that the copy lives on. Overlap queries at
 * the two positions tell which collider is where.
 */
using System.Numerics;
using Mossden.Engine.Animations;
using Mossden.Engine.Backends;
using Mossden.Engine.Core;
using Mossden.Engine.Physics;
using Mossden.Engine.Rendering;

namespace Mossden.Tests.Engine.Physics;

/// <summary>Copies made by Instantiate (templates) get bodies, shapes, skeletons and particles of their own.</summary>
[Collection("Engine")]
public class CloneTests
{
    [Fact]
    public void InstantiatedTemplatesDoNotShareRuntimeState()
    {
        using var host = TestHost.Start();
        var template = new GameObject("Coin");
        template.transform.position = new Vector3(0, 0, 0);
        var box = template.AddComponent<BoxCollider2D>();
        box.isTrigger = true;
        box.size = new Vector2(1, 1);
        template.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        var look = template.AddComponent<SkeletonAnimation>();
        look.skeletonDataAsset = SkeletonDataAsset.Load(GameRigWebbin());
        look.AnimationName = "idle01";
        var ps = template.AddComponent<ParticleSystem>();
        template.AddComponent<MeshFilter>().mesh.vertices = new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitY };
        // The original runs first, so the copy is taken from an object already in use rather than
        // from a fresh one.
        host.Step(2);

        var copy = EngineObject.Instantiate(template, new Vector3(5, 0, 0), Quaternion.Identity);
        host.Step(2);
        var copyBox = copy.GetComponent<BoxCollider2D>();
        Assert.True(copyBox.isTrigger);
        Assert.Same(box, Physics2D.OverlapPoint(Vector2.Zero));
        Assert.Same(copyBox, Physics2D.OverlapPoint(new Vector2(5, 0)));

        copy.transform.position = new Vector3(9, 0, 0);
        // Frames must pass between moving the object and the overlap queries, which look for the
        // collider at its new place.
        host.Step(2);
        Assert.Same(box, Physics2D.OverlapPoint(Vector2.Zero));   // the original did not move with it
        Assert.Same(copyBox, Physics2D.OverlapPoint(new Vector2(9, 0)));

        var copyLook = copy.GetComponent<SkeletonAnimation>();
        Assert.NotSame(look.Skeleton, copyLook.Skeleton);
        Assert.NotSame(look.AnimationState, copyLook.AnimationState);
        Assert.Equal("idle01", copyLook.AnimationState.ToString());
        // Changes the slot on the copy's skeleton only; the same slot on the original must stay
        // empty.
        copyLook.Skeleton.SetAttachment("hat1", "hat2");
        Assert.Null(look.Skeleton.FindSlot("hat1").Attachment);

        // Both arrays have three vertices, so the count would not reveal sharing; the original's
        // first vertex still being zero does.
        copy.GetComponent<MeshFilter>().mesh.vertices = new[] { Vector3.One, Vector3.One, Vector3.One };
        Assert.Equal(3, template.GetComponent<MeshFilter>().mesh.vertexCount);
        Assert.Equal(Vector3.Zero, template.GetComponent<MeshFilter>().sharedMesh.vertices[0]);

        // Destroying the original must not take the copy's collider or particles with it.
        EngineObject.Destroy(template);
        host.Step(2);
        Assert.Same(copyBox, Physics2D.OverlapPoint(new Vector2(9, 0)));
        Assert.True(copy.GetComponent<ParticleSystem>().IsAlive());
        Assert.Empty(host.errors);
    }

    /// <summary>The game registers its rigs at start-up; these engine tests borrow a slug's.</summary>
    private static string GameRigWebbin()
    {
        // The rigs have to be registered before the returned path is loaded; calling this method
        // in the argument of Load keeps that order.
        Mossden.Art.GameRigs.RegisterAll();
        return "RigAnims/Actors/Webbin/Webbin";
    }
}
