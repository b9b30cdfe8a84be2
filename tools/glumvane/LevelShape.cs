namespace Glumvane.Tools;

/// <summary>What one generated level should look like before the solver judges it.</summary>
public sealed record LevelShape(
    int Colors,            // colours in play
    int DoubleColors,      // of those, how many fill two bottles instead of one
    int Empties,           // bottles beyond the ones the liquid needs
    int[][] ChunkSets,     // ways to cut one bottle's worth (100 units) of a colour into layers
    int MinOptimum);       // fewest pours a kept level may need
