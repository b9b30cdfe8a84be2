/*
 * Lays out the win panel on the lot and animates its headline, coin icon and count. Show must run
 * before CoinGatherPoint is read, as it places the icon that the coins fly to. For each coin the
 * controller calls BounceCoin and SetCoinsAmount, and after the last coin of the base rain
 * ShowButtons, which passes control back to it. HideWinCanvas fades the panel out when the next
 * level starts, and Init copies a panel being replaced in the middle of a win.
 */
using System.Numerics;
using Engine;
using Engine.Tweens;
using Engine.UI;

namespace Tarnvik;

/// <summary>The win panel lying on the lot: a headline and the coin icon that the rain flies into, with the count beside it.</summary>
public sealed class EnvironmentWinPanel : Behaviour
{
    public Canvas winCanvas = null!;
    public CanvasGroup winCanvasGroup = null!;
    public RectTransform winCanvasRect = null!;
    public Image plate = null!;
    public Text perfectText = null!;
    public Image coinImage = null!;
    public Text coinsText = null!;
    /// <summary>
    /// True from the start of a bounce until the icon is back at normal size; BounceCoin ignores
    /// coins in between.
    /// </summary>
    public bool isBouncingCoin;

    static readonly Vector3 Bounced = new(1.2f, 1.2f, 1.2f);

    // Made once: the icon bounces for every coin of the rain.
    readonly Action settleCount, settleIcon, bounceDone;

    public EnvironmentWinPanel()
    {
        settleCount = () => coinsText.RectTransform.TweenLocalScale(Vector3.One, 0.1f).SetRecyclable();
        // bounceDone is not assigned yet when this lambda is made; that works because the field is
        // read only when the lambda runs.
        settleIcon = () => coinImage.RectTransform.TweenLocalScale(Vector3.One, 0.1f).SetRecyclable().OnComplete(bounceDone);
        // Only the icon's chain clears the flag. The count's tweens have the same lengths and
        // finish alongside it.
        bounceDone = () => isBouncingCoin = false;
    }

    /// <summary>
    /// The icon's world position, taken by the controller as the target of the rain.
    /// </summary>
    public Vector3 CoinGatherPoint => coinImage.RectTransform.Position;

    public void Show(Level level)
    {
        isBouncingCoin = false;
        coinsText.Content = "";
        winCanvas.GameObject.SetActive(true);
        // Set to 0 before Fade, which starts from the current alpha.
        winCanvasGroup.Alpha = 0f;
        Fade(1f);
        int w = level.size.x, h = level.size.y;
        // The unit for all sizes below, a tenth of the shorter side: a lot of 8 by 12 gives 80.
        // The plate is then 720 by 512, and the headline's font 100, cut down from 100.8.
        float u = Math.Min(w, h) * 100f / 10f;
        winCanvasRect.SizeDelta = new Vector2(100f * w, 100f * h);
        winCanvasRect.Position = new Vector3(w / 2f, 0.07f, h / 2f);
        plate.RectTransform.SizeDelta = new Vector2(9f * u, 6.4f * u);
        plate.RectTransform.AnchoredPosition = new Vector2(0f, -2.2f * u);
        Place(perfectText.RectTransform, new Vector2(10f * u, 2f * u), new Vector2(0f, -u));
        perfectText.FontSize = (int)(2f * u / 200f * 126f);
        perfectText.Content = Localization.Pick("Perfect!", "完美!");
        // Icon and count share the same height, -4u, with the icon left of the centre and the
        // count right of it.
        Place(coinImage.RectTransform, new Vector2(1.2f * u, 1.2f * u), new Vector2(-u, -4f * u));
        Place(coinsText.RectTransform, new Vector2(3f * u, 1.4f * u), new Vector2(1.4f * u, -4f * u));
        coinsText.FontSize = (int)(0.625f * u * 1.4f);
        perfectText.RectTransform.LocalScale = Vector3.Zero;
        perfectText.RectTransform.TweenLocalScale(Vector3.One, 1f).SetEase(Ease.OutBack);
        coinImage.RectTransform.LocalScale = Vector3.Zero;
        // The icon starts 0.3 s after the headline and is at full size 1.3 s after Show.
        coinImage.RectTransform.TweenLocalScale(Vector3.One, 1f).SetEase(Ease.OutBack).SetDelay(0.3f);
    }

    static void Place(RectTransform rt, Vector2 size, Vector2 position)
    {
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
    }

    void Fade(float to) =>
        Tween.To(this, static s => ((EnvironmentWinPanel)s).winCanvasGroup.Alpha,
            static (s, a) => ((EnvironmentWinPanel)s).winCanvasGroup.Alpha = a, to, 0.5f).SetTarget(this);

    public void BounceCoin()
    {
        // A bounce takes 0.2 s, and coins can land faster than that. Starting anew for each would
        // set tweens against each other on one scale, so the extra coins only raise the count.
        if (isBouncingCoin) return;
        isBouncingCoin = true;
        coinsText.RectTransform.TweenLocalScale(Bounced, 0.1f).SetRecyclable().OnComplete(settleCount);
        coinImage.RectTransform.TweenLocalScale(Bounced, 0.1f).SetRecyclable().OnComplete(settleIcon);
    }

    /// <summary>
    /// Expects the running total, not the step: the seventh coin shows as +7.
    /// </summary>
    public void SetCoinsAmount(int n) => coinsText.Content = "+" + n;

    /// <summary>The rain is in: on to the win bridge.</summary>
    public void ShowButtons() => GetComponent<EnvironmentController>()!.GetX3Click();

    public void HideWinCanvas()
    {
        isBouncingCoin = false;
        Tween.To(this, static s => ((EnvironmentWinPanel)s).winCanvasGroup.Alpha,
                static (s, a) => ((EnvironmentWinPanel)s).winCanvasGroup.Alpha = a, 0f, 0.5f)
            .SetTarget(this)
            .OnComplete(() => winCanvas.GameObject.SetActive(false));
    }

    public bool IsShown => winCanvas.GameObject.ActiveSelf;

    public void Init(EnvironmentWinPanel other)
    {
        // Copies the layout and texts as they are, without replaying Show, so the headline does
        // not grow in a second time.
        winCanvas.GameObject.SetActive(other.winCanvas.GameObject.ActiveSelf);
        winCanvasRect.SizeDelta = other.winCanvasRect.SizeDelta;
        winCanvasRect.Position = other.winCanvasRect.Position;
        winCanvasGroup.Alpha = other.winCanvasGroup.Alpha;
        Copy(plate.RectTransform, other.plate.RectTransform);
        Copy(perfectText.RectTransform, other.perfectText.RectTransform);
        Copy(coinImage.RectTransform, other.coinImage.RectTransform);
        Copy(coinsText.RectTransform, other.coinsText.RectTransform);
        perfectText.FontSize = other.perfectText.FontSize;
        perfectText.Content = other.perfectText.Content;
        coinsText.FontSize = other.coinsText.FontSize;
        coinsText.Content = other.coinsText.Content;
        // The bounce that would clear the flag runs on the old panel. A copied true would never be
        // reset by it here and would block the bounces still to come.
        isBouncingCoin = false;
    }

    static void Copy(RectTransform to, RectTransform from)
    {
        to.SizeDelta = from.SizeDelta;
        to.AnchoredPosition = from.AnchoredPosition;
        // Full size rather than the source's scale, which may be halfway through a bounce or the
        // opening growth whose tween stays with the old panel.
        to.LocalScale = Vector3.One;
    }
}
