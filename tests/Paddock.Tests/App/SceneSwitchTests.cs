/*
 * Steps a game host through scene changes and checks what the player sees and what stays in
 * memory. BootToLobby stores a record that leads the title to the lobby, and OpenLevelStart then
 * goes by the lobby's buttons to Play. The first two tests take that way, while the heap test
 * calls the scene loader directly and follows the departed components through weak references.
 */
using Paddock.Engine;
using Paddock.Game.App;
using Paddock.Game.Core.Save;
using Paddock.Game.Lobby.Hud;
using Paddock.Game.Widgets;

namespace Paddock.Tests.App;

public class SceneSwitchTests
{
    /// <summary>
    /// Tutorial step 4 makes the title choose the lobby and not a level. The 600 frame limit turns
    /// a title that never leaves into a failure instead of an endless loop. The caller owns the
    /// host and must dispose it.
    /// </summary>
    private static GameHost BootToLobby()
    {
        var store = new MemoryPreferences();
        var data = new GameData();
        data.userData.isError = false;
        data.userData.tutorialClearStep = 4;
        store.SetString("saveData", SaveSerializer.ToJson(data));
        var host = new GameHost(new GameHostOptions { Preferences = store, RandomSeed = 1 });
        GameBoot.Start(host);
        Assert.True(host.StepUntil(() => host.Scenes.ActiveSceneName == GameBoot.LobbyScene, 600));
        host.StepSeconds(1f);
        return host;
    }

    /// <summary>The lobby's way into a level: the level button, then Play on the level start page.</summary>
    private static Button OpenLevelStart(GameHost host)
    {
        GameObject.Find("LobbyUI/LowerUI/LevelStart/BtnLevelStart")!.GetComponent<Button>()!.Click();
        host.StepFrames(1);
        return GameObject.Find("LevelInformation(Clone)/Panel/BtnPlay")!.GetComponent<Button>()!;
    }

    [Fact]
    public void A_switch_button_veils_the_scene_then_loads_the_next_once_even_when_tapped_twice()
    {
        using var host = BootToLobby();
        int loads = 0;
        // Subscribed after the boot, so the title's load of the lobby is not in the count.
        host.Scenes.SceneLoaded += _ => loads++;
        var button = OpenLevelStart(host);

        button.Click();
        host.StepFrames(2);
        // The second tap comes two frames into the switch, while the lobby is still the active
        // scene, so a button that began a new switch on each tap would load twice.
        button.Click();
        Assert.Equal(GameBoot.LobbyScene, host.Scenes.ActiveSceneName);

        Assert.True(host.StepUntil(() => host.Scenes.ActiveSceneName == GameBoot.InGameScene, 60));
        // The extra second gives a second load time to show in the count.
        host.StepSeconds(1f);
        Assert.Equal(1, loads);
        Assert.Equal(GameBoot.InGameScene, host.Scenes.ActiveSceneName);
    }

    [Fact]
    public void The_arriving_scene_fades_in_from_a_veil_that_then_goes_away()
    {
        using var host = BootToLobby();
        OpenLevelStart(host).Click();
        Assert.True(host.StepUntil(() => host.Scenes.ActiveSceneName == GameBoot.InGameScene, 60));
        host.StepFrames(1);
        Assert.NotNull(GameObject.Find("FadeInCanvas"));
        Assert.Null(GameObject.Find("FadeOutCanvas"));
        host.StepSeconds(SceneFadeIn.QuickSeconds + 0.2f);
        Assert.Null(GameObject.Find("FadeInCanvas"));
    }

    [Fact]
    public void A_hundred_scene_changes_leave_no_listener_of_a_departed_scene_reachable_and_the_heap_flat()
    {
        using var host = BootToLobby();
        var departed = new List<WeakReference>();
        // The listeners are gathered before the load, while the scene being left can still be
        // searched. The list holds them weakly, so the test itself does not keep them alive.
        void Change(string scene)
        {
            foreach (var listener in GameObject.FindObjectsOfType<LobbyUIController>()) departed.Add(new WeakReference(listener));
            foreach (var listener in GameObject.FindObjectsOfType<Paddock.Game.Lobby.Ranches.Field>()) departed.Add(new WeakReference(listener));
            foreach (var listener in GameObject.FindObjectsOfType<Paddock.Game.Level.UIController>()) departed.Add(new WeakReference(listener));
            host.Scenes.LoadNow(scene);
            host.StepFrames(3);
        }
        // The cycle has a lobby following a lobby, so reloading the same scene is covered too. The
        // last index is 101, and 101 % 4 = 1 picks the level.
        string[] scenes = [GameBoot.LobbyScene, GameBoot.InGameScene, GameBoot.LobbyScene, GameBoot.LobbyScene];
        // Ten changes run before the first measurement so that what is filled once is already
        // counted; indexes 10 to 101 then make the 92 measured changes.
        for (int i = 0; i < 10; i++) Change(scenes[i % scenes.Length]);
        long before = HeapAfterFullCollection();

        // Ending in a level: nothing of the lobbies left behind stays reachable from it either.
        for (int i = 10; i < 102; i++) Change(scenes[i % scenes.Length]);
        long after = HeapAfterFullCollection();

        // Without this floor an empty list would pass the next check. The listeners of the level
        // still running are not in the list, as they are added only when their scene is left.
        Assert.True(departed.Count >= 100);
        Assert.Equal(0, departed.Count(w => w.IsAlive));
        // A lobby visit used to keep a third of a megabyte; allow a little for caches that fill once.
        Assert.True(after - before < 3_000_000, $"the heap grew from {before} to {after} bytes over 92 scene changes");
    }

    private static long HeapAfterFullCollection()
    {
        // The first collection finds objects with finalizers, the wait lets those run, and the
        // second collection frees what they had kept.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
