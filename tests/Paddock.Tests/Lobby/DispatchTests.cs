/*
 * Follows waiting animals from the base house to ranches of their kind, and checks what a level-up
 * takes from the ranches and puts back. Wait adds animals at the house, SetAnimalToRanch queues as
 * many as the ranches have room for, the house releases them one per cycle, and SettleAnimals
 * steps until they have arrived. A null ranch means a pass over all ranches. Throughout, ranch
 * records, waiting counts and the figures in the scene must agree. Building messages tell why an
 * animal still waits: no ranch of its kind, or a full one.
 */
using Paddock.Engine;
using static Paddock.Game.Core.Kinds.AnimalCollection.AnimalKey;
using Paddock.Game.Core.Events;
using Paddock.Game.Core.Save;
using Paddock.Game.Core.Tables;
using Paddock.Game.Lobby.BaseHouse;
using Paddock.Game.Lobby.Ranches;

namespace Paddock.Tests.Lobby;

/// <summary>Waiting animals sent out of the base house to ranches of their kind.</summary>
public class DispatchTests
{
    [Fact]
    public void Three_animals_and_room_for_two_give_two_releases_and_the_third_waits()
    {
        using var h = new RanchHost(ranches: [new RanchSetup(1, Ranch.RanchType.unicorn)]);
        var ranch = h.Ranch(1);   // level 1: capacity 2
        Assert.Equal(2, ranch.GetRanchCapacity());
        h.Wait(special_unicorn, 1, 3);

        h.Field.SetAnimalToRanch(ranch, true);
        // The queue is limited when the pass is made, not when an animal arrives: three wait, the
        // capacity is 2, so two are queued.
        Assert.Equal(2, h.Field.GetReadyMovingAnimal(special_unicorn, 1));
        Assert.True(h.BaseHouse.IsCreating);

        // One per cycle: after the first cycle one animal is out, the second follows.
        h.Seconds(MainBuildingEvent.CycleSeconds * 0.6f);
        Assert.Single(GameObject.FindObjectsOfType<Animal>());
        h.SettleAnimals();
        Assert.False(h.BaseHouse.IsCreating);
        Assert.Equal(2, ranch.ranchData.animalCount);
        Assert.Equal(2, ranch.ArrivedAnimalCount);
        // 3 waiting - 2 sent = 1, and nothing may remain on the moving list once both have
        // arrived.
        Assert.Equal(1, h.Waiting(special_unicorn, 1));
        Assert.Empty(h.Animals.movingAnimal);
        // The one left over waits for a ranch with room: the full ranch says so.
        Assert.True(ranch.buildingMessage!.HasMessage(BuildingMessage.Message.maxRanch, "unicorn"));
    }

    [Fact]
    public void A_second_pass_before_the_releases_ran_queues_no_animal_twice_and_never_beyond_capacity()
    {
        using var h = new RanchHost(ranches: [new RanchSetup(1, Ranch.RanchType.unicorn)]);
        var ranch = h.Ranch(1);
        h.Wait(special_unicorn, 1, 3);
        h.Field.SetAnimalToRanch(ranch, true);
        // The queued animals already take up the room, 0 settled + 2 queued = 2, so neither this
        // pass nor the one over all ranches may add any.
        h.Field.SetAnimalToRanch(ranch, true);
        h.Field.SetAnimalToRanch(null, true);
        Assert.Equal(2, h.Field.GetReadyMovingAnimal(special_unicorn, 1));
        h.SettleAnimals();
        Assert.Equal(2, ranch.ranchData.animalCount);
        Assert.Equal(1, h.Waiting(special_unicorn, 1));
        Assert.False(h.Log("readyMovingAnimalDic"));
    }

    [Fact]
    public void A_pass_without_a_ranch_serves_every_kind_and_fills_ranches_in_order_up_to_their_capacity()
    {
        using var h = new RanchHost(ranches: [new RanchSetup(1, Ranch.RanchType.sheep, Animals: 3), new RanchSetup(2, Ranch.RanchType.pig), new RanchSetup(3, Ranch.RanchType.sheep)]);
        var sheepA = h.Ranch(1);   // capacity 4: room for 1
        var pig = h.Ranch(2);                     // capacity 4
        var sheepB = h.Ranch(3);
        h.Wait(normal_sheep, 2, 2);
        h.Wait(normal_pig, 1, 5);
        h.Wait(normal_sheep, 1, 1);
        h.Wait(normal_cow, 3, 1);

        // Three sheep wait, two of level 2 and one of level 1. The first sheep ranch has 4 - 3 = 1
        // place and the other two go to ranch 3. Five pigs meet a capacity of 4, so one stays, and
        // the cow has no ranch at all.
        h.Field.SetAnimalToRanch(null, true);
        h.SettleAnimals();

        Assert.Equal(4, sheepA.ranchData.animalCount);
        Assert.Equal(2, sheepB.ranchData.animalCount);
        Assert.Equal(4, pig.ranchData.animalCount);
        Assert.Equal(1, h.Waiting(normal_pig, 1));
        Assert.Equal(0, h.Waiting(normal_sheep, 1) + h.Waiting(normal_sheep, 2));
        Assert.Equal(1, h.Waiting(normal_cow, 3));
        // Each animal lives in a ranch of its kind.
        foreach (var ranch in new[] { sheepA, sheepB, pig })
            Assert.All(ranch.ranchView!.ranchTransform!.Children, c =>
                Assert.Equal(ranch.ranchData.ranchType, Animal.GetProperRanchType(c.GameObject.GetComponent<Animal>()!.animalData.animalKey)));
        // No cow ranch: the base house says "No ranch" for cows; pigs wait at a full ranch: "MAX".
        var house = h.Field.buildingMessage!;
        // The two messages appear in different places: a missing ranch is told at the base house,
        // a full one at the ranch itself. Pigs have a ranch, so the house may not name them.
        Assert.True(house.HasMessage(BuildingMessage.Message.noRanch, "cow"));
        Assert.False(house.HasMessage(BuildingMessage.Message.noRanch, "pig"));
        Assert.True(pig.buildingMessage!.HasMessage(BuildingMessage.Message.maxRanch, "pig"));
    }

    [Fact]
    public void An_empty_dispatch_starts_nothing_and_a_release_with_nothing_queued_does_nothing()
    {
        using var h = new RanchHost(ranches: [new RanchSetup(1, Ranch.RanchType.sheep)]);
        h.Field.SetAnimalToRanch(null, true);
        // With nobody waiting, the pass must leave neither a running release cycle nor a stored
        // action that could fire later.
        Assert.False(h.BaseHouse.IsCreating);
        Assert.Empty(h.Field.createAnimalActionDic);
        // A release that comes with an empty queue has to end without creating a figure.
        h.Field.CreateAnimal();
        Assert.Empty(GameObject.FindObjectsOfType<Animal>());
    }

    [Fact]
    public void The_no_ranch_bubble_is_checked_again_after_every_pass()
    {
        using var h = new RanchHost();
        h.Wait(normal_sheep, 1, 1);
        h.Field.SetAnimalToRanch(null, true);
        var house = h.Field.buildingMessage!;
        Assert.True(house.HasMessage(BuildingMessage.Message.noRanch, "sheep"));
        Assert.True(house.IsShown);

        // The waiting sheep leaves another way (here: taken away by hand); the next pass clears the bubble.
        PlayDataManager.i.RemoveFieldAnimal(normal_sheep, "1", 1);
        h.Field.SetAnimalToRanch(null, true);
        // The message is gone as soon as the pass is over, but the bubble object needs the length
        // of its pop animation before it is inactive.
        Assert.Empty(house.Messages);
        h.Seconds(BuildingMessage.PopSeconds + 0.1f);
        Assert.False(house.bubbleObj!.ActiveSelf);
    }

    [Fact]
    public void A_level_up_takes_the_needed_animals_from_the_ranches_in_order_and_adds_the_new_one_where_there_is_room()
    {
        using var h = new RanchHost(ranches: [new RanchSetup(1, Ranch.RanchType.pig, Animals: 2, AnimalLevel: 2), new RanchSetup(2, Ranch.RanchType.pig, Animals: 4, AnimalLevel: 2)]);
        var a = h.Ranch(1);
        var b = h.Ranch(2);
        Assert.Equal(3, DataManager.i.GetAnimalProperty(normal_pig, 2).needUpgradeCount);

        // The text is kind and level joined by an underscore: three pigs of level 2 are to become
        // one of level 3.
        EventManager.Broadcast(EventIds.UpgradeAnimal, "pig_2");

        // Ranch 1 gives both of its pigs and ranch 2 the third, leaving 0 and 4 - 1 = 3. The new
        // pig goes to ranch 1, the first with room.
        Assert.Equal(0, a.GetAnimalCount(2));
        Assert.Equal(3, b.GetAnimalCount(2));
        Assert.Equal(1, a.GetAnimalCount(3));
        Assert.Equal(1, a.ranchData.animalCount);
        // The figures of the animals used up leave the scene a frame later than the record, so the
        // children are counted after a step.
        h.Host.Step(RanchHost.Frame);
        Assert.Equal(1, a.ranchView!.ranchTransform!.ChildCount);
        Assert.Equal(3, b.ranchView!.ranchTransform!.ChildCount);
    }

    [Fact]
    public void A_raised_animal_without_room_waits_at_the_base_house()
    {
        using var h = new RanchHost(ranches: [new RanchSetup(1, Ranch.RanchType.unicorn, Animals: 2, AnimalLevel: 1)]);
        var ranch = h.Ranch(1);
        h.Wait(special_unicorn, 1, 2);
        // The freed room is promised to the waiting unicorns first; the new level-2 one finds none.
        EventManager.Broadcast(EventIds.UpgradeAnimal, "unicorn_1");
        h.SettleAnimals();
        // The two settled unicorns are used up, the two waiting ones move in and fill the capacity
        // of 2 again, and the raised one is left at the house.
        Assert.Equal(2, ranch.ranchData.animalCount);
        Assert.Equal(1, h.Waiting(special_unicorn, 2));
        Assert.Equal(0, h.Waiting(special_unicorn, 1));
        Assert.True(ranch.buildingMessage!.HasMessage(BuildingMessage.Message.maxRanch, "unicorn"));
    }

    [Theory]
    [InlineData(3, 1)]   // three settled and one on the road: the three are raised, the walker stays
    [InlineData(2, 2)]   // two settled and two on the road: nothing of the walkers is touched
    public void A_level_up_while_animals_of_that_level_walk_home_takes_only_settled_ones_and_the_ranch_record_matches_its_figures(
        int settled, int walking)
    {
        // The second ranch holds 3 - settled, so both rows have exactly the three settled sheep
        // that a level-up needs.
        using var h = new RanchHost(ranches: [new RanchSetup(1, Ranch.RanchType.sheep, Level: 2, Animals: settled, AnimalLevel: 1),
            new RanchSetup(2, Ranch.RanchType.sheep, Animals: 3 - settled, AnimalLevel: 1)]);
        var home = h.Ranch(1);
        h.Wait(normal_sheep, 1, walking);
        h.Field.SetAnimalToRanch(home, true);
        // Steps until the walkers are really on the road, at most 1200 frames, because the
        // level-up has to fall in the middle of their walk.
        Assert.True(h.Host.StepUntil(() => GameObject.FindObjectsOfType<AnimalMove>().Count(m => m.nowMoving) == walking, 1200),
            "the animals never set off");

        EventManager.Broadcast(EventIds.UpgradeAnimal, "sheep_1");
        h.SettleAnimals();
        h.Host.Step(RanchHost.Frame);

        foreach (var ranch in h.Field.ranchList)
        {
            var figures = ranch.ranchView!.ranchTransform!.Children.Select(c => c.GameObject.GetComponent<Animal>()!)
                .Where(a => !a.GameObject.IsDestroyed).ToList();
            // Each ranch's record must match the figures standing in it, in total and by level;
            // taking a walker by mistake would make the two differ.
            Assert.Equal(ranch.ranchData.animalCount, figures.Count);
            foreach (int level in new[] { 1, 2 })
                Assert.Equal(ranch.GetAnimalCount(level), figures.Count(a => a.animalData.level == level));
        }
        // Three of the 3 + walking sheep are used up, so as many of level 1 remain as were
        // walking: 1 in the first row, 2 in the second.
        Assert.Equal(walking, h.Field.ranchList.Sum(r => r.GetAnimalCount(1)));
        Assert.Equal(1, h.Field.ranchList.Sum(r => r.GetAnimalCount(2)));
        // The log may not hold the message that a count is negative, which would mean that more
        // animals were taken from a record than it had.
        Assert.False(h.Log("count 가 음수"));
    }
}
