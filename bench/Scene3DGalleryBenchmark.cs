using Engine.Hosting;

namespace Bench;

/// <summary>The 3D gallery headless: particles, a trail, spinning and orbiting objects, and its physics corner.</summary>
public sealed class Scene3DGalleryBenchmark : FrameBenchmark
{
    public override string Name => "scene3d-gallery";

    // Jitter2 grows its contact pools over the first few pushes of the ball (one pusher cycle is
    // about 7 s), so the steady state begins after them.
    protected override int WarmupFrames => 1500;

    protected override HeadlessHost Boot() => HeadlessHost.Boot(Scene3DGalleryScene.Name, GameApp.RegisterContent, width: 540, height: 960);
}
