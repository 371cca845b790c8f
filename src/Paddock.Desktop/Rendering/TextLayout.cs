/*
 * Create turns the text into paragraphs of codepoints, then has Build lay them all out at one font
 * size, and repeats at smaller sizes until Fits accepts the result or the minimum is reached.
 * Build wraps greedily through SplitWords and SplitAtMarks, and narrows the wrapping width of
 * multi-line paragraphs to even them out. Widths come from the advance function times the font
 * size, so an instance holds for that size and box only.
 */
namespace Paddock.Desktop.Rendering;

/// <summary>
/// Breaks a text into lines for a box and, when asked, shrinks the font until the lines fit:
/// words wrap at spaces, a word wider than the box breaks after '-', '_' or '.' and else between characters,
/// '\n' starts a new line.
/// </summary>
public sealed class TextLayout
{
    public float FontSize { get; }
    public IReadOnlyList<int[]> Lines { get; }
    /// <summary>Width of each line at the final font size.</summary>
    public IReadOnlyList<float> LineWidths { get; }
    public float LineHeight { get; }
    /// <summary>
    /// The last line counts as one font size rather than a full line step: three lines at size 20
    /// with a line height of 24 give 20 + 2 * 24 = 68.
    /// </summary>
    public float Height => Lines.Count == 0 ? 0 : FontSize + (Lines.Count - 1) * LineHeight;

    private TextLayout(float fontSize, List<int[]> lines, List<float> widths, float lineHeight)
    {
        FontSize = fontSize;
        Lines = lines;
        LineWidths = widths;
        LineHeight = lineHeight;
    }

    /// <param name="advance">Advance of a codepoint at a font size of 1.</param>
    public static TextLayout Create(string text, float fontSize, float boxWidth, float boxHeight, bool wrap,
        bool autoShrink, float minFontSize, float lineSpacing, Func<int, float> advance)
    {
        // A backslash followed by the letter n, as typed in data, also breaks the line. Runes keep
        // characters beyond 16 bits as one codepoint, so wrapping can't cut a surrogate pair.
        var paragraphs = text.Replace("\r\n", "\n").Replace("\\n", "\n").Split('\n')
            .Select(p => p.EnumerateRunes().Select(r => r.Value).ToArray()).ToArray();
        float size = Math.Max(1f, fontSize);
        // Limited to the starting size, so a minimum above it means no shrinking instead of
        // growth.
        float min = Math.Clamp(minFontSize, 1f, size);
        while (true)
        {
            var layout = Build(paragraphs, size, boxWidth, wrap, lineSpacing, advance);
            if (!autoShrink || size <= min || Fits(layout, boxWidth, boxHeight)) return layout;
            // Steps are 4% but at least 1, so the loop ends: 50 goes to 48, while 20 goes to 19.
            // The outer Max lands exactly on the minimum, which is then returned even if it
            // doesn't fit.
            size = Math.Max(min, size - Math.Max(1f, size * 0.04f));
        }
    }

    /// <summary>
    /// The half unit of slack keeps rounding in the summed float widths from forcing another
    /// shrink.
    /// </summary>
    private static bool Fits(TextLayout layout, float boxWidth, float boxHeight) =>
        layout.Height <= boxHeight + 0.5f && layout.LineWidths.All(w => w <= boxWidth + 0.5f);

    private static TextLayout Build(int[][] paragraphs, float size, float boxWidth, bool wrap, float lineSpacing,
        Func<int, float> advance)
    {
        var lines = new List<int[]>();
        var widths = new List<float>();
        float Width(ReadOnlySpan<int> cps)
        {
            float w = 0;
            foreach (int c in cps) w += advance(c) * size;
            return w;
        }
        void Add(List<int> line)
        {
            var arr = line.ToArray();
            lines.Add(arr);
            widths.Add(Width(arr));
        }

        // Reports brokeWord when a word had to be split, because the evening-out below must not
        // start from, or arrive at, a split word.
        List<List<int>> Wrap(int[] para, float width, out bool brokeWord)
        {
            var result = new List<List<int>>();
            brokeWord = false;
            var line = new List<int>();
            float lineWidth = 0;
            float space = advance(' ') * size;
            foreach (var word in SplitWords(para))
            {
                float wordWidth = Width(word);
                // The joining space counts only when the line already holds something, so wrapped
                // lines neither start nor end with one.
                float needed = line.Count == 0 ? wordWidth : lineWidth + space + wordWidth;
                if (needed <= width)
                {
                    if (line.Count > 0) { line.Add(' '); lineWidth += space; }
                    line.AddRange(word);
                    lineWidth += wordWidth;
                    continue;
                }
                if (line.Count > 0) { result.Add(line); line = new List<int>(); lineWidth = 0; }
                if (wordWidth <= width) { line.AddRange(word); lineWidth = wordWidth; continue; }
                // Too long for any line: break after '-', '_' or '.' (file names, links), and only a piece
                // that is still too long between characters.
                brokeWord = true;
                foreach (var piece in SplitAtMarks(word))
                {
                    float pieceWidth = Width(piece);
                    // Pieces join without a space, and a piece moves to a fresh line whole before
                    // its characters are considered.
                    if (line.Count > 0 && lineWidth + pieceWidth > width) { result.Add(line); line = new List<int>(); lineWidth = 0; }
                    if (lineWidth + pieceWidth <= width) { line.AddRange(piece); lineWidth += pieceWidth; continue; }
                    foreach (int c in piece)
                    {
                        float cw = advance(c) * size;
                        // An empty line takes its character whatever the width, so a box narrower
                        // than one character still makes progress.
                        if (line.Count > 0 && lineWidth + cw > width) { result.Add(line); line = new List<int>(); lineWidth = 0; }
                        line.Add(c);
                        lineWidth += cw;
                    }
                }
            }
            // Added even when empty: a blank paragraph yields one empty line and so keeps its
            // height.
            result.Add(line);
            return result;
        }

        foreach (var para in paragraphs)
        {
            // Without wrapping the paragraph stays as it is, runs of spaces included; wrapping
            // reduces each run to one.
            if (!wrap || boxWidth <= 0) { lines.Add(para); widths.Add(Width(para)); continue; }
            var wrapped = Wrap(para, boxWidth, out bool brokeWord);
            if (wrapped.Count > 1 && !brokeWord)
            {
                // Even the lines out: the narrowest width that needs no more lines, so that a last
                // word never stands alone under a full line.
                float fails = 0, fits = boxWidth;
                // A binary search: fits is known to work throughout and fails is not. A box of 300
                // takes ten halvings to bring the gap under 0.5.
                while (fits - fails > 0.5f)
                {
                    float mid = (fails + fits) / 2;
                    if (Wrap(para, mid, out bool broke).Count <= wrapped.Count && !broke) fits = mid;
                    else fails = mid;
                }
                // Wrapped again at fits, since the last width tried may have failed. Four words 40
                // wide with spaces of 5 in a box of 130 go from three and one to two and two, at a
                // width just about 85.
                wrapped = Wrap(para, fits, out _);
            }
            foreach (var line in wrapped) Add(line);
        }
        return new TextLayout(size, lines, widths, size * lineSpacing);
    }

    private static IEnumerable<int[]> SplitAtMarks(int[] word)
    {
        int start = 0;
        for (int i = 0; i < word.Length; i++)
        {
            // The mark stays at the end of its piece, and a mark that ends the word makes no empty
            // piece: "a-b.txt" gives "a-", "b." and "txt".
            if (word[i] is '-' or '_' or '.' && i + 1 < word.Length)
            {
                yield return word[start..(i + 1)];
                start = i + 1;
            }
        }
        yield return word[start..];
    }

    /// <summary>
    /// Only the plain space separates words; a tab or no-break space stays inside its word.
    /// </summary>
    private static IEnumerable<int[]> SplitWords(int[] para)
    {
        var word = new List<int>();
        foreach (int c in para)
        {
            if (c == ' ')
            {
                if (word.Count > 0) yield return word.ToArray();
                word.Clear();
            }
            else word.Add(c);
        }
        if (word.Count > 0) yield return word.ToArray();
    }
}
