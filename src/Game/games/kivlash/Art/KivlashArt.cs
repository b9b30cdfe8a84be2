/*
 * Builds the board's materials and meshes on first use and keeps them in static fields, so later
 * reads return the same object. Meshes come from KivlashMeshes, and the backdrop material also
 * paints its own texture through Glow. Because the instances are shared, a change made to one
 * shows wherever it is used.
 */
using Engine;
using Engine.Rendering3D;

namespace Kivlash;

/// <summary>The board's shared materials and meshes, made once per process.</summary>
static class KivlashArt
{
    public static readonly Color Backdrop = Color.FromHex("#141833");

    static Material? tile, frame, gold, ringFace, shine, backdrop;
    static Mesh? tileMesh, frameMesh, bracketMesh, ringFaceMesh, shineMesh, backdropMesh;
    /// <summary>
    /// Indexed by the enum's value, which works while the shapes number from 0 without gaps.
    /// </summary>
    static readonly Mesh?[] endpointMeshes = new Mesh?[Enum.GetValues<EndpointShape>().Length];

    public static Material Tile => tile ??= new Material(Shader.Standard, "Kivlash tile") { Color = Color.FromHex("#323c6b") };
    public static Material Frame => frame ??= new Material(Shader.Standard, "Kivlash frame") { Color = Color.FromHex("#3f4885") };
    public static Material Gold => gold ??= new Material(Shader.Standard, "Kivlash gold")
    {
        Color = Color.FromHex("#f2c14e"),
        EmissionColor = Color.FromHex("#3a2600"),
    };
    public static Material RingFace => ringFace ??= new Material(Shader.Standard, "Kivlash ring face") { Color = Color.FromHex("#20264a") };
    public static Material Shine => shine ??= new Material(Shader.Unlit, "Kivlash shine") { Color = new Color(1f, 1f, 1f, 0.8f) };

    public static Material BackdropMaterial => backdrop ??= new Material(Shader.Unlit, "Kivlash backdrop") { MainTexture = Glow() };

    /// <summary>
    /// Cells are one unit wide, so a half size of 0.455 leaves a 0.09 gap between neighbouring
    /// tiles, while the frame's 0.5 lets its pieces meet.
    /// </summary>
    public static Mesh TileMesh => tileMesh ??= KivlashMeshes.Slab(0.455f, 0.12f, -0.012f, -0.09f, "Tile");
    public static Mesh FrameMesh => frameMesh ??= KivlashMeshes.Slab(0.5f, 0.03f, 0.02f, -0.09f, "FrameTile");
    public static Mesh BracketMesh => bracketMesh ??= KivlashMeshes.CornerBracket(1.7f, 0.22f, 0.1f);
    public static Mesh RingFaceMesh => ringFaceMesh ??= KivlashMeshes.RingFace();
    public static Mesh ShineMesh => shineMesh ??= KivlashMeshes.Highlight();
    public static Mesh BackdropMesh => backdropMesh ??= KivlashMeshes.Backdrop(0.5f);

    public static Mesh EndpointMesh(EndpointShape shape) => endpointMeshes[(int)shape] ??= KivlashMeshes.Endpoint(shape);

    /// <summary>A deep blue floor that glows softly under the middle of the board.</summary>
    static Texture Glow()
    {
        const int size = 128;
        var inner = Color.FromHex("#34407a");
        var outer = Backdrop;
        var pixels = new Color[size * size];
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            float dx = (x + 0.5f) / size - 0.5f, dy = (y + 0.5f) / size - 0.5f;
            // The factor 2.4 brings d to 1 at about 0.417 of the width from the centre, short of
            // the edge, so the border is wholly the outer colour.
            float d = MathF.Min(1f, MathF.Sqrt(dx * dx + dy * dy) * 2.4f);
            // Smoothstep levels the blend at both ends, so no ring shows: d = 0.25 gives about
            // 0.16, d = 0.5 gives 0.5.
            pixels[y * size + x] = Color.Lerp(inner, outer, d * d * (3f - 2f * d));
        }
        var texture = new Texture(size, size, "Kivlash backdrop");
        texture.SetPixels(pixels);
        texture.Apply();
        return texture;
    }
}
