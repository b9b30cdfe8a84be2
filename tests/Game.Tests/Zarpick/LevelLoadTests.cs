/*
 * Builds small level scenes as JSON, reads them with LevelSceneJson and looks at the problems
 * LevelValidator reports, without booting a host. The refused scenes each change one part of a
 * sound level: its balls, its pin or its referee. The other tests need no JSON: one validates a
 * url alone, one checks the camera height as arithmetic.
 */
using Engine.Levels;
using Zarpick;

namespace Game.Tests.Zarpick;

/// <summary>What the loader refuses (the kit's flow table shows the refusal panel), and how a level's camera fits the screen.</summary>
public class LevelLoadTests
{
    const string Referee = """{ "type": "Zarpick.ControleGame" }""";
    const string Detector = """{ "name": "Detector", "components": [ { "type": "Zarpick.DetectBalls" } ] }""";

    /// <summary>
    /// With two dollar signs only doubled braces are holes, so the single JSON braces stand as
    /// written. A comma always precedes the balls, so pass at least one object.
    /// </summary>
    static string Level(string balls, string pin = "right", string referee = Referee) => $$"""
        { "format": 1, "root": { "name": "Level", "components": [ {{referee}} ], "children": [
            {{Detector}},
            { "name": "Pin", "components": [ { "type": "Zarpick.Pin", "fields": { "Name": "{{pin}}" } } ] },
            {{balls}} ] } }
        """;

    const string Coloured = """{ "name": "Ball0", "tag": "colorball" }""";
    const string Grey = """{ "name": "Ball1", "tag": "emptyball" }""";

    public static TheoryData<string, string, string?> Levels() => new()
    {
        { "a coloured and a grey ball", Level(Coloured + "," + Grey), null },
        { "only grey balls", Level(Grey), "no coloured ball" },
        { "no balls", Level("""{ "name": "Empty" }"""), "no coloured ball" },
        { "a pin no swipe pulls", Level(Coloured, pin: "sideways"), "pulls 'sideways'" },
        { "no referee", Level(Coloured, referee: """{ "type": "Zarpick.Balls" }"""), "0 level referees" },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_level_the_game_cannot_play_is_refused(string @case, string json, string? problem)
    {
        // A null problem means the level must be sound; otherwise a fragment of the summary is
        // enough.
        var problems = LevelValidator.Validate(LevelSceneJson.Read(json, @case));
        if (problem == null) Assert.True(problems.IsSound, problems.Summary());
        else Assert.Contains(problem, problems.Summary());
    }

    [Fact]
    public void A_level_whose_template_is_missing_is_refused_by_name() =>
        Assert.Contains("levels/zarpick/scenes/nowhere", LevelValidator.Validate(new LevelPrefab { url = "levels/zarpick/scenes/nowhere" }).Summary());

    /// <summary>
    /// 2400 / 1080 is 2.222 against 1.778 for 16:9, hence 1.25; 1440 by 1920 is wider and stays at
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(1080f, 1920f, 1f)]
    [InlineData(1080f, 2400f, 1.25f)]
    [InlineData(1440f, 1920f, 1f)]
    public void A_screen_narrower_than_nine_by_sixteen_widens_the_level_camera(float width, float height, float scale) =>
        Assert.Equal(scale, TotalControl.TargetHeight(width, height) / TotalControl.DesignHeight, 4);
}
