/*
 * Checks Converter's text forms for money and jewels, its mapping from category to animal key and
 * its lookup of localized terms. The constructor sets the invariant culture because FloatText
 * takes its separators from the current one, and Dispose restores the culture found before. The
 * GameHost lives as long as the test and supplies the Localization that the last test fills.
 */
using System.Globalization;
using Paddock.Engine;
using Paddock.Game.Core.Kinds;
using Paddock.Game.Core.Tables;

namespace Paddock.Tests.Core;

public class ConverterTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the culture from before
    /// the change.
    /// </summary>
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;
    private readonly GameHost _host = new();

    public ConverterTests() => CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

    public void Dispose()
    {
        CultureInfo.CurrentCulture = _culture;
        _host.Dispose();
    }

    /// <summary>
    /// From 1000 up, a letter stands for a power of 1000: 1234 / 1000 gives 1.23A, and 1e16 /
    /// 1000^5 gives 10.00E. The letter is chosen before rounding, so 999999 becomes 1,000.00A and
    /// not 1.00B.
    /// </summary>
    [Theory]
    [InlineData(0f, "0")]
    [InlineData(7f, "7")]
    [InlineData(999f, "999")]
    [InlineData(1000f, "1.00A")]
    [InlineData(1234f, "1.23A")]
    [InlineData(999999f, "1,000.00A")]
    [InlineData(1000000f, "1.00B")]
    [InlineData(1050000000f, "1.05C")]
    [InlineData(123456789012f, "123.46C")]
    [InlineData(1e16f, "10.00E")]
    [InlineData(2.5e16f, "25.00E")]
    [InlineData(3.4e38f, "340.00L")]
    public void FloatText_shows_money_compactly(float number, string expected) =>
        Assert.Equal(expected, Converter.FloatText(number));

    // Jewel amounts read one way on the HUD, the store and every question, whatever the culture.
    [Theory]
    [InlineData(100f, "100")]
    [InlineData(1500f, "1,500")]
    [InlineData(10000f, "10,000")]
    public void Jewel_amounts_are_whole_with_thousands_marks(float jewels, string expected)
    {
        // German would write 1.500, so the expected commas show that JewelText ignores the current
        // culture.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        Assert.Equal(expected, Converter.JewelText(jewels));
    }

    [Fact]
    public void FloatText_follows_the_current_culture_for_separators()
    {
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");

        Assert.Equal("1.000,00A", Converter.FloatText(999999f));
    }

    [Theory]
    [InlineData("sheep", AnimalCollection.AnimalKey.normal_sheep)]
    [InlineData("pig", AnimalCollection.AnimalKey.normal_pig)]
    [InlineData("cow", AnimalCollection.AnimalKey.normal_cow)]
    [InlineData("unicorn", AnimalCollection.AnimalKey.special_unicorn)]
    public void CategoryToAnimalKey_maps_the_four_categories(string category, AnimalCollection.AnimalKey key)
    {
        Assert.Equal(key, Converter.CategoryToAnimalKey(category));
        // An empty log tells a real match for "sheep" from the fallback, which gives the same key.
        Assert.Empty(Log.Lines);
    }

    [Fact]
    public void CategoryToAnimalKey_of_an_unknown_category_logs_and_gives_sheep()
    {
        // The capital S is enough to miss, as the match is case-sensitive.
        Assert.Equal(AnimalCollection.AnimalKey.normal_sheep, Converter.CategoryToAnimalKey("Sheep"));

        var line = Assert.Single(Log.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Equal("Sheep 에 해당하는 AnimalKey 없음!!!", line.Text);
    }

    [Fact]
    public void LocalizedText_joins_sheet_and_key_into_a_term()
    {
        _host.Localization.LoadTerms("key,English,Korean\nUI_Lobby/EmptyArea_NeedCoin,Not enough coins.,코인이 부족해요.\n");
        Localization.CurrentLanguage = "Korean";

        Assert.Equal("코인이 부족해요.", Converter.LocalizedText(Converter.Sheet.UI_Lobby, "EmptyArea_NeedCoin"));
    }
}
