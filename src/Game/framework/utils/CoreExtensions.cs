using System.Numerics;
using Engine;

namespace Framework;

/// <summary>
/// Utility extensions shared by every copy (they hold no state, so one class serves all):
/// vector and colour copies with one part changed, and random picks that draw from the app's
/// one random source.
/// </summary>
public static class CoreExtensions
{
    public static Vector3 SetX(this Vector3 v, float x) => new(x, v.Y, v.Z);
    public static Vector3 SetY(this Vector3 v, float y) => new(v.X, y, v.Z);
    public static Vector3 SetZ(this Vector3 v, float z) => new(v.X, v.Y, z);
    public static Vector3 AddToX(this Vector3 v, float x) => new(v.X + x, v.Y, v.Z);
    public static Vector3 AddToY(this Vector3 v, float y) => new(v.X, v.Y + y, v.Z);
    public static Vector3 AddToZ(this Vector3 v, float z) => new(v.X, v.Y, v.Z + z);

    public static Vector2 SetX(this Vector2 v, float x) => new(x, v.Y);
    public static Vector2 SetY(this Vector2 v, float y) => new(v.X, y);
    public static Vector2 AddToX(this Vector2 v, float x) => new(v.X + x, v.Y);
    public static Vector2 AddToY(this Vector2 v, float y) => new(v.X, v.Y + y);

    /// <summary>The colour with its alpha replaced (0..1).</summary>
    public static Color SetAlpha(this Color c, float alpha) => new(c.R, c.G, c.B, alpha);

    /// <summary>The colour with its alpha replaced by a byte value (0..255).</summary>
    public static Color SetAlpha(this Color c, int alpha) => new(c.R, c.G, c.B, alpha / 255f);

    /// <summary>
    /// Shuffles in place, from the back: each step draws k in 0..n−1, shortens n and swaps k with
    /// n. A list of one item or none draws nothing.
    /// </summary>
    public static void Shuffle<T>(this IList<T> list)
    {
        int n = list.Count;
        while (n > 1)
        {
            int k = Rng.Range(0, n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }

    /// <summary>An element at a uniformly drawn index; the array must hold one.</summary>
    public static T GetRandomItem<T>(this T[] array)
    {
        ArgumentNullException.ThrowIfNull(array);
        if (array.Length == 0) throw new ArgumentException("a random item needs a non-empty array", nameof(array));
        return array[Rng.Range(0, array.Length)];
    }

    public static bool IsNullOrEmpty<T>(this T[]? array) => array == null || array.Length == 0;
}
