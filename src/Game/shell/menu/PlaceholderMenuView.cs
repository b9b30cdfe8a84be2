/*
 * Paints a full-screen gradient, a title in two languages and a loading line straight through
 * Draw2D, without building UI objects. Enabling the component adds it to the render pipeline and
 * disabling it takes it out again, so the two calls must stay paired. Render works out sizes and
 * positions from the current screen size on each call, which lets a resized window need no extra
 * handling.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;

/// <summary>Draws the placeholder menu: a gradient, the title in both languages and a loading line.</summary>
public sealed class PlaceholderMenuView : Behaviour, IRenderPass
{
    const string TitleEnglish = "Casual Games";
    const string TitleChinese = "休闲游戏合集";

    static readonly Color Top = Color.FromHex("#2E2A7A");
    static readonly Color Middle = Color.FromHex("#7B3FA0");
    static readonly Color Bottom = Color.FromHex("#F0806A");
    static readonly Color Shadow = new(0.08f, 0.04f, 0.2f, 0.35f);
    static readonly Color Subtitle = new(1f, 1f, 1f, 0.85f);
    static readonly Color Hint = new(1f, 1f, 1f, 0.7f);

    public int Order => 100;

    protected override void OnEnable() => RenderPipeline.Add(this);

    protected override void OnDisable() => RenderPipeline.Remove(this);

    public void Render()
    {
        float w = Screen.Width, h = Screen.Height;
        // The halves meet at mid-height and both use Middle there, so no seam shows. Colours are
        // passed lower edge first.
        Draw2D.RectGradient(0, h * 0.5f, w, h * 0.5f, Middle, Top);
        Draw2D.RectGradient(0, 0, w, h * 0.5f, Bottom, Middle);

        // The current language's title leads; the other one sits beneath it, smaller.
        string title = Localization.Pick(TitleEnglish, TitleChinese);
        // Swapping the arguments yields whichever title the line above did not pick.
        string other = Localization.Pick(TitleChinese, TitleEnglish);
        float titleSize = h * 0.075f;
        var titleAt = Centred(title, titleSize, FontStyle.Bold, w, h * 0.6f);
        // The shadow goes first so the title covers it. It sits 4% of the text size lower: at a
        // height of 1000 the title is 75 high and the shadow drops by 3.
        Draw2D.Text(title, titleAt + new Vector2(0, -titleSize * 0.04f), titleSize, Shadow, FontStyle.Bold);
        Draw2D.Text(title, titleAt, titleSize, Color.White, FontStyle.Bold);
        float otherSize = h * 0.038f;
        Draw2D.Text(other, Centred(other, otherSize, FontStyle.Regular, w, h * 0.53f), otherSize, Subtitle);

        string loading = Localization.Pick("Loading…", "加载中…");
        float loadingSize = h * 0.026f;
        Draw2D.Text(loading, Centred(loading, loadingSize, FontStyle.Regular, w, h * 0.1f), loadingSize, Hint);
    }

    /// <summary>Bottom-left corner that centres the text horizontally and on <paramref name="centreY"/>.</summary>
    static Vector2 Centred(string text, float size, FontStyle style, float width, float centreY)
    {
        // Size and style must match those of the later draw call, or the text lands off centre. A
        // box 400 wide on a screen 1000 wide starts at x = 300.
        var box = FontLibrary.Measure(text, size, style);
        return new Vector2((width - box.X) * 0.5f, centreY - box.Y * 0.5f);
    }
}
