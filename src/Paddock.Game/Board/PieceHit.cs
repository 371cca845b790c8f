namespace Paddock.Game.Board;

/// <summary>What a piece does when a match beside it hits it.</summary>
public enum PieceHit
{
    /// <summary>Nothing: the hit passes it by.</summary>
    ignores,
    /// <summary>Loses a hit point and breaks at none, counting as a cleared obstacle.</summary>
    crumbles,
    /// <summary>Loses a level and, at level 1, opens into what the kind becomes.</summary>
    opens,
}
