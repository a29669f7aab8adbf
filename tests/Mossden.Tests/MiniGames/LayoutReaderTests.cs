/*
 * Feeds small XML texts to CoinData and CollisionData and checks the objects they build. Coin
 * patterns are looked up by id, placements by a (column, row) pair counted from zero. The two
 * constants serve the tests of valid input, while the tests of empty or bad input carry their own
 * short documents. Bad input must end in a FormatException whose message names the attribute or
 * the value.
 */
using System.Globalization;
using System.Numerics;
using System.Xml.Linq;
using Mossden.MiniGames;

namespace Mossden.Tests.MiniGames;

public class LayoutReaderTests
{
    /// <summary>
    /// Id 4 appears twice, the second time in a nested column and under another element name, so
    /// the test covers the search depth, the free naming of patterns and the duplicate rule at
    /// once.
    /// </summary>
    private const string Coins = """
        <Coins>
          <CoinColumn>
            <Pattern id="4"><C x="1.5" y="-2" /><C x="0" y="3.25" type="1" /></Pattern>
            <Pattern id="7" />
          </CoinColumn>
          <Group><CoinColumn><P id="4"><C x="9" y="9" /></P></CoinColumn></Group>
        </Coins>
        """;

    /// <summary>
    /// The second Width sits one level deeper but still counts as column 1. Its three rows hold one
    /// block of each kind, and the block without a type is in column 0.
    /// </summary>
    private const string Obstacles = """
        <Walls>
          <Width offset="3.5"><Row><B x="1" y="2" /></Row><Row /></Width>
          <Deeper><Width offset="2.25"><R><B type="3" x="0" y="0" /></R><R><B type="2" x="1" y="1" /></R><R><B type="1" x="-1.5" y="0.5" /></R></Width></Deeper>
        </Walls>
        """;

    [Fact]
    public void Coin_patterns_keep_file_order_kinds_default_to_zero_and_the_first_duplicate_wins()
    {
        var data = new CoinData(XDocument.Parse(Coins));
        // Both patterns with id 4 stay in the list; only the lookup by id settles on the first.
        Assert.Equal([4, 7, 4], data.coinPatterns.Select(p => p.id));
        var first = data.GetPatternById(4);
        Assert.Same(data.coinPatterns[0], first);
        Assert.Equal(new Vector2(1.5f, -2f), first.coinLocations[0].mPosition);
        Assert.Equal(0, first.coinLocations[0].mType);
        Assert.Equal(1, first.coinLocations[1].mType);
        Assert.Empty(data.GetPatternById(7).GetCoinLocations());
        Assert.Null(data.GetPatternById(5));
    }

    [Fact]
    public void Width_elements_are_numbered_across_the_file_and_colliders_follow_the_block_kind()
    {
        var data = new CollisionData(XDocument.Parse(Obstacles));
        var p = data.GetCollisionPlacement(1, 2);
        Assert.Equal(new Vector2(1, 2), p.Placement);
        Assert.Equal(2.25f, p.WallOffset);
        // An empty row is still a placement with an empty list, whereas a row past the last one
        // gives null.
        Assert.Empty(data.GetCollisionPlacement(0, 1).CollisionPositions);
        Assert.Null(data.GetCollisionPlacement(0, 2));

        var plain = data.GetCollisionPlacement(0, 0).CollisionPositions[0];
        // A block without a type gets the id -1 and, as the last assert shows, the collider size
        // of kind 1.
        Assert.Equal(-1, plain.mID);
        Assert.Equal((new Vector2(2.45f, 2f), new Vector2(-0.3f, -0.3f)), (plain.mColliderSize, plain.mColliderOffset));
        var large = data.GetCollisionPlacement(1, 0).CollisionPositions[0];
        Assert.Equal((new Vector2(4.3f, 3.7f), new Vector2(-0.7f, -0.15f)), (large.mColliderSize, large.mColliderOffset));
        var medium = data.GetCollisionPlacement(1, 1).CollisionPositions[0];
        Assert.Equal((new Vector2(2.6f, 1.96f), new Vector2(-0.35f, -0.11f)), (medium.mColliderSize, medium.mColliderOffset));
        var small = data.GetCollisionPlacement(1, 2).CollisionPositions[0];
        Assert.Equal(plain.mColliderSize, small.mColliderSize);
    }

    [Fact]
    public void Empty_documents_give_empty_lists()
    {
        Assert.Empty(new CoinData(XDocument.Parse("<Coins />")).coinPatterns);
        // Placements come from rows, so a Width without a row adds none even though its offset is
        // valid.
        Assert.Empty(new CollisionData(XDocument.Parse("<Walls><Width offset='1' /></Walls>")).mCollisionList);
    }

    [Fact]
    public void Numbers_read_the_same_under_a_comma_locale()
    {
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // In German the point groups digits, so a read that followed the current culture would
            // turn 3.5 into 35.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            var data = new CollisionData(XDocument.Parse(Obstacles));
            Assert.Equal(3.5f, data.GetCollisionPlacement(0, 0).WallOffset);
            Assert.Equal(1.5f, new CoinData(XDocument.Parse(Coins)).coinPatterns[0].coinLocations[0].mPosition.X);
        }
        finally
        {
            // Put back even when an assert throws, since later tests on this thread would
            // otherwise inherit the German culture.
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Theory]
    [InlineData("<Coins><CoinColumn><P><C x='1' y='1' /></P></CoinColumn></Coins>", "'id'")]
    [InlineData("<Coins><CoinColumn><P id='1'><C x='1' /></P></CoinColumn></Coins>", "'y'")]
    [InlineData("<Coins><CoinColumn><P id='1'><C x='1,5' y='1' /></P></CoinColumn></Coins>", "'1,5'")]
    public void A_missing_or_bad_coin_value_stops_the_read_naming_it(string xml, string named)
    {
        // The comma row must fail and not be taken as a thousands separator, which would read
        // '1,5' as 15 without any sign of trouble.
        var e = Assert.Throws<FormatException>(() => new CoinData(XDocument.Parse(xml)));
        Assert.Contains(named, e.Message);
    }

    [Fact]
    public void A_width_without_its_offset_stops_the_read()
    {
        var e = Assert.Throws<FormatException>(() => new CollisionData(XDocument.Parse("<W><Width><R /></Width></W>")));
        Assert.Contains("'offset'", e.Message);
    }
}
