using System.Numerics;

namespace Engine.Rendering3D;

/// <summary>
/// Property values that override a renderer's material for that renderer alone, without a
/// material copy. A renderer takes a copy of the block in <see cref="Renderer.SetPropertyBlock"/>,
/// so one block can be filled and applied to many renderers.
/// </summary>
public sealed class MaterialPropertyBlock
{
    internal readonly PropertyBag properties = new();

    public bool IsEmpty => properties.Count == 0;

    public void SetColor(string name, Color value) => properties.SetVector(name, new Vector4(value.R, value.G, value.B, value.A));
    public void SetVector(string name, Vector4 value) => properties.SetVector(name, value);
    public void SetFloat(string name, float value) => properties.SetVector(name, new Vector4(value, 0, 0, 0));
    public void SetInt(string name, int value) => SetFloat(name, value);
    public void SetTexture(string name, Texture? value) => properties.SetTexture(name, value);

    public bool HasProperty(string name) => properties.Has(name);

    /// <summary>The value in the block, or clear when it has none.</summary>
    public Color GetColor(string name)
    {
        var v = GetVector(name);
        return new Color(v.X, v.Y, v.Z, v.W);
    }

    public Vector4 GetVector(string name) =>
        properties.TryGet(PropertyBag.Canonical(name), out var value) && !value.IsTexture ? value.Vector : Vector4.Zero;

    public float GetFloat(string name) => GetVector(name).X;
    public int GetInt(string name) => (int)MathF.Round(GetFloat(name));

    public Texture? GetTexture(string name) =>
        properties.TryGet(PropertyBag.Canonical(name), out var value) && value.IsTexture ? value.Texture : null;

    public void Clear() => properties.Clear();
}
