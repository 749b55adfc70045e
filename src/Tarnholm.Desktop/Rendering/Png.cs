/*
 * Builds a PNG in memory from its signature and three chunks, header, compressed rows and end
 * mark, and hands the finished bytes to SafeFile in one call. Compress prepares the rows, and
 * Chunk frames each part with its length and a checksum from the CRC table.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Tarnholm.Desktop;

/// <summary>Writes RGBA pictures as PNG files, through the one safe file routine.</summary>
public static class Png
{
    static readonly uint[] CrcTable = MakeCrcTable();

    /// <summary>Writes <paramref name="rgba"/> (top row first, 4 bytes a pixel) to <paramref name="path"/>.</summary>
    public static void Write(string path, int width, int height, ReadOnlySpan<byte> rgba)
    {
        using var file = new MemoryStream();
        file.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        // 8 bits a channel and colour type 6, RGBA. The last three bytes stay zero: deflate, the
        // standard filter set, no interlacing.
        header[8] = 8;
        header[9] = 6;
        Chunk(file, "IHDR", header);
        Chunk(file, "IDAT", Compress(width, height, rgba));
        Chunk(file, "IEND", []);
        Tarnholm.Engine.SafeFile.Write(path, file.ToArray());
    }

    /// <summary>
    /// Returns a new array with the rows in reverse order and leaves the input as it was: of three
    /// rows, the first and last change places and the middle one stays.
    /// </summary>
    internal static byte[] FlipRows(byte[] pixels, int width, int height)
    {
        int row = width * 4;
        var flipped = new byte[pixels.Length];
        for (int y = 0; y < height; y++)
        {
            Array.Copy(pixels, y * row, flipped, (height - 1 - y) * row, row);
        }
        return flipped;
    }

    static byte[] Compress(int width, int height, ReadOnlySpan<byte> rgba)
    {
        using var packed = new MemoryStream();
        // The inner block closes the compressor before ToArray, since its last data and checksum
        // are written only then.
        using (var zlib = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true))
        {
            int row = width * 4;
            for (int y = 0; y < height; y++)
            {
                // Each row starts with its filter type, 0 for unfiltered; a 2 x 2 picture is thus
                // 2 x (1 + 8) = 18 bytes before compression.
                zlib.WriteByte(0);
                zlib.Write(rgba.Slice(y * row, row));
            }
        }
        return packed.ToArray();
    }

    static void Chunk(Stream file, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        file.Write(word);
        var kind = System.Text.Encoding.ASCII.GetBytes(type);
        file.Write(kind);
        file.Write(data);
        // The checksum covers the type and the data but not the length. The first call's result is
        // carried into the second, and the bits are inverted once at the end.
        uint crc = Crc(Crc(0xffffffff, kind), data) ^ 0xffffffff;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        file.Write(word);
    }

    static uint Crc(uint crc, ReadOnlySpan<byte> bytes)
    {
        foreach (byte b in bytes)
        {
            crc = CrcTable[(crc ^ b) & 0xff] ^ (crc >> 8);
        }
        return crc;
    }

    static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++)
            {
                // One bit of the reflected CRC-32 division. For n = 128, seven shifts leave 1 and
                // the eighth step gives 0xedb88320, which is entry 128.
                c = (c & 1) != 0 ? 0xedb88320 ^ (c >> 1) : c >> 1;
            }
            table[n] = c;
        }
        return table;
    }
}
