using System.Collections;
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Tweens;
using Engine.UI;
using Framework;

namespace Tarnvik.UI;

/// <summary>
/// The car park's full-screen skin store: car skins and car-park skins, a large preview over a
/// circle in the selected skin's colour, a random unlock of a locked product of the page for
/// coins, and coins for a watched advert. A tapped unlocked cell dresses the running game at
/// once. Unlike the roller's screen it keeps the last tab across openings, opens and closes
/// with the staged choreography of its <see cref="animationConfig"/>, and crossfades the
/// preview whenever the shown skin changes, taking no presses until that ends.
/// </summary>
public sealed class StoreUIController : StoreScreenBase<TarnvikCopy, StoreUIController>, IStoreScreen
{
    static StoreUIController() => EngineHost.Resetting += () => previewAnimationPlaying = shouldKillPreviewAnimation = false;

    const float PreviewStepTime = 0.15f;
    const float PopHalfScale = 0.5f;
    const float PopFirstTime = 0.2f, PopSecondTime = 0.3f;
    /// <summary>Colours this close to white (squared distance over r, g, b, a) count as white.</summary>
    const float WhiteEpsilon = 1e-10f;

    public StoreAnimationConfig animationConfig = new();
    public Image storeBackground = null!;
    public RectTransform shineTransform = null!;
    public RectTransform storePanel = null!;
    public CanvasGroup storePanelCanvasGroup = null!;
    public GameObject getCoinsButtonObject = null!;
    public RectTransform coinsPanelTransform = null!;
    public RectTransform safeArea = null!;
    public RectTransform closeButtonTransform = null!;
    public Button closeButton = null!;
    public Button backgroundCloseButton = null!;

    /// <summary>A preview change runs; a replacement waits for the next frame.</summary>
    public static bool previewAnimationPlaying;
    /// <summary>Asks the running preview change to jump to its end and stop.</summary>
    public static bool shouldKillPreviewAnimation;

    float hopTime;
    /// <summary>Opened and not yet closing: what a close acts on.</summary>
    bool shown;
    DelayHandle? hideCanvas;
    Sequence? coinsPop, closePop;
    Routine? previewRoutine;
    StoreProduct? pendingPreview;
    bool previewStartPending;
    readonly List<Routine> choreography = new(6);
    readonly Action startPendingPreview;

    public StoreUIController() => startPendingPreview = StartPendingPreview;

    /// <summary>False while a random unlock or a preview change runs: cells, tabs and the close buttons then do nothing.</summary>
    public override bool CanInteract => !isAnimationRunning && !previewAnimationPlaying;

    protected override void Awake()
    {
        base.Awake();
        SetCloseButtons(false);
        closeButtonTransform.LocalScale = Vector3.Zero;
    }

    protected override void Start()
    {
        base.Start();
        safeArea.AnchoredPosition = new Vector2(0f, -UIController.SafeAreaTopOffset);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // A change cut off with the scene must not leave the next visit's screen refusing presses.
        previewAnimationPlaying = shouldKillPreviewAnimation = false;
        hideCanvas?.Cancel();
    }

    // ---- opening and closing ------------------------------------------------------------------

    /// <summary>Shows the screen on the tab shown last, with the opening choreography.</summary>
    public static void OpenStore()
    {
        var s = instance;
        if (s == null) return;
        // Opening again while the screen closes takes it back: the pending hide is dropped.
        s.hideCanvas?.Cancel();
        s.StopChoreography();
        s.shown = true;
        s.coinsAmountText.Content = GameDatas.coin.ToString();
        s.storeCanvas.Enabled = true;
        var selected = StoreController.GetSelectedProduct(CurrentProductType);
        if (selected != null) s.previewImage.Sprite = Sprites.Get(selected.previewSprite);
        var c = s.animationConfig;
        s.Play(CircleScaleAnimation(c.CircleScale), CircleColorAnimation(c.CircleColor), PanelPositionAnim(c.PanelPosition),
            PanelFadeAnim(c.PanelFade), PreviewPositionAnim(c.PreviewPosition), PreviewFadeAnim(c.PreviewFade));
        s.InitStoreUI(CurrentProductType);

        s.coinsPop = PopIn(s.coinsPanelTransform, null);
        s.SetCloseButtons(false);
        s.closePop = PopIn(s.closeButtonTransform, s.EnableCloseButtons);
    }

    /// <summary>
    /// Hides the screen with the closing choreography; the canvas goes once the longest closing
    /// list has played. Refused while a random unlock or a preview change runs; a screen that is
    /// not shown (the win closes it on every win) is left as it is.
    /// </summary>
    public static void CloseStore()
    {
        var s = instance;
        if (s == null || !s.CanInteract || !s.shown) return;
        s.shown = false;
        s.PlayButtonSound();
        s.StopChoreography();
        var c = s.animationConfig;
        s.Play(CircleScaleAnimation(c.CircleScaleBack), CircleColorAnimation(c.CircleColorBack), PanelPositionAnim(c.PanelPositionBack),
            PanelFadeAnim(c.PanelFadeBack), PreviewPositionAnim(c.PreviewPositionBack), PreviewFadeAnim(c.PreviewFadeBack));
        s.coinsPop = PopOut(s.coinsPanelTransform);
        var canvas = s.storeCanvas;
        s.hideCanvas = Scheduler.Delay(c.BackDuration, () => { if (EngineObject.Alive(canvas)) canvas.Enabled = false; });
        s.SetCloseButtons(false);
        s.closePop = PopOut(s.closeButtonTransform);
    }

    /// <summary>The close button and the background button.</summary>
    public void CloseStoreButton() => CloseStore();

    void Play(IEnumerator a, IEnumerator b, IEnumerator c, IEnumerator d, IEnumerator e, IEnumerator f)
    {
        choreography.Add(StartRoutine(a));
        choreography.Add(StartRoutine(b));
        choreography.Add(StartRoutine(c));
        choreography.Add(StartRoutine(d));
        choreography.Add(StartRoutine(e));
        choreography.Add(StartRoutine(f));
    }

    /// <summary>Stops what the last opening or closing still plays, so the next one starts from where it got to.</summary>
    void StopChoreography()
    {
        foreach (var r in choreography) StopRoutine(r);
        choreography.Clear();
        Engine.Tweens.Tweens.Kill(storeBackground.Transform);
        Engine.Tweens.Tweens.Kill(storeBackground);
        Engine.Tweens.Tweens.Kill(storePanel);
        Engine.Tweens.Tweens.Kill(storePanelCanvasGroup);
        Engine.Tweens.Tweens.Kill(shineTransform);
        Engine.Tweens.Tweens.Kill(previewImage);
        coinsPop?.Kill();
        closePop?.Kill();
    }

    static Sequence PopIn(RectTransform target, Action? done)
    {
        target.LocalScale = Vector3.Zero;
        var pop = new Sequence()
            .Append(target.TweenLocalScale(new Vector3(PopHalfScale), PopFirstTime))
            .Append(target.TweenLocalScale(Vector3.One, PopSecondTime).SetEase(Ease.OutBack));
        if (done != null) pop.OnComplete(done);
        return pop;
    }

    static Sequence PopOut(RectTransform target) => new Sequence()
        .Append(target.TweenLocalScale(new Vector3(PopHalfScale), PopSecondTime).SetEase(Ease.InBack))
        .Append(target.TweenLocalScale(Vector3.Zero, PopFirstTime));

    void EnableCloseButtons() => SetCloseButtons(true);

    void SetCloseButtons(bool enabled)
    {
        closeButton.Enabled = enabled;
        backgroundCloseButton.Enabled = enabled;
    }

    // ---- tabs and cells -----------------------------------------------------------------------

    /// <summary>Shows another type's tab and crossfades the preview to that type's selected skin.</summary>
    public static void OnTabPressed(StoreProductType type)
    {
        var s = instance;
        if (s == null || type == CurrentProductType) return;
        s.InitStoreUI(type);
        var selected = StoreController.GetSelectedProduct(type);
        if (selected != null) ChangePreview(selected);
    }

    protected override void TabPressed(StoreProductType type) => OnTabPressed(type);

    /// <summary>
    /// A cell's press: an unlocked skin becomes the selected one and dresses the game at once,
    /// also when it already was (the preview then stays); a locked cell does nothing.
    /// </summary>
    public void OnItemPressed(StoreItemUIBase<TarnvikCopy> item)
    {
        if (!CanInteract || item.ProductRef is not StoreProduct product || !StoreController.IsProductUnlocked(product.id)) return;
        PlayButtonSound();
        if (product.id != StoreController.GetSelectedProductSkinID(product.type)) ChangePreview(product);
        StoreController.TryToSelectProduct(product.id);
        if (product is CharacterSkinProduct) GameController.SetCarSkin(product);
        else if (product is EnvironmentSkinProduct) GameController.SetEnvironmentSkin(product);
    }

    // ---- the random unlock --------------------------------------------------------------------

    /// <summary>The hop waits grow with the time the run has taken: 0.05 s at the start, 0.5 s after 3 s.</summary>
    protected override void BeginHops() => hopTime = 0f;

    protected override void AdvanceHopDelay()
    {
        hopTime += hopDelay;
        hopDelay = FirstHopDelay + (LastHopDelay - FirstHopDelay) * hopTime / 3f;
    }

    protected override void OnRandomUnlocked(StoreProductBase<TarnvikCopy> product)
    {
        if (product is StoreProduct shown) ChangePreview(shown);
        UpdateCurrentPage(true);
    }

    protected override bool ClicksEveryUnlockPress => true;

    protected override void PlayButtonSound() => GameAudioController.PlayButtonAudio();

    protected override void SpendCoins(int amount) => GameController.SpendCoins(amount);

    protected override void CollectCoins(int amount) => GameController.CollectCoins(amount);

    // ---- stage lists --------------------------------------------------------------------------

    /// <summary>One stage's timing around its animation: the delay (none when 0), then the animation's duration.</summary>
    public static IEnumerator AnimationStageCoroutine(StoreAnimationConfig.AnimationStage stage, Action animationEvent)
    {
        if (stage.delay > 0f) yield return new WaitSeconds(stage.delay);
        animationEvent();
        yield return new WaitSeconds(stage.duration);
    }

    /// <summary>Plays the stages one after another, each from its start value (applied before its delay).</summary>
    static IEnumerator PlayList<T>(List<T> stages, Action<StoreUIController, T> begin, Action<StoreUIController, T> animate)
        where T : StoreAnimationConfig.AnimationStage
    {
        var s = instance;
        if (s == null) yield break;
        for (int i = 0; i < stages.Count; i++)
        {
            var stage = stages[i];
            begin(s, stage);
            yield return AnimationStageCoroutine(stage, () => animate(s, stage));
        }
    }

    public static IEnumerator CircleScaleAnimation(List<StoreAnimationConfig.AnimationStageScale> stages) => PlayList(stages,
        static (s, st) => s.storeBackground.Transform.LocalScale = st.minValue,
        static (s, st) => s.storeBackground.Transform.TweenLocalScale(st.maxValue, st.duration).SetEase(st.ease));

    /// <summary>A stage starting at white tints the circle from white to the selected skin's colour; any other fades it back to white.</summary>
    public static IEnumerator CircleColorAnimation(List<StoreAnimationConfig.AnimationStageColor> stages) => PlayList(stages,
        static (s, st) => { if (IsWhite(st.minValue)) s.storeBackground.Color = Color.White; },
        static (s, st) =>
        {
            var to = IsWhite(st.minValue) ? StoreController.GetSelectedProduct(CurrentProductType)?.storeBackgroundColor ?? Color.White : Color.White;
            var circle = s.storeBackground;
            Tween.To(circle, static o => ((Image)o).Color, static (o, v) => ((Image)o).Color = v, to, st.duration).SetEase(st.ease).SetTarget(circle);
        });

    public static IEnumerator PanelPositionAnim(List<StoreAnimationConfig.AnimationStageAnchoredPosition> stages) => PlayList(stages,
        static (s, st) => s.storePanel.AnchoredPosition = st.minValue,
        static (s, st) => TweenAnchored(s.storePanel, st.maxValue, st.duration, st.ease));

    public static IEnumerator PanelFadeAnim(List<StoreAnimationConfig.AnimationStageFade> stages) => PlayList(stages,
        static (s, st) => s.storePanelCanvasGroup.Alpha = st.minValue,
        static (s, st) =>
        {
            var group = s.storePanelCanvasGroup;
            Tween.To(group, static o => ((CanvasGroup)o).Alpha, static (o, v) => ((CanvasGroup)o).Alpha = v, st.maxValue, st.duration).SetEase(st.ease).SetTarget(group);
        });

    public static IEnumerator PreviewPositionAnim(List<StoreAnimationConfig.AnimationStageAnchoredPosition> stages) => PlayList(stages,
        static (s, st) => s.shineTransform.AnchoredPosition = st.minValue,
        static (s, st) => TweenAnchored(s.shineTransform, st.maxValue, st.duration, st.ease));

    /// <summary>The preview fades from wherever its alpha is.</summary>
    public static IEnumerator PreviewFadeAnim(List<StoreAnimationConfig.AnimationStageFade> stages) => PlayList(stages,
        static (s, st) => { },
        static (s, st) =>
        {
            var preview = s.previewImage;
            Tween.To(preview, static o => ((Image)o).Alpha, static (o, v) => ((Image)o).Alpha = v, st.maxValue, st.duration).SetEase(st.ease).SetTarget(preview);
        });

    static void TweenAnchored(RectTransform rect, Vector2 to, float duration, Ease ease) =>
        Tween.To(rect, static o => ((RectTransform)o).AnchoredPosition, static (o, v) => ((RectTransform)o).AnchoredPosition = v, to, duration).SetEase(ease).SetTarget(rect);

    static bool IsWhite(Color c)
    {
        float r = c.R - 1f, g = c.G - 1f, b = c.B - 1f, a = c.A - 1f;
        return r * r + g * g + b * b + a * a < WhiteEpsilon;
    }

    // ---- the preview crossfade ----------------------------------------------------------------

    /// <summary>
    /// Shows another skin in the preview: the picture fades out, the circle takes the skin's
    /// colour, the new picture fades in. A change that arrives while one runs cuts it short (it
    /// jumps to its end) and starts on the next frame; of several such, the last one is shown.
    /// </summary>
    public static void ChangePreview(StoreProduct product)
    {
        var s = instance;
        if (s == null) return;
        if (!previewAnimationPlaying)
        {
            s.previewRoutine = s.StartRoutine(ChangePreviewCoroutine(product));
            return;
        }
        shouldKillPreviewAnimation = true;
        s.pendingPreview = product;
        if (s.previewStartPending) return;
        s.previewStartPending = true;
        Scheduler.NextFrame(s.startPendingPreview);
    }

    void StartPendingPreview()
    {
        previewStartPending = false;
        var product = pendingPreview;
        pendingPreview = null;
        if (!Alive(this) || product == null) return;
        shouldKillPreviewAnimation = false;
        StopRoutine(previewRoutine);
        previewRoutine = StartRoutine(ChangePreviewCoroutine(product));
    }

    public static IEnumerator ChangePreviewCoroutine(StoreProduct product)
    {
        var s = instance;
        if (s == null) yield break;
        previewAnimationPlaying = true;
        var preview = s.previewImage;
        var circle = s.storeBackground;
        yield return DoFade(preview.Alpha, 0f, PreviewStepTime, a => preview.Alpha = a);
        if (shouldKillPreviewAnimation) yield break;
        yield return DoColor(circle.Color, product.storeBackgroundColor, PreviewStepTime, c => circle.Color = c);
        if (shouldKillPreviewAnimation) yield break;
        preview.Sprite = Sprites.Get(product.previewSprite);
        yield return DoFade(0f, 1f, PreviewStepTime, a => preview.Alpha = a);
        if (shouldKillPreviewAnimation) yield break;
        previewAnimationPlaying = false;
    }

    /// <summary>A number from start to end over the duration, handed to the action every frame; a stop request jumps to the end.</summary>
    public static IEnumerator DoFade(float start, float end, float duration, Action<float> action)
    {
        float elapsed = 0f;
        while (true)
        {
            if (shouldKillPreviewAnimation)
            {
                action(end);
                yield break;
            }
            elapsed += Time.DeltaTime;
            float t = duration > 0f ? MathF.Min(1f, elapsed / duration) : 1f;
            action(start + (end - start) * t);
            if (elapsed >= duration)
            {
                action(end);
                yield break;
            }
            yield return null;
        }
    }

    /// <summary>As <see cref="DoFade"/>, for the four components of a colour.</summary>
    public static IEnumerator DoColor(Color start, Color end, float duration, Action<Color> action)
    {
        float elapsed = 0f;
        while (true)
        {
            if (shouldKillPreviewAnimation)
            {
                action(end);
                yield break;
            }
            elapsed += Time.DeltaTime;
            float t = duration > 0f ? MathF.Min(1f, elapsed / duration) : 1f;
            action(Color.Lerp(start, end, t));
            if (elapsed > duration)
            {
                action(end);
                yield break;
            }
            yield return null;
        }
    }
}
