/*
 * Checks the timed chest button that sits on the side-button strip, from its countdown through the
 * popup to the saved progress. The strip must be shown and one frame stepped before the
 * OnlineChest component is read. While the button is visible, each whole second adds to the game's
 * play time and takes one from the wait; at zero the chest becomes ready and a click opens the
 * popup. Claiming moves on to the next entry of chestDatas, and a later date restarts from the
 * first. Prefs carries the progress between hosts, and ShellBed.Now serves as the clock.
 */
using Engine;
using Engine.UI;
using Game.Tests.Shell;

namespace Game.Tests.ShellUi;

public class OnlineChestTests
{
    const string Chest = "CommonUI/GameButtons/ChestBtn";

    /// <summary>
    /// The component shares its object with the strip's chest button, so hiding that object also
    /// stops its counting.
    /// </summary>
    static OnlineChest Button(CommonUI ui) => ui.gameButtons.chestBtn.GameObject.GetComponent<OnlineChest>()!;

    [Fact]
    public void Play_time_and_the_wait_advance_only_while_the_chest_button_shows()
    {
        using var host = UiBed.Boot();
        var (_, ui) = UiBed.Install(host);
        var game = GameDatas.gamesManager.curGame!;
        ui.gameButtons.Show(() => { }, () => { }, null);
        host.Step();
        var chest = Button(ui);
        int first = chest.chestDatas[0].waitTime;
        // A fresh start stands at chest 0 with its full wait, and today's date is stored for the
        // later day check.
        Assert.Equal((0, first, GameDatas.DayToInt(ShellBed.Now)), (chest.openNum, chest.waitTime, Prefs.GetInt("OnlineChestTime")));

        // The extra 0.05 s keeps frame rounding from leaving the third tick just short.
        host.Advance(3.05f);
        Assert.Equal((3L, first - 3), (game.playTime, chest.waitTime));
        Assert.Equal(first - 3, Prefs.GetInt("OnlineWaitTime"));
        Assert.Equal(3L, GameDatas.allTaskProgress.gameTimeCount);
        // The fixed 00 minutes hold only while the first chest's wait is under 63 seconds.
        Assert.Equal($"00:{first - 3:00}", chest.waitTimeText.Content);

        ui.gameButtons.Hide();
        host.Advance(3f);
        Assert.Equal(3L, game.playTime);

        // Shown again, the counter starts from 0: a whole second before the next tick.
        ui.gameButtons.Show(() => { }, () => { }, null);
        host.Advance(0.9f);
        Assert.Equal(3L, game.playTime);
        // 0.9 + 0.2 = 1.1 s since the strip came back, which passes one whole second and gives
        // exactly one tick.
        host.Advance(0.2f);
        Assert.Equal(4L, game.playTime);
    }

    [Fact]
    public void A_chest_not_ready_refuses_with_a_toast_and_a_ready_one_opens_the_popup_which_pays_once()
    {
        using var host = UiBed.Boot();
        var (_, ui) = UiBed.Install(host);
        var game = GameDatas.gamesManager.curGame!;
        ui.gameButtons.Show(() => { }, () => { }, null);
        host.Step();
        var chest = Button(ui);
        chest.waitTime = 2;
        host.Click(Chest);
        // Single also fails if the refused tap raised more than one toast.
        Assert.Equal("The collection time has not arrived yet", ui.msgs.Single().msg.Content);
        Assert.False(ui.onlineChest.GameObject.ActiveSelf);

        // Two ticks take the wait from 2 to 0, which swaps the countdown text for the ready flag
        // and effect.
        host.Advance(2.1f);
        Assert.True(chest.effectEnable);
        Assert.False(chest.waitTimeText.GameObject.ActiveSelf);
        Assert.True(chest.flag.ActiveSelf);

        host.Click(Chest);
        host.Step();
        Assert.True(ui.onlineChest.GameObject.ActiveSelf);
        // The button hides while the popup is open, which is why play time stands still until it
        // closes.
        Assert.False(chest.GameObject.ActiveSelf);
        long played = game.playTime;
        UiBed.ClickWhenShown(host, "CommonUI/OpenOnlineChest/GetBtn");
        UiBed.ClickWhenShown(host, "CommonUI/OpenOnlineChest/CloseBtn");
        Assert.Equal(played, game.playTime);   // no counting while the popup is open
        var data = chest.chestDatas[0];
        // The whole balance is compared with the reward, so this relies on the wallet starting at
        // zero and on a single payment.
        Assert.Equal(data.rewardNum, data.rewardType == TaskRewardType.Coin ? GameDatas.coin : GameDatas.unlockLevelNum);
        // The claim moves to chest 1 and loads its wait; the next line checks that both values
        // were also stored.
        Assert.Equal((1, chest.chestDatas[1].waitTime), (chest.openNum, chest.waitTime));
        Assert.Equal((1, chest.chestDatas[1].waitTime), (Prefs.GetInt("OnlineOpenNum"), Prefs.GetInt("OnlineWaitTime")));
        Assert.False(ui.onlineChest.GameObject.ActiveSelf);
        Assert.True(chest.GameObject.ActiveSelf);
        // The popup must give back its pause when it closes, or the count would stay above zero.
        Assert.Equal(0, CommonUI.pauseGameUI);
    }

    [Fact]
    public void The_advert_multiplies_the_reward_and_a_result_panel_closing_the_popup_pays_nothing()
    {
        using var host = UiBed.Boot();
        var (_, ui) = UiBed.Install(host);
        ui.gameButtons.Show(() => { }, () => { }, null);
        host.Step();
        var chest = Button(ui);
        // A short table with known coin rewards replaces the loaded one, so the expected payment
        // is 50 * 2 = 100.
        chest.chestDatas = [new OnlineChestData { waitTime = 1, rewardType = TaskRewardType.Coin, rewardNum = 50, adMultiple = 2 },
                            new OnlineChestData { waitTime = 1, rewardType = TaskRewardType.Coin, rewardNum = 5, adMultiple = 3 }];
        // Sets the ready state by hand, both the elapsed wait and the flag, instead of waiting for
        // the ticks.
        chest.waitTime = 0;
        chest.effectEnable = true;

        host.Click(Chest);
        host.Step();
        ui.gameFail.Show(null, null);   // a result panel closes the popup: nothing is claimed
        host.Step();
        // The chest stays unclaimed and its button returns, so the same reward can be opened again
        // below.
        Assert.Equal((0, 0, true), (GameDatas.coin, chest.openNum, chest.GameObject.ActiveSelf));
        ui.gameFail.GameObject.SetActive(false);

        host.Click(Chest);
        UiBed.ClickWhenShown(host, "CommonUI/OpenOnlineChest/GetBtn");
        UiBed.ClickWhenShown(host, "CommonUI/OpenOnlineChest/AdBtn");
        Assert.Equal("2 Time Award", ui.onlineChest.adMultiple.Content);
        UiBed.WatchAdvert(host);
        // The advert pays 100 in total, not 50 and then another 100, and the chain moves on by one
        // chest.
        Assert.Equal((100, 1, 1L), (GameDatas.coin, chest.openNum, GameDatas.allTaskProgress.adsCount));
    }

    [Fact]
    public void A_new_day_restarts_the_chain_even_when_every_chest_was_claimed_and_the_wait_survives_a_restart()
    {
        string folder;
        using (var host = UiBed.Boot())
        {
            var (_, ui) = UiBed.Install(host);
            ui.gameButtons.Show(() => { }, () => { }, null);
            host.Step();
            var chest = Button(ui);
            host.Advance(5.05f);
            Assert.Equal(chest.chestDatas[0].waitTime - 5, Prefs.GetInt("OnlineWaitTime"));
            Prefs.Save();
            // Takes the data folder out of the host so that it outlives the using block; the
            // finally below deletes it.
            folder = host.DetachDataFolder();
        }
        try
        {
            using var host = UiBed.Boot(dataFolder: folder);
            var (_, ui) = UiBed.Install(host);
            ui.gameButtons.Show(() => { }, () => { }, null);
            host.Step();
            var chest = Button(ui);
            Assert.Equal(chest.chestDatas[0].waitTime - 5, chest.waitTime);

            // An index equal to the table's length is past the last chest, so there is nothing
            // left to wait for.
            chest.openNum = chest.chestDatas.Length;   // the day's chain is done
            chest.Hide();
            host.Advance(1.05f);
            // The component's object stays active and only the image is disabled; the tick has to
            // go on to notice a new day.
            Assert.False(((Image)chest.chestBtn.TargetGraphic!).Enabled);

            ShellBed.Now = ShellBed.Now.AddDays(1);
            host.Advance(1.05f);
            Assert.Equal((0, chest.chestDatas[0].waitTime), (chest.openNum, chest.waitTime));
            Assert.True(((Image)chest.chestBtn.TargetGraphic!).Enabled);
            Assert.Equal(GameDatas.DayToInt(ShellBed.Now), Prefs.GetInt("OnlineChestTime"));

            // A clock set back changes nothing.
            ShellBed.Now = ShellBed.Now.AddDays(-3);
            Assert.False(chest.ChkDayChange());
        }
        finally { Directory.Delete(folder, true); }
    }

    [Theory]
    [InlineData(125, "02:05")]
    [InlineData(59, "00:59")]
    [InlineData(5999, "99:59")]
    public void The_countdown_reads_minutes_and_seconds(int wait, string text)
    {
        using var host = UiBed.Boot();
        var (_, ui) = UiBed.Install(host);
        ui.gameButtons.Show(null, null, null);
        host.Step();
        var chest = Button(ui);
        chest.waitTime = wait;
        chest.UpdateWaitTime();
        Assert.Equal(text, chest.waitTimeText.Content);
    }
}
