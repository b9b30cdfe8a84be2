/*
 * Assembles the game's objects in code, with their children, components and references, and
 * Register hands each builder to Templates under a string key. A cell and its body are built
 * apart: BuildCell leaves an empty holder, and CellBehaviour.InitGraphics later takes a body from
 * a pool and passes it that holder. Tile, block and simple-jelly meshes are kept in static fields
 * and shared, while each soft body gets a mesh of its own. Bodies and puffs start on Color1 until
 * their users give them the cell's colour.
 */
using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Rendering3D;

namespace Mossfen;

/// <summary>
/// The pooled objects: the jelly cell, its two bodies (the soft one of spring bones and the animated
/// slab), the floor tile, the static block, and the two particle puffs.
/// </summary>
public static class MossfenTemplates
{
    public const string Cell = "Mossfen/Cell";
    public const string CellBackground = "Mossfen/CellBackground";
    public const string StaticCell = "Mossfen/StaticCell";
    public const string SimpleCube = "Mossfen/SimpleCube";
    public const string Plimsor = "Mossfen/Plimsor";
    public const string HitParticle = "Mossfen/HitParticle";
    public const string DisappearingParticle = "Mossfen/DisappearingParticle";

    /// <summary>
    /// Filled by the first builder that needs them and reused by later builds, so an edit to one of
    /// these meshes or to the material shows on every object sharing it.
    /// </summary>
    static Mesh? tileMesh, blockMesh, simpleMesh;
    static Material? tileMaterial;

    // The five shared materials the colour presets write into.
    public static Material Color1 { get; } = Jelly("Mossfen color1", "#ff5d8f");
    public static Material Color2 { get; } = Jelly("Mossfen color2", "#3ddc97");
    public static Material Color3 { get; } = Jelly("Mossfen color3", "#ffc93c");
    public static Material BordersMaterial { get; } = new(Shader.Standard, "Mossfen borders") { Color = Color.FromHex("#6c5ce7") };
    public static Material StaticMaterial { get; } = new(Shader.Standard, "Mossfen block") { Color = Color.FromHex("#4e3fb0") };
    public static Material BackplaneMaterial { get; } = new(Shader.Standard, "Mossfen backplane") { Color = Color.FromHex("#e9e4ff") };

    static Material Jelly(string name, string hex) => new(Shader.Standard, name)
    {
        Color = Color.FromHex(hex),
        // A little glow of its own, so the jelly reads as translucent sweet rather than plastic.
        EmissionColor = new Color(0.12f, 0.1f, 0.12f),
    };

    /// <summary>
    /// Registering only stores the builders; the meshes behind ??= are made when a builder first
    /// runs.
    /// </summary>
    public static void Register()
    {
        Templates.Register(Cell, BuildCell);
        Templates.Register(CellBackground, () => Solid("CellBackground", tileMesh ??= MossfenMeshes.Tile(),
            tileMaterial ??= new Material(Shader.Standard, "Mossfen tile") { Color = new Color(1f, 1f, 1f, 1f) }));
        Templates.Register(StaticCell, () => Solid("StaticCell", blockMesh ??= MossfenMeshes.Block(), StaticMaterial));
        Templates.Register(SimpleCube, BuildSimpleCube);
        Templates.Register(Plimsor, BuildPhysical);
        Templates.Register(HitParticle, () => BuildPuff("HitParticle", 10, 0.35f, 2.2f, 0.16f, 60f));
        Templates.Register(DisappearingParticle, () => BuildPuff("DisappearingParticle", 18, 0.55f, 3f, 0.22f, 80f));
    }

    /// <summary>
    /// The Animator sits on the same object as CellBehaviour because the hide clip's callbacks look
    /// the cell up with GetComponent on the animator. Both references must be set before the cell
    /// is first disabled, since OnDisable calls animator.ResetTrigger.
    /// </summary>
    static GameObject BuildCell()
    {
        var go = new GameObject("Cell");
        var holder = new GameObject("Graphics", go.Transform);
        var animator = go.AddComponent<Animator>();
        animator.Controller = CellBehaviour.Controller;
        var cell = go.AddComponent<CellBehaviour>();
        cell.graphicsHolderTransform = holder.Transform;
        cell.animator = animator;
        return go;
    }

    static GameObject BuildSimpleCube()
    {
        var go = new GameObject("SimpleCube");
        var body = new GameObject("Body", go.Transform);
        body.AddComponent<MeshFilter>().SharedMesh = simpleMesh ??= MossfenMeshes.Jelly("Mossfen simple jelly");
        var renderer = body.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = Color1;
        var animator = go.AddComponent<Animator>();
        animator.Controller = SimpleJellyBehaviour.Controller;
        var simple = go.AddComponent<SimpleJellyBehaviour>();
        simple.rendererRef = renderer;
        simple.animatorRef = animator;
        return go;
    }

    /// <summary>The soft body: a base with four feet, four top bones on springs, and a slab mesh of its own bent by them.</summary>
    static GameObject BuildPhysical()
    {
        var go = new GameObject("Plimsor");
        var bas = new GameObject("Base", go.Transform).Transform;
        var bones = new List<Transform> { bas };
        // 0.86 * 0.42 is about 0.36, so feet and top bones stand a little inside the slab's edge
        // at 0.43.
        float half = MossfenMeshes.JellySize * 0.42f;
        for (int i = 0; i < 4; i++)
        {
            var foot = new GameObject("Foot" + i, bas).Transform;
            // Index bits pick the corner: even is -x, odd is +x, and 0 and 1 are -z, 2 and 3 are
            // +z. The height is relative to the base, so with the base at BaseHeight a foot stands
            // 0.06 above the slab's bottom.
            foot.LocalPosition = new Vector3(i % 2 == 0 ? -half : half, -JellyBehaviour.BaseHeight + 0.06f, i < 2 ? -half : half);
            bones.Add(foot);
        }
        var top = new Rigidbody[4];
        for (int i = 0; i < 4; i++)
        {
            var bone = new GameObject("TopBone" + i, go.Transform);
            // Same corner order as the feet, so TopBone i stands straight above Foot i, level with
            // the top of the slab.
            bone.Transform.LocalPosition = new Vector3(i % 2 == 0 ? -half : half, MossfenMeshes.JellyHeight, i < 2 ? -half : half);
            var rb = bone.AddComponent<Rigidbody>();
            rb.Mass = 0.2f;
            rb.UseGravity = false;
            // A kinematic body is not moved by forces, so the spring cannot pull the bone out of
            // its bind pose while this stays set.
            rb.IsKinematic = true;
            rb.Constraints = RigidbodyConstraints.FreezeRotation;
            var spring = bone.AddComponent<SpringJoint>();
            spring.Anchor = bas;
            spring.Frequency = 3.2f;
            spring.DampingRatio = 0.22f;
            top[i] = rb;
            bones.Add(bone.Transform);
        }
        // The base stands at the body's height while the bones are bound, as it will on a cell.
        bas.LocalPosition = new Vector3(0f, JellyBehaviour.BaseHeight, 0f);
        var body = new GameObject("Body", go.Transform);
        // A mesh per body, because the deformer bends its vertices; a shared one would make every
        // soft jelly take the same shape.
        var mesh = MossfenMeshes.Jelly("Mossfen soft jelly");
        body.AddComponent<MeshFilter>().Mesh = mesh;
        var renderer = body.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = Color1;
        // Bind must come while the base is still raised, as the bones' positions at this moment
        // are the rest pose. The list runs base, four feet, four top bones.
        body.AddComponent<BoneDeformer>().Bind(mesh, bones.ToArray());
        bas.LocalPosition = Vector3.Zero;

        var jelly = go.AddComponent<JellyBehaviour>();
        jelly.rendererRef = renderer;
        jelly.topBonesRigidbodies = top;
        jelly.followingBaseTransform = bas;
        return go;
    }

    /// <summary>
    /// Builds a one-shot puff: no steady rate, only a burst of count particles at time 0. Life,
    /// speed and size are upper limits, with lower ones at 0.6, 0.5 and 0.6 of them; a life of 0.35
    /// gives lifetimes from 0.21 to 0.35.
    /// </summary>
    static GameObject BuildPuff(string name, int count, float life, float speed, float size, float cone)
    {
        var go = new GameObject(name);
        var puff = new GameObject("Puff", go.Transform);
        // The tilt is on the child because CellBehaviour.PlaceHitParticle overwrites the root's
        // rotation with the yaw of the move.
        puff.Transform.LocalRotation = Euler.ToQuaternion(-90f, 0f, 0f);
        var system = puff.AddComponent<ParticleSystem>();
        system.SharedMaterial = Color1;
        system.Looping = false;
        system.Duration = 0.2f;
        system.RateOverTime = 0f;
        system.AddBurst(0f, count);
        system.StartLifetime = new MinMax(life * 0.6f, life);
        system.StartSpeed = new MinMax(speed * 0.5f, speed);
        system.StartSize = new MinMax(size * 0.6f, size);
        system.SizeOverLifetimeEnd = 0.1f;
        system.GravityModifier = 0.6f;
        system.ConeAngle = cone;
        system.ShapeRadius = 0.15f;
        system.SimulationSpace = ParticleSimulationSpace.World;
        system.PlayOnAwake = true;
        // Kept on the root, where CellBehaviour looks for it to set the jelly's material.
        var setuper = go.AddComponent<ParticleSetuper>();
        setuper.particleObjects.Add(puff);
        // The delay outlasts the longest particle, for example 0.65 against 0.35 for a hit, so the
        // object is not switched off with particles still showing.
        go.AddComponent<DelayedObjectDisabler>().delay = life + 0.3f;
        return go;
    }

    static GameObject Solid(string name, Mesh mesh, Material material)
    {
        var go = new GameObject(name);
        go.AddComponent<MeshFilter>().SharedMesh = mesh;
        go.AddComponent<MeshRenderer>().SharedMaterial = material;
        return go;
    }
}
