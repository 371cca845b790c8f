/*
 * Builds a board from a written map and works out afresh, from the cells alone, how each normal
 * piece of level 1 to 7 should be drawn. A quarter depends on one horizontal and one vertical
 * neighbour, and the result is compared with the variant, piece sprite and glow sprite that the
 * piece's setter holds.
 */
using Paddock.Game.Board;
using Paddock.Game.Core.Art;

namespace Paddock.Tests.Board;

/// <summary>Each quarter of a resting normal piece shows the sprite and glow of the sides it is joined on.</summary>
public class QuarterSpriteTests
{
    [Theory]
    [InlineData("5,5,1/5,5,2/2,3,1")]
    [InlineData("4,4,1,3/2,1,3,3/4,4,1,2")]
    [InlineData("2,2,1/3,2,2/3,1,3")]
    public void Quarters_show_the_joined_variant_of_their_own_sides(string rows)
    {
        using var b = BoardHost.Start(rows, stillBoard: true);
        for (int y = 0; y < MapController.height; y++)
            for (int x = 0; x < MapController.width; x++)
            {
                var piece = b.Cell(x, y).nodePiece;
                if (piece == null || piece.pieceType != Node.PieceType.normal || piece.level is < 1 or > 7) continue;
                // The bounds come before b.Cell, so a side at the board's edge counts as not
                // joined and no index leaves the board.
                bool Joined(int dx, int dy) => x + dx >= 0 && y + dy >= 0 && x + dx < MapController.width && y + dy < MapController.height
                    && b.Cell(x + dx, y + dy).nodePiece is { } p && p.pieceType == Node.PieceType.normal && p.level == piece.level;
                for (int q = 0; q < 4; q++)
                {
                    // Quarters 0 and 2 are on the left, 0 and 1 on top (rows grow downwards).
                    bool wide = Joined(q % 2 == 0 ? -1 : 1, 0), high = Joined(0, q < 2 ? -1 : 1);
                    // A piece with equals to its right and below gives "none" for quarter 0, "w"
                    // for 1, "h" for 2 and "wh" for 3.
                    string variant = (wide ? "w" : "") + (high ? "h" : "");
                    if (variant == "") variant = "none";
                    var setter = piece.pieceSpriteSetter;
                    Assert.Equal((x, y, q, variant), (x, y, q, setter.partVariant[q]));
                    Assert.Equal(PieceSpriteSetter.PieceSprite(piece.level, q + 1, variant), setter.partImg[q].SpriteKey);
                    Assert.Equal(SpriteKeys.Glow(q + 1, variant), setter.glowImg[q].SpriteKey);
                }
            }
    }
}
