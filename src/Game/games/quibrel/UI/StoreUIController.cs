using System.Collections;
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
public sealed class StoreUIController : Behaviour, IStoreScreen, IDragHandler, IEndDragHandler
{
    public const string STORE_ITEM_POOL_NAME = "StoreItem";
    public const string PAGES_POOL_NAME = "StorePage";
    public const string PAGE_DOT_POOL_NAME = "PageDot";

    public static StoreUIController? instance;

    public float swipeThereshold = 0.2f;
    public string storeItemPrefab = "";
    public string pagePrefab = "";
    public string pageDotPrefab = "";
    public Canvas storeCanvas = null!;
    public RectTransform storeCanvasRect = null!;
    public Transform pagesHolderTransform = null!;
    public RectTransform pagesHolderRectTransform = null!;
    public Transform pageDotsHolderTransform = null!;
    public Image previewImage = null!;
    public GameObject unlockRandomButtonObject = null!;
    public Text unlockRandomPriceText = null!;
    public Text coinsForAdsText = null!;
    public Text coinsAmountText = null!;
    public List<StoreTab> tabsList = new();
    /// <summary>The holder's height inside the pages area.</summary>
    public float pagesHolderY;

    public static Pool? storeItemPool, pagesPool, pageDotsPool;
    public static StoreProductType CurrentProductType;
    public static List<int> pagesAmountForEachProductType = new();
    public static Dictionary<StorePageName, List<StoreProductBase<QuibrelCopy>>> productsByGroupDictionary = new();
    public static readonly List<StorePage> pagesList = new();
    public static readonly List<Image> pageDotsImagesList = new();
    public static int currentPageIndex, pagesAmount;
    public static readonly List<StoreProductBase<QuibrelCopy>> skinsOnCurrentPageList = new();
    public static readonly List<int> closedSkinsOnCurrentPageIndexes = new();
    public static Vector3 pagesHolderLocalPosition;
    public static float canvasWidth;
    public static bool isAnimationRunning;

    CanvasScaler canvasScalerRef = null!;
    bool developer;
    Routine? unlockRoutine;
    int unlockPick = -1;
    Tween? slide;

    StoreProductType IStoreScreen<QuibrelCopy>.CurrentProductType => CurrentProductType;
    public bool CanInteract => !isAnimationRunning;

    public static bool IsOpen => instance != null && instance.storeCanvas.Enabled;

    protected override void Awake()
    {
        instance = this;
        canvasScalerRef = storeCanvasRect.GetComponent<CanvasScaler>()!;
        var reference = canvasScalerRef.ReferenceResolution;
        if (Screen.Height > 0 && Screen.Width / (float)Screen.Height > reference.X / reference.Y) canvasScalerRef.MatchWidthOrHeight = 1f;
        canvasWidth = reference.X;
        storeItemPool = PoolManager.AddPool(new PoolSettings(STORE_ITEM_POOL_NAME, storeItemPrefab, 10, true, null));
        pagesPool = PoolManager.AddPool(new PoolSettings(PAGES_POOL_NAME, pagePrefab, 3, true, pagesHolderTransform));
        pageDotsPool = PoolManager.AddPool(new PoolSettings(PAGE_DOT_POOL_NAME, pageDotPrefab, 3, true, pageDotsHolderTransform));
        isAnimationRunning = false;
        developer = Application.Options.Has(QuibrelScene.DeveloperOption);
    }

    protected override void Start()
    {
        pagesAmountForEachProductType = StoreController.Database?.GetPagesAmountPerProducts() ?? new List<int>();
        StoreController.OnProductSelected += OnNewSkinSelected;
    }

    protected override void OnDestroy()
    {
        StoreController.OnProductSelected -= OnNewSkinSelected;
        if (instance != this) return;
        instance = null;
        storeItemPool = pagesPool = pageDotsPool = null;
        pagesList.Clear();
        pageDotsImagesList.Clear();
        skinsOnCurrentPageList.Clear();
        closedSkinsOnCurrentPageIndexes.Clear();
        isAnimationRunning = false;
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

    void IStoreScreen<QuibrelCopy>.OnTabPressed(StoreProductType type) => OnTabPressed(type);

    public void InitStoreUI(StoreProductType type)
    {
        CurrentProductType = type;
        storeItemPool?.ReturnToPoolEverything(true);
        pagesPool?.ReturnToPoolEverything();
        pageDotsPool?.ReturnToPoolEverything();
        pagesList.Clear();
        pageDotsImagesList.Clear();
        isAnimationRunning = false;

        var db = StoreController.Database;
        if (db == null) return;
        pagesAmount = (int)type < pagesAmountForEachProductType.Count ? pagesAmountForEachProductType[(int)type] : 0;
        unlockRandomPriceText.Content = (type == StoreProductType.CharacterSkin ? db.characterSkinPrice : db.environmentSkinPrice).ToString();
        coinsForAdsText.Content = "+" + db.coinsForAdsAmount;

        productsByGroupDictionary = db.GetProductsByPageDictionary(type);
        var selected = StoreController.GetSelectedProduct(type);
        currentPageIndex = selected != null ? (int)selected.page : 0;
        if (currentPageIndex >= pagesAmount) currentPageIndex = 0;

        float w = PageWidth;
        pagesHolderLocalPosition = new Vector3(-w * currentPageIndex, pagesHolderY, 0f);
        pagesHolderRectTransform.AnchoredPosition = new Vector2(pagesHolderLocalPosition.X, pagesHolderLocalPosition.Y);

        for (int i = 0; i < pagesAmount; i++)
        {
            var pageGo = pagesPool?.GetPooledObject(new PooledObjectSettings(true).SetParrent(pagesHolderTransform).SetLocalScale(Vector3.One));
            var page = pageGo?.GetComponent<StorePage>();
            if (page == null) continue;
            ((RectTransform)page.Transform).AnchoredPosition = new Vector2(w * i, 0f);
            pagesList.Add(page);
            if (pagesAmount > 1)
            {
                var dot = pageDotsPool?.GetPooledObject(new PooledObjectSettings(true).SetParrent(pageDotsHolderTransform).SetLocalScale(Vector3.One))?.GetComponent<Image>();
                if (dot != null)
                {
                    dot.Color = Color.White.WithAlpha(i == currentPageIndex ? 1f : 0.4f);
                    pageDotsImagesList.Add(dot);
                }
            }
            InitPage(i);
        }
        UpdateProductPreview();
        UpdateCurrentPage(false);
        UpdateTabsState();
        UpdatePagePoints();
    }

    /// <summary>How far apart the pages stand: the wider of the canvas and the screen.</summary>
    static float PageWidth => MathF.Max(canvasWidth, Screen.Width);

    public void InitPage(int pageIndex)
    {
        var products = productsByGroupDictionary.TryGetValue((StorePageName)pageIndex, out var list) ? list : new List<StoreProductBase<QuibrelCopy>>();
        pagesList[pageIndex].Init(products);
    }

    public void UpdateProductPreview()
    {
        var selected = StoreController.GetSelectedProduct(CurrentProductType);
        if (selected != null) previewImage.Sprite = Sprites.Get(selected.unlockedIcon);
    }

    public void UpdateCurrentPage(bool redrawStorePage)
    {
        for (int i = 0; i < pageDotsImagesList.Count; i++)
            pageDotsImagesList[i].Color = Color.White.WithAlpha(i == currentPageIndex ? 1f : 0.4f);
        skinsOnCurrentPageList.Clear();
        if (productsByGroupDictionary.TryGetValue((StorePageName)currentPageIndex, out var products)) skinsOnCurrentPageList.AddRange(products);
        closedSkinsOnCurrentPageIndexes.Clear();
        for (int i = 0; i < skinsOnCurrentPageList.Count; i++)
        {
            var p = skinsOnCurrentPageList[i];
            if (!StoreController.IsProductUnlocked(p.id) && p.behaviourType != BehaviourType.Dummy) closedSkinsOnCurrentPageIndexes.Add(i);
        }
        unlockRandomButtonObject.SetActive(closedSkinsOnCurrentPageIndexes.Count > 0);
        if (redrawStorePage && currentPageIndex < pagesList.Count) pagesList[currentPageIndex].UpdatePage();
    }

    public void UpdateTabsState()
    {
        foreach (var tab in tabsList) tab.SetActiveState(tab.type == CurrentProductType);
    }

    /// <summary>The dots' row lays itself out a moment after the dots are placed.</summary>
    public void UpdatePagePoints()
    {
        var row = pageDotsHolderTransform.GameObject.GetComponent<HorizontalLayoutGroup>();
        if (row == null) return;
        row.Enabled = false;
        Scheduler.Delay(0.1f, () => { if (EngineObject.Alive(row)) row.Enabled = true; });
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

    // ---- buttons ----------------------------------------------------------------------------

    public void UnlockRandomButton()
    {
        if (closedSkinsOnCurrentPageIndexes.Count == 0 || isAnimationRunning) return;
        var db = StoreController.Database;
        if (db == null) return;
        int price = CurrentProductType == StoreProductType.EnvironmentSkin ? db.environmentSkinPrice : db.characterSkinPrice;
        if (GameDatas.coin < price) return;
        GameAudioController.PlayButtonAudio();
        GameDatas.Coin = GameDatas.coin - price;
        coinsAmountText.Content = GameDatas.coin.ToString();
        unlockRoutine = StartRoutine(RandomUnlockAnimation());
    }

    IEnumerator RandomUnlockAnimation()
    {
        isAnimationRunning = true;
        float delay = 0.05f;
        var indexes = closedSkinsOnCurrentPageIndexes;
        unlockPick = indexes[Rng.Range(0, indexes.Count)];
        var items = pagesList[currentPageIndex].StoreItemsList;
        if (indexes.Count >= 2)
        {
            foreach (var item in items) item.SetHighlightState(false);
            var slowing = Tween.To(() => delay, d => delay = d, 0.5f, 3f).SetEase(Ease.Linear);
            while (delay < 0.5f)
            {
                int old = unlockPick;
                indexes.Remove(old);
                unlockPick = indexes[Rng.Range(0, indexes.Count)];
                indexes.Add(old);
                for (int i = 0; i < items.Count; i++) items[i].SetHighlightState(i == unlockPick);
                GameAudioController.PlayButtonAudio();
                yield return new WaitSeconds(delay);
            }
            yield return new WaitSeconds(delay * 0.5f);
            slowing.Kill();
        }
        FinishUnlock();
    }

    /// <summary>Buys the product the highlight stopped on and redraws the page.</summary>
    void FinishUnlock()
    {
        var product = unlockPick >= 0 && unlockPick < skinsOnCurrentPageList.Count ? skinsOnCurrentPageList[unlockPick] : null;
        unlockPick = -1;
        unlockRoutine = null;
        if (product != null && StoreController.TryToBuyProduct(product)) UpdateCurrentPage(true);
        isAnimationRunning = false;
    }

    void CompleteUnlockNow()
    {
        StopRoutine(unlockRoutine);
        FinishUnlock();
    }

    public void GetCoinsForAds()
    {
        GameAudioController.PlayButtonAudio();
        AdSdkController.Instance.ShowReward(() =>
        {
            var db = StoreController.Database;
            if (db == null) return;
            GameDatas.Coin = GameDatas.coin + db.coinsForAdsAmount;
            if (EngineObject.Alive(this)) coinsAmountText.Content = GameDatas.coin.ToString();
        });
    }

    void OnNewSkinSelected(StoreProductBase<QuibrelCopy> product)
    {
        foreach (var page in pagesList) page.UpdatePage();
        UpdateProductPreview();
        ColorController.NextEnvironmentPreset();
    }
}
