/*
 * Fills a chunk from pools of ready objects instead of making new ones at each recycling.
 * ESParkLevel calls ResetCollideables, which hides the contents, and then the placing methods its
 * stage needs. The coin methods take coins from index 0, so two of them in one filling would move
 * the same coins. X is a world position and Y counts from the chunk's height; pooled items are
 * children of the chunk and travel with it.
 */
using System.Numerics;
using Mossden.Engine.Core;

namespace Mossden.MiniGames.EmberspringPark;

/// <summary>
/// One 12-unit chunk of the lava park: pools of black blocks, coins and bricks made once, and three
/// speed rings, laid out as the level's stage machine asks each time the chunk is recycled.
/// </summary>
public class ESParkChunkBehavior : Behaviour
{
    public const int BlockPool = 4;
    public const int CoinPool = 49;
    public const int BrickPool = 56;

    public List<GameObject> collidableList;
    public GameObject collideable;
    public GameObject coin;
    public List<GameObject> coinList;
    public GameObject brick;
    public List<GameObject> brickList;
    public GameObject boostRing, seconBoostRing, thirdBoostRing;

    protected override void Awake() => EnsurePools();

    protected override void Start() => EnsurePools();

    /// <summary>Makes the pools once (a chunk filled before its first frame makes them then).</summary>
    public void EnsurePools()
    {
        // This one list stands for all three pools. It is set even without a template, as Pool
        // then returns an empty list, so the work is done once.
        if (collidableList != null) return;
        collidableList = Pool(collideable, BlockPool);
        coinList = Pool(coin, CoinPool);
        brickList = Pool(brick, BrickPool);
    }

    private List<GameObject> Pool(GameObject template, int count)
    {
        var list = new List<GameObject>(count);
        if (template == null) return list;
        // Switched off before copying, so that the copies start hidden too.
        template.SetActive(false);
        for (int i = 0; i < count; i++)
        {
            var copy = Instantiate(template, transform.position, Quaternion.Identity);
            copy.transform.SetParent(transform, true);
            list.Add(copy);
        }
        return list;
    }

    private float chunkY => transform.position.Y;

    public void ResetCollideables()
    {
        EnsurePools();
        foreach (var go in collidableList) go.SetActive(false);
        foreach (var go in coinList) go.SetActive(false);
        foreach (var go in brickList) go.SetActive(false);
        boostRing?.SetActive(false);
        seconBoostRing?.SetActive(false);
        thirdBoostRing?.SetActive(false);
    }

    private static void Show(GameObject go, Vector3 position)
    {
        go.transform.position = position;
        go.SetActive(true);
    }

    public void PlaceVerticalCoins(float x)
    {
        EnsurePools();
        // Coins sit 0, 1.5, 3 and 4.5 above the chunk. The index is not checked, so the pool must
        // hold at least four.
        for (int i = 0; i < 4; i++) Show(coinList[i], new Vector3(x, chunkY + 1.5f * i, 1f));
    }

    public void PlaceDoubleVerticalCoins(float x)
    {
        EnsurePools();
        for (int i = 0; i < 4; i++)
        {
            // Coins 0 to 3 form the left column and 4 to 7 the right one, 1.5 units apart with x
            // in the middle.
            Show(coinList[i], new Vector3(x - 0.75f, chunkY + 1.5f * i, 1f));
            Show(coinList[i + 4], new Vector3(x + 0.75f, chunkY + 1.5f * i, 1f));
        }
    }

    public void TripleBoost()
    {
        boostRing?.SetActive(true);
        seconBoostRing?.SetActive(true);
        thirdBoostRing?.SetActive(true);
    }

    public void SendBoost(int lane)
    {
        // A lane outside 0 to 2 shows no ring.
        var ring = lane switch { 0 => boostRing, 1 => seconBoostRing, 2 => thirdBoostRing, _ => null };
        ring?.SetActive(true);
    }

    public void PlaceBoostRing(float x)
    {
        if (boostRing == null) return;
        var p = boostRing.transform.position;
        boostRing.transform.position = new Vector3(x, p.Y, p.Z);
        boostRing.SetActive(true);
    }

    /// <summary>Lays a coin pattern: type 1 entries are bricks, 39 in 100 of them holding a coin. What the pools can't hold is left out.</summary>
    public void PlaceCoins(CoinPattern pattern)
    {
        if (pattern == null) return;
        EnsurePools();
        int coins = 0, bricks = 0;
        foreach (var c in pattern.GetCoinLocations())
        {
            var at = new Vector3(c.mPosition.X, chunkY + c.mPosition.Y, 1f);
            if (c.mType == 1)
            {
                // Skips this entry but goes on, since the coin pool may still have room for later
                // ones.
                if (bricks >= brickList.Count) continue;
                var b = brickList[bricks++];
                Show(b, at);
                b.GetComponent<Brick>()?.SetCoins(Rand.Range(0, 100) > 60);
            }
            else
            {
                if (coins >= coinList.Count) continue;
                Show(coinList[coins++], at);
            }
        }
    }

    public void BrickWall(CoinPattern pattern) => PlaceCoins(pattern);

    public void PlaceColliders(CollisionPlacement placement)
    {
        if (placement == null) return;
        EnsurePools();
        var blocks = placement.CollisionPositions;
        // Stops at the shorter list: blocks beyond the pool's four are left out.
        for (int i = 0; i < blocks.Count && i < collidableList.Count; i++)
        {
            var go = collidableList[i];
            var b = blocks[i];
            go.SetActive(true);
            // Blocks left of the centre are mirrored. The scale is written in both cases because a
            // reused block may still be mirrored from an earlier filling.
            go.transform.localScale = b.mPosition.X < 0f ? new Vector3(-1f, 1f, 1f) : Vector3.One;
            var z = go.transform.position.Z;
            go.transform.position = new Vector3(b.mPosition.X, chunkY + b.mPosition.Y, z);
        }
    }

    public void GenerateBlockSection()
    {
        EnsurePools();
        int side = Rand.Range(0, 2);
        // Side 0 puts blocks at -5.75, -4.25 and -2.75 with coins at 3.5; side 1 puts them at
        // 1.25, 2.75 and 4.25 with coins at -3.5. The coins thus mark the open side.
        float first = side == 0 ? -5.75f : 1.25f;
        for (int i = 0; i < 3; i++) Show(collidableList[i], new Vector3(first + 1.5f * i, chunkY, 0f));
        PlaceVerticalCoins(side == 0 ? 3.5f : -3.5f);
    }
}
