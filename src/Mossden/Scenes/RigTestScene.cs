using System.Numerics;
using Mossden.Art;
using Mossden.Data;
using Mossden.Engine.Animations;
using Mossden.Engine.Core;
using Mossden.Engine.Inputs;
using Mossden.Engine.Physics;
using Mossden.Engine.Platform;
using Mossden.Engine.Rendering;
using Mossden.Rooms;

namespace Mossden.Scenes;

/// <summary>
/// Developer scene for the slug rigs: one slug beside a trampoline. A tap on the slug shows the next hat,
/// W trains it on the trampoline, N (or every few seconds on its own) brings the next slug's rig.
/// Start it with --scene RigTestScene.
/// </summary>
public static class RigTestScene
{
    public const string Name = "RigTestScene";

    public static void Build(Scene scene)
    {
        GameRigs.RegisterAll();
        RoomObjectsBuilder.RegisterArt();
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        var camera = cam.AddComponent<Camera>();
        camera.orthographicSize = 5f;
        camera.backgroundColor = Palette.Tint(Palette.Sky, 0.5f);
        cam.transform.position = new Vector3(0f, 0f, -10f);

        var floor = new GameObject("Floor");
        var fsr = floor.AddComponent<SpriteRenderer>();
        var p = new PixelPainter(64, 16);
        p.RoundedRect(0, 0, 64, 16, 0, Palette.Sand, 0, default, Palette.Bark);
        fsr.sprite = p.ToSprite("RigTestFloor", new Vector2(0.5f, 1f), 3.2f);
        fsr.sortingLayerName = "Background";
        floor.transform.position = new Vector3(0f, -2.6f, 0f);

        var gear = new GameObject("trampoline");
        gear.transform.position = new Vector3(2.5f, -3.6f, 0f);
        var ganim = gear.AddComponent<SkeletonAnimation>();
        ganim.skeletonDataAsset = RigLibrary.Load(InteractableRigs.PathFor("trampoline"));
        ganim.AnimationName = "trampolineIdle01";
        ganim.sortingLayerName = "Props";
        var gbox = gear.AddComponent<BoxCollider2D>();
        gbox.isTrigger = true;
        gbox.size = new Vector2(2.6f, 1f);
        gbox.offset = new Vector2(0f, 0.5f);
        var trainer = gear.AddComponent<InteractableController>();
        trainer.label = "trampoline";
        trainer.startDelay = 0f;

        var slug = new GameObject("RigTestSlug");
        slug.transform.position = new Vector3(-2.5f, -2.6f, -1f);
        var anim = slug.AddComponent<SkeletonAnimation>();
        anim.AnimationName = "idle01";
        anim.loop = true;
        anim.sortingLayerName = "Props";
        anim.sortingOrder = 5;
        var box = slug.AddComponent<BoxCollider2D>();
        box.isTrigger = true;
        box.size = new Vector2(1.6f, 1.2f);
        var script = slug.AddComponent<MainControllerScript>();
        script.interactiveTarget = trainer;
        slug.AddComponent<RigCycler>().script = script;
    }

    /// <summary>Brings the next slug's rig on N, or on its own every few seconds while nothing trains.</summary>
    public sealed class RigCycler : Behaviour
    {
        public MainControllerScript script;
        public float every = 4f;
        private int index = -1;
        private float wait;

        protected override void Update()
        {
            var names = ActorModel.actors.Count > 0 ? ActorModel.actors.Keys.ToList() : new List<string> { "Fizzwick" };
            wait -= Time.deltaTime;
            bool busy = script.interactiveTarget.IsAlive() && script.interactiveTarget.interacting;
            if (index >= 0 && !Input.GetKeyDown(KeyCode.N) && (wait > 0f || busy)) return;
            wait = every;
            index = (index + 1) % names.Count;
            var anim = script.skeletonAnimation;
            script.Unbind();
            anim.skeletonDataAsset = RigLibrary.Load(GameRigs.SlugPath(names[index]));
            anim.AnimationName = "idle01";
            anim.Initialize(true);
            script.hatIndex = 0;
            script.Bind();
            // show the rig off: a hat at once, so a change of rig is plain to see
            for (int i = 0; i <= index % MainControllerScript.HAT_COUNT; i++) script.Tap();
        }
    }
}
