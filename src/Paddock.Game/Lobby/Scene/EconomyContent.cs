using Paddock.Engine;
using Paddock.Game.Core.Tables;
using Paddock.Game.Lobby.Collection;
using Paddock.Game.Lobby.Hud;
using Paddock.Game.Lobby.Ranches;
using Paddock.Game.Lobby.Store;
using Paddock.Game.Widgets;

namespace Paddock.Game.Lobby.Scene;

/// <summary>The lobby's economy pages in the asset registry, and their links to the lobby HUD and the ranches.</summary>
public static class EconomyContent
{
    public static void Fill(GameAssets assets)
    {
        assets.collectionPage = CollectionPages.PageTemplate;
        assets.storePage = StorePages.PageTemplate;
        foreach (string kind in RanchContent.Kinds)
            assets.animalIconSprDic.TryAdd(kind, RanchSpriteKeys.Animal(kind, 1, "idle"));
    }

    /// <summary>Made with the lobby scene, before its HUD: the purchase manager and the ranches' way to the collection.</summary>
    public static IAPManager AttachToLobby()
    {
        var iap = new GameObject("IAPManager").AddComponent<IAPManager>();
        RanchLobbyLinks.OpenCollection = category => PageStack.OpenType(CollectionPageDefinition.Id, category);
        return iap;
    }

    /// <summary>Opens the collection on its category view; a second one is never opened over it.</summary>
    public static CollectionPage? OpenCollection() => CollectionPageDefinition.OpenCategories();

    /// <summary>Opens the store with the lobby's HUD and purchase manager, as the HUD's store button does.</summary>
    public static StorePage? OpenStore() =>
        OpenStore(GameObject.FindObjectOfType<LobbyUIController>(), GameObject.FindObjectOfType<IAPManager>());

    public static StorePage? OpenStore(LobbyUIController? hud, IAPManager? iap)
    {
        var template = GameAssets.i.storePage;
        if (template == null || GameObject.Find(template.Name + "(Clone)") != null) return null;
        if (iap != null) iap.lobbyUIController = hud;
        var page = template.Instantiate(null).GetComponent<StorePage>();
        page?.InitializePage(hud, iap);
        return page;
    }
}
