/*
 * Builds, on first use, one animator controller that every later caller of Controller shares. It
 * has a looping idle state and a short refusal state, which ChestItem sets off through its trigger
 * when a tap finds no key left.
 */
using System.Numerics;
using Engine.Rendering3D;

/// <summary>A closed chest breathes gently while it waits for a key and shakes its head on "Click" when none is left.</summary>
public static class ChestAnimations
{
    public const string Idle = "Idle";
    public const string Refuse = "Refuse";

    static AnimatorController? controller;

    public static AnimatorController Controller => controller ??= Make();

    static AnimatorController Make()
    {
        // Each clip keys both scale and rotation, holding the one it doesn't move at rest. A
        // refusal that interrupts the breathing at a width of 1.04 thus brings the scale back to
        // 1, and idle keeps the chest upright.
        var idle = new AnimationClip(Idle, 1.6f, loop: true)
            .LocalScale(
                new Keyframe<Vector3>(0f, Vector3.One),
                new Keyframe<Vector3>(0.8f, new Vector3(1.04f, 0.97f, 1f)),
                new Keyframe<Vector3>(1.6f, Vector3.One))
            .LocalEulerAngles(new Keyframe<Vector3>(0f, Vector3.Zero), new Keyframe<Vector3>(1.6f, Vector3.Zero));
        // The tilt swings from side to side and dies away, 12, -10, 7, -4 and then 0 degrees, so
        // the clip ends in the pose idle starts from.
        var refuse = new AnimationClip(Refuse, 0.42f)
            .LocalEulerAngles(
                new Keyframe<Vector3>(0f, Vector3.Zero),
                new Keyframe<Vector3>(0.07f, new Vector3(0f, 0f, 12f)),
                new Keyframe<Vector3>(0.17f, new Vector3(0f, 0f, -10f)),
                new Keyframe<Vector3>(0.27f, new Vector3(0f, 0f, 7f)),
                new Keyframe<Vector3>(0.35f, new Vector3(0f, 0f, -4f)),
                new Keyframe<Vector3>(0.42f, Vector3.Zero))
            .LocalScale(new Keyframe<Vector3>(0f, Vector3.One), new Keyframe<Vector3>(0.42f, Vector3.One));
        var c = new AnimatorController().AddState(Idle, idle).AddState(Refuse, refuse);
        // The trigger works from whichever state is current; once the refusal clip has played, the
        // next transition returns to idle.
        c.AddTransition(AnimatorController.AnyState, Refuse).OnTrigger(ChestItem.RefuseTrigger);
        c.AddTransition(Refuse, Idle).AfterClip();
        return c;
    }
}
