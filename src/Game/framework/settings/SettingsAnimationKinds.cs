/*
 * Three ways for the settings column to appear and leave: sliding, fading and scaling. The base
 * class's Show and Hide routines walk the buttons and, for each, call Stop and then ShowButton or
 * HideButton, which only start a tween and return it. The base hangs the button's deactivation on
 * the returned hide tween and may wait for the last one, so each override must return the tween it
 * started.
 */
using System.Numerics;
using Engine;
using Engine.Tweens;
using Engine.UI;

namespace Framework;

/// <summary>Buttons slide in from <see cref="offsetPosition"/> to the right of their place and back out.</summary>
public abstract class SettingsPositionAnimationBase<TCopy> : SettingsAnimationBase<TCopy> where TCopy : IFrameworkCopy
{
    public float elementMovementDuration = 0.3f;
    /// <summary>Horizontal distance the buttons come from.</summary>
    public float offsetPosition = 300f;

    protected override Tween ShowButton(int index, SettingsButtonBase<TCopy> button, Vector2 position)
    {
        var rt = button.rectTransform!;
        // Moved before activation, so the button does not appear at its final place first: with a
        // place at x 96 and an offset of 300 it starts at 396 and slides back to 96.
        rt.AnchoredPosition = CoreExtensions.AddToX(position, offsetPosition);
        button.GameObject.SetActive(true);
        return SettingsTweens.Anchored(rt, position, elementMovementDuration).SetEase(showEasing);
    }

    /// <summary>
    /// Sets no start value, so a button stopped halfway through its show leaves from where it
    /// stands.
    /// </summary>
    protected override Tween HideButton(int index, SettingsButtonBase<TCopy> button, Vector2 position) =>
        SettingsTweens.Anchored(button.rectTransform!, CoreExtensions.AddToX(position, offsetPosition), elementMovementDuration).SetEase(hideEasing);

    public override void Stop(int index, SettingsButtonBase<TCopy> button)
    {
        if (button.rectTransform != null) Engine.Tweens.Tweens.Kill(button.rectTransform);
    }
}

/// <summary>Buttons fade in and out in place; each gets a canvas group for it.</summary>
public abstract class SettingsFadeAnimationBase<TCopy> : SettingsAnimationBase<TCopy> where TCopy : IFrameworkCopy
{
    public float elementFadeDuration = 0.25f;
    /// <summary>
    /// Parallel to settingsButtonsInfo; an entry stays null where the button reference is missing,
    /// and the base routines skip those indices.
    /// </summary>
    public CanvasGroup?[] canvasGroups = Array.Empty<CanvasGroup?>();

    /// <summary>
    /// Runs from Init, before the panel has called Init on its buttons, so it goes through
    /// GameObject and does not rely on rectTransform.
    /// </summary>
    protected override void AddExtraComponents()
    {
        canvasGroups = new CanvasGroup?[settingsButtonsInfo.Length];
        for (int i = 0; i < settingsButtonsInfo.Length; i++)
        {
            var button = settingsButtonsInfo[i]?.settingsButton;
            if (button == null) continue;
            var group = button.GameObject.GetOrAddComponent<CanvasGroup>();
            group.Alpha = 0f;
            canvasGroups[i] = group;
        }
    }

    protected override Tween ShowButton(int index, SettingsButtonBase<TCopy> button, Vector2 position)
    {
        var group = canvasGroups[index]!;
        button.rectTransform!.AnchoredPosition = position;
        button.GameObject.SetActive(true);
        // An immediate panel hide stops the fade midway, perhaps at 0.6, so each show starts again
        // from 0.
        group.Alpha = 0f;
        return SettingsTweens.Alpha(group, 1f, elementFadeDuration).SetEase(showEasing);
    }

    protected override Tween HideButton(int index, SettingsButtonBase<TCopy> button, Vector2 position) =>
        SettingsTweens.Alpha(canvasGroups[index]!, 0f, elementFadeDuration).SetEase(hideEasing);

    public override void Stop(int index, SettingsButtonBase<TCopy> button)
    {
        // The length check covers a Stop that comes before AddExtraComponents has sized the array.
        if (index < canvasGroups.Length && canvasGroups[index] != null) Engine.Tweens.Tweens.Kill(canvasGroups[index]!);
    }
}

/// <summary>Buttons grow from nothing in place and shrink away.</summary>
public abstract class SettingsScaleAnimationBase<TCopy> : SettingsAnimationBase<TCopy> where TCopy : IFrameworkCopy
{
    public float elementMovementDuration = 0.25f;

    protected override Tween ShowButton(int index, SettingsButtonBase<TCopy> button, Vector2 position)
    {
        var rt = button.rectTransform!;
        button.GameObject.SetActive(true);
        rt.AnchoredPosition = position;
        rt.LocalScale = Vector3.Zero;
        return rt.TweenLocalScale(Vector3.One, elementMovementDuration).SetEase(showEasing);
    }

    protected override Tween HideButton(int index, SettingsButtonBase<TCopy> button, Vector2 position) =>
        button.rectTransform!.TweenLocalScale(Vector3.Zero, elementMovementDuration).SetEase(hideEasing);

    public override void Stop(int index, SettingsButtonBase<TCopy> button)
    {
        if (button.rectTransform != null) Engine.Tweens.Tweens.Kill(button.rectTransform);
    }
}

/// <summary>The UI tweens the settings animations need.</summary>
public static class SettingsTweens
{
    /// <summary>
    /// SetTarget ties the tween to rt, which is how Stop can end it with Kill(rt).
    /// </summary>
    public static ValueTween<Vector2> Anchored(RectTransform rt, Vector2 to, float duration) =>
        Tween.To(() => rt.AnchoredPosition, v => rt.AnchoredPosition = v, to, duration).SetTarget(rt);

    public static ValueTween<float> Alpha(CanvasGroup group, float to, float duration) =>
        Tween.To(() => group.Alpha, a => group.Alpha = a, to, duration).SetTarget(group);
}
