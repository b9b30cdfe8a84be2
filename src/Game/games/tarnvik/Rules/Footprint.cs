using System.Numerics;

namespace Tarnvik;

/// <summary>An inclusive block of cells: columns from the left edge, rows from the far edge.</summary>
public readonly record struct CellRect(int MinCol, int MaxCol, int MinRow, int MaxRow)
{
    public bool Contains(int col, int row) => col >= MinCol && col <= MaxCol && row >= MinRow && row <= MaxRow;
}

/// <summary>
/// Where an object of a level stands. The level names a cell and a yaw; the object's anchor is
/// its front corner cell and the body reaches back from it. The world frame: x right, z forward
/// (towards the far edge), one unit per cell; row r covers z from depth − r − 1 to depth − r.
/// </summary>
public static class Footprint
{
    /// <summary>The yaw as quarter turns 0 … 3 (0 faces +z, 1 faces +x), or −1 for an angle that is not a right angle.</summary>
    public static int Quarter(int angle)
    {
        int a = ((angle % 360) + 360) % 360;
        return a % 90 == 0 ? a / 90 : -1;
    }

    public static bool IsRightAngle(int angle) => Quarter(angle) >= 0;

    /// <summary>True when the object lies along z (yaw a multiple of 180): it moves along z.</summary>
    public static bool AlongZ(int angle) => Quarter(angle) % 2 == 0;

    /// <summary>The cells an object of <paramref name="size"/> (x width, y length) covers.</summary>
    public static CellRect Cells(Int2 size, Int2 cell, int angle)
    {
        int w = size.x, l = size.y, px = cell.x, py = cell.y;
        return Quarter(angle) switch
        {
            1 => new CellRect(px - l + 1, px, py, py + w - 1),
            2 => new CellRect(px - w + 1, px, py - l + 1, py),
            3 => new CellRect(px, px + l - 1, py - w + 1, py),
            _ => new CellRect(px, px + w - 1, py, py + l - 1),
        };
    }

    /// <summary>From the grid anchor corner to the object's centre: the yaw applied to (width, 0, −length) / 2.</summary>
    public static Vector3 Offset(Int2 size, int angle)
    {
        var v = Rotate(new Vector3(size.x, 0f, -size.y), angle);
        return v * 0.5f;
    }

    /// <summary>A vector turned by a yaw in degrees (90 turns +z into +x).</summary>
    public static Vector3 Rotate(Vector3 v, float yawDegrees)
    {
        double a = yawDegrees * Math.PI / 180.0;
        float c = (float)Math.Cos(a), s = (float)Math.Sin(a);
        // Right angles are exact, so a placed object's anchor lands on whole cells.
        if (MathF.Abs(c) < 1e-6f) c = 0f;
        if (MathF.Abs(s) < 1e-6f) s = 0f;
        return new Vector3(v.X * c + v.Z * s, v.Y, v.Z * c - v.X * s);
    }

    /// <summary>The object's centre in the world, on the ground.</summary>
    public static Vector3 WorldCentre(Int2 size, Int2 cell, int angle, int depth)
    {
        var offset = Offset(size, angle);
        var p = new Vector3(cell.x + offset.X, offset.Y, offset.Z + (depth - cell.y));
        switch (Quarter(angle))
        {
            case 1: p.X += 1f; break;
            case 2: p.X += 1f; p.Z -= 1f; break;
            case 3: p.Z -= 1f; break;
        }
        return p;
    }

    /// <summary>The world rectangle (x and z, min and max) of a block of cells.</summary>
    public static (float MinX, float MaxX, float MinZ, float MaxZ) World(CellRect r, int depth) =>
        (r.MinCol, r.MaxCol + 1, depth - r.MaxRow - 1, depth - r.MinRow);

    /// <summary>The unit vector an object faces at this yaw.</summary>
    public static Vector3 Facing(int angle) => Quarter(angle) switch
    {
        1 => Vector3.UnitX,
        2 => -Vector3.UnitZ,
        3 => -Vector3.UnitX,
        _ => Vector3.UnitZ,
    };
}
