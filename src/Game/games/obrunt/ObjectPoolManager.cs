using Engine;
using GameKit;

namespace Obrunt;

/// <summary>The game's pools over the house kit: one per <see cref="PrefabName"/> and one per <see cref="PrefabEffectName"/>, oldest parked object first.</summary>
public sealed class ObjectPoolManager : PoolManager<PrefabName, PrefabEffectName>
{
    public static ObjectPoolManager? pool;

    /// <summary>One template per <see cref="PrefabName"/>, in its order.</summary>
    public string[] objPrefabs { get => objectTemplates; set => objectTemplates = value; }

    /// <summary>One template per <see cref="PrefabEffectName"/>, in its order.</summary>
    public string[] effectPrefabs { get => effectTemplates; set => effectTemplates = value; }

    /// <summary>The box pictures the game's own code reads; the kit only holds them.</summary>
    public Texture?[] boxTextures = Array.Empty<Texture?>();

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

    public void ClearObject(PrefabName kind, GameObject obj) => Give(kind, obj);

    public GameObject GetEffectByName(PrefabEffectName kind) => TakeEffect(kind);

    public void ClearEffect(PrefabEffectName kind, GameObject obj) => GiveEffect(kind, obj);

    public GameObject GetAutoClearEffect(PrefabEffectName kind) => TakeAutoClearEffect(kind);

    /// <summary>Every self-returning effect back to its pool at once, playing or not, in the order they were taken.</summary>
    public void ClearAutoEffects() => GiveAllAutoClearEffects();
}
