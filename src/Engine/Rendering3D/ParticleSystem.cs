/*
 * Runs a particle effect on the CPU: each Update ages and moves the living particles, then emits
 * new ones by rate and by burst, then refits the world bounds. Render turns the survivors into
 * camera-facing quads within one Begin and End pair. Living particles fill the front of one array
 * and a counter marks where they end, so every step that adds or removes one must keep the two in
 * step. Play, Stop and Clear only set flags, counters and the cycle clock, here and down the
 * hierarchy; movement waits for Update.
 */
using System.Numerics;
using Raylib_cs;

namespace Engine.Rendering3D;

/// <summary>
/// Emits, moves and draws camera-facing particles. Particles live in a fixed pool of
/// <see cref="MaxParticles"/>, so a running system allocates nothing. It is playing from
/// <see cref="Play"/> until it has stopped emitting (stopped, or a non-looping cycle ended) and
/// its last particle has died; <see cref="IsEmitting"/> tells the first half.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    /// <summary>
    /// Shared by all systems and seeded with a constant, so a run repeats only if the systems draw
    /// from it in the same order.
    /// </summary>
    static Random random = new(20240611);
    static Texture? softDot;

    Particle[] particles = new Particle[1000];
    readonly List<ParticleBurst> bursts = new();
    /// <summary>
    /// One flag per index in bursts, set once that burst has fired in the current cycle; it may be
    /// longer than the list but must not be shorter.
    /// </summary>
    bool[] burstDone = new bool[4];
    /// <summary>
    /// Slots 0 to count - 1 hold the living particles, in no lasting order, as removal moves the
    /// last one into the gap.
    /// </summary>
    int count;
    /// <summary>
    /// Both true: emitting. Only playing true: the last particles are living out. Emitting is never
    /// true without playing.
    /// </summary>
    bool playing, emitting;
    /// <summary>
    /// emitCarry keeps the fraction of a particle still owed from earlier frames.
    /// </summary>
    float time, emitCarry;
    Bounds bounds;

    // ---- main settings --------------------------------------------------------------------------

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 5f;
    public bool Looping { get; set; } = true;
    /// <summary>Starts playing whenever the object becomes active.</summary>
    public bool PlayOnAwake { get; set; } = true;
    public MinMax StartLifetime { get; set; } = 5f;
    public MinMax StartSpeed { get; set; } = 5f;
    public MinMax StartSize { get; set; } = 1f;
    /// <summary>Degrees, turning the particle's picture on screen.</summary>
    public MinMax StartRotation { get; set; } = 0f;
    public ColorRange StartColor { get; set; } = Color.White;
    /// <summary>Multiplies the physics' gravity (0 for none).</summary>
    public float GravityModifier { get; set; }
    /// <summary>
    /// Stored positions and velocities are in this space; switching it while particles live
    /// reinterprets them without converting.
    /// </summary>
    public ParticleSimulationSpace SimulationSpace { get; set; } = ParticleSimulationSpace.Local;
    public bool UseUnscaledTime { get; set; }

    /// <summary>Most particles alive at once; emitting beyond it is skipped.</summary>
    public int MaxParticles
    {
        get => particles.Length;
        set
        {
            // At least one slot remains, so shrinking the pool cannot by itself empty a running
            // system.
            int n = Math.Clamp(value, 1, 100_000);
            if (n == particles.Length) return;
            Array.Resize(ref particles, n);
            // Shrinking drops the particles in the highest slots; count must follow or the loops
            // would run past the array.
            count = Math.Min(count, n);
        }
    }

    // ---- emission and shape -----------------------------------------------------------------------

    /// <summary>Particles per second while emitting.</summary>
    public float RateOverTime { get; set; } = 10f;
    public IReadOnlyList<ParticleBurst> Bursts => bursts;

    public ParticleSystem AddBurst(float time, int count)
    {
        bursts.Add(new ParticleBurst(time, count));
        // Grows ahead of need: the fifth burst takes the flags from 4 to 10.
        if (burstDone.Length < bursts.Count) Array.Resize(ref burstDone, bursts.Count * 2);
        return this;
    }

    public void ClearBursts() => bursts.Clear();

    public ParticleShape Shape { get; set; } = ParticleShape.Cone;
    public float ShapeRadius { get; set; } = 1f;
    /// <summary>Degrees between +z and the direction at the cone's rim.</summary>
    public float ConeAngle { get; set; } = 25f;
    public Vector3 BoxSize { get; set; } = Vector3.One;

    // ---- over the lifetime --------------------------------------------------------------------------

    /// <summary>Size factor at birth and at death, in between linearly.</summary>
    public float SizeOverLifetimeStart { get; set; } = 1f;
    public float SizeOverLifetimeEnd { get; set; } = 1f;
    /// <summary>Colour factor at birth and at death (fade out with a clear end).</summary>
    public Color ColorOverLifetimeStart { get; set; } = Color.White;
    public Color ColorOverLifetimeEnd { get; set; } = Color.White;

    /// <summary>Adds light instead of covering (sparks, glows).</summary>
    public bool Additive { get; set; }

    // ---- state -------------------------------------------------------------------------------------------

    public bool IsPlaying => playing;
    public bool IsEmitting => playing && emitting;
    public bool IsStopped => !playing;
    public int ParticleCount => count;
    /// <summary>Seconds into the current cycle.</summary>
    public float Time => time;

    public bool HasParticles => count > 0;

    /// <summary>Starts (or restarts after a stop) emitting, here and in the children's systems.</summary>
    public void Play(bool withChildren = true)
    {
        // Passing false makes each visited system handle only itself; otherwise each would walk
        // its own subtree again.
        if (withChildren) { ForEachInChildren(static p => p.Play(false)); return; }
        // A system already emitting keeps its clock. One that is only living out its last
        // particles starts a new cycle and keeps them.
        if (IsEmitting) return;
        playing = true;
        emitting = true;
        time = 0f;
        emitCarry = 0f;
        Array.Clear(burstDone);
    }

    /// <summary>Stops emitting; the particles alive live out their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        if (withChildren) { ForEachInChildren(clear ? static p => p.Stop(false, true) : static p => p.Stop(false, false)); return; }
        emitting = false;
        if (clear) count = 0;
        // With survivors, playing stays true until Update sees the last one die.
        if (count == 0) playing = false;
    }

    /// <summary>Removes every particle.</summary>
    public void Clear(bool withChildren = true)
    {
        if (withChildren) { ForEachInChildren(static p => p.Clear(false)); return; }
        count = 0;
        // A system that is still emitting plays on and merely loses its present particles.
        if (!emitting) playing = false;
    }

    /// <summary>Emits <paramref name="n"/> particles now, playing or not.</summary>
    public void Emit(int n)
    {
        // Leaves the playing flag alone; Update still moves these particles, because it runs
        // whenever count is above zero.
        for (int i = 0; i < n && count < particles.Length; i++) Spawn();
        RecomputeBounds();
    }

    /// <summary>True when a particle system on the object or below it is playing.</summary>
    public static bool IsAnyPlaying(GameObject root)
    {
        if (!Alive(root)) return false;
        var own = root.GetComponent<ParticleSystem>();
        // Particles that came only from Emit do not count, as they never set this flag.
        if (own != null && own.playing) return true;
        var children = root.Transform.Children;
        for (int i = 0; i < children.Count; i++)
            if (IsAnyPlaying(children[i].GameObject)) return true;
        return false;
    }

    void ForEachInChildren(Action<ParticleSystem> action)
    {
        action(this);
        Visit(Transform, action);

        static void Visit(Transform t, Action<ParticleSystem> action)
        {
            var children = t.Children;
            for (int i = 0; i < children.Count; i++)
            {
                var c = children[i];
                var p = c.GameObject.GetComponent<ParticleSystem>();
                if (p != null) action(p);
                // Descends even where the child has no system, so deeper ones are still reached.
                Visit(c, action);
            }
        }
    }

    // ---- life cycle ------------------------------------------------------------------------------------

    protected override void OnRendererEnabled()
    {
        if (PlayOnAwake) Play(false);
    }

    protected override void OnRendererDisabled()
    {
        playing = emitting = false;
        count = 0;
    }

    protected override void Update()
    {
        float dt = UseUnscaledTime ? Engine.Time.UnscaledDeltaTime : Engine.Time.DeltaTime;
        // Tests count as well as emission, so particles outlive the end of emission.
        if (count == 0 && !IsEmitting) return;
        // Moving comes before emitting, so a new particle is first drawn where it was born, with
        // no age yet.
        Simulate(dt);
        if (IsEmitting) EmitOverTime(dt);
        if (!emitting && count == 0) playing = false;
        RecomputeBounds();
    }

    void Simulate(float dt)
    {
        var gravity = Physics.Physics.Gravity * GravityModifier;
        // Velocities are local here, so the world's gravity is turned into the object's axes to
        // keep pulling the same way when the object is rotated.
        if (SimulationSpace == ParticleSimulationSpace.Local) gravity = Transform.InverseTransformDirection(gravity);
        for (int i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // Fills the gap with the last living particle and steps back so that one is aged
                // too. With count 3 and slot 0 dead, slot 2 moves to 0, count becomes 2 and slot 0
                // is visited again.
                particles[i--] = particles[--count];
                continue;
            }
            p.Velocity += gravity * dt;
            p.Position += p.Velocity * dt;
        }
    }

    void EmitOverTime(float dt)
    {
        float before = time;
        time += dt;
        float cycle = MathF.Max(1e-3f, Duration);
        // Counts only the part of the frame inside the cycle: from 4.99 with a step of 0.02 and a
        // Duration of 5, that is 0.01 s.
        float emitTime = MathF.Min(time, cycle) - before;
        emitCarry += MathF.Max(0f, RateOverTime) * MathF.Max(0f, emitTime);
        // At 10 per second and 0.016 s frames the carry grows by 0.16; the seventh frame reaches
        // 1.12, emits one and keeps 0.12. Whole particles that find the pool full are dropped, not
        // owed.
        int n = (int)emitCarry;
        emitCarry -= n;
        for (int i = 0; i < n && count < particles.Length; i++) Spawn();
        for (int b = 0; b < bursts.Count; b++)
        {
            // Compares with the clock before it wraps, so a burst close to the cycle's end still
            // fires in the frame that passes it.
            if (burstDone[b] || time < bursts[b].Time) continue;
            burstDone[b] = true;
            for (int i = 0; i < bursts[b].Count && count < particles.Length; i++) Spawn();
        }
        if (time < cycle) return;
        if (Looping)
        {
            // Keeps the overshoot, so cycles do not drift with the frame rate.
            time -= cycle;
            Array.Clear(burstDone);
        }
        else
        {
            time = cycle;
            emitting = false;
        }
    }

    /// <summary>
    /// Callers must check that a slot is free, since the write at count has no check of its own.
    /// </summary>
    void Spawn()
    {
        Vector3 position, direction;
        switch (Shape)
        {
            case ParticleShape.Sphere:
                direction = RandomDirection();
                // The cube root spreads points evenly through the volume: half the radius holds an
                // eighth of it, and a draw of 0.125 gives 0.5.
                position = direction * ShapeRadius * MathF.Cbrt((float)random.NextDouble());
                break;
            case ParticleShape.Box:
                position = new Vector3(Centered(), Centered(), Centered()) * BoxSize;
                direction = Vector3.UnitZ;
                break;
            default:
                float angle = (float)random.NextDouble() * MathF.Tau;
                // The square root spreads points evenly over the disc: a draw of 0.25 gives half
                // the radius, which encloses a quarter of the area.
                float radial = MathF.Sqrt((float)random.NextDouble());
                var disc = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f);
                position = disc * radial * ShapeRadius;
                // Directions spread from straight ahead at the centre to the cone angle at the rim.
                float tilt = MathF.Tan(Math.Clamp(ConeAngle, 0f, 89f) * Euler.Deg2Rad) * (ShapeRadius > 1e-4f ? radial : (float)random.NextDouble());
                // The angle from +z is the arctangent of tilt: with a ConeAngle of 25, a particle
                // halfway out leans about 13 degrees. When ShapeRadius is almost zero, a separate
                // random factor replaces the distance from the centre.
                direction = Vector3.Normalize(new Vector3(disc.X * tilt, disc.Y * tilt, 1f));
                break;
        }
        var velocity = direction * StartSpeed.Pick(random);
        // World particles are converted once, at birth, and no longer follow the object
        // afterwards.
        if (SimulationSpace == ParticleSimulationSpace.World)
        {
            position = Transform.TransformPoint(position);
            velocity = Transform.TransformDirection(velocity);
        }
        // The floor on Lifetime keeps Render's division of Age by it away from zero.
        particles[count++] = new Particle
        {
            Position = position,
            Velocity = velocity,
            Lifetime = MathF.Max(1e-3f, StartLifetime.Pick(random)),
            Size = StartSize.Pick(random),
            Rotation = StartRotation.Pick(random),
            Color = StartColor.Pick(random),
        };
    }

    static float Centered() => (float)random.NextDouble() - 0.5f;

    static Vector3 RandomDirection()
    {
        // A uniform height and a uniform angle give directions spread evenly over the sphere; z =
        // 0.6 leaves a horizontal radius of 0.8.
        float z = (float)random.NextDouble() * 2f - 1f;
        float a = (float)random.NextDouble() * MathF.Tau;
        float r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), z);
    }

    void RecomputeBounds()
    {
        // The old box stays when nothing lives; TryGetWorldBounds then returns false.
        if (count == 0) return;
        bool local = SimulationSpace == ParticleSimulationSpace.Local;
        var m = Transform.LocalToWorldMatrix;
        float scale = local ? MaxAbs(Transform.LossyScale) : 1f;
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        for (int i = 0; i < count; i++)
        {
            var p = local ? Vector3.Transform(particles[i].Position, m) : particles[i].Position;
            // Size changes linearly with age, so the larger end factor covers the whole life.
            float r = particles[i].Size * scale * 0.5f * MathF.Max(SizeOverLifetimeStart, SizeOverLifetimeEnd);
            min = Vector3.Min(min, p - new Vector3(r));
            max = Vector3.Max(max, p + new Vector3(r));
        }
        bounds = Bounds.FromMinMax(min, max);
    }

    static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));

    // ---- drawing ------------------------------------------------------------------------------------------

    internal override int Queue => Math.Max(RenderQueue.Transparent, SharedMaterial?.RenderQueue ?? RenderQueue.Transparent);

    internal override bool TryGetWorldBounds(out Bounds b)
    {
        b = bounds;
        return count > 0;
    }

    internal override void Render(RenderFrame frame)
    {
        if (count == 0) return;
        bool local = SimulationSpace == ParticleSimulationSpace.Local;
        var m = Transform.LocalToWorldMatrix;
        float scale = local ? MaxAbs(Transform.LossyScale) : 1f;
        var tint = SharedMaterial?.Color ?? Color.White;
        frame.Begin(SharedMaterial?.MainTexture ?? SoftDot, Additive, DrawMode.Quads);
        for (int i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            // Stays below 1, because Simulate removes a particle once its age reaches its
            // lifetime.
            float t = p.Age / p.Lifetime;
            float half = 0.5f * p.Size * scale * (SizeOverLifetimeStart + (SizeOverLifetimeEnd - SizeOverLifetimeStart) * t);
            var color = p.Color * Color.Lerp(ColorOverLifetimeStart, ColorOverLifetimeEnd, t) * tint;
            var centre = local ? Vector3.Transform(p.Position, m) : p.Position;
            float a = p.Rotation * Euler.Deg2Rad;
            // Turns the camera's axes about the view direction: at 90 degrees right becomes the
            // camera's up, and up becomes its left.
            var right = (frame.CameraRight * MathF.Cos(a) + frame.CameraUp * MathF.Sin(a)) * half;
            var up = (frame.CameraUp * MathF.Cos(a) - frame.CameraRight * MathF.Sin(a)) * half;
            frame.Quad(centre - right - up, centre + right - up, centre + right + up, centre - right + up, Vector2.Zero, Vector2.One, color);
        }
        frame.End();
    }

    /// <summary>The default particle: a white disc fading softly to its rim.</summary>
    static Texture SoftDot
    {
        get
        {
            // Built on first use, then shared by all systems that have no texture of their own.
            if (softDot != null) return softDot;
            const int n = 64;
            var pixels = new Color[n * n];
            for (int y = 0; y < n; y++)
                for (int x = 0; x < n; x++)
                {
                    // Maps pixel centres to -1 to 1: column 0 gives about -0.984 and column 63
                    // about 0.984.
                    float dx = (x + 0.5f) / n * 2f - 1f, dy = (y + 0.5f) / n * 2f - 1f;
                    float d = MathF.Sqrt(dx * dx + dy * dy);
                    float alpha = Math.Clamp(1f - d, 0f, 1f);
                    // A smoothstep curve, flat at both ends, so neither centre nor rim shows an
                    // edge: 0.5 stays 0.5, while 0.25 drops to about 0.16.
                    pixels[y * n + x] = new Color(1, 1, 1, alpha * alpha * (3f - 2f * alpha));
                }
            var t = new Texture(n, n, "particle");
            t.SetPixels(pixels);
            t.Apply();
            return softDot = t;
        }
    }

    /// <summary>
    /// Restarts the shared sequence from the same seed, so later spawns in all systems repeat the
    /// same draws.
    /// </summary>
    internal static void ResetRandom() => random = new Random(20240611);
}
