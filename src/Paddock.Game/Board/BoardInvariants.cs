using System.Numerics;

namespace Paddock.Game.Board;

/// <summary>
/// The rules a settled board keeps whatever was played: every cell's piece knows its cell, stands on
/// it and is shown; cells and pieces agree on level and kind; the animal list matches the animals
/// held; pooled pieces are hidden. Used by the tests and the level bot.
/// </summary>
public static class BoardInvariants
{
    /// <summary>The first rule broken, or null.</summary>
    public static string? Check(MapController map, MatchLogic logic)
    {
        var pool = logic.removedNodePieceList;
        int animalsHeld = 0;
        for (int x = 0; x < MapController.width; x++)
        {
            for (int y = 0; y < MapController.height; y++)
            {
                var node = map.boardNode[x, y];
                var piece = node.nodePiece;
                if (piece != null)
                {
                    if (piece.level <= 0) return $"({x}, {y}) holds a piece of level {piece.level}";
                    if (!Point.IsSamePoint(piece.index, node.index)) return $"piece of ({x}, {y}) thinks it is at {piece.index}";
                    if (pool.Contains(piece)) return $"piece of ({x}, {y}) is also in the pool";
                    if (!piece.GameObject.ActiveSelf) return $"piece of ({x}, {y}) is hidden";
                    // A hit lowers only the own level of a kind that takes hits; its cell keeps the level it was placed with.
                    if (PieceKinds.Of(piece.pieceType).Hit == PieceHit.ignores && node.nodeLevel != piece.level)
                        return $"({x}, {y}) has level {node.nodeLevel} but its piece {piece.level}";
                    if (node.nodePieceType != piece.pieceType) return $"({x}, {y}) is {node.nodePieceType} but its piece {piece.pieceType}";
                    animalsHeld += piece.animalList.Count;
                    int listed = map.animalExistList.Count(p => p == piece);
                    if (listed != piece.animalList.Count) return $"piece of ({x}, {y}) holds {piece.animalList.Count} animals but is listed {listed} times";
                }
                if (map.IsVerifiedPoint(new Point(x, y)) && node.nodeLevel > 0)
                {
                    if (piece == null) return $"({x}, {y}) has level {node.nodeLevel} but no piece";
                    var at = piece.rect.AnchoredPosition;
                    if (Vector2.Distance(at, MapController.CalcNodePosition(x, y)) >= 0.01f) return $"piece of ({x}, {y}) stands at {at}";
                }
            }
        }
        if (animalsHeld != map.animalExistList.Count) return $"{animalsHeld} animals held but {map.animalExistList.Count} listed";
        foreach (var pooled in pool)
            if (pooled.GameObject.ActiveSelf) return "a pooled piece is still shown";
        return null;
    }
}
