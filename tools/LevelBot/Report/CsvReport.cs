/*
 * Turns plays into CSV text in the order given, one line each under a fixed header, with numbers
 * in the invariant culture and free text quoted where needed.
 */
using System.Globalization;
using System.Text;

namespace Paddock.LevelBot.Report;

/// <summary>Every play as one CSV row, for one's own analysis; nothing in it depends on the machine's speed.</summary>
public static class CsvReport
{
    /// <summary>
    /// The names must stay in step with the order of the values in Text, since nothing else ties
    /// them together.
    /// </summary>
    public const string Header = "stage,seed,policy,mode,won,left,moves,missing,missing_targets,preset,fault";

    public static string Text(IEnumerable<LevelResult> results)
    {
        var sb = new StringBuilder(Header).Append('\n');
        foreach (var r in results)
        {
            sb.Append(string.Join(",", new[]
            {
                r.Stage.ToString(CultureInfo.InvariantCulture), r.Seed.ToString(CultureInfo.InvariantCulture), r.Policy.ToString(),
                r.TimeAttack ? "time_attack" : "normal", r.Won ? "1" : "0", r.Left.ToString(CultureInfo.InvariantCulture),
                r.Moves.ToString(CultureInfo.InvariantCulture), r.Missing.ToString(CultureInfo.InvariantCulture),
                Quote(r.MissingDetail), Quote(r.Preset), Quote(r.Fault ?? ""),
            })).Append('\n');
        }
        return sb.ToString();
    }

    /// <summary>
    /// Quotes a field if it holds a comma, quote or line break, doubling inner quotes: 5 "x", y
    /// becomes "5 ""x"", y". A multi-line fault thus stays one field.
    /// </summary>
    private static string Quote(string text) =>
        text.IndexOfAny(new[] { ',', '"', '\n', '\r' }) < 0 ? text : "\"" + text.Replace("\"", "\"\"") + "\"";
}
