/*
 * Reads one node under a Width element into a cell, a wall offset and a list of blocks. A node
 * that is not an element still gets its cell and offset, but no blocks.
 */
using System.Numerics;
using System.Xml.Linq;

namespace Mossden.MiniGames;

/// <summary>One obstacle placement: its (column, row), the wall distance of its column and its blocks.</summary>
public sealed class CollisionPlacement
{
    /// <summary>
    /// Looks the node up by position in the document, so ElementAt throws
    /// ArgumentOutOfRangeException for a column or row that does not exist.
    /// </summary>
    public CollisionPlacement(XDocument doc, int column, int row, float wallOffset)
        : this(doc.Descendants("Width").ElementAt(column).Nodes().ElementAt(row), column, row, wallOffset)
    {
    }

    internal CollisionPlacement(XNode placement, int column, int row, float wallOffset)
    {
        Placement = new Vector2(column, row);
        WallOffset = wallOffset;
        if (placement is not XElement e) return;
        foreach (var block in e.Nodes())
        {
            // A block without a type is kept, with kind -1.
            int kind = LayoutReader.Has(block, "type") ? LayoutReader.Int(block, "type") : -1;
            float x = LayoutReader.Float(block, "x");
            float y = LayoutReader.Float(block, "y");
            CollisionPositions.Add(new CollisionBlock(new Vector2(x, y), kind));
        }
    }

    public List<CollisionBlock> CollisionPositions { get; set; } = new();

    /// <summary>(column, row), kept as floats.</summary>
    public Vector2 Placement { get; set; }

    public float WallOffset { get; set; }

    public List<CollisionBlock> mCollisionPositions => CollisionPositions;
    public Vector2 mPlacement => Placement;
    public float mWallOffset => WallOffset;
}
