/*
 * Checks text entry into an input field: focus by click, typed text, backspace, the character
 * limit and the ways an edit ends. BootField builds the field with its text and placeholder and
 * wires its two events to lists that the test owns, so the order and number of notifications can
 * be compared afterwards. The field must be clicked before typing, since text that arrives without
 * focus is dropped.
 */
using System.Numerics;
using Engine.UI;
using static Engine.Tests.UI.UiFixture;

namespace Engine.Tests.UI;

public class InputFieldTests
{
    sealed class Events
    {
        public readonly List<string> Changed = new(), Ended = new();
    }

    /// <summary>
    /// A limit of 0 means no limit: the test of held backspace uses the default and keeps all 16
    /// letters it types.
    /// </summary>
    static Engine.Hosting.HeadlessHost BootField(Events events, int limit = 0) => Boot(() =>
    {
        var canvas = Canvas();
        var rt = Rect("Field", canvas, Vector2.Zero, new Vector2(500, 90));
        rt.GameObject.AddComponent<Image>();
        var field = rt.GameObject.AddComponent<InputField>();
        var placeholder = Rect("Placeholder", rt, Vector2.Zero, new Vector2(480, 80)).GameObject.AddComponent<Text>();
        placeholder.Content = "Name";
        var text = Rect("Text", rt, Vector2.Zero, new Vector2(480, 80)).GameObject.AddComponent<Text>();
        field.TextComponent = text;
        field.Placeholder = placeholder;
        field.CharacterLimit = limit;
        field.OnValueChanged.AddListener(events.Changed.Add);
        field.OnEndEdit.AddListener(events.Ended.Add);
        Button("Elsewhere", canvas, new Vector2(0, -400), new Vector2(200, 100));
    });

    [Fact]
    public void Typing_into_a_focused_field_adds_text_and_enter_ends_the_edit()
    {
        var events = new Events();
        using var host = BootField(events);
        var field = host.Get<InputField>("Canvas/Field");
        host.Type("ignored");                       // not focused yet
        host.Click("Canvas/Field");
        Assert.True(field.IsFocused);
        host.Type("Li ");
        host.Type("小明");                           // committed by the input method
        Assert.Equal("Li 小明", field.Text);
        Assert.Equal("Li 小明", host.Get<Text>("Canvas/Field/Text").Content);
        Assert.False(host.Get<Text>("Canvas/Field/Placeholder").Enabled);
        // Each Type call reports one change with the full text so far, not one per character, and
        // the text typed before focus reports none.
        Assert.Equal(new[] { "Li ", "Li 小明" }, events.Changed);

        host.PressKey(Key.Enter);
        Assert.False(field.IsFocused);
        Assert.Equal(new[] { "Li 小明" }, events.Ended);
        host.Type("more");
        Assert.Equal("Li 小明", field.Text);
    }

    [Fact]
    public void Backspace_removes_whole_characters_and_the_limit_counts_characters()
    {
        var events = new Events();
        using var host = BootField(events, limit: 4);
        var field = host.Get<InputField>("Canvas/Field");
        host.Click("Canvas/Field");
        // With a limit of 4, the letter a, the pair, b and c are kept, which is five UTF-16 units
        // but four characters.
        host.Type("a\U0001F600bcdef\n");             // a surrogate pair counts as one; the line break is dropped
        Assert.Equal("a\U0001F600bc", field.Text);
        host.PressKey(Key.Backspace);
        host.PressKey(Key.Backspace);
        Assert.Equal("a\U0001F600", field.Text);
        host.PressKey(Key.Backspace);
        Assert.Equal("a", field.Text);
        host.PressKey(Key.Backspace);
        // This press meets an empty text and must leave it empty.
        host.PressKey(Key.Backspace);
        Assert.Equal("", field.Text);
        Assert.True(host.Get<Text>("Canvas/Field/Placeholder").Enabled);
    }

    [Fact]
    public void Holding_backspace_repeats()
    {
        var events = new Events();
        using var host = BootField(events);
        var field = host.Get<InputField>("Canvas/Field");
        host.Click("Canvas/Field");
        host.Type("abcdefghijklmnop");
        // The key is held through the raw feed because PressKey is used here for single strokes;
        // it stays down until the matching false below.
        Input.Feed.KeyState(Key.Backspace, true);
        host.Advance(0.3f);
        // After 0.3 seconds only the first stroke has removed a letter, 16 to 15, so repeating has
        // not yet begun.
        Assert.Equal(15, field.Text.Length);
        host.Advance(0.5f);
        Input.Feed.KeyState(Key.Backspace, false);
        host.Step();
        // At least five more letters must go in the next half second; a range is used so that the
        // exact repeat rate stays free.
        Assert.InRange(field.Text.Length, 0, 10);
    }

    [Fact]
    public void A_press_elsewhere_ends_the_edit()
    {
        var events = new Events();
        using var host = BootField(events);
        host.Click("Canvas/Field");
        host.Type("ok");
        host.Click("Canvas/Elsewhere");
        Assert.False(host.Get<InputField>("Canvas/Field").IsFocused);
        Assert.Null(UiEvents.FocusedInput);
        Assert.Equal(new[] { "ok" }, events.Ended);
    }
}
