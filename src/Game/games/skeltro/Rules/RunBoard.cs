using System.Numerics;

namespace Skeltro;

/// <summary>
/// A level played without the scene: strokes drawn through <see cref="StrokeSampler"/>, all cars run
/// together in the fixed step with <see cref="CarDrive"/>, and what their contacts do (found by the
/// <see cref="Probe"/>): cars crash on cars, raised poles and metal boxes (a bulldozer pushes boxes
/// aside), pick up coins once a run and trigger the pole groups they pass over.
/// </summary>
public sealed class RunBoard
{
    public const float Step = 0.02f;
    public const float CarRadius = 0.4f;
    public const float PoleRadius = 0.25f;
    public const float PoleSense = 0.6f;
    public const float BoxHalf = 0.45f;
    public const float CoinRadius = 0.3f;
    public const float PoleRest = -1.5f;

    public readonly SkeltroLevel Level;
    public readonly CarDrive[] Drives;
    public readonly List<Vector3>[] Paths;
    public readonly bool[] Crashed;
    public readonly PoleMotion[] Poles;
    public readonly Vector3[] Boxes;
    public readonly RunTally Tally;
    readonly Vector3[] starts;
    readonly Vector3[] forwards;
    readonly CarType[] types;
    readonly bool[] parked;
    readonly bool[,] touching;

    public int Wins { get; private set; }

    /// <summary>Finds the contacts after each step: footprints unless the scene gives the physics engine's.</summary>
    public IContactProbe Probe = FootprintProbe.Instance;
    readonly List<Contact> found = new();
    readonly bool[] hit;

    public RunBoard(SkeltroLevel level)
    {
        Level = level;
        int n = level.cars.Count;
        Drives = new CarDrive[n];
        Paths = new List<Vector3>[n];
        Crashed = new bool[n];
        starts = new Vector3[n];
        forwards = new Vector3[n];
        types = new CarType[n];
        parked = new bool[n];
        touching = new bool[n, n + 2 * level.poles.Count + level.boxes.Count + level.coins.Count];
        hit = new bool[n + 2 * level.poles.Count + level.boxes.Count + level.coins.Count];
        for (int i = 0; i < n; i++)
        {
            var c = level.cars[i];
            float rad = c.heading * MathF.PI / 180f;
            starts[i] = SkeltroLevel.At(c.x, c.z);
            forwards[i] = new Vector3(MathF.Sin(rad), 0, MathF.Cos(rad));
            types[i] = c.type;
            Drives[i] = new CarDrive { Position = starts[i], Forward = forwards[i] };
            Paths[i] = new List<Vector3>();
            if (c.type == CarType.graycar)
                foreach (var line in level.lines)
                    if (line.graycarId == c.graycarId)
                        foreach (var o in line.points) Paths[i].Add(starts[i] + new Vector3(o[0], 0, o[1]));
        }
        Poles = level.poles.Select(p => new PoleMotion(p.group, p.delay, PoleRest)).ToArray();
        Boxes = new Vector3[level.boxes.Count];
        Tally = new RunTally(level.coins.Count);
        HitFrom = new Vector3[n];
        ResetProps();
    }

    /// <summary>Whether a press on car <paramref name="car"/> begins a stroke.</summary>
    public bool CanDraw(int car) => types[car].IsDrawable() && !Drives[car].Parked && !Crashed[car];

    /// <summary>
    /// Draws car <paramref name="car"/>'s path along the finger's <paramref name="drag"/> (floor points),
    /// sampled every <paramref name="spacing"/> as a finger moving over frames would be. Returns whether
    /// the stroke may start the run. A car that already has a path loses it first.
    /// </summary>
    public bool Draw(int car, IReadOnlyList<Vector2> drag, float spacing = 0.1f)
    {
        if (!CanDraw(car) || drag.Count == 0) return false;
        var sampler = new StrokeSampler();
        sampler.Begin(Drives[car].Position, Floor(drag[0]));
        var target = Target(car);
        for (int i = 0; i < drag.Count; i++)
        {
            var from = drag[i == 0 ? 0 : i - 1];
            var to = drag[i];
            int steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, to) / spacing));
            for (int s = 1; s <= steps; s++)
            {
                sampler.Drag(Floor(Vector2.Lerp(from, to, s / (float)steps)), target);
                if (sampler.PathFinish) break;
            }
            if (sampler.PathFinish) break;
        }
        Paths[car].Clear();
        Paths[car].AddRange(sampler.Points);
        return sampler.DistanceFit;
    }

    /// <summary>Gives car <paramref name="car"/> a path drawn elsewhere (the scene's own sampler).</summary>
    public void SetPath(int car, IReadOnlyList<Vector3> points)
    {
        Paths[car].Clear();
        Paths[car].AddRange(points);
    }

    Vector3? Floor(Vector2 p) => Level.OnFloor(p.X, p.Y) ? new Vector3(p.X, SkeltroLevel.FloorTop, p.Y) : null;

    /// <summary>Where a car parks: its own space; a bulldozer's stands in far below the floor.</summary>
    public Vector3 Target(int car)
    {
        if (types[car] == CarType.bulldozer) return new Vector3(0, -10, 0);
        Vector3 found = new(0, -10, 0);
        foreach (var s in Level.spaces)
            if (s.type == types[car]) found = SkeltroLevel.At(s.x, s.z);
        return found;
    }

    void ResetProps()
    {
        Tally.NewRun();
        foreach (var p in Poles) { p.Reset(); p.Height = PoleRest; p.Step(0); }
        for (int i = 0; i < Boxes.Length; i++) Boxes[i] = SkeltroLevel.At(Level.boxes[i].x, Level.boxes[i].z);
    }

    /// <summary>What happened in the last step, for the scene's effects and sounds.</summary>
    public readonly List<int> Parked = new(), Eaten = new(), NewCrashes = new();
    /// <summary>Where each crashed car was hit from (the other car, pole or box), on the floor.</summary>
    public readonly Vector3[] HitFrom;

    /// <summary>A stroke ended: every car back at its start, the props reset, every car follows its path again.</summary>
    public void BeginRun()
    {
        ResetProps();
        for (int i = 0; i < Drives.Length; i++)
        {
            Drives[i].Restart(starts[i], forwards[i]);
            Crashed[i] = false;
            parked[i] = false;
        }
        Array.Clear(touching);
    }

    /// <summary>One fixed step of the run; returns whether anything still moves. <see cref="Wins"/> goes up once when the level is won.</summary>
    public bool StepRun()
    {
        Parked.Clear();
        Eaten.Clear();
        NewCrashes.Clear();
        bool moving = false;
        for (int i = 0; i < Drives.Length; i++)
        {
            if (Crashed[i]) continue;
            moving |= Drives[i].Step(Paths[i], Step);
            if (Arrived(i))
            {
                parked[i] = true;
                Parked.Add(i);
                if (Tally.PassCheck(types, parked)) Wins++;
            }
        }
        foreach (var p in Poles) { p.Step(Step); moving |= p.Triggered || p.Settling; }
        Contacts();
        return moving;
    }

    /// <summary>A whole run at once, as the level tool and tests play it. Returns whether the level was won in it.</summary>
    public bool Run(float maxSeconds = 40f)
    {
        int before = Wins;
        BeginRun();
        for (float t = 0; t < maxSeconds; t += Step)
            if (!StepRun()) break;
        return Wins > before;
    }

    /// <summary>A tapped start marker: every car stands at its start again, nothing follows a path, the props are back.</summary>
    public void Reset()
    {
        ResetProps();
        for (int i = 0; i < Drives.Length; i++)
        {
            Drives[i].Restart(starts[i], forwards[i]);
            Drives[i].CanLeave = false;
            Crashed[i] = false;
            parked[i] = false;
        }
        Array.Clear(touching);
    }

    /// <summary>The start of car <paramref name="car"/> and its facing there.</summary>
    public (Vector3 position, Vector3 forward) Start(int car) => (starts[car], forwards[car]);

    public CarType Type(int car) => types[car];

    bool Arrived(int car)
    {
        var d = Drives[car];
        if (types[car] != CarType.graycar) return d.Arrives(Target(car));
        if (d.Parked) return false;
        foreach (var s in Level.spaces)
            if (s.type == CarType.graycar && d.Arrives(SkeltroLevel.At(s.x, s.z))) return true;
        return false;
    }

    /// <summary>Contacts begin once: a pair that keeps touching is not handled again.</summary>
    bool Begins(int car, int other, bool now)
    {
        bool was = touching[car, other];
        touching[car, other] = now;
        return now && !was;
    }

    /// <summary>How far a floor point lies from a metal box's square, and the box's nearest point to it (both relative to the box).</summary>
    public static float BoxGap(Vector2 point, Vector2 box, out Vector2 closest)
    {
        var delta = point - box;
        closest = Vector2.Clamp(delta, new Vector2(-BoxHalf), new Vector2(BoxHalf));
        return Vector2.Distance(delta, closest);
    }

    void Contacts()
    {
        int n = Drives.Length, pOff = n, sOff = n + Poles.Length, bOff = sOff + Poles.Length, cOff = bOff + Boxes.Length;
        for (int i = 0; i < n; i++)
        {
            if (Crashed[i]) continue;
            Probe.Touching(this, i, found);
            Array.Clear(hit);
            foreach (var c in found)
                hit[c.Kind switch { ContactKind.Car => 0, ContactKind.Pole => pOff, ContactKind.PoleSense => sOff, ContactKind.Box => bOff, _ => cOff } + c.Index] = true;
            var a = Flat(Drives[i].Position);
            for (int c = 0; c < Level.coins.Count; c++)
                if (Begins(i, cOff + c, hit[cOff + c]) && Tally.Eat(c)) Eaten.Add(c);
            for (int p = 0; p < Poles.Length; p++)
            {
                if (Poles[p].Raised && hit[pOff + p]) Crash(i, SkeltroLevel.At(Level.poles[p].x, Level.poles[p].z));
                else if (Begins(i, pOff + p, hit[sOff + p])) TriggerGroup(Poles[p].GroupId);
            }
            for (int b = 0; b < Boxes.Length && !Crashed[i]; b++)
            {
                if (!hit[bOff + b]) continue;
                if (types[i] == CarType.bulldozer)
                {
                    // Pushed aside: the box moves out of the bulldozer's way.
                    var bp = Flat(Boxes[b]);
                    float gap = BoxGap(a, bp, out var closest);
                    var delta = a - bp;
                    if (gap >= CarRadius) continue;
                    var away = Vector2.Normalize(gap > 1e-5f ? delta - closest : delta.Length() > 1e-5f ? delta : new Vector2(0, 1));
                    var push = -away * (CarRadius - gap);
                    Boxes[b] += new Vector3(push.X, 0, push.Y);
                }
                else Crash(i, Boxes[b]);
            }
            for (int j = i + 1; j < n; j++)
            {
                if (Crashed[j] || !hit[j]) continue;
                Crash(i, Drives[j].Position);
                Crash(j, Drives[i].Position);
            }
            if (Crashed[i]) Drives[i].CanLeave = false;
        }
        for (int j = 0; j < n; j++) if (Crashed[j]) Drives[j].CanLeave = false;
    }

    void Crash(int car, Vector3 from)
    {
        if (Crashed[car]) return;
        Crashed[car] = true;
        HitFrom[car] = from;
        NewCrashes.Add(car);
    }

    void TriggerGroup(int group)
    {
        foreach (var p in Poles) if (p.GroupId == group) p.Trigger();
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    /// <summary>Draws every witness drag, running the cars after each release, as a player would.</summary>
    public bool Replay(out string problem)
    {
        problem = "";
        bool won = false;
        foreach (var w in Level.witness)
        {
            if (!CanDraw(w.car)) { problem = $"car {w.car} cannot be drawn"; return false; }
            var drag = w.drag.Select(p => new Vector2(p[0], p[1])).ToList();
            if (!Draw(w.car, drag)) { problem = $"car {w.car}'s drag never left the car"; return false; }
            won = Run();
        }
        if (!won)
        {
            var lost = Enumerable.Range(0, Drives.Length).Where(i => types[i].MustPark() && !Drives[i].Parked).ToList();
            var crashed = Enumerable.Range(0, Drives.Length).Where(i => Crashed[i]).ToList();
            problem = $"not won: unparked [{string.Join(",", lost)}], crashed [{string.Join(",", crashed)}]";
        }
        else if (Crashed.Any(c => c)) { problem = "won with a crash"; return false; }
        return won;
    }
}
