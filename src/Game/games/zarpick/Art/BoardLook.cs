using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Rendering3D;

namespace Zarpick;

/// <summary>
/// Dresses a piece of a level in its look when the level is built: level files hold only the
/// pieces' shapes and parts, and the meshes are made here from the piece's own collider.
/// </summary>
public sealed class BoardLook : Behaviour
{
    public const string WallKind = "wall", PinKind = "pin", BasketKind = "basket", BallKind = "ball",
        BombKind = "bomb", BackboardKind = "backboard", BadgeKind = "badge";

    /// <summary>What the piece is: one of the kinds above.</summary>
    public string kind = WallKind;
    /// <summary>The size of a piece with no collider of its own (the backboard).</summary>
    public Vector3 size;

    protected override void Awake()
    {
        switch (kind)
        {
            case BallKind:
                (GetComponent<MeshFilter>() ?? GameObject.AddComponent<MeshFilter>()).SharedMesh = ZarpickArt.Ball;
                (GetComponent<MeshRenderer>() ?? GameObject.AddComponent<MeshRenderer>()).SharedMaterial = ZarpickArt.NewBallMaterial();
                break;
            case PinKind: DressPin(); break;
            case BombKind: DressBomb(); break;
            case BadgeKind:
                Part("Star", ZarpickArt.Star, ZarpickArt.Badge, Vector3.Zero, Vector3.One);
                break;
            default:
                var size = GetComponent<BoxCollider>()?.Size ?? (this.size != Vector3.Zero ? this.size : Vector3.One);
                var material = kind switch { BasketKind => ZarpickArt.Basket, BackboardKind => ZarpickArt.Backboard, _ => ZarpickArt.Wall };
                if (kind == BackboardKind) Part("Board", ZarpickArt.Slab(size), material, Vector3.Zero, Vector3.One);
                else
                {
                    (GetComponent<MeshFilter>() ?? GameObject.AddComponent<MeshFilter>()).SharedMesh = ZarpickArt.Slab(size);
                    (GetComponent<MeshRenderer>() ?? GameObject.AddComponent<MeshRenderer>()).SharedMaterial = material;
                }
                break;
        }
    }

    float Diameter() => GetComponent<SphereCollider>() is { } sphere ? sphere.Radius * 2f : 1f;

    /// <summary>A gold rod along the box, with a knob on its pulling end (local +x).</summary>
    void DressPin()
    {
        var size = GetComponent<BoxCollider>()?.Size ?? new Vector3(2f, 0.2f, 0.5f);
        Part("Rod", ZarpickArt.Slab(new Vector3(size.X, size.Y, 0.3f)), ZarpickArt.Pin, Vector3.Zero, Vector3.One);
        Part("Knob", ZarpickArt.Knob, ZarpickArt.PinKnob, new Vector3(size.X / 2f - 0.17f, 0f, 0f), Vector3.One);
    }

    /// <summary>The fuse comes first: a lit fuse repaints the bomb's first child.</summary>
    void DressBomb()
    {
        float d = Diameter();
        Part("Fuse", ZarpickArt.Ball, new Material(ZarpickArt.BombCord), new Vector3(0f, d * 0.6f, 0f), new Vector3(0.3f * d / (2f * ZarpickArt.BallRadius)));
        // The animator throbs the shell's scale, so the meshes sit one level below it at their own size.
        var shell = new GameObject("Shell", Transform);
        shell.AddComponent<Animator>().Controller = BombAnimations.Controller;
        Part("Body", ZarpickArt.Bomb, ZarpickArt.BombShell, Vector3.Zero, new Vector3(d), shell.Transform);
        Part("Cap", ZarpickArt.Slab(new Vector3(0.3f, 0.16f, 0.3f)), ZarpickArt.BombCap, new Vector3(0f, d * 0.48f, 0f), new Vector3(d), shell.Transform);
    }

    GameObject Part(string name, Mesh mesh, Material material, Vector3 position, Vector3 scale, Transform? parent = null)
    {
        var go = new GameObject(name, parent ?? Transform);
        go.Transform.LocalPosition = position;
        go.Transform.LocalScale = scale;
        go.AddComponent<MeshFilter>().SharedMesh = mesh;
        go.AddComponent<MeshRenderer>().SharedMaterial = material;
        return go;
    }
}
