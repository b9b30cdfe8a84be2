namespace Engine.Audio;

/// <summary>
/// Where voices are heard. Each voice is a stream the engine feeds with mono float frames; the
/// null device (headless host, or no sound card) accepts everything and plays nothing.
/// </summary>
internal interface IAudioDevice
{
    /// <summary>False for the null device.</summary>
    bool IsAudible { get; }

    /// <summary>Frames per feed; a voice asks for this many at a time.</summary>
    int ChunkFrames { get; }

    /// <summary>Opens a voice at a sample rate; −1 when the device plays nothing.</summary>
    int OpenVoice(int sampleRate);
    void CloseVoice(int voice);

    void Start(int voice);
    void Stop(int voice);
    void Pause(int voice);
    void Resume(int voice);
    void SetVolume(int voice, float volume);
    void SetPitch(int voice, float pitch);

    /// <summary>True while the voice has room for another chunk.</summary>
    bool NeedsData(int voice);
    void Feed(int voice, ReadOnlySpan<float> frames);

    void SetMasterVolume(float volume);
    void Close();
}

/// <summary>Plays nothing; playback state and timing are still tracked by the voices.</summary>
internal sealed class NullAudioDevice : IAudioDevice
{
    public static readonly NullAudioDevice Instance = new();

    public bool IsAudible => false;
    public int ChunkFrames => 8192;
    public int OpenVoice(int sampleRate) => -1;
    public void CloseVoice(int voice) { }
    public void Start(int voice) { }
    public void Stop(int voice) { }
    public void Pause(int voice) { }
    public void Resume(int voice) { }
    public void SetVolume(int voice, float volume) { }
    public void SetPitch(int voice, float pitch) { }
    public bool NeedsData(int voice) => false;
    public void Feed(int voice, ReadOnlySpan<float> frames) { }
    public void SetMasterVolume(float volume) { }
    public void Close() { }
}
