using System.Numerics;
using Mossden.Art;
using Mossden.Data;
using Mossden.Engine.Backends;
using Mossden.Engine.Core;
using Mossden.Engine.Physics;
using Mossden.Engine.Rendering;
using Mossden.Rooms;
using Mossden.Tests.Data;
using Mossden.UI;

namespace Mossden.Tests.Rooms;

/// <summary>
/// A small room on the stepped clock with the shipped game data: a camera of half height 5, the floor
/// controller, the HUD and the room camera, and slugs made from their templates.
/// </summary>
internal sealed class RoomFixture : IDisposable
{
    public const string Scene = "TestRoom";
    public readonly TestHost host;
    public readonly DataFolder data;
    public RoomLevel room;
    public UIController hud;
    public Camera camera;

    public RoomFixture(int floor = 1, int tutorialStage = 10)
    {
        host = TestHost.Start(register: () =>
        {
            GameRigs.RegisterAll();
            SceneManager.Register(Scene, 1, _ =>
            {
                var cam = new GameObject("Main Camera") { tag = "MainCamera" };
                camera = cam.AddComponent<Camera>();
                camera.orthographicSize = 5f;
                cam.transform.position = new Vector3(0, 0, -10);
                room = new GameObject("Floor").AddComponent<RoomLevel>();
                room.FloorNum = floor;
                hud = new GameObject("HUD").AddComponent<UIController>();
                cam.AddComponent<CameraScroll>();
            });
        });
        data = new DataFolder();
        data.InitFresh();
        UserPrefsModel.tutorialStage = tutorialStage;
        ActorModel.xpModifier = 1f;
        host.LoadScene(Scene);
        host.Step(1);
    }

    public ActorModel Record(string name) => ActorModel.GetActor(name);

    /// <summary>A slug placed at a point, past its first frame.</summary>
    public ActorController Spawn(string name, Vector3 at)
    {
        var slug = ActorController.Create(name);
        Assert.NotNull(slug);
        slug.SetPosition(at, true);
        host.Step(1);
        return slug;
    }

    /// <summary>A trigger box in the room with a name and optionally a component.</summary>
    public GameObject Box(string name, Vector3 at, Vector2 size)
    {
        var go = new GameObject(name);
        go.transform.position = at;
        var box = go.AddComponent<BoxCollider2D>();
        box.size = size;
        box.isTrigger = true;
        return go;
    }

    public void Step(int frames = 1) => host.Step(frames);

    public void Dispose()
    {
        host.Dispose();
        data.Dispose();
    }
}
