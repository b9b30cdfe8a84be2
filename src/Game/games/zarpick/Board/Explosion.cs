using System.Numerics;
using Engine;
using Engine.Levels;
using Engine.Physics;
using Engine.Rendering3D;

namespace Zarpick;

/// <summary>
/// A bomb: a ball's touch, a fast fall or a push sideways lights its fuse, and two seconds later it
/// blows. Set off by a ball it throws everything near out of the board and fails the level; set off by
/// its own fall it only scatters what is near.
/// </summary>
public sealed class Explosion : Behaviour, ICollisionHandler
{
    public ControleGame? controlegame;
    /// <summary>The template of the blast's flash and smoke.</summary>
    public string particleExplosion = ZarpickTemplates.Blast;
    /// <summary>What the fuse looks like once lit; the lit-fuse look when not set.</summary>
    [Transient] public Material? material;
    /// <summary>What the blast reaches; authored on "Obstacle", the balls' layer once the level is built.</summary>
    public int layer;
    public float speed = 0.12f;
    public bool isexplosion, isend, isInCollission;

    [Transient] Animator? anim;
    [Transient] Rigidbody? rb;
    [Transient] bool lit;
    [Transient] float fuseLeft;
    [Transient] readonly List<Collider> near = new();

    /// <summary>The fuse burns: the bomb goes off within two seconds.</summary>
    public bool FuseLit => lit && !isend;

    protected override void Start()
    {
        anim = GetComponentInChildren<Animator>();
        rb = GetComponent<Rigidbody>();
        controlegame ??= GetComponentInParent<ControleGame>();
        material ??= ZarpickArt.Fuse;
        layer = TotalControl.RuntimeMask(layer);
    }

    public void OnCollisionEnter(Collision collision)
    {
        if (collision.Tag is not (Balls.ColourTag or Balls.GreyTag)) return;
        isInCollission = true;
        if (!isexplosion) Light();
    }

    protected override void Update()
    {
        if (isend) return;
        if (!isexplosion)
        {
            if (rb != null && PinRules.LightsFuse(rb.Velocity.X, rb.Velocity.Y)) Light();
            if (lit && (fuseLeft -= Time.DeltaTime) <= 0f) isexplosion = true;
            return;
        }
        Blow();
    }

    /// <summary>Lit once: the fuse glows, the bomb throbs, and the blast is due in two seconds.</summary>
    void Light()
    {
        if (lit) return;
        lit = true;
        if (Transform.ChildCount > 0 && Transform.GetChild(0).GameObject.GetComponent<Renderer>() is { } fuse && material != null)
            fuse.SharedMaterial = material;
        anim?.SetBool(BombAnimations.ExplosionBool, true);
        fuseLeft = PinRules.FuseSeconds;
    }

    void Blow()
    {
        near.Clear();
        Physics.OverlapSphere(Transform.Position, PinRules.BlastRadius, near, layer);
        int found = 0;
        foreach (var collider in near)
        {
            if (collider.GameObject == GameObject) continue;
            found++;
            // A collider with no body of its own (a wall on the mask) is in reach but cannot be thrown.
            var body = collider.AttachedRigidbody;
            if (body == null || body.IsKinematic) continue;
            if (isInCollission)
            {
                body.Constraints = RigidbodyConstraints.None;
                body.AddForce(new Vector3(Rng.Range(-10f, 10f), Rng.Range(-10f, 10f), Rng.Range(-10f, -5f)) * speed, ForceMode.Impulse);
            }
            else
                body.AddForce(new Vector3(Rng.Range(-15f, 15f), Rng.Range(-15f, 15f), 0f) * speed, ForceMode.Impulse);
        }
        SoundManager.instance?.Play(SoundManager.Boom);
        var flash = Templates.TryInstantiate(particleExplosion);
        if (flash != null)
        {
            flash.Transform.Position = Transform.Position;
            Destroy(flash, 3f);
        }
        if (isInCollission && found > 0) controlegame?.GameFail();
        isend = true;
        Destroy(GameObject);
    }
}
