using System.Diagnostics;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.RegularExpressions;

namespace Paddock.Engine.Services;

/// <summary>
/// Preferences in one JSON file. Saving writes a temporary file, flushes it to disk and renames it
/// over the old one, so a crash never leaves a half-written file. A file that cannot be read is
/// moved aside under a timestamped name and the game starts with empty preferences; so is a folder
/// or another entry that is no file. Temporary files of saves killed midway are removed at start.
/// </summary>
public sealed class FilePreferences : MemoryPreferences
{
    private sealed class Stored
    {
        public Dictionary<string, string> Strings { get; set; } = new();
        public Dictionary<string, int> Ints { get; set; } = new();

        /// <summary>Keys of a newer build (or a tool), written back as they were read.</summary>
        [JsonExtensionData]
        public Dictionary<string, JsonElement>? Other { get; set; }
    }

    // Bytes that are no UTF-8 would be read as replacement characters and saved so: the text is lost.
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private Dictionary<string, JsonElement>? _otherKeys;

    public string FilePath { get; }

    /// <summary>Runs between writing the temporary file and the rename (lets tests simulate a kill there).</summary>
    public Action? BeforeReplace { get; set; }

    /// <summary>The name the unreadable preferences were kept under (moved aside, or left in place); null when they were read.</summary>
    public override string? UnreadableFileName => _unreadableFileName;

    private string? _unreadableFileName;

    public FilePreferences(string filePath)
    {
        FilePath = filePath;
        RemoveLeftovers();
        Load();
    }

    /// <summary>The temporary file one save writes before its rename: "name.pid-guid.tmp".</summary>
    public static string TemporaryName(string path, int processId) => $"{path}.{processId}-{Guid.NewGuid():N}.tmp";

    // A run killed between writing its temporary file and the rename leaves the file behind. Only
    // files of exactly that form are removed, and none of a process still running (it may be saving).
    private void RemoveLeftovers()
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(FilePath));
        if (dir == null || !Directory.Exists(dir)) return;
        var form = new Regex("^" + Regex.Escape(Path.GetFileName(FilePath)) + @"\.(\d{1,10})-[0-9a-f]{32}\.tmp$");
        int removed = 0;
        try
        {
            foreach (var path in Directory.EnumerateFiles(dir))
            {
                var match = form.Match(Path.GetFileName(path));
                if (!match.Success || !int.TryParse(match.Groups[1].Value, out int pid) || IsRunning(pid)) continue;
                File.Delete(path);
                removed++;
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Temporary preferences files beside '{FilePath}' could not all be removed: {ex.Message}");
        }
        if (removed > 0)
            Log.Warning($"Removed {removed} temporary preferences file(s) left beside '{FilePath}' by a run that stopped while saving.");
    }

    private static bool IsRunning(int pid)
    {
        if (pid == Environment.ProcessId) return true;
        try
        {
            using var process = Process.GetProcessById(pid);
            return !process.HasExited;
        }
        catch (Exception ex) when (ex is ArgumentException or InvalidOperationException or System.ComponentModel.Win32Exception or NotSupportedException)
        {
            return false;
        }
    }

    private void Load()
    {
        if (Directory.Exists(FilePath))
        {
            // A folder in the file's place would fail every save; move it aside like an unreadable file.
            KeepAside("it is a folder, not a file");
            return;
        }
        if (!File.Exists(FilePath)) return;
        try
        {
            // Nothing to read in an empty entry; and a pipe or device (length 0 too) would block the read.
            if (EntryLength(FilePath) == 0) throw new JsonException("the file is empty or is no regular file");
            var stored = JsonSerializer.Deserialize<Stored>(ReadStrictText(FilePath))
                ?? throw new JsonException("empty document");
            if (stored.Strings == null || stored.Ints == null) throw new JsonException("a section is null");
            foreach (var (k, v) in stored.Strings) Strings[k] = v ?? throw new JsonException($"null value for '{k}'");
            foreach (var (k, v) in stored.Ints) Ints[k] = v;
            _otherKeys = stored.Other;
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Strings.Clear();
            Ints.Clear();
            _otherKeys = null;
            KeepAside(ex.Message);
        }
    }

    private static string ReadStrictText(string path)
    {
        byte[] bytes = File.ReadAllBytes(path);
        try
        {
            return StrictUtf8.GetString(bytes).TrimStart('\uFEFF');
        }
        catch (DecoderFallbackException ex)
        {
            throw new JsonException("the file is not UTF-8 text", ex);
        }
    }

    // The entry a link leads to (a link's own length is that of its target's name).
    private static long EntryLength(string path)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget != null && info.ResolveLinkTarget(true) is FileInfo target) info = target;
        return info.Length;
    }

    private void KeepAside(string reason)
    {
        var aside = AsideName(FilePath);
        try
        {
            if (Directory.Exists(FilePath)) Directory.Move(FilePath, aside);
            else File.Move(FilePath, aside);
            _unreadableFileName = Path.GetFileName(aside);
            Log.Error($"Preferences file '{FilePath}' could not be read ({reason}); moved to '{aside}'. Starting with empty preferences.");
        }
        catch (Exception moveEx) when (moveEx is IOException or UnauthorizedAccessException)
        {
            _unreadableFileName = Path.GetFileName(FilePath);
            Log.Error($"Preferences file '{FilePath}' could not be read ({reason}) nor moved aside ({moveEx.Message}).");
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
        var tmp = TemporaryName(FilePath, Environment.ProcessId);
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(FilePath));
            if (dir != null) Directory.CreateDirectory(dir);
            var json = JsonSerializer.SerializeToUtf8Bytes(new Stored
            {
                Strings = new Dictionary<string, string>(Strings),
                Ints = new Dictionary<string, int>(Ints),
                Other = _otherKeys,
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
