/*
 * Checks PngRows, which reads a PNG a few rows at a time, against StbImageSharp decoding the same
 * file whole. Picture builds each PNG by hand, with Filter and Chunk, so that a test controls the
 * row filters, the channel count and where the image data is split. Save puts the bytes in a
 * temporary folder and ReadInBands joins the bands into one RGBA array to compare. Other tests
 * alter or cut those bytes to see what is declined with null and what throws.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using StbImageSharp;
using Tarnholm.Desktop;

namespace Tarnholm.Tests.Desktop;

/// <summary>Pictures read a band at a time come out as the whole-picture decoder reads them.</summary>
public sealed class PngRowsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each has a folder of its own, which
    /// Dispose deletes with its contents.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("tarnholm-png").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    /// <summary>A picture of noise and gradients with each row filtered as given (cycling), in image data chunks of at most <paramref name="chunk"/> bytes.</summary>
    static byte[] Picture(int width, int height, int channels, int[] filters, int chunk, int seed)
    {
        var random = new Random(seed);
        var raw = new byte[height][];
        for (int y = 0; y < height; y++)
        {
            raw[y] = new byte[width * channels];
            for (int i = 0; i < raw[y].Length; i++)
            {
                // Every third byte is random and the others follow a ramp, so the filters meet
                // both smooth and abrupt changes. The fixed seed makes the bytes repeatable.
                raw[y][i] = (byte)(i % 3 == 0 ? random.Next(256) : (i + y * 7) & 255);
            }
        }
        using var packed = new MemoryStream();
        // The inner block must close before packed is read, because disposing the ZLibStream
        // writes the end of the compressed data.
        using (var zlib = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true))
        {
            for (int y = 0; y < height; y++)
            {
                int filter = filters[y % filters.Length];
                zlib.WriteByte((byte)filter);
                zlib.Write(Filter(filter, raw[y], y == 0 ? null : raw[y - 1], channels));
            }
        }
        using var file = new MemoryStream();
        file.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8;
        // Colour type 6 is RGBA and 2 is RGB, both at 8 bits a channel. The last three header
        // bytes stay zero, the final one meaning not interlaced.
        header[9] = (byte)(channels == 4 ? 6 : 2);
        Chunk(file, "IHDR", header);
        Chunk(file, "sBIT", new byte[] { 8, 8, 8, 8 }.AsSpan(0, channels));
        var data = packed.ToArray();
        // A small chunk size splits the compressed stream at arbitrary points, so a reader has to
        // carry on across IDAT boundaries, even in the middle of a row.
        for (int at = 0; at < data.Length; at += chunk)
        {
            Chunk(file, "IDAT", data.AsSpan(at, Math.Min(chunk, data.Length - at)));
        }
        Chunk(file, "IEND", []);
        return file.ToArray();
    }

    /// <summary>
    /// Stores each byte minus its prediction, wrapping modulo 256, and predicts from unfiltered
    /// neighbours, which count as 0 outside the picture. Step is the bytes per pixel. An unknown
    /// filter number predicts 0, which lets a test write a row marked 5.
    /// </summary>
    static byte[] Filter(int filter, byte[] row, byte[]? above, int step)
    {
        var output = new byte[row.Length];
        for (int i = 0; i < row.Length; i++)
        {
            int left = i >= step ? row[i - step] : 0, up = above?[i] ?? 0, corner = i >= step && above != null ? above[i - step] : 0;
            int guess = left + up - corner;
            // Takes the neighbour closest to left + up - corner, with ties going to left, then up.
            // For left 10, up 20 and corner 15 the guess is 15, so corner wins, and a byte of 18
            // is stored as 3.
            int paeth = Math.Abs(guess - left) <= Math.Abs(guess - up) && Math.Abs(guess - left) <= Math.Abs(guess - corner) ? left
                : Math.Abs(guess - up) <= Math.Abs(guess - corner) ? up : corner;
            int predicted = filter switch { 1 => left, 2 => up, 3 => (left + up) >> 1, 4 => paeth, _ => 0 };
            output[i] = (byte)(row[i] - predicted);
        }
        return output;
    }

    static void Chunk(Stream file, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        file.Write(word);
        file.Write(System.Text.Encoding.ASCII.GetBytes(type));
        file.Write(data);
        // The checksum field is filled with zeros, so these files suit only readers that do not
        // verify it. It also lets tests change header bytes without recomputing anything.
        file.Write([0, 0, 0, 0]);
    }

    string Save(byte[] bytes)
    {
        string path = Path.Combine(folder, Guid.NewGuid().ToString("N") + ".png");
        File.WriteAllBytes(path, bytes);
        return path;
    }

    static byte[] ReadInBands(string path, int bandRows)
    {
        using var rows = PngRows.Open(path) ?? throw new InvalidOperationException("not read row by row");
        var whole = new byte[rows.Width * rows.Height * 4];
        var band = new byte[rows.Width * 4 * bandRows];
        int at = 0, read;
        while ((read = rows.Read(band)) > 0)
        {
            // Read returns the number of rows it filled and 0 at the end, so only that part of the
            // band is copied; 23 rows do not divide evenly into bands of 7.
            band.AsSpan(0, read * rows.Width * 4).CopyTo(whole.AsSpan(at));
            at += read * rows.Width * 4;
        }
        Assert.Equal(whole.Length, at);
        return whole;
    }

    [Theory]
    [InlineData(4, new[] { 0, 1, 2, 3, 4 }, 1 << 20, 7)]
    [InlineData(4, new[] { 4, 3, 2, 1, 0 }, 97, 3)]
    [InlineData(3, new[] { 2, 4, 1, 0, 3 }, 1 << 20, 1)]
    [InlineData(3, new[] { 3, 3, 4, 4, 2 }, 50, 64)]
    public void Every_filter_reads_as_the_whole_picture_decoder_reads_it(int channels, int[] filters, int chunk, int bandRows)
    {
        string path = Save(Picture(37, 23, channels, filters, chunk, filters[0] * 10 + channels));
        var expected = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha).Data;
        Assert.Equal(expected, ReadInBands(path, bandRows));
    }

    [Fact]
    public void Kinds_not_read_by_rows_are_left_to_the_whole_picture_decoder_and_damage_is_reported()
    {
        var grey = Picture(4, 4, 4, [0], 1 << 20, 1);
        // Skips the 8-byte signature and the 8 bytes of length and type to reach the header:
        // offset 9 is the colour type, 0 meaning grey, and offset 12 below is the interlace
        // method.
        grey[8 + 8 + 9] = 0;
        Assert.Null(PngRows.Open(Save(grey)));
        var interlaced = Picture(4, 4, 4, [0], 1 << 20, 1);
        interlaced[8 + 8 + 12] = 1;
        Assert.Null(PngRows.Open(Save(interlaced)));

        Assert.Throws<InvalidDataException>(() => PngRows.Open(Save("not a picture at all, just text"u8.ToArray())));
        var whole = Picture(16, 16, 4, [1, 4], 1 << 20, 2);
        // Drops the 12-byte IEND chunk and 40 bytes before it: the 4 checksum bytes of the image
        // data and the last 36 bytes of its compressed stream.
        string cut = Save(whole[..(whole.Length - 12 - 40)]);
        Assert.ThrowsAny<InvalidDataException>(() => ReadInBands(cut, 4));
        var badFilter = Picture(16, 16, 4, [5], 1 << 20, 2);
        Assert.ThrowsAny<InvalidDataException>(() => ReadInBands(Save(badFilter), 4));
    }
}
