using Paddock.Engine;

namespace Paddock.Game;

/// <summary>The game's scenes by name.</summary>
public static class SceneRegistry
{
    public static readonly string[] Names =
    [
        GameBoot.TitleScene, GameBoot.LobbyScene, GameBoot.InGameScene,
        .. BoardGallery.Names,
        .. LevelGallery.Names,
        .. MenusGallery.Names,
        .. LevelEndGallery.Names,
        .. LobbyGallery.Names,
        .. RanchGallery.Names,
        .. TutorialGallery.Names,
        .. EconomyGallery.Names,
        .. StartupGallery.Names,
    ];

    public static void RegisterAll(GameHost host)
    {
        host.Scenes.Register(GameBoot.TitleScene, TitleSceneBuilder.Build);
        host.Scenes.Register(GameBoot.LobbyScene, LobbySceneBuilder.Build);
        host.Scenes.Register(GameBoot.InGameScene, InGameSceneBuilder.Build);
        BoardGallery.Register(host);
        LevelGallery.Register(host);
        MenusGallery.Register(host);
        LevelEndGallery.Register(host);
        LobbyGallery.Register(host);
        RanchGallery.Register(host);
        TutorialGallery.Register(host);
        EconomyGallery.Register(host);
        StartupGallery.Register(host);
        string departing = "";
        host.Scenes.SceneUnloading += old =>
        {
            departing = old;
            // Listeners of the departing scene go before the arriving scene's objects register.
            EventManager.UnlistenAll(null);
        };
        // The title fades out to white; the first scene after it fades in from white. Later changes
        // fade in from a shorter cream veil, so one screen never cuts hard to the next.
        host.Scenes.SceneLoaded += _ =>
        {
            if (departing == GameBoot.TitleScene) SceneFadeIn.Add();
            else if (departing != "") SceneFadeIn.Add(Ui.Cream, SceneFadeIn.QuickSeconds);
        };
    }
}
