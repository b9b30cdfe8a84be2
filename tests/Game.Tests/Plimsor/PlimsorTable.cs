using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Rendering3D;
using Plimsor;

namespace Game.Tests.PlimsorPuzzle;

/// <summary>The packing scene in the headless host, with pieces dragged through the pointer.</summary>
sealed class PlimsorTable : IDisposable
{
    public HeadlessHost Host { get; }

    PlimsorTable(HeadlessHost host) => Host = host;

    public static PlimsorTable Boot(string language = "English", int level = 0, int group = 0)
    {
        var host = GameApp.BootHeadless("Plimsor", ["--game", "Plimsor", "--lang", language]);
        host.RunUntil(() => Initialization.instance is { level: not null } i && i.flow.IsPlaying, 3f, "the level");
        host.Step(2);
        var table = new PlimsorTable(host);
        if (level != 0 || group != 0) table.Load(group, level);
        return table;
    }

    public Initialization Init => Initialization.instance ?? throw new InvalidOperationException("no level controller");
    public SmallGameLevelDatas Group => GameDatas.gamesManager.curGameLevels!;
    public static CommonUI Shell => GameDatas.commonUI ?? throw new InvalidOperationException("no shared panels");

    public static Vector2 Screen(Vector3 world)
    {
        var s = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    public float LineY => Init.judgeLine!.Transform.Position.Y;

    /// <summary>Presses on a tray piece, lifts it above the container, slides it over <paramref name="x"/> and lets go.</summary>
    public void DragTo(Cube cube, float x, bool release = true)
    {
        var from = Screen(cube.Transform.Position);
        float dropY = LineY + Cube.yOffest;
        Host.Press(from);
        Host.MoveTo(Screen(new Vector3(cube.Transform.Position.X, dropY, 0f)), 8);
        Host.MoveTo(Screen(new Vector3(x, dropY, 0f)), 8);
        if (release) Host.Release();
    }

    /// <summary>Turns a rotatable tray piece by its button until it has the turns wanted.</summary>
    public void TurnTo(Cube cube, int turns)
    {
        for (int i = 0; i < ((turns % 4) + 4) % 4; i++) Host.Click(cube.button!);
    }

    /// <summary>The level's intended pieces dropped in order from the tray, each settled before the next.</summary>
    public void PlaySolution()
    {
        var level = Init.level!;
        var (columns, _, order) = Packing.Solution(level);
        var tray = level.TrayPieces.OrderBy(t => t.seat.x * 3 + t.seat.y).ToList();
        int presets = level.PresetPieces.Count();
        var cubes = Cube.cubes.ToList();
        for (int i = 0; i < tray.Count; i++)
        {
            var p = order[presets + i];
            var cube = cubes.Single(c => c.seat is { } s && s.x == tray[i].seat.x && s.y == tray[i].seat.y);
            if (cube.canRotate) TurnTo(cube, p.Turns);
            DragTo(cube, p.Centre(columns).X);
            Assert.True(cube.isDroped, $"piece {i} ({p.Kind}) was not dropped");
            Settle($"piece {i} settling");
        }
    }

    /// <summary>Rebuilds the scene on another level of the game's base groups.</summary>
    public void Load(int group, int level)
    {
        var game = GameDatas.gamesManager.curGame!;
        GameDatas.gamesManager.curGameLevels = game.baseLevelItems[group];
        game.baseLevelItems[group].curLevel = level;
        Init.NextGame();
        Host.Step(2);
    }

    public Cube Seat(int row, int column) => Cube.cubes.Single(c => c.seat is { } s && s.x == row && s.y == column);

    /// <summary>Runs until every body in the container is nearly still.</summary>
    public void Settle(string what = "the pieces settling")
    {
        Host.Step(20);
        Host.RunUntil(() => Cube.cubes.All(c => !c.isDroped || c.softBody!.Velocity.Length() < 0.05f)
            && PresetCube.presetCubes.All(c => c.softBody!.Velocity.Length() < 0.05f), JudgeRules.JudgeDelay, what);
    }

    public void Dispose() => Host.Dispose();
}
