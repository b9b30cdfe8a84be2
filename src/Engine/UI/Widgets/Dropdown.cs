using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A choice among text options: it shows the chosen option in <see cref="CaptionText"/>; a click
/// opens the list of options over everything else on its canvas, below the widget (above it when
/// there is no room below); a click on an option chooses it and calls
/// <see cref="OnValueChanged"/> with its index, a click anywhere else closes the list unchanged.
/// </summary>
public class Dropdown : Selectable, IPointerClickHandler
{
    readonly List<string> options = new();
    int value;
    GameObject? blocker, list;

    /// <summary>Called with the index of a newly chosen option.</summary>
    public UiEvent<int> OnValueChanged { get; } = new();

    /// <summary>Shows the chosen option's text.</summary>
    public Text? CaptionText { get; set; }

    /// <summary>Height of one row of the list in canvas units; 0 for the widget's own height.</summary>
    public float ItemHeight { get; set; }

    /// <summary>The list's panel (a sliced sprite, or a plain colour without one).</summary>
    public Sprite? ListSprite { get; set; }
    public Color ListColor { get; set; } = new(1f, 0.98f, 0.93f);

    /// <summary>The row of the chosen option.</summary>
    public Color SelectedItemColor { get; set; } = new(1f, 0.85f, 0.55f);

    /// <summary>Row text colour; the caption's colour when not set.</summary>
    public Color? ItemTextColor { get; set; }

    public IReadOnlyList<string> Options => options;

    public bool IsExpanded => list != null;

    /// <summary>The chosen option's index (0 with no options); setting it clamps to the options.</summary>
    public int Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    public void SetValueWithoutNotify(int index) => Set(index, notify: false);

    public void AddOptions(IEnumerable<string> texts)
    {
        foreach (var t in texts) options.Add(t ?? "");
        Set(value, notify: false);
        RefreshShownValue();
    }

    public void ClearOptions()
    {
        Hide();
        options.Clear();
        value = 0;
        RefreshShownValue();
    }

    /// <summary>Shows the chosen option in the caption again (after the options were changed in place).</summary>
    public void RefreshShownValue()
    {
        if (CaptionText != null) CaptionText.Content = options.Count > 0 ? options[value] : "";
    }

    void Set(int index, bool notify)
    {
        int clamped = options.Count == 0 ? 0 : Math.Clamp(index, 0, options.Count - 1);
        bool changed = clamped != value;
        value = clamped;
        RefreshShownValue();
        if (changed && notify) OnValueChanged.Invoke(value);
    }

    protected override void Start() => RefreshShownValue();

    protected override void OnDisable()
    {
        Hide();
        base.OnDisable();
    }

    protected override void OnDestroy() => Hide();

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        if (IsExpanded) Hide();
        else Show();
    }

    /// <summary>Opens the list (nothing happens without options or off a canvas).</summary>
    public void Show()
    {
        if (IsExpanded || options.Count == 0 || UiObjects.RootCanvasOf(GameObject) is not { } canvas) return;
        var root = canvas.RectTransform;

        // The widget's box in the canvas's own units, wherever it sits in the tree.
        Span<Vector3> corners = stackalloc Vector3[4];
        RectTransform.GetWorldCorners(corners);
        var low = root.InverseTransformPoint(corners[0]);
        var high = root.InverseTransformPoint(corners[2]);
        float width = high.X - low.X;
        float row = ItemHeight > 0f ? ItemHeight : high.Y - low.Y;
        float height = row * options.Count + 16f;
        var canvasRect = root.Rect;
        bool below = low.Y - height >= canvasRect.YMin || high.Y + height > canvasRect.YMax;
        float top = below ? Math.Max(low.Y, canvasRect.YMin + height) : high.Y + height;

        blocker = GameObject.Create<RectTransform>("Dropdown Blocker", root);
        var blockerRt = (RectTransform)blocker.Transform;
        blockerRt.StretchToParent();
        blocker.AddComponent<Image>().Color = Color.Clear;
        blocker.AddComponent<DropdownBlocker>().Owner = this;

        list = GameObject.Create<RectTransform>("Dropdown List", root);
        var listRt = (RectTransform)list.Transform;
        listRt.Pivot = new Vector2(0f, 1f);
        listRt.SizeDelta = new Vector2(width, height);
        listRt.AnchoredPosition = new Vector2(low.X, top);
        var panel = list.AddComponent<Image>();
        panel.Sprite = ListSprite;
        if (ListSprite != null) panel.Type = ImageType.Sliced;
        panel.Color = ListColor;

        var textColor = ItemTextColor ?? CaptionText?.Color ?? new Color(0.2f, 0.2f, 0.25f);
        float fontSize = CaptionText?.FontSize ?? row * 0.5f;
        for (int i = 0; i < options.Count; i++)
        {
            var item = GameObject.Create<RectTransform>("Item " + i, listRt);
            var rt = (RectTransform)item.Transform;
            rt.AnchorMin = new Vector2(0f, 1f);
            rt.AnchorMax = new Vector2(1f, 1f);
            rt.Pivot = new Vector2(0.5f, 1f);
            rt.SizeDelta = new Vector2(-16f, row);
            rt.AnchoredPosition = new Vector2(0f, -8f - i * row);
            var back = item.AddComponent<Image>();
            back.Color = i == value ? SelectedItemColor : Color.Clear;
            var choice = item.AddComponent<DropdownItem>();
            choice.Owner = this;
            choice.Index = i;
            choice.TargetGraphic = back;

            var label = GameObject.Create<RectTransform>("Label", rt);
            var labelRt = (RectTransform)label.Transform;
            labelRt.StretchToParent();
            labelRt.OffsetMin = new Vector2(24f, 0f);
            labelRt.OffsetMax = new Vector2(-24f, 0f);
            var text = label.AddComponent<Text>();
            text.Content = options[i];
            text.FontSize = fontSize;
            text.Color = textColor;
            text.Alignment = TextAnchor.MiddleLeft;
        }
    }

    /// <summary>Closes the list, choosing nothing.</summary>
    public void Hide()
    {
        if (list != null) Destroy(list);
        if (blocker != null) Destroy(blocker);
        list = blocker = null;
    }

    internal void Choose(int index)
    {
        Hide();
        Value = index;
    }
}

/// <summary>One row of an open drop-down list.</summary>
internal sealed class DropdownItem : Selectable, IPointerClickHandler
{
    public Dropdown Owner = null!;
    public int Index;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (EngineObject.Alive(Owner)) Owner.Choose(Index);
    }
}

/// <summary>Covers the canvas behind an open list: a press elsewhere closes it.</summary>
internal sealed class DropdownBlocker : Behaviour, IPointerClickHandler
{
    public Dropdown Owner = null!;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (EngineObject.Alive(Owner)) Owner.Hide();
    }
}
