using System.Reflection;

namespace Paddock.Game.Core.Startup;

/// <summary>The game's version as the build stamped it: "1.0.0", and the commit it was built from when known.</summary>
public static class GameVersion
{
    private static readonly string Informational =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";

    /// <summary>The release number, as players see it.</summary>
    public static string Number => Informational.Split('+')[0];

    /// <summary>The short commit id, or null when the build did not know it.</summary>
    public static string? Commit
    {
        get
        {
            int plus = Informational.IndexOf('+');
            if (plus < 0 || plus == Informational.Length - 1) return null;
            string id = Informational[(plus + 1)..];
            return id.Length > 7 ? id[..7] : id;
        }
    }

    /// <summary>"1.0.0 (c457cc2)": the number and, for a maintainer, the commit.</summary>
    public static string Full => Commit == null ? Number : $"{Number} ({Commit})";
}
