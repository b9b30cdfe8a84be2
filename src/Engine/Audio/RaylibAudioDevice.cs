using Raylib_cs;

namespace Engine.Audio;

/// <summary>The sound card, through Raylib: one Raylib audio stream per voice, fed from our own samples.</summary>
internal sealed unsafe class RaylibAudioDevice : IAudioDevice
{
    // Frames per half of a stream's double buffer (186 ms at 44.1 kHz). Raylib widens a half to the
    // device's period and pads a short write with silence, so the half must not be smaller than
    // any period (a sound server's can exceed 4096 frames); the size also rides out slow frames.
    const int Chunk = 8192;

    readonly List<AudioStream?> streams = new();
    bool open = true;

    RaylibAudioDevice() { }

    /// <summary>
    /// Opens the default output device, or returns the null device with one log line when there
    /// is none (a CI machine or a virtual display), so the app runs on silently.
    /// </summary>
    public static IAudioDevice Open()
    {
        if (!OutputMayExist(out string reason))
        {
            Log.Info($"audio: {reason}; running without sound");
            return NullAudioDevice.Instance;
        }
        // Raylib would add its own warning to ours when the device fails; the window host runs at Warning.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Warning("audio: the output device could not be opened; running without sound");
            return NullAudioDevice.Instance;
        }
        Raylib.SetAudioStreamBufferSizeDefault(Chunk);
        return new RaylibAudioDevice();
    }

    /// <summary>
    /// On Linux, a machine with no sound card and no sound server makes the audio library print a
    /// page of errors before failing; we skip it there.
    /// </summary>
    static bool OutputMayExist(out string reason)
    {
        reason = "";
        if (!OperatingSystem.IsLinux()) return true;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER"))) return true;
        string? runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        if (!string.IsNullOrEmpty(runtime) &&
            (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0"))))
            return true;
        try
        {
            if (File.Exists("/proc/asound/cards"))
                foreach (string line in File.ReadLines("/proc/asound/cards"))
                    if (line.TrimStart().Length > 0 && char.IsDigit(line.TrimStart()[0])) return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return true;   // cannot tell: let the device try
        }
        reason = "no sound card or sound server found";
        return false;
    }

    public bool IsAudible => open;
    public int ChunkFrames => Chunk;

    public int OpenVoice(int sampleRate)
    {
        if (!open) return -1;
        var stream = Raylib.LoadAudioStream((uint)sampleRate, 32, 1);
        if (!Raylib.IsAudioStreamValid(stream)) return -1;
        for (int i = 0; i < streams.Count; i++)
        {
            if (streams[i] != null) continue;
            streams[i] = stream;
            return i;
        }
        streams.Add(stream);
        return streams.Count - 1;
    }

    public void CloseVoice(int voice)
    {
        if (Get(voice) is not { } s) return;
        Raylib.StopAudioStream(s);
        Raylib.UnloadAudioStream(s);
        streams[voice] = null;
    }

    public void Start(int voice) { if (Get(voice) is { } s) Raylib.PlayAudioStream(s); }
    public void Stop(int voice) { if (Get(voice) is { } s) Raylib.StopAudioStream(s); }
    public void Pause(int voice) { if (Get(voice) is { } s) Raylib.PauseAudioStream(s); }
    public void Resume(int voice) { if (Get(voice) is { } s) Raylib.ResumeAudioStream(s); }
    public void SetVolume(int voice, float volume) { if (Get(voice) is { } s) Raylib.SetAudioStreamVolume(s, volume); }
    public void SetPitch(int voice, float pitch) { if (Get(voice) is { } s) Raylib.SetAudioStreamPitch(s, pitch); }

    public bool NeedsData(int voice) => Get(voice) is { } s && Raylib.IsAudioStreamProcessed(s);

    public void Feed(int voice, ReadOnlySpan<float> frames)
    {
        if (Get(voice) is not { } s || frames.IsEmpty) return;
        fixed (float* p = frames) Raylib.UpdateAudioStream(s, p, frames.Length);
    }

    public void SetMasterVolume(float volume)
    {
        if (open) Raylib.SetMasterVolume(volume);
    }

    public void Close()
    {
        if (!open) return;
        for (int i = 0; i < streams.Count; i++) CloseVoice(i);
        streams.Clear();
        Raylib.CloseAudioDevice();
        open = false;
    }

    AudioStream? Get(int voice) => open && voice >= 0 && voice < streams.Count ? streams[voice] : null;
}
