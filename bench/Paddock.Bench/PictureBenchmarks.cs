using Paddock.Desktop.Rendering;

namespace Paddock.Bench;

/// <summary>
/// The sprites on their way to the atlas: how much memory the packed pictures keep while they wait
/// to be drawn, and what the first draw of a picture costs on the CPU (unpacking it and building its
/// smaller levels), per megabyte of picture.
/// </summary>
public static class PictureBenchmarks
{
    public static void Run()
    {
        var pictures = SpriteArt.BuildAndRegister().TakePictures();
        double rawMb = pictures.Sum(p => (double)p.Width * p.Height * 4) / 1048576;
        double packedMb = pictures.Sum(p => (double)p.Packed.Length) / 1048576;
        Console.WriteLine($"{pictures.Count} sprites, {rawMb:F1} MB of pixels");
        Measure.Report("pictures: packed while waiting to be drawn", packedMb, "MB", 12);

        // A typical mid-sized picture: a board piece or a panel.
        var sample = pictures.OrderBy(p => Math.Abs(p.Width * p.Height - 200 * 200)).First();
        double sampleMb = sample.Width * sample.Height * 4 / 1048576.0;
        double unpack = Measure.MedianMicroseconds($"pictures: unpack one ({sample.Width}x{sample.Height})", 300, () => sample.Unpack());
        Measure.Report("pictures: unpack per MB", unpack / 1000 / sampleMb, "ms", 2);

        var item = sample.Unpack();
        var level0 = new MipLevel(item.Pixels!, 4, 4, item.Width, item.Height);
        double chain = Measure.MedianMicroseconds("pictures: five smaller levels of it", 300, () =>
        {
            var level = level0;
            for (int k = 0; k < TextureAtlas.MipLevels; k++) level = level.Half();
        });
        Measure.Report("pictures: smaller levels per MB", chain / 1000 / sampleMb, "ms", 3);
    }
}
