using Paddock.Engine;
using Paddock.Game.Core.Events;
using Paddock.Game.Level.Scene;
using Paddock.Game.Lobby.Scene;
using Paddock.Game.Tutorial;
using Paddock.Game.Widgets;

namespace Paddock.Game.App;

/// <summary>The game's scenes by name.</summary>
public static class SceneRegistry
{
    /// <summary>Every preview: a page or part shown alone over sample data.</summary>
    public static readonly string[] Previews =
    [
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

    public static readonly string[] Names = [GameBoot.TitleScene, GameBoot.LobbyScene, GameBoot.InGameScene, .. Previews];

    public static bool IsPreview(string name) => Previews.Contains(name);

    /// <summary>
    /// The rule of every preview: it runs on preferences kept in memory, so whatever its sample data,
    /// its pages or a quit do, the player's stored record and settings are never written.
    /// </summary>
    public static void KeepPreviewsInMemory(GameHost host, string scene)
    {
        if (!IsPreview(scene) || host.Preferences is PreferencesOverlay) return;
        host.KeepPreferencesInMemory();
        Log.Info("A preview runs on preferences in memory: nothing of this run is written to disk.");
    }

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
        host.Scenes.SceneActivating += scene => KeepPreviewsInMemory(host, scene);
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
