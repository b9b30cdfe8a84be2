using Engine;
using Engine.Hosting;
using Engine.UI;
using Glumvane;

namespace Game.Tests.Glumvane;

/// <summary>The shared pool kit, through the liquid-sort game's facade.</summary>
public class PoolKitTests
{
    const string Scene = "PoolKitProbe";
    static int built;

    static void Register()
    {
        built = 0;
        Templates.Register("Probe", () => { built++; return new GameObject("Probe"); });
        Templates.Register("ProbeEffect", () =>
        {
            var go = GameObject.Create<RectTransform>("ProbeEffect");
            go.AddComponent<UiParticleBurst>();
            return go;
        });
        SceneManager.Register(Scene, () =>
        {
            var holder = new GameObject("Pool");
            holder.SetActive(false);
            new GameObject("Board");
            var manager = new GameObject("Pools").AddComponent<ObjectPoolManager>();
            manager.poolTransform = holder.Transform;
            manager.objPrefabs = new[] { "Probe", "Probe", "Probe" };
            manager.effectPrefabs = new[] { "ProbeEffect" };
        });
    }

    static ObjectPoolManager Pools => ObjectPoolManager.pool!;

    [Fact]
    public void An_empty_pool_builds_a_copy_and_returned_objects_come_back_oldest_first()
    {
        using var host = HeadlessHost.Boot(Scene, Register);
        var a = Pools.GetObjByName(PrefabName.Bottle);
        var b = Pools.GetObjByName(PrefabName.Bottle);
        Assert.NotSame(a, b);
        Assert.Equal(2, built);

        Pools.ClearObject(PrefabName.Bottle, b);
        Pools.ClearObject(PrefabName.Bottle, a);
        Assert.False(a.ActiveInHierarchy);   // parked under the inactive holder
        Assert.Same(b, Pools.GetObjByName(PrefabName.Bottle));
        Assert.Same(a, Pools.GetObjByName(PrefabName.Bottle));
        Assert.Equal(2, built);

        // Kinds keep separate pools.
        Pools.ClearObject(PrefabName.Bottle, a);
        Assert.NotSame(a, Pools.GetObjByName(PrefabName.WaterImage));

        // Taken out and put under an active parent, the object is alive again.
        a = Pools.GetObjByName(PrefabName.Bottle);
        a.Transform.SetParent(host.Find("Board").Transform, false);
        Assert.True(a.ActiveInHierarchy);
    }

    [Fact]
    public void A_self_returning_effect_stays_out_while_its_particles_fly_and_returns_the_frame_they_stop()
    {
        using var host = HeadlessHost.Boot(Scene, Register);
        var board = host.Find("Board").Transform;
        var playing = Pools.GetAutoClearEffect(PrefabEffectName.FullEffect);
        var idle = Pools.GetAutoClearEffect(PrefabEffectName.FullEffect);
        playing.Transform.SetParent(board, false);
        idle.Transform.SetParent(board, false);
        var burst = playing.GetComponent<UiParticleBurst>()!;
        burst.LifetimeRange = new(0.5f, 0.5f);
        burst.Emit(5);

        host.Step();   // the idle one (nothing emitted) goes back on the first sweep; the other stays
        Assert.Single(Pools.autoClearEffects);
        Assert.Same(playing, Pools.autoClearEffects[0].obj);
        Assert.Same(board, playing.Transform.Parent);

        host.RunUntil(() => !burst.IsPlaying, 2f);
        host.Step();
        Assert.Empty(Pools.autoClearEffects);
        Assert.False(playing.ActiveInHierarchy);
        Assert.Equal(2, Pools.effectPools[0].objects.Count);
    }

    [Fact]
    public void Clearing_all_self_returning_effects_parks_them_even_while_they_play()
    {
        using var host = HeadlessHost.Boot(Scene, Register);
        var effect = Pools.GetAutoClearEffect(PrefabEffectName.FullEffect);
        effect.Transform.SetParent(host.Find("Board").Transform, false);
        effect.GetComponent<UiParticleBurst>()!.Emit(3);
        Pools.ClearAllAutoEffects();
        Assert.Empty(Pools.autoClearEffects);
        Assert.Same(effect, Pools.GetEffectByName(PrefabEffectName.FullEffect));
    }
}
