using System.Text.Json;
using Engine;
using Engine.Hosting;
using Engine.Levels;
using Skeltro;

namespace Game.Tests.Skeltro;

/// <summary>A headless host whose boot registers the shipped level templates (and the sprites the scene builder would).</summary>
public sealed class TemplateHost : IDisposable
{
    public readonly HeadlessHost Host = HeadlessHost.Boot("Empty", () =>
    {
        SceneManager.Register("Empty", () => { });
        SpaceSprites.Register();
    });

    public void Dispose() => Host.Dispose();
}

/// <summary>
/// Every shipped level, built from its template by the real loader and dressed as the scene dresses
/// it, is won by replaying its witness drags through the scene's physics contacts and through the
/// level tool's footprints: every car that must park parks, none crashes.
/// </summary>
public class ShippedLevelTests(TemplateHost fixture) : IClassFixture<TemplateHost>
{
    static List<string> Levels()
    {
        var game = GameDatabase.LoadCatalogue("Skeltro").Find("Skeltro") ?? throw new InvalidDataException("no Skeltro entry");
        return game.baseLevelItems.Concat(game.extendLevelItems).SelectMany(g => g.levelObjs).ToList();
    }

    public static TheoryData<string> LevelNames() => new(Levels());

    [Theory]
    [MemberData(nameof(LevelNames))]
    public void Witness_drags_win_the_level_built_from_its_template(string name)
    {
        Assert.NotNull(fixture.Host);
        var prefab = JsonSerializer.Deserialize<LevelPrefab>(Resources.LoadText(name + ".json")!, Resources.JsonOptions)!;
        var root = Templates.Instantiate(prefab.url);
        try
        {
            var game = root.GetComponent<GameController>();
            Assert.NotNull(game);
            fixture.Host.Step();
            var level = game.level;
            Assert.True(LevelValidator.Validate(level).IsSound, LevelValidator.Validate(level).Summary());
            // The level tool proves the file's data; the scene plays the built objects. Both read the same level.
            Assert.Equal(LevelTemplate.Read(LevelScenes.Load(prefab.url)).ToJson(), level.ToJson());
            Assert.Equal(level.cars.Count(c => c.type.IsDrawable()), level.witness.Select(w => w.car).Distinct().Count());
            // The scene's board meets its contacts through the physics engine, the tool's by footprints: both win.
            Assert.IsType<PhysicsProbe>(game.board.Probe);
            foreach (var board in new[] { game.board, new RunBoard(level) })
            {
                Assert.True(board.Replay(out var problem), $"{name} ({board.Probe.GetType().Name}): {problem}");
                Assert.Equal(1, board.Wins);
                Assert.All(level.cars.Select((c, i) => (c, i)).Where(x => x.c.type.MustPark()), x => Assert.True(board.Drives[x.i].Parked));
            }
        }
        finally { EngineObject.DestroyImmediate(root); }
    }

    [Fact]
    public void The_catalogue_lists_two_groups_of_fifteen() => Assert.Equal(30, Levels().Count);
}
