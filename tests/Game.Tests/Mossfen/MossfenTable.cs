using System.Numerics;
using Engine;
using Engine.Hosting;
using Mossfen;

namespace Game.Tests.MossfenTests;

/// <summary>The jelly-merge scene in the headless host: swipes as pointer drags, the board through its controller.</summary>
sealed class MossfenTable : IDisposable
{
    public HeadlessHost Host { get; }
    readonly bool ownsHost;

    MossfenTable(HeadlessHost host, bool ownsHost)
    {
        Host = host;
        this.ownsHost = ownsHost;
    }

    public static MossfenTable Boot()
    {
        var host = GameApp.BootHeadless("Mossfen", ["--game", "Mossfen", "--lang", "English"]);
        host.Step(2);
        return new MossfenTable(host, true);
    }

    public static MossfenTable On(HeadlessHost host)
    {
        host.RunUntil(() => SceneManager.ActiveScene.Name == MossfenScene.Name && LevelController.instance?.isTouchActive == true, 3f, "the game's board");
        host.Step(2);
        return new MossfenTable(host, false);
    }

    public LevelController Board => LevelController.instance ?? throw new InvalidOperationException("no level controller");
    public UIController Ui => UIController.instance ?? throw new InvalidOperationException("no UI controller");
    public SmallGameLevelDatas Group => GameDatas.gamesManager.curGameLevels!;
    public static CommonUI Shell => GameDatas.commonUI ?? throw new InvalidOperationException("no shared panels");

    /// <summary>The solver's shortest win from the board as it stands.</summary>
    public List<Int2> Solution() => MergeSolver.Solve(Board.board.Clone()).Solution ?? throw new InvalidOperationException("no win");

    /// <summary>A drag of 200 pixels from the screen's centre the way the swipe points.</summary>
    public void Swipe(Int2 d)
    {
        var centre = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
        Host.Drag(centre, centre + new Vector2(d.x, d.y) * 200f, 6);
    }

    /// <summary>Waits until the move has ended and the board takes swipes again (or the level is ending).</summary>
    public void Settle() => Host.RunUntil(() => !Board.IsBusy || Board.levelEnding, 5f, "the end of the move");

    public void Play(IEnumerable<Int2> moves)
    {
        foreach (var d in moves)
        {
            Host.RunUntil(() => Board.isTouchActive, 5f, "the board to take swipes");
            Swipe(d);
            Settle();
        }
    }

    public void PressWinNext()
    {
        var next = Shell.gameWin.nextBtn;
        Host.RunUntil(() => next.IsInteractable() && next.GameObject.ActiveInHierarchy
            && next.TargetGraphic is { RaycastTarget: true }, 10f, "the win panel's next link");
        Host.Click(next.GameObject);
        Host.Step(2);
    }

    public int ActiveJellies()
    {
        int n = 0;
        foreach (var column in Board.playgroud)
            foreach (var item in column)
                if (item.cellBehaviour != null && item.cellBehaviour.GameObject.ActiveSelf) n++;
        return n;
    }

    public void Dispose()
    {
        if (ownsHost) Host.Dispose();
    }
}
