/*
 * Checks the shipped translation table itself, so that a bad row in the data fails a test with its
 * line number or key instead of surfacing as a wrong label.
 */
using Paddock.Engine;

namespace Paddock.Tests.Core;

public class TermsTableTests
{
    [Fact]
    public void Every_term_has_one_row_under_a_known_sheet_with_English_and_Korean()
    {
        var rows = CsvText.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "data", "terms.csv")));
        Assert.Equal(new[] { "key", "English", "Korean" }, rows[0].fields);

        var seen = new HashSet<string>();
        foreach (var (line, fields) in rows.Skip(1))
        {
            // A comma left unquoted inside a text would split it into a fourth cell, so the count
            // is checked before any cell is used.
            Assert.True(fields.Count == 3, $"line {line}: {fields.Count} cells");
            string key = fields[0];
            Assert.True(seen.Add(key), $"line {line}: {key} repeats");
            Assert.Matches(@"^(Dialogue|UI_Lobby|UI_InGame|Animal)/\w+$", key);
            Assert.False(string.IsNullOrWhiteSpace(fields[1]), $"{key} has no English");
            // A Korean cell without Hangul is an English text left untranslated.
            Assert.True(fields[2].Any(c => c is >= '\uAC00' and <= '\uD7A3'), $"{key} has no Korean");
        }
    }
}
