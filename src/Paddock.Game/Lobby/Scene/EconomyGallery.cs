/*
 * Registers one scene per preview name, each built the same way: the ranch gallery first, then
 * sample animal counts, then a GalleryOpener that carries the preview's own opening action and its
 * delay. The actions go through EconomyContent, so they find the HUD, the purchase manager and the
 * ranches among the scene's objects when they run. The sample counts are written into the shared
 * play data in memory.
 */
using Paddock.Engine;
using Paddock.Game.Core.Kinds;
using Paddock.Game.Core.Save;
using Paddock.Game.Lobby.Hud;
using Paddock.Game.Lobby.Ranches;
using Paddock.Game.Lobby.Store;
using Paddock.Game.Widgets;

namespace Paddock.Game.Lobby.Scene;

/// <summary>Previews of the collection, the store and a money flight over the ranch preview; the record is never saved.</summary>
public static class EconomyGallery
{
    public const string Collection = "Gallery/Collection";
    public const string CollectionSpecial = "Gallery/CollectionSpecial";
    public const string CollectionSheep = "Gallery/CollectionSheep";
    public const string CollectionUnicorn = "Gallery/CollectionUnicorn";
    /// <summary>A level with too few animals chosen: the merge button greys.</summary>
    public const string CollectionMergeShort = "Gallery/CollectionMergeShort";
    public const string Store = "Gallery/Store";
    public const string StoreConfirm = "Gallery/StoreConfirm";
    public const string CoinFlight = "Gallery/CoinFlight";

    /// <summary>
    /// Holds the same names that Register registers; a new preview has to be added in both places.
    /// </summary>
    public static readonly string[] Names = { Collection, CollectionSpecial, CollectionSheep, CollectionMergeShort, CollectionUnicorn, Store, StoreConfirm, CoinFlight };

    public static void Register(GameHost host)
    {
        host.Scenes.Register(Collection, () => Build(() => EconomyContent.OpenCollection()));
        host.Scenes.Register(CollectionSpecial, () => Build(() =>
        {
            var page = EconomyContent.OpenCollection();
            if (page != null && page.toggleGroup.Length > 1) page.toggleGroup[1].IsOn = true;
        }));
        host.Scenes.Register(CollectionSheep, () => Build(() => EconomyContent.OpenCollection()?.ShowVariation("sheep")));
        host.Scenes.Register(CollectionMergeShort, () => Build(() =>
        {
            var page = EconomyContent.OpenCollection();
            page?.ShowVariation("sheep");
            // Index 3 is the fourth sheep level, which the sample data raises to at least 1
            // animal; the pattern also skips the touch when there is no page or the list is too
            // short.
            if (page?.collectionVariationPage.Variations is { Count: > 3 } levels) levels[3].TouchButton();
        }));
        host.Scenes.Register(CollectionUnicorn, () => Build(() => EconomyContent.OpenCollection()?.ShowVariation("unicorn")));
        host.Scenes.Register(Store, () => Build(() => OpenStore()));
        host.Scenes.Register(StoreConfirm, () => Build(() => OpenStore()?.TouchItemBtn((int)IAPManager.PID.package2)));
        host.Scenes.Register(CoinFlight, () => Build(CollectAgainAndAgain, 0.3f));
    }

    /// <summary>A full ranch collected every two and a half seconds, so some icons are always in the air.</summary>
    private static void CollectAgainAndAgain()
    {
        var ranch = GameObject.FindObjectOfType<Field>()?.ranchList.Find(r => r.ranchData.ranchIndex == 1);
        if (ranch == null) return;
        // The ranch is filled before GetCoin, so every round has coins and jewels to collect.
        ranch.AccumulateCoin(ranch.maxCoins);
        ranch.AccumulateJewel(3);
        ranch.GetComponent<RanchControl>()?.GetCoin();
        // Each round schedules the next and looks the ranch up afresh; once no ranch with index 1
        // is found, the chain ends.
        Tweens.Delay(2.5f, CollectAgainAndAgain).SetTarget(ranch.GameObject);
    }

    private static StorePage? OpenStore() =>
        EconomyContent.OpenStore(GameObject.FindObjectOfType<LobbyUIController>(), GameObject.FindObjectOfType<IAPManager>());

    private static void Build(Action open, float delay = 2.5f)
    {
        // The ranch scene and the counts must be in place before the opening action runs, since
        // the pages read them.
        RanchGallery.Build();
        SampleCollection();
        var opener = new GameObject("GalleryOpener").AddComponent<GalleryOpener>();
        opener.open = open;
        opener.delay = delay;
    }

    /// <summary>A collection part way through: some levels owned, some never met.</summary>
    private static void SampleCollection()
    {
        var totals = PlayDataManager.i.animalCollection.totalAnimal;
        // Position i holds the count for level i + 1, so sheep level 1 gets 12 and level 5 gets 0.
        int[] sheep = { 12, 4, 2, 1, 0, -1, -1, -1 }, pig = { 6, 3, -1, -1, -1, -1, -1, -1 }, unicorn = { 2, 1, -1, -1, -1 };
        Set(totals, "normal", "sheep", sheep);
        Set(totals, "normal", "pig", pig);
        Set(totals, "special", "unicorn", unicorn);
    }

    private static void Set(Dictionary<string, Dictionary<string, Dictionary<string, int>>> totals, string group, string category, int[] counts)
    {
        if (!totals.TryGetValue(group, out var categories) || !categories.TryGetValue(category, out var levels)) return;
        // The larger count wins, so a sample never lowers what the record holds: 5 stored against
        // a sample of 4 stays 5. A stored -1 stays -1 under a sample of -1, but a missing level
        // counts as 0 and is written as 0.
        for (int i = 0; i < counts.Length; i++)
            levels[LevelKeys.Of(i + 1)] = Math.Max(levels.GetValueOrDefault(LevelKeys.Of(i + 1)), counts[i]);
    }
}
