/*
 * Assembles car models from primitives as children of the level's car object, in its local space.
 * Build sends coloured cars to CarSkins and makes bulldozers and grey cars itself, attaching their
 * parts straight to the car with no model object in between. Every piece goes through Part, which
 * Prop also opens to other classes.
 */
using System.Numerics;
using Engine;
using Engine.Rendering3D;

namespace Skeltro;

/// <summary>Car, bulldozer and grey-car models from primitives, facing +z with their wheels on the floor.</summary>
static class CarModels
{
    /// <summary>Builds the model of a <paramref name="type"/> car under the level's car object.</summary>
    public static void Build(CarType type, Transform car)
    {
        if (type.ColorIndex() < 4)
        {
            // A coloured car wears a skin's model; the classic one until a skin is applied.
            CarSkins.Build(0, type, car);
            return;
        }
        // Reached only for colour index 4 and above; this body is common to the bulldozer and the
        // grey car, which differ in what is added next.
        Part(PrimitiveType.Cube, "Body", car, SkeltroArt.Body(type), new Vector3(0, 0.22f, 0), new Vector3(0.62f, 0.26f, 1.0f));
        if (type == CarType.bulldozer)
        {
            Part(PrimitiveType.Cube, "Cab", car, SkeltroArt.Glass, new Vector3(0, 0.48f, -0.12f), new Vector3(0.44f, 0.28f, 0.42f));
            Part(PrimitiveType.Cube, "Blade", car, SkeltroArt.Metal, new Vector3(0, 0.2f, 0.6f), new Vector3(0.82f, 0.28f, 0.08f));
            Part(PrimitiveType.Cube, "TrackL", car, SkeltroArt.Tyre, new Vector3(-0.34f, 0.1f, 0), new Vector3(0.14f, 0.2f, 0.96f));
            Part(PrimitiveType.Cube, "TrackR", car, SkeltroArt.Tyre, new Vector3(0.34f, 0.1f, 0), new Vector3(0.14f, 0.2f, 0.96f));
        }
        else
        {
            Part(PrimitiveType.Cube, "Cabin", car, SkeltroArt.Glass, new Vector3(0, 0.44f, -0.08f), new Vector3(0.5f, 0.2f, 0.52f));
            Wheels(car);
        }
    }

    static void Wheels(Transform car)
    {
        for (int i = 0; i < 4; i++)
        {
            // The lowest bit of i picks the side and i < 2 the front: 0 is front left, 1 front
            // right, 2 rear left, 3 rear right.
            float x = i % 2 == 0 ? -0.31f : 0.31f, z = i < 2 ? 0.3f : -0.3f;
            var wheel = Part(PrimitiveType.Cylinder, "Wheel" + i, car, SkeltroArt.Tyre, new Vector3(x, 0.12f, z), new Vector3(0.24f, 0.06f, 0.24f));
            // A cylinder stands upright by default; a quarter turn about z lays its axle along x.
            // With a diameter of 0.24 and its centre at 0.12, the wheel just touches the floor.
            wheel.Transform.LocalRotation = Euler.ToQuaternion(0, 0, 90);
        }
    }

    static GameObject Part(PrimitiveType shape, string name, Transform parent, Material material, Vector3 position, Vector3 scale)
    {
        var go = Primitives.Create(shape, name, parent, material);
        go.Transform.LocalPosition = position;
        go.Transform.LocalScale = scale;
        return go;
    }

    public static GameObject Prop(PrimitiveType shape, string name, Transform parent, Material material, Vector3 position, Vector3 scale) =>
        Part(shape, name, parent, material, position, scale);
}
