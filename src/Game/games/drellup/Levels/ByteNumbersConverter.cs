/*
 * Replaces the serializer's default base64 form of byte arrays with a plain JSON array, in both
 * directions. Malformed input surfaces as a JsonException, and an empty array gives an empty
 * result.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Drellup;

/// <summary>Reads and writes part bytes as a JSON array of numbers, so a level file reads like its ring.</summary>
public sealed class ByteNumbersConverter : JsonConverter<byte[]>
{
    public override byte[] Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException("part bytes must be an array of numbers");
        var bytes = new List<byte>(12);
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            // The token type is tested first because TryGetByte throws on a non-number; it returns
            // false for values such as 256, -1 or 1.5.
            if (reader.TokenType != JsonTokenType.Number || !reader.TryGetByte(out byte b))
                throw new JsonException("a part byte must be a whole number from 0 to 255");
            bytes.Add(b);
        }
        return bytes.ToArray();
    }

    public override void Write(Utf8JsonWriter writer, byte[] value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        foreach (byte b in value) writer.WriteNumberValue(b);
        writer.WriteEndArray();
    }
}
