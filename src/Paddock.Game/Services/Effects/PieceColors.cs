using Paddock.Engine;

namespace Paddock.Game.Services.Effects;

/// <summary>The main colour of each piece level (effects and HUD tints follow the piece art).</summary>
public static class PieceColors
{
    private static readonly Color[] Colors =
    {
        Color.FromHex("#8BD35B"), // 1 sprout
        Color.FromHex("#3FB56B"), // 2 clover
        Color.FromHex("#F7F1E3"), // 3 daisy
        Color.FromHex("#FF9A3C"), // 4 carrot
        Color.FromHex("#E8463E"), // 5 apple
        Color.FromHex("#FFD23F"), // 6 corn
        Color.FromHex("#F0762B"), // 7 pumpkin
        Color.FromHex("#FFC83D"), // 8 golden star
    };

    public static Color ForLevel(int level) => Colors[Math.Clamp(level, 1, 8) - 1];
}
