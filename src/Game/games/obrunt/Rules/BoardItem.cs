namespace Obrunt;

public enum BoxState
{
    Resting,
    Moving,
    /// <summary>Sunk into a target; it stays there for the rest of the level.</summary>
    Sunk,
    /// <summary>Pushed off the board; out of play.</summary>
    Off,
}

/// <summary>
/// One item of the board and its grid entry: every cell of its footprint holds it. Boxes emitted
/// by factories become items too, appended after the level's entries.
/// </summary>
public sealed class BoardItem
{
    public PrefabName type;
    public int index;
    public int value;
    public (int x, int y) position;
    public (int w, int h) size = (1, 1);

    // Factory: presses left. Target: boxes still needed.
    public int count;

    // Box motion.
    public BoxState state;
    public Direction direction;
    public (int x, int y) from;
    public (int x, int y) nextPos;
    public BoardItem? nextBox;
    public BoardItem? nextItem;
    /// <summary>The factory a box was emitted from, for the view's growing box; null for a level box.</summary>
    public BoardItem? emitter;
    /// <summary>Sunk: how many layers down it rests; a target's first box rests deepest.</summary>
    public int layer;

    public bool IsButton => type is PrefabName.Pusher or PrefabName.BoxFactory;
}
