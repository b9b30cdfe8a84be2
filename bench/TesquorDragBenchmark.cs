using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Rendering3D;

namespace Bench;

/// <summary>
/// The block-fitting board with eight pieces (the last level of the third group), one piece held
/// and dragged in a circle over the board every frame: every cell of every piece casts its board
/// ray each frame, and the held piece's colliders move.
/// </summary>
public sealed class TesquorDragBenchmark : FrameBenchmark
{
    public override string Name => "tesquor-drag";

    float phase;
    Vector2 centre;

    protected override HeadlessHost Boot()
    {
        var host = GameApp.BootHeadless("Tesquor");
        host.Step(2);
        var game = GameDatas.gamesManager.curGame!;
        GameDatas.gamesManager.curGameLevels = game.baseLevelItems[2];
        game.baseLevelItems[2].curLevel = game.baseLevelItems[2].levelObjs.Length - 1;
        Tesquor.LevelController.instance!.SetLevel();
        host.Step(2);
        var camera = Camera.Main!;
        var s = camera.WorldToScreenPoint(Tesquor.Map.instance!.JigsawPuzzle[0].Transform.GetChild(0).Position);
        host.Press(new Vector2(s.X, s.Y));
        var c = camera.WorldToScreenPoint(camera.Transform.Position + camera.Transform.Forward * 30f);
        centre = new Vector2(c.X, c.Y);
        return host;
    }

    protected override void Frame(HeadlessHost host)
    {
        phase += 0.05f;
        host.MoveTo(centre + new Vector2(MathF.Cos(phase), MathF.Sin(phase)) * 120f);
    }
}
