using System.Numerics;
using Mossden.Engine.Core;

namespace Mossden.Engine.Rendering;

/// <summary>
/// A rectangle of a texture with a pivot, sized in world units by pixels per unit (100 by default).
/// Rectangle and pivot count pixels from the bottom-left as the familiar convention has it.
/// A sprite painted in the background (see <see cref="SpriteLibrary.PaintInBackground"/>) is handed out at once;
/// drawing skips it until <see cref="isReady"/>, and anything reading it first waits for its picture.
/// </summary>
public sealed class Sprite
{
    private string _name = "";
    private Texture _texture;
    private Rect _rect;
    private Vector2 _pivot;
    private float _pixelsPerUnit;
    private Vector4 _border;
    private SpritePaintJob _job; // set while the picture is still being painted

    public string name
    {
        get { Resolve(); return _name; }
        set { Resolve(); _name = value; }
    }

    public Texture texture { get { Resolve(); return _texture; } }
    /// <summary>Pixel rectangle in the texture, y up from the bottom row.</summary>
    public Rect rect { get { Resolve(); return _rect; } }
    /// <summary>Pivot in pixels from the rectangle's bottom-left.</summary>
    public Vector2 pivot { get { Resolve(); return _pivot; } }
    public float pixelsPerUnit { get { Resolve(); return _pixelsPerUnit; } }
    /// <summary>Nine-slice border in pixels: left, bottom, right, top.</summary>
    public Vector4 border { get { Resolve(); return _border; } }

    /// <summary>False while a picture painted in the background is still on its way.</summary>
    public bool isReady => _job == null || _job.isDone;

    /// <summary>True once the picture is in (never waits).</summary>
    internal bool isPainted => _job == null;

    private Sprite(Texture texture, Rect rect, Vector2 pivot, float ppu, Vector4 border)
    {
        _texture = texture;
        _rect = rect;
        _pivot = pivot;
        _pixelsPerUnit = ppu;
        _border = border;
    }

    private Sprite(SpritePaintJob job) => _job = job;

    /// <summary>A sprite whose picture the job paints; it takes the painted sprite's look on first use.</summary>
    internal static Sprite Later(SpritePaintJob job) => new(job);

    private void Resolve()
    {
        var job = _job;
        if (job == null) return;
        var painted = job.Finish();
        _job = null;
        _texture = painted._texture;
        _rect = painted._rect;
        _pivot = painted._pivot;
        _pixelsPerUnit = painted._pixelsPerUnit;
        _border = painted._border;
        _name = painted._name;
    }

    /// <summary>Makes a sprite; <paramref name="normalizedPivot"/> is (0..1, 0..1) of the rectangle.</summary>
    public static Sprite Create(Texture texture, Rect rect, Vector2 normalizedPivot, float pixelsPerUnit = 100f, Vector4 border = default)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (pixelsPerUnit <= 0) pixelsPerUnit = 100f;
        return new Sprite(texture, rect, new Vector2(normalizedPivot.X * rect.width, normalizedPivot.Y * rect.height), pixelsPerUnit, border)
        {
            name = texture.name,
        };
    }

    /// <summary>The whole texture with a centred pivot.</summary>
    public static Sprite Create(Texture texture, float pixelsPerUnit = 100f) =>
        Create(texture, new Rect(0, 0, texture.width, texture.height), new Vector2(0.5f, 0.5f), pixelsPerUnit);

    /// <summary>Local bounds in world units around the pivot.</summary>
    public Bounds bounds
    {
        get
        {
            var size = new Vector2(rect.width, rect.height) / pixelsPerUnit;
            var center = (new Vector2(rect.width, rect.height) * 0.5f - pivot) / pixelsPerUnit;
            return new Bounds(new Vector3(center, 0), new Vector3(size, 0));
        }
    }

    /// <summary>Normalised pivot (0..1) of the rectangle.</summary>
    public Vector2 normalizedPivot => new(rect.width > 0 ? pivot.X / rect.width : 0.5f, rect.height > 0 ? pivot.Y / rect.height : 0.5f);

    /// <summary>Texture coordinates of the rectangle: u left/right, v top/bottom with v = 0 at the top row.</summary>
    internal void GetUv(out float u0, out float v0, out float u1, out float v1)
    {
        float w = texture.width, h = texture.height;
        var r = rect;
        u0 = r.x / w;
        u1 = (r.x + r.width) / w;
        v0 = 1f - (r.y + r.height) / h;
        v1 = 1f - r.y / h;
    }

    public override string ToString() => name;
}
