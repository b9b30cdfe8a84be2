namespace Glumvane;

/// <summary>Object kinds of the board's pools, in the order of the pool manager's templates.</summary>
public enum PrefabName
{
    WaterImage = 0,
    PourWater = 1,
    Bottle = 2,
}
