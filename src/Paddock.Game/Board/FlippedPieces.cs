namespace Paddock.Game.Board;

/// <summary>One swap made by the player, kept until its outcome is decided.</summary>
public sealed class FlippedPieces
{
    public NodePiece? one;
    public NodePiece? two;

    public FlippedPieces(NodePiece? one, NodePiece? two)
    {
        this.one = one;
        this.two = two;
    }

    public NodePiece? GetOtherPiece(NodePiece piece)
    {
        if (ReferenceEquals(piece, one)) return two;
        if (ReferenceEquals(piece, two)) return one;
        return null;
    }
}
