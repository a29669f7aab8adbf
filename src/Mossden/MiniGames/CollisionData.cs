using System.Xml.Linq;
using Mossden.Engine.Platform;

namespace Mossden.MiniGames;

/// <summary>
/// The obstacle placements of an obstacle layout file: each Width element is a column (numbered across
/// the whole file) with its wall offset, each of its children a row. A missing or bad value throws
/// <see cref="FormatException"/> and nothing is kept.
/// </summary>
public sealed class CollisionData
{
    public readonly List<CollisionPlacement> mCollisionList = new();

    public CollisionData(XDocument doc)
    {
        int column = 0;
        foreach (var width in doc.Descendants("Width"))
        {
            float offset = LayoutReader.Float(width, "offset");
            int row = 0;
            foreach (var placement in width.Nodes())
                mCollisionList.Add(new CollisionPlacement(placement, column, row++, offset));
            column++;
        }
        Log.Info("Done collision retrieval");
    }

    /// <summary>The first placement at (column, row); null when there is none.</summary>
    public CollisionPlacement GetCollisionPlacement(int column, int row)
    {
        foreach (var p in mCollisionList)
            if (p.Placement.X == column && p.Placement.Y == row) return p;
        return null;
    }
}
