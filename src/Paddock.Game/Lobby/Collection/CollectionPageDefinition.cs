using Paddock.Engine;
using Paddock.Game.Core.Tables;
using Paddock.Game.Widgets;

namespace Paddock.Game.Lobby.Collection;

/// <summary>The collection page: on its categories, or (given a kind's name) on that kind's variations.</summary>
public sealed class CollectionPageDefinition : PageDefinition
{
    public static readonly PageType Id = new("CollectionPage");

    public override PageType Type => Id;

    public override GameObject? Build(object? argument)
    {
        var page = OpenCategories();
        if (page != null && argument is string category) page.ShowVariation(category);
        return page?.GameObject;
    }

    /// <summary>Opens the collection on its category view; a second one is never opened over it.</summary>
    public static CollectionPage? OpenCategories()
    {
        var template = GameAssets.i.collectionPage;
        if (template == null || GameObject.Find(template.Name + "(Clone)") != null) return null;
        var page = template.Instantiate(null).GetComponent<CollectionPage>();
        page?.InitializeCollectionPage();
        return page;
    }
}
