using System.Numerics;
using Paddock.Desktop.Rendering;
using Paddock.Engine;

namespace Paddock.Tests.Desktop;

/// <summary>Lays texts out with the shipped font's real widths, as the window draws them.</summary>
public static class ShippedFont
{
    private static readonly Lazy<Func<int, float>> Advances = new(() =>
    {
        var terms = CsvText.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "data", "terms.csv")));
        return FontAtlas.AdvancesFor(Path.Combine(AppContext.BaseDirectory, "fonts", "NanumSquareRoundB.ttf"),
            terms.SelectMany(r => r.fields.Skip(1)));
    });

    /// <summary>A content laid out in the style of a text and a box of the given size.</summary>
    public static TextLayout Layout(string content, Text style, Vector2 box) =>
        TextLayout.Create(content, style.FontSize, box.X, box.Y, style.WrapWords, style.AutoShrink,
            style.MinFontSize, style.LineSpacing, Advances.Value);

    public static TextLayout Layout(Text text) =>
        Layout(text.Content, text, new Vector2(text.RectTransform.Rect.Width, text.RectTransform.Rect.Height));

    /// <summary>The lines stay inside the box, neither past its sides nor below it.</summary>
    public static bool Fits(TextLayout layout, Vector2 box) =>
        layout.Height <= box.Y + 0.5f && layout.LineWidths.All(w => w <= box.X + 0.5f);
}
