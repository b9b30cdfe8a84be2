namespace Framework;

/// <summary>The player's store record: the unlocked product ids in unlock order and one selection per type.</summary>
public sealed class StoreSaveData
{
    /// <summary>No duplicates; in the order the products were unlocked.</summary>
    public List<int> unlockedProductsIds = new();
    public int selectedCharacterSkinId;
    public int selectedEnvironmentSkinId;

    public bool IsProductUnlocked(int id) => unlockedProductsIds.Contains(id);

    /// <summary>Records an unlock once.</summary>
    public void UnlockProduct(int id)
    {
        if (!unlockedProductsIds.Contains(id)) unlockedProductsIds.Add(id);
    }
}
