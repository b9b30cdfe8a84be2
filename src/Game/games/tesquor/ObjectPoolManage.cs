using Engine;
using GameKit;

namespace Tesquor;

/// <summary>The game's pools over the house kit: one per <see cref="ObjectPrefabsName"/> and one per <see cref="EffectPrefabName"/>, oldest parked object first.</summary>
public sealed class ObjectPoolManage : PoolManager<ObjectPrefabsName, EffectPrefabName>
{
    public static ObjectPoolManage? objectPool;

    /// <summary>One template per <see cref="ObjectPrefabsName"/>, in its order.</summary>
    public string[] objectPrefabs { get => objectTemplates; set => objectTemplates = value; }

    /// <summary>One template per <see cref="EffectPrefabName"/>, in its order.</summary>
    public string[] effectPrefabs { get => effectTemplates; set => effectTemplates = value; }

    protected override void Awake()
    {
        objectPool = this;
        base.Awake();
    }

    protected override void OnDestroy()
    {
        if (objectPool == this) objectPool = null;
    }

    public GameObject GetObjectByName(ObjectPrefabsName kind) => Take(kind);

    public void ClearObject(ObjectPrefabsName kind, GameObject obj) => Give(kind, obj);

    public GameObject GetEffectByName(EffectPrefabName kind) => TakeEffect(kind);

    public void ClearEffect(EffectPrefabName kind, GameObject obj) => GiveEffect(kind, obj);

    public GameObject GetAutoClearEffect(EffectPrefabName kind) => TakeAutoClearEffect(kind);
}
