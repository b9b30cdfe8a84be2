using System.Numerics;
using Engine;
using Engine.Rendering3D;

/// <summary>A piece of scenery the player can tap for a small reaction; props never touch the game.</summary>
public interface EnvironmentProp
{
    void Tap();
}

/// <summary>A road sign that flips between its two route numbers, at most every 2 s.</summary>
public sealed class RouteSign : Behaviour, EnvironmentProp
{
    public const string Trigger66 = "66 Trigger", Trigger69 = "69 Trigger";
    public bool is66 = true;
    public Animator animator = null!;
    public float lastTapTime;

    protected override void Awake()
    {
        animator = GetComponent<Animator>()!;
        lastTapTime = Time.TimeSinceStart;
    }

    public void Tap()
    {
        float now = Time.TimeSinceStart;
        if (now - lastTapTime < 2f) return;
        lastTapTime = now;
        animator.SetTrigger(is66 ? Trigger69 : Trigger66);
        is66 = !is66;
    }
}

/// <summary>An axe in a stump that chops at every tap.</summary>
public sealed class TimberAxe : Behaviour, EnvironmentProp
{
    public const string TapTrigger = "Tap Trigger";
    public Animator animator = null!;

    protected override void Awake() => animator = GetComponent<Animator>()!;

    public void Tap() => animator.SetTrigger(TapTrigger);
}

/// <summary>A signpost whose arrows swing now and then by themselves; taps turn the top arrow round in quarters.</summary>
public sealed class ArrowSign : Behaviour, EnvironmentProp
{
    public const string BottomArrowTrigger = "Bottom Arrow Trigger", MiddleArrowTrigger = "Middle Arrow Trigger";
    public static readonly string[] TopArrowTriggers = ["Top Arrow First Trigger", "Top Arrow Second Trigger", "Top Arrow Third Trigger", "Top Arrow Fourth Trigger"];
    public int arrowState;
    public Animator animator = null!;
    public float lastTime, lastTimeBottomArrows;

    protected override void Awake()
    {
        animator = GetComponent<Animator>()!;
        lastTime = lastTimeBottomArrows = Time.TimeSinceStart;
    }

    protected override void Update()
    {
        float now = Time.TimeSinceStart;
        if (now - lastTimeBottomArrows < 30f) return;
        lastTimeBottomArrows = now;
        if (Rng.Value <= 0.5f) animator.SetTrigger(Rng.Value > 0.5f ? BottomArrowTrigger : MiddleArrowTrigger);
    }

    public void Tap()
    {
        float now = Time.TimeSinceStart;
        float gap = arrowState is 1 or 2 ? 1f : 2f;
        if (now - lastTime < gap) return;
        lastTime = now;
        animator.SetTrigger(TopArrowTriggers[arrowState]);
        arrowState = (arrowState + 1) % 4;
    }
}

/// <summary>A loose shop sign that falls down at the first tap and stays down.</summary>
public sealed class BuildingSign : Behaviour, EnvironmentProp
{
    public const string HasFallenTrigger = "Has Fallen Trigger";
    public Animator animator = null!;
    public bool hasFallen;

    protected override void Awake() => animator = GetComponent<Animator>()!;

    public void Tap()
    {
        if (hasFallen) return;
        hasFallen = true;
        animator.SetTrigger(HasFallenTrigger);
    }
}

/// <summary>Plays a wobble by the side an obstacle was hit from.</summary>
public sealed class ObstacleCollisionAnimation : Behaviour
{
    public const string CollidedTrigger = "Collided Trigger", Collided90 = "Collided 90 Degrees Trigger",
        Collided180 = "Collided 180 Degrees Trigger", Collided270 = "Collided 270 Degrees Trigger";
    public Animator animator = null!;

    protected override void Awake() => animator = GetComponent<Animator>()!;

    public void Collide(Vector3 direction)
    {
        if (Near(direction, new Vector3(0f, 0f, -1f))) animator.SetTrigger(Collided180);
        else if (Near(direction, new Vector3(0f, 0f, 1f))) animator.SetTrigger(CollidedTrigger);
        else if (Near(direction, new Vector3(-1f, 0f, 0f))) animator.SetTrigger(Collided90);
        else if (Near(direction, new Vector3(1f, 0f, 0f))) animator.SetTrigger(Collided270);
    }

    static bool Near(Vector3 a, Vector3 b) => (a - b).LengthSquared() < 1e-10f;
}

/// <summary>A puff turned to the side an obstacle was hit from.</summary>
public sealed class ObstacleCollisionParticle : Behaviour
{
    public ParticleSystem particle = null!;
    public bool changeRotation = true;
    public Vector3 initialRotation;

    protected override void Awake() => initialRotation = particle.Transform.LocalEulerAngles;

    public void Collide(Vector3 euler)
    {
        if (changeRotation) particle.Transform.EulerAngles = initialRotation + euler;
        particle.Play();
    }
}
