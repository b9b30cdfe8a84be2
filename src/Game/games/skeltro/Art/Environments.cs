using System.Numerics;
using Engine;
using Engine.Rendering3D;

namespace Skeltro;

/// <summary>
/// The eight surroundings a level is set in, picked at random at the level start: a ground and
/// scenery around the board. The first four are low (the board floats above water or a valley),
/// the last four sit at the floor's level.
/// </summary>
static class Environments
{
    public const int Count = 8;

    static readonly string[] Grounds = { "#4fb6d9", "#5cc2b5", "#6fa8dc", "#7fcfa0", "#9ccc65", "#e0c48a", "#c5e1a5", "#b0bec5" };
    static readonly string[] Accents = { "#2e7d32", "#388e3c", "#f06292", "#ffb74d", "#43a047", "#8d6e63", "#66bb6a", "#78909c" };
    static readonly Material?[] grounds = new Material?[Count], accents = new Material?[Count];
    static Material? trunk, rock;

    static Material Ground(int i) => grounds[i] ??= new Material(Shader.Standard, $"Skeltro ground {i}") { Color = Color.FromHex(Grounds[i]) };
    static Material Accent(int i) => accents[i] ??= new Material(Shader.Standard, $"Skeltro scenery {i}") { Color = Color.FromHex(Accents[i]) };
    static Material Trunk => trunk ??= new Material(Shader.Standard, "Skeltro trunk") { Color = Color.FromHex("#8d5a3b") };
    static Material Rock => rock ??= new Material(Shader.Standard, "Skeltro rock") { Color = Color.FromHex("#cfd8dc") };

    /// <summary>Builds surroundings <paramref name="index"/> under <paramref name="parent"/>; 0 to 3 are lowered by 1.5.</summary>
    public static GameObject Build(int index, Transform parent)
    {
        var env = new GameObject("Environment" + index, parent);
        var ground = Primitives.Create(PrimitiveType.Plane, "Ground", env.Transform, Ground(index));
        ground.Transform.LocalPosition = new Vector3(0, -0.45f, 0);
        ground.Transform.LocalScale = new Vector3(6f, 1f, 6f);
        var random = new Random(900 + index);
        for (int k = 0; k < 18; k++)
        {
            // Scenery stays clear of the board (6 × 10 around the middle).
            float x, z;
            do
            {
                x = (float)(random.NextDouble() * 9 - 4.5);
                z = (float)(random.NextDouble() * 18 - 9);
            } while (MathF.Abs(x) < 3.4f && MathF.Abs(z) < 5.4f);
            var spot = new Vector3(x, -0.45f, z);
            if ((k + index) % 3 == 0)
            {
                var stone = Primitives.Create(PrimitiveType.Sphere, "Rock" + k, env.Transform, Rock);
                stone.Transform.LocalPosition = spot + new Vector3(0, 0.15f, 0);
                stone.Transform.LocalScale = new Vector3(0.7f, 0.4f, 0.6f);
                continue;
            }
            float size = 0.7f + (float)random.NextDouble() * 0.6f;
            var stem = Primitives.Create(PrimitiveType.Cylinder, "Trunk" + k, env.Transform, Trunk);
            stem.Transform.LocalPosition = spot + new Vector3(0, 0.35f * size, 0);
            stem.Transform.LocalScale = new Vector3(0.2f, 0.35f * size, 0.2f);
            var crown = Primitives.Create(index % 2 == 0 ? PrimitiveType.Sphere : PrimitiveType.Capsule, "Crown" + k, env.Transform, Accent(index));
            crown.Transform.LocalPosition = spot + new Vector3(0, 1.0f * size, 0);
            crown.Transform.LocalScale = new Vector3(0.9f, 0.8f, 0.9f) * size;
        }
        if (index <= 3) env.Transform.LocalPosition -= new Vector3(0, 1.5f, 0);
        return env;
    }
}
