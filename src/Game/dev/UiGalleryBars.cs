/*
 * Animates four filled images from the scene clock on each frame, the bars by sine waves and the
 * ring by a repeating ramp. The two texts then follow the amounts just given to Horizontal and
 * Ring, so they must be updated after the images. A field left null only skips the work that needs
 * it.
 */
using Engine;
using Engine.UI;

/// <summary>Keeps the gallery's bars and ring filling and emptying, with their percentages.</summary>
public sealed class UiGalleryBars : Behaviour
{
    public Image? Horizontal, Reverse, Vertical, Ring;
    public Text? RingText, Percent;

    protected override void Update()
    {
        float t = Time.TimeSinceSceneLoad;
        float wave = 0.5f + 0.5f * MathF.Sin(t * 0.9f);
        // wave runs from 0 to 1, so this bar moves between 0.15 and 1, while Reverse moves between
        // 1 and 0.2.
        if (Horizontal != null) Horizontal.FillAmount = 0.15f + 0.85f * wave;
        if (Reverse != null) Reverse.FillAmount = 1f - 0.8f * wave;
        if (Vertical != null) Vertical.FillAmount = 0.2f + 0.8f * (0.5f + 0.5f * MathF.Sin(t * 1.3f + 1f));
        // The remainder makes the ring fill in 4 seconds and then drop to empty.
        if (Ring != null) Ring.FillAmount = (t * 0.25f) % 1f;
        // Texts are set only when their number changes, so the frame allocates nothing.
        if (Percent != null && Horizontal != null) SetPercent(Percent, Horizontal.FillAmount, ref shownPercent);
        if (RingText != null && Ring != null) SetPercent(RingText, Ring.FillAmount, ref shownRing);
    }

    /// <summary>
    /// No percentage is −1, so the first update writes both texts.
    /// </summary>
    int shownPercent = -1, shownRing = -1;

    static readonly string[] PercentTexts = MakePercentTexts();

    static string[] MakePercentTexts()
    {
        var texts = new string[101];
        for (int i = 0; i <= 100; i++) texts[i] = $"{i}%";
        return texts;
    }

    static void SetPercent(Text text, float amount, ref int shown)
    {
        int p = (int)MathF.Round(amount * 100f);
        if (p == shown) return;
        shown = p;
        text.Content = PercentTexts[Math.Clamp(p, 0, 100)];
    }
}
