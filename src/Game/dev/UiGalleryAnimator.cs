using Engine;
using Engine.UI;

/// <summary>Throws the gallery's particle burst from its button when pressed, and now and then by itself so a still screenshot shows it.</summary>
public sealed class UiGalleryAnimator : Behaviour
{
    public UiParticleBurst? Burst;
    public RectTransform? From;
    float next = 0.4f;

    protected override void Update()
    {
        if (Time.TimeSinceSceneLoad < next) return;
        next += 2.5f;
        Fire();
    }

    /// <summary>Bursts from the button's centre, wherever its row has placed it.</summary>
    public void Fire()
    {
        if (Burst == null || From == null) return;
        var rt = Burst.RectTransform;
        if (rt.Parent is RectTransform parent && parent.ScreenPointToLocalPoint(From.ScreenCenter, out var local))
            rt.AnchoredPosition = local - parent.Rect.Center;
        Burst.Emit(36);
    }
}
