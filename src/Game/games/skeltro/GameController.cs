using System.Numerics;
using Engine;
using Engine.Rendering3D;
using Engine.Levels;
using Engine.Physics;
using GameKit;

namespace Skeltro;

/// <summary>
/// One level on screen: its floor, cars, spaces and props built from the level file, the strokes
/// drawn with the pointer, and the run of all cars in the fixed step through <see cref="RunBoard"/>,
/// with crash flights, start markers and the glide back to the starts.
/// </summary>
public sealed class GameController : Behaviour
{
    public static GameController? Instance;

    const float FlightGravity = -9.81f;

    const float CoinHeight = 0.45f;
    static readonly Vector3 CoinScale = new(0.45f, 0.04f, 0.45f);

    /// <summary>The grey cars' preset lines; a level without grey cars has none.</summary>
    public LevelFixedLine? m_levelFixedLine;

    [Transient] public SkeltroLevel level = null!;
    [Transient] public RunBoard board = null!;
    public bool isPassed;
    /// <summary>The car whose stroke is being drawn, or −1.</summary>
    public int drawing = -1;
    /// <summary>Cars are following their paths (or still flying).</summary>
    public bool running;

    GameObject[] cars = null!;
    PathView[] paths = null!;
    GameObject?[] markers = null!;
    GameObject[] coins = null!, poles = null!, boxes = null!, finishes = null!;
    readonly StrokeSampler sampler = new();
    Flight[] flights = null!;
    Vector3[] glideFrom = null!;
    float glide = 1f;
    float[] coinLift = null!;

    Rigidbody[] bodies = null!;
    BoxCollider[] shells = null!;

    /// <summary>A crashed car: the scripted arc (Active), then under physics (Falling) until it rests (Landed) or has fallen away (Gone).</summary>
    struct Flight
    {
        public bool Active, Falling, Landed, Gone;
        public int Still;
        public Vector3 Origin, Velocity, Position;
        public float T, Decay, Spin;
        public Quaternion Rotation;
    }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        if (board == null) Build(LevelTree.Read(GameObject));
    }

    /// <summary>
    /// Dresses the level's objects from their parts: slab meshes, spaces, coins, poles, boxes and
    /// car models. The level's root stands at the origin, so floor spots are world spots.
    /// </summary>
    public void Build(SkeltroLevel data)
    {
        level = data;
        board = new RunBoard(data);
        var root = Transform;
        // The surroundings replace the scene's plain background; a scene without one is fine.
        GameObject.Find("Background")?.SetActive(false);
        Environments.Build(Random.Shared.Next(Environments.Count), root);
        var slabs = GetComponentsInChildren<FloorSlab>();
        for (int i = 0; i < slabs.Length; i++)
        {
            var mesh = new GameObject("Mesh", slabs[i].Transform);
            mesh.Transform.LocalPosition = new Vector3(0, SkeltroLevel.FloorTop - SkeltroArt.SlabDepth / 2, 0);
            var slabMesh = SkeltroArt.Slab(data.slabs[i]);
            mesh.AddComponent<MeshFilter>().SharedMesh = slabMesh;
            mesh.AddComponent<MeshRenderer>().SharedMaterial = SkeltroArt.Floor;
            // Crashed cars land on the slabs under physics.
            mesh.AddComponent<MeshCollider>().SetMesh(slabMesh);
        }

        var spaces = GetComponentsInChildren<ParkingSpaceController>();
        finishes = new GameObject[spaces.Length];
        for (int i = 0; i < spaces.Length; i++)
        {
            var space = spaces[i].Transform;
            int c = data.spaces[i].type.ColorIndex();
            SpaceSprites.Lay("Marking", SpaceSprites.SpaceName(c), space, 0.01f, 1.0f, Color.White);
            var finish = SpaceSprites.Lay("FinishSprite", SpaceSprites.FinishName, space, 0.03f, 1.2f, SkeltroArt.LineColor[c]);
            finish.SetActive(false);
            finishes[i] = finish;
        }

        var coinParts = GetComponentsInChildren<CoinRotate>();
        coins = new GameObject[coinParts.Length];
        coinLift = new float[coinParts.Length];
        var lift = new Vector3(0, StrokeSampler.Lift, 0);
        for (int i = 0; i < coins.Length; i++)
        {
            coins[i] = CarModels.Prop(PrimitiveType.Cylinder, "Model", coinParts[i].Transform, SkeltroArt.Coin, new Vector3(0, CoinHeight, 0), CoinScale);
            var ball = PhysicsProbe.Mark<SphereCollider>(coinParts[i].GameObject, ContactKind.Coin, i);
            (ball.Radius, ball.Center, ball.IsTrigger) = (RunBoard.CoinRadius, lift, true);
        }
        var poleParts = GetComponentsInChildren<PoleControl>();
        poles = new GameObject[poleParts.Length];
        var poleBodies = new Collider[poleParts.Length];
        for (int i = 0; i < poles.Length; i++)
        {
            // Solid while raised (the probe switches it); the sense ball triggers the pole's group.
            var body = PhysicsProbe.Mark<CapsuleCollider>(poleParts[i].GameObject, ContactKind.Pole, i);
            (body.Radius, body.Height, body.Center, body.Enabled) = (RunBoard.PoleRadius, 3f, lift, false);
            var sense = PhysicsProbe.Mark<SphereCollider>(new GameObject("Sense", poleParts[i].Transform), ContactKind.PoleSense, i);
            (sense.Radius, sense.Center, sense.IsTrigger) = (RunBoard.PoleSense - RunBoard.CarRadius, lift, true);
            poleBodies[i] = body;
            CarModels.Prop(PrimitiveType.Cylinder, "PoleHole", poleParts[i].Transform, SkeltroArt.PoleBase, new Vector3(0, 0.01f, 0), new Vector3(0.6f, 0.01f, 0.6f));
            poles[i] = CarModels.Prop(PrimitiveType.Cylinder, "Model", poleParts[i].Transform, SkeltroArt.Pole, Vector3.Zero, new Vector3(0.4f, 0.7f, 0.4f));
        }
        var boxParts = GetComponentsInChildren<MetalBoxControl>();
        boxes = new GameObject[boxParts.Length];
        for (int i = 0; i < boxes.Length; i++)
        {
            boxes[i] = boxParts[i].GameObject;
            CarModels.Prop(PrimitiveType.Cube, "Model", boxes[i].Transform, SkeltroArt.Metal, new Vector3(0, 0.35f, 0), new Vector3(0.9f, 0.7f, 0.9f));
            var box = PhysicsProbe.Mark<BoxCollider>(boxes[i], ContactKind.Box, i);
            (box.Size, box.Center) = (new Vector3(2 * RunBoard.BoxHalf, 0.7f, 2 * RunBoard.BoxHalf), new Vector3(0, 0.35f, 0));
        }

        var carParts = GetComponentsInChildren<CarController>();
        var pathRoot = new GameObject("Paths", root);
        int n = carParts.Length;
        cars = new GameObject[n];
        paths = new PathView[n];
        markers = new GameObject?[n];
        flights = new Flight[n];
        glideFrom = new Vector3[n];
        bodies = new Rigidbody[n];
        var contactRoot = new GameObject("Contacts", root);
        var contacts = new GameObject[n];
        shells = new BoxCollider[n];
        for (int i = 0; i < n; i++)
        {
            var type = data.cars[i].type;
            cars[i] = carParts[i].GameObject;
            // Driven by the board, the body is kinematic and its shell a trigger; a crash landing hands it to physics.
            bodies[i] = cars[i].AddComponent<Rigidbody>();
            shells[i] = cars[i].AddComponent<BoxCollider>();
            shells[i].Material = SkeltroArt.Landing;
            // A landing car skids to a stop on the slab instead of sliding off it.
            (bodies[i].Drag, bodies[i].AngularDrag) = (1.5f, 4f);
            (shells[i].Size, shells[i].Center) = (new Vector3(0.62f, 0.4f, 1.0f), new Vector3(0, 0.2f, 0));
            ResetBody(i);
            // The contact ball is an object of its own: a kinematic body reaches its transform only in
            // the physics step, and the contacts are asked for right after each car moves.
            contacts[i] = new GameObject("Car" + i, contactRoot.Transform);
            var ball = PhysicsProbe.Mark<SphereCollider>(contacts[i], ContactKind.Car, i);
            (ball.Radius, ball.IsTrigger) = (RunBoard.CarRadius, true);
            CarModels.Build(type, cars[i].Transform);
            paths[i] = new PathView(new GameObject("Path" + i, pathRoot.Transform), SkeltroArt.Line(type.ColorIndex()));
            paths[i].Show(board.Paths[i]);
        }
        board.Probe = new PhysicsProbe(contacts, boxes, poleBodies);
        UpdateCarSkin(0, Prefs.GetInt(CarSkins.PrefKey, 0));
        SyncAll();
    }

    /// <summary>The car back under the board's control: kinematic, no gravity, its shell a trigger.</summary>
    void ResetBody(int car)
    {
        bodies[car].IsKinematic = true;
        bodies[car].UseGravity = false;
        shells[car].IsTrigger = true;
    }

    /// <summary>Stores the skin id and dresses every coloured car in it; an unknown id leaves the models as they are.</summary>
    public void UpdateCarSkin(int skinType, int skinId)
    {
        Prefs.SetInt(CarSkins.PrefKey, skinId);
        if (skinType != 0 || !CarSkins.Has(skinId)) return;
        for (int i = 0; i < cars.Length; i++)
        {
            var type = board.Type(i);
            if (type.ColorIndex() >= 4) continue;
            var old = cars[i].Transform.Find(CarSkins.ModelName);
            if (old != null)
            {
                old.GameObject.SetActive(false);
                Destroy(old.GameObject);
            }
            CarSkins.Build(skinId, type, cars[i].Transform).AddComponent<CarBreathe>();
        }
    }

    protected override void Update()
    {
        if (board == null) return;
        SpinCoins(Time.DeltaTime);
        var total = TotalController.Instance;
        if (CommonUI.pauseGameUI > 0 || total == null || !total.flow.IsPlaying) return;
        if (Input.PointerDown) Press();
        if (drawing >= 0 && Input.PointerHeld)
        {
            int before = sampler.Points.Count;
            var hit = FloorPoint(out var onFloor);
            sampler.Drag(onFloor ? hit : null, board.Target(drawing));
            if (sampler.Points.Count != before) paths[drawing].Show(sampler.Points);
        }
        if (drawing >= 0 && Input.PointerUp)
        {
            int car = drawing;
            drawing = -1;
            if (sampler.DistanceFit) PlayCarsAction(car);
        }
    }

    void Press()
    {
        var hit = FloorPoint(out var onFloor);
        if (running) return;
        var flat = new Vector2(hit.X, hit.Z);
        for (int i = 0; i < cars.Length; i++)
        {
            if (markers[i] == null) continue;
            var (start, _) = board.Start(i);
            if (Vector2.Distance(flat, new Vector2(start.X, start.Z)) < 0.45f && Vector2.Distance(flat, Flat(board.Drives[i].Position)) > 0.5f)
            {
                ResetToBornPiontPos(i);
                return;
            }
        }
        int best = -1;
        float bestDistance = 0.6f;
        for (int i = 0; i < cars.Length; i++)
        {
            float d = Vector2.Distance(flat, Flat(board.Drives[i].Position));
            if (d < bestDistance && board.CanDraw(i)) { best = i; bestDistance = d; }
        }
        if (best < 0) return;
        drawing = best;
        sampler.Clear();
        board.SetPath(best, sampler.Points);
        paths[best].Show(sampler.Points);
        sampler.Begin(board.Drives[best].Position, onFloor ? hit : null);
    }

    /// <summary>A stroke ended: every car back to its start, the props reset, and all cars drive together.</summary>
    void PlayCarsAction(int car)
    {
        board.SetPath(car, sampler.Points);
        sampler.EndStroke();
        StartRun();
    }

    /// <summary>Every car back to its start, the props reset, and all cars drive their paths together.</summary>
    public void StartRun()
    {
        board.BeginRun();
        ResetSceneThing();
        for (int i = 0; i < cars.Length; i++)
        {
            flights[i] = default;
            ResetBody(i);
            bool hasPath = board.Paths[i].Count > 1 && board.Type(i) != CarType.graycar;
            if (hasPath && markers[i] == null) markers[i] = BornPointCreate(i);
            else if (!hasPath && markers[i] != null) { Destroy(markers[i]); markers[i] = null; }
        }
        glide = 1f;
        running = true;
        if (TotalController.Instance != null) TotalController.Instance.coin = 0;
    }

    GameObject BornPointCreate(int car)
    {
        var (start, _) = board.Start(car);
        var color = SkeltroArt.LineColor[board.Type(car).ColorIndex()];
        var material = new Material(Shader.Unlit, "Skeltro start marker") { Color = new Color(color.R, color.G, color.B, 0.4f), RenderQueue = RenderQueue.Transparent };
        return CarModels.Prop(PrimitiveType.Cylinder, "BornPoint" + car, Transform, material, new Vector3(start.X, 0.03f, start.Z), new Vector3(0.9f, 0.01f, 0.9f));
    }

    /// <summary>A tapped start marker: this car's path is gone, every car glides back to its start and the props are reset.</summary>
    public void ResetToBornPiontPos(int car)
    {
        board.SetPath(car, Array.Empty<Vector3>());
        paths[car].Show(board.Paths[car]);
        for (int i = 0; i < cars.Length; i++)
        {
            glideFrom[i] = flights[i].Active || flights[i].Falling || flights[i].Landed ? flights[i].Position : board.Drives[i].Position;
            flights[i] = default;
            ResetBody(i);
            if (markers[i] != null) { Destroy(markers[i]); markers[i] = null; }
        }
        board.Reset();
        ResetSceneThing();
        glide = 0f;
        if (TotalController.Instance != null) TotalController.Instance.coin = 0;
    }

    /// <summary>Coins, poles and boxes back; the finish sprites go.</summary>
    void ResetSceneThing()
    {
        for (int i = 0; i < coins.Length; i++)
        {
            coins[i].SetActive(true);
            coinLift[i] = 0f;
            // An eaten coin ends below the floor: it comes back to its spot.
            coins[i].Transform.LocalPosition = new Vector3(0, CoinHeight, 0);
            coins[i].Transform.LocalScale = CoinScale;
        }
        foreach (var f in finishes) f.SetActive(false);
    }

    protected override void FixedUpdate()
    {
        if (board == null) return;
        float dt = Time.FixedDeltaTime;
        if (running)
        {
            bool moving = board.StepRun();
            int winsBefore = isPassed ? 1 : 0;
            foreach (int car in board.Parked) CreateParkingSpaceEffect(car);
            foreach (int c in board.Eaten) { coinLift[c] = 0.001f; TotalController.Instance?.GetCoin(); SkeltroSounds.Play("coin"); }
            if (board.NewCrashes.Count > 0)
            {
                // One bubble and one sound for the contact, however many cars it stopped.
                SkeltroSounds.Play("crush");
                int first = board.NewCrashes[0];
                var mid = (board.Drives[first].Position + board.HitFrom[first]) / 2 + new Vector3(0, 2, 0);
                Burst.BubbleAt(Transform, mid);
            }
            foreach (int car in board.NewCrashes) StartFlight(car);
            if (board.Wins > winsBefore) PassCheck();
            bool flying = false;
            foreach (var f in flights) flying |= f.Active || f.Falling;
            if (!moving && !flying) running = false;
        }
        StepFlights(dt);
        if (glide < 1f) glide = MathF.Min(1f, glide + dt * 2.5f);
        SyncAll();
    }

    void PassCheck()
    {
        if (isPassed) return;
        isPassed = true;
        Log.Info("Passed");
        TotalController.Instance?.LevelComplete();
    }

    void CreateParkingSpaceEffect(int car)
    {
        var p = board.Drives[car].Position;
        int best = 0;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < level.spaces.Count; i++)
        {
            float d = Vector2.Distance(Flat(p), new Vector2(level.spaces[i].x, level.spaces[i].z));
            if (d < bestDistance) { best = i; bestDistance = d; }
        }
        finishes[best].SetActive(true);
        var space = finishes[best].Transform.Parent!;
        Burst.GoalAt(space, new Vector3(0, 0.1f, 0), SkeltroArt.Line(board.Type(car).ColorIndex()));
        if (board.Type(car) != CarType.graycar) SkeltroSounds.Play("ParkSucced");
    }

    void StartFlight(int car)
    {
        var pos = board.Drives[car].Position;
        var away = pos + new Vector3(0, 10, 0) - board.HitFrom[car];
        flights[car] = new Flight
        {
            Active = true,
            Origin = flights[car].Active ? flights[car].Position : pos,
            Velocity = away.Length() < 1e-5f ? Vector3.Zero : 10f * Vector3.Normalize(away),
            T = flights[car].Active ? flights[car].T : 0f,
            Decay = 2f,
            Spin = car % 2 == 0 ? -1f : 1f,
            Rotation = cars[car].Transform.LocalRotation,
            Position = pos,
        };
    }

    void StepFlights(float dt)
    {
        for (int i = 0; i < flights.Length; i++)
        {
            ref var f = ref flights[i];
            if (f.Active)
            {
                f.T += 2 * dt;
                f.Decay = MathF.Max(0, f.Decay - 3 * dt);
                f.Position = f.Origin + new Vector3(0, 1, 0) + f.Velocity * f.T + new Vector3(0, 0.5f * FlightGravity * f.T * f.T, 0);
                f.Rotation *= Euler.ToQuaternion(4 * f.Decay * f.Spin, 2 * f.Decay * f.Spin, 0);
                if (f.T > 0.5f && f.Position.Y < 2f) Land(i);
            }
            else if (f.Falling)
            {
                // Physics has the car: it lands on a slab or a box, or drops off the floor's edge.
                var t = cars[i].Transform;
                f.Position = t.LocalPosition + new Vector3(0, StrokeSampler.Lift, 0);
                f.Rotation = t.LocalRotation;
                f.Still = bodies[i].Velocity.Length() < 0.05f ? f.Still + 1 : 0;
                f.T += dt;
                if (f.Position.Y < -12f)
                {
                    f.Falling = false;
                    f.Gone = true;
                    cars[i].SetActive(false);
                }
                else if (f.Still > 15 || bodies[i].IsSleeping() || f.T > MaxFall)
                {
                    f.Falling = false;
                    f.Landed = true;
                    board.Drives[i].Position = f.Position;
                }
            }
        }
    }

    /// <summary>Longest a crashed car is watched under physics before the run may end.</summary>
    const float MaxFall = 5f;

    /// <summary>The arc is over: the car goes on under physics with the arc's speed.</summary>
    void Land(int car)
    {
        ref var f = ref flights[car];
        var velocity = 2f * (f.Velocity + new Vector3(0, FlightGravity * f.T, 0));
        f.Active = false;
        f.Falling = true;
        f.T = 0;
        f.Still = 0;
        cars[car].Transform.SetLocalPositionAndRotation(f.Position - new Vector3(0, StrokeSampler.Lift, 0), f.Rotation);
        bodies[car].IsKinematic = false;
        bodies[car].UseGravity = true;
        // It comes down fast onto a thin slab.
        bodies[car].ContinuousCollision = true;
        shells[car].IsTrigger = false;
        bodies[car].Velocity = velocity;
    }

    void SyncAll()
    {
        for (int i = 0; i < cars.Length; i++)
        {
            ref var f = ref flights[i];
            if (f.Falling || f.Landed || f.Gone) continue;
            if (f.Active)
            {
                cars[i].SetActive(true);
                cars[i].Transform.SetLocalPositionAndRotation(f.Position - new Vector3(0, 0.1f, 0), f.Rotation);
                continue;
            }
            cars[i].SetActive(true);
            var d = board.Drives[i];
            var p = glide < 1f ? Vector3.Lerp(glideFrom[i], d.Position, glide) : d.Position;
            float yaw = MathF.Atan2(d.Forward.X, d.Forward.Z) * 180f / MathF.PI;
            cars[i].Transform.SetLocalPositionAndRotation(p - new Vector3(0, 0.1f, 0), Euler.ToQuaternion(0, yaw, 0));
        }
        for (int i = 0; i < poles.Length; i++)
        {
            // The pole's top stands at its height + 1.5: flush with the floor at rest, 1.2 above it raised.
            poles[i].Transform.LocalPosition = new Vector3(0, board.Poles[i].Height + 1.5f - 0.7f, 0);
            poles[i].SetActive(board.Poles[i].Height > RunBoard.PoleRest + 0.02f);
        }
        for (int i = 0; i < boxes.Length; i++)
            boxes[i].Transform.LocalPosition = board.Boxes[i] - new Vector3(0, StrokeSampler.Lift, 0);
    }

    void SpinCoins(float dt)
    {
        for (int i = 0; i < coins.Length; i++)
        {
            var coin = coins[i].Transform;
            if (coinLift[i] <= 0f)
            {
                coin.LocalRotation = Euler.ToQuaternion(90f, Time.TimeSinceStart * 120f, 0f);
                continue;
            }
            if (!coins[i].ActiveSelf) continue;
            // Eaten: up with a quick spin, then down while it shrinks away.
            coinLift[i] += dt;
            float t = coinLift[i];
            var p = coin.LocalPosition;
            p.Y = t < 0.5f ? CoinHeight + 5f * t : CoinHeight + 2.5f - 10f * (t - 0.5f);
            coin.LocalPosition = p;
            coin.LocalRotation = Euler.ToQuaternion(90f, t * 900f, 0f);
            if (t > 0.5f) coin.LocalScale = Vector3.Max(Vector3.Zero, coin.LocalScale - new Vector3(3 * dt, 0, 3 * dt));
            if (p.Y < -0.5f) coins[i].SetActive(false);
        }
    }

    Vector3 FloorPoint(out bool onFloor)
    {
        onFloor = false;
        var camera = Camera.Main;
        if (camera == null) return Vector3.Zero;
        var ray = camera.ScreenPointToRay(Input.PointerPosition);
        if (MathF.Abs(ray.Direction.Y) < 1e-5f) return Vector3.Zero;
        float t = (SkeltroLevel.FloorTop - ray.Origin.Y) / ray.Direction.Y;
        var hit = ray.Origin + ray.Direction * t;
        onFloor = t > 0 && level.OnFloor(hit.X, hit.Z);
        return hit;
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
