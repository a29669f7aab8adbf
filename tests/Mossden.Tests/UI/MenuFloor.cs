/*
 * Takes a test through the title scene to a real floor and offers helpers for stepping, tapping
 * and finding slug rows. The constructor returns only when the floor is showing, so ui and room
 * can be used straight away. Dispose ends the game host.
 */
using System.Numerics;
using Mossden.Core;
using Mossden.Data;
using Mossden.Engine.Core;
using Mossden.Engine.Rendering;
using Mossden.Rooms;
using Mossden.Tests.Core;
using Mossden.UI;

namespace Mossden.Tests.UI;

/// <summary>A real floor scene with the tutorial done, reached through the title like a player.</summary>
internal sealed class MenuFloor : IDisposable
{
    public readonly GameHost game = new();
    public UIController ui => UIController.instance;
    public RoomLevel room => RoomLevel.room;

    /// <summary>
    /// The before action runs after the stage is set to 10, so it can choose another stage or
    /// change loaded data while the floor is not yet built.
    /// </summary>
    public MenuFloor(string floor = "Floor1", Action before = null)
    {
        game.host.LoadScene(0);
        game.StepUntilShown("CoverScene", 3000);
        UserPrefsModel.tutorialStage = 10;
        before?.Invoke();
        LoadManager.LoadLevel(floor, true, true);
        game.StepUntilShown(floor);
        game.host.Step(5);
    }

    public void Step(int frames = 1) => game.host.Step(frames);

    public Vector2 ScreenPointOf(GameObject go)
    {
        var p = Camera.main.WorldToScreenPoint(go.transform.position);
        return new Vector2(p.X, p.Y);
    }

    public void Tap(GameObject go)
    {
        game.host.Tap(ScreenPointOf(go));
        Step(2);
    }

    /// <summary>
    /// First throws when no row has that name, so the slug list must already be filled.
    /// </summary>
    public SlugListElement Row(string slug) => ui.slugScroller.listElements.First(e => e.name == slug);

    public void Dispose() => game.Dispose();
}
