using Paddock.Engine;
using Paddock.Game.Board;
using Paddock.Game.Core.Tables;
using Paddock.Game.Widgets;

namespace Paddock.Game.Level.Items;

/// <summary>An item button's shop popup: the argument is (the button's parent, the item), the popup going on that parent's root.</summary>
public sealed class BuyItemPopPageDefinition : PageDefinition
{
    public static readonly PageType Id = new("BuyItemPop");

    public override PageType Type => Id;

    public override bool LocksCamera => false;

    public override GameObject? Build(object? argument)
    {
        var template = GameAssets.i.buyItemPopPage;
        if (template == null || argument is not ValueTuple<Transform, ItemLogic.Item> request)
        {
            Log.Error("No template for the item shop popup.");
            return null;
        }
        var page = template.Instantiate<BuyItemPop>(request.Item1.Root);
        page.ShowBuyItem(request.Item2);
        return page.GameObject;
    }
}
