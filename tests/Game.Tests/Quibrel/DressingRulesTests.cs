/*
 * Checks three pieces of scene dressing as pure calculations, with no scene booted; only the coin
 * pitch keeps state between calls, so its times must run forward.
 */
using System.Numerics;
using Quibrel;

namespace Game.Tests.QuibrelTests;

/// <summary>The camera fit, the scenery's scale and the coin sound's pitch, as plain arithmetic.</summary>
public class DressingRulesTests
{
    /// <summary>
    /// A unit vector looking 50 degrees downwards.
    /// </summary>
    static readonly Vector3 Forward = Vector3.Normalize(new Vector3(0f, -MathF.Sin(50f * MathF.PI / 180f), MathF.Cos(50f * MathF.PI / 180f)));
    static readonly float Hfov = CameraController.HorizontalFov(56f, 9f / 16f);

    [Theory]
    [InlineData(10, 30, 12.5f)]
    [InlineData(10, 8, 1.5f)]
    public void The_camera_distance_follows_the_columns_and_the_rows_only_move_its_point(int columns, int rows, float depthOffset)
    {
        var p = CameraController.FitPosition(new Int2(columns, rows), Forward, Hfov);
        // Both cases have ten columns and so share this distance; the row count only shifts the
        // depth.
        float d = 15f / (2f * MathF.Tan(Hfov / 2f)) * MathF.Abs(Forward.Y);
        Assert.Equal(d + 3f, p.Y, 3);
        Assert.Equal(columns * 0.5f, p.X, 3);
        Assert.Equal(depthOffset + d * Forward.Z / Forward.Y, p.Z, 3);
    }

    /// <summary>
    /// The smaller side divided by 20, never below 1: 30 by 25 gives 25 / 20 = 1.25.
    /// </summary>
    [Theory]
    [InlineData(12, 30, 1f)]
    [InlineData(40, 50, 2f)]
    [InlineData(30, 25, 1.25f)]
    public void The_scenery_grows_only_for_boards_over_twenty_cells_both_ways(int columns, int rows, float scale) =>
        Assert.Equal(scale, EnvironmentController.SideScale(new Int2(columns, rows)), 4);

    [Fact]
    public void Coins_in_quick_succession_rise_in_pitch_and_one_too_soon_is_silent()
    {
        var pitch = new CoinPitch();
        pitch.Reset(0.016f);
        Assert.True(pitch.Next(1f, out float first));
        Assert.Equal(1f, first);
        Assert.True(pitch.Next(1.1f, out float second));
        Assert.Equal(1.05f, second, 4);
        // Only 0.04 after the last coin, so it is silent and does not raise the pitch; the next
        // one plays at 1.1. A gap of 0.8 starts again from 1.
        Assert.False(pitch.Next(1.14f, out _));
        Assert.True(pitch.Next(1.2f, out float third));
        Assert.Equal(1.1f, third, 4);
        Assert.True(pitch.Next(2f, out float later));
        Assert.Equal(1f, later);
    }
}
