/*
 * Tests start-up: an initialiser wakes with a list of modules, runs them in order, marks its
 * settings as initialised and then removes its own component, unless its copy keeps it. Start
 * builds a probe initialiser for any copy, while the tween and scene loader test and the list-only
 * test use a copy's own classes. Order is made visible by Asset, which notes in a list shared with
 * the test whether audio existed when it was initialised.
 */
using Engine;
using Framework;

namespace Game.Tests.Framework;

public class StartupTests
{
    sealed class Asset : IInitialized
    {
        public readonly List<string> Log;
        public readonly string Name;
        public Asset(List<string> log, string name) { Log = log; Name = name; }
        /// <summary>
        /// The check looks at the Quibrel controller whichever initialiser makes the call. It
        /// therefore shows module order only in the Quibrel test; elsewhere it reads "without
        /// audio" unless that controller exists.
        /// </summary>
        public void Init() => Log.Add(Name + (AudioControllerBase<Quibrel.QuibrelCopy>.instance != null ? " with audio" : " without audio"));
        public override string ToString() => Name;
    }

    /// <summary>
    /// The modules must be assigned inside the scope because they run when the initialiser wakes at
    /// its end. By the time this returns they have run, and callers check their effects without
    /// stepping the host.
    /// </summary>
    static ProbeInitialiser<TCopy> Start<TCopy>(params InitModuleBase<TCopy>?[] modules) where TCopy : IFrameworkCopy
    {
        using (Construction.Begin())
        {
            var initialiser = new GameObject("Initialiser").AddComponent<ProbeInitialiser<TCopy>>();
            initialiser.initSettings = new ProbeInitSettings<TCopy> { initModules = modules };
            return initialiser;
        }
    }

    [Theory]
    [InlineData("Tarnvik", false)]
    [InlineData("Quibrel", false)]
    [InlineData("Mossfen", false)]
    [InlineData("Drellup", true)]
    [InlineData("Vornask", false)]
    public void An_empty_module_list_still_completes_and_the_initialiser_goes_except_where_the_copy_keeps_it(string copy, bool stays) =>
        Copies.Run(this, nameof(EmptyStartup), copy, stays);

    void EmptyStartup<TCopy>(bool stays) where TCopy : IFrameworkCopy
    {
        using var host = FrameworkBed.Boot();
        var initialiser = Start<TCopy>();
        // The object is fetched before the step because the component may be gone afterwards. The
        // object itself must survive, as it is what InitialiserGameObject still points to.
        var startup = initialiser.GameObject;
        host.Step();
        Assert.True(((ProbeInitSettings<TCopy>)initialiser.initSettings!).Initialized);
        Assert.Same(startup, InitialiserBase<TCopy>.InitialiserGameObject);
        Assert.Null(AudioControllerBase<TCopy>.instance);
        Assert.Equal(stays, startup.GetComponent<ProbeInitialiser<TCopy>>() != null);
        Assert.True(startup.IsAlive);
    }

    [Fact]
    public void Empty_entries_are_reported_and_the_following_entries_and_modules_still_run_in_order()
    {
        using var host = FrameworkBed.Boot();
        var calls = new List<string>();
        var initialiser = Start<Quibrel.QuibrelCopy>(
            new ProbeAssetModule<Quibrel.QuibrelCopy> { initObjects = new object?[] { new Asset(calls, "early"), null, "not an asset" } },
            new ProbePrefabModule<Quibrel.QuibrelCopy> { prefabs = new[] { null, FrameworkBed.Probe } },
            new ProbeAudioModule<Quibrel.QuibrelCopy> { audioSettings = new ProbeAudioSettings() },
            new ProbeAssetModule<Quibrel.QuibrelCopy> { initObjects = new object?[] { new Asset(calls, "late") } });

        // The first asset ran before the audio module and the last one after it. That shows the
        // list order is kept and that the null and wrongly typed entries in between stopped
        // nothing.
        Assert.Equal(new[] { "early without audio", "late with audio" }, calls);
        Assert.True(FrameworkBed.Logged("[Initialiser]: Scriptable object can't be null!"));
        // String is the type name of the rejected entry, the text "not an asset".
        Assert.True(FrameworkBed.Logged("[Initialiser]: Object String should implement IInitialized interface!"));
        Assert.True(FrameworkBed.Logged("[Initialiser]: Custom prefab can't be null!"));
        // The prefab listed after the null was still created, as a child of the initialiser's
        // object.
        Assert.NotNull(initialiser.Transform.Find(FrameworkBed.Probe));
        Assert.Equal(4, AudioControllerBase<Quibrel.QuibrelCopy>.instance!.audioSources.Count);
    }

    [Theory]
    [InlineData("Mossfen", true)]
    [InlineData("Vornask", false)]
    public void Only_the_copy_that_says_so_logs_each_initialised_assets_name(string copy, bool logs) =>
        Copies.Run(this, nameof(AssetNames), copy, logs);

    void AssetNames<TCopy>(bool logs) where TCopy : IFrameworkCopy
    {
        using var host = FrameworkBed.Boot();
        var presets = new GameObject("ColourPresets");
        presets.AddComponent<InitializedBehaviour>();
        Start(new ProbeAssetModule<TCopy> { initObjects = new object?[] { presets.GetComponent<InitializedBehaviour>() } });
        Assert.True(presets.GetComponent<InitializedBehaviour>()!.Initialized);
        // This compares whole log entries, unlike FrameworkBed.Logged, which searches inside them.
        // The name logged is that of the object the component sits on.
        Assert.Equal(logs, Log.Recent.Contains("[Info] ColourPresets"));
    }

    sealed class InitializedBehaviour : Behaviour, IInitialized
    {
        public bool Initialized;
        public void Init() => Initialized = true;
    }

    [Fact]
    public void The_tween_module_puts_a_runner_on_the_start_up_object_and_the_car_park_copy_gets_a_scene_loader()
    {
        using var host = FrameworkBed.Boot();
        GameObject startup;
        using (Construction.Begin())
        {
            var initialiser = new GameObject("Initialiser").AddComponent<Tarnvik.Initialiser>();
            startup = initialiser.GameObject;
            initialiser.initSettings = new Tarnvik.ProjectInitSettings
            {
                initModules = new InitModuleBase<Tarnvik.TarnvikCopy>?[] { new Tarnvik.TweenInitModule { updateCapacity = 120 }, new Tarnvik.SceneLoaderInitModule() },
            };
        }
        // No frame has run yet, so the runner must have been added while the modules ran at the
        // end of the scope.
        Assert.Same(Tarnvik.TweenRunner.instance, startup.GetComponent<Tarnvik.TweenRunner>());
        Assert.Equal(120, startup.GetComponent<Tarnvik.TweenRunner>()!.updateCapacity);
        // Each copy has its own static runner, so starting one must leave the other's unset.
        Assert.Null(Quibrel.TweenRunner.instance);

        var left = new List<string>();
        Tarnvik.SceneLoader.OnSceneChanged += scene => left.Add(scene.Name);
        // The host already booted into this scene, so this is a reload. It must still raise the
        // event, once, with that scene.
        Tarnvik.SceneLoader.LoadScene(FrameworkBed.Scene);
        host.Step();
        Assert.Equal(new[] { FrameworkBed.Scene }, left);
    }

    [Fact]
    public void The_list_only_initialiser_initialises_what_it_can_and_removes_itself()
    {
        using var host = FrameworkBed.Boot();
        var calls = new List<string>();
        var go = new GameObject("Init");
        using (Construction.Begin())
            go.AddComponent<Vornask.Two.Initialiser>().m_InitObjects = new object?[] { new Asset(calls, "a"), "skipped", null, new Asset(calls, "b") };
        host.Step();
        Assert.Equal(new[] { "a without audio", "b without audio" }, calls);
        Assert.Null(go.GetComponent<Vornask.Two.Initialiser>());
        // The text and the null entry are skipped without an error entry, whereas the asset module
        // reports both kinds in the log.
        Assert.Empty(Log.Recent.FindAll(l => l.StartsWith("[Error]")));
    }
}
