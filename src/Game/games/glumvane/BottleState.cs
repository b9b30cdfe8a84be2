namespace Glumvane;

/// <summary>Where a bottle is in its pick-up, pour and drop cycle.</summary>
public enum BottleState
{
    Idle = 0,
    Select = 1,
    Move = 2,
    Pour = 3,
    Back = 4,
}
