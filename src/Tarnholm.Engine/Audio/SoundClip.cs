using System.Buffers.Binary;

namespace Tarnholm.Engine;

/// <summary>One decoded sound: samples as floats of -1..1, one or two channels interleaved, at its own rate.</summary>
public sealed class SoundClip
{
    public SoundClip(float[] samples, int channels, int rate)
    {
        Samples = samples;
        Channels = Math.Clamp(channels, 1, 2);
        Rate = Math.Max(1, rate);
    }

    public float[] Samples { get; }

    public int Channels { get; }

    public int Rate { get; }

    /// <summary>Sample frames: one value per channel each.</summary>
    public int Frames => Samples.Length / Channels;

    public float Seconds => Frames / (float)Rate;

    /// <summary>Reads a RIFF WAV file of 16-bit PCM, mono or stereo.</summary>
    /// <exception cref="FormatException">The bytes are no such file.</exception>
    public static SoundClip ReadWav(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length < 12 || !bytes[..4].SequenceEqual("RIFF"u8) || !bytes[8..12].SequenceEqual("WAVE"u8))
        {
            throw new FormatException("not a RIFF WAVE file");
        }
        int channels = 0, rate = 0, bits = 0, format = 0;
        for (int at = 12; at + 8 <= bytes.Length;)
        {
            var id = bytes.Slice(at, 4);
            int size = BinaryPrimitives.ReadInt32LittleEndian(bytes.Slice(at + 4, 4));
            if (size < 0 || at + 8 + size > bytes.Length)
            {
                size = bytes.Length - at - 8;
            }
            var body = bytes.Slice(at + 8, size);
            if (id.SequenceEqual("fmt "u8) && body.Length >= 16)
            {
                format = BinaryPrimitives.ReadUInt16LittleEndian(body);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(body[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(body[14..]);
            }
            else if (id.SequenceEqual("data"u8))
            {
                Check(format, channels, rate, bits);
                return new SoundClip(Decode(body, channels), channels, rate);
            }
            at += 8 + size + (size & 1);
        }
        throw new FormatException("no data chunk");
    }

    static void Check(int format, int channels, int rate, int bits)
    {
        if (format != 1 || bits != 16 || channels is < 1 or > 2 || rate <= 0)
        {
            throw new FormatException($"only 16-bit PCM with one or two channels is read (format {format}, {bits} bits, {channels} channels, {rate} Hz)");
        }
    }

    static float[] Decode(ReadOnlySpan<byte> data, int channels)
    {
        int count = data.Length / 2 / channels * channels;
        var samples = new float[count];
        for (int i = 0; i < count; i++)
        {
            samples[i] = BinaryPrimitives.ReadInt16LittleEndian(data.Slice(i * 2, 2)) / 32768f;
        }
        return samples;
    }
}
