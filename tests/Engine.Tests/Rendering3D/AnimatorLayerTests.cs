/*
 * Checks how animator layers combine into one pose, using a controller with a bouncing base layer,
 * an additive squash and an overriding tilt. Make builds a fresh animator for each test; the test
 * sets layer weights and triggers, steps the host and reads the scale or angles from the
 * transform. Weights and triggers must be set before the step that is to show them.
 */
using System.Numerics;
using Engine.Rendering3D;

namespace Engine.Tests.Rendering3D;

public class AnimatorLayerTests
{
    /// <summary>
    /// A jelly cube: the base layer bounces it up to 1.2; the additive "Movement Layer" squashes
    /// its height to half and back on "Forward"; an override "Tilt" layer leans it 20° about z.
    /// </summary>
    static AnimatorController Jelly()
    {
        // This clip and the squash both peak at 0.1 s, so a single moment shows the two at full
        // strength together.
        var bounce = new AnimationClip("Bounce").LocalScale(
            new Keyframe<Vector3>(0f, Vector3.One), new Keyframe<Vector3>(0.1f, new Vector3(1.2f)), new Keyframe<Vector3>(0.2f, Vector3.One));
        var squash = new AnimationClip("Squash").LocalScale(
            new Keyframe<Vector3>(0f, Vector3.One), new Keyframe<Vector3>(0.1f, new Vector3(1f, 0.5f, 1f)), new Keyframe<Vector3>(0.2f, Vector3.One));
        // A single key holds the lean at 20° for the whole loop, so the result does not depend on
        // when it is read.
        var lean = new AnimationClip("Lean", length: 1f, loop: true).LocalEulerAngles(new Keyframe<Vector3>(0f, new Vector3(0, 0, 20)));

        var c = new AnimatorController().AddState("Idle").AddState("Bounce", bounce);
        c.AddTransition(AnimatorController.AnyState, "Bounce").OnTrigger("Bounce");
        c.AddTransition("Bounce", "Idle");
        // Both extra layers start at weight 0 and leave the pose alone until a test raises them.
        var move = c.AddLayer("Movement Layer", AnimatorLayerBlending.Additive, defaultWeight: 0f).AddState("Still").AddState("Forward", squash);
        move.AddTransition(AnimatorController.AnyState, "Forward").OnTrigger("Forward");
        move.AddTransition("Forward", "Still");
        c.AddLayer("Tilt", AnimatorLayerBlending.Override, defaultWeight: 0f).AddState("Lean", lean);
        return c;
    }

    static Animator Make()
    {
        var animator = new GameObject("Jelly").AddComponent<Animator>();
        animator.Controller = Jelly();
        return animator;
    }

    [Theory]
    [InlineData(false, 0f, 1f)]
    [InlineData(false, 0.4f, 0.8f)]     // 1 + 0.4 × (0.5 − 1)
    [InlineData(false, 1f, 0.5f)]
    [InlineData(true, 0f, 1.2f)]        // the bounce alone
    [InlineData(true, 0.4f, 1f)]        // 1.2 + 0.4 × (0.5 − 1): the squash adds to the bounce
    [InlineData(true, 1f, 0.7f)]
    public void An_additive_layer_adds_its_clip_scaled_by_its_weight_to_the_base_layer(bool bounce, float weight, float height)
    {
        using var host = Scene3DFixture.Boot();
        var animator = Make();
        int layer = animator.GetLayerIndex("Movement Layer");
        animator.SetLayerWeight(layer, weight);
        animator.SetTrigger("Forward");
        if (bounce) animator.SetTrigger("Bounce");
        // This step consumes the triggers and enters the states; the 0.1 s after it brings the
        // clips to their middle key.
        host.Step();
        Assert.Equal("Forward", animator.GetCurrentState(layer));

        host.Advance(0.1f);

        Assert.Equal(height, animator.Transform.LocalScale.Y, 2);
        // The squash keeps x at 1, which an additive layer counts as no change, so the width shows
        // the bounce alone at any weight.
        Assert.Equal(bounce ? 1.2f : 1f, animator.Transform.LocalScale.X, 2);
    }

    [Fact]
    public void An_override_layer_moves_the_pose_towards_its_own_by_its_weight_and_hands_it_back_at_weight_zero()
    {
        using var host = Scene3DFixture.Boot();
        var animator = Make();
        int tilt = animator.GetLayerIndex("Tilt");
        animator.SetLayerWeight(tilt, 0.5f);
        host.Step();
        // Half the weight gives half the way from the base pose to the layer's 20°.
        Assert.Equal(10f, animator.Transform.LocalEulerAngles.Z, 2);

        animator.SetLayerWeight(tilt, 0f);
        host.Step();
        // At weight zero the angle must return to the base pose and not stay at the last value the
        // layer produced.
        Assert.Equal(0f, animator.Transform.LocalEulerAngles.Z, 2);
    }

    [Fact]
    public void Layers_are_found_by_name_and_an_unknown_layer_changes_nothing()
    {
        using var host = Scene3DFixture.Boot();
        var animator = Make();

        // The base layer has index 0, added layers follow in the order they were added, and an
        // unknown name gives -1.
        Assert.Equal((0, 1, 2, -1), (animator.GetLayerIndex(AnimatorController.BaseLayerName), animator.GetLayerIndex("Movement Layer"), animator.GetLayerIndex("Tilt"), animator.GetLayerIndex("Nope")));
        // A failed lookup's -1 can be passed straight on: setting the weight does nothing and does
        // not throw.
        animator.SetLayerWeight(-1, 1f);
        animator.SetLayerWeight(0, 0f);   // the base layer always shows fully
        Assert.Equal(1f, animator.GetLayerWeight(0));
        // Reading the weight of an index past the last layer gives 0 and does not throw.
        Assert.Equal(0f, animator.GetLayerWeight(7));
    }
}
