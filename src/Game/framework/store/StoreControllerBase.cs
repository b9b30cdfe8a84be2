using Engine;
using Engine.Hosting;

namespace Framework;

/// <summary>
/// A template game's skin store: the database of products, the player's unlocked and selected
/// products (its save file, in the app's data folder) and the rules for buying, unlocking and
/// selecting. A product applies itself to the running game when it is unlocked; selections are
/// kept in memory and written with the next save. On its first load the record is also copied
/// into the shell's skin table, once per install.
/// </summary>
public abstract class StoreControllerBase<TCopy> : Behaviour where TCopy : IFrameworkCopy
{
    static StoreControllerBase() => EngineHost.Resetting += ResetStatics;

    public delegate void StoreCallBack(StoreProductBase<TCopy> product);

    public StoreDatabaseBase<TCopy>? storeDatabase;

    public static StoreControllerBase<TCopy>? instance;
    public static bool IsInitialized;
    /// <summary>Raised by a selection that changed; its listeners belong to the store's scene and go with it.</summary>
    public static event StoreCallBack? OnProductSelected;
    /// <summary>The loaded record (an empty one before the first load).</summary>
    public static StoreSaveData savedData = new();

    static StoreOptions Store => TCopy.Options.Store ?? throw new InvalidOperationException($"{TCopy.Options.GameName} has no store");

    /// <summary>The save file's name in the app's data folder.</summary>
    public static string SAVE_FILE_NAME => Store.SaveFileName;

    public static string SaveFilePath => Path.Combine(Application.DataFolder, SAVE_FILE_NAME);

    static void ResetStatics()
    {
        instance = null;
        IsInitialized = false;
        OnProductSelected = null;
        savedData = new StoreSaveData();
    }

    protected override void Awake()
    {
        instance = this;
        storeDatabase?.Init();
        if (storeDatabase == null) Log.Error("[Store Module] The store has no database.");
        IsInitialized = true;
        Load();
        if (Store.SavesOnSceneChange) SceneLoaderBase<TCopy>.OnSceneChanged += SaveOnSceneChange;
    }

    static void SaveOnSceneChange(Scene leaving) => Save();

    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused) Save();
    }

    protected override void OnApplicationQuit() => Save();

    protected override void OnDestroy()
    {
        Save();
        if (Store.SavesOnSceneChange) SceneLoaderBase<TCopy>.OnSceneChanged -= SaveOnSceneChange;
        if (instance != this) return;
        instance = null;
        OnProductSelected = null;
    }

    /// <summary>Reads the save; an empty record unlocks the defaults; then the one-time copy into the shell.</summary>
    static void Load()
    {
        savedData = StoreSaveFile.Load(SaveFilePath, out _);
        if (savedData.unlockedProductsIds.Count == 0 && Database != null)
        {
            Log.Info("[Store Module] Default skins initialization.");
            foreach (int id in Database.GetDefaultSkinsIDs()) UnlockProduct(id);
        }
        ShellSkinCopy.CopyOnce(TCopy.Options.GameName, savedData, Store.ShellMapping);
    }

    public static StoreDatabaseBase<TCopy>? Database => EngineObject.Alive(instance) ? instance!.storeDatabase : null;

    public static int SelectedCharacterSkinId => savedData.selectedCharacterSkinId;
    public static int SelectedEnvironmentSkinId => savedData.selectedEnvironmentSkinId;

    public static int GetSelectedProductSkinID(StoreProductType type) =>
        type == StoreProductType.CharacterSkin ? savedData.selectedCharacterSkinId : savedData.selectedEnvironmentSkinId;

    /// <summary>Sets the selected id of the type; it is written by the next save.</summary>
    public static void SetSelectedProductSkinID(StoreProductType type, int id)
    {
        if (type == StoreProductType.CharacterSkin) savedData.selectedCharacterSkinId = id;
        else savedData.selectedEnvironmentSkinId = id;
    }

    /// <summary>The product with the id; an unknown id is logged and gives the database's first product.</summary>
    public static StoreProductBase<TCopy>? GetProduct(int id)
    {
        var products = Database?.products;
        if (products == null || products.Length == 0)
        {
            Log.Error($"Product with id: {id} is not found.");
            return null;
        }
        foreach (var p in products)
            if (p != null && p.id == id) return p;
        Log.Error($"Product with id: {id} is not found.");
        return products[0];
    }

    /// <summary>As <see cref="GetProduct(int)"/>, or null when that product is not a T.</summary>
    public static T? GetProduct<T>(int id) where T : StoreProductBase<TCopy> => GetProduct(id) as T;

    public static StoreProductBase<TCopy>? GetSelectedProduct(StoreProductType type) => GetProduct(GetSelectedProductSkinID(type));

    public static T? GetSelectedProduct<T>(StoreProductType type) where T : StoreProductBase<TCopy> => GetSelectedProduct(type) as T;

    public static bool IsProductUnlocked(int id) => savedData.IsProductUnlocked(id);

    public static bool IsProductUnlocked(StoreProductBase<TCopy> product) => savedData.IsProductUnlocked(product.id);

    /// <summary>
    /// Unlocks a product that can be unlocked: it applies itself, is recorded, becomes selected
    /// and the file is written. No coins are spent here; the screen pays first.
    /// </summary>
    public static bool TryToBuyProduct(StoreProductBase<TCopy>? product)
    {
        if (product == null || !product.CanBeUnlocked()) return false;
        product.Unlock();
        savedData.UnlockProduct(product.id);
        TryToSelectProduct(product.id);
        Save();
        return true;
    }

    public static bool TryToBuyProduct(int id) => TryToBuyProduct(GetProduct(id));

    /// <summary>Records and selects a product and writes the file, without applying it to the game.</summary>
    public static void UnlockProduct(int id)
    {
        savedData.UnlockProduct(id);
        TryToSelectProduct(id);
        Save();
    }

    public static void UnlockProduct(StoreProductBase<TCopy> product) => UnlockProduct(product.id);

    /// <summary>Selects an unlocked product that is not yet the selected one of its type and raises the event.</summary>
    public static bool TryToSelectProduct(StoreProductBase<TCopy>? product)
    {
        if (product == null || !IsProductUnlocked(product.id) || GetSelectedProductSkinID(product.type) == product.id) return false;
        SetSelectedProductSkinID(product.type, product.id);
        OnProductSelected?.Invoke(product);
        return true;
    }

    public static bool TryToSelectProduct(int id) => TryToSelectProduct(FindProduct(id));

    /// <summary>The product with the id, or null, without a message.</summary>
    static StoreProductBase<TCopy>? FindProduct(int id)
    {
        var products = Database?.products;
        if (products == null) return null;
        foreach (var p in products)
            if (p != null && p.id == id) return p;
        return null;
    }

    /// <summary>Writes the record to the save file; before the store has loaded there is nothing to write.</summary>
    public static void Save()
    {
        if (IsInitialized) StoreSaveFile.Save(SaveFilePath, savedData);
    }

    public static StoreProductBase<TCopy>? GetRandomLockedProduct() => Database?.GetRandomLockedProduct();

    // ---- operations only some copies offer --------------------------------------------------

    protected static StoreProductBase<TCopy>? RandomLockedProductOf(StoreProductType type) => Database?.GetRandomLockedProduct(type);

    /// <summary>The product's position among the products of its type in database order; 0 when not found.</summary>
    protected static int IndexAmongType(int id, StoreProductType type)
    {
        var products = Database?.products;
        if (products == null) return 0;
        int index = 0;
        foreach (var p in products)
        {
            if (p == null || p.type != type) continue;
            if (p.id == id) return index;
            index++;
        }
        return 0;
    }

    /// <summary>The id of the first product of the type in database order; 0 when none.</summary>
    protected static int FirstIdOfType(StoreProductType type)
    {
        var products = Database?.products;
        if (products == null) return 0;
        foreach (var p in products)
            if (p != null && p.type == type) return p.id;
        return 0;
    }
}
