namespace Engine.UI;

public enum UiEffect
{
    None,
    /// <summary>A bright band that sweeps across the picture now and then (medals, chests).</summary>
    Shine,
    /// <summary>The picture drawn in shades of grey (locked items).</summary>
    Grayscale,
}

/// <summary>A small effect a graphic is drawn with; one material may be shared by many graphics.</summary>
public sealed class UiMaterial
{
    public UiEffect Effect { get; set; }

    /// <summary>Colour of the shine band; its alpha is the band's strength.</summary>
    public Color ShineColor { get; set; } = new(1f, 1f, 1f, 0.75f);

    /// <summary>Width of the band as a fraction of the picture's diagonal.</summary>
    public float ShineWidth { get; set; } = 0.18f;

    /// <summary>Seconds from one sweep's start to the next.</summary>
    public float ShinePeriod { get; set; } = 2.5f;

    /// <summary>Seconds of each period the band takes to cross.</summary>
    public float ShineDuration { get; set; } = 0.9f;

    /// <summary>0 keeps the colours, 1 is fully grey.</summary>
    public float GrayscaleAmount { get; set; } = 1f;

    public UiMaterial() { }

    public UiMaterial(UiEffect effect) => Effect = effect;

    public static UiMaterial Shine() => new(UiEffect.Shine);
    public static UiMaterial Grayscale(float amount = 1f) => new(UiEffect.Grayscale) { GrayscaleAmount = amount };
}
