/*
 * Wraps GameKit's generic pool manager in named calls and publishes the live manager through a
 * static field. Map and MapItem take objects with GetObjectByName and hand them back with
 * ClearObject, passing the kind again because it selects the pool.
 */
using Engine;
using GameKit;

namespace Kivlash;

/// <summary>The number-link game's pools: one per <see cref="ObjectPrefabsName"/>, oldest parked object first.</summary>
public sealed class ObjectPoolManage : PoolManager<ObjectPrefabsName, EffectPrefabName>
{
    public static ObjectPoolManage? objectPool;

    /// <summary>One template per <see cref="ObjectPrefabsName"/>, in its order.</summary>
    public string[] objectPrefabs { get => objectTemplates; set => objectTemplates = value; }

    protected override void Awake()
    {
        objectPool = this;
        base.Awake();
    }

    protected override void OnDestroy()
    {
        // Only the current holder clears the field, so destroying an older manager keeps a newer
        // one's reference.
        if (objectPool == this) objectPool = null;
    }

    public GameObject GetObjectByName(ObjectPrefabsName kind) => Take(kind);

    public void ClearObject(ObjectPrefabsName kind, GameObject obj) => Give(kind, obj);

    public GameObject GetEffectByName(EffectPrefabName kind) => TakeEffect(kind);

    public void ClearEffect(EffectPrefabName kind, GameObject obj) => GiveEffect(kind, obj);

    public GameObject GetAutoClearEffect(EffectPrefabName kind) => TakeAutoClearEffect(kind);
}
