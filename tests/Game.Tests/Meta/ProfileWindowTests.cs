/*
 * Opens the profile windows by taps from the game menu and checks that a change reaches the
 * window, the top bar, GameDatas and the stored Prefs. MenuBed brings the app to the game menu
 * with the sign-in window closed, which the taps rely on, and OpenRank builds on that for the
 * leaderboard tests. The name rule and the rank text are also tested directly through static
 * methods, without opening a window.
 */
using Engine;
using Game.Tests.Menu;

namespace Game.Tests.Meta;

/// <summary>The rank, rename and settings windows.</summary>
public class ProfileWindowTests
{
    /// <summary>
    /// The limit lies at 10 single-byte characters or 5 three-byte ones: ten letters pass and
    /// eleven fail, five Chinese characters pass and six fail. A name that breaks both rules, such
    /// as the last row with 13 characters including spaces, reports only the symbols.
    /// </summary>
    [Theory]
    [InlineData("abc_42", null)]
    [InlineData("abc 42", "The name cannot contain special symbols")]
    [InlineData("ab-cd", "The name cannot contain special symbols")]
    [InlineData("abcdefghij", null)]
    [InlineData("abcdefghijk", "name is too long")]
    [InlineData("小猫咪好玩", null)]        // 5 characters, 15 bytes
    [InlineData("小猫咪真好玩", "name is too long")] // 6 characters, 18 bytes
    [InlineData("a b c d e f g", "The name cannot contain special symbols")] // refused and too long: one toast
    public void The_name_rule_accepts_letters_digits_underscore_and_wide_characters_within_the_length(string name, string? toast)
    {
        using var bed = MenuBed.Boot();
        bed.Host.Step();
        // CheckNameValue returns the verdict and raises the toast itself, so a single call has to
        // satisfy both checks.
        Assert.Equal(toast == null, RenameWindows.CheckNameValue(name));
        Assert.Equal(toast == null ? Array.Empty<string>() : new[] { toast }, bed.Toasts());
    }

    [Theory]
    [InlineData("English")]
    [InlineData("Chinese")]
    public void The_rename_hint_promises_exactly_what_the_name_rule_allows(string language)
    {
        using var bed = MenuBed.AtGameMenu(new[] { "--lang", language });
        bed.Click("GameMenu/Top/Profile");
        bed.Settle(0.5f);
        var hint = bed.Host.Get<Engine.UI.Text>("Menu/RenameWindows/Window/Rule").Content;
        // The limits are taken from the hint's own text, then tried exactly and one character
        // over, so a change to the rule or to the hint alone makes this test fail.
        var counts = System.Text.RegularExpressions.Regex.Matches(hint, "[0-9]+");
        Assert.Equal(2, counts.Count); // letters, then Chinese characters
        int letters = int.Parse(counts[0].Value), chinese = int.Parse(counts[1].Value);
        Assert.True(RenameWindows.CheckNameValue(new string('a', letters)));
        Assert.False(RenameWindows.CheckNameValue(new string('a', letters + 1)));
        Assert.True(RenameWindows.CheckNameValue(new string('猫', chinese)));
        Assert.False(RenameWindows.CheckNameValue(new string('猫', chinese + 1)));
    }

    [Fact]
    public void A_new_player_off_the_board_reads_unranked_in_the_top_bar_as_in_the_rank_window()
    {
        using var bed = MenuBed.AtGameMenu();
        var rank = OpenRank(bed);
        Assert.Equal("Unranked", rank.userRank.rankText.Content);
        Assert.Equal("Unranked", bed.Menu.gameMenu.rankText.Content);
    }

    [Theory]
    [InlineData(7, "English", "07")]
    [InlineData(12, "English", "12")]
    [InlineData(500, "English", "500")]
    [InlineData(501, "English", "Unranked")]
    [InlineData(501, "Chinese", "未上榜")]
    [InlineData(0, "English", "null")]
    public void A_rank_reads_with_two_digits_at_least_and_off_the_board_as_unranked(int rank, string language, string text)
    {
        // RankText needs the language but no menu, so a bare host is enough. Place 500 is the last
        // one ranked, and 0 gives the literal text "null".
        using var host = Engine.Hosting.HeadlessHost.Boot(args: new[] { "--lang", language });
        Assert.Equal(text, RankItem.RankText(rank));
    }

    static RankWindows OpenRank(MenuBed bed)
    {
        // Expects the game menu to be showing with nothing over it, as AtGameMenu leaves it.
        bed.Click("GameMenu/Buttons/Rank");
        bed.Settle(0.5f);
        return bed.Menu.GetComponentInChildren<RankWindows>()!;
    }

    [Fact]
    public void The_rank_window_places_the_player_by_experience_and_pages_the_board_by_ten()
    {
        int exp = LocalLeaderboard.Rivals[99].userExp; // level with the hundredth rival: placed behind it
        using var bed = MenuBed.AtGameMenu(beforeMenu: () => Prefs.SetInt("UserExp", exp));
        var rank = OpenRank(bed);
        int place = LocalLeaderboard.PlaceOf(exp);
        Assert.InRange(place, 100, 102);
        Assert.Equal(place.ToString(), rank.userRank.rankText.Content);
        Assert.Equal(10, rank.rankList.Count);
        // The first row shows a medal sprite, while the fourth shows its place as text padded to
        // two digits.
        Assert.True(rank.rankList[0].rankImage.GameObject.ActiveSelf);
        Assert.Same(bed.Menu.rankMedalSprites[0], rank.rankList[0].rankImage.Sprite);
        Assert.Equal("04", rank.rankList[3].rankText.Content);
        // Places count from one and the list from zero, hence place - 1; the player's entry must
        // be the very object in the list, not an equal copy.
        Assert.Same(RankWindows.rankDatas[place - 1], RankWindows.userRankData);
        Assert.Equal("No." + place, bed.Menu.gameMenu.rankText.Content);

        rank.scrollRect.VerticalNormalizedPosition = 0f; // scrolled to the bottom: the next page
        bed.Host.Step(2);
        Assert.Equal(20, rank.rankList.Count);
        Assert.False(GameMenu.showFlags[2]);
    }

    [Fact]
    public void Renaming_saves_the_name_and_avatar_and_the_profile_and_rank_rows_follow()
    {
        using var bed = MenuBed.AtGameMenu();
        bed.Click("GameMenu/Top/Profile");
        bed.Settle(0.5f);
        var rename = bed.Menu.GetComponentInChildren<RenameWindows>()!;
        Assert.Equal("", rename.inputName.Text);
        Assert.Equal(0, rename.icon);
        Assert.Equal(rename.iconBtns[0].Transform, rename.iconSelect.Parent);

        bed.Click("RenameWindows/Window/Avatar3");
        // The field is tapped before typing so that it receives the text.
        bed.Click("RenameWindows/Window/InputName");
        bed.Host.Type("Lumi_7");
        bed.Click("RenameWindows/Window/Sure");
        bed.Settle(0.5f);
        Assert.False(rename.GameObject.ActiveSelf);
        // Stored values and memory are checked separately: a rename that reached only memory would
        // be lost at the next start, and one that reached only Prefs would not show in this run.
        Assert.Equal("Lumi_7", Prefs.GetString("UserName", ""));
        Assert.Equal(3, Prefs.GetInt("UserIcon", 0));
        Assert.Equal(("Lumi_7", 3), (GameDatas.user.userName, GameDatas.user.icon));
        Assert.Equal("Lumi_7", bed.Menu.gameMenu.userNameText.Content);
        Assert.Same(bed.Menu.userIconSprites[3], bed.Menu.gameMenu.userIcon.Sprite);

        var rank = OpenRank(bed);
        Assert.Equal("Lumi_7", rank.userRank.userName.Content);
        // A rename while the board shows keeps the player's board row in step.
        RenameWindows.Apply("Nova", 5);
        Assert.Equal("Nova", rank.userRank.userName.Content);
        Assert.Same(bed.Menu.userIconSprites[5], rank.userRank.icon.Sprite);
    }

    [Fact]
    public void An_empty_or_bad_name_is_refused_and_the_window_stays()
    {
        using var bed = MenuBed.AtGameMenu();
        // Taken before any attempt, so the last check shows that neither the empty name nor the
        // bad one got through.
        string before = GameDatas.user.userName;
        bed.Click("GameMenu/Top/Profile");
        bed.Settle(0.5f);
        bed.Click("RenameWindows/Window/Sure");
        Assert.Contains("name cannot be empty", bed.Toasts());
        bed.Click("RenameWindows/Window/InputName");
        bed.Host.Type("a?b");
        bed.Click("RenameWindows/Window/Sure");
        bed.Settle(0.5f);
        Assert.True(bed.Host.Find("Menu/RenameWindows").ActiveSelf);
        Assert.Equal(before, GameDatas.user.userName);
    }

    /// <summary>
    /// Counts only the calls without a volume; the float overloads are empty, so a notification
    /// through them leaves the counts unchanged.
    /// </summary>
    sealed class VolumeListener : SettingUpdateInterface
    {
        public int Music, Sound;
        public void UpdateSoundVolume() => Sound++;
        public void UpdateMusicVolume() => Music++;
        public void UpdateSoundVolume(float volume) { }
        public void UpdateMusicVolume(float volume) { }
    }

    [Fact]
    public void The_settings_write_the_shell_values_at_once_and_tell_the_listeners()
    {
        using var bed = MenuBed.AtGameMenu();
        var listener = new VolumeListener();
        // Added before the window opens, so the final counts of one each also show that setting up
        // the sliders on opening sends no notification.
        InterfaceController.AddSettingUpdate(listener);
        bed.Click("GameMenu/Buttons/Settings");
        bed.Settle(0.5f);
        var settings = bed.Menu.GetComponentInChildren<SettingWindows>()!;
        Assert.Equal(1f, settings.musicVolume.Value);

        // Assigning the slider value must be enough to store it: nothing confirms or closes the
        // window before the checks.
        settings.musicVolume.Value = 0.25f;
        settings.soundVolume.Value = 0.5f;
        Assert.Equal((0.25f, 0.5f), (GameDatas.musicVolume, GameDatas.soundVolume));
        Assert.Equal(0.25f, Prefs.GetFloat("MusicVolume", 1f));
        Assert.Equal(0.5f, Prefs.GetFloat("SoundVolume", 1f));
        Assert.Equal((1, 1), (listener.Music, listener.Sound));

        // The off button shows while vibration is on. Tapping it stores 0, switches to sprite 1
        // and puts the on button in its place.
        Assert.True(settings.vibrationOff.GameObject.ActiveSelf);
        bed.Click("SettingWindows/Window/VibrationOff");
        Assert.False(GameDatas.vibrationEnable);
        Assert.Equal(0, Prefs.GetInt("Vibration", 1));
        Assert.Same(settings.vibrationSprites[1], settings.vibration.Sprite);
        Assert.True(settings.vibrationOn.GameObject.ActiveSelf);
        Assert.False(settings.vibrationOff.GameObject.ActiveSelf);
    }
}
