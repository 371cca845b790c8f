using System.Numerics;
using Raylib_cs;

namespace Paddock.Desktop.Crash;

/// <summary>
/// After an unexpected error, the window (while it still works) shows one sentence saying where the report is,
/// until the player closes it, presses a key or clicks. The game's font is loaded again for just the sentence's
/// letters: whatever broke may have been the game's own drawing.
/// </summary>
public static class CrashNotice
{
    private const int FontSize = 30;
    private const int Margin = 28;

    /// <summary>Shows the sentence; false when the window can no longer draw it. A frame limit (unattended runs) ends it early.</summary>
    public static bool Show(string sentence, string fontPath, int? frameLimit)
    {
        try
        {
            if (!Raylib.IsWindowReady()) return false;
            var codepoints = sentence.EnumerateRunes().Select(r => r.Value).Append('?').Distinct().ToArray();
            var font = File.Exists(fontPath) ? Raylib.LoadFontEx(fontPath, FontSize, codepoints, codepoints.Length) : Raylib.GetFontDefault();
            try
            {
                for (int frame = 0; !Raylib.WindowShouldClose(); frame++)
                {
                    if (frameLimit.HasValue && frame >= frameLimit.Value) break;
                    if (frame > 0 && (Raylib.GetKeyPressed() != 0 || Raylib.IsMouseButtonPressed(MouseButton.Left))) break;
                    Raylib.BeginDrawing();
                    Raylib.ClearBackground(new Color(250, 244, 230, 255));
                    DrawWrapped(font, sentence, Raylib.GetScreenWidth() - 2 * Margin, Raylib.GetScreenHeight());
                    Raylib.EndDrawing();
                }
            }
            finally
            {
                if (font.Texture.Id != Raylib.GetFontDefault().Texture.Id) Raylib.UnloadFont(font);
            }
            return true;
        }
        catch (Exception)
        {
            // The window is past drawing anything: the console line is all the player gets.
            return false;
        }
    }

    private static void DrawWrapped(Font font, string sentence, int width, int screenHeight)
    {
        var lines = Wrap(sentence, width, s => Raylib.MeasureTextEx(font, s, FontSize, 1).X);
        float lineHeight = FontSize * 1.3f;
        float y = (screenHeight - lines.Count * lineHeight) / 2;
        foreach (var line in lines)
        {
            Raylib.DrawTextEx(font, line, new Vector2(Margin, y), FontSize, 1, new Color(74, 46, 26, 255));
            y += lineHeight;
        }
    }

    /// <summary>Words on lines no wider than the width; a word wider than a line (a long path) is cut after a separator, or where it must be.</summary>
    public static List<string> Wrap(string text, float width, Func<string, float> measure)
    {
        var lines = new List<string>();
        string line = "";
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            string candidate = line.Length == 0 ? word : line + " " + word;
            if (measure(candidate) <= width) { line = candidate; continue; }
            if (line.Length > 0) lines.Add(line);
            line = word;
            while (line.Length > 1 && measure(line) > width)
            {
                int cut = line.Length - 1;
                while (cut > 1 && measure(line[..cut]) > width) cut--;
                // A path reads best cut just after one of its separators.
                int separator = line.LastIndexOfAny(['/', '\\'], cut - 1);
                if (separator > 0) cut = separator + 1;
                lines.Add(line[..cut]);
                line = line[cut..];
            }
        }
        if (line.Length > 0) lines.Add(line);
        return lines;
    }
}
