using System.Numerics;
using System.Text.Json;
using System.Text.RegularExpressions;
using System.Text.Json.Serialization;

namespace Engine.Levels;

/// <summary>Reading and writing level files: compact arrays for vectors, enums by name, no nulls written.</summary>
public static partial class LevelSceneJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        WriteIndented = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        Converters =
        {
            new JsonStringEnumConverter(),
            new FloatsConverter<Vector2>(2, v => [v.X, v.Y], a => new Vector2(a[0], a[1])),
            new FloatsConverter<Vector3>(3, v => [v.X, v.Y, v.Z], a => new Vector3(a[0], a[1], a[2])),
            new FloatsConverter<Vector4>(4, v => [v.X, v.Y, v.Z, v.W], a => new Vector4(a[0], a[1], a[2], a[3])),
            new FloatsConverter<Quaternion>(4, q => [q.X, q.Y, q.Z, q.W], a => new Quaternion(a[0], a[1], a[2], a[3])),
            new FloatsConverter<Color>(4, c => [c.R, c.G, c.B, c.A], a => new Color(a[0], a[1], a[2], a[3])),
        },
    };

    /// <summary>Parses a level file; a file that is not a level scene is a <see cref="LevelSceneException"/>.</summary>
    public static LevelScene Read(string json, string source)
    {
        LevelScene? scene;
        try { scene = JsonSerializer.Deserialize<LevelScene>(json, Options); }
        catch (JsonException e) { throw new LevelSceneException(source, $"is not valid level JSON: {e.Message}"); }
        if (scene?.Root == null) throw new LevelSceneException(source, "has no root object");
        if (scene.Format != LevelScene.CurrentFormat) throw new LevelSceneException(source, $"has format {scene.Format}; this build reads format {LevelScene.CurrentFormat}");
        return scene;
    }

    /// <summary>The level as indented JSON, with arrays of numbers (vectors, paths) kept on one line.</summary>
    public static string Write(LevelScene scene) =>
        NumberArray().Replace(JsonSerializer.Serialize(scene, Options), m => "[" + WhiteSpace().Replace(m.Groups[1].Value, "") .Replace(",", ", ") + "]");

    [GeneratedRegex(@"\[\s*(-?[0-9][0-9.eE+\-]*(?:\s*,\s*-?[0-9][0-9.eE+\-]*)*)\s*\]")]
    private static partial Regex NumberArray();

    [GeneratedRegex(@"\s+")]
    private static partial Regex WhiteSpace();

    /// <summary>A value kind written as a fixed-length array of numbers.</summary>
    sealed class FloatsConverter<T>(int length, Func<T, float[]> split, Func<float[], T> join) : JsonConverter<T>
    {
        public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException($"expected an array of {length} numbers for {typeof(T).Name}");
            var values = new float[length];
            int n = 0;
            while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            {
                if (n >= length || reader.TokenType != JsonTokenType.Number) throw new JsonException($"expected an array of {length} numbers for {typeof(T).Name}");
                values[n++] = reader.GetSingle();
            }
            if (n != length) throw new JsonException($"expected an array of {length} numbers for {typeof(T).Name}");
            return join(values);
        }

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options)
        {
            writer.WriteStartArray();
            foreach (float f in split(value)) writer.WriteNumberValue(f);
            writer.WriteEndArray();
        }
    }
}

/// <summary>A level file that cannot be read or built; the message names the file and the object.</summary>
public sealed class LevelSceneException(string source, string problem) : Exception($"level '{source}' {problem}");
