using Engine.Physics;

namespace GameKit;

/// <summary>
/// The app's physics layers, one table for every game: a game that needs a layer adds one line
/// here and refers to it by name (<see cref="Layer"/>, <see cref="Mask"/>). With one table two
/// games cannot give one name two numbers; a name or a number listed twice stops the boot.
/// </summary>
public static class GameLayers
{
    public const string Default = "Default";

    /// <summary>Name → layer number (0..31). Keep the numbers the games' Parts give.</summary>
    static readonly (string name, int layer)[] table =
    {
        (Default, 0),
        ("Block", 8),
        ("MapItem", 9),
        ("Obstacle", 10),
        ("Pin", 12),
        // The car park's cars take presses and its scenery props take taps; 8 and 10 are taken, so the cars use 11.
        ("Car", 11),
        ("Prop", 13),
        ("Collidable", 14),
        ("Ball", 15),
        ("JudgeLine", 17),
        ("Movable", 21),
        ("CarContact", 26),
    };

    public static IReadOnlyList<(string name, int layer)> All => table;

    /// <summary>The layer of that name; a name that is not in the table is a programming error.</summary>
    public static int Layer(string name)
    {
        foreach (var (n, layer) in table)
            if (n == name) return layer;
        throw new KeyNotFoundException($"no physics layer '{name}' in GameLayers; add it to the table");
    }

    /// <summary>A query mask of the named layers.</summary>
    public static int Mask(params string[] names)
    {
        int mask = 0;
        foreach (var name in names) mask |= 1 << Layer(name);
        return mask;
    }

    /// <summary>Names the engine's layers after the table; called once per boot, with the scenes.</summary>
    public static void Install()
    {
        Check(table);
        foreach (var (name, layer) in table) PhysicsLayers.SetName(layer, name);
    }

    /// <summary>Every name and every number at most once, numbers within the engine's 32 layers.</summary>
    public static void Check(IReadOnlyList<(string name, int layer)> layers)
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        var numbers = new HashSet<int>();
        foreach (var (name, layer) in layers)
        {
            if (string.IsNullOrEmpty(name)) throw new InvalidDataException($"physics layer {layer} has no name");
            if ((uint)layer >= PhysicsLayers.Count) throw new InvalidDataException($"physics layer '{name}' has number {layer}, outside 0..{PhysicsLayers.Count - 1}");
            if (!names.Add(name)) throw new InvalidDataException($"physics layer '{name}' is listed twice");
            if (!numbers.Add(layer)) throw new InvalidDataException($"physics layer {layer} is listed twice ('{name}')");
        }
    }
}
