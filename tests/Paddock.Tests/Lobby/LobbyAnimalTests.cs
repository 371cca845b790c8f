/*
 * Tests lobby animals from arrival to life in the pen. An animal is either sent along the ranch's
 * waypoints by SetAnimalToRanch or settled at once by FindRanch(false). Both routes raise
 * SetAnimalRanch with the animal's level and add to the ranch's arrived count. Once in the pen it
 * wanders in small steps, which the last tests hold to a distance from its spot and to the pen's
 * drawing bounds.
 */
using System.Numerics;
using Paddock.Engine;
using static Paddock.Game.Core.Kinds.AnimalCollection.AnimalKey;
using Paddock.Game.Core.Events;
using Paddock.Game.Lobby.Ranches;
using Paddock.Game.Services.Sound;

namespace Paddock.Tests.Lobby;

/// <summary>Lobby animals: their walk along the road, their accessories and their wandering in the pen.</summary>
public class LobbyAnimalTests
{
    /// <summary>
    /// The level alone does not decide: level 4 wears sunglasses in the normal group and the pirate
    /// item in the special one. Levels with no entry get none.
    /// </summary>
    [Theory]
    [InlineData("normal", 1, AnimalEquipment.Equipment.none)]
    [InlineData("normal", 2, AnimalEquipment.Equipment.ribbon)]
    [InlineData("normal", 4, AnimalEquipment.Equipment.sunglasses)]
    [InlineData("normal", 8, AnimalEquipment.Equipment.crown)]
    [InlineData("special", 4, AnimalEquipment.Equipment.pirate)]
    [InlineData("special", 5, AnimalEquipment.Equipment.crown)]
    [InlineData("special", 6, AnimalEquipment.Equipment.none)]
    public void Accessories_follow_the_group_and_level(string group, int level, AnimalEquipment.Equipment expected) =>
        Assert.Equal(expected, AnimalEquipment.For(group, level));

    [Fact]
    public void An_animal_walks_two_cells_up_and_three_right_in_five_seconds_facing_right_on_the_way_across()
    {
        using var h = new RanchHost(ranches: [new RanchSetup(2, Ranch.RanchType.sheep)]);
        var ranch = h.Ranch(2);
        // Two cells up and three across make five cells at one second each, so the row begins
        // after 2 seconds and the walk ends after 5.
        ranch.SetWaypoint([new(0, 0), new(0, 2), new(3, 2)]);
        h.Wait(normal_sheep, 4, 1);
        // Starts at -1 so that an event that never came cannot be taken for a level.
        int settled = -1;
        EventManager.Listen(EventIds.SetAnimalRanch, this, (_, _, p) => settled = p.IntValue);

        h.Field.SetAnimalToRanch(ranch, true);
        // Waiting for the walk to begin makes the times below count from its start, not from the
        // request.
        Assert.True(h.Host.StepUntil(() => GameObject.FindObjectsOfType<AnimalMove>().Any(m => m.nowMoving), 120));
        var move = GameObject.FindObjectsOfType<AnimalMove>().Single(m => m.nowMoving);
        var animal = move.GameObject.GetComponent<Animal>()!;
        Assert.True(animal.animalEquipment!.equipmentObjDic[AnimalEquipment.Equipment.sunglasses].ActiveSelf);
        Assert.Equal(1, ranch.movingAnimalCount);
        // An animal on the road counts as moving, not as arrived, so the sign stays at 0/4 until
        // it reaches the pen.
        Assert.Equal("0/4", ranch.ranchView!.textAnimalCount!.Content);

        h.Seconds(2.5f);   // half-way along the row: facing right (mirrored)
        Assert.True(move.Transform.LocalScale.X < 0);
        var nodes = h.Field.nodePosition!;
        // At 2.5 seconds the animal is half a second into the row, between its first two cells.
        Assert.InRange(move.Transform.Position.X, nodes.GetPosition(new(0, 2)).X, nodes.GetPosition(new(1, 2)).X);
        Assert.True(move.IsWalking);
        Assert.NotEqual(animal.animalRenderer!.SpriteKey, RanchSpriteKeys.Animal("sheep", 4, "idle"));
        // This brings the walk to 4.9 seconds, just short of the end; the next 0.2 carries it past
        // 5.
        h.Seconds(2.4f);
        Assert.True(move.nowMoving);
        h.Seconds(0.2f);
        Assert.False(move.nowMoving);
        Assert.Equal(4, settled);
        // On arrival the animal is moved under the pen's transform, where the wandering tests look
        // for their animals.
        Assert.Same(ranch.ranchView.ranchTransform, move.Transform.Parent);
        Assert.Equal(0, ranch.movingAnimalCount);
        Assert.Equal("1/4", ranch.ranchView.textAnimalCount.Content);
        Assert.Equal(RanchSpriteKeys.Animal("sheep", 4, "idle"), animal.animalRenderer.SpriteKey);
        Assert.Equal(1, h.Played(SoundList.Sounds.SFX_GetAnimal));
        Assert.Equal(5f, AnimalMove.RoadSeconds(ranch.waypoint, 1f));
    }

    [Fact]
    public void Road_cells_off_the_grid_are_logged_and_skipped()
    {
        using var h = new RanchHost(ranches: [new RanchSetup(1, Ranch.RanchType.pig)]);
        var ranch = h.Ranch(1);
        // Only the middle cell is off the grid. The walk must drop it and go on to the last one,
        // so the animal still arrives.
        ranch.SetWaypoint([new(0, 0), new(0, 40), new(0, 2)]);
        h.Wait(normal_pig, 1, 1);
        h.Field.SetAnimalToRanch(ranch, true);
        h.SettleAnimals();
        Assert.True(h.Log("0_40 lies outside the road grid"));
        Assert.Equal(1, ranch.ArrivedAnimalCount);
    }

    [Fact]
    public void An_animal_placed_at_lobby_start_joins_its_ranch_at_once_and_announces_it_quietly()
    {
        using var h = new RanchHost(ranches: [new RanchSetup(1, Ranch.RanchType.cow)]);
        var ranch = h.Ranch(1);
        h.Wait(normal_cow, 2, 1);
        int settled = 0;
        EventManager.Listen(EventIds.SetAnimalRanch, this, (_, _, p) => settled = p.IntValue);
        var animal = Animal.Create(normal_cow, 2, h.Field, null)!;
        animal.SetAnimal(new Animal.AnimalData(normal_cow, 2), h.Field, null);
        // Passing false skips the road: the event and both counts are updated within this call,
        // with no frame stepped and no arrival sound.
        animal.FindRanch(false);
        Assert.Equal(2, settled);
        Assert.Equal(1, ranch.ArrivedAnimalCount);
        // Settling also takes the animal off the waiting count, so it cannot be placed a second
        // time.
        Assert.Equal(0, h.Waiting(normal_cow, 2));
        Assert.Equal(0, h.Played(SoundList.Sounds.SFX_GetAnimal));
    }

    [Fact]
    public void An_animal_that_wandered_right_three_times_turns_left_and_stays_near_its_spot()
    {
        using var h = new RanchHost(ranches: [new RanchSetup(1, Ranch.RanchType.sheep, Animals: 1)]);
        var ranch = h.Ranch(1);
        var move = ranch.ranchView!.ranchTransform!.GetChild(0).GameObject.GetComponent<AnimalMove>()!;
        float start = move.Transform.LocalPosition.X;
        // The move count is the net number of steps to the right. At 3 the next step must go left,
        // which takes the count to 2 and the position 0.1 back.
        move._moveCount = 3;
        int tweens = h.Host.RunningTweens;
        move.MoveRandom();
        // Thousands wander at once: a step is eased by the animal itself, never a new tween.
        Assert.Equal(tweens, h.Host.RunningTweens);
        Assert.Equal(2, move._moveCount);
        Assert.True(move.Transform.LocalScale.X > 0);   // facing left: not mirrored
        // Long enough for the step to finish, so the animal stands exactly 0.1 to the left and is
        // idle again.
        h.Seconds(1.6f);
        Assert.Equal(start - 0.1f, move.Transform.LocalPosition.X, 3);
        Assert.False(move.IsWalking);

        // Left alone for a minute it never strays more than 0.3 from its spot.
        move._moveCount = 0;
        float home = move.Transform.LocalPosition.X;
        for (int i = 0; i < 60 * 60; i++)
        {
            h.Host.Step(RanchHost.Frame);
            // Three steps of 0.1 either way give the limit of 0.3; the extra 0.001 absorbs
            // rounding.
            Assert.InRange(move.Transform.LocalPosition.X, home - 0.301f, home + 0.301f);
        }
    }

    [Fact]
    public void A_pen_full_of_wandering_animals_stays_inside_the_bounds_it_is_skipped_by_when_out_of_view()
    {
        using var h = new RanchHost(ranches: [new RanchSetup(1, Ranch.RanchType.sheep, Animals: 4)]);
        var holder = h.Ranch(1).ranchView!.ranchTransform!;
        // The pen is skipped in drawing by these bounds, so a picture reaching beyond them could
        // vanish while part of it was still in view.
        var bounds = holder.GameObject.GetComponent<DrawBounds>()!.Bounds;
        for (int second = 0; second < 90; second++)
        {
            h.Seconds(1f);
            foreach (var child in holder.Children)
            {
                // A figure's picture: as wide as the animal around its place, drawn up from its feet.
                var p = child.LocalPosition;
                float half = RanchContent.AnimalSize.X / 2;
                Assert.InRange(p.X - half, bounds.X, bounds.X + bounds.Width);
                Assert.InRange(p.X + half, bounds.X, bounds.X + bounds.Width);
                // The lower check allows a tenth of the animal's height below its position, as the
                // picture may reach slightly under the feet.
                Assert.InRange(p.Y - 0.1f * RanchContent.AnimalSize.Y, bounds.Y, bounds.Y + bounds.Height);
                Assert.InRange(p.Y + RanchContent.AnimalSize.Y, bounds.Y, bounds.Y + bounds.Height);
            }
        }
    }
}
