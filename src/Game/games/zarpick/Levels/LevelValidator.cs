using Engine.Levels;
using GameKit;

namespace Zarpick;

/// <summary>
/// Refuses a level template that cannot be played: one with no coloured ball (only grey balls would
/// fail on the first frame, no balls at all would leave nothing to score), no referee or no basket
/// detector, or a pin that no swipe could pull.
/// </summary>
public static class LevelValidator
{
    public const int MaxNodes = 2000;

    public static LevelProblems Validate(LevelPrefab? level) => LevelProblems.Check(p => Check(level, p));

    static void Check(LevelPrefab? level, LevelProblems p)
    {
        if (level == null || string.IsNullOrWhiteSpace(level.url)) { p.Add("no level template named"); return; }
        LevelScene scene;
        try
        {
            scene = LevelScenes.Load(level.url);
        }
        catch (LevelSceneException e)
        {
            p.Add(e.Message);
            return;
        }
        Check(scene, p);
    }

    public static LevelProblems Validate(LevelScene scene) => LevelProblems.Check(p => Check(scene, p));

    static void Check(LevelScene scene, LevelProblems p)
    {
        int nodes = 0, coloured = 0, referees = 0, detectors = 0;
        var stack = new Stack<LevelNode>();
        stack.Push(scene.Root);
        while (stack.Count > 0)
        {
            var node = stack.Pop();
            if (++nodes > MaxNodes) { p.Add($"more than {MaxNodes} objects"); return; }
            if (node.Tag == Balls.ColourTag) coloured++;
            foreach (var c in node.Components ?? [])
            {
                if (c.Type == typeof(ControleGame).FullName) referees++;
                else if (c.Type == typeof(DetectBalls).FullName) detectors++;
                else if (c.Type == typeof(Pin).FullName)
                {
                    var name = c.Fields?["Name"] is System.Text.Json.Nodes.JsonValue v && v.TryGetValue<string>(out var n) ? n : Pin.DefaultName;
                    if (!PinRules.IsDirection(name)) p.Add($"pin '{node.Name}' pulls '{name}', not right, left, up or down");
                }
            }
            foreach (var child in node.Children ?? []) stack.Push(child);
        }
        if (coloured == 0) p.Add("no coloured ball");
        if (referees != 1) p.Add($"{referees} level referees (one needed)");
        if (detectors == 0) p.Add("no basket detector");
    }
}
