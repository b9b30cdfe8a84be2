using Record;
using RecordData = Record.MetaData;

namespace Plimsor;

/// <summary>
/// The level's undo stack. A snapshot of every piece (tray pieces first, then preset ones) is taken
/// just before a full-size piece drops; undo pops the newest and hands it to the scene, which rebuilds
/// the pieces from it. The remaining count follows what the restored pieces have still to give.
/// </summary>
public sealed class PlimsorRecorder : Recorder
{
    readonly Func<IReadOnlyList<IRecordable>?> pieces;
    readonly Action<global::Record.Record> restore;

    /// <param name="pieces">The level's pieces in record order, or none before a level exists.</param>
    /// <param name="restore">Rebuilds the scene's pieces from a snapshot.</param>
    public PlimsorRecorder(Func<IReadOnlyList<IRecordable>?> pieces, Action<global::Record.Record> restore)
    {
        this.pieces = pieces;
        this.restore = restore;
    }

    public override void TakeARecord()
    {
        var list = pieces();
        if (list == null) return;
        var record = new global::Record.Record();
        foreach (var piece in list) record.metaDatas.Add(new RecordData(piece));
        records.Push(record);
    }

    public override void RecordHandle()
    {
        var record = GetARecord();
        if (record != null) restore(record);
    }

    /// <summary>The remaining count after an undo: it rises by what the restored tray pieces hold again.</summary>
    public static int CountAfterUndo(int count, int valueBefore, int valueAfter) => count + valueAfter - valueBefore;

    public static int TrayValue(global::Record.Record record) =>
        record.metaDatas.Where(m => m.attributes.Count == PieceRecord.TrayAttributes).Sum(m => (int)m.attributes["value"]!);
}
