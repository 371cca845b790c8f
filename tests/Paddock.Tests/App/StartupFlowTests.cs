/*
 * Checks a run from the title onward: which scene follows, how the title times its load and fade,
 * what survives a scene change, and what the lobby's start writes. Boot builds the preferences,
 * starts the game and returns with the title active, and each test then steps frames until the
 * scene it needs is there. The tests read the title, the managers, the audio backend and the store
 * directly.
 */
using Paddock.Engine;
using Paddock.Game.App;
using Paddock.Game.Core.Events;
using Paddock.Game.Core.Save;
using Paddock.Game.Services;
using Paddock.Game.Widgets;

namespace Paddock.Tests.App;

public class StartupFlowTests
{
    /// <summary>
    /// A null step leaves the store without a record, as for a new player. The prefs callback runs
    /// after the record is stored and before the host exists, so whatever it sets is there when the
    /// game first reads its preferences.
    /// </summary>
    private static GameHost Boot(int? tutorialClearStep = null, Action<MemoryPreferences>? prefs = null)
    {
        var store = new MemoryPreferences();
        if (tutorialClearStep.HasValue)
        {
            var data = new GameData();
            data.userData.isError = false;
            data.userData.tutorialClearStep = tutorialClearStep.Value;
            store.SetString("saveData", SaveSerializer.ToJson(data));
        }
        prefs?.Invoke(store);
        var host = new GameHost(new GameHostOptions { Preferences = store, RandomSeed = 1 });
        GameBoot.Start(host);
        return host;
    }

    [Theory]
    [InlineData(null, "2_InGame")]
    [InlineData(1, "1_Lobby")]
    [InlineData(2, "2_InGame")]
    [InlineData(4, "1_Lobby")]
    public void The_title_goes_to_the_scene_the_tutorial_progress_asks_for(int? step, string expected)
    {
        using var host = Boot(step);
        Assert.Equal("0_Title", host.Scenes.ActiveSceneName);
        // The loop ends at any scene but the title, so a wrong choice shows up in the comparison
        // below and not as a timeout.
        Assert.True(host.StepUntil(() => host.Scenes.ActiveSceneName != "0_Title", 600));
        Assert.Equal(expected, host.Scenes.ActiveSceneName);
    }

    [Fact]
    public void The_title_waits_two_seconds_then_fades_image_and_music_for_one_second_before_activation()
    {
        using var host = Boot(4);
        var title = GameObject.FindObjectOfType<Title>()!;
        host.StepSeconds(1.9f);
        // At 1.9 seconds the wait is not over, so no load may have begun; the next line allows 30
        // frames for the fade to start.
        Assert.Null(title.nextLoad);
        Assert.True(host.StepUntil(() => title.isFading, 30));
        var load = title.nextLoad!;
        // The next scene is loaded as far as it can be while activation is held back, so the fade
        // does not have to wait for loading.
        Assert.True(load.Progress >= 0.9f);
        Assert.False(load.AllowSceneActivation);
        double fadeStart = Time.TimeSinceStart;
        host.StepSeconds(0.9f);
        Assert.Equal("0_Title", host.Scenes.ActiveSceneName);
        // After 0.9 of the one second the cover is nearly opaque; the upper bound of 0.999 shows
        // that the fade has not finished early.
        Assert.InRange(title.fadeImg!.Color.A, 0.9f, 0.999f);
        Assert.True(host.StepUntil(() => host.Scenes.ActiveSceneName == "1_Lobby", 20));
        // The 0.1 second above one leaves room for the fade to end on a whole frame.
        Assert.InRange(Time.TimeSinceStart - fadeStart, 1.0, 1.1);
        var backend = (RecordingAudioBackend)host.AudioBackend;
        // The backend keeps a list of past actions, so the title music's fall to zero can still be
        // found after the lobby has taken over.
        Assert.Contains(backend.Records, r => r.Action == "volume" && r.Clip == "BGM_Title" && r.Volume == 0f);
    }

    [Fact]
    public void The_save_manager_is_one_kept_instance_and_the_popup_is_made_anew_per_scene()
    {
        using var host = Boot(4);
        var first = PlayDataManager.i;
        Assert.Same(first, PlayDataManager.i);
        Assert.Equal("@PlayDataManager", first.GameObject.Name);
        // Asked for while the title is active, so this popup belongs to the title and must go with
        // it, unlike the save manager.
        var popup = PopupController.i;
        Assert.Same(popup, PopupController.i);

        host.StepUntil(() => host.Scenes.ActiveSceneName == "1_Lobby", 600);
        Assert.Same(first, PlayDataManager.i);
        Assert.True(first.IsAlive());
        Assert.Single(GameObject.FindObjectsOfType<PlayDataManager>());
        // The C# reference is still there after the scene change; IsAlive tells whether the engine
        // object behind it was destroyed.
        Assert.False(popup.IsAlive());
        var next = PopupController.i;
        Assert.NotSame(popup, next);
        Assert.True(next.IsAlive());
    }

    [Fact]
    public void Music_starts_muted_when_stored_off_and_effects_still_play()
    {
        // Only the music key is stored, so the effects channel must stay at its full volume of 1.
        using var host = Boot(4, p => p.SetInt("BGM_ON", 0));
        Assert.Equal(0f, host.AudioBackend.GetChannelVolume(AudioChannel.Music));
        Assert.Equal(1f, host.AudioBackend.GetChannelVolume(AudioChannel.Effects));
        Assert.True(Log.Contains("savedLanguage : English"));
    }

    [Fact]
    public void Later_scene_changes_go_through_the_loading_manager_and_clear_listeners()
    {
        using var host = Boot(4);
        host.StepUntil(() => host.Scenes.ActiveSceneName == "1_Lobby", 600);
        var listener = new object();
        // Registered once the lobby is active, so only the change to the level can have removed
        // it.
        EventManager.Listen("timeElapsed", listener, (_, _, _) => { });
        LoadingManager.i.LoadScene("2_InGame");
        Assert.True(host.StepUntil(() => host.Scenes.ActiveSceneName == "2_InGame", 30));
        Assert.False(EventManager.IsListening("timeElapsed", listener));
        Assert.Single(GameObject.FindObjectsOfType<LoadingManager>());
    }

    [Fact]
    public void The_lobby_start_writes_the_record_and_starts_the_clock()
    {
        using var host = Boot(4);
        var store = (MemoryPreferences)host.Preferences;
        host.StepUntil(() => host.Scenes.ActiveSceneName == "1_Lobby", 600);
        // Read as soon as the lobby is active and before its next two frames, so a higher count
        // comes from the lobby's start and not from the boot.
        int before = store.SaveCount;
        host.StepFrames(2);
        Assert.True(store.SaveCount > before);
        Assert.True(Paddock.Game.Lobby.Timer.Exists);
        // Step 4 was in the record from the beginning; finding it after the save shows that the
        // write kept the player's progress.
        Assert.Contains("\"tutorialClearStep\":4", store.GetString("saveData"));
    }
}
