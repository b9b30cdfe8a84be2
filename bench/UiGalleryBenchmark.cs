using Engine.Hosting;

namespace Bench;

/// <summary>The UI gallery (every widget, masks, texts, a scrolling list, particle bursts, tweens) in the headless host.</summary>
public sealed class UiGalleryBenchmark : FrameBenchmark
{
    public override string Name => "ui-gallery";

    protected override HeadlessHost Boot() => GameApp.BootHeadless(UiGalleryScene.Name);
}
