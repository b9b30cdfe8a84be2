/*
 * Runs small helper components in a headless host and judges them by their visible effects:
 * displayed text, object names and tags, positions, velocities and the active scene. Boot
 * registers the app's content and an empty scene, so the tests add the objects they need and then
 * step frames or advance time to let them act. The number-parsing helper is called directly and
 * needs no host.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Physics;
using Engine.UI;

namespace Game.Tests.Meta;

/// <summary>The developer components, each on a scene that carries it.</summary>
public class DeveloperComponentTests
{
    const string Scene = "DeveloperTest";

    static HeadlessHost Boot(string[]? args = null) => HeadlessHost.Boot(Scene, () =>
    {
        GameApp.RegisterContent();
        SceneManager.Register(Scene, () => { });
    }, args);

    [Fact]
    public void The_frame_rate_display_shows_the_rate_of_each_half_second()
    {
        using var host = Boot();
        var go = GameObject.Create<RectTransform>("Fps");
        var text = go.AddComponent<Text>();
        var fps = go.AddComponent<FPSDisplay>();
        // At 60 frames a second, 0.55 s completes one half-second interval, and a frame of 1/60 s
        // reads as 16.7 ms.
        host.Advance(0.55f);
        Assert.Equal("60.00 FPS (16.7 ms)", text.Content);
        Assert.Equal(60f, fps.CurrentFPS, 2);
        host.FrameTime = 1f / 30f;
        host.Advance(1.05f); // the interval under way when the rate changed mixes both rates; the next one is pure
        Assert.Equal("30.00 FPS (33.3 ms)", text.Content);
        fps.ResetMedianAndAverage();
        Assert.Equal((0f, 0f), (fps.FPSMedian, fps.FPSAverage));
    }

    [Fact]
    public void The_fps_option_puts_a_frame_rate_display_over_every_scene()
    {
        using var host = Boot(new[] { "--fps" });
        host.Advance(0.6f);
        Assert.Contains("FPS", host.Get<Text>("FpsOverlay/Fps").Content);
        SceneManager.LoadScene("Menu");
        host.Step(2);
        Assert.NotNull(host.TryFind("FpsOverlay/Fps"));
    }

    [Fact]
    public void Without_the_option_there_is_no_frame_rate_display()
    {
        using var host = Boot();
        Assert.Null(host.TryFind("FpsOverlay"));
    }

    /// <summary>
    /// Digits are read from the index onwards: index 5 of level12.json is the 1, and reading stops
    /// at the dot, giving 12. No digit at the index, or an index past the end, gives 0; a run too
    /// large for an int gives int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData("level12.json", 5, 12)]
    [InlineData("a9b", 1, 9)]
    [InlineData("abc", 1, 0)]
    [InlineData("12", 5, 0)]
    [InlineData("x99999999999", 1, int.MaxValue)]
    public void The_digit_run_at_an_index_reads_as_a_number(string text, int index, int value) =>
        Assert.Equal(value, Tools.MaxMatchToIntSinceNo(text, index));

    static GameObject Box(string name, Vector3 at, string tag)
    {
        var go = new GameObject(name) { Tag = tag };
        go.Transform.Position = at;
        go.AddComponent<BoxCollider>().Size = Vector3.One;
        return go;
    }

    [Theory]
    [InlineData("Ball", true, "Down", "RightSide")]
    [InlineData("LeftSide", true, "Down", "LeftSide")]
    [InlineData("Ball", false, "Right", "LeftSide")]
    [InlineData("RightSide", false, "Right", "RightSide")]
    [InlineData("Wall", true, "Corner", "Wall")]
    public void The_corner_tagger_names_itself_after_what_its_rays_meet(string tag, bool alongX, string name, string tagAfter)
    {
        using var host = Boot();
        // The tagger stays at the origin, so the box lies five units away along +X or -Z. A Ball
        // on +X names the corner Down and becomes RightSide; a box already tagged LeftSide gives
        // the same name but keeps its tag. A Wall changes neither object.
        var hit = Box("Hit", alongX ? new Vector3(5f, 0f, 0f) : new Vector3(0f, 0f, -5f), tag);
        var corner = new GameObject("Corner");
        corner.AddComponent<DecideCorner>();
        host.Step(3);
        Assert.Equal(name, corner.Name);
        Assert.Equal(tagAfter, hit.Tag);
    }

    [Fact]
    public void The_test_mover_swings_between_minus_one_and_one()
    {
        using var host = Boot();
        var mover = new GameObject("Mover").AddComponent<Test>();
        mover.speed = 2f;
        float min = 0f, max = 0f;
        // 180 frames make three seconds, long enough at speed 2 to reach both ends; the 0.05
        // margin below allows a small overshoot.
        for (int i = 0; i < 180; i++)
        {
            host.Step();
            min = MathF.Min(min, mover.Transform.Position.X);
            max = MathF.Max(max, mover.Transform.Position.X);
        }
        Assert.InRange(max, 1f, 1.05f);
        Assert.InRange(min, -1.05f, -1f);
    }

    [Fact]
    public void The_sphere_burst_meets_a_cube_breaks_into_spheres_for_a_second_and_pushes_bodies_away()
    {
        using var host = Boot();
        // The cube is a trigger, so the falling ball enters it and raises a trigger event instead
        // of landing on it.
        Box("Cube", new Vector3(0f, 0f, 0f), "cube").GetComponent<BoxCollider>()!.IsTrigger = true;
        var ball = new GameObject("Sample");
        ball.Transform.Position = new Vector3(0f, 3f, 0f);
        ball.AddComponent<SphereCollider>().Radius = 0.5f;
        ball.AddComponent<Rigidbody>();
        ball.AddComponent<sample>();
        var other = new GameObject("Other");
        other.Transform.Position = new Vector3(2.5f, 0f, 0f);
        other.AddComponent<SphereCollider>().Radius = 0.3f;
        var body = other.AddComponent<Rigidbody>();
        // Without gravity the body stays level with the cube, so its positive X velocity later
        // comes from the burst.
        body.UseGravity = false;

        host.RunUntil(() => !EngineObject.Alive(ball), 3f, "the burst");
        Assert.Contains(Log.Recent, l => l.Contains("triggered"));
        Assert.Equal(27, GameObject.FindObjectsOfType<SphereCollider>().Count(c => c.GameObject.Name == "Piece"));
        host.Step(5);
        Assert.True(body.Velocity.X > 0f);
        host.Advance(1.1f);
        Assert.Equal(0, GameObject.FindObjectsOfType<SphereCollider>().Count(c => c.GameObject.Name == "Piece"));
    }

    [Fact]
    public void The_scene_loader_asks_for_its_scene_on_its_first_frame()
    {
        using var host = Boot();
        // Registered before the loader exists, so the name it asks for can be resolved; the Loaded
        // object proves that this scene was built.
        SceneManager.Register(MainMenu.SceneName, () => new GameObject("Loaded"));
        new GameObject("Loader").AddComponent<MainMenu>();
        host.Step(2);
        Assert.Equal(MainMenu.SceneName, SceneManager.ActiveScene.Name);
        Assert.NotNull(host.TryFind("Loaded"));
    }
}
