namespace Framework;

/// <summary>What a store product dresses: the player's character or the environment.</summary>
public enum StoreProductType { CharacterSkin = 0, EnvironmentSkin = 1 }

/// <summary>The store page a product is shown on.</summary>
public enum StorePageName { Page1 = 0, Page2 = 1 }

/// <summary>A placeholder (<see cref="Dummy"/>) is shown but never drawn at random.</summary>
public enum BehaviourType { Default = 0, Dummy = 1 }
