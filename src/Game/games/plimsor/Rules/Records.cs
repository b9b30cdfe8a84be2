namespace Record;

/// <summary>An object whose named fields can be snapshot and set back.</summary>
public interface IRecordable
{
    List<string> AttrNames { get; }
    List<string> SelectAttrs(IEnumerable<string> names);
    Dictionary<string, object?> GetAttrs(IEnumerable<string> names);
    void AddAttr(string name, object? value, Dictionary<string, object?> attrs);
    void Recover(MetaData metaData);
}

/// <summary>The snapshot of one object: its recorded fields by name.</summary>
public sealed class MetaData
{
    public readonly Dictionary<string, object?> attributes;

    public MetaData(IRecordable item) => attributes = item.GetAttrs(item.AttrNames);
}

/// <summary>One snapshot of the scene, an entry per recorded object in the order given.</summary>
public sealed class Record
{
    public readonly List<MetaData> metaDatas = new();
}

/// <summary>A stack of snapshots, newest on top.</summary>
public abstract class Recorder
{
    public readonly Stack<Record> records = new();

    public abstract void TakeARecord();

    public virtual Record? GetARecord() => records.Count > 0 ? records.Pop() : null;

    public abstract void RecordHandle();
}
