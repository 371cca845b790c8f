using System.Diagnostics;
using System.Numerics;
using Paddock.Engine;
using Paddock.Game.App;
using Paddock.Game.Board;
using Paddock.Game.Core.Events;
using Paddock.Game.Core.Save;
using Paddock.Game.Core.Tables;
using Paddock.Game.Level;
using Paddock.Game.Level.Scene;
using Paddock.Game.Level.TimeAttack;
using Paddock.Game.Play;

namespace Paddock.LevelBot;

/// <summary>Plays one level headless through the real scene and the real pointer path.</summary>
public sealed class LevelPlayer
{
    public const float Frame = 1f / 60f;
    /// <summary>Frames a level may run past its limit before it counts as never ending.</summary>
    public const int FramesPastLimit = 10_000;
    /// <summary>Frames a player looks at a settled board before a move; the level's clock runs only then.</summary>
    public const int ThinkFrames = 30;
    /// <summary>Seconds the level's own clock may run past its limit before the level counts as never ending.</summary>
    public const float ClockSecondsPastLimit = 3f;
    /// <summary>Frames to wait for a board without a move to be shuffled.</summary>
    public const int ShuffleWaitFrames = 600;

    private IMovePolicy _policy = new GreedyPolicy();
    private PlayJob _job;
    private string _preset = "", _mapText = "";

    /// <summary>
    /// Plays one stage. The seed shifts the random drops (the layouts stay those of the level numbers); the
    /// play depends on nothing but the job, so it comes out the same in any process and after any other play.
    /// </summary>
    public LevelResult Play(PlayJob job)
    {
        _job = job;
        _preset = _mapText = "";
        _policy = job.Policy == BotPolicy.greedy ? new GreedyPolicy() : new RandomPolicy(job.Stage * 7919 + job.Seed * 104729 + 1);
        int stage = job.Stage;
        var errors = new List<string>();
        void Sink(LogLine line)
        {
            if (line.Level == LogLevel.Error) errors.Add(line.Text);
        }
        Log.AddSink(Sink);
        try
        {
            return PlayInHost(stage, errors);
        }
        catch (Exception e)
        {
            return new LevelResult(stage, job.Seed, job.Policy, false, InGameManager.GameMode.normal, 0, 0, 0, "", _preset, _mapText, 0,
                $"exception: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
        }
        finally
        {
            Log.RemoveSink(Sink);
        }
    }

    private LevelResult PlayInHost(int stage, List<string> errors)
    {
        using var host = new GameHost(new GameHostOptions { RandomSeed = stage + 7919 * _job.Seed, StrictExceptions = true });
        GameBoot.Prepare(host);
        PlayDataManager.i.playData.stageLevel = stage;
        PlayDataManager.i.userData.tutorialClearStep = 4;
        var board = InGameSceneBuilder.Build(null, true);
        var map = board.GetComponent<MapController>()!;
        _board = map;
        var logic = board.GetComponent<MatchLogic>()!;
        var manager = InGameManager.i;
        bool? result = null;
        EventManager.Listen(EventIds.FinishGame, this, (_, _, p) => result ??= p.BoolValue);

        host.Step(Frame);
        if (!host.StepUntil(() => !manager.isWaitingStart && !manager.isBusy, 2000))
            return Fault(stage, manager, 0, 0, "the board never started");
        Describe(board.GetComponent<InGameController>()!, stage);

        bool timeAttack = manager.gameMode == InGameManager.GameMode.timeAttack;
        // Until the level has its own clock, the bot keeps the time of a time-attack level.
        bool botClock = timeAttack && manager.getTimeAction == null;
        int limitFrames = timeAttack ? (int)Math.Ceiling(manager.initialLimitTime / Frame) : int.MaxValue;
        int frames = 0, moves = 0, idle = 0, framesAtLastTurn = -1, thinking = 0;
        // The level's clock stands still while the board is busy: a bot that moved the instant the board
        // settled would keep it from ever running out, so with that clock the bot thinks before each move.
        var clock = botClock ? null : GameObject.FindObjectOfType<TimeAttackTimer>();
        var watch = Stopwatch.StartNew();

        bool Settled() => !manager.isBusy && !logic.nowCheckFinish && logic.needCheckMatchPieces.Count == 0;

        while (result == null)
        {
            if (errors.Count > 0) return Fault(stage, manager, moves, watch.Elapsed.TotalSeconds, "logged error: " + errors[0]);
            bool pastLimit = clock != null ? clock.elapsedTime > clock.initTime + ClockSecondsPastLimit : frames > limitFrames + FramesPastLimit;
            if (timeAttack && pastLimit) return Fault(stage, manager, moves, watch.Elapsed.TotalSeconds, "the level never ended after its time limit");
            if (!timeAttack && manager.turnCount <= 0)
            {
                if (framesAtLastTurn < 0) framesAtLastTurn = frames;
                if (frames - framesAtLastTurn > FramesPastLimit) return Fault(stage, manager, moves, watch.Elapsed.TotalSeconds, "the level never ended after its last turn");
            }
            if (botClock && frames >= limitFrames) EventManager.Broadcast(EventIds.FinishGame, false);
            if (result != null) break;

            if (Settled())
            {
                string? broken = BoardInvariants.Check(map, logic);
                if (broken != null) return Fault(stage, manager, moves, watch.Elapsed.TotalSeconds, "board invariant: " + broken);
                var move = clock != null && ++thinking < ThinkFrames ? null : _policy.Choose(map, manager.targetCounter);
                if (move is { } m)
                {
                    idle = 0;
                    thinking = 0;
                    int before = host.Time.FrameCount;
                    host.Drag(ScreenOf(map, m.from), ScreenOf(map, m.to));
                    frames += host.Time.FrameCount - before;
                    moves++;
                    continue;
                }
                if (++idle > ShuffleWaitFrames) return Fault(stage, manager, moves, watch.Elapsed.TotalSeconds, "no move left and no shuffle came");
            }
            host.Step(Frame);
            frames++;
            if (frames > 60 * 60 * 30) return Fault(stage, manager, moves, watch.Elapsed.TotalSeconds, "the level never ended");
        }

        // Speed is that of play: the settling after the end is checked, not timed.
        double playSeconds = watch.Elapsed.TotalSeconds;
        // Whatever still moves after the end settles without breaking the board.
        host.StepUntil(() => !manager.isMoving && !manager.isPlayEffect && !logic.nowCheckFinish && !logic.IsResolving && logic.runningMatchCount == 0, FramesPastLimit);
        string? after = BoardInvariants.Check(map, logic);
        if (errors.Count > 0) return Fault(stage, manager, moves, watch.Elapsed.TotalSeconds, "logged error: " + errors[0]);
        if (after != null && !manager.isMoving) return Fault(stage, manager, moves, watch.Elapsed.TotalSeconds, "board invariant after the end: " + after);
        int left = !timeAttack ? manager.turnCount : clock != null ? clock.remainSecond : Math.Max(0, (int)((limitFrames - frames) * Frame));
        var (missing, detail) = LevelDescription.Missing(manager.targetCounter, map);
        return new LevelResult(stage, _job.Seed, _job.Policy, result == true, manager.gameMode, left, moves, missing, detail, _preset, _mapText, playSeconds, null);
    }

    private void Describe(InGameController controller, int stage)
    {
        var preset = controller.Preset;
        _preset = LevelDescription.Preset(preset);
        var table = stage > 2 && string.IsNullOrEmpty(preset.mapCSV) ? LevelSource.RandomLevel(stage - 1) : CSVReader.ReadCsvNoHeader(preset.mapCSV);
        _mapText = LevelDescription.Map(table);
    }

    private MapController? _board;

    private LevelResult Fault(int stage, InGameManager manager, int moves, double seconds, string fault)
    {
        var map = _board!;
        var (missing, detail) = LevelDescription.Missing(manager.targetCounter, map);
        return new(stage, _job.Seed, _job.Policy, false, manager.gameMode, 0, moves, missing, detail, _preset, _mapText, seconds, fault);
    }

    private static Vector2 ScreenOf(MapController map, Point p) => map.gameBoardRect.TransformPoint(MapController.CalcNodePosition(p.x, p.y));
}
