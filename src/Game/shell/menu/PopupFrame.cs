using Engine;
using Engine.UI;
using static MenuWidgets;

/// <summary>The parts every popup of the menu scene shares: a dim, the panel that scales, a title, a close button and the input blocker.</summary>
public sealed class PopupFrame
{
    public RectTransform Root = null!;
    public RectTransform Window = null!;
    public Button CloseButton = null!;
    public GameObject Unclick = null!;

    /// <summary>
    /// Builds the popup, inactive. The panel's art is a sliced picture; <paramref name="titleEn"/> and
    /// <paramref name="titleZh"/> give the ribbon's caption (none when both are empty).
    /// </summary>
    public static PopupFrame Build(RectTransform parent, string name, float width, float height, string titleEn, string titleZh,
        float y = 0f, bool closeButton = true)
    {
        var frame = new PopupFrame();
        frame.Root = FullScreen(name, parent, false);
        Dim(frame.Root);
        var window = Picture("Window", frame.Root, "meta/popup_panel", 0f, y, width, height, ImageType.Sliced);
        window.RaycastTarget = true;
        frame.Window = window.RectTransform;
        if (titleEn.Length > 0 || titleZh.Length > 0)
        {
            var ribbon = Picture("Ribbon", frame.Window, "meta/title_ribbon", 0f, height * 0.5f - 10f, 640f, 140f, ImageType.Sliced);
            Caption("Title", ribbon.RectTransform, 0f, 10f, 600f, 100f, Localization.Pick(titleEn, titleZh), 54f);
        }
        if (closeButton)
            frame.CloseButton = Button("Close", frame.Window, width * 0.5f - 36f, height * 0.5f - 36f, 104f, 104f, "meta/btn_close");
        frame.Unclick = Blocker("Unclick", frame.Root);
        return frame;
    }
}
