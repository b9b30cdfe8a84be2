namespace Frenzal;

/// <summary>
/// Proves a level by working backwards from its target picture: the last cannon fired must be
/// one whose boxes all want its colour; its boxes are then settled, and the one fired before it
/// need only agree on the boxes still unsettled. Settling more never makes a cannon unusable, so
/// picking any usable cannon is as good as any other. The firing order is the picks reversed,
/// cut at the first shot that completes the board.
/// </summary>
public static class ShotVerifier
{
    /// <summary>The cannons (column, row) to fire one after another from the all-white start, or null when no order wins.</summary>
    public static List<(int x, int y)>? Solve(GameLevel level)
    {
        var rules = new ShotRules();
        rules.Load(level);
        const int n = ShotRules.Size;

        var cannons = new List<(int x, int y, List<(int x, int y)> boxes)>();
        for (int y = 0; y < n; y++)
        for (int x = 0; x < n; x++)
        {
            var type = rules.Type(x, y);
            var boxes = new List<(int x, int y)>();
            if (CornerTurns.IsCannon(type) && rules.Trace(x, y, CornerTurns.CannonDirection(type), boxes) && boxes.Count > 0)
                cannons.Add((x, y, boxes));
        }

        var settled = new bool[n, n];
        var used = new bool[cannons.Count];
        var picks = new List<(int x, int y)>();
        for (bool progress = true; progress;)
        {
            progress = false;
            for (int c = 0; c < cannons.Count && !progress; c++)
            {
                if (used[c]) continue;
                var (cx, cy, boxes) = cannons[c];
                var color = rules.Target(cx, cy);
                int open = 0;
                bool agrees = true;
                foreach (var (bx, by) in boxes)
                {
                    if (settled[bx, by]) continue;
                    open++;
                    if (rules.Target(bx, by) != color) { agrees = false; break; }
                }
                if (!agrees || open == 0) continue;
                used[c] = true;
                foreach (var (bx, by) in boxes) settled[bx, by] = true;
                picks.Add((cx, cy));
                progress = true;
            }
        }

        for (int x = 0; x < n; x++)
        for (int y = 0; y < n; y++)
            if (CornerTurns.IsBox(rules.Type(x, y)) && !settled[x, y] && rules.Target(x, y) != ColorsType.White) return null;

        picks.Reverse();
        var scratch = new List<(int x, int y)>();
        for (int i = 0; i < picks.Count; i++)
        {
            rules.Fire(picks[i].x, picks[i].y, scratch);
            if (rules.IsComplete) return picks.GetRange(0, i + 1);
        }
        return rules.IsComplete ? picks : null;
    }
}
