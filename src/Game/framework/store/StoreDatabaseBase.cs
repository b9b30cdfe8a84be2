using Engine;

namespace Framework;

/// <summary>A template game's store products and prices (designer data).</summary>
public abstract class StoreDatabaseBase<TCopy> where TCopy : IFrameworkCopy
{
    public StoreProductBase<TCopy>[] products = Array.Empty<StoreProductBase<TCopy>>();
    public int characterSkinPrice;
    public int environmentSkinPrice;
    /// <summary>Coins a watched advert gives on the store screen.</summary>
    public int coinsForAdsAmount;

    static StoreOptions Store => TCopy.Options.Store ?? throw new InvalidOperationException($"{TCopy.Options.GameName} has no store");

    public StoreProductBase<TCopy>[] Products => products;
    public int CoinsForAdsAmount => coinsForAdsAmount;
    public int CharacterSkinPrice => characterSkinPrice;
    public int EnvironmentSkinPrice => environmentSkinPrice;

    public int GetProductPrice(StoreProductType type) => type == StoreProductType.CharacterSkin ? characterSkinPrice : environmentSkinPrice;

    public void Init()
    {
        foreach (var p in products) p?.Init();
        if (Store.LogsDatabaseInit) Log.Info("[Store Database]: Initialized!");
    }

    /// <summary>The ids of the default products in database order; none is a designer error.</summary>
    public List<int> GetDefaultSkinsIDs()
    {
        var ids = new List<int>();
        foreach (var p in products)
            if (p != null && p.isDefault) ids.Add(p.id);
        if (ids.Count == 0)
            Log.Error($"{Store.NoDefaultsLogPrefix} No default skins was found. You probably need to add at least one. Default skins will be unlocked and selected on the first launch.");
        return ids;
    }

    public List<StoreProductBase<TCopy>> GetProductsByPage(StorePageName page, StoreProductType type)
    {
        var list = new List<StoreProductBase<TCopy>>();
        foreach (var p in products)
            if (p != null && p.page == page && p.type == type) list.Add(p);
        return list;
    }

    public List<StoreProductBase<TCopy>> GetAllProductsByPage(StorePageName page)
    {
        var list = new List<StoreProductBase<TCopy>>();
        foreach (var p in products)
            if (p != null && p.page == page) list.Add(p);
        return list;
    }

    /// <summary>For every page, its products of the type (an empty list for a page without any).</summary>
    public Dictionary<StorePageName, List<StoreProductBase<TCopy>>> GetProductsByPageDictionary(StoreProductType type)
    {
        var pages = new Dictionary<StorePageName, List<StoreProductBase<TCopy>>>();
        foreach (var page in Enum.GetValues<StorePageName>()) pages[page] = GetProductsByPage(page, type);
        return pages;
    }

    /// <summary>Per product type (by its value): how many pages hold at least one product of it.</summary>
    public List<int> GetPagesAmountPerProducts()
    {
        var types = Enum.GetValues<StoreProductType>();
        var amounts = new List<int>(types.Length);
        foreach (var type in types)
        {
            int pages = 0;
            foreach (var page in Enum.GetValues<StorePageName>())
                if (HasProduct(page, type)) pages++;
            amounts.Add(pages);
        }
        return amounts;
    }

    bool HasProduct(StorePageName page, StoreProductType type)
    {
        foreach (var p in products)
            if (p != null && p.page == page && p.type == type) return true;
        return false;
    }

    /// <summary>A locked product that is not a placeholder, drawn uniformly (of one type when given); null when none is left.</summary>
    public StoreProductBase<TCopy>? GetRandomLockedProduct(StoreProductType? type = null)
    {
        var candidates = new List<StoreProductBase<TCopy>>();
        foreach (var p in products)
            if (p != null && p.behaviourType != BehaviourType.Dummy && !StoreControllerBase<TCopy>.IsProductUnlocked(p.id) && (type == null || p.type == type)) candidates.Add(p);
        return candidates.Count == 0 ? null : candidates[Rng.Range(0, candidates.Count)];
    }
}
