using System.Numerics;
using Raylib_cs;
using RlShader = Raylib_cs.Shader;

namespace Engine.Rendering3D;

/// <summary>
/// A compiled <see cref="Shader"/> with its uniform locations. A program that does not compile
/// is logged once and the standard shader draws in its place.
/// </summary>
internal sealed unsafe class GpuShader
{
    /// <summary>Texture units Raylib binds for a material: unit 0 is the main texture.</summary>
    public const int MaxTextureSlots = 12;

    public readonly Shader Source;
    public readonly RlShader Program;
    public readonly int[] PropertyLocations;
    /// <summary>Texture unit of each property (0 for non-textures and for the main texture).</summary>
    public readonly int[] TextureSlots;
    public readonly int SunDirection, SunColor, AmbientColor, CameraPosition;
    public int SceneStamp = -1;

    GpuShader(Shader source, RlShader program)
    {
        Source = source;
        Program = program;
        var props = source.Properties;
        PropertyLocations = new int[props.Count];
        TextureSlots = new int[props.Count];
        int nextSlot = 1;
        for (int i = 0; i < props.Count; i++)
        {
            PropertyLocations[i] = Raylib.GetShaderLocation(program, props[i].UniformName);
            if (props[i].Type != ShaderPropertyType.Texture || PropertyLocations[i] < 0) continue;
            int slot = props[i].Key == ShaderIds.MainTexture ? 0 : nextSlot < MaxTextureSlots ? nextSlot++ : -1;
            TextureSlots[i] = slot;
            if (slot >= 0) program.Locs[(int)ShaderLocationIndex.MapAlbedo + slot] = PropertyLocations[i];
            else Log.Warning($"shader '{source.Name}': texture '{props[i].UniformName}' exceeds {MaxTextureSlots} texture units");
        }
        SunDirection = Raylib.GetShaderLocation(program, "sunDirection");
        SunColor = Raylib.GetShaderLocation(program, "sunColor");
        AmbientColor = Raylib.GetShaderLocation(program, "ambientColor");
        CameraPosition = Raylib.GetShaderLocation(program, "cameraPosition");
    }

    public static GpuShader For(Shader shader)
    {
        if (shader.gpu != null) return shader.gpu;
        var program = Raylib.LoadShaderFromMemory(shader.VertexSource, shader.FragmentSource);
        if (program.Id == 0 || program.Id == Rlgl.GetShaderIdDefault())
        {
            if (shader == Shader.Standard) throw new InvalidOperationException("the standard shader does not compile on this GPU");
            Log.Error($"shader '{shader.Name}' does not compile; the standard shader draws in its place");
            return shader.gpu = For(Shader.Standard);
        }
        return shader.gpu = new GpuShader(shader, program);
    }

    /// <summary>
    /// The shader's program for instanced drawing, when its vertex stage is the standard one (its
    /// fragment stage is kept); null when it has its own vertex stage or the variant does not compile.
    /// </summary>
    public static GpuShader? ForInstanced(Shader shader)
    {
        if (shader.gpuInstanced != null || shader.instancedFailed) return shader.gpuInstanced;
        if (shader.VertexSource != BuiltinShaders.StandardVertex || For(shader).Source != shader)
        {
            shader.instancedFailed = true;
            return null;
        }
        var program = Raylib.LoadShaderFromMemory(BuiltinShaders.InstancedVertex, shader.FragmentSource);
        int attribute = program.Id == 0 ? -1 : Raylib.GetShaderLocationAttrib(program, "instanceTransform");
        if (program.Id == 0 || program.Id == Rlgl.GetShaderIdDefault() || attribute < 0)
        {
            Log.Warning($"shader '{shader.Name}' has no instanced form here; its renderers are drawn one by one");
            shader.instancedFailed = true;
            return null;
        }
        // Raylib hands the per-instance matrices to the attribute at the model-matrix location.
        program.Locs[(int)ShaderLocationIndex.MatrixModel] = attribute;
        return shader.gpuInstanced = new GpuShader(shader, program);
    }

    /// <summary>Sets the sun, ambient and camera uniforms once per camera pass.</summary>
    public void SetScene(int stamp, Vector3 sunDirection, Color sunColor, Color ambient, Vector3 cameraPosition)
    {
        if (SceneStamp == stamp) return;
        SceneStamp = stamp;
        SetVec3(SunDirection, sunDirection);
        SetVec3(SunColor, new Vector3(sunColor.R, sunColor.G, sunColor.B));
        SetVec3(AmbientColor, new Vector3(ambient.R, ambient.G, ambient.B));
        SetVec3(CameraPosition, cameraPosition);
    }

    public void SetProperty(int index, Vector4 value)
    {
        int loc = PropertyLocations[index];
        if (loc < 0) return;
        switch (Source.Properties[index].Type)
        {
            case ShaderPropertyType.Float: Raylib.SetShaderValue(Program, loc, value.X, ShaderUniformDataType.Float); break;
            case ShaderPropertyType.Int: Raylib.SetShaderValue(Program, loc, (int)MathF.Round(value.X), ShaderUniformDataType.Int); break;
            case ShaderPropertyType.Vector2: Raylib.SetShaderValue(Program, loc, new Vector2(value.X, value.Y), ShaderUniformDataType.Vec2); break;
            case ShaderPropertyType.Vector3: Raylib.SetShaderValue(Program, loc, new Vector3(value.X, value.Y, value.Z), ShaderUniformDataType.Vec3); break;
            case ShaderPropertyType.Vector4: Raylib.SetShaderValue(Program, loc, value, ShaderUniformDataType.Vec4); break;
        }
    }

    void SetVec3(int loc, Vector3 v)
    {
        if (loc >= 0) Raylib.SetShaderValue(Program, loc, v, ShaderUniformDataType.Vec3);
    }
}
