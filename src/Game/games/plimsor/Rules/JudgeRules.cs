namespace Plimsor;

/// <summary>What the judge line and the judgement read and write on one piece.</summary>
public class PieceJudgeState
{
    public bool isPreset;
    public bool isTouch;
    public bool isDroped;
    public bool isOut;
    /// <summary>What the piece still takes from the remaining count when it first enters the line: 1 for a tray piece, 0 for a preset one.</summary>
    public int value = 1;
}

public enum Verdict
{
    /// <summary>No result of its own: a piece fell out and that already failed the level.</summary>
    None,
    Fail,
    Win,
}

/// <summary>
/// The remaining count and the judgement. A dropped piece takes its value from the count the first
/// time it enters the judge line; when the count is zero a judgement runs after <see cref="JudgeDelay"/>.
/// Preset pieces hold no value, so only tray pieces bring the count down: a level cannot be judged
/// while a piece is still in the tray.
/// </summary>
public static class JudgeRules
{
    public const float JudgeDelay = 3f;

    public static int StartValue(bool isPreset) => isPreset ? 0 : 1;

    /// <summary>The piece starts touching the line; returns the new remaining count.</summary>
    public static int Enter(PieceJudgeState piece, int count)
    {
        if (!piece.isDroped || piece.isTouch) return count;
        piece.isTouch = true;
        if (piece.value != 0)
        {
            count -= piece.value;
            piece.value = 0;
        }
        return count;
    }

    public static void Exit(PieceJudgeState piece) => piece.isTouch = false;

    /// <summary>The line shows red while any piece, tray or preset, touches it.</summary>
    public static bool LineRed(IEnumerable<PieceJudgeState> pieces) => pieces.Any(p => p.isTouch);

    /// <summary>A judgement may start: count zero and nothing decided or waiting yet.</summary>
    public static bool ShouldStart(int count, bool isOver) => count == 0 && !isOver;

    /// <summary>
    /// The result at the end of the wait. Any piece that fell out (a preset one too) means the level
    /// has already failed, so the judgement adds nothing; a tray piece across the line fails it;
    /// a preset piece across the line does not.
    /// </summary>
    public static Verdict Judge(IEnumerable<PieceJudgeState> pieces)
    {
        var list = pieces as IReadOnlyCollection<PieceJudgeState> ?? pieces.ToList();
        if (list.Any(p => p.isOut)) return Verdict.None;
        if (list.Any(p => !p.isPreset && p.isTouch)) return Verdict.Fail;
        return Verdict.Win;
    }
}
