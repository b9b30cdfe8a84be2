namespace Engine.Tweens;

/// <summary>Operations over all playing tweens.</summary>
/// <remarks>Inside the <c>Engine</c> namespaces this class is <c>Engine.Tweens.Tweens</c>.</remarks>
public static class Tweens
{
    /// <summary>Kills every standalone tween and sequence whose target is <paramref name="target"/>; returns how many.</summary>
    public static int Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        var all = TweenSystem.Active;
        int killed = 0;
        for (int i = 0; i < all.Count; i++)
        {
            var t = all[i];
            if (t.killed || t.owner != null || !ReferenceEquals(t.target, target)) continue;
            t.Kill(complete);
            killed++;
        }
        return killed;
    }

    /// <summary>Kills every standalone tween and sequence.</summary>
    public static void KillAll(bool complete = false)
    {
        var all = TweenSystem.Active;
        for (int i = 0; i < all.Count; i++)
            if (!all[i].killed && all[i].owner == null) all[i].Kill(complete);
    }

    /// <summary>True while a standalone tween of <paramref name="target"/> is active.</summary>
    public static bool IsTweening(object target)
    {
        var all = TweenSystem.Active;
        for (int i = 0; i < all.Count; i++)
            if (!all[i].killed && all[i].owner == null && ReferenceEquals(all[i].target, target)) return true;
        return false;
    }

    /// <summary>Standalone tweens and sequences still active.</summary>
    public static int ActiveCount
    {
        get
        {
            var all = TweenSystem.Active;
            int n = 0;
            for (int i = 0; i < all.Count; i++)
                if (!all[i].killed && all[i].owner == null) n++;
            return n;
        }
    }
}
