/*
 * Turns the shipped catalogue into test data: the groups give the level names, and each name
 * becomes one theory case that reads its level from JSON. The level must pass the validator, and
 * the verifier must find a firing order for it. That order is then replayed on newly loaded rules,
 * so the verifier's answer is tested by play and not taken on its word.
 */
using System.Text.Json;
using Engine;
using Frenzal;

namespace Game.Tests.Frenzal;

/// <summary>The shipped groups and every level in them: sound boards that the verifier's firing order wins, only with its last shot.</summary>
public class ShippedLevelTests
{
    static List<SmallGameLevelDatas> Groups()
    {
        var game = GameDatabase.LoadCatalogue("Frenzal").Find("Frenzal") ?? throw new InvalidDataException("no Frenzal entry");
        return game.baseLevelItems.Concat(game.extendLevelItems).ToList();
    }

    public static TheoryData<string> LevelNames()
    {
        var data = new TheoryData<string>();
        foreach (var group in Groups())
            foreach (var name in group.levelObjs) data.Add(name);
        return data;
    }

    public static GameLevel Read(string name) =>
        JsonSerializer.Deserialize<GameLevel>(Resources.LoadText(name + ".json")!, Resources.JsonOptions)!;

    [Fact]
    public void Three_base_groups_and_one_extended_group_of_twenty_levels_ship()
    {
        var game = GameDatabase.LoadCatalogue("Frenzal").Find("Frenzal")!;
        Assert.Equal(3, game.baseLevelItems.Length);
        Assert.Single(game.extendLevelItems);
        Assert.All(Groups(), g => Assert.Equal(20, g.levelObjs.Length));
        Assert.Equal(0, game.baseLevelItems[0].unlockCoin);
    }

    [Theory]
    [MemberData(nameof(LevelNames))]
    public void Every_level_validates_and_the_verifiers_order_wins_it_with_its_last_shot(string name)
    {
        var level = Read(name);
        Assert.True(LevelValidator.Validate(level).IsSound, LevelValidator.Validate(level).Summary());
        var order = ShotVerifier.Solve(level);
        Assert.NotNull(order);
        // With an empty order the loop below would check nothing.
        Assert.NotEmpty(order);

        var rules = new ShotRules();
        rules.Load(level);
        var scratch = new List<(int x, int y)>();
        foreach (var (x, y) in order)
        {
            // Asked before each shot, so a win that comes early fails: with three shots the board
            // must be open after none, one and two, and complete after the third.
            Assert.False(rules.IsComplete);
            Assert.True(rules.Fire(x, y, scratch));
        }
        Assert.True(rules.IsComplete);
    }
}
