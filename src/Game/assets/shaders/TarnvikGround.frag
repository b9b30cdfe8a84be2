#version 330
// Car-park ground: asphalt with the bays' painted lines; _BlendCoef 1 clears the lines away.
in vec3 fragPosition;
in vec2 fragTexCoord;
in vec4 fragColor;
in vec3 fragNormal;
uniform sampler2D texture0;
uniform vec4 _BaseColor; // default 0.36 0.39 0.45 1
uniform vec4 _AltColor; // default 0.33 0.36 0.41 1
uniform vec4 _LineColor; // default 0.95 0.95 0.95 1
uniform vec4 _Tiling; // default 1 1 0 0
uniform float _BlendCoef; // default 0
uniform vec3 sunDirection;
uniform vec3 sunColor;
uniform vec3 ambientColor;
out vec4 finalColor;
float line(float v, float width)
{
    float d = abs(fract(v + 0.5) - 0.5);
    return 1.0 - smoothstep(width * 0.5, width * 0.5 + 0.02, d);
}
void main()
{
    vec2 p = fragPosition.xz;
    // Blocks of three columns, tiled across the lot, alternate slightly in tone.
    float blocks = max(_Tiling.x, 1.0);
    float block = mod(floor(p.x / 3.0), 2.0);
    vec3 ground = mix(_BaseColor.rgb, _AltColor.rgb, block * step(1.5, blocks));
    // Grain, so the asphalt does not read as flat plastic.
    float grain = fract(sin(dot(floor(p * 14.0), vec2(12.9898, 78.233))) * 43758.5453);
    ground *= 0.96 + 0.06 * grain;
    // Bay lines on every cell edge across, dashed lines along, and a bay mark in each cell.
    float across = line(p.x, 0.06);
    float along = line(p.y, 0.05) * step(0.5, fract(p.x * 2.0 + 0.25));
    vec2 c = fract(p) - 0.5;
    float mark = (1.0 - smoothstep(0.09, 0.11, length(c))) * (smoothstep(0.05, 0.07, length(c)));
    float paint = max(max(across, along * 0.7), mark * 0.35);
    vec3 patterned = mix(ground, _LineColor.rgb, paint * 0.9);
    vec3 base = mix(patterned, ground, clamp(_BlendCoef, 0.0, 1.0)) * texture(texture0, fragTexCoord).rgb * fragColor.rgb;
    vec3 n = normalize(fragNormal);
    float diffuse = max(dot(n, sunDirection), 0.0);
    finalColor = vec4(base * (ambientColor + sunColor * diffuse), 1.0);
}
