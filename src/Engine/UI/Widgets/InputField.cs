using System.Globalization;
using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A one-line text the player types into: a click focuses it; typed text (Chinese included, as
/// the system's input method commits it) is added at the end up to <see cref="CharacterLimit"/>;
/// Backspace removes the last character (repeating while held); Enter, or a press anywhere
/// else, ends the edit and calls <see cref="OnEndEdit"/>. A blinking caret shows while focused
/// and the placeholder while the text is empty.
/// </summary>
public class InputField : Selectable, IPointerClickHandler
{
    const float RepeatDelay = 0.45f, RepeatInterval = 0.05f;

    string text = "";
    bool focused;
    float blinkStart, backspaceHeld, nextRepeat;
    Image? caret;

    public UiEvent<string> OnValueChanged { get; } = new();
    public UiEvent<string> OnEndEdit { get; } = new();

    /// <summary>The text component that shows what was typed.</summary>
    public Text? TextComponent { get; set; }

    /// <summary>Shown while the text is empty ("Enter a name…").</summary>
    public Graphic? Placeholder { get; set; }

    /// <summary>Most characters the text may hold; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public Color CaretColor { get; set; } = new(0.2f, 0.2f, 0.25f);
    public float CaretWidth { get; set; } = 3f;

    /// <summary>Caret blinks per second.</summary>
    public float CaretBlinkRate { get; set; } = 1.1f;

    public bool IsFocused => focused;

    public string Text
    {
        get => text;
        set => SetText(value, notify: true);
    }

    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    void SetText(string? value, bool notify)
    {
        value = Limit(Clean(value ?? ""));
        if (value == text) return;
        text = value;
        Show();
        if (notify) OnValueChanged.Invoke(text);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Show();
    }

    protected override void OnDisable()
    {
        DeactivateInputField();
        base.OnDisable();
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable()) ActivateInputField();
    }

    /// <summary>Focuses the field for typing (ending the edit of any other field).</summary>
    public void ActivateInputField()
    {
        if (focused || !IsInteractable()) return;
        if (UiEvents.FocusedInput is { } other && other != this) other.DeactivateInputField();
        focused = true;
        UiEvents.FocusedInput = this;
        blinkStart = Time.RealTime;
        backspaceHeld = 0f;
        Show();
    }

    /// <summary>Ends the edit: the caret goes and <see cref="OnEndEdit"/> is called with the text.</summary>
    public void DeactivateInputField()
    {
        if (!focused) return;
        focused = false;
        if (UiEvents.FocusedInput == this) UiEvents.FocusedInput = null;
        Show();
        OnEndEdit.Invoke(text);
    }

    protected override void Update()
    {
        base.Update();
        if (!focused) return;
        if (!IsInteractable())
        {
            DeactivateInputField();
            return;
        }
        string typed = Input.TypedText;
        if (typed.Length > 0) Append(typed);
        HandleBackspace();
        if (Input.GetKeyDown(Key.Enter))
        {
            DeactivateInputField();
            return;
        }
        UpdateCaret();
    }

    void Append(string typed)
    {
        string add = Clean(typed);
        if (add.Length == 0) return;
        SetText(text + add, notify: true);
        blinkStart = Time.RealTime;
    }

    void HandleBackspace()
    {
        if (!Input.GetKey(Key.Backspace))
        {
            backspaceHeld = 0f;
            return;
        }
        bool erase;
        if (Input.GetKeyDown(Key.Backspace))
        {
            erase = true;
            backspaceHeld = 0f;
            nextRepeat = RepeatDelay;
        }
        else
        {
            backspaceHeld += Time.UnscaledDeltaTime;
            erase = backspaceHeld >= nextRepeat;
            if (erase) nextRepeat += RepeatInterval;
        }
        if (!erase || text.Length == 0) return;
        SetText(WithoutLastCharacter(text), notify: true);
        blinkStart = Time.RealTime;
    }

    /// <summary>Drops control characters (line breaks, tabs, escapes) from typed or assigned text.</summary>
    static string Clean(string s)
    {
        bool clean = true;
        foreach (char c in s)
            if (char.IsControl(c)) { clean = false; break; }
        if (clean) return s;
        var sb = new System.Text.StringBuilder(s.Length);
        foreach (char c in s)
            if (!char.IsControl(c)) sb.Append(c);
        return sb.ToString();
    }

    /// <summary>Cuts the text to the character limit, counting whole characters (a surrogate pair is one).</summary>
    string Limit(string s)
    {
        if (CharacterLimit <= 0 || s.Length <= CharacterLimit) return s;
        var info = new StringInfo(s);
        return info.LengthInTextElements <= CharacterLimit ? s : info.SubstringByTextElements(0, CharacterLimit);
    }

    static string WithoutLastCharacter(string s)
    {
        int last = 0;
        var e = StringInfo.GetTextElementEnumerator(s);
        while (e.MoveNext()) last = e.ElementIndex;
        return s[..last];
    }

    void Show()
    {
        if (TextComponent != null) TextComponent.Content = text;
        if (Placeholder != null) Placeholder.Enabled = text.Length == 0;
        UpdateCaret();
    }

    void UpdateCaret()
    {
        if (!focused || TextComponent == null)
        {
            if (caret != null && caret.Enabled) caret.Enabled = false;
            return;
        }
        caret ??= MakeCaret(TextComponent);
        float phase = (Time.RealTime - blinkStart) * CaretBlinkRate;
        caret.Enabled = phase - MathF.Floor(phase) < 0.5f;
        caret.Color = CaretColor;
        TextComponent.GetEndOfText(out var bottom, out float height);
        var rt = caret.RectTransform;
        rt.SizeDelta = new Vector2(CaretWidth, height * 0.8f);
        rt.AnchoredPosition = bottom + new Vector2(CaretWidth * 0.5f + 1f, height * 0.1f) - TextComponent.RectTransform.Rect.Center;
    }

    static Image MakeCaret(Text owner)
    {
        var go = GameObject.Create<RectTransform>("Caret", owner.Transform);
        var rt = (RectTransform)go.Transform;
        rt.Pivot = new Vector2(0.5f, 0f);
        var image = go.AddComponent<Image>();
        image.RaycastTarget = false;
        return image;
    }
}
