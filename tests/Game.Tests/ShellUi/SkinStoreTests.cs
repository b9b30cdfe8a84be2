/*
 * Plays the skin shop through its on-screen buttons in a headless host. Each test boots the host,
 * installs a small generated skin table as the current game's, and calls Init on the store with a
 * callback or null. All but the last then show the store, step a frame and click by object path.
 * Results are read back from the coin balance, the callback count and the table's Flags, which
 * hold one digit per skin in table order: 0 locked, 1 owned, 2 selected.
 */
using Engine;
using Engine.UI;

namespace Game.Tests.ShellUi;

public class SkinStoreTests
{
    const string Store = "CommonUI/SkinStore";

    [Theory]
    [InlineData(799, false)]
    [InlineData(800, true)]
    public void Unlocking_costs_800_coins_and_selects_a_random_locked_skin_of_the_tab(int coins, bool unlocked)
    {
        using var host = UiBed.Boot();
        var (_, ui) = UiBed.Install(host, UiBed.Skins(balls: 6, boards: 3));
        var table = GameDatas.gamesManager.curGame!.skinDatabase!;
        int updates = 0;
        ui.skinStore.Init(() => updates++);
        GameDatas.Coin = coins;
        ui.skinStore.Show();
        host.Step();
        host.Click($"{Store}/Card/Tab1");   // the Boards tab
        host.Step();
        Assert.Equal(1, ui.skinStore.CurType);

        host.Click($"{Store}/Card/UnlockBtn");
        host.Step();

        var toast = ui.msgs.FirstOrDefault(m => m.GameObject.ActiveSelf);
        if (!unlocked)
        {
            Assert.Equal("Insufficient gold coin balance", toast?.msg.Content);
            // Only the 799 case gets here, so the balance can be a literal. The flags are six
            // balls then three boards, still with just the first of each type selected.
            Assert.Equal((799, "200000200", 0), (GameDatas.coin, table.Flags, updates));
            return;
        }
        Assert.Null(toast);
        Assert.Equal(0, GameDatas.coin);
        Assert.Equal("0", host.Get<Text>($"{Store}/Card/Coins/Value").Content);
        // One board other than the first is now owned and selected; the balls did not change.
        int board = table.GettSkinId(1);
        // GettSkinId counts within the type. Board 0 was owned from the start, so the random draw
        // can only give 1 or 2, and that board's digit sits at 6 + board, behind the six balls.
        Assert.InRange(board, 1, 2);
        Assert.Equal("200000", table.Flags[..6]);
        Assert.Equal('2', table.Flags[6 + board]);
        Assert.Equal(1, updates);
        Assert.False(ui.skinStore.items[board].lockImage.GameObject.ActiveSelf);
        // Two of the three boards are now owned, which leaves one locked and so keeps the unlock
        // button on screen.
        Assert.Single(ui.skinStore.lockItems);
        Assert.True(host.Find($"{Store}/Card/UnlockBtn").ActiveSelf);
    }

    [Fact]
    public void The_last_locked_skin_of_a_tab_hides_the_unlock_button_and_pressing_a_cell_selects_it()
    {
        using var host = UiBed.Boot();
        var (_, ui) = UiBed.Install(host, UiBed.Skins(balls: 2, boards: 1));
        var table = GameDatas.gamesManager.curGame!.skinDatabase!;
        int updates = 0;
        ui.skinStore.Init(() => updates++);
        GameDatas.Coin = 2000;
        ui.skinStore.Show();
        host.Step();
        // The boards tab has nothing to unlock.
        Assert.Null(host.TryFind($"{Store}/Card/Tab2"));
        host.Click($"{Store}/Card/UnlockBtn");
        host.Step();
        // Ball 1 was the only locked ball, so the draw is certain: 2000 - 800 = 1200, ball 0 drops
        // from 2 to 1 and ball 1 becomes 2. Unlocking and selecting together call back once.
        Assert.Equal((1200, "122", 1), (GameDatas.coin, table.Flags, updates));
        Assert.False(UiBed.Shown(host, $"{Store}/Card/UnlockBtn"));

        // Pressing the first ball selects it again; pressing the selected one does nothing.
        var first = ui.skinStore.items[0].GameObject;
        host.Click(first);
        host.Click(first);
        host.Step();
        // The count goes from 1 to 2 for the first press only; the second finds the ball already
        // selected.
        Assert.Equal(("212", 2), (table.Flags, updates));
        Assert.Equal("212", Prefs.GetString("TestGameStore"));
    }

    [Fact]
    public void Seven_skins_make_three_rows_in_three_columns()
    {
        using var host = UiBed.Boot();
        var (_, ui) = UiBed.Install(host, UiBed.Skins(balls: 7, boards: 1));
        ui.skinStore.Init(null);
        ui.skinStore.Show();
        host.Step();
        // Rows are 272 apart: 3 × 272 = 816, plus 24 above and 24 below, gives 864.
        Assert.Equal(864f, ui.skinStore.content.SizeDelta.Y);
        var places = ui.skinStore.items.Select(i => ((RectTransform)i.Transform).AnchoredPosition).ToArray();
        Assert.Equal(new System.Numerics.Vector2(-280f, -24f), places[0]);
        // Index 5 is row 1, column 2, so y is -24 - 272 = -296; index 6 wraps to row 2, column 0.
        Assert.Equal(new System.Numerics.Vector2(280f, -296f), places[5]);
        Assert.Equal(new System.Numerics.Vector2(-280f, -568f), places[6]);
    }

    [Fact]
    public void The_coin_advert_pays_200_without_counting_as_an_advert_task()
    {
        using var host = UiBed.Boot();
        var (_, ui) = UiBed.Install(host, UiBed.Skins());
        ui.skinStore.Init(null);
        ui.skinStore.Show();
        host.Step();
        host.Click($"{Store}/Card/GetCoinBtn");
        UiBed.WatchAdvert(host);
        Assert.Equal((200, 0L), (GameDatas.coin, GameDatas.allTaskProgress.adsCount));
        Assert.Equal("200", host.Get<Text>($"{Store}/Card/Coins/Value").Content);
    }

    [Fact]
    public void A_skin_from_the_win_panel_is_granted_through_the_store_and_the_game_told()
    {
        using var host = UiBed.Boot();
        var (_, ui) = UiBed.Install(host, UiBed.Skins(balls: 3, boards: 2));
        var table = GameDatas.gamesManager.curGame!.skinDatabase!;
        int updates = 0;
        ui.skinStore.Init(() => updates++);
        // Passing the skin itself, unlike a type and index, also selects it: the second board
        // becomes 2 and the first drops to 1. The store was never shown, yet it moves to type 1
        // and calls back once.
        table.UnlockSkin(table.GetSkinDataList(1)[1]);
        Assert.Equal(("20012", 1, 1), (table.Flags, ui.skinStore.titleId, updates));
    }
}
