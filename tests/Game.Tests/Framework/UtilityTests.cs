/*
 * Checks small helpers: the list shuffle, the vector, colour and array extensions, and the
 * two-sprite toggle. The shuffle test relies on the shared Rng, which it seeds twice with the same
 * number to replay the draws.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Framework;
using Tarnvik;

namespace Game.Tests.Framework;

public class UtilityTests
{
    /// <summary>
    /// With 5 items the loop runs for n = 5, 4, 3 and 2, so four numbers are drawn; with 0 or 1
    /// items it draws none.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(5)]
    public void Shuffle_draws_one_number_per_swap_and_none_for_one_item_or_none(int count)
    {
        using var host = FrameworkBed.Boot();
        var list = new List<int>();
        for (int i = 0; i < count; i++) list.Add(i);
        Rng.Seed(7);
        list.Shuffle();
        // The draw that follows the shuffle acts as a counter: it equals the draw after the replay
        // only if both used up equally many numbers.
        int next = Rng.Range(0, 1000000);

        Rng.Seed(7);
        var expected = new List<int>(list.Count);
        for (int i = 0; i < count; i++) expected.Add(i);
        for (int n = count; n > 1;)
        {
            // k may equal the last open index, in which case the item is swapped with itself and
            // stays. Changing the range or the direction of the loop would change the expected
            // order.
            int k = Rng.Range(0, n);
            n--;
            (expected[k], expected[n]) = (expected[n], expected[k]);
        }
        Assert.Equal(expected, list);
        Assert.Equal(Rng.Range(0, 1000000), next);
    }

    [Fact]
    public void Vector_and_colour_copies_change_only_the_part_asked_for()
    {
        var v = new Vector3(1f, 2f, 3f);
        Assert.Equal(new Vector3(9f, 2f, 3f), v.SetX(9f));
        Assert.Equal(new Vector3(1f, 2f, 5f), v.AddToZ(2f));
        Assert.Equal(new Vector2(1.5f, 2f), new Vector2(1f, 2f).AddToX(0.5f));
        // A whole number is read on the 0 to 255 scale, so 128 gives about 0.50196, while a float
        // is taken as the alpha itself.
        Assert.Equal(128f / 255f, Color.White.SetAlpha(128).A, 5);
        Assert.Equal(0.5f, Color.White.SetAlpha(0.5f).A);
        Assert.True(Array.Empty<int>().IsNullOrEmpty());
        Assert.Throws<ArgumentException>(() => Array.Empty<int>().GetRandomItem());
    }

    /// <summary>
    /// Both modes raise an event for a press. Setting Value in code raises a second one only when
    /// clickOnly is false.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_toggle_press_raises_one_event_and_a_click_only_toggle_is_quiet_when_code_sets_it(bool clickOnly)
    {
        using var host = FrameworkBed.Boot();
        var on = Sprites.Get("framework/button_sound_on");
        var off = Sprites.Get("framework/button_sound_off");
        CindralToggle toggle;
        using (Construction.Begin())
        {
            var go = GameObject.Create<RectTransform>("Toggle");
            go.AddComponent<Image>();
            toggle = go.AddComponent<CindralToggle>();
            toggle.trueSprite = on;
            toggle.falseSprite = off;
            toggle.clickOnly = clickOnly;
        }
        var events = new List<bool>();
        // Listening starts after construction, so the list holds only what the press and the later
        // assignment raise.
        toggle.onValueChange.AddListener(events.Add);
        Assert.Same(off, toggle.image!.Sprite);

        toggle.OnPointerClick(null!);
        Assert.Equal(new[] { true }, events);
        Assert.Same(on, toggle.image.Sprite);

        toggle.Value = false;
        Assert.Equal(clickOnly ? new[] { true } : new[] { true, false }, events);
    }
}
