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
            Assert.True(fields.Count == 3, $"line {line}: {fields.Count} cells");
            string key = fields[0];
            Assert.True(seen.Add(key), $"line {line}: {key} repeats");
            Assert.Matches(@"^(Dialogue|UI_Lobby|UI_InGame|Animal)/\w+$", key);
            Assert.False(string.IsNullOrWhiteSpace(fields[1]), $"{key} has no English");
            // A Korean cell without Hangul is an English text left untranslated.
            Assert.True(fields[2].Any(c => c is >= '\uAC00' and <= '\uD7A3'), $"{key} has no Korean");
        }
    }

    // The level's pause page and the lobby's settings page name the same two switches.
    [Theory]
    [InlineData("UI_InGame/Pause_Music", "UI_Lobby/Setting_Music")]
    [InlineData("UI_InGame/Pause_Sound", "UI_Lobby/Setting_Sound")]
    public void Both_settings_pages_name_music_and_sound_alike(string pauseKey, string lobbyKey)
    {
        var rows = CsvText.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "data", "terms.csv")))
            .ToDictionary(r => r.fields[0], r => r.fields);
        Assert.Equal(rows[lobbyKey].Skip(1), rows[pauseKey].Skip(1));
    }
}
