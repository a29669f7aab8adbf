using System.Numerics;
using Mossden.Engine.Core;
using Mossden.Engine.Rendering;

namespace Mossden.Art;

/// <summary>
/// The tutorial's pointing hand: a chubby glove with its finger up, once pointing and once pressing
/// (the finger bent down a little). The sprite's pivot sits at the fingertip, so the hand's position is
/// the spot it taps.
/// </summary>
public static class TutorialArt
{
    public const string Folder = "Sprites/BackpackGeneric/UI/Tutorial/";
    public const string Hand1 = Folder + "handSprite_1";
    public const string Hand2 = Folder + "handSprite_2";

    private const int W = 120, H = 160;
    private const float TipX = 46f;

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
        float tipY = pressing ? 14f : 6f;
        // Cuff and palm.
        p.RoundedRect(30, 122, 70, 32, 12, Palette.SkyDeep, ow, rim);
        p.RoundedRect(24, 66, 84, 66, 30, glove, ow, rim, Palette.Stone);
        // The three folded fingers on the palm's top edge.
        for (int i = 0; i < 3; i++)
            p.Circle(66 + i * 15, 72, 11, glove, ow, rim, Palette.Stone);
        // The thumb along the left.
        p.RoundedRect(12, 78, 26, 40, 13, glove, ow, rim, Palette.Stone);
        // The pointing finger.
        p.RoundedRect(TipX - 13, tipY, 26, 86 - tipY, 13, glove, ow, rim, Palette.Stone);
        p.Ellipse(TipX - 3, tipY + 14, 5, 8, Palette.Tint(Palette.Sky, 0.7f).WithAlpha(0.8f));
        if (pressing)
            foreach (var a in new[] { -35f, 0f, 35f })
            {
                float r = a * MathF.PI / 180f;
                p.Line(TipX + MathF.Sin(r) * 14, 12 - MathF.Cos(r) * 2, TipX + MathF.Sin(r) * 22, 4 - MathF.Cos(r) * 2, 4, Palette.Sun);
            }
        // Both frames share the pointing fingertip as pivot, so the pressed finger dips into the button.
        return p.ToSprite(name, new Vector2(TipX / W, 1f - 6f / H));
    }
}
