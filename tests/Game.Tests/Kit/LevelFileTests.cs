/*
 * Checks that a level file of the wrong class, of absurd size or with faulty content is refused
 * instead of played. The first test reads files through a level group, the theory over Oversized
 * hands levels built in memory straight to the validators, and the last test writes a level to
 * disk and loads the real scene on it. The validator cases need no host, while the other two boot
 * one and dispose it at the end of the test.
 */
using Engine;
using Game.Tests.Shell;
using GameKit;
using GlumvaneLevel = Glumvane.LevelData;
using KivlashLevel = Kivlash.GameLevel;

namespace Game.Tests.Kit;

/// <summary>Level files that must not be played: of another class, too large, or faulty a million times over.</summary>
public class LevelFileTests
{
    /// <summary>
    /// Wraps the file in a throwaway group of one level, so the read and its class check go through
    /// CurLevelObj.
    /// </summary>
    static T Read<T>(string file) where T : class => new SmallGameLevelDatas { EnglishName = "Test", levelObjs = [file] }.CurLevelObj<T>();

    [Fact]
    public void A_level_file_of_another_games_class_is_refused_naming_the_level()
    {
        using var host = ShellBed.Boot();
        // These two reads prove that both files exist and load under their own class, so the
        // exceptions below can only come from swapping the classes.
        Assert.NotNull(Read<GlumvaneLevel>("levels/glumvane/base1/01"));
        Assert.NotNull(Read<KivlashLevel>("levels/kivlash/base1/01"));

        var e = Assert.Throws<InvalidDataException>(() => Read<GlumvaneLevel>("levels/kivlash/base1/01"));
        Assert.Contains("'levels/kivlash/base1/01' is not a LevelData", e.Message);
        e = Assert.Throws<InvalidDataException>(() => Read<KivlashLevel>("levels/glumvane/base1/01"));
        Assert.Contains("'levels/glumvane/base1/01' is not a GameLevel", e.Message);
    }

    const int Million = 1_000_000;

    /// <summary>
    /// The second coordinate wraps at the length of the first row: with rows [4], records 0 to 4
    /// get 0, 1, 2, 3, 0. Math.Max and the length test keep the divisor at 1 or more when rows is
    /// empty or starts with 0.
    /// </summary>
    static GlumvaneLevel Bottles(int[] rows, int records, Int2Layer layer) => new()
    {
        bottleNums = rows,
        bottleDatas = Enumerable.Range(0, records).Select(i => new global::Glumvane.BottleData
        {
            position = new global::Glumvane.Int2(0, i % Math.Max(1, rows.Length > 0 ? rows[0] : 1)),
            waterDatas = [new global::Glumvane.Int2(layer.Color, layer.Height)],
        }).ToArray(),
    };

    readonly record struct Int2Layer(int Color, int Height);

    /// <summary>
    /// Each case is a delegate, so its million-entry level is built only when the test invokes it,
    /// not when the table is listed.
    /// </summary>
    public static TheoryData<string, Func<LevelProblems>, string> Oversized() => new()
    {
        { "a million bottle records", () => global::Glumvane.LevelValidator.Validate(Bottles([4], Million, new(0, 100)), global::Glumvane.WaterPalette.Count),
            "1000000 bottle records for a board of 4 bottles" },
        { "a row of 100000 bottles", () => global::Glumvane.LevelValidator.Validate(Bottles([100000], 1, new(0, 100)), global::Glumvane.WaterPalette.Count),
            "row 0 has 100000 bottles" },
        { "a million rows of bottles", () => global::Glumvane.LevelValidator.Validate(Bottles(Enumerable.Repeat(1, Million).ToArray(), 0, new(0, 100)), global::Glumvane.WaterPalette.Count),
            "1000000 rows" },
        { "grey bottles of colour 999, over-full", () => global::Glumvane.LevelValidator.Validate(Bottles([10, 10, 10, 10], 40, new(999, 150)), global::Glumvane.WaterPalette.Count),
            "colour 999" },
        { "a million rows of cells", () => global::Kivlash.LevelValidator.Validate(new KivlashLevel { items = Enumerable.Repeat(new global::Kivlash.DataArray { ints = [new global::Kivlash.CellData()] }, Million).ToArray() }),
            "1000000 × 1 cells" },
        { "a full board of unknown cells", () => global::Kivlash.LevelValidator.Validate(new KivlashLevel { items = Enumerable.Range(0, 12).Select(_ => new global::Kivlash.DataArray { ints = Enumerable.Range(0, 12).Select(_ => new global::Kivlash.CellData { objectType = 5 }).ToArray() }).ToArray() }),
            "has type 5" },
    };

    [Theory]
    [MemberData(nameof(Oversized))]
    public void Validation_stops_after_a_bounded_number_of_problems(string what, Func<LevelProblems> validate, string expected)
    {
        var problems = validate();
        Assert.False(problems.IsSound, what);
        Assert.InRange(problems.Count, 1, LevelProblems.DefaultLimit);
        // The list is capped, so the expected problem must be reported before the limit cuts the
        // rest off.
        Assert.Contains(problems, p => p.Contains(expected));
    }

    [Theory]
    [InlineData("Glumvane", """{ "bottleNums": [2], "bottleDatas": [ { "position": { "x": 0, "y": 0 }, "waterDatas": [ { "x": 999, "y": 100 } ] } ], "step": 0 }""")]
    [InlineData("Glumvane", """{ "bottleNums": [100000], "bottleDatas": [], "step": 0 }""")]
    [InlineData("Kivlash", """{ "items": [ { "ints": [ { "objectType": 0, "lineBoxNum": 1 }, { "objectType": 0, "lineBoxNum": 1 }, { "objectType": 0, "lineBoxNum": 1 } ] } ], "isTimeLimit": false, "TimeLimit": 0 }""")]
    public void A_level_that_fails_its_check_is_refused_in_one_log_line_and_builds_nothing(string game, string json)
    {
        using var bed = new FlowBed(KitGame.Named(game));
        string name = bed.WriteLevel(json);
        // The bed has already started the game on a good level. The path is swapped and the log
        // cleared before the scene loads again, so the error counted below belongs to this file.
        FlowBed.Group.levelObjs[0] = name;
        Log.Recent.Clear();
        SceneManager.LoadScene(game);
        bed.Host.Step(3);

        Assert.True(LevelRefusedPanel.IsShown);
        Assert.Equal(0, bed.Game.Pieces());
        Assert.False(bed.Flow.IsPlaying);
        Assert.Single(Log.Recent, l => l.StartsWith("[Error]"));
        Assert.Contains(name, Log.Recent.Single(l => l.StartsWith("[Error]")));
    }
}
