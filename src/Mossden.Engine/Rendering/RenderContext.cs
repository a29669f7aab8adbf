using System.Numerics;

namespace Mossden.Engine.Rendering;

/// <summary>What a renderer needs to draw itself for one camera.</summary>
public readonly struct RenderContext
{
    public readonly IGraphicsDevice device;
    public readonly Camera camera;
    /// <summary>World units to device pixels for this camera.</summary>
    public readonly Matrix3x2 worldToDevice;
    /// <summary>The device rectangle the camera draws into (for culling).</summary>
    public readonly Core.Rect viewport;

    public RenderContext(IGraphicsDevice device, Camera camera, Matrix3x2 worldToDevice, Core.Rect viewport)
    {
        this.device = device;
        this.camera = camera;
        this.worldToDevice = worldToDevice;
        this.viewport = viewport;
    }

    /// <summary>A world matrix (3D, row vectors) reduced to its 2D part.</summary>
    public static Matrix3x2 To2D(in Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);

    /// <summary>True when a device-space box misses the viewport.</summary>
    public bool Culled(float minX, float minY, float maxX, float maxY) =>
        maxX < viewport.x || maxY < viewport.y || minX > viewport.xMax || minY > viewport.yMax;
}
