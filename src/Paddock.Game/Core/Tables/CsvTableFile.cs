using System.Globalization;

namespace Paddock.Game.Core.Tables;

/// <summary>
/// One CSV table read with its header, keeping the line of every row so that a bad cell can be
/// reported as file and line rather than as a crash somewhere in play.
/// </summary>
public sealed class CsvTableFile
{
    private readonly List<int> _lines = new();
    private readonly Dictionary<string, int> _columns;

    public string Name { get; }
    public List<Dictionary<string, object>> Rows { get; }

    private readonly string[] _textLines;
    private readonly int _headerCount;

    private CsvTableFile(string name, string text)
    {
        Name = name;
        if (text.Trim() == "") throw Error(1, "the file is empty");
        CheckQuotes(text);
        Rows = CSVReader.ReadCsvWithHeader(text, _lines);
        _textLines = CSVReader.LINE_SPLIT_RE.Split(text);
        string[] header = CSVReader.SPLIT_RE.Split(_textLines[0]);
        _headerCount = header.Length;
        // Position 0 is never stored, so it cannot serve as a named column.
        _columns = new Dictionary<string, int>(StringComparer.Ordinal);
        for (int j = 1; j < header.Length; j++)
        {
            // The reader keeps the last of two equal names, so the first column would be silently lost.
            if (!_columns.TryAdd(header[j], j)) throw Error(1, $"the header names the column \"{Shown(header[j])}\" twice");
        }
    }

    public static CsvTableFile Load(string relativePath) =>
        new(GameDataFiles.DisplayName(relativePath), GameDataFiles.ReadText(relativePath));

    public static CsvTableFile FromText(string name, string text) => new(name, text);

    /// <summary>A shipped table with at least one row, each row holding every column of the header.</summary>
    public static CsvTableFile LoadFull(string relativePath)
    {
        var file = Load(relativePath);
        file.RequireRows(1);
        file.RequireFullRows();
        return file;
    }

    public int LineOf(int rowIndex) => _lines[rowIndex];

    /// <summary>
    /// The header holds every one of <paramref name="columns"/> and nothing else besides the
    /// <paramref name="optional"/> ones: a misspelt column would otherwise be silently ignored.
    /// </summary>
    public void RequireColumns(string[] columns, params string[] optional)
    {
        foreach (string column in columns)
        {
            if (!_columns.ContainsKey(column))
                throw Error(1, $"the header has no column \"{column}\"");
        }
        foreach (string column in _columns.Keys)
        {
            if (Array.IndexOf(columns, column) < 0 && Array.IndexOf(optional, column) < 0)
                throw Error(1, $"the header has the unknown column \"{Shown(column)}\"; the columns are {string.Join(", ", columns.Concat(optional))}");
        }
    }

    public void RequireRows(int count)
    {
        if (Rows.Count == 0)
            throw Error(2, "the table has no rows below its header");
        if (Rows.Count < count)
            throw Error(LineOf(Rows.Count - 1) + 1, $"the table ends with only {Rows.Count} of the {count} rows it needs");
    }

    /// <summary>
    /// Every row has exactly one cell per column of the header: a short row is a cut or damaged line,
    /// and the cells of a long one would be silently dropped.
    /// </summary>
    public void RequireFullRows()
    {
        for (int i = 0; i < Rows.Count; i++)
        {
            int cells = CSVReader.SPLIT_RE.Split(_textLines[LineOf(i) - 1]).Length;
            if (cells != _headerCount)
                throw Error(LineOf(i), $"the row has {cells} cells; the header has {_headerCount}");
        }
    }

    public object Cell(int rowIndex, string column) =>
        Rows[rowIndex].TryGetValue(column, out object? cell)
            ? cell
            : throw Error(LineOf(rowIndex), $"the row has no value in column \"{column}\"");

    /// <summary>A number from <paramref name="lowest"/> to <paramref name="highest"/>; anything else stops the start.</summary>
    public float Number(int rowIndex, string column, double lowest, double highest)
    {
        object cell = Cell(rowIndex, column);
        if (!CellValue.IsNumber(cell) || !float.IsFinite(CellValue.ToFloat(cell)))
            throw Error(LineOf(rowIndex), $"column \"{column}\" must be a number, found \"{Written(rowIndex, column)}\"");
        float value = CellValue.ToFloat(cell);
        // The text is compared, not its nearest float, which may round a cell just past a bound into it.
        double exact = double.TryParse(RawCell(rowIndex, column), NumberStyles.Float | NumberStyles.AllowThousands,
            CultureInfo.InvariantCulture, out double parsed) ? parsed : value;
        return exact >= lowest && exact <= highest ? value : throw OutOfRange(rowIndex, column, lowest, highest);
    }

    /// <summary>A whole number from <paramref name="lowest"/> to <paramref name="highest"/>; anything else stops the start.</summary>
    public int Whole(int rowIndex, string column, int lowest, int highest)
    {
        object cell = Cell(rowIndex, column);
        if (cell is not int whole)
        {
            // Digits beyond the int range are a whole number too large, not a wrong kind.
            string digits = RawCell(rowIndex, column).TrimStart('-');
            if (digits != "" && digits.All(char.IsAsciiDigit))
                throw OutOfRange(rowIndex, column, lowest, highest);
            throw Error(LineOf(rowIndex), $"column \"{column}\" must be a whole number, found \"{Written(rowIndex, column)}\"");
        }
        return whole >= lowest && whole <= highest ? whole : throw OutOfRange(rowIndex, column, lowest, highest);
    }

    private GameDataException OutOfRange(int rowIndex, string column, double lowest, double highest) =>
        Error(LineOf(rowIndex), $"column \"{column}\" must be from {Bound(lowest)} to {Bound(highest)}, found \"{Written(rowIndex, column)}\"");

    private static string Bound(double value) => value.ToString("#,0.###", CultureInfo.InvariantCulture);

    /// <summary>The cell as the file holds it (without its quotes), shortened to stay one line.</summary>
    public string Written(int rowIndex, string column) => Shown(RawCell(rowIndex, column));

    private string RawCell(int rowIndex, string column)
    {
        string[] cells = CSVReader.SPLIT_RE.Split(_textLines[LineOf(rowIndex) - 1]);
        return _columns.TryGetValue(column, out int at) && at < cells.Length ? cells[at].Trim(CSVReader.TRIM_CHARS) : "";
    }

    /// <summary>A cell for a message: printable, at most 40 characters.</summary>
    public static string Shown(string cell)
    {
        const int Longest = 40;
        var printable = new string(cell.Take(Longest).Select(c => char.IsControl(c) ? '?' : c).ToArray());
        return cell.Length > Longest ? printable + "..." : printable;
    }

    public string Text(int rowIndex, string column)
    {
        object cell = Cell(rowIndex, column);
        string text = Convert.ToString(cell, System.Globalization.CultureInfo.InvariantCulture) ?? "";
        return text != "" ? text : throw Error(LineOf(rowIndex), $"column \"{column}\" is empty");
    }

    public GameDataException Error(int line, string problem) =>
        new($"Game data file {Name}, line {line}: {problem}.");

    private void CheckQuotes(string text)
    {
        int line = OpenQuoteLine(text);
        if (line > 0) throw Error(line, "a double quote is not closed");
    }

    /// <summary>
    /// The first line (from 1) with an odd number of double quotes, or 0. A stray quote makes the
    /// cell splitter swallow the commas after it, so the row would read as fewer, merged cells.
    /// </summary>
    public static int OpenQuoteLine(string text)
    {
        string[] lines = CSVReader.LINE_SPLIT_RE.Split(text);
        for (int i = 0; i < lines.Length; i++)
        {
            if (lines[i].Count(c => c == '"') % 2 != 0)
                return i + 1;
        }
        return 0;
    }
}
