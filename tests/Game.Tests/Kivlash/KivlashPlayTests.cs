using Engine;
using Kivlash;

namespace Game.Tests.Kivlash;

/// <summary>The board played through its real components and the pointer in the headless host.</summary>
public class KivlashPlayTests
{
    [Fact]
    public void Dragging_the_solution_through_the_pointer_wins_level_one_books_it_and_next_loads_level_two()
    {
        using var table = KivlashTable.Boot();
        Assert.Equal("First Threads 1", table.Controller.levelText.Content);
        int coins = GameDatas.coin;

        for (int n = 1; n <= table.Rules.SolutionCount; n++) table.DrawSolution(n);

        Assert.True(table.Rules.LevelPass());
        Assert.True(table.Logged("Kivlash: win panel"));
        Assert.Equal(1, table.Group.clearLevel);
        Assert.Equal(coins + 10, GameDatas.coin);

        table.Controller.NextGame();
        table.Host.Step(2);
        Assert.Equal("First Threads 2", table.Controller.levelText.Content);
        Assert.Equal(1, table.Group.CurLevel);
        Assert.Null(table.Rules.Line(1));
    }

    [Fact]
    public void With_a_limit_of_three_the_third_stroke_that_does_not_win_fails_and_the_skip_moves_on_unbooked()
    {
        using var table = KivlashTable.Boot();
        table.Controller.levelDatas!.isTimeLimit = true;
        table.Controller.levelDatas.TimeLimit = 3;
        table.Controller.HaveTimeLine();
        Assert.Equal("3 Moves", table.Controller.Line.Content);

        var start = table.Rules.SolutionLine(1)[0];
        for (int i = 0; i < 2; i++) table.Draw([start]);
        Assert.Equal("1 Moves", table.Controller.Line.Content);
        Assert.False(table.Logged("Kivlash: fail panel"));
        table.Draw([start]);
        Assert.True(table.Logged("Kivlash: fail panel"));

        table.Controller.NextGame();
        Assert.Equal(0, table.Group.clearLevel);
        Assert.Equal(1, table.Group.CurLevel);
    }

    [Fact]
    public void The_stroke_that_wins_on_the_last_move_left_is_not_charged_so_the_win_is_not_followed_by_a_fail()
    {
        using var table = KivlashTable.Boot();
        int pairs = table.Rules.SolutionCount;
        table.Controller.levelDatas!.isTimeLimit = true;
        table.Controller.levelDatas.TimeLimit = pairs;
        table.Controller.HaveTimeLine();

        for (int n = 1; n <= pairs; n++) table.DrawSolution(n);

        Assert.True(table.Logged("Kivlash: win panel"));
        Assert.False(table.Logged("Kivlash: fail panel"));
        Assert.Equal(1, table.Controller.Step);
    }

    [Fact]
    public void A_second_skip_while_the_result_panel_is_up_books_nothing()
    {
        using var table = KivlashTable.Boot();
        int coins = GameDatas.coin;
        table.Controller.LevelComplete();
        table.Controller.LevelComplete();
        Assert.Equal(1, table.Group.clearLevel);
        Assert.Equal(coins + 10, GameDatas.coin);
    }

    [Fact]
    public void Every_visit_of_the_scene_publishes_its_own_controllers()
    {
        using var table = KivlashTable.Boot();
        var first = (table.Controller, table.Board, DisplayController.instance, ColorController.instance);
        SceneManager.LoadScene("Kivlash");
        table.Host.Step(3);
        Assert.True(EngineObject.Alive(LevelController.instance) && LevelController.instance != first.Controller);
        Assert.True(EngineObject.Alive(Map.instance) && Map.instance != first.Board);
        Assert.True(EngineObject.Alive(DisplayController.instance) && DisplayController.instance != first.Item3);
        Assert.True(EngineObject.Alive(ColorController.instance) && ColorController.instance != first.Item4);

        table.DrawSolution(1);
        Assert.NotNull(table.Rules.Line(1));
    }
}
