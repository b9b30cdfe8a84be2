/*
 * Averages per-frame rates over each interval, then updates the running average and median and
 * writes the text. Start arms the countdown; Update refills it and clears the sums once it runs
 * out.
 */
using Engine;
using Engine.UI;

/// <summary>A frame-rate display on a text: the rate of the last interval, or a slowly learnt median.</summary>
public sealed class FPSDisplay : Behaviour
{
    public float updateInterval = 0.5f;
    public bool showMedian;
    public float medianLearnrate = 0.05f;
    public float accum;
    public int frames;
    public float timeleft;
    public float currentFPS;
    public float median;
    public float average;
    public Text? uguiText;

    public float CurrentFPS => currentFPS;
    public float FPSMedian => median;
    public float FPSAverage => average;

    protected override void Start()
    {
        uguiText ??= GameObject.GetComponent<Text>();
        timeleft = updateInterval;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        timeleft -= dt;
        // A frame of 0.02 s at time scale 1 adds 50; the guard avoids dividing by zero.
        if (dt > 0f) accum += Time.TimeScale / dt;
        frames++;
        if (timeleft > 0f) return;
        currentFPS = accum / frames;
        average += (MathF.Abs(currentFPS) - average) * 0.1f;
        // The median steps towards the current rate by at most a share of the average and cannot
        // overshoot. From zero at 60 FPS, the average becomes 6 and the median 0.3.
        median += MathF.Sign(currentFPS - median) * MathF.Min(average * medianLearnrate, MathF.Abs(currentFPS - median));
        float v = showMedian ? median : currentFPS;
        if (uguiText != null) uguiText.Content = string.Format("{0:F2} FPS ({1:F1} ms)", v, 1000f / v);
        accum = 0f;
        frames = 0;
        timeleft = updateInterval;
    }

    public void ResetMedianAndAverage()
    {
        median = 0f;
        average = 0f;
    }
}
