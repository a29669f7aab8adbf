using System.Numerics;
using Mossden.Engine.Core;
using Mossden.Engine.Rendering;
using Mossden.Offers;

namespace MarzelDigital.Upsell.MoreApps;

/// <summary>The catalogue's pictures as the screen reads them from the device offers folder.</summary>
public static class MoreAppsPictures
{
    /// <summary>
    /// The picture at a relative offers path, read through its "file://" address; the engine's small
    /// placeholder when the file is missing, unreadable or the path would leave the offers folder.
    /// </summary>
    public static Texture2D Load(string relative)
    {
        var file = UpsellManager.DeviceFile(relative);
        if (file == null) return ImageLoader.CreatePlaceholder();
        return ImageLoader.LoadFile("file://" + Stallo.DeviceUpsellPath + relative);
    }

    /// <summary>A sprite over the whole texture, pivot at its corner, as the screen shows loaded pictures.</summary>
    public static Sprite Whole(Texture2D tex) => Sprite.Create(tex, new Rect(0, 0, tex.width, tex.height), Vector2.Zero);
}
