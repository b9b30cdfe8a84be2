/*
 * Drives the shared pool, delayed call and sound code through the classes of several games, in a
 * headless host. Register wires three pool managers, for Wembril, Obrunt and Plimsor, to probe
 * templates and one inactive holder, and HeadlessHost.Boot builds that scene afresh for each test.
 * Tests take objects out, put effects under the active Board where needed, and step frames so that
 * sweeps and delayed calls can run. The static built counts the HouseProbe copies and starts from
 * zero in Register.
 */
using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Hosting;
using Engine.Rendering3D;
using GameKit;
using Wembril;

namespace Game.Tests.Kit;

/// <summary>The house kit (pools, self-returning effects, the delayed call, the sound controllers) through the games' facades.</summary>
public class HouseKitTests
{
    const string Scene = "HouseKitProbe";
    static int built;

    static void Register()
    {
        built = 0;
        Templates.Register("HouseProbe", () => { built++; return new GameObject("HouseProbe"); });
        // An effect whose sparks loop until stopped, and one with nothing that plays.
        Templates.Register("HouseProbe/Looping", () =>
        {
            var go = new GameObject("Looping");
            new GameObject("Sparks", go.Transform).AddComponent<ParticleSystem>().Looping = true;
            return go;
        });
        Templates.Register("HouseProbe/Still", () => new GameObject("Still"));
        SceneManager.Register(Scene, () =>
        {
            var holder = new GameObject("Pool");
            // Objects parked under the inactive holder are inactive in the hierarchy, which is
            // what the sweep test reads on second.
            holder.SetActive(false);
            new GameObject("Board");
            var wembril = new GameObject("WembrilPools").AddComponent<ObjectPoolManage>();
            wembril.poolTransform = holder.Transform;
            wembril.objectPrefabs = new[] { "HouseProbe", "HouseProbe", "HouseProbe", "HouseProbe", "HouseProbe", "HouseProbe" };
            // Slot order matters: the sweep test finds the returned WinEffect copies in
            // effectPools[0], whose template has nothing that plays, and needs CollisionBox to be
            // the looping one.
            wembril.effectPrefabs = new[] { "HouseProbe/Still", "HouseProbe/Looping", "HouseProbe/Still" };
            var obrunt = new GameObject("ObruntPools").AddComponent<global::Obrunt.ObjectPoolManager>();
            obrunt.poolTransform = holder.Transform;
            obrunt.effectPrefabs = new[] { "HouseProbe/Looping" };
            var plimsor = new GameObject("PlimsorPools").AddComponent<Plimsor.ObjectPoolManager>();
            plimsor.poolTransform = holder.Transform;
            plimsor.objPrefabs = new[] { "HouseProbe" };
        });
    }

    static ObjectPoolManage Pools => ObjectPoolManage.objectPool!;

    [Fact]
    public void Objects_come_back_first_in_first_out_as_they_were_parked()
    {
        using var host = HeadlessHost.Boot(Scene, Register);
        var a = Pools.GetObjectByName(ObjectPrefabsName.Jelly);
        var b = Pools.GetObjectByName(ObjectPrefabsName.Jelly);
        Assert.NotSame(a, b);
        Assert.Equal(2, built);   // an empty pool builds a copy every time

        // A mark left on b before parking, to be found again when it comes out.
        b.Transform.Position = new Vector3(3, 0, 4);
        // b goes in first although a was built first, so a last-in, first-out pool would hand out
        // a below and fail.
        Pools.ClearObject(ObjectPrefabsName.Jelly, b);
        Pools.ClearObject(ObjectPrefabsName.Jelly, a);
        Assert.Same(b, Pools.GetObjectByName(ObjectPrefabsName.Jelly));
        Assert.Equal(new Vector3(3, 0, 4), b.Transform.Position);   // nothing is reset on the way
        Assert.Same(a, Pools.GetObjectByName(ObjectPrefabsName.Jelly));
        Assert.Equal(2, built);

        // Kinds keep separate pools.
        Pools.ClearObject(ObjectPrefabsName.Jelly, a);
        Assert.NotSame(a, Pools.GetObjectByName(ObjectPrefabsName.Box));

        // Plimsor's pools: from the pool when asked, else a fresh copy that leaves the pool alone.
        var plimsor = Plimsor.ObjectPoolManager.pool!;
        var parked = plimsor.GetObjByName(Plimsor.PrefabName.Cube01, true);
        plimsor.ClearObject(Plimsor.PrefabName.Cube01, parked);
        // The parked cube stays in the pool through the call with false, which is why the next
        // call with true still finds it.
        Assert.NotSame(parked, plimsor.GetObjByName(Plimsor.PrefabName.Cube01, false));
        Assert.Same(parked, plimsor.GetObjByName(Plimsor.PrefabName.Cube01, true));
    }

    [Fact]
    public void The_sweep_returns_two_finished_effects_in_one_frame_and_keeps_the_playing_one()
    {
        using var host = HeadlessHost.Boot(Scene, Register);
        var board = host.Find("Board").Transform;
        var first = Pools.GetAutoClearEffect(EffectPrefabName.WinEffect);
        var playing = Pools.GetAutoClearEffect(EffectPrefabName.CollisionBox);
        var second = Pools.GetAutoClearEffect(EffectPrefabName.WinEffect);
        var third = Pools.GetAutoClearEffect(EffectPrefabName.WinEffect);
        // The list now reads first, playing, second, third. The last two are neighbours, so a
        // sweep that moves on after removing an entry would skip third.
        foreach (var e in new[] { first, playing, second, third }) e.Transform.SetParent(board, false);
        playing.GetComponentInChildren<ParticleSystem>()!.Play();

        host.Step();
        Assert.Equal(new[] { playing }, Pools.autoClearEffects.Select(r => r.obj));
        Assert.Equal(new[] { first, second, third }, Pools.effectPools[0].objects);
        Assert.False(second.ActiveInHierarchy);

        host.Step(30);   // a looping effect is never given back by the sweep
        Assert.Single(Pools.autoClearEffects);

        // Obrunt's clearing gives every one back at once, playing or not, in the order taken.
        var obrunt = global::Obrunt.ObjectPoolManager.pool!;
        var x = obrunt.GetAutoClearEffect(global::Obrunt.PrefabEffectName.ClearEffect);
        var y = obrunt.GetAutoClearEffect(global::Obrunt.PrefabEffectName.ClearEffect);
        x.Transform.SetParent(board, false);
        y.Transform.SetParent(board, false);
        // Neither effect has been through a frame since it was taken, so the sweep cannot be what
        // returned them.
        obrunt.ClearAutoEffects();
        Assert.Empty(obrunt.autoClearEffects);
        Assert.Equal(new[] { x, y }, obrunt.effectPools[0].objects);
    }

    [Fact]
    public void A_delayed_call_runs_once_after_its_delay_and_never_when_its_owner_ends_first()
    {
        using var host = HeadlessHost.Boot(Scene, Register);
        var kept = new GameObject("Kept").AddComponent<DelayToInvoke>();
        var ended = new GameObject("Ended").AddComponent<DelayToInvoke>();
        int keptRuns = 0, endedRuns = 0;
        kept.StartRoutine(DelayToInvoke.DelayToInvokeDo(() => keptRuns++, 0.5f));
        ended.StartRoutine(DelayToInvoke.DelayToInvokeDo(() => endedRuns++, 0.5f));
        // Its routine has started but the 0.5 seconds have not passed, so the owner's end must
        // take the pending call with it.
        GameObject.Destroy(ended.GameObject);

        host.Step();
        Assert.Equal(0, keptRuns);
        host.RunUntil(() => keptRuns > 0, 2f);
        // Sixty more frames give a repeated call, or the destroyed owner's call, time to show up.
        host.Step(60);
        Assert.Equal(1, keptRuns);
        Assert.Equal(0, endedRuns);
    }

    [Fact]
    public void Sound_controllers_play_at_the_sound_volume_follow_the_music_slider_and_keep_their_instance_rule()
    {
        using var host = HeadlessHost.Boot(Scene, Register);
        var first = new GameObject("TesquorSounds").AddComponent<global::Tesquor.SoundsController>();
        var second = new GameObject("TesquorSounds2").AddComponent<global::Tesquor.SoundsController>();
        Assert.Same(first, global::Tesquor.SoundsController.instance);   // the first one stays

        var older = new GameObject("WembrilSounds").AddComponent<SoundsControl>();
        var newer = new GameObject("WembrilSounds2").AddComponent<SoundsControl>();
        Assert.Same(newer, SoundsControl.instance);             // the newest one takes over
        host.Step();

        // Source 0 carries the music and follows its volume; source 2 plays the born sound.
        var sources = newer.GameObject.GetComponents<AudioSource>();
        Assert.Equal(3, sources.Length);
        // The volume is set before the sound is played, and the source must have taken it on by
        // the time the call returns.
        GameDatas.soundVolume = 0.4f;
        newer.PlayBornSound();
        Assert.Equal(0.4f, sources[2].Volume);

        // One call reaches the controllers of both games, Wembril's newest and Tesquor's first,
        // with no frame stepped in between.
        GameDatas.musicVolume = 0.3f;
        InterfaceController.UpdateMusicVolume();
        Assert.Equal(0.3f, sources[0].Volume);
        Assert.Equal(0.3f, first.BGM!.Volume);
        // The controller's own method uses its argument, not the stored 0.3.
        newer.UpdateMusicVolume(0.8f);
        Assert.Equal(0.8f, sources[0].Volume);
    }
}
