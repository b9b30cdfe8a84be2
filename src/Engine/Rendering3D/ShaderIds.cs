namespace Engine.Rendering3D;

/// <summary>Property names the standard shaders read.</summary>
public static class ShaderIds
{
    /// <summary>The base colour; "_Color" and "_Tint" name the same value.</summary>
    public const string BaseColor = "_BaseColor";
    public const string EmissionColor = "_EmissionColor";
    /// <summary>The main texture; "_MainTex" names the same value.</summary>
    public const string MainTexture = "_MainTexture";
    /// <summary>Main texture tiling (x, y) and offset (z, w).</summary>
    public const string MainTextureST = "_MainTexture_ST";
}
