using System.Numerics;
using Engine;

namespace Skeltro;

/// <summary>
/// Reads a built level template into the rules' data: every part in the engine's search order,
/// its spot on the floor from where its object stands under the level's root.
/// </summary>
public static class LevelTree
{
    public static SkeltroLevel Read(GameObject root)
    {
        var level = new SkeltroLevel();
        var t = root.Transform;
        Vector2 At(Component c)
        {
            var p = t.InverseTransformPoint(c.Transform.Position);
            return new Vector2(p.X, p.Z);
        }
        foreach (var s in root.GetComponentsInChildren<FloorSlab>())
        {
            var p = At(s);
            level.slabs.Add(new() { x = p.X, z = p.Y, sx = s.sizeX, sz = s.sizeZ, radius = s.radius });
        }
        foreach (var s in root.GetComponentsInChildren<ParkingSpaceController>())
        {
            var p = At(s);
            level.spaces.Add(new() { type = s.m_parkingSpaceType, x = p.X, z = p.Y });
        }
        foreach (var c in root.GetComponentsInChildren<CarController>())
        {
            var p = At(c);
            var forward = t.InverseTransformDirection(c.Transform.TransformDirection(Vector3.UnitZ));
            // Headings are whole degrees in the files; rounding drops the quaternion's float noise.
            float heading = SkeltroLevel.Heading(MathF.Round(MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI, 3));
            level.cars.Add(new() { type = c.m_carType, graycarId = c.m_graycarId, x = p.X, z = p.Y, heading = heading });
        }
        foreach (var c in root.GetComponentsInChildren<CoinRotate>())
        {
            var p = At(c);
            level.coins.Add(new() { x = p.X, z = p.Y });
        }
        foreach (var pole in root.GetComponentsInChildren<PoleControl>())
        {
            var p = At(pole);
            level.poles.Add(new() { x = p.X, z = p.Y, group = pole.groupId, delay = pole.m_delayPlay });
        }
        foreach (var b in root.GetComponentsInChildren<MetalBoxControl>())
        {
            var p = At(b);
            level.boxes.Add(new() { x = p.X, z = p.Y });
        }
        if (root.GetComponent<GameController>()?.m_levelFixedLine is { } lines) level.lines.AddRange(lines.lines);
        foreach (var w in root.GetComponentsInChildren<LevelWitness>()) level.witness.AddRange(w.drags);
        return level;
    }
}
