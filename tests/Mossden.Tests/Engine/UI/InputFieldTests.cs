/*
 * Drives an input field through simulated taps, typing and key presses and checks its text, focus,
 * caret and events. Each test gets a field from Make, which starts an engine host, builds the
 * widgets and records what onEndEdit and onValueChanged report. Input goes in through the host,
 * and frames are then stepped so that the field can react. The test owns the host and disposes it
 * when it ends.
 */
using System.Numerics;
using Mossden.Engine.Backends;
using Mossden.Engine.Core;
using Mossden.Engine.Inputs;
using Mossden.Engine.UI;

namespace Mossden.Tests.Engine.UI;

/// <summary>
/// Classes in one xUnit collection do not run in parallel. These tests need that because focus is
/// held in the static InputField.current.
/// </summary>
[Collection("Engine")]
public class InputFieldTests
{
    private static readonly Vector2 Centre = WidgetKit.ScreenCentre;

    /// <summary>
    /// Bundles the field with its host and two logs, one entry per event call, so a test can check
    /// both the values and how often an event fired.
    /// </summary>
    private sealed class Field
    {
        public TestHost host;
        public InputField field;
        public readonly List<string> ends = new();
        public readonly List<string> changes = new();
    }

    /// <summary>A 300x60 field at the screen centre with its text and a placeholder.</summary>
    private static Field Make(Vector2? pos = null, TestHost host = null, Canvas canvas = null)
    {
        // Passing an existing host and canvas puts a second field into the same running engine,
        // which the test of focus moving between fields depends on.
        host ??= TestHost.Start();
        canvas ??= WidgetKit.Canvas();
        var bg = WidgetKit.Image(canvas, "Name", pos ?? Vector2.Zero, new Vector2(300, 60));
        var field = bg.gameObject.AddComponent<InputField>();
        // With the anchors at the parent's opposite corners, a size of (-20, -10) means that much
        // less than the parent, so 280x50 inside 300x60.
        var text = WidgetKit.Rect(bg, "Text", Vector2.Zero, new Vector2(-20, -10));
        text.anchorMin = Vector2.Zero;
        text.anchorMax = Vector2.One;
        field.textComponent = text.gameObject.AddComponent<Text>();
        field.textComponent.fontSize = 24;
        var hint = WidgetKit.Rect(bg, "Hint", Vector2.Zero, new Vector2(-20, -10));
        hint.anchorMin = Vector2.Zero;
        hint.anchorMax = Vector2.One;
        var hintText = hint.gameObject.AddComponent<Text>();
        hintText.text = "Type a name";
        field.placeholder = hintText;
        var f = new Field { host = host, field = field };
        // The listeners are attached before the first frame, so the logs would also show any event
        // raised while the field starts up.
        field.onEndEdit.AddListener(f.ends.Add);
        field.onValueChanged.AddListener(f.changes.Add);
        host.Step();
        return f;
    }

    private static void Type(TestHost host, string text)
    {
        host.backend.Text(text);
        host.Step();
    }

    private static void Press(TestHost host, KeyCode key)
    {
        host.PressKey(key);
        host.Step(2);
    }

    [Fact]
    public void ATapGivesTheFocusTypingFillsItAndReturnEndsTheEditingOnce()
    {
        var f = Make();
        using var _ = f.host;
        Assert.True(f.field.placeholder.enabled);
        f.host.Tap(Centre);
        Assert.True(f.field.isFocused);
        Assert.Same(f.field, InputField.current);
        Type(f.host, "Mo");
        Type(f.host, "ss");
        Assert.Equal("Moss", f.field.text);
        Assert.Equal("Moss", f.field.textComponent.text);
        Assert.False(f.field.placeholder.enabled);
        // Text arriving in one go still raises one change per character: two Type calls give four
        // entries.
        Assert.Equal(["M", "Mo", "Mos", "Moss"], f.changes);
        Press(f.host, KeyCode.Return);
        Assert.False(f.field.isFocused);
        Assert.Equal(["Moss"], f.ends);
        Type(f.host, "x"); // not focused: nothing goes in
        Assert.Equal("Moss", f.field.text);
        Assert.Single(f.ends);
    }

    [Fact]
    public void TheCharacterLimitHoldsForTypingAndForTextSetFromCode()
    {
        var f = Make();
        using var _ = f.host;
        f.field.characterLimit = 4;
        f.field.ActivateInputField();
        // "196" takes three of the four places, so from "42" only the 4 still fits.
        Type(f.host, "196");
        Type(f.host, "42");
        Assert.Equal("1964", f.field.text);
        f.field.text = "abcdefgh";
        Assert.Equal("abcd", f.field.text);
        // Lowering the limit cuts the text already held, "abcd" to "ab", with no new assignment.
        f.field.characterLimit = 2;
        Assert.Equal("ab", f.field.text);
    }

    /// <summary>
    /// Typed characters are filtered one by one. An integer keeps a minus only at the front, and a
    /// decimal keeps only its first point. A name gets capitals at its start and after a space but
    /// not after the apostrophe, and its double space shrinks to one.
    /// </summary>
    [Theory]
    [InlineData(InputField.ContentType.Standard, "x y!", "x y!")]
    [InlineData(InputField.ContentType.IntegerNumber, "-12a-3", "-123")]
    [InlineData(InputField.ContentType.DecimalNumber, "3.1.4", "3.14")]
    [InlineData(InputField.ContentType.Alphanumeric, "ab c!1", "abc1")]
    [InlineData(InputField.ContentType.Name, "anna  de'lo", "Anna De'lo")]
    public void TheContentTypeKeepsOnlyItsCharacters(InputField.ContentType type, string typed, string expected)
    {
        var f = Make();
        using var _ = f.host;
        f.field.contentType = type;
        f.field.ActivateInputField();
        Type(f.host, typed);
        Assert.Equal(expected, f.field.text);
    }

    [Fact]
    public void TheCaretCanBeMovedAndEditsHappenAtIt()
    {
        var f = Make();
        using var _ = f.host;
        f.field.text = "Slug";
        f.field.ActivateInputField();
        // Activating the field places the caret behind the existing text, here after four
        // characters.
        Assert.Equal(4, f.field.caretPosition);
        f.field.caretPosition = 1;
        Type(f.host, "n");
        Assert.Equal("Snlug", f.field.text);
        // The caret is at 2 after the typed "n", so two presses remove "n" and then "S" and leave
        // it at 0.
        Press(f.host, KeyCode.Backspace);
        Press(f.host, KeyCode.Backspace);
        Assert.Equal("lug", f.field.text);
        Assert.Equal(0, f.field.caretPosition);
        Press(f.host, KeyCode.Backspace); // nothing before the caret
        Assert.Equal("lug", f.field.text);
        // End puts the caret at 3 and the left arrow at 2, so Delete removes the "g" behind it.
        Press(f.host, KeyCode.End);
        Press(f.host, KeyCode.LeftArrow);
        Press(f.host, KeyCode.Delete);
        Assert.Equal("lu", f.field.text);
        // A position past the end is clamped to the text length.
        f.field.caretPosition = 99;
        Assert.Equal(2, f.field.caretPosition);
    }

    [Fact]
    public void HoldingBackspaceRepeatsAfterAPause()
    {
        var f = Make();
        using var _ = f.host;
        f.field.text = "abcdefghijklmnopqrstuvwxyz";
        f.field.ActivateInputField();
        f.host.KeyDown(KeyCode.Backspace);
        f.host.Step(20); // a third of a second: the first press only
        Assert.Equal(25, f.field.text.Length);
        // After 50 held frames fewer than 24 letters may remain, so at least two repeats must have
        // followed the first press.
        f.host.Step(30);
        Assert.True(f.field.text.Length < 24);
        f.host.KeyUp(KeyCode.Backspace);
        f.host.Step();
        // The length is read one frame after the release, and any repeat still running would
        // shorten it during the next 30 frames.
        int left = f.field.text.Length;
        f.host.Step(30);
        Assert.Equal(left, f.field.text.Length);
    }

    [Fact]
    public void APressElsewhereEndsTheEditingWithTheText()
    {
        var f = Make();
        using var _ = f.host;
        f.host.Tap(Centre);
        Type(f.host, "Pip");
        f.host.Tap(new Vector2(100, 100));
        Assert.False(f.field.isFocused);
        Assert.Equal(["Pip"], f.ends);
    }

    [Fact]
    public void EscapePutsBackTheTextFromBeforeTheEditing()
    {
        var f = Make();
        using var _ = f.host;
        // Set before the tap, so this is the text the field has when editing begins and the one
        // Escape must bring back.
        f.field.text = "Old";
        f.host.Tap(Centre);
        Type(f.host, "er");
        Assert.Equal("Older", f.field.text);
        Press(f.host, KeyCode.Escape);
        Assert.Equal("Old", f.field.text);
        // Escape still reports the end of editing, but with the restored text and not the typed
        // "Older".
        Assert.Equal(["Old"], f.ends);
    }

    [Fact]
    public void ANonInteractableFieldTakesNoFocusAndFocusingAnotherFieldEndsTheFirst()
    {
        var a = Make(new Vector2(0, 200));
        using var _ = a.host;
        // Both fields share one host and canvas, so disposing a's host is enough. Their centres
        // lie 400 apart, so a tap on one cannot hit the other.
        var b = Make(new Vector2(0, -200), a.host, a.field.GetComponentInParent<Canvas>());
        a.field.interactable = false;
        a.host.Tap(Centre + new Vector2(0, 200));
        Assert.False(a.field.isFocused);
        // Not being interactable blocks focus from code as well as from a tap.
        a.field.ActivateInputField();
        Assert.False(a.field.isFocused);
        a.field.interactable = true;
        a.field.ActivateInputField();
        Type(a.host, "1");
        b.field.ActivateInputField();
        Assert.False(a.field.isFocused);
        Assert.True(b.field.isFocused);
        // A single entry shows that the two refused attempts raised no end event, and that b
        // taking the focus ended a with its text.
        Assert.Equal(["1"], a.ends);
    }

    [Fact]
    public void TheCaretIsShownOnlyWhileFocusedAndSitsAfterTheText()
    {
        var f = Make();
        using var _ = f.host;
        // Blinking is turned off so that the check of enabled does not depend on the blink phase.
        f.field.caretBlinkRate = 0;
        f.field.ActivateInputField();
        f.host.Step();
        // Make adds no such child, so the field itself must have created it under its text.
        var caret = f.field.textComponent.transform.Find("Caret")?.GetComponent<Image>();
        Assert.NotNull(caret);
        Assert.True(caret.enabled);
        // The position with no text is the base line; "Wide" must then push the caret more than 30
        // units to the right.
        float empty = caret.rectTransform.anchoredPosition.X;
        Type(f.host, "Wide");
        Assert.True(caret.rectTransform.anchoredPosition.X > empty + 30);
        // No frame is stepped after this, so the caret must be hidden at once.
        f.field.DeactivateInputField();
        Assert.False(caret.enabled);
    }
}
