using Paddock.Engine;
using Paddock.Game;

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
}
