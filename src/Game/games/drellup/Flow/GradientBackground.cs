/*
 * Awake creates a one pixel wide texture, and SetColor repaints it with a blend of two colours and
 * puts it on the background's material. SetColor does nothing until Awake has made the texture.
 */
using Engine;
using Engine.Rendering3D;

namespace Drellup;

/// <summary>
/// The background: a 1 × 9 texture from one colour to the other, shown on a far quad that
/// fills the camera's view.
/// </summary>
public sealed class GradientBackground : Behaviour
{
    public const int Steps = 9;

    public MeshRenderer? backgroundImage;
    public Color startColor = Color.White;
    public Color endColor = Color.White;
    public bool initOnAwake;
    public Texture? backgroundTexture;

    readonly Color[] pixels = new Color[Steps];

    protected override void Awake()
    {
        // A white tint leaves the gradient's own colours unchanged.
        if (backgroundImage != null) backgroundImage.Material.Color = Color.White;
        backgroundTexture = new Texture(1, Steps, "Drellup gradient") { WrapMode = TextureWrapMode.Clamp, Bilinear = true };
        if (initOnAwake) SetColor(startColor, endColor);
    }

    public void SetColor(Color color1, Color color2)
    {
        if (backgroundTexture == null) return;
        // Dividing by Steps - 1 makes both ends exact: k = 0 gives color1, k = 4 the halfway blend
        // and k = 8 color2.
        for (int k = 0; k < Steps; k++) pixels[k] = Color.Lerp(color1, color2, k / (float)(Steps - 1));
        backgroundTexture.SetPixels(pixels);
        backgroundTexture.Apply();
        if (backgroundImage != null) backgroundImage.Material.MainTexture = backgroundTexture;
    }
}
