using System.Numerics;
using Engine;
using Engine.Rendering3D;

namespace Tesquor;

/// <summary>The board's meshes and materials, made once per process: every skin's assets, the ground cell and the backdrop.</summary>
public static class TesquorArt
{
    public static readonly Color Sky = Color.FromHex("#2b2f57");

    static SkinAssets[]? skins;
    static Mesh? groundMesh;
    static Material? groundMaterial;

    public static SkinAssets[] Skins => skins ??= BuildSkins();

    /// <summary>A ground cell: a 10 × 10 plane facing up, scaled down by the ground grid. Two
    /// triangles, not the subdivided primitive plane: the flat-lit cell looks the same and 400 of
    /// them are laid.</summary>
    public static Mesh GroundMesh => groundMesh ??= BuildGroundMesh();

    public static Material GroundMaterial => groundMaterial ??= new Material(Shader.Standard, "Tesquor ground")
    {
        Color = Color.FromHex("#f3f0ff"),
        EmissionColor = Color.FromHex("#2a2840"),
    };

    static SkinAssets[] BuildSkins()
    {
        var all = new SkinAssets[TesquorSkins.All.Length];
        for (int s = 0; s < all.Length; s++)
        {
            var look = TesquorSkins.All[s];
            var box = Color.FromHex(look.Box);
            // Boxes are low walls; piece cells stand taller, so a filled board reads as laid in.
            var boxMesh = MeshShapes.RoundedSlab(new Vector3(0.98f, 0.3f, 0.98f), 0.12f);
            var blockMesh = MeshShapes.RoundedSlab(new Vector3(0.92f, look.Height, 0.92f), look.Corner, look.TopShrink);
            var assets = new SkinAssets
            {
                isNeedDyeing = look.Dyed,
                boxColor = box,
                boxMesh = Lifted(boxMesh, 0.15f, $"Tesquor box {look.EnglishName}"),
                boxMaterial = new Material(Shader.Standard, $"Tesquor box {look.EnglishName}") { Color = box },
            };
            var lifted = Lifted(blockMesh, look.Height / 2f, $"Tesquor block {look.EnglishName}");
            for (int k = 0; k < FitRules.Pieces; k++)
            {
                var colour = Color.FromHex(look.Blocks[k]);
                assets.blockMeshes[k] = lifted;
                assets.blockMaterials[k] = new Material(Shader.Standard, $"Tesquor block {look.EnglishName} {k + 1}")
                {
                    Color = colour,
                    // A touch of the piece's own light keeps the colours bright from above.
                    EmissionColor = colour * look.Gloss,
                };
            }
            all[s] = assets;
        }
        return all;
    }

    static Mesh BuildGroundMesh()
    {
        var b = new MeshBuilder();
        int v = b.Add(new Vector3(-5f, 0f, -5f), Vector3.UnitY, new Vector2(0f, 0f));
        b.Add(new Vector3(5f, 0f, -5f), Vector3.UnitY, new Vector2(1f, 0f));
        b.Add(new Vector3(5f, 0f, 5f), Vector3.UnitY, new Vector2(1f, 1f));
        b.Add(new Vector3(-5f, 0f, 5f), Vector3.UnitY, new Vector2(0f, 1f));
        b.Quad(v + 3, v + 2, v + 1, v);
        return b.Build("Tesquor ground");
    }

    /// <summary>A freshly built mesh moved up so that it stands on its origin.</summary>
    static Mesh Lifted(Mesh mesh, float by, string name)
    {
        var vertices = mesh.Vertices;
        for (int i = 0; i < vertices.Length; i++) vertices[i].Y += by;
        mesh.SetVertices(vertices);
        mesh.Name = name;
        return mesh;
    }
}
