namespace Engine.Audio;

/// <summary>
/// One clip playing: a clock that says where playback is (so timing works without a device)
/// and a device stream fed from the clip's samples, a chunk at a time.
/// </summary>
internal sealed class Voice
{
    // After a clip ends the stream keeps playing the silence it was fed for a while, so that the
    // device (a sound server may run half a second behind) plays out what it holds before it stops.
    const double DrainSeconds = 0.6;

    readonly AudioSystem system;
    int handle = -1;
    int handleRate;
    long feedFrame;          // next clip frame to give the device
    double drained;          // seconds since the clip ended, while the stream plays out
    bool deviceRunning;
    float volume = 1f, pitch = 1f;

    internal int startedFrame = -1;

    /// <summary>For one-shots: the source that played it and its volume scale.</summary>
    public AudioSource? Owner { get; set; }
    public float Scale { get; set; } = 1f;

    public AudioClip? Clip { get; private set; }
    public bool Loop { get; set; }
    public bool Playing { get; private set; }
    public bool Paused { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public double Position { get; private set; }

    public Voice(AudioSystem system) => this.system = system;

    IAudioDevice Device => system.Device;

    public void Start(AudioClip clip, bool loop, float volume, float pitch, double at = 0)
    {
        Clip = clip;
        Loop = loop;
        Playing = true;
        Paused = false;
        Position = Math.Clamp(at, 0, clip.Length);
        startedFrame = Time.FrameCount;
        drained = 0;
        this.pitch = pitch;
        this.volume = volume;
        if (!Device.IsAudible) return;
        if (handle >= 0 && handleRate != clip.SampleRate) ReleaseHandle();
        if (handle < 0)
        {
            handle = Device.OpenVoice(clip.SampleRate);
            handleRate = clip.SampleRate;
            if (handle < 0) return;
        }
        Device.Stop(handle);   // empties both halves of the buffer
        Device.SetVolume(handle, volume);
        Device.SetPitch(handle, pitch);
        feedFrame = (long)(Position * clip.SampleRate);
        Pump();
        Device.Start(handle);
        deviceRunning = true;
    }

    public void Stop()
    {
        Playing = false;
        Paused = false;
        Position = 0;
        StopDevice();
    }

    public void Pause()
    {
        if (!Playing || Paused) return;
        Paused = true;
        if (handle >= 0 && deviceRunning) Device.Pause(handle);
    }

    public void Resume()
    {
        if (!Paused) return;
        Paused = false;
        if (handle >= 0 && deviceRunning) Device.Resume(handle);
    }

    /// <summary>Jumps to a point of the clip; a playing voice carries on from there.</summary>
    public void Seek(double seconds)
    {
        if (Clip == null) return;
        seconds = Math.Clamp(seconds, 0, Clip.Length);
        if (Playing)
        {
            bool wasPaused = Paused;
            int born = startedFrame;
            Start(Clip, Loop, volume, pitch, seconds);
            startedFrame = born;
            if (wasPaused) Pause();
        }
        else Position = seconds;
    }

    public void SetVolume(float value)
    {
        volume = value;
        if (handle >= 0) Device.SetVolume(handle, value);
    }

    public void SetPitch(float value)
    {
        pitch = value;
        if (handle >= 0) Device.SetPitch(handle, value);
    }

    /// <summary>Moves the clock on by real seconds and keeps the device stream fed.</summary>
    public void Tick(float dt)
    {
        if (Playing && !Paused && startedFrame != Time.FrameCount && Clip != null)
        {
            double length = Clip.Length;
            Position += dt * pitch;
            if (Position >= length)
            {
                if (Loop && length > 0) Position %= length;
                else
                {
                    Playing = false;
                    Position = 0;
                }
            }
        }
        if (!deviceRunning) return;
        if (!Playing)
        {
            drained += dt;
            if (drained >= DrainSeconds) StopDevice();
            else Pump();
            return;
        }
        if (!Paused) Pump();
    }

    /// <summary>Gives the device every chunk it has room for: the clip, wrapped when looping, then silence.</summary>
    void Pump()
    {
        if (handle < 0 || Clip == null) return;
        var data = Clip.Data;
        var scratch = system.Scratch;
        int chunk = Math.Min(scratch.Length, Device.ChunkFrames);
        // A stream has two halves; asking more than twice would spin on a device that never fills.
        for (int halves = 0; halves < 2 && Device.NeedsData(handle); halves++)
        {
            var span = scratch.AsSpan(0, chunk);
            int filled = 0;
            while (filled < chunk)
            {
                if (feedFrame >= data.Length)
                {
                    if (!Loop || !Playing || data.Length == 0)
                    {
                        span[filled..].Clear();
                        break;
                    }
                    feedFrame = 0;
                }
                int n = (int)Math.Min(chunk - filled, data.Length - feedFrame);
                data.AsSpan((int)feedFrame, n).CopyTo(span[filled..]);
                filled += n;
                feedFrame += n;
            }
            Device.Feed(handle, span);
        }
    }

    void StopDevice()
    {
        if (handle >= 0 && deviceRunning) Device.Stop(handle);
        deviceRunning = false;
        drained = 0;
    }

    void ReleaseHandle()
    {
        if (handle < 0) return;
        Device.CloseVoice(handle);
        handle = -1;
        deviceRunning = false;
    }

    /// <summary>Stops and gives the device stream back.</summary>
    public void Release()
    {
        Playing = false;
        Paused = false;
        ReleaseHandle();
    }
}
