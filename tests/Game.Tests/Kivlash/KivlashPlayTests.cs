/*
 * Plays Kivlash from the pointer down to the shell's panels: winning, stroke limits, skips, skins,
 * music and reloading the scene. Each test boots its own KivlashTable, which starts on the first
 * level and offers the rules, board, controller and level group of the running scene. Strokes go
 * in through Draw or the solution helpers, and the outcome is read from the rules, the shell
 * panels and the saved game data. Tests that need another level or limit set the data first and
 * then call Play or HaveTimeLine to bring it into effect.
 */
using Engine;
using Engine.Audio;
using Engine.Rendering3D;
using Kivlash;

namespace Game.Tests.Kivlash;

/// <summary>The board played through its real components, the pointer and the shell's panels in the headless host.</summary>
public class KivlashPlayTests
{
    static CommonUI Shell => KivlashTable.Shell;

    [Fact]
    public void Dragging_the_solution_wins_level_one_the_win_panel_pays_and_next_builds_level_two_in_place()
    {
        using var table = KivlashTable.Boot();
        Assert.Equal("First Threads 1", table.Controller.levelText.Content);
        Assert.False(table.Controller.LineBackground.ActiveSelf, "level 1 has no stroke limit");
        int coins = GameDatas.coin, exp = GameDatas.user.exp;

        table.DrawAllSolutions();

        Assert.True(table.Rules.LevelPass());
        Assert.True(Shell.gameWin.GameObject.ActiveSelf);
        Assert.Equal(1, table.Group.clearLevel);
        Assert.Equal((coins + 10, exp + 10), (GameDatas.coin, GameDatas.user.exp));

        table.PressWinNext();
        Assert.Equal("First Threads 2", table.Controller.levelText.Content);
        Assert.Equal(1, table.Group.curLevel);
        // A line that is still there would mean that the old drawing had survived the change of
        // level, since the scene itself is not reloaded.
        Assert.Null(table.Rules.Line(1));
        Assert.Equal(KivlashScene.Name, SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void While_the_win_panel_is_up_strokes_are_ignored()
    {
        using var table = KivlashTable.Boot();
        table.DrawAllSolutions();
        Assert.True(CommonUI.pauseGameUI > 0);
        var start = table.Rules.SolutionLine(1)[0];
        // A press on an endpoint normally counts as a stroke, as the limit test below relies on.
        // With the pause count above zero it must leave the finished line at its full length.
        table.Draw([start]);
        Assert.Equal(table.Rules.SolutionLine(1).Count, table.Rules.Line(1)!.Count);
    }

    [Fact]
    public void With_a_limit_of_three_the_third_stroke_that_does_not_win_fails_and_the_skip_moves_on_unbooked()
    {
        using var table = KivlashTable.Boot();
        table.Controller.levelDatas!.isTimeLimit = true;
        table.Controller.levelDatas.TimeLimit = 3;
        // The level is already running when its limit is edited, so the counter has to be set up
        // again by hand.
        table.Controller.HaveTimeLine();
        Assert.True(table.Controller.LineBackground.ActiveSelf);
        Assert.Equal("3 Moves", table.Controller.Line.Content);

        var start = table.Rules.SolutionLine(1)[0];
        // A stroke of a single cell costs a move although it links nothing, so two of them bring
        // the counter from 3 to 1 and the third ends the level.
        for (int i = 0; i < 2; i++) table.Draw([start]);
        Assert.Equal("1 Moves", table.Controller.Line.Content);
        Assert.False(Shell.gameFail.GameObject.ActiveSelf);
        table.Draw([start]);
        Assert.True(Shell.gameFail.GameObject.ActiveSelf);

        // The fail panel's skip, paid by its advert, moves on without booking the level.
        table.Host.Click(Shell.gameFail.nextBtn.GameObject);
        Game.Tests.ShellUi.UiBed.WatchAdvert(table.Host);
        // The index moves to 1 while the cleared count stays 0, so the skipped level still counts
        // as not cleared.
        Assert.Equal(0, table.Group.clearLevel);
        Assert.Equal(1, table.Group.curLevel);
    }

    [Fact]
    public void The_stroke_that_wins_on_the_last_move_left_is_not_charged_so_no_fail_follows_the_win()
    {
        using var table = KivlashTable.Boot();
        int pairs = table.Rules.SolutionCount;
        table.Controller.levelDatas!.isTimeLimit = true;
        // One move for each pair is exactly enough when each line is drawn in one stroke.
        table.Controller.levelDatas.TimeLimit = pairs;
        table.Controller.HaveTimeLine();

        table.DrawAllSolutions();

        Assert.True(Shell.gameWin.GameObject.ActiveSelf);
        Assert.False(Shell.gameFail.GameObject.ActiveSelf);
        // The winning stroke is not charged, so one move is left: with 5 pairs, 4 strokes are paid
        // for and 5 - 4 = 1. Charging it would reach 0 and set off the fail.
        Assert.Equal(1, table.Controller.Step);
    }

    [Fact]
    public void The_strips_skip_books_the_level_once_and_a_second_skip_while_the_panel_is_up_does_nothing()
    {
        using var table = KivlashTable.Boot();
        // Entering a cell slides the side buttons in.
        var first = table.Rules.SolutionLine(1);
        table.Draw([first[0], first[1]]);
        var skip = Shell.gameButtons.nextBtn;
        table.Host.RunUntil(() => skip.TargetGraphic is { RaycastTarget: true }, 3f, "the skip button to slide in");
        table.Host.Click(skip.GameObject);
        table.Host.RunUntil(() => Shell.gameWin.GameObject.ActiveSelf, 10f, "the skipped level's win panel");
        Assert.Equal(1, table.Group.clearLevel);
        int coins = GameDatas.coin;

        // Completes the level again directly while the panel is up. The coins were read after the
        // first booking, so a second payment would show.
        table.Controller.LevelComplete();
        Assert.Equal(coins, GameDatas.coin);
        Assert.Equal(1, table.Group.clearLevel);
    }

    [Fact]
    public void The_fifth_level_cleared_the_first_time_opens_the_chest_room_instead_of_the_win_panel()
    {
        using var table = KivlashTable.Boot();
        // Set before Play so that index 4, the fifth level, counts as cleared for the first time.
        table.Group.clearLevel = 4;
        table.Play(4);
        table.DrawAllSolutions();
        Assert.True(Shell.chestSystem.GameObject.ActiveSelf);
        Assert.False(Shell.gameWin.GameObject.ActiveSelf);
        Assert.Equal(5, table.Group.clearLevel);
    }

    [Fact]
    public void After_the_groups_last_level_the_menu_reopens_on_the_groups_list()
    {
        using var table = KivlashTable.Boot();
        GameDatas.gamesManager.curLevelType = LevelMenuType.BaseItemLevels;
        // Index 19 is the last of the group. LevelComplete then ends the level without drawing it,
        // as only the way back to the menu matters here.
        table.Play(19);
        table.Controller.LevelComplete();
        table.PressWinNext();
        table.Host.Step(2);
        Assert.Equal("Menu", SceneManager.ActiveScene.Name);
        Assert.Equal(LevelMenuType.BaseLevels, GameDatas.gamesManager.curLevelType);
    }

    [Fact]
    public void A_skin_chosen_in_the_store_thins_and_recolours_the_drawn_lines_and_swaps_the_endpoint_models()
    {
        using var table = KivlashTable.Boot();
        table.DrawSolution(1);
        var line = table.Rules.Line(1)!;
        // Takes a cell inside the line, not its endpoint, and holds on to the drawn piece. The
        // checks after the skin change look at this same object, so they prove that it was
        // restyled in place.
        var piece = table.Board.GetMapItem(line[1].Row, line[1].Column)!.currentObject!.Transform.GetChild(0);
        Assert.Equal(ColorController.ClassicScale, piece.LocalScale);

        var skins = GameDatas.gamesManager.curGame!.skinDatabase!;
        skins.UnlockSkin(0, 1);
        skins.SelectSkin(0, 1);
        // The skin was changed in the database and not through the store's buttons, so the store's
        // callback is called by hand to restyle the board.
        Shell.skinStore.updateSkin!();

        var preset = ColorController.instance!.ColorLists[1];
        Assert.Equal(ColorController.SlimScale, piece.LocalScale);
        Assert.Same(preset.meshLineBox, piece.GameObject.GetComponent<MeshFilter>()!.SharedMesh);
        Assert.Equal(preset.ColorList[0], piece.GameObject.GetComponent<MeshRenderer>()!.SharedMaterial!.GetColor(ShaderIds.BaseColor));
        var endpoint = table.Board.GetMapItem(line[0].Row, line[0].Column)!.currentObject!;
        var models = endpoint.GetComponent<LineBoxController>()!.renderers;
        // The endpoint carries one model for each of the two skins, and choosing the second must
        // turn the first off as well as the second on.
        Assert.False(models[0].GameObject.ActiveSelf);
        Assert.True(models[1].GameObject.ActiveSelf);
        Assert.Same(preset.MaterialList[0], models[1].SharedMaterial);
        Assert.Equal(line.Count, table.Rules.Line(1)!.Count);
    }

    [Fact]
    public void The_music_follows_the_shells_music_volume_at_once()
    {
        using var table = KivlashTable.Boot();
        var music = SoundsController.instance!.GameObject.GetComponents<AudioSource>()[0];
        GameDatas.musicVolume = 0.3f;
        // No frame is stepped between this call and the check, so the volume has to change within
        // the call itself.
        InterfaceController.UpdateMusicVolume();
        Assert.Equal(0.3f, music.Volume, 3);
    }

    [Fact]
    public void Every_visit_of_the_scene_publishes_its_own_controllers()
    {
        using var table = KivlashTable.Boot();
        // The last two elements would both take the name "instance", so C# names neither and they
        // are read as Item3 and Item4.
        var first = (table.Controller, table.Board, DisplayController.instance, ColorController.instance);
        SceneManager.LoadScene(KivlashScene.Name);
        table.Host.Step(3);
        // Both halves are needed: a controller left from the first visit could still be referenced
        // after its scene is gone, and a living one could still be the old one.
        Assert.True(EngineObject.Alive(LevelController.instance) && LevelController.instance != first.Controller);
        Assert.True(EngineObject.Alive(Map.instance) && Map.instance != first.Board);
        Assert.True(EngineObject.Alive(DisplayController.instance) && DisplayController.instance != first.Item3);
        Assert.True(EngineObject.Alive(ColorController.instance) && ColorController.instance != first.Item4);

        // Drawing a line shows that the new controllers work together, not just that they exist.
        table.DrawSolution(1);
        Assert.NotNull(table.Rules.Line(1));
    }
}
