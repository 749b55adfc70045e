/*
 * Turns a raw RGBA frame into a small PNG file without an imaging library. Write runs the stages
 * in order: Shrunk averages blocks into packed 0xRRGGBB integers, Quantised turns those into a
 * palette and one byte per texel, and IndexedPng wraps both in PNG chunks. Within the quantiser, a
 * colour is handled as a 15-bit bin number that Bin packs and Channel unpacks, so the two must
 * agree on the layout. No state passes between calls; the CRC table is filled once and then only
 * read.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Tarnholm.Workshop;

/// <summary>
/// A level's preview for the level map: the screen shrunk by averaging square blocks of pixels, cut down to a
/// palette of 256 colours by median cut, and written as an indexed PNG, so that a preview stays a few tens of kB.
/// </summary>
static class PreviewPicture
{
    /// <summary>Screen pixels averaged into one texel of the preview.</summary>
    public const int Shrink = 5;

    /// <summary>
    /// An index is stored in one byte, so the palette cannot grow past this.
    /// </summary>
    const int Colours = 256;

    /// <summary>Writes the preview of an opaque RGBA screen, top row first.</summary>
    public static void Write(byte[] rgba, int width, int height, string pngPath)
    {
        var (small, smallWidth, smallHeight) = Shrunk(rgba, width, height);
        var (palette, indices) = Quantised(small);
        // The full path is taken first so that a bare file name still has a folder.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(pngPath))!);
        File.WriteAllBytes(pngPath, IndexedPng(smallWidth, smallHeight, palette, indices));
    }

    /// <summary>
    /// Alpha is ignored, and pixels beyond the last whole block are dropped: a width of 1283 gives
    /// 256 texels and leaves out three columns.
    /// </summary>
    static (int[] Rgb, int Width, int Height) Shrunk(byte[] rgba, int width, int height)
    {
        int w = width / Shrink, h = height / Shrink;
        var rgb = new int[w * h];
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                int r = 0, g = 0, b = 0;
                for (int dy = 0; dy < Shrink; dy++)
                {
                    int at = ((y * Shrink + dy) * width + x * Shrink) * 4;
                    for (int dx = 0; dx < Shrink; dx++, at += 4)
                    {
                        (r, g, b) = (r + rgba[at], g + rgba[at + 1], b + rgba[at + 2]);
                    }
                }
                // Adding half the divisor rounds to nearest: with n = 25, a sum of 37 gives 49 /
                // 25 = 1 and 38 gives 50 / 25 = 2.
                const int n = Shrink * Shrink;
                rgb[y * w + x] = ((r + n / 2) / n << 16) | ((g + n / 2) / n << 8) | ((b + n / 2) / n);
            }
        }
        return (rgb, w, h);
    }

    /// <summary>Colours are binned at five bits a channel; boxes of bins are split at their weighted median
    /// along their longest side until there are enough, and each bin takes its nearest box colour.</summary>
    static (int[] Palette, byte[] Indices) Quantised(int[] rgb)
    {
        var count = new long[1 << 15];
        var sum = new long[1 << 15, 3];
        foreach (int colour in rgb)
        {
            int bin = Bin(colour);
            count[bin]++;
            // The sums keep all eight bits, so Mean yields the true average colour of the pixels
            // and not of the coarse bins.
            sum[bin, 0] += colour >> 16 & 255;
            sum[bin, 1] += colour >> 8 & 255;
            sum[bin, 2] += colour & 255;
        }
        var boxes = new List<List<int>> { Enumerable.Range(0, count.Length).Where(bin => count[bin] > 0).ToList() };
        while (boxes.Count < Colours)
        {
            // Range times pixel count favours boxes that are both spread out and populous. A box
            // of one bin cannot be split; when only such boxes remain, the palette stays shorter
            // than 256.
            var widest = boxes.Where(box => box.Count > 1).MaxBy(box => Longest(box).Range * box.Sum(bin => count[bin]));
            if (widest == null)
            {
                break;
            }
            boxes.Remove(widest);
            boxes.AddRange(Split(widest, count));
        }
        int[] palette = [.. boxes.Select(box => Mean(box, count, sum))];
        var nearest = new byte[count.Length];
        for (int bin = 0; bin < count.Length; bin++)
        {
            if (count[bin] > 0)
            {
                // Each five-bit channel returns to the top of its byte, plus 4 for the middle of
                // the bin: 31 becomes 248 + 4 = 252.
                int centre = ((bin >> 10) << 19) | ((bin >> 5 & 31) << 11) | ((bin & 31) << 3) | 0x040404;
                nearest[bin] = (byte)Enumerable.Range(0, palette.Length).MinBy(index => Distance(palette[index], centre));
            }
        }
        return (palette, [.. rgb.Select(colour => nearest[Bin(colour)])]);
    }

    /// <summary>
    /// Red takes bits 10 to 14, green 5 to 9, blue 0 to 4: 0xFF8040 gives 31, 16 and 8, which is
    /// bin 32264.
    /// </summary>
    static int Bin(int colour) => (colour >> 19 & 31) << 10 | (colour >> 11 & 31) << 5 | (colour >> 3 & 31);

    static int Channel(int bin, int channel) => bin >> (10 - 5 * channel) & 31;

    static (int Channel, int Range) Longest(List<int> box) =>
        Enumerable.Range(0, 3).Select(channel => (channel, box.Max(bin => Channel(bin, channel)) - box.Min(bin => Channel(bin, channel)))).MaxBy(side => side.Item2);

    /// <summary>
    /// Needs at least two bins; the cut stays between 1 and Count - 1, so neither half is empty.
    /// Sorted counts 5, 1, 1, 3 have half = 5, reached after the first bin, so they split into 5
    /// and 1, 1, 3.
    /// </summary>
    static IEnumerable<List<int>> Split(List<int> box, long[] count)
    {
        int channel = Longest(box).Channel;
        var sorted = box.OrderBy(bin => Channel(bin, channel)).ToList();
        long half = sorted.Sum(bin => count[bin]) / 2, seen = 0;
        int cut = 1;
        for (; cut < sorted.Count - 1; cut++)
        {
            seen += count[sorted[cut - 1]];
            if (seen >= half)
            {
                break;
            }
        }
        return [sorted[..cut], sorted[cut..]];
    }

    static int Mean(List<int> box, long[] count, long[,] sum)
    {
        long n = box.Sum(bin => count[bin]);
        int Average(int channel) => (int)((box.Sum(bin => sum[bin, channel]) + n / 2) / n);
        return Average(0) << 16 | Average(1) << 8 | Average(2);
    }

    /// <summary>
    /// Squared distance, with green differences weighing most and blue least.
    /// </summary>
    static int Distance(int a, int b)
    {
        int r = (a >> 16 & 255) - (b >> 16 & 255), g = (a >> 8 & 255) - (b >> 8 & 255), bl = (a & 255) - (b & 255);
        return 3 * r * r + 4 * g * g + 2 * bl * bl;
    }

    static byte[] IndexedPng(int width, int height, int[] palette, byte[] indices)
    {
        using var file = new MemoryStream();
        file.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0d, 0x0a, 0x1a, 0x0a]);
        // Bit depth 8 and colour type 3 mean one palette index per byte; the last three bytes stay
        // zero for the default compression, filter and no interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        (header[8], header[9]) = (8, 3);
        Chunk(file, "IHDR", header);
        Chunk(file, "PLTE", [.. palette.SelectMany(colour => new[] { (byte)(colour >> 16), (byte)(colour >> 8), (byte)colour })]);
        using (var packed = new MemoryStream())
        {
            // The compressor must be closed before the buffer is read, for closing writes the end
            // of the stream.
            using (var zlib = new ZLibStream(packed, CompressionLevel.SmallestSize, leaveOpen: true))
            {
                for (int y = 0; y < height; y++)
                {
                    // Each row starts with its filter type; 0 means unfiltered.
                    zlib.WriteByte(0);
                    zlib.Write(indices, y * width, width);
                }
            }
            Chunk(file, "IDAT", packed.ToArray());
        }
        Chunk(file, "IEND", []);
        return file.ToArray();
    }

    /// <summary>
    /// The length counts the data alone, while the CRC covers type and data.
    /// </summary>
    static void Chunk(Stream file, string type, byte[] data)
    {
        var length = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
        file.Write(length);
        byte[] typed = [.. type.Select(letter => (byte)letter), .. data];
        file.Write(typed);
        var crc = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(crc, Crc(typed));
        file.Write(crc);
    }

    static readonly uint[] CrcTable = [.. Enumerable.Range(0, 256).Select(n =>
    {
        uint c = (uint)n;
        for (int k = 0; k < 8; k++)
        {
            c = (c & 1) != 0 ? 0xedb88320 ^ (c >> 1) : c >> 1;
        }
        return c;
    })];

    static uint Crc(byte[] bytes)
    {
        uint c = 0xffffffff;
        foreach (byte b in bytes)
        {
            c = CrcTable[(c ^ b) & 0xff] ^ (c >> 8);
        }
        return c ^ 0xffffffff;
    }
}
