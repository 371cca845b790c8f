using System.Numerics;
using Paddock.Engine;
using Paddock.Game.Board;

namespace Paddock.Tests.Board;

public class HouseTextTests
{
    [Fact]
    public void The_house_message_shows_backed_and_readable_then_goes()
    {
        using var b = BoardHost.Start("1,2,3/2,3,1/3,1,2", stillBoard: true);
        var piece = b.Piece(1, 1);
        piece.level = 8;
        piece.ShowHouseText();
        b.Host.StepSeconds(0.5f);
        var text = piece._textHouse!;
        Assert.True(text.GameObject.ActiveInHierarchy, "the message is not shown");
        Assert.Equal(string.Format(Localization.Translate("UI_InGame/Build_8Level"), "\n"), text.Content);
        Assert.True(text.Color.A > 0.9f);
        Assert.True(text.FontSize >= 40f && text.OutlineWidth > 0);
        var backing = text.Transform.Parent!.GameObject.GetComponent<Image>()!;
        Assert.True(backing.Color.A > 0.5f, "the message has no backing");
        Assert.Same(piece.Transform, piece.Transform.Parent!.GetChild(piece.Transform.Parent.ChildCount - 1));
        // It stands above the new house, which stays in sight with the animals it takes in.
        var plate = (RectTransform)text.Transform.Parent;
        Assert.True(plate.LocalPosition.Y - plate.SizeDelta.Y / 2 >= PieceTemplate.Size / 2, "the message covers the house");
        b.Host.StepSeconds(1.2f);
        Assert.True(text.GameObject.ActiveInHierarchy, "the message left before it could be read");
        b.Host.StepSeconds(1f);
        Assert.False(text.GameObject.ActiveInHierarchy);
    }
    /// <summary>
    /// The board clips what it holds: a house built at the board's edge keeps its whole message inside the
    /// board, beside or below the house when above it there is no room, and never over the house.
    /// </summary>
    [Theory]
    [InlineData(5, 3, "the right column")]
    [InlineData(1, 3, "the left column")]
    [InlineData(3, 1, "the top row")]
    [InlineData(5, 1, "the top right corner")]
    public void A_house_at_the_board_s_edge_shows_its_whole_message_inside_the_board(int x, int y, string where)
    {
        // Five visible columns and six visible rows, with hidden margins as the levels have.
        using var b = BoardHost.Start("1,2,3,1,2,3,1/3,1,2,3,1,2,3/2,3,1,2,3,1,2/1,2,3,1,2,3,1/3,1,2,3,1,2,3/2,3,1,2,3,1,2/1,2,3,1,2,3,1",
            hideWidth: 1, hideHeight: 1, stillBoard: true);
        var piece = b.Piece(x, y);
        piece.level = 8;
        piece.ShowHouseText();
        b.Host.StepSeconds(0.6f);
        var plate = (RectTransform)piece._textHouse!.Transform.Parent!;
        var centre = piece.rect.AnchoredPosition + new Vector2(plate.LocalPosition.X, plate.LocalPosition.Y);
        var half = plate.SizeDelta / 2;
        var window = MapController.Window;
        float cell = MapController.cellSize;
        Assert.True(centre.X - half.X >= window.minWidth * cell - 0.5f && centre.X + half.X <= window.maxWidth * cell + 0.5f,
            $"at {where} the message runs past the board's side ({centre.X - half.X:0} … {centre.X + half.X:0})");
        Assert.True(centre.Y + half.Y <= -window.minHeight * cell + 0.5f && centre.Y - half.Y >= -window.height * cell - 0.5f,
            $"at {where} the message runs past the board's top or bottom ({centre.Y - half.Y:0} … {centre.Y + half.Y:0})");
        Assert.True(MathF.Abs(plate.LocalPosition.Y) - half.Y >= PieceTemplate.Size / 2 - 0.5f, $"at {where} the message covers the house");
    }
}
