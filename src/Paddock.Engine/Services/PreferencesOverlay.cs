namespace Paddock.Engine.Services;

/// <summary>
/// Preferences that read what another store holds and keep every change in memory: the store under
/// them is never changed or saved. A run that must leave the stored values alone runs on this.
/// </summary>
public sealed class PreferencesOverlay : IPreferencesStore
{
    private readonly IPreferencesStore _stored;
    private readonly MemoryPreferences _changes = new();
    private readonly HashSet<string> _deleted = new();
    private bool _allDeleted;

    public PreferencesOverlay(IPreferencesStore stored) => _stored = stored;

    public string? UnreadableFileName => _stored.UnreadableFileName;

    private bool ReadsStored(string key) => !_changes.HasKey(key) && !_allDeleted && !_deleted.Contains(key);

    public string GetString(string key, string defaultValue = "") =>
        ReadsStored(key) ? _stored.GetString(key, defaultValue) : _changes.GetString(key, defaultValue);

    public int GetInt(string key, int defaultValue = 0) =>
        ReadsStored(key) ? _stored.GetInt(key, defaultValue) : _changes.GetInt(key, defaultValue);

    public bool HasKey(string key) => ReadsStored(key) ? _stored.HasKey(key) : _changes.HasKey(key);

    public void SetString(string key, string value) => _changes.SetString(key, value);

    public void SetInt(string key, int value) => _changes.SetInt(key, value);

    public void DeleteKey(string key)
    {
        _changes.DeleteKey(key);
        _deleted.Add(key);
    }

    public void DeleteAll()
    {
        _changes.DeleteAll();
        _allDeleted = true;
    }

    /// <summary>Nothing is written, which is what this store is for; not a failure.</summary>
    public bool Save() => true;
}
