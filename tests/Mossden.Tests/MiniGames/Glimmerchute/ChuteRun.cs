using System.Numerics;
using Mossden.Core;
using Mossden.Data;
using Mossden.Engine.Core;
using Mossden.MiniGames.Glimmerchute;
using Mossden.Tests.Core;

namespace Mossden.Tests.MiniGames.Glimmerchute;

/// <summary>The game started headless at 1280 x 720 up to the title, then the ice slide loaded as the level select would.</summary>
internal sealed class ChuteRun : IDisposable
{
    public readonly GameHost game;
    public GlimmerchuteLevel level { get; private set; }

    public ChuteRun(string slug = "Fizzwick")
    {
        game = new GameHost(width: 1280, height: 720);
        game.host.LoadScene(0);
        game.StepUntilShown("CoverScene", 3000);
        var actor = ActorModel.GetActor(slug);
        if (actor != null) actor.scene = "Floor1";
        UserPrefsModel.activeActor = slug;
        UserPrefsModel.tutorialStage = 10;
    }

    public MeshRunner slug => level.character;

    /// <summary>Loads the level and waits until its how-to card has arrived.</summary>
    public GlimmerchuteLevel Enter()
    {
        LoadManager.LoadLevel("Glimmerchute", true, true);
        game.StepUntilShown("Glimmerchute");
        level = EngineObject.FindObjectOfType<GlimmerchuteLevel>();
        game.StepUntil(() => level.canStart, 600);
        return level;
    }

    /// <summary>Taps the card away and waits until play runs.</summary>
    public void StartPlaying()
    {
        game.host.Tap(new Vector2(640, 360));
        game.StepUntil(() => level.mGameState == GChuteGameState.Play, 300);
    }

    public void Dispose() => game.Dispose();
}
