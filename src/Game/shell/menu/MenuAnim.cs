using System.Collections;
using System.Numerics;
using Engine;

/// <summary>How a popup's panel grows over its first quarter second.</summary>
public enum PopCurve
{
    /// <summary>s = sin(2πt): a fast start.</summary>
    Sine,
    /// <summary>s = 1 − cos(2πt): a slow start.</summary>
    Ease,
    /// <summary>s = 4t.</summary>
    Linear,
}

/// <summary>The menu's shared animation curves and the popups' scale-in and scale-out routines.</summary>
public static class MenuAnim
{
    public const float PopSeconds = 0.25f;

    /// <summary>The squash pop of buttons coming in, p from 0 to 0.5.</summary>
    public static Vector3 SquashIn(float p, float stretch = 0.2f)
    {
        float s = MathF.Sin(2f * MathF.PI * p);
        float y = p <= 0.25f ? (1f + stretch) * s : 1f + stretch * s;
        return new Vector3(1f - 0.4f * s, y, 1f);
    }

    /// <summary>The squash pop run backwards, p from 0 to 0.5.</summary>
    public static Vector3 SquashOut(float p, float stretch = 0.2f)
    {
        float s = MathF.Sin(2f * MathF.PI * p);
        float y = p < 0.25f ? 1f + stretch * s : (1f + stretch) * s;
        return new Vector3(1f - 0.4f * s, y, 1f);
    }

    public static float Grow(PopCurve curve, float t) => curve switch
    {
        PopCurve.Sine => MathF.Sin(2f * MathF.PI * t),
        PopCurve.Ease => 1f - MathF.Cos(2f * MathF.PI * t),
        _ => 4f * t,
    };

    /// <summary>
    /// Scales a panel from 0 to 1 over 0.25 s by the curve, then hides the blocker. The blocker is
    /// shown first when <paramref name="showBlocker"/> is set.
    /// </summary>
    public static IEnumerator PopIn(Transform panel, GameObject? blocker, PopCurve curve, bool showBlocker = false)
    {
        if (showBlocker) blocker?.SetActive(true);
        panel.LocalScale = new Vector3(0f, 0f, 1f);
        float t = 0f;
        while (true)
        {
            yield return null;
            t += Time.DeltaTime;
            if (t >= PopSeconds) break;
            float s = Grow(curve, t);
            panel.LocalScale = new Vector3(s, s, 1f);
        }
        panel.LocalScale = Vector3.One;
        blocker?.SetActive(false);
    }

    /// <summary>Shrinks a panel from 1 by 4 a second; after 0.25 s runs <paramref name="end"/>.</summary>
    public static IEnumerator PopOut(Transform panel, Action end)
    {
        panel.LocalScale = Vector3.One;
        float t = 0f;
        while (true)
        {
            yield return null;
            t += Time.DeltaTime;
            if (t >= PopSeconds) break;
            float s = 1f - 4f * t;
            panel.LocalScale = new Vector3(s, s, 1f);
        }
        end();
    }
}
