using System.Numerics;
using Engine;
using Engine.Rendering3D;

namespace Wembril;

/// <summary>The board's shared meshes and materials, made once per process.</summary>
static class WembrilArt
{
    public static readonly Color Backdrop = Color.FromHex("#3b2d6b");

    static Material? table, wall, wallTop, special, specialTop, tileLight, tileDark, eye, shine, burst, flash, confetti;
    static Mesh? smileMesh, ballMesh, wallMesh, wallTopMesh, specialMesh, specialTopMesh, tileMesh, barMesh;
    static readonly Mesh?[] jellyMeshes = new Mesh?[3];
    static readonly Material?[] jellyMaterials = new Material?[WembrilSkins.All.Length];

    /// <summary>The table the board stands on, seen where the camera frames lines near the board's edge.</summary>
    public static Material Table => table ??= Lit("Wembril table", "#4a3f93");
    public static Material Wall => wall ??= Lit("Wembril wall", "#7d6fc9");
    public static Material WallTop => wallTop ??= Lit("Wembril wall top", "#9a8de0");
    public static Material Special => special ??= Lit("Wembril special wall", "#e89c2f", "#3a2200");
    public static Material SpecialTop => specialTop ??= Lit("Wembril special wall top", "#ffd36b", "#402a00");
    public static Material TileLight => tileLight ??= Lit("Wembril tile light", "#fff3fb");
    public static Material TileDark => tileDark ??= Lit("Wembril tile dark", "#f5dcef");
    public static Material Eye => eye ??= Lit("Wembril eye", "#2b1d3f");
    public static Material Shine => shine ??= new Material(Shader.Unlit, "Wembril shine") { Color = new Color(1f, 1f, 1f, 0.85f) };

    /// <summary>The jelly burst's particles; the skin colour is laid on it (ColorControl).</summary>
    public static Material Burst => burst ??= new Material(Shader.Unlit, "Wembril burst") { Color = Color.White, RenderQueue = RenderQueue.Transparent };
    /// <summary>The wall flash's bar and sparks; the skin colour is laid on it.</summary>
    public static Material Flash => flash ??= new Material(Shader.Unlit, "Wembril flash") { Color = Color.White };
    public static Material Confetti => confetti ??= new Material(Shader.Unlit, "Wembril confetti") { Color = Color.White, RenderQueue = RenderQueue.Transparent };

    /// <summary>A smile: an arc turned towards −x, which is down the screen.</summary>
    public static Mesh SmileMesh => smileMesh ??= MeshShapes.RingSector(0.06f, 0.085f, 0.03f, 215f, 110f, 10);
    /// <summary>A ball of radius 0.5 for the eyes, glints and shine. They are only a few pixels
    /// across, so 16 × 8 steps look as round as the primitive sphere at an eighth of its triangles.</summary>
    public static Mesh BallMesh => ballMesh ??= BuildBall(16, 8);

    public static Mesh WallMesh => wallMesh ??= MeshShapes.RoundedSlab(new Vector3(0.98f, 0.4f, 0.98f), 0.22f);
    public static Mesh WallTopMesh => wallTopMesh ??= MeshShapes.RoundedSlab(new Vector3(0.8f, 0.06f, 0.8f), 0.2f);
    public static Mesh SpecialMesh => specialMesh ??= MeshShapes.RoundedSlab(new Vector3(0.94f, 0.46f, 0.94f), 0.3f);
    public static Mesh SpecialTopMesh => specialTopMesh ??= MeshShapes.RoundedSlab(new Vector3(0.42f, 0.06f, 0.42f), 0.12f);
    public static Mesh TileMesh => tileMesh ??= MeshShapes.RoundedSlab(new Vector3(0.98f, 0.1f, 0.98f), 0.12f);
    public static Mesh BarMesh => barMesh ??= MeshShapes.RoundedSlab(new Vector3(0.92f, 0.08f, 0.14f), 0.12f);

    /// <summary>A jelly's body: a rounded block, round or square by its skin.</summary>
    public static Mesh JellyMesh(JellyShape shape) => jellyMeshes[(int)shape] ??= shape switch
    {
        JellyShape.Round => MeshShapes.RoundedSlab(new Vector3(0.86f, 0.5f, 0.86f), 0.84f, 0f, 4),
        JellyShape.Square => MeshShapes.RoundedSlab(new Vector3(0.84f, 0.52f, 0.84f), 0.26f),
        _ => MeshShapes.RoundedSlab(new Vector3(0.86f, 0.48f, 0.86f), 0.55f, 0f, 4),
    };

    public static Material JellyMaterial(int skin) => jellyMaterials[skin] ??= new Material(Shader.Standard, "Wembril jelly " + WembrilSkins.All[skin].EnglishName)
    {
        Color = WembrilSkins.All[skin].BodyColor,
        // Jellies glow a little from inside, so they stay bright against the walls.
        EmissionColor = WembrilSkins.All[skin].BodyColor * 0.22f,
    };

    public static void DressTile(GameObject tile, bool light)
    {
        var renderer = tile.GetComponent<MeshRenderer>();
        if (renderer != null) renderer.SharedMaterial = light ? TileLight : TileDark;
    }

    static Mesh BuildBall(int segments, int rings)
    {
        var b = new MeshBuilder();
        for (int ring = 0; ring <= rings; ring++)
        {
            float theta = MathF.PI * ring / rings;
            for (int s = 0; s <= segments; s++)
            {
                float phi = MathF.Tau * s / segments;
                var n = new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi));
                b.Add(n * 0.5f, n, new Vector2(1f - s / (float)segments, 1f - ring / (float)rings));
            }
        }
        for (int ring = 0; ring < rings; ring++)
        {
            int top = ring * (segments + 1), bottom = top + segments + 1;
            for (int s = 0; s < segments; s++) b.Quad(top + s, top + s + 1, bottom + s + 1, bottom + s);
        }
        return b.Build("Wembril ball");
    }

    static Material Lit(string name, string color, string? emission = null) => new(Shader.Standard, name)
    {
        Color = Color.FromHex(color),
        EmissionColor = emission != null ? Color.FromHex(emission) : Color.Black,
    };
}
