using Engine;
using Engine.UI;

namespace Mossfen;

/// <summary>A raw image filled with a vertical gradient: nine texels from the start colour at the bottom to the end colour at the top.</summary>
public sealed class GradientBackground : Behaviour
{
    public const int Steps = 9;

    public RawImage? backgroundImage;
    public Color startColor = Color.White;
    public Color endColor = Color.White;
    public bool initOnAwake;
    public Texture? backgroundTexture;

    readonly Color[] pixels = new Color[Steps];

    protected override void Awake()
    {
        backgroundTexture = new Texture(1, Steps, "Mossfen gradient") { WrapMode = TextureWrapMode.Clamp, Bilinear = true };
        if (initOnAwake) SetColor(startColor, endColor);
    }

    public void SetColor(Color color1, Color color2)
    {
        if (backgroundTexture == null) return;
        for (int i = 0; i < Steps; i++) pixels[i] = i == Steps - 1 ? color2 : Color.Lerp(color1, color2, i / (float)(Steps - 1));
        backgroundTexture.SetPixels(pixels);
        backgroundTexture.Apply();
        if (backgroundImage != null) backgroundImage.Texture = backgroundTexture;
    }
}
