using System.Numerics;
using Mossden.Art;
using Mossden.Data;
using Mossden.Engine.Core;
using Mossden.Engine.Physics;
using Mossden.Engine.Platform;
using Mossden.Engine.Rendering;
using Mossden.Rooms;
using Mossden.Scenes;
using Mossden.Tests.Core;

namespace Mossden.Tests.Rooms;

/// <summary>
/// A headless floor scene over the game's loaded data, with the master scene's loader and sound. Slug and
/// food objects come from their templates; where a template is not in the game yet, a plain stand-in of
/// the same shape (sprite, box, sorter, drag) is registered.
/// </summary>
internal sealed class FloorHost : IDisposable
{
    public readonly GameHost game;
    public RoomLevel room => RoomLevel.room;
    public CameraScroll cam => CameraScroll.instance;

    public FloorHost(int tutorialStage = 9, int width = 1280, int height = 720, string withoutTemplate = null)
    {
        game = new GameHost(register: () =>
        {
            SceneRegistry.RegisterAll();
            SceneManager.Register("FloorBoot", 70, _ =>
            {
                new GameObject("AchievementsManager").AddComponent<AchievementsManager>();
                AppMasterBuilder.BuildSound();
                LoadingScreenBuilder.Build();
            });
        }, width: width, height: height);
        game.host.LoadScene("FloorBoot");
        game.host.Step();
        game.RunTask(LocalDB.Init());
        UserPrefsModel.tutorialStage = tutorialStage;
        foreach (var actor in ActorModel.actors.Values) StandInSlug(actor.actorName);
        // A template that makes no slug stands for one that is missing.
        if (withoutTemplate != null)
            Resources.RegisterTemplate("RigAnims/Actors/" + withoutTemplate + "/" + withoutTemplate, () => new GameObject(withoutTemplate));
        StandInFood();
    }

    /// <summary>Loads a floor scene and runs its first frame.</summary>
    public void Load(string floor)
    {
        game.host.LoadScene(floor);
        game.host.Step(2);
    }

    public void Step(int frames = 1) => game.host.Step(frames);

    public IReadOnlyList<string> logs => game.host.logs;

    /// <summary>Screen point (bottom-left origin) of a world point under the main camera.</summary>
    public static Vector2 Screen(Vector3 world)
    {
        var p = Camera.main.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    public static void StandInSlug(string name)
    {
        var path = "RigAnims/Actors/" + name + "/" + name;
        if (Resources.HasTemplate(path) || Mossden.Engine.Animations.RigLibrary.Exists(path)) return;
        Resources.RegisterTemplate(path, () =>
        {
            var go = new GameObject(name);
            Shape(go, ArtLibrary.Slug, new Vector2(2f, 2f));
            go.AddComponent<ActorController>().actorName = name;
            return go;
        });
    }

    public static void StandInFood()
    {
        if (Resources.HasTemplate(ConsumableController.TEMPLATE)) return;
        Resources.RegisterTemplate(ConsumableController.TEMPLATE, () =>
        {
            var go = new GameObject("Consumable");
            Shape(go, ArtLibrary.Mushroom, new Vector2(1f, 1f));
            go.AddComponent<ConsumableController>();
            return go;
        });
    }

    private static void Shape(GameObject go, string sprite, Vector2 size)
    {
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = SpriteLibrary.Load(sprite);
        sr.sortingLayerName = "Props";
        var box = go.AddComponent<BoxCollider2D>();
        box.isTrigger = true;
        box.size = size;
        go.AddComponent<SortObject>()._Renderer = sr;
        go.AddComponent<DragObject>();
    }

    public void Dispose() => game.Dispose();
}
