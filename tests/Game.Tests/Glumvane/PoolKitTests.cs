/*
 * Checks how ObjectPoolManager hands out, parks and sweeps pooled objects, run in a headless host
 * on a small probe scene. Register puts the templates and the scene in place and HeadlessHost.Boot
 * then builds it, so each test works on a manager made for it. The tests share two static fields:
 * built counts the plain copies made, and effectTemplate picks the effect the scene wires in.
 * Objects come out of the manager and the tests put them under the active Board themselves.
 */
using Engine;
using Engine.Hosting;
using Engine.Rendering3D;
using Engine.UI;
using Glumvane;

namespace Game.Tests.Glumvane;

/// <summary>The shared pool kit, through the liquid-sort game's facade.</summary>
public class PoolKitTests
{
    const string Scene = "PoolKitProbe";
    static int built;
    /// <summary>
    /// Read inside the scene's builder, so a test sets it before Boot and may put it back
    /// afterwards.
    /// </summary>
    static string effectTemplate = "ProbeEffect";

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
        Templates.Register("ProbeEffect3D", () =>
        {
            var go = new GameObject("ProbeEffect3D");
            // Without this the sparks could start on their own once under the active Board, and
            // the copy meant to be idle would not go back on the first sweep.
            new GameObject("Sparks", go.Transform).AddComponent<ParticleSystem>().PlayOnAwake = false;
            return go;
        });
        SceneManager.Register(Scene, () =>
        {
            var holder = new GameObject("Pool");
            // Whatever is parented here drops out of the active hierarchy, whatever its own active
            // flag says.
            holder.SetActive(false);
            new GameObject("Board");
            var manager = new GameObject("Pools").AddComponent<ObjectPoolManager>();
            manager.poolTransform = holder.Transform;
            manager.objPrefabs = new[] { "Probe", "Probe", "Probe" };
            manager.effectPrefabs = new[] { effectTemplate };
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

        // b is parked first though a was built first, so getting b back first shows that the order
        // of return counts, not the order of building.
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

    // A UI burst that flies out its particles, and a 3D particle system in a child that is stopped.
    [Theory]
    [InlineData("ProbeEffect")]
    [InlineData("ProbeEffect3D")]
    public void A_self_returning_effect_stays_out_while_its_particles_play_and_returns_the_frame_they_stop(string template)
    {
        effectTemplate = template;
        using var host = HeadlessHost.Boot(Scene, Register);
        effectTemplate = "ProbeEffect";
        var board = host.Find("Board").Transform;
        var playing = Pools.GetAutoClearEffect(PrefabEffectName.FullEffect);
        var idle = Pools.GetAutoClearEffect(PrefabEffectName.FullEffect);
        playing.Transform.SetParent(board, false);
        idle.Transform.SetParent(board, false);
        Func<bool> stillPlaying;
        if (playing.GetComponent<UiParticleBurst>() is { } burst)
        {
            burst.LifetimeRange = new(0.5f, 0.5f);
            burst.Emit(5);
            stillPlaying = () => burst.IsPlaying;
        }
        else
        {
            var system = playing.GetComponentInChildren<ParticleSystem>()!;
            system.Play();
            // The system is cleared as it stops, so no leftover spark keeps it playing past the
            // half second, well inside the 2 seconds waited below.
            Scheduler.Delay(0.5f, () => system.Stop(clear: true));
            stillPlaying = () => system.IsPlaying;
        }

        host.Step();   // the idle one (nothing plays) goes back on the first sweep; the other stays
        Assert.Single(Pools.autoClearEffects);
        Assert.Same(playing, Pools.autoClearEffects[0].obj);
        Assert.Same(board, playing.Transform.Parent);

        host.RunUntil(() => !stillPlaying(), 2f);
        // One more frame, so that a sweep runs after the stop whatever the order of updates within
        // the frame was.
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
        // The pool was empty until the clearing, so getting the very same object shows it was
        // parked and not just dropped from the list.
        Assert.Same(effect, Pools.GetEffectByName(PrefabEffectName.FullEffect));
    }
}
