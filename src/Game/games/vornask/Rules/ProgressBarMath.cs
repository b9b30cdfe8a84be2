namespace Vornask;

/// <summary>
/// The arithmetic of the segmented bar: each colour's segment width, when its percentage shows,
/// the text's font size and figures during the animation, and which colour leads.
/// </summary>
public static class ProgressBarMath
{
    /// <summary>A segment must be wider than this (canvas units) to carry its percentage.</summary>
    public const float TextThreshold = 120f;

    static float Clamp01(float t) => float.IsNaN(t) ? 0f : Math.Clamp(t, 0f, 1f);

    /// <summary>
    /// Segment i's own width and the cumulative width its image is given, for i below both the
    /// number of shares and <paramref name="colorsAmount"/>; returns how many were written.
    /// </summary>
    public static int Widths(float barWidth, ReadOnlySpan<float> shares, int colorsAmount, Span<float> widths, Span<float> cumulative)
    {
        float sum = 0f;
        int i = 0;
        for (; i < shares.Length && i < colorsAmount && i < widths.Length && i < cumulative.Length; i++)
        {
            widths[i] = barWidth * shares[i];
            sum += widths[i];
            cumulative[i] = sum;
        }
        return i;
    }

    public static bool ShowsText(float segmentWidth) => segmentWidth > TextThreshold;

    /// <summary>The font a shown text grows to: from the smallest at the threshold to the largest at a full bar.</summary>
    public static float FontSize(float segmentWidth, float barWidth, float minFontSize, float maxFontSize)
    {
        float span = barWidth - TextThreshold;
        float t = span <= 0f ? 1f : Clamp01((segmentWidth - TextThreshold) / span);
        return minFontSize + (maxFontSize - minFontSize) * t;
    }

    /// <summary>The whole percentage shown at animation time t (0 … 1) between two shares; halves go to the even neighbour.</summary>
    public static int Percent(float prevShare, float nextShare, float t) =>
        (int)MathF.Round((prevShare + Clamp01(t) * (nextShare - prevShare)) * 100f, MidpointRounding.ToEven);

    /// <summary>The whole font size at animation time t (0 … 1); halves go to the even neighbour.</summary>
    public static int FontAt(float initialSize, float targetSize, float t) =>
        (int)MathF.Round(initialSize + Clamp01(t) * (targetSize - initialSize), MidpointRounding.ToEven);

    /// <summary>The index of the largest share; among equal shares the last one.</summary>
    public static int BestIndex(ReadOnlySpan<float> shares)
    {
        float best = -1f;
        int bestIndex = 0;
        for (int i = 0; i < shares.Length; i++)
            if (shares[i] >= best)
            {
                best = shares[i];
                bestIndex = i;
            }
        return bestIndex;
    }
}
