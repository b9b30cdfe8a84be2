/*
 * Converts level data to a tree of named nodes and back. Write hangs the level-wide data on the
 * root and puts the floor, spaces, cars and props in six groups below it, one node per item. Read
 * starts Visit at the root, which recurses through the children, adds up positions and appends to
 * one shared SkeltroLevel. Both directions depend on the same field names and on
 * LevelSceneJson.Options, so a field renamed on one side has to be renamed on the other. List
 * order survives the trip, which matters because a witness names its car by number.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Levels;

namespace Skeltro;

/// <summary>
/// A level as an object template: the level tool writes <see cref="SkeltroLevel"/> data as a level
/// scene (floor slabs, spaces, cars, coins, poles, metal boxes, the grey cars' lines and the
/// witness drags on the level's root), and reads a written one back to prove it.
/// </summary>
public static class LevelTemplate
{
    public const string RootName = "Level";

    public static LevelScene Write(SkeltroLevel level)
    {
        // Without preset lines the controller gets no fields at all; Visit then finds no
        // m_levelFixedLine and leaves the list empty.
        var rootParts = new List<LevelComponent>
        {
            Part("GameController", level.lines.Count == 0 ? null : new() { ["m_levelFixedLine"] = Node(new LevelFixedLine { lines = level.lines }) }),
            Part("LevelWitness", new() { ["drags"] = Node(level.witness) }),
        };
        var children = new List<LevelNode>
        {
            Group("Floor", level.slabs.Select((s, i) => Spot("Slab" + i, s.x, s.z,
                Part("FloorSlab", new() { ["sizeX"] = s.sx, ["sizeZ"] = s.sz, ["radius"] = s.radius })))),
            Group("Spaces", level.spaces.Select((s, i) => Spot("Space" + i, s.x, s.z,
                Part("ParkingSpaceController", new() { ["m_parkingSpaceType"] = s.type.ToString() })))),
            Group("Cars", level.cars.Select((c, i) =>
            {
                var fields = new JsonObject { ["m_carType"] = c.type.ToString() };
                // Only a grey car carries its line id; for other types the field is absent and
                // reads back as 0.
                if (c.type == CarType.graycar) fields["m_graycarId"] = c.graycarId;
                var node = Spot("Car" + i, c.x, c.z, Part("CarController", fields));
                // Heading 0 writes no rotation, and Visit takes a missing one as 0. Others are
                // normalised first, so 270 is stored as -90 and -180 as 180.
                if (c.heading != 0) node.Rotation = [0, SkeltroLevel.Heading(c.heading), 0];
                return node;
            })),
            Group("Coins", level.coins.Select((s, i) => Spot("Coin" + i, s.x, s.z, Part("CoinRotate", null)))),
            Group("Poles", level.poles.Select((p, i) => Spot("Pole" + i, p.x, p.z,
                Part("PoleControl", new() { ["groupId"] = p.group, ["m_delayPlay"] = p.delay })))),
            Group("MetalBoxes", level.boxes.Select((s, i) => Spot("MetalBox" + i, s.x, s.z, Part("MetalBoxControl", null)))),
        };
        return new LevelScene { Root = new LevelNode { Name = RootName, Components = rootParts, Children = children } };
    }

    /// <summary>The data of a written level, for the tool's proof; the game reads the built objects instead.</summary>
    public static SkeltroLevel Read(LevelScene scene)
    {
        var level = new SkeltroLevel();
        Visit(scene.Root, 0, 0, level);
        return level;
    }

    static void Visit(LevelNode node, float px, float pz, SkeltroLevel level)
    {
        // Positions are relative to the parent, so offsets add up on the way down; a group has no
        // position and adds 0. Parent rotations are not applied, only translations.
        float x = px + (node.Position?[0] ?? 0), z = pz + (node.Position?[2] ?? 0);
        foreach (var part in node.Components ?? [])
        {
            var f = part.Fields ?? new JsonObject();
            // Matches on the name after the last dot, so "Skeltro.CoinRotate" gives "CoinRotate";
            // with no dot, LastIndexOf returns -1 and the whole name is used. Unlisted types are
            // ignored.
            switch (part.Type[(part.Type.LastIndexOf('.') + 1)..])
            {
                case "GameController":
                    if (Get<LevelFixedLine>(f, "m_levelFixedLine") is { } lines) level.lines.AddRange(lines.lines);
                    break;
                case "LevelWitness":
                    level.witness.AddRange(Get<List<SkeltroLevel.Witness>>(f, "drags") ?? []);
                    break;
                case "FloorSlab":
                    // A missing radius has to become 1, the default in Slab, because Get alone
                    // would return 0.
                    level.slabs.Add(new() { x = x, z = z, sx = Get<float>(f, "sizeX"), sz = Get<float>(f, "sizeZ"), radius = f.ContainsKey("radius") ? Get<float>(f, "radius") : 1f });
                    break;
                case "ParkingSpaceController":
                    level.spaces.Add(new() { type = Get<CarType>(f, "m_parkingSpaceType"), x = x, z = z });
                    break;
                case "CarController":
                    level.cars.Add(new() { type = Get<CarType>(f, "m_carType"), graycarId = Get<int>(f, "m_graycarId"), x = x, z = z, heading = SkeltroLevel.Heading(node.Rotation?[1] ?? 0) });
                    break;
                case "CoinRotate":
                    level.coins.Add(new() { x = x, z = z });
                    break;
                case "PoleControl":
                    // Absent fields fall back to Pole's own defaults, group 1 and delay 2; keep
                    // the two places equal.
                    level.poles.Add(new() { x = x, z = z, group = f.ContainsKey("groupId") ? Get<int>(f, "groupId") : 1, delay = f.ContainsKey("m_delayPlay") ? Get<float>(f, "m_delayPlay") : 2f });
                    break;
                case "MetalBoxControl":
                    level.boxes.Add(new() { x = x, z = z });
                    break;
            }
        }
        foreach (var child in node.Children ?? []) Visit(child, x, z, level);
    }

    /// <summary>
    /// A missing or null field gives the type's default (0 or null) instead of an exception, so
    /// callers wanting another fallback test ContainsKey first.
    /// </summary>
    static T? Get<T>(JsonObject fields, string name) =>
        fields.TryGetPropertyValue(name, out var value) && value != null ? value.Deserialize<T>(LevelSceneJson.Options) : default;

    static JsonNode? Node<T>(T value) => JsonSerializer.SerializeToNode(value, LevelSceneJson.Options);

    static LevelComponent Part(string type, JsonObject? fields) => new() { Type = "Skeltro." + type, Fields = fields };

    static LevelNode Spot(string name, float x, float z, LevelComponent part) =>
        new() { Name = name, Position = [x, 0, z], Components = [part] };

    static LevelNode Group(string name, IEnumerable<LevelNode> children) => new() { Name = name, Children = children.ToList() };
}
