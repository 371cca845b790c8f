namespace Paddock.Game.Level;

/// <summary>The items the player can choose on the board; their use on the board is in MovePieces and NodePiece.</summary>
public class ItemLogic
{
    public enum ItemMode
    {
        none = 0,
        destroy = 1,
        shuffle = 2,
    }
}
