/*
 * Checks the menu's start from outside: how long the loading bar runs, which title art a language
 * gives, when the sign-in window opens and what a missing data table does. Each test boots its own
 * host through MenuBed, steps frames and reads the results from the menu object and the static
 * state in GameDatas. The missing-table test swaps the asset folder before the menu scene loads,
 * so the boot meets a temporary copy without one table.
 */
using Engine;

namespace Game.Tests.Menu;

public class MenuBootTests
{
    [Fact]
    public void A_cold_start_runs_the_loading_bar_for_about_one_point_eight_seconds_then_the_game_menu()
    {
        using var bed = MenuBed.Boot();
        var menu = bed.Menu;
        Assert.True(menu.Loading.ActiveSelf);
        Assert.False(menu.gameMenu.GameObject.ActiveSelf);
        Assert.Equal(60, Application.TargetFrameRate);
        // The two frames stepped inside Boot come before this reading, so they are not part of the
        // measured time.
        float start = Time.TimeSinceStart;
        bed.Host.RunUntil(() => menu.gameMenu.GameObject.ActiveSelf, 5f);
        float took = Time.TimeSinceStart - start;
        Assert.InRange(took, 1.8f, 1.9f);
        Assert.Equal(1f, menu.loadingProgress.FillAmount);
        Assert.False(menu.Loading.ActiveSelf);
        Assert.False(menu.titleEffect.ActiveSelf);
        Assert.True(GameDatas.isGameLoading);
        Assert.True(EngineObject.Alive(GameDatas.commonUI));
    }

    [Theory]
    [InlineData("English", false)]
    [InlineData("Chinese", true)]
    public void The_title_artwork_follows_the_language(string language, bool chineseTitle)
    {
        using var bed = MenuBed.Boot(new[] { "--lang", language });
        Assert.Equal(chineseTitle, bed.Menu.gameTitle.ActiveSelf);
        Assert.Equal(!chineseTitle, bed.Menu.titleEnglish.ActiveSelf);
    }

    [Fact]
    public void The_sign_in_window_opens_once_per_run_after_the_game_menu_has_opened()
    {
        using var bed = MenuBed.Boot();
        bed.ToGameMenu();
        Assert.True(bed.Menu.signWindows.ActiveSelf);
        Assert.True(GameDatas.isSignShow);
        bed.CloseSignIn();

        // Round the level menu and back, and a later visit of the scene: no bar, no second sign-in window.
        bed.OpenGroups();
        bed.Click("LevelMenu/Top/Return");
        bed.Host.RunUntil(() => bed.Menu.gameMenu.GameObject.ActiveSelf && !bed.Menu.gameMenu.unClick.ActiveSelf, 5f);
        Assert.False(bed.Menu.signWindows.ActiveSelf);
        // Kept for comparison after the reload: a second boot of the shell would leave a different
        // object here.
        var container = GameDatas.commonUI;
        SceneManager.LoadScene(MenuScene.Name);
        bed.Host.Step(2);
        Assert.True(bed.Menu.gameMenu.GameObject.ActiveSelf);
        Assert.False(bed.Menu.Loading.ActiveSelf);
        // Two seconds pass so that a sign-in window opening late would still be caught.
        bed.Settle(2f);
        Assert.False(bed.Menu.signWindows.ActiveSelf);
        Assert.Same(container, GameDatas.commonUI); // the boot ran once
    }

    [Theory]
    [InlineData("GameDatabase")]
    [InlineData("SignDatabase")]
    [InlineData("TaskDatabase")]
    public void A_missing_shipped_table_stops_the_boot_with_a_message_naming_it(string table)
    {
        string assets = AssetsWithout("data/" + table + ".json");
        try
        {
            // The beforeMenu action runs once the host is up but before the menu scene loads, so
            // the tables are looked up in the reduced folder. The bed is declared inside the try,
            // so it is disposed before the finally deletes that folder.
            using var bed = MenuBed.Boot(beforeMenu: () => Application.AssetFolder = assets);
            bed.Host.Step(30);
            var menu = bed.Menu;
            Assert.True(menu.bootError.GameObject.ActiveSelf);
            Assert.Contains(table, menu.bootError.Content);
            Assert.Contains(Log.Recent, l => l.StartsWith("[Error]") && l.Contains("the menu cannot start") && l.Contains(table));
            Assert.False(menu.gameMenu.GameObject.ActiveSelf);
            Assert.False(menu.Loading.ActiveSelf);
        }
        finally { Directory.Delete(assets, true); }
    }

    /// <summary>A copy of the asset folder, by links, without one file.</summary>
    static string AssetsWithout(string relative)
    {
        string source = Path.Combine(AppContext.BaseDirectory, "assets");
        string target = Directory.CreateTempSubdirectory("cg-assets-").FullName;
        foreach (var dir in Directory.GetDirectories(source))
        {
            string name = Path.GetFileName(dir);
            // The data folder is built below as a real folder with copied files; a link to it
            // would still expose the file to be left out.
            if (name == "data") continue;
            Directory.CreateSymbolicLink(Path.Combine(target, name), dir);
        }
        Directory.CreateDirectory(Path.Combine(target, "data"));
        foreach (var file in Directory.GetFiles(Path.Combine(source, "data")))
            if (!file.EndsWith(relative, StringComparison.Ordinal)) File.Copy(file, Path.Combine(target, "data", Path.GetFileName(file)));
        return target;
    }
}
