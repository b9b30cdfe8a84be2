/*
 * Checks that a text script can drive the app as a player would, by pressing, dragging, typing and
 * waiting. ScriptDriver.Parse turns the lines into a driver, and Play then alternates the driver's
 * BeforeFrame with a host step until the driver has finished. InputJournal, placed in the booted
 * scene, writes down the input it sees in each Update, and the tests compare those lines. Errors
 * come at two moments: an unreadable line throws from Parse, while a missing object fails the run.
 */
using System.Numerics;
using Engine.Hosting;

namespace Engine.Tests.Hosting;

public class ScriptDriverTests
{
    /// <summary>
    /// Joined with the name in a shot command to form the path handed to the callback. The tests
    /// pass a list's Add or an empty action, so the callback itself saves no picture.
    /// </summary>
    static readonly string Shots = Path.Combine(Path.GetTempPath(), "shots");

    /// <summary>Writes what the pointer and the space key did each frame.</summary>
    sealed class InputJournal : Behaviour
    {
        /// <summary>
        /// Static so that a test can read it without finding the component; Boot clears it, which
        /// keeps one test's lines out of the next.
        /// </summary>
        public static readonly List<string> Lines = new();

        protected override void Update()
        {
            // At most one pointer line is written per frame, with down before up and up before
            // move. A press and release in the same frame would show as "down" alone, and a held
            // pointer that stays still writes nothing.
            var p = Input.PointerPosition;
            if (Input.PointerDown) Lines.Add($"down {p.X},{p.Y}");
            else if (Input.PointerUp) Lines.Add($"up {p.X},{p.Y}");
            else if (Input.PointerHeld && Input.PointerDelta != Vector2.Zero) Lines.Add($"move {p.X},{p.Y}");
            if (Input.GetKeyDown(Key.Space)) Lines.Add("space down");
            if (Input.GetKeyUp(Key.Space)) Lines.Add("space up");
        }
    }

    static HeadlessHost Boot()
    {
        InputJournal.Lines.Clear();
        return HeadlessHost.Boot("Board", () =>
        {
            SceneManager.Register("Board", () =>
            {
                var board = new GameObject("Board");
                board.AddComponent<InputJournal>();
                new GameObject("Button", board.Transform);
            });
            // Gives the button a fixed screen point, since nothing else in this scene says where
            // it is. "click Board/Button" must therefore press at 100,200.
            PointerLocator.Add(go => go.Name == "Button" ? new Vector2(100, 200) : null);
        });
    }

    /// <summary>Runs the script a frame at a time, as the window host does; returns the frames it took.</summary>
    static int Play(HeadlessHost host, ScriptDriver driver)
    {
        double now = 0;
        int frames = 0;
        // The cap of 600 frames ends the loop for a script that never finishes; the caller's
        // assertions then fail.
        while (!driver.Finished && frames < 600)
        {
            // Must come before the step, so that the input it sets is seen by that same frame's
            // Update. The time passed in grows by the host's FrameTime, so waits in a script
            // follow simulated frames and not the clock.
            driver.BeforeFrame(now);
            host.Step();
            now += host.FrameTime;
            frames++;
        }
        return frames;
    }

    [Fact]
    public void Commands_press_move_release_and_type_a_frame_at_a_time()
    {
        using var host = Boot();
        var shots = new List<string>();
        var driver = ScriptDriver.Parse(
        [
            "# presses",
            "waitfor Board/Button 1",
            "click Board/Button",
            "tap 10 20",
            "",
            "drag 0 0 30 60 3",
            "key space",
            "shot menu.png",
            "frames 2",
        ], Shots, shots.Add);

        Play(host, driver);

        // The drag of (30, 60) in 3 moves goes (10, 20) at a time, then lets go at the end point
        // on a frame of its own. The comment, the blank line, waitfor, shot and frames leave no
        // input lines.
        Assert.Equal(
        [
            "down 100,200", "up 100,200",
            "down 10,20", "up 10,20",
            "down 0,0", "move 10,20", "move 20,40", "move 30,60", "up 30,60",
            "space down", "space up",
        ], InputJournal.Lines);
        Assert.Equal([Path.Combine(Shots, "menu.png")], shots);
        Assert.False(driver.Failed);
        Assert.True(Application.QuitRequested); // the end of the script quits the app
    }

    [Theory]
    [InlineData("click Board/Missing", "no active object at 'Board/Missing'", 1)]
    [InlineData("waitfor Board/Ghost 0.5", "'Board/Ghost' did not appear within 0.5 s", 30)]
    public void A_missing_object_fails_the_script_with_its_line(string command, string message, int minFrames)
    {
        using var host = Boot();
        var driver = ScriptDriver.Parse(["frames 1", command, "quit"], Shots, _ => { });

        int frames = Play(host, driver);

        Assert.True(driver.Failed);
        Assert.False(Application.QuitRequested);
        // The missing click fails almost at once, but the 0.5 s wait has to last its full time
        // first, which is at least 30 frames.
        Assert.InRange(frames, minFrames, minFrames + 3);
        Assert.Contains(Log.Recent, l => l.Contains("script line 2") && l.Contains(message));
    }

    /// <summary>
    /// The key cases "5" and "A,B" are forms that .NET enum parsing accepts, a number and a list,
    /// so they check that just a plain key name gets through.
    /// </summary>
    [Theory]
    [InlineData("jump 3", "unknown command 'jump'")]
    [InlineData("frames", "expected 1 argument")]
    [InlineData("frames -1", "not a whole number")]
    [InlineData("seconds soon", "not a number")]
    [InlineData("tap 1", "expected 2 arguments")]
    [InlineData("drag 0 0 10 10 0", "not a whole number of at least 1")]
    [InlineData("key Banana", "unknown key 'Banana'")]
    [InlineData("key 5", "unknown key '5'")]
    [InlineData("key A,B", "unknown key 'A,B'")]
    [InlineData("shot menu.jpg", "must end in .png")]
    [InlineData("waitfor Menu", "expected an object path")]
    [InlineData("click", "expected an object path")]
    [InlineData("quit now", "expected 0 arguments")]
    public void A_line_it_cannot_read_is_reported_with_its_number(string line, string message)
    {
        // The comment line in front still counts, so the reported number matches the line in the
        // script as written.
        var e = Assert.Throws<FormatException>(() => ScriptDriver.Parse(["# setup", line], Shots, _ => { }));
        Assert.StartsWith("script line 2: ", e.Message);
        Assert.Contains(message, e.Message);
    }
}
