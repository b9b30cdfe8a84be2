/*
 * Plays the level menu by clicks on a headless host: from the card to the group list, on to the
 * unlock dialog or the level grid, into a level and back. The tests start from MenuBed.AtGameMenu
 * and call OpenGroups before OpenGrid, since a grid belongs to a group in the open list. Progress,
 * prices and balances are set beforehand through the static GameDatas. Lists and windows need time
 * to open, so the steps wait with Settle or RunUntil, often for the unclick cover to go, before
 * the next click or assertion.
 */
using Engine;

namespace Game.Tests.Menu;

/// <summary>The group list, the unlock dialog and the level grid, played through the real scene.</summary>
public class LevelMenuTests
{
    [Fact]
    public void The_card_opens_the_featured_games_group_list_and_a_locked_group_opens_the_unlock_dialog_instead()
    {
        using var bed = MenuBed.AtGameMenu();
        bed.OpenGroups();
        var db = GameDatas.gamesManager;
        Assert.Same(db.smallGames[GameDatabase.FeaturedIndex], db.curGame);
        Assert.Equal(LevelMenuType.BaseLevels, db.curLevelType);
        var rows = bed.Menu.levelMenu.levelTypeItems;
        Assert.Equal(db.curGame!.baseLevelItems.Length, rows.Count);
        Assert.Equal("Morning Dew", rows[0].typeName.Content);
        Assert.Equal("0/20", rows[0].clearProgress.Content);

        var locked = rows[1].datas;
        Assert.True(locked.isLock);
        // The click on a locked row must lead to the dialog only; curLevelType staying at
        // BaseLevels shows that the group's grid was not entered.
        bed.Host.Click(rows[1].GameObject);
        bed.Settle(0.5f);
        Assert.True(bed.Menu.unlockGameLevel.GameObject.ActiveSelf);
        Assert.Same(locked, bed.Menu.unlockGameLevel.datas);
        Assert.Equal(LevelMenuType.BaseLevels, db.curLevelType); // not entered
        Assert.Equal(locked.unlockCoin.ToString(), bed.Menu.unlockGameLevel.unlockCoin.Content);
    }

    [Theory]
    [InlineData(false, 0)]   // exactly the price: paid, 0 left
    [InlineData(false, -1)]  // one coin short: refused
    [InlineData(true, 0)]    // exactly the ticket price
    [InlineData(true, -1)]   // one ticket short
    public void Unlocking_a_group_takes_exactly_its_price_or_refuses_with_the_toast(bool byTicket, int extra)
    {
        using var bed = MenuBed.AtGameMenu();
        bed.OpenGroups();
        var row = bed.Menu.levelMenu.levelTypeItems[1];
        var group = row.datas;
        // The balance is set relative to the group's own price, so the cases stay on the boundary
        // when prices change. With a price of 300, extra -1 gives 299 and must be refused.
        if (byTicket) GameDatas.UnlockLevelNum = group.unlockTicket + extra;
        else GameDatas.Coin = group.unlockCoin + extra;
        bed.Host.Click(row.GameObject);
        bed.Settle(0.5f);

        bed.Click(byTicket ? "UnlockGameLevel/Window/TicketUnlock" : "UnlockGameLevel/Window/CoinUnlock");
        bed.Settle(0.5f);

        bool paid = extra >= 0;
        int price = byTicket ? group.unlockTicket : group.unlockCoin;
        // A purchase at exactly the price leaves 0. A refusal must leave the balance untouched,
        // which is price - 1 because the refused cases start one short.
        Assert.Equal(paid ? 0 : price - 1, byTicket ? GameDatas.unlockLevelNum : GameDatas.coin);
        Assert.Equal(!paid, group.isLock);
        Assert.Equal(!paid, bed.Menu.unlockGameLevel.GameObject.ActiveSelf);
        Assert.Contains(paid ? "Unlocked successfully" : "Insufficient balance", bed.Toasts());
        // The same row object changes its face in place after the purchase, without the list being
        // reopened.
        Assert.Same(bed.Menu.levelTypeSprites[paid ? 3 : 5], row.face.Sprite);
        // The unlock is saved in the game's record.
        Assert.Contains(paid ? "Clear,0,Lock,0" : "Clear,0,Lock,1", Prefs.GetString("Glumvane", "").Split('&')[1].Split('#')[1]);
    }

    [Fact]
    public void A_group_without_a_ticket_price_cannot_be_bought_with_tickets()
    {
        using var bed = MenuBed.AtGameMenu();
        bed.OpenGroups();
        var row = bed.Menu.levelMenu.levelTypeItems[1];
        // Set before the row is clicked, because the dialog takes the group's prices when it
        // opens. Zero here means "not for sale by ticket", not "free".
        row.datas.unlockTicket = 0;
        bed.Host.Click(row.GameObject);
        bed.Settle(0.5f);
        var dialog = bed.Menu.unlockGameLevel;
        Assert.False(dialog.ticketUnlockBtn.Interactable);
        Assert.Equal("Unavailable", dialog.unlockTicket.Content);
    }

    /// <summary>What each cell shows: C cleared, N next, L locked; a '$' after it marks a chest, an 'M' the medal.</summary>
    static string Grid(GameLevelMenu menu)
    {
        var sb = new System.Text.StringBuilder();
        var faces = GameDatas.menuUI!.levelItemSprites;
        foreach (var cell in menu.levelItems)
        {
            var face = cell.image.Sprite;
            // An unexpected face becomes '?', so a failure shows the position of the odd cell in
            // the compared string.
            sb.Append(face == faces[0] ? 'C' : face == faces[2] ? 'N' : face == faces[1] ? 'L' : '?');
            foreach (var mark in menu.chests)
                if (mark.Transform.Parent == cell.Transform) sb.Append('$');
            // Marks are recognised by their parent: a chest or medal counts for a cell only while
            // it is attached to that cell's transform. The order of the appends fixes "$M" for a
            // last cell that has both.
            if (menu.medal.Transform.Parent == cell.Transform) sb.Append('M');
        }
        return sb.ToString();
    }

    /// <summary>
    /// A chest sits on every fifth level and goes once that level is cleared. With 7 cleared, cells
    /// 0 to 6 are C, cell 7 is N, and the chest of cell 4 is gone while those of cells 9, 14 and 19
    /// remain. With 20 cleared there is no next cell and only the medal is left.
    /// </summary>
    [Theory]
    [InlineData(0, "NLLLL$LLLLL$LLLLL$LLLLL$")]
    [InlineData(7, "CCCCCCCNLL$LLLLL$LLLLL$")]
    [InlineData(19, "CCCCCCCCCCCCCCCCCCCN$M")]
    [InlineData(20, "CCCCCCCCCCCCCCCCCCCCM")]
    public void The_grid_shows_cleared_next_and_locked_cells_the_chest_marks_and_the_medal(int cleared, string expected)
    {
        using var bed = MenuBed.AtGameMenu();
        var group = GameDatas.gamesManager.smallGames[GameDatabase.FeaturedIndex].baseLevelItems[0];
        group.clearLevel = cleared;
        bed.OpenGroups();
        bed.OpenGrid(0);
        var menu = bed.Menu.levelMenu;
        Assert.Equal(expected, Grid(menu));
        // With nothing left to play the marker rests in the pool; otherwise it is attached
        // somewhere in the grid.
        Assert.Equal(cleared < 20, menu.newLevel.Transform.Parent != menu.pool);
        // A cleared or next cell shows its number; a locked one its lock, and it takes no press.
        var next = menu.levelItems[Math.Min(cleared, 19)];
        // With 20 cleared, the index is held at 19, whose number is 20 and not 21, so the right
        // side is false as expected.
        Assert.Equal(cleared < 20, next.levelNum.GameObject.ActiveSelf && next.levelNum.Content == (cleared + 1).ToString());
        // A cell after the next one exists only up to 18 cleared levels; at 19 the next cell is
        // already the last.
        if (cleared < 19)
        {
            var locked = menu.levelItems[cleared + 1];
            Assert.True(locked.lockImage.ActiveSelf);
            Assert.False(locked.image.RaycastTarget);
        }
        Assert.Equal("Morning Dew Level", menu.title.Content);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(19)] // the last cell: the medal, the chest and the marker
    public void On_a_next_cell_that_is_also_a_chest_level_the_marker_and_the_chest_both_read(int cleared)
    {
        using var bed = MenuBed.AtGameMenu();
        GameDatas.gamesManager.smallGames[GameDatabase.FeaturedIndex].baseLevelItems[0].clearLevel = cleared;
        bed.OpenGroups();
        bed.OpenGrid(0);
        var menu = bed.Menu.levelMenu;
        var cell = menu.levelItems[cleared].Transform;
        // Single also fails if two chests were attached to the same cell.
        var chest = Assert.Single(menu.chests, m => m.Transform.Parent == cell);
        Assert.Same(cell, menu.newLevel.Transform.Parent);
        var (marker, mark) = (Bounds(menu.newLevel.RectTransform), Bounds(chest.RectTransform));
        // The shared width is the smaller right edge minus the larger left edge. Edges 0 to 10 and
        // 8 to 20 share 2, and rectangles that are apart give a negative number, which Max turns
        // into 0.
        float overlapX = Math.Max(0f, Math.Min(marker.max.X, mark.max.X) - Math.Max(marker.min.X, mark.min.X));
        float overlapY = Math.Max(0f, Math.Min(marker.max.Y, mark.max.Y) - Math.Max(marker.min.Y, mark.min.Y));
        var size = marker.max - marker.min;
        // Up to a tenth of the marker's area may be covered; touching corners are accepted.
        Assert.True(overlapX * overlapY < 0.1f * size.X * size.Y, $"the chest covers {overlapX * overlapY / (size.X * size.Y):P0} of the marker");
    }

    static (System.Numerics.Vector2 min, System.Numerics.Vector2 max) Bounds(Engine.UI.RectTransform rt)
    {
        // Corners 0 and 2 are diagonal opposites, so they span the rectangle, and taking Min and
        // Max makes it irrelevant which of them is lower or further left.
        var c = rt.GetWorldCorners();
        var min = new System.Numerics.Vector2(Math.Min(c[0].X, c[2].X), Math.Min(c[0].Y, c[2].Y));
        var max = new System.Numerics.Vector2(Math.Max(c[0].X, c[2].X), Math.Max(c[0].Y, c[2].Y));
        return (min, max);
    }

    [Fact]
    public void Browsing_the_grid_draws_nothing_from_the_game_random_source()
    {
        using var bed = MenuBed.AtGameMenu();
        bed.OpenGroups();
        // Seeded after the group list is open, so only the grid's opening and closing lie between
        // the seed and the check.
        Rng.Seed(42);
        bed.OpenGrid(0);
        bed.Click("LevelMenu/Top/Return");
        bed.Host.RunUntil(() => bed.Menu.levelMenu.menuType == 0 && !bed.Menu.levelMenu.unclick.ActiveSelf, 5f, "the group list");
        // A fresh Random with the same seed yields the first number of the sequence. If browsing
        // had drawn even one, Rng would already be further along and give a different one, which
        // would make levels depend on how the player browsed.
        Assert.Equal(new Random(42).Next(0, 1_000_000), Rng.Range(0, 1_000_000));
    }

    [Fact]
    public void A_level_cell_starts_its_level_in_the_scene_named_after_the_game()
    {
        using var bed = MenuBed.AtGameMenu();
        bed.OpenGroups();
        bed.OpenGrid(0);
        bed.Host.Click(bed.Menu.levelMenu.levelItems[0].GameObject);
        bed.Host.Step();
        Assert.Equal("Glumvane", SceneManager.ActiveScene.Name);
        Assert.True(GameDatas.isGamePlaying);
        // Levels are counted from 0, so the first cell starts level 0.
        Assert.Equal(0, GameDatas.gamesManager.curGameLevels!.curLevel);
        Assert.Equal(LevelMenuType.BaseItemLevels, GameDatas.gamesManager.curLevelType);
    }

    [Theory]
    [InlineData(LevelMenuType.BaseItemLevels, true)]
    [InlineData(LevelMenuType.BaseLevels, false)]
    public void Coming_back_from_a_game_reopens_the_grid_or_the_list_that_the_mode_names(LevelMenuType mode, bool grid)
    {
        using var bed = MenuBed.AtGameMenu();
        bed.OpenGroups();
        bed.OpenGrid(0);
        bed.Host.Click(bed.Menu.levelMenu.levelItems[0].GameObject);
        bed.Host.Step(3);
        // The game ends its group (mode & 1) or leaves by its return button (mode kept).
        GameDatas.gamesManager.curLevelType = mode;
        // The mode is set before the load because the menu decides from it what to open as its
        // scene starts.
        SceneManager.LoadScene(MenuScene.Name);
        bed.Host.Step(2);

        // Read after the reload, so that the assertions look at the newly loaded scene's menu.
        var menu = bed.Menu;
        Assert.True(menu.levelMenu.GameObject.ActiveSelf);
        Assert.False(menu.gameMenu.GameObject.ActiveSelf);
        Assert.False(menu.Loading.ActiveSelf);
        Assert.Same(menu.bgSprites[1], menu.bg.Sprite);
        bed.Host.RunUntil(() => !menu.levelMenu.unclick.ActiveSelf, 5f);
        // Only one of the two lists is filled: 20 cells with no group rows, or 3 group rows with
        // no cells.
        Assert.Equal(grid ? 20 : 0, menu.levelMenu.levelItems.Count);
        Assert.Equal(grid ? 0 : 3, menu.levelMenu.levelTypeItems.Count);
        Assert.False(menu.signWindows.ActiveSelf);
    }

    [Fact]
    public void Return_goes_from_the_grid_to_its_list_and_from_the_list_to_the_game_menu()
    {
        using var bed = MenuBed.AtGameMenu();
        bed.OpenGroups();
        bed.OpenGrid(0);
        bed.Click("LevelMenu/Top/Return");
        bed.Host.RunUntil(() => bed.Menu.levelMenu.menuType == 0 && !bed.Menu.levelMenu.unclick.ActiveSelf, 5f);
        Assert.Equal(3, bed.Menu.levelMenu.levelTypeItems.Count);
        // The grid's 20 cells go back to the pool when it closes, and the chest list is emptied,
        // so that reopening a grid does not start with leftover marks.
        Assert.Equal(20, bed.Menu.levelMenu.levelPool.Count);
        Assert.Empty(bed.Menu.levelMenu.chests);

        bed.Click("LevelMenu/Top/Return");
        bed.Host.RunUntil(() => bed.Menu.gameMenu.GameObject.ActiveSelf, 5f);
        Assert.False(bed.Menu.levelMenu.GameObject.ActiveSelf);
        Assert.Same(bed.Menu.bgSprites[0], bed.Menu.bg.Sprite);
    }

    [Fact]
    public void The_switch_shows_the_extended_groups_in_place()
    {
        using var bed = MenuBed.AtGameMenu();
        bed.OpenGroups();
        var menu = bed.Menu.levelMenu;
        Assert.True(menu.levelType.GameObject.ActiveSelf);
        Assert.False(menu.baseBtn.GameObject.ActiveSelf);
        bed.Click("LevelMenu/LevelType/ExtendBtn");
        var game = GameDatas.gamesManager.curGame!;
        // The switch swaps the rows inside the open menu: the type changes, the rows are bound to
        // the extended groups, and the two buttons trade places so that only the way back is
        // offered.
        Assert.Equal(LevelMenuType.ExtendLevels, GameDatas.gamesManager.curLevelType);
        Assert.Equal(game.extendLevelItems.Length, menu.levelTypeItems.Count);
        Assert.Same(game.extendLevelItems[0], menu.levelTypeItems[0].datas);
        Assert.True(menu.baseBtn.GameObject.ActiveSelf);
        Assert.False(menu.extendBtn.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData("card")]
    [InlineData("tasks")]
    public void A_game_without_level_groups_opens_an_empty_list_that_return_leaves(string route)
    {
        using var bed = MenuBed.AtGameMenu();
        var game = GameDatas.gamesManager.smallGames[GameDatabase.FeaturedIndex];
        // Kept for the finally block: the game entry is reached through the static GameDatas, so
        // emptied arrays left behind by a failing assertion could reach later tests.
        var (groups, extended) = (game.baseLevelItems, game.extendLevelItems);
        game.baseLevelItems = Array.Empty<SmallGameLevelDatas>();
        game.extendLevelItems = Array.Empty<SmallGameLevelDatas>();
        try
        {
            OpenAndLeaveEmptyList(bed, route);
        }
        finally
        {
            (game.baseLevelItems, game.extendLevelItems) = (groups, extended);
        }
    }

    static void OpenAndLeaveEmptyList(MenuBed bed, string route)
    {
        if (route == "card") bed.Click("GameMenu/GameContent/GameItem");
        else
        {
            // The old task system is taken off the updates while it can still be reached; once the
            // field is replaced, this code has no reference left to remove it with.
            InterfaceController.RemoveTasksUpdate(GameDatas.taskSystem);
            // A single unfinished daily task makes items[0] certain to be the row whose go button
            // leads to the level menu.
            GameDatas.taskSystem = new TaskDatabase { taskDatas = new[] { new TaskData { resetType = TaskResetType.Day, type = TaskType.WinLevelNum, targetNum = 5, rewardNum = 10 } } };
            GameDatas.taskSystem.Init();
            bed.Click("GameMenu/Buttons/Tasks");
            bed.Settle(0.5f);
            bed.Host.Click(bed.Menu.taskWindows.items[0].goBtn.GameObject);
        }
        var menu = bed.Menu.levelMenu;
        // The return button's scale is part of the wait because it grows in on opening; a click
        // before it reaches full size could come too early.
        bed.Host.RunUntil(() => menu.GameObject.ActiveSelf && !menu.unclick.ActiveSelf
            && menu.returnBtn.Transform.LocalScale == System.Numerics.Vector3.One, 5f, "the empty group list to take input");
        Assert.Empty(menu.levelTypeItems);
        var note = bed.Host.Get<Engine.UI.Text>("Menu/LevelMenu/Empty");
        Assert.Equal("New levels are on their way!", note.Content);
        // The note must fit its rectangle as well as carry the right words.
        Assert.True(note.FitsRect);

        bed.Click("LevelMenu/Top/Return");
        bed.Host.RunUntil(() => bed.Menu.gameMenu.GameObject.ActiveSelf && !menu.GameObject.ActiveSelf, 5f, "the game menu");
    }
}
