/*
 * Keeps texts and integers in two dictionaries that the setters treat as one key space. Derived
 * stores reach both dictionaries directly and override Save to write them out.
 */
namespace Paddock.Engine.Services;

/// <summary>Preferences kept in memory; Save counts the writes (tests read it).</summary>
public class MemoryPreferences : IPreferencesStore
{
    protected readonly Dictionary<string, string> Strings = new();
    protected readonly Dictionary<string, int> Ints = new();

    public int SaveCount { get; private set; }

    /// <summary>Memory holds nothing that could be unreadable.</summary>
    public virtual string? UnreadableFileName => null;

    public string GetString(string key, string defaultValue = "") => Strings.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetString(string key, string value)
    {
        // Dropping the key from the other dictionary keeps one type per key: after SetInt("a", 1)
        // and SetString("a", "x"), GetInt("a") returns its default.
        Ints.Remove(key);
        Strings[key] = value;
    }

    public int GetInt(string key, int defaultValue = 0) => Ints.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetInt(string key, int value)
    {
        Strings.Remove(key);
        Ints[key] = value;
    }

    public bool HasKey(string key) => Strings.ContainsKey(key) || Ints.ContainsKey(key);

    public void DeleteKey(string key)
    {
        Strings.Remove(key);
        Ints.Remove(key);
    }

    public void DeleteAll()
    {
        Strings.Clear();
        Ints.Clear();
    }

    /// <summary>
    /// The count rises before an override that calls this first does its own writing, so failed
    /// saves count too.
    /// </summary>
    public virtual bool Save()
    {
        SaveCount++;
        return true;
    }
}
