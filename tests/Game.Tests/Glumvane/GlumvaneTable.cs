using Engine;
using Engine.Hosting;
using Glumvane;

namespace Game.Tests.Glumvane;

/// <summary>A liquid-sort board in the headless host, played by tapping its bottles.</summary>
class GlumvaneTable : IDisposable
{
    public readonly HeadlessHost Host;

    protected GlumvaneTable(HeadlessHost host) => Host = host;

    /// <summary>The board of a host that has just loaded the game's scene (from the menu, say).</summary>
    public static GlumvaneTable On(HeadlessHost host)
    {
        host.RunUntil(() => SceneManager.ActiveScene.Name == GlumvaneScene.Name && Map.map != null, 3f, "the game's scene");
        host.Step(2);
        return new GlumvaneTable(host);
    }

    /// <summary>Boots the game's scene directly: the first level of its first group.</summary>
    public static GlumvaneTable Boot()
    {
        var table = new OwnedTable(GameApp.BootHeadless(GlumvaneScene.Name));
        table.Host.Step(2);
        return table;
    }

    /// <summary>A table that booted its own host and ends it.</summary>
    sealed class OwnedTable(HeadlessHost host) : GlumvaneTable(host)
    {
        public override void Dispose() => Host.Dispose();
    }

    public Map Board => Map.map ?? throw new InvalidOperationException("no board");
    public GameController Controller => GameController.controller ?? throw new InvalidOperationException("no controller");
    public SmallGameLevelDatas Group => GameDatas.gamesManager.curGameLevels!;

    public Bottle Bottle(int index) => Host.Get<Bottle>($"Canvas/Board/{Map.BottleName(index)}");

    public void Tap(int index) => Host.Click($"Canvas/Board/{Map.BottleName(index)}");

    /// <summary>True once no bottle moves, no stream falls and the rules take taps again.</summary>
    public bool AtRest
    {
        get
        {
            if (Board.rules.IsPouring || Board.streams.Count > 0) return false;
            foreach (var row in Board.bottleRows)
                foreach (var b in row.bottles)
                    if (b.state != BottleState.Idle || b.Transform.LocalPosition != b.position) return false;
            return true;
        }
    }

    public void Pour(PourMove move)
    {
        Tap(move.from);
        Tap(move.to);
        Host.RunUntil(() => AtRest, 10f, $"pour {move.from} → {move.to} to come to rest");
    }

    /// <summary>The current level's shortest win, found by the solver from the board as it stands.</summary>
    public IReadOnlyList<PourMove> Solution() => PourSolver.Solve(Board.rules.Clone()).Moves;

    /// <summary>Each bottle's layers as "colour:height" pairs, top first, as the bottles show them.</summary>
    public string Shown()
    {
        var bottles = new List<string>();
        foreach (var row in Board.bottleRows)
            foreach (var b in row.bottles)
                bottles.Add(string.Join(' ', b.waters.Select(w => $"{w.colorId}:{w.height}")));
        return string.Join(" | ", bottles);
    }

    public static CommonUI Shell => GameDatas.commonUI ?? throw new InvalidOperationException("no shared panels");

    /// <summary>Plays the current level's shortest win, pour by pour.</summary>
    public void Win()
    {
        foreach (var move in Solution()) Pour(move);
    }

    /// <summary>Waits for the win panel's next link to take taps, then taps it.</summary>
    public void PressWinNext()
    {
        var next = Shell.gameWin.nextBtn;
        Host.RunUntil(() => next.IsInteractable() && next.GameObject.ActiveInHierarchy
            && next.TargetGraphic is { RaycastTarget: true }, 10f, "the win panel's next link");
        Host.Click(next.GameObject);
        Host.Step();
    }

    /// <summary>Puts the game on a level of the current group and builds it, as the level grid would.</summary>
    public void Play(int level)
    {
        Group.curLevel = level;
        Group.isOldLevel = level < Group.clearLevel;
        Controller.StartGame(true);
    }

    /// <summary>Nothing to close: the host belongs to whoever booted it.</summary>
    public virtual void Dispose() { }
}
