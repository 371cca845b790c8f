using System.Collections;
using Paddock.Engine;
using Paddock.Game.Core.Startup;
using Paddock.Game.Core.Tables;
using Paddock.Game.Services.Effects;

namespace Paddock.Game.Services;

/// <summary>Changes scenes after the title: hides running effects, then loads and activates the scene.</summary>
public sealed class LoadingManager : Behaviour
{
    /// <summary>The scenes a run moves between after the title.</summary>
    public const string TitleScene = "0_Title", LobbyScene = "1_Lobby", InGameScene = "2_InGame";

    private static LoadingManager? _instance;

    public static LoadingManager i => SingletonRule.Get(ref _instance, () => GameAssets.i.loadingManager, true);

    /// <summary>The load in progress, if any (tests and the title read it).</summary>
    public SceneLoad? currentLoad { get; private set; }

    public void LoadScene(string sceneName) => StartCoroutine(LoadRoutine(sceneName));

    private IEnumerator LoadRoutine(string sceneName)
    {
        EffectManager.i.HideAllEffect();
        yield return null;
        var load = GameHost.Current!.Scenes.LoadAsync("Scenes/" + sceneName);
        load.AllowSceneActivation = false;
        currentLoad = load;
        while (!load.IsDone)
        {
            if (load.Progress >= 0.9f) load.AllowSceneActivation = true;
            yield return null;
        }
        currentLoad = null;
    }
}
