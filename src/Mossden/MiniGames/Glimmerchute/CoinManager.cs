/*
 * Keeps coins in one list where an inactive object is a free one, so showing a coin means finding
 * an inactive entry, moving it and activating it. Start fills the list and parses the pattern
 * layout; the placing methods need that list to exist. Patterns are looked up by id in the layout,
 * and their coin positions are offsets from an anchor. Update frees coins the camera has left
 * behind, which lets them be used again further ahead.
 */
using System.Numerics;
using System.Xml.Linq;
using Mossden.Engine.Core;
using Mossden.Engine.Platform;
using Mossden.Engine.Rendering;

namespace Mossden.MiniGames.Glimmerchute;

/// <summary>
/// The ice slide's coins: a pool of 100 made once and grown when all are out, shown where the ground asks
/// (along the slopes, a pattern above each valley, two patterns ahead in the bonus) and freed 40 units behind the camera.
/// </summary>
public class CoinManager : Behaviour
{
    public const int PoolSize = 100;

    public GameObject coinPrefab;
    public TextAsset coinDataAsset;
    public XDocument coinDoc;
    public CoinData coinData;
    public List<GameObject> mCoins;
    public Camera mCamera;

    protected override void Start()
    {
        mCoins = new List<GameObject>(PoolSize + 20);
        for (int i = 0; i < PoolSize; i++)
        {
            var coin = EngineObject.Instantiate(coinPrefab, Vector3.Zero, Quaternion.Identity);
            coin.transform.SetParent(transform, true);
            mCoins.Add(coin);
        }
        if (coinDataAsset != null)
        {
            try
            {
                coinDoc = XDocument.Parse(coinDataAsset.text);
                coinData = new CoinData(coinDoc);
            }
            catch (Exception e) when (e is System.Xml.XmlException or FormatException or OverflowException)
            {
                // After a failed parse coinData stays null: the pattern methods then place
                // nothing, while single coins from ActivateCoinAt still work.
                Log.Error("[CoinManager] Layout file '" + coinDataAsset.name + "' can't be used: " + e.Message);
            }
        }
        mCamera = Camera.main;
    }

    protected override void Update()
    {
        if (mCoins == null || mCamera == null) return;
        float limit = mCamera.transform.position.X - 40f;
        foreach (var coin in mCoins)
            if (coin.activeSelf && coin.transform.position.X < limit) coin.SetActive(false);
    }

    public void ActivateCoinAt(float x, float y)
    {
        var at = new Vector3(x, y, 0f);
        foreach (var coin in mCoins)
        {
            if (coin.activeSelf) continue;
            // The coin is moved before it is activated, so it never shows at its old place.
            coin.transform.position = at;
            coin.SetActive(true);
            return;
        }
        var extra = EngineObject.Instantiate(coinPrefab, at, Quaternion.Identity);
        extra.transform.SetParent(transform, true);
        // Joining the list makes the extra coin subject to the same freeing and reuse as the first
        // hundred.
        mCoins.Add(extra);
        extra.SetActive(true);
    }

    public void PlaceCoinPatthern(Vector2 anchor)
    {
        var pattern = coinData?.GetPatternById(Rand.Range(0, 16));
        if (pattern == null) return;
        // Pattern offsets count from a point 15 above the anchor: an offset of (2, 1) on anchor
        // (100, 10) lands at (102, 26).
        foreach (var c in pattern.coinLocations)
            ActivateCoinAt(anchor.X + c.mPosition.X, anchor.Y + 15f + c.mPosition.Y);
    }

    public void PlaceCoins()
    {
        var c = mCamera != null ? mCamera.transform.position : Vector3.Zero;
        int r = Rand.Range(0, 100);
        // A roll of 20 gives pattern 10, a roll of 40 gives pattern 17, and rolls from 50 up draw
        // an id afresh.
        int first = r < 35 ? 10 : r < 50 ? 17 : Rand.Range(0, 18);
        float h = Rand.Range(-2.8f, 3f);
        Place(first, c.X + 30f, c.Y + h);
        int second = Rand.Range(0, 16);
        int m = Rand.Range(-3, 3);
        // The second pattern starts 15 units past the first, with its own height offset around the
        // camera.
        Place(second, c.X + 45f, c.Y + m);
    }

    private void Place(int id, float x, float y)
    {
        var pattern = coinData?.GetPatternById(id);
        if (pattern == null) return;
        foreach (var coin in pattern.coinLocations)
            ActivateCoinAt(x + coin.mPosition.X, y + coin.mPosition.Y);
    }
}
