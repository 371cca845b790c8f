using Paddock.Game.Core.Tables;

namespace Paddock.Game.Board;

/// <summary>
/// The start-up check of a map table (rows of cells, no header): it must hold a board, every row
/// as wide as the first, every letter in a cell naming a piece kind. One unreadable cell is left to
/// the board, which logs it and leaves that cell out; more mean a damaged file.
/// </summary>
public static class MapFileCheck
{
    public static void Check(string relativePath) =>
        CheckText(GameDataFiles.DisplayName(relativePath), GameDataFiles.ReadText(relativePath));

    public static void CheckText(string name, string text)
    {
        GameDataException Error(int line, string problem) => new($"Game data file {name}, line {line}: {problem}.");

        int openQuote = CsvTableFile.OpenQuoteLine(text);
        if (openQuote > 0) throw Error(openQuote, "a double quote is not closed");

        string[] lines = CSVReader.LINE_SPLIT_RE.Split(text);
        int rows = 0, width = 0, boardCells = 0, unreadable = 0, firstBadLine = 0;
        string firstBad = "";
        // Rows as the map reader takes them: a single line without a break is no row, nor is an empty line.
        for (int i = 0; lines.Length > 1 && i < lines.Length; i++)
        {
            if (lines[i].Trim() == "") continue;
            string[] cells = CSVReader.SPLIT_RE.Split(lines[i]);
            // The reader passes over a line whose first cell is empty: the board would lose a row.
            if (cells[0] == "") throw Error(i + 1, "the row starts with an empty cell");
            // A short or long row leaves holes or drops cells: the file was cut or damaged.
            if (rows++ == 0) width = cells.Length;
            else if (cells.Length != width) throw Error(i + 1, $"the row has {cells.Length} cells; the map is {width} wide");
            for (int column = 0; column < cells.Length; column++)
            {
                string cell = MapTable.CellText(CSVReader.ConvertCell(cells[column]));
                if (cell == "-1") continue;
                if (MapTable.TryParseCell(cell, out _, out var letter))
                {
                    // A letter no piece kind defines would quietly become a plain piece: the map means something else.
                    if (letter != null && !PieceKinds.TryRead(letter, out _))
                        throw Error(i + 1, $"cell {column + 1} (\"{CsvTableFile.Shown(cell)}\") has the letter \"{CsvTableFile.Shown(letter)}\", which no piece kind defines "
                            + $"(known: {string.Join(", ", PieceKinds.Letters)})");
                    boardCells++;
                    continue;
                }
                if (unreadable++ == 0)
                {
                    firstBadLine = i + 1;
                    firstBad = cell;
                }
            }
        }
        if (rows == 0) throw Error(1, "the map has no rows");
        // Every map is written with a break after its last row; without one, the file was cut short.
        if (!text.EndsWith('\n') && !text.EndsWith('\r'))
            throw Error(lines.Length, "the last row has no line break after it, so the file was cut short");
        if (unreadable > 1)
            throw Error(firstBadLine, $"{unreadable} cells cannot be read, the first is \"{CsvTableFile.Shown(firstBad)}\"");
        if (boardCells == 0) throw Error(1, "the map has no cell of the board, only -1");
    }
}
