namespace Obrunt;

/// <summary>Object kinds of the pools, in the order of the object templates.</summary>
public enum PrefabName
{
    Pusher = 0,
    /// <summary>A pusher's arm.</summary>
    PushCube = 1,
    BoxFactory = 2,
    Box = 3,
    BoxTarget = 4,
    Conveyor = 5,
    /// <summary>A floor tile.</summary>
    Cube = 6,
}
