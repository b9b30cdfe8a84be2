namespace Mossfen;

/// <summary>What the completion test found after a load or a move.</summary>
public enum CheckResult
{
    None,
    Won,
    /// <summary>The board was packed; a static block was dropped into a free corner.</summary>
    Resolved,
}
