using System.Xml.Linq;

namespace Mossden.MiniGames;

/// <summary>
/// The coin patterns of a coin layout file: every child of every CoinColumn element, columns in file
/// order. A missing or bad value throws <see cref="FormatException"/> and nothing is kept.
/// </summary>
public sealed class CoinData
{
    public readonly List<CoinPattern> coinPatterns = new();

    public CoinData(XDocument doc)
    {
        foreach (var column in doc.Descendants("CoinColumn"))
            foreach (var pattern in column.Nodes())
                coinPatterns.Add(new CoinPattern(pattern));
    }

    /// <summary>The first pattern with that id; null when none has it.</summary>
    public CoinPattern GetPatternById(int id)
    {
        foreach (var p in coinPatterns)
            if (p.id == id) return p;
        return null;
    }
}
