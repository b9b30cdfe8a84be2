using System.Numerics;

namespace Engine.Rendering3D;

/// <summary>
/// A shader with its named property values. A material shared by several renderers recolours
/// all of them; a renderer's own copy (<see cref="Renderer.Material"/>) or a property block
/// changes one.
/// </summary>
public sealed class Material
{
    static int lastId;

    internal readonly PropertyBag properties = new();

    /// <summary>Tells materials apart cheaply, to group renderers that can be drawn together.</summary>
    internal readonly int Id = Interlocked.Increment(ref lastId);
    Shader shader;

    public Material(Shader? shader = null, string name = "Material")
    {
        this.shader = shader ?? Shader.Standard;
        Name = name;
    }

    /// <summary>A copy of <paramref name="source"/>: same shader, queue and values.</summary>
    public Material(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        shader = source.shader;
        Name = source.Name;
        RenderQueue = source.RenderQueue;
        properties.CopyFrom(source.properties);
    }

    public string Name { get; set; }

    public Shader Shader
    {
        get => shader;
        set => shader = value ?? Shader.Standard;
    }

    /// <summary>Draw order; <see cref="Rendering3D.RenderQueue.Transparent"/> and above blend and are sorted back to front.</summary>
    public int RenderQueue { get; set; } = Rendering3D.RenderQueue.Geometry;

    public bool IsTransparent => Rendering3D.RenderQueue.IsTransparent(RenderQueue);

    public Color Color
    {
        get => GetColor(ShaderIds.BaseColor);
        set => SetColor(ShaderIds.BaseColor, value);
    }

    public Color EmissionColor
    {
        get => GetColor(ShaderIds.EmissionColor);
        set => SetColor(ShaderIds.EmissionColor, value);
    }

    public Texture? MainTexture
    {
        get => GetTexture(ShaderIds.MainTexture);
        set => SetTexture(ShaderIds.MainTexture, value);
    }

    /// <summary>How many times the main texture repeats across the surface.</summary>
    public Vector2 MainTextureScale
    {
        get { var st = GetVector(ShaderIds.MainTextureST); return new Vector2(st.X, st.Y); }
        set { var st = GetVector(ShaderIds.MainTextureST); SetVector(ShaderIds.MainTextureST, new Vector4(value, st.Z, st.W)); }
    }

    public Vector2 MainTextureOffset
    {
        get { var st = GetVector(ShaderIds.MainTextureST); return new Vector2(st.Z, st.W); }
        set { var st = GetVector(ShaderIds.MainTextureST); SetVector(ShaderIds.MainTextureST, new Vector4(st.X, st.Y, value.X, value.Y)); }
    }

    // ---- named properties ---------------------------------------------------------------------

    public void SetColor(string name, Color value) => properties.SetVector(name, new Vector4(value.R, value.G, value.B, value.A));
    public void SetVector(string name, Vector4 value) => properties.SetVector(name, value);
    public void SetFloat(string name, float value) => properties.SetVector(name, new Vector4(value, 0, 0, 0));
    public void SetInt(string name, int value) => SetFloat(name, value);
    public void SetTexture(string name, Texture? value) => properties.SetTexture(name, value);

    public void SetTextureScale(string name, Vector2 scale)
    {
        if (PropertyBag.Canonical(name) == ShaderIds.MainTexture) MainTextureScale = scale;
        else SetVector(name + "_ST", new Vector4(scale, GetTextureOffset(name).X, GetTextureOffset(name).Y));
    }

    public void SetTextureOffset(string name, Vector2 offset)
    {
        if (PropertyBag.Canonical(name) == ShaderIds.MainTexture) MainTextureOffset = offset;
        else SetVector(name + "_ST", new Vector4(GetTextureScale(name), offset.X, offset.Y));
    }

    public Vector2 GetTextureScale(string name) { var st = GetVector(StName(name)); return new Vector2(st.X, st.Y); }
    public Vector2 GetTextureOffset(string name) { var st = GetVector(StName(name)); return new Vector2(st.Z, st.W); }

    /// <summary>The value set on this material, else the shader's default, else white for the base colour and clear otherwise.</summary>
    public Color GetColor(string name)
    {
        var v = GetVector(name);
        return new Color(v.X, v.Y, v.Z, v.W);
    }

    public Vector4 GetVector(string name)
    {
        string key = PropertyBag.Canonical(name);
        if (properties.TryGet(key, out var value) && !value.IsTexture) return value.Vector;
        return DefaultOf(key);
    }

    public float GetFloat(string name) => GetVector(name).X;
    public int GetInt(string name) => (int)MathF.Round(GetFloat(name));

    public Texture? GetTexture(string name) =>
        properties.TryGet(PropertyBag.Canonical(name), out var value) && value.IsTexture ? value.Texture : null;

    /// <summary>True when this material holds a value for the name or its shader reads it.</summary>
    public bool HasProperty(string name) => properties.Has(name) || shader.HasProperty(name);

    /// <summary>Takes every property value of <paramref name="other"/> (not its shader or queue).</summary>
    public void CopyPropertiesFrom(Material other) => properties.CopyFrom(other.properties);

    internal Vector4 DefaultOf(string key) => shader.FindProperty(key)?.Default ?? key switch
    {
        ShaderIds.BaseColor => Vector4.One,
        ShaderIds.MainTextureST => new Vector4(1, 1, 0, 0),
        _ => Vector4.Zero,
    };

    static string StName(string name) =>
        PropertyBag.Canonical(name) == ShaderIds.MainTexture ? ShaderIds.MainTextureST : name + "_ST";

    public override string ToString() => $"Material({Name}, {shader.Name})";
}
