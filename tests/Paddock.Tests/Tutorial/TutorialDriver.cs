using System.Numerics;
using Paddock.Engine;
using Paddock.LevelBot;
using Paddock.Game.App;
using Paddock.Game.Board;
using Paddock.Game.Core.Save;
using Paddock.Game.Level.End;
using Paddock.Game.Level.Tutorial;
using Paddock.Game.Lobby.Tutorial;
using Paddock.Game.Play;
using Paddock.Game.Services;
using Paddock.Game.Tutorial;
using Paddock.Game.TutorialKit;
using Paddock.Game.Widgets;

namespace Paddock.Tests.Tutorial;

/// <summary>
/// Plays the game headless from the title the way a new player follows the tutorial: reads every line,
/// touches and drags where the hand points, plays the free parts of the levels with a greedy move, and
/// answers the popups. Everything goes through the pointer.
/// </summary>
public sealed class TutorialDriver : IDisposable
{
    public const float Frame = 1f / 60f;
    /// <summary>How far the driver drags a forced move (more than the 25 pixels a move needs).</summary>
    public const float DragLength = 60f;
    /// <summary>Logged when the driver answers a lost level, so a run can tell which level needed it.</summary>
    public const string TakesLog = "the driver takes ";

    public MemoryPreferences Store { get; }
    public GameHost Host { get; private set; }
    private readonly GreedyPolicy _policy = new();
    private readonly HashSet<(int, int, int, int)> _tried = new();
    private int _triedTurn = -1;

    private static (int, int, int, int) Key(Paddock.Game.Board.Point a, Paddock.Game.Board.Point b) => (a.x, a.y, b.x, b.y);

    /// <summary>Plays with the keys alone: the board cursor for moves, the focus ring for every button.</summary>
    public bool KeysOnly { get; }
    private readonly Paddock.Tests.Controls.KeyHands _keys;

    public TutorialDriver(MemoryPreferences? store = null, bool keysOnly = false)
    {
        Store = store ?? new MemoryPreferences();
        KeysOnly = keysOnly;
        _keys = new Paddock.Tests.Controls.KeyHands(() => Host!);
        Host = Boot();
    }

    private GameHost Boot()
    {
        var host = new GameHost(new GameHostOptions { Preferences = Store, RandomSeed = 1 });
        GameBoot.Start(host);
        return host;
    }

    /// <summary>Quits as the player would (the record is written) and starts the game again.</summary>
    public void Restart()
    {
        Host.Quit();
        Host.Dispose();
        Host = Boot();
    }

    public static UserData User => PlayDataManager.i.userData;
    public static PlayData Play => PlayDataManager.i.playData;

    public bool Done => User.tutorialClearStep == 4 && !GameManager.isTutorial && VisiblePopup() == null
        && Host.Scenes.ActiveSceneName == GameBoot.LobbyScene && GameObject.FindObjectOfType<Tutorial17>() == null;

    /// <summary>One action of the player, or one frame when there is nothing to do yet.</summary>
    public void Act()
    {
        var manager = TutorialManager.Existing;
        if (manager != null && manager.IsDialogueShown)
        {
            if (manager.IsBusy) { Host.Step(Frame); return; }
            if (manager.okBtn.GameObject.ActiveSelf) Tap(manager.okBtn.Transform);
            else if (KeysOnly) _keys.PressTarget(manager.screenBtn.GameObject);
            else Host.Tap(new Vector2(Screen.Width / 2f, Screen.Height / 2f));
            return;
        }
        if (TryTouchArea() || TryPopup() || TryLevelEnd() || TryLevelLost() || TryFreeMove()) return;
        Host.Step(Frame);
    }

    private bool TryTouchArea()
    {
        var area = GameObject.FindObjectsOfType<TouchAreaHandler>().FirstOrDefault(a => a.GameObject.ActiveInHierarchy);
        if (area == null) return false;
        var at = Center(area.Transform);
        // A popup over the touch area is answered first, as the player would have to.
        if (EventSystem.RaycastUI(at).FirstOrDefault() != area.GameObject) return false;
        var tutorial = area.GameObject.GetComponentInParent<IngameTutorial>();
        if (tutorial != null && tutorial._touchButtonAction == null && tutorial._step < tutorial._clearDirectionPoint.Count)
        {
            var d = tutorial._clearDirectionPoint[tutorial._step];
            // Board rows count downward; the screen's Y goes up.
            if (KeysOnly) _keys.Swap(tutorial._one!, tutorial._one!.Add(d));
            else Host.Drag(at, at + new Vector2(d.x, -d.y) * DragLength);
        }
        else if (KeysOnly) _keys.PressTarget(area.GameObject);
        else
        {
            Host.Tap(at);
        }
        Host.Step(Frame);
        return true;
    }

    private bool TryPopup()
    {
        var popup = VisiblePopup();
        if (popup == null) return false;
        var button = new[] { popup.normalPopBtnGroup, popup.notiPopBtnGroup }
            .Where(g => g != null && g.ActiveInHierarchy)
            .SelectMany(g => g!.GetComponentsInChildren<Button>())
            .FirstOrDefault(b => b.GameObject.Name is "YesButton" or "OkButton");
        if (button == null) { Host.Step(Frame); return true; }
        Tap(button.Transform);
        return true;
    }

    private bool TryLevelEnd()
    {
        var clear = GameObject.FindObjectOfType<ClearPopup>();
        var ok = clear != null && clear.GameObject.ActiveInHierarchy ? clear.btnOkObj : null;
        if (ok == null || !ok.ActiveInHierarchy) return false;
        Tap(ok.Transform);
        Host.StepSeconds(0.3f);
        return true;
    }

    private bool TryFreeMove()
    {
        if (Host.Scenes.ActiveSceneName != GameBoot.InGameScene) return false;
        var manager = InGameManager.i;
        var map = GameObject.FindObjectOfType<MapController>();
        var logic = map?.GetComponent<MatchLogic>();
        // Only on a settled board, as a player sees it: a drag in the gap between two passes is lost.
        if (map == null || logic == null || manager.isBusy || logic.nowCheckFinish || logic.needCheckMatchPieces.Count > 0
            || manager.isWaitingStart || manager.isLevelEnded) return false;
        // Only where the tutorial lets the player play alone (or when there is no tutorial any more).
        // A level tutorial that ended with a lost level leaves the board to the player too.
        var tutorials = GameObject.FindObjectsOfType<IngameTutorial>().Where(t => !t.GameObject.IsDestroyed).ToList();
        bool free = tutorials.Any(t => t.IsFreePlay) || tutorials.Count == 0 || !GameManager.isTutorial;
        if (!free) return false;
        // A move the board swapped back is not tried again on the same turn: another neighbour pair is.
        if (manager.turnCount != _triedTurn)
        {
            _triedTurn = manager.turnCount;
            _tried.Clear();
        }
        var choice = _policy.Choose(map, manager.targetCounter);
        (Paddock.Game.Board.Point from, Paddock.Game.Board.Point to) move;
        if (choice != null && _tried.Add(Key(choice.Value.from, choice.Value.to))) move = choice.Value;
        else if (NextUntried() is { } untried) move = untried;
        else return false;
        var (from, to) = move;
        var a = map.gameBoardRect.TransformPoint(MapController.CalcNodePosition(from.x, from.y));
        var b = map.gameBoardRect.TransformPoint(MapController.CalcNodePosition(to.x, to.y));
        if (KeysOnly) _keys.Swap(from, to);
        else Host.Drag(a, b);
        Host.Step(Frame);
        return true;
    }

    /// <summary>The next neighbour pair not yet tried on this turn: the moves the board's own scan lists first, then row by row.</summary>
    private (Paddock.Game.Board.Point, Paddock.Game.Board.Point)? NextUntried()
    {
        var checker = GameObject.FindObjectOfType<MatchableChecker>();
        if (checker != null)
        {
            // Each listed group ends with the cell whose piece moves; it moves to a neighbour outside the group.
            foreach (var group in checker.totalConnectedPointList.ToList())
            {
                var from = group[^1];
                foreach (var d in Paddock.Game.Board.Point.directions)
                {
                    var to = new Paddock.Game.Board.Point(from.x + d.x, from.y + d.y);
                    if (group.Any(p => Paddock.Game.Board.Point.IsSamePoint(p, to))) continue;
                    if (to.x < MapController.minWidth || to.x >= MapController.maxWidth || to.y < MapController.minHeight || to.y >= MapController.height) continue;
                    if (_tried.Add(Key(from, to))) return (from, to);
                }
            }
        }
        for (int y = MapController.minHeight; y < MapController.height; y++)
            for (int x = MapController.minWidth; x < MapController.maxWidth; x++)
                foreach (var (dx, dy) in new[] { (1, 0), (0, 1) })
                {
                    if (x + dx >= MapController.maxWidth || y + dy >= MapController.height) continue;
                    var a = new Paddock.Game.Board.Point(x, y);
                    var b = new Paddock.Game.Board.Point(x + dx, y + dy);
                    if (_tried.Add(Key(a, b))) return (a, b);
                }
        return null;
    }

    /// <summary>Out of moves: the player takes the extra moves offered, or tries the level again.</summary>
    private bool TryLevelLost()
    {
        foreach (var name in new[] { "BtnExtend", "BtnRetry" })
        {
            var button = GameObject.FindObjectsOfType<Button>().FirstOrDefault(b => b.GameObject.Name == name && b.GameObject.ActiveInHierarchy);
            if (button == null) continue;
            Log.Info($"{TakesLog}{name} at stage {PlayDataManager.i.playData.stageLevel}");
            Tap(button.Transform);
            Host.StepSeconds(0.3f);
            return true;
        }
        return false;
    }

    private static PopupController? VisiblePopup()
    {
        var popup = GameObject.FindObjectOfType<PopupController>();
        return popup != null && !popup.GameObject.IsDestroyPending && popup.GameObject.ActiveInHierarchy ? popup : null;
    }

    private void Tap(Transform t)
    {
        if (KeysOnly) _keys.PressTarget(t.GameObject);
        else Host.Tap(Center(t));
    }

    private static Vector2 Center(Transform t) => LobbyTutorial.ScreenOf(t);

    /// <summary>Acts until the tutorial is over, calling back on every new tutorial number.</summary>
    public void RunToEnd(Action<int>? onTutorial = null, Action? before = null, int maxActions = 60000)
    {
        int last = -1;
        for (int k = 0; k < maxActions && !Done; k++)
        {
            int number = TutorialManager.Existing?.TutorialNum ?? -1;
            if (number != last)
            {
                last = number;
                onTutorial?.Invoke(number);
            }
            before?.Invoke();
            Act();
        }
        Assert.True(Done, $"the tutorial did not finish: step {User.tutorialClearStep}, tutorial {TutorialManager.Existing?.TutorialNum}, "
            + $"scene {Host.Scenes.ActiveSceneName}, dialogue {TutorialManager.Existing?.IsDialogueShown}, busy {TutorialManager.Existing?.IsBusy}, "
            + $"touch areas {GameObject.FindObjectsOfType<TouchAreaHandler>().Count(a => a.GameObject.ActiveInHierarchy)}, "
            + $"log: {string.Join(" | ", Log.Lines.TakeLast(8).Select(l => l.ToString()))}");
    }

    /// <summary>Acts until the condition holds.</summary>
    public void RunUntil(Func<bool> condition, int maxActions = 20000)
    {
        for (int k = 0; k < maxActions && !condition(); k++) Act();
        Assert.True(condition(), "the tutorial never got there");
    }

    /// <summary>Whether an object belongs to the guide or to a lesson's own layer (their canvases are named "Tutorial…").</summary>
    public static bool IsLessonLayer(GameObject go)
    {
        var t = go.Transform;
        while (t.Parent != null) t = t.Parent;
        return t.GameObject.Name.StartsWith("Tutorial");
    }

    public void Dispose() => Host.Dispose();
}
