using System.Numerics;
using System.Text;
using Mossden.Engine.Core;
using Mossden.Engine.Inputs;
using Mossden.Engine.Rendering;
using Mossden.Engine.UI.Immediate;

namespace Mossden.Engine.UI;

/// <summary>
/// A one-line text entry. A tap (or <see cref="ActivateInputField"/>) gives it the focus; typed
/// characters go in at the caret, within <see cref="characterLimit"/> and the content type's allowed
/// characters; Backspace, Delete, the arrows, Home and End edit and move the caret. Return or a press
/// elsewhere ends the editing and raises <see cref="onEndEdit"/> with the text; Escape puts back the
/// text it had when it took the focus and ends the editing too. Only one field has the focus at a time.
/// </summary>
public class InputField : Selectable, IPointerClickHandler
{
    public enum ContentType { Standard, IntegerNumber, DecimalNumber, Alphanumeric, Name }

    private const float RepeatDelay = 0.45f, RepeatInterval = 0.05f;

    private static InputField focused;

    private string value = "";
    private string textAtFocus = "";
    private int caret;
    private int limit;
    private bool isFocusedValue;
    private float blinkStart;
    private KeyCode repeatKey;
    private float repeatAt;
    private Image caretImage;

    /// <summary>Shows the text; its font, size and alignment place the caret.</summary>
    public Text textComponent { get; set; }
    /// <summary>Shown while the text is empty.</summary>
    public Graphic placeholder { get; set; }
    public ContentType contentType { get; set; } = ContentType.Standard;
    public bool readOnly { get; set; }
    /// <summary>Blinks per second of the caret; 0 keeps it lit.</summary>
    public float caretBlinkRate { get; set; } = 0.85f;
    public float caretWidth { get; set; } = 2f;
    public Color caretColor { get; set; } = new(0.15f, 0.15f, 0.2f, 1f);
    public EngineEvent<string> onValueChanged { get; private set; } = new(catchListenerExceptions: true);
    public EngineEvent<string> onEndEdit { get; private set; } = new(catchListenerExceptions: true);

    /// <summary>The field that has the keyboard focus, or null.</summary>
    public static InputField current => focused.IsAlive() && focused.isFocusedValue ? focused : null;

    public bool isFocused => isFocusedValue;

    /// <summary>Most characters the field holds; 0 for no limit.</summary>
    public int characterLimit
    {
        get => limit;
        set
        {
            limit = Math.Max(0, value);
            if (limit > 0 && this.value.Length > limit) text = this.value.Substring(0, limit);
        }
    }

    /// <summary>The text; setting it keeps only allowed characters within the limit and raises <see cref="onValueChanged"/> when it changes.</summary>
    public string text
    {
        get => value;
        set => SetText(value, true);
    }

    public void SetTextWithoutNotify(string v) => SetText(v, false);

    /// <summary>Caret index in the text (0 is before the first character); moved within the text.</summary>
    public int caretPosition
    {
        get => caret;
        set
        {
            caret = Math.Clamp(value, 0, this.value.Length);
            blinkStart = Time.unscaledTime;
            UpdateVisuals();
        }
    }

    private void SetText(string v, bool notify)
    {
        v ??= "";
        var sb = new StringBuilder(v.Length);
        foreach (char ch in v)
        {
            if (limit > 0 && sb.Length >= limit) break;
            char ok = Validate(sb.ToString(), sb.Length, ch);
            if (ok != '\0') sb.Append(ok);
        }
        string next = sb.ToString();
        if (next == value)
        {
            UpdateVisuals();
            return;
        }
        value = next;
        caret = Math.Min(caret, value.Length);
        UpdateVisuals();
        if (notify) onValueChanged.Invoke(value);
    }

    /// <summary>The character to insert at <paramref name="pos"/> of <paramref name="soFar"/>, or '\0' to refuse it.</summary>
    protected virtual char Validate(string soFar, int pos, char ch)
    {
        if (char.IsControl(ch)) return '\0';
        switch (contentType)
        {
            case ContentType.IntegerNumber:
                if (char.IsAsciiDigit(ch)) return (pos == 0 && soFar.StartsWith('-')) ? '\0' : ch;
                return ch == '-' && pos == 0 && !soFar.Contains('-') ? ch : '\0';
            case ContentType.DecimalNumber:
                if (char.IsAsciiDigit(ch)) return (pos == 0 && soFar.StartsWith('-')) ? '\0' : ch;
                if (ch == '-' && pos == 0 && !soFar.Contains('-')) return ch;
                return (ch == '.' || ch == ',') && !soFar.Contains('.') ? '.' : '\0';
            case ContentType.Alphanumeric:
                return char.IsAsciiLetterOrDigit(ch) ? ch : '\0';
            case ContentType.Name:
                if (char.IsLetter(ch))
                {
                    bool wordStart = pos == 0 || soFar[pos - 1] == ' ';
                    return wordStart ? char.ToUpperInvariant(ch) : ch;
                }
                if (ch == ' ') return pos > 0 && soFar[pos - 1] != ' ' ? ch : '\0';
                return ch == '\'' || ch == '-' ? ch : '\0';
            default:
                return ch;
        }
    }

    // ---------------------------------------------------------------- focus

    /// <summary>Gives the field the focus (the on-screen keyboard's moment); the caret goes to the end.</summary>
    public void ActivateInputField()
    {
        if (!isActiveAndEnabled || !IsInteractable()) return;
        if (focused.IsAlive() && focused != this) focused.DeactivateInputField();
        focused = this;
        if (!isFocusedValue) textAtFocus = value;
        isFocusedValue = true;
        caret = value.Length;
        blinkStart = Time.unscaledTime;
        EventSystem.current?.SetSelectedGameObject(gameObject);
        UpdateVisuals();
    }

    /// <summary>Ends the editing: the field loses the focus and raises <see cref="onEndEdit"/> with its text.</summary>
    public void DeactivateInputField()
    {
        if (!isFocusedValue) return;
        isFocusedValue = false;
        if (focused == this) focused = null;
        if (EventSystem.current != null && EventSystem.current.currentSelectedGameObject == gameObject)
            EventSystem.current.SetSelectedGameObject(null);
        UpdateVisuals();
        onEndEdit.Invoke(value);
    }

    public void Select() => ActivateInputField();

    public void MoveTextEnd(bool shift = false) => caretPosition = value.Length;

    public void MoveTextStart(bool shift = false) => caretPosition = 0;

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (!isActiveAndEnabled || !IsInteractable()) return;
        ActivateInputField();
        if (textComponent.IsAlive() && UiGeometry.ScreenPointToLocalPoint(textComponent.rectTransform, eventData.position, out var local))
            caretPosition = IndexAt(local.X);
    }

    protected internal override void OnDisable()
    {
        DeactivateInputField();
        base.OnDisable();
    }

    protected internal override void OnDestroy()
    {
        if (focused == this) focused = null;
    }

    // ---------------------------------------------------------------- typing

    protected internal override void Update()
    {
        if (!isFocusedValue) return;
        if (!IsInteractable())
        {
            DeactivateInputField();
            return;
        }
        if (PressedElsewhere())
        {
            DeactivateInputField();
            return;
        }
        if (Input.GetKeyDown(KeyCode.Escape))
        {
            SetText(textAtFocus, true);
            DeactivateInputField();
            return;
        }
        if (Input.GetKeyDown(KeyCode.Return))
        {
            DeactivateInputField();
            return;
        }
        if (!readOnly)
        {
            string typed = Input.inputString;
            foreach (char ch in typed) Insert(ch);
            if (Repeating(KeyCode.Backspace) && caret > 0)
            {
                caret--;
                ReplaceText(value.Remove(caret, 1));
            }
            if (Repeating(KeyCode.Delete) && caret < value.Length) ReplaceText(value.Remove(caret, 1));
        }
        if (Repeating(KeyCode.LeftArrow)) caretPosition = caret - 1;
        if (Repeating(KeyCode.RightArrow)) caretPosition = caret + 1;
        if (Input.GetKeyDown(KeyCode.Home)) caretPosition = 0;
        if (Input.GetKeyDown(KeyCode.End)) caretPosition = value.Length;
        UpdateCaretBlink();
    }

    private bool PressedElsewhere()
    {
        var touches = Input.touches;
        for (int i = 0; i < touches.Count; i++)
        {
            var t = touches[i];
            if (t.phase != TouchPhase.Began || GuiSystem.OwnsPointer(t.fingerId)) continue;
            var hit = EventSystem.RaycastTop(t.position);
            if (hit == null || !hit.transform.IsChildOf(transform)) return true;
        }
        return false;
    }

    /// <summary>A key pressed this frame, or held long enough to repeat.</summary>
    private bool Repeating(KeyCode key)
    {
        float now = Time.unscaledTime;
        if (Input.GetKeyDown(key))
        {
            repeatKey = key;
            repeatAt = now + RepeatDelay;
            return true;
        }
        if (repeatKey == key && Input.GetKey(key) && now >= repeatAt)
        {
            repeatAt = now + RepeatInterval;
            return true;
        }
        return false;
    }

    private void Insert(char ch)
    {
        if (ch == '\b' || ch == '\r' || ch == '\n') return;
        if (limit > 0 && value.Length >= limit) return;
        char ok = Validate(value.Substring(0, caret), caret, ch);
        if (ok == '\0') return;
        string next = value.Insert(caret, ok.ToString());
        // A character that is fine at the caret may still spoil what follows (a second minus sign).
        caret++;
        ReplaceText(next);
    }

    private void ReplaceText(string next)
    {
        if (next == value) return;
        value = next;
        caret = Math.Clamp(caret, 0, value.Length);
        blinkStart = Time.unscaledTime;
        UpdateVisuals();
        onValueChanged.Invoke(value);
    }

    // ---------------------------------------------------------------- looks

    private void UpdateVisuals()
    {
        if (textComponent.IsAlive() && textComponent.text != value) textComponent.text = value;
        if (placeholder.IsAlive())
        {
            bool show = value.Length == 0;
            if (placeholder.enabled != show) placeholder.enabled = show;
        }
        PlaceCaret();
    }

    private void EnsureCaret()
    {
        if (caretImage.IsAlive() || !textComponent.IsAlive()) return;
        var go = new GameObject("Caret");
        var rt = go.AddComponent<RectTransform>();
        rt.SetParent(textComponent.transform, false);
        caretImage = go.AddComponent<Image>();
        caretImage.raycastTarget = false;
        caretImage.color = caretColor;
        caretImage.enabled = false;
        rt.anchorMin = rt.anchorMax = Vector2.Zero;
    }

    private void PlaceCaret()
    {
        if (!isFocusedValue)
        {
            if (caretImage.IsAlive() && caretImage.enabled) caretImage.enabled = false;
            return;
        }
        EnsureCaret();
        if (!caretImage.IsAlive()) return;
        var t = textComponent;
        var r = t.rectTransform.rect;
        float size = t.fontSize;
        float lineWidth = t.font.MeasureWidth(value.AsSpan(), size);
        float before = t.font.MeasureWidth(value.AsSpan(0, caret), size);
        int col = (int)t.alignment % 3, row = (int)t.alignment / 3;
        float x = (r.width - lineWidth) * (col * 0.5f) + before;
        float h = size * Font.LineHeightRatio;
        // Rows count from the top; anchored positions from the bottom-left corner.
        float y = r.height - (r.height - h) * (row * 0.5f) - h / 2f;
        var rt = caretImage.rectTransform;
        rt.sizeDelta = new Vector2(caretWidth, h);
        rt.anchoredPosition = new Vector2(x + caretWidth / 2f, y);
        caretImage.color = caretColor;
    }

    private void UpdateCaretBlink()
    {
        PlaceCaret();
        if (!caretImage.IsAlive()) return;
        bool lit = caretBlinkRate <= 0 || ((Time.unscaledTime - blinkStart) * caretBlinkRate * 2f) % 2f < 1f;
        if (caretImage.enabled != lit) caretImage.enabled = lit;
    }

    /// <summary>Caret index nearest to an x in the text's local space.</summary>
    private int IndexAt(float localX)
    {
        var t = textComponent;
        var r = t.rectTransform.rect;
        float size = t.fontSize;
        float lineWidth = t.font.MeasureWidth(value.AsSpan(), size);
        int col = (int)t.alignment % 3;
        float x = localX - r.xMin - (r.width - lineWidth) * (col * 0.5f);
        float acc = 0;
        for (int i = 0; i < value.Length; i++)
        {
            float w = t.font.Advance(t.font.GlyphIndex(value[i]), size);
            if (x < acc + w / 2f) return i;
            acc += w;
        }
        return value.Length;
    }

    internal override void ResetForClone()
    {
        base.ResetForClone();
        onValueChanged = onValueChanged.Copy();
        onEndEdit = onEndEdit.Copy();
        isFocusedValue = false;
    }
}
