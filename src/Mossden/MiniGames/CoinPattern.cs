using System.Numerics;
using System.Xml.Linq;

namespace Mossden.MiniGames;

/// <summary>One coin pattern of a coin layout file: its id and its coins in file order.</summary>
public sealed class CoinPattern
{
    public readonly int id;
    public readonly List<Coin> coinLocations = new();

    /// <summary>Reads child <paramref name="row"/> of the <paramref name="column"/>-th CoinColumn element.</summary>
    public CoinPattern(XDocument doc, int column, int row)
        : this(doc.Descendants("CoinColumn").ElementAt(column).Nodes().ElementAt(row))
    {
    }

    internal CoinPattern(XNode pattern)
    {
        id = LayoutReader.Int(pattern, "id");
        if (pattern is not XElement e) return;
        foreach (var coin in e.Nodes())
        {
            float x = LayoutReader.Float(coin, "x");
            float y = LayoutReader.Float(coin, "y");
            int kind = LayoutReader.Has(coin, "type") ? LayoutReader.Int(coin, "type") : 0;
            coinLocations.Add(new Coin(kind, new Vector2(x, y)));
        }
    }

    public int GetID() => id;

    public List<Coin> GetCoinLocations() => coinLocations;
}
