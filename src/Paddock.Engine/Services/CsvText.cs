/*
 * Turns comma-separated text into rows in one pass over the characters, with a quoted and an
 * unquoted state. Separators finish a field or row outside quotes and are plain text inside them.
 * The local EndRow closes each row, including a last one without a line break.
 */
using System.Text;

namespace Paddock.Engine.Services;

/// <summary>Reads comma-separated text with quoted fields ("" for a quote; commas and line breaks allowed inside quotes).</summary>
public static class CsvText
{
    /// <summary>The rows of the text; each row keeps the line number it started on (1-based).</summary>
    public static List<(int line, List<string> fields)> Parse(string text)
    {
        var rows = new List<(int, List<string>)>();
        var fields = new List<string>();
        var field = new StringBuilder();
        bool inQuotes = false, fieldStarted = false;
        int line = 1, rowLine = 1;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (inQuotes)
            {
                if (c == '"')
                {
                    // Inside quotes, a doubled quote adds one quote and skips its partner; a
                    // single one ends quoting, so "a""b" gives a"b.
                    if (i + 1 < text.Length && text[i + 1] == '"') { field.Append('"'); i++; }
                    else inQuotes = false;
                }
                else
                {
                    if (c == '\n') line++;
                    field.Append(c);
                }
                continue;
            }
            switch (c)
            {
                // A quote opens quoting only while the field is empty; in ab"c it falls to the
                // default case and stays as text.
                case '"' when field.Length == 0:
                    inQuotes = true;
                    fieldStarted = true;
                    break;
                case ',':
                    fields.Add(field.ToString());
                    field.Clear();
                    fieldStarted = true;
                    break;
                case '\r':
                    break;
                case '\n':
                    EndRow();
                    line++;
                    rowLine = line;
                    break;
                default:
                    field.Append(c);
                    fieldStarted = true;
                    break;
            }
        }
        if (inQuotes) throw new FormatException($"line {rowLine}: a quoted field is not closed");
        EndRow();
        return rows;

        void EndRow()
        {
            // A blank line adds no row, but "a," gives two fields because the comma set
            // fieldStarted.
            if (fieldStarted || field.Length > 0 || fields.Count > 0)
            {
                fields.Add(field.ToString());
                rows.Add((rowLine, fields));
            }
            // The stored row holds this same list, so clearing it instead would empty the row.
            fields = new List<string>();
            field.Clear();
            fieldStarted = false;
        }
    }
}
