using System.Numerics;
using Engine;
using Engine.Rendering3D;

namespace Mossfen;

/// <summary>
/// The simple jelly body of big boards: an animated slab. A slide fires its direction trigger in the
/// movement layer, whose weight is the squash strength, over a random jiggle layer; a hit fires "Bounce".
/// </summary>
public sealed class SimpleJellyBehaviour : Behaviour
{
    public const string Forward = "Forward", Back = "Back", Left = "Left", Right = "Right", Bounce = "Bounce";
    public const string MovementLayer = "Movement Layer", MovementRandomLayer = "Movement Random Layer";

    public MeshRenderer rendererRef = null!;
    public Animator animatorRef = null!;
    public string upParameter = Forward, downParameter = Back, leftParameter = Left, rightParameter = Right, bounceParameter = Bounce;
    public int animatorMovementLayerIndex = -1, animatorMovementRandomLayerIndex = -1;

    protected override void Awake()
    {
        animatorMovementLayerIndex = animatorRef.GetLayerIndex(MovementLayer);
        animatorMovementRandomLayerIndex = animatorRef.GetLayerIndex(MovementRandomLayer);
    }

    public void Init(Transform graphicsHolder, ColorId cellColor)
    {
        Transform.SetParent(graphicsHolder, false);
        Transform.LocalPosition = Vector3.Zero;
        rendererRef.SharedMaterial = ColorsController.GetColorMaterial(cellColor);
    }

    /// <summary>Squash by the slide: the movement layer at the strength, the jiggle at a random share, then the trigger.</summary>
    public void PlayMoveAnimation(Int2 vector, float strength)
    {
        animatorRef.SetLayerWeight(animatorMovementLayerIndex, strength);
        animatorRef.SetLayerWeight(animatorMovementRandomLayerIndex, Rng.Range(0f, 0.25f));
        if (vector.y > 0) animatorRef.SetTrigger(downParameter);
        else if (vector.y < 0) animatorRef.SetTrigger(upParameter);
        else if (vector.x > 0) animatorRef.SetTrigger(leftParameter);
        else if (vector.x < 0) animatorRef.SetTrigger(rightParameter);
    }

    public void DoBounce() => animatorRef.SetTrigger(bounceParameter);

    public void Disable() => GameObject.SetActive(false);

    // ---- the animation controller every simple body shares -------------------------------------

    static AnimatorController? controller;

    public static AnimatorController Controller => controller ??= BuildController();

    static AnimatorController BuildController()
    {
        var c = new AnimatorController();
        c.AddState("Idle");
        c.AddState(Bounce, new AnimationClip("Bounce", 0.42f).LocalScale(
            new Keyframe<Vector3>(0f, Vector3.One), new Keyframe<Vector3>(0.08f, new Vector3(1.12f, 0.8f, 1.12f)),
            new Keyframe<Vector3>(0.2f, new Vector3(0.94f, 1.12f, 0.94f)), new Keyframe<Vector3>(0.32f, new Vector3(1.03f, 0.96f, 1.03f)),
            new Keyframe<Vector3>(0.42f, Vector3.One)));
        c.AddTransition(AnimatorController.AnyState, Bounce).OnTrigger(Bounce);
        c.AddTransition(Bounce, "Idle");

        // Squash along the slide and lean into it; additive, so its weight is the squash strength.
        var move = c.AddLayer(MovementLayer, AnimatorLayerBlending.Additive, 0f);
        move.AddState("Still");
        AddSlide(move, Forward, new Vector3(0f, 0f, -1f));
        AddSlide(move, Back, new Vector3(0f, 0f, 1f));
        AddSlide(move, Left, new Vector3(1f, 0f, 0f));
        AddSlide(move, Right, new Vector3(-1f, 0f, 0f));

        var random = c.AddLayer(MovementRandomLayer, AnimatorLayerBlending.Additive, 0f);
        random.AddState("Jiggle", new AnimationClip("Jiggle", 0.6f, loop: true).LocalScale(
            new Keyframe<Vector3>(0f, Vector3.One), new Keyframe<Vector3>(0.15f, new Vector3(1.08f, 0.9f, 0.96f)),
            new Keyframe<Vector3>(0.3f, Vector3.One), new Keyframe<Vector3>(0.45f, new Vector3(0.96f, 1.06f, 1.08f)),
            new Keyframe<Vector3>(0.6f, Vector3.One)));
        return c;
    }

    static void AddSlide(AnimatorLayer layer, string trigger, Vector3 d)
    {
        var along = new Vector3(MathF.Abs(d.X), 0f, MathF.Abs(d.Z));
        var stretched = Vector3.One + along * 0.35f - Vector3.UnitY * 0.3f;
        var squashed = Vector3.One - along * 0.25f + Vector3.UnitY * 0.2f;
        // Lean back while pushed, forward as it stops: about x for z slides, about z for x slides.
        var lean = new Vector3(-d.Z * 14f, 0f, d.X * 14f);
        layer.AddState(trigger, new AnimationClip(trigger, 0.45f)
            .LocalScale(new Keyframe<Vector3>(0f, Vector3.One), new Keyframe<Vector3>(0.12f, stretched),
                new Keyframe<Vector3>(0.26f, squashed), new Keyframe<Vector3>(0.45f, Vector3.One))
            .LocalEulerAngles(new Keyframe<Vector3>(0f, Vector3.Zero), new Keyframe<Vector3>(0.12f, -lean),
                new Keyframe<Vector3>(0.26f, lean * 0.6f), new Keyframe<Vector3>(0.45f, Vector3.Zero)));
        layer.AddTransition(AnimatorController.AnyState, trigger).OnTrigger(trigger);
        layer.AddTransition(trigger, "Still");
    }
}
