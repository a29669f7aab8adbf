using System.Numerics;
using Mossden.Core;
using Mossden.Data;
using Mossden.Engine.Core;
using Mossden.Engine.Physics;
using Mossden.MiniGames;
using Mossden.Tests.Core;

namespace Mossden.Tests.MiniGames;

/// <summary>The game started headless up to the title, then the falls runner loaded as the level select would, in portrait.</summary>
internal sealed class FallsRun : IDisposable
{
    public readonly GameHost game;
    public TanglerootFallsLevel level { get; private set; }

    /// <param name="slug">The active slug ("" for none); it lives on the first floor.</param>
    public FallsRun(bool tutorial = false, string slug = "Fizzwick")
    {
        game = new GameHost();
        game.host.LoadScene(0);
        game.StepUntilShown("CoverScene", 3000);
        var actor = ActorModel.GetActor(slug);
        if (actor != null) actor.scene = "Floor1";
        UserPrefsModel.activeActor = slug;
        UserPrefsModel.tutorialStage = tutorial ? 0 : 10;
    }

    public TRFallsCharacter slug => level.character;

    /// <summary>Loads the level and waits until its how-to card is up.</summary>
    public TanglerootFallsLevel Enter()
    {
        LoadManager.LoadLevel("TanglerootFalls", true, false);
        game.StepUntilShown("TanglerootFalls");
        level = EngineObject.FindObjectOfType<TanglerootFallsLevel>();
        game.StepUntil(() => level.readyToStart, 600);
        return level;
    }

    /// <summary>Taps the card away and waits until the slug has fallen in and play runs.</summary>
    public void StartPlaying()
    {
        game.host.Tap(new Vector2(360, 640));
        game.StepUntil(() => level.mGameState == TRFallsGameState.Play, 900);
    }

    /// <summary>The slug passes through everything (for runs that must not be hit).</summary>
    public void Untouchable()
    {
        foreach (var c in slug.GetComponentsInChildren<Collider2D>(true)) c.enabled = false;
    }

    public void Dispose() => game.Dispose();
}
