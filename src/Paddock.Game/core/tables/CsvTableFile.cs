namespace Paddock.Game;

/// <summary>
/// One CSV table read with its header, keeping the line of every row so that a bad cell can be
/// reported as file and line rather than as a crash somewhere in play.
/// </summary>
public sealed class CsvTableFile
{
    private readonly List<int> _lines = new();
    private readonly HashSet<string> _columns;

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
        _columns = new HashSet<string>(header.Skip(1), StringComparer.Ordinal);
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

    public void RequireColumns(params string[] columns)
    {
        foreach (string column in columns)
        {
            if (!_columns.Contains(column))
                throw Error(1, $"the header has no column \"{column}\"");
        }
    }

    public void RequireRows(int count)
    {
        if (Rows.Count == 0)
            throw Error(2, "the table has no rows below its header");
        if (Rows.Count < count)
            throw Error(LineOf(Rows.Count - 1) + 1, $"the table ends with only {Rows.Count} of the {count} rows it needs");
    }

    /// <summary>Every row has a cell for every column of the header: a short row is a cut or damaged line.</summary>
    public void RequireFullRows()
    {
        for (int i = 0; i < Rows.Count; i++)
        {
            int cells = CSVReader.SPLIT_RE.Split(_textLines[LineOf(i) - 1]).Length;
            if (cells < _headerCount)
                throw Error(LineOf(i), $"the row has {cells} cells; the header has {_headerCount}");
        }
    }

    public object Cell(int rowIndex, string column) =>
        Rows[rowIndex].TryGetValue(column, out object? cell)
            ? cell
            : throw Error(LineOf(rowIndex), $"the row has no value in column \"{column}\"");

    public float Number(int rowIndex, string column)
    {
        object cell = Cell(rowIndex, column);
        if (!CellValue.IsNumber(cell) || !float.IsFinite(CellValue.ToFloat(cell)))
            throw Error(LineOf(rowIndex), $"column \"{column}\" must be a number, found \"{cell}\"");
        return CellValue.ToFloat(cell);
    }

    public int Whole(int rowIndex, string column)
    {
        object cell = Cell(rowIndex, column);
        return cell is int whole
            ? whole
            : throw Error(LineOf(rowIndex), $"column \"{column}\" must be a whole number, found \"{cell}\"");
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
