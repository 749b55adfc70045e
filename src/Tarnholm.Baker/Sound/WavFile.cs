/*
 * Builds a complete WAV file in memory: a fixed 44-byte header, each field written at its own byte
 * offset, followed by the samples as little-endian 16-bit integers. The caller gets the bytes and
 * decides where they go.
 */
using System.Buffers.Binary;

namespace Tarnholm.Baker;

/// <summary>Writes 16-bit PCM RIFF WAV files, the form the game's mixer reads.</summary>
public static class WavFile
{
    /// <param name="samples">Interleaved when <paramref name="channels"/> is 2; values of -1..1, already inside full scale.</param>
    public static byte[] Write(ReadOnlySpan<float> samples, int channels, int rate)
    {
        int dataBytes = samples.Length * 2;
        var bytes = new byte[44 + dataBytes];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // RIFF counts the bytes after this field, so the first 8 of the 44 header bytes are left
        // out: 36 plus the data.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataBytes);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], rate);
        // Bytes per second: 48000 Hz in stereo gives 192000.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], rate * channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)(channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        for (int i = 0; i < samples.Length; i++)
        {
            int value = (int)MathF.Round(samples[i] * 32767);
            // Clamped before the cast, which would otherwise wrap: -1.2 scales to -39321 and is
            // held at -32767.
            BinaryPrimitives.WriteInt16LittleEndian(span[(44 + i * 2)..], (short)Math.Clamp(value, -32767, 32767));
        }
        return bytes;
    }
}
