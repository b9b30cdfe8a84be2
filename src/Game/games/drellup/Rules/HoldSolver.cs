namespace Drellup;

/// <summary>
/// Plays a level by holding, as a careful player would: press only when a normal part has come
/// under the ball, and let go as soon as a hold meets an obstacle. It steps the same
/// <see cref="HoldSequence"/> the ball steps, with the tower turning under the ball.
/// </summary>
public sealed class HoldSolver : IHelixTower
{
    /// <summary>The ball's fixed world angle round the pillar (toward the camera).</summary>
    public const float BallWorldAngle = 180f;
    /// <summary>Steps ahead a press looks, so the tower's turn cannot bring an obstacle under the first check.</summary>
    const int PressLookAhead = 3;

    readonly byte[][] platforms;
    readonly int parts;
    readonly float speed;
    readonly TowerStream stream = new();
    float yaw;

    public HoldSequence Hold { get; }
    public int Smashed { get; private set; }
    public int Presses { get; private set; }
    public float Seconds { get; private set; }

    public HoldSolver(byte[][] platforms, int parts, ProjectData tuning)
    {
        this.platforms = platforms;
        this.parts = parts;
        speed = tuning.platformsRotationSpeed;
        Hold = new HoldSequence(new ComboMeter(tuning.comboStartColums, tuning.comboRequireColums, tuning.comboActiveTime),
            tuning.playerFallTime, tuning.playerSafeTime);
        stream.Reset(platforms.Length);
        stream.SpawnPlatforms(TowerStream.PlatformsOnStart);
        Hold.Init();
    }

    public int Top => stream.Top;
    public bool ObstacleUnderBall(int platform) => ObstacleAt(platform, yaw);
    public void Destruct(int platform) { stream.Destruct(); Smashed++; }

    bool ObstacleAt(int platform, float towerYaw)
    {
        int k = HelixMath.PartAt(HelixMath.LocalBallAngle(BallWorldAngle, towerYaw, platform), parts);
        return platforms[platform][k] == LevelBytes.Obstacle;
    }

    /// <summary>Plays until the level is won or lost, or the time runs out; true for a win.</summary>
    public bool Play(float maxSeconds, float dt = 0.02f)
    {
        while (Seconds < maxSeconds)
        {
            Decide(dt);
            var e = Hold.Step(dt, this);
            Hold.TickCombo(dt);
            yaw = HelixMath.Wrap360(yaw + speed * dt);
            Seconds += dt;
            if (e == HoldEvent.Won) return true;
            if (Hold.State == HoldState.Dead) return false;
        }
        return false;
    }

    void Decide(float dt)
    {
        int top = stream.Top;
        if (top < 0) return;
        if (!Hold.mouseDown)
        {
            if (Hold.State != HoldState.Idle) return;
            for (int s = 0; s <= PressLookAhead; s++)
                if (ObstacleAt(top, yaw + speed * dt * s)) return;
            if (Hold.Press(false) != PressResult.Ignored) Presses++;
        }
        else if (Hold.State == HoldState.Grace) Hold.Release();
    }
}
