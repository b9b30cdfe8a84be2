namespace Engine.Audio;

/// <summary>
/// A sound held once in memory: mono samples in [−1, 1] at a sample rate. Every voice that plays
/// it streams from this one copy.
/// </summary>
public sealed class AudioClip
{
    public const int MinSampleRate = 8000;
    public const int MaxSampleRate = 192000;

    readonly float[] samples;

    /// <summary>Wraps mono float samples; the clip keeps the array (no copy), so do not change it afterwards.</summary>
    public AudioClip(string name, float[] samples, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (sampleRate < MinSampleRate || sampleRate > MaxSampleRate)
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, $"a sample rate lies in {MinSampleRate}..{MaxSampleRate} Hz");
        Name = name ?? "";
        this.samples = samples;
        SampleRate = sampleRate;
    }

    /// <summary>A clip from 16-bit mono samples.</summary>
    public static AudioClip FromPcm16(string name, ReadOnlySpan<short> pcm, int sampleRate)
    {
        var data = new float[pcm.Length];
        for (int i = 0; i < pcm.Length; i++) data[i] = pcm[i] / 32768f;
        return new AudioClip(name, data, sampleRate);
    }

    public string Name { get; }
    public int SampleRate { get; }
    public int SampleCount => samples.Length;

    /// <summary>Seconds.</summary>
    public float Length => samples.Length / (float)SampleRate;

    public ReadOnlySpan<float> Samples => samples;

    internal float[] Data => samples;

    public override string ToString() => $"AudioClip({Name}, {Length:0.###} s)";
}
