/*
 * Compares the icon files kept in the packaging folder with what IconArt draws now, so a change to
 * the art without newly written files fails. The PNG inside the .ico is cut out first, after which
 * both kinds take the same path.
 */
using System.Buffers.Binary;
using Paddock.Desktop.Art;

namespace Paddock.Tests.Desktop;

public class IconTests
{
    [Theory]
    [InlineData("linux/paddock.png")]
    [InlineData("windows/paddock.ico")]
    public void The_icon_files_the_builds_carry_are_the_icon_the_art_code_draws(string file)
    {
        // The test runs from its build folder, so it climbs until it finds the folder holding the
        // solution file.
        string root = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(root, "Paddock.sln"))) root = Path.GetDirectoryName(root)!;
        string shipped = Path.Combine(root, "src", "Paddock.Desktop", "packaging", file);
        byte[] bytes = File.ReadAllBytes(shipped);
        if (file.EndsWith(".ico"))
        {
            // One 256 × 256 picture ("0" stands for 256), stored as PNG where the entry says.
            Assert.Equal((0, 1, 1), (BinaryPrimitives.ReadUInt16LittleEndian(bytes), BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(2)),
                BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(4))));
            Assert.Equal((0, 0), (bytes[6], bytes[7]));
            // The header takes 6 bytes and the picture's offset stands 12 bytes into the entry
            // after it: 6 + 12 = 18.
            int offset = (int)BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(18));
            bytes = bytes[offset..];
        }

        var drawn = IconArt.Draw();
        string fresh = Path.Combine(Path.GetTempPath(), $"paddock-icon-{Guid.NewGuid():N}.png");
        string kept = fresh + ".kept.png";
        // The fresh drawing goes through a file as well, so both pictures come from the same
        // reader.
        PngWriter.Write(fresh, drawn);
        File.WriteAllBytes(kept, bytes);
        var now = PngPicture.Read(fresh);
        var inFile = PngPicture.Read(kept);
        File.Delete(fresh);
        File.Delete(kept);

        Assert.Equal((IconArt.Size, IconArt.Size), (drawn.Width, drawn.Height));
        // Pixels are compared with a small tolerance, not file bytes, so another PNG compression
        // of the same picture still passes.
        Assert.True(inFile.Width == now.Width && inFile.Height == now.Height && inFile.MeanDifference(now) < 0.002,
            $"The icon file is out of date: run `dotnet run --project src/Paddock.Desktop -- --write-icon {shipped}`.");
        // Transparent corners around an opaque tile, as a window icon should be.
        Assert.Equal(0, drawn.GetPixel(0, 0).A);
        Assert.Equal(255, drawn.GetPixel(IconArt.Size / 2, IconArt.Size / 2).A);
    }
}
