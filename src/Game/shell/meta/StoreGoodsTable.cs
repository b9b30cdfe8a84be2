using Engine;

/// <summary>The goods table shipped as the resource "StoreGoods": the entries in display order, with the picture of each.</summary>
public sealed class StoreGoodsTable
{
    public StoreGoods[] goods = Array.Empty<StoreGoods>();
    /// <summary>Per entry, in the same order: the sprite that shows what it gives.</summary>
    public string[] icons = Array.Empty<string>();

    /// <summary>The shipped table; a missing or damaged one is logged and the store shows no goods.</summary>
    public static StoreGoodsTable Load()
    {
        var table = Resources.Load<StoreGoodsTable>(StoreWindows.GoodsResource);
        if (table == null)
        {
            Log.Error($"the goods table \"{StoreWindows.GoodsResource}\" is missing or damaged; the store shows no goods");
            return new StoreGoodsTable();
        }
        table.goods ??= Array.Empty<StoreGoods>();
        table.icons ??= Array.Empty<string>();
        return table;
    }
}
