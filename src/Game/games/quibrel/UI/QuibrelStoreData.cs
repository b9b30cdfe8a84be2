/*
 * Builds the store's product list from the ball and environment templates, together with the
 * prices. Database makes a new list on each call: balls first, then the placeholder, then
 * environments. Ids follow from array positions, so reordering the templates changes which product
 * an id stands for.
 */
using Framework;

namespace Quibrel;

/// <summary>
/// The roller's store products: ball skins with ids 1 to 8 (shell ball skin id − 1) on two pages,
/// a placeholder for balls to come, and the environments with ids 10 to 13 (shell environment
/// skin id − 10) on one page. Products 1 and 10 come unlocked.
/// </summary>
public static class QuibrelStoreData
{
    public const int CharacterSkinPrice = 300;
    public const int EnvironmentSkinPrice = 500;
    public const int CoinsForAdsAmount = 100;
    /// <summary>
    /// Must stay above the highest ball id and the placeholder's id. With eight balls the
    /// placeholder has 9, so a ninth ball would push it to 10 and collide with the first
    /// environment.
    /// </summary>
    public const int FirstEnvironmentId = 10;

    /// <summary>
    /// Read by template index, so there must be at least one name per ball template, in the same
    /// order.
    /// </summary>
    static readonly string[] BallNames = ["Cherry", "Ocean", "Sunny", "Mint", "Beach", "Galaxy", "Lava", "Frost"];
    static readonly string[] SceneNames = ["Candy Garden", "Sunny Beach", "Green Forest", "Night City"];

    public static StoreDatabase Database()
    {
        var products = new List<StoreProductBase<QuibrelCopy>>();
        // The first six balls fill page 1. For example, i = 5 gives id 6 on page 1, and i = 6
        // gives id 7 on page 2.
        for (int i = 0; i < QuibrelTemplates.Balls.Length; i++)
            products.Add(new CharacterSkinProduct
            {
                id = i + 1,
                productName = BallNames[i],
                unlockedIcon = "quibrel/ball" + i,
                lockedIcon = "quibrel/locked",
                page = i < 6 ? StorePageName.Page1 : StorePageName.Page2,
                isDefault = i == 0,
                skinPrefab = QuibrelTemplates.Balls[i],
            });
        products.Add(new CharacterSkinProduct
        {
            id = QuibrelTemplates.Balls.Length + 1,
            productName = "Coming soon",
            unlockedIcon = "quibrel/soon",
            lockedIcon = "quibrel/soon",
            page = StorePageName.Page2,
            behaviourType = BehaviourType.Dummy,
        });
        // Environment ids count up from FirstEnvironmentId, so i = 3 gives 13. SceneNames needs an
        // entry for each template.
        for (int i = 0; i < QuibrelTemplates.Environments.Length; i++)
            products.Add(new EnvironmentSkinProduct
            {
                id = FirstEnvironmentId + i,
                productName = SceneNames[i],
                unlockedIcon = "quibrel/env" + i,
                lockedIcon = "quibrel/locked_scene",
                page = StorePageName.Page1,
                isDefault = i == 0,
                skinPrefab = QuibrelTemplates.Environments[i],
            });
        return new StoreDatabase
        {
            products = products.ToArray(),
            characterSkinPrice = CharacterSkinPrice,
            environmentSkinPrice = EnvironmentSkinPrice,
            coinsForAdsAmount = CoinsForAdsAmount,
        };
    }
}
