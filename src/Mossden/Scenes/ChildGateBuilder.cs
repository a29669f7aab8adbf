/*
 * Builds the age gate as a canvas of its own, with the gate's components on the canvas object and
 * all that can be seen under MainHolder. ChildGateTop receives MainHolder and the year field, so
 * it can show or hide the board while staying active itself. The close button is bound to Hide and
 * the OK button to CheckAge, which finds the typed year in the field.
 */
using System.Numerics;
using Mossden.Art;
using Mossden.Engine.Core;
using Mossden.Engine.UI;
using Mossden.UI;

namespace Mossden.Scenes;

/// <summary>
/// The age gate of the master scene: a canvas over every scene's and under the loading screen, a dark
/// layer that takes every tap while it shows, and a board asking a grown-up for a year of birth.
/// </summary>
public static class ChildGateBuilder
{
    /// <summary>Above the scenes' canvases, below the loading screen's (100).</summary>
    public const int SortingOrder = 90;

    public static ChildGateTop Build()
    {
        TitleArt.RegisterAll();
        var canvas = UiKit.Canvas("ChildGateTop", null, SortingOrder);
        canvas.gameObject.AddComponent<ChildGateController>();
        var gate = canvas.gameObject.AddComponent<ChildGateTop>();

        var holder = UiKit.Stretch("MainHolder", canvas.transform);
        // The shade hangs on the holder and not on the fitted layout below, so it covers the whole
        // window, including the margins beside the 1280 by 720 area.
        CoverKit.Shade(holder, "Shade", 0.8f);
        var layout = UiKit.Rect("Layout", holder, Vector2.Zero, new Vector2(1280f, 720f));
        layout.gameObject.AddComponent<FitInside>();
        var board = CoverKit.Board(layout, "Panel", new Vector2(700f, 500f), "Grown-ups only");
        CoverKit.RoundButton(board, "CloseButton", new Vector2(320f, 225f), 96f, "Coral", "Close", gate, nameof(ChildGateTop.Hide));

        var badge = UiKit.Rect("LockBadge", board, new Vector2(-250f, 95f), new Vector2(100f, 100f));
        UiKit.Image(badge, TitleArt.RoundButton("Blue", false));
        UiKit.Image(UiKit.Rect("Glyph", badge, new Vector2(0f, 4f), new Vector2(60f, 60f)), TitleArt.Icon("Lock"));
        CoverKit.Label(board, "Prompt", new Vector2(50f, 95f), new Vector2(480f, 130f),
            "Please ask a grown-up to help.\nWhat year were you born?", 32, Palette.Ink);

        var fieldRt = UiKit.Rect("AgeField", board, new Vector2(0f, -35f), new Vector2(300f, 96f));
        var fieldImage = UiKit.Image(fieldRt, TitleArt.Field);
        fieldImage.type = ImageType.Sliced;
        fieldImage.raycastTarget = true;
        var field = fieldRt.gameObject.AddComponent<InputField>();
        var text = UiKit.Stretch("Text", fieldRt);
        var typed = UiKit.Text(text, "", 54, Palette.Ink);
        var hint = UiKit.Stretch("Placeholder", fieldRt);
        UiKit.Text(hint, "YYYY", 54, Palette.Stone);
        // The field writes what is typed into one text and shows the other, the grey YYYY, while
        // it is empty. Both fill the same rectangle, so they line up.
        field.textComponent = typed;
        field.placeholder = hint.GetComponent<Text>();
        // Whole numbers of at most four characters, to match the YYYY hint; whether the year makes
        // sense is left to CheckAge.
        field.contentType = InputField.ContentType.IntegerNumber;
        field.characterLimit = 4;
        gate.ageTextField = field;

        CoverKit.Button(board, "ConfirmButton", new Vector2(0f, -165f), new Vector2(260f, 100f), "Green", "OK", null, gate, nameof(ChildGateTop.CheckAge), fontSize: 44);
        gate.mainHolder = holder.gameObject;
        return gate;
    }
}
