namespace Engine;

/// <summary>
/// The random source of decoration: animation delays, scatter of flying icons. Kept apart from
/// <see cref="Rng"/>, so that how a player browses the screens never changes what a seeded game
/// plays; it is seeded with the game source, so a seeded run still looks the same each time.
/// </summary>
public static class UiRng
{
    const int SeedSalt = 0x5EED;
    static System.Random source = new();

    internal static void Seed(int seed) => source = new System.Random(seed ^ SeedSalt);

    /// <summary>A float in [0, 1].</summary>
    public static float Value => (float)Math.Min(1.0, source.NextDouble() * (1.0 + 1e-7));
}
