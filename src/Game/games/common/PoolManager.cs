using System.Runtime.CompilerServices;
using Engine;
using Engine.Rendering3D;
using Engine.UI;

namespace GameKit;

/// <summary>
/// The pool kit of the house's own mini-games: one pool per object kind, one per effect kind,
/// and effects that return by themselves when their particles have stopped. Each game derives
/// a small facade that names its kinds and keeps its own member names; the pools and the
/// sweep live here once.
/// </summary>
/// <remarks>
/// Parked objects are parented under <see cref="poolTransform"/>, which is expected to be an
/// inactive object: a parked object is hidden and its callbacks stop, and it wakes again when
/// a caller parents it under an active object. Kinds index the template arrays, which are set
/// in the order of the game's enumerations before the manager wakes.
/// </remarks>
public abstract class PoolManager<TObject, TEffect> : Behaviour
    where TObject : struct, Enum
    where TEffect : struct, Enum
{
    /// <summary>The holder of parked objects; keep it inactive.</summary>
    public Transform poolTransform = null!;
    protected string[] objectTemplates = Array.Empty<string>();
    protected string[] effectTemplates = Array.Empty<string>();
    public readonly List<PrefabPool> prefabPools = new();
    public readonly List<EffectPool> effectPools = new();
    public readonly List<AutoClearEffect> autoClearEffects = new();

    readonly List<UiParticleBurst> bursts = new();
    readonly List<ParticleSystem> systems = new();

    protected override void Awake()
    {
        foreach (var template in objectTemplates) prefabPools.Add(new PrefabPool(template));
        foreach (var template in effectTemplates) effectPools.Add(new EffectPool(template));
    }

    protected static int Index(TObject kind) => Unsafe.As<TObject, int>(ref kind);

    protected static int Index(TEffect kind) => Unsafe.As<TEffect, int>(ref kind);

    /// <summary>An object of a kind; the caller parents and places it.</summary>
    protected GameObject Take(TObject kind) => prefabPools[Index(kind)].GetObject();

    /// <summary>Parks an object (keeping its world placement) in the pool of its kind.</summary>
    protected void Give(TObject kind, GameObject obj)
    {
        obj.Transform.SetParent(poolTransform, true);
        prefabPools[Index(kind)].SetObject(obj);
    }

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
