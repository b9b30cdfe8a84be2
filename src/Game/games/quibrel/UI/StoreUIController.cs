using Engine;

namespace Quibrel.UI;

/// <summary>The roller's own store screen.</summary>
public sealed class StoreUIController : Behaviour
{
    public static StoreUIController? instance;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public static void OpenStore() { }

    public static void CloseStore() { }
}
