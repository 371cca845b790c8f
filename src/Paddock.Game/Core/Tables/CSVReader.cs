using System.Globalization;
using System.Text.RegularExpressions;

namespace Paddock.Game.Core.Tables;

/// <summary>Reads the game's CSV tables into rows of integers, floats and texts.</summary>
public static partial class CSVReader
{
    /// <summary>A comma followed by an even number of double quotes up to the end: a comma outside quotes.</summary>
    public static readonly Regex SPLIT_RE = SplitRegex();

    public static readonly Regex LINE_SPLIT_RE = LineSplitRegex();

    public static readonly char[] TRIM_CHARS = { '"' };

    [GeneratedRegex(",(?=(?:[^\"]*\"[^\"]*\")*(?![^\"]*\"))")]
    private static partial Regex SplitRegex();

    [GeneratedRegex("\\r\\n|\\n\\r|\\n|\\r")]
    private static partial Regex LineSplitRegex();

    public static List<Dictionary<string, object>> ReadCsvWithHeader(string csvText) => ReadCsvWithHeader(csvText, null);

    /// <summary>
    /// Rows keyed by the header's names. The first column only marks a row as present and is
    /// not stored. <paramref name="lineNumbers"/>, when given, receives the 1-based line of each row.
    /// </summary>
    public static List<Dictionary<string, object>> ReadCsvWithHeader(string csvText, List<int>? lineNumbers)
    {
        var rows = new List<Dictionary<string, object>>();
        string[] lines = LINE_SPLIT_RE.Split(csvText);
        if (lines.Length <= 1)
            return rows;

        string[] header = SPLIT_RE.Split(lines[0]);
        for (int i = 1; i < lines.Length; i++)
        {
            string[] cells = SPLIT_RE.Split(lines[i]);
            if (cells.Length == 0 || cells[0] == "")
                continue;

            var row = new Dictionary<string, object>();
            for (int j = 1; j < header.Length && j < cells.Length; j++)
                row[header[j]] = ConvertCell(cells[j]);
            rows.Add(row);
            lineNumbers?.Add(i + 1);
        }
        return rows;
    }

    /// <summary>Rows of all cells, line 0 included; a text of a single line (no line break) gives no rows.</summary>
    public static List<List<object>> ReadCsvNoHeader(string csvText)
    {
        var rows = new List<List<object>>();
        string[] lines = LINE_SPLIT_RE.Split(csvText);
        if (lines.Length <= 1)
            return rows;

        foreach (string line in lines)
        {
            string[] cells = SPLIT_RE.Split(line);
            if (cells.Length == 0 || cells[0] == "")
                continue;

            var row = new List<object>(cells.Length);
            foreach (string cell in cells)
                row.Add(ConvertCell(cell));
            rows.Add(row);
        }
        return rows;
    }

    /// <summary>Strips the quotes around a cell and every backslash, then keeps it as int, float or text.</summary>
    public static object ConvertCell(string cell)
    {
        string value = cell.TrimStart(TRIM_CHARS).TrimEnd(TRIM_CHARS).Replace("\\", "");
        if (int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int whole))
            return whole;
        if (float.TryParse(value, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out float number))
            return number;
        return value;
    }
}
