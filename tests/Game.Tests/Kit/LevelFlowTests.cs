/*
 * Plays the shared level flow through wins, skips, fails and refusals, and checks what is booked,
 * paid and shown. Table pairs the named entries of Cases with the games, and The_flow boots a
 * fresh FlowBed for each pair and runs the entry on it. LevelFlowHookTests instead builds a second
 * LevelFlow beside the scene's own, to test lead-ins and custom fail skips. The game data, level
 * group and shell panels are reached through statics, so a case must take its before values after
 * the bed has booted and before it acts.
 */
using Engine;
using GameKit;

namespace Game.Tests.Kit;

/// <summary>
/// The shell flow that every game runs, case by case, played in each game on its real scene:
/// booking, skip, fail and replay, the chest room, the group's end, the direct boot, and a level
/// that cannot be played.
/// </summary>
public class LevelFlowTests
{
    static CommonUI Shell => FlowBed.Shell;
    static SmallGameLevelDatas Group => FlowBed.Group;

    /// <summary>
    /// The names are more than labels: Table looks for "fail " and "by replay" in them to decide
    /// which games run a case, so rewording a name can change its coverage.
    /// </summary>
    static readonly Dictionary<string, Action<FlowBed>> Cases = new()
    {
        ["a win reported twice is booked and paid once"] = bed =>
        {
            // Coins, experience and the win count are taken first, so the sums below show one
            // payment for two reports. The coin reward is read from the game, while the experience
            // is 10 for each of them.
            int coins = GameDatas.coin, exp = GameDatas.user.exp;
            long wins = GameDatas.gamesManager.curGame!.winLevelNum;
            bed.Game.ReportWin();
            bed.Game.ReportWin();
            Assert.Equal(1, Group.clearLevel);
            Assert.Equal((coins + bed.Game.WinCoins, exp + 10, wins + 1), (GameDatas.coin, GameDatas.user.exp, GameDatas.gamesManager.curGame.winLevelNum));
            Assert.True(FlowBed.Shown(Shell.gameWin));
            Assert.Equal(LevelVisit.Done, bed.Flow.Visit);
        },

        ["the strip's skip books the win after its advert, and a second skip does nothing"] = bed =>
        {
            bed.Game.ShowSideButtons?.Invoke();
            Shell.gameButtons.EnableLeftButton();
            var skip = Shell.gameButtons.nextBtn;
            // The button slides in, and a click only lands once its graphic takes raycasts, so the
            // case waits for that and not for a fixed time.
            bed.Host.RunUntil(() => skip.TargetGraphic is { RaycastTarget: true }, 3f, "the skip button to slide in");
            bed.Host.Click(skip.GameObject);
            bed.WatchAdvert();
            // A game may clear its board before the skip books (Mossfen: 0.8 s).
            bed.Host.RunUntil(() => Group.clearLevel == 1, 3f, "the skip's booking");
            Assert.True(FlowBed.Shown(Shell.gameWin));
            int coins = GameDatas.coin;
            // Calls the action directly, without a click or an advert, to stand for a second skip
            // while the win panel is up. The coins were read after the first booking, so any
            // further payment would show.
            Shell.gameButtons.nextAction!();
            Assert.Equal((1, coins), (Group.clearLevel, GameDatas.coin));
        },

        ["a fail then replay plays the level again, and only the new visit books"] = bed =>
        {
            bed.Game.ReportFail!();
            Assert.True(FlowBed.Shown(Shell.gameFail));
            bed.Game.ReportWin();   // a late win report of the lost visit
            Assert.Equal(0, Group.clearLevel);
            Assert.False(FlowBed.Shown(Shell.gameWin));

            // Replay must open a new visit of the same level: the index stays 0, nothing is booked
            // and the board has pieces again.
            bed.Host.Click(Shell.gameFail.replayBtn.GameObject);
            bed.Host.Step();
            Assert.False(FlowBed.Shown(Shell.gameFail));
            Assert.True(bed.Flow.IsPlaying);
            Assert.Equal((0, 0), (Group.curLevel, Group.clearLevel));
            Assert.True(bed.Game.Pieces() > 0);

            // The same report that was ignored after the loss counts now, which shows that the
            // loss ended with its visit.
            bed.Game.ReportWin();
            Assert.Equal(1, Group.clearLevel);
        },

        ["the fail panel's skip does what the game's rules say"] = bed =>
        {
            bed.Game.ReportFail!();
            bed.Host.Click(Shell.gameFail.nextBtn.GameObject);
            bed.WatchAdvert();
            Assert.False(FlowBed.Shown(Shell.gameFail));
            // FailSkip.Win books the level and shows the win panel while the index stays at 0. The
            // other rule moves on to index 1 with nothing booked and play already running.
            if (bed.Game.SkipOnFail == FailSkip.Win)
            {
                // A game may play its win sequence before the booking (Tarnvik's coin rain).
                bed.Host.RunUntil(() => Group.clearLevel == 1, 4f, "the skip's booking");
                Assert.Equal((0, 1), (Group.curLevel, Group.clearLevel));
                Assert.True(FlowBed.Shown(Shell.gameWin));
            }
            else
            {
                Assert.Equal((1, 0), (Group.curLevel, Group.clearLevel));
                Assert.False(FlowBed.Shown(Shell.gameWin));
                Assert.True(bed.Flow.IsPlaying);
            }
        },

        ["the fifth level cleared the first time opens the chest room instead of the win panel"] = bed =>
        {
            // Four cleared levels and index 4 make this the fifth level on its first clear. Both
            // numbers matter, since a level cleared before would not be a first clear.
            Group.clearLevel = 4;
            bed.Play(4);
            bed.Game.ReportWin();
            Assert.True(FlowBed.Shown(Shell.chestSystem));
            Assert.False(FlowBed.Shown(Shell.gameWin));
            Assert.Equal(5, Group.clearLevel);
        },

        ["next after a win builds the next level in place"] = bed =>
        {
            bed.Game.ReportWin();
            bed.PressWinNext();
            Assert.Equal(bed.Game.Name, SceneManager.ActiveScene.Name);
            Assert.Equal(1, Group.curLevel);
            Assert.True(bed.Flow.IsPlaying);
            Assert.False(FlowBed.Shown(Shell.gameWin));
        },

        ["the group's last level returns to the menu with only the level type's low bit"] = bed =>
        {
            // Starts from the item variant so that the change to ExtendLevels can be seen.
            // Starting from ExtendLevels itself, the last check would pass even if the flow left
            // the type alone.
            GameDatas.gamesManager.curLevelType = LevelMenuType.ExtendItemLevels;
            bed.Play(Group.levelObjs.Length - 1);
            bed.Game.ReportWin();
            bed.PressWinNext();
            bed.Host.Step(2);
            Assert.Equal(LevelFlow.MenuScene, SceneManager.ActiveScene.Name);
            Assert.Equal(LevelMenuType.ExtendLevels, GameDatas.gamesManager.curLevelType);
        },

        ["a direct boot plays the game's own first level, even with another game's level current"] = bed =>
        {
            Assert.Equal(bed.Game.FirstCaption, bed.Game.Caption());
            var other = KitGame.All.First(g => g != bed.Game);
            // The scene is loaded without choosing a game first, so the first game's group is
            // still current. The flow has to replace both the game and the group by the scene's
            // own.
            SceneManager.LoadScene(other.Name);
            bed.Host.Step(3);
            Assert.Equal(other.Name, GameDatas.gamesManager.curGame!.gameName);
            Assert.Same(GameDatas.gamesManager.curGame.baseLevelItems[0], Group);
            Assert.Equal(other.FirstCaption, other.Caption());
            Assert.True(other.Flow().IsPlaying);
        },

        ["a game started with no level group shows the refusal, not another game's level"] = bed =>
        {
            var other = KitGame.All.First(g => g != bed.Game);
            // Only the other game loses its groups. The first game's group is still current when
            // the scene loads, so falling back on it would show up as pieces on the board or a
            // group that is not null.
            GameDatas.gamesManager.Find(other.Name)!.baseLevelItems = [];
            SceneManager.LoadScene(other.Name);
            bed.Host.Step(3);
            Assert.True(LevelRefusedPanel.IsShown);
            Assert.Null(GameDatas.gamesManager.curGameLevels);
            Assert.Equal(0, other.Pieces());
            Assert.False(other.Flow().IsPlaying);
        },

        ["a next level that cannot be read is refused with a way back to the menu, and nothing is skipped"] = bed =>
        {
            // Breaks only the second level, so the first can still be won and the failure comes
            // when the flow moves on.
            Group.levelObjs[1] = "levels/nowhere/02";
            bed.Game.ReportWin();
            bed.PressWinNext();
            Assert.False(FlowBed.Shown(Shell.gameWin));
            Assert.True(LevelRefusedPanel.IsShown);
            // The index has already moved to 1 here, so the caption in the message is that of the
            // refused level, not of the one just won.
            Assert.Contains(Group.LevelEnglishString(), LevelRefusedPanel.instance!.message.Content);
            Assert.Equal(0, bed.Game.Pieces());
            Assert.Equal(LevelVisit.None, bed.Flow.Visit);

            // Nothing more is booked or skipped from here.
            bed.Game.ReportWin();
            bed.Flow.Next();
            // The index stays on the refused level and the one booking is that of the first win:
            // neither the late report nor Next changed them.
            Assert.Equal((1, 1), (Group.curLevel, Group.clearLevel));

            bed.Host.Click(LevelRefusedPanel.instance.backBtn.GameObject);
            bed.Host.Step(3);
            Assert.Equal(LevelFlow.MenuScene, SceneManager.ActiveScene.Name);
            Assert.True(GameDatas.menuUI!.levelMenu.GameObject.ActiveInHierarchy);
        },

        ["another game's level reached by replay is refused, naming the level"] = bed =>
        {
            // The first level is already on the board, so the swapped path is noticed only when
            // replay reads the file again. Table therefore leaves this case out for games whose
            // replay does not read the level.
            Group.levelObjs[0] = bed.Game.OtherGamesLevel;
            Log.Recent.Clear();
            Shell.gameButtons.replayAction!();
            bed.Host.Step();
            Assert.True(LevelRefusedPanel.IsShown);
            Assert.Equal(0, bed.Game.Pieces());
            Assert.Single(Log.Recent, l => l.Contains("[Error]") && l.Contains(bed.Game.OtherGamesLevel));
        },
    };

    public static TheoryData<string, string> Table()
    {
        // Crosses games with cases and drops the pairs a game cannot play: "fail " needs a
        // ReportFail hook, and "by replay" needs a replay that reads the level. The space after
        // "fail" is part of the match. Only names go into the table, and The_flow looks up the
        // game and the case again from them.
        var data = new TheoryData<string, string>();
        foreach (var game in KitGame.All)
            foreach (var name in Cases.Keys)
                if ((game.ReportFail != null || !name.Contains("fail ")) && (game.ReplayReadsLevel || !name.Contains("by replay")))
                    data.Add(game.Name, name);
        return data;
    }

    [Theory]
    [MemberData(nameof(Table))]
    public void The_flow(string game, string @case)
    {
        using var bed = new FlowBed(KitGame.Named(game));
        // The cases take a running first level for granted, so a failed boot is reported here and
        // not as a puzzling failure inside a case.
        Assert.True(bed.Flow.IsPlaying, "the first level should be playing");
        Cases[@case](bed);
    }
}

/// <summary>The hooks the coming games need, on a flow of their own over the liquid-sort scene's levels.</summary>
public class LevelFlowHookTests
{
    /// <summary>
    /// Returns the bed undisposed, so each caller must put it in a using of its own. The list holds
    /// the caption of each level that the flow asks its builder for.
    /// </summary>
    static (FlowBed bed, LevelFlow flow, List<string> built) Start()
    {
        var bed = new FlowBed(KitGame.Glumvane);
        var built = new List<string>();
        // Declared before it is assigned because the builder lambda captures the variable and uses
        // it only when it is called later.
        LevelFlow flow = null!;
        flow = new LevelFlow(KitGame.Glumvane.Name, () =>
        {
            built.Add(LevelFlow.Group.LevelEnglishString());
            flow.ReadLevel<global::Glumvane.LevelData>();
        });
        // The first level is read directly and not through the builder, so the list stays empty
        // until the flow itself goes on to a level.
        Assert.NotNull(flow.ReadLevel<global::Glumvane.LevelData>());
        return (bed, flow, built);
    }

    [Fact]
    public void A_win_with_a_lead_in_is_booked_when_the_game_is_ready_and_only_once()
    {
        var (bed, flow, built) = Start();
        using var _ = bed;
        // Finish closes the visit without booking: no level is counted and no panel shown until
        // BookWin, and a Win in between is turned down.
        Assert.True(flow.Finish());
        Assert.False(flow.Win());   // the skip or a second report during the lead-in
        Assert.Equal(0, FlowBed.Group.clearLevel);
        Assert.False(FlowBed.Shown(FlowBed.Shell.gameWin));

        int coins = GameDatas.coin;
        Assert.True(flow.BookWin(10));
        Assert.False(flow.BookWin(10));
        // Of the two BookWin calls only the first pays, so the coins rise by 10 and not by 20.
        Assert.Equal((1, coins + 10), (FlowBed.Group.clearLevel, GameDatas.coin));
        bed.PressWinNext();
        Assert.Equal(["Morning Dew 2"], built);
    }

    [Fact]
    public void A_fail_skip_of_the_games_own_reopens_the_visit_and_books_through_its_win()
    {
        var (bed, flow, _) = Start();
        using var __ = bed;
        bool skipped = false;
        // The skip action runs with the visit open again, which is why the Win inside it is
        // accepted while the one made before the skip is not.
        Assert.True(flow.Fail(() =>
        {
            skipped = true;
            Assert.True(flow.IsPlaying);
            flow.Win();
        }, replay: null, hide: SideButtons.None));
        Assert.False(flow.Win());   // lost: a late win report books nothing
        bed.Host.Click(FlowBed.Shell.gameFail.nextBtn.GameObject);
        bed.WatchAdvert();
        // The check inside the lambda counts only if the lambda ran, and this flag proves that it
        // did.
        Assert.True(skipped);
        Assert.Equal(1, FlowBed.Group.clearLevel);
        Assert.True(FlowBed.Shown(FlowBed.Shell.gameWin));
    }

    [Fact]
    public void A_quiet_fail_skip_books_pays_and_goes_on_without_a_panel()
    {
        var (bed, flow, built) = Start();
        using var _ = bed;
        int coins = GameDatas.coin, exp = GameDatas.user.exp;
        // This rule pays like a win, 10 coins and 10 experience, but goes straight to the builder,
        // so level 2 is built with no press on a next button.
        flow.Fail(FailSkip.WinWithoutPanel, replay: null);
        bed.Host.Click(FlowBed.Shell.gameFail.nextBtn.GameObject);
        bed.WatchAdvert();
        Assert.Equal((1, coins + 10, exp + 10), (FlowBed.Group.clearLevel, GameDatas.coin, GameDatas.user.exp));
        Assert.False(FlowBed.Shown(FlowBed.Shell.gameWin));
        Assert.Equal(["Morning Dew 2"], built);
        Assert.True(flow.IsPlaying);
    }
}
