/*
 * Drives a run as a state machine: Update reads the keys, then advances the current state, and
 * states without a case there wait for something else to move them on. Load places the slug and
 * opens the tutorial, whose removal starts Play. Play ends either when its time is up or when
 * MeshRunner calls EnterBonusRound, which leads through a short transition to Bonus. Both ways end
 * in FinishRun, which stops the scenery and camera and brings in the result panel.
 */
using System.Collections;
using Mossden.Core;
using Mossden.Engine.Audio;
using Mossden.Engine.Core;
using Mossden.Engine.Inputs;
using Mossden.Engine.Rendering;
using Mossden.Engine.UI;

namespace Mossden.MiniGames.Glimmerchute;

/// <summary>
/// The ice slide's run: 50 seconds on the hills, or, once the slug has turned into its fired form, 27
/// seconds of bonus flight and a 3-second end; the speed and coin readouts, then the result panel.
/// </summary>
public class GlimmerchuteLevel : MiniGameLevel<GChuteGameState>, IMiniGameRun
{
    public const string Key = "glimmerchute";
    public const int TOTAL_LEVEL_TIME = 50;
    public const int TOTAL_BONUS_TIME = 27;
    public const string TransformMusic = "GChuteTransformMusic";

    public float levelTimer, bonusTimer, transitionTimer;
    public float startSpeed;
    public MeshRunner character;
    public TerrainManager mTerrainManager;
    public ParticleSystem speedLines;
    public LoopScroller BGScriptFar, BGScriptNear;

    private bool keyHeld;

    public GlimmerchuteLevel() : base(MiniGameInfo.Glimmerchute) { }

    protected override void FirstFrame()
    {
        TakeHudTexts();
        mGameState = GChuteGameState.Load;
        // The backgrounds get no scroll speed until StartGame sets them moving and UpdatePlay
        // feeds them one.
        if (BGScriptNear != null) BGScriptNear.scrollSpeed = 0f;
        if (BGScriptFar != null) BGScriptFar.scrollSpeed = 0f;
        BuildSoundLibrary();
        SoundManager.instance?.PlayMusic(bgMusic, true);
    }

    protected override void Update()
    {
        if (abandoned) return;
        ReadKeys();
        switch (mGameState)
        {
            case GChuteGameState.Load: SetStartValues(); break;
            case GChuteGameState.Play: UpdatePlay(); break;
            case GChuteGameState.TransitionToBonus: UpdateTransition(); break;
            case GChuteGameState.Bonus: UpdateBonus(); break;
        }
    }

    /// <summary>Space or Down is a held finger; Enter presses next once it shows.</summary>
    private void ReadKeys()
    {
        bool held = Input.GetKey(KeyCode.Space) || Input.GetKey(KeyCode.DownArrow);
        // Only a change between held and released reaches the slug, so holding a key doesn't
        // restart the force and its animation each frame. The press that closes the tutorial
        // therefore has to be released before a new one can dive.
        if (held && !keyHeld) character?.TurnOnForce();
        else if (!held && keyHeld) character?.TurnOffForce();
        keyHeld = held;
        if (Input.GetKeyDown(KeyCode.Return))
        {
            var next = endingPanel?.nextButton;
            if (next != null && next.activeInHierarchy) SaveAndExit();
        }
    }

    /// <summary>
    /// Runs for a single frame, since it leaves Load itself. The start point is asked for here
    /// rather than in FirstFrame, and without a character or terrain the placing is skipped but the
    /// tutorial still opens.
    /// </summary>
    private void SetStartValues()
    {
        if (character != null && mTerrainManager != null)
        {
            var start = mTerrainManager.GetStartPoint();
            character.SetStartPosition(start.X, start.Y);
        }
        mGameState = GChuteGameState.Tutorial;
        StartCoroutine(ShowTutorial());
    }

    protected override void OnTutorialRemoved() => StartGame();

    public void StartGame()
    {
        // The body must be released from its kinematic hold before the upward impulse, or the
        // impulse would not move it.
        character?.StartGame();
        character?.AddImpulse(0f, 20f);
        mGameState = GChuteGameState.Play;
        BGScriptFar?.SetMoving(true);
        BGScriptNear?.SetMoving(true);
        StartCoroutine(AddHud());
    }

    private void UpdatePlay()
    {
        levelTimer += Time.deltaTime;
        // FinishRun changes the state, so it isn't reached again from here; the rest of this
        // method still runs once more and refreshes the readout.
        if (levelTimer >= TOTAL_LEVEL_TIME) FinishRun();
        startSpeed = character != null ? character.GetSpeed() : 0f;
        if (speedText != null) speedText.text = Readout(startSpeed);
        float vx = character != null ? character.GetVelocityX() : 0f;
        // Maps forward speed to scroll speed: 20 gives 1, 45 gives 4 and 70 gives 7, with slower
        // runs held at 1. The far layer moves at half of that, which gives depth.
        float n = Math.Max(1f, (vx - 20f) / 50f * 6f + 1f);
        BGScriptNear?.UpdateSpeed(n);
        BGScriptFar?.UpdateSpeed(n * 0.5f);
    }

    private void UpdateTransition()
    {
        transitionTimer += Time.deltaTime;
        if (speedLines != null && !speedLines.isPlaying) speedLines.Play();
        if (transitionTimer >= 0.5f)
        {
            // Leaving the state here means GoBonusMode is called once per transition.
            mGameState = GChuteGameState.Bonus;
            mTerrainManager?.GoBonusMode();
        }
    }

    private void UpdateBonus()
    {
        bonusTimer += Time.deltaTime;
        // In the bonus the shown speed is a count of its own, not the body's velocity: from 65 it
        // grows by 2 a second, to about 119 after 27 seconds.
        startSpeed += 2f * Time.deltaTime;
        if (speedText != null) speedText.text = Readout(startSpeed);
        // isEndTransition also guards the coroutine: Bonus keeps updating during the 3-second end,
        // and without the flag a new EndDelay would start each frame.
        if (bonusTimer >= TOTAL_BONUS_TIME && mTerrainManager != null && !mTerrainManager.isEndTransition)
        {
            mTerrainManager.isEndTransition = true;
            StartCoroutine(EndDelay());
        }
    }

    private IEnumerator EndDelay()
    {
        yield return new WaitForSeconds(3f);
        FinishRun();
    }

    private void FinishRun()
    {
        PlaySound("finishGame");
        BGScriptFar?.SetMoving(false);
        BGScriptNear?.SetMoving(false);
        // With End set, Update advances no timer, and an EnterBonusRound that arrives late is
        // turned away.
        mGameState = GChuteGameState.End;
        character?.StopCameraFollow();
        StartCoroutine(RemoveHUD());
        StartCoroutine(MoveFinishedPanelIntoPlace());
    }

    /// <summary>The slug has turned into its fired form: the bonus begins, once, and only during the run.</summary>
    public void EnterBonusRound()
    {
        // A transformation finishing after the run has ended starts nothing.
        if (mGameState != GChuteGameState.Play) return;
        PlaySound("transform_3");
        SoundManager.instance?.StopMusic();
        SoundManager.instance?.PlayMusic(Clip(TransformMusic), true);
        mGameState = GChuteGameState.TransitionToBonus;
        // Seeds the count that UpdateBonus raises. MeshRunner sets the body to a velocity of 25 at
        // this moment, so the readout of 101 doesn't come from the physics.
        startSpeed = 65f;
        if (speedText != null) speedText.text = Readout(65f);
    }

    /// <summary>The speed readout: 20 reads 20, 65 reads 101; never below 1.</summary>
    public static string Readout(float speed)
    {
        double r = ((double)speed - 20.0) / 50.0 * 90.0 + 20.0;
        return NumberText.Get((float)Math.Max(1.0, r));
    }

    public new bool readyToStart => canStart && tutorialPanel != null && tutorialPanel.activeSelf;

    /// <summary>
    /// True only once the slug's height limits are set; the first part of the bonus, before
    /// rushReady, can't be steered.
    /// </summary>
    public new bool steeringNow => mGameState == GChuteGameState.Bonus && character != null && character.rushReady;

    public new bool nextShown => endingPanel?.nextButton != null && endingPanel.nextButton.activeInHierarchy;

    /// <summary>On the hills the finger dives while the slug runs downhill and lets go uphill.</summary>
    public bool? holdNow => mGameState == GChuteGameState.Play && character?.mRigidBody != null
        ? character.mRigidBody.velocity.Y < 0f
        : null;

    public bool wandersUpAndDown => true;

    public void Pause() => CheckPaused();

    public void Exit() => ExitGame();

    public void LoadManager_onBackPressed() => Exit();

    protected override void OnPaused(GChuteGameState state) => character?.Pause();

    protected override void OnResumed(GChuteGameState previous) => character?.UnPause();
}
