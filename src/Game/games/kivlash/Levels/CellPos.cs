using System.Text.Json;
using System.Text.Json.Serialization;

namespace Kivlash;

/// <summary>A cell of the board grid. Level files store it as [row, column].</summary>
[JsonConverter(typeof(CellPosJsonConverter))]
public readonly record struct CellPos(int Row, int Column)
{
    /// <summary>One orthogonal step away: same row and columns differing by 1, or the other way round.</summary>
    public bool IsNextTo(CellPos other)
    {
        int dr = Math.Abs(Row - other.Row), dc = Math.Abs(Column - other.Column);
        return dr + dc == 1;
    }

    public override string ToString() => $"({Row},{Column})";
}

/// <summary>Reads and writes a cell as a two-number array, which keeps the solution lines short.</summary>
public sealed class CellPosJsonConverter : JsonConverter<CellPos>
{
    public override CellPos Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException("a cell is written as [row, column]");
        reader.Read();
        int row = reader.GetInt32();
        reader.Read();
        int column = reader.GetInt32();
        reader.Read();
        if (reader.TokenType != JsonTokenType.EndArray) throw new JsonException("a cell has exactly two numbers");
        return new CellPos(row, column);
    }

    public override void Write(Utf8JsonWriter writer, CellPos value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        writer.WriteNumberValue(value.Row);
        writer.WriteNumberValue(value.Column);
        writer.WriteEndArray();
    }
}
