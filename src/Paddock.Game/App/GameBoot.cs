using Paddock.Engine;
using Paddock.Game.Controls;
using Paddock.Game.Core.Events;
using Paddock.Game.Core.Tables;
using Paddock.Game.Services;
using Paddock.Game.Services.Sound;
using Paddock.Game.Tutorial;
using Paddock.Game.Widgets;

namespace Paddock.Game.App;

/// <summary>Starts a run on a host: terms, content, scenes, the title scene, language and volume.</summary>
public static class GameBoot
{
    public const string TitleScene = LoadingManager.TitleScene;
    public const string LobbyScene = LoadingManager.LobbyScene;
    public const string InGameScene = LoadingManager.InGameScene;

    /// <summary>Scene the title goes to instead of the usual one; null for the usual flow.</summary>
    public static string? PreviewScene { get; private set; }

    /// <summary>Everything but the first scene: usable by tests that load a scene directly.</summary>
    public static void Prepare(GameHost host, GameBootOptions? options = null)
    {
        options ??= new GameBootOptions();
        GameManager.ResetFlags();
        PopUp.totalPopup.Clear();
        PageStack.Reset();
        EventManager.UnlistenAll(null);
        SoundManager.masterMute = options.Mute;
        if (options.StartScene != null && !SceneRegistry.Names.Contains(options.StartScene))
            throw new ArgumentException($"Unknown scene '{options.StartScene}'. Scenes: {string.Join(", ", SceneRegistry.Names)}.");
        PreviewScene = options.StartScene;
        // A run that shows a preview writes nothing from its first scene on, the title included.
        if (options.StartScene != null) SceneRegistry.KeepPreviewsInMemory(host, options.StartScene);
        // A broken data file must stop the run here, before any scene, not inside a guarded frame.
        string terms = GameDataCheck.Run();
        host.Localization.LoadTerms(terms, GameDataFiles.DisplayName(GameDataCheck.TermsFile));
        // A page type no definition builds stops the start-up here, not silently at the touch.
        PageStack.RegisterAll();
        ContentRegistry.RegisterResources();
        TutorialContent.Register();
        SceneRegistry.RegisterAll(host);
        ButtonSound.Listen();
        Controls.KeyRouter.Create();
    }

    public static void Start(GameHost host, GameBootOptions? options = null)
    {
        options ??= new GameBootOptions();
        Prepare(host, options);
        host.Scenes.LoadNow(TitleScene);
        GameManager.InitializeLanguage();
        if (options.Language != null) Localization.CurrentLanguage = options.Language;
    }
}
