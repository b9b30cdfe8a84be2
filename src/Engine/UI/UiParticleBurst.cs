using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A burst of little sprites (stars, confetti) thrown out from a point of the UI: each flies
/// outward, slows with drag, falls with gravity, spins and fades. Particles live in a fixed pool
/// of <see cref="MaxParticles"/>; emitting into a full pool reuses the oldest, and nothing is
/// allocated per frame.
/// </summary>
public sealed class UiParticleBurst : Graphic
{
    struct Particle
    {
        public Vector2 Position, Velocity;
        public float Age, Life, Size, Angle, Spin;
        public Color Color;
    }

    Particle[] pool = Array.Empty<Particle>();
    int alive;
    readonly Random random = new(20240611);
    int maxParticles = 64;

    public UiParticleBurst() => RaycastTarget = false;

    public Sprite? Sprite { get; set; }

    /// <summary>Pool size; changing it drops the particles in flight.</summary>
    public int MaxParticles
    {
        get => maxParticles;
        set
        {
            value = Math.Max(1, value);
            if (value == maxParticles) return;
            maxParticles = value;
            pool = Array.Empty<Particle>();
            alive = 0;
        }
    }

    /// <summary>Start speed range, canvas units per second.</summary>
    public Vector2 SpeedRange { get; set; } = new(350f, 800f);

    /// <summary>Central direction in degrees (90 = up) and the spread around it (360 = all round).</summary>
    public float Direction { get; set; } = 90f;
    public float Spread { get; set; } = 360f;

    /// <summary>Vertical acceleration, canvas units per second² (negative falls).</summary>
    public float Gravity { get; set; } = -1400f;

    /// <summary>Share of the speed lost per second.</summary>
    public float Drag { get; set; } = 1.6f;

    public Vector2 LifetimeRange { get; set; } = new(0.6f, 1.1f);
    public Vector2 SizeRange { get; set; } = new(22f, 44f);

    /// <summary>Spin range in degrees per second.</summary>
    public Vector2 SpinRange { get; set; } = new(-540f, 540f);

    /// <summary>Each particle takes a colour between these two (times the graphic's colour).</summary>
    public Color ColorA { get; set; } = Color.White;
    public Color ColorB { get; set; } = Color.White;

    /// <summary>Runs on unscaled time (keeps going in a paused game).</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>Particles in flight.</summary>
    public int AliveCount => alive;
    public bool IsPlaying => alive > 0;

    /// <summary>Throws <paramref name="count"/> particles from the rectangle's pivot.</summary>
    public void Emit(int count) => Emit(count, Vector2.Zero);

    /// <summary>Throws <paramref name="count"/> particles from a point in this object's local space.</summary>
    public void Emit(int count, Vector2 localPoint)
    {
        if (pool.Length != maxParticles) pool = new Particle[maxParticles];
        for (int n = 0; n < count; n++)
        {
            int slot;
            if (alive < pool.Length) slot = alive++;
            else slot = Oldest();
            float angle = (Direction + (Next() - 0.5f) * Spread) * (MathF.PI / 180f);
            float speed = Lerp(SpeedRange);
            pool[slot] = new Particle
            {
                Position = localPoint,
                Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
                Age = 0f,
                Life = MathF.Max(0.05f, Lerp(LifetimeRange)),
                Size = Lerp(SizeRange),
                Angle = Next() * 360f,
                Spin = Lerp(SpinRange),
                Color = Color.Lerp(ColorA, ColorB, Next()),
            };
        }
    }

    /// <summary>Drops every particle in flight.</summary>
    public void Clear() => alive = 0;

    int Oldest()
    {
        int best = 0;
        float most = -1f;
        for (int i = 0; i < alive; i++)
        {
            float used = pool[i].Age / pool[i].Life;
            if (used > most) { most = used; best = i; }
        }
        return best;
    }

    float Next() => (float)random.NextDouble();
    float Lerp(Vector2 range) => range.X + (range.Y - range.X) * Next();

    protected override void Update()
    {
        if (alive == 0) return;
        float dt = UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        if (dt <= 0f) return;
        float keep = MathF.Max(0f, 1f - Drag * dt);
        for (int i = 0; i < alive; i++)
        {
            ref var p = ref pool[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                // Swap the last live particle in; look at this slot again.
                pool[i] = pool[--alive];
                i--;
                continue;
            }
            p.Velocity *= keep;
            p.Velocity.Y += Gravity * dt;
            p.Position += p.Velocity * dt;
            p.Angle += p.Spin * dt;
        }
    }

    internal override UiTexture GetTexture(in UiDrawContext context) =>
        Sprite?.RasterFor(context.PixelsPerUnit * SizeRange.Y / MathF.Max(Sprite.Width, Sprite.Height)).Bind() ?? default;

    internal override void Populate(UiMesh mesh, in UiDrawContext context)
    {
        var tint = context.Color;
        for (int i = 0; i < alive; i++)
        {
            ref var p = ref pool[i];
            float t = p.Age / p.Life;
            var c = p.Color * tint;
            c.A *= 1f - t * t;
            float half = p.Size * 0.5f * (1f - 0.35f * t);
            float rad = p.Angle * (MathF.PI / 180f);
            var ax = new Vector2(MathF.Cos(rad), MathF.Sin(rad)) * half;
            var ay = new Vector2(-ax.Y, ax.X);
            mesh.AddQuad(p.Position - ax - ay, p.Position - ax + ay, p.Position + ax + ay, p.Position + ax - ay,
                new Vector2(0, 1), new Vector2(0, 0), new Vector2(1, 0), new Vector2(1, 1), c);
        }
    }
}
