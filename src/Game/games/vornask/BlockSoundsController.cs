/*
 * Plays the block pop through a ring of audio sources held in static fields, so callers need no
 * reference to the component. Start fills the ring, and until then PlaySound returns at once.
 * LevelController calls PlaySound for each activated cell and ResetPitch when it loads a level,
 * which restarts the rising pitch.
 */
using Engine;
using Engine.Audio;

namespace Vornask;

/// <summary>
/// The pop of every new block: a ring of sources so pops overlap, at most one pop per 0.1 s,
/// each a step higher in pitch until the next level loads.
/// </summary>
public sealed class BlockSoundsController : Behaviour, IBlockSoundsController
{
    public const float VolumeScale = 0.7f;
    public const float MinGap = 0.1f;

    public static BlockSoundsController? instance;

    public int sourcesAmount = 6;
    public float pitchStep = 0.012f;

    static AudioSource[] audioSources = [];
    static int currentSourceIndex;
    static float lastSoundTime;
    static float currentPitch = 1f;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        var clip = AudioController.AudioSettings?.sounds.blockPopSound;
        // At least one source is made even for a zero or negative setting, so the modulo in
        // PlaySound has a valid divisor once Start has run.
        audioSources = new AudioSource[Math.Max(1, sourcesAmount)];
        for (int i = 0; i < audioSources.Length; i++)
        {
            var source = GameObject.AddComponent<AudioSource>();
            source.Clip = clip;
            source.Volume = GameDatas.soundVolume * VolumeScale;
            source.PlayOnAwake = false;
            audioSources[i] = source;
        }
        currentSourceIndex = 0;
        // Being static, this outlives the scene while the clock it is compared with restarts; an
        // old large value would silence pops until the new clock passed it.
        lastSoundTime = 0f;
    }

    protected override void OnDestroy()
    {
        // When a newer controller has already taken over, its instance and sources must survive
        // the old one's destruction.
        if (instance != this) return;
        instance = null;
        audioSources = [];
    }

    public static void PlaySound()
    {
        if (audioSources.Length == 0) return;
        float now = Time.TimeSinceSceneLoad;
        // A dropped pop changes nothing: after one at 2.00 s, a call at 2.05 s neither plays nor
        // raises the pitch, and one at 2.15 s does both.
        if (now <= lastSoundTime + MinGap) return;
        var source = audioSources[currentSourceIndex];
        source.Pitch = currentPitch;
        source.Play();
        currentSourceIndex = (currentSourceIndex + 1) % audioSources.Length;
        lastSoundTime = now;
        // With the default step the first pop plays at 1.0, the second at 1.012 and the eleventh
        // at 1.12.
        currentPitch += instance?.pitchStep ?? 0f;
        if (GameDatas.vibrationEnable) Vibration.Vibrate(AudioController.AudioSettings?.vibrations.shortVibration ?? 0);
    }

    public static void ResetPitch() => currentPitch = 1f;

    public void UpdateVolume() => UpdateVolume(GameDatas.soundVolume);

    public void UpdateVolume(float volume)
    {
        foreach (var source in audioSources)
            if (EngineObject.Alive(source)) source.Volume = volume * VolumeScale;
    }
}
