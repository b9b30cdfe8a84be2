using Engine;
using Engine.UI;
using GameKit;

namespace Quibrel;

/// <summary>What the roller's canvases need beyond the kit's HUD widgets: a label without an outline and a picture button with its action.</summary>
public static class UiBuild
{
    /// <summary>The kit's label that lets taps through; a null outline draws none (ink on the pale panels, labels on plates).</summary>
    public static Text Label(RectTransform rt, string content, float size, Color color, Color? outline)
    {
        var text = GameHud.Label(rt, content, size, color, outline ?? Color.Clear);
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A button on a picture, with a click action.</summary>
    public static Button Button(RectTransform rt, string sprite, Action onClick, ImageType type = ImageType.Simple)
    {
        var image = GameHud.Picture(rt, sprite, type);
        image.RaycastTarget = true;
        var button = rt.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.OnClick.AddListener(onClick);
        return button;
    }
}
