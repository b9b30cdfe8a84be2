/*
 * Drives a vertical ScrollRect with drags, wheel input and direct position changes, and checks
 * where its content ends up. BootList builds the same 400 × 400 view for each test with inertia
 * off, and the content height sets the travel: height minus 400. The content's anchored Y runs
 * from 0 at the top to that travel at the bottom, while the normalized position runs the other
 * way, from 1 to 0.
 */
using System.Numerics;
using Engine.UI;
using static Engine.Tests.UI.UiFixture;

namespace Engine.Tests.UI;

public class ScrollRectTests
{
    /// <summary>A 400 × 400 view at the screen centre holding content of the given height hung from its top.</summary>
    static Engine.Hosting.HeadlessHost BootList(float contentHeight, List<Vector2>? changes = null) => Boot(() =>
    {
        var view = Rect("View", Canvas(), Vector2.Zero, new Vector2(400, 400));
        view.GameObject.AddComponent<RectMask>();
        view.GameObject.AddComponent<Image>();
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        // With inertia off the content stops where the pointer does, so tests can expect exact
        // distances. The flick test turns it back on.
        scroll.Inertia = false;
        var content = Rect("Content", view, Vector2.Zero, new Vector2(0, contentHeight));
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        // Set again once anchors and pivot are final, so that zero means the content's top edge
        // lies on the view's top edge.
        content.AnchoredPosition = Vector2.Zero;
        scroll.Content = content;
        // The listener is added last, so nothing raised by the setup above reaches the list.
        if (changes != null) scroll.OnValueChanged.AddListener(changes.Add);
    });

    static RectTransform Content(Engine.Hosting.HeadlessHost host) => (RectTransform)host.Find("Canvas/View/Content").Transform;

    [Fact]
    public void Dragging_scrolls_the_content_and_stops_at_either_end()
    {
        using var host = BootList(1000);
        var scroll = host.Get<ScrollRect>("Canvas/View");
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);

        host.Drag(Screen(0, -100), Screen(0, 100), frames: 5);
        // The pointer rises 200 and the content follows one to one. Of the 600 units of travel,
        // 400 remain, so the normalized position is about 0.667.
        Assert.Equal(200f, Content(host).AnchoredPosition.Y, 2);
        Assert.Equal(1f - 200f / 600f, scroll.VerticalNormalizedPosition, 3);

        // Both ends of a drag must stay within the view's half height of 200, so one drag cannot
        // cover the whole travel. Two of 370 on top of the earlier 200 ask for 940 and must be
        // held at 600.
        host.Drag(Screen(0, -180), Screen(0, 190), frames: 5);
        host.Drag(Screen(0, -180), Screen(0, 190), frames: 5);
        Assert.Equal(600f, Content(host).AnchoredPosition.Y, 2);     // the bottom end meets the view's bottom
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);

        host.Drag(Screen(0, 190), Screen(0, -190), frames: 5);
        host.Drag(Screen(0, 190), Screen(0, -190), frames: 5);
        Assert.Equal(0f, Content(host).AnchoredPosition.Y, 2);
        Assert.Equal(0f, Content(host).AnchoredPosition.X, 2);       // a vertical view never moves sideways
    }

    [Fact]
    public void The_wheel_and_the_normalized_position_are_clamped_too()
    {
        var changes = new List<Vector2>();
        using var host = BootList(1000, changes);
        var scroll = host.Get<ScrollRect>("Canvas/View");
        // The pointer has to be over the view before the wheel turns, for the view to receive the
        // scroll.
        host.MoveTo(Screen());
        Input.Feed.Scroll(new Vector2(0, -100));
        host.Step();
        Assert.Equal(600f, Content(host).AnchoredPosition.Y, 2);

        scroll.VerticalNormalizedPosition = 0.5f;
        Assert.Equal(300f, Content(host).AnchoredPosition.Y, 2);
        // 3 is clamped to 1, the top, which is a content offset of 0.
        scroll.VerticalNormalizedPosition = 3f;
        Assert.Equal(0f, Content(host).AnchoredPosition.Y, 2);
        host.Step();
        Assert.Equal(new Vector2(0, 1), changes[^1]);
        // The wheel's arrival at the bottom must have been reported as well, with a normalized Y
        // of 0.
        Assert.Contains(changes, c => MathF.Abs(c.Y) < 1e-3f);
    }

    [Fact]
    public void Content_that_grows_or_shrinks_is_kept_inside()
    {
        using var host = BootList(1000);
        var scroll = host.Get<ScrollRect>("Canvas/View");
        scroll.VerticalNormalizedPosition = 0f;
        host.Step();
        Content(host).SizeDelta = new Vector2(0, 500);
        host.Step();
        // At 500 high the content has only 100 units of travel, so the old offset of 600 is pulled
        // back to 100 on the next frame.
        Assert.Equal(100f, Content(host).AnchoredPosition.Y, 2);

        // Shorter than the view, it stays at its start and does not move.
        Content(host).SizeDelta = new Vector2(0, 300);
        host.Step();
        host.Drag(Screen(0, -100), Screen(0, 100), frames: 5);
        Assert.Equal(0f, Content(host).AnchoredPosition.Y, 2);
    }

    [Fact]
    public void A_drag_that_starts_on_a_button_in_the_list_scrolls_without_clicking_it()
    {
        int clicks = 0;
        using var host = BootList(1000);
        var content = Content(host);
        // The content's centre lies 300 below the view's centre, so the item's centre is at -50
        // and in sight. After the 150 drag it is at +100, still inside the mask, and the click at
        // the end can reach it.
        Button("Item", content, new Vector2(0, 250), new Vector2(300, 100)).OnClick.AddListener(() => clicks++);
        host.Step();
        var itemPoint = host.ScreenPointOf("Canvas/View/Content/Item");
        host.Drag(itemPoint, itemPoint + new Vector2(0, 150), frames: 5);
        Assert.Equal(0, clicks);
        Assert.Equal(150f, content.AnchoredPosition.Y, 2);
        host.Click("Canvas/View/Content/Item");
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_flick_coasts_and_slows_down()
    {
        // Height 5000 leaves 4600 units of travel, far more than the 300 dragged, so the content
        // has room to coast.
        using var host = BootList(5000);
        var scroll = host.Get<ScrollRect>("Canvas/View");
        scroll.Inertia = true;
        host.Drag(Screen(0, -150), Screen(0, 150), frames: 3);
        float released = Content(host).AnchoredPosition.Y;
        host.Step(10);
        float later = Content(host).AnchoredPosition.Y;
        Assert.True(later > released + 50, $"coasted from {released} to {later}");
        host.Step(300);
        // The speed must reach exactly zero, not merely become small.
        Assert.Equal(Vector2.Zero, scroll.Velocity);
    }
}
