using System.Globalization;

namespace Paddock.Game.Core.Kinds;

/// <summary>The decimal texts that key animal levels ("1" … "8"), made once so lookups allocate nothing.</summary>
public static class LevelKeys
{
    private static readonly string[] Keys = Enumerable.Range(0, 10)
        .Select(level => level.ToString(CultureInfo.InvariantCulture)).ToArray();

    public static string Of(int level) =>
        level >= 0 && level < Keys.Length ? Keys[level] : level.ToString(CultureInfo.InvariantCulture);
}
