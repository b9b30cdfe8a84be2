/*
 * Checks that clicks flip a Toggle, that its check mark and events follow, and that a ToggleGroup
 * keeps one toggle on. Make builds each toggle with a check image as its Graphic and joins it to
 * the group, if one is given.
 */
using System.Numerics;
using Engine.UI;
using static Engine.Tests.UI.UiFixture;

namespace Engine.Tests.UI;

public class ToggleTests
{
    static Toggle Make(string name, Transform parent, float x, ToggleGroup? group)
    {
        // Toggles are 100 wide and the group test places them 200 apart, so a click hits only one.
        var rt = Rect(name, parent, new Vector2(x, 0), new Vector2(100, 100));
        rt.GameObject.AddComponent<Image>();
        var toggle = rt.GameObject.AddComponent<Toggle>();
        toggle.Graphic = Rect("Check", rt, Vector2.Zero, new Vector2(50, 50)).GameObject.AddComponent<Image>();
        toggle.Group = group;
        return toggle;
    }

    [Fact]
    public void A_click_flips_a_toggle_and_shows_its_check_mark()
    {
        var changes = new List<bool>();
        using var host = Boot(() => Make("T", Canvas(), 0, null).OnValueChanged.AddListener(changes.Add));
        var toggle = host.Get<Toggle>("Canvas/T");
        Assert.False(toggle.Graphic!.Enabled);
        host.Click("Canvas/T");
        Assert.True(toggle.IsOn);
        Assert.True(toggle.Graphic.Enabled);
        host.Click("Canvas/T");
        Assert.Equal(new[] { true, false }, changes);
    }

    [Fact]
    public void In_a_group_one_toggle_is_on_at_a_time_and_the_last_stays_on()
    {
        using var host = Boot(() =>
        {
            var canvas = Canvas();
            var group = canvas.GameObject.AddComponent<ToggleGroup>();
            // Switched on after Make has joined it to the group, so the group takes part in the
            // change.
            Make("A", canvas, -200, group).IsOn = true;
            Make("B", canvas, 0, group);
            Make("C", canvas, 200, group);
        });
        host.Click("Canvas/B");
        Assert.Equal(new[] { false, true, false }, new[] { "A", "B", "C" }.Select(n => host.Get<Toggle>("Canvas/" + n).IsOn));
        // B is already on and the group does not allow switching off by default, so this click
        // must leave it on.
        host.Click("Canvas/B");
        Assert.True(host.Get<Toggle>("Canvas/B").IsOn);
        // With the permission given, the same click turns the last toggle off and the group ends
        // with none on.
        host.Get<ToggleGroup>("Canvas").AllowSwitchOff = true;
        host.Click("Canvas/B");
        Assert.False(host.Get<ToggleGroup>("Canvas").AnyTogglesOn());
    }
}
