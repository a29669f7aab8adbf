/*
 * Checks the order in which different kinds of renderer are drawn. Sorting order decides first,
 * and among equals the larger z is drawn earlier, so the smallest z ends on top.
 */
using System.Numerics;
using Mossden.Engine.Animations;
using Mossden.Engine.Backends;
using Mossden.Engine.Core;
using Mossden.Engine.Rendering;

namespace Mossden.Tests.Engine.Rendering;

[Collection("Engine")]
public class DrawOrderTests
{
    [Fact]
    public void SkeletonsMeshesParticlesAndSpritesThatTieSortByZNearestLast()
    {
        using var host = TestHost.Start();
        T Make<T>(string name, float z, int order = 0) where T : Renderer, new()
        {
            var go = new GameObject(name);
            go.transform.position = new Vector3(0, 0, z);
            var r = go.AddComponent<T>();
            r.sortingOrder = order;
            return r;
        }
        var slug = Make<SkeletonAnimation>("Slug", -8f);
        slug.skeletonDataAsset = SkeletonDataAsset.Load(GameRigWebbin());
        var sprite = Make<SpriteRenderer>("Food", -9f);
        sprite.sprite = Sprite.Create(new Texture2D(4, 4));
        Make<MeshRenderer>("Terrain", 0f);
        Make<ParticleSystem>("Sparkles", -3f);
        Make<SkeletonAnimation>("Held", 5f, order: 10); // a higher order draws over everything nearer

        var order = new List<Component>();
        Graphics.GetDrawOrder(order);
        // By z the first four run 0, -3, -8, -9. Held has the largest z, 5, yet comes last because
        // its order is 10.
        Assert.Equal(new[] { "Terrain", "Sparkles", "Slug", "Food", "Held" }, order.Select(c => c.name));

        slug.transform.position = new Vector3(0, 0, -10);  // the slug steps in front of the food
        // The same list is passed again, and the five names expected below show that it is
        // refilled and not added to.
        Graphics.GetDrawOrder(order);
        Assert.Equal(new[] { "Terrain", "Sparkles", "Food", "Slug", "Held" }, order.Select(c => c.name));
        // A size above one unit shows that the slug's rig really loaded.
        Assert.True(slug.bounds.size.X > 1f);
    }

    /// <summary>The game registers its rigs at start-up; these engine tests borrow a slug's.</summary>
    private static string GameRigWebbin()
    {
        Mossden.Art.GameRigs.RegisterAll();
        return "RigAnims/Actors/Webbin/Webbin";
    }
}
