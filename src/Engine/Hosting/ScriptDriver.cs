using System.Globalization;
using System.Numerics;

namespace Engine.Hosting;

/// <summary>
/// Plays the window host from a script, one command a line, each waiting as it says:
/// <code>
/// frames N                   let N frames pass
/// seconds S                  let S seconds of the run's clock pass (a driven run advances one target frame per frame)
/// click &lt;object path&gt;       press at the object's screen point for one frame, then release
/// tap X Y                    the same at a game-view point (pixels, y up)
/// drag X1 Y1 X2 Y2 FRAMES    press, move over FRAMES frames, release
/// key &lt;Key name&gt;            press a key for one frame (names of <see cref="Key"/>)
/// shot &lt;file.png&gt;          save this frame's game view (a relative name goes into the shots folder)
/// waitfor &lt;object path&gt; S   wait until the object exists, at most S seconds of the run's clock
/// log &lt;text&gt;                write a line to the log
/// quit                       quit the app
/// </code>
/// Blank lines and lines starting with '#' are skipped. A missing object or a timeout fails
/// the script (the app then exits with <see cref="FailureExitCode"/>); the end of the script
/// quits the app.
/// </summary>
internal sealed class ScriptDriver
{
    public const int FailureExitCode = 3;

    enum Op { Frames, Seconds, Click, Tap, Drag, Key, Shot, WaitFor, Log, Quit }

    sealed class Command
    {
        public Op Op;
        public int Line;
        public string Text = "";   // object path, file or log text
        public Vector2 From, To;
        public int Count;          // frames
        public double Seconds;
        public Key Key;
    }

    readonly Command[] commands;
    readonly Action<string> requestShot;
    int current = -1;
    int stage;
    double deadline;
    Vector2 point;

    /// <summary>True once the script has quit the app or failed.</summary>
    public bool Finished { get; private set; }
    public bool Failed { get; private set; }

    /// <summary>The text of the last <c>log</c> line run, so that a benchmark can tell the parts of a script apart.</summary>
    public string LastLog { get; private set; } = "";

    ScriptDriver(Command[] commands, Action<string> requestShot)
    {
        this.commands = commands;
        this.requestShot = requestShot;
    }

    /// <summary>Reads a script; a line it cannot understand is a <see cref="FormatException"/> naming the line.</summary>
    public static ScriptDriver Parse(IReadOnlyList<string> lines, string shotsFolder, Action<string> requestShot)
    {
        var list = new List<Command>();
        for (int i = 0; i < lines.Count; i++)
        {
            string line = lines[i].Trim();
            if (line.Length == 0 || line[0] == '#') continue;
            try { list.Add(ParseLine(line, i + 1, shotsFolder)); }
            catch (FormatException e) { throw new FormatException($"script line {i + 1}: {e.Message}: '{line}'"); }
        }
        return new ScriptDriver(list.ToArray(), requestShot);
    }

    static Command ParseLine(string line, int number, string shotsFolder)
    {
        int space = line.IndexOfAny([' ', '\t']);
        string verb = space < 0 ? line : line[..space];
        string rest = space < 0 ? "" : line[(space + 1)..].Trim();
        string[] args = rest.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
        var c = new Command { Line = number };
        switch (verb.ToLowerInvariant())
        {
            case "frames":
                c.Op = Op.Frames;
                c.Count = Int(Single(args), 0);
                break;
            case "seconds":
                c.Op = Op.Seconds;
                c.Seconds = Number(Single(args), 0);
                break;
            case "click":
                c.Op = Op.Click;
                c.Text = Required(rest, "an object path");
                break;
            case "tap":
                c.Op = Op.Tap;
                Expect(args, 2);
                c.From = new Vector2(Number(args[0]), Number(args[1]));
                break;
            case "drag":
                c.Op = Op.Drag;
                Expect(args, 5);
                c.From = new Vector2(Number(args[0]), Number(args[1]));
                c.To = new Vector2(Number(args[2]), Number(args[3]));
                c.Count = Int(args[4], 1);
                break;
            case "key":
                c.Op = Op.Key;
                string name = Single(args);
                string? known = Array.Find(Enum.GetNames<Key>(), n => string.Equals(n, name, StringComparison.OrdinalIgnoreCase));
                if (known == null || known == nameof(Key.None)) throw new FormatException($"unknown key '{name}'");
                c.Key = Enum.Parse<Key>(known);
                break;
            case "shot":
                c.Op = Op.Shot;
                c.Text = Path.GetFullPath(Required(rest, "a file name"), shotsFolder);
                if (!c.Text.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) throw new FormatException("a screenshot is a PNG file: the name must end in .png");
                break;
            case "waitfor":
                c.Op = Op.WaitFor;
                int last = rest.LastIndexOfAny([' ', '\t']);
                if (last < 0) throw new FormatException("expected an object path and the most seconds to wait");
                c.Text = rest[..last].Trim();
                c.Seconds = Number(rest[(last + 1)..], 0);
                break;
            case "log":
                c.Op = Op.Log;
                c.Text = rest;
                break;
            case "quit":
                c.Op = Op.Quit;
                Expect(args, 0);
                break;
            default:
                throw new FormatException($"unknown command '{verb}'");
        }
        return c;
    }

    static void Expect(string[] args, int count)
    {
        if (args.Length != count) throw new FormatException($"expected {count} argument{(count == 1 ? "" : "s")}, found {args.Length}");
    }

    static string Single(string[] args)
    {
        Expect(args, 1);
        return args[0];
    }

    static string Required(string text, string what) => text.Length > 0 ? text : throw new FormatException($"expected {what}");

    static int Int(string s, int min) =>
        int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) && v >= min
            ? v : throw new FormatException($"'{s}' is not a whole number of at least {min}");

    static float Number(string s, float min = float.MinValue) =>
        float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) && float.IsFinite(v) && v >= min
            ? v : throw new FormatException(min > float.MinValue ? $"'{s}' is not a number of at least {min}" : $"'{s}' is not a number");

    /// <summary>
    /// Feeds this frame's input. Called once before each frame with the run's clock in seconds;
    /// runs commands until one has to wait for a later frame.
    /// </summary>
    public void BeforeFrame(double now)
    {
        while (!Finished)
        {
            if (current < 0 || stage < 0)
            {
                current++;
                stage = 0;
                if (current >= commands.Length)
                {
                    Log.Info("script: done");
                    Quit();
                    return;
                }
            }
            if (!Run(commands[current], now)) return;
            stage = -1;
        }
    }

    /// <summary>Runs one stage of a command; true when the command is complete.</summary>
    bool Run(Command c, double now)
    {
        switch (c.Op)
        {
            case Op.Frames:
                return stage++ >= c.Count;
            case Op.Seconds:
                if (stage++ == 0) deadline = now + c.Seconds;
                return now >= deadline;
            case Op.Click:
                if (stage == 0)
                {
                    var go = GameObject.Find(c.Text);
                    if (go == null) return Fail(c, $"no active object at '{c.Text}'");
                    if (PointerLocator.Locate(go) is not { } p) return Fail(c, $"'{c.Text}' has no point on screen");
                    point = p;
                }
                return Press(point, point, 0);
            case Op.Tap:
                return Press(c.From, c.From, 0);
            case Op.Drag:
                return Press(c.From, c.To, c.Count);
            case Op.Key:
                int keyStage = stage++;
                if (keyStage == 0) { Input.Feed.KeyState(c.Key, true); return false; }
                if (keyStage == 1) { Input.Feed.KeyState(c.Key, false); return false; }
                return true;
            case Op.Shot:
                if (stage++ > 0) return true;
                requestShot(c.Text);
                return false;
            case Op.WaitFor:
                if (stage++ == 0) deadline = now + c.Seconds;
                if (GameObject.Find(c.Text) != null) return true;
                if (now >= deadline) return Fail(c, $"'{c.Text}' did not appear within {c.Seconds.ToString(CultureInfo.InvariantCulture)} s");
                return false;
            case Op.Log:
                Log.Info($"script: {c.Text}");
                LastLog = c.Text;
                return true;
            default:
                Log.Info("script: quit");
                Quit();
                return false;
        }
    }

    /// <summary>Press at <paramref name="from"/> for a frame, move to <paramref name="to"/> over <paramref name="moveFrames"/> frames, release for a frame.</summary>
    bool Press(Vector2 from, Vector2 to, int moveFrames)
    {
        int s = stage++;
        if (s == 0) { Input.Feed.Pointer(from, true); return false; }
        if (s <= moveFrames) { Input.Feed.Pointer(Vector2.Lerp(from, to, s / (float)moveFrames), true); return false; }
        if (s == moveFrames + 1) { Input.Feed.Pointer(to, false); return false; }
        return true;
    }

    bool Fail(Command c, string message)
    {
        Log.Error($"script line {c.Line} ({c.Op.ToString().ToLowerInvariant()}): {message}");
        Failed = true;
        Finished = true;
        return false;
    }

    void Quit()
    {
        Finished = true;
        Application.Quit();
    }
}
