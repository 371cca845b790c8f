using System.Globalization;
using Paddock.Engine;
using Paddock.Game.Core.Kinds;

namespace Paddock.Game.Core.Tables;

/// <summary>Small conversions shared by the pages: translated texts, compact money, category names.</summary>
public static class Converter
{
    /// <summary>Sheets of the terms table; a term key is the sheet's name, "/" and the key.</summary>
    public enum Sheet { Dialogue = 0, UI_Lobby = 1, UI_InGame = 2, Animal = 3 }

    /// <summary>Suffixes of compact numbers: the letter at position n stands for 1000 to the power n.</summary>
    public enum enumNumber
    {
        none, A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    }

    public static string LocalizedText(Sheet sheet, string key) => Localization.Translate(sheet + "/" + key);

    /// <summary>
    /// A money amount for a label: plain below 1000 ("999"), then two decimals and the letter of
    /// its power of 1000 ("1.23A" for 1234, "1.05C" for 1,050,000,000).
    /// </summary>
    public static string FloatText(double number)
    {
        var culture = CultureInfo.CurrentCulture;
        double value = number;
        string text = value.ToString("G15", culture);

        int plus = text.IndexOf('+');
        if (plus >= 0)
        {
            // Scientific notation from 1e15 on: mantissa and exponent.
            double mantissa = double.Parse(text[..plus].TrimEnd('E', 'e'), NumberStyles.Float, culture);
            int exponent = int.Parse(text[(plus + 1)..], NumberStyles.Integer, culture);
            double shown = mantissa * Math.Pow(10, exponent % 3);
            return shown.ToString("N2", culture) + SuffixName(exponent / 3);
        }

        int power = (text.Length - 1) / 3;
        if (!Enum.IsDefined((enumNumber)power))
            Log.Error("숫자 표시 자리수 부족!! : " + power);
        double scaled = value / Math.Pow(1000, power);
        string suffix = SuffixName(power);
        return suffix == nameof(enumNumber.none)
            ? scaled.ToString("N0", culture)
            : scaled.ToString("N2", culture) + suffix;
    }

    /// <summary>A jewel amount, written one way on every page: whole, with thousands marks ("10,000").</summary>
    public static string JewelText(double jewels) => jewels.ToString("#,0", CultureInfo.InvariantCulture);

    /// <summary>A count of animals or items beside their picture ("×12").</summary>
    public static string CountText(int count) => "×" + count.ToString(CultureInfo.InvariantCulture);

    public static AnimalCollection.AnimalKey CategoryToAnimalKey(string animalCategory)
    {
        switch (animalCategory)
        {
            case "sheep": return AnimalCollection.AnimalKey.normal_sheep;
            case "cow": return AnimalCollection.AnimalKey.normal_cow;
            case "pig": return AnimalCollection.AnimalKey.normal_pig;
            case "unicorn": return AnimalCollection.AnimalKey.special_unicorn;
            default:
                Log.Error(animalCategory + " 에 해당하는 AnimalKey 없음!!!");
                return AnimalCollection.AnimalKey.normal_sheep;
        }
    }

    private static string SuffixName(int power) => ((enumNumber)power).ToString();
}
