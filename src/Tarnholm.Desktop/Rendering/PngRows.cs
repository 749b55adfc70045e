using System.Buffers.Binary;
using System.IO.Compression;

namespace Tarnholm.Desktop;

/// <summary>
/// Reads a PNG picture of 8-bit RGBA or RGB, not interlaced, a few rows at a time: only two rows of the file are
/// held while it inflates, so that a page of 2048 x 2048 can go to its texture band by band rather than through
/// whole pictures in memory. Other kinds of PNG are not read here (<see cref="Open"/> gives null).
/// </summary>
public sealed class PngRows : IDisposable
{
    static ReadOnlySpan<byte> Signature => [137, 80, 78, 71, 13, 10, 26, 10];

    /// <summary>Larger sides are refused as damage; no page comes near it.</summary>
    const int MaxSide = 1 << 14;

    readonly FileStream file;
    readonly ZLibStream inflated;
    readonly int channels;
    byte[] previous;
    byte[] current;
    int rowsRead;

    PngRows(FileStream file, int width, int height, int channels)
    {
        this.file = file;
        this.channels = channels;
        Width = width;
        Height = height;
        previous = new byte[width * channels];
        current = new byte[width * channels];
        inflated = new ZLibStream(new ImageData(file), CompressionMode.Decompress);
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>
    /// Opens a picture to be read row by row; null when it is a PNG of a kind not read here (palette, grey,
    /// 16 bits a channel, interlaced), which a whole-picture decoder must read instead.
    /// </summary>
    /// <exception cref="InvalidDataException">The file is no PNG, or its header is damaged.</exception>
    /// <exception cref="IOException">The file could not be read.</exception>
    public static PngRows? Open(string path)
    {
        var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 16);
        try
        {
            Span<byte> head = stackalloc byte[8 + 8 + 13];
            file.ReadExactly(head);
            if (!head[..8].SequenceEqual(Signature) || !head[12..16].SequenceEqual("IHDR"u8) || BinaryPrimitives.ReadInt32BigEndian(head[8..]) != 13)
            {
                throw new InvalidDataException("not a PNG picture");
            }
            var header = head[16..];
            int width = BinaryPrimitives.ReadInt32BigEndian(header);
            int height = BinaryPrimitives.ReadInt32BigEndian(header[4..]);
            if (width is <= 0 or > MaxSide || height is <= 0 or > MaxSide)
            {
                throw new InvalidDataException($"a picture of {width} x {height} pixels");
            }
            byte depth = header[8], colour = header[9], interlace = header[12];
            if (depth != 8 || colour is not (2 or 6) || interlace != 0 || header[10] != 0 || header[11] != 0)
            {
                file.Dispose();
                return null;
            }
            file.Seek(4, SeekOrigin.Current);
            return new PngRows(file, width, height, colour == 6 ? 4 : 3);
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Fills <paramref name="rgba"/> with the next rows, top first, 4 bytes a pixel, as the file has them (not
    /// premultiplied; opaque where the file has no alpha). Returns how many rows it filled: as many as fit, fewer
    /// only at the end of the picture.
    /// </summary>
    /// <exception cref="InvalidDataException">The image data is damaged or ends early.</exception>
    public int Read(Span<byte> rgba)
    {
        int row = Width * 4;
        int rows = Math.Min(rgba.Length / row, Height - rowsRead);
        for (int y = 0; y < rows; y++)
        {
            NextRow();
            Expand(current, rgba.Slice(y * row, row));
        }
        return rows;
    }

    void NextRow()
    {
        (previous, current) = (current, previous);
        int filter = inflated.ReadByte();
        if (filter < 0)
        {
            throw new InvalidDataException("the image data ends early");
        }
        try
        {
            inflated.ReadExactly(current);
        }
        catch (EndOfStreamException)
        {
            throw new InvalidDataException("the image data ends early");
        }
        Unfilter(filter, current, rowsRead == 0 ? null : previous, channels);
        rowsRead++;
    }

    /// <summary>Undoes a row's filter in place, against the row above (none for the first row).</summary>
    internal static void Unfilter(int filter, Span<byte> row, ReadOnlySpan<byte> above, int step)
    {
        bool first = above.IsEmpty;
        switch (filter)
        {
            case 0:
                break;
            case 1:
                for (int i = step; i < row.Length; i++)
                {
                    row[i] += row[i - step];
                }
                break;
            case 2:
                if (!first)
                {
                    for (int i = 0; i < row.Length; i++)
                    {
                        row[i] += above[i];
                    }
                }
                break;
            case 3:
                for (int i = 0; i < row.Length; i++)
                {
                    int left = i >= step ? row[i - step] : 0;
                    int up = first ? 0 : above[i];
                    row[i] += (byte)((left + up) >> 1);
                }
                break;
            case 4:
                for (int i = 0; i < row.Length; i++)
                {
                    int left = i >= step ? row[i - step] : 0;
                    int up = first ? 0 : above[i];
                    int corner = i >= step && !first ? above[i - step] : 0;
                    row[i] += (byte)Paeth(left, up, corner);
                }
                break;
            default:
                throw new InvalidDataException($"a row of unknown filter {filter}");
        }
    }

    static int Paeth(int left, int up, int corner)
    {
        int guess = left + up - corner;
        int toLeft = Math.Abs(guess - left), toUp = Math.Abs(guess - up), toCorner = Math.Abs(guess - corner);
        return toLeft <= toUp && toLeft <= toCorner ? left : toUp <= toCorner ? up : corner;
    }

    void Expand(ReadOnlySpan<byte> row, Span<byte> rgba)
    {
        if (channels == 4)
        {
            row.CopyTo(rgba);
            return;
        }
        for (int x = 0, from = 0; x < rgba.Length; x += 4, from += 3)
        {
            rgba[x] = row[from];
            rgba[x + 1] = row[from + 1];
            rgba[x + 2] = row[from + 2];
            rgba[x + 3] = 255;
        }
    }

    public void Dispose()
    {
        inflated.Dispose();
        file.Dispose();
    }

    /// <summary>The payloads of the file's image data chunks, one after another, as one stream; other chunks are skipped.</summary>
    sealed class ImageData(FileStream file) : Stream
    {
        int left;
        bool ended;
        bool begun;

        public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

        public override int Read(Span<byte> buffer)
        {
            while (left == 0)
            {
                if (ended || !NextChunk())
                {
                    ended = true;
                    return 0;
                }
            }
            int read = file.Read(buffer[..Math.Min(buffer.Length, left)]);
            if (read == 0)
            {
                throw new InvalidDataException("the file ends inside a chunk");
            }
            left -= read;
            return read;
        }

        /// <summary>Moves to the next image data chunk; false at the first other chunk after them, or at the end.</summary>
        bool NextChunk()
        {
            Span<byte> head = stackalloc byte[8];
            while (true)
            {
                if (begun)
                {
                    file.Seek(4, SeekOrigin.Current);
                }
                if (file.ReadAtLeast(head, 8, throwOnEndOfStream: false) < 8)
                {
                    return false;
                }
                int size = BinaryPrimitives.ReadInt32BigEndian(head);
                if (size < 0)
                {
                    throw new InvalidDataException("a chunk of negative size");
                }
                bool data = head[4..].SequenceEqual("IDAT"u8);
                if (data)
                {
                    begun = true;
                    left = size;
                    return true;
                }
                if (begun || head[4..].SequenceEqual("IEND"u8))
                {
                    return false;
                }
                file.Seek(size + 4, SeekOrigin.Current);
            }
        }

        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }
        public override void Flush() { }
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
