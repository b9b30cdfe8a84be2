namespace Glumvane;

/// <summary>One pour: the whole top layer of bottle <see cref="from"/> into bottle <see cref="to"/>.</summary>
public readonly record struct PourMove(int from, int to);
