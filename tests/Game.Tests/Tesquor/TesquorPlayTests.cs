/*
 * Plays the booted scene through pointer input and direct controller calls, then compares the
 * rules' state with what the scene shows. Each test boots its own TesquorTable, whose using
 * declaration disposes the host at the end. Most tests take a piece from the table, move it with
 * Fit, DragPiece or Press and Release, and read back its root's scale and position along with the
 * board's State. Piece numbers run from 1, while the lists that hold their cells, materials and
 * tray places are indexed from 0.
 */
using System.Numerics;
using Engine;
using Engine.Rendering3D;
using Tesquor;

namespace Game.Tests.Tesquor;

/// <summary>The board played through its real components, the pointer and the shell's panels in the headless host.</summary>
public class TesquorPlayTests
{
    static CommonUI Shell => TesquorTable.Shell;
    /// <summary>
    /// The same factor on all three axes. A piece in the tray has this scale and a piece on the
    /// board has scale one, so the tests read the scale as a sign of where a piece lies.
    /// </summary>
    static readonly Vector3 Tray = new(Map.BlockZoomMultiple);

    [Fact]
    public void Dragging_every_piece_to_its_cells_wins_level_one_the_win_panel_pays_and_next_builds_level_two()
    {
        using var table = TesquorTable.Boot();
        Assert.Equal("First Fits 1", table.Controller.levelText.Content);
        // Taken before the first move, so the reward is checked as a difference of 10 and no
        // starting balance is assumed.
        int coins = GameDatas.coin, exp = GameDatas.user.exp;
        var pieces = table.Pieces().ToList();
        Assert.All(pieces, k => Assert.Equal(Tray, table.Root(k).LocalScale));

        foreach (int k in pieces)
        {
            // Runs before each drag, so with three pieces the panel must still be hidden after
            // none, one and two are down.
            Assert.False(Shell.gameWin.GameObject.ActiveSelf, "won before the board was full");
            table.Fit(k);
            Assert.Equal(Vector3.One, table.Root(k).LocalScale);
            // The root sits on the piece's first cell, so its position is compared with that
            // cell's point, while State must hold the number k in every cell the piece covers.
            var first = table.Rules.PieceCells[k - 1][0];
            Assert.Equal(FitRules.CellPoint(first.Row, first.Column), table.Root(k).LocalPosition);
            foreach (var cell in table.Rules.PieceCells[k - 1]) Assert.Equal(k, table.Rules.State[cell.Row, cell.Column]);
        }

        Assert.True(table.Rules.IsFull());
        Assert.True(Shell.gameWin.GameObject.ActiveSelf);
        Assert.Equal(1, table.Group.clearLevel);
        Assert.Equal((coins + 10, exp + 10), (GameDatas.coin, GameDatas.user.exp));

        table.PressWinNext();
        table.Host.Step(2);
        Assert.Equal("First Fits 2", table.Controller.levelText.Content);
        Assert.Equal(TesquorScene.Name, SceneManager.ActiveScene.Name);
        // The panel's click is not a tap on the board: the side buttons stay as they were.
        Assert.False(table.Display.isEnableButton);
        Assert.All(table.Pieces(), k => Assert.Equal(Tray, table.Root(k).LocalScale));
        Assert.False(table.Rules.IsFull());
    }

    public static TheoryData<string> BadDrops() => ["over a box", "over another piece", "off the board"];

    [Theory]
    [MemberData(nameof(BadDrops))]
    public void A_piece_dropped_with_a_cell_not_over_an_empty_cell_goes_back_to_its_tray_place(string where)
    {
        using var table = TesquorTable.Boot();
        var pieces = table.Pieces().ToList();
        int k = pieces[0], other = pieces[1];
        // Recorded before the drag, since a refused drop has to return the piece to exactly this
        // place.
        var home = table.Root(k).LocalPosition;
        var first = table.Rules.PieceCells[k - 1][0];
        switch (where)
        {
            case "over a box":
                table.DragPiece(k, first.Row - 1, first.Column);   // a box row above the board
                break;
            case "over another piece":
                // The other piece goes down first, so its first cell is already taken when piece k
                // is dropped on it.
                table.Fit(other);
                var cell = table.Rules.PieceCells[other - 1][0];
                table.DragPiece(k, cell.Row, cell.Column);
                break;
            default:
                // Lets go near the screen's corner, away from the board's cells.
                table.Host.Drag(table.PiecePoint(k), new Vector2(2f, 2f), 6);
                break;
        }
        Assert.Equal(home, table.Root(k).LocalPosition);
        Assert.Equal(Tray, table.Root(k).LocalScale);
        // A refused drop must leave no partial mark: the number k may appear nowhere in the grid.
        Assert.DoesNotContain(k, table.Rules.State.Cast<int>());
    }

    [Fact]
    public void Every_piece_cell_casts_its_board_ray_leaning_with_the_camera_pitch()
    {
        // A pitch of 90 would give a ray straight down, (0, −1, 0), and a pitch of 45 would give
        // (0.5, −1, 0).
        using var table = TesquorTable.Boot();
        // ((90 − p) / 90, −1, 0) for the camera's pitch p.
        var expected = new Vector3((90f - CameraFit.Pitch) / 90f, -1f, 0f);
        foreach (int k in table.Pieces())
            for (int i = 0; i < table.Root(k).ChildCount; i++)
            {
                var down = table.Root(k).GetChild(i).GameObject.GetComponent<BlockController>()!.down;
                Assert.True(Vector3.Distance(expected, down) < 1e-3f, $"piece {k} cell {i} casts along {down}");
            }
    }

    [Fact]
    public void A_piece_picked_up_from_the_board_frees_its_cells_at_once_and_dropped_back_marks_them_again()
    {
        using var table = TesquorTable.Boot();
        int k = table.Pieces().First();
        table.Fit(k);
        var cells = table.Rules.PieceCells[k - 1];
        // Press without a release keeps the piece held, so the next checks see the board in the
        // middle of a drag. The release then comes without any movement, which drops the piece
        // back on the same cells.
        table.Host.Press(table.PiecePoint(k));
        Assert.All(cells, c => Assert.Equal(FitRules.Empty, table.Rules.State[c.Row, c.Column]));
        Assert.Equal(TrayLayout.Height, table.Root(k).LocalPosition.Y);
        table.Host.Release();
        Assert.All(cells, c => Assert.Equal(k, table.Rules.State[c.Row, c.Column]));
        Assert.Equal(Vector3.One, table.Root(k).LocalScale);
        Assert.Equal(0f, table.Root(k).LocalPosition.Y);
    }

    [Fact]
    public void Taps_on_empty_space_show_and_hide_the_side_buttons_and_pressing_a_piece_hides_them()
    {
        using var table = TesquorTable.Boot();
        var buttons = Shell.gameButtons;
        // With no input for thirty steps the buttons must stay hidden, so what the first tap shows
        // is the tap's own doing.
        table.Host.Step(30);
        Assert.False(table.Display.isEnableButton);
        table.Host.Tap(table.EmptySpace());
        Assert.True(table.Display.isEnableButton);
        table.Host.Tap(table.EmptySpace());
        Assert.False(table.Display.isEnableButton);
        // A third tap leaves the buttons showing, so that the press on a piece has something to
        // hide. The release afterwards must not count as another tap and bring them back.
        table.Host.Tap(table.EmptySpace());
        Assert.True(table.Display.isEnableButton);
        int k = table.Pieces().First();
        table.Host.Press(table.PiecePoint(k));
        Assert.False(table.Display.isEnableButton);
        table.Host.Release();
        Assert.False(table.Display.isEnableButton);
        Assert.NotNull(buttons);
    }

    [Fact]
    public void Replay_puts_every_piece_back_in_the_tray_and_the_skip_books_the_win_without_filling_the_board()
    {
        using var table = TesquorTable.Boot();
        int k = table.Pieces().First();
        table.Fit(k);
        // Called directly, with no button pressed. One piece is already fitted, so the reset has
        // to undo a real move in the scale, the position and State.
        table.Controller.SetLevel();
        Assert.All(table.Pieces(), p => Assert.Equal(Tray, table.Root(p).LocalScale));
        Assert.All(table.Pieces(), p => Assert.Equal(table.Board.JigsawPuzzleInitialPoint[p - 1], table.Root(p).LocalPosition));
        Assert.DoesNotContain(k, table.Rules.State.Cast<int>());

        int coins = GameDatas.coin;
        table.Controller.LevelComplete();
        // The second call must add nothing: the cleared count stays at 1 and the coins rise by 10,
        // not 20.
        table.Controller.LevelComplete();
        Assert.True(Shell.gameWin.GameObject.ActiveSelf);
        Assert.False(table.Rules.IsFull());
        Assert.Equal(1, table.Group.clearLevel);
        Assert.Equal(coins + 10, GameDatas.coin);
    }

    [Fact]
    public void While_a_shell_popup_is_open_the_board_takes_no_input()
    {
        using var table = TesquorTable.Boot();
        int k = table.Pieces().First();
        var home = table.Root(k).LocalPosition;
        // The counter is static and outlives this table, so the finally block lowers it even when
        // an assertion fails; otherwise it could stay raised for later tests.
        CommonUI.pauseGameUI++;
        try
        {
            table.Fit(k);
            table.Host.Tap(table.EmptySpace());
            Assert.Equal(home, table.Root(k).LocalPosition);
            Assert.False(table.Display.isEnableButton);
        }
        finally
        {
            CommonUI.pauseGameUI--;
        }
    }

    [Fact]
    public void Switching_the_skin_re_dresses_tray_and_board_pieces_and_boxes_and_re_tints_the_background()
    {
        using var table = TesquorTable.Boot();
        int k = table.Pieces().First();
        // One piece on the board and the rest in the tray, so the loop covers both places for each
        // skin.
        table.Fit(k);
        var skins = GameDatas.gamesManager.curGame!.skinDatabase!;
        var colors = ColorController.instance!;
        for (int s = 0; s < TesquorSkins.All.Length; s++)
        {
            skins.UnlockSkin(0, s);
            skins.SelectSkin(0, s);
            // Invoked by hand after the selection, because the test never opens the store panel.
            Shell.skinStore.updateSkin!();
            var assets = colors.skinAssets[s];
            foreach (int p in table.Pieces())
            {
                var cell = table.Root(p).GetChild(0).GameObject.GetComponent<BlockController>()!;
                Assert.True(cell.Bodys[s].ActiveSelf);
                // Exactly one body may be active, so the previous skin's body must have been
                // switched off as well.
                Assert.Single(cell.Bodys, b => b.ActiveSelf);
                var renderer = cell.Bodys[s].GetComponent<MeshRenderer>()!;
                // Compares references: the renderer must share the skin's own material, and an
                // equal copy would fail.
                Assert.Same(assets.blockMaterials[p - 1], renderer.SharedMaterial);
                // A skin that needs dyeing takes the piece's colour from the common list, the
                // others from their own hex values; piece 3 reads index 2 in either case.
                var expected = assets.isNeedDyeing ? colors.ColorList[p - 1] : Color.FromHex(TesquorSkins.All[s].Blocks[p - 1]);
                Assert.Equal(expected, renderer.SharedMaterial!.GetColor(ShaderIds.BaseColor));
            }
            var box = table.Board.items[0, 0]!.currentObject!.GetComponent<MeshRenderer>()!;
            Assert.Same(assets.boxMaterial, box.SharedMaterial);
            Assert.Equal(assets.boxColor, colors.mapBackground!.GetColor(ShaderIds.BaseColor));
        }
    }
}
