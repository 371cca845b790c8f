namespace Paddock.Engine.Services;

/// <summary>A key-value store of texts and integers that outlives the process once saved.</summary>
public interface IPreferencesStore
{
    string GetString(string key, string defaultValue = "");
    void SetString(string key, string value);
    int GetInt(string key, int defaultValue = 0);
    void SetInt(string key, int value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();
    /// <summary>Writes the values out; false when that failed (the failure is logged).</summary>
    bool Save();

    /// <summary>The name the stored preferences were kept under because they could not be read at start; null when all was read.</summary>
    string? UnreadableFileName { get; }
}
