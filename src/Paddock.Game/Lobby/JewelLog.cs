using System.Globalization;
using Paddock.Engine;

namespace Paddock.Game.Lobby;

/// <summary>
/// The jewels the ranches find, told in one log line a minute: a line per jewel drowned every other line of the log.
/// </summary>
public static class JewelLog
{
    public const float SummarySeconds = 60f;

    private static double _jewels;
    private static float _since = float.NaN;

    /// <summary>Starts a fresh minute: each lobby tells only its own jewels.</summary>
    public static void Reset()
    {
        _since = float.NaN;
        _jewels = 0;
    }

    /// <summary>Counts a production step's jewels (0 included, so a quiet minute still ends) and writes the minute's line when it is over.</summary>
    public static void Add(double jewels)
    {
        float now = Time.UnscaledTimeSinceStart;
        // A new run (or a test's new host) starts its clock again from zero.
        if (float.IsNaN(_since) || now < _since)
        {
            _since = now;
            _jewels = 0;
        }
        _jewels += jewels;
        if (now - _since < SummarySeconds) return;
        if (_jewels > 0)
            Log.Info(string.Format(CultureInfo.InvariantCulture, "Ranches found {0} jewels in the last {1:0} s", _jewels, now - _since));
        _since = now;
        _jewels = 0;
    }
}
