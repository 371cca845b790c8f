namespace Paddock.Game.Core.Clock;

/// <summary>The device's local wall-clock time; tests set it to fixed dates.</summary>
public static class LocalClock
{
    private static readonly Func<DateTime> SystemNow = () => DateTime.Now;

    public static Func<DateTime> Now { get; set; } = SystemNow;

    public static void UseSystemClock() => Now = SystemNow;

    /// <summary>
    /// Whole seconds from 1970-01-01 00:00 to now, both as local wall-clock times, cut to 32 bits.
    /// </summary>
    public static int Stamp()
    {
        DateTime epoch = new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc).ToLocalTime();
        long seconds = (long)(Now() - epoch).TotalSeconds;
        return unchecked((int)seconds);
    }
}
