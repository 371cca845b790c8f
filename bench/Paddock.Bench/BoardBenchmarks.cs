/*
 * Times three board operations on a 9 x 9 level and prints each median against a budget in
 * microseconds. Run boots a headless host, builds the level and waits until play can start, then
 * passes the same map and match objects to each measurement in turn. The order matters: the refill
 * timing edits cells directly and has to leave the pieces at rest and its lists empty, because the
 * cascade timing plays on from that board. The scan is timed through Measure, while the other two
 * keep their own stopwatch so that their setup stays outside the timed span.
 */
using System.Diagnostics;
using InGame;
using Paddock.Engine;
using Paddock.Game;
using Paddock.Game.Board;
using Paddock.Game.Level;

namespace Paddock.Bench;

/// <summary>The board: the possible-move scan, one refill, and a level-scene frame during a cascade.</summary>
public static class BoardBenchmarks
{
    /// <summary>
    /// One map row of nine cells; Run joins nine of them with newlines to describe all 81 cells.
    /// </summary>
    private const string FullNine = "0,0,0,0,0,0,0,0,0";

    public static void Run()
    {
        using var host = new GameHost(new GameHostOptions { RandomSeed = 7 });
        GameBoot.Prepare(host);
        BoardEffects.player = new EffectRequestLog();
        var preset = new LevelPreset
        {
            mapCSV = string.Join("\n", Enumerable.Repeat(FullNine, 9)) + "\n",
            turnLimit = 1000,
            targetPieceDic = new() { [Target.PieceLevel.level8] = 999 },
        };
        var board = InGameSceneBuilder.Build(preset);
        var map = board.GetComponent<MapController>()!;
        var logic = board.GetComponent<MatchLogic>()!;
        var checker = board.GetComponent<MatchableChecker>()!;
        var manager = InGameManager.i;
        host.StepUntil(() => !manager.isWaitingStart && !manager.isBusy);

        double scan = Measure.MedianMicroseconds("CheckMatchable, full 9 x 9 board", 5000, checker.CheckMatchable);
        Report(scan, 50);

        double refill = MeasureRefill(map, logic);
        Report(refill, 100);

        double frame = MeasureCascadeFrames(host, map, logic, checker, manager);
        Report(frame, 1000);
    }

    /// <summary>
    /// The NaN that Print returns for an empty run fails this comparison, so a measurement without
    /// samples is reported as over budget.
    /// </summary>
    private static void Report(double median, double budget) =>
        Console.WriteLine(median < budget ? $"  within the {budget} µs budget" : $"  OVER the {budget} µs budget");

    // Empties 20 cells (in the pool, as matches leave them), then times the refill alone.
    private static double MeasureRefill(MapController map, MatchLogic logic)
    {
        var random = new Random(3);
        var samples = new List<double>();
        var sw = new Stopwatch();
        for (int i = 0; i < 2200; i++)
        {
            // Shuffles the 81 cell numbers and takes 20 different ones. The number splits into
            // column c % 9 and row c / 9, so 47 is column 2, row 5.
            var cells = Enumerable.Range(0, 81).OrderBy(_ => random.Next()).Take(20);
            foreach (int c in cells)
            {
                var node = map.boardNode[c % 9, c / 9];
                var piece = node.nodePiece!;
                node.SetPieceData(null, false);
                piece.level = 0;
                piece.GameObject.SetActive(false);
                logic.AddRemovedNodePiece(piece);
            }
            sw.Restart();
            map.ApplyGravityToBoard(false);
            sw.Stop();
            // The first 200 of 2200 rounds are warm-up, which leaves 2000 samples.
            if (i >= 200) samples.Add(sw.Elapsed.TotalMilliseconds * 1000.0);
            // Put the moved pieces at rest without running the match process.
            foreach (var piece in logic.needCheckMatchPieces) piece.rect.AnchoredPosition = map.GetPositionFromPoint(piece.index);
            // Without this, pieces from one refill would pile up into the next, and
            // MeasureCascadeFrames, which moves only when this list is empty, could not make its
            // first move.
            logic.needCheckMatchPieces.Clear();
            map.animalExistList.Clear();
        }
        return Print("one refill, 9 x 9 board with 20 empty cells", samples);
    }

    // Plays moves the scan found and times every frame while the board resolves them.
    private static double MeasureCascadeFrames(GameHost host, MapController map, MatchLogic logic, MatchableChecker checker, InGameManager manager)
    {
        var samples = new List<double>();
        var sw = new Stopwatch();
        int frames = 0;
        // The frame cap ends the loop even if the board never becomes busy and no samples arrive.
        while (samples.Count < 3000 && frames++ < 200000)
        {
            if (!manager.isBusy && logic.needCheckMatchPieces.Count == 0)
            {
                checker.CheckMatchable();
                var move = checker.totalConnectedPointList.FirstOrDefault();
                if (move == null) break;
                // The last point of the found list is taken as the piece to move. Its target is
                // the first visible neighbour with a level above 0 whose swap makes a match; First
                // throws if there is none.
                var from = move[^1];
                var to = Point.directions.Select(from.Add).First(p => MapController.Window.IsVisible(p.x, p.y) && map.GetLevelAtPoint(p) > 0
                    && Swaps(map, from, p));
                manager.SetUseTurn(true);
                logic.FlipPieceData(from, to, true);
            }
            sw.Restart();
            host.Step(1f / 60f);
            sw.Stop();
            // Idle frames and the first 100 frames are stepped but not recorded.
            if (manager.isBusy && frames > 100) samples.Add(sw.Elapsed.TotalMilliseconds * 1000.0);
        }
        return Print("level scene frame during a cascade (9 x 9)", samples);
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
