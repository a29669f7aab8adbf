using System.Numerics;
using Mossden.Core;
using Mossden.Data;
using Mossden.Engine.Core;
using Mossden.MiniGames;
using Mossden.MiniGames.EmberspringPark;
using Mossden.Scenes;
using Mossden.Tests.Core;

namespace Mossden.Tests.MiniGames.EmberspringPark;

/// <summary>The game started headless in portrait and the lava park entered, waiting on its tutorial card.</summary>
internal sealed class ESParkTestRun : IDisposable
{
    public readonly GameHost game;
    public readonly ESParkLevel level;

    public ESParkTestRun(string activeSlug = "Fizzwick", int seed = 1)
    {
        game = new GameHost(register: SceneRegistry.RegisterAll, width: 720, height: 1280);
        game.host.LoadScene(0);
        game.StepUntilShown("CoverScene", 3000);
        RewardedVideo.ready = () => false;
        if (activeSlug != null)
        {
            var slug = ActorModel.GetActor(activeSlug);
            if (slug != null) slug.scene = "Floor2";
            UserPrefsModel.activeActor = activeSlug;
        }
        UserPrefsModel.tutorialStage = 10;
        Rand.Seed(seed);
        LoadManager.LoadLevel(SceneRegistry.EmberspringPark, true, false);
        game.StepUntilShown(SceneRegistry.EmberspringPark);
        level = EngineObject.FindObjectOfType<ESParkLevel>();
        game.StepUntil(() => level.canStart, 600);
        Rand.Seed(seed);
    }

    public ESParkChunkBehavior chunk => level.chunkList[0].GetComponent<ESParkChunkBehavior>();

    /// <summary>A run in play with the slug landed at its resting height.</summary>
    public static ESParkTestRun Resting()
    {
        var run = new ESParkTestRun();
        var slug = run.level.character;
        var p = slug.transform.position;
        slug.transform.position = new Vector3(0f, slug.restingHeight, p.Z);
        slug.isAlive = true;
        run.level.mGameState = ESParkGameState.Play;
        return run;
    }

    /// <summary>Puts a ring of the first chunk (lane 0, 1 or 2) round the slug, which takes it on the next physics step.</summary>
    public void TakeRing(int lane)
    {
        var c = chunk;
        var ring = lane switch { 0 => c.boostRing, 1 => c.seconBoostRing, _ => c.thirdBoostRing };
        ring.SetActive(false);
        ring.transform.position = level.character.calmSkeleton.transform.position;
        ring.SetActive(true);
    }

    /// <summary>What a chunk shows: active coins, bricks, blocks and the lanes of its active rings.</summary>
    public static (List<GameObject> coins, List<GameObject> bricks, List<GameObject> blocks, List<int> rings) Shown(ESParkChunkBehavior c)
    {
        var rings = new List<int>();
        if (c.boostRing.activeSelf) rings.Add(0);
        if (c.seconBoostRing.activeSelf) rings.Add(1);
        if (c.thirdBoostRing.activeSelf) rings.Add(2);
        return (c.coinList.FindAll(g => g.activeSelf), c.brickList.FindAll(g => g.activeSelf), c.collidableList.FindAll(g => g.activeSelf), rings);
    }

    public void Dispose() => game.Dispose();
}
