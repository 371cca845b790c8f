/*
 * Each test puts a record with stage level 9 into a MemoryPreferences, runs the game host on it,
 * quits, and compares the stored text and the save count with what they were. The first test
 * prepares the host and loads a preview scene directly; the second starts the game with a preview
 * as its start scene, so the title is part of the run.
 */
using Paddock.Engine;
using Paddock.Tests.Core;
using Paddock.Game.App;
using Paddock.Game.Core.Save;
using Paddock.Game.Lobby;
using Paddock.Game.Lobby.Scene;

using Timer = Paddock.Game.Lobby.Timer;

namespace Paddock.Tests.App;

/// <summary>Previews run on preferences in memory: the player's stored record and settings stay as they were.</summary>
public class PreviewSaveTests
{
    public static TheoryData<string> EveryPreview => new(SceneRegistry.Previews);

    private static string PlayersRecord() => CoreHost.StoredRecord(d =>
    {
        d.playData.stageLevel = 9;
        d.playData.exitTime = 1_700_000_000;
    });

    [Theory]
    [MemberData(nameof(EveryPreview))]
    public void No_preview_writes_the_stored_record_nor_the_settings(string scene)
    {
        var store = new MemoryPreferences();
        string record = PlayersRecord();
        store.SetString(PlayDataManager.SaveDataKey, record);
        using var host = new GameHost(new GameHostOptions { Preferences = store });
        GameBoot.Prepare(host);
        // As for a player who has been to the lobby: the clock that saves on leaving and quitting exists.
        _ = Timer.i;

        host.Scenes.LoadNow(scene);
        host.StepSeconds(3f);
        host.GoBackground();
        host.GoForeground();
        host.Quit();

        // The text is compared as a whole, so a changed exit time alone would fail the test.
        Assert.Equal(record, store.GetString(PlayDataManager.SaveDataKey));
        // The SetString above does not count as a save, so zero also rules out a save that writes
        // the same text again.
        Assert.Equal(0, store.SaveCount);
    }

    [Fact]
    public void A_preview_asked_for_at_start_writes_nothing_from_the_title_on()
    {
        var store = new MemoryPreferences();
        string record = PlayersRecord();
        store.SetString(PlayDataManager.SaveDataKey, record);
        using var host = new GameHost(new GameHostOptions { Preferences = store });

        GameBoot.Start(host, new GameBootOptions { StartScene = LobbyGallery.LobbySettingPage });
        Assert.True(host.StepUntil(() => GameObject.Find("LobbySettingPage(Clone)") != null, 3000));
        host.StepSeconds(1f);
        host.Quit();

        Assert.Equal(record, store.GetString(PlayDataManager.SaveDataKey));
        Assert.Equal(0, store.SaveCount);
        // The live data holds the record's level, so the store did not stay unchanged merely
        // because the record was never read.
        Assert.Equal(9, PlayDataManager.i.playData.stageLevel);
    }
}
