namespace Frenzal;

/// <summary>Object kinds of the pools, in the order of the object templates.</summary>
public enum PrefabName
{
    Box = 0,
    MapItem = 1,
    Cannon = 2,
    BoxTurn = 3,
    BoxBarrier = 4,
    Ball = 5,
    TargetImage = 6,
}
