namespace Glumvane;

/// <summary>
/// One colour layer of a bottle as the level data writes it: its colour and its cumulative
/// height, the units from the bottle's bottom up to this layer's top.
/// </summary>
public readonly record struct PourLayer(int colorId, int height);
