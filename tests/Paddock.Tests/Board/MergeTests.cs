/*
 * Checks what a drag that completes a group turns into: the level of the merged piece, houses,
 * combos, collected targets and turns spent. The tests hold on to the pieces before the drag,
 * since a group merges into the moved piece and the cells change afterwards. Some let the whole
 * move settle and look at the result; others step until a moment in between, to see state that is
 * gone by the end. Turn counts start at 20, so 19 means that one move was paid for.
 */
using Paddock.Game.Core.Events;
using Paddock.Game.Core.Kinds;
using Paddock.Game.Core.Save;
using Paddock.Game.Play;
using Paddock.Game.Services.Effects;

namespace Paddock.Tests.Board;

public class MergeTests
{
    /// <summary>
    /// Asks for nine houses, more than these tests build, so the target stays open and the level
    /// does not end during a test.
    /// </summary>
    private static LevelPreset WithHouseTarget(string rows, Dictionary<AnimalCollection.AnimalKey, int>? animals = null)
    {
        var preset = BoardHost.Preset(string.Join("\n", rows.Split('/')), animals: animals, maxShow: 5, maxCreated: 5);
        preset.targetHouseDic = new() { [Target.Building.house] = 9 };
        return preset;
    }

    [Theory]
    [InlineData("4,4,1,4/1,2,3,2/2,3,4,3", 5, false, 0)]     // three level-4: a plain level 5
    [InlineData("7,7,1,7/1,2,3,2/2,3,4,3", 8, true, 1)]      // any merge to level 8 builds a house
    [InlineData("6_h,6,1,6/1,2,3,2/2,3,4,3", 7, true, 0)]    // a house in the group keeps the result a house
    public void Three_piece_merges(string rows, int level, bool house, int newHouseEffects)
    {
        using var b = BoardHost.Start(WithHouseTarget(rows));
        var dragged = b.Piece(3, 0);
        b.Drag(3, 0, -1, 0);
        b.Settle();

        Assert.Equal(level, dragged.level);
        Assert.Equal(house, dragged.isHouse);
        Assert.Equal(house, dragged.houseObj!.ActiveSelf);
        // The effect marks only a house made by the merge itself. In the third case 6, 6 and 6
        // become a 7 that takes over the group's house, so no effect plays although the house is
        // counted.
        Assert.Equal(newHouseEffects, b.Effects.Count(EffectManager.Effect.FX_HouseSpawn));
        // A piece that turns into a house during play counts as a built house, even after merging with one.
        Assert.Equal(house ? 1 : 0, b.Counter.currentTargetDic["house"]);
        b.AssertConsistent();
    }

    [Theory]
    [InlineData("1,4,2,1/4,3,4,4/2,4,1,2", 5, true)]  // five level-4 pieces: a level-5 house
    [InlineData("1,3,2,1/3,4,3,3/2,3,1,2", 4, false)] // five pieces below level 5 stay plain
    public void A_T_shape_merges_all_five_into_the_dragged_piece(string rows, int level, bool house)
    {
        using var b = BoardHost.Start(WithHouseTarget(rows));
        var dragged = b.Piece(0, 1);
        // Dragging (0, 1) right puts it at the centre of a column of three and a row of three. The
        // other four are collected first, because their cells are emptied by the merge.
        var members = new[] { b.Piece(1, 0), b.Piece(1, 2), b.Piece(2, 1), b.Piece(3, 1) };
        b.Drag(0, 1, 1, 0);
        // The combo rises when the merge begins and the new level comes later, so the two are
        // waited for separately.
        Assert.True(b.Host.StepUntil(() => b.Manager.comboCount == 1, 60));
        Assert.All(members, m => Assert.Contains(m, b.Logic.removedNodePieceList)); // every other piece of the T goes into it
        Assert.True(b.Host.StepUntil(() => dragged.level == level, 60));
        Assert.Equal(1, b.Manager.comboCount);
        Assert.Equal(house, dragged.isHouse);
        b.Settle();
        b.AssertConsistent();
    }

    /// <summary>
    /// A piece of the group's level that touches it outside its line stays where it is: while the group merges,
    /// it is drawn apart from the pieces that merge, not as one tile with them.
    /// </summary>
    [Theory]
    [InlineData("4,4,1,4/1,2,4,2/2,3,1,3", 2, 1)] // under the piece the group merges into
    [InlineData("4,4,1,4/4,2,3,2/2,3,1,3", 0, 1)] // under a piece that slides into it
    public void A_piece_beside_a_merging_group_is_never_drawn_joined_to_it(string rows, int x, int y)
    {
        using var b = BoardHost.Start(rows, stillBoard: true);
        var outside = b.Piece(x, y);
        // Fetched once and read on every frame, so the test relies on the setter changing this
        // array in place.
        var quarters = outside.pieceSpriteSetter.partVariant;
        b.Drag(3, 0, -1, 0);
        int merging = 0;
        // The board may still count as settled right after the drag, so the first frame is run
        // regardless. The limit of 600 frames makes a stuck board fail instead of looping on.
        for (int frame = 0; !b.Settled || frame == 0; frame++)
        {
            Assert.True(frame < 600, "the board never settled");
            if (b.Logic.runningMatchCount > 0)
            {
                merging += 1;
                Assert.False(quarters[0].Contains('h') || quarters[1].Contains('h') || outside.isLinkedArr[2],
                    $"frame {frame}: the piece at ({x}, {y}) is drawn joined to the group merging above it ({quarters[0]}, {quarters[1]})");
            }
            b.Host.Step(BoardHost.Frame);
        }
        // Without this the test would pass even if the check inside the loop had not run once.
        Assert.True(merging > 0, "no merge ran");
        Assert.Equal(4, outside.level);
        b.AssertConsistent();
    }

    [Fact]
    public void A_merged_piece_that_completes_a_line_merges_again_in_the_same_move()
    {
        // The dragged 3 merges with (3, 1) and (4, 1) into a 4 beside two 4s.
        using var b = BoardHost.Start("2,5,3,1,2/4,4,1,3,3/1,2,5,2,1");
        var dragged = b.Piece(2, 0);
        b.Drag(2, 0, 0, 1);
        int maxCombo = 0;
        // The highest combo is recorded on each step, so the result does not depend on what the
        // counter holds once the board has settled.
        b.Host.StepUntil(() => { maxCombo = Math.Max(maxCombo, b.Manager.comboCount); return b.Settled; });

        // Two merges in a row: 3,3,3 makes a 4, and 4,4,4 makes the 5. Together they cost one
        // turn.
        Assert.Equal(5, dragged.level);
        Assert.True(maxCombo >= 2, $"combo {maxCombo}");
        Assert.Equal(19, b.Manager.turnCount);
        b.AssertConsistent();
    }

    [Fact]
    public void Four_level4_pieces_build_a_house_that_hands_in_its_animals_half_a_second_apart()
    {
        var animals = new Dictionary<AnimalCollection.AnimalKey, int> { [AnimalCollection.AnimalKey.normal_sheep] = 2 };
        using var b = BoardHost.Start(WithHouseTarget("4_t,4_t,1,4/1,2,4,3/2,3,1,2", animals));
        b.Map.specialAnimalCount = 0;
        Assert.Equal(2, b.Map.animalExistList.Count);
        var dragged = b.Piece(2, 1);

        // Moving the 4 up fills the gap in row 0, giving four in a line; the two pieces marked
        // "_t" bring the two sheep.
        b.Drag(2, 1, 0, -1);
        Assert.True(b.Host.StepUntil(() => b.Effects.Count(EffectManager.Effect.FX_HouseSpawn) == 1, 120));
        int built = b.Host.Time.FrameCount;
        Assert.Equal(5, dragged.level);
        Assert.True(dragged.isHouse);
        // Both sheep have moved into the dragged piece but are not handed in yet.
        Assert.Equal(2, dragged.animalList.Count);
        Assert.Equal("Big merge!\nA barn is built", dragged._textHouse!.Content);

        // Touches wait while the house collects.
        Assert.True(b.Manager.isPlayEffect);
        var before = b.Piece(0, 2);
        b.Drag(0, 2, 1, 0);
        // The drag was ignored: the cell still holds the same piece.
        Assert.Same(before, b.Cell(0, 2).nodePiece);

        b.Settle();
        var flights = b.Effects.requests.Where(r => r.Effect == EffectManager.Effect.FX_Obj_collect).Select(r => r.Frame).ToList();
        Assert.Equal(2, flights.Count);
        Assert.InRange(flights[0] - built, 20, 23);  // matchDelay after the merge
        // About 30 frames, half a second at 60 frames per second.
        Assert.InRange(flights[1] - flights[0], 29, 31);
        Assert.Empty(dragged.animalList);
        Assert.Equal(2, b.Counter.currentTargetDic["normal_sheep"]);
        Assert.Equal(2, PlayDataManager.i.totalGetAnimals[AnimalCollection.AnimalKey.normal_sheep]["1"]);
        Assert.False(dragged.animalSetter.animalGroup.ActiveSelf);
        b.AssertConsistent();
    }

    [Fact]
    public void Falling_pieces_that_complete_a_group_raise_the_combo_within_one_move()
    {
        using var b = BoardHost.Start("1,2,4,1/3,3,1,2/2,1,3,4/5,5,1,5");
        // Row 3 becomes 5,5,5 and merges at (2, 3), which empties (0, 3) and (1, 3). The columns
        // above drop by one, so the two 3s of row 1 land beside the 3 at (2, 2) and form the
        // second group.
        b.Drag(3, 3, -1, 0);
        int maxCombo = 0;
        b.Host.StepUntil(() => { maxCombo = Math.Max(maxCombo, b.Manager.comboCount); return b.Settled; });
        Assert.True(maxCombo >= 2, $"combo {maxCombo}");
        Assert.Equal(19, b.Manager.turnCount);
        b.AssertConsistent();
    }

    /// <summary>
    /// Stands in for the counter display and notes the target keys in the order they are reported,
    /// which shows which group merged first.
    /// </summary>
    private sealed class TargetSpy : ITargetCountView
    {
        public readonly List<string> reports = new();
        public void SetTargetCount(string key, int getCount) => reports.Add(key);
        public System.Numerics.Vector3 GetTargetCounterPosition(string key) => default;
    }

    [Fact]
    public void Groups_on_both_sides_of_a_swap_both_merge_the_partner_first()
    {
        var preset = BoardHost.Preset("1,1,2,1,2,2\n3,4,3,4,3,4");
        // The level-8 target cannot be met by this swap, so the level stays open while both groups
        // are counted.
        preset.targetPieceDic = new() { [Target.PieceLevel.level2] = 5, [Target.PieceLevel.level3] = 5, [Target.PieceLevel.level8] = 1 };
        using var b = BoardHost.Start(preset);
        var spy = new TargetSpy();
        b.Counter.uIController = spy;
        var dragged = b.Piece(3, 0);
        var partner = b.Piece(2, 0);

        b.Drag(3, 0, -1, 0);
        b.Settle();
        // The swap gives 1 1 1 2 2 2. The partner's 2s become a 3 and report first, then the
        // dragged 1s become a 2. Later falls may add reports, so only the first two are compared.
        Assert.Equal(new[] { "level3", "level2" }, spy.reports.Take(2));
        Assert.Equal((3, 2), (partner.level, dragged.level));
        b.AssertConsistent();
    }

    [Fact]
    public void Collecting_the_last_target_wins_without_spending_the_turn()
    {
        var preset = BoardHost.Preset("3,3,1,3\n1,2,4,2\n2,4,1,4");
        // A single target, met by this one merge of three 3s into a 4.
        preset.targetPieceDic = new() { [Target.PieceLevel.level4] = 1 };
        using var b = BoardHost.Start(preset);
        bool? finished = null;
        EventManager.Listen(EventIds.FinishGame, this, (_, _, p) => finished = p.BoolValue);
        int stage = PlayDataManager.i.playData.stageLevel;

        b.Drag(3, 0, -1, 0);
        Assert.True(b.Host.StepUntil(() => finished != null, 600));
        Assert.True(finished);
        Assert.True(b.Manager.isBusy); // the board stays closed for the end of the level
        // The win comes before the turn is taken, so the count is still 20, where an ordinary move
        // would leave 19.
        Assert.Equal(20, b.Manager.turnCount);
        Assert.Equal(stage + 1, PlayDataManager.i.playData.stageLevel);
    }
}
