using System.Numerics;
using Engine;
using Engine.UI;

namespace Framework;

/// <summary>
/// One page of a store screen: a grid of cells taken from the "StoreItem" pool, one per
/// product, with the selection outline on the selected product of the type the screen shows.
/// The grid places the cells once and is switched off again, so the cells keep their places.
/// </summary>
public abstract class StorePageBase<TCopy> : Behaviour where TCopy : IFrameworkCopy
{
    public const string ItemPoolName = "StoreItem";
    const float LayoutTime = 0.1f;

    public GridLayoutGroup? gridLayourGroup;
    public readonly List<StoreItemUIBase<TCopy>> storeItemsList = new();
    public PoolBase<TCopy>? storeItemPool;

    public List<StoreItemUIBase<TCopy>> StoreItemsList => storeItemsList;

    public void Init(IReadOnlyList<StoreProductBase<TCopy>> products)
    {
        storeItemPool = PoolManagerBase<TCopy>.GetPoolByName(ItemPoolName);
        storeItemsList.Clear();
        if (storeItemPool == null)
        {
            Log.Error($"[Store Module] There is no \"{ItemPoolName}\" pool for the store page's cells.");
            return;
        }
        if (gridLayourGroup != null) gridLayourGroup.Enabled = true;
        var settings = new PooledObjectSettings(true).SetParrent(Transform).SetLocalScale(Vector3.One);
        var shown = ShownType();
        foreach (var product in products)
        {
            var cellObject = storeItemPool.GetPooledObject(settings);
            var cell = cellObject?.GetComponent<StoreItemUIBase<TCopy>>();
            if (cell == null)
            {
                Log.Error($"[Store Module] A \"{ItemPoolName}\" object has no store cell.");
                continue;
            }
            cell.ProductRef = product;
            cell.UpdateItem(IsSelected(product, shown));
            storeItemsList.Add(cell);
        }
        var grid = gridLayourGroup;
        if (grid != null) Scheduler.Delay(LayoutTime, () => { if (EngineObject.Alive(grid)) grid.Enabled = false; });
    }

    /// <summary>Draws every cell again (after a selection or an unlock).</summary>
    public void UpdatePage()
    {
        var shown = ShownType();
        foreach (var cell in storeItemsList)
            if (cell.ProductRef != null) cell.UpdateItem(IsSelected(cell.ProductRef, shown));
    }

    /// <summary>The type the game's screen shows; null without a screen.</summary>
    static StoreProductType? ShownType() => GameObject.FindObjectOfType<IStoreScreen<TCopy>>()?.CurrentProductType;

    /// <summary>The product is the selected one of the type shown (of its own type without a screen).</summary>
    static bool IsSelected(StoreProductBase<TCopy> product, StoreProductType? shown) =>
        product.id == StoreControllerBase<TCopy>.GetSelectedProductSkinID(shown ?? product.type);
}
