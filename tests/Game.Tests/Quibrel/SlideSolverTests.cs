/*
 * Checks the solver on small drawn boards, both for the length of its answer and for refusing a
 * board that cannot be won.
 */
using Quibrel;

namespace Game.Tests.QuibrelTests;

public class SlideSolverTests
{
    /// <summary>
    /// On the first board right, up and left still leave (1,2) unpainted, so a fourth swipe down is
    /// needed.
    /// </summary>
    [Theory]
    [InlineData("""
        ######
        #....#
        #.##.#
        #o...#
        ######
        """, 4)]
    [InlineData("""
        #######
        #.....#
        #.###.#
        #o#...#
        #######
        """, 4)]
    [InlineData("o...........", 1)]
    public void The_search_finds_the_fewest_swipes_and_they_win_through_the_rules(string picture, int fewest)
    {
        var level = RollerLevel.Parse(picture);
        var path = new SlideSolver(level).Solve();
        Assert.NotNull(path);
        Assert.Equal(fewest, path!.Count);
        Assert.True(SlideSolver.Replay(level, path, out int accepted));
        Assert.Equal(fewest, accepted);
    }

    [Fact]
    public void A_floor_cell_that_no_slide_stops_on_or_passes_makes_the_level_unwinnable()
    {
        // (2,1) sticks out of the corridor's middle: rolls along the corridor pass it by.
        var level = RollerLevel.Parse("""
            #######
            #o....#
            ##.####
            #######
            """);
        // The ball stops only at (1,2) and (5,2), so it can never turn down at (2,2).
        Assert.Null(new SlideSolver(level).Solve());
    }
}
