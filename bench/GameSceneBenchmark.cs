using Engine.Hosting;

namespace Bench;

/// <summary>A mini-game's first level, booted straight into its scene with the shell's shared panels.</summary>
public sealed class GameSceneBenchmark : FrameBenchmark
{
    readonly string scene;
    readonly int warmupFrames;

    /// <param name="warmupFrames">Frames before counting; a scene whose opening plays longer than the default waits it out, so the count is of the idle loop.</param>
    public GameSceneBenchmark(string scene, int warmupFrames = 240)
    {
        this.scene = scene;
        this.warmupFrames = warmupFrames;
    }

    public override string Name => scene.ToLowerInvariant();

    protected override int WarmupFrames => warmupFrames;

    protected override HeadlessHost Boot() => GameApp.BootHeadless(scene);
}

/// <summary>The menu from a cold start, past its loading bar, idling on the game menu.</summary>
public sealed class MenuBenchmark : FrameBenchmark
{
    public override string Name => "menu";

    protected override int WarmupFrames => 600;

    protected override HeadlessHost Boot() => GameApp.BootHeadless("Menu");
}
