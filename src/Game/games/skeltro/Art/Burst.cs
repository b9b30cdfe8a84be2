/*
 * Animates small primitive pieces for one second by hand, without physics bodies. A static factory
 * builds the object, fills the parallel arrays of pieces and velocities, and schedules its
 * destruction; Update then moves or scales the pieces by their age. The grow flag picks between
 * the swelling puff, which stays put, and the thrown bits, which fall under gravity.
 */
using System.Numerics;
using Engine;
using Engine.Rendering3D;

namespace Skeltro;

/// <summary>A short effect that animates its pieces outwards and upwards, then removes itself after one second.</summary>
sealed class Burst : Behaviour
{
    public const float Life = 1f;
    /// <summary>
    /// Empty until a factory fills them, so Update has nothing to do on a bare component. Both
    /// arrays must have the same length, as Update uses one index for the two.
    /// </summary>
    Transform[] pieces = Array.Empty<Transform>();
    Vector3[] velocity = Array.Empty<Vector3>();
    float age;
    bool grow;

    static Material? bubble;
    static Material Bubble => bubble ??= new Material(Shader.Unlit, "Skeltro bubble") { Color = new Color(1f, 1f, 1f, 0.75f), RenderQueue = RenderQueue.Transparent };

    /// <summary>The crash bubble: a white puff that swells and fades over the two cars.</summary>
    public static GameObject BubbleAt(Transform parent, Vector3 position)
    {
        var go = new GameObject("bubble", parent);
        go.Transform.LocalPosition = position;
        var puff = Primitives.Create(PrimitiveType.Sphere, "Puff", go.Transform, Bubble);
        puff.Transform.LocalScale = new Vector3(0.4f);
        var burst = go.AddComponent<Burst>();
        burst.pieces = new[] { puff.Transform };
        burst.velocity = new[] { Vector3.Zero };
        burst.grow = true;
        Destroy(go, Life);
        return go;
    }

    /// <summary>The goal effect over a space: bits of the car's colour fly up and out.</summary>
    public static GameObject GoalAt(Transform parent, Vector3 position, Material material)
    {
        var go = new GameObject("goal", parent);
        go.Transform.LocalPosition = position;
        const int n = 10;
        var burst = go.AddComponent<Burst>();
        burst.pieces = new Transform[n];
        burst.velocity = new Vector3[n];
        for (int i = 0; i < n; i++)
        {
            // Spreads the ten bits evenly, 36 degrees apart. Upward speeds cycle through 4, 5 and
            // 6, and bits 0, 3, 6 and 9 are coin-coloured.
            float a = i * MathF.Tau / n;
            var bit = Primitives.Create(i % 2 == 0 ? PrimitiveType.Cube : PrimitiveType.Sphere, "Bit" + i, go.Transform, i % 3 == 0 ? SkeltroArt.Coin : material);
            bit.Transform.LocalScale = new Vector3(0.16f);
            burst.pieces[i] = bit.Transform;
            burst.velocity[i] = new Vector3(MathF.Sin(a) * 2.2f, 4f + (i % 3), MathF.Cos(a) * 2.2f);
        }
        Destroy(go, Life);
        return go;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        age += dt;
        for (int i = 0; i < pieces.Length; i++)
        {
            if (grow)
            {
                // Swells from 0.4 to 2.0 in the first third of a second while the next line
                // shrinks it by age: about 1.33 at 0.33 s, 1.0 at 0.5 s. It vanishes by size
                // alone, as the material's alpha stays at 0.75.
                float s = 0.4f + 1.6f * MathF.Min(1f, age * 3f);
                pieces[i].LocalScale = new Vector3(s * MathF.Max(0.05f, 1f - age));
                continue;
            }
            velocity[i] += new Vector3(0, -9.81f * dt, 0);
            pieces[i].LocalPosition += velocity[i] * dt;
            pieces[i].LocalScale = new Vector3(0.16f * MathF.Max(0.05f, 1f - age));
        }
    }
}
