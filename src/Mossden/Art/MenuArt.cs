/*
 * Draws the menu pictures in code and files their painters in SpriteLibrary under the path
 * constants, so that a sprite can be asked for by path. RegisterAll does the filing and has to run
 * before those paths are used. A painter creates a PixelPainter, lays shapes on it from back to
 * front and turns the canvas into a sprite. Panel, Bar, Plate, Icon and Round hold the shapes that
 * several pictures share, and the Paint methods add the subject. On the canvas y grows downwards,
 * so shadows and button lips have the larger y.
 */
using System.Numerics;
using Mossden.Engine.Core;
using Mossden.Engine.Rendering;
using static Mossden.Art.Palette;

namespace Mossden.Art;

/// <summary>
/// The art of the slug list, the slug card, the mission cards and the reward popup: rows and cards,
/// bars, small round buttons, rarity badges, the crew, mission pictures and the reward icons.
/// </summary>
public static class MenuArt
{
    public const string UI = "Sprites/BackpackGeneric/UI/";
    public const string Folder = UI + "Menus/";
    public const string RewardIcons = UI + "RewardIcons/";
    public const string RewardCoin = UI + "Reward_Coin";
    public const string RewardXP = UI + "Reward_XP";
    public const string RewardKey = UI + "Reward_Key";

    public const string Row = Folder + "Row";
    public const string RowLocked = Folder + "RowLocked";
    public const string BarBack = Folder + "BarBack";
    public const string EnergyFill = Folder + "EnergyFill";
    public const string XPFill = Folder + "XPFill";
    public const string Info = Folder + "Info";
    public const string Question = Folder + "Question";
    public const string LockOverlay = Folder + "LockOverlay";
    public const string NamePlate = Folder + "NamePlate";
    public const string NamePlateLocked = Folder + "NamePlateLocked";
    public const string LevelBadge = Folder + "LevelBadge";
    public const string Pencil = Folder + "Pencil";
    public const string NameField = Folder + "NameField";
    public const string Likes = Folder + "Likes";
    public const string Card = Folder + "Card";
    public const string Stage = Folder + "Stage";
    public const string CoinButton = Folder + "CoinButton";
    public const string PlayButton = Folder + "PlayButton";
    public const string Padlock = Folder + "Padlock";
    public const string TimerBack = Folder + "TimerBack";
    public const string TimerFill = Folder + "TimerFill";
    public const string SliderTrack = Folder + "SliderTrack";
    public const string SliderHandle = Folder + "SliderHandle";
    public const string Finished = Folder + "Finished";
    public const string Divider = Folder + "Divider";
    public const string Slot = Folder + "Slot";
    public const string Tick = Folder + "Tick";

    /// <summary>
    /// The index is the rank: entry k takes rarityColors[k] and gets k + 1 stars, so a new rarity
    /// needs a colour at the same place there.
    /// </summary>
    public static readonly string[] Rarities = { "Common", "Uncommon", "Rare", "Ultra-Rare", "Extremely Rare" };
    /// <summary>
    /// Spaces become underscores while hyphens stay, as in Rarity_Ultra-Rare and
    /// Rarity_Extremely_Rare. The name isn't checked, so one that Rarities lacks yields a path
    /// RegisterAll doesn't register.
    /// </summary>
    public static string RarityBadge(string rarity) => Folder + "Rarity_" + rarity.Replace(' ', '_');
    public static readonly string[] Crew = { "Harn", "Mollo", "Dusko", "Sarno" };
    public static string CrewFace(string name) => Folder + "Crew_" + name;
    public static readonly string[] MissionPictures = { "Missions_BG01", "Missions_BG02", "Missions_BG03", "Missions_BG04" };

    private static bool registered;

    public static void RegisterAll()
    {
        // The flag alone doesn't end the call: if SpriteLibrary lists nothing under Folder,
        // registration runs again. The first call passes whatever the library holds, because
        // registered is still false.
        if (registered && SpriteLibrary.PathsUnder(Folder).Count > 0) return;
        registered = true;
        SpriteLibrary.Register(Row, () => Panel(White, Sky, "Row"));
        SpriteLibrary.Register(RowLocked, () => Panel(Tint(Stone, 0.55f), Stone, "RowLocked"));
        SpriteLibrary.Register(BarBack, () => Bar(Shade(Bark, 0.8f).WithAlpha(0.35f), "BarBack"));
        SpriteLibrary.Register(EnergyFill, () => Bar(Sun, "EnergyFill"));
        SpriteLibrary.Register(XPFill, () => Bar(Leaf, "XPFill"));
        SpriteLibrary.Register(EnergyFill + "Half", () => HalfBar(Sun, "EnergyFillHalf"));
        SpriteLibrary.Register(XPFill + "Half", () => HalfBar(Leaf, "XPFillHalf"));
        Round(Info, SkyDeep, PaintInfo);
        Round(Question, Tangerine, PaintQuestion);
        Round(Pencil, Tangerine, PaintPencil);
        Round(Likes, Coral, PaintHeart);
        // At 120 the face radius is 120 / 2 - 7 = 53, against 41 for the 96-pixel buttons.
        Round(PlayButton, Moss, PaintPlay, 120);
        SpriteLibrary.Register(CoinButton, () => CoinPill(false));
        SpriteLibrary.Register(CoinButton + "_Pressed", () => CoinPill(true));
        SpriteLibrary.Register(LockOverlay, PaintLockOverlay);
        SpriteLibrary.Register(NamePlate, () => Plate(Ocean, "NamePlate"));
        SpriteLibrary.Register(NamePlateLocked, () => Plate(Stone, "NamePlateLocked"));
        SpriteLibrary.Register(LevelBadge, PaintLevelBadge);
        SpriteLibrary.Register(NameField, () => Plate(Cream, "NameField", Sand));
        SpriteLibrary.Register(Card, () => Panel(Cream, Sand, "Card"));
        SpriteLibrary.Register(Stage, PaintStage);
        SpriteLibrary.Register(Padlock, () => Icon(150, PaintPadlock));
        // With c = 60 the back has radius 54 and TimerFill 48, so 6 pixels of the back frame a
        // full timer.
        SpriteLibrary.Register(TimerBack, () => Icon(120, (p, c) => p.Circle(c, c, c - 6, Tint(Stone, 0.5f), OutlineWidth, Outline(Stone))));
        SpriteLibrary.Register(TimerFill, () => Icon(120, (p, c) => p.Circle(c, c, c - 12, Leaf)));
        SpriteLibrary.Register(SliderTrack, () => Bar(Tint(Sand, 0.2f), "SliderTrack"));
        SpriteLibrary.Register(SliderHandle, () => Icon(40, (p, c) => p.Circle(c, c, 15, SkyDeep, 3, Outline(SkyDeep))));
        SpriteLibrary.Register(Finished, PaintFinished);
        SpriteLibrary.Register(Divider, PaintDivider);
        SpriteLibrary.Register(Slot, () => Icon(220, (p, c) => p.Circle(c, c, c - 8, Tint(Sky, 0.7f), 4, Tint(Sky, 0.2f))));
        SpriteLibrary.Register(Tick, () => Icon(150, PaintTick));
        for (int i = 0; i < Rarities.Length; i++)
        {
            // The lambda needs its own copy, because a for loop has a single i that its closures
            // share. A painter run after the loop would see 5, and rarityColors ends at 4.
            int k = i;
            SpriteLibrary.Register(RarityBadge(Rarities[i]), () => PaintRarity(k));
        }
        for (int i = 0; i < Crew.Length; i++)
        {
            // Copied as in the rarity loop: i ends at 4, while PaintCrew has colours for 0 to 3.
            int k = i;
            SpriteLibrary.Register(CrewFace(Crew[i]), () => PaintCrew(k));
        }
        for (int i = 0; i < MissionPictures.Length; i++)
        {
            int k = i;
            SpriteLibrary.Register(UI + MissionPictures[i], () => PaintMissionPicture(k));
        }
        SpriteLibrary.Register(RewardCoin, () => Icon(200, PaintBigCoin));
        SpriteLibrary.Register(RewardXP, () => Icon(200, PaintXP));
        SpriteLibrary.Register(RewardKey, () => Icon(200, PaintBigKey));
        // Covers a whole folder with one painter. PaintRewardIcon chooses by words in the key and
        // falls back to a star, so an unfamiliar key still gets a picture.
        SpriteLibrary.RegisterFolder(RewardIcons, PaintRewardIcon);
    }

    // ---- shapes ----

    private static Sprite Panel(Color fill, Color rim, string name)
    {
        // Three layers: a translucent shadow 8 pixels lower, the rim, then the face inset by 8.
        // The 42-pixel slice borders must clear the corners: the rim's curve ends at 6 + 30 = 36
        // and the face's at 14 + 24 = 38. Raise a radius and the borders have to follow.
        var p = new PixelPainter(128, 128);
        p.RoundedRect(6, 12, 116, 112, 30, Shade(rim, 0.6f).WithAlpha(0.5f));
        p.RoundedRect(6, 4, 116, 112, 30, rim, OutlineWidth + 1, Outline(rim));
        p.RoundedRect(14, 12, 100, 96, 24, fill, 0, default, Tint(fill, 0.2f));
        return p.ToSprite(name, new Vector2(0.5f, 0.5f), 100f, new Vector4(42, 42, 42, 42));
    }

    private static Sprite Bar(Color fill, string name)
    {
        // The round ends are 2 + 13 = 15 pixels deep, exactly the side borders, so stretching the
        // bar sideways leaves them round. The highlight ends at y = 12, inside the 14-pixel
        // border.
        var p = new PixelPainter(64, 32);
        p.RoundedRect(2, 2, 60, 28, 13, fill, 0, default, Shade(fill, 0.85f));
        p.RoundedRect(10, 6, 44, 6, 3, Tint(fill, 0.5f).WithAlpha(0.6f));
        return p.ToSprite(name, new Vector2(0.5f, 0.5f), 100f, new Vector4(15, 14, 15, 14));
    }

    /// <summary>A bar drawn at twice its width: its round ends are painted half as wide.</summary>
    private static Sprite HalfBar(Color fill, string name)
    {
        // The ends are ellipses 14 wide and 28 high, which become 28 by 28 circles at double
        // width. They centre on x = 8 and x = 24, and the square-cornered rectangle fills the
        // space between those centres. The 8-pixel side borders hold the ends' outer halves.
        var p = new PixelPainter(32, 32);
        p.Ellipse(8, 16, 7, 14, fill, 0, default, Shade(fill, 0.85f));
        p.Ellipse(24, 16, 7, 14, fill, 0, default, Shade(fill, 0.85f));
        p.RoundedRect(8, 2, 16, 28, 0, fill, 0, default, Shade(fill, 0.85f));
        p.RoundedRect(5, 6, 22, 6, 3, Tint(fill, 0.5f).WithAlpha(0.6f));
        return p.ToSprite(name, new Vector2(0.5f, 0.5f), 100f, new Vector4(8, 14, 8, 14));
    }

    /// <summary>
    /// rim sets the outline and the shadow; when it is null both come from fill. The name field
    /// passes Sand to edge its cream face.
    /// </summary>
    private static Sprite Plate(Color fill, string name, Color? rim = null)
    {
        var p = new PixelPainter(96, 64);
        var edge = Outline(rim ?? fill);
        p.RoundedRect(4, 8, 88, 52, 22, Shade(rim ?? fill, 0.6f).WithAlpha(0.5f));
        p.RoundedRect(4, 4, 88, 52, 22, fill, OutlineWidth, edge, Shade(fill, 0.88f));
        return p.ToSprite(name, new Vector2(0.5f, 0.5f), 100f, new Vector4(30, 28, 30, 28));
    }

    /// <summary>
    /// Hands paint a square canvas and its half size c, which serves as centre x, centre y and the
    /// measure for radii. The sprites made here share the name "Icon", so tell them apart by path.
    /// </summary>
    private static Sprite Icon(int size, Action<PixelPainter, float> paint)
    {
        var p = new PixelPainter(size, size);
        paint(p, size / 2f);
        return p.ToSprite("Icon");
    }

    /// <summary>
    /// Registers two sprites for one button: the resting look at path and the pressed look at path
    /// + "_Pressed", a suffix CoinButton follows too.
    /// </summary>
    private static void Round(string path, Color color, Action<PixelPainter, float, float> icon, int size = 96)
    {
        SpriteLibrary.Register(path, () => PaintRound(color, icon, size, false, path));
        SpriteLibrary.Register(path + "_Pressed", () => PaintRound(color, icon, size, true, path));
    }

    private static Sprite PaintRound(Color color, Action<PixelPainter, float, float> icon, int size, bool pressed, string path)
    {
        var p = new PixelPainter(size, size);
        // Size 96 gives r = 41, cx = 48 and cy = 45; the centre sits 3 pixels high to leave room
        // for the lip.
        float r = size / 2f - 7, cx = size / 2f, cy = size / 2f - 3;
        var face = pressed ? Shade(color, 0.88f) : color;
        p.Circle(cx, cy + 5, r, Shade(color, 0.6f));
        // The lip stays 5 below cy and pressing lowers the face by 4, so one pixel of lip remains.
        // Shine and icon are placed from y and therefore sink with the face.
        float y = pressed ? cy + 4 : cy;
        p.Circle(cx, y, r, face, OutlineWidth, Outline(color), Shade(face, 0.85f));
        p.Ellipse(cx, y - r * 0.55f, r * 0.55f, r * 0.2f, Tint(face, 0.6f).WithAlpha(0.6f));
        icon(p, cx, y + 1);
        // Keeps the text after the last slash; without a slash LastIndexOf gives -1, the slice
        // starts at 0 and the whole path remains.
        return p.ToSprite(path[(path.LastIndexOf('/') + 1)..] + (pressed ? "_Pressed" : ""));
    }

    // ---- button faces ----

    private static void PaintInfo(PixelPainter p, float cx, float cy)
    {
        p.Circle(cx, cy - 18, 7, White);
        p.RoundedRect(cx - 6, cy - 6, 12, 30, 5, White);
    }

    private static void PaintQuestion(PixelPainter p, float cx, float cy)
    {
        // With y growing downwards, angles run clockwise from the right: 180 is the left, 270 the
        // top, and 405 lies 45 degrees past the right. The hook thus ends low on the right, where
        // the short line leads it back to the middle.
        p.Arc(cx, cy - 8, 13, 180, 405, 8, White);
        p.Line(cx + 5, cy + 3, cx, cy + 10, 8, White);
        p.Circle(cx, cy + 22, 5, White);
    }

    private static void PaintPencil(PixelPainter p, float cx, float cy)
    {
        p.Line(cx - 16, cy + 16, cx + 14, cy - 14, 14, Sun, 3, Outline(Sun));
        p.Line(cx + 10, cy - 10, cx + 16, cy - 16, 14, Coral, 3, Outline(Coral));
        p.Polygon(new[] { new Vector2(cx - 24, cy + 24), new Vector2(cx - 22, cy + 10), new Vector2(cx - 10, cy + 22) }, Cream, 2, Bark);
    }

    private static void PaintHeart(PixelPainter p, float cx, float cy)
    {
        // The lobes reach cx - 20 and cx + 20, just like the triangle's upper corners. None of the
        // parts has an outline, so they merge into one heart.
        p.Circle(cx - 9, cy - 5, 11, White);
        p.Circle(cx + 9, cy - 5, 11, White);
        p.Polygon(new[] { new Vector2(cx - 20, cy - 1), new Vector2(cx + 20, cy - 1), new Vector2(cx, cy + 20) }, White);
    }

    private static void PaintPlay(PixelPainter p, float cx, float cy)
    {
        p.Polygon(new[] { new Vector2(cx - 14, cy - 22), new Vector2(cx + 22, cy), new Vector2(cx - 14, cy + 22) }, White, 3, Outline(Moss));
    }

    private static Sprite CoinPill(bool pressed)
    {
        var p = new PixelPainter(200, 96);
        var face = pressed ? Shade(Sun, 0.88f) : Sun;
        // The lip stays at y = 14. The face starts at 6 and shows 8 pixels of it, or at 12 when
        // pressed and shows 2; the coin is placed from y and moves along.
        p.RoundedRect(6, 14, 188, 76, 36, Shade(Sun, 0.6f));
        float y = pressed ? 12 : 6;
        p.RoundedRect(6, y, 188, 76, 36, face, OutlineWidth + 1, Outline(Sun), Shade(face, 0.85f));
        p.Circle(48, y + 38, 24, Tint(Sun, 0.3f), 4, Outline(Sun));
        p.RoundedRect(44, y + 26, 8, 24, 3, Outline(Sun));
        return p.ToSprite(pressed ? "CoinButton_Pressed" : "CoinButton");
    }

    private static Sprite PaintLockOverlay()
    {
        var p = new PixelPainter(128, 128);
        p.Circle(64, 64, 56, Ink.WithAlpha(0.35f));
        PaintPadlock(p, 64);
        return p.ToSprite("LockOverlay");
    }

    private static void PaintPadlock(PixelPainter p, float c)
    {
        // Measures are meant for a half size of 64: the 150-pixel icon has c = 75, s = 1.17 and a
        // body about 80 wide. Outline widths don't scale.
        float s = c / 64f;
        p.Arc(c, c - 10 * s, 22 * s, 180, 360, 10 * s, Stone, 3, Outline(Stone));
        p.RoundedRect(c - 34 * s, c - 12 * s, 68 * s, 52 * s, 12 * s, Sun, OutlineWidth, Outline(Sun), Shade(Sun, 0.85f));
        p.Circle(c, c + 8 * s, 8 * s, Outline(Sun));
        p.RoundedRect(c - 3 * s, c + 10 * s, 6 * s, 16 * s, 3 * s, Outline(Sun));
    }

    private static Sprite PaintLevelBadge()
    {
        var p = new PixelPainter(96, 64);
        p.RoundedRect(4, 8, 88, 52, 24, Shade(Berry, 0.6f).WithAlpha(0.5f));
        p.RoundedRect(4, 4, 88, 52, 24, Berry, OutlineWidth, Outline(Berry), Shade(Berry, 0.85f));
        return p.ToSprite("LevelBadge", new Vector2(0.5f, 0.5f), 100f, new Vector4(30, 28, 30, 28));
    }

    private static Sprite PaintStage()
    {
        var p = new PixelPainter(128, 128);
        p.RoundedRect(4, 4, 120, 120, 28, Tint(Sky, 0.45f), OutlineWidth, Tint(Sky, 0.1f), Tint(Leaf, 0.55f));
        // This shadow spans x = 20 to 108, past the 40-pixel side borders, so it widens with the
        // stage.
        p.Ellipse(64, 104, 44, 10, Shade(Leaf, 0.8f).WithAlpha(0.5f));
        return p.ToSprite("Stage", new Vector2(0.5f, 0.5f), 100f, new Vector4(40, 40, 40, 40));
    }

    private static Sprite PaintFinished()
    {
        var p = new PixelPainter(420, 220);
        p.RoundedRect(10, 20, 400, 190, 36, Shade(Moss, 0.6f).WithAlpha(0.5f));
        p.RoundedRect(10, 10, 400, 190, 36, Leaf, OutlineWidth + 1, Outline(Leaf), Shade(Leaf, 0.85f));
        PaintTick(p, 110, 105, 1.1f);
        foreach (var (x, y) in new[] { (250f, 70f), (320f, 120f), (370f, 60f), (290f, 160f) }) Star(p, x, y, 16, Sun);
        return p.ToSprite("Finished");
    }

    private static void PaintTick(PixelPainter p, float c) => PaintTick(p, c, c, c / 75f);

    private static void PaintTick(PixelPainter p, float cx, float cy, float s)
    {
        p.Circle(cx, cy, 62 * s, White, 5, Outline(Leaf));
        // Both strokes meet at (cx - 8s, cy + 24s); move that point in both lines or the tick
        // comes apart.
        p.Line(cx - 30 * s, cy, cx - 8 * s, cy + 24 * s, 16 * s, Leaf);
        p.Line(cx - 8 * s, cy + 24 * s, cx + 32 * s, cy - 24 * s, 16 * s, Leaf);
    }

    private static Sprite PaintDivider()
    {
        var p = new PixelPainter(16, 260);
        p.RoundedRect(4, 4, 8, 252, 4, Tint(Sand, 0.1f));
        return p.ToSprite("Divider");
    }

    private static void Star(PixelPainter p, float cx, float cy, float r, Color c)
    {
        var pts = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            // Starts at -90 degrees, straight up, and steps by 36. Even points use r and odd ones
            // 0.45 r: for r = 10, point 0 is 10 above the centre and point 5 is 4.5 below it.
            float a = -MathF.PI / 2 + i * MathF.PI / 5;
            float rr = i % 2 == 0 ? r : r * 0.45f;
            pts[i] = new Vector2(cx + MathF.Cos(a) * rr, cy + MathF.Sin(a) * rr);
        }
        p.Polygon(pts, c, 2, Outline(c));
    }

    // ---- rarity badges: more gems the rarer ----

    private static readonly Color[] rarityColors = { Leaf, SkyDeep, Lavender, Berry, Sun };

    private static Sprite PaintRarity(int k)
    {
        var p = new PixelPainter(240, 64);
        var c = rarityColors[k];
        p.RoundedRect(4, 8, 232, 52, 24, Shade(c, 0.6f).WithAlpha(0.5f));
        p.RoundedRect(4, 4, 232, 52, 24, c, OutlineWidth, Outline(c), Shade(c, 0.85f));
        // k = 0 draws one white star at x = 34; k = 4 draws five, up to x = 34 + 4 * 18 = 106, and
        // the last one is white.
        for (int i = 0; i <= k; i++) Star(p, 34 + i * 18, 30, 10, i == k ? White : Tint(c, 0.6f));
        return p.ToSprite("Rarity" + k);
    }

    // ---- the crew: four round friends ----

    private static Sprite PaintCrew(int k)
    {
        // Indexed like Crew, so a fifth member needs a fifth colour; the switch would give it the
        // antenna of the default case.
        var colors = new[] { Tangerine, Coral, Ocean, Lavender };
        var c = colors[k];
        var p = new PixelPainter(96, 96);
        p.Circle(48, 52, 38, c, OutlineWidth, Outline(c), Shade(c, 0.85f));
        switch (k)
        {
            case 0: p.Polygon(new[] { new Vector2(20, 30), new Vector2(30, 4), new Vector2(42, 18) }, c, 3, Outline(c)); p.Polygon(new[] { new Vector2(76, 30), new Vector2(66, 4), new Vector2(54, 18) }, c, 3, Outline(c)); break;
            case 1: p.Ellipse(24, 20, 10, 18, c, 3, Outline(c)); p.Ellipse(72, 20, 10, 18, c, 3, Outline(c)); break;
            case 2: p.Circle(18, 26, 12, c, 3, Outline(c)); p.Circle(78, 26, 12, c, 3, Outline(c)); break;
            default: p.Line(48, 16, 48, 2, 5, Outline(c)); p.Circle(48, 4, 6, Sun); break;
        }
        // Covers the inner ends of the ears. It has to come before the face, which it would
        // otherwise paint over.
        p.Circle(48, 52, 38, c);
        p.Ellipse(48, 66, 18, 12, Tint(c, 0.55f));
        p.Circle(35, 46, 6, Ink);
        p.Circle(61, 46, 6, Ink);
        p.Circle(37, 44, 2, White);
        p.Circle(63, 44, 2, White);
        // 20 to 160 degrees passes through 90, the bottom of the circle, which makes a smile.
        p.Arc(48, 62, 8, 20, 160, 3, Ink);
        return p.ToSprite("Crew" + k);
    }

    // ---- mission pictures: hill with a kite, a veg patch, a pond, a snowy mountain ----

    private static Sprite PaintMissionPicture(int k)
    {
        var p = new PixelPainter(460, 200);
        var skies = new[] { Sky, Tint(Sky, 0.3f), Tint(Ocean, 0.5f), Tint(Lavender, 0.5f) };
        p.RoundedRect(0, 0, 460, 200, 26, skies[k], 0, default, Tint(skies[k], 0.5f));
        p.Circle(390, 48, 26, Tint(Sun, 0.2f));
        p.Ellipse(90, 40, 40, 14, White.WithAlpha(0.9f));
        p.Ellipse(120, 34, 28, 12, White.WithAlpha(0.9f));
        switch (k)
        {
            case 0:
                // The hills are ellipses centred below the 200-pixel canvas; this one shows from
                // 210 - 90 = 120 downwards.
                p.Ellipse(150, 210, 240, 90, Leaf, 0, default, Moss);
                p.Ellipse(380, 220, 200, 70, Tint(Leaf, 0.2f), 0, default, Leaf);
                p.Polygon(new[] { new Vector2(300, 50), new Vector2(330, 80), new Vector2(300, 110), new Vector2(270, 80) }, Coral, 3, Outline(Coral));
                p.Line(300, 110, 220, 170, 2, Bark);
                break;
            case 1:
                p.RoundedRect(-10, 130, 480, 90, 20, Bark, 0, default, Shade(Bark, 0.8f));
                for (int i = 0; i < 6; i++)
                {
                    float x = 50 + i * 70;
                    p.Ellipse(x, 140, 14, 22, Tangerine, 2, Outline(Tangerine));
                    p.Polygon(new[] { new Vector2(x - 10, 120), new Vector2(x, 96), new Vector2(x + 10, 120) }, Leaf);
                }
                break;
            case 2:
                p.Ellipse(230, 170, 200, 50, Ocean, 0, default, SkyDeep);
                p.Ellipse(180, 160, 40, 8, Tint(Ocean, 0.5f));
                p.Ellipse(60, 190, 90, 40, Leaf);
                p.Ellipse(420, 190, 90, 40, Leaf);
                p.Circle(300, 158, 12, Sun, 2, Outline(Sun));
                break;
            default:
                p.Polygon(new[] { new Vector2(40, 200), new Vector2(200, 50), new Vector2(360, 200) }, Stone, 0, default, Shade(Stone, 0.8f));
                // The snow's lower corners must sit on the slopes: the left side falls 150 over
                // 160 pixels, so 38 below the peak it is about 40 out, at x = 160. Move a peak and
                // its cap must be worked out again.
                p.Polygon(new[] { new Vector2(160, 88), new Vector2(200, 50), new Vector2(240, 88), new Vector2(200, 80) }, White);
                p.Polygon(new[] { new Vector2(240, 200), new Vector2(350, 90), new Vector2(470, 200) }, Tint(Stone, 0.3f));
                p.Polygon(new[] { new Vector2(322, 118), new Vector2(350, 90), new Vector2(378, 118) }, White);
                break;
        }
        return p.ToSprite("Missions_BG0" + (k + 1));
    }

    // ---- reward icons ----

    private static void PaintBigCoin(PixelPainter p, float c)
    {
        // Radii are c less a fixed margin: at 200 pixels 80, 80 and 58. A canvas of 84 or less
        // would leave nothing for the inner disc.
        p.Circle(c, c + 6, c - 20, Shade(Sun, 0.6f));
        p.Circle(c, c, c - 20, Sun, OutlineWidth + 2, Outline(Sun), Shade(Sun, 0.85f));
        p.Circle(c, c, c - 42, Tint(Sun, 0.25f), 4, Shade(Sun, 0.8f));
        Star(p, c, c, 32, Shade(Sun, 0.9f));
    }

    private static void PaintXP(PixelPainter p, float c)
    {
        Star(p, c, c + 4, c - 14, Lavender);
        Star(p, c, c + 4, c - 40, Tint(Lavender, 0.5f));
        p.Circle(c - 50, c - 60, 8, Sun);
        p.Circle(c + 62, c - 40, 6, Sun);
    }

    private static void PaintBigKey(PixelPainter p, float c)
    {
        p.Circle(c - 36, c, 34, Sun, OutlineWidth + 1, Outline(Sun), Shade(Sun, 0.85f));
        p.Circle(c - 36, c, 14, Tint(Sky, 0.6f), 3, Outline(Sun));
        // The shaft starts 4 pixels inside the ring's right edge at c - 2, and the teeth start 4
        // above the shaft's lower edge at c + 10, so the parts join without gaps.
        p.RoundedRect(c - 6, c - 10, 84, 20, 8, Sun, OutlineWidth, Outline(Sun));
        p.RoundedRect(c + 44, c + 6, 14, 26, 4, Sun, 3, Outline(Sun));
        p.RoundedRect(c + 62, c + 6, 12, 20, 4, Sun, 3, Outline(Sun));
    }

    /// <summary>Training objects, rooms' props and mini-games a mission can bring: a tile with a picture of it.</summary>
    private static Sprite PaintRewardIcon(string key)
    {
        var p = new PixelPainter(200, 200);
        // Matching ignores case, while the sprite's name keeps the key as given. A null key throws
        // here.
        string k = key.ToLowerInvariant();
        // The first hit from the left wins. The picture below has its own tests in another order:
        // "parkslide" gets the park's tangerine tile with the slide on it, and a key with just
        // "glimmer" gets a lavender tile with the chute.
        var tile = k.Contains("park") || k.Contains("lava") ? Tangerine : k.Contains("chute") || k.Contains("ice") ? Sky : k.Contains("well") ? Ocean : Lavender;
        p.RoundedRect(14, 20, 172, 172, 36, Shade(tile, 0.6f).WithAlpha(0.5f));
        p.RoundedRect(14, 12, 172, 172, 36, Tint(tile, 0.35f), OutlineWidth + 1, Outline(tile), tile);
        if (k.Contains("slide"))
        {
            var bands = new[] { Coral, Tangerine, Sun, Leaf, SkyDeep };
            // Radii go 80, 69, 58, 47, 36; the step equals the stroke width of 11, so neighbouring
            // bands touch.
            for (int i = 0; i < bands.Length; i++) p.Arc(100, 150, 80 - i * 11, 180, 360, 11, bands[i]);
            p.Line(40, 150, 40, 176, 8, Bark);
            p.Line(160, 150, 160, 176, 8, Bark);
        }
        else if (k.Contains("well"))
        {
            p.RoundedRect(50, 100, 100, 60, 14, Stone, OutlineWidth, Outline(Stone), Shade(Stone, 0.85f));
            p.Ellipse(100, 100, 50, 12, SkyDeep, 3, Outline(Stone));
            p.Line(58, 100, 58, 50, 8, Bark);
            p.Line(142, 100, 142, 50, 8, Bark);
            p.Polygon(new[] { new Vector2(40, 56), new Vector2(100, 26), new Vector2(160, 56) }, Coral, 4, Outline(Coral));
            Star(p, 150, 120, 12, Sun);
        }
        else if (k.Contains("park") || k.Contains("lava"))
        {
            p.Polygon(new[] { new Vector2(40, 170), new Vector2(84, 70), new Vector2(116, 70), new Vector2(160, 170) }, Bark, OutlineWidth, Outline(Bark), Shade(Bark, 0.8f));
            // Sits on the cone's flat top, x = 84 to 116 at y = 70; move the two together.
            p.Ellipse(100, 70, 18, 8, Coral);
            p.Circle(90, 50, 12, Tangerine);
            p.Circle(112, 38, 9, Sun);
            p.Circle(100, 24, 6, Coral);
        }
        else if (k.Contains("chute") || k.Contains("ice") || k.Contains("glimmer"))
        {
            p.Polygon(new[] { new Vector2(30, 60), new Vector2(170, 150), new Vector2(170, 176), new Vector2(30, 86) }, White, 4, SkyDeep);
            foreach (var (x, y) in new[] { (60f, 50f), (140f, 60f), (110f, 100f) }) Star(p, x, y, 12, Tint(SkyDeep, 0.4f));
        }
        else Star(p, 100, 100, 60, Sun);
        return p.ToSprite("RewardIcon_" + key);
    }
}
