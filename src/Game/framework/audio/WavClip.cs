/*
 * Turns WAV bytes into a mono clip in three steps. ReadFile checks that the file exists and its
 * size, then loads it whole; Read walks the chunks, remembering the format fields until it meets
 * the sample data; Decode checks those fields and converts the samples. Refusals come back as a
 * null clip with the reason in the error, which is null on success.
 */
using System.Buffers.Binary;
using Engine.Audio;

namespace Framework;

/// <summary>
/// Reads an uncompressed WAV file (16-bit integer or 32-bit float samples, mono or stereo) into a
/// clip; stereo is mixed down to mono. Anything else is refused with the reason.
/// </summary>
public static class WavClip
{
    const int MaxBytes = 64 * 1024 * 1024;

    public static AudioClip? Read(string name, ReadOnlySpan<byte> file, out string? error)
    {
        error = null;
        // The length test comes first, so the slices after it cannot run out of range. The size
        // field in bytes 4 to 7 is not checked.
        if (file.Length < 12 || !file[..4].SequenceEqual("RIFF"u8) || !file.Slice(8, 4).SequenceEqual("WAVE"u8))
        {
            error = "not a RIFF/WAVE file";
            return null;
        }
        // These stay 0 until a format chunk is read, so a data chunk that comes first is refused
        // by Decode as sample format 0.
        int format = 0, channels = 0, rate = 0, bits = 0;
        int at = 12;
        while (at + 8 <= file.Length)
        {
            var id = file.Slice(at, 4);
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(file.Slice(at + 4, 4));
            int body = at + 8;
            // Compared unsigned, before any cast: a declared size above int.MaxValue would turn
            // negative as an int. Past this test the casts below fit.
            if (size > (uint)(file.Length - body))
            {
                error = "a chunk runs past the end of the file";
                return null;
            }
            var chunk = file.Slice(body, (int)size);
            if (id.SequenceEqual("fmt "u8))
            {
                // The last field read sits at bytes 14 and 15, hence 16; any extension after it is
                // ignored.
                if (chunk.Length < 16) { error = "the format chunk is too short"; return null; }
                format = BinaryPrimitives.ReadUInt16LittleEndian(chunk);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(chunk[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(chunk[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(chunk[14..]);
            }
            else if (id.SequenceEqual("data"u8))
            {
                // The first data chunk ends the walk; later chunks are not looked at.
                return Decode(name, chunk, format, channels, rate, bits, out error);
            }
            // Chunks are padded to an even length.
            at = body + (int)size + (int)(size & 1);
        }
        error = "no data chunk";
        return null;
    }

    static AudioClip? Decode(string name, ReadOnlySpan<byte> data, int format, int channels, int rate, int bits, out string? error)
    {
        error = null;
        bool pcm16 = format == 1 && bits == 16, float32 = format == 3 && bits == 32;
        if (!pcm16 && !float32) { error = $"sample format {format} with {bits} bits is not supported (16-bit PCM or 32-bit float)"; return null; }
        if (channels is < 1 or > 2) { error = $"{channels} channels are not supported (mono or stereo)"; return null; }
        if (rate < AudioClip.MinSampleRate || rate > AudioClip.MaxSampleRate) { error = $"sample rate {rate} Hz is out of range"; return null; }
        int bytesPerFrame = channels * bits / 8;
        // The checks above keep the divisor at 2 or more. An incomplete last frame is dropped: 10
        // bytes of 16-bit stereo, at 4 bytes a frame, give 2 frames.
        int frames = data.Length / bytesPerFrame;
        var samples = new float[frames];
        for (int f = 0; f < frames; f++)
        {
            float sum = 0f;
            for (int c = 0; c < channels; c++)
            {
                var s = data.Slice(f * bytesPerFrame + c * bits / 8, bits / 8);
                // Dividing by 32768 maps -32768 to -1 and 32767 to just under 1.
                sum += pcm16 ? BinaryPrimitives.ReadInt16LittleEndian(s) / 32768f : Math.Clamp(BinaryPrimitives.ReadSingleLittleEndian(s), -1f, 1f);
            }
            // Averaging rather than adding keeps two full-scale channels within -1 to 1.
            samples[f] = sum / channels;
        }
        return new AudioClip(name, samples, rate);
    }

    /// <summary>Reads a file of at most 64 MB; null with the reason when it cannot be read.</summary>
    public static AudioClip? ReadFile(string path, out string? error)
    {
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists) { error = "the file does not exist"; return null; }
            // Tested before the read, so an oversized file is never loaded into memory.
            if (info.Length > MaxBytes) { error = "the file is larger than 64 MB"; return null; }
            return Read(Path.GetFileNameWithoutExtension(path), File.ReadAllBytes(path), out error);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e.Message;
            return null;
        }
    }
}
