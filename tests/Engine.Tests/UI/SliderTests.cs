/*
 * Checks a Slider's value, its change events and the anchors of its fill and handle under pointer
 * input and direct assignment. Build assembles the parts under a canvas, and each test collects
 * the raised values in a list. The track is 400 wide around the screen centre, so on a 0..1 slider
 * a pointer offset x on the track stands for (x + 200) / 400.
 */
using System.Numerics;
using Engine.UI;
using static Engine.Tests.UI.UiFixture;

namespace Engine.Tests.UI;

public class SliderTests
{
    /// <summary>A 400-wide slider at the screen centre with a fill and a 40-wide handle on a 400-wide track.</summary>
    static Slider Build(Transform canvas)
    {
        var rt = Rect("Slider", canvas, Vector2.Zero, new Vector2(400, 40));
        var slider = rt.GameObject.AddComponent<Slider>();
        var background = Rect("Background", rt, Vector2.Zero, Vector2.Zero);
        background.StretchToParent();
        background.GameObject.AddComponent<Image>();
        var fillArea = Rect("FillArea", rt, Vector2.Zero, Vector2.Zero);
        fillArea.StretchToParent();
        // The fill has no size of its own: it covers just the span between its anchors, which the
        // slider moves with the value.
        var fill = Rect("Fill", fillArea, Vector2.Zero, Vector2.Zero);
        fill.GameObject.AddComponent<Image>();
        var handleArea = Rect("HandleArea", rt, Vector2.Zero, Vector2.Zero);
        handleArea.StretchToParent();
        // The 40-wide handle is centred on its anchor, so it reaches 20 units to either side of
        // the value's place on the track.
        var handle = Rect("Handle", handleArea, Vector2.Zero, new Vector2(40, 0));
        handle.GameObject.AddComponent<Image>();
        slider.FillRect = fill;
        slider.HandleRect = handle;
        return slider;
    }

    [Fact]
    public void Pressing_the_track_and_dragging_set_the_value_and_raise_one_event_per_change()
    {
        var values = new List<float>();
        using var host = Boot(() => Build(Canvas()).OnValueChanged.AddListener(values.Add));
        var slider = host.Get<Slider>("Canvas/Slider");

        host.Press(Screen(-100, 0));                // a quarter along the track
        Assert.Equal(0.25f, slider.Value, 3);
        // Four frames of 50 units each raise the value by 0.125 a frame, which gives 0.375, 0.5,
        // 0.625 and 0.75.
        host.MoveTo(Screen(100, 0), frames: 4);
        host.Step(3);                               // holding still changes nothing
        host.MoveTo(Screen(400, 0), frames: 2);     // past the end: clamped at 1
        // The value is already held at 1, so this move may not raise another event.
        host.MoveTo(Screen(500, 0), frames: 2);
        host.Release();

        Assert.Equal(1f, slider.Value, 3);
        // Pointer arithmetic leaves small float errors, so the values are rounded before the exact
        // comparison.
        Assert.Equal(new[] { 0.25f, 0.375f, 0.5f, 0.625f, 0.75f }, values.Take(5).Select(v => MathF.Round(v, 3)));
        Assert.Equal(1f, values[^1], 3);
        for (int i = 1; i < values.Count; i++) Assert.NotEqual(values[i - 1], values[i]);
        // One event for the press, four for the first move and one for reaching the end.
        Assert.Equal(6, values.Count);
        // The fill and the handle follow the value.
        Assert.Equal(new Vector2(1, 1), slider.FillRect!.AnchorMax);
        Assert.Equal(1f, slider.HandleRect!.AnchorMin.X);
    }

    [Fact]
    public void Grabbing_the_handle_keeps_the_value_until_the_pointer_moves()
    {
        var values = new List<float>();
        using var host = Boot(() =>
        {
            var slider = Build(Canvas());
            // Set before the listener is added, so this change is not in the list.
            slider.Value = 0.5f;
            slider.OnValueChanged.AddListener(values.Add);
        });
        host.Press(Screen(12, 0));                  // on the handle, off its centre
        Assert.Empty(values);
        host.MoveTo(Screen(112, 0));
        host.Release();
        // The offset of 12 from the grab is kept, so the handle moves by the 100 the pointer
        // moved: 0.5 + 100 / 400 = 0.75. Centring the handle on the pointer would give 0.78.
        Assert.Equal(0.75f, host.Get<Slider>("Canvas/Slider").Value, 3);
        Assert.Single(values);
    }

    [Fact]
    public void Whole_numbers_step_and_report_only_new_steps()
    {
        var values = new List<float>();
        using var host = Boot(() =>
        {
            var slider = Build(Canvas());
            slider.MinValue = 0;
            slider.MaxValue = 4;
            slider.WholeNumbers = true;
            slider.OnValueChanged.AddListener(values.Add);
        });
        // At value 0 the handle covers -220..-180, so this press grabs it 10 off its centre and
        // the value stays 0, with no event.
        host.Press(Screen(-190, 0));
        // Each frame moves 9.5 units, about a tenth of a step, so no whole number is jumped over.
        // The handle's centre ends at 180, which is 3.8 and rounds to 4.
        host.MoveTo(Screen(190, 0), frames: 40);
        host.Release();
        Assert.Equal(new[] { 1f, 2f, 3f, 4f }, values);
    }

    [Fact]
    public void Setting_without_notify_moves_the_handle_silently_and_values_are_clamped()
    {
        var values = new List<float>();
        using var host = Boot(() => Build(Canvas()).OnValueChanged.AddListener(values.Add));
        var slider = host.Get<Slider>("Canvas/Slider");
        slider.SetValueWithoutNotify(0.3f);
        Assert.Empty(values);
        Assert.Equal(0.3f, slider.HandleRect!.AnchorMin.X, 4);
        slider.Value = 7f;
        slider.Value = float.NaN;
        // 7 is clamped to the maximum and NaN becomes 0. Both raise an event, because each changes
        // the value.
        Assert.Equal(new[] { 1f, 0f }, values);
    }
}
