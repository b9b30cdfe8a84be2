/*
 * Holds the fixed recipe for every level: All yields the plans that LevelMaker works from, and
 * Groups supplies the names and prices for the groups file. The two are tied only by the folder
 * text, which must equal the Group value of the plans or the listed paths will point nowhere.
 */
namespace Obrunt.Tools;

/// <summary>What one level may hold and how many presses its shortest win must take.</summary>
public sealed record LevelPlan(string Group, int Number, int Width, int Height, int Pushers, int Boxes, int Targets, int Factories, int Conveyors, int MinPresses, int MaxPresses, int Slack)
{
    public string FileName => $"{Number:00}.json";

    public static readonly (string folder, string name, string english, string medal, bool extended, int coin, int ticket)[] Groups =
    {
        ("base1", "初试推箱", "First Pushes", "SilverMedal", false, 0, 0),
        ("base2", "箱子工厂", "Box Factory", "SilverMedal", false, 200, 0),
        ("base3", "传送带", "Belt Works", "GoldMedal", false, 400, 0),
        ("extend1", "机关大师", "Press Master", "GoldMedal", true, 0, 1),
    };

    public static IEnumerable<LevelPlan> All()
    {
        for (int i = 1; i <= 20; i++)
        {
            // Integer division raises this every five levels. Level 12 of base1 has 2 here, giving
            // a 6 by 7 board with 2 pushers, 4 boxes, 2 targets and a win of 3 to 4 presses.
            int hard = (i - 1) / 5; // 0..3 across a group
            // Pushers and boxes only.
            yield return new LevelPlan("base1", i, 5 + hard / 2, 6 + hard / 2, 1 + (i > 3 ? 1 : 0) + (i > 12 ? 1 : 0), 1 + hard + (i > 2 ? 1 : 0), 1 + (i > 6 ? 1 : 0), 0, 0,
                i == 1 ? 1 : 1 + hard, i == 1 ? 1 : 2 + hard, i <= 5 ? 2 : 1);
            // Factories join.
            yield return new LevelPlan("base2", i, 5 + hard / 2, 7, 1 + (i > 8 ? 1 : 0), 1 + hard / 2, 1 + (i > 5 ? 1 : 0), 1 + (i > 14 ? 1 : 0), 0, 2 + hard / 2, 3 + hard, 1);
            // Conveyors join.
            yield return new LevelPlan("base3", i, 6, 7 + hard / 2, 2, 2 + hard / 2, 1 + (i > 8 ? 1 : 0), i > 10 ? 1 : 0, 1 + (i > 12 ? 1 : 0), 2 + hard / 2, 3 + hard, 1);
            // Everything, bigger boards, tight limits.
            yield return new LevelPlan("extend1", i, 6 + hard / 2, 8, 2 + (i > 10 ? 1 : 0), 2 + hard, 2, 1, 1 + (i > 10 ? 1 : 0), 3 + hard / 2, 4 + hard, 0);
        }
    }
}
