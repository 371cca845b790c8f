using Paddock.Desktop.Art;

namespace Paddock.Tests.Desktop;

public class IconTests
{
    [Fact]
    public void The_icon_shipped_with_the_Linux_build_is_the_one_the_art_code_draws()
    {
        string root = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(root, "Paddock.sln"))) root = Path.GetDirectoryName(root)!;
        string shipped = Path.Combine(root, "src", "Paddock.Desktop", "packaging", "linux", "paddock.png");

        var drawn = IconArt.Draw();
        string fresh = Path.Combine(Path.GetTempPath(), $"paddock-icon-{Guid.NewGuid():N}.png");
        PngWriter.Write(fresh, drawn);
        var file = PngPicture.Read(shipped);
        var now = PngPicture.Read(fresh);
        File.Delete(fresh);

        Assert.Equal((IconArt.Size, IconArt.Size), (drawn.Width, drawn.Height));
        Assert.True(file.Width == now.Width && file.Height == now.Height && file.MeanDifference(now) < 0.002,
            $"The icon file is out of date: run `dotnet run --project src/Paddock.Desktop -- --write-icon {shipped}`.");
        // Transparent corners around an opaque tile, as a window icon should be.
        Assert.Equal(0, drawn.GetPixel(0, 0).A);
        Assert.Equal(255, drawn.GetPixel(IconArt.Size / 2, IconArt.Size / 2).A);
    }
}
