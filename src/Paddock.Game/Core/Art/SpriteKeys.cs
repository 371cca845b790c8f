namespace Paddock.Game.Core.Art;

/// <summary>The sprite keys of the game's art: the game names sprites by these, the desktop paints under them.</summary>
public static class SpriteKeys
{
    /// <summary>The faces the character beside the board can make; the tutorial table names them.</summary>
    public static readonly string[] CharacterFaces = ["idle", "surprised", "sad"];

    public const int PieceLevels = 8;

    /// <summary>Link variants of a piece quarter: unjoined, joined sideways, up/down, both.</summary>
    public static readonly string[] Variants = ["none", "w", "h", "wh"];

    public static readonly string[] AnimalKinds = ["sheep", "pig", "cow", "unicorn"];

    public static readonly string[] AnimalPoses = ["idle", "walk1", "walk2"];

    /// <summary>Highest rock hit points that get their own picture.</summary>
    public const int RockMaxHp = 5;

    /// <summary>A quarter (1..4: top-left, top-right, bottom-left, bottom-right) of a piece, e.g. "Temp/emboss/level3/level3_h_02".</summary>
    public static string PieceQuarter(int level, int quarter, string variant)
    {
        string suffix = variant == "none" ? "" : "_" + variant;
        return $"Temp/emboss/level{level}/level{level}{suffix}_0{quarter}";
    }

    /// <summary>A whole unjoined piece, for icons (targets, items).</summary>
    public static string WholePiece(int level) => $"Board/piece/level{level}";

    /// <summary>
    /// Side (units) of the square that closes the round notch at a quarter's outer corner where four joined
    /// quarters of one level meet; the notch and its bevel fit well inside it.
    /// </summary>
    public const float PieceCornerUnits = 30f;

    /// <summary>The body under a quarter's (1..4) outer corner as a 2 × 2 block draws it, over the "wh" notch.</summary>
    public static string PieceCorner(int level, int quarter) => $"Board/piece_corner/level{level}_0{quarter}";

    /// <summary>White overlay of a quarter's outline; the same for every level.</summary>
    public static string Glow(int quarter, string variant) => $"Board/glow/{variant}_0{quarter}";

    /// <summary>The glow overlay that belongs over a quarter sprite, or null when the key is not a piece quarter.</summary>
    public static string? GlowForPiece(string pieceKey)
    {
        if (!pieceKey.StartsWith("Temp/emboss/level", StringComparison.Ordinal)) return null;
        int slash = pieceKey.LastIndexOf('/');
        var name = pieceKey[(slash + 1)..];           // level3_h_02
        int q = name[^1] - '0';
        var parts = name.Split('_');
        string variant = parts.Length == 3 ? parts[1] : "none";
        return q is >= 1 and <= 4 && Variants.Contains(variant) ? Glow(q, variant) : null;
    }

    public const string RockGround = "Board/rock/ground";

    public static string Rock(int hp) => $"Board/rock/{hp}";

    public const string CageFront = "Board/cage/front";
    public const string CageBack = "Board/cage/back";
    public const string CageCap = "Board/cage/cap";
    public const string CageShadow = "Board/cage/shadow";

    public const string House = "Board/house";

    public const string TileLight = "Board/tile_light";
    public const string TileDark = "Board/tile_dark";
    public const string BoardBackdrop = "Board/backdrop";

    public static string Animal(string kind, string pose) => $"Board/animal/{kind}/{pose}";

    public const string Sky = "Title/sky";
    public const string Cloud1 = "Title/cloud1";
    public const string Cloud2 = "Title/cloud2";
    public const string Hills = "Title/hills";
    public const string Logo = "Title/logo";
    public const string LogoPanel = "Title/logo_panel";

    public const string Panel = "UI/panel";
    public const string Ribbon = "UI/ribbon";
    public const string ButtonGreen = "UI/button_green";
    public const string ButtonWide = "UI/button_wide";
    public const string IconCoin = "UI/icon_coin";
    public const string IconJewel = "UI/icon_jewel";
    public const string IconHeart = "UI/icon_heart";
}
