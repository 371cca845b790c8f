using System.Globalization;

namespace Paddock.Desktop;

/// <summary>The player's system language as one of the game's languages.</summary>
public static class SystemLanguage
{
    public static string FromCulture(CultureInfo culture) =>
        culture.TwoLetterISOLanguageName == "ko" ? "Korean" : "English";
}
