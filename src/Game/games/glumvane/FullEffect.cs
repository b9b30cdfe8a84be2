using Engine;
using Engine.UI;

namespace Glumvane;

/// <summary>
/// The shine of a bottle that has just been filled with one colour: a spray of sparkles in the
/// liquid's colour and a soft flash at the mouth. The pool takes it back once the sparkles land.
/// </summary>
public sealed class FullEffect : Behaviour
{
    public UiParticleBurst sparkles = null!;
    public Image flash = null!;

    const float FlashTime = 0.45f;
    float flashAge = FlashTime;

    public void Play(Color liquid)
    {
        sparkles.Clear();
        sparkles.ColorA = Color.Lerp(liquid, Color.White, 0.35f);
        sparkles.ColorB = Color.White;
        sparkles.Emit(28);
        flashAge = 0f;
        flash.Color = Color.Lerp(liquid, Color.White, 0.6f).WithAlpha(0f);
    }

    protected override void Update()
    {
        if (flashAge >= FlashTime) return;
        flashAge += Time.DeltaTime;
        float t = Math.Clamp(flashAge / FlashTime, 0f, 1f);
        // Up quickly, then fade.
        flash.Alpha = t < 0.25f ? t / 0.25f * 0.9f : (1f - t) / 0.75f * 0.9f;
        float grow = 0.7f + 0.5f * t;
        flash.RectTransform.LocalScale = new System.Numerics.Vector3(grow, grow, 1f);
    }
}
