/*
 * Tests how CoinManager pools, places and frees coins, using small layouts written as text as well
 * as the shipped one. Manager builds one from a layout and steps once; the tests then place coins
 * and read the active ones back through Shown. Marked layouts encode the pattern id in a coin's X,
 * so the random draws can be read from positions alone. Random tests seed Rand first, which makes
 * their draws repeatable.
 */
using System.Numerics;
using System.Text;
using Mossden.Engine.Backends;
using Mossden.Engine.Core;
using Mossden.Engine.Platform;
using Mossden.Engine.Rendering;
using Mossden.MiniGames;
using Mossden.MiniGames.Glimmerchute;

namespace Mossden.Tests.MiniGames.Glimmerchute;

/// <summary>The ice slide's coin pool, seeded, in a bare wide scene.</summary>
[Collection("Engine")]
public sealed class CoinManagerTests : IDisposable
{
    private readonly TestHost host = TestHost.Start(width: 1280, height: 720);
    private readonly Camera cam;

    public CoinManagerTests()
    {
        // The camera stands off the origin, so a distance wrongly taken from the world's origin
        // instead of the camera would show.
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        go.transform.position = new Vector3(10f, 4f, -10f);
        cam = go.AddComponent<Camera>();
    }

    public void Dispose() => host.Dispose();

    /// <summary>A layout whose pattern of each id is one coin at (id / 2, 0): a placed coin tells which id was drawn.</summary>
    private static string Marked(IEnumerable<int> ids)
    {
        var sb = new StringBuilder("<Coins><CoinColumn>");
        // Id 7, for instance, puts its only coin at X 3.5; doubling the offset gives the id back.
        foreach (int id in ids) sb.Append($"<Pattern id=\"{id}\"><C x=\"{id * 0.5f}\" y=\"0\" /></Pattern>");
        return sb.Append("</CoinColumn></Coins>").ToString();
    }

    /// <summary>
    /// The template and the layout must be set before the step, after which the tests find the pool
    /// filled with inactive coins.
    /// </summary>
    private CoinManager Manager(string layout)
    {
        var template = new GameObject("Coin") { tag = "Pickup" };
        template.SetActive(false);
        var manager = new GameObject("CoinManager").AddComponent<CoinManager>();
        manager.coinPrefab = template;
        manager.coinDataAsset = new TextAsset("coins", layout);
        host.Step();
        return manager;
    }

    /// <summary>
    /// Keeps the pool's order, so after FreeAll the coins come back in the order they were placed.
    /// </summary>
    private static List<Vector3> Shown(CoinManager m) =>
        m.mCoins.Where(c => c.activeSelf).Select(c => c.transform.position).ToList();

    private static void FreeAll(CoinManager m) => m.mCoins.ForEach(c => c.SetActive(false));

    [Fact]
    public void The_101st_coin_grows_the_pool_and_stays_in_it()
    {
        var m = Manager(Marked([0]));
        Assert.Equal(CoinManager.PoolSize, m.mCoins.Count);
        Assert.DoesNotContain(m.mCoins, c => c.activeSelf);
        for (int i = 0; i < 101; i++) m.ActivateCoinAt(20f + i * 0.1f, 2f);
        Assert.Equal(101, m.mCoins.Count);
        var extra = m.mCoins[100];
        Assert.True(extra.activeSelf);
        // The last coin of the loop has i = 100, so its X is 20 + 100 * 0.1 = 30.
        Assert.Equal(new Vector3(30f, 2f, 0f), extra.transform.position);
        Assert.Same(m.transform, extra.transform.parent);

        // With all coins free again, a second round of 101 must reuse them and leave the count
        // where it was.
        FreeAll(m);
        for (int i = 0; i < 101; i++) m.ActivateCoinAt(20f, 2f);
        Assert.Equal(101, m.mCoins.Count);
    }

    [Theory]
    [InlineData(39f, true)]
    [InlineData(40f, true)]     // exactly 40 behind stays
    [InlineData(40.01f, false)]
    [InlineData(90f, false)]
    [InlineData(-30f, true)]    // ahead of the camera
    public void A_coin_is_freed_only_when_more_than_40_behind_the_camera(float behind, bool kept)
    {
        var m = Manager(Marked([0]));
        // With the camera at X 10, a coin 40.01 behind stands at -30.01.
        m.ActivateCoinAt(cam.transform.position.X - behind, 0f);
        var coin = m.mCoins[0];
        // Freeing happens while a frame runs, not when the coin is placed.
        host.Step();
        Assert.Equal(kept, coin.activeSelf);
    }

    [Fact]
    public void Bonus_patterns_come_30_and_45_ahead_with_their_ids_and_heights()
    {
        var m = Manager(Marked(Enumerable.Range(0, 18)));
        Rand.Seed(7);
        var firstIds = new int[18];
        var secondIds = new int[18];
        var wholeHeights = new HashSet<float>();
        const int runs = 3000;
        for (int i = 0; i < runs; i++)
        {
            // Without this the coins of earlier rounds would stay active, and Shown could not tell
            // the two new ones apart.
            FreeAll(m);
            m.PlaceCoins();
            var shown = Shown(m);
            Assert.Equal(2, shown.Count);
            var c = cam.transform.position;
            // Turns each coin's X back into an id: a first coin 35 ahead of the camera is 5 past
            // the 30, so id 10.
            float id1 = (shown[0].X - (c.X + 30f)) * 2f, id2 = (shown[1].X - (c.X + 45f)) * 2f;
            // A whole number here also proves the distance: if the pattern started at 30.2 instead
            // of 30, the result would be off by 0.4.
            Assert.Equal(MathF.Round(id1), id1, 3);
            Assert.Equal(MathF.Round(id2), id2, 3);
            firstIds[(int)MathF.Round(id1)]++;
            secondIds[(int)MathF.Round(id2)]++;
            // The first pattern's height may be any fraction in this range, while the second's
            // must be a whole number.
            Assert.InRange(shown[0].Y - c.Y, -2.8f, 3f);
            float m2 = shown[1].Y - c.Y;
            Assert.Equal(MathF.Round(m2), m2, 4);
            wholeHeights.Add(MathF.Round(m2));
            Assert.All(shown, p => Assert.Equal(0f, p.Z));
        }
        // 10 with about 37.8 %, 17 about 17.8 %, each other id about 2.8 %
        Assert.InRange(firstIds[10] / (float)runs, 0.34f, 0.42f);
        Assert.InRange(firstIds[17] / (float)runs, 0.14f, 0.22f);
        // Id 10 is left out because its far larger share was checked above, and the range ends
        // before 17 for the same reason.
        Assert.All(Enumerable.Range(0, 17).Where(i => i != 10), i => Assert.InRange(firstIds[i] / (float)runs, 0.01f, 0.05f));
        // the second is one of 0 to 15, a whole 3 below to 2 above
        Assert.Equal(0, secondIds[16] + secondIds[17]);
        Assert.All(Enumerable.Range(0, 16), i => Assert.True(secondIds[i] > 0, "id " + i));
        Assert.Equal(new HashSet<float> { -3f, -2f, -1f, 0f, 1f, 2f }, wholeHeights);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_valley_pattern_of_the_shipped_layout_floats_15_above_its_anchor(int seed)
    {
        var asset = Resources.Load<TextAsset>(MiniGameInfo.Glimmerchute.coinLayout);
        var m = Manager(asset.text);
        Rand.Seed(seed);
        var anchor = new Vector2(100f, 6f);
        m.PlaceCoinPatthern(anchor);
        // Taking off the anchor and the 15 units of height leaves the offsets as the pattern
        // itself lists them.
        var offsets = Shown(m).Select(p => new Vector2(p.X - anchor.X, p.Y - anchor.Y - 15f)).ToList();
        Assert.NotEmpty(offsets);
        // the coins are exactly one pattern's, in order, and only valley ids (0 to 15) are drawn
        var match = m.coinData.coinPatterns.Where(p => p.id <= 15 && p.coinLocations.Count == offsets.Count &&
            p.coinLocations.Select(c => c.mPosition).Zip(offsets).All(t => Vector2.Distance(t.First, t.Second) < 1e-4f));
        // A single match is needed: coins mixed from two patterns, or out of order, would match
        // none.
        Assert.Single(match);
    }

    [Theory]
    [InlineData("20", false)]        // no id the draws can give
    [InlineData("20", true)]
    [InlineData("0,1,2,3,4", false)] // ids 5 and up are missing
    [InlineData("0,1,2,3,4", true)]
    public void An_id_the_layout_lacks_places_no_coin(string ids, bool bonus)
    {
        var held = ids.Split(',').Select(int.Parse).ToHashSet();
        var m = Manager(Marked(held));
        Rand.Seed(3);
        var anchor = new Vector2(50f, 0f);
        var c = cam.transform.position;
        var drawn = new HashSet<int>();
        for (int i = 0; i < 200; i++)
        {
            FreeAll(m);
            if (bonus) m.PlaceCoins();
            else m.PlaceCoinPatthern(anchor);
            foreach (var p in Shown(m))
            {
                // A coin less than 40 ahead belongs to the first pattern, the others to the
                // second. Ids 0 to 4 reach only 2 units, so they lie at 30 to 32 or 45 to 47 and
                // can't be confused.
                float offset = bonus ? p.X - c.X - (p.X - c.X < 40f ? 30f : 45f) : p.X - anchor.X;
                drawn.Add((int)MathF.Round(offset * 2f));
            }
        }
        Assert.Subset(held, drawn);
        // Over 200 rounds each of the ids 0 to 4 must turn up at least once, while a layout
        // holding only 20 must never place a coin.
        if (held.Contains(0)) Assert.Equal(held, drawn);
        else Assert.Empty(drawn);
        // A missing id must neither grow the pool nor leave an error in the host.
        Assert.Equal(CoinManager.PoolSize, m.mCoins.Count);
        Assert.Empty(host.errors);
    }
}
