/*
 * Boots the whole shell over a preferences folder and an asset folder, then checks what start-up
 * saves, how the game catalogue is ordered and what the data tables contain. ShellBed.Boot
 * supplies the host, and ShellBoot.EnsureBooted fills GameDatas from assets and preferences.
 * Options, saved records and replacement assets therefore have to be in place before EnsureBooted
 * is called. One test carries a data folder from a first host to a second to prove that a restart
 * changes nothing.
 */
using System.Text.Json;
using Engine;

namespace Game.Tests.Shell;

public class BootTests
{
    /// <summary>
    /// Each name is also the preference key under which that game's record is saved. Comparisons
    /// against this list sort both sides, so its order carries no meaning.
    /// </summary>
    static readonly string[] Games =
        { "Glumvane", "Kivlash", "Tarnvik", "Quibrel", "Mossfen", "Vornask", "Drellup", "Plimsor", "Skeltro", "Obrunt", "Frenzal", "Wembril", "Tesquor", "Zarpick" };

    /// <summary>The saved entries as the preferences file holds them.</summary>
    static Dictionary<string, string> SavedEntries(string dataFolder)
    {
        // The entries are read from the file, so pending changes have to be written first. Each
        // value is kept as raw JSON text, which makes a later comparison notice a change of format
        // as well as of content.
        Prefs.Save();
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(dataFolder, "prefs.json")));
        return doc.RootElement.GetProperty("entries").EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetRawText());
    }

    static void BootShell()
    {
        ShellBoot.EnsureBooted();
        ShellBed.StartTimer(); // the shared UI container starts the one-second routine
    }

    [Fact]
    public void A_cold_start_writes_the_first_boot_keys_and_a_second_start_reads_them_back_unchanged()
    {
        string folder;
        Dictionary<string, string> first;
        string name;
        string[] skinKeys;
        using (var host = ShellBed.Boot())
        {
            BootShell();
            // Games that ship skins also save their skin flags at first boot.
            skinKeys = GameDatas.gamesManager.smallGames.Where(g => g.skinDatabase is { skins.Length: > 0 }).Select(g => g.gameName + "Store").ToArray();
            host.Step();
            // The name is random, so it has to be remembered here to be compared after the second
            // start.
            name = GameDatas.user.userName;
            Assert.Matches("^[a-z]{6,10}$", name);
            // The folder must outlive this host because the second start boots from it. From here
            // on the test owns it and deletes it in the finally block.
            folder = host.DetachDataFolder();
            first = SavedEntries(folder);
        }
        try
        {
            // The key set is compared exactly: the game records, one Store key for each game with
            // skins, and six shell keys. An unexpected extra key fails the test just as a missing
            // one does.
            var expected = Games.Concat(skinKeys).Concat(new[] { "UserName", "AllTaskProgress", "TodayTaskProgress", "TaskClearList", "VIPSkipCount", "LateDay" });
            Assert.Equal(expected.Order(), first.Keys.Order());
            // Every game ships level groups, so each first record is the bare game part and its groups.
            Assert.All(Games, game => Assert.StartsWith("\"Skin#0#ColorID#0#ESkin#0#EColorID#0#Lock#0#Time#0#LevelNum#0&", JsonValue(first[game])));

            using var again = ShellBed.Boot(dataFolder: folder);
            BootShell();
            // The frames let the timer routine run, so an entry that it alters after an otherwise
            // clean start would be caught too.
            again.Step(70);
            Assert.Equal(name, GameDatas.user.userName);
            Assert.Equal(first, SavedEntries(folder));
        }
        finally { Directory.Delete(folder, true); }
    }

    /// <summary>
    /// A saved entry is an object with its value under "v". The raw text keeps the JSON quotes,
    /// which is why the expected prefix above begins with one.
    /// </summary>
    static string JsonValue(string entry) => JsonDocument.Parse(entry).RootElement.GetProperty("v").GetRawText();

    /// <summary>
    /// The chosen game is taken out of the catalogue and put back at index 2, while the others keep
    /// their order. With Zarpick chosen, Tarnvik moves from 2 to 3; with no option Glumvane is
    /// chosen, so Kivlash and Tarnvik move forward. Matching ignores case, and an unknown name
    /// leaves the order Glumvane, Kivlash, Tarnvik, Quibrel as it was.
    /// </summary>
    [Theory]
    [InlineData(null, "Glumvane", new[] { "Kivlash", "Tarnvik", "Glumvane", "Quibrel" })]
    [InlineData("Zarpick", "Zarpick", new[] { "Glumvane", "Kivlash", "Zarpick", "Tarnvik" })]
    [InlineData("kivlash", "Kivlash", new[] { "Glumvane", "Tarnvik", "Kivlash", "Quibrel" })]
    [InlineData("Nowhere", "Tarnvik", new[] { "Glumvane", "Kivlash", "Tarnvik", "Quibrel" })]
    public void The_featured_game_takes_catalogue_place_two(string? option, string featured, string[] firstFour)
    {
        using var host = ShellBed.Boot(option == null ? null : new[] { "--game", option });
        ShellBoot.EnsureBooted();
        var games = GameDatas.gamesManager.smallGames;
        Assert.Equal(14, games.Length);
        Assert.Equal(featured, games[2].gameName);
        Assert.Equal(firstFour, games.Take(4).Select(g => g.gameName));
        // Ids follow the final positions, 0 to 13, so a game's id depends on which game is
        // featured and cannot identify it between starts.
        Assert.Equal(Enumerable.Range(0, 14), games.Select(g => g.id));
    }

    [Fact]
    public void Saved_progress_follows_the_game_name_whatever_the_order()
    {
        using var host = ShellBed.Boot(new[] { "--game", "Zarpick" });
        // Stored before boot, which is when records are read. Kivlash stands at index 1 with this
        // option but at index 0 without one, so a record matched by position could reach the wrong
        // game.
        Prefs.SetString("Kivlash", "Skin#3#ColorID#0#ESkin#0#EColorID#0#Lock#0#Time#77#LevelNum#5");
        ShellBoot.EnsureBooted();
        var kivlash = GameDatas.gamesManager.Find("Kivlash")!;
        Assert.Equal((3, 77L, 5L), (kivlash.skinID, kivlash.playTime, kivlash.winLevelNum));
    }

    [Fact]
    public void A_game_ships_its_level_groups_and_its_skin_table_beside_its_levels()
    {
        using var host = ShellBed.Boot(new[] { "--game", "Gamma" });
        string assets = Path.Combine(host.DataFolder, "assets");
        Directory.CreateDirectory(Path.Combine(assets, "data"));
        Directory.CreateDirectory(Path.Combine(assets, "levels/alpha"));
        // The three games cover the three cases for level groups: Alpha has them in a folder named
        // in lower case after the game, Beta carries them inline, and Gamma has none and must get
        // an empty list.
        File.WriteAllText(Path.Combine(assets, "data/GameDatabase.json"), """
            { "smallGames": [
              { "gameName": "Alpha" },
              { "gameName": "Beta", "baseLevelItems": [ { "EnglishName": "Inline", "levelObjs": ["x"] } ] },
              { "gameName": "Gamma" } ] }
            """);
        File.WriteAllText(Path.Combine(assets, "levels/alpha/groups.json"), """
            { "baseLevelItems": [ { "EnglishName": "Forest", "medalType": "SilverMedal", "levelObjs": ["levels/alpha/01", "levels/alpha/02"] },
                                  { "EnglishName": "Lake", "unlockCoin": 500, "levelObjs": ["levels/alpha/03"] } ],
              "extendLevelItems": [] }
            """);
        File.WriteAllText(Path.Combine(assets, "levels/alpha/skins.json"), """
            { "skinTypeNames": ["球"], "skinTypeEnglishNames": ["Balls"],
              "skins": [ { "icon": "a0", "skinType": 0 }, { "icon": "a1", "skinType": 0 } ] }
            """);
        // These copies have to be made while Application.AssetFolder still names the shipped
        // assets, because the assignment below redirects the path.
        File.Copy(Path.Combine(Application.AssetFolder, "data/SignDatabase.json"), Path.Combine(assets, "data/SignDatabase.json"));
        File.Copy(Path.Combine(Application.AssetFolder, "data/TaskDatabase.json"), Path.Combine(assets, "data/TaskDatabase.json"));
        Application.AssetFolder = assets;

        ShellBoot.EnsureBooted();
        var alpha = GameDatas.gamesManager.Find("Alpha")!;
        Assert.Equal(new[] { "Forest", "Lake" }, alpha.baseLevelItems.Select(g => g.EnglishName));
        // Forest has no price and starts open, while Lake costs 500 coins and starts locked.
        Assert.Equal((false, true), (alpha.baseLevelItems[0].isLock, alpha.baseLevelItems[1].isLock));
        Assert.Equal("Inline", GameDatas.gamesManager.Find("Beta")!.baseLevelItems[0].EnglishName);
        Assert.Empty(GameDatas.gamesManager.Find("Gamma")!.baseLevelItems);
        // The skin table is loaded before the record, so the first skin is selected and saved at once.
        Assert.Equal(new[] { "a0", "a1" }, alpha.skinDatabase!.skins.Select(s => s.icon));
        Assert.Equal("20", Prefs.GetString("AlphaStore", ""));
        Assert.Null(GameDatas.gamesManager.Find("Gamma")!.skinDatabase);
        Assert.Equal("Gamma", GameDatas.gamesManager.smallGames[2].gameName);
    }

    [Fact]
    public void The_shipped_tables_hold_every_task_type_every_reward_kind_and_a_seven_day_cycle()
    {
        using var host = ShellBed.Boot();
        ShellBoot.EnsureBooted();
        var tasks = GameDatas.taskSystem.taskDatas;
        foreach (var reset in Enum.GetValues<TaskResetType>())
            Assert.Contains(tasks, t => t.resetType == reset && t.type == TaskType.Sign);
        // Comparing the distinct values with the whole enum means that a newly added task type
        // fails here until some task uses it. The next line does the same for reward kinds.
        Assert.Equal(Enum.GetValues<TaskType>().Order(), tasks.Select(t => t.type).Distinct().Order());
        Assert.Equal(Enum.GetValues<TaskRewardType>().Order(), tasks.Select(t => t.rewardType).Distinct().Order());
        Assert.Equal(7, GameDatas.signDatas.signRewards.Length);
        // A Sign task may have a reward number of zero, but every other task must pay something,
        // and no task may have a target of zero.
        Assert.All(tasks, t => Assert.True(t.targetNum > 0 && (t.type == TaskType.Sign || t.rewardNum > 0)));
        Assert.Equal(Games.Order(), GameDatas.gamesManager.smallGames.Select(g => g.gameName).Order());
        Assert.All(GameDatas.gamesManager.smallGames, g =>
        {
            Assert.False(string.IsNullOrEmpty(g.itemName) || string.IsNullOrEmpty(g.EnglishName), g.gameName);
            Assert.True(File.Exists(Path.Combine(Application.AssetFolder, "sprites", g.icon + ".svg")), g.icon);
        });
    }
}
