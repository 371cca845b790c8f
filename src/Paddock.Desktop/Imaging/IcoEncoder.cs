using System.Buffers.Binary;

namespace Paddock.Desktop.Imaging;

/// <summary>
/// Writes a Windows icon file holding one 256 × 256 picture stored as PNG, the form Windows has read since Vista;
/// the build puts it into Paddock.exe so Explorer and the taskbar show the game's icon.
/// </summary>
public static class IcoEncoder
{
    public static void Write(Stream output, ReadOnlySpan<byte> rgba, int width, int height)
    {
        if (width > 256 || height > 256) throw new ArgumentException("An icon picture is at most 256 × 256 pixels.");
        using var png = new MemoryStream();
        PngEncoder.Write(png, rgba, width, height, bottomUp: false, keepAlpha: true);

        Span<byte> header = stackalloc byte[6 + 16];
        BinaryPrimitives.WriteUInt16LittleEndian(header[2..], 1);        // an icon, not a cursor
        BinaryPrimitives.WriteUInt16LittleEndian(header[4..], 1);        // one picture
        header[6] = (byte)(width == 256 ? 0 : width);                     // 0 stands for 256
        header[7] = (byte)(height == 256 ? 0 : height);
        BinaryPrimitives.WriteUInt16LittleEndian(header[10..], 1);       // colour planes
        BinaryPrimitives.WriteUInt16LittleEndian(header[12..], 32);      // bits per pixel
        BinaryPrimitives.WriteUInt32LittleEndian(header[14..], (uint)png.Length);
        BinaryPrimitives.WriteUInt32LittleEndian(header[18..], (uint)header.Length);
        output.Write(header);
        png.Position = 0;
        png.CopyTo(output);
    }
}
