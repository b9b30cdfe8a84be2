using Kivlash;

namespace Game.Tests.Kivlash;

/// <summary>
/// The line editor, one case per rule. A script is a list of pointer events: "p r,c" press,
/// "h r,c" held over a cell, "u" lifted, "t" the hint, and "s a b c …" a whole stroke (press on a,
/// held over every cell in turn, lifted). Each case ends on the board a player would read, the
/// moves spent and whether the level was won; the pieces shown must always match the lines.
/// </summary>
public class LineEditorTests
{
    public static TheoryData<string, string, string, int, bool> Cases() => new()
    {
        // board, script, expected cover, moves spent, won
        { "three", "p 0,0 u", "1.../..../....", 1, false },
        { "three", "s 0,0 0,1 0,2 | p 0,0 u", "1.../..../....", 2, false },
        { "three", "s 0,0 0,1 0,2 0,3 | p 0,3 h 0,3 h 0,2 u", "..11/..../....", 2, false },
        { "three", "p 1,2 h 1,2 h 1,3 h 2,3 u", "..../..../....", 0, false },
        { "three", "s 0,0 0,1 | p 0,1 h 0,1 h 0,2 u", "111./..../....", 2, false },
        { "three", "p 0,0 h 0,0 h 0,1 h 1,2 h 1,3 u", "11../..../....", 1, false },
        { "three", "p 0,0 h 0,0 h 0,1 h 0,3 h 0,2 u", "11../..../....", 1, false },
        { "three", "s 1,1 1,2 1,3 2,3 | s 0,0 0,1 0,2 1,2", "111./.31./....", 2, false },
        { "three", "s 1,1 1,2 1,3 2,3 | p 0,0 h 0,2 h 1,2 h 1,3 u", "1.../.333/...3", 2, false },
        { "three", "p 0,0 h 0,2 h 0,3 u", "1.../..../....", 1, false },
        // A quick stroke: the pointer is already in the next cell on the first held frame.
        { "three", "p 0,0 h 0,1 h 0,2 u", "111./..../....", 1, false },
        { "three", "s 0,0 0,1 | p 0,1 h 0,2 u", "111./..../....", 2, false },
        { "three", "s 0,0 0,1 0,2 0,1", "11../..../....", 1, false },
        { "three", "s 0,0 0,1 0,2 0,1 0,0", "1.../..../....", 1, false },
        { "three", "s 1,0 2,0 2,1 | p 2,1 h 2,1 h 1,1 h 1,2 u", "..../2.../22..", 2, false },
        { "three", "s 1,0 1,1 1,2", "..../2.../....", 1, false },
        { "three", "s 0,0 0,1 0,2 0,3 | s 1,0 2,0 2,1 2,2 | s 1,1 1,2 1,3 2,3", "1111/2333/2223", 2, true },
        { "three", "s 1,1 0,1 0,2 1,2 1,3 2,3 | t", "1111/..../....", 1, false },
        { "three", "s 1,1 0,1 0,2 1,2 1,3 2,3 | t t t", "1111/2333/2223", 1, true },
        { "three", "s 0,0 0,1 0,2 0,3 | s 2,2 2,1 2,0 1,0 | t", "1111/2333/2223", 2, true },
        { "shortcut", "s 0,0 0,1 0,2 | s 1,0 1,1 1,2 2,2", "111/222/..2", 2, false },
        { "shortcut", "s 0,0 0,1 0,2 | s 1,0 1,1 1,2 2,2 | t", "111/222/222", 2, true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Plays_a_script(string board, string script, string cover, int moves, bool won)
    {
        var (rules, pieces) = Load(board);
        var (spent, wonAt) = Play(rules, pieces, script);

        Assert.Equal(cover, KivlashBoards.Cover(rules));
        Assert.Equal(moves, spent);
        Assert.Equal(won, wonAt);
        Assert.Equal(won, rules.LevelPass());
    }

    [Fact]
    public void Entering_another_numbers_endpoint_ends_the_stroke_and_later_steps_draw_nothing()
    {
        var (rules, pieces) = Load("three");
        Play(rules, pieces, "p 1,0 h 1,0 h 1,1");
        Assert.False(rules.IsPress);
        Play(rules, pieces, "h 1,2 h 1,3 u");
        Assert.Equal("..../2.../....", KivlashBoards.Cover(rules));
    }

    [Fact]
    public void A_new_level_starts_with_no_line_no_stroke_and_no_move_pending()
    {
        var (rules, pieces) = Load("three");
        Play(rules, pieces, "p 0,0 h 0,0 h 0,1");
        Assert.True(rules.Secondjugle);
        rules.Load(KivlashBoards.ThreeLines());
        Assert.False(rules.Secondjugle);
        Assert.False(rules.IsPress);
        Assert.False(rules.Release(true));
        Assert.Equal("..../..../....", KivlashBoards.Cover(rules));
    }

    static (LinkRules, PieceBoard) Load(string board)
    {
        var level = board switch
        {
            "three" => KivlashBoards.ThreeLines(),
            "shortcut" => KivlashBoards.ShortcutLeavesCells(),
            _ => throw new ArgumentException(board),
        };
        var pieces = new PieceBoard();
        var rules = new LinkRules { View = pieces };
        Assert.Empty(rules.Load(level));
        return (rules, pieces);
    }

    /// <summary>Runs the script as the scene's input does and returns the moves spent and whether a step or a hint won.</summary>
    static (int moves, bool won) Play(LinkRules rules, PieceBoard pieces, string script)
    {
        int moves = 0;
        bool won = false;
        var tokens = script.Replace("|", " ").Split(' ', StringSplitOptions.RemoveEmptyEntries);
        for (int i = 0; i < tokens.Length; i++)
        {
            switch (tokens[i])
            {
                case "p":
                    if (!rules.IsPress) rules.Idle();
                    rules.Press(KivlashBoards.Cell(tokens[++i]));
                    break;
                case "h":
                    won |= rules.Hold(KivlashBoards.Cell(tokens[++i])) == HoldResult.Won;
                    break;
                case "u":
                    if (rules.Release(true)) moves++;
                    break;
                case "t":
                    won |= rules.Tips();
                    break;
                case "s":
                    rules.Idle();
                    var first = KivlashBoards.Cell(tokens[++i]);
                    rules.Press(first);
                    won |= rules.Hold(first) == HoldResult.Won;
                    while (i + 1 < tokens.Length && tokens[i + 1].Contains(','))
                        won |= rules.Hold(KivlashBoards.Cell(tokens[++i])) == HoldResult.Won;
                    if (rules.Release(true)) moves++;
                    break;
                default:
                    throw new ArgumentException($"unknown step '{tokens[i]}'");
            }
            pieces.AssertMatches(rules);
        }
        return (moves, won);
    }
}
