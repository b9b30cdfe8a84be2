/*
 * Shows a splash and plays a soft hit sound when PlayerController's idle bounce lands. OnHit takes
 * a particle system from a pool, attaches it to the top platform and plays it. While enabled, the
 * component listens for smashed platforms and returns the splashes to the pool on each one.
 */
using System.Numerics;
using Engine;
using Engine.Rendering3D;

namespace Drellup;

/// <summary>The splash where the bouncing ball lands, from a small pool; every smash clears them.</summary>
public sealed class PlayerHitParticle : Behaviour
{
    public static PlayerHitParticle? instance;

    public PlayerController playerController = null!;
    public LevelController levelController = null!;
    public Transform playerPosition = null!;
    public string splashTemplate = "";
    public Vector3 particleOffset = new(0f, 0.02f, 0f);
    public PoolSimpleComponent<ParticleSystem>? hitParticlePool;
    /// <summary>
    /// Kept in a field so that OnDisable removes the same delegate that OnEnable added; a new
    /// lambda there would not match.
    /// </summary>
    Action<Platform> onSmash = null!;

    protected override void Awake()
    {
        instance = this;
        hitParticlePool = new PoolSimpleComponent<ParticleSystem>("HitParticle", splashTemplate, 5, true, null);
        hitParticlePool.Fill();
        onSmash = _ => ReturnParticlesToPool();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void OnEnable() => playerController.onPlayerDestructPlatform += onSmash;
    protected override void OnDisable() => playerController.onPlayerDestructPlatform -= onSmash;

    public void ReturnParticlesToPool() => hitParticlePool?.ReturnToPoolEverything(true);

    public void OnHit()
    {
        var ps = hitParticlePool?.GetPooledComponent();
        if (ps == null) return;
        ps.GameObject.SetActive(true);
        var top = levelController.NextPlatform;
        // Attached to the platform so the splash turns with it; without a top platform it has no
        // parent.
        ps.Transform.SetParent(top?.Transform, true);
        // The ball's rest point, on the top platform's surface.
        var p = playerPosition.Position;
        // Uses the ball object, which does not bounce. At height 10 with an offset of 0.45, the
        // splash appears at 10 - 0.45 + 0.02 = 9.57, just above the surface.
        ps.Transform.Position = new Vector3(p.X, p.Y - playerController.playerOffset, p.Z) + particleOffset;
        ps.Play();
        AudioController.PlaySound(AudioController.AudioSettings?.sounds.playerHitAudioClip, 0.5f);
    }
}
