using System.Text.Json;
using Engine;
using Zarpick;

namespace Game.Tests.Zarpick;

/// <summary>Every shipped level is sound and won in the physics by replaying its winning pull order.</summary>
public class ShippedLevelTests
{
    const string Folder = "levels/zarpick/";

    static readonly Dictionary<string, string[]> Pulls =
        JsonSerializer.Deserialize<Dictionary<string, string[]>>(Resources.LoadText(Folder + "pulls.json")!)!;

    public static TheoryData<string> LevelNames()
    {
        var data = new TheoryData<string>();
        using var groups = JsonDocument.Parse(Resources.LoadText(Folder + "groups.json")!);
        foreach (var group in groups.RootElement.GetProperty("baseLevelItems").EnumerateArray())
            foreach (var level in group.GetProperty("levelObjs").EnumerateArray()) data.Add(level.GetString()!);
        return data;
    }

    [Theory]
    [MemberData(nameof(LevelNames))]
    public void The_pull_order_wins_the_level(string name)
    {
        var asset = JsonSerializer.Deserialize<LevelPrefab>(Resources.LoadText(name + ".json")!, new JsonSerializerOptions { IncludeFields = true })!;
        var problems = LevelValidator.Validate(asset);
        Assert.True(problems.IsSound, problems.Summary());
        Assert.Equal("won", PullReplay.Play(name, Pulls[asset.url]));
    }
}

/// <summary>A level built by the game's own scene, booted headless, with its pins pulled in turn.</summary>
static class PullReplay
{
    /// <summary>Settles, pulls each named pin and waits: "won", "failed" or "unfinished".</summary>
    public static string Play(string level, IReadOnlyList<string> pins)
    {
        using var host = GameApp.BootHeadless("Zarpick", ["--game", "Zarpick", "--lang", "English"]);
        host.RunUntil(() => TotalControl.Instance?.levelObj != null, 3f, "the scene");
        var group = GameDatas.gamesManager.curGameLevels!;
        group.levelObjs[group.curLevel] = level;
        TotalControl.Instance!.CreateNewLevel();
        var root = TotalControl.Instance.levelObj!;
        var game = root.GetComponent<ControleGame>()!;
        host.Advance(0.8f);
        foreach (var pin in pins)
        {
            if (game.lose) break;
            root.Transform.Find("Pins/" + pin)!.GameObject.GetComponent<Pin>()!.MovePin = true;
            host.Advance(1.6f);
            // A lit bomb is left to go off before the next pull.
            for (int f = 0; f < 300 && root.GetComponentsInChildren<Explosion>().Any(b => b.FuseLit); f++) host.Step();
        }
        for (int f = 0; f < 600 && !game.win && !game.lose; f++) host.Step();
        return game.win ? "won" : game.lose ? "failed" : "unfinished";
    }
}
