/*
 * Boots the scene through MossfenTable and drives it from outside: clicks on the canvas, drags for
 * swipes, and direct calls of the shell's replay and skip actions. Winning moves for shipped
 * levels come from the solver, run on a clone of the live board, so no move list is written down
 * here. Results are read back from the board, the group's clearLevel and the global GameDatas
 * counters. A table made by Boot owns its host, so each test holds it in a using declaration.
 */
using Engine;
using GameKit;
using Mossfen;

namespace Game.Tests.MossfenTests;

/// <summary>The merge played through the real scene, swipes and the shell's panels in the headless host.</summary>
public class MossfenPlayTests
{
    static CommonUI Shell => MossfenTable.Shell;

    [Fact]
    public void Swiping_the_solvers_moves_wins_level_one_the_win_panel_pays_and_next_builds_level_two()
    {
        using var table = MossfenTable.Boot();
        Assert.Equal("First Wobble 1", table.Ui.levelText1.Content);
        Assert.True(table.Ui.menuPanel.ActiveSelf);
        Assert.True(table.Ui.verticalTutorialPanel.ActiveSelf);
        Assert.False(Shell.gameButtons.isLeftButtonShow);
        // The reward is checked as a difference from these values, so the test does not depend on
        // what the player starts with.
        int coins = GameDatas.coin, exp = GameDatas.user.exp;

        // The first press lands on the tap-to-play surface: the overlay goes and the side buttons come in.
        table.Host.Click("Canvas/MenuPanel/TapToPlay");
        Assert.False(table.Ui.menuPanel.ActiveSelf);
        Assert.True(table.Ui.gamePanel.ActiveSelf);
        Assert.True(Shell.gameButtons.isLeftButtonShow && Shell.gameButtons.isRightButtonShow);

        // Play waits for isTouchActive before each swipe and for the end of the move after it, so
        // a solution worked out once stays valid to its last move.
        table.Play(table.Solution());
        // Play returns as soon as levelEnding is set, which can be before the panel is up, hence
        // the separate wait.
        table.Host.RunUntil(() => Shell.gameWin.GameObject.ActiveSelf, 5f, "the win panel");
        Assert.Equal(1, table.Group.clearLevel);
        Assert.Equal((coins + 10, exp + 10), (GameDatas.coin, GameDatas.user.exp));

        table.PressWinNext();
        Assert.Equal("First Wobble 2", table.Ui.levelText1.Content);
        Assert.True(table.Ui.menuPanel.ActiveSelf);
        Assert.False(table.Ui.tutorialPanel.ActiveSelf);
        Assert.True(table.Board.isTouchActive);
        // The next level is built inside the same scene; no scene change takes place.
        Assert.Equal(MossfenScene.Name, SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void A_short_drag_makes_no_swipe_and_a_swipe_during_a_move_is_ignored()
    {
        using var table = MossfenTable.Boot();
        string before = table.Board.board.Key();
        var centre = new System.Numerics.Vector2(Screen.Width / 2f, Screen.Height / 2f);
        // This drag covers 40 pixels and must count as no swipe, while the table's Swipe covers
        // 200.
        table.Host.Drag(centre, centre + new System.Numerics.Vector2(0f, 40f), 4);
        table.Host.Step(2);
        Assert.Equal(before, table.Board.board.Key());
        Assert.True(table.Board.isTouchActive);

        var first = table.Solution()[0];
        table.Swipe(first);
        Assert.False(table.Board.isTouchActive);
        // The opposite direction is sent while the first move still runs. Had it been taken,
        // lastMove would hold the reversed vector.
        table.Swipe(new Int2(-first.x, -first.y));
        Assert.Equal(first, table.Board.lastMove);
    }

    [Fact]
    public void A_skip_clears_the_board_and_books_the_level_once_even_with_a_move_in_flight()
    {
        using var table = MossfenTable.Boot();
        table.Host.Click("Canvas/MenuPanel/TapToPlay");
        int coins = GameDatas.coin;
        // The winning swipe is made, and the skip pressed while its jellies still slide.
        table.Swipe(table.Solution()[0]);
        // The action is called straight after the swipe, without the Settle that Play would do, so
        // the move is still running.
        Shell.gameButtons.nextAction!();
        table.Host.RunUntil(() => Shell.gameWin.GameObject.ActiveSelf, 5f, "the win panel");
        // The extra time lets anything left of the interrupted move run out, so a second booking
        // would show in the counts below.
        table.Host.Advance(1.5f);
        Assert.Equal(1, table.Group.clearLevel);
        Assert.Equal(coins + 10, GameDatas.coin);
        Assert.Equal(0, table.ActiveJellies());
    }

    [Fact]
    public void A_replay_hides_the_jellies_and_builds_the_same_level_again_with_the_menu_shown()
    {
        using var table = MossfenTable.Boot();
        table.Host.Click("Canvas/MenuPanel/TapToPlay");
        // Key, solution and jelly count are taken before the replay, because the replay rebuilds
        // the board they come from.
        string start = table.Board.board.Key();
        var moves = table.Solution();
        int jellies = table.ActiveJellies();
        Shell.gameButtons.replayAction!();
        Assert.True(table.Ui.menuPanel.ActiveSelf);
        Assert.False(Shell.gameButtons.isLeftButtonShow);
        // The rebuilt board is compared only after levelEnding has dropped.
        table.Host.RunUntil(() => !table.Board.levelEnding, 3f, "the replayed level");
        Assert.Equal(start, table.Board.board.Key());
        Assert.Equal(jellies, table.ActiveJellies());
        Assert.Equal(0, table.Group.clearLevel);
        Assert.True(GameController.instance!.flow.IsPlaying);
        Assert.NotEmpty(moves);
    }

    [Fact]
    public void A_packed_board_gets_one_block_in_the_first_free_corner_after_a_swipe_that_merges_nothing()
    {
        using var table = MossfenTable.Boot();
        // Swiping left merges the two touching As, so AABA becomes ABA. on the bottom row.
        table.Board.LoadLevel(Boards.Level("....", "....", "AABA"));
        table.Play([Int2.Left]);
        // Packed now, but the swipe merged: the test waits for one that merges nothing.
        Assert.False(table.Board.stuckResolved);
        // ABA. has nothing to merge towards the left, so this swipe is the one that brings the
        // block.
        table.Play([Int2.Left]);
        Assert.True(table.Board.stuckResolved);
        // Boards are drawn top row first while y counts up from the bottom. The jelly at (0, 0)
        // takes that corner, so the block goes to (0, 2).
        Assert.Equal(ColorId.Static, table.Board.board[0, 2]);
        Assert.Equal(ColorId.Static, table.Board.Item(new Int2(0, 2)).ColorID);
    }

    [Fact]
    public void A_level_already_won_at_load_is_won_at_once_and_its_merged_jellies_stay()
    {
        using var table = MossfenTable.Boot();
        // Each colour has a single jelly, so nothing is left to merge and the level ends without a
        // swipe.
        table.Board.LoadLevel(Boards.Level("A.", ".B"));
        Assert.True(table.Board.levelEnding);
        Assert.False(table.Board.isTouchActive);
        table.Host.RunUntil(() => Shell.gameWin.GameObject.ActiveSelf, 5f, "the win panel");
        Assert.Equal(2, table.ActiveJellies());
    }

    [Fact]
    public void A_missing_level_file_is_refused_with_the_board_cleared_and_no_swipes_taken()
    {
        using var table = MossfenTable.Boot();
        // Index 1 is the second level, so level one still loads and is won; the bad name is met
        // only through the next button.
        table.Group.levelObjs[1] = "levels/mossfen/nowhere/02";
        table.Host.Click("Canvas/MenuPanel/TapToPlay");
        table.Play(table.Solution());
        table.PressWinNext();
        Assert.True(LevelRefusedPanel.IsShown);
        Assert.Equal(0, table.ActiveJellies());
        Assert.Empty(table.Board.playgroud);
        Assert.False(table.Board.isTouchActive);
        Assert.Null(table.Board.level);
    }
}
