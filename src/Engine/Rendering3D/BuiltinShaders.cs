/*
 * Pairs either of two vertex stages with either of two fragment stages, which must agree on the
 * names and types of the frag* variables, since GLSL links stages by name. The vertex stages put
 * positions and normals in world space and work out texture coordinates; the fragment stages
 * multiply texture, _BaseColor and vertex colour, then add emission. GLSL ignores the "default"
 * comments and starts uniforms at zero, so an unset _BaseColor gives black with zero alpha.
 */
namespace Engine.Rendering3D;

/// <summary>GLSL 330 sources of the built-in mesh shaders (positions and lights in Raylib's space).</summary>
internal static class BuiltinShaders
{
    /// <summary>
    /// Tiling and offset apply before the vertical flip, so the offset counts in mesh v: with
    /// _MainTexture_ST = (2, 2, 0.5, 0), the coordinate (0.25, 0.1) becomes (1, 0.2), then (1,
    /// 0.8). The normal is passed with w = 0 so that translation in matNormal cannot shift it.
    /// </summary>
    public const string StandardVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 _MainTexture_ST; // default 1 1 0 0
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord * _MainTexture_ST.xy + _MainTexture_ST.zw;
            // Mesh v runs up from the bottom; textures are stored top row first.
            fragTexCoord.y = 1.0 - fragTexCoord.y;
            fragColor = vertexColor;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// The standard vertex stage for instanced drawing: each instance brings its model matrix as
    /// the attribute <c>instanceTransform</c>, and <c>mvp</c> holds only the view and projection.
    /// </summary>
    public const string InstancedVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform vec4 _MainTexture_ST; // default 1 1 0 0
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            fragTexCoord = vertexTexCoord * _MainTexture_ST.xy + _MainTexture_ST.zw;
            fragTexCoord.y = 1.0 - fragTexCoord.y;
            fragColor = vertexColor;
            fragNormal = normalize(transpose(inverse(mat3(instanceTransform))) * vertexNormal);
            gl_Position = mvp * world;
        }
        """;

    /// <summary>
    /// The normal is normalized again because interpolation across a triangle shortens it.
    /// sunDirection must be unit length and point towards the sun, as it is used unscaled. A
    /// surface facing both sun and eye gets diffuse 1 and highlight 0.18; one turned from the sun
    /// gets ambient and emission only. The highlight skips the base colour, so even black surfaces
    /// show it.
    /// </summary>
    public const string StandardFragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 _BaseColor; // default 1 1 1 1
        uniform vec4 _EmissionColor; // default 0 0 0 0
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientColor;
        uniform vec3 cameraPosition;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * _BaseColor * fragColor;
            vec3 n = normalize(fragNormal);
            float diffuse = max(dot(n, sunDirection), 0.0);
            // A soft highlight, so that curved surfaces read as round.
            vec3 toEye = normalize(cameraPosition - fragPosition);
            float highlight = diffuse > 0.0 ? pow(max(dot(n, normalize(sunDirection + toEye)), 0.0), 24.0) * 0.18 : 0.0;
            vec3 lit = base.rgb * (ambientColor + sunColor * diffuse) + sunColor * highlight;
            finalColor = vec4(lit + _EmissionColor.rgb, base.a);
        }
        """;

    /// <summary>
    /// Leaves fragPosition and fragNormal unread, which linking allows. Emission adds to colour but
    /// not alpha: texel 0.5 × base 0.5 + emission 0.25 gives 0.5.
    /// </summary>
    public const string UnlitFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 _BaseColor; // default 1 1 1 1
        uniform vec4 _EmissionColor; // default 0 0 0 0
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * _BaseColor * fragColor;
            finalColor = vec4(base.rgb + _EmissionColor.rgb, base.a);
        }
        """;
}
