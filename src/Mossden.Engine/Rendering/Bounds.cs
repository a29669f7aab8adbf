/*
 * Stores a box as centre and full size, and derives extents, min and max from them on each read.
 * SetMinMax turns corners back into that form, and both Encapsulate overloads end in it. Contains
 * and Intersects compare corners, so they rely on size not being negative.
 */
using System.Globalization;
using System.Numerics;

namespace Mossden.Engine.Rendering;

/// <summary>Axis-aligned box by centre and size.</summary>
public struct Bounds : IEquatable<Bounds>
{
    public Vector3 center;
    public Vector3 size;

    public Bounds(Vector3 center, Vector3 size) { this.center = center; this.size = size; }

    public Vector3 extents { readonly get => size * 0.5f; set => size = value * 2f; }
    public readonly Vector3 min => center - extents;
    public readonly Vector3 max => center + extents;

    /// <summary>
    /// Corners (0,0,0) and (4,2,0) give center (2,1,0) and size (4,2,0).
    /// </summary>
    public void SetMinMax(Vector3 mn, Vector3 mx) { center = (mn + mx) * 0.5f; size = mx - mn; }

    /// <summary>
    /// A default box is a point at the origin, so growing it keeps the origin inside.
    /// </summary>
    public void Encapsulate(Vector3 p) => SetMinMax(Vector3.Min(min, p), Vector3.Max(max, p));

    public void Encapsulate(Bounds b) { Encapsulate(b.min); Encapsulate(b.max); }

    /// <summary>
    /// Adds to the full size, so amount 2 moves each face out by 1.
    /// </summary>
    public void Expand(float amount) => size += new Vector3(amount);

    /// <summary>Inclusive on every face; z is ignored when the box is flat.</summary>
    public readonly bool Contains(Vector3 p)
    {
        var mn = min; var mx = max;
        bool xy = p.X >= mn.X && p.X <= mx.X && p.Y >= mn.Y && p.Y <= mx.Y;
        return xy && (size.Z == 0 || (p.Z >= mn.Z && p.Z <= mx.Z));
    }

    /// <summary>
    /// Touching faces count as overlap; unlike in Contains, z matters even for flat boxes.
    /// </summary>
    public readonly bool Intersects(Bounds o)
    {
        var a0 = min; var a1 = max; var b0 = o.min; var b1 = o.max;
        return a0.X <= b1.X && a1.X >= b0.X && a0.Y <= b1.Y && a1.Y >= b0.Y && a0.Z <= b1.Z && a1.Z >= b0.Z;
    }

    public readonly bool Equals(Bounds o) => center == o.center && size == o.size;
    public override readonly bool Equals(object obj) => obj is Bounds b && Equals(b);
    public override readonly int GetHashCode() => HashCode.Combine(center, size);
    public static bool operator ==(Bounds a, Bounds b) => a.Equals(b);
    public static bool operator !=(Bounds a, Bounds b) => !a.Equals(b);
    public override readonly string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"Center: ({center.X:0.##}, {center.Y:0.##}), Size: ({size.X:0.##}, {size.Y:0.##})");
}
