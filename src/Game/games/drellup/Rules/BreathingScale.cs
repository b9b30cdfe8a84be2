/*
 * Produces a scale that climbs and falls by a fixed step, turning round at min and max. Until
 * Reset moves it to the midpoint, the value starts from 1.
 */
namespace Drellup;

/// <summary>The zig-zag of the platforms' radii: each spawned platform takes the next value.</summary>
public sealed class BreathingScale
{
    readonly float min, max, step;

    public float currentScaleValue { get; private set; } = 1f;
    public bool isScaleGrow { get; private set; } = true;

    public BreathingScale(float min, float max, float step)
    {
        this.min = min;
        this.max = max;
        this.step = step;
    }

    public void Reset()
    {
        currentScaleValue = (min + max) * 0.5f;
        isScaleGrow = true;
    }

    public float Next()
    {
        if (!isScaleGrow)
        {
            currentScaleValue -= step;
            if (currentScaleValue <= min) isScaleGrow = true;
        }
        else
        {
            currentScaleValue += step;
            if (currentScaleValue >= max) isScaleGrow = false;
        }
        // The turning value is returned unclamped: with 0.95, 1.3 and 0.03, Reset gives 1.125, the
        // sixth call about 1.305, the seventh 1.275.
        return currentScaleValue;
    }
}
