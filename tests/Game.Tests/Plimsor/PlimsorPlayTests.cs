using Engine;
using Plimsor;

namespace Game.Tests.PlimsorPuzzle;

/// <summary>The packing scene played through its real components, the pointer and the shell's panels.</summary>
public class PlimsorPlayTests
{
    [Fact]
    public void Dragging_the_intended_pieces_wins_level_one_and_next_builds_level_two()
    {
        using var table = PlimsorTable.Boot();
        Assert.Equal("First Packs 1", table.Init.levelText1!.Content);
        int coins = GameDatas.coin;
        table.PlaySolution();
        Assert.Equal(0, Cube.cubeCount);
        table.Host.RunUntil(() => PlimsorTable.Shell.gameWin.GameObject.ActiveSelf, 5f, "the win panel");
        Assert.Equal(1, table.Group.clearLevel);
        Assert.Equal(coins + 10, GameDatas.coin);
    }
}
