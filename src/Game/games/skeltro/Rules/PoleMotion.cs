namespace Skeltro;

/// <summary>
/// A barrier pole's height: resting underground, triggered (rising after its delay), settling at
/// <see cref="TopLimit"/>, and sinking back at a reset. Heights are local, up positive.
/// </summary>
public sealed class PoleMotion
{
    public const float TopLimit = -0.3f;
    public const float RiseSpeed = 15f;
    public const float SettleSpeed = 4f;
    public const float SinkSpeed = 30f;
    /// <summary>Added to every pole's delay when the level starts.</summary>
    public const float ExtraDelay = 0.5f;

    public readonly int GroupId;
    public readonly float Delay;
    public readonly float RestHeight;
    public float Height;
    float t;
    public bool Triggered { get; private set; }
    public bool Settling { get; private set; }
    public bool Sinking { get; private set; }

    public PoleMotion(int groupId, float delay, float restHeight)
    {
        GroupId = groupId;
        Delay = delay + ExtraDelay;
        RestHeight = restHeight;
        Height = restHeight;
    }

    /// <summary>A car touched this pole or one of its group.</summary>
    public void Trigger() => Triggered = true;

    /// <summary>Whether the pole stands above the floor, where a car crashes on it.</summary>
    public bool Raised => Height > RestHeight + 1f;

    public void Step(float dt)
    {
        if (Triggered)
        {
            t += dt;
            if (t > Delay)
            {
                Height += RiseSpeed * dt;
                if (Height > TopLimit + 0.3f)
                {
                    Triggered = false;
                    Settling = true;
                    t = Delay;
                }
            }
        }
        if (Settling)
        {
            Height -= SettleSpeed * dt;
            if (Height < TopLimit)
            {
                Height = TopLimit;
                Settling = false;
            }
        }
        if (Sinking)
        {
            Height -= SinkSpeed * dt;
            if (Height < RestHeight)
            {
                Height = RestHeight;
                Sinking = false;
            }
        }
    }

    /// <summary>The scene reset: stop any rise and sink back to the resting height.</summary>
    public void Reset()
    {
        Triggered = false;
        Settling = false;
        Sinking = true;
        t = 0;
    }
}
