using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Physics;
using Engine.Rendering3D;
using GameKit;

namespace Obrunt;

/// <summary>The object and effect templates the pools copy, in the order of their kinds.</summary>
public static class ObruntTemplates
{
    const string Prefix = "Obrunt/";

    /// <summary>The physics layer taps are cast against: the pushers' and factories' colliders.</summary>
    public const string ButtonLayer = "Movable";

    public static readonly string[] Objects =
    [
        Prefix + "Pusher", Prefix + "PushCube", Prefix + "BoxFactory", Prefix + "Box", Prefix + "BoxTarget", Prefix + "Conveyor", Prefix + "Cube",
    ];

    public static readonly string[] Effects = [Prefix + "ClearEffect"];

    public static void Register()
    {
        Templates.Register(Objects[(int)PrefabName.Pusher], BuildPusher);
        Templates.Register(Objects[(int)PrefabName.PushCube], BuildArm);
        Templates.Register(Objects[(int)PrefabName.BoxFactory], BuildFactory);
        Templates.Register(Objects[(int)PrefabName.Box], () =>
        {
            var go = new GameObject("Box");
            var body = Solid("Body", ObruntArt.BoxMesh, ObruntArt.Lit("Obrunt box", "#f5a623"));
            body.Transform.SetParent(go.Transform, false);
            body.Transform.LocalPosition = new Vector3(0f, 0.43f, 0f);
            return go;
        });
        Templates.Register(Objects[(int)PrefabName.BoxTarget], () =>
        {
            var go = new GameObject("BoxTarget");
            var pit = Solid("Pit", Primitives.GetMesh(PrimitiveType.Cube), ObruntArt.Pit);
            pit.Transform.SetParent(go.Transform, false);
            pit.Transform.LocalScale = new Vector3(0.96f, 0.02f, 0.96f);
            pit.Transform.LocalPosition = new Vector3(0f, -0.02f, 0f);
            var ring = Solid("Marker", MeshShapes.RingSector(0.28f, 0.4f, 0.04f, 0f, 360f, 32), ObruntArt.Lit("Obrunt target", "#ffd447", "#5a4200"));
            ring.Transform.SetParent(go.Transform, false);
            ring.Transform.LocalPosition = new Vector3(0f, 0.01f, 0f);
            return go;
        });
        Templates.Register(Objects[(int)PrefabName.Conveyor], () =>
        {
            var go = new GameObject("Conveyor");
            var belt = Solid("Belt", Primitives.GetMesh(PrimitiveType.Cube), ObruntArt.Belt);
            belt.Transform.SetParent(go.Transform, false);
            belt.Transform.LocalScale = new Vector3(0.8f, 0.06f, 1f);
            belt.Transform.LocalPosition = new Vector3(0f, 0.03f, 0f);
            var arrow = Solid("Arrow", MeshShapes.Extrude(new Vector2[] { new(-0.2f, -0.1f), new(0f, 0.15f), new(0.2f, -0.1f) }, 0.02f), ObruntArt.Rail);
            arrow.Transform.SetParent(go.Transform, false);
            arrow.Transform.LocalPosition = new Vector3(0f, 0.07f, 0f);
            return go;
        });
        Templates.Register(Objects[(int)PrefabName.Cube], () =>
        {
            var go = Solid("Cube", ObruntArt.TileMesh, ObruntArt.Floor);
            return go;
        });
        Templates.Register(Effects[(int)PrefabEffectName.ClearEffect], BuildBurst);
    }

    static GameObject BuildPusher()
    {
        var go = new GameObject("Pusher");
        var baseGo = Solid("Base", ObruntArt.BaseMesh, ObruntArt.FactoryBody);
        baseGo.Transform.SetParent(go.Transform, false);
        baseGo.Transform.LocalPosition = new Vector3(0f, 0.15f, 0f);
        var button = Solid("Button", ObruntArt.ButtonMesh, ObruntArt.Lit("Obrunt button", "#e8483f"));
        button.Transform.SetParent(go.Transform, false);
        button.Transform.LocalPosition = new Vector3(0f, 0.3f, 0f);
        button.Transform.LocalScale = new Vector3(0.6f, 0.3f, 0.6f);
        AddButtonCollider(go);
        var pusher = go.AddComponent<Pusher>();
        pusher.button = button.Transform;
        var source = go.AddComponent<AudioSource>();
        source.Clip = ObruntSounds.Push();
        source.PlayOnAwake = false;
        return go;
    }

    static GameObject BuildFactory()
    {
        var go = new GameObject("BoxFactory");
        var baseGo = Solid("Base", ObruntArt.BaseMesh, ObruntArt.FactoryBody);
        baseGo.Transform.SetParent(go.Transform, false);
        baseGo.Transform.LocalPosition = new Vector3(0f, 0.15f, 0f);
        var button = Solid("Button", ObruntArt.ButtonMesh, ObruntArt.Lit("Obrunt factory button", "#e8483f"));
        button.Transform.SetParent(go.Transform, false);
        button.Transform.LocalPosition = new Vector3(0f, 0.3f, 0f);
        button.Transform.LocalScale = new Vector3(0.45f, 0.3f, 0.45f);
        var textGo = new GameObject("Count", go.Transform);
        textGo.Transform.LocalPosition = new Vector3(0f, 0.62f, 0f);
        textGo.Transform.LocalRotation = Euler.ToQuaternion(90f, 0f, 0f);
        var text = textGo.AddComponent<TextMesh>();
        text.FontSize = 48f;
        text.CharacterSize = 0.012f;
        AddButtonCollider(go);
        var factory = go.AddComponent<BoxFactory>();
        factory.button = button.Transform;
        factory.textMesh = text;
        var source = go.AddComponent<AudioSource>();
        source.Clip = ObruntSounds.Emit();
        source.PlayOnAwake = false;
        return go;
    }

    static void AddButtonCollider(GameObject go)
    {
        go.Layer = GameLayers.Layer(ButtonLayer);
        var collider = go.AddComponent<BoxCollider>();
        collider.Size = new Vector3(1f, 0.8f, 1f);
        collider.Center = new Vector3(0f, 0.4f, 0f);
    }

    /// <summary>An arm drawn for yaw 0 (pointing +z): the rod from the centre and the plate at the cell's edge.</summary>
    static GameObject BuildArm()
    {
        var go = new GameObject("PushCube");
        var rod = Solid("Cylinder", Primitives.GetMesh(PrimitiveType.Cube), ObruntArt.Rod);
        rod.Transform.SetParent(go.Transform, false);
        rod.Transform.LocalScale = new Vector3(0.12f, 0.12f, 0.5f);
        rod.Transform.LocalPosition = new Vector3(0f, 0.3f, 0.25f);
        var plate = Solid("Cube", ObruntArt.PlateMesh, ObruntArt.Lit("Obrunt plate", "#e8483f"));
        plate.Transform.SetParent(go.Transform, false);
        plate.Transform.LocalPosition = new Vector3(0f, 0.3f, 0.44f);
        return go;
    }

    /// <summary>The burst of a full target: confetti thrown up and out.</summary>
    static GameObject BuildBurst()
    {
        var go = new GameObject("ClearEffect");
        var sparks = new GameObject("Sparks", go.Transform).AddComponent<ParticleSystem>();
        sparks.SharedMaterial = new Material(Shader.Unlit, "Obrunt burst") { Color = Color.FromHex("#ffe27a"), RenderQueue = RenderQueue.Transparent };
        sparks.Looping = false;
        sparks.Duration = 0.3f;
        sparks.RateOverTime = 0f;
        sparks.AddBurst(0f, 24);
        sparks.StartLifetime = new MinMax(0.35f, 0.7f);
        sparks.StartSpeed = new MinMax(1.5f, 3.2f);
        sparks.StartSize = new MinMax(0.08f, 0.18f);
        sparks.SizeOverLifetimeEnd = 0.1f;
        sparks.GravityModifier = 0.6f;
        sparks.Shape = ParticleShape.Sphere;
        sparks.ShapeRadius = 0.2f;
        sparks.PlayOnAwake = true;
        sparks.Transform.LocalPosition = new Vector3(0f, 0.3f, 0f);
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
