/*
 * Checks that GameLayers refuses a table with a repeated or missing name or a repeated or out of
 * range number, and that booting the app gives the engine's PhysicsLayers the same numbers.
 */
using Engine.Physics;
using GameKit;

namespace Game.Tests.Kit;

/// <summary>The app-wide physics layer table: one number per name and one name per number.</summary>
public class GameLayersTests
{
    /// <summary>
    /// A null error marks a table that must pass; otherwise the text must occur in the exception's
    /// message. Numbers stop at 31 because a mask is one bit of an int, and 1 &lt;&lt; 32 wraps
    /// round to 1, the mask of layer 0.
    /// </summary>
    public static TheoryData<(string, int)[], string?> Tables() => new()
    {
        { [("Default", 0), ("Pin", 9), ("Car", 8)], null },
        { [("Default", 0), ("Pin", 9), ("Pin", 10)], "'Pin' is listed twice" },
        { [("Default", 0), ("Pin", 9), ("Ball", 9)], "9 is listed twice" },
        { [("Default", 0), ("Sky", 32)], "outside 0..31" },
        { [("", 4)], "has no name" },
    };

    [Theory]
    [MemberData(nameof(Tables))]
    public void A_table_that_gives_a_name_or_a_number_twice_is_refused((string, int)[] table, string? error)
    {
        var list = table.Select(t => (name: t.Item1, layer: t.Item2)).ToList();
        if (error == null)
        {
            GameLayers.Check(list);
            return;
        }
        var e = Assert.Throws<InvalidDataException>(() => GameLayers.Check(list));
        Assert.Contains(error, e.Message);
    }

    [Fact]
    public void The_shipped_table_names_the_engines_layers_at_boot_and_an_unknown_name_is_an_error()
    {
        using var host = GameApp.BootHeadless("Menu");
        foreach (var (name, layer) in GameLayers.All)
        {
            Assert.Equal(layer, PhysicsLayers.NameToLayer(name));
            Assert.Equal(1 << layer, GameLayers.Mask(name));
        }
        Assert.Throws<KeyNotFoundException>(() => GameLayers.Layer("Nowhere"));
    }
}
