using System.Collections;
using System.Numerics;
using Mossden.Engine.Core;
using Mossden.Engine.Platform;

namespace Mossden.MiniGames;

/// <summary>
/// One 12-unit slice of the falls: two side walls, five pooled mushrooms and 49 pooled coins, refilled
/// from an obstacle placement and a coin pattern each time the level recycles it.
/// </summary>
public class TRFallsChunkBehavior : Behaviour
{
    public const int MushroomPool = 5;
    public const int CoinPool = 49;
    public const float WideOffset = 8.5f;

    public List<GameObject> collidableList;
    public GameObject LeftWall, RightWall;
    public float currentOffset = WideOffset;
    public GameObject collideable;
    public GameObject coin;
    public List<GameObject> coinList;

    protected override void Start() => MakePools();

    /// <summary>Makes the pools once (a recycling may come before the chunk's first frame).</summary>
    private void MakePools()
    {
        if (collidableList != null) return;
        collidableList = new List<GameObject>(MushroomPool);
        coinList = new List<GameObject>(CoinPool);
        var here = transform.position;
        if (collideable != null)
        {
            collideable.SetActive(false);
            for (int i = 0; i < MushroomPool; i++)
            {
                var m = Instantiate(collideable, here, Quaternion.Identity);
                m.transform.SetParent(transform, true);
                collidableList.Add(m);
            }
        }
        if (coin != null)
        {
            coin.SetActive(false);
            for (int i = 0; i < CoinPool; i++)
            {
                var c = Instantiate(coin, here, Quaternion.Identity);
                c.transform.SetParent(transform, true);
                coinList.Add(c);
            }
        }
    }

    // One shared wait: a pattern placed on every recycle makes no new wait objects.
    private static readonly WaitForEndOfFrame EndOfFrame = new();

    public float GetCurrentOffset() => currentOffset;

    private void SetWalls(float w)
    {
        if (LeftWall != null)
        {
            var p = LeftWall.transform.position;
            LeftWall.transform.position = new Vector3(-w, p.Y, p.Z);
        }
        if (RightWall != null)
        {
            var p = RightWall.transform.position;
            RightWall.transform.position = new Vector3(w, p.Y, p.Z);
        }
        currentOffset = w;
    }

    public void FirstInit(float width) => SetWalls(width);

    public void SetEmptyWide()
    {
        MakePools();
        HideMushrooms();
        SetWalls(WideOffset);
    }

    private void HideMushrooms()
    {
        for (int i = 0; i < collidableList.Count; i++) collidableList[i].SetActive(false);
    }

    public void SetUpChunk(CollisionPlacement placement)
    {
        MakePools();
        if (placement == null)
        {
            Log.Warning("[TRFallsChunkBehavior] No obstacle placement: an empty wide slice");
            SetEmptyWide();
            return;
        }
        HideMushrooms();
        SetWalls(placement.WallOffset);
        var blocks = placement.CollisionPositions;
        if (blocks.Count > collidableList.Count)
            Log.Warning("[TRFallsChunkBehavior] Placement (" + placement.Placement.X + ", " + placement.Placement.Y + ") has " + blocks.Count + " blocks; the slice shows " + collidableList.Count);
        float y = transform.position.Y;
        int n = Math.Min(blocks.Count, collidableList.Count);
        for (int i = 0; i < n; i++)
        {
            var block = blocks[i];
            var m = collidableList[i];
            m.SetActive(true);
            m.GetComponent<MushroomBehavior>()?.Setup(block.mID, block.mColliderOffset, block.mColliderSize);
            m.transform.localScale = block.mPosition.X < 0f ? new Vector3(-1f, 1f, 1f) : Vector3.One;
            m.transform.position = new Vector3(block.mPosition.X, y + block.mPosition.Y, m.transform.position.Z);
        }
    }

    public void ResetCoins()
    {
        MakePools();
        showing.pattern = null;
        for (int i = 0; i < coinList.Count; i++) coinList[i].SetActive(false);
    }

    /// <summary>Shows the pattern's coins a row per frame; each coin takes the slice's height when it is placed.</summary>
    public IEnumerator PlaceCoins(CoinPattern pattern)
    {
        var rows = new CoinRows();
        if (!Begin(ref rows, pattern)) yield break;
        while (PlaceRow(ref rows)) yield return EndOfFrame;
    }

    /// <summary>
    /// As <see cref="PlaceCoins"/>, run by the slice itself: the first row now, the next ones in the following
    /// frames' late updates (before they are drawn, as the task's end-of-frame rows are). No task is made, so a
    /// recycling costs nothing; a <see cref="ResetCoins"/> drops the rows not shown yet.
    /// </summary>
    public void ShowCoins(CoinPattern pattern)
    {
        if (!Begin(ref showing, pattern)) return;
        showing.frame = Time.frameCount;
        if (!PlaceRow(ref showing)) showing.pattern = null;
    }

    protected override void LateUpdate()
    {
        // The first row's frame draws that row alone.
        if (showing.pattern == null || showing.frame == Time.frameCount) return;
        if (!PlaceRow(ref showing)) showing.pattern = null;
    }

    /// <summary>Where a coin pattern being shown has got to.</summary>
    private struct CoinRows
    {
        public CoinPattern pattern;
        public int next, index, frame;
        public float lastRow;
    }

    private CoinRows showing;

    private bool Begin(ref CoinRows rows, CoinPattern pattern)
    {
        MakePools();
        rows = default;
        if (pattern == null)
        {
            Log.Warning("[TRFallsChunkBehavior] No coin pattern: the slice has no coins");
            return false;
        }
        var coins = pattern.coinLocations;
        if (coins.Count > coinList.Count)
            Log.Warning("[TRFallsChunkBehavior] Coin pattern " + pattern.id + " has " + coins.Count + " coins; the slice shows " + coinList.Count);
        rows.pattern = pattern;
        rows.lastRow = 4.5f;
        return true;
    }

    /// <summary>Places coins up to the next change of row; true when more rows are to come.</summary>
    private bool PlaceRow(ref CoinRows rows)
    {
        var coins = rows.pattern.coinLocations;
        for (; rows.next < coins.Count && rows.index < coinList.Count; rows.next++)
        {
            var c = coins[rows.next].mPosition;
            if (c.Y != rows.lastRow)
            {
                rows.lastRow = c.Y;
                return true;
            }
            var go = coinList[rows.index++];
            go.SetActive(true);
            go.transform.position = new Vector3(c.X, transform.position.Y + c.Y, 1f);
        }
        return false;
    }
}
