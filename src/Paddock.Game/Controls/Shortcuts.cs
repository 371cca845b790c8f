using Paddock.Engine;
using Paddock.Game.Services.Sound;
using Paddock.Game.Widgets;

namespace Paddock.Game.Controls;

/// <summary>The keys that act anywhere: M turns all sound off or back on, P pauses a level (and resumes it).</summary>
public static class Shortcuts
{
    /// <summary>Sound off when any of music or effects plays, else both back on; the settings remember it as their switches do.</summary>
    public static void ToggleSound()
    {
        bool on = Preferences.GetInt(SoundManager.MusicKey, 1) != 1 && Preferences.GetInt(SoundManager.SoundKey, 1) != 1;
        Preferences.SetInt(SoundManager.MusicKey, on ? 1 : 0);
        Preferences.SetInt(SoundManager.SoundKey, on ? 1 : 0);
        Preferences.Save();
        SoundManager.i.SetBGMVolume(on);
        SoundManager.i.SetSFXVolume(on);
        // An open settings page shows the new state.
        foreach (var page in GameObject.FindObjectsOfType<SettingPage>()) page.ShowSettingPage();
        soundSwitched?.Invoke(on);
    }

    /// <summary>Opens the level's pause page, or resumes when it is the page on top.</summary>
    public static void TogglePause() => togglePause?.Invoke();

    /// <summary>What the pause key does; the level sets it, as the pause page is the level's.</summary>
    public static Action? togglePause;

    /// <summary>Shows a new sound state on the level's pause page, when one is open; set by the level.</summary>
    public static Action<bool>? soundSwitched;
}
