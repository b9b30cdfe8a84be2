/*
 * Checks PourSolver against small boards with known answers, and replays each solution through
 * PourRules so that solver and game must agree on what a legal pour is.
 */
using Glumvane;

namespace Game.Tests.Glumvane;

public class PourSolverTests
{
    /// <summary>
    /// First case: both colour 0 tops go to the spare, 50 then 100, then one colour 1 half goes
    /// onto the other, three pours.
    /// </summary>
    [Theory]
    [InlineData(3, "0:100 1:50", "0:100 1:50", "")]              // swap two halves through the spare
    [InlineData(1, "0:50", "0:50", "")]
    [InlineData(0, "0:100", "", "1:100")]                         // already won
    public void The_solver_finds_a_shortest_win_that_the_rules_accept(int optimum, params string[] bottles)
    {
        var solution = PourSolver.Solve(BoardText.Rules(0, bottles));
        Assert.True(solution.IsSolved);
        Assert.Equal(optimum, solution.Optimum);

        var rules = BoardText.Rules(0, bottles);
        foreach (var move in solution.Moves)
        {
            Assert.Equal(TapResult.Picked, rules.Tap(move.from));
            Assert.Equal(TapResult.Poured, rules.Tap(move.to));
            rules.PourFinished();
        }
        Assert.True(rules.IsSolved);
    }

    [Fact]
    public void A_board_without_room_to_move_is_reported_unsolvable()
    {
        // Both bottles stand at 100, so no pour fits and the search ends without reaching its
        // limit.
        var solution = PourSolver.Solve(BoardText.Rules(0, "0:100 1:50", "1:100 0:50"));
        Assert.False(solution.IsSolved);
        Assert.False(solution.HitLimit);
        Assert.Equal(-1, solution.Optimum);
    }
}
