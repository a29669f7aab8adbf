/*
 * Runs the park as a chain of states: Update times the launch in Load, scrolls the chunks from
 * TransitionToPlay to TransitionToEnd and calls PlayEnding in End. The slug makes two of the
 * changes, calling StartScrolling at the top of its shot and setting Play when it lands.
 * GenerateChunk refills chunks that leave the bottom, and the number of refills, or levelTimer in
 * timed stages, moves currentStage on. Rings and hits change mTargetSpeed; mSpeed climbs towards
 * it and sets the scroll distance. StartEndSequence closes the run.
 */
using System.Collections;
using System.Numerics;
using Mossden.Core;
using Mossden.Data;
using Mossden.Engine.Animations;
using Mossden.Engine.Audio;
using Mossden.Engine.Core;
using Mossden.Engine.Platform;
using Mossden.Engine.Rendering;
using Mossden.Engine.UI;

namespace Mossden.MiniGames.EmberspringPark;

/// <summary>
/// The lava park runner: the volcano shoots the slug up, four 12-unit chunks scroll down past it and a
/// stage machine fills each recycled chunk with coins, bricks, black blocks and speed rings. At speed
/// 100 the slug takes its fired form; a bonus stage may follow before the result panel.
/// </summary>
public class ESParkLevel : MiniGameLevel<ESParkGameState>
{
    public enum ChunkStage { Stage0 = 0, Stage1 = 1, Stage2 = 2, Stage3 = 3, Stage4 = 4, Stage5 = 5, Stage6 = 6, Bonus = 7, End = 8 }

    public const float SPEED_RATE = 25f;
    public const float ChunkSpacing = 12f;
    public const float RecycleBelow = -24f;
    public const float StartChunkGone = -26f;

    public ChunkStage currentStage = ChunkStage.Stage0;
    public int stageCount;
    public List<GameObject> chunkList;
    public GameObject levelChunk;
    public GameObject startChunk;
    public ESParkCharacter character;
    public SkeletonAnimation volcanoBlastAnimation;
    public AnimationState volcanoBlastAnimState;
    public GameObject volcanoSmokeAnimation;
    public ParticleSystem speedLines;
    public float levelTimer;
    /// <summary>
    /// Whole second of the last timed ring. -1 matches no second, so a ring can already come at 0.
    /// </summary>
    public float lastBoostTime = -1f;
    public bool useTimer;
    /// <summary>
    /// True when the next AlternatingStep is to lay a ring. ChangeStage leaves it and
    /// lastBoostPlacement as they are.
    /// </summary>
    public bool isBoost = true;
    public int lastBoostPlacement = -1;
    public float volcanoShakeDelay = 0.2f;
    public bool volcanoStarted;
    public int startDelay = 2;
    public float startTimer;
    public float mSpeed;
    public float mTargetSpeed = 45f;
    public ParticleManager mCoinParticles, mBrickParticles, mBlockParticles;

    // Rings come every few seconds: their waits are made once.
    private static readonly WaitForSeconds SpeedLinesTime = new(1.5f);

    /// <summary>
    /// Holds the behaviour of the chunk at the same index in chunkList; UpdateTiles relies on the
    /// two lists matching.
    /// </summary>
    private readonly List<ESParkChunkBehavior> chunks = new(4);
    /// <summary>
    /// Speed last written, in hundredths. The start value matches no real speed, so the first
    /// ShowSpeed writes.
    /// </summary>
    private int shownSpeed = int.MinValue;
    private bool endStarted;

    public ESParkLevel() : base(MiniGameInfo.EmberspringPark) { }

    protected override Transform steeredCharacter => character != null ? character.transform : null;

    protected override void Awake()
    {
        base.Awake();
        if (abandoned) return;
        Application.targetFrameRate = 60;
    }

    protected override IEnumerator PrepareGame(float offset)
    {
        if (volcanoBlastAnimation != null) volcanoBlastAnimState = volcanoBlastAnimation.state;
        bgScript = background != null ? background.GetComponent<LoopScroller>() : null;
        if (character != null)
        {
            // Needed before the launch: the slug reports the top of its shot and its landing
            // through this reference.
            character.currentLevel = this;
            character.positionOffset = offset;
        }
        chunkList = new List<GameObject>(4);
        chunks.Clear();
        for (int i = 0; i < 4; i++)
        {
            // With offset 0 the chunks start at 6.5, 18.5, 30.5 and 42.5. Each has its own depth
            // i, which UpdateTiles keeps when it moves a chunk to the top.
            var chunk = Instantiate(levelChunk, new Vector3(0f, 6.5f + ChunkSpacing * i + offset, i), Quaternion.Identity);
            chunk.SetActive(true);
            chunkList.Add(chunk);
            chunks.Add(chunk.GetComponent<ESParkChunkBehavior>());
        }
        if (startChunk != null) startChunk.transform.position += new Vector3(0f, offset, 0f);
        yield break;
    }

    // ---- every frame

    protected override void Update()
    {
        base.Update();
        if (abandoned) return;
        float dt = Time.deltaTime;
        // Climbs by 25 / 3, about 8.3 a second, and stops at the target, so the 5 added by a ring
        // take 0.6 seconds.
        if (mSpeed < mTargetSpeed) mSpeed = Math.Min(mTargetSpeed, mSpeed + dt * SPEED_RATE / 3f);
        // Worked out once a frame so that chunks and particles move by the same distance.
        float d = ScrollDistance(dt);
        switch (mGameState)
        {
            case ESParkGameState.Load:
                LaunchStep(dt);
                break;
            case ESParkGameState.TransitionToPlay:
            case ESParkGameState.TransitionToEnd:
                UpdateTiles(d);
                break;
            case ESParkGameState.Play:
                UpdateTiles(d);
                PlayGame(dt, d);
                break;
            case ESParkGameState.End:
                PlayEnding();
                break;
        }
    }

    /// <summary>How far the world moves down this frame: 15.75 units a second at speed 45, 18.5 at 100.</summary>
    public float ScrollDistance(float dt) => dt * (mSpeed * 0.05f + 13.5f);

    /// <summary>
    /// Halves go to the even hundredth: 0.125 becomes 12.5, rounds to 12 and returns as 0.12.
    /// </summary>
    public static float Round2(float v) => (float)(Math.Round(v * 100.0, MidpointRounding.ToEven) / 100.0);

    private void LaunchStep(float dt)
    {
        startTimer += dt;
        // Load calls this each frame; the flag lets the rumble start once, after 0.2 seconds.
        if (!volcanoStarted && startTimer > volcanoShakeDelay)
        {
            volcanoStarted = true;
            PlaySound("startGame");
            Shaker()?.Shake(1.5f);
        }
        if (startTimer >= startDelay)
        {
            // Leaving Load stops Update from calling this method again, so the shot and both
            // coroutines start once.
            mGameState = ESParkGameState.Intro;
            character?.Shoot();
            StartCoroutine(IntroRamp());
            StartCoroutine(Launch());
        }
    }

    private static CameraShake Shaker() => Camera.main != null ? Camera.main.GetComponent<CameraShake>() : null;

    private IEnumerator IntroRamp()
    {
        // Adds 25 a second on top of the climb in Update. Math.Min lands on 45 exactly, which ends
        // the loop.
        while (mSpeed < 45f)
        {
            mSpeed = Round2(Math.Min(45f, mSpeed + SPEED_RATE * Time.deltaTime));
            ShowSpeed();
            yield return null;
        }
    }

    private IEnumerator Launch()
    {
        // The blast follows the shot by 0.2 seconds, and the HUD comes 1.5 seconds after that.
        yield return new WaitForSeconds(0.2f);
        Shaker()?.Shake();
        volcanoBlastAnimState?.SetAnimation(0, "animation", false);
        volcanoSmokeAnimation?.SetActive(false);
        yield return new WaitForSeconds(1.5f);
        StartCoroutine(AddHud());
    }

    /// <summary>The slug reached the top of its shot: the world starts to move.</summary>
    public void StartScrolling()
    {
        if (bgScript != null) bgScript.isMoving = true;
        StartCoroutine(RemoveStartChunk());
        mGameState = ESParkGameState.TransitionToPlay;
    }

    public void StartGame() => mGameState = ESParkGameState.Play;

    private IEnumerator RemoveStartChunk()
    {
        if (startChunk == null) yield break;
        var t = startChunk.transform;
        while (true)
        {
            // The start chunk is not in chunkList, so UpdateTiles does not move it. Using the same
            // ScrollDistance keeps it in step with the chunks above.
            t.position -= new Vector3(0f, ScrollDistance(Time.deltaTime), 0f);
            if (t.position.Y < StartChunkGone)
            {
                startChunk.SetActive(false);
                yield break;
            }
            yield return null;
        }
    }

    /// <summary>Moves the chunks down and refills each that has left the bottom, on top of the highest.</summary>
    public void UpdateTiles(float d)
    {
        // The highest of the moved chunks, even below 0: a step of more than a chunk (two leave the bottom
        // at once) would otherwise stack the refilled ones from 0 and open a gap under them.
        float highest = float.NegativeInfinity;
        var down = new Vector3(0f, d, 0f);
        for (int i = 0; i < chunkList.Count; i++)
        {
            var t = chunkList[i].transform;
            t.position -= down;
            if (t.position.Y > highest) highest = t.position.Y;
        }
        for (int i = 0; i < chunkList.Count; i++)
        {
            var t = chunkList[i].transform;
            var p = t.position;
            // A chunk at exactly -24 is recycled too. With chunks at -24.1, -12.1, -0.1 and 11.9,
            // the first one goes to 23.9.
            if (p.Y > RecycleBelow) continue;
            // Filled before it is moved: the contents are placed from the chunk's present height
            // and, as its children, rise with it. Moving the chunk first would also lift the old
            // contents into place before they are hidden.
            GenerateChunk(chunks[i]);
            highest += ChunkSpacing;
            t.position = new Vector3(0f, highest, p.Z);
        }
    }

    private void PlayGame(float dt, float d)
    {
        // The timer stands still outside Play, and until a timed stage has switched it on.
        if (useTimer) levelTimer += dt;
        ShowSpeed();
        // TransformToRush sets isRushForm before its first wait, which keeps later frames at this
        // speed from starting the change again.
        if (mSpeed >= 100f && character != null && !character.isRushForm) TransitionToBonus();
        var offset = new Vector3(0f, -d, 0f);
        mCoinParticles?.UpdateParticles(offset);
        mBlockParticles?.UpdateParticles(offset);
        mBrickParticles?.UpdateParticles(offset);
    }

    /// <summary>Writes the speed badge, only when the shown value changes.</summary>
    private void ShowSpeed()
    {
        if (speedText == null) return;
        // Compared in hundredths, so a smaller change in speed writes no text.
        int cents = (int)Math.Round(mSpeed * 100.0, MidpointRounding.ToEven);
        if (cents == shownSpeed) return;
        shownSpeed = cents;
        speedText.text = NumberText.Get(mSpeed);
    }

    /// <summary>One step of the End state's slow-down.</summary>
    public void PlayEnding() => mSpeed = Math.Max(0f, mSpeed - Time.deltaTime * SPEED_RATE / 10f);

    // ---- chunk content

    public void ChangeStage()
    {
        // The next stage counts its chunks and seconds from 0. lastBoostTime is not cleared here,
        // so Stage5 does that for itself.
        currentStage++;
        stageCount = 0;
        useTimer = false;
        levelTimer = 0f;
    }

    /// <summary>
    /// Includes both ends, where Rand.Range leaves out the upper one: RandomInt(0, 2) gives 0, 1 or
    /// 2.
    /// </summary>
    private static int RandomInt(int a, int b) => Rand.Range(a, b + 1);

    /// <summary>Clears a recycled chunk and fills it for the current stage.</summary>
    public void GenerateChunk(ESParkChunkBehavior chunk)
    {
        chunk.ResetCollideables();
        switch (currentStage)
        {
            case ChunkStage.Stage0:
            {
                // Keeps x below 6.5 even if the random value comes out as 6.5 itself.
                float x = Math.Min(Rand.Range(-6f, 6.5f), MathF.BitDecrement(6.5f));
                chunk.PlaceVerticalCoins(x);
                if (++stageCount >= 5) ChangeStage();
                break;
            }
            case ChunkStage.Stage1:
                // Of the five chunks, 0 and 3 have no case and stay empty.
                switch (stageCount)
                {
                    case 1: chunk.TripleBoost(); break;
                    case 2: chunk.PlaceCoins(coinData.GetPatternById(38)); break;
                    case 4: chunk.PlaceCoins(coinData.GetPatternById(RandomInt(0, 10))); break;
                }
                if (++stageCount > 4) ChangeStage();
                break;
            case ChunkStage.Stage2:
                // Seven chunks: four with blocks, one with a ring in lane 1, one with double coins
                // and an empty one.
                if (stageCount <= 3) chunk.GenerateBlockSection();
                else if (stageCount == 4) chunk.SendBoost(1);
                else if (stageCount == 5) chunk.PlaceDoubleVerticalCoins(0f);
                if (++stageCount >= 7) ChangeStage();
                break;
            case ChunkStage.Stage3:
                stageCount++;
                // Rings are due in seconds 0, 4, 8 and 12, and the first chunk recycled after 15
                // seconds ends the stage.
                TimedChunk(chunk, 4);
                if (levelTimer > 15f) ChangeStage();
                break;
            case ChunkStage.Stage4:
                // The first chunk stays empty as a pause; the next five go ring, coins, ring,
                // coins, ring.
                if (stageCount >= 1) AlternatingStep(chunk);
                if (++stageCount >= 6) ChangeStage();
                break;
            case ChunkStage.Stage5:
                // Drops the second left over from Stage3, as levelTimer now counts from 0 again.
                if (stageCount == 0) lastBoostTime = -1f;
                stageCount++;
                TimedChunk(chunk, 3);
                if (levelTimer > 16f) ChangeStage();
                break;
            case ChunkStage.Stage6:
                // isBoost is false after the last ring of Stage4, so these three chunks go coins,
                // ring, coins, and the first coins follow the lane of that ring.
                AlternatingStep(chunk);
                if (++stageCount >= 3)
                {
                    // A slug in rush form earns the bonus stage; for the calm form the run ends
                    // here.
                    if (character != null && character.isRushForm) ChangeStage();
                    else StartEndSequence();
                }
                break;
            case ChunkStage.Bonus:
                // The bonus is timed like the timed stages, so its ten seconds do run out.
                if (!useTimer) useTimer = true;
                PlacePattern(chunk);
                if (levelTimer > 10f) StartEndSequence();
                break;
        }
    }

    private void TimedChunk(ESParkChunkBehavior chunk, int every)
    {
        if (!useTimer) useTimer = true;
        // At speed 45 a chunk is recycled about every 0.76 seconds, so two can fall in one whole
        // second. With every at 4, a chunk at 4.1 gets the ring and one at 4.9 finds lastBoostTime
        // at 4 and gets a pattern.
        int t = (int)levelTimer;
        if (t % every == 0 && t != lastBoostTime)
        {
            chunk.SendBoost(RandomInt(0, 2));
            lastBoostTime = t;
        }
        else PlacePattern(chunk);
    }

    private void AlternatingStep(ESParkChunkBehavior chunk)
    {
        if (isBoost)
        {
            isBoost = false;
            lastBoostPlacement = RandomInt(0, 2);
            chunk.SendBoost(lastBoostPlacement);
        }
        else
        {
            isBoost = true;
            // Lanes 0, 1 and 2 give x -3, 0 and 3. Before the first ring the placement is -1 and
            // no coins are laid.
            if (lastBoostPlacement >= 0) chunk.PlaceDoubleVerticalCoins(-3f + 3f * lastBoostPlacement);
        }
    }

    public void PlacePattern(ESParkChunkBehavior chunk)
    {
        // True for 46 to 99, so 54 in 100 chunks get one of patterns 0 to 10. The others get 25 to
        // 32, and 29 in 100 of those also get blocks, about 13 in 100 overall.
        if (RandomInt(0, 99) > 45)
        {
            chunk.PlaceCoins(coinData.GetPatternById(RandomInt(0, 10)));
            return;
        }
        chunk.PlaceCoins(coinData.GetPatternById(RandomInt(25, 32)));
        if (RandomInt(0, 99) > 70)
        {
            int column = RandomInt(0, 2);
            int row = RandomInt(0, 2);
            // A cell missing from the layout gives null, which PlaceColliders takes as no blocks.
            chunk.PlaceColliders(collisionData.GetCollisionPlacement(column, row));
        }
    }

    // ---- speed

    public void BoostSpeed()
    {
        // Raises the target alone and lets mSpeed follow in Update. From 45 it takes eleven rings
        // without a hit to reach 100.
        mTargetSpeed += 5f;
        character?.SetAnimationBySpeed((int)mTargetSpeed);
        speedLines?.Play();
        StartCoroutine(StopSpeedLines());
        PlaySound("speedBoost");
    }

    private IEnumerator StopSpeedLines()
    {
        yield return SpeedLinesTime;
        speedLines?.Stop();
    }

    public void DecreaseSpeed()
    {
        // The lasting loss is 2 and the momentary one 5: at speed and target 45 a hit gives 40,
        // which climbs back to 43. A speed that falls below 20 sets both to 20, so speed 24 with
        // target 45 ends at 20 and 20.
        mTargetSpeed -= 2f;
        mSpeed -= 5f;
        if (mSpeed < 20f)
        {
            mSpeed = 20f;
            mTargetSpeed = 20f;
        }
        ShowSpeed();
        character?.SetAnimationBySpeed((int)mTargetSpeed);
        PlaySound("hitBlackBlock");
    }

    public void TransitionToBonus()
    {
        // Changes the slug's form and the music but not currentStage, which reaches Bonus after
        // Stage6. character must not be null; PlayGame checks it before calling.
        PlaySound("transform_3");
        SoundManager.instance?.StopMusic();
        SoundManager.instance?.PlayMusic(Clip("ESPTransformMusic"), true);
        StartCoroutine(character.TransformToRush());
        speedLines?.Play();
    }

    // ---- coins and effects

    public void BreakBlock(Vector3 position)
    {
        PlaySound("breakBricks");
        mBlockParticles?.CreateParticle(position);
    }

    public void HitBrick(Vector3 position)
    {
        PlaySound("breakBricks");
        mBrickParticles?.CreateParticle(position);
    }

    protected override void PlayCoinEffect(Vector3 position) => mCoinParticles?.CreateParticle(position);

    // ---- the end

    public void StartEndSequence()
    {
        // The Bonus stage can ask for the end with more than one chunk, and a second timer would
        // run the ending twice.
        if (endStarted) return;
        endStarted = true;
        StartCoroutine(TransitionEndTimer());
    }

    private IEnumerator TransitionEndTimer()
    {
        mGameState = ESParkGameState.TransitionToEnd;
        // GenerateChunk has no case for End, so chunks recycled from now on come back empty. The
        // three seconds below scroll about 47 units at speed 45, nearly the length of four chunks.
        currentStage = ChunkStage.End;
        float timer = 0f;
        while (true)
        {
            yield return null;
            timer += Time.deltaTime;
            if (timer >= 3f) break;
        }
        // Set before MovePlayerUp starts, so that a boost still on its way down sees End and stops
        // writing Y. Update also stops moving the chunks from here on.
        mGameState = ESParkGameState.End;
        if (character != null && character.isRushForm) SoundManager.instance?.StopMusic();
        PlaySound("finishGame");
        if (character != null) StartCoroutine(character.MovePlayerUp());
        StartCoroutine(RemoveHUD());
        StartCoroutine(MoveFinishedPanelIntoPlace());
        bgScript?.SetMoving(false);
    }

    // ---- pause

    protected override void OnPaused(ESParkGameState state)
    {
        // The slug's Update goes by its own flags and not by mGameState, so the pause has to be
        // passed on to it.
        if (character != null) character.isPaused = true;
    }

    protected override void OnResumed(ESParkGameState previous)
    {
        if (character != null) character.isPaused = false;
    }
}
