/*
 * Sizes the start screen to the lot and runs its intro as a chain of tween callbacks. Init(Level)
 * must come first, since it sets the sizes and makes the group opaque; ShowStartPanel then fades
 * the title in, TitleShown opens input and grows the invitation, SettleTap shrinks it a little,
 * and StartPulse hands over to the endless Pulse. The other Init copies a panel being replaced and
 * joins at the pulse. FadeOut lowers only the alpha, so the canvas remains active and the pulse
 * runs on unseen.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Tweens;
using Engine.UI;

namespace Tarnvik;

/// <summary>The start screen lying on the empty lot: the game's title and a pulsing invitation to tap.</summary>
public sealed class EnvironmentStartPanel : Behaviour
{
    public Canvas startCanvas = null!;
    public CanvasGroup startCanvasGroup = null!;
    public RectTransform startCanvasRect = null!;
    public Image titleImage = null!;
    public Text titleText = null!;
    public Text tapToPlayText = null!;
    public float growthDuration = 1.5f, shrinkageDuration = 1.5f;
    public float growthScale = 1.1f, shrinkageScale = 0.9f;
    public Ease growthEasing = Ease.InOutSine, shrinkageEasing = Ease.InOutSine;
    /// <summary>
    /// The running pulse, kept so that StartPulse can stop it before starting another on the same
    /// scale.
    /// </summary>
    Routine? pulse;
    /// <summary>
    /// Worked out by Init(Level) and kept, because Layout reads them and a replacing panel copies
    /// them.
    /// </summary>
    Vector2 titleSize, tapSize;
    float tapFont;

    // Made once: the intro runs at every level start.
    readonly Action titleShown, settleTap, startPulse;

    public EnvironmentStartPanel()
    {
        titleShown = TitleShown;
        settleTap = SettleTap;
        startPulse = StartPulse;
    }

    GameObject CanvasObject => startCanvas.GameObject;

    public void Init(Level level)
    {
        int w = level.size.x, h = level.size.y;
        startCanvasGroup.Alpha = 1f;
        // The canvas counts 100 units to a cell, so a lot of 8 by 12 gives 800 by 1200.
        startCanvasRect.SizeDelta = new Vector2(100f * w, 100f * h);
        // The shorter side sets the sizes, so the texts fit either way round. A lot of 8 by 12
        // gives a title of 800 by 400 and an invitation of 800 by 240 with font 96; one of 12 by 8
        // keeps the title but cuts the invitation to 400 by 80 with font 32. A square lot takes
        // the second branch.
        if (w > h)
        {
            titleSize = new Vector2(100f * h, 50f * h);
            tapSize = new Vector2(50f * h, 10f * h);
        }
        else
        {
            titleSize = new Vector2(100f * w, 50f * w);
            tapSize = new Vector2(100f * w, 30f * w);
        }
        tapFont = (int)(tapSize.Y / 200f * 80f);
        Layout();
        // Centred on the lot and just above the ground slabs; the win panel lies a little higher,
        // at 0.07.
        startCanvasRect.Position = new Vector3(w / 2f, 0.06f, h / 2f);
    }

    /// <summary>
    /// Needs titleSize, tapSize and tapFont to be set. It leaves colours and scales alone, so it
    /// can run without disturbing the intro's state.
    /// </summary>
    void Layout()
    {
        titleImage.RectTransform.SizeDelta = titleSize;
        titleImage.RectTransform.AnchoredPosition = new Vector2(0f, titleSize.Y * 0.35f);
        titleText.FontSize = (int)(titleSize.Y * 0.3f);
        tapToPlayText.RectTransform.SizeDelta = tapSize;
        tapToPlayText.RectTransform.AnchoredPosition = new Vector2(0f, -titleSize.Y * 0.45f);
        tapToPlayText.FontSize = tapFont;
        tapToPlayText.Content = Localization.Pick("Tap to play", "点击开始");
    }

    public void ShowStartPanel()
    {
        CanvasObject.SetActive(true);
        var c = titleImage.Color;
        titleImage.Color = new Color(c.R, c.G, c.B, 0f);
        titleText.Color = new Color(titleText.Color.R, titleText.Color.G, titleText.Color.B, 0f);
        // The invitation stays at zero size until TitleShown grows it.
        tapToPlayText.RectTransform.LocalScale = Vector3.Zero;
        // The tween reads the image's alpha but writes image and text together, so the two stay in
        // step. The static lambdas capture nothing and get the panel as an argument, which saves a
        // closure at each level start.
        Tween.To(this, static s => ((EnvironmentStartPanel)s).titleImage.Color.A,
                static (s, a) => ((EnvironmentStartPanel)s).SetTitleAlpha(a), 1f, 0.5f)
            .SetTarget(this)
            .SetRecyclable()
            .OnComplete(titleShown);
    }

    void SetTitleAlpha(float a)
    {
        var c = titleImage.Color;
        titleImage.Color = new Color(c.R, c.G, c.B, a);
        var t = titleText.Color;
        titleText.Color = new Color(t.R, t.G, t.B, a);
    }

    void TitleShown()
    {
        // Input opens as soon as the title is in, so a press can come while the invitation is
        // still growing.
        UITouchHandler.Enabled = true;
        tapToPlayText.RectTransform.TweenLocalScale(Vector3.One, 2f).SetEase(Ease.OutBack).SetRecyclable().OnComplete(settleTap);
    }

    void SettleTap()
    {
        // The canvas may have been switched off while the last tween ran; the chain then ends
        // here.
        if (!CanvasObject.ActiveSelf) return;
        // Half the shrink time, because going from 1 to 0.9 is half the swing of a full pulse from
        // 1.1 to 0.9.
        tapToPlayText.RectTransform.TweenLocalScale(Vector3.One * shrinkageScale, shrinkageDuration / 2f).SetEase(Ease.OutSine).SetRecyclable().OnComplete(startPulse);
    }

    void StartPulse()
    {
        if (!CanvasObject.ActiveSelf) return;
        if (pulse != null) StopRoutine(pulse);
        pulse = StartRoutine(Pulse());
    }

    /// <summary>
    /// Each wait lasts as long as the tween before it, so growing and shrinking follow without
    /// overlap. The canvas is tested once per turn, so with the default times the loop may run up
    /// to 3 s after it is switched off.
    /// </summary>
    IEnumerator Pulse()
    {
        var grow = new WaitSeconds(growthDuration);
        var shrink = new WaitSeconds(shrinkageDuration);
        while (CanvasObject.ActiveSelf)
        {
            tapToPlayText.RectTransform.TweenLocalScale(Vector3.One * growthScale, growthDuration).SetEase(growthEasing).SetRecyclable();
            yield return grow;
            tapToPlayText.RectTransform.TweenLocalScale(Vector3.One * shrinkageScale, shrinkageDuration).SetEase(shrinkageEasing).SetRecyclable();
            yield return shrink;
        }
        pulse = null;
    }

    /// <summary>At the first press the panel fades away; its canvas stays, invisible.</summary>
    public void FadeOut(float duration) =>
        Tween.To(this, static s => ((EnvironmentStartPanel)s).startCanvasGroup.Alpha,
            static (s, a) => ((EnvironmentStartPanel)s).startCanvasGroup.Alpha = a, 0f, duration).SetTarget(this);

    /// <summary>
    /// An active canvas is not enough, since FadeOut leaves it active; the panel counts as gone
    /// once its alpha has dropped to half.
    /// </summary>
    public bool IsShown => CanvasObject.ActiveSelf && startCanvasGroup.Alpha > 0.5f;

    public void Init(EnvironmentStartPanel other)
    {
        CanvasObject.SetActive(other.CanvasObject.ActiveSelf);
        startCanvasRect.SizeDelta = other.startCanvasRect.SizeDelta;
        startCanvasRect.Position = other.startCanvasRect.Position;
        startCanvasGroup.Alpha = other.startCanvasGroup.Alpha;
        // The sizes have to be in place before Layout, which builds the title and invitation from
        // them.
        titleSize = other.titleSize;
        tapSize = other.tapSize;
        tapFont = other.tapFont;
        Layout();
        titleImage.Color = other.titleImage.Color;
        titleText.Color = other.titleText.Color;
        tapToPlayText.RectTransform.LocalScale = other.tapToPlayText.RectTransform.LocalScale;
        // The old panel's routine does not come along, so a visible canvas starts a pulse of its
        // own, without the intro.
        if (CanvasObject.ActiveSelf) StartPulse();
    }
}
