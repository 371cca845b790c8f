/*
 * Holds the text table, data/terms.csv, against the keys that the game asks for. Keys written out
 * in the game's sources are found by a regular expression, while keys built at run time are
 * rebuilt here from the same enums, counts and tutorial table. Both groups are then looked up in
 * the parsed table. The remaining tests check the rows themselves: shape, unique keys, both
 * languages and usable placeholders. The tests read the data from beside the test binaries, and
 * the source search also needs the source tree somewhere above that folder.
 */
using System.Text.RegularExpressions;
using Paddock.Engine;
using Paddock.Game.Board;
using Paddock.Game.Core.Kinds;
using Paddock.Game.Lobby.Store;
using Paddock.Game.Services.Ads;

namespace Paddock.Tests.Core;

public class TermsTableTests
{
    /// <summary>
    /// Maps a key to its full row, so index 0 is the key again, 1 is English and 2 is Korean. The
    /// header is skipped, and a repeated key makes ToDictionary throw before the calling test
    /// reaches its own checks.
    /// </summary>
    private static Dictionary<string, List<string>> Terms() =>
        CsvText.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "data", "terms.csv")))
            .Skip(1).ToDictionary(r => r.fields[0], r => r.fields);

    /// <summary>The game's own source files, found by walking up from the test's output folder.</summary>
    private static IEnumerable<string> GameSources()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !Directory.Exists(Path.Combine(dir.FullName, "src", "Paddock.Game"))) dir = dir.Parent;
        // The walk ends with null at the drive's root, so a run outside the source tree fails here
        // and does not pass with nothing searched.
        Assert.NotNull(dir);
        return Directory.EnumerateFiles(Path.Combine(dir!.FullName, "src", "Paddock.Game"), "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"));
    }

    [Fact]
    public void Every_term_key_written_out_in_the_game_is_in_the_table()
    {
        var terms = Terms();
        // A match becomes "File.cs: key". For example, Converter.Sheet.UI_Lobby, "Setting_Music"
        // is joined to UI_Lobby/Setting_Music. The file name only serves the failure message and
        // is cut off at ": " before the lookup.
        var missing = GameSources()
            // Written whole, or as a sheet and a name for Converter.LocalizedText.
            .SelectMany(f => Regex.Matches(File.ReadAllText(f),
                    "\"((?:Dialogue|UI_Lobby|UI_InGame|Animal)/\\w+)\"|Converter\\.Sheet\\.(\\w+), \"(\\w+)\"")
                .Select(m => $"{Path.GetFileName(f)}: " + (m.Groups[1].Success ? m.Groups[1].Value : m.Groups[2].Value + "/" + m.Groups[3].Value)))
            // A prefix such as "UI_Lobby/Store_" is completed at run time; the composed families cover those.
            .Where(x => !x.EndsWith('_') && !terms.ContainsKey(x[(x.IndexOf(": ") + 2)..]))
            .Distinct()
            .ToList();
        Assert.Empty(missing);
    }

    /// <summary>Keys the game puts together from its tables and enums, which no search of the code finds.</summary>
    public static IEnumerable<object[]> ComposedKeyFamilies()
    {
        yield return ["tutorial lines", CsvText.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "data", "tables", "tutorial.csv")))
            .Skip(1).Select(r => "Dialogue/" + r.fields[2]).ToArray()];
        // An animal with three levels yields four keys: the bare name first, then the name with
        // _level1, _level2 and _level3.
        yield return ["animals", Enum.GetValues<AnimalCollection.AnimalKey>()
            .SelectMany(k => Enumerable.Range(1, AnimalCollection.LevelCount(k)).Select(l => $"_level{l}").Prepend("")
                .Select(suffix => "Animal/" + AnimalCollection.CategoryName(k) + suffix)).ToArray()];
        // The enum names are part of the keys, so adding or renaming a member needs a matching row
        // in the table.
        yield return ["store products", Enum.GetNames<IAPManager.PID>().Select(p => "UI_Lobby/Store_" + p).ToArray()];
        yield return ["items", Enum.GetNames<ItemLogic.Item>()
            .SelectMany(i => new[] { $"UI_InGame/Item_{i}", $"UI_InGame/BuyItem_{i}_name", $"UI_InGame/BuyItem_{i}_desc" }).ToArray()];
        yield return ["advertisement cards", Enumerable.Range(1, AdCardBuilder.FeatureCount)
            .SelectMany(n => new[] { $"UI_Lobby/Ads_Feature{n}_Title", $"UI_Lobby/Ads_Feature{n}_Desc" }).ToArray()];
    }

    [Theory]
    [MemberData(nameof(ComposedKeyFamilies))]
    public void Every_key_the_game_composes_is_in_the_table(string family, string[] keys)
    {
        var terms = Terms();
        // All is true for an empty array, so a family that lost its source would otherwise pass
        // unnoticed.
        Assert.NotEmpty(keys);
        Assert.True(keys.All(terms.ContainsKey), family + ": " + string.Join(", ", keys.Where(k => !terms.ContainsKey(k))));
    }

    // A placeholder in only one language shows a raw "{0}" there, or leaves out the number the other shows.
    [Fact]
    public void A_text_with_placeholders_has_them_in_both_languages_and_formats()
    {
        foreach (var (key, fields) in Terms())
        {
            // Only the presence of placeholders is compared, so one language may repeat a number
            // that the other shows once.
            var english = Regex.Matches(fields[1], @"\{(\d+)\}").Count;
            var korean = Regex.Matches(fields[2], @"\{(\d+)\}").Count;
            Assert.True((english > 0) == (korean > 0), $"{key}: {english} placeholders in English, {korean} in Korean");
            foreach (var text in fields.Skip(1))
            {
                // Two arguments are supplied, so {0} and {1} format, while {2} or an unpaired
                // brace throws and fails the test.
                var ex = Record.Exception(() => string.Format(text, "a", "b"));
                Assert.True(ex == null, $"{key}: '{text}' does not format");
            }
        }
    }

    [Fact]
    public void Every_term_has_one_row_under_a_known_sheet_with_English_and_Korean()
    {
        // Works on the raw rows, since building the dictionary would throw on a repeated key
        // before its line could be reported.
        var rows = CsvText.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "data", "terms.csv")));
        Assert.Equal(new[] { "key", "English", "Korean" }, rows[0].fields);

        var seen = new HashSet<string>();
        foreach (var (line, fields) in rows.Skip(1))
        {
            Assert.True(fields.Count == 3, $"line {line}: {fields.Count} cells");
            string key = fields[0];
            Assert.True(seen.Add(key), $"line {line}: {key} repeats");
            // These sheet names also stand in the pattern that searches the sources; a new sheet
            // has to be added to both.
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
        // The key cell is skipped because it differs by design; the English and Korean cells must
        // both be equal.
        Assert.Equal(rows[lobbyKey].Skip(1), rows[pauseKey].Skip(1));
    }
}
