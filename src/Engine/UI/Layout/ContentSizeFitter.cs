/*
 * Resizes a rectangle to the largest preferred size among the layout elements on its object.
 * Enabled fitters sit in a static list that UiLayout gathers; it calls Apply once per axis, after
 * the groups have calculated that axis and before a group on the same object arranges its
 * children.
 */
namespace Engine.UI;

public enum FitMode { Unconstrained, PreferredSize }

/// <summary>Sizes its rectangle to the preferred size of the layout elements on the same object (a text, a layout group).</summary>
public sealed class ContentSizeFitter : Behaviour
{
    internal static readonly List<ContentSizeFitter> Active = new();

    public FitMode HorizontalFit { get; set; }
    public FitMode VerticalFit { get; set; }

    protected override void Awake() => UiObjects.RectOf(GameObject);

    protected override void OnEnable()
    {
        if (!Active.Contains(this)) Active.Add(this);
    }

    protected override void OnDisable() => Active.Remove(this);

    internal void Apply(int axis)
    {
        if ((axis == 0 ? HorizontalFit : VerticalFit) != FitMode.PreferredSize) return;
        // Stays 0 when no enabled element is found, which collapses the fitted axis to zero.
        float best = 0f;
        var comps = GameObject.components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not ILayoutElement e || comps[i].destroyed || comps[i] is Behaviour { IsActiveAndEnabled: false }) continue;
            best = MathF.Max(best, axis == 0 ? e.PreferredWidth : e.PreferredHeight);
        }
        var rt = UiObjects.RectOf(GameObject);
        float current = axis == 0 ? rt.Size.X : rt.Size.Y;
        // Skips rounding noise, because a real size change re-places the rect children and raises
        // RectChanged.
        if (MathF.Abs(current - best) > 1e-4f) rt.SetSizeWithCurrentAnchors(axis == 0 ? RectAxis.Horizontal : RectAxis.Vertical, best);
    }
}
