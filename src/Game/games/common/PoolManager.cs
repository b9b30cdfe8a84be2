using System.Runtime.CompilerServices;
using Engine;
using Engine.Rendering3D;
using Engine.UI;

namespace GameKit;

/// <summary>
/// The house pool kit of the makers' own mini-games: the object pools of
/// <see cref="PoolManager{TObject}"/>, one pool per effect kind, and effects that return by
/// themselves when their particles have stopped. Each game derives a small facade that names
/// its kinds and keeps its own member names; the pools and the sweep live here once.
/// </summary>
public abstract class PoolManager<TObject, TEffect> : PoolManager<TObject>
    where TObject : struct, Enum
    where TEffect : struct, Enum
{
    protected string[] effectTemplates = Array.Empty<string>();
    public readonly List<EffectPool> effectPools = new();
    public readonly List<AutoClearEffect> autoClearEffects = new();

    readonly List<UiParticleBurst> bursts = new();
    readonly List<ParticleSystem> systems = new();

    protected override void Awake()
    {
        base.Awake();
        foreach (var template in effectTemplates) effectPools.Add(new EffectPool(template));
    }

    protected static int Index(TEffect kind) => Unsafe.As<TEffect, int>(ref kind);

    protected GameObject TakeEffect(TEffect kind) => effectPools[Index(kind)].GetObject();

    protected void GiveEffect(TEffect kind, GameObject obj) => GiveEffect(Index(kind), obj);

    void GiveEffect(int kind, GameObject obj)
    {
        obj.Transform.SetParent(poolTransform, true);
        effectPools[kind].SetObject(obj);
    }

    /// <summary>An effect that goes back to its pool by itself once nothing in it plays any more.</summary>
    protected GameObject TakeAutoClearEffect(TEffect kind)
    {
        var obj = TakeEffect(kind);
        autoClearEffects.Add(new AutoClearEffect(Index(kind), obj));
        return obj;
    }

    /// <summary>Every self-returning effect back to its pool at once, finished or not.</summary>
    protected void GiveAllAutoClearEffects()
    {
        while (autoClearEffects.Count > 0)
        {
            var record = autoClearEffects[0];
            autoClearEffects.RemoveAt(0);
            GiveEffect(record.id, record.obj);
        }
    }

    protected override void Update()
    {
        for (int i = 0; i < autoClearEffects.Count; i++)
        {
            var record = autoClearEffects[i];
            if (IsEffectPlaying(record.obj)) continue;
            autoClearEffects.RemoveAt(i);
            GiveEffect(record.id, record.obj);
            i--;
        }
    }

    /// <summary>
    /// Whether any active particle emitter in the effect or its children still plays: a burst on
    /// the UI or a particle system in the 3D scene. A game whose effects are made of other things
    /// overrides this.
    /// </summary>
    protected virtual bool IsEffectPlaying(GameObject effect)
    {
        bursts.Clear();
        effect.GetComponentsInChildren(bursts);
        foreach (var burst in bursts)
            if (burst.IsActiveAndEnabled && burst.IsPlaying) return true;
        systems.Clear();
        effect.GetComponentsInChildren(systems);
        foreach (var system in systems)
            if (system.IsActiveAndEnabled && system.IsPlaying) return true;
        return false;
    }
}
