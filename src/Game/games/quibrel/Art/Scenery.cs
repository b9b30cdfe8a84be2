using System.Numerics;
using Engine;
using Engine.Rendering3D;

namespace Quibrel;

/// <summary>
/// The four environments: a wide ground under the board and four corner pieces of props, in the
/// scenery materials that the colour presets paint (candy garden, sunny beach, forest, night city).
/// </summary>
public static class Scenery
{
    public const int Count = 4;

    // Prop spots of a corner piece in "outward" units: (a, b) stands at (out.x × a, out.z × b), which
    // is outside the board for every spot (a ≥ 0.9, or b ≥ 0.9).
    static readonly Vector2[] Spots =
    [
        new(1.4f, -3.4f), new(2.6f, -1.3f), new(1.3f, 0.9f), new(3.0f, 2.0f),
        new(0.2f, 1.7f), new(-1.6f, 1.4f), new(-3.6f, 2.6f), new(4.2f, -4.8f),
    ];

    public static GameObject Build(int kind)
    {
        var go = new GameObject("Environment" + kind);
        var skin = go.AddComponent<EnvironmentSkin>();
        QuibrelTemplates.Solid("Ground", go.Transform, QuibrelArt.Ground, QuibrelArt.Prop("ground"),
            new Vector3(5f, -0.04f, 8f), new Vector3(140f, 1f, 140f));
        skin.leftEnvironment = Piece("Left", go.Transform, kind, new Vector2(-1f, -1f));
        skin.topEnvironment = Piece("Top", go.Transform, kind, new Vector2(-1f, 1f));
        skin.rightEnvironment = Piece("Right", go.Transform, kind, new Vector2(1f, 1f));
        skin.bottomEnvironment = Piece("Bottom", go.Transform, kind, new Vector2(1f, -1f));
        return go;
    }

    static Transform Piece(string name, Transform parent, int kind, Vector2 outward)
    {
        var piece = new GameObject(name, parent).Transform;
        // Pieces nearer the camera keep to low props, so they never hide the board's bottom rows.
        bool near = outward.Y < 0f;
        for (int i = 0; i < Spots.Length; i++)
        {
            var s = Spots[i];
            var at = new Vector3(outward.X * s.X, -0.5f, outward.Y * s.Y);
            bool low = near && (s.Y < 2.5f && s.X > -1f);
            var prop = new GameObject("Prop" + i, piece).Transform;
            prop.LocalPosition = at;
            prop.LocalRotation = Euler.ToQuaternion(0f, (i * 67 + kind * 23) % 360, 0f);
            float size = 0.8f + ((i * 37 + kind * 11) % 5) * 0.12f;
            prop.LocalScale = Vector3.One * size;
            switch (kind)
            {
                case 0: Candy(prop, i, low); break;
                case 1: Beach(prop, i, low); break;
                case 2: Forest(prop, i, low); break;
                default: City(prop, i, low); break;
            }
        }
        return piece;
    }

    static Material A => QuibrelArt.Prop("propA");
    static Material B => QuibrelArt.Prop("propB");
    static Material C => QuibrelArt.Prop("propC");
    static Material Trunk => QuibrelArt.Prop("trunk");

    static void P(Transform parent, PrimitiveType type, Material m, float x, float y, float z, float sx, float sy, float sz) =>
        QuibrelTemplates.Primitive(type.ToString(), parent, type, m, new Vector3(x, y, z), new Vector3(sx, sy, sz));

    static void Candy(Transform t, int i, bool low)
    {
        if (low || i % 3 == 2)
        {
            // Gumdrops.
            P(t, PrimitiveType.Sphere, i % 2 == 0 ? C : B, 0f, 0.2f, 0f, 0.7f, 0.5f, 0.7f);
            P(t, PrimitiveType.Sphere, A, 0.45f, 0.14f, 0.25f, 0.42f, 0.32f, 0.42f);
            return;
        }
        // A lollipop on a white stick.
        P(t, PrimitiveType.Cylinder, Trunk, 0f, 0.8f, 0f, 0.12f, 0.8f, 0.12f);
        P(t, PrimitiveType.Sphere, i % 2 == 0 ? A : B, 0f, 1.75f, 0f, 0.95f, 0.95f, 0.95f);
        P(t, PrimitiveType.Sphere, C, 0f, 1.75f, -0.3f, 0.55f, 0.55f, 0.55f);
    }

    static void Beach(Transform t, int i, bool low)
    {
        if (low || i % 3 == 1)
        {
            // Rocks and a starfish-coloured shell.
            P(t, PrimitiveType.Sphere, C, 0f, 0.15f, 0f, 0.9f, 0.45f, 0.7f);
            P(t, PrimitiveType.Sphere, B, 0.55f, 0.1f, -0.2f, 0.35f, 0.22f, 0.35f);
            return;
        }
        // A palm: a leaning trunk and a fan of leaves.
        P(t, PrimitiveType.Cylinder, Trunk, 0f, 1f, 0f, 0.18f, 1f, 0.18f);
        for (int k = 0; k < 5; k++)
        {
            float a = k * MathF.Tau / 5f;
            var leaf = QuibrelTemplates.Primitive("Leaf", t, PrimitiveType.Sphere, A,
                new Vector3(MathF.Cos(a) * 0.45f, 2f, MathF.Sin(a) * 0.45f), new Vector3(1.0f, 0.12f, 0.36f));
            leaf.Transform.LocalRotation = Euler.ToQuaternion(0f, -a * 180f / MathF.PI, -14f);
        }
        P(t, PrimitiveType.Sphere, B, 0.1f, 1.9f, 0.1f, 0.22f, 0.22f, 0.22f);
    }

    static void Forest(Transform t, int i, bool low)
    {
        if (low || i % 4 == 3)
        {
            P(t, PrimitiveType.Sphere, i % 2 == 0 ? B : A, 0f, 0.3f, 0f, 0.9f, 0.65f, 0.9f);
            P(t, PrimitiveType.Sphere, C, 0.6f, 0.12f, 0.3f, 0.45f, 0.3f, 0.4f);
            return;
        }
        // A round tree of three crowns.
        P(t, PrimitiveType.Cylinder, Trunk, 0f, 0.6f, 0f, 0.2f, 0.6f, 0.2f);
        P(t, PrimitiveType.Sphere, A, 0f, 1.5f, 0f, 1.2f, 1.1f, 1.2f);
        P(t, PrimitiveType.Sphere, B, 0.3f, 2.05f, -0.1f, 0.75f, 0.7f, 0.75f);
        P(t, PrimitiveType.Sphere, A, -0.35f, 1.9f, 0.2f, 0.6f, 0.55f, 0.6f);
    }

    static void City(Transform t, int i, bool low)
    {
        float h = low ? 0.5f : 1.2f + (i % 3) * 0.7f;
        P(t, PrimitiveType.Cube, A, 0f, h * 0.5f, 0f, 0.9f, h, 0.9f);
        // Lit windows in rows on the side that faces the board, and a glowing roof light.
        for (float y = 0.3f; y < h - 0.15f; y += 0.35f)
            P(t, PrimitiveType.Cube, C, 0f, y, -0.46f, 0.6f, 0.1f, 0.04f);
        P(t, PrimitiveType.Sphere, B, 0f, h + 0.1f, 0f, 0.22f, 0.22f, 0.22f);
    }
}
