using Engine;

namespace Tarnvik;

/// <summary>
/// The game's one entry for sounds and vibration: clips through the copy's audio controller (which
/// applies the shell's volume), vibration only when the shell allows it. Bursts (coins, pops, the
/// short vibration) play at most one every 0.07 s per kind.
/// </summary>
public sealed class GameAudioController : Behaviour
{
    public const float BurstGap = 0.07f;

    public static GameAudioController? instance;
    static float lastShortVibration, lastCoin, lastSpawn, lastHide;
    static readonly Action HornAction = () => Play(Sounds?.hornShort);

    static AudioSettings.Sounds? Sounds => AudioController.AudioSettings?.sounds;
    static AudioSettings.Vibrations? Vibrations => AudioController.AudioSettings?.vibrations;

    public static bool VibrationEnabled => GameDatas.vibrationEnable;

    protected override void Awake()
    {
        instance = this;
        lastShortVibration = lastCoin = lastSpawn = lastHide = float.NegativeInfinity;
        AudioController.PlayRandomMusic();
    }

    protected override void Start() => AudioController.SetVolume(GameDatas.soundVolume);

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    static bool Gate(ref float last)
    {
        float now = Time.TimeSinceStart;
        if (now - last < BurstGap) return false;
        last = now;
        return true;
    }

    static void Play(Engine.Audio.AudioClip? clip, float pitch = 1f) => AudioController.PlaySound(clip, 1f, pitch);

    public static void PlayFinalCoinCollect(float pitch)
    {
        if (Gate(ref lastCoin)) Play(Sounds?.finalCoinCollectClip, pitch);
    }

    public static void PlayBounceSpawn(float pitch)
    {
        if (Gate(ref lastSpawn)) Play(Sounds?.bounceSpawnAudioClip, pitch);
    }

    public static void PlayBounceHide(float pitch)
    {
        if (Gate(ref lastHide)) Play(Sounds?.bounceHideAudioClip, pitch);
    }

    public static void PlayButtonAudio() => Play(Sounds?.buttonAudioClip);
    public static void PlayFinishAudio() => Play(Sounds?.finishAudioClip);
    public static void PlayObstacleHitAudio() => Play(Sounds?.obstacleHitAudioClip);
    public static void PlayDrivingAwayAudio() => Play(Sounds?.drivingAwayAudioClip);

    /// <summary>The bump at once, the horn a tenth of a second after it.</summary>
    public static void PlayHornShortAudio()
    {
        Play(Sounds?.obstacleHitAudioClip);
        Scheduler.Delay(0.1f, HornAction);
    }

    /// <summary>The time stamp moves on even with vibration off, so turning it on mid-burst keeps the limit.</summary>
    public static void VibrateShort()
    {
        if (!Gate(ref lastShortVibration)) return;
        if (VibrationEnabled) Vibration.Vibrate(Vibrations?.shortVibration ?? 25);
    }

    public static void VibrateLevelFinish()
    {
        if (VibrationEnabled) Vibration.Vibrate(Vibrations?.longVibration ?? 300);
    }
}
