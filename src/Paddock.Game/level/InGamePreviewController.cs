/*
 * Brings a preset to a playable board in two stages. LoadLevelData fills the shared InGameManager
 * and a fresh TargetCounter, then builds the board and scans it for moves. StartSequence then
 * holds isActing while the pieces scale in, and releases it before the links are checked.
 */
using System.Collections;
using Paddock.Engine;
using Paddock.Game.Board;

namespace Paddock.Game.Level;

/// <summary>
/// Plays a board from a preset in the level scene: sets up the level state and targets, builds the
/// board, pops the pieces in and hands the board to the player.
/// </summary>
public sealed class InGamePreviewController : Behaviour
{
    public const float PopSeconds = 0.5f;
    public const float PopInterval = 0.02f;

    public MapController mapController = null!;
    public MatchableChecker matchableChecker = null!;
    public LevelPreset preset = new();

    protected override void Start()
    {
        LoadLevelData();
        StartCoroutine(StartSequence());
    }

    public void LoadLevelData()
    {
        var manager = InGameManager.i;
        // Mode goes before limit, since SetGameLimit branches on it, and the margins and targets
        // are in place before the board is built.
        manager.SetGameMode(preset.gameMode);
        manager.SetGameLimit(preset);
        manager.hideHeight = preset.hideHeight;
        manager.hideWidth = preset.hideWidth;
        var counter = new TargetCounter();
        manager.targetCounter = counter;
        // No view is passed, so the counts are kept without being drawn.
        counter.InitializeTarget(null, preset);
        counter.SetMaxTarget(preset);
        mapController.SetInitialBoard(CSVReader.ReadCsvNoHeader(preset.mapCSV));
        matchableChecker.CheckMatchable();
    }

    private IEnumerator StartSequence()
    {
        var manager = InGameManager.i;
        manager.SetIsActing(true);
        // The list is a copy, so pieces added or removed during the waits below cannot disturb the
        // loop.
        var pieces = mapController.gameBoardRect.Children.ToList();
        Tween? last = null;
        foreach (var child in pieces)
        {
            child.GameObject.SetActive(true);
            last = child.TweenScale(1f, PopSeconds);
            yield return new WaitForSeconds(PopInterval);
        }
        // The pops overlap and share one duration, so the last one started is the last to finish.
        // An empty board has none to wait for.
        if (last != null) yield return last.WaitForCompletion();
        manager.isWaitingStart = false;
        manager.SetIsActing(false);
        mapController.CheckTotalLink();
    }
}
