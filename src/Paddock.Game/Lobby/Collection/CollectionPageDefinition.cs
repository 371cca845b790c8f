using Paddock.Engine;
using Paddock.Game.Lobby.Scene;
using Paddock.Game.Widgets;

namespace Paddock.Game.Lobby.Collection;

/// <summary>The collection page: on its categories, or (given a kind's name) on that kind's variations.</summary>
public sealed class CollectionPageDefinition : PageDefinition
{
    public static readonly PageType Id = new("CollectionPage");

    public override PageType Type => Id;

    public override GameObject? Build(object? argument)
    {
        var page = EconomyContent.OpenCollection();
        if (page != null && argument is string category) page.ShowVariation(category);
        return page?.GameObject;
    }
}
