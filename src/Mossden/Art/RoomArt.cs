/*
 * Feeds SpriteLibrary with paths and painter callbacks, and draws a picture when its callback is
 * called. RegisterAll adds the fixed pieces once, while RegisterShell adds one room's shell per
 * call and returns its path. PaintShell builds a room from back to front through PaintWallPattern,
 * PaintWindow and PaintGround; PaintFurniture picks a piece by name. Painters work in pixels with
 * y growing downwards, and a later shape covers an earlier one, so call order is depth order.
 * Random details use seeds that are fixed or taken from a window's position, so a repaint gives
 * the same picture.
 */
using System.Numerics;
using Mossden.Engine.Core;
using Mossden.Engine.Rendering;

namespace Mossden.Art;

/// <summary>
/// The rooms of the habitat, painted by code: each room's shell (wall, cornice, skirting, floor and
/// windows) and the furniture that tells a child at a glance which room it is, each with a soft shadow.
/// Furniture is painted at 100 pixels per unit with its pivot at the bottom centre.
/// </summary>
public static class RoomArt
{
    /// <summary>
    /// Furniture has no constants of its own: a piece is asked for as this prefix plus its name in
    /// Furniture, so the sofa is "Sprites/Rooms/Sofa".
    /// </summary>
    public const string Folder = "Sprites/Rooms/";
    public const string Shadow = Folder + "Shadow";
    public const string WallPillar = Folder + "WallPillar";
    public const string LockedDoorArt = Folder + "LockedDoor";
    public const string ElevatorUp = Folder + "ElevatorUp";
    public const string ElevatorDown = Folder + "ElevatorDown";

    /// <summary>Pixels per unit of the big shells; the furniture on top is sharper.</summary>
    public const float ShellPpu = 50f;
    /// <summary>Where the back wall meets the floor, in world units.</summary>
    public const float FloorTop = -2.4f;

    /// <summary>
    /// PaintWallPattern has a case for each value, with KitchenTiles and BathTiles sharing one. Its
    /// switch has no default, so a value added here without a case would leave the plain wall
    /// gradient.
    /// </summary>
    public enum Wall { Stripes, Stars, KitchenTiles, BathTiles, GymPanels, WoodPanels, Acoustic }
    /// <summary>
    /// PaintGround handles these the same way; Planks and Boards share a case, and a value without
    /// one would show only the base floor gradient.
    /// </summary>
    public enum Ground { Planks, Carpet, Checker, Tiles, Rubber, Parquet, Boards }

    /// <summary>How one room's shell looks: wall and floor kinds, colours and windows (x from the room's left edge).</summary>
    public sealed record Shell(string key, float width, Wall wall, Color wallColor, Ground ground, Color groundColor, float[] windows, bool night = false);

    /// <summary>
    /// Set on the first RegisterAll and not reset in this class, so later calls return at once.
    /// RegisterShell ignores it, which is what lets a shell be registered again.
    /// </summary>
    private static bool registered;

    /// <summary>
    /// The extra "Shell/" level keeps room keys apart from furniture names: a room with the key
    /// "Bed" gets "Sprites/Rooms/Shell/Bed", while the piece of furniture stays at
    /// "Sprites/Rooms/Bed".
    /// </summary>
    public static string ShellPath(string key) => Folder + "Shell/" + key;

    /// <summary>
    /// These names must match the cases in PaintFurniture exactly, including case. A name without
    /// its own case falls to the default there and is painted as the picture, with no error;
    /// "Picture" itself relies on that default.
    /// </summary>
    public static readonly string[] Furniture =
    [
        "Sofa", "Rug", "FloorLamp", "Plant", "Bed", "NightTable", "Wardrobe", "Counter", "Fridge", "JarShelf",
        "Tub", "Basin", "TowelRail", "BathMat", "WallBars", "Mats", "Dumbbells", "Banner", "Desk", "Shelves",
        "Chair", "Stage", "Speaker", "Spotlight", "Poster", "MicStand", "Picture",
    ];

    /// <summary>
    /// Covers only the pieces that need no room data. Shells depend on a room's size, colours and
    /// windows, so each one has to go through RegisterShell as well.
    /// </summary>
    public static void RegisterAll()
    {
        if (registered) return;
        registered = true;
        SpriteLibrary.Register(Shadow, PaintShadow);
        SpriteLibrary.Register(WallPillar, PaintPillar);
        SpriteLibrary.Register(LockedDoorArt, PaintLockedDoor);
        // Both directions share one painter; each lambda fixes the flag that picks the arrow, the
        // lamp colour and the sprite name.
        SpriteLibrary.Register(ElevatorUp, () => PaintElevator(true));
        SpriteLibrary.Register(ElevatorDown, () => PaintElevator(false));
        foreach (var name in Furniture)
        {
            // Each callback holds the name of its own loop turn, so PaintFurniture later receives
            // the name that its path was built from.
            var n = name;
            SpriteLibrary.Register(Folder + n, () => PaintFurniture(n));
        }
    }

    /// <summary>Registers the shell painter of a room (again when its look changes).</summary>
    public static string RegisterShell(Shell s)
    {
        var path = ShellPath(s.key);
        // The callback keeps the Shell itself, including its windows array, and reads them when it
        // paints. Changing that array afterwards would therefore alter any later painting of the
        // same shell.
        SpriteLibrary.Register(path, () => PaintShell(s));
        return path;
    }

    /// <summary>
    /// Unpacks a 0xRRGGBB number. Each cast to byte keeps only the low eight bits, so 0x2B2D6E
    /// becomes 43, 45 and 110 for red, green and blue.
    /// </summary>
    private static Color C(int rgb) => Color.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    // ---------------------------------------------------------------- shells

    private static Sprite PaintShell(Shell s)
    {
        // Width in pixels at 50 per unit, so a room 12 units wide gives 600. The floor of 8 keeps
        // a zero, negative or tiny width from asking the painter for an empty image.
        int w = Math.Max(8, (int)MathF.Round(s.width * ShellPpu));
        // Each shell is 10 units high, which is 500 pixels, whatever the room's width.
        const int h = (int)(10 * ShellPpu);
        var p = new PixelPainter(w, h);
        // Turns world height into image rows: world 5 is row 0 and world -5 is row 500. This
        // matches the vertical pivot of 0.5 given to ToSprite below, which puts world 0 at the
        // middle row; change one and the other must follow.
        float Y(float worldY) => (5f - worldY) * ShellPpu;
        // (5 + 2.4) * 50 = 370, so the wall fills rows 0 to 370 and the floor the last 130.
        float floorY = Y(FloorTop);
        // The wall, a little lighter towards the ceiling.
        p.RoundedRect(0, 0, w, floorY, 0, Palette.Tint(s.wallColor, 0.18f), 0, default, Palette.Shade(s.wallColor, 0.95f));
        // The pattern goes on before the windows, cornice and skirting, because it runs the full
        // width and takes no account of where they will be.
        PaintWallPattern(p, s, w, floorY);
        // Window positions are centres in units from the left edge, turned to pixels here. The
        // centre height is fixed at world 1.2, which is row 190. An empty array gives a room
        // without windows, but null would throw.
        foreach (var wx in s.windows) PaintWindow(p, wx * ShellPpu, Y(1.2f), s.night);
        // Cornice and skirting.
        var trim = Palette.Tint(s.wallColor, 0.6f);
        // Cornice and trim together end at 0.63 units, or 31.5 pixels. Several wall patterns start
        // at or just above that row, so a change to these heights needs a matching change there.
        p.RoundedRect(0, 0, w, 0.45f * ShellPpu, 0, Palette.Shade(s.wallColor, 0.8f));
        p.RoundedRect(0, 0.45f * ShellPpu, w, 0.18f * ShellPpu, 0, trim);
        // The skirting fills the last 19 pixels above the floor line, and the darker strip after
        // it straddles its top edge from row 349 to 352. In these calls the pair "0, default"
        // means no outline; it is there to reach the last argument, the lower gradient colour.
        p.RoundedRect(0, floorY - 0.38f * ShellPpu, w, 0.38f * ShellPpu, 0, Palette.Cream, 0, default, Palette.Shade(Palette.Cream, 0.85f));
        p.RoundedRect(0, floorY - 0.42f * ShellPpu, w, 0.06f * ShellPpu, 0, Palette.Shade(Palette.Cream, 0.75f));
        // Must follow the wall pattern. Tile rows are drawn whole as long as they start above the
        // floor line, so the last one can run over it: kitchen tiles starting at row 367 reach
        // 393. The floor's base coat hides that overrun.
        PaintGround(p, s, w, floorY, h);
        // Soft shade where wall meets floor, and light pools under the windows.
        p.RoundedRect(0, floorY, w, 0.25f * ShellPpu, 0, Palette.Ink.WithAlpha(0.16f), 0, default, Palette.Ink.WithAlpha(0f));
        // Painted after the floor so that the light lies on top of it. Each pool is centred under
        // its window, 45 pixels below the floor line, with radii of 120 by 22.5 pixels.
        foreach (var wx in s.windows)
            p.Ellipse(wx * ShellPpu, floorY + 0.9f * ShellPpu, 2.4f * ShellPpu, 0.45f * ShellPpu,
                (s.night ? Palette.Lavender : Palette.Sun).WithAlpha(0.16f));
        // The pivot is at the left edge and half height, so a room is placed by its left side and
        // the x values of its windows count from that same point.
        return p.ToSprite("Shell" + s.key, new Vector2(0f, 0.5f), ShellPpu);
    }

    /// <summary>
    /// Draws over the wall gradient between the cornice and the floor line. Sizes are written in
    /// world units times u, so the pattern keeps its world size if ShellPpu changes. Loops start a
    /// shape whenever its left edge is inside the width, so the last one may reach past the right
    /// edge.
    /// </summary>
    private static void PaintWallPattern(PixelPainter p, Shell s, int w, float floorY)
    {
        var c = s.wallColor;
        float u = ShellPpu;
        switch (s.wall)
        {
            case Wall.Stripes:
                // Stripes are 22.5 pixels wide and start every 60. They begin at row 30, slightly
                // above the end of the trim at 31.5, so that the trim covers their top ends.
                for (float x = 0.3f * u; x < w; x += 1.2f * u)
                    p.RoundedRect(x, 0.6f * u, 0.45f * u, floorY - 0.6f * u, 0, Palette.Shade(c, 0.93f));
                // Dots sit every 120 pixels, starting at 45, so they fall in every second gap
                // between stripes: the first gap runs from 37.5 to 75 and the dot covers 40.5 to
                // 49.5.
                for (float x = 0.9f * u; x < w; x += 2.4f * u)
                    for (float y = 1.4f * u; y < floorY - u; y += 1.6f * u)
                        p.Circle(x, y, 0.09f * u, Palette.Tint(c, 0.5f));
                break;
            case Wall.Stars:
                // The fixed seed puts the stars in the same places at each painting. Four values
                // are not drawn at once: every star takes x, then y, then size from the sequence,
                // so an extra draw in the loop would move all the later stars.
                var rng = new Random(7);
                // Three stars per unit of width keeps the density even; a fractional product
                // rounds up, so a width of 4.5 gives 14 stars.
                for (int i = 0; i < s.width * 3; i++)
                {
                    float x = (float)rng.NextDouble() * w, y = 0.8f * u + (float)rng.NextDouble() * (floorY - 1.6f * u);
                    Star(p, x, y, 0.12f * u + (float)rng.NextDouble() * 0.08f * u, Palette.Tint(c, 0.55f));
                }
                break;
            case Wall.KitchenTiles:
            case Wall.BathTiles:
                {
                    bool bath = s.wall == Wall.BathTiles;
                    // Bath tiles cover the wall from the trim down, while kitchen tiles form a
                    // splashback over the lowest 3.1 units, from row 215 to 370. The tiles are 40
                    // and 30 pixels wide.
                    float top = bath ? 0.63f * u : floorY - 3.1f * u, tile = (bath ? 0.8f : 0.6f) * u;
                    if (!bath) p.RoundedRect(0, top - 0.1f * u, w, 0.12f * u, 0, Palette.Shade(c, 0.75f));
                    var grout = bath ? Palette.Tint(Palette.Ocean, 0.55f) : Palette.Shade(Palette.Cream, 0.85f);
                    // Grout is a single sheet laid first. Each tile is then drawn 4 pixels smaller
                    // than its pitch, and the sheet shows through as the joints.
                    p.RoundedRect(0, top, w, floorY - top, 0, grout);
                    int row = 0;
                    // Odd kitchen rows start half a tile to the left, at -15, which gives a brick
                    // bond without a bare strip at the edge. Bath rows all start at the same x,
                    // since their chequer needs straight columns.
                    for (float y = top + 0.04f * u; y < floorY; y += tile, row++)
                        for (float x = (row % 2 == 0 || bath ? 0.04f * u : -tile / 2); x < w; x += tile)
                        {
                            // Column plus row decides the bath colour: with x = 2 and 42 the
                            // columns are 0 and 1, so row 0 starts white then blue, and row 1
                            // starts blue.
                            bool alt = bath && ((int)(x / tile) + row) % 2 == 0;
                            var face = bath ? (alt ? Palette.White : Palette.Tint(Palette.Sky, 0.45f)) : Palette.White;
                            p.RoundedRect(x, y, tile - 0.08f * u, tile - 0.08f * u, 0.08f * u, face);
                        }
                    break;
                }
            case Wall.GymPanels:
                // A darker band over the lowest 2.2 units, rows 260 to 370, with a seam drawn on
                // it every 150 pixels.
                p.RoundedRect(0, floorY - 2.2f * u, w, 2.2f * u, 0, Palette.Shade(c, 0.82f));
                for (float x = 0; x < w; x += 3f * u)
                    p.RoundedRect(x, floorY - 2.2f * u, 0.12f * u, 2.2f * u, 0, Palette.Shade(c, 0.7f));
                p.RoundedRect(0, 2.2f * u, w, 0.35f * u, 0, Palette.Tangerine.WithAlpha(0.85f));
                p.RoundedRect(0, 2.7f * u, w, 0.2f * u, 0, Palette.Sun.WithAlpha(0.85f));
                break;
            case Wall.WoodPanels:
                // Boards are 43 pixels wide on a pitch of 45, so the wall shows as a 2 pixel
                // groove. The shade follows the whole unit in which a board starts, not its index:
                // boards at 0, 45 and 90 get 0.9, 0.9 and 0.96, so neighbours sometimes match.
                for (float x = 0; x < w; x += 0.9f * u)
                    p.RoundedRect(x, 0.63f * u, 0.86f * u, floorY - 0.63f * u, 0.1f * u, Palette.Shade(c, 0.9f + 0.06f * ((int)(x / u) % 2)));
                p.RoundedRect(0, floorY - 2.6f * u, w, 0.16f * u, 0, Palette.Shade(c, 0.7f));
                break;
            case Wall.Acoustic:
                float cell = 1.1f * u;
                int r = 0;
                // Odd rows are shifted right by half a cell, 27.5 pixels, and nothing fills the
                // space this leaves at the left edge. Each pad is 49 pixels on a 55 pixel pitch,
                // and row plus column picks between its two shades.
                for (float y = 0.8f * u; y < floorY - 0.3f * u; y += cell, r++)
                    for (float x = (r % 2) * cell / 2; x < w; x += cell)
                        p.RoundedRect(x + 0.06f * u, y + 0.06f * u, cell - 0.12f * u, cell - 0.12f * u, 0.22f * u,
                            Palette.Shade(c, (r + (int)(x / cell)) % 2 == 0 ? 0.9f : 1.05f));
                break;
        }
    }

    /// <summary>
    /// Lays an opaque-style base gradient from the floor line to the bottom of the image first,
    /// then the pattern for the chosen kind. The base stays visible between the shapes and serves
    /// as one of the two colours in the chequer and parquet.
    /// </summary>
    private static void PaintGround(PixelPainter p, Shell s, int w, float top, int h)
    {
        var c = s.groundColor;
        float u = ShellPpu;
        p.RoundedRect(0, top, w, h - top, 0, c, 0, default, Palette.Shade(c, 0.82f));
        switch (s.ground)
        {
            case Ground.Planks:
            case Ground.Boards:
                // The first seam is at 25 pixels and is 2.5 high, so it fills the end of a 27.5
                // pixel row. The joint loop below steps by the same 27.5 from the floor line, and
                // the two must change together or the joints will cross the seams.
                for (float y = top + 0.5f * u; y < h; y += 0.55f * u)
                    p.RoundedRect(0, y, w, 0.05f * u, 0, Palette.Shade(c, 0.75f));
                int k = 0;
                // Joints are 195 pixels apart and move 65 to the right with each row, so the
                // stagger repeats after three rows because 3 * 65 = 195.
                for (float y = top; y < h; y += 0.55f * u, k++)
                    for (float x = (k % 3) * 1.3f * u; x < w; x += 3.9f * u)
                        p.RoundedRect(x, y, 0.05f * u, 0.55f * u, 0, Palette.Shade(c, 0.8f));
                if (s.ground == Ground.Boards)
                    p.RoundedRect(0, top, w, 0.12f * u, 0, Palette.Tint(c, 0.3f));
                break;
            case Ground.Carpet:
                var rng = new Random(3);
                // The number of flecks grows with the width, 14 per unit, so wide and narrow rooms
                // look equally dense.
                for (int i = 0; i < s.width * 14; i++)
                    p.Circle((float)rng.NextDouble() * w, top + (float)rng.NextDouble() * (h - top), 0.05f * u, Palette.Shade(c, 0.9f));
                break;
            case Ground.Checker:
                {
                    // Four rows of 32.5 pixels fill the 130 pixel floor exactly. Only every second
                    // square is painted, with odd rows shifted by one square, and the base colour
                    // makes up the rest.
                    float t = 0.65f * u;
                    int row = 0;
                    for (float y = top; y < h; y += t, row++)
                        for (float x = (row % 2) * t; x < w; x += 2 * t)
                            p.RoundedRect(x, y, t, t, 0, Palette.Tint(c, 0.7f));
                    break;
                }
            case Ground.Tiles:
                // Both seam loops start one tile in, so there is no line along the wall or the
                // left edge.
                for (float y = top + 0.6f * u; y < h; y += 0.6f * u) p.RoundedRect(0, y, w, 0.05f * u, 0, Palette.Shade(c, 0.8f));
                for (float x = 0.6f * u; x < w; x += 0.6f * u) p.RoundedRect(x, top, 0.05f * u, h - top, 0, Palette.Shade(c, 0.8f));
                break;
            case Ground.Rubber:
                for (float x = 0; x < w; x += 2f * u) p.RoundedRect(x, top, 0.06f * u, h - top, 0, Palette.Shade(c, 0.7f));
                break;
            case Ground.Parquet:
                {
                    int row = 0;
                    // Works like the chequer with 25 pixel blocks, but 130 / 25 is not whole: the
                    // sixth row starts at row 495 and only its first 5 pixels lie inside the
                    // image.
                    for (float y = top; y < h; y += 0.5f * u, row++)
                        for (float x = (row % 2) * 0.5f * u; x < w; x += 1f * u)
                            p.RoundedRect(x, y, 0.5f * u, 0.5f * u, 0, Palette.Shade(c, 0.9f));
                    break;
                }
        }
    }

    /// <summary>
    /// Takes the centre in shell pixels, not units. The opening is 170 by 160 pixels and is built
    /// from back to front: glow, frame, sky, view, cross bars, sill and curtains, so that the bars
    /// and cloth lie over the view.
    /// </summary>
    private static void PaintWindow(PixelPainter p, float cx, float cy, bool night)
    {
        float u = ShellPpu, ww = 3.4f * u, wh = 3.2f * u;
        float x = cx - ww / 2, y = cy - wh / 2;
        var frame = Palette.White;
        var sky = night ? C(0x2B2D6E) : Palette.Sky;
        var skyLow = night ? C(0x5B4B9A) : Palette.Tint(Palette.Sky, 0.55f);
        // Glow around the pane.
        p.RoundedRect(x - 0.5f * u, y - 0.5f * u, ww + u, wh + u, 0.9f * u, (night ? Palette.Lavender : Palette.Sun).WithAlpha(0.16f));
        p.RoundedRect(x, y, ww, wh, 0.25f * u, frame, 3, Palette.Outline(Palette.Stone));
        p.RoundedRect(x + 0.18f * u, y + 0.18f * u, ww - 0.36f * u, wh - 0.36f * u, 0.15f * u, sky, 0, default, skyLow);
        if (night)
        {
            p.Circle(x + ww * 0.7f, y + wh * 0.3f, 0.42f * u, Palette.Cream);
            // A smaller disc in the sky colour, shifted 9 right and 5 up, bites into the moon and
            // leaves a crescent at the lower left. It comes before the stars so that it cannot
            // wipe any of them out.
            p.Circle(x + ww * 0.7f + 0.18f * u, y + wh * 0.3f - 0.1f * u, 0.36f * u, sky);
            // Seeding from the window's position gives windows at different places their own
            // stars, while each window keeps the same ones at every repaint.
            var rng = new Random((int)cx);
            for (int i = 0; i < 9; i++)
                Star(p, x + 0.3f * u + (float)rng.NextDouble() * (ww - 0.6f * u), y + 0.3f * u + (float)rng.NextDouble() * (wh - 0.6f * u),
                    0.07f * u + (float)rng.NextDouble() * 0.06f * u, Palette.Sun);
        }
        else
        {
            p.Circle(x + ww * 0.25f, y + wh * 0.3f, 0.38f * u, Palette.Sun);
            p.Ellipse(x + ww * 0.62f, y + wh * 0.42f, 0.6f * u, 0.22f * u, Palette.White);
            p.Ellipse(x + ww * 0.72f, y + wh * 0.36f, 0.36f * u, 0.2f * u, Palette.White);
            p.Ellipse(x + ww * 0.5f, y + wh * 0.95f, ww * 0.6f, 0.5f * u, Palette.Leaf);
        }
        p.RoundedRect(cx - 0.07f * u, y + 0.15f * u, 0.14f * u, wh - 0.3f * u, 0, frame);
        p.RoundedRect(x + 0.15f * u, cy - 0.07f * u, ww - 0.3f * u, 0.14f * u, 0, frame);
        p.RoundedRect(x - 0.3f * u, y + wh - 0.05f * u, ww + 0.6f * u, 0.25f * u, 0.1f * u, frame, 2, Palette.Outline(Palette.Stone));
        // Curtains.
        var cloth = night ? Palette.Lavender : Palette.Coral;
        p.RoundedRect(x - 0.55f * u, y - 0.35f * u, 0.65f * u, wh + 0.2f * u, 0.3f * u, cloth, 2, Palette.Outline(cloth));
        p.RoundedRect(x + ww - 0.1f * u, y - 0.35f * u, 0.65f * u, wh + 0.2f * u, 0.3f * u, cloth, 2, Palette.Outline(cloth));
        p.RoundedRect(x - 0.7f * u, y - 0.5f * u, ww + 1.4f * u, 0.16f * u, 0.08f * u, Palette.Bark);
    }

    /// <summary>
    /// Builds a five-pointed star from ten corners, 36 degrees apart, alternating between the full
    /// radius and 0.45 of it. The angle starts at -90 degrees, which is straight up because y grows
    /// downwards, so corner 0 is (cx, cy - r). With r = 26 the inner corners lie 11.7 from the
    /// centre.
    /// </summary>
    private static void Star(PixelPainter p, float cx, float cy, float r, Color c)
    {
        // The stack buffer is released when Star returns, so callers can draw many stars in a loop
        // without using up the stack.
        Span<Vector2> pts = stackalloc Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float a = -MathF.PI / 2 + i * MathF.PI / 5, rr = i % 2 == 0 ? r : r * 0.45f;
            pts[i] = new Vector2(cx + MathF.Cos(a) * rr, cy + MathF.Sin(a) * rr);
        }
        p.Polygon(pts, c);
    }

    // ---------------------------------------------------------------- small shared pieces

    private static Sprite PaintShadow()
    {
        var p = new PixelPainter(200, 60);
        // Softness comes from stacking: the horizontal radius shrinks from 96 to 36 and the
        // vertical from 28 to 8. The middle lies under all six faint layers and the rim under only
        // one, so the shadow fades outwards.
        for (int i = 0; i < 6; i++)
            p.Ellipse(100, 30, 96 - i * 12, 28 - i * 4, Palette.Ink.WithAlpha(0.07f));
        return p.ToSprite("Shadow", new Vector2(0.5f, 0.5f), 100f);
    }

    private static Sprite PaintPillar()
    {
        // At 100 pixels per unit this is 7.6 units high. Placed with its foot at FloorTop, it
        // reaches 5.2, a little above the shell's top edge at 5.
        var p = new PixelPainter(90, 760);
        var c = Palette.Sand;
        p.RoundedRect(8, 0, 74, 760, 6, c, Palette.OutlineWidth, Palette.Outline(c), Palette.Shade(c, 0.85f));
        p.RoundedRect(22, 20, 14, 700, 6, Palette.Tint(c, 0.5f));
        p.RoundedRect(0, 700, 90, 60, 8, Palette.Shade(c, 0.8f), 3, Palette.Outline(c));
        p.RoundedRect(0, 0, 90, 40, 8, Palette.Shade(c, 0.8f), 3, Palette.Outline(c));
        return p.ToSprite("WallPillar", new Vector2(0.5f, 0f), 100f);
    }

    private static Sprite PaintLockedDoor()
    {
        var p = new PixelPainter(260, 480);
        var wood = Palette.Bark;
        p.RoundedRect(6, 6, 248, 470, 24, Palette.Shade(Palette.Sand, 0.9f), Palette.OutlineWidth, Palette.Outline(Palette.Sand));
        p.RoundedRect(30, 30, 200, 446, 18, wood, Palette.OutlineWidth, Palette.Outline(wood), Palette.Shade(wood, 0.8f));
        p.RoundedRect(50, 56, 160, 160, 14, Palette.Shade(wood, 0.85f), 3, Palette.Outline(wood));
        p.RoundedRect(50, 240, 160, 200, 14, Palette.Shade(wood, 0.85f), 3, Palette.Outline(wood));
        // A big friendly padlock.
        p.Ring(130, 236, 30, 12, Palette.Stone, 3, Palette.Outline(Palette.Stone));
        p.RoundedRect(92, 240, 76, 64, 14, Palette.Sun, Palette.OutlineWidth, Palette.Outline(Palette.Sun), Palette.Tangerine);
        p.Circle(130, 266, 9, Palette.Ink);
        p.RoundedRect(126, 268, 8, 20, 3, Palette.Ink);
        return p.ToSprite("LockedDoor", new Vector2(0.5f, 0f), 100f);
    }

    /// <summary>
    /// The two door leaves leave a 4 pixel gap between x = 138 and 142, centred on 140 like the
    /// sign and the sprite's pivot.
    /// </summary>
    private static Sprite PaintElevator(bool up)
    {
        var p = new PixelPainter(280, 480);
        var metal = Palette.Stone;
        p.RoundedRect(6, 40, 268, 436, 20, Palette.Shade(metal, 0.8f), Palette.OutlineWidth, Palette.Outline(metal));
        p.RoundedRect(30, 64, 108, 412, 8, metal, 3, Palette.Outline(metal), Palette.Shade(metal, 0.85f));
        p.RoundedRect(142, 64, 108, 412, 8, metal, 3, Palette.Outline(metal), Palette.Shade(metal, 0.85f));
        p.RoundedRect(50, 90, 20, 360, 8, Palette.Tint(metal, 0.5f));
        p.RoundedRect(162, 90, 20, 360, 8, Palette.Tint(metal, 0.5f));
        // The sign: an arrow in a lit circle.
        var lamp = up ? Palette.Moss : Palette.Tangerine;
        p.Circle(140, 34, 30, Palette.Ink, 3, Palette.Outline(Palette.Ink));
        Span<Vector2> arrow = stackalloc Vector2[3];
        // The tip is the first point: up puts it at y = 14 with the base at 46, and down puts it
        // at 54 with the base at 22. Both fit in the sign, which spans 4 to 64.
        if (up) { arrow[0] = new(140, 14); arrow[1] = new(162, 46); arrow[2] = new(118, 46); }
        else { arrow[0] = new(140, 54); arrow[1] = new(162, 22); arrow[2] = new(118, 22); }
        p.Polygon(arrow, lamp);
        return p.ToSprite(up ? "ElevatorUp" : "ElevatorDown", new Vector2(0.5f, 0f), 100f);
    }

    // ---------------------------------------------------------------- furniture

    private static Sprite PaintFurniture(string name) => name switch
    {
        "Sofa" => Sofa(),
        "Rug" => Rug(),
        "FloorLamp" => FloorLamp(),
        "Plant" => Plant(),
        "Bed" => Bed(),
        "NightTable" => NightTable(),
        "Wardrobe" => Wardrobe(),
        "Counter" => Counter(),
        "Fridge" => Fridge(),
        "JarShelf" => JarShelf(),
        "Tub" => Tub(),
        "Basin" => Basin(),
        "TowelRail" => TowelRail(),
        "BathMat" => BathMat(),
        "WallBars" => WallBars(),
        "Mats" => Mats(),
        "Dumbbells" => Dumbbells(),
        "Banner" => Banner(),
        "Desk" => Desk(),
        "Shelves" => Shelves(),
        "Chair" => Chair(),
        "Stage" => Stage(),
        "Speaker" => Speaker(),
        "Spotlight" => Spotlight(),
        "Poster" => Poster(),
        "MicStand" => MicStand(),
        _ => Picture(),
    };

    private static readonly float O = Palette.OutlineWidth;

    /// <summary>
    /// The common look of most furniture parts: an outline derived from the fill colour and a
    /// darker lower end. Passing false for shade sends null as the lower colour, which suits small
    /// parts such as rungs and books.
    /// </summary>
    private static void Box(PixelPainter p, float x, float y, float w, float h, float r, Color c, bool shade = true) =>
        p.RoundedRect(x, y, w, h, r, c, O, Palette.Outline(c), shade ? Palette.Shade(c, 0.86f) : null);

    /// <summary>
    /// Fixes the 100 pixels per unit and the centred x pivot for furniture. With pivotY at 0 a
    /// piece stands on its position, with 0.5 it is placed by its middle, as rugs and wall pieces
    /// are, and with 1 it hangs from its top, as the spotlight does.
    /// </summary>
    private static Sprite Done(PixelPainter p, string name, float pivotY = 0f) => p.ToSprite(name, new Vector2(0.5f, pivotY), 100f);

    private static Sprite Sofa()
    {
        var p = new PixelPainter(540, 260);
        var c = Palette.Berry;
        // The back goes first, then the arms, seat cushions, front rail and loose cushion, each
        // overlapping the one before.
        Box(p, 20, 20, 500, 150, 50, Palette.Shade(c, 0.9f));
        Box(p, 8, 90, 90, 150, 40, c);
        Box(p, 442, 90, 90, 150, 40, c);
        Box(p, 80, 120, 190, 90, 30, Palette.Tint(c, 0.2f));
        Box(p, 270, 120, 190, 90, 30, Palette.Tint(c, 0.2f));
        Box(p, 60, 190, 420, 50, 18, Palette.Shade(c, 0.8f));
        Box(p, 330, 50, 90, 70, 26, Palette.Sun);
        p.RoundedRect(70, 236, 22, 22, 6, Palette.Bark);
        p.RoundedRect(448, 236, 22, 22, 6, Palette.Bark);
        return Done(p, "Sofa");
    }

    private static Sprite Rug()
    {
        var p = new PixelPainter(620, 120);
        var c = Palette.Moss;
        p.Ellipse(310, 60, 300, 54, c, O, Palette.Outline(c));
        p.Ellipse(310, 60, 240, 40, Palette.Leaf);
        p.Ellipse(310, 60, 170, 26, Palette.Tint(Palette.Leaf, 0.4f));
        for (int i = 0; i < 12; i++) p.Circle(110 + i * 36, 60, 6, Palette.Sun);
        return Done(p, "Rug", 0.5f);
    }

    private static Sprite FloorLamp()
    {
        var p = new PixelPainter(170, 470);
        p.Ellipse(85, 70, 80, 60, Palette.Sun.WithAlpha(0.3f));
        Span<Vector2> shade = stackalloc Vector2[] { new(40, 20), new(130, 20), new(160, 120), new(10, 120) };
        p.Polygon(shade, Palette.Sun, O, Palette.Outline(Palette.Tangerine), Palette.Tangerine);
        p.Line(85, 120, 85, 440, 12, Palette.Bark, 3, Palette.Outline(Palette.Bark));
        p.Ellipse(85, 450, 60, 16, Palette.Bark, 3, Palette.Outline(Palette.Bark));
        return Done(p, "FloorLamp");
    }

    private static Sprite Plant()
    {
        var p = new PixelPainter(220, 300);
        // Each leaf is a thick line from the stem to its tip, with a vein that stops at the
        // midpoint: (110, 200) to (50, 60) gives a vein ending at (80, 130). The pot comes
        // afterwards to cover the lower ends.
        foreach (var (x0, y0, x1, y1) in new[] { (110f, 200f, 50f, 60f), (110f, 200f, 170f, 50f), (110f, 200f, 110f, 30f), (110f, 210f, 30f, 130f), (110f, 210f, 190f, 120f) })
        {
            p.Line(x0, y0, x1, y1, 34, Palette.Fern, 3, Palette.Outline(Palette.Fern));
            p.Line(x0, y0, (x0 + x1) / 2, (y0 + y1) / 2, 10, Palette.Leaf);
        }
        Box(p, 60, 190, 100, 100, 18, Palette.Coral);
        return Done(p, "Plant");
    }

    private static Sprite Bed()
    {
        var p = new PixelPainter(600, 290);
        var wood = Palette.Bark;
        Box(p, 10, 20, 60, 260, 20, wood);
        Box(p, 530, 110, 60, 170, 20, wood);
        Box(p, 40, 150, 530, 80, 20, Palette.Cream);
        Box(p, 80, 110, 150, 70, 34, Palette.White);
        Box(p, 180, 130, 390, 100, 30, Palette.Ocean);
        for (int i = 0; i < 5; i++) p.Circle(230 + i * 70, 180, 14, Palette.Sun);
        Box(p, 40, 226, 530, 30, 10, Palette.Shade(wood, 0.9f));
        p.RoundedRect(60, 250, 24, 34, 6, wood);
        p.RoundedRect(520, 250, 24, 34, 6, wood);
        return Done(p, "Bed");
    }

    private static Sprite NightTable()
    {
        var p = new PixelPainter(160, 250);
        Box(p, 20, 100, 120, 140, 14, Palette.Sand);
        p.RoundedRect(40, 130, 80, 40, 8, Palette.Shade(Palette.Sand, 0.85f), 2, Palette.Outline(Palette.Sand));
        p.Circle(80, 150, 6, Palette.Bark);
        p.Ellipse(80, 50, 70, 46, Palette.Sun.WithAlpha(0.3f));
        Span<Vector2> shade = stackalloc Vector2[] { new(55, 20), new(105, 20), new(120, 70), new(40, 70) };
        p.Polygon(shade, Palette.Lavender, 3, Palette.Outline(Palette.Lavender));
        p.RoundedRect(72, 70, 16, 30, 4, Palette.Stone);
        return Done(p, "NightTable");
    }

    private static Sprite Wardrobe()
    {
        var p = new PixelPainter(280, 450);
        var c = Palette.Tint(Palette.Lavender, 0.2f);
        Box(p, 10, 10, 260, 420, 24, c);
        p.RoundedRect(138, 30, 4, 380, 2, Palette.Outline(c));
        p.Circle(120, 220, 9, Palette.Sun, 2, Palette.Outline(Palette.Sun));
        p.Circle(160, 220, 9, Palette.Sun, 2, Palette.Outline(Palette.Sun));
        Star(p, 75, 100, 26, Palette.Tint(c, 0.6f));
        Star(p, 205, 100, 26, Palette.Tint(c, 0.6f));
        p.RoundedRect(30, 428, 30, 18, 5, Palette.Bark);
        p.RoundedRect(220, 428, 30, 18, 5, Palette.Bark);
        return Done(p, "Wardrobe");
    }

    private static Sprite Counter()
    {
        var p = new PixelPainter(640, 320);
        var wood = Palette.Tint(Palette.Moss, 0.35f);
        Box(p, 10, 100, 620, 210, 14, wood);
        Box(p, 0, 90, 640, 30, 10, Palette.Stone);
        // Doors are 132 wide on a pitch of 152, which leaves 20 between them; the last ends at
        // 618, inside the cabinet's edge at 630. The handle's offset of 80 centres it on its door.
        for (int i = 0; i < 4; i++)
        {
            Box(p, 30 + i * 152, 140, 132, 150, 12, Palette.Tint(wood, 0.3f), false);
            p.RoundedRect(80 + i * 152, 156, 32, 10, 5, Palette.Bark);
        }
        // The hob with a bubbling pot, and a chopping board with a carrot.
        Box(p, 420, 30, 110, 62, 16, Palette.Coral);
        p.RoundedRect(410, 28, 130, 14, 7, Palette.Shade(Palette.Coral, 0.8f));
        p.Circle(450, 16, 9, Palette.White.WithAlpha(0.8f));
        p.Circle(480, 8, 6, Palette.White.WithAlpha(0.7f));
        Box(p, 120, 70, 160, 22, 8, Palette.Sand);
        p.Line(150, 72, 230, 64, 16, Palette.Tangerine, 3, Palette.Outline(Palette.Tangerine));
        p.Line(230, 64, 250, 54, 6, Palette.Moss);
        return Done(p, "Counter");
    }

    private static Sprite Fridge()
    {
        var p = new PixelPainter(230, 430);
        var c = Palette.Tint(Palette.Sky, 0.5f);
        Box(p, 10, 10, 210, 410, 30, c);
        p.RoundedRect(14, 150, 202, 6, 3, Palette.Outline(c));
        p.RoundedRect(180, 60, 14, 70, 7, Palette.Stone, 2, Palette.Outline(Palette.Stone));
        p.RoundedRect(180, 190, 14, 110, 7, Palette.Stone, 2, Palette.Outline(Palette.Stone));
        p.Circle(60, 70, 14, Palette.Coral);
        Star(p, 100, 220, 20, Palette.Sun);
        p.RoundedRect(50, 270, 70, 50, 8, Palette.White, 2, Palette.Outline(Palette.Stone));
        return Done(p, "Fridge");
    }

    private static Sprite JarShelf()
    {
        var p = new PixelPainter(340, 170);
        Color[] jars = [Palette.Coral, Palette.Sun, Palette.Leaf, Palette.Lavender, Palette.Tangerine];
        for (int i = 0; i < jars.Length; i++)
        {
            // Odd jars start 20 lower and are 20 shorter, so the heights vary but each jar ends at
            // y = 136, the top of the board. Change both terms together or the jars will float or
            // sink.
            Box(p, 20 + i * 62, 40 + (i % 2) * 20, 48, 96 - (i % 2) * 20, 14, Palette.Tint(jars[i], 0.3f));
            p.RoundedRect(24 + i * 62, 32 + (i % 2) * 20, 40, 16, 6, jars[i], 2, Palette.Outline(jars[i]));
        }
        Box(p, 4, 136, 332, 24, 8, Palette.Bark);
        return Done(p, "JarShelf");
    }

    private static Sprite Tub()
    {
        var p = new PixelPainter(540, 250);
        var rng = new Random(5);
        // Bubbles are drawn before the tub, whose body starts at y = 80 and hides their lower
        // parts, so the foam seems to rise from inside.
        for (int i = 0; i < 16; i++)
            p.Circle(60 + (float)rng.NextDouble() * 420, 40 + (float)rng.NextDouble() * 50, 16 + (float)rng.NextDouble() * 18,
                Palette.White, 3, Palette.Tint(Palette.Sky, 0.2f));
        Box(p, 10, 80, 520, 140, 60, Palette.White);
        p.RoundedRect(40, 90, 460, 24, 12, Palette.Tint(Palette.Sky, 0.6f));
        p.Circle(110, 235, 16, Palette.Sun, 3, Palette.Outline(Palette.Sun));
        p.Circle(430, 235, 16, Palette.Sun, 3, Palette.Outline(Palette.Sun));
        p.Line(500, 80, 500, 20, 12, Palette.Stone, 3, Palette.Outline(Palette.Stone));
        p.Line(500, 20, 460, 20, 12, Palette.Stone, 3, Palette.Outline(Palette.Stone));
        return Done(p, "Tub");
    }

    private static Sprite Basin()
    {
        var p = new PixelPainter(200, 380);
        Box(p, 30, 10, 140, 170, 60, Palette.Tint(Palette.Sky, 0.7f));
        p.RoundedRect(50, 30, 100, 130, 48, Palette.Tint(Palette.Sky, 0.35f));
        p.Line(70, 60, 100, 40, 10, Palette.White.WithAlpha(0.8f));
        Box(p, 20, 200, 160, 50, 24, Palette.White);
        Box(p, 75, 240, 50, 130, 16, Palette.White);
        p.Line(100, 205, 100, 188, 10, Palette.Stone, 2, Palette.Outline(Palette.Stone));
        return Done(p, "Basin");
    }

    private static Sprite TowelRail()
    {
        var p = new PixelPainter(220, 200);
        p.Line(20, 30, 200, 30, 10, Palette.Stone, 3, Palette.Outline(Palette.Stone));
        Box(p, 40, 30, 70, 150, 12, Palette.Coral);
        Box(p, 115, 30, 70, 120, 12, Palette.Sun);
        p.RoundedRect(40, 150, 70, 10, 4, Palette.White);
        return Done(p, "TowelRail");
    }

    private static Sprite BathMat()
    {
        var p = new PixelPainter(300, 90);
        Box(p, 10, 10, 280, 70, 30, Palette.Tint(Palette.Sky, 0.3f));
        for (int i = 0; i < 6; i++) p.Circle(50 + i * 40, 45, 8, Palette.White);
        return Done(p, "BathMat", 0.5f);
    }

    private static Sprite WallBars()
    {
        var p = new PixelPainter(420, 600);
        var wood = Palette.Sand;
        Box(p, 10, 0, 40, 600, 12, Palette.Bark);
        Box(p, 370, 0, 40, 600, 12, Palette.Bark);
        // Ten rungs at a pitch of 58 end at 570 of the 600 pixels. Each runs from 40 to 380 and so
        // overlaps both posts by 10 pixels.
        for (int i = 0; i < 10; i++) Box(p, 40, 30 + i * 58, 340, 18, 9, wood, false);
        return Done(p, "WallBars");
    }

    private static Sprite Mats()
    {
        var p = new PixelPainter(640, 110);
        Color[] c = [Palette.Ocean, Palette.Coral, Palette.Ocean];
        for (int i = 0; i < 3; i++) Box(p, 10 + i * 208, 20, 204, 70, 16, c[i]);
        return Done(p, "Mats", 0.5f);
    }

    private static Sprite Dumbbells()
    {
        var p = new PixelPainter(200, 180);
        Box(p, 10, 60, 180, 110, 14, Palette.Shade(Palette.Stone, 0.8f));
        for (int row = 0; row < 2; row++)
            for (int i = 0; i < 3; i++)
            {
                // A dumbbell spans from x - 8 to x + 42, 50 pixels in all, so the pitch of 54
                // leaves 4 between neighbours.
                float x = 30 + i * 54, y = 50 + row * 50;
                p.Line(x, y, x + 34, y, 10, Palette.Stone, 2, Palette.Outline(Palette.Stone));
                var w = i == 1 ? Palette.Coral : Palette.Ink;
                p.RoundedRect(x - 8, y - 18, 16, 36, 6, w);
                p.RoundedRect(x + 26, y - 18, 16, 36, 6, w);
            }
        return Done(p, "Dumbbells");
    }

    private static Sprite Banner()
    {
        var p = new PixelPainter(380, 200);
        // The points run round the edge in order; the third, at (340, 100), is pulled in 30 pixels
        // to cut the notch in the right side.
        Span<Vector2> flag = stackalloc Vector2[] { new(10, 10), new(370, 10), new(340, 100), new(370, 190), new(10, 190) };
        p.Polygon(flag, Palette.Sun, O, Palette.Outline(Palette.Tangerine));
        Star(p, 90, 100, 50, Palette.Tangerine);
        Star(p, 190, 100, 40, Palette.Coral);
        Star(p, 275, 100, 30, Palette.Tangerine);
        return Done(p, "Banner", 0.5f);
    }

    private static Sprite Desk()
    {
        var p = new PixelPainter(480, 280);
        var wood = Palette.Bark;
        Box(p, 10, 110, 460, 34, 10, Palette.Tint(wood, 0.2f));
        Box(p, 30, 140, 150, 130, 10, wood);
        p.RoundedRect(60, 170, 90, 30, 6, Palette.Shade(wood, 0.8f));
        p.RoundedRect(60, 220, 90, 30, 6, Palette.Shade(wood, 0.8f));
        p.RoundedRect(420, 140, 24, 130, 6, wood, 3, Palette.Outline(wood));
        // Books and a pencil pot on top; the desk lamp is the shop's, and stands beside the books once bought.
        Color[] books = [Palette.Coral, Palette.Ocean, Palette.Sun];
        // Each book is 6 shorter and starts 6 lower than the one before, so all three end at y =
        // 110, where the desk top begins.
        for (int i = 0; i < 3; i++) Box(p, 60 + i * 30, 40 + i * 6, 26, 70 - i * 6, 4, books[i], false);
        p.Line(352, 62, 342, 30, 6, Palette.Sun, 2, Palette.Outline(Palette.Sun));
        p.Line(362, 62, 368, 26, 6, Palette.Berry, 2, Palette.Outline(Palette.Berry));
        p.Line(370, 62, 388, 34, 6, Palette.Moss, 2, Palette.Outline(Palette.Moss));
        // The pot comes after the pencils to hide their lower ends, and it too stands on y = 110.
        Box(p, 340, 58, 44, 52, 8, Palette.SkyDeep, false);
        return Done(p, "Desk");
    }

    private static Sprite Shelves()
    {
        var p = new PixelPainter(460, 420);
        var wood = Palette.Bark;
        Color[] books = [Palette.Coral, Palette.Ocean, Palette.Sun, Palette.Moss, Palette.Lavender, Palette.Tangerine, Palette.Berry];
        // All three shelves draw from one sequence, so changing how many values one book takes
        // rearranges the books after it as well.
        var rng = new Random(11);
        for (int shelf = 0; shelf < 3; shelf++)
        {
            float baseY = 120 + shelf * 140;
            float x = 30;
            while (x < 420)
            {
                // Books are 22 to 40 wide and 70 to 110 high. The clear space between two boards
                // is 140 - 22 = 118, so the tallest book still fits.
                float bw = 22 + (float)rng.NextDouble() * 18, bh = 70 + (float)rng.NextDouble() * 40;
                // Stops the row when the next book would pass x = 430. Its width and height have
                // already been drawn from the sequence and are simply dropped.
                if (x + bw > 430) break;
                Box(p, x, baseY - bh, bw, bh, 4, books[rng.Next(books.Length)], false);
                x += bw + 3;
            }
            Box(p, 10, baseY, 440, 22, 6, wood);
        }
        return Done(p, "Shelves");
    }

    private static Sprite Chair()
    {
        var p = new PixelPainter(180, 260);
        var c = Palette.Ocean;
        Box(p, 20, 10, 140, 120, 30, c);
        Box(p, 10, 130, 160, 40, 14, Palette.Tint(c, 0.2f));
        p.Line(90, 170, 90, 230, 14, Palette.Stone, 3, Palette.Outline(Palette.Stone));
        p.Line(40, 245, 140, 245, 12, Palette.Stone, 3, Palette.Outline(Palette.Stone));
        return Done(p, "Chair");
    }

    private static Sprite Stage()
    {
        var p = new PixelPainter(820, 150);
        var wood = Palette.Shade(Palette.Bark, 0.9f);
        Box(p, 10, 20, 800, 120, 14, wood);
        p.RoundedRect(10, 20, 800, 22, 10, Palette.Tint(wood, 0.35f));
        for (int i = 0; i < 9; i++) p.Circle(60 + i * 88, 90, 12, i % 2 == 0 ? Palette.Sun : Palette.Berry, 3, Palette.Outline(Palette.Sun));
        return Done(p, "Stage");
    }

    private static Sprite Speaker()
    {
        var p = new PixelPainter(190, 350);
        var c = Palette.Ink;
        Box(p, 10, 10, 170, 330, 20, Palette.Tint(c, 0.15f));
        p.Circle(95, 90, 46, Palette.Shade(Palette.Stone, 0.6f), 4, Palette.Stone);
        p.Circle(95, 90, 16, Palette.Stone);
        p.Circle(95, 230, 66, Palette.Shade(Palette.Stone, 0.6f), 4, Palette.Stone);
        p.Circle(95, 230, 24, Palette.Stone);
        return Done(p, "Speaker");
    }

    private static Sprite Spotlight()
    {
        var p = new PixelPainter(220, 320);
        // The beam widens from 40 pixels at the lamp to 210 at the bottom. It is painted first so
        // that the lamp housing covers its upper end.
        Span<Vector2> beam = stackalloc Vector2[] { new(90, 60), new(130, 60), new(215, 318), new(5, 318) };
        p.Polygon(beam, Palette.Sun.WithAlpha(0.22f));
        Box(p, 70, 10, 80, 64, 18, Palette.Ink);
        p.Ellipse(110, 70, 36, 12, Palette.Sun);
        return Done(p, "Spotlight", 1f);
    }

    private static Sprite Poster()
    {
        var p = new PixelPainter(220, 300);
        Box(p, 10, 10, 200, 280, 10, Palette.Lavender);
        // A guitar, big and simple.
        p.Circle(110, 200, 44, Palette.Tangerine, 3, Palette.Outline(Palette.Tangerine));
        p.Circle(110, 150, 32, Palette.Tangerine, 3, Palette.Outline(Palette.Tangerine));
        p.Circle(110, 190, 12, Palette.Ink);
        p.Line(110, 150, 110, 40, 12, Palette.Bark, 2, Palette.Outline(Palette.Bark));
        Star(p, 50, 60, 20, Palette.Sun);
        Star(p, 170, 90, 16, Palette.Sun);
        return Done(p, "Poster", 0.5f);
    }

    private static Sprite MicStand()
    {
        var p = new PixelPainter(120, 340);
        p.Line(60, 60, 60, 320, 8, Palette.Stone, 2, Palette.Outline(Palette.Stone));
        p.Ellipse(60, 326, 46, 10, Palette.Stone, 2, Palette.Outline(Palette.Stone));
        // The head is painted after the pole and covers its top end, which starts at y = 60 inside
        // the head's span of 14 to 74.
        Box(p, 42, 14, 36, 60, 18, Palette.Ink);
        return Done(p, "MicStand");
    }

    private static Sprite Picture()
    {
        var p = new PixelPainter(240, 190);
        Box(p, 10, 10, 220, 170, 12, Palette.Sun);
        p.RoundedRect(30, 30, 180, 130, 6, Palette.Sky, 0, default, Palette.Tint(Palette.Sky, 0.5f));
        p.Ellipse(90, 150, 60, 14, Palette.Leaf);
        p.Ellipse(165, 152, 45, 12, Palette.Moss);
        p.Circle(170, 70, 18, Palette.Sun);
        return Done(p, "Picture", 0.5f);
    }
}
