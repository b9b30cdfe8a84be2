using System.Numerics;

namespace Engine.Rendering3D;

/// <summary>Named shader values: colours, floats, integers and vectors as four floats, and textures.</summary>
internal sealed class PropertyBag
{
    internal struct Value
    {
        public Vector4 Vector;
        public Texture? Texture;
        public bool IsTexture;
    }

    readonly Dictionary<string, Value> values = new();

    public int Count => values.Count;

    /// <summary>
    /// One name for each value the standard shaders read under several names, so that code
    /// written for either spelling reaches the same slot.
    /// </summary>
    public static string Canonical(string name) => name switch
    {
        "_Color" or "_Tint" => ShaderIds.BaseColor,
        "_MainTex" or "_BaseMap" => ShaderIds.MainTexture,
        "_MainTex_ST" or "_BaseMap_ST" => ShaderIds.MainTextureST,
        _ => name,
    };

    public void SetVector(string name, Vector4 v)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        values[Canonical(name)] = new Value { Vector = v };
    }

    public void SetTexture(string name, Texture? texture)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        values[Canonical(name)] = new Value { Texture = texture, IsTexture = true };
    }

    public bool TryGet(string canonicalName, out Value value) => values.TryGetValue(canonicalName, out value);

    /// <summary>The value a renderer draws with: its block's, else its material's.</summary>
    public static bool Resolve(PropertyBag? block, PropertyBag material, string canonicalName, out Value value) =>
        (block != null && block.TryGet(canonicalName, out value)) || material.TryGet(canonicalName, out value);

    public bool Has(string name) => values.ContainsKey(Canonical(name));

    public void Clear() => values.Clear();

    public void CopyFrom(PropertyBag other)
    {
        if (ReferenceEquals(this, other)) return;
        values.Clear();
        foreach (var pair in other.values) values[pair.Key] = pair.Value;
    }
}
