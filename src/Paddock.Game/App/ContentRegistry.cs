/*
 * Connects the engine's registries and the game's static hooks to the code that supplies them.
 * RegisterResources stores mostly callbacks and templates, whose bodies run later, when an asset,
 * a loaded save or the top bar is asked for. It therefore has to run before anything that relies
 * on those hooks.
 */
using Paddock.Engine;
using Paddock.Game.App.Debug;
using Paddock.Game.Core.Save;
using Paddock.Game.Core.Startup;
using Paddock.Game.Core.Tables;
using Paddock.Game.Level;
using Paddock.Game.Lobby.Hud;
using Paddock.Game.Services.Effects;
using Paddock.Game.Services.Sound;
using Paddock.Game.Widgets;

namespace Paddock.Game.App;

/// <summary>The resources the managers are made from.</summary>
public static class ContentRegistry
{
    public static void RegisterResources()
    {
        SortingLayers.Define("Background", "Board", "Piece", "Animal", "Effect", "UI");
        GameAssetsContent.SetCoreFiller(AppAssetsContent.Fill);
        PauseKeys.Register();
        // Searches anew on each call and gives null while no LobbyUIController is found.
        HudTopBarCover.findTopBar = () => GameObject.FindObjectOfType<LobbyUIController>()?.upperUI;
        // Assigned, not added: this replaces any earlier afterLoad callback.
        PlayDataManager.afterLoad = data =>
        {
            // EffectManager.i is read when the callback runs, so the manager must exist by then.
            EffectManager.i.InitializePool();
            // The debug controller joins the data manager's own object, and only when the data is
            // flagged isDebug.
            if (data.isDebug) data.GameObject.AddComponent<DebugController>();
        };
        GameAssetsContent.AddFiller(Level.LevelPresetTable.Fill);
        GameAssetsContent.AddFiller(InGameHudBuilder.Fill);
        Resources.Register(new Template("GameAssets", () =>
        {
            var go = new GameObject("GameAssets");
            go.AddComponent<GameAssets>();
            return go;
        }));
        Resources.Register(new Template("SoundManager", () =>
        {
            var go = new GameObject("SoundManager");
            go.AddComponent<SoundManager>();
            return go;
        }));
    }
}
