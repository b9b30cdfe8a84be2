namespace Drellup;

/// <summary>What a smash did to the combo meter.</summary>
public enum ComboChange { None, Shown, Filled, Fever }

/// <summary>
/// The combo meter and fever: smashes beyond the first few of a hold fill it, a full meter
/// starts fever, and it drains while the press is up or fever runs.
/// </summary>
public sealed class ComboMeter
{
    /// <summary>The warning shows when a draining fever meter is this low.</summary>
    public const float WarningLevel = 0.2f;
    // Twenty fills of 1/20 sum to a hair under 1 in floats; the meter is full within this.
    const float FullTolerance = 1e-4f;

    public readonly int comboStartColums;
    public readonly int comboRequireColums;
    public readonly float comboActiveTime;
    public readonly float comboTimePerDestruct;

    public bool isComboEnabled { get; private set; }
    public float comboTimer { get; private set; }
    public bool isComboReached { get; private set; }
    public bool IsWarning { get; private set; }

    public ComboMeter(int startColums, int requireColums, float activeTime)
    {
        comboStartColums = startColums;
        comboRequireColums = Math.Max(1, requireColums);
        comboActiveTime = activeTime > 0 ? activeTime : 0.01f;
        comboTimePerDestruct = 1f / comboRequireColums;
    }

    public void Disable()
    {
        isComboEnabled = false;
        isComboReached = false;
        IsWarning = false;
        comboTimer = 0f;
    }

    /// <summary>A smash that did not end the level, with the smashes of this hold so far.</summary>
    public ComboChange OnSmash(int destructInARow)
    {
        if (isComboReached || destructInARow <= comboStartColums) return ComboChange.None;
        var change = isComboEnabled ? ComboChange.Filled : ComboChange.Shown;
        isComboEnabled = true;
        comboTimer += comboTimePerDestruct;
        if (comboTimer >= 1f - FullTolerance)
        {
            comboTimer = 1f;
            isComboReached = true;
            change = ComboChange.Fever;
        }
        return change;
    }

    /// <summary>One frame of the meter. Returns true when it ran dry and was switched off.</summary>
    public bool Tick(float frameTime, bool held)
    {
        if (!isComboEnabled) return false;
        if (!held || isComboReached)
        {
            comboTimer -= frameTime / comboActiveTime;
            if (held && comboTimer <= WarningLevel) IsWarning = true;
        }
        if (comboTimer > 0f) return false;
        Disable();
        return true;
    }
}
