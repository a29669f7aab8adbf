using Mossden.Core;
using Mossden.Data;
using Mossden.Engine.Core;
using Mossden.MiniGames;
using Mossden.Offers;
using Mossden.Scenes;
using Mossden.Tests.Core;

namespace Mossden.Tests.MiniGames;

/// <summary>
/// The game started headless up to the title, with the stub game's scene registered and a stand-in
/// rewarded-video service that answers when the test says.
/// </summary>
internal sealed class StubRun : IDisposable
{
    public readonly GameHost game;
    public readonly List<AdController.OnVideoComplete> videoListeners = new();
    public readonly List<string> videoRequests = new();
    public bool videoReady;

    public StubRun(MiniGameInfo info = null)
    {
        StubLevel.nextInfo = info ?? (MiniGameInfo.TanglerootFalls with { readsLayouts = false });
        game = new GameHost(register: () =>
        {
            SceneRegistry.RegisterAll();
            SceneManager.Register(StubLevel.SceneName, StubLevel.Build);
        });
        game.host.LoadScene(0);
        game.StepUntilShown("CoverScene", 3000);
        RewardedVideo.ready = () => videoReady;
        RewardedVideo.open = kind => videoRequests.Add(kind);
        RewardedVideo.listen = l => videoListeners.Add(l);
        RewardedVideo.unlisten = l => videoListeners.Remove(l);
    }

    public StubLevel level { get; private set; }

    /// <summary>Loads the stub game as the level select would and waits until it has settled.</summary>
    public StubLevel Enter(bool landscape = false)
    {
        LoadManager.LoadLevel(StubLevel.SceneName, true, landscape);
        game.StepUntilShown(StubLevel.SceneName);
        level = EngineObject.FindObjectOfType<StubLevel>();
        return level;
    }

    /// <summary>Waits for the tutorial card, taps the play area and waits until play runs.</summary>
    public void StartPlaying()
    {
        game.StepUntil(() => level.canStart, 300);
        game.host.Tap(new System.Numerics.Vector2(360, 300));
        game.StepUntil(() => level.mGameState == StubState.Play, 120);
    }

    /// <summary>Ends the run with the coins given and waits until the count-up is over.</summary>
    public void Finish(float coins)
    {
        level.currentCoins = coins;
        level.EndRun();
        game.StepUntil(() => level.endingPanel.nextButton.activeSelf, 900);
    }

    /// <summary>The video service answers every listener, as at the end of a video.</summary>
    public void AnswerVideo(bool watched)
    {
        foreach (var l in videoListeners.ToArray()) l(watched);
    }

    /// <summary>A slug of the game table that lives on a floor, made the active one.</summary>
    public ActorModel ActiveSlug(string floor = "Floor2")
    {
        var slug = ActorModel.GetActor("Fizzwick");
        slug.scene = floor;
        UserPrefsModel.activeActor = slug.actorName;
        return slug;
    }

    public void Dispose() => game.Dispose();
}
