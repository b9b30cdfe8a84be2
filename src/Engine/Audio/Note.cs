namespace Engine.Audio;

/// <summary>
/// One note of a melody: a pitch in semitones from middle C (C4 = 0, A4 = 9, C5 = 12), a length
/// in beats and a loudness 0..1.
/// </summary>
public readonly record struct Note(int Semitone, float Beats, float Velocity = 1f)
{
    public const int RestPitch = int.MinValue;

    /// <summary>Silence for a number of beats.</summary>
    public static Note Rest(float beats) => new(RestPitch, beats, 0f);

    public bool IsRest => Semitone == RestPitch;

    /// <summary>Notes of equal length, one per semitone given (<see cref="RestPitch"/> for a rest).</summary>
    public static Note[] Run(float beats, params int[] semitones)
    {
        var notes = new Note[semitones.Length];
        for (int i = 0; i < semitones.Length; i++) notes[i] = new Note(semitones[i], beats, semitones[i] == RestPitch ? 0f : 1f);
        return notes;
    }
}

/// <summary>How a track's notes sound: an oscillator shape, an envelope and a loudness.</summary>
public sealed record Instrument(Waveform Wave, Envelope Envelope, float Volume = 0.3f)
{
    /// <summary>Soft struck sine that rings away: melodies, chimes.</summary>
    public static readonly Instrument Bell = new(Waveform.Sine, new Envelope(0.004f, 0.6f, 0f, 0.3f), 0.4f);
    /// <summary>Mellow sustained triangle: leads.</summary>
    public static readonly Instrument Lead = new(Waveform.Triangle, Envelope.Default, 0.3f);
    /// <summary>Round low triangle: bass lines.</summary>
    public static readonly Instrument Bass = new(Waveform.Triangle, new Envelope(0.01f, 0.25f, 0.6f, 0.12f), 0.35f);
    /// <summary>Slow sine swell: background chords.</summary>
    public static readonly Instrument Pad = new(Waveform.Sine, Envelope.Pad, 0.18f);
    /// <summary>Bright square: retro game jingles.</summary>
    public static readonly Instrument Chip = new(Waveform.Square, new Envelope(0.005f, 0.12f, 0.5f, 0.06f), 0.16f);
    /// <summary>Buzzy saw with a short swell: fanfares.</summary>
    public static readonly Instrument Brass = new(Waveform.Saw, new Envelope(0.03f, 0.12f, 0.7f, 0.12f), 0.16f);
}
