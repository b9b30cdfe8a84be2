/*
 * Loops a UI hand along x from its resting position, which Awake stores so that each frame's
 * offset is absolute and cannot drift.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Zarpick;

/// <summary>The guide's hand slides to the right and back again, miming a swipe.</summary>
public sealed class GuideHand : Behaviour
{
    const float Travel = 240f, Period = 1.4f;

    RectTransform? rect;
    Vector2 home;
    float time;

    protected override void Awake()
    {
        rect = GameObject.GetComponent<RectTransform>();
        if (rect != null) home = rect.AnchoredPosition;
    }

    protected override void Update()
    {
        if (rect == null) return;
        time = (time + Time.DeltaTime) % Period;
        float u = time / Period;
        // Slows towards the far end over the first 70% of the period, then returns linearly: u =
        // 0.35 gives 0.75 (180 units), u = 0.85 gives 0.5 (120 units).
        float ease = u < 0.7f ? 1f - (1f - u / 0.7f) * (1f - u / 0.7f) : 1f - (u - 0.7f) / 0.3f;
        rect.AnchoredPosition = home + new Vector2(Travel * ease, 0f);
    }
}
