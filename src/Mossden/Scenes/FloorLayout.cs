/*
 * Holds the hand-placed contents of three floors as plain data; nothing here creates scene
 * objects. `For` picks one of three private factories, and each builds a new `FloorLayout` whose
 * rooms share their border x with the walls and the locked door. Positions are given in world x,
 * and `Shell` alone turns window places into room-local ones for the wall art. `FloorSceneBuilder`
 * reads the result once and makes objects from it. Side 1 of the spawn lists is the part open
 * before the locked door, side 2 the room just behind it.
 */
using System.Numerics;
using Mossden.Art;
using Mossden.Engine.Core;

namespace Mossden.Scenes;

/// <summary>
/// Where everything of a floor stands: its rooms (the shipped areas of the floor, left to right), the
/// walls between them, the locked door and the next locked wall, spawn points, elevators and the
/// furniture of each room. Positions are world units; the rooms together span x −13.65 to 40.95.
/// </summary>
public sealed class FloorLayout
{
    /// <summary>
    /// The outer edges of the first and last room on each floor, and also the ends of the
    /// scroller's box, 54.6 units wide in all. A floor's rooms must start at `Left`, end at `Right`
    /// and meet without gaps in between.
    /// </summary>
    public const float Left = -13.65f, Right = 40.95f;

    /// <summary>One painted piece of a room: sprite name, x, y of its pivot, drawing order and shadow width (0: none).</summary>
    public readonly record struct Piece(string sprite, float x, float y, int order, float shadow = 0f);

    /// <summary>
    /// `area` is the key that `lockedArea` refers to, while `label` names the scene object once its
    /// spaces are taken out ("Jam Room" gives "JamRoom"). `left`, `right` and the pieces are in
    /// world units; the shell carries its own room-local window places.
    /// </summary>
    public sealed record Room(string area, string label, float left, float right, RoomArt.Shell shell, Piece[] pieces);

    /// <summary>An elevator of the floor: its interactable key name, whether it goes up, and x.</summary>
    public readonly record struct Lift(string label, bool goingUp, float x);

    /// <summary>
    /// Besides identifying the floor, its parity tells the door builder which way to shift the
    /// scroll bound: on floor 2 the open side lies right of the door, on floors 1 and 3 left of it.
    /// </summary>
    public int floor;
    public Room[] rooms = [];
    /// <summary>The x of every wall between two rooms.</summary>
    public float[] walls = [];
    /// <summary>
    /// Must equal one of `walls`, because the door art is drawn over the pillar that stands at that
    /// x.
    /// </summary>
    public float doorX;
    /// <summary>The area the locked door closes off.</summary>
    public string lockedArea = "";
    /// <summary>A second locked wall further into the locked part, with its area; NaN when none.</summary>
    public float nextWallX = float.NaN;
    /// <summary>
    /// Asked about only when `nextWallX` is a number, so the two have to be set together.
    /// </summary>
    public string nextWallArea = "";
    /// <summary>
    /// World positions around the feet of the furniture. Side 1 must stay on the open side of
    /// `doorX` and side 2 beyond it: on floor 2 side 1 is the kitchen at x above 18, and side 2 the
    /// bathroom between 2 and 18.
    /// </summary>
    public Vector2[] slugSpawns1 = [], slugSpawns2 = [], propSpawns1 = [], propSpawns2 = [];
    /// <summary>
    /// Null means the floor has no lift in that direction, and the builder then creates none: floor
    /// 1 has only a lower one, floor 3 only an upper one, floor 2 both.
    /// </summary>
    public Lift? upperEntry, lowerEntry;
    /// <summary>
    /// Becomes the clear colour of the room camera, seen wherever no art covers the view.
    /// </summary>
    public Color background;

    /// <summary>
    /// Takes the room's edges in world units and stores a width instead, with windows measured from
    /// the left edge. For the bedroom, 13.65 to 40.95 becomes a width of 27.3, and its windows at
    /// 19.2 and 27.4 become 5.55 and 13.75.
    /// </summary>
    private static RoomArt.Shell Shell(string key, float left, float right, RoomArt.Wall wall, Color wc, RoomArt.Ground g, Color gc, bool night, params float[] windowsWorldX)
    {
        // With no windows passed, as for the gym, the params array is empty and the shell gets an
        // empty array, not null.
        var local = new float[windowsWorldX.Length];
        for (int i = 0; i < local.Length; i++) local[i] = windowsWorldX[i] - left;
        return new RoomArt.Shell(key, right - left, wall, wc, g, gc, local, night);
    }

    /// <summary>
    /// Splits a 0xRRGGBB number: the shifts move each channel to the low byte and the cast drops
    /// what is above it. 0xF6D9A8 gives 246, 217 and 168.
    /// </summary>
    private static Color C(int rgb) => Color.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// <summary>
    /// Each call builds a new layout, so a caller may change its copy. Numbers other than 1 and 2
    /// get the third floor, whose `floor` field then reads 3 whatever was asked for.
    /// </summary>
    public static FloorLayout For(int floor) => floor switch
    {
        1 => Floor1(),
        2 => Floor2(),
        _ => Floor3(),
    };

    /// <summary>
    /// The floor is entered in the lounge on the left, and the bedroom on the right is locked.
    /// </summary>
    private static FloorLayout Floor1()
    {
        // One constant serves as the lounge's right edge, the bedroom's left edge, the wall and
        // the door, so they move together. Furniture, windows and spawns keep their own world x
        // and need checking after a change.
        const float wall = 13.65f;
        return new FloorLayout
        {
            floor = 1,
            background = C(0xF6D9A8),
            rooms =
            [
                new Room("lounge", "Lounge", Left, wall,
                    Shell("lounge", Left, wall, RoomArt.Wall.Stripes, C(0xF7C97E), RoomArt.Ground.Planks, C(0xC98D5A), false, -6.5f, 4.2f),
                    [
                        new Piece("Rug", -1.5f, -3.95f, 1),
                        new Piece("Sofa", -6.5f, -2.95f, 3, 5.6f),
                        new Piece("FloorLamp", -10.4f, -2.95f, 3, 1.8f),
                        new Piece("Plant", 10.6f, -2.95f, 3, 1.8f),
                        new Piece("Picture", -0.8f, 1.7f, 2),
                    ]),
                new Room("bedroom", "Bedroom", wall, Right,
                    Shell("bedroom", wall, Right, RoomArt.Wall.Stars, C(0xA78BE0), RoomArt.Ground.Carpet, C(0x7FB7E6), true, 19.2f, 27.4f),
                    [
                        new Piece("Bed", 21.4f, -2.95f, 3, 6.2f),
                        new Piece("NightTable", 25.5f, -2.95f, 3, 1.6f),
                        new Piece("Wardrobe", 31.6f, -2.95f, 3, 3f),
                    ]),
            ],
            walls = [wall],
            doorX = wall,
            lockedArea = "bedroom",
            slugSpawns1 = [new(-1.5f, -3.6f), new(2f, -3.8f), new(-4.8f, -3.7f), new(5.4f, -3.6f)],
            slugSpawns2 = [new(19.5f, -3.7f), new(26.5f, -3.8f)],
            propSpawns1 = [new(-4f, -3.3f), new(0.8f, -3.5f), new(4.4f, -3.3f), new(-9f, -3.5f), new(9f, -3.4f)],
            propSpawns2 = [new(18.5f, -3.4f), new(23.5f, -3.3f), new(28.5f, -3.5f)],
            // The way down stands at the far end, behind the bedroom door.
            lowerEntry = new Lift("elevator1", false, 36.6f),
        };
    }

    /// <summary>
    /// This floor runs from right to left: the kitchen with the upper lift is open, the door at 18
    /// closes the bathroom, and the next wall at 2 closes the gym with the lower lift. The gym has
    /// no spawn points of its own.
    /// </summary>
    private static FloorLayout Floor2()
    {
        // The two borders split the floor into rooms 15.65, 16 and 22.95 wide. `gymWall` also
        // feeds `nextWallX` and `door` feeds `doorX`, so locks and room edges stay aligned.
        const float gymWall = 2f, door = 18f;
        return new FloorLayout
        {
            floor = 2,
            background = C(0xCFEFD9),
            rooms =
            [
                new Room("gym", "Gym", Left, gymWall,
                    Shell("gym", Left, gymWall, RoomArt.Wall.GymPanels, C(0xE9E2D0), RoomArt.Ground.Rubber, C(0x6AA36F), false),
                    [
                        new Piece("WallBars", -5.6f, -2.6f, 2),
                        // the banner hangs over the lift, leaving the wall by the door to the climbing wall
                        new Piece("Banner", -9.9f, 2.6f, 2),
                        new Piece("Mats", -3.2f, -3.95f, 1),
                        new Piece("Dumbbells", 0.45f, -2.95f, 3, 2.2f),
                    ]),
                new Room("bathroom", "Bathroom", gymWall, door,
                    Shell("bathroom", gymWall, door, RoomArt.Wall.BathTiles, C(0x9ED8F0), RoomArt.Ground.Tiles, C(0xE6EEF5), false),
                    [
                        new Piece("BathMat", 7f, -3.95f, 1),
                        new Piece("Tub", 7f, -2.95f, 3, 5.6f),
                        new Piece("Basin", 12.4f, -2.95f, 3, 1.8f),
                    ]),
                new Room("kitchen", "Kitchen", door, Right,
                    Shell("kitchen", door, Right, RoomArt.Wall.KitchenTiles, C(0x9FE3C1), RoomArt.Ground.Checker, C(0xE58C6B), false, 33.4f),
                    [
                        new Piece("Shadow", 21.9f, -3.0f, 1),
                        new Piece("Counter", 27.2f, -2.95f, 3, 6.6f),
                        new Piece("JarShelf", 27.2f, 0.9f, 2),
                    ]),
            ],
            walls = [gymWall, door],
            doorX = door,
            lockedArea = "bathroom",
            nextWallX = gymWall,
            nextWallArea = "gym",
            slugSpawns1 = [new(28f, -3.7f), new(31.5f, -3.6f), new(35f, -3.8f), new(25.8f, -3.6f)],
            slugSpawns2 = [new(9.8f, -3.7f), new(14.5f, -3.6f)],
            propSpawns1 = [new(29f, -3.3f), new(32.5f, -3.5f), new(36f, -3.3f), new(24.5f, -3.5f)],
            propSpawns2 = [new(5f, -3.4f), new(10f, -3.3f), new(14f, -3.5f)],
            upperEntry = new Lift("elevator2", true, 36.4f),
            // The way down is at the far left, in the gym behind both locked walls.
            lowerEntry = new Lift("elevator3", false, -10.6f),
        };
    }

    /// <summary>
    /// Left to right again, with the jam room locked behind the door. There is only an upper lift,
    /// so `lowerEntry` stays null.
    /// </summary>
    private static FloorLayout Floor3()
    {
        // Shared by both rooms, the wall and the door. The study's window at 12.6 is stored as
        // 26.25 from its left edge and has to stay below this border to remain in the room.
        const float door = 16f;
        return new FloorLayout
        {
            floor = 3,
            background = C(0xE8D3B8),
            rooms =
            [
                new Room("study", "Study", Left, door,
                    Shell("study", Left, door, RoomArt.Wall.WoodPanels, C(0xD9A86C), RoomArt.Ground.Parquet, C(0xB07A4A), false, 12.6f),
                    [
                        new Piece("Desk", 2f, -2.95f, 3, 5f),
                        new Piece("Chair", 3.4f, -3.15f, 4, 1.6f),
                        new Piece("Shelves", 8.4f, -1.3f, 2),
                        new Piece("Plant", -2.6f, -2.95f, 3, 1.8f),
                        new Piece("Picture", -11f, 1.7f, 2),
                    ]),
                new Room("jamroom", "Jam Room", door, Right,
                    Shell("jamroom", door, Right, RoomArt.Wall.Acoustic, C(0x5E5A8C), RoomArt.Ground.Boards, C(0x8B5E3C), true),
                    [
                        new Piece("Stage", 30.2f, -2.95f, 2, 8.6f),
                        new Piece("Speaker", 24.6f, -2.95f, 3, 2f),
                        new Piece("Speaker", 35.8f, -2.95f, 3, 2f),
                        new Piece("MicStand", 30.2f, -1.6f, 3),
                        new Piece("Spotlight", 27.2f, 4.55f, 1),
                        new Piece("Spotlight", 33.2f, 4.55f, 1),
                        new Piece("Poster", 19.6f, 1.2f, 2),
                        new Piece("Poster", 38.9f, 1.4f, 2),
                        new Piece("Plant", 39.8f, -2.95f, 3, 1.8f),
                    ]),
            ],
            walls = [door],
            doorX = door,
            lockedArea = "jamroom",
            slugSpawns1 = [new(-1f, -3.7f), new(3.5f, -3.6f), new(-4.5f, -3.8f), new(6.2f, -3.7f)],
            slugSpawns2 = [new(21.5f, -3.7f), new(27f, -3.6f)],
            propSpawns1 = [new(0.5f, -3.3f), new(4.2f, -3.5f), new(7.5f, -3.3f), new(-3.5f, -3.5f)],
            propSpawns2 = [new(20.5f, -3.4f), new(25.5f, -3.3f), new(31f, -3.5f)],
            upperEntry = new Lift("elevator4", true, -6.4f),
        };
    }
}
