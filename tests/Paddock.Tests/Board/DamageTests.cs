/*
 * Plays drags and taps on a small board and checks what they do to rocks, cages, reward and enemy
 * pieces. Start puts the cell under test at (2, 1), between two waiting lines, so one drag gives
 * it a hit from above and a second drag a hit from below. Each test keeps a reference to the
 * piece, drags, lets the board settle, then compares the piece with its cell, the target counter,
 * the effects and the sounds. The remaining tests cover a rock reused from the pool and the
 * destroy item.
 */
using Paddock.Game.Board;
using Paddock.Game.Core.Art;
using Paddock.Game.Core.Events;
using Paddock.Game.Core.Kinds;
using Paddock.Game.Core.Save;
using Paddock.Game.Play;
using Paddock.Game.Services.Effects;
using Paddock.Game.Services.Sound;

namespace Paddock.Tests.Board;

public class DamageTests
{
    // Two lines wait beside the cell (2, 1): row 0 (drag (3, 0) left) and row 2 (drag (3, 2) left).
    private const string Map = "1,1,4,1,5/3,4,{0},4,3/5,5,3,5,2/2,3,1,3,4";

    private static BoardHost Start(string middle) => StartMap(string.Format(Map, middle));

    /// <summary>
    /// Takes rows parted by '/', for tests whose board differs from Map. The counter entries must
    /// be in place before the first drag, because the tests index currentTargetDic directly.
    /// </summary>
    private static BoardHost StartMap(string rows)
    {
        var preset = BoardHost.Preset(rows.Replace('/', '\n'),
            animals: new() { [AnimalCollection.AnimalKey.normal_pig] = 1 }, maxShow: 1, maxCreated: 1);
        var b = BoardHost.Start(preset);
        b.Map.specialAnimalCount = 0;
        // Count broken rocks like a target, which no preset does.
        b.Counter.targetDic[TargetCounter.ObstacleKey] = 9;
        b.Counter.currentTargetDic[TargetCounter.ObstacleKey] = 0;
        // Nine is more than a test here breaks, so the obstacle target stays unmet and the level
        // goes on.
        b.Counter.remainTargetDic[InGameManager.TargetType.obstacle] = new() { [TargetCounter.ObstacleKey] = 9 };
        return b;
    }

    [Fact]
    public void A_rock_loses_a_hit_point_per_adjacent_match_and_breaks_at_zero()
    {
        // The number before "_o" is the rock's hit points: 2 falls to 1 with the match above it
        // and to 0 with the match below it.
        using var b = Start("2_o");
        var rock = b.Piece(2, 1);

        b.Drag(3, 0, -1, 0);
        Assert.True(b.Host.StepUntil(() => rock.level == 1, 120));
        // The scale must be read on the very step the level changes, since settling lets it ease
        // back to 1.
        Assert.InRange(rock.Transform.LocalScale.X, 1.3f, 1.5f); // jumps to 1.5, back to 1 in 0.3 s
        b.Settle();
        Assert.Equal(1f, rock.Transform.LocalScale.X, 3);
        Assert.Equal(SpriteKeys.Rock(1), rock.pieceObstacle.obstacleRenderer.SpriteKey);
        Assert.Equal(2, b.Cell(2, 1).nodeLevel); // a hit does not change the cell
        Assert.False(rock.pieceSpriteSetter.partObjGroup.ActiveSelf);
        Assert.Equal(1, b.Effects.Count(EffectManager.Effect.FX_BlockCrush));
        Assert.Equal(0, b.Counter.currentTargetDic[TargetCounter.ObstacleKey]);

        // Row 2 becomes 5,5,5, and its piece at (2, 2) touches the rock from below for the last
        // hit.
        b.Drag(3, 2, -1, 0);
        b.Settle();
        Assert.Equal(1, b.Counter.currentTargetDic[TargetCounter.ObstacleKey]);
        Assert.Equal(1, b.Effects.Count(EffectManager.Effect.FX_Explosion_obstacle));
        Assert.Equal(1, b.Played(SoundList.Sounds.SFX_ObstacleDestroy));
        Assert.NotEqual(Node.PieceType.obstacle, b.Cell(2, 1).nodePieceType); // refilled from above
        b.AssertConsistent();
    }

    /// <summary>
    /// A hit that leaves hit points plays the crush effect and the last hit plays the explosion
    /// instead: 2 goes to 1 (crush) and 0 (explosion), while 3 goes to 2 and 1 (two crushes). The
    /// damage sound plays for both hits in either case.
    /// </summary>
    [Theory]
    [InlineData("2_o", 1, 0, 1)] // hit by two pieces of one group: broken by one match
    [InlineData("3_o", 0, 1, 2)]
    public void A_rock_beside_two_pieces_of_a_group_takes_two_hits(string rock, int broken, int hpLeft, int crushes)
    {
        // The dragged 5 closes an L of five around the rock at (1, 1), which touches (1, 0) and (2, 1).
        using var b = StartMap($"5,5,1,5/1,{rock},5,2/2,3,5,1/3,1,2,3");
        var piece = b.Piece(1, 1);
        b.Drag(3, 0, -1, 0);
        b.Settle();
        Assert.Equal(2, b.Played(SoundList.Sounds.SFX_ObstacleDamage));
        Assert.Equal(broken, b.Counter.currentTargetDic[TargetCounter.ObstacleKey]);
        Assert.Equal(broken, b.Effects.Count(EffectManager.Effect.FX_Explosion_obstacle));
        Assert.Equal(crushes, b.Effects.Count(EffectManager.Effect.FX_BlockCrush));
        // A broken rock's object may already be back on the board as a refill, so its level tells
        // something only when the rock survived.
        if (broken == 0) Assert.Equal(hpLeft, piece.level);
        b.AssertConsistent();
    }

    [Theory]
    [InlineData("2_c")]
    [InlineData("1_c")] // no bars at all, but still a cage until hit
    public void A_low_cage_opens_on_the_first_hit_into_a_level1_piece(string cageCell)
    {
        // Cages of level 2 and level 1 end alike after one hit, as a normal piece of level 1, so
        // the result is not simply the old level less one.
        using var b = Start(cageCell);
        var cage = b.Piece(2, 1);
        Assert.Single(cage.animalList);
        b.Drag(3, 0, -1, 0);
        b.Settle();
        Assert.Equal((Node.PieceType.normal, 1), (cage.pieceType, cage.level));
        // The cell is looked up through the piece's own index, so the check holds wherever the
        // piece rests. Opening a cage writes the new level to the cell, unlike a hit on a rock.
        Assert.Equal(1, b.Cell(cage.index.x, cage.index.y).nodeLevel);
        Assert.Single(cage.animalList);
        Assert.True(cage.pieceSpriteSetter.partObjGroup.ActiveSelf);
        b.AssertConsistent();
    }

    [Theory]
    [InlineData("2_r", Node.PieceType.reward)]
    [InlineData("2_e", Node.PieceType.enemy)]
    public void A_reward_or_enemy_piece_takes_no_hit_and_keeps_its_cell(string cell, Node.PieceType type)
    {
        // Both waiting lines are played, so the piece has a match directly above it and then one
        // directly below it, and still keeps its level of 2.
        using var b = Start(cell);
        var piece = b.Piece(2, 1);
        b.Drag(3, 0, -1, 0);
        b.Settle();
        b.Drag(3, 2, -1, 0);
        b.Settle();
        Assert.Same(piece, b.Piece(2, 1));
        Assert.Equal((type, 2), (piece.pieceType, piece.level));
        Assert.Equal(0, b.Played(SoundList.Sounds.SFX_ObstacleDamage));
        b.AssertConsistent();
    }

    [Fact]
    public void A_pooled_rock_taken_again_as_a_cage_shows_its_piece()
    {
        using var b = Start("2_o");
        var rock = b.Piece(2, 1);
        // A rock hides the group that draws a normal piece, and returning it to the pool leaves
        // that group hidden. Initialize followed by SetVisual has to turn it on again, or the
        // reused piece would stay without its picture.
        rock.DestroyPiece();
        Assert.False(rock.pieceSpriteSetter.partObjGroup.ActiveSelf);
        rock.Initialize(b.Logic, 3, rock.index, Node.PieceType.cage, false);
        rock.SetVisual();
        Assert.True(rock.pieceSpriteSetter.partObjGroup.ActiveSelf);
        Assert.False(rock.pieceObstacle.obstacleTileObj.ActiveSelf);
        Assert.True(rock.pieceObstacle.cageCap.ActiveSelf);
    }

    [Fact]
    public void A_cage_opens_on_the_second_hit_into_a_level1_piece_keeping_its_animal()
    {
        // The cage goes from 3 to 2 with the first hit, losing its cap and shadow but keeping its
        // front, and the second hit turns it into a normal piece of level 1.
        using var b = Start("3_c");
        var cage = b.Piece(2, 1);
        Assert.Equal((Node.PieceType.cage, 3), (cage.pieceType, cage.level));
        Assert.Single(cage.animalList);
        Assert.True(cage.pieceObstacle.cageCap.ActiveSelf);

        b.Drag(3, 0, -1, 0);
        b.Settle();
        Assert.Equal(2, cage.level);
        Assert.False(cage.pieceObstacle.cageCap.ActiveSelf);
        Assert.False(cage.pieceObstacle.cageShadow.ActiveSelf);
        Assert.True(cage.pieceObstacle.cageFront.ActiveSelf);

        b.Drag(3, 2, -1, 0);
        b.Settle();
        Assert.Equal((Node.PieceType.normal, 1), (cage.pieceType, cage.level));
        var cell = b.Cell(cage.index.x, cage.index.y);
        // Piece and cell each hold a type and a level, and opening the cage must change both
        // together.
        Assert.Equal((Node.PieceType.normal, 1), (cell.nodePieceType, cell.nodeLevel));
        Assert.Single(cage.animalList);
        Assert.False(cage.pieceObstacle.cageFront.ActiveSelf);
        Assert.Equal(Paddock.Engine.Drawing.Color.White, cage.pieceObstacle.basePieceRenderer[0].Color);
        b.AssertConsistent();
    }

    [Fact]
    public void Destroy_item_empties_the_cell_and_refuses_pieces_with_animals()
    {
        using var b = Start("3_c");
        b.Manager.itemMode = ItemLogic.ItemMode.destroy;
        int refusals = 0;
        // Counts the refusal message, the sign that a tap was turned down without using up an
        // item.
        EventManager.Listen(EventIds.MessageCantDestroy, this, (_, _, _) => refusals++);
        int items = PlayDataManager.i.playData.itemBreak;

        b.Host.Tap(b.ScreenOf(2, 1)); // the cage holds an animal
        Assert.Equal(1, refusals);
        Assert.Equal(items, PlayDataManager.i.playData.itemBreak);

        var target = b.Piece(4, 0);
        Assert.Equal(5, target.level);
        b.Host.Tap(b.ScreenOf(4, 0));
        // Pooled at once and taken again by the refill: it comes back from above the board.
        Assert.True(target.rect.AnchoredPosition.Y > MapController.CalcNodePosition(4, 0).Y);
        // The explosion effect goes by the level of the destroyed piece, here 5.
        Assert.Equal(1, b.Effects.Count(EffectManager.Effect.FX_Explosion_5));
        Assert.Equal(items - 1, PlayDataManager.i.playData.itemBreak);
        // Item mode is switched off before the board settles; the count of 20 below shows that
        // using the item spent no turn.
        b.Manager.itemMode = ItemLogic.ItemMode.none;
        b.Settle();
        Assert.Equal(20, b.Manager.turnCount);
        b.AssertConsistent();
    }
}
