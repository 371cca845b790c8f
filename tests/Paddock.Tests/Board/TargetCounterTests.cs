/*
 * Tests the bookkeeping of a level's targets without a board, by reporting collected targets
 * straight to the counter. A recording view stands in for the screen, and a shared helper sets up
 * three kinds of target with small limits. The tests follow two separate things: progress towards
 * clearing the level, and the shown and created counts that decide whether another animal may
 * appear.
 */
using Paddock.Game.Core.Kinds;
using Paddock.Game.Play;

namespace Paddock.Tests.Board;

public class TargetCounterTests
{
    /// <summary>
    /// Keeps each count it is sent, in order, so a test can tell a report that updated the display
    /// from one that was ignored.
    /// </summary>
    private sealed class Hud : ITargetCountView
    {
        public readonly List<(string, int)> counts = new();
        public void SetTargetCount(string key, int getCount) => counts.Add((key, getCount));
        public System.Numerics.Vector3 GetTargetCounterPosition(string key) => default;
    }

    /// <summary>
    /// Wants three sheep, two level5 pieces and one house, with at most two animals shown and three
    /// created. The limits lie close together so that a few calls reach them.
    /// </summary>
    private static (TargetCounter, Hud) Counter()
    {
        var preset = new LevelPreset
        {
            targetAnimalDic = new() { [AnimalCollection.AnimalKey.normal_sheep] = 3 },
            targetPieceDic = new() { [Target.PieceLevel.level5] = 2 },
            targetHouseDic = new() { [Target.Building.house] = 1 },
            maxTargetShow = 2,
            maxTargetCreated = 3,
        };
        var hud = new Hud();
        var counter = new TargetCounter();
        counter.InitializeTarget(hud, preset);
        counter.SetMaxTarget(preset);
        return (counter, hud);
    }

    [Fact]
    public void Targets_keep_preset_order_and_complete_targets_ignore_further_reports()
    {
        var (counter, hud) = Counter();
        // Animals come first, then pieces, then houses, whatever the order of later reports.
        Assert.Equal(new[] { "normal_sheep", "level5", "house" }, counter.targetDic.Keys);

        counter.GetTarget(InGameManager.TargetType.pieceLevel, "level5");
        Assert.Equal(("level5", 1), hud.counts[^1]);
        counter.GetTarget(InGameManager.TargetType.pieceLevel, "level5");
        counter.GetTarget(InGameManager.TargetType.pieceLevel, "level5"); // complete: no count, but a place frees up
        Assert.Equal(2, counter.currentTargetDic["level5"]);
        Assert.Equal(0, counter.remainTargetDic[InGameManager.TargetType.pieceLevel]["level5"]);
        Assert.Equal(2, hud.counts.Count);
        // The shown count starts at zero and drops by one for each report of a known target, even
        // a completed one: three reports give -3. It is not held at zero.
        Assert.Equal(-3, counter.showTargetCount);

        counter.GetTarget(InGameManager.TargetType.pieceLevel, "level6"); // not a target: nothing at all
        Assert.Equal(-3, counter.showTargetCount);
        Assert.False(counter.IsClearGame());
    }

    [Fact]
    public void A_fourth_sheep_is_not_counted_and_the_level_clears_when_all_are_in()
    {
        var (counter, _) = Counter();
        // The fourth report arrives after the target of three is full, so the count must stop at
        // 3.
        for (int i = 0; i < 4; i++) counter.GetTarget(InGameManager.TargetType.animal, "normal_sheep");
        Assert.Equal(3, counter.currentTargetDic["normal_sheep"]);
        Assert.False(counter.IsRemainTarget("normal_sheep"));
        counter.GetTarget(InGameManager.TargetType.pieceLevel, "level5");
        counter.GetTarget(InGameManager.TargetType.pieceLevel, "level5");
        // The house is the last open target; only with it in does the level count as cleared.
        counter.GetTarget(InGameManager.TargetType.house, "house");
        Assert.True(counter.IsClearGame());
        Assert.True(new TargetCounter().IsClearGame()); // no targets at all
    }

    [Fact]
    public void Animals_may_be_created_while_both_limits_allow()
    {
        var (counter, _) = Counter();
        Assert.True(counter.IsAbleCreate());
        counter.ReduceNotCreatedAnimal("normal_sheep");
        // Each call stands for one more animal on the board. Two calls reach the shown limit of 2;
        // the sheep collected below brings it down to 1 and frees a place.
        counter.IncreaseOneCount();
        counter.IncreaseOneCount();
        Assert.False(counter.IsAbleCreate()); // two shown of at most two
        counter.GetTarget(InGameManager.TargetType.animal, "normal_sheep");
        Assert.True(counter.IsAbleCreate());
        counter.IncreaseOneCount();
        Assert.False(counter.IsAbleCreate()); // three created of at most three
        counter.ReduceNotCreatedAnimal("normal_sheep");
        counter.ReduceNotCreatedAnimal("normal_sheep");
        // Three sheep were still to be created at the start and each reduce call takes one off, so
        // the third call leaves nothing in the list.
        Assert.Empty(counter.GetNotCreatedAnimal());
    }
}
