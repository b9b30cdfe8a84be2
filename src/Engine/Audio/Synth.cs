namespace Engine.Audio;

/// <summary>
/// Sounds made in code: tones, sweeps and noise shaped by envelopes, mixed or strung together,
/// and songs from a small note sequencer. Every clip starts and ends at silence and stays
/// within [−1, 1] (a loud mix is scaled down, never clipped).
/// </summary>
/// <example>
/// <code>
/// var coin  = Synth.Concat("coin", Synth.Tone("a", Waveform.Sine, 988, 0.07f, Envelope.Pluck),
///                                  Synth.Tone("b", Waveform.Sine, 1319, 0.3f, Envelope.Pluck));
/// var click = Synth.Noise("click", 0.03f, Envelope.Click, 0.3f);
/// var win   = Synth.Song("win", 150, false, new Track(Instrument.Brass, "0 4 7 12:3"),
///                                           new Track(Instrument.Bell, "12 16 19 24:3"));
/// var calm  = Synth.Song("calm", 80, true, new Track(Instrument.Bell, "0 4 7 4 5 9 12 9"),
///                                          new Track(Instrument.Pad, "-12+-5:4 -7+0:4"));
/// </code>
/// </example>
public static class Synth
{
    public const int SampleRate = 44100;
    public const float DefaultVolume = 0.5f;
    /// <summary>The loudest sample a mix is allowed; louder mixes are scaled down to it.</summary>
    public const float Headroom = 0.95f;
    const float MiddleC = 261.6256f;
    const float MaxSeconds = 600f;

    /// <summary>The frequency (Hz) of a pitch in semitones from middle C.</summary>
    public static float Frequency(float semitonesFromMiddleC) => MiddleC * MathF.Pow(2f, semitonesFromMiddleC / 12f);

    /// <summary>A steady tone, exactly <paramref name="duration"/> seconds long (its release fades out inside that).</summary>
    public static AudioClip Tone(string name, Waveform wave, float frequency, float duration, Envelope? envelope = null, float volume = DefaultVolume) =>
        Sweep(name, wave, frequency, frequency, duration, envelope, volume);

    /// <summary>A tone that glides from one frequency to another (evenly in pitch) over its length.</summary>
    public static AudioClip Sweep(string name, Waveform wave, float fromHz, float toHz, float duration, Envelope? envelope = null, float volume = DefaultVolume)
    {
        CheckFrequency(fromHz, nameof(fromHz));
        CheckFrequency(toHz, nameof(toHz));
        var data = new float[Frames(duration)];
        var env = envelope ?? Envelope.Default;
        float held = Math.Max(0f, duration - env.ReleaseTime);
        RenderNote(data, 0, data.Length, new Oscillator(wave, SampleRate), fromHz, toHz, env, held, CheckVolume(volume), false);
        return Finish(name, data);
    }

    /// <summary>White noise under an envelope (clicks, whooshes, hits).</summary>
    public static AudioClip Noise(string name, float duration, Envelope? envelope = null, float volume = DefaultVolume) =>
        Tone(name, Waveform.Noise, 1f, duration, envelope, volume);

    public static AudioClip Silence(string name, float duration) => new(name, new float[Frames(duration)], SampleRate);

    /// <summary>The clips one after another.</summary>
    public static AudioClip Concat(string name, params AudioClip[] clips)
    {
        CheckClips(clips);
        long total = 0;
        foreach (var c in clips) total += c.SampleCount;
        var data = new float[CheckLength(total)];
        int at = 0;
        foreach (var c in clips)
        {
            c.Samples.CopyTo(data.AsSpan(at));
            at += c.SampleCount;
        }
        return Finish(name, data);
    }

    /// <summary>The clips played together, as long as the longest.</summary>
    public static AudioClip Mix(string name, params AudioClip[] clips)
    {
        CheckClips(clips);
        int length = 0;
        foreach (var c in clips) length = Math.Max(length, c.SampleCount);
        var data = new float[length];
        foreach (var c in clips)
        {
            var s = c.Samples;
            for (int i = 0; i < s.Length; i++) data[i] += s[i];
        }
        return Finish(name, data);
    }

    /// <summary>One instrument playing notes in turn.</summary>
    public static AudioClip Melody(string name, float tempo, Instrument instrument, params Note[] notes) =>
        Song(name, tempo, false, new Track(instrument, notes));

    /// <summary>
    /// Tracks played together at a tempo (beats per minute). A looping song is exactly as long
    /// as its longest track, and the notes still sounding at its end carry over into its start,
    /// so it loops without a seam; otherwise the clip runs on until the last note has faded.
    /// </summary>
    public static AudioClip Song(string name, float tempo, bool loop, params Track[] tracks)
    {
        if (!float.IsFinite(tempo) || tempo < 20f || tempo > 400f)
            throw new ArgumentOutOfRangeException(nameof(tempo), tempo, "a tempo lies in 20..400 beats per minute");
        ArgumentNullException.ThrowIfNull(tracks);
        if (tracks.Length == 0) throw new ArgumentException("a song needs at least one track", nameof(tracks));
        float secondsPerBeat = 60f / tempo;
        float beats = 0f, tail = 0f;
        foreach (var t in tracks)
        {
            ArgumentNullException.ThrowIfNull(t, nameof(tracks));
            beats = Math.Max(beats, t.Beats);
            tail = Math.Max(tail, t.Instrument.Envelope.ReleaseTime);
        }
        float seconds = beats * secondsPerBeat + (loop ? 0f : tail);
        var data = new float[Frames(seconds)];
        uint seed = 1;
        foreach (var track in tracks)
        {
            var ins = track.Instrument;
            float release = ins.Envelope.ReleaseTime;
            foreach (var e in track.Events)
            {
                // Notes are let go a little early so that repeated notes are heard apart.
                float held = e.Beats * secondsPerBeat * 0.92f;
                int start = (int)Math.Round(e.StartBeat * secondsPerBeat * SampleRate);
                int frames = (int)Math.Ceiling((held + release) * SampleRate);
                float hz = Frequency(e.Semitone + track.Transpose);
                var osc = new Oscillator(ins.Wave, SampleRate, seed++ * 2654435761u);
                RenderNote(data, start, frames, osc, hz, hz, ins.Envelope, held, ins.Volume * e.Velocity, loop);
            }
        }
        return Finish(name, data);
    }

    static void RenderNote(float[] data, int start, int frames, Oscillator osc, float fromHz, float toHz,
        Envelope env, float held, float gain, bool wrap)
    {
        if (data.Length == 0 || gain <= 0f) return;
        // The envelope, unrolled: rise over the attack, fall to the sustain level over the decay,
        // hold, then fade from wherever it was when let go.
        float attack = env.AttackTime, decay = env.DecayTime, sustain = env.SustainLevel, release = env.ReleaseTime;
        float letGo = env.Level(held, held);
        const float dt = 1f / SampleRate;
        bool glide = fromHz != toHz;
        double hz = fromHz;
        double step = glide ? Math.Pow(toHz / (double)fromHz, 1.0 / frames) : 1;
        // A steady sine by rotation (two multiplies a sample) rather than a sine call.
        bool rotate = osc.Wave == Waveform.Sine && !glide;
        double w = 2 * Math.PI * fromHz / SampleRate, k2 = 2 * Math.Cos(w), y1 = 0, y2 = -Math.Sin(w);
        for (int i = 0; i < frames; i++)
        {
            int at = start + i;
            if (at >= data.Length)
            {
                if (!wrap) break;
                at %= data.Length;
            }
            float t = i * dt;
            float level;
            if (t <= held)
            {
                if (t < attack) level = t / attack;
                else if (t < attack + decay)
                {
                    float k = 1f - (t - attack) / decay;
                    level = sustain + (1f - sustain) * k * k;
                }
                else level = sustain;
            }
            else
            {
                float x = (t - held) / release;
                if (x >= 1f) break;
                level = letGo * (1f - x) * (1f - x);
            }
            float sample;
            if (rotate)
            {
                double y = k2 * y1 - y2;
                y2 = y1;
                y1 = y;
                sample = (float)y2;
            }
            else
            {
                sample = osc.Next(hz);
                hz *= step;
            }
            data[at] += sample * level * gain;
        }
    }

    /// <summary>Scales a mix down to the headroom when it is too loud.</summary>
    static AudioClip Finish(string name, float[] data)
    {
        float peak = 0f;
        for (int i = 0; i < data.Length; i++)
        {
            float a = MathF.Abs(data[i]);
            if (float.IsNaN(a)) data[i] = a = 0f;
            if (a > peak) peak = a;
        }
        if (peak > Headroom)
        {
            float k = Headroom / peak;
            for (int i = 0; i < data.Length; i++) data[i] *= k;
        }
        return new AudioClip(name, data, SampleRate);
    }

    static int Frames(float seconds)
    {
        if (!float.IsFinite(seconds) || seconds <= 0f || seconds > MaxSeconds)
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, $"a sound lasts more than 0 and at most {MaxSeconds} s");
        return Math.Max(1, (int)Math.Round(seconds * SampleRate));
    }

    static int CheckLength(long frames) =>
        frames <= MaxSeconds * SampleRate ? (int)frames : throw new ArgumentException($"the sound would last more than {MaxSeconds} s");

    static void CheckFrequency(float hz, string name)
    {
        if (!float.IsFinite(hz) || hz <= 0f || hz > SampleRate / 2f)
            throw new ArgumentOutOfRangeException(name, hz, $"a frequency lies above 0 and at most {SampleRate / 2} Hz");
    }

    static float CheckVolume(float volume) =>
        float.IsFinite(volume) && volume >= 0f ? volume : throw new ArgumentOutOfRangeException(nameof(volume), volume, "a volume is 0 or more");

    static void CheckClips(AudioClip[] clips)
    {
        ArgumentNullException.ThrowIfNull(clips);
        if (clips.Length == 0) throw new ArgumentException("give at least one clip", nameof(clips));
        foreach (var c in clips)
        {
            ArgumentNullException.ThrowIfNull(c, nameof(clips));
            if (c.SampleRate != SampleRate)
                throw new ArgumentException($"clip '{c.Name}' is at {c.SampleRate} Hz; the synthesiser mixes at {SampleRate} Hz", nameof(clips));
        }
    }
}
