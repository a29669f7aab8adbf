using System.Numerics;
using Mossden.Art;
using Mossden.Engine.Animations;
using Mossden.Engine.Core;
using Mossden.Engine.Physics;
using Mossden.Engine.Platform;

namespace Mossden.Rooms;

/// <summary>
/// The object template of one slug at "RigAnims/Actors/&lt;name&gt;/&lt;name&gt;": its rig on the "Props" layer, a box
/// collider the size of its body, the drag and depth-sort components and the slug component.
/// </summary>
internal static class SlugTemplate
{
    /// <summary>Registers the slug's template when its rig exists; false when there is neither.</summary>
    public static bool EnsureRegistered(string name)
    {
        if (string.IsNullOrEmpty(name)) return false;
        var path = GameRigs.SlugPath(name);
        if (Resources.HasTemplate(path)) return true;
        if (!RigLibrary.Exists(path)) return false;
        Resources.RegisterTemplate(path, () => Build(name, path));
        return true;
    }

    private static GameObject Build(string name, string path)
    {
        var asset = SkeletonDataAsset.Load(path);
        if (asset == null) return null;
        var look = SlugLooks.For(name);
        var go = new GameObject(name);
        var anim = go.AddComponent<SkeletonAnimation>();
        anim.skeletonDataAsset = asset;
        anim.AnimationName = "idle01";
        anim.loop = true;
        anim.sortingLayerName = "Props";
        var box = go.AddComponent<BoxCollider2D>();
        box.size = new Vector2(1.55f * look.size * look.stretch, 1.1f * look.size);
        go.AddComponent<DragObject>();
        go.AddComponent<SortObject>();
        go.AddComponent<ActorController>().actorName = name;
        return go;
    }
}
