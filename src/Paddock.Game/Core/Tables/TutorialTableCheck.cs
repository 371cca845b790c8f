using Paddock.Game.Core.Art;
using Paddock.Game.Tutorial;

namespace Paddock.Game.Core.Tables;

/// <summary>
/// The tutorial table: one row per line of dialogue, "Tutorial" (1 … 17) and its "Dialogue" key, with an
/// optional "Face" of the character. Lines of one tutorial stand together in their order.
/// </summary>
public static class TutorialTableCheck
{
    public static List<Dictionary<string, object>> Load(string relativePath) => Check(CsvTableFile.Load(relativePath));

    public static List<Dictionary<string, object>> Check(CsvTableFile file)
    {
        file.RequireColumns(["Tutorial", "Dialogue"], "Face");
        var finished = new HashSet<int>();
        int previous = 0;
        for (int i = 0; i < file.Rows.Count; i++)
        {
            int number = file.Whole(i, "Tutorial", int.MinValue, int.MaxValue);
            if (number < 1 || number > TutorialManager.LastTutorial)
                throw file.Error(file.LineOf(i), $"tutorial {number} is not one of 1 to {TutorialManager.LastTutorial}");
            string key = file.Text(i, "Dialogue");
            if (key.Contains('/') || key.Contains(' '))
                throw file.Error(file.LineOf(i), $"dialogue key '{key}' must be a plain term name");
            if (file.Rows[i].TryGetValue("Face", out var face) && face is string named && named.Length > 0 && !SpriteKeys.CharacterFaces.Contains(named))
                throw file.Error(file.LineOf(i), $"face '{named}' is not one of {string.Join(", ", SpriteKeys.CharacterFaces)}");
            if (number != previous)
            {
                // A tutorial whose lines are split apart would show only its first run of them.
                if (!finished.Add(number)) throw file.Error(file.LineOf(i), $"the lines of tutorial {number} are not together");
                previous = number;
            }
        }
        return file.Rows;
    }
}
