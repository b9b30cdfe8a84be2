/*
 * Checks the sounds that Synth generates and the note text that Track parses. The Clips table
 * feeds one theory that tests length, range, loudness and quiet edges for each kind of clip.
 * Separate tests cover the seam of a looping song, refused note text and the conversion of 16-bit
 * samples.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public class SynthTests
{
    const float Beat = 60f / 120f;   // seconds per beat at 120 bpm

    // Name, how to make the clip, its expected length in seconds, and whether it must end at silence.
    public static readonly TheoryData<string, Func<AudioClip>, float, bool> Clips = new()
    {
        { "sine", () => Synth.Tone("s", Waveform.Sine, 440, 0.3f), 0.3f, true },
        { "square", () => Synth.Tone("q", Waveform.Square, 3000, 0.2f, Envelope.Pluck, 1f), 0.2f, true },
        { "triangle", () => Synth.Tone("t", Waveform.Triangle, 220, 0.25f), 0.25f, true },
        { "saw", () => Synth.Tone("w", Waveform.Saw, 110, 0.4f, null, 1f), 0.4f, true },
        { "noise", () => Synth.Noise("n", 0.05f, Envelope.Click, 1f), 0.05f, true },
        { "sweep", () => Synth.Sweep("up", Waveform.Sine, 300, 1200, 0.5f), 0.5f, true },
        { "concat", () => Synth.Concat("c", Synth.Tone("a", Waveform.Sine, 988, 0.07f, Envelope.Pluck), Synth.Silence("gap", 0.03f),
            Synth.Tone("b", Waveform.Sine, 1319, 0.3f, Envelope.Pluck)), 0.4f, true },
        { "loud mix", () => Synth.Mix("m", Synth.Tone("a", Waveform.Square, 262, 0.5f, null, 1f),
            Synth.Tone("b", Waveform.Saw, 330, 0.3f, null, 1f), Synth.Tone("c", Waveform.Sine, 392, 0.4f, null, 1f)), 0.5f, true },
        { "song", () => Synth.Song("win", 120, false, new Track(Instrument.Brass, "0 4 7 12:3"), new Track(Instrument.Bell, "12 16 19 24+28:3")),
            6 * Beat + 0.3f, true },
        { "looping song", () => Synth.Song("calm", 120, true, new Track(Instrument.Lead, "0 4 7 4 5 9 12 9"),
            new Track(Instrument.Pad, "-12+-5:4 -7+0:4"), new Track(Instrument.Bass, "-24:2 - -19:2 -")), 8 * Beat, false },
        { "melody", () => Synth.Melody("m", 120, Instrument.Chip, Note.Run(0.5f, 0, 2, Note.RestPitch, 7)), 4 * 0.5f * Beat + 0.06f, true },
    };

    /// <summary>
    /// The expected lengths follow from the parts. The concat adds 0.07 + 0.03 + 0.3 = 0.4 s, and
    /// the mix lasts as long as its longest tone, 0.5 s. The song has 1 + 1 + 1 + 3 = 6 beats of
    /// 0.5 s plus a 0.3 s tail, 3.3 s in all; the looping one is exactly 8 beats, with no tail.
    /// </summary>
    [Theory]
    [MemberData(nameof(Clips))]
    public void A_clip_has_its_length_stays_in_range_and_starts_and_ends_quietly(string what, Func<AudioClip> make, float seconds, bool endsSilent)
    {
        var clip = make();
        Assert.Equal(Synth.SampleRate, clip.SampleRate);
        // Compared to two decimal places.
        Assert.Equal(seconds, clip.Length, 2);
        var s = clip.Samples.ToArray();
        Assert.All(s, v => Assert.InRange(v, -1f, 1f));
        Assert.True(s.Max(MathF.Abs) > 0.05f, $"{what} is silent");
        // A looping song runs on into its own start, so it need not fade; the next test checks
        // that seam.
        if (!endsSilent) return;
        // No click: the sound ramps up from silence and fades back to it.
        Assert.True(s.Take(10).Max(MathF.Abs) < 0.1f, $"{what} starts with a click");
        // The end has a tighter limit than the start, 0.02 against 0.1, over the ten samples at
        // each edge.
        Assert.True(s.TakeLast(10).Max(MathF.Abs) < 0.02f, $"{what} ends with a click");
    }

    /// <summary>
    /// Measures the seam against the clip itself: the step from the last sample to the first may
    /// not exceed the largest step between neighbours inside, so no fixed limit is needed.
    /// </summary>
    [Fact]
    public void A_looping_song_joins_its_end_to_its_start_without_a_jump()
    {
        var clip = Synth.Song("loop", 100, true, new Track(Instrument.Lead, "0 4 7 12"));
        var s = clip.Samples;
        float jump = MathF.Abs(s[0] - s[^1]);
        float typicalStep = 0f;
        for (int i = 1; i < s.Length; i++) typicalStep = Math.Max(typicalStep, MathF.Abs(s[i] - s[i - 1]));
        Assert.True(jump <= typicalStep, $"jump {jump} at the loop point, largest step inside {typicalStep}");
    }

    /// <summary>
    /// The cases are an unknown note, a length that is not a number, a zero length, a chord with a
    /// missing note and a pitch out of range. The message must quote the bad note, so that it can
    /// be found in a long track.
    /// </summary>
    [Theory]
    [InlineData("0 4 x", "'x'")]
    [InlineData("0:abc", "0:abc")]
    [InlineData("0:0", "0:0")]
    [InlineData("0+:2", "0+:2")]
    [InlineData("200", "200")]
    public void Bad_note_text_is_refused_with_the_note_named(string text, string named)
    {
        var e = Assert.Throws<FormatException>(() => new Track(Instrument.Lead, text));
        Assert.Contains(named, e.Message);
    }

    [Fact]
    public void Sixteen_bit_samples_become_floats_in_range()
    {
        var clip = AudioClip.FromPcm16("pcm", new short[] { 0, short.MaxValue, short.MinValue, 16384 }, 22050);
        // Samples are divided by 32768, so the lowest value gives exactly -1, 16384 gives 0.5, and
        // the highest stays just below 1.
        Assert.Equal(new[] { 0f, 32767f / 32768f, -1f, 0.5f }, clip.Samples.ToArray());
        Assert.Equal(4f / 22050f, clip.Length, 6);
    }
}
