using Paddock.Engine;
using Paddock.Game.Core.Kinds;
using Paddock.Game.Core.Tables;
using Paddock.Game.Lobby.Collection;
using Paddock.Game.Lobby.Ranches;
using Paddock.Game.Services.Effects;

namespace Paddock.Game.Lobby.Tutorial;

/// <summary>
/// The animal collection from the ranch menu, and a merge in it. Passed over while the lobby has no
/// collection page to open, or once the first ranch's kind has been merged.
/// </summary>
public sealed class Tutorial15 : LobbyTutorial
{
    public const int MergeLevel = 1;

    public override bool IsAlreadyDone() => RanchLobbyLinks.OpenCollection == null || GameAssets.i.collectionPage == null
        || HasMerged();

    protected override void Setting() => BringMissingAnimals();

    /// <summary>The first ranch's kind has been merged once already: a restart does not ask for it again.</summary>
    private static bool HasMerged() => KindOfFirstRanch() is { } key
        && CollectionCounts.Total(AnimalCollection.GroupName(key), AnimalCollection.CategoryName(key), LevelKeys.Of(MergeLevel + 1)) > 0;

    private static AnimalCollection.AnimalKey? KindOfFirstRanch() =>
        LobbyTouches.FirstRanch() is { } ranch ? Converter.CategoryToAnimalKey(ranch.ranchData.ranchType.ToString()) : null;

    /// <summary>
    /// The first level wins fewer animals than a merge takes, so the merge this tutorial asks for would be
    /// refused. The missing ones join the first ranch, as far as it has room; returns how many came.
    /// </summary>
    public static int BringMissingAnimals()
    {
        var ranch = LobbyTouches.FirstRanch();
        if (ranch == null || KindOfFirstRanch() is not { } key) return 0;
        string levelKey = LevelKeys.Of(MergeLevel);
        int settled = Math.Max(0, CollectionCounts.Settled(AnimalCollection.GroupName(key), AnimalCollection.CategoryName(key), levelKey));
        int need = DataManager.i.GetAnimalProperty(key, MergeLevel).needUpgradeCount;
        int room = ranch.GetRanchCapacity() - ranch.ranchData.animalCount;
        int missing = Math.Min(need - settled, room);
        for (int k = 0; k < missing; k++)
        {
            Data.AddTotalAnimal(key, levelKey, 1);
            ranch.AddAnimal(new Animal.AnimalData(key, MergeLevel));
            if (ranch.CreateAnimalInRanch(key, MergeLevel) is { } animal)
                EffectManager.i.ShowEffect(EffectManager.Effect.FX_AnimalSpawn, animal.Transform.Position, null);
        }
        return Math.Max(0, missing);
    }

    public static CollectionPage? Page() => GameObject.FindObjectsOfType<CollectionPage>().FirstOrDefault(p => !p.GameObject.IsDestroyed && !p.GameObject.IsDestroyPending);

    protected override IEnumerable<LobbyTouch> Touches()
    {
        yield return LobbyTouches.OpenRanch();
        yield return new()
        {
            target = () => LobbyTouches.RanchMenuButton("Collection"),
            perform = t =>
            {
                Press(t);
                LobbyTouches.CloseRanchMenu();
            },
            waitAfter = 0.5f,
        };
        yield return new() { target = () => FindNamed(Page()?.Transform, "BtnLevelUp") };
    }
}
