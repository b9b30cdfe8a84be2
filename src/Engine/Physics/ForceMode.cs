namespace Engine.Physics;

/// <summary>How a force given to a rigid body is applied over the next step.</summary>
public enum ForceMode
{
    /// <summary>A continuous force (mass × distance / time²), applied over the step.</summary>
    Force,
    /// <summary>An acceleration (distance / time²) that ignores the mass, applied over the step.</summary>
    Acceleration,
    /// <summary>An instant impulse (mass × distance / time).</summary>
    Impulse,
    /// <summary>An instant change of velocity that ignores the mass.</summary>
    VelocityChange,
}
