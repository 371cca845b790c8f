using System.Text.Json;

namespace Paddock.Engine;

/// <summary>
/// Preferences in one JSON file. Saving writes a temporary file, flushes it to disk and renames it
/// over the old one, so a crash never leaves a half-written file. A file that cannot be read is
/// moved aside under a timestamped name and the game starts with empty preferences.
/// </summary>
public sealed class FilePreferences : MemoryPreferences
{
    private sealed class Stored
    {
        public Dictionary<string, string> Strings { get; set; } = new();
        public Dictionary<string, int> Ints { get; set; } = new();
    }

    public string FilePath { get; }

    /// <summary>Runs between writing the temporary file and the rename (lets tests simulate a kill there).</summary>
    public Action? BeforeReplace { get; set; }

    public FilePreferences(string filePath)
    {
        FilePath = filePath;
        Load();
    }

    private void Load()
    {
        if (!File.Exists(FilePath)) return;
        try
        {
            var stored = JsonSerializer.Deserialize<Stored>(File.ReadAllText(FilePath))
                ?? throw new JsonException("empty document");
            if (stored.Strings == null || stored.Ints == null) throw new JsonException("a section is null");
            foreach (var (k, v) in stored.Strings) Strings[k] = v ?? throw new JsonException($"null value for '{k}'");
            foreach (var (k, v) in stored.Ints) Ints[k] = v;
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Strings.Clear();
            Ints.Clear();
            var aside = AsideName(FilePath);
            try
            {
                File.Move(FilePath, aside);
                Log.Error($"Preferences file '{FilePath}' could not be read ({ex.Message}); moved to '{aside}'. Starting with empty preferences.");
            }
            catch (Exception moveEx)
            {
                Log.Error($"Preferences file '{FilePath}' could not be read ({ex.Message}) nor moved aside ({moveEx.Message}).");
            }
        }
    }

    /// <summary>"name.unreadable-20261223-110203" beside the original, made unique.</summary>
    public static string AsideName(string path)
    {
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var candidate = $"{path}.unreadable-{stamp}";
        for (int n = 2; File.Exists(candidate); n++) candidate = $"{path}.unreadable-{stamp}-{n}";
        return candidate;
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception) { /* the failed save is already reported */ }
    }

    public override bool Save()
    {
        base.Save();
        // A name of its own per save, so two writers never share (and truncate) one temporary file.
        var tmp = $"{FilePath}.{Environment.ProcessId}-{Guid.NewGuid():N}.tmp";
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(FilePath));
            if (dir != null) Directory.CreateDirectory(dir);
            var json = JsonSerializer.SerializeToUtf8Bytes(new Stored
            {
                Strings = new Dictionary<string, string>(Strings),
                Ints = new Dictionary<string, int>(Ints),
            });
            using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                fs.Write(json);
                fs.Flush(true);
            }
            BeforeReplace?.Invoke();
            File.Move(tmp, FilePath, true);
            return true;
        }
        catch (Exception ex)
        {
            Log.Error($"Preferences could not be saved to '{FilePath}': {ex.Message}");
            TryDelete(tmp);
            return false;
        }
    }
}
