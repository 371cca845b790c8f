using Paddock.Game.Core.Art;

namespace Paddock.Game.Board;

/// <summary>
/// Every kind of piece, in one place. A new kind joins with its type in <see cref="Node.PieceType"/> and one
/// entry here; a kind with a look of its own adds its layer to the piece template and its pictures to the
/// desktop's board art. A map letter no entry names stops the game at start-up.
/// </summary>
public static class PieceKinds
{
    public static readonly PieceKind Normal = new(Node.PieceType.normal, null, Matches: true, PieceHit.ignores, null,
        PieceLayers.quarters | PieceLayers.animals | PieceLayers.house, []);

    /// <summary>A rock: its level is its hit points.</summary>
    public static readonly PieceKind Obstacle = new(Node.PieceType.obstacle, "o", Matches: false, PieceHit.crumbles, null,
        PieceLayers.rock,
        [SpriteKeys.RockGround, .. Enumerable.Range(1, SpriteKeys.RockMaxHp).Select(SpriteKeys.Rock)]);

    /// <summary>A piece in a crate: level 3 is closed, 2 has lost its lid, 1 is open; it always starts with an animal.</summary>
    public static readonly PieceKind Cage = new(Node.PieceType.cage, "c", Matches: false, PieceHit.opens, Node.PieceType.normal,
        PieceLayers.quarters | PieceLayers.cage | PieceLayers.animals,
        [SpriteKeys.CageBack, SpriteKeys.CageShadow, SpriteKeys.CageFront, SpriteKeys.CageCap],
        StartsWithAnimal: true);

    /// <summary>Read from maps and kept in place; no level places one yet, so it has no picture of its own.</summary>
    public static readonly PieceKind Reward = new(Node.PieceType.reward, "r", Matches: false, PieceHit.ignores, null, PieceLayers.animals, []);

    /// <summary>Read from maps and kept in place; no level places one yet, so it has no picture of its own.</summary>
    public static readonly PieceKind Enemy = new(Node.PieceType.enemy, "e", Matches: false, PieceHit.ignores, null, PieceLayers.animals, []);

    public static readonly IReadOnlyList<PieceKind> All = [Normal, Obstacle, Cage, Reward, Enemy];

    /// <summary>The rules of a cell with no piece: nothing to match, hit or draw.</summary>
    public static readonly PieceKind Empty = new(Node.PieceType.none, null, Matches: false, PieceHit.ignores, null, PieceLayers.none, []);

    /// <summary>The level a cage starts at when the board drops one in.</summary>
    public const int ClosedCageLevel = 3;

    /// <summary>Letters that mark a normal piece: "t" starts with an animal, "h" as a house.</summary>
    public const string TargetLetter = "t", HouseLetter = "h";

    // By the type's number: the match scans ask for every cell they look at.
    private static readonly PieceKind[] ByType = BuildByType();

    private static PieceKind[] BuildByType()
    {
        var byType = new PieceKind[Enum.GetValues<Node.PieceType>().Max(t => (int)t) + 1];
        Array.Fill(byType, Empty);
        foreach (var kind in All) byType[(int)kind.Type] = kind;
        return byType;
    }

    private static readonly Dictionary<string, MapMark> ByLetter = BuildByLetter();

    private static Dictionary<string, MapMark> BuildByLetter()
    {
        var byLetter = new Dictionary<string, MapMark>(StringComparer.Ordinal)
        {
            [TargetLetter] = new(Normal.Type, StartsWithAnimal: true, StartsAsHouse: false),
            [HouseLetter] = new(Normal.Type, StartsWithAnimal: false, StartsAsHouse: true),
        };
        // Adding a kind whose letter is already taken fails here, at the first look at any map.
        foreach (var kind in All.Where(k => k.Letter != null))
            byLetter.Add(kind.Letter!, new MapMark(kind.Type, kind.StartsWithAnimal, StartsAsHouse: false));
        return byLetter;
    }

    /// <summary>Every letter a map cell may carry.</summary>
    public static IEnumerable<string> Letters => ByLetter.Keys;

    public static PieceKind Of(Node.PieceType type) => (uint)type < (uint)ByType.Length ? ByType[(int)type] : Empty;

    public static bool Matches(Node.PieceType type) => Of(type).Matches;

    /// <summary>What a letter makes of a cell; false for a letter no kind defines.</summary>
    public static bool TryRead(string letter, out MapMark mark) => ByLetter.TryGetValue(letter, out mark);
}
