using Engine;

namespace Quibrel.UI;

/// <summary>The roller's own chest room.</summary>
public sealed class ChestRoomController : Behaviour
{
    public static ChestRoomController? instance;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void OpenChestRoomDev() { }
}
