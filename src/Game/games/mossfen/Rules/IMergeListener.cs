namespace Mossfen;

/// <summary>What a move tells the board's view, in the order the line walk decides it.</summary>
public interface IMergeListener
{
    /// <summary>The jelly of cell <paramref name="from"/> slides by <paramref name="vector"/>; with merge it leaves the board at the end.</summary>
    void OnSlide(Int2 from, Int2 vector, bool merge);

    /// <summary>A run's first merge reaches the jelly of cell <paramref name="target"/>: it wobbles.</summary>
    void OnHit(Int2 target, Int2 direction);

    /// <summary>The first merge of the move.</summary>
    void OnFirstMerge();
}
