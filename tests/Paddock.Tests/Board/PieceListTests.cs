namespace Paddock.Tests.Board;

/// <summary>The piece lists keep each piece once, in the order it came, however they are emptied meanwhile.</summary>
public class PieceListTests
{
    [Fact]
    public void Each_piece_is_listed_once_in_order_and_again_after_the_list_is_emptied()
    {
        using var b = BoardHost.Start("1,2/2,3/1,2");
        var (p, q, r) = (b.Piece(0, 0), b.Piece(1, 0), b.Piece(0, 1));
        var logic = b.Logic;
        foreach (var (add, list) in new (Action<Paddock.Game.Board.NodePiece>, List<Paddock.Game.Board.NodePiece>)[]
                 {
                     (logic.AddNeedCheckMatchPiece, logic.needCheckMatchPieces),
                     (logic.AddRemovedNodePiece, logic.removedNodePieceList),
                 })
        {
            list.Clear();
            add(p); add(q); add(p);
            Assert.Equal([p, q], list);
            // Emptied or taken from by the board (the pool gives its first piece to a new drop).
            list.RemoveAt(0);
            add(q); add(p);
            Assert.Equal([q, p], list);
            list.Clear();
            add(q); add(r); add(q);
            Assert.Equal([q, r], list);
        }
    }
}
