/*
 * Drives the settings page inside a running lobby and checks that each switch changes three things
 * together: the live state, the stored preference and the picture on screen. Open clicks the HUD
 * button and steps one frame before it looks the page up. Tests that close the page step another
 * frame and open a new one, which shows whether the choice is read back from the store. The
 * language tests compare texts before and after a switch on the same running lobby.
 */
using Paddock.Engine;
using Paddock.Game.Core.Startup;
using Paddock.Game.Level;
using Paddock.Game.Lobby;
using Paddock.Game.Lobby.Settings;
using Paddock.Game.Services;
using Paddock.Game.Widgets;

namespace Paddock.Tests.Lobby;

public class SettingPageTests
{
    /// <summary>
    /// Goes through the real button, so a broken link between HUD and page fails here too. The page
    /// is searched for only after a frame has run.
    /// </summary>
    private static LobbySettingPage Open(LobbyHost lobby)
    {
        lobby.ButtonAt("LobbyUI/UpperUI/BtnSetting").Click();
        lobby.Host.Step(LobbyHost.Frame);
        return GameObject.FindObjectOfType<LobbySettingPage>()!;
    }

    [Fact]
    public void Toggling_music_twice_stores_0_then_1_and_restores_the_volume()
    {
        using var lobby = new LobbyHost();
        var page = Open(lobby);
        Assert.True(GameManager.isLockCamera);
        Assert.Equal(HudSpriteKeys.SwitchOn, page.BgmToggleObj!.SpriteKey);

        page.TouchBGMToggle();
        // The fallback passed to GetInt is the opposite of the expected value, so a key that was
        // never written fails: here a missing BGM_ON would read 1, not 0. The check after the
        // second toggle uses 0 for the same reason.
        Assert.Equal((0, 0f), (lobby.Store.GetInt("BGM_ON", 1), Audio.Backend.GetChannelVolume(AudioChannel.Music)));
        Assert.Equal(HudSpriteKeys.SwitchOff, page.BgmToggleObj.SpriteKey);
        page.TouchBGMToggle();
        Assert.Equal((1, 1f), (lobby.Store.GetInt("BGM_ON", 0), Audio.Backend.GetChannelVolume(AudioChannel.Music)));

        page.TouchSFXToggle();
        Assert.Equal(0, lobby.Store.GetInt("SFX_ON", 1));
        Assert.Equal(0f, Audio.Backend.GetChannelVolume(AudioChannel.Effects));

        // A page opened later reads what was stored.
        page.TouchClose();
        // The frame lets the close take effect before the camera lock is checked and the next page
        // is opened.
        lobby.Host.Step(LobbyHost.Frame);
        Assert.False(GameManager.isLockCamera);
        Assert.Equal(HudSpriteKeys.SwitchOff, Open(lobby).SfxToggleObj!.SpriteKey);
    }

    [Fact]
    public void The_flag_switches_the_language_at_once_on_every_visible_text_and_back()
    {
        using var lobby = new LobbyHost(d => d.playData.stageLevel = 4);
        // Set before the page opens, so the first flag is the Korean one and the first touch must
        // lead to English.
        Localization.CurrentLanguage = "Korean";
        var page = Open(lobby);
        Assert.Equal(LobbySpriteKeys.FlagKorean, page.flagImage!.SpriteKey);

        page.TouchLanguage();
        lobby.Host.Step(LobbyHost.Frame);

        Assert.Equal("English", Localization.CurrentLanguage);
        Assert.Equal("English", lobby.Store.GetString("language", ""));
        Assert.Equal(LobbySpriteKeys.FlagEnglish, page.flagImage.SpriteKey);
        // This text belongs to the HUD behind the page, so the switch has to reach texts outside
        // the page as well. Stage level 4 comes from the prepared save.
        Assert.Equal("Stage 4", lobby.Hud.textCurrentLevel!.Content);
        Assert.Equal("Settings", GameObject.Find("LobbySettingPage(Clone)/Panel/Ribbon/Title")!.GetComponent<Text>()!.Content);

        page.TouchLanguage();
        lobby.Host.Step(LobbyHost.Frame);
        Assert.Equal("스테이지 4", lobby.Hud.textCurrentLevel.Content);
        Assert.Equal("설정", GameObject.Find("LobbySettingPage(Clone)/Panel/Ribbon/Title")!.GetComponent<Text>()!.Content);
    }

    [Fact]
    public void Mute_in_the_background_starts_on_and_its_toggle_stores_the_choice_for_the_window()
    {
        using var lobby = new LobbyHost();
        var page = Open(lobby);
        Assert.Equal(HudSpriteKeys.SwitchOn, page.BackgroundMuteToggleObj!.SpriteKey);

        // Clicked by its path rather than through a method, which also covers the button's wiring.
        lobby.ButtonAt("LobbySettingPage(Clone)/Panel/BtnBackgroundMute").Click();
        Assert.Equal(0, lobby.Store.GetInt(SettingPage.BackgroundMuteKey, 1));
        Assert.Equal(HudSpriteKeys.SwitchOff, page.BackgroundMuteToggleObj.SpriteKey);

        page.TouchClose();
        lobby.Host.Step(LobbyHost.Frame);
        // A newly opened page must take the off state from the store, since the earlier page has
        // been closed.
        Assert.Equal(HudSpriteKeys.SwitchOff, Open(lobby).BackgroundMuteToggleObj!.SpriteKey);
    }

    [Fact]
    public void The_page_shows_the_version_in_the_language_on_screen()
    {
        using var lobby = new LobbyHost();
        var page = Open(lobby);
        // The component is fetched once and read again after the switch, so the existing text must
        // change in place.
        var version = GameObject.Find("LobbySettingPage(Clone)/Panel/Version")!.GetComponent<Text>()!;
        Assert.Matches(@"^\d+\.\d+\.\d+$", GameVersion.Number);
        Assert.Equal("Version " + GameVersion.Number, version.Content);

        page.TouchLanguage();
        lobby.Host.Step(LobbyHost.Frame);
        Assert.Equal("버전 " + GameVersion.Number, version.Content);
    }
}
