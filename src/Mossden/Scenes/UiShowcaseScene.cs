/*
 * Assembles the whole showcase in code: camera, canvas, name field, scrolling list, volume slider,
 * sound toggle and developer window. Build works from top to bottom and hands the UiShowcase
 * component the references it needs before anything calls it, then binds widget events to its
 * methods by name. The small helpers below create rectangles, images and texts; UiShowcase uses
 * them too, along with SlugName and RowColour, when it adds a row. Positions are offsets from the
 * parent's centre unless the anchors are changed.
 */
using System.Numerics;
using Mossden.Engine.Core;
using Mossden.Engine.Platform;
using Mossden.Engine.Rendering;
using Mossden.Engine.UI;
using Mossden.Engine.UI.Immediate;

namespace Mossden.Scenes;

/// <summary>
/// Developer scene for the UI toolkit: a name field, a scrolling list of slugs with a scrollbar, a
/// slider and a toggle, and a draggable developer window over it all. Start it with --scene UiShowcase.
/// </summary>
public static class UiShowcaseScene
{
    public const string Name = "UiShowcase";

    private static readonly string[] slugNames =
    [
        "Pebblewhirl", "Mossy", "Dewdrop", "Fernsnout", "Puddlejump", "Glowbug", "Bramble", "Sprocket",
        "Thistle", "Cinderpip", "Marrow", "Snailbert", "Quillo", "Bubbles", "Lichen", "Tumble",
    ];

    private static readonly Color[] elementColours =
    [
        new(0.55f, 0.8f, 0.45f), new(0.45f, 0.7f, 0.95f), new(0.98f, 0.65f, 0.35f), new(0.85f, 0.55f, 0.9f),
    ];

    public static void Build(Scene scene)
    {
        // Laid out for a tall screen, whatever the scene before it used.
        Screen.orientation = ScreenOrientation.Portrait;
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        var camera = cam.AddComponent<Camera>();
        camera.backgroundColor = new Color(0.93f, 0.9f, 0.78f);
        // Set back along z so that objects at z 0 lie in front of the camera.
        cam.transform.position = new Vector3(0, 0, -10);

        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        // One white sprite serves the frames, bars and rows; each image tints it with its own
        // colour.
        var panel = PanelSprite();
        var showcase = canvas.gameObject.AddComponent<UiShowcase>();

        var title = AddText(canvas, "Title", new Vector2(0, 570), new Vector2(680, 70), "UI showcase", 44, TextAnchor.MiddleCenter);
        title.color = new Color(0.3f, 0.45f, 0.2f);

        // Name field with the last entry under it.
        AddText(canvas, "NameLabel", new Vector2(-230, 480), new Vector2(200, 50), "Nickname", 28, TextAnchor.MiddleLeft).color = new Color(0.35f, 0.3f, 0.25f);
        var fieldBg = AddImage(canvas, "NameField", new Vector2(90, 480), new Vector2(420, 64), panel, Color.white);
        var field = fieldBg.gameObject.AddComponent<InputField>();
        // Position and size are zero because the Stretch call that follows sets both.
        var fieldText = AddText(fieldBg, "Text", Vector2.Zero, Vector2.Zero, "", 28, TextAnchor.MiddleLeft);
        // In the 420 by 64 field these margins leave 384 by 52 for the text. The placeholder uses
        // the same ones, so hint and typed text start at the same spot.
        Stretch(fieldText.rectTransform, 18, 6);
        fieldText.color = new Color(0.2f, 0.2f, 0.25f);
        var hint = AddText(fieldBg, "Placeholder", Vector2.Zero, Vector2.Zero, "Type a name...", 28, TextAnchor.MiddleLeft);
        Stretch(hint.rectTransform, 18, 6);
        hint.color = new Color(0.6f, 0.6f, 0.62f);
        field.textComponent = fieldText;
        field.placeholder = hint;
        field.characterLimit = 16;
        field.contentType = InputField.ContentType.Name;
        var lastEntry = AddText(canvas, "LastEntry", new Vector2(0, 420), new Vector2(600, 40), "Tap the field and type, then press Return", 22, TextAnchor.MiddleCenter);
        lastEntry.color = new Color(0.4f, 0.38f, 0.34f);
        // The line under the field doubles as the status label, so its opening hint is replaced by
        // the first Note.
        showcase.status = lastEntry;
        // Bound by method name; nameof makes a rename of the handler show up when compiling.
        EventBinding.Bind(field, "onEndEdit", showcase, nameof(UiShowcase.NameEntered));

        // The list: a rounded frame, a masked view, rows laid out by a one-column grid.
        var frame = AddImage(canvas, "ListFrame", new Vector2(-15, 40), new Vector2(630, 680), panel, new Color(0.42f, 0.55f, 0.33f));
        // No sprite, so this is a plain filled rectangle. The mask added next clips rows to it.
        var viewImg = AddImage(frame, "ListView", new Vector2(-10, 0), new Vector2(580, 650), null, new Color(0.97f, 0.96f, 0.9f));
        viewImg.gameObject.AddComponent<RectMask2D>();
        var list = viewImg.gameObject.AddComponent<ScrollRect>();
        list.horizontal = false;
        var content = NewRect(viewImg, "Content", Vector2.Zero, new Vector2(0, 0));
        // Anchored along the view's top edge with the pivot at the top, the content takes the
        // view's width and grows downwards, so added rows don't shift those above.
        content.anchorMin = new Vector2(0, 1);
        content.anchorMax = new Vector2(1, 1);
        content.pivot = new Vector2(0.5f, 1);
        content.sizeDelta = Vector2.Zero;
        content.anchoredPosition = Vector2.Zero;
        var grid = content.gameObject.AddComponent<GridLayoutGroup>();
        // The cell width is the view's 580 less 12 padding on each side. Changing the view's width
        // or the padding means changing this and the row size in UiShowcase.AddRow.
        grid.cellSize = new Vector2(556, 84);
        grid.spacing = new Vector2(0, 8);
        grid.padding = new RectOffset(12, 12, 12, 12);
        grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.constraintCount = 1;
        // Makes the content as tall as its rows. The first 24 need 24 * 84 + 23 * 8 + 24 = 2224,
        // against 650 visible, so there is something to scroll.
        content.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        list.content = content;
        showcase.list = list;
        showcase.rowSprite = panel;
        // Must come after list.content, showcase.list and rowSprite are set, since AddRow reads
        // all three.
        for (int i = 0; i < 24; i++) showcase.AddRow();

        // Sits to the right of the view: the view ends at x 280 in the frame, and the bar covers
        // 288 to 306, inside the frame's edge at 315.
        var barBg = AddImage(frame, "ListBar", new Vector2(297, 0), new Vector2(18, 650), panel, new Color(0.3f, 0.4f, 0.24f));
        var bar = barBg.gameObject.AddComponent<Scrollbar>();
        var handleArea = NewRect(barBg, "HandleArea", Vector2.Zero, Vector2.Zero);
        Stretch(handleArea, 2, 2);
        var handle = AddImage(handleArea, "Handle", Vector2.Zero, Vector2.Zero, panel, new Color(0.9f, 0.95f, 0.8f));
        Stretch(handle.rectTransform, 0, 0);
        bar.handleRect = handle.rectTransform;
        // The bar's value grows upwards, matching the scroll position, where 1 is the top of the
        // list.
        bar.direction = Scrollbar.Direction.BottomToTop;
        list.verticalScrollbar = bar;

        // A slider and a toggle under the list.
        AddText(canvas, "VolumeLabel", new Vector2(-230, -360), new Vector2(200, 50), "Volume", 28, TextAnchor.MiddleLeft).color = new Color(0.35f, 0.3f, 0.25f);
        var sliderBg = AddImage(canvas, "Volume", new Vector2(60, -360), new Vector2(360, 22), panel, new Color(0.75f, 0.72f, 0.62f));
        var slider = sliderBg.gameObject.AddComponent<Slider>();
        var fillArea = NewRect(sliderBg, "FillArea", Vector2.Zero, Vector2.Zero);
        Stretch(fillArea, 0, 0);
        var fill = AddImage(fillArea, "Fill", Vector2.Zero, Vector2.Zero, panel, new Color(0.45f, 0.7f, 0.95f));
        Stretch(fill.rectTransform, 0, 0);
        var handleZone = NewRect(sliderBg, "HandleArea", Vector2.Zero, Vector2.Zero);
        Stretch(handleZone, 0, 0);
        var knob = AddImage(handleZone, "Handle", Vector2.Zero, new Vector2(40, 40), KnobSprite(), Color.white);
        // Replaces the size given above. Once the handle is stretched over the bar's height, the
        // 18 is added to the bar's 22, giving a knob 40 high.
        knob.rectTransform.sizeDelta = new Vector2(40, 18);
        slider.fillRect = fill.rectTransform;
        slider.handleRect = knob.rectTransform;
        // Set before the handler is bound, so VolumeChanged doesn't run for it. The label below
        // therefore starts with a matching "60%"; change the two together.
        slider.value = 0.6f;
        var volumeText = AddText(canvas, "VolumeValue", new Vector2(290, -360), new Vector2(90, 50), "60%", 28, TextAnchor.MiddleRight);
        volumeText.color = new Color(0.35f, 0.3f, 0.25f);
        showcase.volumeText = volumeText;
        EventBinding.Bind(slider, "onValueChanged", showcase, nameof(UiShowcase.VolumeChanged));

        var toggleBg = AddImage(canvas, "Sound", new Vector2(-230, -450), new Vector2(48, 48), panel, Color.white);
        var tick = AddImage(toggleBg, "Tick", Vector2.Zero, new Vector2(30, 30), panel, new Color(0.45f, 0.75f, 0.4f));
        var toggle = toggleBg.gameObject.AddComponent<Toggle>();
        // The tick is the graphic the toggle shows or hides with its state.
        toggle.graphic = tick;
        AddText(canvas, "SoundLabel", new Vector2(30, -450), new Vector2(460, 50), "Sound effects", 28, TextAnchor.MiddleLeft).color = new Color(0.35f, 0.3f, 0.25f);
        EventBinding.Bind(toggle, "onValueChanged", showcase, nameof(UiShowcase.SoundToggled));

        // Added last, once the showcase holds its list, because the developer window reads it on
        // each draw.
        canvas.gameObject.AddComponent<UiShowcaseTools>().showcase = showcase;
    }

    /// <summary>
    /// Goes round the 16 names and numbers the repeats from 2: index 4 is "Puddlejump", 20 is
    /// "Puddlejump 2" and 36 is "Puddlejump 3". The index must not be negative.
    /// </summary>
    internal static string SlugName(int i) => slugNames[i % slugNames.Length] + (i >= slugNames.Length ? " " + (i / slugNames.Length + 1) : "");

    /// <summary>
    /// The colours repeat every 4 rows. As 16 is a multiple of 4, a name keeps its colour on every
    /// round: rows 0 and 16 both take the first.
    /// </summary>
    internal static Color RowColour(int i) => elementColours[i % elementColours.Length];

    private static Sprite PanelSprite()
    {
        var p = new PixelPainter(48, 48);
        p.Clear(Color.clear);
        p.RoundedRect(0, 0, 48, 48, 14, Color.white);
        // The border of 16 is wider than the corner radius of 14, so slicing keeps the rounded
        // corners whole and stretches only the middle.
        return p.ToSprite("Showcase/Panel", new Vector2(0.5f, 0.5f), 100f, new Vector4(16, 16, 16, 16));
    }

    private static Sprite KnobSprite()
    {
        var p = new PixelPainter(40, 40);
        p.Clear(Color.clear);
        p.Circle(20, 20, 18, Color.white, 3, new Color(0.3f, 0.45f, 0.7f));
        return p.ToSprite("Showcase/Knob");
    }

    /// <summary>
    /// Takes any component as the parent, so a canvas, image or rectangle can be passed directly.
    /// The anchors stay at their defaults; callers that want others set them afterwards.
    /// </summary>
    internal static RectTransform NewRect(Component parent, string name, Vector2 pos, Vector2 size)
    {
        var go = new GameObject(name);
        var rt = go.AddComponent<RectTransform>();
        rt.SetParent(parent.transform, false);
        rt.sizeDelta = size;
        rt.anchoredPosition = pos;
        return rt;
    }

    internal static Image AddImage(Component parent, string name, Vector2 pos, Vector2 size, Sprite sprite, Color color)
    {
        var img = NewRect(parent, name, pos, size).gameObject.AddComponent<Image>();
        img.sprite = sprite;
        img.color = color;
        // Sprites with a border are sliced, so the panel's corners keep their shape at any size. A
        // null sprite skips this and leaves a plain coloured rectangle.
        if (sprite != null && sprite.border != Vector4.Zero) img.type = ImageType.Sliced;
        return img;
    }

    internal static Text AddText(Component parent, string name, Vector2 pos, Vector2 size, string text, int fontSize, TextAnchor alignment)
    {
        var t = NewRect(parent, name, pos, size).gameObject.AddComponent<Text>();
        t.text = text;
        t.fontSize = fontSize;
        t.alignment = alignment;
        // Labels let the pointer through to the field or button they lie on. AddImage leaves this
        // setting alone, so decorative images have to switch it off themselves.
        t.raycastTarget = false;
        return t;
    }

    /// <summary>Stretches a rectangle over its parent, inset by the margins.</summary>
    internal static void Stretch(RectTransform rt, float marginX, float marginY)
    {
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        // The margin counts on both sides: 18 and 6 give a sizeDelta of (-36, -12). Any size set
        // earlier is overwritten.
        rt.sizeDelta = new Vector2(-2 * marginX, -2 * marginY);
        rt.anchoredPosition = Vector2.Zero;
    }
}
