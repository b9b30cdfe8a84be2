using Engine;
using Engine.Audio;
using Engine.Hosting;
using Engine.Tweens;

namespace Framework;

/// <summary>What every copy's audio controller shares: the two kinds of source.</summary>
public abstract class AudioControllerCore
{
    public enum AudioType { Music = 0, Sound = 1 }

    public const int AUDIO_SOURCES_AMOUNT = 4;
}

/// <summary>
/// A template game's sounds and music: a small pool of audio sources on the start-up object,
/// a free one handed out for every sound, and every volume taken from the shell. The controller
/// listens to the shell's settings event, so the shell's sliders reach the sources that play.
/// One controller per scene load; the statics act on the published one.
/// </summary>
public abstract class AudioControllerBase<TCopy> : AudioControllerCore, SettingUpdateInterface where TCopy : IFrameworkCopy
{
    static AudioControllerBase() => EngineHost.Resetting += () => instance = null;

    public static AudioControllerBase<TCopy>? instance;

    /// <summary>Number of sources created.</summary>
    public int lastSourceID;
    GameObject? targetGameObject;
    AudioSettingsBase? audioSettings;
    public readonly List<AudioSource> audioSources = new();
    public readonly List<AudioSource> activeSounds = new();
    public readonly List<AudioSource> activeMusic = new();
    public readonly List<AudioSource> customSources = new();
    public readonly List<AudioCaseCustom> activeCustomSourcesCases = new();

    static CopyOptions Options => TCopy.Options;

    /// <summary>The object that carries the sources.</summary>
    public GameObject? Host => targetGameObject;

    /// <summary>The game's audio settings asset (its clips and vibration lengths).</summary>
    public static AudioSettingsBase? AudioSettings => instance?.audioSettings;

    // ---- start-up ----------------------------------------------------------------------------

    public void Init(AudioSettingsBase? settings, GameObject target)
    {
        // A controller whose sources went with an earlier scene does not count as existing.
        if (Options.RefusesSecondAudioInit && instance != null && EngineObject.Alive(instance.targetGameObject))
        {
            Log.Info("[Audio Controller]: Module already exists!");
            return;
        }
        instance = this;
        InterfaceController.AddSettingUpdate(this);
        targetGameObject = target;
        audioSettings = settings;
        if (settings == null)
        {
            Log.Error("[AudioController]: Audio Settings is NULL! Please assign audio settings scriptable on Audio Controller script.");
            return;
        }
        for (int i = 0; i < AUDIO_SOURCES_AMOUNT; i++) CreateSource();
    }

    AudioSource? CreateSource()
    {
        var source = NewSource(AudioType.Sound);
        if (source != null) audioSources.Add(source);
        return source;
    }

    AudioSource? NewSource(AudioType type)
    {
        if (!EngineObject.Alive(targetGameObject))
        {
            Log.Error("[AudioController]: the object that carries the audio sources is gone; nothing is played");
            return null;
        }
        lastSourceID++;
        var source = targetGameObject!.AddComponent<AudioSource>();
        SetSourceDefaults(source, type);
        return source;
    }

    static void SetSourceDefaults(AudioSource source, AudioType type)
    {
        source.Loop = type == AudioType.Music;
        // Music takes the music volume from its first note in every copy.
        source.Volume = type == AudioType.Music ? GameDatas.musicVolume : GameDatas.soundVolume;
        source.Clip = null;
        source.Pitch = 1f;
        source.Mute = false;
        source.PlayOnAwake = false;
    }

    /// <summary>The first source that is not playing, in creation order, or a new one when all play.</summary>
    AudioSource? GetSource()
    {
        int count = audioSources.Count;
        for (int i = 0; i < count; i++)
        {
            var s = audioSources[i];
            if (EngineObject.Alive(s) && !s.IsPlaying) return s;
        }
        return CreateSource();
    }

    // ---- playing -----------------------------------------------------------------------------

    /// <summary>Plays a clip once on a free source at the shell's sound volume (times <paramref name="volume"/> where the copy uses it).</summary>
    public static void PlaySound(AudioClip? clip, float volume = 1f, float pitch = 1f) => StartSound(clip, volume, pitch);

    /// <summary>Starts looping music on a free source at the shell's music volume times <paramref name="volume"/>.</summary>
    public static void PlayMusic(AudioClip? clip, float volume = 1f) => StartMusic(clip, volume, 1f);

    /// <summary>As <see cref="PlaySound"/>, with a handle of the source.</summary>
    public static AudioCase? PlaySmartSound(AudioClip? clip, float volume = 1f, float pitch = 1f)
    {
        var source = StartSound(clip, volume, pitch);
        return source == null ? null : new AudioCase(source, AudioType.Sound);
    }

    /// <summary>As <see cref="PlayMusic"/>, with a pitch and a handle of the source.</summary>
    public static AudioCase? PlaySmartMusic(AudioClip? clip, float volume = 1f, float pitch = 1f)
    {
        var source = StartMusic(clip, volume, pitch);
        return source == null ? null : new AudioCase(source, AudioType.Music);
    }

    static AudioSource? StartSound(AudioClip? clip, float volume, float pitch)
    {
        if (clip == null)
        {
            Log.Error("[AudioController]: Audio clip is null");
            return null;
        }
        var c = Published("a sound");
        if (c == null) return null;
        if (Options.PlayFollowsSettingsFlags && c.audioSettings is { isAudioEnabled: false }) return null;
        var source = c.GetSource();
        if (source == null) return null;
        SetSourceDefaults(source, AudioType.Sound);
        source.Clip = clip;
        if (!Options.PlaySoundIgnoresVolume) source.Volume *= volume;
        source.Pitch = pitch;
        source.Play();
        if (!c.activeSounds.Contains(source)) c.activeSounds.Add(source);
        return source;
    }

    static AudioSource? StartMusic(AudioClip? clip, float volume, float pitch)
    {
        if (clip == null)
        {
            Log.Error("[AudioController]: Audio clip is null");
            return null;
        }
        var c = Published("music");
        if (c == null) return null;
        if (Options.PlayFollowsSettingsFlags && c.audioSettings is { isMusicEnabled: false }) return null;
        var source = c.GetSource();
        if (source == null) return null;
        SetSourceDefaults(source, AudioType.Music);
        source.Clip = clip;
        source.Volume *= volume;
        source.Pitch = pitch;
        source.Play();
        if (!c.activeMusic.Contains(source)) c.activeMusic.Add(source);
        return source;
    }

    /// <summary>
    /// A music clip of the settings, drawn at random. Music starts once: while music of this
    /// controller plays, a second start (the game's own after the start-up module's) does nothing.
    /// </summary>
    public static void PlayRandomMusic()
    {
        var c = instance;
        var clips = c?.audioSettings?.musicAudioClips;
        if (clips == null || clips.Length == 0)
        {
            if (Options.RandomMusicNeedsClips) Log.Error("[AudioController]: There is no music clip in the audio settings.");
            return;
        }
        if (c!.IsMusicPlaying) return;
        StartMusic(clips[Rng.Range(0, clips.Length)], 1f, 1f);
    }

    /// <summary>True while a music source of this controller plays.</summary>
    public bool IsMusicPlaying
    {
        get
        {
            foreach (var s in activeMusic)
                if (EngineObject.Alive(s) && s.IsPlaying) return true;
            return false;
        }
    }

    static AudioControllerBase<TCopy>? Published(string what)
    {
        if (instance != null) return instance;
        Log.Error($"[AudioController]: there is no audio controller in this scene; {what} is not played");
        return null;
    }

    // ---- custom sources and stopping ------------------------------------------------------------

    /// <summary>A source of its own with the type's defaults, kept apart from the shared ones.</summary>
    public static AudioCaseCustom? GetCustomSource(bool autoRelease, AudioType type)
    {
        var c = Published("a custom source");
        var source = c?.NewSource(type);
        if (source == null) return null;
        c!.customSources.Add(source);
        var audioCase = new AudioCaseCustom(source, type, autoRelease);
        audioCase.release = ac => ReleaseCustomSource(ac);
        c.activeCustomSourcesCases.Add(audioCase);
        return audioCase;
    }

    /// <summary>Stops a custom source (after a fade when <paramref name="fadeTime"/> is not 0) and lets it go.</summary>
    public static void ReleaseCustomSource(AudioCaseCustom audioCase, float fadeTime = 0f)
    {
        var c = instance;
        if (c == null || !c.activeCustomSourcesCases.Contains(audioCase)) return;
        void Release()
        {
            var s = audioCase.source;
            audioCase.Stop();
            if (EngineObject.Alive(s)) s.Clip = null;
            c.customSources.Remove(s);
            c.activeCustomSourcesCases.Remove(audioCase);
            // Custom sources are never handed out again.
            EngineObject.Destroy(s);
        }
        Fade(audioCase.source, fadeTime, Release);
    }

    /// <summary>Stops one sound source (after a fade when asked); a source that is not a playing sound is ignored.</summary>
    public static void StopSound(AudioSource source, float fadeTime = 0f)
    {
        var c = instance;
        if (c == null || !c.activeSounds.Contains(source)) return;
        Fade(source, fadeTime, () => StopAndForget(source, c.activeSounds));
    }

    /// <summary>Stops one music source (after a fade when asked); a source that is not music is ignored.</summary>
    public static void StopMusic(AudioSource source, float fadeTime = 0f)
    {
        var c = instance;
        if (c == null || !c.activeMusic.Contains(source)) return;
        Fade(source, fadeTime, () => StopAndForget(source, c.activeMusic));
    }

    public static void StopStream(AudioCase audioCase, float fadeTime = 0f)
    {
        if (audioCase.type == AudioType.Music) StopMusic(audioCase.source, fadeTime);
        else StopSound(audioCase.source, fadeTime);
    }

    static void Fade(AudioSource source, float fadeTime, Action then)
    {
        if (fadeTime == 0f || !EngineObject.Alive(source))
        {
            then();
            return;
        }
        Tween.To(() => source.Volume, v => source.Volume = v, 0f, Math.Abs(fadeTime)).SetTarget(source).OnComplete(then);
    }

    static void StopAndForget(AudioSource source, List<AudioSource> list)
    {
        if (EngineObject.Alive(source))
        {
            source.Stop();
            source.Clip = null;
        }
        list.Remove(source);
    }

    /// <summary>Stops every music, sound and custom source, clears their clips and empties the lists.</summary>
    public static void ReleaseStreams()
    {
        ReleaseMusic();
        ReleaseSounds();
        ReleaseCustomStreams();
    }

    public static void ReleaseMusic()
    {
        if (instance != null) ReleaseAll(instance.activeMusic);
    }

    public static void ReleaseSounds()
    {
        if (instance != null) ReleaseAll(instance.activeSounds);
    }

    public static void ReleaseCustomStreams()
    {
        if (instance == null) return;
        ReleaseAll(instance.customSources);
        instance.activeCustomSourcesCases.Clear();
    }

    static void ReleaseAll(List<AudioSource> list)
    {
        for (int i = list.Count - 1; i >= 0; i--)
        {
            var s = list[i];
            if (!EngineObject.Alive(s)) continue;
            s.Stop();
            s.Clip = null;
        }
        list.Clear();
    }

    // ---- volumes and modules -----------------------------------------------------------------

    /// <summary>
    /// The sound toggle's volume: the shell's sound volume becomes <paramref name="volume"/> (and is
    /// saved), the sounds playing take it at once, the music keeps the shell's music volume.
    /// </summary>
    public static void SetVolume(float volume) => SetVolume(volume, true);

    /// <summary>Sets and applies the shell's sound volume or, without <paramref name="isSound"/>, its music volume.</summary>
    protected static void SetVolume(float volume, bool isSound)
    {
        if (isSound) GameDatas.SoundVolume = volume;
        else GameDatas.MusicVolume = volume;
        var c = instance;
        if (c == null) return;
        if (isSound) c.ApplySoundVolume(volume);
        c.ApplyMusicVolume(GameDatas.musicVolume);
        if (isSound) Options.AfterSoundVolumeChange?.Invoke(volume);
    }

    public static float GetVolume() => Options.VolumeReadsMusic ? GameDatas.musicVolume : GameDatas.soundVolume;

    /// <summary>Whether the settings panel shows its sound toggle.</summary>
    public static bool IsAudioModuleEnabled()
    {
        var settings = SettingsOrLog();
        if (settings == null) return false;
        return !Options.ModulesFollowSettingsFlags || settings.isAudioEnabled;
    }

    /// <summary>
    /// Whether the settings panel shows its vibration toggle. It does not hang on the shell's
    /// vibration flag, so a player who turned vibration off can turn it on again.
    /// </summary>
    public static bool IsVibrationModuleEnabled()
    {
        var settings = SettingsOrLog();
        if (settings == null) return false;
        return !Options.ModulesFollowSettingsFlags || settings.isVibrationEnabled;
    }

    static AudioSettingsBase? SettingsOrLog()
    {
        var settings = instance?.audioSettings;
        if (settings == null) Log.Info("[Audio Controller]: Audio settings are missing");
        return settings;
    }

    /// <summary>The shell's vibration flag.</summary>
    public static bool IsVibrationEnabled() => GameDatas.vibrationEnable;

    /// <summary>
    /// Reads a WAV file from the asset folder's "streaming" folder and hands the clip to the
    /// callback; a name that leaves that folder or a file that cannot be read is logged instead.
    /// </summary>
    public static void LoadAudioClipFromStreamingAssets(string name, Action<AudioClip> callback)
    {
        string? path = Resources.ResolvePath(Path.Combine("streaming", name ?? ""));
        string? streaming = Resources.ResolvePath("streaming");
        if (path == null || streaming == null || !path.StartsWith(streaming + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            Log.Error($"[AudioController]: '{name}' is not a file of the streaming folder");
            return;
        }
        var clip = WavClip.ReadFile(path, out string? error);
        if (clip == null)
        {
            Log.Error($"[AudioController]: '{name}' could not be loaded: {error}");
            return;
        }
        callback(clip);
    }

    // ---- the shell's settings notifications ----------------------------------------------------

    public void UpdateSoundVolume()
    {
        ApplySoundVolume(GameDatas.soundVolume);
        Options.AfterSoundVolumeChange?.Invoke(null);
    }

    public void UpdateMusicVolume() => ApplyMusicVolume(GameDatas.musicVolume);

    public void UpdateSoundVolume(float volume)
    {
        ApplySoundVolume(volume);
        Options.AfterSoundVolumeChange?.Invoke(volume);
    }

    public void UpdateMusicVolume(float volume) => ApplyMusicVolume(volume);

    void ApplySoundVolume(float volume)
    {
        foreach (var s in activeSounds)
            if (EngineObject.Alive(s)) s.Volume = volume;
        foreach (var ac in activeCustomSourcesCases)
            if (EngineObject.Alive(ac.source)) ac.source.Volume = volume;
        if (!Options.UpdatesEveryCustomSource) return;
        foreach (var s in customSources)
            if (EngineObject.Alive(s)) s.Volume = volume;
    }

    void ApplyMusicVolume(float volume)
    {
        foreach (var s in activeMusic)
            if (EngineObject.Alive(s)) s.Volume = volume;
    }
}
