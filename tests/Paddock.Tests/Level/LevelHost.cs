/*
 * Boots a headless game, prepares the player's record, builds the level scene from a preset and
 * steps until the level accepts input. Normal and TimeAttack create it, the Tap methods and
 * AnswerPopup act as the player, and Settle and Finish advance time until the outcome can be
 * checked. Much of the state lives in static singletons and service slots, so only one instance
 * should be alive at a time, and Dispose must run before the next test.
 */
using System.Numerics;
using Paddock.Engine;
using Paddock.Tests.Board;
using Paddock.Game.App;
using Paddock.Game.Board;
using Paddock.Game.Core.Events;
using Paddock.Game.Core.Save;
using Paddock.Game.Level;
using Paddock.Game.Level.Items;
using Paddock.Game.Level.Scene;
using Paddock.Game.Play;
using Paddock.Game.Services.Ads;
using Paddock.Game.Services.Sound;
using Paddock.Game.Widgets;
using Paddock.Tests.Widgets;

namespace Paddock.Tests.Level;

/// <summary>
/// A level scene with its HUD, items, clock and end-of-level pages, run headless on a fresh record
/// (tutorials done, no infinite hearts) and driven through the real pointer path.
/// </summary>
public sealed class LevelHost : IDisposable
{
    /// <summary>
    /// Length of one step at 60 frames per second; a single step is enough for pending work such as
    /// destroying a closed page.
    /// </summary>
    public const float Frame = 1f / 60f;

    /// <summary>A 4 × 4 board with one move; destroying (0, 1) drops (0, 0) into a row of three.</summary>
    public const string CascadeMap = "1,3,4,3/2,1,1,4/3,4,3,2/4,2,4,3";

    public GameHost Host { get; }
    public MapController Map { get; }
    public UIController Ui { get; }
    /// <summary>
    /// Looked up on every access instead of being cached, so it follows whatever instance is
    /// current.
    /// </summary>
    public InGameManager Manager => InGameManager.i;
    public PlayDataManager Data => PlayDataManager.i;
    public PlayData PlayData => Data.playData;
    public UserData UserData => Data.userData;
    public Transform Hud => Ui.canvas.Transform;
    public RecordingAudioBackend Audio => (RecordingAudioBackend)Host.AudioBackend;

    public LevelHost(LevelPreset preset, Action<PlayDataManager>? setUp = null)
    {
        // The fixed seed makes random refills repeat from run to run.
        Host = new GameHost(new GameHostOptions { RandomSeed = 1 });
        GameBoot.Prepare(Host);
        // The ad service and the effect player are static and outlive a host, so they are replaced
        // before the scene can use them.
        AdManager.service = null;
        BoardEffects.player = new EffectRequestLog();
        var data = PlayDataManager.i;
        // Defaults are written before setUp runs, which lets a test override them. Both come
        // before the scene is built, because the level reads the record while starting.
        data.userData.tutorialClearStep = 4;
        data.playData.infinityHeartTime = -1;
        setUp?.Invoke(data);
        var board = InGameSceneBuilder.Build(preset, true);
        Map = board.GetComponent<MapController>()!;
        Ui = GameObject.FindObjectOfType<UIController>()!;
        Host.Step(Frame);
        // A test may only act once the start wait is over and the board is idle; earlier input
        // could be lost. Running out of steps fails the test here rather than in a later
        // assertion.
        Assert.True(Host.StepUntil(() => !Manager.isWaitingStart && !Manager.isBusy), "the level never started");
    }

    /// <summary>
    /// Rows are separated by slashes to fit on one line and are turned into line breaks, which is
    /// the form BoardHost.Preset takes.
    /// </summary>
    public static LevelHost Normal(string rows = CascadeMap, int turns = 20, Action<PlayDataManager>? setUp = null) =>
        new(BoardHost.Preset(string.Join("\n", rows.Split('/')), turns: turns), setUp);

    public static LevelHost TimeAttack(int seconds = 60, Action<PlayDataManager>? setUp = null)
    {
        var preset = BoardHost.Preset(string.Join("\n", CascadeMap.Split('/')));
        preset.gameMode = InGameManager.GameMode.timeAttack;
        preset.timeLimit = seconds;
        return new LevelHost(preset, setUp);
    }

    public T? Find<T>() where T : Component => GameObject.FindObjectOfType<T>();

    /// <summary>
    /// Throws with the page's name when none is open, while Find returns null for tests that expect
    /// its absence.
    /// </summary>
    public T Page<T>() where T : Component => Find<T>() ?? throw new InvalidOperationException("no " + typeof(T).Name + " is open");

    public void Tap(GameObject go) => Host.Tap(MenusHost.CentreOf(go));

    public void Tap(Component c) => Tap(c.GameObject);

    /// <summary>Taps a page's button by its object name.</summary>
    public void Tap(Component page, string buttonName)
    {
        var button = page.GetComponentsInChildren<Button>().FirstOrDefault(b => b.Name == buttonName)
            ?? throw new InvalidOperationException("no button " + buttonName);
        Tap(button);
    }

    /// <summary>
    /// CalcNodePosition gives a point local to the board, which has to be transformed before the
    /// pointer can hit it.
    /// </summary>
    public void TapCell(int x, int y) => Host.Tap(Map.gameBoardRect.TransformPoint(MapController.CalcNodePosition(x, y)));

    public NodePiece Piece(int x, int y) => Map.boardNode[x, y].nodePiece ?? throw new InvalidOperationException($"no piece at ({x}, {y})");

    /// <summary>
    /// The buttons are stored in the order of the Item enum, so its value serves as the index.
    /// </summary>
    public ItemButtonUI ItemButton(ItemLogic.Item item) => Page<ItemButtonGroup>().itemButtonUI[(int)item];

    /// <summary>Answers the open confirmation or notice popup.</summary>
    public void AnswerPopup(bool yes)
    {
        // The list can still hold popups that were already closed, so the first living one is
        // taken.
        var popup = PopUp.totalPopup.First(p => p.IsAlive());
        if (yes) popup.SelectYes();
        else popup.SelectNo();
        Host.Step(Frame);
    }

    /// <summary>
    /// An idle manager is not enough: between two steps of a chain a finish check may be running or
    /// pieces may be waiting for a match check.
    /// </summary>
    public bool Settled => !Manager.isBusy && !Map.matchLogic.nowCheckFinish && Map.matchLogic.needCheckMatchPieces.Count == 0;

    public void Settle()
    {
        // Steps once first, because right after a drag the board can still look settled from
        // before the move.
        Host.Step(Frame);
        Assert.True(Host.StepUntil(() => Settled, 3000), "the board never settled");
    }

    /// <summary>Ends the level as the board does, then waits for the result to open.</summary>
    public void Finish(bool isClear)
    {
        EventManager.Broadcast(EventIds.FinishGame, isClear);
        // The extra tenth of a second carries the clock past the delay, so the page is open when
        // this returns.
        Host.StepSeconds(UIController.ResultDelay + 0.1f);
    }

    /// <summary>Loads the advertisement the next request shows, as the level's start does.</summary>
    public void LoadAd()
    {
        AdManager.i.InitializeAds();
        Host.StepSeconds(LocalAdService.LoadSeconds + 0.2f);
        Assert.True(AdManager.i.IsReady);
    }

    /// <summary>Lets an advertisement that is playing run to its end and pay.</summary>
    public void WatchAd() => Host.StepSeconds(AdCard.Seconds + AdCard.LingerSeconds + 0.3f);

    /// <summary>
    /// Effect clips are recorded by name, and that name equals the enum member's.
    /// </summary>
    public int Played(SoundList.Sounds sound) => Audio.PlayedClips(AudioChannel.Effects).Count(c => c == sound.ToString());

    public void Dispose()
    {
        // Puts the static state back for the next test, since a level may end with time paused or
        // popups open. The host goes last, after everything that may depend on it.
        Time.TimeScale = 1f;
        AdManager.service = null;
        PopUp.totalPopup.Clear();
        BoardEffects.player = EffectRequestLog.WithEffectManager();
        Host.Dispose();
    }
}
