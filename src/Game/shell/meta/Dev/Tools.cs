/// <summary>Small text helpers.</summary>
public static class Tools
{
    /// <summary>
    /// The run of digits starting at index <paramref name="no"/> of <paramref name="str"/>, as a
    /// whole number; 0 when no digit stands there. A run too long for an int gives int.MaxValue.
    /// </summary>
    public static int MaxMatchToIntSinceNo(string str, int no)
    {
        if (no < 0) return 0;
        long value = 0;
        for (int i = no; i < str.Length && str[i] >= '0' && str[i] <= '9'; i++)
        {
            value = value * 10 + (str[i] - '0');
            if (value > int.MaxValue) return int.MaxValue;
        }
        return (int)value;
    }
}
