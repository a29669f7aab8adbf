using System.Numerics;
using Mossden.Engine.Core;

namespace Mossden.Engine.Rendering;

/// <summary>A vertex in device space (logical canvas pixels, y down) with texture coordinates (v = 0 at the top row).</summary>
public struct DrawVertex
{
    public Vector2 position;
    public Vector2 uv;
    public Color color;

    public DrawVertex(Vector2 position, Vector2 uv, Color color) { this.position = position; this.uv = uv; this.color = color; }
}
