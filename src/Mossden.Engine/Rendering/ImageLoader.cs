using System.Runtime.InteropServices;
using Mossden.Engine.Platform;
using Raylib_cs;

namespace Mossden.Engine.Rendering;

/// <summary>
/// Pictures from files and bytes: PNG, JPEG, BMP, GIF (first frame) and QOI decode into CPU textures
/// (usable without a window), textures encode to PNG. A picture that is missing or cannot be read
/// becomes a small placeholder, narrower than 9 pixels, so callers can tell a failed load by its width.
/// </summary>
public static class ImageLoader
{
    /// <summary>Width and height of the placeholder picture.</summary>
    public const int PlaceholderSize = 8;

    /// <summary>Decodes picture bytes; null when they are not a picture this loader reads.</summary>
    public static Texture2D Decode(ReadOnlySpan<byte> data)
    {
        string type = SniffType(data);
        if (type == null) return null;
        return DecodeAs(type, data);
    }

    /// <summary>Decodes picture bytes, giving the placeholder (and a warning naming <paramref name="source"/>) when they are unreadable.</summary>
    public static Texture2D LoadImage(ReadOnlySpan<byte> data, string source = "bytes")
    {
        var tex = Decode(data);
        if (tex != null)
        {
            tex.name = source;
            return tex;
        }
        Log.Warning("[ImageLoader] Couldn't read the picture " + source);
        return CreatePlaceholder();
    }

    /// <summary>Loads a picture file (a path or a "file://" address); a missing or broken file gives the placeholder and a warning.</summary>
    public static Texture2D LoadFile(string pathOrUrl)
    {
        string path = ToPath(pathOrUrl);
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Warning("[ImageLoader] Couldn't load the picture " + pathOrUrl + ": " + e.Message);
            return CreatePlaceholder();
        }
        var tex = LoadImage(bytes, pathOrUrl);
        if (tex.name == pathOrUrl) tex.name = Path.GetFileNameWithoutExtension(path);
        return tex;
    }

    /// <summary>A path from a "file://" address (or the path itself).</summary>
    public static string ToPath(string pathOrUrl)
    {
        if (string.IsNullOrEmpty(pathOrUrl)) return "";
        if (!pathOrUrl.StartsWith("file://", StringComparison.OrdinalIgnoreCase)) return pathOrUrl;
        string rest = pathOrUrl.Substring("file://".Length);
        return Uri.UnescapeDataString(rest);
    }

    /// <summary>The picture shown for a picture that could not be loaded: a small magenta and white check.</summary>
    public static Texture2D CreatePlaceholder()
    {
        var tex = new Texture2D(PlaceholderSize, PlaceholderSize) { name = "placeholder" };
        var p = tex.pixels;
        for (int y = 0; y < PlaceholderSize; y++)
            for (int x = 0; x < PlaceholderSize; x++)
            {
                int i = (y * PlaceholderSize + x) * 4;
                bool dark = ((x / 2) + (y / 2)) % 2 == 0;
                p[i] = 255;
                p[i + 1] = dark ? (byte)0 : (byte)255;
                p[i + 2] = 255;
                p[i + 3] = 255;
            }
        tex.Apply();
        return tex;
    }

    /// <summary>True for a texture made by <see cref="CreatePlaceholder"/> or any picture too narrow to be a real one.</summary>
    public static bool IsPlaceholder(Texture tex) => tex == null || tex.width < PlaceholderSize + 1;

    /// <summary>PNG bytes of a texture.</summary>
    public static unsafe byte[] EncodeToPNG(Texture2D tex)
    {
        ArgumentNullException.ThrowIfNull(tex);
        fixed (byte* px = tex.pixels)
        {
            var img = new Image
            {
                Data = px,
                Width = tex.width,
                Height = tex.height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            int size = 0;
            sbyte* ext = stackalloc sbyte[] { (sbyte)'.', (sbyte)'p', (sbyte)'n', (sbyte)'g', 0 };
            byte* data = Raylib.ExportImageToMemory(img, ext, &size);
            if (data == null || size <= 0) throw new InvalidOperationException("PNG encoding failed");
            try
            {
                return new ReadOnlySpan<byte>(data, size).ToArray();
            }
            finally
            {
                Raylib.MemFree(data);
            }
        }
    }

    /// <summary>Writes a texture as a PNG file, replacing one of that name; false (with a warning) when it can't.</summary>
    public static bool WritePNG(Texture2D tex, string path)
    {
        try
        {
            // Through a temporary file: a picture cut off half-written would pass for a stored one.
            return Application.WriteAllBytes(path, EncodeToPNG(tex));
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or InvalidOperationException)
        {
            Log.Warning("[ImageLoader] Couldn't write " + path + ": " + e.Message);
            return false;
        }
    }

    /// <summary>A new texture with the same size and pixels.</summary>
    public static Texture2D Copy(Texture2D tex)
    {
        ArgumentNullException.ThrowIfNull(tex);
        var copy = new Texture2D(tex.width, tex.height, tex.pixels)
        {
            name = tex.name,
            filterMode = tex.filterMode,
            wrapMode = tex.wrapMode,
        };
        return copy;
    }

    /// <summary>Lets go of a texture's GPU copy; the CPU pixels go with the last reference.</summary>
    public static void Free(Texture tex) => tex?.ReleaseGpu();

    private static string SniffType(ReadOnlySpan<byte> d)
    {
        if (d.Length >= 8 && d[0] == 0x89 && d[1] == (byte)'P' && d[2] == (byte)'N' && d[3] == (byte)'G') return ".png";
        if (d.Length >= 3 && d[0] == 0xFF && d[1] == 0xD8 && d[2] == 0xFF) return ".jpg";
        if (d.Length >= 2 && d[0] == (byte)'B' && d[1] == (byte)'M') return ".bmp";
        if (d.Length >= 4 && d[0] == (byte)'G' && d[1] == (byte)'I' && d[2] == (byte)'F' && d[3] == (byte)'8') return ".gif";
        if (d.Length >= 4 && d[0] == (byte)'q' && d[1] == (byte)'o' && d[2] == (byte)'i' && d[3] == (byte)'f') return ".qoi";
        return null;
    }

    private static unsafe Texture2D DecodeAs(string type, ReadOnlySpan<byte> data)
    {
        Image img;
        var ext = stackalloc sbyte[5];
        for (int i = 0; i < 4; i++) ext[i] = (sbyte)type[i];
        ext[4] = 0;
        fixed (byte* p = data)
            img = Raylib.LoadImageFromMemory(ext, p, data.Length);
        if (img.Data == null || img.Width <= 0 || img.Height <= 0)
        {
            if (img.Data != null) Raylib.UnloadImage(img);
            return null;
        }
        try
        {
            if (img.Format != PixelFormat.UncompressedR8G8B8A8) Raylib.ImageFormat(&img, PixelFormat.UncompressedR8G8B8A8);
            if (img.Format != PixelFormat.UncompressedR8G8B8A8) return null;
            var tex = new Texture2D(img.Width, img.Height);
            Marshal.Copy((IntPtr)img.Data, tex.pixels, 0, tex.pixels.Length);
            tex.Apply();
            return tex;
        }
        finally
        {
            Raylib.UnloadImage(img);
        }
    }
}
