using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Engine.Levels;

/// <summary>
/// A level's object tree as data: what a level file holds and what a generator writes. See
/// README.md beside this file for the format.
/// </summary>
public sealed class LevelScene
{
    public const int CurrentFormat = 1;

    [JsonPropertyName("format")] public int Format { get; set; } = CurrentFormat;
    [JsonPropertyName("root")] public LevelNode Root { get; set; } = new();
}

/// <summary>One object: its own settings, or a template copy with settings laid over it.</summary>
public sealed class LevelNode
{
    [JsonPropertyName("name")] public string? Name { get; set; }

    /// <summary>A registered template built as this object; the node's other settings then override the template's.</summary>
    [JsonPropertyName("template")] public string? Template { get; set; }

    [JsonPropertyName("active")] public bool? Active { get; set; }
    [JsonPropertyName("tag")] public string? Tag { get; set; }
    [JsonPropertyName("layer")] public int? Layer { get; set; }

    /// <summary>Local position (x, y, z).</summary>
    [JsonPropertyName("position")] public float[]? Position { get; set; }

    /// <summary>Local rotation as Euler degrees (x, y, z), applied z, then x, then y.</summary>
    [JsonPropertyName("rotation")] public float[]? Rotation { get; set; }

    /// <summary>Local scale (x, y, z).</summary>
    [JsonPropertyName("scale")] public float[]? Scale { get; set; }

    [JsonPropertyName("components")] public List<LevelComponent>? Components { get; set; }
    [JsonPropertyName("children")] public List<LevelNode>? Children { get; set; }
}

/// <summary>A component added to the object (or, on a template copy, the one already there) and its field values.</summary>
public sealed class LevelComponent
{
    /// <summary>The component's full type name ("Skeltro.CarController"; global types by their plain name).</summary>
    [JsonPropertyName("type")] public string Type { get; set; } = "";

    /// <summary>False for a behaviour that starts disabled.</summary>
    [JsonPropertyName("enabled")] public bool? Enabled { get; set; }

    /// <summary>
    /// Public fields and settable properties by name. Values are JSON of the member's type;
    /// vectors, quaternions and colours as arrays; objects of the level as {"$ref": "path"};
    /// JSON resources as {"$resource": "name"}.
    /// </summary>
    [JsonPropertyName("fields")] public JsonObject? Fields { get; set; }
}
