using System.Numerics;
using Mossden.MiniGames;
using Mossden.Engine.Core;

namespace Mossden.Tests.MiniGames;

/// <summary>The falls runner's state numbers, for a stub game on the shared frame.</summary>
public enum StubState { Load, Tutorial, Intro, TransitionToPlay, Play, SlugBonus, Bonus, TransitionToEnd, End, Pause }

/// <summary>
/// A stand-in game on the level frame: after the tutorial card it plays at once with the HUD sliding
/// in; <see cref="EndRun"/> brings the result panel. The table of the game it stands for is chosen per test.
/// </summary>
public sealed class StubLevel : MiniGameLevel<StubState>
{
    public static MiniGameInfo nextInfo = MiniGameInfo.TanglerootFalls with { readsLayouts = false };

    public Transform slug;
    public int tutorialsRemoved;

    public StubLevel() : base(nextInfo) { }

    protected override Transform steeredCharacter => slug;

    protected override void OnTutorialRemoved()
    {
        tutorialsRemoved++;
        mGameState = StubState.Play;
        bgScript?.SetMoving(true);
        StartCoroutine(AddHud());
    }

    public void EndRun()
    {
        mGameState = StubState.End;
        StartCoroutine(RemoveHUD());
        StartCoroutine(MoveFinishedPanelIntoPlace());
    }

    public const string SceneName = "StubRun";

    public static void Build(Scene scene)
    {
        var go = new GameObject("Level");
        var level = go.AddComponent<StubLevel>();
        MiniGameFrameBuilder.Build(level);
        var slug = new GameObject("Slug");
        slug.transform.position = Vector3.Zero;
        level.slug = slug.transform;
        var bg = new GameObject("Background");
        level.background = bg;
        level.bgScript = bg.AddComponent<LoopScroller>();
        level.bgScript.scrollSpeed = 3f;
    }
}
