/*
 * Boots the car park through TarnvikTable and checks what spans several objects: static counters,
 * skins, layout, camera, tilting, road queues and vibration. Much of the state sits in static
 * members of GameController, MovableController, LevelObjectsSpawner and GameDatas, so a test boots
 * its own table and disposes it at the end. The usual path is to choose or build a level, start
 * it, act on cars or skins, then step the host. Animated values are read only after host time has
 * been advanced, since nothing moves between steps.
 */
using System.Numerics;
using Engine;
using Tarnvik;

namespace Game.Tests.TarnvikTests;

/// <summary>The car park's scene-level rules: the moving-car count across visits, the one place the chosen skins live, skin changes mid-rain, the dressing's layout, the camera and the burst limits.</summary>
public class CarParkSceneTests
{
    static CharacterSkinProduct CarProduct(int index) => new() { id = TarnvikSkins.CarProductId(index), carColors = [Color.FromHex("#123456")] };
    static EnvironmentSkinProduct ParkProduct(int index) => new() { id = TarnvikSkins.EnvironmentProductId(index) };

    /// <summary>
    /// MoveCarNum is static, so reloading the scene does not clear it by itself. A leftover 1 would
    /// read as a car still under way, and the fail rule asks for a count of 0.
    /// </summary>
    [Fact]
    public void Leaving_the_scene_mid_move_leaves_no_moving_car_counted_on_the_next_visit()
    {
        using var table = TarnvikTable.Boot();
        table.StartFromStartScreen();
        var (car, sign) = table.NextMove();
        table.DragCar(car, sign);
        Assert.Equal(1, MovableController.MoveCarNum);

        SceneManager.LoadScene(TarnvikScene.Name);
        table.Host.Step(3);
        table.StartFromStartScreen();
        Assert.Equal(0, MovableController.MoveCarNum);

        // So the fail rule still works: the last allowed move ending in a bump loses the level.
        Assert.Equal(LevelOutcome.Failed, LevelRules.AfterCarStopped(false, MovableController.MoveCarNum));
    }

    [Fact]
    public void A_car_skin_picked_in_the_game_s_own_store_shows_on_the_cars_and_in_the_shell_s_table()
    {
        using var table = TarnvikTable.Boot();
        table.StartFromStartScreen();

        GameController.SetCarSkin(CarProduct(2));

        Assert.Equal(2, GameController.CarSkinId);
        // Slot 0 of the skin database holds the car skin and slot 1 the car park skin; the
        // product's index must reach both this table and GameController.
        Assert.Equal(2, GameDatas.gamesManager.curGame!.skinDatabase!.GettSkinId(0));
        foreach (var car in LevelObjectsSpawner.movables)
        {
            Assert.Same(CarModels.Body(car.Data.movableObject, 2), car.meshFilter.SharedMesh);
            Assert.Equal(Color.FromHex("#123456"), car.BodyColor);
        }
    }

    [Fact]
    public void A_car_park_skin_picked_in_play_rebuilds_the_dressing_and_the_obstacles_in_place()
    {
        using var table = TarnvikTable.Boot();
        var game = GameDatas.gamesManager.curGame!;
        // The group and its level index have to be in place before StartLevel, which is given
        // neither.
        game.baseLevelItems[2].curLevel = 10;
        GameDatas.gamesManager.curGameLevels = game.baseLevelItems[2];
        GameController.StartLevel(0, true);
        table.StartFromStartScreen();
        var old = table.Environment;
        var cells = LevelObjectsSpawner.obstacles.Select(o => o.Data.position).ToList();
        // Guards the checks below: with no obstacles, the cell comparison and the Assert.All would
        // pass without testing anything.
        Assert.NotEmpty(cells);

        GameController.SetEnvironmentSkin(ParkProduct(3));
        table.Host.Step(2);

        Assert.Equal(3, GameController.EnvironmentSkinId);
        Assert.Equal(3, game.skinDatabase!.GettSkinId(1));
        // The old environment object is destroyed and a new one takes over, so table.Environment
        // must be read again after the change instead of using a kept reference.
        Assert.False(EngineObject.Alive(old));
        Assert.Equal(3, table.Environment.SkinId);
        Assert.Equal(cells, LevelObjectsSpawner.obstacles.Select(o => o.Data.position).ToList());
        Assert.All(LevelObjectsSpawner.obstacles, o => Assert.EndsWith("_3", LevelPoolHandler.obstaclePools[o.Data.obstacle].singlePoolPrefab));
        // In play the blend is 0; a rebuild that came up in the start screen's look would have 1,
        // as Init with true gives.
        Assert.Equal(0f, table.Environment.BlendCoef);
    }

    /// <summary>
    /// The skin change replaces the environment that is counting the coins, so the count and the
    /// target of 10 have to pass to the new one. A restarted count would fall below the amount
    /// noted before the change, and a win booked by both environments would make clearLevel 2.
    /// </summary>
    [Fact]
    public void A_car_park_skin_change_during_the_coin_rain_keeps_its_counts_and_target_and_the_win_is_booked_once()
    {
        using var table = TarnvikTable.Boot();
        table.StartFromStartScreen();
        GameController.SkipLevel();
        table.Host.RunUntil(() => table.Environment.collectedAmount >= 3, 6f, "the first coins in");
        int collected = table.Environment.collectedAmount;

        GameController.SetEnvironmentSkin(ParkProduct(1));
        table.Host.Step(2);

        Assert.Equal(1, table.Environment.SkinId);
        Assert.Equal(10, table.Environment.winAmountOfCoins);
        Assert.True(table.Environment.collectedAmount >= collected);
        Assert.True(table.Environment.EnvironmentWinPanel.IsShown);
        table.Host.RunUntil(() => TarnvikTable.Shell.gameWin.GameObject.ActiveSelf, 8f, "the win panel");
        Assert.Equal(10, table.Environment.collectedAmount);
        Assert.Equal(1, table.Group.clearLevel);
    }

    /// <summary>
    /// The rows fit these rules: the slab stays at 0.04 up to a depth of 9 and gains half a cell at
    /// 10; the tiling is the width divided by 3, rounded down (7 gives 2); the title is 100 times
    /// the shorter side wide and half as high, so 12 by 6 gives 600 by 300.
    /// </summary>
    [Theory]
    // width, depth → middle slab depth, tiling across, start title size
    [InlineData(6, 9, 0.04f, 2, 600f, 300f)]
    [InlineData(6, 10, 0.54f, 2, 600f, 300f)]
    [InlineData(7, 7, 0.04f, 2, 700f, 350f)]
    [InlineData(3, 5, 0.04f, 1, 300f, 150f)]
    [InlineData(12, 6, 0.04f, 4, 600f, 300f)]
    public void The_dressing_is_laid_out_for_the_lot(int w, int h, float middle, int tiling, float titleW, float titleH)
    {
        using var table = TarnvikTable.Boot();
        var level = new Level { size = new Int2(w, h) };
        var env = table.Environment;
        env.Init(level, true);
        Assert.Equal(middle, env.middleParking.LocalScale.Z, 3);
        Assert.Equal(tiling, env.parkingPatternMaterial.GetVector(EnvironmentController.TILING).X);
        Assert.Equal(1f, env.BlendCoef);
        Assert.Equal(new Vector2(titleW, titleH), env.EnvironmentStartPanel.titleImage.RectTransform.SizeDelta);
        // Every road ends where its lane runs on, out past the lot.
        Assert.True(env.GetFinishPosition(env.topRoad).X > w + 20f);
        Assert.True(env.GetFinishPosition(env.rightRoad).Z < -20f);
        Assert.True(env.GetFinishPosition(env.bottomRoad).X < -20f);
        Assert.True(env.GetFinishPosition(env.leftRoad).Z > h + 20f);

        // The transition's middle slab runs a hair deeper.
        env.NewLevelTransition(new Level { size = new Int2(6, 10) });
        table.Host.Advance(0.7f);
        Assert.Equal(0.55f, env.middleParking.LocalScale.Z, 3);
    }

    [Fact]
    public void The_play_view_spans_the_lot_s_diagonal_and_the_start_view_its_width_and_margin()
    {
        using var table = TarnvikTable.Boot();
        var level = new Level { size = new Int2(6, 6) };
        var centre = new Vector3(3f, 0f, 3f);
        CameraController.Init(level);
        var cam = CameraController.MainCamera!.Transform;
        // Width seen at the lot's centre: twice the distance times the tangent of half the
        // horizontal field of view, which is in radians. For the 6 by 6 lot the start view gives
        // 11, and the play view the diagonal 8.49 plus 1.
        float Span() => Vector3.Distance(cam.Position, centre) * 2f * MathF.Tan(CameraController.hfov / 2f);
        Assert.Equal(11f, Span(), 2);

        CameraController.ChangeAngleToGamePosition(level);
        table.Host.Advance(0.7f);
        Assert.Equal(MathF.Sqrt(72f) + 1f, Span(), 2);
        Assert.True(MathF.Abs(Euler.DeltaAngle(cam.EulerAngles.Y, -15f)) < 0.01f);

        // Back from 345°: the turn takes the short way, through −7.5°, not round through 180°.
        CameraController.ChangeAngleToMenuPosition(level);
        // Read partway through the turn, because both ways round end at the same yaw and only the
        // angles between tell them apart.
        table.Host.Advance(0.25f);
        float yaw = Euler.DeltaAngle(0f, cam.EulerAngles.Y);
        Assert.InRange(yaw, -15f, 0f);
    }

    /// <summary>
    /// The lean follows the hit direction as seen from the parked car. At yaw 0 a hit along +x
    /// leans +7 about x; at yaw 180 the same hit comes from the car's other side and gives -7. The
    /// 90 in the y column is the body's resting local yaw, not part of the lean.
    /// </summary>
    [Theory]
    // the parked car's yaw, the hitting car's travel → the body's local angles at the first key's peak (offset 7)
    [InlineData(0, 1f, 0f, 7f, 90f, 0f)]
    [InlineData(90, 0f, 1f, -7f, 90f, 0f)]
    [InlineData(180, 1f, 0f, -7f, 90f, 0f)]
    [InlineData(0, 0f, 1f, 0f, 90f, 7f)]
    public void A_parked_car_hit_tilts_its_body_by_the_angle_of_its_level_record(int yaw, float dx, float dz, float x, float y, float z)
    {
        using var table = TarnvikTable.Boot();
        var level = new Level
        {
            size = new Int2(6, 6),
            movableObjects = [new MovableObjectData { movableObject = 0, position = new Int2(2, 2), angle = yaw }],
        };
        LevelController.InitLevel(level);
        var car = LevelObjectsSpawner.GetCar(0);
        car.Collide(new Vector3(dx, 0f, dz));
        Assert.True(car.IsTilting);
        // The widest lean of the wobble is the first key's target, on the axis the hit gives.
        var widest = Vector3.Zero;
        // The peak falls somewhere between start and end, so every step is sampled and the widest
        // lean kept; the cap of 40 steps stops the loop if the tilt never ends.
        for (int i = 0; i < 40 && car.IsTilting; i++)
        {
            table.Host.Step();
            var e = car.collidablePart.LocalEulerAngles;
            var lean = new Vector3(Euler.DeltaAngle(0f, e.X), Euler.DeltaAngle(0f, e.Y), Euler.DeltaAngle(0f, e.Z));
            if (MathF.Abs(lean.X) + MathF.Abs(lean.Z) > MathF.Abs(widest.X) + MathF.Abs(widest.Z)) widest = lean;
            Assert.InRange(MathF.Abs(lean.X) + MathF.Abs(lean.Z), 0f, 7.01f);
        }
        Assert.Equal(x, widest.X, 1);
        Assert.Equal(y, widest.Y, 1);
        Assert.Equal(z, widest.Z, 1);
        table.Host.Advance(0.5f);
        Assert.False(car.IsTilting);
        Assert.Equal(90f, Euler.DeltaAngle(0f, car.collidablePart.LocalEulerAngles.Y), 1);
        Assert.Equal(0f, Euler.DeltaAngle(0f, car.collidablePart.LocalEulerAngles.X), 1);
    }

    [Fact]
    public void A_car_entering_a_road_just_behind_another_waits_its_turn_and_one_on_another_road_does_not()
    {
        using var table = TarnvikTable.Boot();
        var level = new Level
        {
            size = new Int2(5, 7),
            movableObjects =
            [
                // Two cars in different columns, both for the top road; the right-hand one is nearer its end and goes first.
                new MovableObjectData { movableObject = 0, position = new Int2(3, 0), angle = 0 },
                new MovableObjectData { movableObject = 0, position = new Int2(2, 1), angle = 0 },
                new MovableObjectData { movableObject = 0, position = new Int2(4, 5), angle = 90 },
            ],
        };
        LevelController.InitLevel(level);
        table.Host.Step(2);
        var (first, second, other) = (LevelObjectsSpawner.GetCar(0), LevelObjectsSpawner.GetCar(1), LevelObjectsSpawner.GetCar(2));
        // Drags are press minus current position, so -80 on y sends a car up the screen (+z) and
        // -80 on x sends it right (+x).
        first.TryMove(new Vector2(0f, -80f));
        second.TryMove(new Vector2(0f, -80f));
        other.TryMove(new Vector2(-80f, 0f));

        bool waited = false, otherWaited = false;
        table.Host.RunUntil(() =>
        {
            // Waiting is a passing state, so it is latched at each step; a look after the cars
            // have gone would miss it.
            waited |= second.IsWaitingForOtherCarToPass;
            otherWaited |= other.IsWaitingForOtherCarToPass;
            return LevelObjectsSpawner.MovablesCount == 0;
        }, 10f, "all three cars gone");
        Assert.True(waited, "the second car on the top road should wait for the first");
        Assert.False(otherWaited, "a car on the right road never waits for the top road");
        Assert.Same(first.Road, second.Road);
        Assert.True(GameController.WinStage);
    }

    /// <summary>
    /// A call made while vibration is off sends no request but still starts the limit's interval,
    /// so the call right after switching it on is dropped too. The first wait lets any earlier
    /// burst run out, and after another 0.1 s a request goes through again.
    /// </summary>
    [Fact]
    public void The_short_vibration_keeps_its_burst_limit_even_while_vibration_is_off()
    {
        using var table = TarnvikTable.Boot();
        table.Host.Advance(0.2f);
        int before = Vibration.Requests.Count;
        GameDatas.vibrationEnable = false;
        GameAudioController.VibrateShort();
        GameDatas.vibrationEnable = true;
        GameAudioController.VibrateShort();
        Assert.Equal(before, Vibration.Requests.Count);
        table.Host.Advance(0.1f);
        GameAudioController.VibrateShort();
        Assert.Equal(before + 1, Vibration.Requests.Count);
    }
}
