using Tarnvik;

namespace Game.Tests.TarnvikTests;

/// <summary>Shipped levels played through the real cars, contacts and roads in the headless host, one or more per group.</summary>
public class LevelReplayTests
{
    [Theory]
    [InlineData(false, 0, 0)]
    [InlineData(false, 1, 9)]
    [InlineData(false, 2, 19)]
    [InlineData(true, 0, 14)]
    public void A_solution_played_by_drags_empties_the_lot_and_wins(bool extended, int group, int level)
    {
        using var table = TarnvikTable.Boot();
        var game = GameDatas.gamesManager.curGame!;
        var levels = extended ? game.extendLevelItems[group] : game.baseLevelItems[group];
        GameDatas.gamesManager.curGameLevels = levels;
        levels.curLevel = level;
        GameController.StartLevel(0, true);
        table.StartFromStartScreen();

        table.PlayToEmptyLot();

        Assert.Equal(0, LevelObjectsSpawner.MovablesCount);
        Assert.True(GameController.WinStage);
        Assert.False(TarnvikTable.Shell.gameFail.GameObject.ActiveSelf);
    }
}
