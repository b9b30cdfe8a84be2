using System.Numerics;
using Engine;
using Engine.Hosting;

namespace Framework;

/// <summary>
/// A template game's fold-out settings: a gear button opens and closes a column of buttons
/// (sound toggle, vibration toggle, links) that fly, fade or scale in one after the other.
/// Only buttons that are active take a place in the column. Presses of the gear while the
/// column animates are ignored; every hide leaves the panel closed.
/// </summary>
/// <remarks>The audio controller must exist when the panel is created: the toggles ask it whether they take a place.</remarks>
public abstract class SettingsPanelBase<TCopy> : Behaviour where TCopy : IFrameworkCopy
{
    static SettingsPanelBase() => EngineHost.Resetting += () => instance = null;

    /// <summary>One place of the column.</summary>
    public sealed class SettingsButtonInfo
    {
        public SettingsButtonBase<TCopy>? settingsButton;

        public SettingsButtonInfo() { }
        public SettingsButtonInfo(SettingsButtonBase<TCopy>? button) => settingsButton = button;
    }

    public static SettingsPanelBase<TCopy>? instance;

    public SettingsAnimationBase<TCopy>? settingsAnimation;
    /// <summary>Anchored position of the first button.</summary>
    public float xPanelPosition;
    public float yPanelPosition;
    /// <summary>Vertical distance between buttons.</summary>
    public float elementSpace = 150f;
    public SettingsButtonInfo[] settingsButtonsInfo = Array.Empty<SettingsButtonInfo>();
    /// <summary>The panel is open or opening.</summary>
    public bool isActive;
    public bool isAnimationActive;
    public Vector2[] buttonPositions = Array.Empty<Vector2>();
    Routine? running;

    public SettingsButtonInfo[] SettingsButtonsInfo => settingsButtonsInfo;
    public Vector2[] ButtonPositions => buttonPositions;

    protected override void Awake()
    {
        instance = this;
        foreach (var info in settingsButtonsInfo)
            if (info?.settingsButton != null) info.settingsButton.GameObject.SetActive(false);
        settingsAnimation?.Init(this);
        PlaceButtons();
    }

    void PlaceButtons()
    {
        buttonPositions = new Vector2[settingsButtonsInfo.Length];
        float y = yPanelPosition;
        for (int i = 0; i < settingsButtonsInfo.Length; i++)
        {
            var button = settingsButtonsInfo[i]?.settingsButton;
            if (button == null)
            {
                Log.Info("[Settings Panel]: Button reference is missing!");
                continue;
            }
            button.Init(i, this);
            if (!button.IsActive()) continue;
            var p = new Vector2(xPanelPosition, y);
            if (button.rectTransform != null) button.rectTransform.AnchoredPosition = p;
            buttonPositions[i] = p;
            y -= elementSpace;
        }
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>An animation cut off by the panel being hidden would leave it half open: it closes instead.</summary>
    protected override void OnDisable()
    {
        if (isAnimationActive) Hide(true);
    }

    /// <summary>The gear's press.</summary>
    public void SettingsButton()
    {
        if (isAnimationActive) return;
        if (isActive) Hide(false);
        else Show();
    }

    public void Show()
    {
        StopRunning();
        isActive = true;
        if (settingsAnimation == null)
        {
            ShowAllAtOnce();
            return;
        }
        isAnimationActive = true;
        running = StartRoutine(settingsAnimation.Show(AnimationEnded));
    }

    /// <summary>
    /// Closes the panel: at once (every button hidden, last to first) or through the hide
    /// animation. Either way the panel counts as closed from here on.
    /// </summary>
    public void Hide(bool immediately)
    {
        if (immediately)
        {
            StopRunning();
            for (int i = settingsButtonsInfo.Length - 1; i >= 0; i--)
            {
                var button = settingsButtonsInfo[i]?.settingsButton;
                if (button == null) continue;
                settingsAnimation?.Stop(i, button);
                button.GameObject.SetActive(false);
            }
            isActive = false;
            return;
        }
        // Closed or already closing: nothing to animate.
        if (!isActive) return;
        StopRunning();
        isActive = false;
        if (settingsAnimation == null)
        {
            Hide(true);
            return;
        }
        isAnimationActive = true;
        running = StartRoutine(settingsAnimation.Hide(AnimationEnded));
    }

    void AnimationEnded()
    {
        isAnimationActive = false;
        running = null;
    }

    void StopRunning()
    {
        if (running != null) StopRoutine(running);
        running = null;
        isAnimationActive = false;
    }

    void ShowAllAtOnce()
    {
        for (int i = 0; i < settingsButtonsInfo.Length; i++)
        {
            var button = settingsButtonsInfo[i]?.settingsButton;
            if (button == null || !button.IsActive()) continue;
            if (button.rectTransform != null) button.rectTransform.AnchoredPosition = buttonPositions[i];
            button.GameObject.SetActive(true);
        }
    }

    /// <summary>Closes the published panel; nothing without one.</summary>
    public static void HidePanel(bool immediately)
    {
        if (EngineObject.Alive(instance)) instance!.Hide(immediately);
    }

    /// <summary>True when a panel is published and open.</summary>
    public static bool IsPanelActive() => EngineObject.Alive(instance) && instance!.isActive;
}
