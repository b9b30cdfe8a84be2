/*
 * Writes a faulty level file into the first slot of the group, rebuilds the game and expects the
 * refusal panel, no pieces and one matching error in the log.
 */
using Engine;
using Game.Tests.Kit;
using GameKit;
using Wembril;

namespace Game.Tests.Wembril;

/// <summary>Level files the camera's line scan would misread are refused by the loader, with a clear log line.</summary>
public class WembrilRefusalTests
{
    public static TheoryData<string, string> Boards => new()
    {
        { "no line holds a jelly or a special wall", Json(GameLevel.Walled()) },
        { "line x = 5 has an empty cell before its first jelly or special wall", Json(global::Game.Tests.Wembril.Boards.Level(5, 5, ".o", "oo")) },
    };

    [Theory]
    [MemberData(nameof(Boards))]
    public void A_board_without_lines_or_with_an_empty_cell_first_in_a_line_is_refused_and_nothing_shows(string problem, string json)
    {
        using var bed = new FlowBed(KitGame.Wembril);
        FlowBed.Group.levelObjs[0] = bed.WriteLevel(json);
        // Cleared just before the rebuild, so the single match can't be an error logged earlier.
        Log.Recent.Clear();
        bed.Game.Rebuild();
        bed.Host.Step();

        Assert.True(LevelRefusedPanel.IsShown);
        Assert.Equal(0, bed.Game.Pieces());
        Assert.Single(Log.Recent, l => l.Contains("[Error]") && l.Contains(problem));
    }

    /// <summary>
    /// System.Text.Json skips public fields by default; IncludeFields keeps the level's field data
    /// in the written file.
    /// </summary>
    static string Json(GameLevel level) => System.Text.Json.JsonSerializer.Serialize(level, new System.Text.Json.JsonSerializerOptions { IncludeFields = true });
}
