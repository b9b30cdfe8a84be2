using JWorld = Jitter2.World;

namespace Engine.Physics;

/// <summary>A Jitter2 soft body that knows its component, for the collision filters.</summary>
internal sealed class OwnedSoftBody : Jitter2.SoftBodies.SoftBody
{
    public SoftBody Owner { get; }

    public OwnedSoftBody(JWorld world, SoftBody owner) : base(world) => Owner = owner;
}
