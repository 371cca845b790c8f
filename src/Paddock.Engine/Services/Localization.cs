/*
 * Forwards to the localization service of the current GameHost, looked up anew on each access, so
 * a replaced host takes effect at once and a missing one throws.
 */
namespace Paddock.Engine.Services;

/// <summary>The running host's localization service.</summary>
public static class Localization
{
    public static LocalizationService Service => GameHost.Current?.Localization ?? throw new InvalidOperationException("No GameHost is running.");

    public static string CurrentLanguage
    {
        get => Service.CurrentLanguage;
        set => Service.CurrentLanguage = value;
    }

    public static string SystemLanguage => Service.SystemLanguage;

    public static string Translate(string key) => Service.Translate(key);
}
