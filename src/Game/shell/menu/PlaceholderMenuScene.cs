using Engine;

/// <summary>The first scene until the real menu exists: the app's title over a background.</summary>
public static class PlaceholderMenuScene
{
    public const string Name = "Menu";

    public static void Register() => SceneManager.Register(Name, Build);

    static void Build()
    {
        var root = new GameObject("Menu");
        root.AddComponent<PlaceholderMenuView>();
    }
}
