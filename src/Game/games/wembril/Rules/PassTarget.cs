namespace Wembril;

/// <summary>The level's target on the number of jellies.</summary>
public static class PassTarget
{
    /// <summary>Condition 1: at most; 2: exactly; any other value: at least.</summary>
    public static bool IsMet(int condition, int passNum, int count) => condition switch
    {
        1 => count <= passNum,
        2 => count == passNum,
        _ => count >= passNum,
    };

    /// <summary>"≤", "=" or "≥" and the number, as the target label shows it.</summary>
    public static string Label(int condition, int passNum) => condition switch
    {
        1 => "≤" + passNum,
        2 => "=" + passNum,
        _ => "≥" + passNum,
    };
}
