using Raylib_cs;

namespace Paddock.Bench;

/// <summary>
/// Compares two screenshots of the same size: the mean difference over all channels and the share of
/// pixels that differ by more than a few steps. Meant for pictures taken with --reproducible before and
/// after a change to how things are drawn, which should not change what is seen.
/// </summary>
public static class PictureComparison
{
    /// <summary>Differences up to this many steps (of 255) in a channel are filtering noise.</summary>
    private const int NoiseSteps = 8;
    /// <summary>What "the same picture" allows: mean difference and share of clearly different pixels.</summary>
    private const double MeanBudget = 0.002, ChangedBudget = 0.005;

    /// <param name="diffPath">Where to write a picture of the pixels that differ (red), when given.</param>
    public static int Run(string before, string after, string? diffPath = null)
    {
        foreach (var path in new[] { before, after })
            if (!File.Exists(path)) { Console.Error.WriteLine($"No picture at '{path}'."); return 2; }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var a = Raylib.LoadImage(before);
        var b = Raylib.LoadImage(after);
        try
        {
            if (a.Width != b.Width || a.Height != b.Height)
            {
                Console.WriteLine($"The pictures differ in size: {a.Width} x {a.Height} and {b.Width} x {b.Height}.");
                return 1;
            }
            var (mean, changed) = Difference(a, b, diffPath);
            Console.WriteLine($"pictures: mean difference {mean:P3} (budget {MeanBudget:P1}), "
                + $"{changed:P3} of pixels differ by more than {NoiseSteps} steps (budget {ChangedBudget:P1})");
            bool same = mean <= MeanBudget && changed <= ChangedBudget;
            Console.WriteLine(same ? "  the same picture" : "  DIFFERENT pictures");
            return same ? 0 : 1;
        }
        finally
        {
            Raylib.UnloadImage(a);
            Raylib.UnloadImage(b);
        }
    }

    private static unsafe (double mean, double changed) Difference(Image a, Image b, string? diffPath)
    {
        var ca = Raylib.LoadImageColors(a);
        var cb = Raylib.LoadImageColors(b);
        var diff = diffPath == null ? default : Raylib.ImageCopy(b);
        try
        {
            long total = 0, changed = 0, n = (long)a.Width * a.Height;
            for (long i = 0; i < n; i++)
            {
                int dr = Math.Abs(ca[i].R - cb[i].R), dg = Math.Abs(ca[i].G - cb[i].G), db = Math.Abs(ca[i].B - cb[i].B);
                total += dr + dg + db;
                if (Math.Max(dr, Math.Max(dg, db)) <= NoiseSteps) continue;
                changed++;
                if (diffPath != null) Raylib.ImageDrawPixel(ref diff, (int)(i % a.Width), (int)(i / a.Width), Color.Red);
            }
            if (diffPath != null) Raylib.ExportImage(diff, diffPath);
            return (total / (n * 3 * 255.0), changed / (double)n);
        }
        finally
        {
            Raylib.UnloadImageColors(ca);
            Raylib.UnloadImageColors(cb);
            if (diffPath != null) Raylib.UnloadImage(diff);
        }
    }
}
