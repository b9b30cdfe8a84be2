/*
 * Builds one of four looks for a coloured car, chosen by skin id. Build creates a model object
 * under the car, adds the parts of the chosen shape, and then gives every skin the same four
 * wheels. The colour comes from the car type through SkeltroArt, so the skin changes only the
 * shape and trim.
 */
using System.Numerics;
using Engine;
using Engine.Rendering3D;

namespace Skeltro;

/// <summary>
/// The coloured cars' skins, by skin id: the classic car, a low sports coupe, a tall van and a
/// round bubble car. Each is built in the car's own colour under a "CarModel" object.
/// </summary>
static class CarSkins
{
    public const int Count = 4;
    public const string ModelName = "CarModel";
    public const string PrefKey = "Skeltro_carSkinId";

    static Material? stripe;
    static Material Stripe => stripe ??= new Material(Shader.Standard, "Skeltro stripe") { Color = Color.FromHex("#ffffff") };

    /// <summary>
    /// Accepts 0 to 3. Build does not call this; it gives any other id the classic car.
    /// </summary>
    public static bool Has(int skinId) => skinId >= 0 && skinId < Count;

    public static GameObject Build(int skinId, CarType type, Transform car)
    {
        // Holds all the skin's parts, so removing this one object removes the whole look and
        // leaves the car. Build does not remove an earlier model, so a caller changing skins has
        // to do that itself.
        var model = new GameObject(ModelName, car);
        var body = SkeltroArt.Body(type);
        switch (skinId)
        {
            case 1: // sports coupe
                Part(PrimitiveType.Cube, "Body", model, body, new(0, 0.18f, 0), new(0.66f, 0.18f, 1.05f));
                Part(PrimitiveType.Cube, "Cabin", model, SkeltroArt.Glass, new(0, 0.33f, -0.12f), new(0.5f, 0.14f, 0.42f));
                // The body's top is at 0.18 + 0.09 = 0.27 and this strip spans 0.27 to 0.28, so it
                // lies on the bonnet and is not buried in it.
                Part(PrimitiveType.Cube, "Stripe", model, Stripe, new(0, 0.275f, 0.25f), new(0.14f, 0.01f, 0.5f));
                Part(PrimitiveType.Cube, "Spoiler", model, body, new(0, 0.36f, -0.5f), new(0.6f, 0.04f, 0.1f));
                break;
            case 2: // van
                Part(PrimitiveType.Cube, "Body", model, body, new(0, 0.34f, -0.04f), new(0.62f, 0.48f, 1.0f));
                Part(PrimitiveType.Cube, "Windshield", model, SkeltroArt.Glass, new(0, 0.44f, 0.46f), new(0.52f, 0.2f, 0.04f));
                // At 0.64 wide against the body's 0.62, the band stands out by 0.01 on each side
                // and so shows on the van's flanks.
                Part(PrimitiveType.Cube, "Stripe", model, Stripe, new(0, 0.3f, -0.04f), new(0.64f, 0.06f, 0.9f));
                break;
            case 3: // bubble car
                Part(PrimitiveType.Sphere, "Body", model, body, new(0, 0.3f, 0), new(0.64f, 0.42f, 0.96f));
                Part(PrimitiveType.Sphere, "Dome", model, SkeltroArt.Glass, new(0, 0.46f, -0.02f), new(0.44f, 0.26f, 0.5f));
                break;
            default: // classic car
                Part(PrimitiveType.Cube, "Body", model, body, new(0, 0.22f, 0), new(0.62f, 0.26f, 1.0f));
                Part(PrimitiveType.Cube, "Cabin", model, SkeltroArt.Glass, new(0, 0.44f, -0.08f), new(0.5f, 0.2f, 0.52f));
                Part(PrimitiveType.Cube, "Roof", model, body, new(0, 0.55f, -0.08f), new(0.52f, 0.04f, 0.5f));
                break;
        }
        // Placed after the switch because all skins share this wheel layout; a new body must leave
        // room for wheels at x ±0.31 and z ±0.3.
        for (int i = 0; i < 4; i++)
        {
            float x = i % 2 == 0 ? -0.31f : 0.31f, z = i < 2 ? 0.3f : -0.3f;
            var wheel = Part(PrimitiveType.Cylinder, "Wheel" + i, model, SkeltroArt.Tyre, new(x, 0.12f, z), new(0.24f, 0.06f, 0.24f));
            wheel.Transform.LocalRotation = Euler.ToQuaternion(0, 0, 90);
        }
        return model;
    }

    static GameObject Part(PrimitiveType shape, string name, GameObject parent, Material material, Vector3 position, Vector3 scale)
    {
        var go = Primitives.Create(shape, name, parent.Transform, material);
        go.Transform.LocalPosition = position;
        go.Transform.LocalScale = scale;
        return go;
    }
}
