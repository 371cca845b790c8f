using System.Numerics;
using Paddock.Engine;
using Paddock.Game.App;
using Paddock.Game.Board;
using Paddock.Game.Core.Kinds;
using Paddock.Game.Level;
using Paddock.Game.Level.Scene;
using Paddock.Game.Play;
using Paddock.Game.Services.Sound;

namespace Paddock.Tests.Board;

/// <summary>
/// A level scene with a board, run headless: built from a map text, popped in, and driven through the
/// real pointer path with stepped frames.
/// </summary>
public sealed class BoardHost : IDisposable
{
    public const float Frame = 1f / 60f;

    public GameHost Host { get; }
    public MapController Map { get; }
    public MatchLogic Logic { get; }
    public MatchableChecker Checker { get; }
    public EffectRequestLog Effects { get; } = new();
    public InGameManager Manager => InGameManager.i;
    public TargetCounter Counter => Manager.targetCounter;
    /// <summary>
    /// The cast holds only while the host runs with the recording backend; with another one it
    /// throws.
    /// </summary>
    public RecordingAudioBackend Audio => (RecordingAudioBackend)Host.AudioBackend;

    public InGameController Controller { get; }
    public UIController? Ui => Controller.uIController;

    private BoardHost(LevelPreset? preset, int seed, bool waitForStart, bool withHud = false, Action<InGameController>? setUp = null,
        bool stillBoard = false)
    {
        Host = new GameHost(new GameHostOptions { RandomSeed = seed });
        GameBoot.Prepare(Host);
        BoardEffects.player = Effects;
        var board = InGameSceneBuilder.Build(preset, withHud);
        Controller = board.GetComponent<InGameController>()!;
        // Like the tutorial's set-up: after the scene's creation, before its first frame.
        setUp?.Invoke(Controller);
        Map = board.GetComponent<MapController>()!;
        Logic = board.GetComponent<MatchLogic>()!;
        Checker = board.GetComponent<MatchableChecker>()!;
        Checker.shuffleWhenStuck = !stillBoard;
        Host.Step(Frame);
        if (waitForStart) Assert.True(Host.StepUntil(() => !Manager.isWaitingStart && !Manager.isBusy), "the board never started");
    }

    /// <summary>
    /// Spaces are removed from the map text and one closing line break is added, so callers may lay
    /// out rows freely. The animal limits default to 0.
    /// </summary>
    public static LevelPreset Preset(string map, int hideWidth = 0, int hideHeight = 0, int turns = 20,
        Dictionary<AnimalCollection.AnimalKey, int>? animals = null, int maxShow = 0, int maxCreated = 0)
    {
        var preset = new LevelPreset
        {
            mapCSV = map.Replace(" ", "").Trim() + "\n",
            turnLimit = turns,
            hideWidth = hideWidth,
            hideHeight = hideHeight,
            maxTargetShow = maxShow,
            maxTargetCreated = maxCreated,
            // A target nobody reaches keeps a settled move from winning the level.
            targetPieceDic = new() { [Target.PieceLevel.level8] = 99 },
        };
        if (animals != null) preset.targetAnimalDic = animals;
        return preset;
    }

    /// <summary>
    /// A board from map rows (cells separated by commas, rows by "/"). A still board is not shuffled when
    /// no move is left, for fixtures whose layout is the point.
    /// </summary>
    public static BoardHost Start(string rows, int seed = 1, int hideWidth = 0, int hideHeight = 0, bool waitForStart = true,
        bool stillBoard = false) =>
        Start(Preset(string.Join("\n", rows.Split('/')), hideWidth, hideHeight), seed, waitForStart, stillBoard);

    public static BoardHost Start(LevelPreset preset, int seed = 1, bool waitForStart = true, bool stillBoard = false) =>
        new(preset, seed, waitForStart, stillBoard: stillBoard);

    public static BoardHost Preview(int seed = 1) => new(InGameSceneBuilder.PreviewPreset(), seed, true);

    /// <summary>The level scene with its HUD around a preset, or around the player's stage when the preset is null.</summary>
    public static BoardHost Level(LevelPreset? preset, int seed = 1, bool waitForStart = true, Action<InGameController>? setUp = null) =>
        new(preset, seed, waitForStart, true, setUp);

    public Node Cell(int x, int y) => Map.boardNode[x, y];

    /// <summary>
    /// An empty cell fails here with its coordinates, not later with a bare null reference.
    /// </summary>
    public NodePiece Piece(int x, int y) => Cell(x, y).nodePiece ?? throw new InvalidOperationException($"no piece at ({x}, {y})");

    /// <summary>The screen point (reference pixels, Y up) of a cell's centre.</summary>
    public Vector2 ScreenOf(int x, int y) => Map.gameBoardRect.TransformPoint(MapController.CalcNodePosition(x, y));

    /// <summary>Presses a cell, drags towards the neighbour at (dx, dy) in board steps and releases there.</summary>
    public void Drag(int x, int y, int dx, int dy)
    {
        var from = ScreenOf(x, y);
        var to = ScreenOf(x + dx, y + dy);
        Host.Drag(from, to);
    }

    /// <summary>Nothing moves and the move was handed back; an ended level keeps the board locked, but still.</summary>
    public bool Settled => (Manager.isLevelEnded ? !Manager.isMoving && !Manager.isPlayEffect : !Manager.isBusy)
        && !Logic.nowCheckFinish && Logic.needCheckMatchPieces.Count == 0;

    /// <summary>
    /// One frame is stepped first, because straight after a drag the board can still look settled.
    /// At 60 frames a second, the default 3000 frames allow 50 seconds of game time.
    /// </summary>
    public void Settle(int maxFrames = 3000)
    {
        Host.Step(Frame);
        Assert.True(Host.StepUntil(() => Settled, maxFrames), "the board never settled");
    }

    public int Played(SoundList.Sounds sound) => Audio.PlayedClips(AudioChannel.Effects).Count(c => c == sound.ToString());

    /// <summary>Every settled-board rule that must hold whatever was played.</summary>
    public void AssertConsistent() => Assert.Null(BoardInvariants.Check(Map, Logic));

    public void Dispose()
    {
        // The player is process-wide and would outlive this host, so the recorder is replaced
        // before the host goes.
        BoardEffects.player = EffectRequestLog.WithEffectManager();
        Host.Dispose();
    }
}
