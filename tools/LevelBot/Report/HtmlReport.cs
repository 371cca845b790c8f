/*
 * Turns a finished BotAnalysis into a folder with a page, a CSV file and plot images. Write is the
 * entry point: it saves the CSV and the plots, then has Page build the HTML around the file names
 * and captions that PlotWriter returned. Page appends its sections to one StringBuilder, and
 * LevelTable adds the level tables to that same builder.
 */
using System.Globalization;
using System.Net;
using System.Text;

namespace Paddock.LevelBot.Report;

/// <summary>
/// Writes DIR/index.html with its plots and DIR/plays.csv. The page holds everything it shows (styles
/// inline, plots beside it), so it opens offline. Faults come first, then the levels never won.
/// </summary>
public static class HtmlReport
{
    public const string PageFile = "index.html", CsvFile = "plays.csv";
    public const int ListLength = 20;

    /// <summary>How the run went, for the page's head line.</summary>
    public sealed record RunInfo(TimeSpan Elapsed, int Workers);

    /// <summary>
    /// Creates the folder if needed and overwrites files of the same names. The plots come before
    /// the page because the page needs their names and captions. Returns the path of the page.
    /// </summary>
    public static string Write(string directory, BotAnalysis analysis, RunInfo run)
    {
        Directory.CreateDirectory(directory);
        File.WriteAllText(Path.Combine(directory, CsvFile), CsvReport.Text(analysis.Results));
        var plots = PlotWriter.WriteAll(analysis, directory);
        string page = Path.Combine(directory, PageFile);
        File.WriteAllText(page, Page(analysis, plots, run));
        return page;
    }

    /// <summary>
    /// Escapes text for HTML. Presets, maps, faults and captions pass through here, so a &lt; or
    /// &amp; in them shows as itself instead of breaking the markup.
    /// </summary>
    private static string H(string text) => WebUtility.HtmlEncode(text);

    /// <summary>
    /// Rounds to a whole percent, so a rate of 0.4 reads "0 %" although the level was won at times;
    /// the never-won list goes by the unrounded rate.
    /// </summary>
    private static string Percent(double rate) => rate.ToString("0", CultureInfo.InvariantCulture) + " %";

    private static string Number(double value) => value.ToString("0.0", CultureInfo.InvariantCulture);

    private static string Page(BotAnalysis a, List<(string file, string caption)> plots, RunInfo run)
    {
        var sb = new StringBuilder();
        // Min and Max throw on an empty sequence of numbers, hence the zeros when there are no
        // levels.
        int first = a.Levels.Count == 0 ? 0 : a.Levels.Min(l => l.Stage), last = a.Levels.Count == 0 ? 0 : a.Levels.Max(l => l.Stage);
        sb.Append("<!DOCTYPE html><html lang=\"en\"><head><meta charset=\"utf-8\"><title>Paddock level balance</title><style>")
          .Append("body{font-family:sans-serif;margin:2em;max-width:1250px;color:#222}table{border-collapse:collapse;margin:.5em 0 1.5em}")
          .Append("td,th{border:1px solid #ccc;padding:3px 8px;text-align:left;vertical-align:top}th{background:#eee}")
          .Append(".fault{background:#fdd}.map{font-family:monospace;font-size:12px;line-height:1.25;white-space:pre}")
          .Append("img{max-width:100%;border:1px solid #ddd}figure{margin:0 0 1.5em}</style></head><body>");
        sb.Append($"<h1>Level balance, levels {first}–{last}</h1>");
        sb.Append($"<p>{a.Levels.Count} levels × {a.Seeds.Count} seed(s) × {a.Policies.Count} player(s) = {a.Results.Count} plays, ")
          .Append($"in {run.Elapsed.TotalSeconds:0} s on {run.Workers} worker process(es). Won: ")
          .Append(string.Join(", ", a.Policies.Select(p => $"{H(PlotWriter.PolicyName(p))} {Percent(BotAnalysis.Rate(a.Results.Where(r => r.Policy == p)))}")))
          .Append($". Every play: <a href=\"{CsvFile}\">{CsvFile}</a>.</p>");

        sb.Append($"<h2>Faults ({a.Faults.Count})</h2>");
        if (a.Faults.Count == 0) sb.Append("<p>None: no logged error, exception, broken board or endless level.</p>");
        else
        {
            sb.Append("<table><tr><th>level</th><th>seed</th><th>player</th><th>fault</th></tr>");
            // The fault cell borrows the map class for its white-space:pre, which keeps the line
            // breaks of a multi-line fault.
            foreach (var f in a.Faults)
                sb.Append($"<tr class=\"fault\"><td>{f.Stage}</td><td>{f.Seed}</td><td>{f.Policy}</td><td class=\"map\">{H(f.Fault!)}</td></tr>");
            sb.Append("</table>");
        }

        var never = a.NeverWon.ToList();
        sb.Append($"<h2>Never won ({never.Count})</h2>");
        if (never.Count == 0) sb.Append("<p>Every level was won at least once.</p>");
        else
        {
            sb.Append("<p>Won by neither player with any seed. Why: the targets still missing at the end.</p>");
            LevelTable(sb, never, why: true);
        }

        sb.Append("<h2>Plots</h2>");
        // The image source is a bare file name, so the plots have to stay in the same folder as
        // the page.
        foreach (var (file, caption) in plots)
            sb.Append($"<figure><img src=\"{file}\" alt=\"{H(caption)}\"><figcaption>{H(caption)}</figcaption></figure>");

        sb.Append($"<h2>The {ListLength} hardest levels</h2>");
        // Take yields fewer rows when there are fewer levels: a run of 12 levels lists all 12 both
        // here and among the easiest, in different order.
        LevelTable(sb, a.ByDifficulty().Take(ListLength).ToList(), why: true);
        sb.Append($"<h2>The {ListLength} easiest levels</h2>");
        LevelTable(sb, a.ByEase().Take(ListLength).ToList(), why: false);
        sb.Append("</body></html>\n");
        return sb.ToString();
    }

    /// <summary>
    /// Appends one table to sb. With why set, the column before the map explains losses by the
    /// missing targets; without it, that column shows what was left on a win.
    /// </summary>
    private static void LevelTable(StringBuilder sb, List<LevelStats> levels, bool why)
    {
        // The win-rate columns are the policies found in these levels, sorted so that header and
        // rows agree. A level without plays by one of them gets an empty cell, which keeps the
        // columns aligned.
        var policies = levels.SelectMany(l => l.WinRate.Keys).Distinct().Order().ToList();
        sb.Append("<table><tr><th>level</th><th>preset</th>");
        foreach (var p in policies) sb.Append($"<th>won, {H(PlotWriter.PolicyName(p))}</th>");
        sb.Append(why ? "<th>missing on a loss (mean; most often)</th>" : "<th>left on a win (mean)</th>").Append("<th>map</th></tr>");
        foreach (var l in levels)
        {
            sb.Append($"<tr><td>{l.Stage}</td><td>{H(l.Preset)}</td>");
            foreach (var p in policies) sb.Append($"<td>{(l.WinRate.TryGetValue(p, out double r) ? Percent(r) : "")}</td>");
            // Must branch the same way as the header above. The mean left on a win is in seconds
            // or turns depending on the level's mode, so each cell names its unit.
            sb.Append(why ? $"<td>{Number(l.MissingOnLoss)}; {H(l.MissingMost)}</td>" : $"<td>{Number(l.LeftOnWin)} {(l.TimeAttack ? "s" : "turns")}</td>");
            // Map rows are joined by "/"; turned into line breaks, they stack up under the map
            // class, so "a b/c d" shows as two lines.
            sb.Append($"<td class=\"map\">{H(l.Map.Replace("/", "\n"))}</td></tr>");
        }
        sb.Append("</table>");
    }
}
