namespace Engine.Physics;

/// <summary>
/// Surface properties of a collider. Two touching colliders use the average of their
/// frictions and of their bouncinesses; a collider without a material uses <see cref="Default"/>.
/// Changes apply to contacts that begin afterwards.
/// </summary>
public sealed class PhysicMaterial
{
    public const float DefaultFriction = 0.6f;
    public const float DefaultBounciness = 0f;

    /// <summary>The values of a collider that has no material.</summary>
    public static readonly PhysicMaterial Default = new("Default");

    float friction = DefaultFriction;
    float bounciness = DefaultBounciness;

    public string Name { get; set; }

    public PhysicMaterial(string name = "Material") => Name = name;

    public PhysicMaterial(string name, float friction, float bounciness) : this(name)
    {
        Friction = friction;
        Bounciness = bounciness;
    }

    /// <summary>Coulomb friction coefficient, 0 (ice) and up.</summary>
    public float Friction
    {
        get => friction;
        set
        {
            if (ReferenceEquals(this, Default)) throw new InvalidOperationException("the default material cannot be changed");
            if (!(value >= 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "friction must be 0 or more");
            friction = value;
        }
    }

    /// <summary>0 (no bounce) to 1 (no energy lost).</summary>
    public float Bounciness
    {
        get => bounciness;
        set
        {
            if (ReferenceEquals(this, Default)) throw new InvalidOperationException("the default material cannot be changed");
            if (!(value >= 0f && value <= 1f)) throw new ArgumentOutOfRangeException(nameof(value), value, "bounciness must be within 0..1");
            bounciness = value;
        }
    }

    public override string ToString() => $"PhysicMaterial({Name}: friction {friction}, bounciness {bounciness})";
}
