namespace Paddock.Game.Core.Tables;

/// <summary>Reads CSV cell values (int, float or text) as the number a caller needs.</summary>
public static class CellValue
{
    public static bool IsNumber(object? cell) => cell is int or float;

    public static float ToFloat(object cell) => cell switch
    {
        int whole => whole,
        float number => number,
        _ => throw new InvalidCastException($"The cell \"{cell}\" is not a number."),
    };

    public static int ToInt(object cell) =>
        cell is int whole ? whole : throw new InvalidCastException($"The cell \"{cell}\" is not a whole number.");
}
