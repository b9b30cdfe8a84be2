using System.Numerics;

namespace Engine.Hosting;

/// <summary>
/// Finds where on screen an object can be pressed (its centre, in pixels, y up). The UI and
/// the 3D renderer each add a locator; hosts and scripted drivers use them to press objects
/// by path.
/// </summary>
public static class PointerLocator
{
    static readonly List<Func<GameObject, Vector2?>> locators = new();

    public static void Add(Func<GameObject, Vector2?> locator)
    {
        if (!locators.Contains(locator)) locators.Add(locator);
    }

    public static Vector2? Locate(GameObject go)
    {
        foreach (var l in locators)
            if (l(go) is { } p) return p;
        return null;
    }

    internal static void Reset() => locators.Clear();
}
