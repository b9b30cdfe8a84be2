using System.Collections;
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.UI;

namespace Framework;

/// <summary>
/// What the template games' store screens share: the product type's pages of cells and their
/// dots, rebuilt from three named pools on every change of type; the random unlock of a locked
/// product of the page for coins, with its slowing highlight; coins for a watched advert; and
/// the redraw when a selection changes. Each game's screen adds how it opens, closes and shows
/// its preview; the hooks below are where the two differ.
/// </summary>
public abstract class StoreScreenBase<TCopy, TScreen> : Behaviour, IStoreScreen<TCopy>
    where TCopy : IFrameworkCopy
    where TScreen : StoreScreenBase<TCopy, TScreen>
{
    static StoreScreenBase() => EngineHost.Resetting += ResetStatics;

    public const string STORE_ITEM_POOL_NAME = StorePageBase<TCopy>.ItemPoolName;
    public const string PAGES_POOL_NAME = "StorePage";
    public const string PAGE_DOT_POOL_NAME = "PageDot";

    /// <summary>The random unlock's highlight slows from this wait per hop …</summary>
    protected const float FirstHopDelay = 0.05f;
    /// <summary>… and stops once a wait reaches this.</summary>
    protected const float LastHopDelay = 0.5f;
    const float DotAlphaCurrent = 1f, DotAlphaOther = 0.4f;
    const float DotsLayoutTime = 0.1f;

    public static TScreen? instance;

    public string storeItemPrefab = "";
    public string pagePrefab = "";
    public string pageDotPrefab = "";
    public Canvas storeCanvas = null!;
    public RectTransform storeCanvasRect = null!;
    public RectTransform pagesHolderTransform = null!;
    public Transform pageDotsHolderTransform = null!;
    public Image previewImage = null!;
    public GameObject unlockRandomButtonObject = null!;
    public Text unlockRandomPriceText = null!;
    public Text coinsForAdsText = null!;
    public Text coinsAmountText = null!;
    public List<StoreTabBase<TCopy>> tabsList = new();
    /// <summary>The pages holder's height inside the pages area.</summary>
    public float pagesHolderY;

    public static PoolBase<TCopy>? storeItemPool, pagesPool, pageDotsPool;
    /// <summary>The type shown; it stays as it is until the player picks another tab.</summary>
    public static StoreProductType CurrentProductType;
    public static List<int> pagesAmountForEachProductType = new();
    public static Dictionary<StorePageName, List<StoreProductBase<TCopy>>> productsByGroupDictionary = new();
    public static readonly List<StorePageBase<TCopy>> pagesList = new();
    public static readonly List<Image> pageDotsImagesList = new();
    public static int currentPageIndex, pagesAmount;
    public static readonly List<StoreProductBase<TCopy>> skinsOnCurrentPageList = new();
    /// <summary>Indexes into <see cref="skinsOnCurrentPageList"/> of its locked products that are not placeholders.</summary>
    public static readonly List<int> closedSkinsOnCurrentPageIndexes = new();
    public static Vector3 pagesHolderLocalPosition;
    /// <summary>The canvas scaler's reference width.</summary>
    public static float canvasWidth;
    /// <summary>A random unlock runs.</summary>
    public static bool isAnimationRunning;

    protected CanvasScaler canvasScalerRef = null!;
    protected HorizontalLayoutGroup? pageDotsLayout;
    protected Routine? unlockRoutine;
    /// <summary>Index into <see cref="skinsOnCurrentPageList"/> of the product the running unlock will buy; −1 when none.</summary>
    protected int unlockPick = -1;
    /// <summary>The random unlock's current wait per hop; the game's <see cref="AdvanceHopDelay"/> moves it.</summary>
    protected float hopDelay;

    static void ResetStatics()
    {
        instance = null;
        storeItemPool = pagesPool = pageDotsPool = null;
        CurrentProductType = StoreProductType.CharacterSkin;
        pagesAmountForEachProductType = new List<int>();
        productsByGroupDictionary = new Dictionary<StorePageName, List<StoreProductBase<TCopy>>>();
        ClearLists();
        currentPageIndex = pagesAmount = 0;
        pagesHolderLocalPosition = Vector3.Zero;
        canvasWidth = 0f;
        isAnimationRunning = false;
    }

    static void ClearLists()
    {
        pagesList.Clear();
        pageDotsImagesList.Clear();
        skinsOnCurrentPageList.Clear();
        closedSkinsOnCurrentPageIndexes.Clear();
    }

    StoreProductType IStoreScreen<TCopy>.CurrentProductType => CurrentProductType;

    /// <summary>Cells, tabs and the close buttons take presses only while this holds.</summary>
    public virtual bool CanInteract => !isAnimationRunning;

    void IStoreScreen<TCopy>.OnTabPressed(StoreProductType type) => TabPressed(type);

    /// <summary>A tab's press for another type than the shown one.</summary>
    protected abstract void TabPressed(StoreProductType type);

    public static bool IsOpen => instance != null && instance.storeCanvas.Enabled;

    protected override void Awake()
    {
        instance = (TScreen)this;
        canvasScalerRef = storeCanvasRect.GetComponent<CanvasScaler>()!;
        var reference = canvasScalerRef.ReferenceResolution;
        // A screen wider than the layout fits by height, so the panel is never cut at the bottom.
        if (Screen.Height > 0 && Screen.Width / (float)Screen.Height > reference.X / reference.Y) canvasScalerRef.MatchWidthOrHeight = 1f;
        canvasWidth = reference.X;
        pageDotsLayout = pageDotsHolderTransform.GameObject.GetComponent<HorizontalLayoutGroup>();
        storeItemPool = PoolManagerBase<TCopy>.AddPool(new PoolSettings(STORE_ITEM_POOL_NAME, storeItemPrefab, 10, true, null));
        pagesPool = PoolManagerBase<TCopy>.AddPool(new PoolSettings(PAGES_POOL_NAME, pagePrefab, 3, true, pagesHolderTransform));
        pageDotsPool = PoolManagerBase<TCopy>.AddPool(new PoolSettings(PAGE_DOT_POOL_NAME, pageDotPrefab, 3, true, pageDotsHolderTransform));
        isAnimationRunning = false;
    }

    protected override void Start()
    {
        pagesAmountForEachProductType = StoreControllerBase<TCopy>.Database?.GetPagesAmountPerProducts() ?? new List<int>();
        StoreControllerBase<TCopy>.OnProductSelected += OnNewSkinSelected;
    }

    protected override void OnDestroy()
    {
        StoreControllerBase<TCopy>.OnProductSelected -= OnNewSkinSelected;
        if (instance != this) return;
        instance = null;
        storeItemPool = pagesPool = pageDotsPool = null;
        ClearLists();
        isAnimationRunning = false;
    }

    // ---- building and refreshing ------------------------------------------------------------

    /// <summary>Builds the whole content of a type's tab from the pools.</summary>
    public void InitStoreUI(StoreProductType type)
    {
        CurrentProductType = type;
        storeItemPool?.ReturnToPoolEverything(true);
        pagesPool?.ReturnToPoolEverything();
        pageDotsPool?.ReturnToPoolEverything();
        pagesList.Clear();
        pageDotsImagesList.Clear();
        isAnimationRunning = false;

        var db = StoreControllerBase<TCopy>.Database;
        if (db == null) return;
        pagesAmount = (int)type < pagesAmountForEachProductType.Count ? pagesAmountForEachProductType[(int)type] : 0;
        unlockRandomPriceText.Content = db.GetProductPrice(type).ToString();
        coinsForAdsText.Content = "+" + db.coinsForAdsAmount;

        productsByGroupDictionary = db.GetProductsByPageDictionary(type);
        var selected = StoreControllerBase<TCopy>.GetSelectedProduct(type);
        currentPageIndex = selected != null ? (int)selected.page : 0;
        // The pages are counted, not named: a selection on a page past the last one shows the first.
        if (currentPageIndex >= pagesAmount) currentPageIndex = 0;

        float w = PageWidth;
        pagesHolderLocalPosition = new Vector3(-w * currentPageIndex, pagesHolderY, 0f);
        pagesHolderTransform.AnchoredPosition = new Vector2(pagesHolderLocalPosition.X, pagesHolderLocalPosition.Y);

        var placed = new PooledObjectSettings(true).SetLocalScale(Vector3.One);
        for (int i = 0; i < pagesAmount; i++)
        {
            var page = pagesPool?.GetPooledObject(placed.SetParrent(pagesHolderTransform))?.GetComponent<StorePageBase<TCopy>>();
            if (page == null) continue;
            ((RectTransform)page.Transform).AnchoredPosition = new Vector2(w * i, 0f);
            pagesList.Add(page);
            if (pagesAmount > 1)
            {
                if (pageDotsLayout != null) pageDotsLayout.Enabled = true;
                var dot = pageDotsPool?.GetPooledObject(placed.SetParrent(pageDotsHolderTransform))?.GetComponent<Image>();
                if (dot != null)
                {
                    dot.Color = Color.White.WithAlpha(i == currentPageIndex ? DotAlphaCurrent : DotAlphaOther);
                    pageDotsImagesList.Add(dot);
                }
            }
            InitPage(pagesList.Count - 1, i);
        }
        OnStoreUIBuilt();
        UpdateCurrentPage(false);
        UpdateTabsState();
        // The dots' row places the dots once they have their size.
        var row = pageDotsLayout;
        if (row != null) Scheduler.Delay(DotsLayoutTime, () => { if (EngineObject.Alive(row)) row.Enabled = true; });
    }

    /// <summary>After the pages are filled, before the current page is read.</summary>
    protected virtual void OnStoreUIBuilt() { }

    /// <summary>How far apart the pages stand: the wider of the canvas and the screen.</summary>
    protected static float PageWidth => MathF.Max(canvasWidth, Screen.Width);

    /// <summary>Fills the shown page at that index with the products of that page.</summary>
    public void InitPage(int pageIndex) => InitPage(pageIndex, pageIndex);

    void InitPage(int listIndex, int pageIndex)
    {
        var products = productsByGroupDictionary.TryGetValue((StorePageName)pageIndex, out var list) ? list : new List<StoreProductBase<TCopy>>();
        pagesList[listIndex].Init(products);
    }

    /// <summary>The dots, the current page's products and locked ones, the unlock button; with <paramref name="redrawStorePage"/> the page's cells.</summary>
    public void UpdateCurrentPage(bool redrawStorePage)
    {
        UpdatePagePoints();
        skinsOnCurrentPageList.Clear();
        if (productsByGroupDictionary.TryGetValue((StorePageName)currentPageIndex, out var products)) skinsOnCurrentPageList.AddRange(products);
        closedSkinsOnCurrentPageIndexes.Clear();
        for (int i = 0; i < skinsOnCurrentPageList.Count; i++)
        {
            var p = skinsOnCurrentPageList[i];
            if (!StoreControllerBase<TCopy>.IsProductUnlocked(p.id) && p.behaviourType != BehaviourType.Dummy) closedSkinsOnCurrentPageIndexes.Add(i);
        }
        unlockRandomButtonObject.SetActive(closedSkinsOnCurrentPageIndexes.Count > 0);
        if (redrawStorePage && currentPageIndex < pagesList.Count) pagesList[currentPageIndex].UpdatePage();
    }

    /// <summary>Every dot white, opaque for the current page and faint for the others.</summary>
    public void UpdatePagePoints()
    {
        for (int i = 0; i < pageDotsImagesList.Count; i++)
            pageDotsImagesList[i].Color = Color.White.WithAlpha(i == currentPageIndex ? DotAlphaCurrent : DotAlphaOther);
    }

    public void UpdateTabsState()
    {
        foreach (var tab in tabsList) tab.SetActiveState(tab.type == CurrentProductType);
    }

    /// <summary>A selection changed: every page moves its outline.</summary>
    protected virtual void OnNewSkinSelected(StoreProductBase<TCopy> product)
    {
        foreach (var page in pagesList) page.UpdatePage();
    }

    // ---- the random unlock ------------------------------------------------------------------

    /// <summary>The random-unlock button: pays for the shown type and starts the highlight run.</summary>
    public void UnlockRandomButton()
    {
        if (ClicksEveryUnlockPress) PlayButtonSound();
        if (closedSkinsOnCurrentPageIndexes.Count == 0 || isAnimationRunning) return;
        var db = StoreControllerBase<TCopy>.Database;
        if (db == null) return;
        int price = db.GetProductPrice(CurrentProductType);
        if (GameDatas.coin < price) return;
        if (!ClicksEveryUnlockPress) PlayButtonSound();
        SpendCoins(price);
        coinsAmountText.Content = GameDatas.coin.ToString();
        unlockRoutine = StartRoutine(RandomUnlockAnimation());
    }

    IEnumerator RandomUnlockAnimation()
    {
        isAnimationRunning = true;
        var indexes = closedSkinsOnCurrentPageIndexes;
        unlockPick = indexes[Rng.Range(0, indexes.Count)];
        var items = currentPageIndex < pagesList.Count ? pagesList[currentPageIndex].StoreItemsList : null;
        if (indexes.Count >= 2 && items != null)
        {
            foreach (var item in items) item.SetHighlightState(false);
            hopDelay = FirstHopDelay;
            BeginHops();
            while (hopDelay < LastHopDelay)
            {
                PlayButtonSound();
                AdvanceHopDelay();
                // The highlight never stays on one cell twice in a row.
                int old = unlockPick;
                indexes.Remove(old);
                unlockPick = indexes[Rng.Range(0, indexes.Count)];
                indexes.Add(old);
                for (int i = 0; i < items.Count; i++) items[i].SetHighlightState(i == unlockPick);
                yield return new WaitSeconds(hopDelay);
            }
            yield return new WaitSeconds(hopDelay * 0.5f);
            EndHops();
        }
        FinishUnlock();
    }

    /// <summary>Buys the product the highlight stopped on and redraws the page.</summary>
    protected void FinishUnlock()
    {
        var product = unlockPick >= 0 && unlockPick < skinsOnCurrentPageList.Count ? skinsOnCurrentPageList[unlockPick] : null;
        unlockPick = -1;
        unlockRoutine = null;
        if (product != null && StoreControllerBase<TCopy>.TryToBuyProduct(product)) OnRandomUnlocked(product);
        isAnimationRunning = false;
    }

    /// <summary>A random unlock bought its product (already applied, recorded, selected and saved).</summary>
    protected virtual void OnRandomUnlocked(StoreProductBase<TCopy> product) => UpdateCurrentPage(true);

    /// <summary>The highlight run starts; <see cref="hopDelay"/> is the first wait.</summary>
    protected virtual void BeginHops() { }

    /// <summary>Before each hop: moves <see cref="hopDelay"/> on to the wait of this hop.</summary>
    protected virtual void AdvanceHopDelay() { }

    protected virtual void EndHops() { }

    // ---- coins ----------------------------------------------------------------------------

    /// <summary>The coins-for-advert button: a watched advert pays the database's amount, also after the screen has closed.</summary>
    public void GetCoinsForAds()
    {
        PlayButtonSound();
        AdSdkController.Instance.ShowReward(() =>
        {
            var db = StoreControllerBase<TCopy>.Database;
            if (db == null) return;
            CollectCoins(db.coinsForAdsAmount);
            if (EngineObject.Alive(this)) coinsAmountText.Content = GameDatas.coin.ToString();
        });
    }

    /// <summary>True when the unlock button clicks on every press, also one that does nothing.</summary>
    protected virtual bool ClicksEveryUnlockPress => false;

    protected abstract void PlayButtonSound();

    protected virtual void SpendCoins(int amount) => GameDatas.Coin = GameDatas.coin - amount;

    protected virtual void CollectCoins(int amount) => GameDatas.Coin = GameDatas.coin + amount;
}
