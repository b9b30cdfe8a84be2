using System.Numerics;

namespace Tarnvik;

/// <summary>
/// The lot's contacts, as boxes on the ground: a moving car touches the parked and moving cars
/// and the closed obstacles it overlaps, and reaches a road when it pokes out past the lot's edge
/// in its direction of travel. Boxes are a hair smaller than their cells, so neighbours side by
/// side never touch.
/// </summary>
public static class CarContacts
{
    const float Skin = 0.02f;
    /// <summary>How far past the edge a car's nose must be before it counts as on the road.</summary>
    const float RoadDepth = 0.1f;

    public readonly record struct Box(float MinX, float MaxX, float MinZ, float MaxZ)
    {
        public bool Overlaps(Box o) => MinX < o.MaxX && o.MinX < MaxX && MinZ < o.MaxZ && o.MinZ < MaxZ;
    }

    public static Box Of(MovableController car)
    {
        var p = car.Position;
        var size = car.Kind.Size;
        // A car on its way out turns: its box follows the way it now points, to the nearest quarter.
        bool alongZ = car.IsFinishing ? MathF.Abs(car.Transform.Forward.Z) >= MathF.Abs(car.Transform.Forward.X) : Footprint.AlongZ(car.Data.angle);
        float hx = (alongZ ? size.x : size.y) / 2f - Skin, hz = (alongZ ? size.y : size.x) / 2f - Skin;
        return new Box(p.X - hx, p.X + hx, p.Z - hz, p.Z + hz);
    }

    public static Box Of(ObstacleController obstacle, int depth)
    {
        var r = Footprint.Cells(obstacle.Kind.Size, obstacle.Data.position, obstacle.Data.angle);
        var (x0, x1, z0, z1) = Footprint.World(r, depth);
        return new Box(x0 + Skin, x1 - Skin, z0 + Skin, z1 - Skin);
    }

    /// <summary>Reports each solid the moving car overlaps to it, one contact each.</summary>
    public static void Touch(MovableController car)
    {
        var box = Of(car);
        var cars = LevelObjectsSpawner.movables;
        for (int i = 0; i < cars.Count; i++)
        {
            var other = cars[i];
            if (other == car || !other.GameObject.ActiveSelf) continue;
            if (box.Overlaps(Of(other))) car.OnContact(other, null);
        }
        int depth = LevelController.CurrentLevel?.size.y ?? 0;
        var obstacles = LevelObjectsSpawner.obstacles;
        for (int i = 0; i < obstacles.Count; i++)
        {
            var o = obstacles[i];
            if (!o.GameObject.ActiveSelf || !o.Blocks) continue;
            if (box.Overlaps(Of(o, depth))) car.OnContact(null, o);
        }
    }

    /// <summary>Any car stands in the box (a gate waits for it before it closes).</summary>
    public static bool AnyCarIn(Box box)
    {
        var cars = LevelObjectsSpawner.movables;
        for (int i = 0; i < cars.Count; i++)
            if (cars[i].GameObject.ActiveSelf && box.Overlaps(Of(cars[i]))) return true;
        return false;
    }

    /// <summary>The side (0 left, 1 top, 2 right, 3 bottom) whose road the car's nose has reached.</summary>
    public static bool LeavesLot(MovableController car, out int side)
    {
        side = -1;
        var level = LevelController.CurrentLevel;
        if (level == null) return false;
        var box = Of(car);
        var d = car.movementDirection;
        if (d.Z > 0.5f && box.MaxZ > level.size.y + RoadDepth) side = 1;
        else if (d.Z < -0.5f && box.MinZ < -RoadDepth) side = 3;
        else if (d.X > 0.5f && box.MaxX > level.size.x + RoadDepth) side = 2;
        else if (d.X < -0.5f && box.MinX < -RoadDepth) side = 0;
        return side >= 0;
    }
}
