using System.Numerics;
using Mossden.Art;
using Mossden.Data;
using Mossden.Engine.Animations;
using Mossden.Engine.Core;
using Mossden.Engine.Physics;
using Mossden.Engine.Platform;

namespace Mossden.MiniGames;

/// <summary>
/// The mini-game slug templates all three games share, at "RigAnims/MiniGames/Actors/&lt;name&gt;/&lt;name&gt;"
/// (resting form: circle collider and <see cref="EquipHandler"/>) and the same path + "_rush" (fired form:
/// box collider). The rigs are drawn in the collider data's units, so each template is scaled to make
/// 40 rig units about 1.2 world units.
/// </summary>
public static class MiniGameSlugs
{
    /// <summary>The animations every mini-game slug answers.</summary>
    public static readonly string[] animations = ["idle01", "jump02", "flying01", "flyingFast01", "hit01", "victory01"];

    public const int SortingOrder = 30;

    /// <summary>Registers the templates of every slug of the game data and of the default slug.</summary>
    public static void RegisterAll()
    {
        Ensure(TRFallsCharacter.DefaultSlug);
        foreach (var name in ActorModel.actors.Keys) Ensure(name);
    }

    /// <summary>Registers both templates of one slug (once).</summary>
    public static void Ensure(string name)
    {
        if (string.IsNullOrEmpty(name)) return;
        var path = GameRigs.MiniGamePath(name);
        if (Resources.HasTemplate(path)) return;
        Resources.RegisterTemplate(path, () => Build(name, path, false));
        Resources.RegisterTemplate(path + "_rush", () => Build(name, path + "_rush", true));
    }

    /// <summary>A copy of the slug's template at a world pose, made a child of <paramref name="parent"/> keeping that pose, on layer 0.</summary>
    public static GameObject Make(string name, bool rush, Vector3 position, Quaternion rotation, Transform parent)
    {
        Ensure(name);
        var template = Resources.Load<GameObject>(GameRigs.MiniGamePath(name) + (rush ? "_rush" : ""));
        if (template == null) return null;
        var go = EngineObject.Instantiate(template, position, rotation);
        if (parent != null) go.transform.SetParent(parent, true);
        go.layer = 0;
        return go;
    }

    private static GameObject Build(string name, string path, bool rush)
    {
        var asset = SkeletonDataAsset.Load(path);
        if (asset == null) return null;
        var go = new GameObject(name + (rush ? "_rush" : ""));
        go.transform.localScale = new Vector3(GameRigs.MiniGameTemplateScale, GameRigs.MiniGameTemplateScale, 1f);
        var anim = go.AddComponent<SkeletonAnimation>();
        anim.skeletonDataAsset = asset;
        anim.AnimationName = "idle01";
        anim.loop = true;
        anim.sortingOrder = SortingOrder;
        if (rush)
        {
            var box = go.AddComponent<BoxCollider2D>();
            box.size = new Vector2(RushshapeMeta.DEFAULT_X_SIZE, RushshapeMeta.DEFAULT_Y_SIZE);
        }
        else
        {
            var circle = go.AddComponent<CircleCollider2D>();
            circle.radius = 40f;
            go.AddComponent<EquipHandler>();
        }
        return go;
    }
}
