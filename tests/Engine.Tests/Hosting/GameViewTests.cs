using System.Numerics;
using Engine.Hosting;

namespace Engine.Tests.Hosting;

public class GameViewTests
{
    [Theory]
    //          window        view rect (x, y, w, h)
    [InlineData(540, 960, 0, 0, 540, 960)]     // exactly 9:16
    [InlineData(800, 960, 130, 0, 540, 960)]   // too wide: bars left and right
    [InlineData(540, 1200, 0, 120, 540, 960)]  // too tall: bars above and below
    [InlineData(1000, 1000, 219, 0, 562, 1000)]
    [InlineData(0, 0, 0, 0, 1, 1)]             // minimised window: still a usable size
    public void The_view_is_the_largest_centred_9_by_16_area(int windowW, int windowH, int x, int y, int w, int h)
    {
        var view = GameView.Fit(windowW, windowH);
        Assert.Equal((x, y, w, h), (view.X, view.Y, view.Width, view.Height));
    }

    [Theory]
    [InlineData(130, 0, 0, 960)]       // top-left corner of the view
    [InlineData(670, 960, 540, 0)]     // bottom-right corner
    [InlineData(400, 480, 270, 480)]   // centre
    [InlineData(10, 100, -120, 860)]   // in the left bar: outside the view, not clamped
    public void A_window_point_becomes_view_pixels_from_the_bottom_left(float wx, float wy, float vx, float vy)
    {
        var view = GameView.Fit(800, 960);
        Assert.Equal(new Vector2(vx, vy), view.ToView(new Vector2(wx, wy)));
    }
}
