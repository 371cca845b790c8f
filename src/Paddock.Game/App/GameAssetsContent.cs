using Paddock.Engine;
using Paddock.Game.Core.Tables;
using Paddock.Game.Level.End;
using Paddock.Game.Level.Items;
using Paddock.Game.Lobby.Hearts;
using Paddock.Game.Lobby.Ranches;
using Paddock.Game.Lobby.Scene;
using Paddock.Game.Services;
using Paddock.Game.Services.Effects;
using Paddock.Game.Widgets;

namespace Paddock.Game.App;

/// <summary>What the scene editor would have set on the asset registry: templates and content of every subsystem.</summary>
public static class GameAssetsContent
{
    /// <summary>Extra fillers added by subsystems' content (run in registration order after the core ones).</summary>
    private static readonly List<Action<GameAssets>> Fillers = new();

    public static void AddFiller(Action<GameAssets> filler)
    {
        if (!Fillers.Contains(filler)) Fillers.Add(filler);
    }

    public static void Fill(GameAssets assets)
    {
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
        ItemContent.Fill(assets);
        LevelEndContent.Fill(assets);
        HeartRefillContent.Fill(assets);
        LobbyTemplates.Fill(assets);
        RanchContent.Fill(assets);
        EconomyContent.Fill(assets);
        foreach (var filler in Fillers) filler(assets);
    }
}
