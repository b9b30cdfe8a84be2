using Engine;

namespace Framework;

/// <summary>
/// A simpler start-up: when created it calls <see cref="IInitialized.Init"/> on every listed
/// object that has it, in order, skips the others quietly, and removes itself.
/// </summary>
public abstract class ListInitialiserBase : Behaviour
{
    public object?[] m_InitObjects = Array.Empty<object?>();

    protected override void Awake()
    {
        foreach (var obj in m_InitObjects)
            if (obj is IInitialized initialized) initialized.Init();
        Destroy(this);
    }
}
