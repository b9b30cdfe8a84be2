/*
 * Checks which object receives a press when several overlap. The scenes vary one rule at a time:
 * sibling order, canvas sort order, canvas groups, an input blocker, rotation, mask clipping,
 * bubbling to a parent and the change from press to drag. Results are read from click counters or
 * from PointerProbe.Journal, a static list of "name:event" entries in the order they happened.
 * Because that list outlives a test, each test that reads it clears it before it builds its scene.
 */
using System.Numerics;
using Engine.UI;
using static Engine.Tests.UI.UiFixture;

namespace Engine.Tests.UI;

public class HitTestTests
{
    /// <summary>A 400 × 400 button at the screen centre, and what else the case puts over it.</summary>
    static Engine.Hosting.HeadlessHost BootWithButton(Action<RectTransform> cover, out Func<int> clicks)
    {
        // The listener counts in a local because a lambda cannot capture an out parameter; the
        // caller reads the live count through the returned function.
        int count = 0;
        var host = Boot(() =>
        {
            var canvas = Canvas();
            var button = Button("Button", canvas, Vector2.Zero, new Vector2(400, 400));
            button.OnClick.AddListener(() => count++);
            // The cover is added after the button, which makes it a later sibling and so puts it
            // on top.
            cover(canvas);
        });
        clicks = () => count;
        return host;
    }

    [Fact]
    public void A_popup_later_in_sibling_order_takes_the_press()
    {
        PointerProbe.Journal.Clear();
        using var host = BootWithButton(canvas =>
        {
            var popup = Rect("Popup", canvas, Vector2.Zero, new Vector2(600, 600));
            popup.GameObject.AddComponent<Image>();
            popup.GameObject.AddComponent<PointerProbe>();
        }, out var clicks);
        host.Tap(Screen());
        Assert.Equal(0, clicks());
        // The whole sequence goes to the popup: the release and the click follow the object that
        // took the press.
        Assert.Equal(new[] { "Popup:down", "Popup:up", "Popup:click" }, PointerProbe.Journal);
    }

    [Fact]
    public void A_canvas_with_a_higher_sort_order_takes_the_press_even_when_made_first()
    {
        PointerProbe.Journal.Clear();
        int clicks = 0;
        using var host = Boot(() =>
        {
            // The popup's canvas is made first, so creation order alone would favour the button's
            // canvas; the higher sort order has to win against it.
            var top = Canvas("Top", sortOrder: 10);
            var popup = Rect("Popup", top, Vector2.Zero, new Vector2(600, 600));
            popup.GameObject.AddComponent<Image>();
            popup.GameObject.AddComponent<PointerProbe>();
            var bottom = Canvas("Bottom", sortOrder: 0);
            Button("Button", bottom, Vector2.Zero, new Vector2(400, 400)).OnClick.AddListener(() => clicks++);
        });
        host.Tap(Screen());
        Assert.Equal(0, clicks);
        Assert.Contains("Popup:click", PointerProbe.Journal);

        // Lowered below the other canvas, the popup lets the button take the next press.
        host.Get<Canvas>("Top").SortOrder = -1;
        host.Tap(Screen());
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_canvas_group_that_does_not_block_raycasts_lets_presses_through()
    {
        using var host = BootWithButton(canvas =>
        {
            var popup = Rect("Popup", canvas, Vector2.Zero, new Vector2(600, 600));
            popup.GameObject.AddComponent<Image>();
            // Inner lies under the pointer as well and could take the press itself, so the test
            // also shows that the group's setting reaches the popup's children.
            Button("Inner", popup, Vector2.Zero, new Vector2(300, 300));
            popup.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        }, out var clicks);
        host.Tap(Screen());
        Assert.Equal(1, clicks());
    }

    [Fact]
    public void An_input_blocker_stops_every_press_below_it()
    {
        using var host = BootWithButton(canvas =>
        {
            // The rectangle is only 10 × 10, yet the presses below land far outside it and are
            // still stopped, so the blocker's reach does not depend on its size.
            var layer = Rect("Blocker", canvas, Vector2.Zero, new Vector2(10, 10));
            layer.GameObject.AddComponent<InputBlocker>();
        }, out var clicks);
        // The first two points lie on the button. The third is outside it, where the pointer
        // counts as over UI just because of the blocker.
        foreach (var p in new[] { Screen(), Screen(150, 150), Screen(-500, -900) })
        {
            host.Tap(p);
            Assert.True(UiEvents.IsPointerOverUi);
        }
        Assert.Equal(0, clicks());
        // Taken away, it lets the button work again.
        host.Find("Canvas/Blocker").SetActive(false);
        host.Tap(Screen());
        Assert.Equal(1, clicks());
    }

    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(130f, 130f, true)]      // along the turned long side
    [InlineData(-130f, -130f, true)]
    [InlineData(180f, 0f, false)]       // inside the unturned rectangle, outside the turned one
    [InlineData(0f, 100f, false)]
    [InlineData(100f, -100f, false)]
    public void A_rotated_button_takes_presses_inside_its_turned_rectangle_only(float dx, float dy, bool hit)
    {
        int clicks = 0;
        using var host = Boot(() =>
        {
            var canvas = Canvas();
            var button = Button("Button", canvas, Vector2.Zero, new Vector2(400, 100));
            // Turned by 45 degrees, the button reaches 200 along its diagonal and 50 across it.
            // The point (130, 130) is about 184 along and 0 across, a hit; (180, 0) is about 127
            // along and 127 across, a miss.
            button.Transform.LocalEulerAngles = new Vector3(0, 0, 45);
            button.OnClick.AddListener(() => clicks++);
        });
        host.Tap(Screen(dx, dy));
        Assert.Equal(hit ? 1 : 0, clicks);
        // A miss finds no other graphic, and the canvas itself does not count as UI under the
        // pointer.
        Assert.Equal(hit, UiEvents.IsPointerOverUi);
    }

    [Fact]
    public void A_child_clipped_away_by_a_mask_takes_no_press()
    {
        int inner = 0, below = 0;
        using var host = Boot(() =>
        {
            var canvas = Canvas();
            // Below covers x 200 to 400 from the centre, and the mask shows only -100 to 100.
            // Inner spans -100 to 500 and comes later in the order, so without clipping it would
            // take the tap at 300 as well.
            Button("Below", canvas, new Vector2(300, 0), new Vector2(200, 200)).OnClick.AddListener(() => below++);
            var mask = Rect("Mask", canvas, Vector2.Zero, new Vector2(200, 200));
            mask.GameObject.AddComponent<RectMask>();
            // Reaches from the mask's centre to well right of it, over the other button.
            Button("Inner", mask, new Vector2(200, 0), new Vector2(600, 100)).OnClick.AddListener(() => inner++);
        });
        host.Tap(Screen(50, 0));
        Assert.Equal(1, inner);
        host.Tap(Screen(300, 0));
        Assert.Equal(1, inner);
        Assert.Equal(1, below);
    }

    [Fact]
    public void A_press_bubbles_from_a_child_graphic_to_the_nearest_ancestor_that_handles_it()
    {
        PointerProbe.Journal.Clear();
        using var host = Boot(() =>
        {
            var canvas = Canvas();
            var outer = Rect("Outer", canvas, Vector2.Zero, new Vector2(400, 400));
            outer.GameObject.AddComponent<PointerProbe>();
            // Outer and Middle have no graphic, so the icon is what the pointer hits. Middle has
            // no handler either and is passed over on the way up to Outer.
            var middle = Rect("Middle", outer, Vector2.Zero, new Vector2(300, 300));
            Rect("Icon", middle, Vector2.Zero, new Vector2(100, 100)).GameObject.AddComponent<Image>();
        });
        host.Tap(Screen());
        Assert.Equal(new[] { "Outer:down", "Outer:up", "Outer:click" }, PointerProbe.Journal);
    }

    [Fact]
    public void Moving_past_the_drag_threshold_turns_a_press_into_a_drag_without_a_click()
    {
        PointerProbe.Journal.Clear();
        using var host = Boot(() =>
        {
            var canvas = Canvas();
            var target = Rect("Target", canvas, Vector2.Zero, new Vector2(400, 400));
            target.GameObject.AddComponent<Image>();
            target.GameObject.AddComponent<PointerProbe>();
        });
        host.Press(Screen());
        host.MoveTo(Screen(4, 0));            // under the threshold
        Assert.DoesNotContain("Target:begin", PointerProbe.Journal);
        host.MoveTo(Screen(60, 0), frames: 3);
        host.Release();
        // The drag begins once, ahead of the three drag entries from the three frames of movement.
        // On release the up comes before the end, and no click follows.
        Assert.Equal(new[] { "Target:down", "Target:begin", "Target:drag", "Target:drag", "Target:drag", "Target:up", "Target:end" }, PointerProbe.Journal);
    }
}
