using System.Numerics;
using Engine;

namespace Wembril;

/// <summary>The wall flash's bar: it springs up along the edge and thins away within the flash's second.</summary>
public sealed class FlashFade : Behaviour
{
    public float Seconds = 0.45f;
    float age;

    protected override void OnEnable()
    {
        age = 0f;
        Transform.LocalScale = new Vector3(0.2f, 1f, 1f);
    }

    protected override void Update()
    {
        age += Time.DeltaTime;
        float t = Math.Clamp(age / Seconds, 0f, 1f);
        float grow = 1f - (1f - MathF.Min(1f, t * 4f)) * (1f - MathF.Min(1f, t * 4f));
        float thin = 1f - t * t;
        Transform.LocalScale = new Vector3(0.2f + 0.8f * grow, thin, thin);
    }
}
