/*
 * Feeds unplayable levels to the running game and checks that the refusal is shown, logged once
 * and leaves nothing on the board. The JSON must replace the group's first level before Rebuild,
 * and the step after it comes before the checks.
 */
using Engine;
using Game.Tests.Kit;
using GameKit;

namespace Game.Tests.Frenzal;

/// <summary>Levels the board cannot play are refused by the loader with a clear log line, and nothing of the last level stays.</summary>
public class FrenzalRefusalTests
{
    /// <summary>
    /// Each row pairs a piece of the expected log line with a level. The first has a single cell
    /// that is no box, the second has no rows at all, and the third is a grid of three rows by four
    /// cells whose shot never ends.
    /// </summary>
    public static TheoryData<string, string> Levels => new()
    {
        { "the level holds no box", """{ "items": [ { "ints": [ { "type": 7, "color": 0 } ] } ] }""" },
        { "the level holds no box", """{ "items": [] }""" },
        { "circles for ever", """{ "items": [ { "ints": [ {"type":10,"color":0}, {"type":3,"color":0}, {"type":1,"color":0}, {"type":5,"color":0} ] }, { "ints": [ {"type":0,"color":4}, {"type":1,"color":0}, {"type":0,"color":4}, {"type":1,"color":0} ] }, { "ints": [ {"type":0,"color":4}, {"type":4,"color":0}, {"type":1,"color":0}, {"type":6,"color":0} ] } ] }""" },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void An_empty_or_circling_level_is_refused_and_the_board_and_picture_are_cleared(string problem, string json)
    {
        using var bed = new FlowBed(KitGame.Frenzal);
        FlowBed.Group.levelObjs[0] = bed.WriteLevel(json);
        // Emptied just before the rebuild, so that Assert.Single counts only the lines logged from
        // here on.
        Log.Recent.Clear();
        bed.Game.Rebuild();
        bed.Host.Step();

        Assert.True(LevelRefusedPanel.IsShown);
        Assert.Equal(0, bed.Game.Pieces());
        Assert.Empty(global::Frenzal.ShowTarget.showTarget!.boxImages);
        Assert.Single(Log.Recent, l => l.Contains("[Error]") && l.Contains(problem));
    }
}
