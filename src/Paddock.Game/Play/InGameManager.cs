using System.Collections;
using Paddock.Engine;
using Paddock.Game.Board;
using Paddock.Game.Core.Events;
using Paddock.Game.Core.Tables;

namespace Paddock.Game.Play;

/// <summary>
/// The running level's shared state: mode, limits, counters and the busy flags that every touch
/// handler, timer and hint consults. One per level scene.
/// </summary>
public sealed class InGameManager : Behaviour
{
    public const string ObjectName = "@InGameManager";
    public const int DefaultMaxPieceLevel = 8;

    public enum GameMode
    {
        normal = 0,
        timeAttack = 1,
    }

    public enum TargetType
    {
        animal = 0,
        pieceLevel = 1,
        house = 2,
        obstacle = 3,
    }

    private static InGameManager? _instance;

    public TargetCounter targetCounter = new();
    public GameMode gameMode;
    public ItemLogic.ItemMode itemMode = ItemLogic.ItemMode.none;
    public bool isBusy;
    public bool isMoving;
    public bool isActing;
    public bool isPlayEffect;
    public bool isWaitingStart = true;
    public bool isUseTurn;
    public float matchDelay = 0.35f;
    public float cellSize = 150f;
    public int initialLimitTime;
    public int turnCount;
    public int comboCount;
    public bool useMoreTurn;
    public int maxPieceLevel = DefaultMaxPieceLevel;
    public int hideWidth;
    public int hideHeight;
    public bool blockFlipReset;
    public Action<int>? getTimeAction;

    /// <summary>
    /// Set by the first "FinishGame" of the level: the board stays locked (no swap, hint or turn) and
    /// later settles change nothing until an extension reopens the level through <see cref="ResumeGame"/>.
    /// </summary>
    public bool isLevelEnded;

    /// <summary>House collections and animal flights still under way; the end-of-move check waits for all.</summary>
    public int runningEffectCount;

    /// <summary>Counts every change of isActing, so a pause can tell whether the board moved on meanwhile.</summary>
    public int actingChangeCount;

    /// <summary>The scene's instance; made on first use in each scene (and each host).</summary>
    public static InGameManager i
    {
        get
        {
            if (_instance == null || _instance.IsDestroyed || _instance.GameObject.IsDestroyed || _instance._host != GameHost.Current)
            {
                var go = new GameObject(ObjectName);
                _instance = go.AddComponent<InGameManager>();
                _instance._host = GameHost.Current;
            }
            return _instance;
        }
    }

    /// <summary>The scene's instance if one exists, without making one.</summary>
    public static InGameManager? Existing =>
        _instance != null && !_instance.IsDestroyed && !_instance.GameObject.IsDestroyed && _instance._host == GameHost.Current
            ? _instance
            : null;

    private GameHost? _host;

    protected override void Awake()
    {
        maxPieceLevel = PieceSpriteCount();
        targetCounter = new TargetCounter();
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    // The highest piece level is the number of piece sprites the asset registry holds.
    private static int PieceSpriteCount()
    {
        int count = GameAssets.i.pieceSpr.Count;
        return count > 0 ? count : DefaultMaxPieceLevel;
    }

    public void SetGameMode(GameMode mode) => gameMode = mode;

    public void SetGameLimit(LevelPreset preset)
    {
        if (gameMode == GameMode.normal)
        {
            turnCount = preset.turnLimit;
            EventManager.Broadcast(EventIds.SetTurn);
        }
        else
        {
            initialLimitTime = preset.timeLimit;
        }
    }

    public void SetUseTurn(bool value) => isUseTurn = value;

    public void SetIsMoving(bool value)
    {
        isMoving = value;
        SetIsBusy();
    }

    public void SetIsActing(bool value)
    {
        // An ended level keeps the board to itself until it is reopened.
        if (!value && isLevelEnded) return;
        isActing = value;
        actingChangeCount += 1;
        SetIsBusy();
    }

    public void SetIsPlayEffect(bool value)
    {
        isPlayEffect = value;
        SetIsBusy();
    }

    public void SetIsBusy() => isBusy = isMoving || isActing || isPlayEffect;

    /// <summary>A house collection or an animal flight begins; effects may overlap, so they are counted.</summary>
    public void BeginEffect()
    {
        runningEffectCount += 1;
        SetIsPlayEffect(true);
    }

    public void EndEffect()
    {
        if (runningEffectCount > 0) runningEffectCount -= 1;
        SetIsPlayEffect(runningEffectCount > 0);
    }

    /// <summary>Ends the level once: locks the board; false when the level had already ended.</summary>
    public bool EndLevel()
    {
        if (isLevelEnded) return false;
        SetIsActing(true);
        isLevelEnded = true;
        return true;
    }

    public void ReduceTurn()
    {
        if (gameMode == GameMode.timeAttack) return;
        if (isUseTurn)
        {
            turnCount -= 1;
            EventManager.Broadcast(EventIds.SetTurn);
            if (turnCount <= 0) EventManager.Broadcast(EventIds.FinishGame, false);
        }
        isUseTurn = false;
    }

    public void SetGetTimeAction(Action<int> action) => getTimeAction = action;

    public void ActGetTimeAction(int seconds) => getTimeAction?.Invoke(seconds);

    public void ResumeGame(float seconds) => StartCoroutine(ResumeRoutine(seconds));

    private IEnumerator ResumeRoutine(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        // An extension reopens an ended level here.
        isLevelEnded = false;
        SetIsActing(false);
    }
}
