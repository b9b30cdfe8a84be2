using System.Runtime.CompilerServices;
using Engine;

namespace GameKit;

/// <summary>
/// The object half of the house pool kit: one pool per object kind, oldest parked object first.
/// A game whose pools hold no effects (Plimsor) derives its facade from this class alone;
/// the others take <see cref="PoolManager{TObject, TEffect}"/>, which adds the effects.
/// </summary>
/// <remarks>
/// Parked objects are parented under <see cref="poolTransform"/>, which is expected to be an
/// inactive object: a parked object is hidden and its callbacks stop, and it wakes again when
/// a caller parents it under an active object. Kinds index the template arrays, which are set
/// in the order of the game's enumerations before the manager wakes.
/// </remarks>
public abstract class PoolManager<TObject> : Behaviour where TObject : struct, Enum
{
    /// <summary>The holder of parked objects; keep it inactive.</summary>
    public Transform poolTransform = null!;
    protected string[] objectTemplates = Array.Empty<string>();
    public readonly List<PrefabPool> prefabPools = new();

    protected override void Awake()
    {
        foreach (var template in objectTemplates) prefabPools.Add(new PrefabPool(template));
    }

    protected static int Index(TObject kind) => Unsafe.As<TObject, int>(ref kind);

    /// <summary>An object of a kind; the caller parents and places it.</summary>
    protected GameObject Take(TObject kind) => prefabPools[Index(kind)].GetObject();

    /// <summary>A fresh copy of the kind's template that never came from its pool.</summary>
    protected GameObject TakeNew(TObject kind) => Templates.Instantiate(objectTemplates[Index(kind)]);

    /// <summary>Parks an object (keeping its world placement) in the pool of its kind.</summary>
    protected void Give(TObject kind, GameObject obj)
    {
        obj.Transform.SetParent(poolTransform, true);
        prefabPools[Index(kind)].SetObject(obj);
    }
}
