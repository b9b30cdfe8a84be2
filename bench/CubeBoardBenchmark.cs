using Engine.Hosting;
using Engine.Rendering3D;

namespace Bench;

/// <summary>
/// The big-board scene headless: 1,500 static cube renderers that nothing moves. Each frame also
/// builds the camera's draw list (culling, sorting and grouping for instanced calls), the part of
/// drawing the headless host skips; the window benchmark measures the drawing itself.
/// </summary>
public sealed class CubeBoardBenchmark : FrameBenchmark
{
    readonly DrawList list = new();

    public override string Name => "cubes-1500";

    protected override HeadlessHost Boot() => HeadlessHost.Boot(CubeBoardScene.Name, GameApp.RegisterContent, width: 540, height: 960);

    protected override void Frame(HeadlessHost host)
    {
        host.Step();
        list.Build(Camera.Main!);
    }
}
