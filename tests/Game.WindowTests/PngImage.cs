/*
 * Decodes a PNG file into plain RGBA bytes and measures how far two pictures differ, so tests can
 * tell whether the view changed. Loading walks the file's chunks, joins the compressed pieces,
 * inflates them and passes the result to the unfiltering step, which rebuilds each row from its
 * neighbours and widens it to four bytes per pixel. Comparisons then read pixels through the
 * indexer.
 */
using System;
using System.Buffers.Binary;
using System.IO;
using System.IO.Compression;

namespace Game.WindowTests;

/// <summary>Reads the 8-bit RGB and RGBA, non-interlaced PNG files the game's screenshots are.</summary>
public sealed class PngImage
{
    private PngImage(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>
    /// Rows from top to bottom, four bytes per pixel. This is the image's own array, so writing to
    /// it changes the image.
    /// </summary>
    public byte[] Rgba { get; }

    public (byte R, byte G, byte B) this[int x, int y]
    {
        get
        {
            // At width 1280, pixel (10, 2) starts at (2560 + 10) * 4 = 10280. Keep x below Width:
            // a larger one lands in the next row.
            int i = ((y * Width) + x) * 4;
            return (Rgba[i], Rgba[i + 1], Rgba[i + 2]);
        }
    }

    /// <summary>Mean absolute channel difference from <paramref name="other"/> over a coarse grid of the frame.</summary>
    public double DifferenceFrom(PngImage other) => DifferenceFrom(other, 4, 4, Width, Height, 8);

    /// <summary>Mean absolute channel difference from <paramref name="other"/> over a grid of a region, every <paramref name="step"/> pixels.</summary>
    public double DifferenceFrom(PngImage other, int x0, int y0, int x1, int y1, int step)
    {
        // The end coordinates are exclusive, and both images must cover the region, as the same
        // coordinates are read from each.
        ArgumentNullException.ThrowIfNull(other);
        long sum = 0;
        int n = 0;
        for (int y = y0; y < y1; y += step)
        {
            for (int x = x0; x < x1; x += step)
            {
                (byte r1, byte g1, byte b1) = this[x, y];
                (byte r2, byte g2, byte b2) = other[x, y];
                sum += Math.Abs(r1 - r2) + Math.Abs(g1 - g2) + Math.Abs(b1 - b2);
                n++;
            }
        }
        // One sample of (10, 20, 30) against (40, 20, 0) gives 60 / 3 = 20. A region without
        // samples gives NaN, which fails any "greater than" check.
        return sum / (3.0 * n);
    }

    public static PngImage Load(string path)
    {
        byte[] file = File.ReadAllBytes(path);
        if (file.Length < 8 || file[1] != 'P' || file[2] != 'N' || file[3] != 'G')
        {
            throw new InvalidDataException(path + " is not a PNG file.");
        }
        int width = 0, height = 0, channels = 0;
        using var compressed = new MemoryStream();
        // Chunks start after the 8-byte signature.
        int at = 8;
        while (at + 8 <= file.Length)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            string type = System.Text.Encoding.ASCII.GetString(file, at + 4, 4);
            ReadOnlySpan<byte> data = file.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                if (data[8] != 8 || data[12] != 0)
                {
                    throw new InvalidDataException("Only 8-bit non-interlaced PNG files are read.");
                }
                // Unfiltering copies three colour bytes per pixel, so greyscale and palette images
                // are refused here.
                channels = data[9] switch
                {
                    2 => 3,
                    6 => 4,
                    _ => throw new InvalidDataException("Colour type " + data[9] + " is not read."),
                };
            }
            else if (type == "IDAT")
            {
                // One zlib stream may be split over several IDAT chunks, so they are joined in
                // file order before inflating.
                compressed.Write(data);
            }
            // The 12 covers length, type and checksum, 4 bytes each; the checksum is not verified.
            // A 13-byte IHDR moves the position from 8 to 33.
            at += 12 + length;
        }
        // Without the rewind, decompression would start at the end and find nothing.
        compressed.Position = 0;
        using var zlib = new ZLibStream(compressed, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        zlib.CopyTo(raw);
        return new PngImage(width, height, Unfilter(raw.ToArray(), width, height, channels));
    }

    private static byte[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        int stride = width * channels;
        // Two row buffers swapped after each row. The first row sees an all-zero row above it, as
        // PNG filters require.
        var current = new byte[stride];
        var previous = new byte[stride];
        var rgba = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            // Each row is preceded by its filter byte: with a stride of 6, row 1 starts at 7.
            int row = y * (stride + 1);
            byte filter = raw[row];
            for (int x = 0; x < stride; x++)
            {
                // Left, above and upper-left bytes, already unfiltered, with zero beyond the left
                // edge. "Left" means one whole pixel back, so channels never mix.
                int a = x >= channels ? current[x - channels] : 0;
                int b = previous[x];
                int c = x >= channels ? previous[x - channels] : 0;
                int value = raw[row + 1 + x];
                // The cast keeps the low 8 bits, because PNG filters add modulo 256: 200 + 100
                // becomes 44.
                current[x] = (byte)(filter switch
                {
                    0 => value,
                    1 => value + a,
                    2 => value + b,
                    3 => value + ((a + b) / 2),
                    4 => value + Paeth(a, b, c),
                    _ => throw new InvalidDataException("Unknown PNG filter " + filter + "."),
                });
            }
            for (int x = 0; x < width; x++)
            {
                int o = ((y * width) + x) * 4;
                rgba[o] = current[x * channels];
                rgba[o + 1] = current[(x * channels) + 1];
                rgba[o + 2] = current[(x * channels) + 2];
                rgba[o + 3] = channels == 4 ? current[(x * channels) + 3] : (byte)255;
            }
            (previous, current) = (current, previous);
        }
        return rgba;
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, with ties going to a, then b. For 100, 50 and 60
    /// the estimate is 90, so a wins at distance 10. Changing the tie order would corrupt decoded
    /// rows.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
