using Paddock.Engine;

namespace Paddock.Game;

/// <summary>The game's scenes by name.</summary>
public static class SceneRegistry
{
    public static readonly string[] Names = { GameBoot.TitleScene, GameBoot.LobbyScene, GameBoot.InGameScene };

    public static void RegisterAll(GameHost host)
    {
        host.Scenes.Register(GameBoot.TitleScene, TitleSceneBuilder.Build);
        host.Scenes.Register(GameBoot.LobbyScene, LobbySceneBuilder.Build);
        host.Scenes.Register(GameBoot.InGameScene, InGameSceneEntry.Build);
        // Listeners of the departing scene go before the arriving scene's objects register.
        host.Scenes.SceneUnloading += _ => EventManager.UnlistenAll(null);
    }
}
