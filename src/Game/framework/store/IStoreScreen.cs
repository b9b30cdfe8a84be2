namespace Framework;

/// <summary>
/// What the store widgets ask of the game's store screen: the type it shows, whether it takes
/// input, and the switch to another tab. The widgets find the screen in the scene.
/// </summary>
public interface IStoreScreen<TCopy> where TCopy : IFrameworkCopy
{
    StoreProductType CurrentProductType { get; }
    /// <summary>False while the screen animates (a random unlock, a preview change).</summary>
    bool CanInteract { get; }
    void OnTabPressed(StoreProductType type);
}

/// <summary>A store screen that handles the presses of its cells itself.</summary>
public interface IStoreCellHandler<TCopy> where TCopy : IFrameworkCopy
{
    void OnItemPressed(StoreItemUIBase<TCopy> item);
}
