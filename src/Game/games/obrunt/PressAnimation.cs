using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>The pulsing marker over the next button of a forced press order.</summary>
public sealed class PressAnimation : Behaviour
{
    /// <summary>x: the base scale; y: the pulse amplitude.</summary>
    public Vector2 scaleRank = new(1f, 0.15f);

    public void Show(Vector2 screenPosition)
    {
        // Anchored at the canvas's bottom-left corner, like screen points.
        var rt = (RectTransform)Transform;
        var canvas = GetComponentInParent<Canvas>();
        float scale = canvas != null ? Math.Max(canvas.ScaleFactor, 1e-4f) : 1f;
        rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.AnchoredPosition = screenPosition / scale;
        GameObject.SetActive(true);
    }

    protected override void Update()
    {
        float k = scaleRank.X + scaleRank.Y * MathF.Cos(6f * Time.RealTime);
        Transform.LocalScale = new Vector3(k, k, 1f);
    }
}
