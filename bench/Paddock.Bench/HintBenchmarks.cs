/*
 * Times how long the hint takes to choose among 200 candidate moves on a 9 x 9 level. The level is
 * built and stepped until it is ready for play, its pieces are given animals and houses, and
 * random candidates are handed to the hint, whose choice is then measured repeatedly. Fixed seeds
 * give the same pieces and candidates on every run, so figures can be compared.
 */
using Paddock.Engine;
using Paddock.Engine.Drawing;
using Paddock.Game.App;
using Paddock.Game.Board;
using Paddock.Game.Core.Kinds;
using Paddock.Game.Level.Scene;
using Paddock.Game.Play;

namespace Paddock.Bench;

/// <summary>The idle hint: ranking 200 candidate moves on a full board with animal targets.</summary>
public static class HintBenchmarks
{
    private const int Candidates = 200;
    private const double BudgetMicroseconds = 50;

    public static void Run()
    {
        using var host = new GameHost(new GameHostOptions { RandomSeed = 11 });
        GameBoot.Prepare(host);
        BoardEffects.player = new EffectRequestLog();
        var preset = new LevelPreset
        {
            mapCSV = string.Join("\n", Enumerable.Repeat("0,0,0,0,0,0,0,0,0", 9)) + "\n",
            turnLimit = 1000,
            targetAnimalDic = new() { [AnimalCollection.AnimalKey.normal_sheep] = 5, [AnimalCollection.AnimalKey.normal_pig] = 5 },
            maxTargetShow = 10,
            maxTargetCreated = 10,
        };
        var board = InGameSceneBuilder.Build(preset);
        var map = board.GetComponent<MapController>()!;
        var hint = board.GetComponent<MatchHint>()!;
        var manager = InGameManager.i;
        host.StepUntil(() => !manager.isWaitingStart && !manager.isBusy);

        // Some pieces carry animals and some are houses, so every weight is taken.
        var random = new Random(5);
        foreach (var node in map.boardNode)
        {
            var piece = node.nodePiece;
            if (piece == null) continue;
            // About one piece in six gets an animal, sheep or cow with equal odds. Of the two only
            // the sheep is a target of the preset, so wanted and unwanted animals both occur.
            if (random.Next(6) == 0) piece.animalList.Add(random.Next(2) == 0 ? AnimalCollection.AnimalKey.normal_sheep : AnimalCollection.AnimalKey.normal_cow);
            if (random.Next(10) == 0) piece.isHouse = true;
        }

        var candidates = new List<List<Point>>();
        for (int i = 0; i < Candidates; i++)
        {
            // The upper bound is exclusive, so sizes are 3, 4 or 5. Cells are drawn independently:
            // a candidate may repeat a cell or be disconnected.
            int size = random.Next(3, 6);
            var cells = new List<Point>();
            for (int k = 0; k < size; k++) cells.Add(new Point(random.Next(9), random.Next(9)));
            candidates.Add(cells);
        }
        // BestCandidate takes no arguments, so the board and the candidates have to be handed over
        // before it is timed.
        hint.StartShowHint(map.boardNode, candidates);
        hint.StopHintGlow();

        double best = Measure.MedianMicroseconds("ShowHint priority, 200 candidates", 5000, () => hint.BestCandidate());
        // The value compared is the median, not the fastest call, and the verdict is only printed,
        // not counted in OverBudget.
        Console.WriteLine(best < BudgetMicroseconds ? $"  within the {BudgetMicroseconds} µs budget" : $"  OVER the {BudgetMicroseconds} µs budget");
        Measure.AllocatedBytes("ShowHint priority, 200 candidates", () => hint.BestCandidate());
    }
}
