namespace Engine.Audio;

/// <summary>
/// Owns the output device and every voice; moves the voices' clocks on by real time and keeps
/// their streams fed, once a frame after the tweens (so a volume tween is heard the same frame).
/// The headless host gets the null device; the window host opens the sound card, or runs silent
/// with one log line when there is none.
/// </summary>
public sealed class AudioSystem : EngineSystem
{
    /// <summary>One-shots heard at once across all sources; a further one takes over the oldest.</summary>
    public const int MaxOneShotVoices = 24;

    static AudioSystem? current;
    readonly List<Voice> voices = new();
    readonly List<Voice> oneShots = new();

    internal static AudioSystem? Current => current;
    internal IAudioDevice Device { get; private set; }
    internal readonly float[] Scratch = new float[8192];

    AudioSystem(IAudioDevice device) => Device = device;

    /// <summary>Installs the system and opens the device (an engine module; installing twice is harmless).</summary>
    public static void Install() => Ensure();

    /// <summary>True when sound reaches a real output device.</summary>
    public static bool IsAudible => current?.Device.IsAudible ?? false;

    internal static AudioSystem Ensure()
    {
        if (current != null) return current;
        var device = Application.IsHeadless ? NullAudioDevice.Instance : RaylibAudioDevice.Open();
        current = EngineSystems.Add(new AudioSystem(device));
        current.Device.SetMasterVolume(AudioListener.Volume);
        Application.Quitting += current.CloseDevice;
        return current;
    }

    internal Voice CreateVoice()
    {
        var v = new Voice(this);
        voices.Add(v);
        return v;
    }

    internal void DestroyVoice(Voice v)
    {
        v.Release();
        voices.Remove(v);
    }

    /// <summary>A voice for a one-shot: an idle one, a new one, or else the one playing longest.</summary>
    internal Voice TakeOneShotVoice()
    {
        Voice? oldest = null;
        for (int i = 0; i < oneShots.Count; i++)
        {
            var v = oneShots[i];
            if (!v.Playing) return v;
            if (oldest == null || v.startedFrame < oldest.startedFrame) oldest = v;
        }
        if (oneShots.Count < MaxOneShotVoices || oldest == null)
        {
            var v = CreateVoice();
            oneShots.Add(v);
            return v;
        }
        oldest.Stop();
        return oldest;
    }

    internal IReadOnlyList<Voice> OneShots => oneShots;

    public override void LateUpdate()
    {
        float dt = Time.UnscaledDeltaTime;
        for (int i = 0; i < voices.Count; i++) voices[i].Tick(dt);
    }

    void CloseDevice()
    {
        foreach (var v in voices) v.Release();
        Device.Close();
        Device = NullAudioDevice.Instance;
    }

    public override void Reset()
    {
        CloseDevice();
        voices.Clear();
        oneShots.Clear();
        AudioListener.Reset();
        if (current == this) current = null;
    }
}
