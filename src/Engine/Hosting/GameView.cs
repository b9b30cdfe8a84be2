using System.Numerics;

namespace Engine.Hosting;

/// <summary>
/// The 9:16 game view letterboxed inside the window: where it sits (window pixels, y down, as
/// the window reports them) and how a window point becomes a game-view point (y up).
/// </summary>
internal readonly struct GameView
{
    public readonly int X, Y, Width, Height;

    GameView(int x, int y, int width, int height)
    {
        X = x; Y = y; Width = width; Height = height;
    }

    /// <summary>The largest 9:16 area centred in a window of the given size.</summary>
    public static GameView Fit(int windowWidth, int windowHeight)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        int width = windowWidth, height = (int)(windowWidth * 16L / 9);
        if (height > windowHeight)
        {
            height = windowHeight;
            width = (int)(windowHeight * 9L / 16);
        }
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        return new GameView((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    /// <summary>A window point (from the top-left corner) in game-view pixels from the bottom-left corner.</summary>
    public Vector2 ToView(Vector2 window) => new(window.X - X, Height - (window.Y - Y));
}
