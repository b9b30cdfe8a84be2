using System.Numerics;

namespace Plimsor;

/// <summary>
/// The screen-fit formulas of the game: the tray scale of a piece, the camera widening for a wide
/// container and the two tray layouts, in screen pixels (x from the left, y from the bottom).
/// </summary>
public static class PlimsorLayout
{
    public const float RefRatio = 0.5625f;
    public const float RefWidth = 5f;
    public const float ViewRatio = 5f;
    public const float XAngleRatio = 1.25f;
    public const float TarBottom = 0.4039691f;
    public const float RefSize = 0.3935f;
    public const float UnitSize = 0.044675f;
    public const float FirstRow = 0.28886437f;
    public const float SecondRow = 0.14332967f;
    public const float ResetFieldOfView = 55f;
    public const float ResetPitch = 10f;
    public static readonly Vector3 ResetCameraPosition = new(0, -0.5f, -15);
    /// <summary>The container floor: a piece below its y has fallen out.</summary>
    public static readonly Vector3 Bottom = new(0, -5, 1);
    /// <summary>Height of a full-size held piece above the judge line.</summary>
    public const float DropHeight = 3f;
    public const float FourElementShrink = 0.75f;
    /// <summary>How far below its piece a rotate button stands, as a fraction of the screen height.</summary>
    public const float RotButtonDrop = 0.064432986f;

    /// <summary>Scale of a piece in the tray: wider screens and wider containers get bigger tray pieces.</summary>
    public static float SmallSize(float screenWidth, float screenHeight, float mapWidth) =>
        screenWidth / screenHeight / RefRatio * (RefSize + (mapWidth - RefWidth) * UnitSize);

    /// <summary>Field of view and pitch (degrees) of the camera widened for a container.</summary>
    public static (float FieldOfView, float Pitch) WidenedCamera(float mapWidth)
    {
        int d = (int)mapWidth - (int)RefWidth;
        return (ResetFieldOfView + ViewRatio * d, ResetPitch - XAngleRatio * d);
    }

    /// <summary>Tray rows for a remaining count: three seats a row.</summary>
    public static int Rows(int count) => count <= 0 ? 0 : (count + 2) / 3;

    /// <summary>
    /// The default tray: three columns at 30 %, 50 % and 70 % of the width, rows at the two reference
    /// heights (a single row half-way between them), a short last row centred. Seats are (row, column);
    /// the walk stops at the first seat without a piece, leaving later pieces where they were.
    /// </summary>
    public static Dictionary<(int Row, int Column), Vector2> Default(IReadOnlyCollection<(int Row, int Column)> seats, int count, float width, float height)
    {
        var placed = new Dictionary<(int, int), Vector2>();
        int rows = Rows(count);
        if (rows <= 0) return placed;
        float b = (int)(width / 5f);
        float spacing = MathF.Abs(FirstRow * height - SecondRow * height);
        float y0 = FirstRow * height - (rows == 1 ? spacing / 2f : 0f);
        for (int i = 0; i < rows; i++)
        {
            bool last = i == rows - 1 && count % 3 != 0;
            float shift = !last ? 0f : seats.Contains((i, 1)) ? 0.5f * b : b;
            for (int j = 0; j < 3; j++)
            {
                if (!seats.Contains((i, j))) return placed;
                placed[(i, j)] = new Vector2(1.5f * b + j * b + shift, y0 - i * spacing);
            }
        }
        return placed;
    }

    /// <summary>
    /// The four-in-a-row tray: from four pieces on, the default layout tightened to two thirds of its
    /// column spacing, the first piece of every later row joining the row above as its fourth, at
    /// three quarters of the tray scale. Fewer than four pieces keep the default layout and scale.
    /// </summary>
    public static (Dictionary<(int Row, int Column), Vector2> Points, float ScaleFactor) FourElement(
        IReadOnlyCollection<(int Row, int Column)> seats, int count, int pieces, float width, float height)
    {
        var points = Default(seats, count, width, height);
        if (count < 4) return (points, 1f);
        float interval = points.TryGetValue((0, 2), out var p02) ? MathF.Abs(points[(0, 0)].X - p02.X) / 3f : 0f;
        float rowStep = points.TryGetValue((1, 0), out var p10) ? MathF.Abs(points[(0, 0)].Y - p10.Y) : 0f;
        int rows = Rows(count);
        for (int i = 0; i < rows; i++)
        {
            if (!points.TryGetValue((i, 0), out var base0)) break;
            if (pieces == 4) base0.Y -= rowStep / 2f;
            for (int j = 0; j < 3; j++)
            {
                if (!points.ContainsKey((i, j))) return (points, FourElementShrink);
                points[(i, j)] = i != 0 && j == 0
                    ? points[(i - 1, 2)] + new Vector2(interval, 0)
                    : base0 + new Vector2(j * interval, 0);
            }
        }
        return (points, FourElementShrink);
    }
}
