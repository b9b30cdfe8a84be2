/*
 * Compiles one GPU program and feeds it the clip, mask and effect settings that its fragment stage
 * applies to each pixel. Ensure has to succeed first, since it fills the shader handle and the
 * uniform locations that the setters write through. The setters change uniforms at once, whereas
 * Raylib draws batched triangles only at a flush, so triangles queued under earlier settings must
 * be flushed before new ones are set. Unload returns the object to its starting state, after which
 * Ensure compiles again.
 */
using System.Numerics;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.UI;

/// <summary>
/// The one shader every UI triangle is drawn with: texture × colour, then up to
/// <see cref="MaxClips"/> nested clipping rectangles (any rotation; edges smoothed over a pixel),
/// one of which may also take its alpha from a mask sprite, then an optional effect (shine,
/// grayscale). Clips are given as maps from target pixels to the mask's 0..1 square.
/// </summary>
internal sealed unsafe class UiShader
{
    /// <summary>
    /// Must equal the literal 4 in the fragment source, which sizes clipU and clipV and bounds the
    /// loop.
    /// </summary>
    public const int MaxClips = 4;

    /// <summary>
    /// fragTarget is the vertex position before mvp, so vertices must arrive already in the target
    /// pixels that the clip maps expect.
    /// </summary>
    const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec2 fragTarget;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragTarget = vertexPosition.xy;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Coverage is the distance to the nearest clip edge in pixels plus 0.5: on the edge it is 0.5,
    /// half a pixel inside 1, half a pixel outside 0. Nested clips multiply, so a pixel outside one
    /// of them vanishes. The shine peaks where d equals effectParams.x and fades out at distance
    /// effectParams.y: with 0.5 and 0.2, d = 0.6 gives a band of 0.5.
    /// </summary>
    const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec2 fragTarget;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform int clipCount;
        uniform vec3 clipU[4];
        uniform vec3 clipV[4];
        uniform int maskIndex;
        uniform sampler2D maskTexture;
        uniform int effect;
        uniform vec4 effectColor;
        uniform vec4 effectParams;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            vec3 p3 = vec3(fragTarget, 1.0);
            for (int i = 0; i < 4; i++)
            {
                if (i >= clipCount) break;
                vec2 p = vec2(dot(clipU[i], p3), dot(clipV[i], p3));
                vec2 w = max(fwidth(p), vec2(1e-6));
                vec2 inside = min(p, 1.0 - p) / w;
                float cover = clamp(min(inside.x, inside.y) + 0.5, 0.0, 1.0);
                if (i == maskIndex) cover *= texture(maskTexture, vec2(p.x, 1.0 - p.y)).a;
                c.a *= cover;
            }
            if (effect == 1)
            {
                float d = (fragTexCoord.x + fragTexCoord.y) * 0.5;
                float band = 1.0 - smoothstep(0.0, effectParams.y, abs(d - effectParams.x));
                c.rgb = mix(c.rgb, effectColor.rgb, clamp(band * effectColor.a, 0.0, 1.0));
            }
            else if (effect == 2)
            {
                float g = dot(c.rgb, vec3(0.299, 0.587, 0.114));
                c.rgb = mix(c.rgb, vec3(g), effectParams.x);
            }
            finalColor = c;
        }
        """;

    Shader shader;
    int locClipCount, locClipU, locClipV, locMaskIndex, locMaskTexture, locEffect, locEffectColor, locEffectParams;
    /// <summary>
    /// Remembers a failed attempt too, so the compile and its warning are not repeated on later
    /// calls.
    /// </summary>
    bool tried;

    public bool IsReady { get; private set; }
    public Shader Shader => shader;

    /// <summary>Compiles the shader once (in the graphics context); false when it could not be made.</summary>
    public bool Ensure()
    {
        if (tried) return IsReady;
        tried = true;
        shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        // Raylib hands back its default shader when compiling fails, so a nonzero id alone does
        // not prove success.
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
        {
            Log.Warning("the UI shader could not be compiled; masks and effects are not drawn");
            return false;
        }
        locClipCount = Raylib.GetShaderLocation(shader, "clipCount");
        locClipU = Raylib.GetShaderLocation(shader, "clipU");
        locClipV = Raylib.GetShaderLocation(shader, "clipV");
        locMaskIndex = Raylib.GetShaderLocation(shader, "maskIndex");
        locMaskTexture = Raylib.GetShaderLocation(shader, "maskTexture");
        locEffect = Raylib.GetShaderLocation(shader, "effect");
        locEffectColor = Raylib.GetShaderLocation(shader, "effectColor");
        locEffectParams = Raylib.GetShaderLocation(shader, "effectParams");
        IsReady = true;
        return true;
    }

    /// <summary>
    /// Each u and v is dotted with (x, y, 1): u = (1/200, 0, -0.5) takes x = 100 to 0 and x = 300
    /// to 1. Both spans need at least count entries. A maskIndex outside 0..count-1 matches no
    /// clip, so no mask is sampled.
    /// </summary>
    public void SetClips(int count, ReadOnlySpan<Vector3> u, ReadOnlySpan<Vector3> v, int maskIndex)
    {
        SetInt(locClipCount, count);
        SetInt(locMaskIndex, maskIndex);
        // The old vectors may stay, because the shader's loop stops before reading them.
        if (count == 0) return;
        fixed (Vector3* pu = u) Raylib.SetShaderValueV(shader, locClipU, pu, ShaderUniformDataType.Vec3, count);
        fixed (Vector3* pv = v) Raylib.SetShaderValueV(shader, locClipV, pv, ShaderUniformDataType.Vec3, count);
    }

    /// <summary>Binds the mask sprite's texture; needed again after every batch flush (Raylib forgets extra textures then).</summary>
    public void BindMask(UiTexture texture)
    {
        if (texture.IsWhite) return;
        // Only a wrapper around the existing texture id; nothing is created on the GPU.
        var t = new Texture2D { Id = texture.Id, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib.SetShaderValueTexture(shader, locMaskTexture, t);
    }

    public void SetEffect(int effect, Color color, Vector4 parameters)
    {
        SetInt(locEffect, effect);
        // With effect 0 neither shader branch runs, so a stale colour and parameters do no harm.
        if (effect == 0) return;
        var c = new Vector4(color.R, color.G, color.B, color.A);
        Raylib.SetShaderValue(shader, locEffectColor, &c, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(shader, locEffectParams, &parameters, ShaderUniformDataType.Vec4);
    }

    void SetInt(int loc, int value) => Raylib.SetShaderValue(shader, loc, &value, ShaderUniformDataType.Int);

    public void Unload()
    {
        // IsReady is tested before it is cleared, so a failed load, which may hold Raylib's
        // default shader, is not unloaded. Without a graphics context only the fields are reset.
        if (IsReady && RenderPipeline.HasContext) Raylib.UnloadShader(shader);
        IsReady = false;
        tried = false;
        shader = default;
    }
}
