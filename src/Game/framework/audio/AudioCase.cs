using Engine;
using Engine.Audio;
using Engine.Tweens;

namespace Framework;

/// <summary>A handle of one audio source the controller handed out, with fades and an end callback.</summary>
public class AudioCase
{
    public AudioSource source;
    public AudioControllerCore.AudioType type;
    public Action? onAudioEnded;
    /// <summary>The pending wait for the clip's end, when someone asked for it.</summary>
    internal DelayHandle? endWait;

    public AudioCase(AudioSource source, AudioControllerCore.AudioType type)
    {
        this.source = source;
        this.type = type;
    }

    public virtual void Play()
    {
        if (EngineObject.Alive(source)) source.Play();
    }

    public void Stop()
    {
        endWait?.Cancel();
        if (EngineObject.Alive(source)) source.Stop();
    }

    /// <summary>Fades the volume to 0 over <paramref name="time"/> seconds, then stops the source.</summary>
    public Tween? FadeOut(float time)
    {
        if (!EngineObject.Alive(source)) return null;
        var s = source;
        return Tween.To(() => s.Volume, v => s.Volume = v, 0f, Math.Max(0f, time)).SetTarget(s).OnComplete(Stop);
    }

    /// <summary>Fades the volume from its current value up to <paramref name="volume"/>.</summary>
    public Tween? FadeIn(float time, float volume = 1f)
    {
        if (!EngineObject.Alive(source)) return null;
        var s = source;
        return Tween.To(() => s.Volume, v => s.Volume = v, volume, Math.Max(0f, time)).SetTarget(s);
    }

    /// <summary>Runs the callback once the clip's length (at the source's pitch) has passed.</summary>
    public AudioCase OnComplete(Action callback)
    {
        onAudioEnded = callback;
        endWait?.Cancel();
        var clip = EngineObject.Alive(source) ? source.Clip : null;
        float seconds = clip == null ? 0f : clip.Length / Math.Max(AudioSource.MinPitch, source.Pitch);
        // Playback runs on real time, so the wait does too.
        endWait = Scheduler.Delay(seconds, () => onAudioEnded?.Invoke(), realtime: true);
        return this;
    }
}

/// <summary>A source made on request rather than taken from the shared ones; it plays only with a clip.</summary>
public sealed class AudioCaseCustom : AudioCase
{
    public bool autoRelease;
    internal Action<AudioCaseCustom>? release;

    public AudioCaseCustom(AudioSource source, AudioControllerCore.AudioType type, bool autoRelease) : base(source, type) =>
        this.autoRelease = autoRelease;

    public override void Play()
    {
        if (!EngineObject.Alive(source) || source.Clip == null) return;
        source.Play();
        if (autoRelease && !source.Loop) OnComplete(() => release?.Invoke(this));
    }

    public void Play(AudioClip clip)
    {
        if (!EngineObject.Alive(source)) return;
        source.Clip = clip;
        Play();
    }
}
