/*
 * Supplies the core tests with a recording behaviour and a way to boot a host. Probe's callbacks
 * append to one static journal, which Boot empties and CountOf reads. All probes share that list,
 * so tests running side by side would mix their lines.
 */
using System.Collections;
using Engine;
using Engine.Hosting;

namespace Engine.Tests.Core;

/// <summary>Records its life-cycle callbacks as "name:Callback" lines into a shared journal.</summary>
public sealed class Probe : Behaviour
{
    public static readonly List<string> Journal = new();
    public int Updates, FixedUpdates;

    void Note(string what) => Journal.Add($"{GameObject.Name}:{what}");

    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");
    /// <summary>
    /// Notes the first update alone, so the journal's length does not depend on the number of
    /// frames; Updates keeps the total.
    /// </summary>
    protected override void Update() { if (Updates++ == 0) Note("Update"); }
    protected override void FixedUpdate() => FixedUpdates++;
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");

    /// <summary>
    /// Adds 0 when started and the next number on each resume. It has no end, so a test must stop
    /// it from outside.
    /// </summary>
    public IEnumerator Ticker(List<int> ticks)
    {
        for (int i = 0; ; i++)
        {
            ticks.Add(i);
            yield return null;
        }
    }
}

/// <summary>Boots the headless host on an empty scene for core tests.</summary>
public static class CoreFixture
{
    public static HeadlessHost Boot(Action? buildScene = null, string? dataFolder = null)
    {
        // Cleared before booting, so a buildScene that reads the journal finds it empty, and again
        // after, to drop lines from the start scene's own objects.
        Probe.Journal.Clear();
        var host = HeadlessHost.Boot("Test", () =>
        {
            SceneManager.Register("Test", buildScene ?? (() => { }));
            SceneManager.Register("Other", () => new GameObject("OtherRoot"));
            SceneManager.Register("Menu", () => { });
        }, dataFolder: dataFolder);
        Probe.Journal.Clear();
        return host;
    }

    public static int CountOf(string line) => Probe.Journal.Count(l => l == line);
}
