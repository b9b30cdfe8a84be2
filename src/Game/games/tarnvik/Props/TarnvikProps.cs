/*
 * Runs three pieces of tappable scenery that share no state: a campfire, a traffic light and a
 * windmill. The campfire changes only on a tap, with a delayed call lifting its brief lock. The
 * traffic light compares stored timestamps with the clock in Update to time its flickers and
 * sways. The windmill turns its rotor in Update at a speed that a coroutine eases towards the
 * current target, and wind changes and taps both go through ChangeSpeed.
 */
using System.Collections;
using Engine;
using Engine.Rendering3D;
using Engine.Tweens;

namespace Tarnvik;

/// <summary>A campfire that goes out at a tap and lights again at the next one (not within a second of going out).</summary>
public sealed class Campfire : Behaviour, EnvironmentProp
{
    public ParticleSystem fireParticle = null!;
    public bool isOn = true;
    public bool canChange = true;

    public void Tap()
    {
        if (!canChange) return;
        if (isOn)
        {
            fireParticle.Stop();
            isOn = false;
            canChange = false;
            Scheduler.Delay(1f, () => canChange = true);
            return;
        }
        // Lighting leaves canChange true, so the very next tap may put the fire out again.
        fireParticle.Play();
        isOn = true;
    }
}

/// <summary>A traffic light whose lamps flicker now and then; it sways by itself and spins round at a tap.</summary>
public sealed class TrafficLight : Behaviour, EnvironmentProp
{
    public const string SlightRotationTrigger = "Slight Rotation Trigger", TapRotationTrigger = "Tap Rotation Trigger";
    public GameObject topColoredLight = null!, middleColoredLight = null!, bottomColoredLight = null!;
    public GameObject topGrayLight = null!, middleGrayLight = null!, bottomGrayLight = null!;
    public float lastTimeLightFlicked, lastTimeSlightRotation, lastTimeTap;
    public Animator animator = null!;
    /// <summary>
    /// Set and cleared together; both are null while no lamp waits to be relit, so testing the
    /// coloured one is enough.
    /// </summary>
    GameObject? dimmedColoured, dimmedGrey;
    float relightAt;

    protected override void Awake()
    {
        animator = GetComponent<Animator>()!;
        // All three clocks start now, so the first flicker roll comes after 5 seconds, the first
        // sway roll after 10, and taps in the first 2 seconds are ignored.
        lastTimeLightFlicked = lastTimeSlightRotation = lastTimeTap = Time.TimeSinceStart;
    }

    protected override void Update()
    {
        float now = Time.TimeSinceStart;
        if (now - lastTimeLightFlicked >= 5f)
        {
            // Reset before the roll, so a failed roll also waits another 5 seconds.
            lastTimeLightFlicked = now;
            if (Rng.Value <= 0.5f)
            {
                GameObject coloured, grey;
                // The second roll happens only when the first fails; with uniform rolls the top
                // lamp gets 34%, the middle about 44% and the bottom about 22%.
                if (Rng.Value > 0.66f) (coloured, grey) = (topColoredLight, topGrayLight);
                else if (Rng.Value > 0.33f) (coloured, grey) = (middleColoredLight, middleGrayLight);
                else (coloured, grey) = (bottomColoredLight, bottomGrayLight);
                coloured.SetActive(false);
                grey.SetActive(true);
                (dimmedColoured, dimmedGrey, relightAt) = (coloured, grey, now + 1f);
            }
        }
        // Relit from here rather than by a delayed call, which would cost a closure each flick.
        if (dimmedColoured != null && now >= relightAt)
        {
            dimmedColoured.SetActive(true);
            dimmedGrey!.SetActive(false);
            dimmedColoured = dimmedGrey = null;
        }
        // A sway that falls due just after a tap is postponed, not dropped: due at 10 with a tap
        // at 9, it is rolled at 11.
        if (now - lastTimeSlightRotation >= 10f && now - lastTimeTap >= 2f)
        {
            lastTimeSlightRotation = now;
            if (Rng.Value <= 0.5f) animator.SetTrigger(SlightRotationTrigger);
        }
    }

    public void Tap()
    {
        float now = Time.TimeSinceStart;
        if (now - lastTimeTap < 2f) return;
        lastTimeTap = now;
        animator.SetTrigger(TapRotationTrigger);
    }
}

/// <summary>A windmill whose rotor follows a changing wind; a tap spins it up for a few seconds.</summary>
public sealed class Windmill : Behaviour, EnvironmentProp
{
    public Transform rotatorTransform = null!;
    public float minWindSpeed = 40f, maxWindSpeed = 120f, tapWingSpeeed = 540f;
    public float targetWindSpeed, currentWindSpeed;
    public bool isWindSpeedChanging, hasToKillCoroutine;
    public float lastTimeWindChanged, windChangeDelay;
    bool restartNextFrame;
    /// <summary>
    /// Numbers the restarts, so a superseded coroutine can tell that it no longer owns the speed.
    /// </summary>
    int generation;

    protected override void Start()
    {
        targetWindSpeed = Rng.Range(minWindSpeed, maxWindSpeed);
        currentWindSpeed = 0f;
        lastTimeWindChanged = Time.TimeSinceStart;
        windChangeDelay = Rng.Range(10f, 20f);
        isWindSpeedChanging = hasToKillCoroutine = false;
        ChangeSpeed();
    }

    protected override void Update()
    {
        if (restartNextFrame)
        {
            restartNextFrame = false;
            hasToKillCoroutine = false;
            generation++;
            StartRoutine(Change());
        }
        var e = rotatorTransform.EulerAngles;
        // Speed is in degrees per second: 120 over a 0.02 second frame turns the rotor 2.4
        // degrees.
        e.Z += currentWindSpeed * Time.DeltaTime;
        rotatorTransform.EulerAngles = e;
        float now = Time.TimeSinceStart;
        if (now - lastTimeWindChanged >= windChangeDelay)
        {
            lastTimeWindChanged = now;
            targetWindSpeed = Rng.Range(minWindSpeed, maxWindSpeed);
            windChangeDelay = Rng.Range(10f, 20f);
            ChangeSpeed();
        }
    }

    public void Tap()
    {
        targetWindSpeed = tapWingSpeeed;
        // Restarting the wind clock keeps the tap's target for the whole new delay, ramp included,
        // before a random wind replaces it.
        lastTimeWindChanged = Time.TimeSinceStart;
        windChangeDelay = Rng.Range(5f, 10f);
        ChangeSpeed();
    }

    void ChangeSpeed()
    {
        if (!isWindSpeedChanging)
        {
            StartRoutine(Change());
            return;
        }
        // The running ramp must end before another writes the speed, so the start is left to the
        // next Update.
        hasToKillCoroutine = true;
        restartNextFrame = true;
    }

    IEnumerator Change()
    {
        // Copied once, so a later target change cannot bend a ramp already under way.
        float initial = currentWindSpeed, final = targetWindSpeed, t = 0f;
        int mine = generation;
        isWindSpeedChanging = true;
        while (true)
        {
            yield return null;
            t += Time.DeltaTime;
            // A newer change took over: this one ends where the speed stands.
            if (hasToKillCoroutine || mine != generation) break;
            if (t >= 1f)
            {
                currentWindSpeed = final;
                break;
            }
            // From 40 to 120, half a second in, the ease gives 0.5 and the speed is 80.
            currentWindSpeed = initial + (final - initial) * EaseEval.Evaluate(Ease.InOutSine, t);
        }
        // A superseded ramp leaves the flag alone, since it now belongs to its successor.
        if (mine == generation) isWindSpeedChanging = false;
    }
}
