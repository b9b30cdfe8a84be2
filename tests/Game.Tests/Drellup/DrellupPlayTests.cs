/*
 * Plays the Drellup scene from end to end in a headless host and checks score, panels, rewards and
 * clean-up. Most tests start through DrellupTable, which boots the scene and gives access to the
 * game, tower, ball and shell. The cold-boot test walks through the menus first and then attaches
 * a table to the same host. Game state is reached through static members, so the order of steps
 * within a test matters. Level indices count from 0, while the names on screen count from 1.
 */
using Drellup;
using Engine;
using Engine.Hosting;
using Game.Tests.Menu;

namespace Game.Tests.DrellupTests;

/// <summary>The tower played through its real components, the pointer and the shell's panels in the headless host.</summary>
public class DrellupPlayTests
{
    /// <summary>
    /// Looked up on each use, so a test sees the shell that is current at that moment.
    /// </summary>
    static CommonUI Shell => DrellupTable.Shell;

    [Fact]
    public void Holding_smashes_level_one_to_the_bottom_wins_and_next_builds_level_two_in_place()
    {
        using var table = DrellupTable.Boot();
        var level = DrellupTable.Level;
        var ui = DrellupTable.Game.uiController;
        Assert.True(ui.menuPanel.ActiveSelf);
        Assert.Equal("First Drop 1", ui.levelText1.Content);
        // The tower queues at most 19 platforms at a time, so a taller level starts with only part
        // of it queued.
        Assert.Equal(Math.Min(level.PlatformCount, 19), DrellupTable.Tower.PlatformsQueueCount);
        // Saved before play, because the rewards are checked as differences from these values.
        int coins = GameDatas.coin, exp = GameDatas.user.exp;
        // The count may already be above zero, so only the increase is judged. A pulse at 0 s
        // blocks the smash at 0.06 s and the next can come at 0.12 s, so at most every second
        // smash pulses: 20 platforms allow 20 / 2 + 1 = 11.
        int pulses = Vibration.Requests.Count;

        table.HoldToTheBottom();

        // A smash every three physics steps (0.06 s) pulses the device at most every 0.07 s.
        Assert.InRange(Vibration.Requests.Count - pulses, 1, level.PlatformCount / 2 + 1);

        Assert.Equal(level.PlatformCount, GameController.Score);
        Assert.Equal(0, DrellupTable.Tower.PlatformsQueueCount);
        Assert.False(ui.menuPanel.ActiveSelf);
        Assert.Equal(1f, ui.levelProgressImage.FillAmount, 4);
        Assert.Equal(ui.levelProgressBarWidth, ui.levelProgressArrow.AnchoredPosition.X, 2);
        Assert.Equal(GameController.Score.ToString(), ui.scoreText.Content);
        // The win panel does not open at once, so the host runs until it shows, for at most 5
        // seconds. Cleared level and rewards are read only after that.
        table.Host.RunUntil(() => Shell.gameWin.GameObject.ActiveSelf, 5f, "the win panel");
        Assert.Equal(1, table.Group.clearLevel);
        Assert.Equal((coins + 10, exp + 10), (GameDatas.coin, GameDatas.user.exp));

        table.PressWinNext();
        // Index 1 is level two. The scene name stays the same while the level object is a new one,
        // and the ui reference taken at the start still works.
        Assert.Equal(1, table.Group.curLevel);
        Assert.Equal(DrellupScene.Name, SceneManager.ActiveScene.Name);
        Assert.NotSame(level, DrellupTable.Level);
        Assert.Equal(Math.Min(DrellupTable.Level.PlatformCount, 19), DrellupTable.Tower.PlatformsQueueCount);
        Assert.Equal(0, GameController.Score);
        Assert.True(ui.menuPanel.ActiveSelf);
    }

    [Fact]
    public void Holding_onto_an_obstacle_shatters_the_ball_and_replay_rebuilds_the_same_tower()
    {
        using var table = DrellupTable.Boot();
        // Level 1 has no obstacles; level 10 has plenty.
        table.Group.curLevel = 9;
        // The table has already built level one, so the changed index takes effect only through
        // this reload.
        DrellupTable.Game.LoadLevel();
        table.Host.Step(2);
        // Kept so that the replay can be shown to reuse the very same colour preset and not pick
        // another.
        var preset = DrellupTable.Level.levelColorPreset;
        table.Press();
        // Held without a break, the ball smashes down until an obstacle meets it.
        table.Host.RunUntil(() => DrellupTable.Game.isOver, 30f, "the ball to die");
        table.Release();
        Assert.Equal(HoldState.Dead, DrellupTable.Ball.hold.State);
        Assert.True(DrellupTable.Ball.playerDestructedModel.ActiveSelf);
        Assert.False(DrellupTable.Ball.player.GameObject.ActiveSelf);
        table.Host.RunUntil(() => Shell.gameFail.GameObject.ActiveSelf, 5f, "the fail panel");
        // Losing must not count the level as cleared.
        Assert.Equal(0, table.Group.clearLevel);

        DrellupTable.Game.Replay();
        table.Host.Step(2);
        Assert.Same(preset, DrellupTable.Level.levelColorPreset);
        Assert.Equal(0, GameController.Score);
        Assert.False(DrellupTable.Game.isOver);
        Assert.True(DrellupTable.Ball.player.GameObject.ActiveSelf);
        // Top is the index of the uppermost platform, so a full tower has it at the platform count
        // minus one.
        Assert.Equal(DrellupTable.Level.PlatformCount - 1, DrellupTable.Tower.Top);

        // The shards of the first death are hidden two seconds on, and come back for a second death.
        table.Host.Advance(2.2f);
        // The time runs on after the replay, so the shards must vanish on their own even though
        // the ball is whole again.
        Assert.All(DrellupTable.Ball.destructRigidbodies, b => Assert.False(b.GameObject.ActiveSelf));
    }

    /// <summary>
    /// Runs at half the reference size, 540 × 960, once per language. Both checks add to one list,
    /// so a failure shows all the texts that do not fit.
    /// </summary>
    [Theory]
    [InlineData("English")]
    [InlineData("Chinese")]
    public void Every_text_of_the_overlay_and_the_hud_fits_its_box(string language)
    {
        var problems = new List<string>();
        using var host = HeadlessHost.Boot(DrellupScene.Name, GameApp.RegisterContent, ["--game", "Drellup", "--lang", language], width: 540, height: 960);
        host.Step(2);
        // The longest group name at its last level, and a four-figure score.
        var group = GameDatas.gamesManager.curGame!.baseLevelItems.Concat(GameDatas.gamesManager.curGame.extendLevelItems)
            .OrderByDescending(g => Math.Max(g.EnglishName.Length, g.levelName.Length * 2)).First();
        // Groups are ranked by the longer of the two names, with each levelName character counted
        // double: six such characters weigh as much as twelve English letters. The same group is
        // therefore used in both languages.
        GameDatas.gamesManager.curGameLevels = group;
        // The last index gives the highest level number, and so the longest label.
        group.curLevel = group.levelObjs.Length - 1;
        var ui = DrellupTable.Game.uiController;
        ui.UpdateLevelText();
        host.Step(2);
        Fit.TextFit.Check("start overlay", problems);
        ui.HideMenu();
        ui.ShowLevelProgres();
        ui.SetScoreText(9999);
        // Lets 0.6 seconds pass after the switch from menu to HUD before the texts are measured.
        host.Advance(0.6f);
        Fit.TextFit.Check("hud", problems);
        Assert.Empty(problems);
    }

    [Fact]
    public void Leaving_the_scene_releases_the_audio_so_the_next_visit_starts_afresh()
    {
        using var table = DrellupTable.Boot();
        Assert.NotNull(AudioController.instance);
        // Both instances are static and would outlive the scene unless leaving it clears them. A
        // few frames are run before they are checked.
        SceneManager.LoadScene("Menu");
        table.Host.Step(3);
        Assert.Null(AudioController.instance);
        Assert.Null(TweenRunner.instance);
    }

    [Fact]
    public void From_a_cold_boot_the_card_the_first_group_and_level_one_won_by_holding_then_next_builds_level_two()
    {
        using var bed = MenuBed.AtGameMenu(["--game", "Drellup"]);
        bed.OpenGroups();
        bed.OpenGrid(0);
        bed.Host.Click(bed.Menu.levelMenu.levelItems[0].GameObject);
        // The table wraps the host that the menu bed booted. Locals declared with using are
        // disposed in reverse order, so the table goes before the bed.
        using var table = DrellupTable.On(bed.Host);

        table.HoldToTheBottom();
        table.Host.RunUntil(() => Shell.gameWin.GameObject.ActiveSelf, 5f, "the win panel");
        table.PressWinNext();

        Assert.Equal(DrellupScene.Name, SceneManager.ActiveScene.Name);
        Assert.Equal(1, table.Group.curLevel);
        Assert.Equal(1, table.Group.clearLevel);
    }
}
