namespace Mossden.Engine.Animations;

/// <summary>Primitive a rig part is drawn with.</summary>
public enum ShapeKind
{
    Ellipse,
    Rect,
    /// <summary>Closed convex outline from <see cref="ShapePart.points"/>.</summary>
    Polygon,
    /// <summary>A stroke from (-w/2, 0) to (w/2, 0) of thickness h.</summary>
    Line,
    /// <summary>An elliptical outline of <see cref="ShapePart.Size"/> with a band of <see cref="ShapePart.Thickness"/>.</summary>
    Ring,
}
