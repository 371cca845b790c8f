/*
 * Checks the lobby's level texts in English and Korean: a ranch sign, the full mark in a bubble
 * and in a price field, and the level names in a collection scene. The two ranch tests switch the
 * language after a RanchHost has built its ranch, while the collection test sets it before its
 * scene loads. Localization.CurrentLanguage is static and outlives a test, so each test puts
 * English back in a finally block.
 */
using Paddock.Engine;
using Paddock.Tests.Core;
using Paddock.Game.App;
using Paddock.Game.Core.Save;
using Paddock.Game.Lobby.Collection;
using Paddock.Game.Lobby.Ranches;
using Paddock.Game.Lobby.Scene;

namespace Paddock.Tests.Lobby;

/// <summary>The short level marks of the lobby come from the terms, in the language the player chose.</summary>
public class LobbyLevelTextTests
{
    [Theory]
    [InlineData("English", "Lv. 2", "MAX")]
    [InlineData("Korean", "레벨 2", "최대")]
    public void A_ranch_sign_and_the_full_bubble_follow_the_language(string language, string level, string full)
    {
        using var h = new RanchHost(ranches: [new RanchSetup(1, Ranch.RanchType.sheep, Level: 2)]);
        try
        {
            // Switched while the lobby is open, as the settings page does.
            Localization.CurrentLanguage = language;
            // The sign was made before the switch, so its text has to follow the new language
            // without the ranch being rebuilt.
            Assert.Equal(level, h.Ranch(1).ranchView!.textLevel!.Content);
            var bubble = h.Field.buildingMessage!;
            bubble.AddMessage(BuildingMessage.Message.maxRanch, "sheep");
            bubble.ShowLoopMessage();
            Assert.Equal(full, bubble.textMessage!.Content);
        }
        finally { Localization.CurrentLanguage = "English"; }
    }

    [Theory]
    [InlineData("English", "MAX")]
    [InlineData("Korean", "최대")]
    public void A_ranch_at_its_top_level_shows_the_full_mark_for_its_price(string language, string full)
    {
        using var h = new RanchHost(ranches: [new RanchSetup(1, Ranch.RanchType.sheep, Level: Ranch.MaxLevel)]);
        try
        {
            Localization.CurrentLanguage = language;
            var page = h.Ranch(1).GetComponent<RanchControl>()!.TouchOpenInformation()!;
            // A ranch at MaxLevel has no next level to pay for, so the price field carries the
            // mark in place of a number.
            Assert.Equal(full, page.textNeedLevelupCoin!.Content);
        }
        finally { Localization.CurrentLanguage = "English"; }
    }

    [Theory]
    [InlineData("English", "Lv. 1")]
    [InlineData("Korean", "레벨 1")]
    public void The_collection_names_each_level_in_the_language(string language, string first)
    {
        var store = new MemoryPreferences();
        store.SetString(PlayDataManager.SaveDataKey, CoreHost.StoredRecord());
        using var host = new GameHost(new GameHostOptions { Preferences = store });
        GameBoot.Prepare(host);
        Localization.CurrentLanguage = language;
        try
        {
            host.Scenes.LoadNow(EconomyGallery.CollectionSheep);
            host.StepSeconds(3.5f);
            var levels = GameObject.FindObjectsOfType<CollectionVariation>().Select(v => v.textLevel!.Content).ToList();
            Assert.Contains(first, levels);
            // A label is wrong when its "Lv." prefix disagrees with the language. In Korean "Lv.
            // 3" gives true != false and is caught; in English a label without the prefix gives
            // false != true and is caught too.
            Assert.DoesNotContain(levels, l => l.StartsWith("Lv.") != (language == "English"));
        }
        finally { Localization.CurrentLanguage = "English"; }
        RanchLobbyLinks.Reset();
    }
}
