using System.Collections;
using Paddock.Engine;
using Paddock.Game.Board;
using Paddock.Game.Core.Events;
using Paddock.Game.Core.Save;
using Paddock.Game.Core.Tables;
using Paddock.Game.Play;
using Paddock.Game.Services;
using Paddock.Game.Services.Ads;

namespace Paddock.Game.Level;

/// <summary>
/// The level scene's script: picks the level's preset, applies it, has the board built, plays the
/// opening, spends a turn at the end of each move and reacts to the end of the level.
/// </summary>
public sealed class InGameController : Behaviour, IInGameFlow
{
    public const string IgnoredFinishLog = "FinishGame ignored: the level has already ended";

    public MapController mapController = null!;
    public MatchableChecker matchableChecker = null!;
    public TargetCounter targetCounter = new();
    public UIController? uIController;
    public AllPieceAction allPieceAction = null!;
    public UIAction? uiAction;
    public Action? tutorialClearAction;
    public Action? clearAction;
    public bool needSizeUp;
    public LevelPreset? _preset;

    /// <summary>A preset to play instead of the player's stage (previews and tests).</summary>
    public LevelPreset? presetOverride;

    /// <summary>Times the clear step ran in this scene (at most once per level).</summary>
    public int clearCount;

    public LevelPreset Preset => _preset ?? throw new InvalidOperationException("The level has not been loaded yet.");

    protected override void Awake()
    {
        Time.TimeScale = 1f;
        // Every level starts unwon, a retry too: a quit from here on hands nothing over unless it is won.
        PlayDataManager.i.isLevelWon = false;
        EventManager.Listen(EventIds.FinishGame, this, EventReceived);
        AdManager.i.InitializeAds();
        mapController ??= GetComponent<MapController>()!;
        matchableChecker ??= GetComponent<MatchableChecker>()!;
        var matchLogic = GetComponent<MatchLogic>();
        if (matchLogic != null) matchLogic.inGameController = this;
        if (uIController != null) matchableChecker.shuffleMessageAction = uIController.ShowShuffleMessage;
        targetCounter = new TargetCounter();
        InGameManager.i.targetCounter = targetCounter;
    }

    /// <summary>Starts the tutorial step for <see cref="UserData.tutorialClearStep"/> 0 or 2; set by the tutorial.</summary>
    public static Action<int>? startTutorialStep;

    // The tutorial steps of the first two levels hook in here (tutorialClearStep 0 and 2), before the
    // board is built, since their set-up chooses the level and the drop map. A preview's preset plays none.
    private void StartTutorialIfDue()
    {
        if (presetOverride != null) return;
        int step = PlayDataManager.i.userData.tutorialClearStep;
        if (step == 0 || step == 2) startTutorialStep?.Invoke(step);
    }

    protected override void Start()
    {
        StartTutorialIfDue();
        StartGame();
    }

    public void StartGame()
    {
        LoadLevelData();
        StartCoroutine(StartSequence());
    }

    public void LoadLevelData()
    {
        int stage = PlayDataManager.i.playData.stageLevel;
        bool isRandom = presetOverride == null && stage > 2;
        int level = Math.Max(0, stage - 1);
        CreatePreset(isRandom, level);
        uIController?.SetLevel(stage);
        SetLevelSetting();
        CreateBoard(isRandom, level);
        matchableChecker.CheckMatchable();
    }

    public void CreatePreset(bool isRandom, int level)
    {
        if (presetOverride != null) _preset = presetOverride;
        else if (isRandom) _preset = PlayDataManager.i.randomLevelPreset ?? LevelSource.RandomPreset(level);
        else _preset = GameAssets.i.levelPresets[level];
    }

    public void SetLevelSetting()
    {
        var manager = InGameManager.i;
        var preset = Preset;
        manager.SetGameMode(preset.gameMode);
        manager.SetGameLimit(preset);
        manager.hideHeight = preset.hideHeight;
        manager.hideWidth = preset.hideWidth;
        targetCounter.InitializeTarget(uIController, preset);
        targetCounter.SetMaxTarget(preset);
        uIController?.SetInitTargetCount(targetCounter);
        uIController?.SetGameLimitUI(preset.gameMode);
    }

    public void CreateBoard(bool isRandom, int level)
    {
        var table = isRandom && string.IsNullOrEmpty(Preset.mapCSV)
            ? LevelSource.RandomLevel(level)
            : CSVReader.ReadCsvNoHeader(Preset.mapCSV);
        mapController.SetInitialBoard(table);
    }

    private IEnumerator StartSequence()
    {
        var manager = InGameManager.i;
        // The links are drawn the moment the last piece is shown, before the board takes touches.
        allPieceAction.StartAction(mapController.CheckTotalLink);
        uiAction?.ShowStartingUI();
        yield return new WaitUntil(() => !manager.isWaitingStart);
    }

    // ---- the end of a move -------------------------------------------------------------------

    public void ReadyMatch()
    {
        var manager = InGameManager.i;
        manager.SetIsActing(false);
        needSizeUp = manager.turnCount % 10 == 1;
        uIController?.comboEffect.GetComboBonus();
        manager.comboCount = 0;
        manager.ReduceTurn();
        bool grows = needSizeUp && (manager.hideHeight > 0 || manager.hideWidth > 0);
        if (grows) mapController.SizeUpMap();
        // A growth starts its own match process, whose settling scans the board once it is still;
        // an ended level is not scanned under its result.
        if (!grows && !manager.isLevelEnded) matchableChecker.CheckMatchable();
    }

    public void InvokeTutorialClearAction()
    {
        if (GameManager.isTutorial) tutorialClearAction?.Invoke();
    }

    public void EventReceived(string eventId, object target, EventParam param)
    {
        if (eventId != EventIds.FinishGame) return;
        bool isClear = param.BoolValue;
        if (!InGameManager.i.EndLevel())
        {
            Log.Info(IgnoredFinishLog);
            return;
        }
        EndInGame(isClear);
        uIController?.ShowResult(isClear);
    }

    public void EndInGame(bool isClear)
    {
        if (isClear)
        {
            PlayDataManager.i.isLevelWon = true;
            // The winning move earns its combo bonus too; it never reaches the turn step.
            uIController?.comboEffect.GetComboBonus();
            clearCount += 1;
            clearAction?.Invoke();
        }
        else if (InGameManager.i.useMoreTurn)
        {
            // A run-out after the extension is final: the level is lost with its animals. The first
            // run-out keeps them while the extension is offered, so an extended level that is won
            // pays the animals handed in before it too; declining the offer drops them.
            PlayDataManager.i.ResetGetAnimals();
        }
    }
}
