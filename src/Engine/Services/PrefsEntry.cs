using System.Globalization;

namespace Engine;

internal enum PrefsKind : byte { Int, Float, String }

/// <summary>One stored preference: its kind and its value.</summary>
internal readonly struct PrefsEntry
{
    public readonly PrefsKind Kind;
    public readonly int Int;
    public readonly float Float;
    public readonly string? Text;

    PrefsEntry(PrefsKind kind, int i, float f, string? s) { Kind = kind; Int = i; Float = f; Text = s; }

    public static PrefsEntry OfInt(int v) => new(PrefsKind.Int, v, 0f, null);
    public static PrefsEntry OfFloat(float v) => new(PrefsKind.Float, 0, v, null);
    public static PrefsEntry OfString(string v) => new(PrefsKind.String, 0, 0f, v);

    /// <summary>Same kind and value; floats compare by bits, so NaN equals NaN and 0 differs from -0.</summary>
    public bool SameAs(in PrefsEntry other) => Kind == other.Kind && Kind switch
    {
        PrefsKind.Int => Int == other.Int,
        PrefsKind.Float => BitConverter.SingleToInt32Bits(Float) == BitConverter.SingleToInt32Bits(other.Float),
        _ => string.Equals(Text, other.Text, StringComparison.Ordinal),
    };

    public static string Describe(PrefsKind kind) => kind switch { PrefsKind.Int => "an int", PrefsKind.Float => "a float", _ => "a string" };

    public string Describe() => Kind switch
    {
        PrefsKind.Int => $"the int {Int.ToString(CultureInfo.InvariantCulture)}",
        PrefsKind.Float => $"the float {PrefsConvert.FloatText(Float)}",
        _ => Text!.Length <= 40 ? $"the string \"{Text}\"" : $"a string of {Text.Length} characters",
    };

    /// <summary>The same value as another kind, when it converts without loss (3060.0 or "3060" as the int 3060).</summary>
    public bool TryConvert(PrefsKind wanted, out PrefsEntry converted)
    {
        converted = default;
        switch (wanted)
        {
            case PrefsKind.Int:
                if (!(Kind == PrefsKind.Float ? PrefsConvert.TryInt(Float, out int i) : PrefsConvert.TryInt(Text!, out i))) return false;
                converted = OfInt(i);
                return true;
            case PrefsKind.Float:
                if (!(Kind == PrefsKind.Int ? PrefsConvert.TryFloat(Int, out float f) : PrefsConvert.TryFloat(Text!, out f))) return false;
                converted = OfFloat(f);
                return true;
            default:
                converted = OfString(Kind == PrefsKind.Int ? Int.ToString(CultureInfo.InvariantCulture) : PrefsConvert.FloatText(Float));
                return true;
        }
    }
}

/// <summary>Conversions between the kinds that lose nothing; anything else is refused.</summary>
internal static class PrefsConvert
{
    static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>A whole number in the int range: "3060", " -12 ", "3060.0", "3.06e3".</summary>
    public static bool TryInt(string text, out int value)
    {
        if (int.TryParse(text, NumberStyles.Integer, Invariant, out value)) return true;
        if (decimal.TryParse(text, NumberStyles.Float, Invariant, out decimal d) && d == decimal.Truncate(d)
            && d >= int.MinValue && d <= int.MaxValue)
        {
            value = (int)d;
            return true;
        }
        value = 0;
        return false;
    }

    public static bool TryInt(float f, out int value)
    {
        value = 0;
        if (!float.IsFinite(f) || f != MathF.Truncate(f) || f < -2147483648f || f >= 2147483648f) return false;
        value = (int)f;
        return true;
    }

    /// <summary>An int that a float holds exactly (every int up to 2^24, and some beyond).</summary>
    public static bool TryFloat(int i, out float value)
    {
        value = i;
        return (double)value == i;
    }

    /// <summary>A number text with no more precision than a float keeps ("0.5", "0.1", "1e-3", "NaN").</summary>
    public static bool TryFloat(string text, out float value)
    {
        value = 0f;
        string t = text.Trim();
        switch (t)
        {
            case "NaN": value = float.NaN; return true;
            case "Infinity": value = float.PositiveInfinity; return true;
            case "-Infinity": value = float.NegativeInfinity; return true;
        }
        if (!double.TryParse(t, NumberStyles.Float, Invariant, out double d) || !double.IsFinite(d)) return false;
        float f = (float)d;
        if (!float.IsFinite(f)) return false;
        // The float's own shortest text must name the same number the text did.
        if (double.Parse(f.ToString("R", Invariant), NumberStyles.Float, Invariant) != d) return false;
        value = f;
        return true;
    }

    public static string FloatText(float f)
    {
        if (float.IsNaN(f)) return "NaN";
        if (float.IsPositiveInfinity(f)) return "Infinity";
        if (float.IsNegativeInfinity(f)) return "-Infinity";
        return f.ToString("R", Invariant);
    }
}
