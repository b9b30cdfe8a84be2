/*
 * Checks how a skin table loads, changes and saves its flags string, without any store on screen.
 * Init reads the string from Prefs under the given name plus "Store", fits it to the table and
 * makes sure that each type with skins has exactly one selected. Later calls address a skin by its
 * type and its index within that type, while the string and the skin ids follow the order of the
 * whole table. The last class reads a table from JSON instead of building it in code.
 */
using Engine;

namespace Game.Tests.ShellUi;

public class SkinTableTests
{
    // Three skins of type 0, then two of type 1.
    static SkinDatabase Table() => UiBed.Skins(balls: 3, boards: 2);

    [Theory]
    [InlineData("", "20020")]              // first load: the first skin of each type owned and selected
    [InlineData("10220", "10220")]
    [InlineData("1022011111", "10220")]    // a longer string is cut to the table
    [InlineData("102", "10220")]           // a shorter one leaves the rest locked; type 1 gets its first skin
    [InlineData("x2y20", "02020")]         // other characters count as locked
    [InlineData("22020", "21020")]         // two selected in one type: the first stays selected
    public void The_flags_string_loads_and_is_written_back_whole(string stored, string expected)
    {
        using var host = UiBed.Boot();
        // An empty case stores nothing, so it stands for a player with no saved entry.
        if (stored.Length > 0) Prefs.SetString("TestStore", stored);
        var table = Table();
        table.Init("Test");
        Assert.Equal(expected, table.Flags);
    }

    [Fact]
    public void Unlocking_and_selecting_moves_the_selection_within_a_type()
    {
        using var host = UiBed.Boot();
        var table = Table();
        table.Init("Test");
        table.UnlockSkin(0, 2);
        table.SelectSkin(0, 2);
        // From "20020" the unlock gives "20120", and the selection then turns ball 0 to 1 and ball
        // 2 to 2. Selecting is what writes the string to Prefs.
        Assert.Equal("10220", Prefs.GetString("TestStore"));
        table.UnlockSkin(0, 1);
        table.SelectSkin(0, 1);
        Assert.Equal("12120", Prefs.GetString("TestStore"));
        Assert.Equal((1, 0), (table.GettSkinId(0), table.GettSkinId(1)));
        Assert.DoesNotContain(table.lockDatas, s => s.skinType == 0);
    }

    [Fact]
    public void Owned_skins_saved_without_a_selection_stay_owned_at_the_next_start()
    {
        using var host = UiBed.Boot();
        var table = Table();
        table.Init("Test");
        table.UnlockSkin(0, 1);
        table.UnlockSkin(0, 2);
        Assert.Equal("20020", Prefs.GetString("TestStore"));   // not written by an unlock
        // Without this call the two unlocks would be lost, since no selection follows them.
        table.Save();

        var again = Table();
        again.Init("Test");
        Assert.Equal("21120", again.Flags);
        // Only the second board is still locked.
        Assert.Single(again.lockDatas);
        Assert.False(again.GetSkinDataList(0)[2].IsLock);
    }

    [Fact]
    public void A_type_without_skins_is_left_out_with_a_log_line_and_the_rest_loads()
    {
        using var host = UiBed.Boot();
        var table = new SkinDatabase
        {
            skinTypeNames = ["小球", "空", "棋盘"],
            skinTypeEnglishNames = ["Balls", "Empty", "Boards"],
            skins = [new SkinData { skinType = 0 }, new SkinData { skinType = 2 }, new SkinData { skinType = 0 }, new SkinData { skinType = 7 }],
        };
        table.Init("Test");
        Assert.Contains(Log.Recent, l => l.Contains("type 1") && l.Contains("no skins"));
        // Digits keep table order even when types are mixed: the first skins of types 0 and 2 are
        // selected, the second of type 0 is locked, and the type 7 skin keeps its place as 0.
        Assert.Equal("2200", table.Flags);   // the skin of an unknown type is ignored
        Assert.Equal((0, -1, 0), (table.GettSkinId(0), table.GettSkinId(1), table.GettSkinId(2)));
        Assert.False(table.HasSkins(1));
    }

    [Fact]
    public void A_random_locked_skin_is_drawn_from_every_type_and_none_when_all_are_owned()
    {
        using var host = UiBed.Boot();
        var table = Table();
        table.Init("Test");
        var seen = new HashSet<int>();
        // With three locked skins and even draws, the chance that 200 draws miss one of them is
        // negligible. Ids count through the whole table, so the second board is 4.
        for (int i = 0; i < 200; i++) seen.Add(table.GetLockData()!.id);
        Assert.Equal(new HashSet<int> { 1, 2, 4 }, seen);
        // The list is copied first because each unlock removes an entry from lockDatas, which
        // would break the loop. IndexOf turns the skin into its index within its type.
        foreach (var skin in table.lockDatas.ToList()) table.UnlockSkin(skin.skinType, table.GetSkinDataList(skin.skinType).IndexOf(skin));
        Assert.Null(table.GetLockData());
    }
}

public class SkinTableDataTests
{
    [Fact]
    public void A_skin_table_reads_from_the_catalogues_json_with_its_preview_size()
    {
        using var host = UiBed.Boot();
        const string json = """
            { "skinTypeNames": ["小球"], "skinTypeEnglishNames": ["Balls"], "showSize": { "X": 320, "Y": 240 }, "offsetY": -20,
              "skins": [ { "icon": "shell/demo/ball_0", "skinType": 0 }, { "icon": "shell/demo/ball_1", "skinType": 0 } ] }
            """;
        var table = System.Text.Json.JsonSerializer.Deserialize<SkinDatabase>(json, Engine.Resources.JsonOptions)!;
        table.Init("Json");
        Assert.Equal((320f, 240f, -20f), (table.showSize.X, table.showSize.Y, table.offsetY));
        // The host boots in English, so the name comes from skinTypeEnglishNames.
        Assert.Equal(("20", "Balls"), (table.Flags, table.TypeName(0)));
        Assert.False(table.skins[1].Icon.IsMissing);
    }
}
