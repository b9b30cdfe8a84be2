using Engine;

namespace Skeltro;

// The objects of a level template. Each marks what an object of the level is and holds what the
// level file says about it; the object's own pose is where it stands.

/// <summary>A car: its type and, for a grey car, the id of its preset line.</summary>
public sealed class CarController : Behaviour
{
    public CarType m_carType;
    public int m_graycarId;
}

/// <summary>A parking space of one car type.</summary>
public sealed class ParkingSpaceController : Behaviour
{
    public CarType m_parkingSpaceType;
}

/// <summary>A rounded floor slab: its size on the floor and its corner rounding.</summary>
public sealed class FloorSlab : Behaviour
{
    public float sizeX = 6f, sizeZ = 10f, radius = 1f;
}

/// <summary>A coin on the floor.</summary>
public sealed class CoinRotate : Behaviour { }

/// <summary>A metal box on the floor.</summary>
public sealed class MetalBoxControl : Behaviour { }

/// <summary>A barrier pole: the group that rises together and its delay once triggered.</summary>
public sealed class PoleControl : Behaviour
{
    public int groupId = 1;
    public float m_delayPlay = 2f;
}

/// <summary>The finger's drags that win the level, kept with the level so every level carries its proof.</summary>
public sealed class LevelWitness : Behaviour
{
    public List<SkeltroLevel.Witness> drags = new();
}
