using Paddock.Desktop.Rendering;

namespace Paddock.Tests.Desktop;

public class TextLayoutTests
{
    // Every character is half as wide as the font size: a 10-px font gives 5 px a character.
    private static float Advance(int _) => 0.5f;

    private static string[] Lines(TextLayout layout) =>
        layout.Lines.Select(l => string.Concat(l.Select(c => char.ConvertFromUtf32(c)))).ToArray();

    [Fact]
    public void Wraps_at_spaces_and_breaks_a_word_too_long_for_any_line()
    {
        // 50 px wide at size 10: ten characters a line.
        var layout = TextLayout.Create("one two three abcdefghijklmnop", 10, 50, 1000, true, false, 5, 1f, Advance);
        Assert.Equal(["one two", "three", "abcdefghij", "klmnop"], Lines(layout));
        Assert.All(layout.LineWidths, w => Assert.True(w <= 50));
    }

    // A question that just misses one line must not leave its last word alone on the second.
    [Theory]
    [InlineData("Open this area for 1500 jewels?", 120, "Open this area|for 1500 jewels?")]
    [InlineData("aa bb cc dd ee ff gg", 75, "aa bb cc dd|ee ff gg")]
    [InlineData("one two", 500, "one two")]
    public void Wrapped_lines_are_evened_out_without_needing_another_line(string text, float width, string lines)
    {
        var layout = TextLayout.Create(text, 10, width, 1000, true, false, 5, 1f, Advance);
        Assert.Equal(lines.Split('|'), Lines(layout));
    }

    // Ten characters a line: a long file name breaks after its marks, a mark-free run between characters.
    [Theory]
    [InlineData("save-2026_12.json", "save-2026_|12.json")]
    [InlineData("see file_abcdefghijkl.txt", "see|file_|abcdefghij|kl.txt")]
    [InlineData("ab-cd", "ab-cd")]
    public void A_word_too_long_for_a_line_breaks_after_a_dash_underscore_or_dot(string text, string lines)
    {
        var layout = TextLayout.Create(text, 10, 50, 1000, true, false, 5, 1f, Advance);
        Assert.Equal(lines.Split('|'), Lines(layout));
    }

    [Theory]
    [InlineData("a\nb")]
    [InlineData("a\\nb")] // the terms table writes line breaks as \n
    public void Starts_a_new_line_at_a_line_break(string text)
    {
        var layout = TextLayout.Create(text, 10, 500, 1000, true, false, 5, 1f, Advance);
        Assert.Equal(["a", "b"], Lines(layout));
    }

    [Fact]
    public void Shrinks_until_the_text_fits_its_box()
    {
        // 20 characters at size 40 need 400 px; the box is 100 wide and one line high.
        var layout = TextLayout.Create("abcdefghijklmnopqrst", 40, 100, 40, false, true, 4, 1f, Advance);
        Assert.InRange(layout.FontSize, 4, 10);
        Assert.True(layout.LineWidths[0] <= 100.5f);
        Assert.True(layout.Height <= 40.5f);
    }

    [Fact]
    public void Shrinking_stops_at_the_minimum_size_even_if_it_still_overflows()
    {
        var layout = TextLayout.Create(new string('x', 200), 40, 100, 40, false, true, 12, 1f, Advance);
        Assert.Equal(12, layout.FontSize);
    }

    [Fact]
    public void Without_auto_shrink_the_size_stays()
    {
        var layout = TextLayout.Create("abcdefghijklmnopqrst", 40, 100, 40, false, false, 4, 1f, Advance);
        Assert.Equal(40, layout.FontSize);
    }

    [Fact]
    public void Wrapped_text_shrinks_until_its_lines_fit_the_height()
    {
        var layout = TextLayout.Create("aaaa bbbb cccc dddd eeee ffff", 20, 100, 50, true, true, 4, 1.2f, Advance);
        Assert.True(layout.Height <= 50.5f);
        Assert.True(layout.FontSize < 20);
        Assert.Equal(layout.FontSize * 1.2f, layout.LineHeight, 3);
    }
}
