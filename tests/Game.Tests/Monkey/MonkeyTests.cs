using System.Numerics;
using Engine;
using Engine.Hosting;
using Xunit.Abstractions;

namespace Game.Tests.Monkey;

/// <summary>
/// Every registered scene played by a monkey: seeded random taps, quick taps, drags, long
/// presses, key presses and pauses, thousands of them, headless. No callback may fail, nothing
/// may be logged as an error, every event must finish, and the managed heap must not keep
/// growing. Each scene's seed and event count are printed; MONKEY_SEED and MONKEY_EVENTS replay
/// a failure (MONKEY_SCENE narrows the run to one scene).
/// </summary>
public sealed class MonkeyTests(ITestOutputHelper output)
{
    const int DefaultEvents = 4000;
    const int Width = 540, Height = 960;
    /// <summary>Heap growth allowed between the warmed-up scene and its end.</summary>
    const long FlatBytes = 24L << 20;
    /// <summary>Wall time one scene may take before it counts as hung; generous, for a shared machine.</summary>
    static readonly TimeSpan HangLimit = TimeSpan.FromMinutes(5);

    /// <summary>The scenes the app registers, read from the scene registry, so that a new game joins by registering.</summary>
    public static TheoryData<string> Scenes()
    {
        var data = new TheoryData<string>();
        string? only = Environment.GetEnvironmentVariable("MONKEY_SCENE");
        using (GameApp.BootHeadless())
            foreach (string name in SceneManager.RegisteredNames.OrderBy(n => n, StringComparer.Ordinal))
                if (only == null || only == name) data.Add(name);
        return data;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_monkey_plays_the_scene_without_a_fault_a_hang_or_a_growing_heap(string scene)
    {
        int seed = int.TryParse(Environment.GetEnvironmentVariable("MONKEY_SEED"), out int s) ? s : StableSeed(scene);
        int events = int.TryParse(Environment.GetEnvironmentVariable("MONKEY_EVENTS"), out int e) ? e : DefaultEvents;
        output.WriteLine($"monkey: scene {scene}, seed {seed}, {events} events (replay: MONKEY_SCENE={scene} MONKEY_SEED={seed} MONKEY_EVENTS={events})");

        // The scene runs on a thread of its own, so that a hang fails the test instead of stopping the run.
        Exception? failure = null;
        string progress = "";
        var thread = new Thread(() =>
        {
            try { Play(scene, seed, events, p => progress = p); }
            catch (Exception ex) { failure = ex; }
        }, 16 << 20) { IsBackground = true, Name = "monkey-" + scene };
        thread.Start();
        if (!thread.Join(HangLimit))
            Assert.Fail($"scene {scene} (seed {seed}) hung: {progress}");
        if (failure != null)
            throw new InvalidOperationException($"scene {scene}, seed {seed}: {progress}: {failure.Message}", failure);
        output.WriteLine($"monkey: {progress}");
    }

    static void Play(string scene, int seed, int events, Action<string> report)
    {
        // Errors that earlier tests of the run logged on purpose are not this scene's.
        int logged;
        lock (Log.Recent) logged = Log.Recent.Count;
        using var host = GameApp.BootHeadless(scene, ["--seed", seed.ToString(), "--lang", "English"]);
        var random = new Random(seed);
        host.Step(3);
        long warm = 0;
        for (int i = 0; i < events; i++)
        {
            string what = Event(host, random);
            report($"event {i + 1} of {events} ({what}) in {SceneManager.ActiveScene.Name}");
            logged = CheckLog(logged, scene, seed, i + 1);
            if (i == events / 5) warm = Heap();
        }
        host.Advance(3f); // whatever the last events started plays out
        CheckLog(logged, scene, seed, events);
        long grown = Heap() - warm;
        report($"{events} events, ended in {SceneManager.ActiveScene.Name}, heap grew {grown / 1024} KiB after warming up");
        if (grown > FlatBytes) throw new InvalidOperationException($"the heap grew by {grown >> 20} MiB over the run");
    }

    static string Event(HeadlessHost host, Random random)
    {
        var at = new Vector2(random.Next(Width), random.Next(Height));
        int roll = random.Next(100);
        if (roll < 35)
        {
            host.Tap(at);
            return $"tap {at}";
        }
        if (roll < 42)
        {
            host.QuickTap(at);
            return $"quick tap {at}";
        }
        if (roll < 67)
        {
            var to = new Vector2(random.Next(Width), random.Next(Height));
            host.Drag(at, to, random.Next(1, 9));
            return $"drag {at} to {to}";
        }
        if (roll < 75)
        {
            host.Press(at);
            host.Step(random.Next(5, 40));
            host.Release();
            return $"long press {at}";
        }
        if (roll < 88)
        {
            var key = (Key)random.Next(1, (int)Key.F12 + 1);
            host.PressKey(key);
            return $"key {key}";
        }
        int frames = random.Next(1, 30);
        host.Step(frames);
        return $"wait {frames} frames";
    }

    /// <summary>Fails on an error logged since the last check; returns how far the log has been read.</summary>
    static int CheckLog(int from, string scene, int seed, int events)
    {
        var lines = Log.Recent;
        lock (lines)
        {
            if (from > lines.Count) from = Math.Max(0, from - 1000); // the log drops its oldest half when full
            for (int i = from; i < lines.Count; i++)
                if (lines[i].StartsWith("[Error]", StringComparison.Ordinal))
                    throw new InvalidOperationException($"an error was logged by event {events}: {lines[i]}");
            return lines.Count;
        }
    }

    static long Heap()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    /// <summary>The same seed for a scene on every run and machine.</summary>
    static int StableSeed(string scene)
    {
        int h = 17;
        foreach (char c in scene) h = unchecked(h * 31 + c);
        return h & 0x7fffffff;
    }
}
