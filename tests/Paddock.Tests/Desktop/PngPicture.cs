/*
 * Decodes a PNG with no imaging library: Read walks the chunks, joins and inflates the pixel data,
 * undoes the row filters and drops alpha. HalfSize and MeanDifference then work on the plain RGB
 * bytes, so pictures can be compared with a tolerance, at another scale or shifted by a few
 * pixels.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Paddock.Tests.Desktop;

/// <summary>An 8-bit RGB or RGBA PNG read back as RGB bytes, enough to compare the game's screenshots.</summary>
public sealed class PngPicture
{
    public int Width { get; }
    public int Height { get; }
    /// <summary>Three bytes a pixel, top row first.</summary>
    public byte[] Rgb { get; }

    private PngPicture(int width, int height, byte[] rgb)
    {
        Width = width;
        Height = height;
        Rgb = rgb;
    }

    public static PngPicture Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        int width = 0, height = 0, channels = 0;
        using var idat = new MemoryStream();
        // The walk starts after the 8-byte signature. A chunk is a 4-byte length, a 4-byte type,
        // its data and a 4-byte checksum, hence the step of 12 + length.
        for (int at = 8; at + 8 <= bytes.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(at));
            string type = System.Text.Encoding.ASCII.GetString(bytes, at + 4, 4);
            var data = bytes.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                // Byte 8 is the bit depth, byte 9 the colour type and byte 12 the interlace
                // method. Interlaced rows are stored in several passes, which the row loop below
                // could not follow.
                if (data[8] != 8 || data[12] != 0) throw new InvalidDataException("Only plain 8-bit pictures are read.");
                channels = data[9] switch { 2 => 3, 6 => 4, _ => throw new InvalidDataException("Only RGB and RGBA pictures are read.") };
            }
            else if (type == "IDAT") idat.Write(data);
            at += 12 + length;
        }
        // The chunks together form one zlib stream, and writing left the position at its end,
        // where the inflater would find nothing.
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        int stride = width * channels;
        // Each row carries one filter byte before its pixels: an RGB row 2 pixels wide has a
        // stride of 6 and takes 7 bytes.
        var raw = new byte[(stride + 1) * height];
        z.ReadExactly(raw);

        var rgb = new byte[width * height * 3];
        var prev = new byte[stride];
        var line = new byte[stride];
        for (int y = 0; y < height; y++)
        {
            int filter = raw[y * (stride + 1)];
            raw.AsSpan(y * (stride + 1) + 1, stride).CopyTo(line);
            for (int i = 0; i < stride; i++)
            {
                // The same channel to the left, above, and above left, with 0 outside the picture.
                // The line is undone in place, so the left value is already decoded.
                int a = i >= channels ? line[i - channels] : 0, b = prev[i], c = i >= channels ? prev[i - channels] : 0;
                // The cast wraps modulo 256, as the filters require: 250 + 10 gives 4.
                line[i] = (byte)(line[i] + filter switch
                {
                    0 => 0,
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    _ => Paeth(a, b, c),
                });
            }
            for (int x = 0; x < width; x++)
                for (int k = 0; k < 3; k++) rgb[(y * width + x) * 3 + k] = line[x * channels + k];
            (prev, line) = (line, prev);
        }
        return new PngPicture(width, height, rgb);
    }

    private static int Paeth(int a, int b, int c)
    {
        // Picks the neighbour nearest to a + b - c, with ties going to a, then b. For 10, 20 and
        // 12 the estimate is 18, the distances are 8, 2 and 6, and b wins.
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    /// <summary>Each 2 x 2 block averaged into one pixel.</summary>
    public PngPicture HalfSize()
    {
        // An odd last column or row is dropped.
        int w = Width / 2, h = Height / 2;
        var rgb = new byte[w * h * 3];
        for (int y = 0; y < h; y++)
        for (int x = 0; x < w; x++)
        for (int k = 0; k < 3; k++)
        {
            int sum = 0;
            for (int dy = 0; dy < 2; dy++)
                for (int dx = 0; dx < 2; dx++) sum += Rgb[((2 * y + dy) * Width + 2 * x + dx) * 3 + k];
            // Adding 2 rounds to the nearest value: a sum of 10 gives 3, not 2.
            rgb[(y * w + x) * 3 + k] = (byte)((sum + 2) / 4);
        }
        return new PngPicture(w, h, rgb);
    }

    /// <summary>Mean absolute difference per channel, 0..1; the other picture may be moved by (dx, dy) pixels.</summary>
    public double MeanDifference(PngPicture other, int dx = 0, int dy = 0)
    {
        if (other.Width != Width || other.Height != Height) throw new ArgumentException("The pictures differ in size.");
        long sum = 0, n = 0;
        // Only the overlap is compared. At height 10, a dy of 3 covers rows 3 to 9 and a dy of -3
        // covers rows 0 to 6.
        for (int y = Math.Max(0, dy); y < Math.Min(Height, Height + dy); y++)
        for (int x = Math.Max(0, dx); x < Math.Min(Width, Width + dx); x++)
        for (int k = 0; k < 3; k++)
        {
            sum += Math.Abs(Rgb[(y * Width + x) * 3 + k] - other.Rgb[((y - dy) * Width + x - dx) * 3 + k]);
            n++;
        }
        return sum / (255.0 * n);
    }
}
