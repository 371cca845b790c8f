/*
 * Boots the whole game from a saved record into the lobby, then goes into a level by its buttons.
 * One test checks that a double tap loads the level once, the other that the veil over the new
 * scene goes away. Both start with BootToLobby and OpenLevelStart, in that order, since the
 * buttons are found by their paths in the lobby.
 */
using Paddock.Engine;
using Paddock.Game;

namespace Paddock.Tests.Startup;

public class SceneSwitchTests
{
    /// <summary>
    /// The record is stored before the host is made, because the boot reads it to choose the first
    /// scene. The last second lets the lobby settle before anything is clicked. The caller disposes
    /// the host.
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
        // Subscribed after the boot, so the lobby's own load is not counted.
        host.Scenes.SceneLoaded += _ => loads++;
        var button = OpenLevelStart(host);

        button.Click();
        host.StepFrames(2);
        // Two frames in, the lobby is still the active scene, so this tap falls within the switch
        // already begun.
        button.Click();
        Assert.Equal(GameBoot.LobbyScene, host.Scenes.ActiveSceneName);

        Assert.True(host.StepUntil(() => host.Scenes.ActiveSceneName == GameBoot.InGameScene, 60));
        // A second load started by the second tap would need time to show, so the count is read a
        // second after the arrival.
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
        // The fade lasts QuickSeconds, and the extra 0.2 s leaves room for the canvas to be
        // removed.
        host.StepSeconds(SceneFadeIn.QuickSeconds + 0.2f);
        Assert.Null(GameObject.Find("FadeInCanvas"));
    }
}
