using Engine;
using Engine.UI;

/// <summary>The event a <see cref="CindralToggle"/> raises with its new value.</summary>
public sealed class CindralToggleEvent
{
    readonly List<Action<bool>> listeners = new();

    public void AddListener(Action<bool> listener) => listeners.Add(listener ?? throw new ArgumentNullException(nameof(listener)));

    public void RemoveListener(Action<bool> listener) => listeners.Remove(listener);

    public void Invoke(bool value)
    {
        // A copy, so a listener may add or remove listeners while it is called.
        var calling = listeners.ToArray();
        foreach (var l in calling)
        {
            try { l(value); }
            catch (Exception e) { Guard.Report(l.Target, e); }
        }
    }
}

/// <summary>
/// A two-sprite toggle. A press flips it and raises <see cref="onValueChange"/> exactly once;
/// with <see cref="clickOnly"/> only presses raise the event, and a value set from code is quiet.
/// </summary>
public sealed class CindralToggle : Behaviour, IPointerClickHandler
{
    public bool value;
    public bool interactable = true;
    public Sprite? trueSprite;
    public Sprite? falseSprite;
    public bool clickOnly;
    public readonly CindralToggleEvent onValueChange = new();
    public Image? image;

    public bool Value
    {
        get => value;
        set
        {
            this.value = value;
            if (!clickOnly) onValueChange.Invoke(value);
            ShowSprite();
        }
    }

    protected override void Awake()
    {
        image = GetComponent<Image>();
        ShowSprite();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!interactable) return;
        Value = !value;
        if (clickOnly) onValueChange.Invoke(value);
    }

    void ShowSprite()
    {
        if (image != null) image.Sprite = value ? trueSprite : falseSprite;
    }
}
