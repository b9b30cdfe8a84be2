namespace Engine.UI;

/// <summary>
/// Settings for a whole subtree: an alpha that multiplies down the tree, whether its
/// selectables can be used, and whether its graphics take presses at all.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    float alpha = 1f;

    public float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>False: buttons, sliders and fields below cannot be used (they show disabled).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>False: nothing below takes a press; presses go through to what lies underneath.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>The product of the alphas of every enabled group from <paramref name="go"/> up to the root.</summary>
    public static float AlphaOf(GameObject go)
    {
        float a = 1f;
        for (var t = go.Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true } g) a *= g.alpha;
        return a;
    }

    /// <summary>False when an enabled group on <paramref name="go"/> or above is not interactable.</summary>
    public static bool AllowsInteraction(GameObject go)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true, Interactable: false }) return false;
        return true;
    }
}
