#version 330
// Car body: vertex alpha marks the paint (1) against fixed parts (0, drawn in their vertex colour).
in vec3 fragPosition;
in vec2 fragTexCoord;
in vec4 fragColor;
in vec3 fragNormal;
uniform sampler2D texture0;
uniform vec4 _BaseColor; // default 1 1 1 1
uniform vec4 _SwappableColor; // default 1 0.3 0.3 1
uniform vec4 _Albedo; // default 0 0 0 0
uniform float _GrayscaleIntensity; // default 0
uniform vec3 sunDirection;
uniform vec3 sunColor;
uniform vec3 ambientColor;
uniform vec3 cameraPosition;
out vec4 finalColor;
void main()
{
    vec3 tex = texture(texture0, fragTexCoord).rgb * _BaseColor.rgb;
    vec3 base = mix(fragColor.rgb, _SwappableColor.rgb, fragColor.a) * tex;
    vec3 n = normalize(fragNormal);
    float diffuse = max(dot(n, sunDirection), 0.0);
    vec3 toEye = normalize(cameraPosition - fragPosition);
    // Glossy paint: a tighter, stronger highlight than the standard one, plus a rim.
    float spec = diffuse > 0.0 ? pow(max(dot(n, normalize(sunDirection + toEye)), 0.0), 40.0) * (0.15 + 0.35 * fragColor.a) : 0.0;
    float rim = pow(1.0 - max(dot(n, toEye), 0.0), 3.0) * 0.12 * fragColor.a;
    vec3 lit = base * (ambientColor + sunColor * diffuse) + sunColor * spec + vec3(rim) + _Albedo.rgb;
    float grey = dot(lit, vec3(0.299, 0.587, 0.114));
    float g = clamp(_GrayscaleIntensity, 0.0, 1.0);
    lit = mix(lit, vec3(grey) * 0.85 + 0.08, g);
    finalColor = vec4(lit, 1.0);
}
