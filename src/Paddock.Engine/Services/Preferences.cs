/*
 * Forwards each call to the preferences store of the host that is current at that moment, so
 * callers need no reference to the host and nothing is cached here.
 */
namespace Paddock.Engine.Services;

/// <summary>The running host's preferences store.</summary>
public static class Preferences
{
    /// <summary>
    /// Looked up on each use, so a change of host takes effect at once. Without a host or its store
    /// this throws, even for reads that pass a default value.
    /// </summary>
    private static IPreferencesStore Store => GameHost.Current?.Preferences ?? throw new InvalidOperationException("No GameHost is running.");

    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);
    public static void SetString(string key, string value) => Store.SetString(key, value);
    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);
    public static void SetInt(string key, int value) => Store.SetInt(key, value);
    public static bool HasKey(string key) => Store.HasKey(key);
    public static void DeleteKey(string key) => Store.DeleteKey(key);
    public static void DeleteAll() => Store.DeleteAll();
    public static bool Save() => Store.Save();
    public static string? UnreadableFileName => Store.UnreadableFileName;
}
