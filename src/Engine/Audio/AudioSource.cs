namespace Engine.Audio;

/// <summary>
/// Plays clips from an object; an object may carry several. Every clip is streamed from its one
/// copy in memory, so a long looping music track costs no more than a click. Playback runs on
/// real time (the time scale does not slow it), and its clock is kept without a device too, so
/// <see cref="IsPlaying"/> and <see cref="Time"/> behave the same in the headless host.
/// </summary>
public sealed class AudioSource : Behaviour
{
    public const float MinPitch = 0.1f;
    public const float MaxPitch = 4f;

    AudioClip? clip;
    float volume = 1f, pitch = 1f;
    bool loop, mute;
    Voice? voice;

    /// <summary>The clip <see cref="Play"/> plays. Changing it stops the clip playing now.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value)) return;
            voice?.Stop();
            clip = value;
        }
    }

    /// <summary>0..1.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 1f);
            ApplyVolume();
        }
    }

    /// <summary>Playback speed and pitch together (1 = as recorded), held to <see cref="MinPitch"/>..<see cref="MaxPitch"/>.</summary>
    public float Pitch
    {
        get => pitch;
        set
        {
            pitch = float.IsNaN(value) ? 1f : Math.Clamp(value, MinPitch, MaxPitch);
            voice?.SetPitch(pitch);
            ForEachOneShot(static (v, s) => v.SetPitch(s.pitch));
        }
    }

    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            if (voice != null) voice.Loop = value;
        }
    }

    /// <summary>Silences the source while it keeps playing (and keeps its time).</summary>
    public bool Mute
    {
        get => mute;
        set
        {
            mute = value;
            ApplyVolume();
        }
    }

    /// <summary>
    /// Plays the clip when the source first runs (its start) and again each time it is enabled.
    /// Off by default, so a source made in code plays only when asked.
    /// </summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>True from <see cref="Play"/> (or a one-shot) until the clip has ended or is stopped or paused.</summary>
    public bool IsPlaying
    {
        get
        {
            if (voice is { Playing: true, Paused: false }) return true;
            var shots = AudioSystem.Current?.OneShots;
            if (shots == null) return false;
            for (int i = 0; i < shots.Count; i++)
                if (shots[i].Owner == this && shots[i].Playing) return true;
            return false;
        }
    }

    /// <summary>True while <see cref="Pause"/> holds the clip.</summary>
    public bool IsPaused => voice is { Playing: true, Paused: true };

    /// <summary>Seconds into the playing clip (0 when stopped); setting it while playing jumps there.</summary>
    public float Time
    {
        get => voice is { Playing: true } v ? (float)v.Position : 0f;
        set
        {
            if (clip == null) return;
            if (voice is { Playing: true } v) v.Seek(float.IsNaN(value) ? 0 : value);
        }
    }

    /// <summary>
    /// Plays the clip from its start (a paused clip resumes instead). Does nothing, with a
    /// warning, when there is no clip or the source is disabled.
    /// </summary>
    public void Play()
    {
        if (clip == null)
        {
            Log.Warning($"AudioSource on '{Name}': Play() without a clip");
            return;
        }
        if (!CanPlay("Play()")) return;
        if (voice is { Playing: true, Paused: true })
        {
            voice.Resume();
            return;
        }
        voice ??= AudioSystem.Ensure().CreateVoice();
        voice.Start(clip, loop, EffectiveVolume(1f), pitch);
    }

    /// <summary>Stops the clip and every one-shot of this source.</summary>
    public void Stop()
    {
        voice?.Stop();
        ForEachOneShot(static (v, _) => v.Stop());
    }

    /// <summary>Holds the clip where it is; <see cref="UnPause"/> or <see cref="Play"/> carries on.</summary>
    public void Pause() => voice?.Pause();

    public void UnPause() => voice?.Resume();

    /// <summary>Plays a clip over whatever is playing, at this source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!CanPlay("PlayOneShot()")) return;
        var v = AudioSystem.Ensure().TakeOneShotVoice();
        v.Owner = this;
        v.Scale = float.IsNaN(volumeScale) ? 1f : Math.Max(0f, volumeScale);
        v.Start(clip, false, EffectiveVolume(v.Scale), pitch);
    }

    bool CanPlay(string what)
    {
        if (IsAlive && Enabled && GameObject.ActiveInHierarchy) return true;
        Log.Warning($"AudioSource on '{Name}': {what} on a disabled or inactive source");
        return false;
    }

    float EffectiveVolume(float scale) => mute ? 0f : Math.Min(1f, volume * scale);

    void ApplyVolume()
    {
        voice?.SetVolume(EffectiveVolume(1f));
        ForEachOneShot(static (v, s) => v.SetVolume(s.EffectiveVolume(v.Scale)));
    }

    void ForEachOneShot(Action<Voice, AudioSource> action)
    {
        var shots = AudioSystem.Current?.OneShots;
        if (shots == null) return;
        for (int i = 0; i < shots.Count; i++)
            if (shots[i].Owner == this && shots[i].Playing) action(shots[i], this);
    }

    protected override void Start()
    {
        if (PlayOnAwake && clip != null) Play();
    }

    protected override void OnEnable()
    {
        if (started && PlayOnAwake && clip != null) Play();
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy()
    {
        Stop();
        if (AudioSystem.Current?.OneShots is { } shots)
            for (int i = 0; i < shots.Count; i++)
                if (shots[i].Owner == this) shots[i].Owner = null;
        if (voice != null) AudioSystem.Current?.DestroyVoice(voice);
        voice = null;
    }
}
