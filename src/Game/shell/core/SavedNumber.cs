using System.Globalization;

/// <summary>
/// Reads the numbers inside saved strings. A saved part that is missing or damaged takes the
/// caller's default, so one bad number never costs the rest of a record; the next save
/// rewrites the record whole.
/// </summary>
public static class SavedNumber
{
    public static int ToInt(string? text, int fallback) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) ? v : fallback;

    public static long ToLong(string? text, long fallback) =>
        long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long v) ? v : fallback;

    /// <summary>A count (levels cleared, seconds, coins gained): a negative value is as damaged as a non-number.</summary>
    public static long ToCount(string? text, long fallback)
    {
        long v = ToLong(text, -1);
        return v >= 0 ? v : fallback;
    }

    /// <summary>A count kept in 32 bits; a value beyond that range saturates instead of wrapping.</summary>
    public static int ToCount32(string? text, int fallback)
    {
        long v = ToLong(text, -1);
        if (v < 0) return fallback;
        return v > int.MaxValue ? int.MaxValue : (int)v;
    }

    /// <summary>a + b, held at the ends of the 32-bit range instead of wrapping round.</summary>
    public static int Add(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);

    /// <summary>
    /// The value a wallet counter (coins, tickets) takes when set: never below 0, and a credit
    /// written as <c>old + n</c> that wrapped past int.MaxValue in 32-bit arithmetic is held at
    /// int.MaxValue. Only such a wrap lands more than int.MaxValue below the old balance, so a
    /// payment (<c>old − price</c>) is never mistaken for one.
    /// </summary>
    public static int Wallet(int old, int value)
    {
        if (old >= 0 && (long)old - value > int.MaxValue) return int.MaxValue;
        return Math.Max(0, value);
    }

    /// <summary>Plain decimal text, as every saved number is written.</summary>
    public static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);
}
