/*
 * Encodes raw four-byte pixels as a PNG: signature, header chunk, compressed image data, end
 * chunk. Rows pass one at a time through a zlib stream into a nested stream that gathers the
 * compressed bytes and emits each full buffer as an IDAT chunk. Everything goes straight to the
 * caller's stream in file order, without seeking, and that stream is left open.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Paddock.Desktop.Imaging;

/// <summary>
/// Writes RGBA pixels as a PNG (RGB, or RGBA when the alpha is kept), streaming rows through the
/// compressor, so a full-size screenshot costs no more memory than its pixels.
/// </summary>
public static class PngEncoder
{
    /// <param name="rgba">Rows of width*4 bytes; the last row first when <paramref name="bottomUp"/>.</param>
    public static void Write(Stream output, ReadOnlySpan<byte> rgba, int width, int height, bool bottomUp, bool keepAlpha = false)
    {
        int channels = keepAlpha ? 4 : 3;
        output.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteUInt32BigEndian(header, (uint)width);
        BinaryPrimitives.WriteUInt32BigEndian(header[4..], (uint)height);
        header[8] = 8;  // bits per channel
        header[9] = (byte)(keepAlpha ? 6 : 2);  // RGBA or RGB
        WriteChunk(output, "IHDR"u8, header);

        // Disposal runs in reverse: the zlib stream first writes its remaining data and checksum
        // into idat, then idat emits its last, partly filled chunk. Both must finish before IEND
        // is written.
        using (var idat = new ChunkStream(output))
        using (var z = new ZLibStream(idat, CompressionLevel.Fastest, leaveOpen: true))
        {
            // One buffer serves every row: a filter byte, then the pixels, so a width of 2 without
            // alpha takes 7 bytes.
            var line = new byte[1 + width * channels];
            for (int y = 0; y < height; y++)
            {
                // PNG stores the top row first, so bottom-up input is read from its end: with
                // height 3, y = 0 takes row 2. Slice throws if the pixels run out.
                var row = rgba.Slice((bottomUp ? height - 1 - y : y) * width * 4, width * 4);
                line[0] = 0; // no filter
                if (keepAlpha) row.CopyTo(line.AsSpan(1));
                else
                    for (int x = 0; x < width; x++)
                    {
                        line[1 + x * 3] = row[x * 4];
                        line[2 + x * 3] = row[x * 4 + 1];
                        line[3 + x * 3] = row[x * 4 + 2];
                    }
                z.Write(line);
            }
        }
        WriteChunk(output, "IEND"u8, []);
    }

    private static void WriteChunk(Stream output, ReadOnlySpan<byte> type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(word, (uint)data.Length);
        output.Write(word);
        output.Write(type);
        output.Write(data);
        // The checksum covers type and data but not the length; the running value is carried from
        // one call to the next and inverted only at the end.
        uint crc = Crc32.Update(Crc32.Update(0xFFFFFFFFu, type), data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        output.Write(word);
    }

    /// <summary>Cuts the compressed stream into IDAT chunks as it comes.</summary>
    private sealed class ChunkStream(Stream output) : Stream
    {
        private readonly byte[] _buffer = new byte[1 << 16];
        private int _count;

        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        public override void Write(ReadOnlySpan<byte> data)
        {
            while (data.Length > 0)
            {
                int n = Math.Min(data.Length, _buffer.Length - _count);
                data[..n].CopyTo(_buffer.AsSpan(_count));
                _count += n;
                data = data[n..];
                // Emptying a full buffer at once leaves room on each pass, so n is at least 1 and
                // the loop ends. With 65,000 bytes held, a 1,000-byte write copies 536, emits a
                // chunk, then keeps 464.
                if (_count == _buffer.Length) Flush();
            }
        }

        public override void Flush()
        {
            // Avoids an empty IDAT chunk when the data ended exactly on a buffer boundary.
            if (_count == 0) return;
            WriteChunk(output, "IDAT"u8, _buffer.AsSpan(0, _count));
            _count = 0;
        }

        protected override void Dispose(bool disposing)
        {
            if (disposing) Flush();
            base.Dispose(disposing);
        }

        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
    }
}
