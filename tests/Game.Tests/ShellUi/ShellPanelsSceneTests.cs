/*
 * Boots the developer scene and checks that it takes its level from saved progress and books a win
 * before showing the chest room. Boot writes the progress and reloads the scene; the tests then
 * read the level group, the board text and the shared UI.
 */
using Engine;
using Engine.Hosting;

namespace Game.Tests.ShellUi;

/// <summary>The developer scene of the shell's panels plays the level flow as a mini-game would.</summary>
public class ShellPanelsSceneTests
{
    /// <summary>
    /// The first boot is needed to create the level group; the scene is loaded again so that it
    /// starts from the new progress.
    /// </summary>
    static HeadlessHost Boot(int cleared)
    {
        var host = HeadlessHost.Boot(ShellPanelsScene.Name, GameApp.RegisterContent, args: ["--lang", "English"]);
        var group = GameDatas.gamesManager.curGameLevels!;
        group.clearLevel = cleared;
        GameDatas.gamesManager.curGame!.Save();
        SceneManager.LoadScene(ShellPanelsScene.Name);
        host.Step(2);
        host.Advance(1f);
        return host;
    }

    [Theory]
    [InlineData(3, 3, false)]    // the next level to clear
    [InlineData(20, 19, true)]   // all cleared: the last level, a replay
    public void It_plays_on_from_the_saved_progress(int cleared, int level, bool old)
    {
        using var host = Boot(cleared);
        var group = GameDatas.gamesManager.curGameLevels!;
        Assert.Equal((level, old), (group.curLevel, group.isOldLevel));
        Assert.Equal($"Practice {level + 1}", host.Get<Engine.UI.Text>("Board/Level").Content);
    }

    [Fact]
    public void The_chest_room_button_books_the_win_before_the_room_opens()
    {
        using var host = Boot(2);
        host.Click("Board/Buttons/Chest");
        host.Step();
        // Starting from 2 cleared levels, the count is already 3 while the room is still open.
        Assert.Equal(3, GameDatas.gamesManager.curGameLevels!.clearLevel);
        Assert.True(GameDatas.commonUI!.chestSystem.GameObject.ActiveSelf);
    }
}
