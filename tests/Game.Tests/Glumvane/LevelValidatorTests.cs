/*
 * Spoils a sound level in one way per case and checks that the validator's problems include the
 * expected words. Each case builds its own level, so a fault may change the arrays in place
 * without touching another case.
 */
using Glumvane;

namespace Game.Tests.Glumvane;

public class LevelValidatorTests
{
    static LevelData Sound() => BoardText.Level(0, "1:100 0:50", "0:100 1:50", "");

    /// <summary>
    /// Heights are upper edges, so amounts are differences. In the first fault, lowering colour 0
    /// to 40 leaves 60 of colour 1 above it; with 50 of each in the other bottle the totals are 90
    /// and 110.
    /// </summary>
    public static TheoryData<string, Action<LevelData>> Faults => new()
    {
        { "not a multiple of 100", l => l.bottleDatas[0].waterDatas[1] = new Int2(0, 40) },
        { "over 100", l => l.bottleDatas[0].waterDatas[0] = new Int2(1, 110) },
        { "names no bottle", l => l.bottleDatas[1].position = new Int2(0, 3) },
        { "names no bottle", l => l.bottleDatas[1].position = new Int2(1, 0) },
        { "an earlier record fills", l => l.bottleDatas[1].position = new Int2(0, 0) },
        { "outside 0..", l => l.bottleDatas[0].waterDatas[0] = new Int2(WaterPalette.Count, 100) },
        { "does not lie above", l => l.bottleDatas[0].waterDatas = new[] { new Int2(1, 50), new Int2(0, 50) } },
        { "must be one layer", l => l.bottleDatas[0].waterDatas = new[] { new Int2(0, 100), new Int2(0, 50) } },
        { "negative", l => l.step = -1 },
        { "lists no row", l => { l.bottleNums = Array.Empty<int>(); l.bottleDatas = Array.Empty<BottleData>(); } },
        { "bottle records for a board of 1 bottles", l => l.bottleNums = new[] { 1 } },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_faulty_level_is_reported_with_what_is_wrong(string expected, Action<LevelData> spoil)
    {
        // The unspoiled level must pass first, so that a problem found below can come only from
        // the fault.
        Assert.Empty(LevelValidator.Validate(Sound(), WaterPalette.Count));
        var level = Sound();
        spoil(level);
        var problems = LevelValidator.Validate(level, WaterPalette.Count);
        Assert.Contains(problems, p => p.Contains(expected));
    }
}
