using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Jitter2.SoftBodies;
using Engine.Rendering3D;

namespace Engine.Physics;

/// <summary>
/// A jelly piece: a lattice of particles joined by springs, built from the piece's cells
/// (unit cubes on a grid, cell (x, y, z) centred at (x, y, z) × <see cref="CellSize"/> +
/// <see cref="Offset"/> in the object's space) when the component is enabled, from the
/// object's pose and scale at that moment. Each step it falls, squashes and rests on colliders
/// and other soft bodies; then its object's transform takes the pose fitted to the particles,
/// so colliders on the object (which push nothing) follow it for triggers and ray casts, and
/// a bound mesh is deformed with it (<see cref="Bind"/>, <see cref="DeformedVertices"/>).
/// Changes to the shape or the springs while enabled rebuild it before the next step.
/// </summary>
public sealed class SoftBody : Behaviour
{
    (int X, int Y, int Z)[] cells = { (0, 0, 0) };
    float cellSize = 1f;
    Vector3 offset;
    int subdivisions = 1;
    float mass = 1f;
    float stiffness = 8f;
    float dampingRatio = 0.5f;
    float friction = 0.4f;
    bool lockToPlane;
    bool useGravity = true;
    bool rebuild;

    internal OwnedSoftBody? body;
    SoftBodyLattice? lattice;
    RigidBody[] particles = Array.Empty<RigidBody>();
    Vector3[] positions = Array.Empty<Vector3>();
    Vector3[] rest = Array.Empty<Vector3>();          // particle offsets from the mean, scaled, unturned
    Vector3 restMean;                                  // mean of the particles in the object's space
    Vector3 builtScale;
    Quaternion fitted = Quaternion.Identity;
    Vector3 center;
    Vector3 writtenPosition;
    Quaternion writtenRotation = Quaternion.Identity;

    Vector3[] boundRest = Array.Empty<Vector3>();
    int[] bindCube = Array.Empty<int>();
    Vector3[] bindFraction = Array.Empty<Vector3>();
    Vector3[] deformed = Array.Empty<Vector3>();
    Mesh? targetMesh;

    /// <summary>Raised after each step in which the particles moved (pose and <see cref="DeformedVertices"/> are fresh).</summary>
    public event Action<SoftBody>? Deformed;

    // ---- shape and material --------------------------------------------------------------------

    public IReadOnlyList<(int X, int Y, int Z)> Cells => cells;

    /// <summary>The piece's cells; duplicates count once.</summary>
    public void SetCells(params (int X, int Y, int Z)[] pieceCells)
    {
        if (pieceCells.Length == 0) throw new ArgumentException("a soft body needs at least one cell", nameof(pieceCells));
        cells = ((int X, int Y, int Z)[])pieceCells.Clone();
        Changed();
        if (boundRest.Length > 0 && lattice == null) deformed = (Vector3[])boundRest.Clone();
    }

    public float CellSize
    {
        get => cellSize;
        set { cellSize = Positive(value); Changed(); }
    }

    /// <summary>Where cell (0, 0, 0)'s centre lies in the object's space.</summary>
    public Vector3 Offset
    {
        get => offset;
        set { offset = value; Changed(); }
    }

    /// <summary>Particle spacing: each cell edge is split into this many (1 to 4); finer bends more smoothly.</summary>
    public int Subdivisions
    {
        get => subdivisions;
        set
        {
            if (value < 1 || value > 4) throw new ArgumentOutOfRangeException(nameof(value), value, "subdivisions are 1 to 4");
            subdivisions = value;
            Changed();
        }
    }

    /// <summary>Total mass, shared evenly by the particles.</summary>
    public float Mass
    {
        get => mass;
        set { mass = Positive(value); Changed(); }
    }

    /// <summary>Spring frequency in Hz: higher is firmer.</summary>
    public float Stiffness
    {
        get => stiffness;
        set { stiffness = Positive(value); Changed(); }
    }

    /// <summary>Spring damping ratio: 0 wobbles on, 1 settles without overshoot.</summary>
    public float DampingRatio
    {
        get => dampingRatio;
        set
        {
            if (!(value >= 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "damping ratio must be 0 or more");
            dampingRatio = value;
            Changed();
        }
    }

    /// <summary>Friction of the particles against what they touch.</summary>
    public float Friction
    {
        get => friction;
        set
        {
            if (!(value >= 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "friction must be 0 or more");
            friction = value;
            foreach (var p in particles) p.Friction = value;
        }
    }

    /// <summary>Keeps every particle at the world z it was built at: the piece moves in its x-y plane.</summary>
    public bool LockToPlane
    {
        get => lockToPlane;
        set { lockToPlane = value; Changed(); }
    }

    public bool UseGravity
    {
        get => useGravity;
        set
        {
            useGravity = value;
            foreach (var p in particles) p.AffectedByGravity = value;
        }
    }

    /// <summary>Soft bodies that share a non-zero phase pass through each other; 0 meets everything.</summary>
    public int Phase { get; set; }

    // ---- pose and particles --------------------------------------------------------------------

    /// <summary>World centre of the particles.</summary>
    public Vector3 Center => body != null ? center : Transform.Position;

    /// <summary>World rotation fitted to the particles (the object's rotation follows it).</summary>
    public Quaternion Rotation => body != null ? fitted : Transform.Rotation;

    /// <summary>Mean velocity of the particles.</summary>
    public Vector3 Velocity
    {
        get
        {
            if (particles.Length == 0) return Vector3.Zero;
            var sum = Vector3.Zero;
            foreach (var p in particles) sum += p.Velocity.ToV();
            return sum / particles.Length;
        }
    }

    public bool IsSleeping => body != null && !body.IsActive;

    public int ParticleCount => particles.Length;
    public Vector3 GetParticlePosition(int index) => particles[index].Position.ToV();
    public Vector3 GetParticleVelocity(int index) => particles[index].Velocity.ToV();

    // ---- the deformed mesh ---------------------------------------------------------------------

    /// <summary>
    /// Binds a mesh given in the object's space at rest (the piece's own mesh, or
    /// <see cref="BuildSurfaceMesh"/>'s); after each step <see cref="DeformedVertices"/> holds
    /// its vertices moved with the particles, in the object's space, in the same order.
    /// </summary>
    public void Bind(ReadOnlySpan<Vector3> restVertices)
    {
        boundRest = restVertices.ToArray();
        deformed = restVertices.ToArray();
        ComputeBinding();
    }

    public ReadOnlySpan<Vector3> DeformedVertices => deformed;

    /// <summary>
    /// A mesh to deform in place: bound at its vertices when set, then given the deformed
    /// vertices (and fresh normals) after each step.
    /// </summary>
    public Mesh? TargetMesh
    {
        get => targetMesh;
        set
        {
            targetMesh = value;
            if (value == null) return;
            value.MarkDynamic();
            Bind(value.Vertices);
        }
    }

    /// <summary>The piece's outer faces as a flat-shaded mesh in the object's space (clockwise from outside).</summary>
    public void BuildSurfaceMesh(List<Vector3> vertices, List<int> triangles) =>
        SoftBodyLattice.BuildSurface(cells, cellSize, offset, vertices, triangles);

    // ---- life cycle ----------------------------------------------------------------------------

    protected override void OnEnable() => PhysicsSystem.Require().Register(this);

    protected override void OnDisable() => PhysicsSystem.Active?.Unregister(this);

    void Changed()
    {
        if (body != null) rebuild = true;
    }

    internal void Build(PhysicsScene scene)
    {
        rebuild = false;
        var world = scene.World;
        var l = new SoftBodyLattice(cells, subdivisions, cellSize, offset);
        lattice = l;
        var t = Transform;
        var toWorld = t.LocalToWorldMatrix;
        builtScale = t.LossyScale;
        int count = l.Points.Count;

        restMean = Vector3.Zero;
        foreach (var p in l.Points) restMean += p;
        restMean /= count;

        var soft = new OwnedSoftBody(world, this);
        particles = new RigidBody[count];
        positions = new Vector3[count];
        rest = new Vector3[count];
        float inverseMass = count / mass;
        for (int i = 0; i < count; i++)
        {
            rest[i] = (l.Points[i] - restMean) * builtScale;
            var rb = world.CreateRigidBody();
            rb.Tag = this;
            positions[i] = Vector3.Transform(l.Points[i], toWorld);
            rb.Position = positions[i].ToJ();
            // Particles are points: mass without rotation.
            rb.SetMassInertia(JSymmetricMatrix.Zero, inverseMass, setAsInverse: true);
            rb.Friction = friction;
            rb.Restitution = 0f;
            rb.AffectedByGravity = useGravity;
            if (lockToPlane) rb.AllowedMotion = MotionAxes.LinearX | MotionAxes.LinearY;
            soft.Vertices.Add(rb);
            particles[i] = rb;
        }

        float substep = Time.FixedDeltaTime / PhysicsScene.Substeps;
        foreach (var (a, b) in l.Springs)
        {
            var pa = positions[a];
            var pb = positions[b];
            // With z locked a spring along z can do nothing, and its solver mass would be infinite.
            if (lockToPlane && MathF.Abs(pa.X - pb.X) + MathF.Abs(pa.Y - pb.Y) < 1e-4f * cellSize) continue;
            var spring = world.CreateConstraint<SpringConstraint>(particles[a], particles[b]);
            spring.Initialize(pa.ToJ(), pb.ToJ());
            spring.SetSpringParameters(stiffness, dampingRatio, substep);
            soft.AddSpring(spring);
        }
        foreach (var (a, b, c, d) in l.Tetrahedra)
            soft.AddShape(new SoftBodyTetrahedron(soft, particles[a], particles[b], particles[c], particles[d]));

        body = soft;
        fitted = t.Rotation;
        center = Vector3.Transform(restMean, toWorld);
        writtenPosition = t.Position;
        writtenRotation = t.Rotation;
        ComputeBinding();
    }

    internal void DropBody()
    {
        body?.Destroy();
        body = null;
        particles = Array.Empty<RigidBody>();
        rebuild = false;
    }

    /// <summary>Before a step: a new shape is built, and a move by code carries the particles along.</summary>
    internal void SyncFromTransform()
    {
        if (body == null) return;
        var t = Transform;
        if (rebuild || !JitterMath.NearlyEqual(t.LossyScale, builtScale, 1e-5f))
        {
            var scene = PhysicsSystem.Require().Scene;
            DropBody();
            Build(scene);
            return;
        }
        var position = t.Position;
        var rotation = t.Rotation;
        if (position == writtenPosition && rotation == writtenRotation) return;
        var turn = Quaternion.Normalize(rotation * Quaternion.Inverse(writtenRotation));
        for (int i = 0; i < particles.Length; i++)
        {
            var p = particles[i];
            p.Position = (position + Vector3.Transform(p.Position.ToV() - writtenPosition, turn)).ToJ();
            p.Velocity = Vector3.Transform(p.Velocity.ToV(), turn).ToJ();
        }
        fitted = Quaternion.Normalize(turn * fitted);
        writtenPosition = position;
        writtenRotation = rotation;
    }

    internal bool ParticlesFinite()
    {
        for (int i = 0; i < particles.Length; i++)
        {
            ref var d = ref particles[i].Data;
            if (!float.IsFinite(d.Position.X) || !float.IsFinite(d.Position.Y) || !float.IsFinite(d.Position.Z)
                || !float.IsFinite(d.Velocity.X) || !float.IsFinite(d.Velocity.Y) || !float.IsFinite(d.Velocity.Z)) return false;
        }
        return true;
    }

    /// <summary>After a step: fit the pose to the particles, move the transform, deform the bound mesh.</summary>
    internal void SyncToTransform()
    {
        if (body == null || !body.IsActive) return;
        var sum = Vector3.Zero;
        for (int i = 0; i < particles.Length; i++)
        {
            positions[i] = particles[i].Position.ToV();
            sum += positions[i];
        }
        center = sum / particles.Length;
        Vector3 c0 = default, c1 = default, c2 = default;
        for (int i = 0; i < positions.Length; i++)
        {
            var d = positions[i] - center;
            var r = rest[i];
            c0 += d * r.X;
            c1 += d * r.Y;
            c2 += d * r.Z;
        }
        fitted = ShapeMatching.ExtractRotation(c0, c1, c2, fitted);
        var t = Transform;
        t.SetPositionAndRotation(center - Vector3.Transform(restMean * builtScale, fitted), fitted);
        writtenPosition = t.Position;
        writtenRotation = t.Rotation;
        if (boundRest.Length > 0) Deform(t);
        if (targetMesh != null && targetMesh.VertexCount == deformed.Length)
        {
            targetMesh.SetVertices(deformed);
            targetMesh.RecalculateNormals();
        }
        Deformed?.Invoke(this);
    }

    void ComputeBinding()
    {
        if (lattice == null || boundRest.Length == 0) return;
        bindCube = new int[boundRest.Length];
        bindFraction = new Vector3[boundRest.Length];
        for (int i = 0; i < boundRest.Length; i++) (bindCube[i], bindFraction[i]) = lattice.Locate(boundRest[i]);
        if (deformed.Length != boundRest.Length) deformed = (Vector3[])boundRest.Clone();
    }

    void Deform(Transform t)
    {
        var corners = lattice!.CubeCorners;
        Matrix4x4.Invert(t.LocalToWorldMatrix, out var toLocal);
        for (int i = 0; i < boundRest.Length; i++)
        {
            int first = bindCube[i] * 8;
            var f = bindFraction[i];
            var w = Vector3.Zero;
            for (int k = 0; k < 8; k++)
            {
                float weight = ((k & 1) != 0 ? f.X : 1f - f.X) * ((k & 2) != 0 ? f.Y : 1f - f.Y) * ((k & 4) != 0 ? f.Z : 1f - f.Z);
                w += positions[corners[first + k]] * weight;
            }
            deformed[i] = Vector3.Transform(w, toLocal);
        }
    }

    static float Positive(float value) =>
        value > 0f && !float.IsInfinity(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "must be above 0");
}
