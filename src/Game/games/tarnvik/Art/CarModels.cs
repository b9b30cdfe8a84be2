using System.Numerics;
using Engine;
using Engine.Rendering3D;

namespace Tarnvik;

/// <summary>
/// The car bodies, one mesh per car kind and car skin, built once: a painted lower body and cabin
/// (the car shader paints them in the car's body colour), glass, wheels, lights and each skin's
/// own touches (racing stripes, a taxi sign, a light bar, glowing sills). A body faces +z and is
/// as long as its kind's cells, a little narrower than a cell.
/// </summary>
public static class CarModels
{
    static readonly Dictionary<(int kind, int skin), Mesh> meshes = new();
    static Material? material;

    /// <summary>The car shader's shared material; each car sets its own colours in a property block.</summary>
    public static Material Material => material ??= new Material(TarnvikArt.CarShader, "Tarnvik car");

    public static Mesh Body(int kind, int skin)
    {
        skin = TarnvikSkins.ClampCar(skin);
        if (!meshes.TryGetValue((kind, skin), out var mesh))
        {
            mesh = Build(kind, TarnvikSkins.Cars[skin]);
            meshes[(kind, skin)] = mesh;
        }
        return mesh;
    }

    /// <summary>The bodies of a kind for every skin, in skin order.</summary>
    public static Mesh[] Bodies(int kind)
    {
        var all = new Mesh[TarnvikSkins.Cars.Length];
        for (int i = 0; i < all.Length; i++) all[i] = Body(kind, i);
        return all;
    }

    static Mesh Build(int kind, TarnvikSkins.CarSkin skin)
    {
        bool van = kind == 1;
        float length = LevelKinds.Cars[kind].Size.y - 0.14f;
        float half = length / 2f;
        var trim = MeshCombiner.Fixed(skin.Trim);
        var glass = MeshCombiner.Fixed(skin.Glass);
        var tyre = MeshCombiner.Fixed("#1c1d22");
        var hub = MeshCombiner.Fixed("#c9ced8");
        var head = MeshCombiner.Fixed("#fff6c8");
        var tail = MeshCombiner.Fixed("#ff3030");
        var white = MeshCombiner.Fixed("#ffffff");
        var paint = MeshCombiner.Paint();
        var c = new MeshCombiner();

        // Lower body and bumpers.
        c.Slab(new Vector3(0f, 0.27f, 0f), new Vector3(0.8f, 0.28f, length), 0.22f, paint);
        c.Slab(new Vector3(0f, 0.17f, half - 0.02f), new Vector3(0.78f, 0.1f, 0.1f), 0.06f, trim);
        c.Slab(new Vector3(0f, 0.17f, -half + 0.02f), new Vector3(0.78f, 0.1f, 0.1f), 0.06f, trim);

        // Cabin: glass band, then the painted roof; a van's cabin runs almost its whole length.
        float cabinLength = van ? length * 0.78f : length * 0.5f;
        float cabinZ = van ? -length * 0.06f : -length * 0.06f;
        float cabinHeight = van ? 0.34f : 0.22f;
        c.Slab(new Vector3(0f, 0.41f + cabinHeight / 2f, cabinZ), new Vector3(0.7f, cabinHeight, cabinLength), 0.16f, glass, topShrink: -0.02f);
        c.Slab(new Vector3(0f, 0.41f + cabinHeight + 0.035f, cabinZ), new Vector3(0.66f, 0.07f, cabinLength - 0.06f), 0.14f, paint);
        // Pillars between the windows.
        c.Box(new Vector3(0.352f, 0.41f + cabinHeight / 2f, cabinZ), new Vector3(0.02f, cabinHeight, 0.06f), paint);
        c.Box(new Vector3(-0.352f, 0.41f + cabinHeight / 2f, cabinZ), new Vector3(0.02f, cabinHeight, 0.06f), paint);

        // Wheels.
        float wz = half - 0.32f;
        foreach (float x in new[] { -0.4f, 0.4f })
            foreach (float z in van ? new[] { wz, 0f, -wz } : new[] { wz, -wz })
            {
                c.Wheel(new Vector3(x, 0.14f, z), 0.14f, 0.12f, tyre);
                c.Wheel(new Vector3(x * 1.04f, 0.14f, z), 0.07f, 0.12f, hub);
            }

        // Lights.
        foreach (float x in new[] { -0.27f, 0.27f })
        {
            c.Box(new Vector3(x, 0.3f, half - 0.01f), new Vector3(0.16f, 0.07f, 0.04f), head);
            c.Box(new Vector3(x, 0.3f, -half + 0.01f), new Vector3(0.14f, 0.06f, 0.04f), tail);
        }

        float roofY = 0.41f + cabinHeight + 0.075f;
        switch (skin.Name)
        {
            case "Racer":
                // Twin stripes over bonnet, roof and boot.
                foreach (float x in new[] { -0.09f, 0.09f })
                {
                    c.Box(new Vector3(x, 0.412f, half * 0.55f), new Vector3(0.07f, 0.01f, half * 0.85f), white);
                    c.Box(new Vector3(x, roofY, cabinZ), new Vector3(0.07f, 0.01f, cabinLength - 0.1f), white);
                }
                c.Box(new Vector3(0f, 0.5f, -half + 0.12f), new Vector3(0.72f, 0.04f, 0.14f), trim); // spoiler
                c.Box(new Vector3(0.3f, 0.46f, -half + 0.12f), new Vector3(0.04f, 0.1f, 0.06f), trim);
                c.Box(new Vector3(-0.3f, 0.46f, -half + 0.12f), new Vector3(0.04f, 0.1f, 0.06f), trim);
                break;
            case "Taxi":
                c.Box(new Vector3(0f, roofY + 0.05f, cabinZ), new Vector3(0.3f, 0.1f, 0.16f), MeshCombiner.Fixed("#fff3b0"));
                c.Box(new Vector3(0f, roofY + 0.05f, cabinZ), new Vector3(0.31f, 0.03f, 0.17f), trim);
                // Chequered band along both sides.
                for (int i = 0; i < 6; i++)
                {
                    float z = -half * 0.7f + i * half * 0.28f;
                    var col = i % 2 == 0 ? trim : white;
                    c.Box(new Vector3(0.405f, 0.3f, z), new Vector3(0.01f, 0.06f, half * 0.28f), col);
                    c.Box(new Vector3(-0.405f, 0.3f, z), new Vector3(0.01f, 0.06f, half * 0.28f), col);
                }
                break;
            case "Police":
                c.Box(new Vector3(-0.1f, roofY + 0.04f, cabinZ), new Vector3(0.18f, 0.07f, 0.12f), MeshCombiner.Fixed("#2f6bff"));
                c.Box(new Vector3(0.1f, roofY + 0.04f, cabinZ), new Vector3(0.18f, 0.07f, 0.12f), MeshCombiner.Fixed("#ff2d3d"));
                c.Box(new Vector3(0.405f, 0.3f, 0f), new Vector3(0.01f, 0.08f, length * 0.6f), trim);
                c.Box(new Vector3(-0.405f, 0.3f, 0f), new Vector3(0.01f, 0.08f, length * 0.6f), trim);
                break;
            case "Neon":
                var glow = MeshCombiner.Fixed(skin.Glass);
                c.Box(new Vector3(0.405f, 0.19f, 0f), new Vector3(0.02f, 0.03f, length * 0.8f), glow);
                c.Box(new Vector3(-0.405f, 0.19f, 0f), new Vector3(0.02f, 0.03f, length * 0.8f), glow);
                c.Box(new Vector3(0f, 0.19f, half + 0.03f), new Vector3(0.6f, 0.03f, 0.02f), glow);
                break;
            case "Candy":
                c.Sphere(new Vector3(0f, roofY + 0.05f, cabinZ), new Vector3(0.16f, 0.12f, 0.16f), MeshCombiner.Fixed("#ffffff"));
                c.Sphere(new Vector3(0f, roofY + 0.12f, cabinZ), new Vector3(0.08f, 0.08f, 0.08f), MeshCombiner.Fixed("#ff5fa2"));
                break;
            default:
                // The city car: side mirrors and a roof rail.
                c.Box(new Vector3(0.42f, 0.46f, cabinZ + cabinLength / 2f), new Vector3(0.06f, 0.05f, 0.08f), paint);
                c.Box(new Vector3(-0.42f, 0.46f, cabinZ + cabinLength / 2f), new Vector3(0.06f, 0.05f, 0.08f), paint);
                break;
        }
        if (van)
        {
            // A van's side door line and rear door handle.
            c.Box(new Vector3(0.401f, 0.42f, -0.1f), new Vector3(0.01f, 0.3f, 0.02f), trim);
            c.Box(new Vector3(-0.401f, 0.42f, -0.1f), new Vector3(0.01f, 0.3f, 0.02f), trim);
        }
        return c.Build($"Tarnvik car {kind} {skin.Name}");
    }
}
