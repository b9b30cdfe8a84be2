namespace Engine.UI;

public enum SelectionTransition { None, ColorTint }

/// <summary>The tint colours of a selectable's states, multiplied into its target graphic.</summary>
public struct ColorBlock
{
    public Color Normal, Highlighted, Pressed, Disabled;

    /// <summary>Seconds a tint change takes.</summary>
    public float FadeDuration;

    public static ColorBlock Default => new()
    {
        Normal = Color.White,
        Highlighted = new Color(0.96f, 0.96f, 0.96f),
        Pressed = new Color(0.78f, 0.78f, 0.78f),
        Disabled = new Color(0.78f, 0.78f, 0.78f, 0.5f),
        FadeDuration = 0.1f,
    };
}

/// <summary>
/// The base of the widgets a player uses (button, toggle, slider, input field): the
/// interactable flag, the pointer-over and pressed states, and a colour tint over the target
/// graphic for each state. A canvas group above that is not interactable makes it not
/// interactable too.
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    bool interactable = true;
    Color tintFrom = Color.White, tintTo = Color.White;
    float tintTime = 1f, tintDuration;
    Graphic? tinted;

    public bool Interactable
    {
        get => interactable;
        set => interactable = value;
    }

    public SelectionTransition Transition { get; set; } = SelectionTransition.ColorTint;

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    /// <summary>The graphic the tint applies to; the image on the same object when not set.</summary>
    public Graphic? TargetGraphic { get; set; }

    public RectTransform RectTransform => UiObjects.RectOf(GameObject);

    protected bool IsPointerInside { get; private set; }
    protected bool IsPointerDown { get; private set; }

    /// <summary>True when the player can use it: interactable, enabled, and no canvas group above forbids it.</summary>
    public bool IsInteractable() => interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(GameObject);

    protected override void Awake()
    {
        UiObjects.RectOf(GameObject);
        TargetGraphic ??= GameObject.GetComponent<Graphic>();
    }

    protected override void OnEnable() => ApplyTint(instant: true);

    protected override void OnDisable()
    {
        IsPointerInside = IsPointerDown = false;
        if (tinted != null) tinted.StateTint = Color.White;
    }

    protected override void Update() => ApplyTint(instant: false);

    Color TargetTint()
    {
        if (Transition != SelectionTransition.ColorTint) return Color.White;
        var c = Colors;
        if (!IsInteractable()) return c.Disabled;
        if (IsPointerDown) return c.Pressed;
        if (IsPointerInside) return c.Highlighted;
        return c.Normal;
    }

    void ApplyTint(bool instant)
    {
        var graphic = TargetGraphic;
        if (graphic != tinted)
        {
            if (tinted != null) tinted.StateTint = Color.White;
            tinted = graphic;
            instant = true;
        }
        if (graphic == null) return;
        var want = TargetTint();
        if (want != tintTo)
        {
            tintFrom = graphic.StateTint;
            tintTo = want;
            tintTime = 0f;
            tintDuration = Colors.FadeDuration;
        }
        if (instant || tintDuration <= 0f) tintTime = tintDuration = 1f;
        else if (tintTime < tintDuration) tintTime += Time.UnscaledDeltaTime;
        graphic.StateTint = tintTime >= tintDuration ? tintTo : Color.Lerp(tintFrom, tintTo, tintTime / tintDuration);
    }

    public virtual void OnPointerDown(PointerEventData eventData) => IsPointerDown = true;

    public virtual void OnPointerUp(PointerEventData eventData) => IsPointerDown = false;
    public virtual void OnPointerEnter(PointerEventData eventData) => IsPointerInside = true;
    public virtual void OnPointerExit(PointerEventData eventData) => IsPointerInside = false;
}
