/*
 * Draws the four plots of the report from the figures BotAnalysis has worked out. WriteAll builds
 * each plot through its own method, saves it and collects the file name with its caption. Names
 * and Colors are shared by the plots, so a policy keeps its label and colour throughout, and
 * PolicyName lends the same labels to the page and the console.
 */
using ScottPlot;
using Color = ScottPlot.Color;

namespace Paddock.LevelBot.Report;

/// <summary>Draws the report's plots as PNG files (no window needed).</summary>
public static class PlotWriter
{
    public const int Width = 1200, Height = 520;

    /// <summary>
    /// A policy that turns up in the results needs an entry both here and in Colors; looking up a
    /// missing key throws.
    /// </summary>
    private static readonly Dictionary<BotPolicy, string> Names = new()
    {
        [BotPolicy.greedy] = "careful player (greedy)",
        [BotPolicy.random] = "careless player (random match)",
    };

    private static readonly Dictionary<BotPolicy, Color> Colors = new()
    {
        [BotPolicy.greedy] = new Color(32, 110, 180),
        [BotPolicy.random] = new Color(220, 120, 30),
    };

    public static string PolicyName(BotPolicy policy) => Names[policy];

    /// <summary>Writes every plot into the folder and returns the file names with a caption each.</summary>
    public static List<(string file, string caption)> WriteAll(BotAnalysis analysis, string directory)
    {
        var written = new List<(string, string)>();
        // Saves first and lists afterwards, so a returned name stands for a file that was written.
        // The page shows the plots in the order of these calls.
        void Save(Plot plot, string file, string caption)
        {
            plot.SavePng(Path.Combine(directory, file), Width, Height);
            written.Add((file, caption));
        }
        Save(WinRateByBand(analysis), "win-rate-by-band.png",
            "Win rate per band of 10 levels; the bars reach from the seed with the lowest to the one with the highest win rate.");
        Save(LeftOnWin(analysis), "left-on-win.png", "What the careful player had left when it won, per band of 10 levels.");
        Save(MissingOnLoss(analysis), "missing-on-loss.png", "Targets still missing when a level was lost, per band of 10 levels.");
        Save(Modes(analysis), "normal-vs-time-attack.png", "Win rate of normal levels against time-attack levels.");
        return written;
    }

    /// <summary>
    /// Common frame for the plots whose x axis is the band's first level (1, 11, 21 and so on).
    /// </summary>
    private static Plot NewPlot(string title, string yLabel)
    {
        var plot = new Plot();
        plot.Title(title);
        plot.YLabel(yLabel);
        plot.XLabel("first level of the band");
        return plot;
    }

    private static Plot WinRateByBand(BotAnalysis analysis)
    {
        var plot = NewPlot("Win rate per band of 10 levels", "levels won (%)");
        foreach (var policy in analysis.Policies)
        {
            var bands = analysis.Bands.Where(b => b.Policy == policy).OrderBy(b => b.FirstStage).ToList();
            double[] xs = bands.Select(b => (double)b.FirstStage).ToArray();
            double[] ys = bands.Select(b => b.WinRate).ToArray();
            // ErrorBar takes distances from the point, not end values: a win rate of 60 with seeds
            // between 50 and 75 gives 10 down and 15 up. The distances are not negative, because
            // the band's rate is an average over the plays of its seeds. The nulls leave out
            // horizontal bars.
            var spread = new ScottPlot.Plottables.ErrorBar(xs, ys, null, null,
                bands.Select(b => b.WinRate - b.LowestSeed).ToArray(), bands.Select(b => b.HighestSeed - b.WinRate).ToArray());
            // Added before the line so that the line is drawn over the paler bars.
            plot.Add.Plottable(spread);
            spread.Color = Colors[policy].WithAlpha(0.45);
            var line = plot.Add.Scatter(xs, ys, Colors[policy]);
            line.LegendText = Names[policy];
            line.MarkerSize = 3;
        }
        // The fixed range of 0 to 100 keeps plots of different runs comparable by eye.
        plot.Axes.SetLimitsY(0, 100);
        plot.ShowLegend(Alignment.UpperRight);
        return plot;
    }

    private static Plot LeftOnWin(BotAnalysis analysis)
    {
        var plot = NewPlot("Left on a win (careful player)", "turns or seconds left");
        var bands = analysis.Bands.Where(b => b.Policy == analysis.Policies[0]).OrderBy(b => b.FirstStage).ToList();
        double[] xs = bands.Select(b => (double)b.FirstStage).ToArray();
        // Turns and seconds share one axis as two series. A band without a win in a mode has the
        // mean 0 there, so a point at zero can also mean that nothing was won.
        var turns = plot.Add.Scatter(xs, bands.Select(b => b.TurnsLeftOnWin).ToArray(), new Color(40, 140, 60));
        turns.LegendText = "turns left (normal levels)";
        turns.MarkerSize = 3;
        var seconds = plot.Add.Scatter(xs, bands.Select(b => b.SecondsLeftOnWin).ToArray(), new Color(150, 60, 160));
        seconds.LegendText = "seconds left (time-attack levels)";
        seconds.MarkerSize = 3;
        // Leaves a tenth of headroom above the highest point but reaches at least 10: a maximum of
        // 30 gives 33, a maximum of 5 gives 10.
        plot.Axes.SetLimitsY(0, Math.Max(10, bands.Max(b => Math.Max(b.TurnsLeftOnWin, b.SecondsLeftOnWin)) * 1.1));
        plot.ShowLegend(Alignment.UpperRight);
        return plot;
    }

    private static Plot MissingOnLoss(BotAnalysis analysis)
    {
        var plot = NewPlot("Targets missing on a loss", "targets missing (mean)");
        // Starting at 1 keeps the axis from collapsing to zero height when no band has a target
        // missing. The loop raises it to the highest mean over all policies, so the lines fit one
        // scale.
        double top = 1;
        foreach (var policy in analysis.Policies)
        {
            var bands = analysis.Bands.Where(b => b.Policy == policy).OrderBy(b => b.FirstStage).ToList();
            var line = plot.Add.Scatter(bands.Select(b => (double)b.FirstStage).ToArray(), bands.Select(b => b.MissingOnLoss).ToArray(), Colors[policy]);
            line.LegendText = Names[policy];
            line.MarkerSize = 3;
            top = Math.Max(top, bands.Max(b => b.MissingOnLoss));
        }
        plot.Axes.SetLimitsY(0, top * 1.1);
        plot.ShowLegend(Alignment.UpperLeft);
        return plot;
    }

    /// <summary>
    /// Sets up its own plot instead of calling NewPlot, since its x axis holds groups of bars
    /// rather than bands.
    /// </summary>
    private static Plot Modes(BotAnalysis analysis)
    {
        var plot = new Plot();
        plot.Title("Normal against time-attack levels");
        plot.YLabel("levels won (%)");
        var ticks = new List<Tick>();
        double position = 0;
        foreach (var policy in analysis.Policies)
        {
            foreach (bool timeAttack in new[] { false, true })
            {
                // A policy without plays in this mode still gets its place: Rate gives 0 for an
                // empty list, and the label says 0 levels.
                var plays = analysis.Results.Where(r => r.Policy == policy && r.TimeAttack == timeAttack).ToList();
                double rate = BotAnalysis.Rate(plays);
                var bar = plot.Add.Bar(position, rate);
                bar.Color = Colors[policy].WithAlpha(timeAttack ? 0.55 : 1.0);
                int levels = plays.Select(r => r.Stage).Distinct().Count();
                ticks.Add(new Tick(position, $"{(timeAttack ? "time attack" : "normal")}\n{Names[policy]}\n{levels} levels, {rate:0.0} %"));
                position++;
            }
            // The extra half step sets the policies apart: the first has its bars at 0 and 1, the
            // second at 2.5 and 3.5.
            position += 0.5;
        }
        // Puts the collected labels at the bar positions in place of numeric ticks.
        plot.Axes.Bottom.TickGenerator = new ScottPlot.TickGenerators.NumericManual(ticks.ToArray());
        plot.Axes.Margins(bottom: 0);
        plot.Axes.SetLimitsY(0, 100);
        return plot;
    }
}
