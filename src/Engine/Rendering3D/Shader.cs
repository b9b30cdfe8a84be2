using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;

namespace Engine.Rendering3D;

internal enum ShaderPropertyType { Float, Int, Vector2, Vector3, Vector4, Texture }

/// <summary>A uniform named like a material property ("_Name"), read from the GLSL source.</summary>
internal sealed record ShaderProperty(string UniformName, string Key, ShaderPropertyType Type, Vector4 Default);

/// <summary>
/// A GLSL 330 program for meshes. Its material properties are the uniforms whose names start
/// with an underscore; a trailing "// default a b c d" comment gives the value a material
/// without that property shows. The engine also sets <c>sunDirection</c>, <c>sunColor</c>,
/// <c>ambientColor</c> and <c>cameraPosition</c>, and Raylib sets <c>mvp</c>, <c>matModel</c>,
/// <c>matNormal</c> and the main texture <c>texture0</c>. Textures are stored top row first
/// while mesh texture coordinates run up from the bottom, so a vertex stage of one's own
/// samples at (u, 1 − v), as the standard one does.
/// </summary>
public sealed partial class Shader
{
    public const string StandardName = "Standard";
    public const string UnlitName = "Unlit";

    static readonly Dictionary<string, Shader> loaded = new(StringComparer.Ordinal);
    static Shader? standard, unlit;

    internal GpuShader? gpu, gpuInstanced;
    internal bool instancedFailed;

    Shader(string name, string vertexSource, string fragmentSource)
    {
        Name = name;
        VertexSource = vertexSource;
        FragmentSource = fragmentSource;
        Properties = ParseProperties(vertexSource + "\n" + fragmentSource);
    }

    public string Name { get; }
    internal string VertexSource { get; }
    internal string FragmentSource { get; }
    internal IReadOnlyList<ShaderProperty> Properties { get; }

    /// <summary>Lit by the sun and the ambient light: base colour × main texture × vertex colour, plus emission.</summary>
    public static Shader Standard => standard ??= new Shader(StandardName, BuiltinShaders.StandardVertex, BuiltinShaders.StandardFragment);

    /// <summary>Base colour × main texture × vertex colour, plus emission, with no lighting.</summary>
    public static Shader Unlit => unlit ??= new Shader(UnlitName, BuiltinShaders.StandardVertex, BuiltinShaders.UnlitFragment);

    /// <summary>
    /// A built-in shader, or one from the asset folder's "shaders" folder: "&lt;name&gt;.frag" and an
    /// optional "&lt;name&gt;.vert" (the standard vertex stage otherwise). Loaded once per name.
    /// </summary>
    public static Shader Find(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (name == StandardName) return Standard;
        if (name == UnlitName) return Unlit;
        if (loaded.TryGetValue(name, out var cached)) return cached;
        if (!SafeName().IsMatch(name)) throw new ArgumentException($"shader name '{name}' may hold only letters, digits, '_', '-' and '/'");
        string fragmentPath = Resources.ResolvePath($"shaders/{name}.frag")
            ?? throw new ArgumentException($"shader '{name}' is outside the asset folder");
        if (!File.Exists(fragmentPath)) throw new FileNotFoundException($"shader '{name}' not found: {fragmentPath}", fragmentPath);
        string? vertexPath = Resources.ResolvePath($"shaders/{name}.vert");
        string vertex = vertexPath != null && File.Exists(vertexPath) ? File.ReadAllText(vertexPath) : BuiltinShaders.StandardVertex;
        var shader = new Shader(name, vertex, File.ReadAllText(fragmentPath));
        loaded[name] = shader;
        return shader;
    }

    /// <summary>A shader from GLSL text; a null vertex stage means the standard one.</summary>
    public static Shader FromSource(string name, string? vertexSource, string fragmentSource) =>
        new(name, vertexSource ?? BuiltinShaders.StandardVertex, fragmentSource);

    /// <summary>True when the shader reads the named material property.</summary>
    public bool HasProperty(string name)
    {
        string key = PropertyBag.Canonical(name);
        foreach (var p in Properties)
            if (p.Key == key) return true;
        return false;
    }

    internal ShaderProperty? FindProperty(string key)
    {
        foreach (var p in Properties)
            if (p.Key == key) return p;
        return null;
    }

    static List<ShaderProperty> ParseProperties(string source)
    {
        var list = new List<ShaderProperty>();
        foreach (Match m in UniformLine().Matches(source))
        {
            string uniform = m.Groups["name"].Value;
            string key = PropertyBag.Canonical(uniform);
            if (list.Exists(p => p.UniformName == uniform)) continue;
            var type = m.Groups["type"].Value switch
            {
                "float" => ShaderPropertyType.Float,
                "int" => ShaderPropertyType.Int,
                "vec2" => ShaderPropertyType.Vector2,
                "vec3" => ShaderPropertyType.Vector3,
                "vec4" => ShaderPropertyType.Vector4,
                _ => ShaderPropertyType.Texture,
            };
            list.Add(new ShaderProperty(uniform, key, type, ParseDefault(m.Groups["default"].Value, key)));
        }
        return list;
    }

    static Vector4 ParseDefault(string text, string key)
    {
        var v = key switch
        {
            ShaderIds.BaseColor => Vector4.One,
            ShaderIds.MainTextureST => new Vector4(1, 1, 0, 0),
            _ => Vector4.Zero,
        };
        var parts = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        for (int i = 0; i < parts.Length && i < 4; i++)
            if (float.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out float f)) v[i] = f;
        return v;
    }

    [GeneratedRegex(@"uniform\s+(?<type>float|int|vec2|vec3|vec4|sampler2D)\s+(?<name>_\w+)\s*;[ \t]*(//[ \t]*default[ \t]+(?<default>[^\r\n]*))?")]
    private static partial Regex UniformLine();

    [GeneratedRegex(@"^[A-Za-z0-9_\-]+(/[A-Za-z0-9_\-]+)*$")]
    private static partial Regex SafeName();

    internal static void ResetLoaded() => loaded.Clear();

    public override string ToString() => $"Shader({Name})";
}
