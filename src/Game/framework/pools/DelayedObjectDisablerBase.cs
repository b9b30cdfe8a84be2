using System.Collections;
using Engine;

namespace Framework;

/// <summary>
/// For pooled effects: each time its object becomes active it waits <see cref="delay"/> seconds
/// and then deactivates the object, which puts it back in its pool.
/// </summary>
public abstract class DelayedObjectDisablerBase : Behaviour
{
    public float delay = 1f;

    protected override void OnEnable() => StartRoutine(DisableLater());

    IEnumerator DisableLater()
    {
        yield return new WaitSeconds(delay);
        GameObject.SetActive(false);
    }
}
