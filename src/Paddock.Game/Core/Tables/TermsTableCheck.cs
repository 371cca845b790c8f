using Paddock.Engine;

namespace Paddock.Game.Core.Tables;

/// <summary>
/// The start-up check of the terms table: a header of "key" and the languages the game shows,
/// one line per term with a text in every language, no stray quote. Every visible text comes
/// from it, so a damaged table must stop the game, not show term keys.
/// </summary>
public static class TermsTableCheck
{
    public static readonly string[] Languages = { "English", "Korean" };

    /// <summary>The text of the table once it passed; a fault throws <see cref="GameDataException"/> with file and line.</summary>
    public static string Read(string relativePath)
    {
        string text = GameDataFiles.ReadText(relativePath);
        CheckText(GameDataFiles.DisplayName(relativePath), text);
        return text;
    }

    public static void CheckText(string name, string text)
    {
        GameDataException Error(int line, string problem) => new($"Game data file {name}, line {line}: {problem}.");

        text = text.TrimStart('\uFEFF');
        if (text.Trim() == "") throw Error(1, "the file is empty");
        // Terms hold no line breaks of their own, so an odd count of quotes on a line is a stray one.
        int openQuote = CsvTableFile.OpenQuoteLine(text);
        if (openQuote > 0) throw Error(openQuote, "a double quote is not closed");

        List<(int line, List<string> fields)> rows;
        try
        {
            rows = CsvText.Parse(text);
        }
        catch (FormatException e)
        {
            throw new GameDataException($"Game data file {name}, {e.Message}.", e);
        }

        var header = rows[0].fields.Select(f => f.Trim()).ToList();
        if (header[0] != "key") throw Error(1, "the header must start with \"key\"");
        foreach (string language in Languages)
        {
            if (!header.Contains(language)) throw Error(1, $"the header has no column \"{language}\"");
        }
        if (rows.Count == 1) throw Error(2, "the table has no terms below its header");

        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (line, fields) in rows.Skip(1))
        {
            if (fields.Count == 1 && fields[0].Trim() == "") continue;
            if (fields.Count != header.Count)
                throw Error(line, $"the row has {fields.Count} cells; the header has {header.Count}");
            string key = fields[0].Trim();
            if (key == "") throw Error(line, "a term without a key");
            if (!seen.Add(key)) throw Error(line, $"the term \"{key}\" repeats");
            foreach (string language in Languages)
            {
                if (string.IsNullOrWhiteSpace(fields[header.IndexOf(language)]))
                    throw Error(line, $"the term \"{key}\" has no {language} text");
            }
        }
    }
}
