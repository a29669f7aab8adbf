namespace Mossden.Engine.Rendering;

/// <summary>An off-screen target a camera can draw into and sprites can then show.</summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "render texture size must be positive");
        this.width = width;
        this.height = height;
    }

    /// <summary>Frees the GPU target.</summary>
    public void Release() => ReleaseGpu();
}
