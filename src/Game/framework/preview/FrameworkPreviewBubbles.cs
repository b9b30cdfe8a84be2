using System.Numerics;
using Engine;
using Engine.UI;

namespace Framework.Preview;

/// <summary>Takes a bubble from the preview's named pool now and then; the bubbles go back by themselves.</summary>
public sealed class FrameworkPreviewBubbles : Behaviour
{
    public const string PoolName = "Bubble";
    const float Every = 0.55f;

    float wait = 0.2f;

    protected override void Update()
    {
        wait -= Time.DeltaTime;
        if (wait > 0f) return;
        wait += Every;
        var bubble = Quibrel.PoolManager.GetPoolByName(PoolName)?.GetPooledObject(false);
        if (bubble == null || bubble.Transform is not RectTransform rt) return;
        float size = Rng.Range(60f, 130f);
        rt.SizeDelta = new Vector2(size, size);
        rt.AnchoredPosition = new Vector2(Rng.Range(-470f, 470f), -size);
        bubble.SetActive(true);
    }
}

/// <summary>A bubble that floats up with a gentle sway while it is out of the pool.</summary>
public sealed class FrameworkPreviewBubble : Behaviour
{
    float speed, phase, baseX;

    protected override void OnEnable()
    {
        speed = Rng.Range(260f, 420f);
        phase = Rng.Range(0f, 6.28f);
        baseX = ((RectTransform)Transform).AnchoredPosition.X;
    }

    protected override void Update()
    {
        var rt = (RectTransform)Transform;
        var p = rt.AnchoredPosition;
        phase += Time.DeltaTime * 1.8f;
        rt.AnchoredPosition = new Vector2(baseX + 26f * MathF.Sin(phase), p.Y + speed * Time.DeltaTime);
    }
}
