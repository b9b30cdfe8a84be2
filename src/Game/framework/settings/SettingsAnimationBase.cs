using System.Collections;
using System.Numerics;
using Engine;
using Engine.Tweens;

namespace Framework;

/// <summary>
/// How the settings panel's buttons come and go: after <see cref="initialDelay"/> each active
/// button starts its tween in turn, <see cref="elementDelay"/> apart (last to first when hiding).
/// </summary>
public abstract class SettingsAnimationBase<TCopy> where TCopy : IFrameworkCopy
{
    public float initialDelay;
    public float elementDelay = 0.05f;
    public Ease showEasing = Ease.OutBack;
    public Ease hideEasing = Ease.InBack;

    protected SettingsPanelBase<TCopy> settingsPanel = null!;
    protected SettingsPanelBase<TCopy>.SettingsButtonInfo[] settingsButtonsInfo = Array.Empty<SettingsPanelBase<TCopy>.SettingsButtonInfo>();

    public void Init(SettingsPanelBase<TCopy> panel)
    {
        settingsPanel = panel;
        settingsButtonsInfo = panel.settingsButtonsInfo;
        AddExtraComponents();
    }

    protected virtual void AddExtraComponents() { }

    /// <summary>Places and activates a button and starts its show tween.</summary>
    protected abstract Tween ShowButton(int index, SettingsButtonBase<TCopy> button, Vector2 position);

    /// <summary>Starts a button's hide tween, which deactivates the button when it completes.</summary>
    protected abstract Tween HideButton(int index, SettingsButtonBase<TCopy> button, Vector2 position);

    /// <summary>Stops a button's tweens where they are.</summary>
    public abstract void Stop(int index, SettingsButtonBase<TCopy> button);

    public IEnumerator Show(Action callback)
    {
        if (initialDelay > 0f) yield return new WaitSeconds(initialDelay);
        Tween? last = null;
        for (int i = 0; i < settingsButtonsInfo.Length; i++)
        {
            var button = settingsButtonsInfo[i]?.settingsButton;
            if (button == null || !button.IsActive()) continue;
            Stop(i, button);
            last = ShowButton(i, button, settingsPanel.buttonPositions[i]);
            if (elementDelay > 0f) yield return new WaitSeconds(elementDelay);
        }
        if (TCopy.Options.PanelWaitsForLastTween && last != null) yield return last;
        callback();
    }

    public IEnumerator Hide(Action callback)
    {
        if (initialDelay > 0f) yield return new WaitSeconds(initialDelay);
        Tween? last = null;
        for (int i = settingsButtonsInfo.Length - 1; i >= 0; i--)
        {
            var button = settingsButtonsInfo[i]?.settingsButton;
            if (button == null || !button.IsActive()) continue;
            Stop(i, button);
            var go = button.GameObject;
            last = HideButton(i, button, settingsPanel.buttonPositions[i]).OnComplete(() => go.SetActive(false));
            if (elementDelay > 0f) yield return new WaitSeconds(elementDelay);
        }
        if (TCopy.Options.PanelWaitsForLastTween && last != null) yield return last;
        callback();
    }
}
