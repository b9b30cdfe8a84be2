namespace Engine;

/// <summary>The one random source of the app, seedable so that tests and level tools repeat.</summary>
public static class Rng
{
    static System.Random source = new();

    public static void Seed(int seed)
    {
        source = new System.Random(seed);
        UiRng.Seed(seed);
    }

    /// <summary>An integer in [min, max); returns min when the range is empty.</summary>
    public static int Range(int min, int max) => max <= min ? min : source.Next(min, max);

    /// <summary>A float in [min, max], both ends included.</summary>
    public static float Range(float min, float max)
    {
        if (max <= min) return min;
        // NextDouble is [0, 1); scaling by a hair over 1 and clamping lets max itself come out.
        double t = Math.Min(1.0, source.NextDouble() * (1.0 + 1e-7));
        return (float)(min + (max - min) * t);
    }

    /// <summary>A float in [0, 1].</summary>
    public static float Value => Range(0f, 1f);

    public static bool Chance(float probability) => source.NextDouble() < probability;
}
