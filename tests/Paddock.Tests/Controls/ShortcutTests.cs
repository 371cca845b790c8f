/*
 * Checks the pause and sound shortcuts in a level, sent as key presses. The first test is one
 * sequence in which later steps build on earlier ones: pause, mute, unmute, resume.
 */
using Paddock.Engine;
using Paddock.Game.Level;
using Paddock.Tests.Level;

namespace Paddock.Tests.Controls;

public class ShortcutTests
{
    [Fact]
    public void P_pauses_the_level_and_resumes_it_and_M_turns_all_sound_off_and_on_with_the_pause_switches_showing_it()
    {
        using var level = LevelHost.Normal();
        var keys = new KeyHands(() => level.Host);
        keys.Press(InputAction.Pause);
        var pause = IngameSettingPage.Open;
        Assert.NotNull(pause);
        Assert.Equal(0f, Time.TimeScale);
        keys.Press(InputAction.ToggleSound);
        // The default of 1 reads a missing key as on, so two zeros prove that both settings were
        // written.
        Assert.Equal((0, 0), (Preferences.GetInt(IngameSettingPage.MusicKey, 1), Preferences.GetInt(IngameSettingPage.SoundKey, 1)));
        Assert.Equal(0f, Audio.Backend.GetChannelVolume(AudioChannel.Effects));
        Assert.False(pause!.musicToggle!.IsOn);
        keys.Press(InputAction.ToggleSound);
        Assert.Equal(1f, Audio.Backend.GetChannelVolume(AudioChannel.Music));
        Assert.True(pause.soundToggle!.IsOn);
        keys.Press(InputAction.Pause);
        level.Host.StepSeconds(1f);
        Assert.Null(IngameSettingPage.Open);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void With_only_the_music_off_M_turns_the_rest_off_first()
    {
        using var level = LevelHost.Normal();
        // Music is off and sound, unset, reads as on; from this mixed state the key must mute the
        // sound.
        Preferences.SetInt(IngameSettingPage.MusicKey, 0);
        new KeyHands(() => level.Host).Press(InputAction.ToggleSound);
        Assert.Equal(0, Preferences.GetInt(IngameSettingPage.SoundKey, 1));
    }
}
