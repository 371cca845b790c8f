/*
 * Builds a table of named scene actions once, when the class is first used, and hands it to the
 * host through Register; an action runs only when its scene is built. Each action follows the same
 * order: build the preview level through Level, adjust the shared play data or target counter,
 * then open the page on the returned canvas. The adjustments stay in the PlayDataManager
 * singleton, so a scene sets the values its own page depends on.
 */
using Paddock.Engine;
using Paddock.Game.Board;
using Paddock.Game.Core.Kinds;
using Paddock.Game.Core.Save;
using Paddock.Game.Level;
using Paddock.Game.Level.End;
using Paddock.Game.Level.Items;
using Paddock.Game.Lobby.Hearts;
using Paddock.Game.Lobby.Ranches;
using Paddock.Game.Play;

namespace Paddock.Game.Level.Scene;

/// <summary>
/// Preview scenes ("Gallery/ClearPopup") of the item buttons, the time-attack clock, the end-of-level
/// pages and the heart refill page, built with the game's own builders over the preview level.
/// </summary>
public static class LevelEndGallery
{
    public const string Prefix = "Gallery/";

    /// <summary>
    /// Must stay above Names: static fields are initialised in textual order, and Names reads this
    /// list.
    /// </summary>
    private static readonly List<(string name, Action build)> Scenes = Build();

    public static readonly string[] Names = Scenes.Select(s => s.name).ToArray();

    public static void Register(GameHost host)
    {
        foreach (var (name, build) in Scenes) host.Scenes.Register(name, build);
    }

    private static List<(string name, Action build)> Build()
    {
        var scenes = new List<(string name, Action build)>();
        // Puts the prefix on here, so "ClearPopup" is registered and listed as
        // "Gallery/ClearPopup".
        void add(string name, Action build) => scenes.Add((Prefix + name, build));
        add("ItemButtons", () =>
        {
            // Set before Level, because the item buttons are made while the level is being built.
            PlayDataManager.i.playData.itemShuffle = 0;
            Level(InGameManager.GameMode.normal);
            // Once the board is in play, the destroy item is chosen: its hint shows and the animal pieces darken.
            Tweens.Delay(3f, () => GameObject.FindObjectOfType<ItemLogic>()?.TouchDestroyPiece());
        });
        add("BuyItemPop", () =>
        {
            Level(InGameManager.GameMode.normal);
            // The null check covers only a missing group; the group must hold at least one button.
            GameObject.FindObjectOfType<ItemButtonGroup>()?.itemButtonUI[0].ShowBuyItemBox();
        });
        add("TimeAttackTimer", () => Level(InGameManager.GameMode.timeAttack));
        add("NeedMoreTurnPopup", () => NeedMore(InGameManager.GameMode.normal));
        add("NeedMoreTimePopup", () => NeedMore(InGameManager.GameMode.timeAttack));
        // No ads left today: the ad option greys.
        add("NeedMoreTurnPopupNoAds", () =>
        {
            // Has to precede NeedMore, which builds the level and opens the popup in one go.
            PlayDataManager.i.userData.addTurnAds = 0;
            NeedMore(InGameManager.GameMode.normal);
        });
        add("ClearPopup", () =>
        {
            var hud = Level(InGameManager.GameMode.normal);
            var data = PlayDataManager.i;
            // Clears what an earlier scene or level collected, so the page counts only the six
            // animals added below (3 sheep, 1 pig, 2 cows), each as its own entry.
            data.ResetGetAnimals();
            foreach (var (key, count) in new[] { (AnimalCollection.AnimalKey.normal_sheep, 3), (AnimalCollection.AnimalKey.normal_pig, 1), (AnimalCollection.AnimalKey.normal_cow, 2) })
                for (int n = 0; n < count; n++) data.AddGetAnimals(new Animal.AnimalData(key, 1));
            data.getCoinIngame = 16000f;
            ClearPopup.Open(hud);
        });
        // The ad bonus already taken: its button greys and says so.
        add("ClearPopupBonusTaken", () =>
        {
            var hud = Level(InGameManager.GameMode.normal);
            var data = PlayDataManager.i;
            data.ResetGetAnimals();
            data.AddGetAnimals(new Animal.AnimalData(AnimalCollection.AnimalKey.normal_sheep, 1));
            data.getCoinIngame = 2000f;
            ClearPopup.Open(hud);
            // Looks the page up when the delay ends instead of capturing it, so a page closed
            // within 1.5 seconds is skipped. The flag is set before SetAdsButton, which refreshes
            // the button.
            Tweens.Delay(1.5f, () =>
            {
                if (GameObject.FindObjectOfType<ClearPopup>() is not { } page) return;
                page.isShowAds = true;
                page.SetAdsButton();
            });
        });
        add("ClearPopupCoins", () =>
        {
            var hud = Level(InGameManager.GameMode.normal);
            // Nothing is added after the reset, which leaves coins as the only reward.
            PlayDataManager.i.ResetGetAnimals();
            PlayDataManager.i.getCoinIngame = 5000f;
            ClearPopup.Open(hud);
        });
        add("FailPopup", () =>
        {
            var hud = Level(InGameManager.GameMode.normal);
            PlayDataManager.i.getCoinIngame = 1000f;
            // Lost with a pig still missing: the page shows what was lacking.
            InGameManager.i.targetCounter.AddTarget(InGameManager.TargetType.animal, AnimalCollection.AnimalKey.normal_pig, 1);
            FailPopup.Open(hud);
        });
        add("HeartRefill", () =>
        {
            var hud = Level(InGameManager.GameMode.normal);
            var playData = PlayDataManager.i.playData;
            // Written after the level is built and before the page opens, so the page starts from
            // zero hearts. The empty callback means nothing further happens here when the page
            // invokes it.
            playData.heart = 0;
            playData.remainHeartTime = 437;
            HeartRefill.Open(hud, () => { });
        });
        return scenes;
    }

    /// <summary>
    /// Adds two unmet targets, 2 sheep and 1 cow, before opening the popup. They go in after Level,
    /// since they belong to the manager of the level just built.
    /// </summary>
    private static void NeedMore(InGameManager.GameMode mode)
    {
        var hud = Level(mode);
        var counter = InGameManager.i.targetCounter;
        counter.AddTarget(InGameManager.TargetType.animal, AnimalCollection.AnimalKey.normal_sheep, 2);
        counter.AddTarget(InGameManager.TargetType.animal, AnimalCollection.AnimalKey.normal_cow, 1);
        NeedMoreTurnPopup.Open(hud);
    }

    // The preview level with its HUD; the page opens in the HUD's canvas.
    private static Transform Level(InGameManager.GameMode mode)
    {
        var data = PlayDataManager.i;
        // Raises the step to at least 1 and never lowers it: 0 becomes 1, while 3 stays 3.
        data.userData.tutorialClearStep = Math.Max(1, data.userData.tutorialClearStep);
        var preset = InGameSceneBuilder.PreviewPreset();
        // The mode goes into the preset before the build and to the manager after it, so both
        // agree. The time limit is set in every mode.
        preset.gameMode = mode;
        preset.timeLimit = 60;
        InGameSceneBuilder.Build(preset, true);
        InGameManager.i.SetGameMode(mode);
        return GameObject.FindObjectOfType<UIController>()!.canvas.Transform;
    }
}
