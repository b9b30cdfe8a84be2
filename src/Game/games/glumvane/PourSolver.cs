using System.Text;

namespace Glumvane;

/// <summary>
/// Breadth-first search over boards, with boards that differ only in the order of their bottles
/// counted once, so the first win found is a shortest one. It pours through
/// <see cref="PourRules"/> and so plays exactly the player's rules.
/// </summary>
public static class PourSolver
{
    public const int DefaultStateLimit = 3_000_000;

    public static PourSolution Solve(LevelData level, int stateLimit = DefaultStateLimit) =>
        Solve(PourRules.FromLevel(level), stateLimit);

    public static PourSolution Solve(PourRules start, int stateLimit = DefaultStateLimit)
    {
        var first = (PourLayer[][])start.Board.Clone();
        int n = first.Length;
        if (PourRules.IsSolvedBoard(first)) return new PourSolution { IsSolved = true, States = 1 };

        var scratch = new string[n];
        var text = new StringBuilder();
        var seen = new HashSet<string> { PourRules.CanonicalKey(first, scratch, text) };
        var boards = new List<PourLayer[][]> { first };
        var parents = new List<int> { -1 };
        var moves = new List<PourMove> { default };

        for (int head = 0; head < boards.Count; head++)
        {
            var board = boards[head];
            for (int from = 0; from < n; from++)
            {
                var source = board[from];
                if (source.Length == 0) continue;
                for (int to = 0; to < n; to++)
                {
                    if (!PourRules.CanPour(board, from, to)) continue;
                    // A bottle of one colour poured whole into an empty one gives the same board.
                    if (source.Length == 1 && board[to].Length == 0) continue;
                    var next = (PourLayer[][])board.Clone();
                    PourRules.Apply(next, from, to);
                    if (!seen.Add(PourRules.CanonicalKey(next, scratch, text))) continue;
                    boards.Add(next);
                    parents.Add(head);
                    moves.Add(new PourMove(from, to));
                    if (PourRules.IsSolvedBoard(next))
                        return new PourSolution { IsSolved = true, Moves = PathTo(boards.Count - 1, parents, moves), States = seen.Count };
                    if (seen.Count >= stateLimit) return new PourSolution { HitLimit = true, States = seen.Count };
                }
            }
        }
        return new PourSolution { States = seen.Count };
    }

    static List<PourMove> PathTo(int node, List<int> parents, List<PourMove> moves)
    {
        var path = new List<PourMove>();
        for (int at = node; parents[at] >= 0; at = parents[at]) path.Add(moves[at]);
        path.Reverse();
        return path;
    }
}
