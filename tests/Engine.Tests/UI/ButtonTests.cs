/*
 * Checks how a button and its click event behave, mostly through a headless host. A test builds
 * its scene in the callback given to Boot, then sends clicks or raw pointer input and steps frames
 * before it reads a counter or a tint. The counters are locals captured by the listeners, so they
 * start at zero for each case. The test of listener removal and failure needs no scene and drives
 * UiEvent directly.
 */
using System.Numerics;
using Engine.UI;
using static Engine.Tests.UI.UiFixture;

namespace Engine.Tests.UI;

public class ButtonTests
{
    /// <summary>
    /// Each value but No is turned by the test's switch into one scene state that must refuse the
    /// click; No matches no case and leaves the button usable.
    /// </summary>
    public enum Blocked { No, ButtonNotInteractable, GroupNotInteractable, ButtonDisabled }

    [Theory]
    [InlineData(Blocked.No, 1)]
    [InlineData(Blocked.ButtonNotInteractable, 0)]
    [InlineData(Blocked.GroupNotInteractable, 0)]
    [InlineData(Blocked.ButtonDisabled, 0)]
    public void A_click_by_object_path_calls_the_listeners_once_when_the_button_can_be_used(Blocked blocked, int expected)
    {
        int clicks = 0;
        using var host = Boot(() =>
        {
            var canvas = Canvas();
            var panel = Rect("Panel", canvas, new Vector2(0, 300), new Vector2(800, 600));
            var button = Button("Button", panel, new Vector2(100, -50), new Vector2(300, 120));
            button.OnClick.AddListener(() => clicks++);
            switch (blocked)
            {
                case Blocked.ButtonNotInteractable: button.Interactable = false; break;
                case Blocked.GroupNotInteractable: panel.GameObject.AddComponent<CanvasGroup>().Interactable = false; break;
                case Blocked.ButtonDisabled: button.Enabled = false; break;
            }
        });
        host.Click("Canvas/Panel/Button");
        // Extra frames run before the count is read, so a click delivered late or twice would show
        // up in it.
        host.Step(3);
        Assert.Equal(expected, clicks);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Presses_and_releases_that_arrive_within_one_frame_each_make_one_click(int taps)
    {
        int clicks = 0;
        using var host = Boot(() => Button("Button", Canvas(), Vector2.Zero, new Vector2(300, 120)).OnClick.AddListener(() => clicks++));
        var at = host.ScreenPointOf("Canvas/Button");
        if (taps == 1) host.QuickTap(at);
        else
        {
            // Both taps are fed before the next Step, so four press and release edges fall into
            // one frame. Reading just the final state, which is up, would miss them.
            Input.Feed.PointerMove(at);
            for (int i = 0; i < taps; i++)
            {
                Input.Feed.PrimaryEvent(true);
                Input.Feed.PrimaryEvent(false);
            }
            host.Step();
        }
        host.Step(2 * taps + 2);
        Assert.Equal(taps, clicks);
        Assert.False(Input.PointerHeld);
    }

    [Fact]
    public void The_screen_point_of_a_path_is_the_rectangle_centre_after_layout()
    {
        using var host = Boot(() =>
        {
            var canvas = Canvas();
            var row = Rect("Row", canvas, Vector2.Zero, new Vector2(600, 100));
            var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
            layout.Spacing = 20;
            // The buttons share one position, so different screen points can come only from the
            // row's layout.
            for (int i = 0; i < 3; i++) Button($"B{i}", row, Vector2.Zero, new Vector2(100, 100));
        });
        // Placed by the row before any frame ran: 100 + 20 + 100 + 20 + 100 from the row's left edge (x 240).
        Assert.Equal(new Vector2(240 + 50, 960), host.ScreenPointOf("Canvas/Row/B0"));
        // B2 starts after two buttons and two gaps, 2 * (100 + 20) = 240, and its centre is 50
        // further on.
        Assert.Equal(new Vector2(240 + 290, 960), host.ScreenPointOf("Canvas/Row/B2"));
    }

    [Fact]
    public void A_listener_can_remove_itself_and_a_failing_listener_does_not_stop_the_others()
    {
        var e = new UiEvent();
        int a = 0, b = 0;
        Action? once = null;
        // The variable is declared beforehand because the lambda must name itself to be removed,
        // which happens while Invoke is still running.
        once = () => { a++; e.RemoveListener(once!); };
        e.AddListener(once);
        e.AddListener(() => throw new InvalidOperationException("boom"));
        e.AddListener(() => b++);
        int faults = Guard.FaultCount;
        e.Invoke();
        e.Invoke();
        Assert.Equal(1, a);
        Assert.Equal(2, b);
        Assert.Equal(faults + 2, Guard.FaultCount);
        // The count is static, so it is put back; otherwise the two deliberate faults would stay
        // in it for later readers.
        Guard.FaultCount = faults;
    }

    [Fact]
    public void The_tint_shows_pressed_and_disabled_states()
    {
        using var host = Boot(() => Button("Button", Canvas(), Vector2.Zero, new Vector2(300, 120)));
        var button = host.Get<Button>("Canvas/Button");
        var image = host.Get<Image>("Canvas/Button");
        host.Press(Screen());
        host.Step(10);
        Assert.Equal(button.Colors.Pressed, image.StateTint);
        host.Release();
        button.Interactable = false;
        host.Step(10);
        Assert.Equal(button.Colors.Disabled, image.StateTint);
    }
}
