namespace Engine;

/// <summary>
/// Base of everything that lives in the scene and can be destroyed. A destroyed object stays
/// referenced by whoever held it, so callers test <see cref="IsAlive"/> (or <see cref="Alive"/>)
/// instead of null.
/// </summary>
public abstract class EngineObject
{
    internal bool destroyed;
    internal bool destroyQueued;

    public virtual string Name { get; set; } = "";

    /// <summary>False once the object has been destroyed (at the end of the frame it was asked for).</summary>
    public bool IsAlive => !destroyed;

    /// <summary>True for a live object; false for null or a destroyed one.</summary>
    public static bool Alive(EngineObject? obj) => obj is not null && !obj.destroyed;

    /// <summary>Destroys the object at the end of this frame (or after a delay in scaled seconds).</summary>
    public static void Destroy(EngineObject? obj, float delaySeconds = 0f)
    {
        if (obj is null || obj.destroyed) return;
        if (delaySeconds > 0f)
        {
            Scheduler.Delay(delaySeconds, () => Destroy(obj));
            return;
        }
        World.QueueDestroy(obj);
    }

    /// <summary>Destroys at once; for pools and tools that cannot wait for the end of the frame.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj is null || obj.destroyed) return;
        World.DestroyNow(obj);
    }

    public override string ToString() => $"{GetType().Name}({Name})";
}
