namespace Glumvane;

/// <summary>The board's verdict once a pour has come to rest.</summary>
public enum PourEnd
{
    Playing,
    Won,
    Failed,
}
