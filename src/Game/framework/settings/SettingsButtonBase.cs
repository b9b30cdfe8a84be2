using Engine;
using Engine.UI;

namespace Framework;

/// <summary>A button of the settings panel's column.</summary>
public abstract class SettingsButtonBase<TCopy> : Behaviour where TCopy : IFrameworkCopy
{
    /// <summary>The button's place in the panel's list.</summary>
    public int index;
    public SettingsPanelBase<TCopy>? settingsPanel;
    public RectTransform? rectTransform;
    bool bound;

    /// <summary>Whether the button takes a place in the panel.</summary>
    public abstract bool IsActive();

    /// <summary>The button's press.</summary>
    public abstract void OnClick();

    public void Init(int index, SettingsPanelBase<TCopy> panel)
    {
        this.index = index;
        settingsPanel = panel;
        rectTransform = GameObject.Transform as RectTransform;
    }

    protected override void Awake()
    {
        rectTransform ??= GameObject.Transform as RectTransform;
        if (bound || GetComponent<Button>() is not { } button) return;
        bound = true;
        button.OnClick.AddListener(OnClick);
    }

    /// <summary>The game's button sound, in the copies whose settings presses click.</summary>
    protected static void Click(bool copyClicks)
    {
        if (copyClicks) AudioControllerBase<TCopy>.PlaySound(AudioControllerBase<TCopy>.AudioSettings?.ButtonSound);
    }

    /// <summary>Shows one of two sprites on the button's image.</summary>
    protected static void ShowState(Image? image, bool on, Sprite? onSprite, Sprite? offSprite)
    {
        if (image != null) image.Sprite = on ? onSprite : offSprite;
    }
}
