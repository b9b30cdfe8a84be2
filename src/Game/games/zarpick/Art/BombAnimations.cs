/*
 * Builds, on first use, the one animator controller that BoardLook puts on each bomb's shell to
 * scale it.
 */
using System.Numerics;
using Engine.Rendering3D;

namespace Zarpick;

/// <summary>A bomb sits still until its "explosion" bool is set, then swells and throbs until it goes off.</summary>
public static class BombAnimations
{
    public const string ExplosionBool = "explosion";

    static AnimatorController? controller;

    public static AnimatorController Controller => controller ??= Make();

    static AnimatorController Make()
    {
        var idle = new AnimationClip("Idle", 1f, loop: true).LocalScale(
            new Keyframe<Vector3>(0f, Vector3.One), new Keyframe<Vector3>(1f, Vector3.One));
        // Starts and ends at scale 1, so the loop repeats four times a second without a jump.
        var throb = new AnimationClip("Throb", 0.25f, loop: true).LocalScale(
            new Keyframe<Vector3>(0f, Vector3.One), new Keyframe<Vector3>(0.12f, new Vector3(1.16f)),
            new Keyframe<Vector3>(0.25f, Vector3.One));
        var c = new AnimatorController().AddState("Idle", idle).AddState("Lit", throb);
        // No transition leads back, so clearing the bool does not return a lit bomb to idle.
        c.AddTransition("Idle", "Lit").When(ExplosionBool);
        return c;
    }
}
