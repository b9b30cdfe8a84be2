using Glumvane;

namespace Game.Tests.Glumvane;

public class PourRulesTests
{
    // Bottle 0 is raised and bottle 1 tapped: whether the pour goes ahead, and both bottles after it.
    [Theory]
    [InlineData("0:40", "", TapResult.Poured, "", "0:40")]                           // empty target takes anything
    [InlineData("1:100 0:20", "", TapResult.Poured, "0:20", "1:80")]                 // only the top layer moves, whole
    [InlineData("1:40", "1:60", TapResult.Poured, "", "1:100")]                      // same colour to exactly 100
    [InlineData("1:41", "1:60", TapResult.Rejected, "1:41", "1:60")]                 // same colour to 101
    [InlineData("2:100 0:40", "2:50", TapResult.Rejected, "2:100 0:40", "2:50")]     // the whole top layer must fit
    [InlineData("1:30", "0:50", TapResult.Rejected, "1:30", "0:50")]                 // other colour
    [InlineData("1:30", "1:70 0:20", TapResult.Poured, "", "1:100 0:20")]            // same colour merges into the top
    [InlineData("3:30", "1:70 0:20", TapResult.Rejected, "3:30", "1:70 0:20")]
    [InlineData("4:60 2:30", "0:40", TapResult.Rejected, "4:60 2:30", "0:40")]
    [InlineData("4:60 2:30", "", TapResult.Poured, "2:30", "4:30")]
    public void A_pour_is_accepted_only_into_an_empty_bottle_or_onto_its_colour_when_it_fits(
        string source, string target, TapResult expected, string sourceAfter, string targetAfter)
    {
        var rules = BoardText.Rules(0, source, target);
        Assert.Equal(TapResult.Picked, rules.Tap(0));
        Assert.Equal(expected, rules.Tap(1));
        Assert.Equal(sourceAfter, BoardText.Write(rules, 0));
        Assert.Equal(targetAfter, BoardText.Write(rules, 1));
        Assert.Equal(expected == TapResult.Poured, rules.IsPouring);
        if (expected == TapResult.Rejected) Assert.Equal(PourRules.NoBottle, rules.Source);
    }

    // Taps on bottles 0 (one layer), 1 (empty) and 2 (one layer); PourFinished is written "done".
    [Theory]
    [InlineData("1", "NothingToPick")]                                   // empty bottle with nothing raised
    [InlineData("0 0", "Picked Dropped")]                                // re-tap puts the source down
    [InlineData("0 0 1", "Picked Dropped NothingToPick")]
    [InlineData("0 2 2", "Picked Rejected Picked")]                      // a rejected target is not raised instead
    [InlineData("0 1 2 0 1", "Picked Poured Ignored Ignored Ignored")]   // taps while pouring change nothing
    [InlineData("0 1 done 1 0", "Picked Poured Picked Poured")]          // after the pour rests, taps count again
    public void The_tap_rule_picks_drops_rejects_and_ignores_taps_while_pouring(string taps, string expected)
    {
        var rules = BoardText.Rules(0, "0:50", "", "1:100");
        var results = new List<string>();
        foreach (var tap in taps.Split(' '))
        {
            if (tap == "done") rules.PourFinished();
            else results.Add(rules.Tap(int.Parse(tap)).ToString());
        }
        Assert.Equal(expected, string.Join(' ', results));
    }

    [Theory]
    [InlineData(true, 15, 15, PourEnd.Won)]      // the last allowed pour that completes the board wins
    [InlineData(false, 15, 15, PourEnd.Failed)]
    [InlineData(false, 16, 15, PourEnd.Failed)]
    [InlineData(false, 14, 15, PourEnd.Playing)]
    [InlineData(false, 500, 0, PourEnd.Playing)] // no limit, no fail
    [InlineData(true, 0, 0, PourEnd.Won)]
    public void The_win_is_judged_before_the_fail(bool everyBottleDone, int used, int limit, PourEnd expected) =>
        Assert.Equal(expected, PourRules.Judge(everyBottleDone, used, limit));

    // Two half bottles of colour 0 and a spare: pouring one onto the other completes the board.
    [Theory]
    [InlineData(1, 1, PourEnd.Won)]      // the last allowed pour completes the board: a win, not a fail
    [InlineData(1, 2, PourEnd.Failed)]   // the last allowed pour leaves it unsolved
    [InlineData(0, 2, PourEnd.Playing)]  // without a limit nothing fails
    public void The_last_allowed_pour_is_judged_win_first(int limit, int target, PourEnd expected)
    {
        var rules = BoardText.Rules(limit, "0:50", "0:50", "");
        rules.Tap(0);
        Assert.Equal(TapResult.Poured, rules.Tap(target));
        rules.PourFinished();
        Assert.Equal(expected, rules.CheckEnd());
    }

    [Fact]
    public void Moves_count_only_against_a_limit_and_a_level_without_one_never_fails()
    {
        var unlimited = BoardText.Rules(0, "1:50", "");
        var limited = BoardText.Rules(3, "1:50", "");
        foreach (var rules in new[] { unlimited, limited })
        {
            // Shuttle the layer back and forth without solving anything.
            for (int i = 0; i < 4; i++)
            {
                int from = i % 2, to = 1 - from;
                rules.Tap(from);
                Assert.Equal(TapResult.Poured, rules.Tap(to));
                rules.PourFinished();
            }
        }
        Assert.Equal(0, unlimited.StepsUsed);
        Assert.Equal(PourEnd.Playing, unlimited.CheckEnd());
        Assert.Equal(4, limited.StepsUsed);
        Assert.Equal(PourEnd.Failed, limited.CheckEnd());
    }

    [Theory]
    [InlineData("", true)]
    [InlineData("3:100", true)]
    [InlineData("3:90", false)]
    [InlineData("3:100 2:50", false)]
    public void A_bottle_is_done_when_empty_or_one_full_colour(string bottle, bool done)
    {
        var layers = BoardText.Parse(bottle);
        Assert.Equal(done, PourRules.IsEmptyOrFull(layers.Length, layers.Length == 0 ? 0 : layers[0].height));
    }

    [Fact]
    public void A_level_becomes_a_board_numbered_row_by_row_with_unnamed_bottles_empty()
    {
        var level = new LevelData
        {
            bottleNums = new[] { 2, 3 },
            bottleDatas = new[]
            {
                new BottleData { position = new Int2(1, 2), waterDatas = new[] { new Int2(5, 100), new Int2(4, 30) } },
                new BottleData { position = new Int2(0, 1), waterDatas = new[] { new Int2(4, 70) } },
            },
            step = 9,
        };
        var rules = PourRules.FromLevel(level);
        Assert.Equal(5, rules.BottleCount);
        Assert.Equal(9, rules.StepLimit);
        Assert.Equal(new[] { "", "4:70", "", "", "5:100 4:30" }, Enumerable.Range(0, 5).Select(b => BoardText.Write(rules, b)));
    }
}
