using System.Numerics;
using Engine;
using Engine.Tweens;
using Engine.UI;
using Framework;

namespace Quibrel.UI;

/// <summary>
/// The roller's own store screen over the game: ball skins and environments in pages the player
/// swipes through, a random unlock of a locked product of the page for coins, and coins for a
/// watched advert. Its unlocks and selections live in the framework store's save file.
/// </summary>
public sealed class StoreUIController : StoreScreenBase<QuibrelCopy, StoreUIController>, IStoreScreen, IDragHandler, IEndDragHandler
{
    public float swipeThereshold = 0.2f;

    bool developer;
    Tween? slide;
    Tween? slowing;

    public RectTransform pagesHolderRectTransform => pagesHolderTransform;

    protected override void Awake()
    {
        base.Awake();
        developer = Application.Options.Has(QuibrelScene.DeveloperOption);
    }

    protected override void Update()
    {
        // The developer's shortcut to the screen.
        if (developer && Input.GetKeyDown(Key.F) && !IsOpen) OpenStore();
    }

    public static void OpenStore()
    {
        var s = instance;
        if (s == null || s.storeCanvas.Enabled) return;
        s.coinsAmountText.Content = GameDatas.coin.ToString();
        s.storeCanvas.Enabled = true;
        s.InitStoreUI(StoreProductType.CharacterSkin);
        SettingsPanel.HidePanel(true);
    }

    /// <summary>
    /// Hides the screen. A random unlock still running is finished at once first (it is paid
    /// for), so a later opening never meets a half-done unlock.
    /// </summary>
    public static void CloseStore()
    {
        var s = instance;
        if (s == null || !s.storeCanvas.Enabled) return;
        if (isAnimationRunning) s.CompleteUnlockNow();
        s.slide?.Kill();
        s.storeCanvas.Enabled = false;
    }

    /// <summary>The close button: refused while the random unlock runs, so it plays to its end.</summary>
    public void CloseStoreButton()
    {
        if (isAnimationRunning) return;
        GameAudioController.PlayButtonAudio();
        CloseStore();
    }

    public static void OnTabPressed(StoreProductType productType)
    {
        if (instance == null || isAnimationRunning || productType == CurrentProductType) return;
        instance.InitStoreUI(productType);
    }

    protected override void TabPressed(StoreProductType type) => OnTabPressed(type);

    protected override void OnStoreUIBuilt() => UpdateProductPreview();

    public void UpdateProductPreview()
    {
        var selected = StoreController.GetSelectedProduct(CurrentProductType);
        if (selected != null) previewImage.Sprite = Sprites.Get(selected.unlockedIcon);
    }

    // ---- page swipe -------------------------------------------------------------------------

    /// <summary>The finger's travel along x since the press, in canvas units (positive towards the next page).</summary>
    float Travel(PointerEventData eventData)
    {
        float scale = storeCanvas.ScaleFactor > 0f ? storeCanvas.ScaleFactor : 1f;
        return (eventData.PressPosition.X - eventData.Position.X) / scale;
    }

    public void OnDrag(PointerEventData eventData)
    {
        slide?.Kill();
        float v = Travel(eventData);
        pagesHolderRectTransform.AnchoredPosition = new Vector2(pagesHolderLocalPosition.X - 0.8f * v, pagesHolderLocalPosition.Y);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        float a = Travel(eventData) / canvasWidth;
        int step = 0;
        if (MathF.Abs(a) >= swipeThereshold)
        {
            if (a >= 0f && currentPageIndex < pagesAmount - 1) step = 1;
            else if (a < 0f && currentPageIndex > 0) step = -1;
        }
        var target = pagesHolderLocalPosition;
        if (step != 0)
        {
            currentPageIndex += step;
            UpdateCurrentPage(false);
            Log.Info("screen width: " + Screen.Width + " can width: " + canvasWidth + "   " + currentPageIndex);
            target = pagesHolderLocalPosition - new Vector3(PageWidth * step, 0f, 0f);
        }
        var rect = pagesHolderRectTransform;
        slide?.Kill();
        slide = Tween.To(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, new Vector2(target.X, target.Y), 0.1f)
            .SetEase(Ease.Linear)
            .OnComplete(() => pagesHolderLocalPosition = target);
    }

    // ---- the random unlock ------------------------------------------------------------------

    /// <summary>The hops slow down with the game time: a linear animation of the wait over 3 s.</summary>
    protected override void BeginHops() =>
        slowing = Tween.To(() => hopDelay, d => hopDelay = d, LastHopDelay, 3f).SetEase(Ease.Linear);

    protected override void EndHops() => slowing?.Kill();

    void CompleteUnlockNow()
    {
        StopRoutine(unlockRoutine);
        slowing?.Kill();
        FinishUnlock();
    }

    protected override void PlayButtonSound() => GameAudioController.PlayButtonAudio();

    protected override void OnNewSkinSelected(StoreProductBase<QuibrelCopy> product)
    {
        base.OnNewSkinSelected(product);
        UpdateProductPreview();
        ColorController.NextEnvironmentPreset();
    }
}
