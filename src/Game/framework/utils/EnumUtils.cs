using Engine;

namespace Framework;

/// <summary>Enum helpers shared by every copy.</summary>
public static class EnumUtils
{
    /// <summary>The first value the enum declares.</summary>
    public static T GetDefaultEnum<T>() where T : struct, Enum
    {
        var values = Enum.GetValues<T>();
        return values.Length > 0 ? values[0] : default;
    }

    /// <summary>One of the declared values, drawn uniformly.</summary>
    public static T GetRandomEnum<T>() where T : struct, Enum
    {
        var values = Enum.GetValues<T>();
        return values.Length > 0 ? values[Rng.Range(0, values.Length)] : default;
    }
}
