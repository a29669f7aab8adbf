/*
 * Runs the falls as a state machine: Update lets the base class work first, then calls the step
 * that fits mGameState, and the steps choose the next state. DoIntro starts the jump, StartGame
 * opens play, PlayGame branches to the slug-coin run or the bonus, and PlayEnding brings up the
 * pool and ends the run. Each running step turns the speed into a scroll distance, moves the four
 * slices and refills those that leave at the top. chunkList and chunks share their indexes, and
 * PrepareGame must have filled both before a running step is called.
 */
using System.Collections;
using System.Numerics;
using Mossden.Core;
using Mossden.Engine.Animations;
using Mossden.Engine.Core;
using Mossden.Engine.Platform;
using Mossden.Engine.Rendering;

namespace Mossden.MiniGames;

/// <summary>
/// The falls runner: the slug dives off a cliff top down an endless gorge of four recycled slices while the
/// world scrolls up past it. Speed rises all run; at 32 s a run of slug-coin slices passes, at 100 the slug
/// turns into its fired form, and at 50 s (55 s in the bonus) a pool rises and the slug splashes in.
/// </summary>
public class TanglerootFallsLevel : MiniGameLevel<TRFallsGameState>
{
    public const float SPEED_RATE = 2.5f;
    public const float ChunkHeight = 12f;
    public const float RecycleHeight = 24f;

    public List<GameObject> chunkList;
    public GameObject levelChunk;
    public GameObject cliffTop;
    public GameObject fallsPool;
    public TRFallsCharacter character;
    /// <summary>
    /// Seconds of play, counted in PlayGame and PlayBonus but not in SendSlugCoins, so the
    /// slug-coin run takes nothing from the 50 seconds.
    /// </summary>
    public float levelTimer;
    public float endingTimer;
    public bool mSendPool;
    public float mSpeed;
    public GameObject mSplashObject;
    public SkeletonAnimation mSplashAnimation;
    public AnimationState mSplashAnimState;
    /// <summary>
    /// The next play slice must lie within one column of this. Slug-coin and bonus slices leave it
    /// alone, unlike lastChunkColumn.
    /// </summary>
    public int lastCol;
    public int emptyRows;
    public GameObject rushSpeedParticleObject;
    public ParticleSystem rushSpeedParticle;
    public ParticleManager mCoinParticles, mShroomParticles;
    public bool slugCoinMode;
    public int slugCoinCount;

    /// <summary>The column, row and coin pattern (-1: none) the last filled chunk got.</summary>
    public int lastChunkColumn, lastChunkRow, lastCoinId = -1;

    private TRFallsChunkBehavior[] chunks = [];

    public IReadOnlyList<TRFallsChunkBehavior> chunkBehaviours => chunks;

    public TanglerootFallsLevel() : base(MiniGameInfo.TanglerootFalls) { }

    protected override Transform steeredCharacter => character != null ? character.transform : null;

    // ---- loading

    protected override IEnumerator PrepareGame(float offset)
    {
        rushSpeedParticle = rushSpeedParticleObject?.GetComponent<ParticleSystem>();
        rushSpeedParticle?.Stop();
        bgScript = background?.GetComponent<LoopScroller>();
        mSplashAnimation = mSplashObject?.GetComponent<SkeletonAnimation>();
        character?.init(this, offset);
        chunkList = new List<GameObject>(4);
        if (cliffTop != null) cliffTop = Instantiate(cliffTop, new Vector3(0f, offset + 10.07f, 0f), Quaternion.Identity);
        float[] walls = [6f, 7f, 8.5f];
        chunks = new TRFallsChunkBehavior[4];
        for (int i = 0; i < 4; i++)
        {
            // With offset 0 the slices start at y -1.88, -13.88, -25.88 and -37.88, one height
            // apart; z is the index, and recycling keeps it.
            var chunk = Instantiate(levelChunk, new Vector3(0f, offset - 1.88f - ChunkHeight * i, i), Quaternion.Identity);
            chunkList.Add(chunk);
            chunks[i] = chunk.GetComponent<TRFallsChunkBehavior>();
            if (i < 3) chunks[i].FirstInit(walls[i]);
        }
        if (fallsPool != null) fallsPool = Instantiate(fallsPool, new Vector3(0f, -56f, 5f), Quaternion.Identity);
        if (mSplashObject != null) mSplashObject.transform.position += new Vector3(0f, -offset, 0f);
        yield break;
    }

    protected override void PlayCoinEffect(Vector3 position) => mCoinParticles?.CreateParticle(position);

    // ---- called by the slug

    public void StartGame()
    {
        bgScript?.SetMoving(true);
        mGameState = TRFallsGameState.Play;
    }

    /// <summary>
    /// A hit costs 2, which is 0.8 s of gain at SPEED_RATE. The slow animation uses the same limit
    /// of 90 as GainSpeed, so a hit at 91 gives 89 and ends the fast flight.
    /// </summary>
    public void DecreaseSpeed()
    {
        PlaySound("hit_mushroom");
        mSpeed -= 2f;
        if (mSpeed < 90f) character?.SetSlowAnimation();
        if (mSpeed < 0f) mSpeed = 0f;
        ShowSpeed();
    }

    public void DestroyShroom(Vector3 position)
    {
        PlaySound("rush_hit_mushroom");
        mShroomParticles?.CreateParticle(position);
    }

    public void CreateSplash()
    {
        PlaySound("waterEnd");
        if (character != null && character.isRushForm)
        {
            SoundManager.instance?.StopMusic();
            SoundManager.instance?.PlayMusic(bgMusic, true);
        }
        if (mSplashAnimation != null)
        {
            mSplashAnimState = mSplashAnimation.state;
            // Removing the handler first leaves one subscribed even after a second splash;
            // removing one that isn't there does nothing.
            mSplashAnimState.Complete -= AnimationComplete;
            mSplashAnimState.Complete += AnimationComplete;
            mSplashAnimState.SetAnimation(0, "splash01", false);
        }
        StartCoroutine(MoveFinishedPanelIntoPlace());
    }

    public void AnimationComplete(AnimationState state, int trackIndex, int loopCount)
    {
        // The name test lets only the splash lead on to the looping ripples; a completion of the
        // ripples themselves doesn't restart them.
        if (state.GetCurrent(0)?.Animation?.Name == "splash01") state.SetAnimation(0, "ripples01", true);
    }

    // ---- the frame step

    protected override void Update()
    {
        base.Update();
        if (abandoned) return;
        switch (mGameState)
        {
            case TRFallsGameState.Intro: DoIntro(); break;
            case TRFallsGameState.Play: PlayGame(Time.deltaTime); break;
            case TRFallsGameState.SlugBonus: SendSlugCoins(Time.deltaTime); break;
            case TRFallsGameState.Bonus: PlayBonus(Time.deltaTime); break;
            case TRFallsGameState.TransitionToEnd: PlayEnding(Time.deltaTime); break;
        }
    }

    public void DoIntro()
    {
        // Changing the state first makes this a one-time step: TransitionToPlay has no case in
        // Update, so the level waits there until StartGame is called.
        mGameState = TRFallsGameState.TransitionToPlay;
        PlaySound("slugJump");
        character?.Jump();
        StartCoroutine(AddHud());
    }

    private void GainSpeed(float dt)
    {
        mSpeed += dt * SPEED_RATE;
        if (mSpeed >= 90f && character != null && !character.isFlyingFast) character.SetFastAnimation();
    }

    /// <summary>Rounds the speed to hundredths (half to even), shows it and gives the frame's scroll.</summary>
    private float ShowAndScroll(float dt)
    {
        ShowSpeed();
        return Scroll(dt);
    }

    private void ShowSpeed()
    {
        // The rounded value is stored, not just displayed, so the next gain builds on whole
        // hundredths: 10.00 plus 0.0417 from a 1/60 s frame becomes 10.04.
        mSpeed = (float)Math.Round(mSpeed, 2, MidpointRounding.ToEven);
        speedText?.SetNumber(mSpeed);
    }

    /// <summary>
    /// A speed of 0 still scrolls 13.5 units a second and 100 scrolls 18.5, so a 12-unit slice
    /// passes in about 0.89 s or 0.65 s.
    /// </summary>
    private float Scroll(float dt) => dt * (mSpeed * 0.05f + 13.5f);

    public void PlayGame(float dt)
    {
        levelTimer += dt;
        if (levelTimer > 50f) mGameState = TRFallsGameState.TransitionToEnd;
        else if (levelTimer > 32f && !slugCoinMode)
        {
            slugCoinMode = true;
            mGameState = TRFallsGameState.SlugBonus;
        }
        GainSpeed(dt);
        // This test comes after the timer's, so it overrides a state chosen above: at 50.01 s with
        // a speed of 100 the run goes into the bonus, which lasts until the timer passes 55 s. The
        // return skips this frame's scroll.
        if (mSpeed >= 100f && character != null && !character.isRushForm)
        {
            mGameState = TRFallsGameState.Bonus;
            PlaySound("transform_3");
            SoundManager.instance?.StopMusic();
            SoundManager.instance?.PlayMusic(Clip("TRFallsTransformMusic"), true);
            StartCoroutine(character.TransformToRush());
            rushSpeedParticle?.Play();
            return;
        }
        float scroll = ShowAndScroll(dt);
        mCoinParticles?.UpdateParticles(new Vector3(0f, scroll, 0f));
        if (cliffTop != null && cliffTop.activeSelf)
        {
            float y = cliffTop.transform.position.Y + scroll;
            if (y >= RecycleHeight) cliffTop.SetActive(false);
            else cliffTop.transform.position = new Vector3(0f, y, cliffTop.transform.position.Z);
        }
        ScrollAndRecycle(scroll, Generator.Play);
    }

    public void SendSlugCoins(float dt)
    {
        GainSpeed(dt);
        float scroll = ShowAndScroll(dt);
        mCoinParticles?.UpdateParticles(new Vector3(0f, scroll, 0f));
        ScrollAndRecycle(scroll, Generator.SlugBonus);
        // Checked after the recycling, so the run ends in the frame that fills the seventh slice.
        // A speed past 100 gained here waits for PlayGame to start the bonus.
        if (slugCoinCount >= 7) mGameState = TRFallsGameState.Play;
    }

    public void PlayBonus(float dt)
    {
        levelTimer += dt;
        GainSpeed(dt);
        if (levelTimer > 55f) mGameState = TRFallsGameState.TransitionToEnd;
        float scroll = ShowAndScroll(dt);
        var move = new Vector3(0f, scroll, 0f);
        mCoinParticles?.UpdateParticles(move);
        mShroomParticles?.UpdateParticles(move);
        ScrollAndRecycle(scroll, Generator.Bonus);
    }

    public void PlayEnding(float dt)
    {
        endingTimer += dt;
        float scroll = Scroll(dt);
        var move = new Vector3(0f, scroll, 0f);
        mCoinParticles?.UpdateParticles(move);
        mShroomParticles?.UpdateParticles(move);
        // Clearing canControlCharacter makes this happen once; otherwise both coroutines would be
        // started again every frame.
        if (endingTimer >= 1.5f && canControlCharacter)
        {
            canControlCharacter = false;
            if (character != null) StartCoroutine(character.MoveToCenter());
            StartCoroutine(RemoveHUD());
        }
        float lowest = MoveChunks(scroll);
        if (mSendPool)
        {
            var p = fallsPool.transform.position;
            if (p.Y + scroll >= -10.72f - startingOffset)
            {
                mGameState = TRFallsGameState.End;
                character?.Land(mSpeed);
                bgScript?.SetMoving(false);
                rushSpeedParticle?.Stop();
            }
            else fallsPool.transform.position = new Vector3(p.X, p.Y + scroll, p.Z);
            // Returning here skips the recycling: another slice, stacked 12 below the lowest,
            // would come in above the pool, which hangs 20.81 below it.
            return;
        }
        for (int i = 0; i < chunkList.Count; i++)
        {
            var t = chunkList[i].transform;
            if (t.position.Y < RecycleHeight) continue;
            GenerateEndingChunk(chunks[i]);
            lowest -= ChunkHeight;
            t.position = new Vector3(0f, lowest, t.position.Z);
            if (endingTimer > 1f && fallsPool != null && !mSendPool)
            {
                var p = fallsPool.transform.position;
                // A slice just stacked at -23.8 puts the pool at -44.61; both then rise by the
                // same scroll, so the gap holds.
                fallsPool.transform.position = new Vector3(0f, lowest - 20.81f, p.Z);
                mSendPool = true;
            }
        }
    }

    // ---- scrolling and chunk content

    public enum Generator { Play, SlugBonus, Bonus, Ending }

    /// <summary>Moves every chunk up by the scroll; the lowest chunk y afterwards.</summary>
    private float MoveChunks(float scroll)
    {
        // Counted from the chunks alone: starting from 0 would open a gap below a long frame's climb.
        float lowest = float.PositiveInfinity;
        for (int i = 0; i < chunkList.Count; i++)
        {
            var t = chunkList[i].transform;
            var p = t.position;
            float y = p.Y + scroll;
            t.position = new Vector3(0f, y, p.Z);
            if (y < lowest) lowest = y;
        }
        return lowest;
    }

    /// <summary>Moves the chunks up, then refills each one that has left at the top and stacks it below the lowest.</summary>
    public int ScrollAndRecycle(float scroll, Generator generator)
    {
        // All slices move before any is tested, so lowest is the true bottom of the stack. With
        // slices at 24.2, 12.2, 0.2 and -11.8, the first goes to -23.8, one height under the last.
        float lowest = MoveChunks(scroll);
        int recycled = 0;
        for (int i = 0; i < chunkList.Count; i++)
        {
            var t = chunkList[i].transform;
            if (t.position.Y < RecycleHeight) continue;
            var chunk = chunks[i];
            // Filling comes before the move below: mushrooms and coins placed now are children of
            // the slice and travel with it, while coin rows placed in later frames read its new
            // height.
            switch (generator)
            {
                case Generator.Play: GeneratePlayChunk(chunk); break;
                case Generator.SlugBonus: GenerateSlugBonusChunk(chunk); slugCoinCount++; break;
                case Generator.Bonus: GenerateBonusChunk(chunk); break;
                default: GenerateEndingChunk(chunk); break;
            }
            lowest -= ChunkHeight;
            t.position = new Vector3(0f, lowest, t.position.Z);
            recycled++;
        }
        return recycled;
    }

    public void GeneratePlayChunk(TRFallsChunkBehavior chunk)
    {
        int column = GetNewColumn();
        int row;
        // Draws under 40 of 100 take a row from GetNewRow. After two slices from the other branch
        // emptyRows is 2 and this one is taken without a draw, so the other never runs three times
        // in a row.
        if (emptyRows > 1 || Rand.Range(0, 100) < 40)
        {
            emptyRows = 0;
            row = GetNewRow(column);
        }
        else
        {
            emptyRows++;
            // GetNewRow and GetNewCoinId treat row 0 of column 1 as an ordinary row, so an empty
            // slice moves to column 0 instead.
            if (column == 1) column = 0;
            row = 0;
        }
        lastCol = column;
        lastChunkColumn = column;
        lastChunkRow = row;
        if (levelTimer > 7f) chunk.SetUpChunk(collisionData?.GetCollisionPlacement(column, row));
        else chunk.SetEmptyWide();
        // Must come before ShowCoins: it hides the old coins and drops rows still pending from the
        // slice's last pattern. With id -1 the slice stays without coins.
        chunk.ResetCoins();
        int id = lastCoinId = GetNewCoinId(column, row, false);
        if (id != -1) chunk.ShowCoins(coinData?.GetPatternById(id));
    }

    public void GenerateSlugBonusChunk(TRFallsChunkBehavior chunk)
    {
        chunk.SetUpChunk(collisionData?.GetCollisionPlacement(0, 0));
        chunk.ResetCoins();
        lastChunkColumn = lastChunkRow = 0;
        // slugCoinCount is raised only after this call, so counts 0, 2, 4 and 6 give patterns 17
        // to 20 and odd counts give no coins.
        lastCoinId = slugCoinCount % 2 == 0 ? slugCoinCount / 2 + 17 : -1;
        if (slugCoinCount % 2 == 0) chunk.ShowCoins(coinData?.GetPatternById(slugCoinCount / 2 + 17));
    }

    public void GenerateBonusChunk(TRFallsChunkBehavior chunk)
    {
        int column = Rand.Range(0, 4);
        int row, pattern;
        // Every bonus slice asks for a pattern: 10 or 16 for row 0 from this branch, otherwise one
        // by column and row, where column 2, row 1 gives 1 + 8 + 21 = 30.
        if (Rand.Range(0, 100) < 31)
        {
            if (column == 1) column = 0;
            row = 0;
            pattern = column == 3 ? 16 : 10;
        }
        else
        {
            row = Rand.Range(0, 4);
            pattern = row + 4 * column + 21;
        }
        lastChunkColumn = column;
        lastChunkRow = row;
        lastCoinId = pattern;
        chunk.SetUpChunk(collisionData?.GetCollisionPlacement(column, row));
        chunk.ResetCoins();
        chunk.ShowCoins(coinData?.GetPatternById(pattern));
    }

    public void GenerateEndingChunk(TRFallsChunkBehavior chunk)
    {
        chunk.SetUpChunk(collisionData?.GetCollisionPlacement(2, 0));
        chunk.ResetCoins();
    }

    /// <summary>
    /// Maps play time to a column: 0 before 6 s, 0 or 1 before 16 s, 2 before 26 s, 3 before 32 s,
    /// then any. The fixed 2 and 3 are written to lastCol too, or the loop would redraw a jump such
    /// as 0 to 2. Later, with lastCol 3, draws of 0 and 1 are repeated until 2 or 3 comes.
    /// </summary>
    public int GetNewColumn()
    {
        int candidate;
        if (levelTimer < 6f) candidate = 0;
        else if (levelTimer < 16f) candidate = Rand.Range(0, 2);
        else if (levelTimer < 26f) candidate = lastCol = 2;
        else if (levelTimer < 32f) candidate = lastCol = 3;
        else candidate = Rand.Range(0, 4);
        while (Math.Abs(candidate - lastCol) > 1) candidate = Rand.Range(0, 4);
        return candidate;
    }

    public int GetNewRow(int column) => column == 1 ? Rand.Range(0, 4) : Rand.Range(1, 4);

    public int GetNewCoinId(int column, int row, bool special)
    {
        // Draws under 45 give no coins; the rest map column and row to one id each: column 2, row
        // 3 gives 3 + 8 + 21 = 32.
        if (column == 1 || row != 0)
            return Rand.Range(0, 100) < 45 ? -1 : row + 4 * column + 21;
        if (Rand.Range(0, 100) < 55) return -1;
        // An empty slice has no id of its own and draws from a shared range: 11 to 16 for column
        // 3, 0 to 10 for columns 0 and 2.
        return column == 3 ? Rand.Range(11, 17) : Rand.Range(0, 11);
    }
}
