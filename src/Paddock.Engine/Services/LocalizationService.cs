namespace Paddock.Engine.Services;

/// <summary>Term keys ("Sheet/Key") to texts, one column per language.</summary>
public sealed class LocalizationService
{
    private readonly Dictionary<string, Dictionary<string, string>> _terms = new();
    private readonly List<string> _languages = new();
    private readonly HashSet<string> _reportedMissing = new();
    private string _current = "English";

    public IReadOnlyList<string> Languages => _languages;
    public string SystemLanguage { get; set; } = "English";
    public event Action? LanguageChanged;

    public string CurrentLanguage
    {
        get => _current;
        set
        {
            // "korean" from a command line names the same language as the table's "Korean".
            var name = _languages.FirstOrDefault(l => string.Equals(l, value?.Trim(), StringComparison.OrdinalIgnoreCase)) ?? value ?? "";
            // With no table loaded, the name is accepted as given; LoadTerms then checks it
            // against the loaded languages.
            if (_languages.Count > 0 && !_languages.Contains(name))
            {
                Log.Warning($"Unknown language '{value}'; using {_languages[0]}.");
                name = _languages[0];
            }
            if (name == _current) return;
            _current = name;
            LanguageChanged?.Invoke();
        }
    }

    /// <summary>Loads a terms table whose header is "key" followed by language names.</summary>
    public void LoadTerms(string csvText, string sourceName = "terms")
    {
        // A leading byte order mark would become part of the first header cell, and Trim does not
        // remove it, so the "key" check would fail.
        var rows = CsvText.Parse(csvText.TrimStart('\uFEFF'));
        if (rows.Count == 0) throw new FormatException($"{sourceName}: empty terms table");
        var header = rows[0].fields;
        if (header.Count < 2 || header[0].Trim() != "key")
            throw new FormatException($"{sourceName} line {rows[0].line}: the header must be 'key' followed by languages");
        for (int c = 1; c < header.Count; c++)
        {
            var lang = header[c].Trim();
            if (!_languages.Contains(lang)) _languages.Add(lang);
            if (!_terms.ContainsKey(lang)) _terms[lang] = new Dictionary<string, string>();
        }
        foreach (var (line, fields) in rows.Skip(1))
        {
            if (fields.Count == 1 && fields[0].Trim() == "") continue;
            var key = fields[0].Trim();
            if (key == "") throw new FormatException($"{sourceName} line {line}: a term without a key");
            // A row shorter than the header gets "" for the languages it lacks, which Translate
            // reports as missing although HasTerm finds the key. Cells beyond the header are
            // ignored.
            for (int c = 1; c < header.Count; c++)
                _terms[header[c].Trim()][key] = c < fields.Count ? fields[c] : "";
        }
        // This switch to the first language does not raise LanguageChanged.
        if (!_languages.Contains(_current) && _languages.Count > 0) _current = _languages[0];
    }

    public bool HasTerm(string key) => _terms.TryGetValue(_current, out var t) && t.ContainsKey(key);

    /// <summary>The text of a term in the current language; a missing term shows its key and is logged once.</summary>
    public string Translate(string key)
    {
        if (_terms.TryGetValue(_current, out var table) && table.TryGetValue(key, out var text) && text != "")
            return text;
        // The language is part of the entry, so a key is reported once for each language.
        if (_reportedMissing.Add(_current + "|" + key)) Log.Warning($"Missing term '{key}' ({_current})");
        return key;
    }

    public IEnumerable<string> AllTexts() => _terms.Values.SelectMany(t => t.Values);

    /// <summary>Every text of one language (none for a language the table lacks).</summary>
    public IEnumerable<string> TextsOf(string language) => _terms.TryGetValue(language, out var t) ? t.Values : [];
}
