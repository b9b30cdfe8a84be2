/*
 * Keeps the list of enabled toggles that share one choice, and switches the others off when one
 * comes on. Toggles add and remove themselves as they are enabled, disabled or moved between
 * groups. Before switching off, a toggle asks IsOnlyOneOn; after switching on, it calls
 * TurnOthersOff.
 */
namespace Engine.UI;

/// <summary>Toggles of which at most one is on at a time (tabs, choices).</summary>
public sealed class ToggleGroup : Behaviour
{
    readonly List<Toggle> toggles = new();

    /// <summary>When false, one toggle always stays on.</summary>
    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => toggles;

    internal void Register(Toggle t)
    {
        if (toggles.Contains(t)) return;
        toggles.Add(t);
        if (t.IsOn) TurnOthersOff(t, notify: true);
    }

    internal void Unregister(Toggle t) => toggles.Remove(t);

    internal bool IsOnlyOneOn(Toggle t)
    {
        for (int i = 0; i < toggles.Count; i++)
            if (toggles[i] != t && toggles[i].IsOn) return false;
        return true;
    }

    internal void TurnOthersOff(Toggle keep, bool notify)
    {
        for (int i = 0; i < toggles.Count; i++)
        {
            var t = toggles[i];
            if (t == keep || !t.IsOn) continue;
            // ForceOff skips the keep-one-on check in Toggle.Set.
            t.ForceOff(notify);
        }
    }

    public bool AnyTogglesOn()
    {
        for (int i = 0; i < toggles.Count; i++)
            if (toggles[i].IsOn) return true;
        return false;
    }

    public void SetAllTogglesOff()
    {
        // Toggle.Set refuses to switch off the last toggle while this is false.
        bool allow = AllowSwitchOff;
        AllowSwitchOff = true;
        for (int i = 0; i < toggles.Count; i++) toggles[i].IsOn = false;
        AllowSwitchOff = allow;
    }
}
