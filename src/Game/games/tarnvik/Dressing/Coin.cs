/*
 * Moves one pooled coin by hand in FixedUpdate, through falling, being pulled and being collected.
 * Init resets it and starts the fall; the first bounce schedules StartPull, which turns on the
 * force and the catch test. Coming near the icon or running out of time leads to Collect, whose
 * shrinking tween ends in Collected, where the coin is hidden and counted.
 */
using System.Numerics;
using Engine;
using Engine.Tweens;

namespace Tarnvik;

/// <summary>
/// A win coin: it falls, bounces on the ground, and after a moment is pulled, harder and harder,
/// into the panel's coin icon, where it is counted. It is counted once, at the latest two seconds
/// after the pull began.
/// </summary>
public sealed class Coin : Behaviour
{
    const float Gravity = 14f;
    const float Floor = 0.08f;
    const float CatchRadius = 0.7f;

    public Vector3 velocity;
    public Vector3 force;
    public bool forceEnabled;
    public bool collided;
    public bool triggerable;
    public float timeAlive;
    /// <summary>
    /// Raised by Collect and lowered only by Init, so a coin counts once per throw; it also halts
    /// the physics during the shrink.
    /// </summary>
    bool collecting;
    Vector3 spin;
    Action startPull = null!, collected = null!, disableNextFrame = null!;

    protected override void Awake()
    {
        startPull = StartPull;
        collected = Collected;
        disableNextFrame = Disable;
    }

    public void Init(Vector3 initialVelocity, Vector3 position, Quaternion rotation)
    {
        Transform.Position = position;
        Transform.Rotation = rotation;
        Transform.LocalScale = Vector3.One;
        GameObject.SetActive(true);
        timeAlive = 0f;
        triggerable = forceEnabled = collided = collecting = false;
        velocity = initialVelocity;
        force = Vector3.Zero;
        spin = new Vector3(Rng.Range(-400f, 400f), Rng.Range(-200f, 200f), 0f);
    }

    /// <summary>
    /// Looked up afresh on each use, so the pull follows the icon if it moves.
    /// </summary>
    static Vector3 GatherPoint => LevelController.Environment?.EnvironmentWinPanel.CoinGatherPoint ?? Vector3.Zero;

    protected override void FixedUpdate()
    {
        if (collecting) return;
        float dt = Time.FixedDeltaTime;
        if (forceEnabled)
        {
            timeAlive += dt;
            var to = GatherPoint - Transform.Position;
            float d = to.Length();
            // The pull acts as an acceleration that grows with time: 20 at the start, 35 after one
            // second. At the icon itself it is zero, as there is no direction to divide out.
            force = d <= 0.00001f ? Vector3.Zero : to / d * (20f + 15f * timeAlive);
            // A coin that keeps missing the icon is collected from wherever it is.
            if (timeAlive > 2f)
            {
                Collect();
                return;
            }
        }
        velocity += (force + new Vector3(0f, -Gravity, 0f)) * dt;
        // The pull fights the air a little, so the coins curve into the icon instead of orbiting it.
        if (forceEnabled) velocity *= 0.96f;
        var p = Transform.Position + velocity * dt;
        // Only a falling coin bounces, so one already rising is not turned back. Landing at −20
        // sends it up at 7.
        if (p.Y < Floor && velocity.Y < 0f)
        {
            p.Y = Floor;
            velocity = new Vector3(velocity.X * 0.7f, -velocity.Y * 0.35f, velocity.Z * 0.7f);
            // Only the first bounce sounds and books the pull; later ones would schedule it again.
            if (!collided)
            {
                collided = true;
                GameAudioController.PlayFinalCoinCollect(0.75f);
                GameAudioController.VibrateShort();
                Scheduler.Delay(0.7f, startPull);
            }
        }
        Transform.Position = p;
        Transform.Rotation *= Euler.ToQuaternion(spin * dt);
        if (triggerable && Vector3.Distance(p, GatherPoint) < CatchRadius) Collect();
    }

    void StartPull()
    {
        // The delay may run out after the coin has been hidden or is already being collected.
        if (!GameObject.ActiveSelf || collecting) return;
        timeAlive = 0f;
        triggerable = true;
        forceEnabled = true;
    }

    void Collect()
    {
        if (collecting) return;
        collecting = true;
        forceEnabled = triggerable = false;
        Transform.TweenLocalScale(Vector3.Zero, 0.15f).SetEase(Ease.InQuad).SetRecyclable().OnComplete(collected);
    }

    void Collected()
    {
        GameObject.SetActive(false);
        // The scale is restored a frame later, once the coin is hidden, so it does not flash back
        // to full size.
        Scheduler.NextFrame(disableNextFrame);
        LevelController.Environment?.CollectCoin();
        GameAudioController.VibrateShort();
    }

    public void Disable()
    {
        timeAlive = 0f;
        forceEnabled = triggerable = collided = false;
        force = Vector3.Zero;
        Transform.LocalScale = Vector3.One;
    }
}
