using System.Numerics;
using Mossden.Data;
using Mossden.Engine.Audio;
using Mossden.Engine.Core;
using Mossden.Engine.Physics;
using Mossden.Engine.Rendering;
using Mossden.Rooms;
using Mossden.Scenes;
using Mossden.Tests.Core;
using Mossden.Tests.Engine.Audio;
using Mossden.UI;

namespace Mossden.Tests.Rooms;

/// <summary>
/// A small headless room over the shipped game data: a camera of half height 5, the floor controller with a
/// named clip for each room sound, the floor's HUD and the room camera, the master scene's sound service and
/// achievements keeper. Slugs come from their templates.
/// </summary>
internal sealed class RoomFixture : IDisposable
{
    public readonly GameHost game;
    public readonly FakeAudioDevice audio;
    public RoomLevel room => RoomLevel.room;
    public UIController hud => UIController.instance;

    public RoomFixture(int floor = 1, int tutorialStage = 10)
    {
        audio = FakeAudioDevice.Install();
        game = new GameHost(register: () =>
        {
            SceneRegistry.RegisterAll();
            SceneManager.Register("SlugBoot", 80, _ =>
            {
                new GameObject("AchievementsManager").AddComponent<AchievementsManager>();
                AppMasterBuilder.BuildSound();
                LoadingScreenBuilder.Build();
            });
            SceneManager.Register("SlugRoom", 81, scene =>
            {
                var cam = new GameObject("Main Camera") { tag = "MainCamera" };
                cam.transform.localPosition = new Vector3(0, 0, -10);
                cam.AddComponent<Camera>().orthographicSize = 5f;
                var level = new GameObject("Floor").AddComponent<RoomLevel>();
                level.FloorNum = floor;
                foreach (var f in typeof(RoomLevel).GetFields())
                    if (f.FieldType == typeof(AudioClip) && f.Name.EndsWith("_SFX"))
                        f.SetValue(level, new AudioClip(f.Name, new float[441]));
                HudBuilder.Build(scene);
            });
        });
        AudioSystem.device = audio;
        game.host.LoadScene("SlugBoot");
        game.host.Step();
        game.RunTask(LocalDB.Init());
        UserPrefsModel.tutorialStage = tutorialStage;
        ActorModel.xpModifier = 1f;
        game.host.LoadScene("SlugRoom");
        game.host.Step(2);
        // the room camera measures the view when it wakes, so it comes once the camera is live
        Camera.main.gameObject.AddComponent<CameraScroll>();
        game.host.Step();
    }

    public IReadOnlyList<string> logs => game.host.logs;
    public IReadOnlyList<string> errors => game.host.errors;

    /// <summary>Room sounds played so far, by clip name ("pickup_SFX", ...).</summary>
    public List<string> Sounds() =>
        audio.calls.Where(c => c.StartsWith("play ") && c.Contains("_SFX")).Select(c => c.Split(' ')[1]).ToList();

    public ActorModel Record(string name) => ActorModel.GetActor(name);

    /// <summary>A slug placed at a point, past its first frame.</summary>
    public ActorController Spawn(string name, Vector3 at)
    {
        var slug = ActorController.Create(name);
        Assert.NotNull(slug);
        slug.SetPosition(at, true);
        game.host.Step(1);
        return slug;
    }

    /// <summary>A trigger box in the room.</summary>
    public BoxCollider2D Box(string name, Vector3 at, Vector2 size)
    {
        var go = new GameObject(name);
        go.transform.position = at;
        var box = go.AddComponent<BoxCollider2D>();
        box.size = size;
        box.isTrigger = true;
        return box;
    }

    public void Step(int frames = 1) => game.host.Step(frames);

    private static Vector2 Screen(Vector2 world)
    {
        var p = Camera.main.WorldToScreenPoint(new Vector3(world, 0f));
        return new Vector2(p.X, p.Y);
    }

    /// <summary>A finger takes the slug (at its centre) and carries it to a point, still held.</summary>
    public void Carry(ActorController slug, Vector2 to, int frames = 6)
    {
        var from = new Vector2(slug.transform.position.X, slug.transform.position.Y);
        game.host.TouchDown(Screen(from));
        Step();
        for (int i = 1; i <= frames; i++)
        {
            game.host.TouchMove(Screen(Vector2.Lerp(from, to, i / (float)frames)));
            Step();
        }
    }

    /// <summary>The finger lifts.</summary>
    public void Release()
    {
        game.host.TouchUp();
        Step();
    }

    /// <summary>Steps until the slug has come to rest after a fall (or the frames run out).</summary>
    public void StepUntilLanded(ActorController slug, int max = 600) => game.StepUntil(() => !slug.dropped, max);

    public void Dispose()
    {
        game.Dispose();
        audio.Dispose();
    }
}
