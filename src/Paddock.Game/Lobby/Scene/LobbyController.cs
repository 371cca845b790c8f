using System.Collections;
using Paddock.Engine;
using Paddock.Game.Core.Events;
using Paddock.Game.Core.Kinds;
using Paddock.Game.Core.Save;
using Paddock.Game.Lobby;
using Paddock.Game.Lobby.Areas;
using Paddock.Game.Lobby.Hud;
using Paddock.Game.Lobby.Map;
using Paddock.Game.Lobby.Ranches;
using Paddock.Game.Services.Ads;
using Paddock.Game.Services.Sound;

namespace Paddock.Game.Lobby.Scene;

/// <summary>
/// Starts the lobby in one fixed order: counters, ad service, camera, HUD and music when the scene's
/// objects are made; then the areas, the saved map, the last level's winnings, the opening motion,
/// the time away and the tutorial, in one start routine.
/// </summary>
public class LobbyController : Behaviour
{
    public Field? field;
    public FieldControl? fieldControl;
    public AreaUnlock? areaUnlock;
    public LobbyMapBuilder? lobbyMapBuilder;
    public CameraMover? cameraMover;
    public LobbyUIAction? lobbyUiAction;

    /// <summary>Starts the tutorial step for <see cref="UserData.tutorialClearStep"/> 1 or 3; set by the tutorial.</summary>
    public static Action<int>? startTutorialStep;

    /// <summary>Set once the whole start has run.</summary>
    public bool isStarted;

    private static PlayDataManager data => PlayDataManager.i;

    /// <summary>Steps 1–7, when the scene's objects are made. The builder calls it once everything is in place.</summary>
    public void InitializeLobby()
    {
        Application.TargetFrameRate = 60;
        Time.TimeScale = 1f;
        EventManager.Broadcast(EventIds.SetCoin);
        EventManager.Broadcast(EventIds.SetHeart);
        EventManager.Broadcast(EventIds.SetJewel);
        AdManager.i.InitializeAds();
        data.animalCollection.movingAnimal = new Dictionary<AnimalCollection.AnimalKey, Dictionary<string, int>>();
        InitializeRanch();
        InitializeView();
        SoundManager.i.PlayBGM(SoundList.Sounds.BGM_Lobby);
    }

    protected override void Start()
    {
        JewelLog.Reset();
        StartCoroutine(StartLobby());
    }

    /// <summary>Steps 8–14: the area start first, since the saved ranches replace the plots it makes.</summary>
    private IEnumerator StartLobby()
    {
        areaUnlock?.StartArea();
        lobbyMapBuilder?.LoadLobbyMap(GetOfflineReward);
        GetIngameCoin();
        StartCameraAutoZoomIn();
        StartLobbyUiAction();
        SetTotalGetAnimal();
        CheckStartTutorial();
        // The clock runs from the first lobby visit on; everything before now is paid, so stamp and write.
        _ = Timer.i;
        data.SaveAfterLobbyStart();
        isStarted = true;
        yield break;
    }

    public void InitializeRanch()
    {
        if (field?.ranchGroup == null) return;
        foreach (var child in field.ranchGroup.Children)
        {
            var ranch = child.GameObject.GetComponent<Ranch>();
            if (ranch != null) field.AddRanch(ranch);
        }
    }

    public void InitializeView()
    {
        cameraMover?.InitializeCamera();
        lobbyUiAction?.InitializeLobbyUIPos();
    }

    public void GetIngameCoin()
    {
        data.GetCoin(data.getCoinIngame);
        data.ResetIngameCoin();
    }

    public void StartCameraAutoZoomIn() => cameraMover?.StartingAction();

    public void StartLobbyUiAction() => lobbyUiAction?.StartUiAction();

    public void SetTotalGetAnimal()
    {
        if (data.totalGetAnimals.Count == 0) return;
        LevelRewards.AddAnimals(data);
        SetGetAnimals();
        data.ResetGetAnimals();
    }

    public void SetGetAnimals() => field?.SetAnimalToRanch(null, true);

    /// <summary>Pays the ranches and hearts for the time the lobby was closed, once.</summary>
    public void GetOfflineReward()
    {
        int pastSeconds = Timer.i.CheckPastTime();
        Log.Info("pastSeconds : " + pastSeconds);
        Timer.i.TimeElapsed(pastSeconds);
    }

    public void CheckStartTutorial()
    {
        int step = data.userData.tutorialClearStep;
        if (step == 1 || step == 3) startTutorialStep?.Invoke(step);
    }
}
