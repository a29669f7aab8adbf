using System.Numerics;
using Mossden.Engine.Core;
using Mossden.Engine.Rendering;

namespace Mossden.Art;

/// <summary>
/// The tutorial's pointing hand: a chubby glove with its finger up, once pointing and once pressing
/// (the finger pushed in, with a little burst). It points to the right; its pivot is the fingertip, so the
/// hand's position is the very point it shows.
/// </summary>
public static class TutorialArt
{
    public const string Folder = "Sprites/BackpackGeneric/UI/Tutorial/";
    public const string Hand1 = Folder + "handSprite_1";
    public const string Hand2 = Folder + "handSprite_2";

    private const int W = 160, H = 110;

    /// <summary>The pointing fingertip as a sprite pivot (the finger runs along y 30 to 56 from the top).</summary>
    public static readonly Vector2 Fingertip = new(154f / W, 1f - 43f / H);

    private static bool registered;

    public static void RegisterAll()
    {
        if (registered && SpriteLibrary.PathsUnder(Folder).Count > 0) return;
        registered = true;
        SpriteLibrary.Register(Hand1, () => PaintHand(false, "handSprite_1"));
        SpriteLibrary.Register(Hand2, () => PaintHand(true, "handSprite_2"));
    }

    private static Sprite PaintHand(bool pressing, string name)
    {
        var p = new PixelPainter(W, H);
        var glove = Palette.White;
        var rim = Palette.Ink;
        float ow = Palette.OutlineWidth + 1;
        // Pressing bends the finger a little shorter, as if pushing in.
        float tipX = pressing ? 142f : 154f;
        // The pointing finger along the top, reaching right.
        p.RoundedRect(70, 30, tipX - 70, 26, 13, glove, ow, rim, Palette.Stone);
        p.Ellipse(tipX - 16, 38, 7, 4, Palette.Tint(Palette.Sky, 0.7f).WithAlpha(0.8f));
        // Cuff and palm.
        p.RoundedRect(4, 30, 30, 64, 12, Palette.SkyDeep, ow, rim);
        p.RoundedRect(26, 26, 66, 74, 30, glove, ow, rim, Palette.Stone);
        // The three folded fingers under it.
        for (int i = 0; i < 3; i++)
            p.Circle(90, 58 + i * 14, 11, glove, ow, rim, Palette.Stone);
        if (pressing)
            foreach (var a in new[] { -40f, 0f, 40f })
            {
                float r = a * MathF.PI / 180f;
                p.Line(tipX + 2 + MathF.Cos(r) * 6, 43 + MathF.Sin(r) * 14, tipX + 2 + MathF.Cos(r) * 4, 43 + MathF.Sin(r) * 24, 4, Palette.Sun);
            }
        // Both frames share the pointing frame's fingertip, so pressing looks like pushing in on the spot.
        return p.ToSprite(name, Fingertip);
    }
}
