/// <summary>One platform of a level: one byte per ring part, 0 a normal part, 1 an obstacle.</summary>
public sealed class LevelBytes
{
    public const byte Normal = 0;
    public const byte Obstacle = 1;

    [System.Text.Json.Serialization.JsonConverter(typeof(Drellup.ByteNumbersConverter))]
    public byte[] data = [];
}
