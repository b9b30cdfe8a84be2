using System.Numerics;

namespace Engine.Rendering3D;

/// <summary>A start value: a constant, or random between two values for each particle.</summary>
public readonly struct MinMax
{
    public readonly float Min, Max;

    public MinMax(float constant) => Min = Max = constant;

    public MinMax(float min, float max)
    {
        Min = MathF.Min(min, max);
        Max = MathF.Max(min, max);
    }

    public bool IsConstant => Min == Max;

    public static implicit operator MinMax(float constant) => new(constant);

    internal float Pick(Random random) => IsConstant ? Min : Min + (Max - Min) * (float)random.NextDouble();

    public override string ToString() => IsConstant ? $"{Min}" : $"{Min}..{Max}";
}

/// <summary>A start colour: a constant, or random between two colours for each particle.</summary>
public readonly struct ColorRange
{
    public readonly Color A, B;
    public readonly bool IsRandom;

    public ColorRange(Color constant)
    {
        A = B = constant;
        IsRandom = false;
    }

    public ColorRange(Color a, Color b)
    {
        A = a;
        B = b;
        IsRandom = true;
    }

    public static implicit operator ColorRange(Color constant) => new(constant);

    internal Color Pick(Random random) => IsRandom ? Color.Lerp(A, B, (float)random.NextDouble()) : A;
}

public enum ParticleShape
{
    /// <summary>From anywhere inside a sphere of <see cref="ParticleSystem.ShapeRadius"/>, outwards.</summary>
    Sphere,
    /// <summary>From a disc of <see cref="ParticleSystem.ShapeRadius"/>, along +z, spreading by <see cref="ParticleSystem.ConeAngle"/>.</summary>
    Cone,
    /// <summary>From anywhere inside a box of <see cref="ParticleSystem.BoxSize"/>, along +z.</summary>
    Box,
}

public enum ParticleSimulationSpace
{
    /// <summary>Particles move with the object.</summary>
    Local,
    /// <summary>Particles stay where they were emitted when the object moves.</summary>
    World,
}

/// <summary>A number of particles emitted at once, <see cref="Time"/> seconds into each cycle.</summary>
public readonly record struct ParticleBurst(float Time, int Count);

internal struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age, Lifetime, Size, Rotation;
    public Color Color;
}
