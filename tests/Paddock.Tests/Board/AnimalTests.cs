/*
 * Checks how animals are shown on a piece and how they are drawn from the pool of targets still to
 * be created. Each test starts a headless board through BoardHost and calls the setter, the map or
 * the figure directly instead of playing moves. The display tests read positions, scales and
 * active flags from the setter's objects. The pool tests compare the piece's own list with the
 * counters that AddRandomAnimal changes along with it.
 */
using System.Numerics;
using Paddock.Engine;
using Paddock.Game.Board;
using Paddock.Game.Core.Kinds;

namespace Paddock.Tests.Board;

public class AnimalTests
{
    [Fact]
    public void Animals_take_the_slots_of_their_number_and_shrink_as_more_arrive()
    {
        using var b = BoardHost.Start("1,2,3/3,1,2");
        var setter = b.Piece(0, 0).animalSetter;
        var list = new List<AnimalCollection.AnimalKey>
        {
            AnimalCollection.AnimalKey.normal_sheep, AnimalCollection.AnimalKey.normal_pig, AnimalCollection.AnimalKey.special_unicorn,
        };
        setter.SetAnimalView(list);
        Assert.True(setter.animalGroup.ActiveSelf);
        Assert.Equal(new Vector3(12, 40, 0), setter.animalObjParentArr[0].Transform.LocalPosition);
        Assert.Equal(new Vector3(30, -15, 0), setter.animalObjParentArr[2].Transform.LocalPosition);
        Assert.Equal(new Vector3(80, 80, 0), setter.animalObjParentArr[1].Transform.LocalScale);
        Assert.False(setter.animalObjParentArr[3].ActiveSelf);
        var selector = setter.animalSelectorArr[2]!;
        Assert.Equal("unicorn", selector._oldAnimal);
        Assert.True(selector.animalDic["unicorn"].ActiveSelf);

        // The same list instance is emptied and refilled, so the setter has to work from the
        // contents: one animal goes back to scale 100 from the 80 used for three.
        list.RemoveRange(0, 3);
        list.Add(AnimalCollection.AnimalKey.normal_cow);
        setter.SetAnimalView(list);
        Assert.Equal(new Vector3(100, 100, 0), setter.animalObjParentArr[0].Transform.LocalScale);
        setter.SetAnimalView(new List<AnimalCollection.AnimalKey>());
        Assert.False(setter.animalGroup.ActiveSelf);
    }

    [Fact]
    public void A_drawn_unicorn_key_without_the_special_draw_leaves_the_pool_and_another_animal_is_placed()
    {
        // Which key is drawn first depends on the seed. The checks inside the loop hold either
        // way, and this flag proves that at least one of the twelve seeds did draw the unicorn.
        bool unicornDropped = false;
        for (int seed = 1; seed <= 12; seed++)
        {
            var preset = BoardHost.Preset("1,2,3\n3,1,2", animals: new()
            {
                [AnimalCollection.AnimalKey.special_unicorn] = 1,
                [AnimalCollection.AnimalKey.normal_pig] = 1,
            }, maxShow: 5, maxCreated: 5);
            using var b = BoardHost.Start(preset, seed);
            b.Map.specialAnimalCount = 0;
            var piece = b.Piece(1, 1);
            b.Map.AddRandomAnimal(piece);
            Assert.Equal(new[] { AnimalCollection.AnimalKey.normal_pig }, piece.animalList);
            Assert.Equal(1, b.Counter.createdTargetCount);
            // The single pig was used up, and its entry is removed instead of staying at 0.
            Assert.DoesNotContain("normal_pig", b.Counter.notCreatedTargetDic.Keys);
            unicornDropped |= !b.Counter.notCreatedTargetDic.ContainsKey("special_unicorn");
        }
        Assert.True(unicornDropped);
    }

    [Fact]
    public void A_sixth_animal_is_dropped_with_a_log_and_nothing_is_counted()
    {
        // Pool and limits are all 9, so only the piece's own limit of five can stop the sixth
        // animal; 9 - 5 leaves 4 in the pool.
        var preset = BoardHost.Preset("1,2,3\n3,1,2", animals: new() { [AnimalCollection.AnimalKey.normal_pig] = 9 },
            maxShow: 9, maxCreated: 9);
        using var b = BoardHost.Start(preset);
        b.Map.specialAnimalCount = 0;
        var piece = b.Piece(0, 0);
        for (int i = 0; i < 5; i++) b.Map.AddRandomAnimal(piece);
        int logged = Log.Count(NodePiece.MaxAnimalLog);

        b.Map.AddRandomAnimal(piece);

        Assert.Equal(logged + 1, Log.Count(NodePiece.MaxAnimalLog));
        Assert.Equal(5, piece.animalList.Count);
        Assert.Equal(5, b.Map.animalExistList.Count);
        Assert.Equal(5, b.Counter.createdTargetCount);
        Assert.Equal(4, b.Counter.notCreatedTargetDic["normal_pig"]);
    }

    [Fact]
    public void A_wandering_figure_stays_within_three_steps()
    {
        using var b = BoardHost.Start("1,2,3/3,1,2");
        var setter = b.Piece(0, 0).animalSetter;
        setter.SetAnimalView(new List<AnimalCollection.AnimalKey> { AnimalCollection.AnimalKey.normal_sheep });
        var action = setter.animalObjParentArr[0].GetComponent<AnimalAction>()!;
        for (int i = 0; i < 200; i++)
        {
            action.Step();
            Assert.InRange(action.moveCount, -3, 3);
        }
        // The sign of X is left open because a figure may be mirrored; only the size for a lone
        // animal, 100, must survive the walk.
        Assert.Equal(100f, Math.Abs(setter.animalObjParentArr[0].Transform.LocalScale.X));
    }
}
