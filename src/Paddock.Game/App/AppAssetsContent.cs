/*
 * Fills the shared GameAssets object with the templates that managers, popups and subsystems are
 * made from; ContentRegistry hands Fill to GameAssetsContent as the core filler, so it is not
 * called directly there.
 */
using Paddock.Engine;
using Paddock.Game.Core.Tables;
using Paddock.Game.Level.End;
using Paddock.Game.Level.Items;
using Paddock.Game.Lobby.BaseHouse;
using Paddock.Game.Lobby.Hearts;
using Paddock.Game.Lobby.Ranches;
using Paddock.Game.Lobby.Scene;
using Paddock.Game.Services;
using Paddock.Game.Services.Effects;
using Paddock.Game.Widgets;

namespace Paddock.Game.App;

/// <summary>The app's part of the asset registry: the managers, the popup and each subsystem's templates.</summary>
public static class AppAssetsContent
{
    public static void Fill(GameAssets assets)
    {
        // The lambda builds a new object with its component on each run, so no instance is shared
        // through the template.
        assets.loadingManager = new Template("LoadingManager", () =>
        {
            var go = new GameObject("LoadingManager");
            go.AddComponent<LoadingManager>();
            return go;
        });
        assets.effectManager = new Template("EffectManager", () =>
        {
            var go = new GameObject("EffectManager");
            go.AddComponent<EffectManager>();
            return go;
        });
        assets.dataManager = DataManager.CreateTemplate();
        assets.popupPage = PopupBuilder.Template();
        // Each subsystem writes its own templates into the same assets object, so one left out
        // here leaves its fields unset by this method.
        ItemContent.Fill(assets);
        LevelEndContent.Fill(assets);
        HeartRefillContent.Fill(assets);
        LobbyTemplates.Fill(assets);
        RanchContent.Fill(assets);
        RanchPages.Fill(assets);
        EconomyContent.Fill(assets);
    }
}
