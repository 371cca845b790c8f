using Paddock.Game.Board;

namespace Paddock.Tests.Board;

/// <summary>The piece kinds hang together, so a kind added to the registry cannot be half defined.</summary>
public class PieceKindTests
{
    public static TheoryData<Node.PieceType> EveryKind() => new(PieceKinds.All.Select(k => k.Type));

    [Theory]
    [MemberData(nameof(EveryKind))]
    public void A_kind_is_found_by_its_type_and_letter_and_says_what_an_opened_piece_becomes(Node.PieceType type)
    {
        var kind = PieceKinds.Of(type);
        Assert.Equal(type, kind.Type);
        if (kind.Letter != null)
        {
            Assert.True(PieceKinds.TryRead(kind.Letter, out var mark));
            Assert.Equal((type, kind.StartsWithAnimal, false), (mark.Type, mark.StartsWithAnimal, mark.StartsAsHouse));
        }
        if (kind.Hit == PieceHit.opens) Assert.True(kind.Becomes is { } opened && PieceKinds.Matches(opened));
        // What matches is drawn by its quarters, which the links join.
        if (kind.Matches) Assert.True(kind.Shows(PieceLayers.quarters));
    }

    [Fact]
    public void An_empty_cell_and_a_letter_no_kind_defines_have_nothing()
    {
        Assert.False(PieceKinds.Matches(Node.PieceType.none));
        Assert.Equal(PieceLayers.none, PieceKinds.Of(Node.PieceType.none).Layers);
        Assert.False(PieceKinds.TryRead("x", out _));
    }
}
