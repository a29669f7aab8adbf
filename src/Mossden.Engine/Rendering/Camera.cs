using System.Numerics;
using Mossden.Engine.Core;
using Mossden.Engine.Platform;

namespace Mossden.Engine.Rendering;

/// <summary>
/// An orthographic camera: it shows <see cref="orthographicSize"/> world units above and below its
/// position, and that height times <see cref="aspect"/> across. Screen points are pixels of the
/// logical canvas with the origin at the bottom-left, y up (as touches report them).
/// </summary>
public class Camera : Behaviour
{
    private static readonly List<Camera> cameras = new();
    private float? aspectOverride;

    public bool orthographic { get; set; } = true;
    /// <summary>Half the visible height in world units.</summary>
    public float orthographicSize { get; set; } = 5f;
    public Color backgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);
    public CameraClearFlags clearFlags { get; set; } = CameraClearFlags.SolidColor;
    /// <summary>Cameras draw from low to high depth.</summary>
    public float depth { get; set; }
    /// <summary>Draws into this target instead of the screen when set.</summary>
    public RenderTexture targetTexture { get; set; }

    /// <summary>The first enabled camera tagged "MainCamera", else the first enabled camera.</summary>
    public static Camera main
    {
        get
        {
            Camera first = null;
            foreach (var c in cameras)
            {
                if (!c.isActiveAndEnabled) continue;
                if (c.CompareTag("MainCamera")) return c;
                first ??= c;
            }
            return first;
        }
    }

    public static IReadOnlyList<Camera> allCameras => cameras;
    internal static List<Camera> live => cameras;
    public static int allCamerasCount => cameras.Count;

    public int pixelWidth => targetTexture?.width ?? Screen.width;
    public int pixelHeight => targetTexture?.height ?? Screen.height;

    /// <summary>Width over height of what the camera draws into, unless set.</summary>
    public float aspect
    {
        get => aspectOverride ?? (pixelHeight > 0 ? pixelWidth / (float)pixelHeight : 1f);
        set => aspectOverride = value;
    }

    public void ResetAspect() => aspectOverride = null;

    /// <summary>World rectangle the camera sees.</summary>
    public Rect worldRect
    {
        get
        {
            var p = transform.position;
            float h = orthographicSize, w = h * aspect;
            return new Rect(p.X - w, p.Y - h, 2 * w, 2 * h);
        }
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        return new Vector3(v.X * pixelWidth, v.Y * pixelHeight, v.Z);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen) =>
        ViewportToWorldPoint(new Vector3(screen.X / pixelWidth, screen.Y / pixelHeight, screen.Z));

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var p = transform.position;
        float h = orthographicSize, w = h * aspect;
        return new Vector3((world.X - p.X + w) / (2 * w), (world.Y - p.Y + h) / (2 * h), world.Z - p.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var p = transform.position;
        float h = orthographicSize, w = h * aspect;
        return new Vector3(p.X - w + viewport.X * 2 * w, p.Y - h + viewport.Y * 2 * h, p.Z + viewport.Z);
    }

    public Vector3 ScreenToViewportPoint(Vector3 screen) => new(screen.X / pixelWidth, screen.Y / pixelHeight, screen.Z);
    public Vector3 ViewportToScreenPoint(Vector3 v) => new(v.X * pixelWidth, v.Y * pixelHeight, v.Z);

    /// <summary>World units to device pixels (y down) for drawing.</summary>
    internal Matrix3x2 WorldToDevice()
    {
        var p = transform.position;
        float h = orthographicSize, w = h * aspect;
        float sx = pixelWidth / (2 * w), sy = pixelHeight / (2 * h);
        return new Matrix3x2(sx, 0, 0, -sy, (w - p.X) * sx, (p.Y + h) * sy);
    }

    protected internal override void OnEnable()
    {
        if (!cameras.Contains(this)) cameras.Add(this);
    }

    protected internal override void OnDisable() => cameras.Remove(this);

    protected internal override void OnDestroy() => cameras.Remove(this);

    internal static void ResetAll() => cameras.Clear();
}
