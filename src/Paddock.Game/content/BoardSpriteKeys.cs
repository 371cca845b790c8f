namespace Paddock.Game;

/// <summary>Sprite keys of the board art besides the piece quarters (those come from the asset registry).</summary>
public static class BoardSpriteKeys
{
    public const string RockGround = "Board/rock/ground";
    public const int RockMaxHp = 5;
    public static string Rock(int hp) => $"Board/rock/{hp}";

    public const string CageFront = "Board/cage/front";
    public const string CageBack = "Board/cage/back";
    public const string CageCap = "Board/cage/cap";
    public const string CageShadow = "Board/cage/shadow";

    public const string House = "Board/house";

    public const string TileLight = "Board/tile_light";
    public const string TileDark = "Board/tile_dark";
    public const string BoardBackdrop = "Board/backdrop";

    /// <summary>White overlay of a quarter's outline, the same for every level.</summary>
    public static string Glow(int quarter, string variant) => $"Board/glow/{variant}_0{quarter}";

    /// <summary>Poses: "idle", "walk1", "walk2".</summary>
    public static string Animal(string kind, string pose) => $"Board/animal/{kind}/{pose}";
}
