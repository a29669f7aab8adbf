namespace Mossden.Engine.Rendering;

/// <summary>Something drawable as an image: a CPU texture or a render target.</summary>
public abstract class Texture
{
    public string name { get; set; } = "";
    public int width { get; protected set; }
    public int height { get; protected set; }
    public FilterMode filterMode { get; set; } = FilterMode.Bilinear;
    public TextureWrapMode wrapMode { get; set; } = TextureWrapMode.Clamp;

    /// <summary>GPU resource owned by the window backend; null until first drawn there.</summary>
    internal object gpu;
    /// <summary>Bumped when the content changes so the backend re-uploads.</summary>
    internal int contentVersion;
    internal int uploadedVersion = -1;
    /// <summary>Frame the texture was last drawn (set by the window backend).</summary>
    internal int lastDrawnFrame = -1;

    /// <summary>Drops the GPU copy; the texture uploads again if drawn later.</summary>
    public virtual void ReleaseGpu()
    {
        if (gpu != null) Graphics.device?.ReleaseTexture(this);
        gpu = null;
        uploadedVersion = -1;
    }
}
