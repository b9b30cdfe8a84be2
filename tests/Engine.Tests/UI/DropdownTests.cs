/*
 * Checks a drop-down from the outside: clicks open its list and pick items, and the tests read the
 * value, the caption, the list's place and the change event. Build makes the same scene for each
 * test, with the widget's height on the canvas as the one variable. The open list is an object of
 * its own directly under the canvas, which is why its items are reached by a path beside the
 * widget and not below it.
 */
using System.Numerics;
using Engine.UI;
using static Engine.Tests.UI.UiFixture;

namespace Engine.Tests.UI;

public class DropdownTests
{
    static readonly string[] Kinds = { "I", "L", "T", "Random" };

    /// <summary>A drop-down 400 × 100 at (x, y) from the canvas centre, with a caption, and a button beside it.</summary>
    static void Build(float y = 0f)
    {
        var canvas = Canvas();
        var rt = Rect("Mode", canvas, new Vector2(0, y), new Vector2(400, 100));
        rt.GameObject.AddComponent<Image>();
        var dropdown = rt.GameObject.AddComponent<Dropdown>();
        dropdown.CaptionText = Rect("Caption", rt, Vector2.Zero, new Vector2(380, 100)).GameObject.AddComponent<Text>();
        dropdown.AddOptions(Kinds);
        Button("Other", canvas, new Vector2(0, -700), new Vector2(200, 100));
    }

    [Fact]
    public void Choosing_an_option_sets_the_value_shows_it_and_closes_the_list()
    {
        var changes = new List<int>();
        using var host = Boot(() => Build());
        var dropdown = host.Get<Dropdown>("Canvas/Mode");
        dropdown.OnValueChanged.AddListener(changes.Add);
        // The first option is shown before anything is chosen, and without a change being
        // reported, since the list checked below holds just the later choice.
        Assert.Equal("I", dropdown.CaptionText!.Content);

        host.Click("Canvas/Mode");
        Assert.True(dropdown.IsExpanded);
        // Items are numbered from 0, so Item 2 is "T".
        host.Click("Canvas/Dropdown List/Item 2");
        host.Step();

        Assert.Equal(2, dropdown.Value);
        Assert.Equal("T", dropdown.CaptionText.Content);
        Assert.False(dropdown.IsExpanded);
        Assert.Null(GameObject.Find("Canvas/Dropdown List"));
        Assert.Equal(new[] { 2 }, changes);

        host.Click("Canvas/Mode");
        host.Click("Canvas/Dropdown List/Item 2");   // the same option again: no change to report
        Assert.Equal(new[] { 2 }, changes);
    }

    [Fact]
    public void A_click_beside_the_open_list_closes_it_and_presses_nothing_below()
    {
        int pressed = 0;
        using var host = Boot(() => Build());
        host.Get<Button>("Canvas/Other").OnClick.AddListener(() => pressed++);
        var dropdown = host.Get<Dropdown>("Canvas/Mode");

        host.Click("Canvas/Mode");
        // The button lies clear of the widget and would normally take this click; the open list
        // uses it up for closing, so neither the value nor the button's counter changes.
        host.Click("Canvas/Other");
        host.Step();

        Assert.False(dropdown.IsExpanded);
        Assert.Equal(0, dropdown.Value);
        Assert.Equal(0, pressed);
    }

    [Theory]
    [InlineData(0f, true)]       // room below: the list hangs under the widget
    [InlineData(-800f, false)]   // at the bottom of the screen: it opens upwards
    public void The_list_opens_below_the_widget_or_above_it_when_there_is_no_room(float y, bool below)
    {
        using var host = Boot(() => Build(y));
        host.Click("Canvas/Mode");

        // Corner 0 is at the bottom and corner 1 at the top. With y = 0 the widget spans 910 to
        // 1010 and the list hangs from 910 down to 494. With y = -800 it spans 110 to 210, too low
        // for a list 416 high, so the list runs from 210 up to 626.
        var list = host.Get<RectTransform>("Canvas/Dropdown List").GetWorldCorners();
        var widget = host.Get<RectTransform>("Canvas/Mode").GetWorldCorners();
        if (below) Assert.Equal(widget[0].Y, list[1].Y, 1);   // the list's top on the widget's bottom
        else Assert.Equal(widget[1].Y, list[0].Y, 1);         // its bottom on the widget's top
        Assert.Equal(Kinds.Length * 100f + 16f, list[1].Y - list[0].Y, 1);
        Assert.True(list[0].Y >= 0f && list[1].Y <= 1920f, "the list stays on the screen");
    }

    [Fact]
    public void Values_clamp_to_the_options_and_a_widget_that_is_not_interactable_does_not_open()
    {
        using var host = Boot(() => Build());
        var dropdown = host.Get<Dropdown>("Canvas/Mode");

        // Four options give the valid range 0 to 3; values outside it land on the nearer end and
        // do not throw.
        dropdown.Value = 9;
        Assert.Equal(3, dropdown.Value);
        dropdown.Value = -2;
        Assert.Equal(0, dropdown.Value);

        dropdown.Interactable = false;
        host.Click("Canvas/Mode");
        Assert.False(dropdown.IsExpanded);

        dropdown.ClearOptions();
        Assert.Equal("", dropdown.CaptionText!.Content);
    }
}
