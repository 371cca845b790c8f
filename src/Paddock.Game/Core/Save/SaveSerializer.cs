using System.Text.Json;
using Paddock.Game.Core.Tables;

namespace Paddock.Game.Core.Save;

/// <summary>The stored text of the save record, and the checks a text must pass before it replaces a record.</summary>
public static class SaveSerializer
{
    public static string ToJson(GameData data) => JsonSerializer.Serialize(data, SaveJsonContext.Default.GameData);

    /// <summary>
    /// Reads a stored text into a new default record (missing keys keep their defaults).
    /// Gives false with a reason when the text cannot be read or holds impossible values.
    /// </summary>
    public static bool TryFromJson(string text, out GameData data, out string error) =>
        TryFromJson(text, out data, out error, out _);

    /// <summary>As above; <paramref name="repairs"/> names each derivable field that was brought in line.</summary>
    public static bool TryFromJson(string text, out GameData data, out string error, out List<string> repairs)
    {
        repairs = new List<string>();
        GameData? parsed;
        try
        {
            parsed = JsonSerializer.Deserialize(text, SaveJsonContext.Default.GameData);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or ArgumentException)
        {
            data = new GameData();
            error = e.Message;
            return false;
        }

        string? problem = parsed == null ? "the text holds no record" : SaveValidator.FindProblem(parsed, GameTables.Shared);
        if (problem != null)
        {
            data = new GameData();
            error = problem;
            return false;
        }
        data = parsed!;
        repairs = SaveValidator.Repair(data, GameTables.Shared);
        error = "";
        return true;
    }
}
