using System.Numerics;

namespace Tesquor;

/// <summary>
/// The camera's framing: the move from its start to the middle playable row and column, the
/// orthographic size by the number of playable columns and the screen's shape, and the tray anchor.
/// </summary>
public static class CameraFit
{
    /// <summary>The camera's pitch: steep enough to read the board as a grid, tilted enough to show the pieces' sides.</summary>
    public const float Pitch = 75f;
    /// <summary>The camera's height above the board.</summary>
    public const float Height = 30f;

    /// <summary>The camera's start: back along the screen's up axis so that its view centres on the board's corner.</summary>
    public static Vector3 Start => new(-Height / MathF.Tan(Pitch * MathF.PI / 180f), Height, 0f);

    /// <summary>The move along one axis: to the middle line for an odd count, half a cell past the upper middle one for an even count.</summary>
    public static float Offset(IReadOnlyList<int> lines, float size)
    {
        int n = lines.Count;
        if (n == 0) return 0f;
        if (n % 2 == 1) return (-lines[n / 2] - 0.5f) * size;
        return (-lines[n / 2 - 1] - 0.5f) * size - 0.5f;
    }

    /// <summary>The camera's move from its start: (rows offset, 0, columns offset).</summary>
    public static Vector3 Move(IReadOnlyList<int> rows, IReadOnlyList<int> columns) =>
        new(Offset(rows, FitRules.SizeX), 0f, Offset(columns, FitRules.SizeZ));

    /// <summary>Base 6 on screens narrower than 9:16 (width / height to 3 decimals, ties to even, below 0.562), else 4; plus the size.</summary>
    public static float OrthographicSize(int size, float width, float height)
    {
        double aspect = height > 0 ? Math.Round((double)width / height, 3, MidpointRounding.ToEven) : 1.0;
        double limit = Math.Round(0.5625, 3, MidpointRounding.ToEven);
        return (aspect < limit ? 6 : 4) + size;
    }

    /// <summary>The tray anchor: (first playable column − 1.5, last playable row + 2); the origin when nothing is playable.</summary>
    public static Vector2 Anchor(IReadOnlyList<int> rows, IReadOnlyList<int> columns) =>
        rows.Count == 0 || columns.Count == 0 ? Vector2.Zero : new Vector2(columns[0] - 1.5f, rows[^1] + 2);
}
