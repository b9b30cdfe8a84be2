using System.Globalization;

namespace Engine.Audio;

/// <summary>
/// One voice part of a song: notes played one after another on an instrument. Notes can be given
/// as <see cref="Note"/> values or as text: semitones from middle C separated by spaces, each with
/// an optional ":beats" (default 1), "-" for a rest, and "+" joining a chord, e.g.
/// <c>"0 4 7 12:2 - 0+4+7:4"</c>.
/// </summary>
public sealed class Track
{
    internal readonly record struct Event(float StartBeat, int Semitone, float Beats, float Velocity);

    readonly List<Event> events = new();

    public Instrument Instrument { get; }

    /// <summary>Semitones added to every note.</summary>
    public int Transpose { get; init; }

    /// <summary>The track's length in beats.</summary>
    public float Beats { get; }

    internal IReadOnlyList<Event> Events => events;

    public Track(Instrument instrument, params Note[] notes)
    {
        Instrument = instrument ?? throw new ArgumentNullException(nameof(instrument));
        ArgumentNullException.ThrowIfNull(notes);
        float beat = 0f;
        foreach (var n in notes)
        {
            float beats = CheckBeats(n.Beats, n.ToString(), false);
            if (!n.IsRest) events.Add(new Event(beat, n.Semitone, beats, Math.Clamp(n.Velocity, 0f, 1f)));
            beat += beats;
        }
        Beats = beat;
    }

    public Track(Instrument instrument, string notes)
    {
        Instrument = instrument ?? throw new ArgumentNullException(nameof(instrument));
        ArgumentNullException.ThrowIfNull(notes);
        float beat = 0f;
        foreach (string token in notes.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
        {
            int colon = token.IndexOf(':');
            string pitches = colon < 0 ? token : token[..colon];
            float beats = 1f;
            if (colon >= 0 && !float.TryParse(token[(colon + 1)..], NumberStyles.Float, CultureInfo.InvariantCulture, out beats))
                throw new FormatException($"note '{token}': the beats after ':' are not a number");
            beats = CheckBeats(beats, token, true);
            if (pitches != "-")
            {
                foreach (string p in pitches.Split('+'))
                {
                    if (!int.TryParse(p, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int semitone) || Math.Abs(semitone) > 96)
                        throw new FormatException($"note '{token}': '{p}' is not a semitone (a whole number from -96 to 96) or '-'");
                    events.Add(new Event(beat, semitone, beats, 1f));
                }
            }
            beat += beats;
        }
        Beats = beat;
    }

    static float CheckBeats(float beats, string what, bool text)
    {
        if (float.IsFinite(beats) && beats > 0f && beats <= 1024f) return beats;
        string message = $"note '{what}': a length in beats is above 0 and at most 1024";
        throw text ? new FormatException(message) : new ArgumentException(message);
    }
}
