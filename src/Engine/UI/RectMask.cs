namespace Engine.UI;

/// <summary>
/// Clips the children to this object's rectangle, also when the object is rotated or scaled:
/// nothing below draws outside it, and a child part outside it takes no press.
/// </summary>
public class RectMask : Behaviour
{
    public RectTransform RectTransform => UiObjects.RectOf(GameObject);

    protected override void Awake() => UiObjects.RectOf(GameObject);

    /// <summary>True when the screen point lies inside the clipping shape.</summary>
    public bool IsVisible(System.Numerics.Vector2 screenPoint) => RectTransform.RectangleContainsScreenPoint(screenPoint);
}

/// <summary>
/// A clipping mask shaped by the graphic on the same object: its rectangle, and for a simple
/// image with a sprite, the sprite's outline too (soft edges included). The graphic itself
/// draws unless <see cref="ShowMaskGraphic"/> is off.
/// </summary>
public sealed class Mask : RectMask
{
    public bool ShowMaskGraphic { get; set; } = true;

    /// <summary>The sprite whose alpha shapes the clip, when the mask's graphic is a simple image.</summary>
    internal Image? ShapeImage =>
        UiObjects.Enabled<Image>(GameObject) is { Sprite: not null, Type: ImageType.Simple, PreserveAspect: false } image ? image : null;
}
