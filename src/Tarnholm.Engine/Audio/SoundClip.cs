using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Tarnholm.Engine;

/// <summary>
/// One sound: 16-bit samples, one or two channels interleaved, at its own rate; <see cref="Sample"/> gives one as
/// a float of -1..1. The samples are kept as the file has them and outside the collected heap: a sound is read
/// when it first plays, often in the middle of a level, and decoding megabytes of music into large arrays there
/// would hold up the frame and bring on a full collection.
/// </summary>
public sealed unsafe class SoundClip
{
    /// <summary>What a sample of full scale is divided by to give -1..1.</summary>
    public const float Scale = 32768f;

    short* samples;
    int length;

    SoundClip(int length, int channels, int rate)
    {
        this.length = length;
        samples = (short*)NativeMemory.Alloc((nuint)Math.Max(length, 1), sizeof(short));
        Channels = Math.Clamp(channels, 1, 2);
        Rate = Math.Max(1, rate);
    }

    ~SoundClip() => Free();

    /// <summary>Hands the samples back at once; the sound is empty from then on. Only its owner, sure that nothing plays it, does so.</summary>
    internal void Free()
    {
        if (samples == null)
        {
            return;
        }
        NativeMemory.Free(samples);
        samples = null;
        length = 0;
        GC.SuppressFinalize(this);
    }

    /// <summary>The samples as stored; divide by <see cref="Scale"/> for -1..1.</summary>
    public ReadOnlySpan<short> Samples => new(samples, length);

    /// <summary>One sample, interleaved index, as a float of -1..1.</summary>
    public float Sample(int index) => Samples[index] / Scale;

    public int Channels { get; }

    public int Rate { get; }

    /// <summary>Sample frames: one value per channel each.</summary>
    public int Frames => length / Channels;

    public float Seconds => Frames / (float)Rate;

    /// <summary>Reads a RIFF WAV file of 16-bit PCM, mono or stereo.</summary>
    /// <exception cref="FormatException">The bytes are no such file.</exception>
    public static SoundClip ReadWav(ReadOnlySpan<byte> bytes) => Read(new WavSource(bytes));

    /// <summary>Reads a RIFF WAV file of 16-bit PCM from disk, its samples straight into their place.</summary>
    /// <exception cref="FormatException">The file is no such sound.</exception>
    /// <exception cref="IOException">The file could not be read.</exception>
    public static SoundClip ReadWav(string path)
    {
        using var file = File.OpenHandle(path);
        return Read(new WavSource(file));
    }

    static SoundClip Read(WavSource source)
    {
        Span<byte> head = stackalloc byte[16];
        if (source.Length < 12 || source.Read(0, head[..12]) < 12 || !head[..4].SequenceEqual("RIFF"u8) || !head[8..12].SequenceEqual("WAVE"u8))
        {
            throw new FormatException("not a RIFF WAVE file");
        }
        int channels = 0, rate = 0, bits = 0, format = 0;
        for (long at = 12; at + 8 <= source.Length;)
        {
            source.Read(at, head[..8]);
            bool isFormat = head[..4].SequenceEqual("fmt "u8), isData = head[..4].SequenceEqual("data"u8);
            long size = BinaryPrimitives.ReadInt32LittleEndian(head[4..8]);
            if (size < 0 || at + 8 + size > source.Length)
            {
                size = source.Length - at - 8;
            }
            if (isFormat && size >= 16)
            {
                source.Read(at + 8, head);
                format = BinaryPrimitives.ReadUInt16LittleEndian(head);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(head[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(head[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(head[14..]);
            }
            else if (isData)
            {
                Check(format, channels, rate, bits);
                return Decode(source, at + 8, size, channels, rate);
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

    static SoundClip Decode(WavSource source, long start, long size, int channels, int rate)
    {
        var clip = new SoundClip((int)(size / 2 / channels * channels), channels, rate);
        var into = new Span<short>(clip.samples, clip.length);
        if (source.Read(start, MemoryMarshal.AsBytes(into)) < 2 * into.Length)
        {
            throw new FormatException("the data chunk ends early");
        }
        if (!BitConverter.IsLittleEndian)
        {
            BinaryPrimitives.ReverseEndianness(into, into);
        }
        return clip;
    }

    /// <summary>The bytes of a sound file, in memory or on disk.</summary>
    readonly ref struct WavSource
    {
        readonly ReadOnlySpan<byte> bytes;
        readonly SafeFileHandle? file;

        public WavSource(ReadOnlySpan<byte> bytes)
        {
            this.bytes = bytes;
            Length = bytes.Length;
        }

        public WavSource(SafeFileHandle file)
        {
            this.file = file;
            Length = RandomAccess.GetLength(file);
        }

        public long Length { get; }

        /// <summary>Fills as much of <paramref name="into"/> as the source holds from that offset; the count filled.</summary>
        public int Read(long offset, Span<byte> into)
        {
            if (file == null)
            {
                int count = (int)Math.Clamp(bytes.Length - offset, 0, into.Length);
                if (count > 0)
                {
                    bytes.Slice((int)offset, count).CopyTo(into);
                }
                return count;
            }
            int filled = 0;
            while (filled < into.Length)
            {
                int read = RandomAccess.Read(file, into[filled..], offset + filled);
                if (read == 0)
                {
                    break;
                }
                filled += read;
            }
            return filled;
        }
    }
}
