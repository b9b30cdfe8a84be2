/*
 * Drives a HoldSequence by hand in fixed steps against a small stand-alone tower, with no scene or
 * real clock involved. NewHold builds the machine from the project's tuning, a test presses and
 * steps it, and the outcome is read from its state, its events and the platforms left in the
 * stream. The meter tests leave the machine out and feed smash counts and ticks straight to a
 * ComboMeter. Platform indexes count down, so in a tower of 10 the ball starts on 9 and has won
 * once 0 is smashed.
 */
using Drellup;

namespace Game.Tests.DrellupTests;

/// <summary>The hold as a fixed-step machine over a tower whose obstacles are set per platform, and the combo and fever arithmetic.</summary>
public class HoldSequenceTests
{
    const float Step = 0.02f;

    /// <summary>A tower with an obstacle under the ball on the listed platforms (while <see cref="Blocked"/> holds).</summary>
    sealed class Tower : IHelixTower
    {
        public readonly TowerStream stream = new();
        public readonly HashSet<int> obstacles;
        public Tower(int platforms, params int[] obstacles)
        {
            this.obstacles = [.. obstacles];
            // Reset fixes the platform count that the spawn then fills from the highest index
            // down, so it has to come first.
            stream.Reset(platforms);
            stream.SpawnPlatforms(TowerStream.PlatformsOnStart);
        }
        public int Top => stream.Top;
        public bool ObstacleUnderBall(int platform) => obstacles.Contains(platform);
        /// <summary>
        /// The stream takes no index and removes its top platform. In a tower of at most 19
        /// platforms, LiveCount is therefore the starting count less the smashes.
        /// </summary>
        public void Destruct(int platform) => stream.Destruct();
    }

    /// <summary>
    /// The tuning comes from ProjectData, so the step and smash counts expected by the tests hold
    /// only for its current values; retuning the game means working them out again.
    /// </summary>
    static HoldSequence NewHold()
    {
        var t = new ProjectData();
        var hold = new HoldSequence(new ComboMeter(t.comboStartColums, t.comboRequireColums, t.comboActiveTime), t.playerFallTime, t.playerSafeTime);
        hold.Init();
        return hold;
    }

    /// <summary>Steps until an event other than a drop's progress, or the step limit.</summary>
    static List<HoldEvent> Run(HoldSequence hold, Tower tower, int steps, Func<int, bool>? releaseAt = null)
    {
        var events = new List<HoldEvent>();
        for (int s = 0; s < steps; s++)
        {
            // The release comes before the step of the same number, so that step already sees it.
            // Steps count from 0, which is why -1 never releases.
            if (releaseAt != null && releaseAt(s)) hold.Release();
            var e = hold.Step(Step, tower);
            if (e != HoldEvent.None && e != HoldEvent.DropStarted) events.Add(e);
            if (e is HoldEvent.Won or HoldEvent.Died or HoldEvent.Ended || hold.State == HoldState.Dead) break;
        }
        return events;
    }

    /// <summary>
    /// The last column follows from the smashes made: with 10 platforms and an obstacle on 7,
    /// platforms 9 and 8 go and 8 are left. A release during the first drop does not save platform
    /// 9, since the drop still finishes, and 9 are left.
    /// </summary>
    public static TheoryData<string, int, int[], int, HoldState, int> Holds() => new()
    {
        // name, platforms, obstacle platforms, release at step (-1 never), end state, platforms left
        { "a press on an obstacle dies at once", 10, [9], -1, HoldState.Dead, 10 },
        { "held through a clear tower wins", 10, [], -1, HoldState.Won, 0 },
        { "held onto an obstacle after a smash dies in the grace", 10, [7], -1, HoldState.Dead, 8 },
        { "a release in the grace leaves the ball on the obstacle", 10, [7], 7, HoldState.Idle, 8 },
        { "a release mid-drop ends the hold at the next check", 10, [], 1, HoldState.Idle, 9 },
    };

    [Theory]
    [MemberData(nameof(Holds))]
    public void The_hold_sequence(string name, int platforms, int[] obstacles, int releaseAt, HoldState end, int left)
    {
        var hold = NewHold();
        var tower = new Tower(platforms, obstacles);
        Assert.Equal(PressResult.FirstPress, hold.Press(false));
        Run(hold, tower, 400, s => s == releaseAt);
        Assert.True(end == hold.State, name);
        Assert.Equal(left, tower.stream.LiveCount);
    }

    [Fact]
    public void The_grace_lasts_the_safe_time_and_no_longer()
    {
        var hold = NewHold();
        // Platform 9 is clear and 8 is blocked, so the hold makes one smash before it meets the
        // obstacle. An obstacle on 9 would kill at once and give no grace to measure.
        var tower = new Tower(10, 8);
        hold.Press(false);
        int steps = 0;
        while (hold.State != HoldState.Grace) { hold.Step(Step, tower); steps++; }
        int graceSteps = 0;
        while (hold.State == HoldState.Grace) { hold.Step(Step, tower); graceSteps++; }
        Assert.Equal(HoldState.Dead, hold.State);
        // 0.05 s of grace at 0.02 s a step: the ball dies on the third step after the check.
        Assert.Equal(3, graceSteps);
    }

    [Fact]
    public void Fever_starts_on_the_twenty_second_smash_of_a_hold_and_passes_obstacles()
    {
        var hold = NewHold();
        var obstacles = Enumerable.Range(0, 60).Where(i => i < 37).ToArray();   // platforms 59..37 clear, then obstacles
        // The 23 clear platforms are one more than fever needs: the 22nd smash takes platform 38,
        // the 23rd takes 37, and the first obstacle, 36, is met with fever already on.
        var tower = new Tower(60, obstacles);
        hold.Press(false);
        var changes = new List<(int smash, ComboChange change)>();
        for (int s = 0; s < 2000 && hold.State is not (HoldState.Dead or HoldState.Won); s++)
        {
            var e = hold.Step(Step, tower);
            if (e == HoldEvent.Smashed && hold.LastComboChange != ComboChange.None) changes.Add((hold.destructInARow, hold.LastComboChange));
            if (e == HoldEvent.Smashed && hold.destructInARow == 21) Assert.False(hold.IsFever);
        }
        // The first two smashes change nothing. From the 3rd to the 22nd each one reports a
        // change, which makes 20, with fever as the last.
        Assert.Equal((3, ComboChange.Shown), changes[0]);
        Assert.Equal((22, ComboChange.Fever), changes[^1]);
        Assert.Equal(20, changes.Count);
        // In fever the hold smashed on through the obstacles to the bottom.
        Assert.Equal(HoldState.Won, hold.State);
    }

    [Theory]
    // seconds held in fever, seconds released, meter left (negative: switched off)
    [InlineData(1.0f, 0f, 0.6f)]
    [InlineData(2.1f, 0f, 0.16f)]
    [InlineData(0f, 0.625f, 0.25f)]
    [InlineData(2.0f, 0.6f, -1f)]
    public void The_meter_drains_in_fever_or_when_released(float feverHeld, float released, float left)
    {
        var combo = new ComboMeter(2, 20, 2.5f);
        // Smashes 3 to 22 are 20 smashes worth 1/20 each, which fills the meter to 1 and reaches
        // the combo.
        for (int n = 3; n <= 22; n++) combo.OnSmash(n);
        Assert.True(combo.isComboReached);
        // The release-only case must start below fever, so the meter is switched off and refilled
        // by 10 smashes to 0.5. Draining 0.625 s out of 2.5 s takes 0.25 and leaves 0.25.
        if (released > 0 && feverHeld == 0) { combo.Disable(); for (int n = 3; n <= 12; n++) combo.OnSmash(n); }
        Tick(combo, feverHeld, held: true);
        Tick(combo, released, held: false);
        // A full meter lasts 2.5 s: 1 s in fever leaves 0.6. In the last case 2 s leave 0.2, and
        // 0.6 s of release would take 0.24, so the meter runs out and switches off.
        if (left < 0) Assert.False(combo.isComboEnabled);
        else Assert.Equal(left, combo.comboTimer, 2);
        if (feverHeld > 0 && left >= 0) Assert.Equal(left <= ComboMeter.WarningLevel, combo.IsWarning);
    }

    [Fact]
    public void Held_without_fever_the_meter_stays()
    {
        var combo = new ComboMeter(2, 20, 2.5f);
        for (int n = 3; n <= 10; n++) combo.OnSmash(n);
        Tick(combo, 5f, held: true);
        // Eight smashes, 3 to 10, give 8/20 = 0.4, and five seconds of holding take nothing from
        // it.
        Assert.Equal(0.4f, combo.comboTimer, 3);
    }

    static void Tick(ComboMeter combo, float seconds, bool held)
    {
        // The small margin keeps float error in the running sum from adding a tick. A part tick is
        // rounded up: 0.625 s makes 63 ticks, and the 0.248 left still rounds to the expected
        // 0.25.
        for (float t = 0; t < seconds - 1e-4f; t += 0.01f) combo.Tick(0.01f, held);
    }

    [Fact]
    public void A_press_after_the_end_or_while_held_is_ignored()
    {
        var hold = NewHold();
        Assert.Equal(PressResult.Ignored, hold.Press(isOver: true));
        // The press ignored after the end did not count as the first one.
        Assert.Equal(PressResult.FirstPress, hold.Press(false));
        Assert.Equal(PressResult.Ignored, hold.Press(false));
        hold.Release();
        Assert.Equal(PressResult.Held, hold.Press(false));
    }

    [Fact]
    public void A_release_onto_an_obstacle_after_two_smashes_bounces()
    {
        var hold = NewHold();
        var tower = new Tower(10, 7);
        hold.Press(false);
        bool bounced = false;
        for (int s = 0; s < 100 && hold.State != HoldState.Idle; s++)
        {
            // Let go during the second drop, which lands on platform 7.
            if (hold.IsDropping && hold.DropPlatform == 8) hold.Release();
            hold.Step(Step, tower);
            // The flag is gathered after every step, so a bounce reported before the last step is
            // not lost.
            bounced |= hold.LandingBounce;
        }
        Assert.True(bounced);
        Assert.Equal(7, tower.Top);
    }
}
