using Engine;
using Engine.Audio;

namespace Quibrel;

/// <summary>
/// The game's sounds and haptics. Clips come from the framework's audio settings and play through
/// its audio controller, which starts at the shell's sound volume and is handed that volume again,
/// so the game's sounds play at its square. Vibrations follow the shell's switch, at most one per 0.05 s.
/// </summary>
public sealed class GameAudioController : Behaviour
{
    public const float VIBRATION_COOLDOWN = 0.05f;

    static readonly CoinPitch pitch = new();
    public static float lastVibrationTime = float.MinValue;

    public static float coinPitch => pitch.coinPitch;
    public static float lastCoinPickupTime => pitch.lastCoinPickupTime;

    protected override void Start()
    {
        pitch.Reset(Time.DeltaTime);
        lastVibrationTime = float.MinValue;
        AudioController.PlayRandomMusic();
    }

    static Sounds? Clips => AudioController.AudioSettings?.sounds;

    static void Play(AudioClip? clip, float atPitch = 1f) => AudioController.PlaySound(clip, GameDatas.soundVolume, atPitch);

    public static void PlaySwipeAudio() => Play(Clips?.swipeAudioClip);

    public static void PlayWinAudio() => Play(Clips?.winAudioClip);

    public static void PlayButtonAudio() => Play(Clips?.buttonSound);

    public static void PlayPickingCoinAudio()
    {
        if (!pitch.Next(Time.TimeSinceStart, out float at)) return;
        Play(Clips?.coinAudioClip, at);
    }

    public static void Vibrate()
    {
        float t = Time.TimeSinceStart;
        if (!GameDatas.vibrationEnable || t < lastVibrationTime) return;
        Vibration.Vibrate(AudioController.AudioSettings?.vibrations.shortVibration ?? 30);
        lastVibrationTime = t + VIBRATION_COOLDOWN;
    }
}
