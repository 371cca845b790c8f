using System.Diagnostics;
using Paddock.Engine;
using Paddock.Engine.Drawing;
using Paddock.Game.App;
using Paddock.Game.Board;
using Paddock.Game.Level.Scene;
using Paddock.Game.Play;

namespace Paddock.Bench;

/// <summary>The board: the possible-move scan, one refill, and a level-scene frame during a cascade.</summary>
public static class BoardBenchmarks
{
    public static void Run()
    {
        var (host9, map9, logic9, checker9, manager9) = Level(9);
        Measure.MedianMicroseconds("CheckMatchable, full 9 x 9 board", 5000, checker9.CheckMatchable, budget: 50);
        double perPiece9 = MeasureRefill(map9, logic9, 9, 20);
        MeasureCascadeFrames(host9, map9, logic9, checker9, manager9);
        host9.Dispose();

        // The same share of the board emptied on a large board. Taller columns move more pieces per hole
        // and 1024 pieces no longer sit in the nearest caches, so a little growth remains; a cost that
        // grew with the number of pieces (a search of a list per piece) would show as 5 x and more.
        var (host32, map32, logic32, _, _) = Level(32);
        double perPiece32 = MeasureRefill(map32, logic32, 32, 20 * 32 * 32 / 81);
        host32.Dispose();
        Measure.Report("refill cost per piece, 32 x 32 over 9 x 9", perPiece32 / perPiece9, "x", 2);
    }

    /// <summary>Plays cascades on a 9 x 9 level, calling back once warm (for the allocation probe).</summary>
    public static void Cascade(Action onWarm)
    {
        var (host, map, logic, checker, manager) = Level(9);
        MeasureCascadeFrames(host, map, logic, checker, manager, onWarm);
        host.Dispose();
    }

    private static (GameHost, MapController, MatchLogic, MatchableChecker, InGameManager) Level(int size)
    {
        var host = new GameHost(new GameHostOptions { RandomSeed = 7 });
        GameBoot.Prepare(host);
        BoardEffects.player = new EffectRequestLog();
        string row = string.Join(",", Enumerable.Repeat("0", size));
        var preset = new LevelPreset
        {
            mapCSV = string.Join("\n", Enumerable.Repeat(row, size)) + "\n",
            turnLimit = 1000,
            targetPieceDic = new() { [Target.PieceLevel.level8] = 999 },
        };
        var board = InGameSceneBuilder.Build(preset);
        var map = board.GetComponent<MapController>()!;
        var logic = board.GetComponent<MatchLogic>()!;
        var checker = board.GetComponent<MatchableChecker>()!;
        var manager = InGameManager.i;
        host.StepUntil(() => !manager.isWaitingStart && !manager.isBusy);
        return (host, map, logic, checker, manager);
    }

    // Empties cells (into the pool, as matches leave them), then times the refill alone.
    private static double MeasureRefill(MapController map, MatchLogic logic, int size, int emptied)
    {
        var random = new Random(3);
        var samples = new List<double>();
        var sw = new Stopwatch();
        var warm = Stopwatch.StartNew();
        for (int i = 0; samples.Count < 2000; i++)
        {
            var cells = Enumerable.Range(0, size * size).OrderBy(_ => random.Next()).Take(emptied);
            foreach (int c in cells)
            {
                var node = map.boardNode[c % size, c / size];
                var piece = node.nodePiece!;
                node.SetPieceData(null, false);
                piece.level = 0;
                piece.GameObject.SetActive(false);
                logic.AddRemovedNodePiece(piece);
            }
            sw.Restart();
            map.ApplyGravityToBoard(false);
            sw.Stop();
            // Timed only once the runtime has optimised the code, as in the running game.
            if (i >= 200 && warm.Elapsed.TotalSeconds > 1.5) samples.Add(sw.Elapsed.TotalMilliseconds * 1000.0);
            // Put the moved pieces at rest without running the match process.
            foreach (var piece in logic.needCheckMatchPieces) piece.rect.AnchoredPosition = map.GetPositionFromPoint(piece.index);
            logic.needCheckMatchPieces.Clear();
            map.animalExistList.Clear();
        }
        double median = Print($"one refill, {size} x {size} board with {emptied} empty cells", samples);
        double perPiece = median / emptied;
        Measure.Report($"  per piece, {size} x {size}", perPiece, "µs", 5);
        return perPiece;
    }

    // Plays moves the scan found and times every frame while the board resolves them; also what
    // those frames allocate, which must stay near nothing so the collector never interrupts play.
    private static void MeasureCascadeFrames(GameHost host, MapController map, MatchLogic logic, MatchableChecker checker, InGameManager manager, Action? onWarm = null)
    {
        var samples = new List<double>();
        var bytes = new List<double>();
        var sw = new Stopwatch();
        var warm = Stopwatch.StartNew();
        int frames = 0;
        while (samples.Count < 3000 && frames++ < 5_000_000)
        {
            if (!manager.isBusy && logic.needCheckMatchPieces.Count == 0)
            {
                checker.CheckMatchable();
                var move = checker.totalConnectedPointList.FirstOrDefault();
                if (move == null) break;
                var from = move[^1];
                var to = Point.directions.Select(from.Add).First(p => MapController.Window.IsVisible(p.x, p.y) && map.GetLevelAtPoint(p) > 0
                    && Swaps(map, from, p));
                // The warm-up can outlast any turn limit now that frames are cheap: the level never runs out.
                manager.turnCount = 1000;
                manager.SetUseTurn(true);
                logic.FlipPieceData(from, to, true);
            }
            long before = GC.GetAllocatedBytesForCurrentThread();
            sw.Restart();
            host.Step(1f / 60f);
            sw.Stop();
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            if (manager.isBusy && frames > 100 && warm.Elapsed.TotalSeconds > 1.5)
            {
                if (samples.Count == 0) onWarm?.Invoke();
                samples.Add(sw.Elapsed.TotalMilliseconds * 1000.0);
                bytes.Add(allocated);
            }
        }
        double median = Print("level scene frame during a cascade (9 x 9)", samples);
        Measure.Report("  frame time", median, "µs", 1000);
        Measure.Report("  managed allocation per frame (mean)", bytes.Count == 0 ? double.NaN : bytes.Average(), "bytes", 1024);
    }

    /// <summary>
    /// Tries the swap on a separate grid of nodes, leaving the live board alone. Level and piece
    /// type must trade places together before the rule looks for matches through the destination
    /// cell.
    /// </summary>
    private static bool Swaps(MapController map, Point from, Point to)
    {
        var grid = new Node[MapController.width, MapController.height];
        for (int x = 0; x < MapController.width; x++)
            for (int y = 0; y < MapController.height; y++)
                grid[x, y] = new Node(map.boardNode[x, y]);
        (grid[from.x, from.y].nodeLevel, grid[to.x, to.y].nodeLevel) = (grid[to.x, to.y].nodeLevel, grid[from.x, from.y].nodeLevel);
        (grid[from.x, from.y].nodePieceType, grid[to.x, to.y].nodePieceType) = (grid[to.x, to.y].nodePieceType, grid[from.x, from.y].nodePieceType);
        return MatchRule.ConnectedPointList(grid, to, true).Count > 0;
    }

    private static double Print(string name, List<double> samples)
    {
        if (samples.Count == 0)
        {
            Console.WriteLine($"{name,-48} no samples");
            return double.NaN;
        }
        // Sorts the caller's list in place. With 2000 samples the median is index 1000 and the
        // 95th percentile is index 1900.
        samples.Sort();
        double median = samples[samples.Count / 2], p95 = samples[(int)(samples.Count * 0.95)];
        Console.WriteLine($"{name,-48} median {median,10:F1} µs   p95 {p95,10:F1} µs   ({samples.Count} samples)");
        return median;
    }
}
