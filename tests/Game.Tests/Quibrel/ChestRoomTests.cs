/*
 * Opens the chest room in a booted scene and spends keys on chests, checking prizes, coin totals,
 * key images and the closing delay. Most tests go through Open and Pick, which call the
 * controller's static methods directly and then step two frames; one starts from the developer
 * button instead. Keys, coins and the launched flag are static on the controller, while texts,
 * images and chests belong to the current instance, so a table must be booted before either is
 * used.
 */
using System.Numerics;
using Engine;
using Framework;
using Quibrel;
using Quibrel.UI;

namespace Game.Tests.QuibrelTests;

/// <summary>The roller's own chest room, opened the way its developer button opens it.</summary>
public class ChestRoomTests
{
    /// <summary>
    /// Looked up on each use, so it follows the instance of the scene booted last.
    /// </summary>
    static ChestRoomController Room => ChestRoomController.instance!;

    static void Open(QuibrelTable table, StoreProduct? prize = null)
    {
        // The 20 is the coin amount the room starts from, and winnings are added to it. With no
        // prize given, the top prize is paid in coins.
        ChestRoomController.OpenChestRoom(20, prize);
        table.Host.Step(2);
    }

    static void Pick(QuibrelTable table, int chest)
    {
        ChestRoomController.OnChestClick(Room.chestsBehavioursArray[chest]);
        table.Host.Step(2);
    }

    [Fact]
    public void The_first_opening_gives_coins_twice_then_the_top_prize_with_the_third_key_and_remembers_it()
    {
        using var table = QuibrelTable.Boot("--dev");
        Assert.False(ChestRoomController.IsOpen);
        table.Host.Click("Canvas/Hud/DevPanel/Chests");
        table.Host.Step(2);
        Assert.True(ChestRoomController.IsOpen);
        Assert.Equal(("20", 3), (Room.coinsText.Content, ChestRoomController.keysLeft));
        // Taken before the first chest, because winnings go to the wallet as well as to the room's
        // own total.
        int wallet = GameDatas.coin;

        Pick(table, 0);
        Pick(table, 1);
        Assert.False(ChestRoomController.isTopPrizeOwned);
        // The first two rewards are drawn from a list, so their sum is measured here and used in
        // both totals below.
        int won = ChestRoomController.coinsAmount - 20;
        Assert.Contains(Room.chestsBehavioursArray[0].coinRewardText.Content, QuibrelChestRoom.CoinRewards.Select(c => c.ToString()));
        // Two chests are not enough to mark the first opening as done; the mark comes with the
        // third.
        Assert.Equal(0, Prefs.GetInt(ChestRoomController.OpenedBeforeKey, 0));

        Pick(table, 2);
        Assert.True(ChestRoomController.isTopPrizeOwned);
        Assert.Equal(ChestRoomController.TopPrizeCoins.ToString(), Room.chestsBehavioursArray[2].coinRewardText.Content);
        Assert.Equal(20 + won + ChestRoomController.TopPrizeCoins, ChestRoomController.coinsAmount);
        Assert.Equal(wallet + won + ChestRoomController.TopPrizeCoins, GameDatas.coin);
        Assert.Equal(1, Prefs.GetInt(ChestRoomController.OpenedBeforeKey, 0));
        Assert.True(ChestRoomController.wasLaunched);
    }

    [Fact]
    public void After_the_extra_keys_the_room_closes_two_and_a_half_seconds_after_the_last_chest_with_no_second_offer()
    {
        using var table = QuibrelTable.Boot("--dev");
        Open(table);
        for (int i = 0; i < 3; i++) Pick(table, i);
        // The offer of extra keys follows the last chest after a delay, which 1.2 seconds covers.
        table.Host.Advance(1.2f);
        Assert.True(Room.extraKeysPanelObject.ActiveSelf);
        Assert.True(Room.closeChestRoomButton.Interactable);

        Room.GetExtraKeysButton();
        Assert.Equal(3, ChestRoomController.keysLeft);
        table.Host.Advance(1.2f);
        Assert.True(Room.keysContainerObject.ActiveSelf);
        Assert.False(Room.extraKeysPanelObject.ActiveSelf);
        // The close button does nothing while keys remain.
        ChestRoomController.CloseChestRoom();
        Assert.True(ChestRoomController.IsOpen);

        for (int i = 3; i < 6; i++) Pick(table, i);
        Assert.Equal(0, ChestRoomController.keysLeft);
        // The two waits bracket the closing time: still open after 2.3 seconds, closed after 2.7.
        table.Host.Advance(2.3f);
        Assert.True(ChestRoomController.IsOpen);
        Assert.False(Room.extraKeysPanelObject.ActiveSelf);
        table.Host.Advance(0.4f);
        Assert.False(ChestRoomController.IsOpen);
    }

    [Theory]
    [InlineData(1f, 1)]
    [InlineData(0f, 0)]
    public void Once_the_guarantee_is_spent_each_chest_draws_the_chance_and_the_top_prize_comes_at_most_once(float chance, int topPrizes)
    {
        using var table = QuibrelTable.Boot("--dev");
        // Set before opening, so the room does not treat this as the first launch with its
        // guaranteed prize and goes by the chance alone.
        ChestRoomController.wasLaunched = true;
        Room.mainPrizeChance = chance;
        Open(table);
        int tops = 0;
        for (int i = 0; i < 3; i++)
        {
            Pick(table, i);
            if (Room.chestsBehavioursArray[i].coinRewardText.Content == ChestRoomController.TopPrizeCoins.ToString()) tops++;
        }
        // With a chance of 1 each draw would win, yet only one of the three chests may hold the
        // top prize.
        Assert.Equal(topPrizes, tops);
    }

    [Fact]
    public void A_product_as_the_top_prize_is_unlocked_selected_and_put_on_the_ball()
    {
        using var table = QuibrelTable.Boot("--dev");
        var prize = StoreController.GetProduct(5)!;
        Open(table, prize);
        Assert.True(Room.mainPrizeImage.GameObject.ActiveSelf);
        Assert.False(Room.mainPrizeCoins.ActiveSelf);
        // On a first launch the guaranteed prize comes with the third key, hence chest 2 in the
        // checks below.
        for (int i = 0; i < 3; i++) Pick(table, i);

        Assert.True(StoreController.IsProductUnlocked(5));
        Assert.Equal(5, StoreController.SelectedCharacterSkinId);
        Assert.True(Room.chestsBehavioursArray[2].itemRewardPanel.ActiveSelf);
        // Exactly one skin may remain: the new one has to replace the old, not join it.
        Assert.Single(GameObject.FindObjectsOfType<BallSkin>());
    }

    [Fact]
    public void The_active_key_pulses_evenly_and_the_used_keys_go_grey_from_right_to_left()
    {
        using var table = QuibrelTable.Boot("--dev");
        Assert.Equal(new Vector3(1.25f, 1.25f, 1.25f), Room.maxKeyScale);
        Open(table);
        // Part-way through the pulse the key must be visibly larger, and by the same amount on all
        // three axes.
        table.Host.Advance(0.9f);
        var s = Room.rightKeyImage.Transform.LocalScale;
        Assert.True(s.X > 1.05f && MathF.Abs(s.X - s.Y) < 1e-4f && MathF.Abs(s.X - s.Z) < 1e-4f, $"scale {s}");
        // Using the key stops its pulse at normal scale; the middle key keeps its normal sprite
        // until its own turn.
        Pick(table, 0);
        Assert.Equal(Room.keyUncollectedSprite, Room.rightKeyImage.Sprite);
        Assert.Equal(Vector3.One, Room.rightKeyImage.Transform.LocalScale);
        Assert.Equal(Room.keySprite, Room.middleKeyImage.Sprite);
    }

    [Fact]
    public void Without_the_developer_option_the_scene_shows_no_developer_panel()
    {
        using var table = QuibrelTable.Boot();
        Assert.Null(table.Host.TryFind("Canvas/Hud/DevPanel"));
    }
}
