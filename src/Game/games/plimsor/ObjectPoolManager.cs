using Engine;
using GameKit;

namespace Plimsor;

/// <summary>The game's pools over the house kit, objects only: one per <see cref="PrefabName"/>, oldest parked object first.</summary>
public sealed class ObjectPoolManager : PoolManager<PrefabName>
{
    public static ObjectPoolManager? pool;

    /// <summary>One template per <see cref="PrefabName"/>, in its order.</summary>
    public string[] objPrefabs { get => objectTemplates; set => objectTemplates = value; }

    /// <summary>Where the level editor's clear operations park objects; the kit itself never uses it.</summary>
    public Transform? garbage;

    protected override void Awake()
    {
        pool = this;
        base.Awake();
    }

    protected override void OnDestroy()
    {
        if (pool == this) pool = null;
    }

    public GameObject GetObjByName(PrefabName kind) => Take(kind);

    /// <summary>From the pool when <paramref name="isTrue"/> is set; otherwise a fresh copy of the kind's template.</summary>
    public GameObject GetObjByName(PrefabName kind, bool isTrue) => isTrue ? Take(kind) : TakeNew(kind);

    public void ClearObject(PrefabName kind, GameObject obj) => Give(kind, obj);
}
