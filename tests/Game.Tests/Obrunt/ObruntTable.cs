/*
 * Boots the box-press scene without a window and gives the tests its board, its level group and
 * its shared panels. Presses go in as screen taps, so the camera, the pointer and the button all
 * take part. Boot has to come first, because Board, Group and Shell read static game state that is
 * filled by the running scene.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Rendering3D;
using Obrunt;

namespace Game.Tests.Obrunt;

/// <summary>The box-press scene in the headless host, with the board's buttons as screen points.</summary>
sealed class ObruntTable : IDisposable
{
    public HeadlessHost Host { get; }

    ObruntTable(HeadlessHost host) => Host = host;

    public static ObruntTable Boot(string language = "English")
    {
        var host = GameApp.BootHeadless("Obrunt", ["--game", "Obrunt", "--lang", language]);
        // Waits for the rules as well as the map, since Press reads them, and for the flow to be
        // playing.
        host.RunUntil(() => Map.map is { rules: not null } m && m.flow.IsPlaying, 3f, "the board");
        host.Step(2);
        return new ObruntTable(host);
    }

    public Map Board => Map.map ?? throw new InvalidOperationException("no board");
    public SmallGameLevelDatas Group => GameDatas.gamesManager.curGameLevels!;
    public static CommonUI Shell => GameDatas.commonUI ?? throw new InvalidOperationException("no shared panels");

    /// <summary>Where item i's button shows on screen.</summary>
    public Vector2 PointOf(int i)
    {
        var button = Board.items[i]!.GetComponent<PressButton>()!;
        var screen = Camera.Main!.WorldToScreenPoint(button.GetButtonPosition());
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>A tap on item i's button through the pointer, then until the board is still again.</summary>
    public void Press(int i)
    {
        // The step count tells whether the tap landed: it must rise by exactly one, so a missed
        // button fails here with its index and not later as a puzzling board.
        int before = Board.rules!.curStep;
        Host.Tap(PointOf(i));
        Host.Step();
        Assert.True(Board.rules!.curStep == before + 1, $"the tap did not press item {i}");
        Host.RunUntil(() => !Board.moving, 10f, "the board coming to rest");
    }

    /// <summary>
    /// Solves from the level data, not from the board as it stands, so the order only fits a board
    /// with no presses made yet.
    /// </summary>
    public List<int> Order() => PressSolver.Solve(Board.data!) ?? throw new InvalidOperationException("no order");

    public void PressWinNext()
    {
        var next = Shell.gameWin.nextBtn;
        // The click waits until the link is active, interactable and open to raycasts.
        Host.RunUntil(() => next.IsInteractable() && next.GameObject.ActiveInHierarchy
            && next.TargetGraphic is { RaycastTarget: true }, 10f, "the win panel's next link");
        Host.Click(next.GameObject);
        Host.Step(2);
    }

    public void Dispose() => Host.Dispose();
}
